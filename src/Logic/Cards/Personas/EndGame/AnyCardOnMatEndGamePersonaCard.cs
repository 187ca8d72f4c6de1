/*
 * Grants its end-game bonuses if at least one card on the advancement mat is an item or a
 * treasure. The condition resolves the mat's card ids through the campaign chest, so both objects
 * are listed as required parameters. The card types are only stored, saved and copied here.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Scores when an item or a treasure is left on the advancement mat, whatever kinds it lists.</summary>
public sealed class AnyCardOnMatEndGamePersonaCard : EndGamePersonaCard
{
    public AnyCardOnMatEndGamePersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, IReadOnlyList<Type> cardTypes,
        CharterType defaultOwner, PersonaCardLoyalityType loyalityType)
        : base(id, name, descriptionKey, bonuses, defaultOwner)
    {
        // The list is kept whole or replaced by an empty one, depending on the type check.
        CardTypes = isEveryTypeInListBaseCard(cardTypes) ? cardTypes : [];
        LoyalityType = loyalityType;
    }

    public AnyCardOnMatEndGamePersonaCard(FieldDictionary dict) : base(dict) => CardTypes = dict.initTypeList<BaseCard>("cardTypesKey");

    public AnyCardOnMatEndGamePersonaCard(AnyCardOnMatEndGamePersonaCard other) : base(other) => CardTypes = other.CardTypes;

    public IReadOnlyList<Type> CardTypes { get; }

    /// <summary>
    /// One match is enough and further ones change nothing. An empty mat gives false, and an id
    /// that resolves to null does not match either pattern.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) =>
        table.AdvancementMat.CardsOnMat.Any(id => table.CampaignChest.GetCardWithId(id) is ItemAdvancementCard or TreasureAdvancementCard);

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.AdvancementMat, Key.CampaignChest);
    }

    public override AnyCardOnMatEndGamePersonaCard GetCopy() => new(this);

    /// <summary>
    /// Must write the same key that the dictionary constructor reads, or the types are lost on
    /// loading.
    /// </summary>
    public override FieldDictionary toDict() => base.toDict().AddList("cardTypesKey", CardTypes);
}
