/*
 * Compares how many cards of chosen kinds the owner holds with the considered players' numbers,
 * and leaves the verdict to the inherited meetsOwnership. areBonusConditionsMet supplies a single
 * counting function that sums over CardTypes, so each player is judged by one total. The
 * parameters that function reads are requested in addRequiredParametersToList, and the two must
 * change together.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Counts cards of certain kinds together.</summary>
public sealed class CardsOwnershipOnEndGamePersonaCard : OwnershipStateOnEndGamePersonaCard
{
    static readonly Type[] countedKinds = [.. SelectAnyCardEAR.GetAllAdvancementCardTypes(), typeof(PersonaCard)];

    public CardsOwnershipOnEndGamePersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, PlayerType consideredPlayerTypes,
        ScoringOwnershipType ownership, IReadOnlyList<Type> cardTypes, CharterType defaultOwner, PersonaCardLoyalityType loyalityType)
        : base(id, name, descriptionKey, bonuses, consideredPlayerTypes, ownership, defaultOwner)
    {
        // One type that is not a BaseCard empties the whole list, after isEveryTypeInListBaseCard
        // has logged the error.
        CardTypes = isEveryTypeInListBaseCard(cardTypes) ? cardTypes : [];
        LoyalityType = loyalityType;
    }

    public CardsOwnershipOnEndGamePersonaCard(FieldDictionary dict) : base(dict) => CardTypes = dict.initTypeList<BaseCard>("cardTypesKey");

    public CardsOwnershipOnEndGamePersonaCard(CardsOwnershipOnEndGamePersonaCard other) : base(other) => CardTypes = other.CardTypes;

    public IReadOnlyList<Type> CardTypes { get; }

    /// <summary>
    /// A listed type is counted under the first entry of countedKinds that it equals or derives
    /// from, so GetCardCount is asked for that broader kind. A type that fits no entry adds 0, and
    /// two types that lead to the same kind add its count twice.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) =>
        meetsOwnership(table, $"Nie zdefiniowano ScoringOwnershipType w klasie {nameof(CardsOwnershipOnEndGamePersonaCard)}",
            player => CardTypes.Sum(type =>
                Array.Find(countedKinds, type.IsAssignableTo) is { } kind ? player.GetCardCount(kind, table.CampaignChest) : 0));

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.OwnerPlayerInfo, Key.AllPlayersList, Key.CampaignChest);
    }

    public override CardsOwnershipOnEndGamePersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("cardTypesKey", CardTypes);
}
