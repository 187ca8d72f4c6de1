/*
 * Pays for a card picked during the standard action phase. The real check takes the id from the
 * SelectCardAction and finds the card's class through the campaign chest. The preview has no
 * picked card yet, so it looks at the types the step allows and at the classes of the cards lying
 * on the advancement mat. Both judge a class with Matches.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays once a turn when its owner picks a certain kind of card while using a building.</summary>
public sealed class GainAnyCardFromStandardActionPersonaCard : PersonaCardWithEARBonuseDefined
{
    public GainAnyCardFromStandardActionPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, Type cardType, CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner)
    {
        // PersonaCard passes NoLimit to its base, so the limit is set here afterwards.
        UseFrequency = UseFrequency.OncePerTurn;
        // A type that is not a BaseCard is logged, and CardType stays null.
        if (cardType.IsTypeOfOrDerivedFrom<BaseCard>()) CardType = cardType;
        else DebugLogger.LogError($"Podano nieparwidłowy typ karty w klasie {GetType()}");
    }

    public GainAnyCardFromStandardActionPersonaCard(FieldDictionary dict) : base(dict) => CardType = dict.initType<BaseCard>("cardTypeKey");

    public GainAnyCardFromStandardActionPersonaCard(GainAnyCardFromStandardActionPersonaCard other) : base(other) =>
        CardType = other.CardType;

    public Type? CardType { get; }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnSelectAdvancementCard;

    /// <summary>
    /// If the chest returns no card for the id, the class is null and Matches rejects it.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) =>
        table.TurnPhaseType == TurnPhaseType.StandardAction
        && table.ProperMoveInfo.Action is SelectCardAction pick && Matches(table.CampaignChest.GetCardWithId(pick.CardId)?.GetType());

    /// <summary>
    /// The step must allow a matching type and a matching card must lie on the mat; one without the
    /// other gives no preview.
    /// </summary>
    protected override bool arePotentialBonusConditionsMet(ParameterTable table) =>
        table.ProperMoveInfo.Expected is SelectAnyCardEAR pick && pick.CardTypes.Any(Matches) && ClassesOnMat(table).Any(Matches);

    protected override BonusType? getPotentialBonusType(ParameterTable table)
    {
        // The cast relies on arePotentialBonusConditionsMet having accepted the same table; with
        // another kind of step it would throw.
        var allowed = ((SelectAnyCardEAR)table.ProperMoveInfo.Expected).CardTypes;
        var onMat = ClassesOnMat(table);
        return onMat.All(Matches) || onMat.Count(allowed.Contains) >= allowed.Count ? BonusType.Definite : BonusType.Potential;
    }

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.ProperMoveInfo, Key.CampaignChest, Key.TurnPhaseType);
    }

    protected override void addRequiredParametersForPotentialBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForPotentialBonusToList(keys);
        keys.Add(Key.AdvancementMat);
    }

    /// <summary>
    /// Gives one entry per card, so two cards of the same class appear twice. OfType drops the
    /// nulls left by ids for which the chest returns no card.
    /// </summary>
    static List<Type> ClassesOnMat(ParameterTable table) =>
        [.. table.AdvancementMat.CardsOnMat.Select(id => table.CampaignChest.GetCardWithId(id)?.GetType()).OfType<Type>()];

    bool Matches(Type? cardClass) => cardClass is not null && CardType.IsTypeOfOrDerivedFrom(cardClass);

    public override GainAnyCardFromStandardActionPersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("cardTypeKey", CardType);
}
