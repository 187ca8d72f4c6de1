/*
 * Finds one influence holder on the board by its class and compares the owner's tokens there with
 * those of the considered players. areBonusConditionsMet picks the holder, then hands
 * meetsOwnership a function that asks it for a player's tokens by CampaignPlayerInfoID. Without a
 * matching holder the condition is false before any comparison, even for
 * ScoringOwnershipType.None.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Counts influence tokens on one part of the board.</summary>
public sealed class InfluenceDependingEndGamePersonaCard : OwnershipStateOnEndGamePersonaCard
{
    public InfluenceDependingEndGamePersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, PlayerType consideredPlayerTypes,
        ScoringOwnershipType ownership, Type holderType, CharterType defaultOwner, PersonaCardLoyalityType loyalityType)
        : base(id, name, descriptionKey, bonuses, consideredPlayerTypes, ownership, defaultOwner)
    {
        LoyalityType = loyalityType;
        // A type that does not implement IInfluenceTokenHolder is logged and leaves
        // InfluenceHolderType null. No holder's class equals null, so such a card does not meet
        // its condition.
        if (holderType.IsTypeOfOrDerivedFrom<IInfluenceTokenHolder>()) InfluenceHolderType = holderType;
        else DebugLogger.LogError("InfluenceHolderType musi implementować interfejs IInfluenceHolder!");
    }

    public InfluenceDependingEndGamePersonaCard(FieldDictionary dict) : base(dict) =>
        InfluenceHolderType = dict.initType<IInfluenceTokenHolder>("influenceTokenHolderKey");

    public InfluenceDependingEndGamePersonaCard(InfluenceDependingEndGamePersonaCard other) : base(other) =>
        InfluenceHolderType = other.InfluenceHolderType;

    public Type? InfluenceHolderType { get; }

    /// <summary>
    /// The comparison needs the exact class, so a holder of a derived class is passed over, and if
    /// several holders share the class the first one is used.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) =>
        table.AllInfluenceHoldersOnBoard.FirstOrDefault(candidate => candidate.GetType() == InfluenceHolderType) is { } holder
        && meetsOwnership(table, $"Nie zdefiniowano ScoringOwnershipType w klasie: {nameof(InfluenceDependingEndGamePersonaCard)}",
            player => holder.GetInfluenceTokensOfPlayer(player.CampaignPlayerInfoID));

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.AllInfluenceHoldersOnBoard, Key.AllPlayersList);
    }

    public override InfluenceDependingEndGamePersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("influenceTokenHolderKey", InfluenceHolderType);
}
