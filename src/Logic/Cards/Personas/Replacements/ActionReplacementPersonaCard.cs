/*
 * Swaps a waiting step for the card's own bonuses. GetActionTypesToReplace names the class of step
 * for the matching use time, areBonusConditionsMet checks the step that is waiting, and
 * generateBonus builds the substitutes and hands them the card types of the step they replace. The
 * last two read CurrentlyConsideredMoveInfo, so addRequiredParametersToList has to request it.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Puts its bonuses in the place of a waiting step of one class.</summary>
public sealed class ActionReplacementPersonaCard : PersonaCardWithDefinedUseTime, IActionReplacement
{
    public ActionReplacementPersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, UseTime useTime, Type typeToReplace,
        CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, useTime, defaultOwner, UseFrequency.NoLimit)
    {
        // A class that is neither ExpectedActionResult nor derived from it is logged and leaves
        // the property null, and GetActionTypesToReplace then returns an empty list.
        if (typeToReplace.IsTypeOfOrDerivedFrom<ExpectedActionResult>()) ActionTypeWhichHasToBeReplaced = typeToReplace;
        else DebugLogger.LogError("Typ akcji do zastopięnia musi dziedziczyć po klasei ExpectedActionResult!");
    }

    public ActionReplacementPersonaCard(FieldDictionary dict) : base(dict) =>
        ActionTypeWhichHasToBeReplaced = dict.initType<ExpectedActionResult>("actionTypeWhichHasToBeReplacedKey");

    public ActionReplacementPersonaCard(ActionReplacementPersonaCard other) : base(other) =>
        ActionTypeWhichHasToBeReplaced = other.ActionTypeWhichHasToBeReplaced;

    public Type? ActionTypeWhichHasToBeReplaced { get; }

    /// <summary>
    /// Empty means unrestricted, so the base constructor accepts whatever useTime it is given.
    /// </summary>
    public override IReadOnlyList<UseTime> GetLegalUseTimes() => [];

    public IReadOnlyList<Type> GetActionTypesToReplace(UseTime useTime) =>
        useTime == UseTime && ActionTypeWhichHasToBeReplaced is { } type ? [type] : [];

    protected override bool areBonusConditionsMet(ParameterTable table)
    {
        var waiting = table.CurrentlyConsideredMoveInfo.Expected;
        // Classes are compared exactly, so a subclass of the wanted step does not count. The
        // isSourceOf test turns down a step that came from this persona, which could otherwise be
        // replaced again.
        if (waiting?.GetType() != ActionTypeWhichHasToBeReplaced || isSourceOf(waiting)) return false;
        // BeforeSelectAdvancementCard has one extra test: a card pick must draw from
        // AdvancementCards_Mat, while a step that is not a card pick passes.
        return UseTime != UseTime.BeforeSelectAdvancementCard
            || !waiting.TryCast(out SelectAnyCardEAR? pick) || pick.From == SelectCardSourceType.AdvancementCards_Mat;
    }

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table)
    {
        var steps = base.generateBonus(table);
        if (table.CurrentlyConsideredMoveInfo.Expected.TryCast(out SelectAnyCardEAR? pick)) RestrictPicks(steps, pick.CardTypes);
        return steps;
    }

    protected override BonusType? getPotentialBonusType(ParameterTable table) => BonusType.Definite;

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.Add(Key.CurrentlyConsideredMoveInfo);
    }

    // The persona changes where a card comes from, never which kinds may be taken.
    static void RestrictPicks(IEnumerable<ExpectedActionResult> steps, IReadOnlyList<Type> cardTypes)
    {
        // The options of a SelectBonusEAR are searched recursively, so a pick nested inside a
        // choice is limited too. Steps of other kinds are left as they are.
        foreach (var step in steps)
        {
            if (step is RevealCardsFromPileEAR reveal) reveal.CardsTypeToSelect = cardTypes;
            else if (step.TryCast(out SelectAnyCardEAR? pick)) pick.CardTypes = cardTypes;
            else if (step is SelectBonusEAR choice) RestrictPicks(choice.Bonuses.SelectMany(option => option), cardTypes);
        }
    }

    public override ActionReplacementPersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("actionTypeWhichHasToBeReplacedKey", ActionTypeWhichHasToBeReplaced);
}
