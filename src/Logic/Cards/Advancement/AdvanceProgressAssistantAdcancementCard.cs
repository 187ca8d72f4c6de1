/*
 * Pays an assistant's stored bonuses for a forward move that was really made, and forecasts them
 * for a step still being weighed. The payment test reads the chosen action in ProperMoveInfo, the
 * forecast reads the allowed range in CurrentlyConsideredMoveInfo. Both entries are named in the
 * two key lists below, so a change in what is read needs a change there too.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Pays when its owner moves the progress token forward.</summary>
public sealed class AdvanceProgressAssistantAdcancementCard : AssistantAdvancementCard
{
    public AdvanceProgressAssistantAdcancementCard(
        int id, string descriptionKey, string occupationKey, IReadOnlyList<ExpectedActionResult> bonuses)
        : base(id, occupationKey, descriptionKey, bonuses) { }

    public AdvanceProgressAssistantAdcancementCard(FieldDictionary dict) : base(dict) { }

    public AdvanceProgressAssistantAdcancementCard(AdvanceProgressAssistantAdcancementCard other) : base(other) { }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnMoveProgressToken;

    protected override bool areBonusConditionsMet(ParameterTable table) =>
        table.ProperMoveInfo.Action is MoveProgressTokenAction { Skip: false, MoveBy: > 0 };

    /// <summary>
    /// Compares the allowed range with one step forward: -1 to 0 gives FuturePotential, 1 to 3
    /// Definite, and 0 to 2 Potential, since 0 may still be chosen. The arm without a range matches
    /// whatever is left, so it must stay below the other two.
    /// </summary>
    protected override BonusType? getPotentialBonusType(ParameterTable table) => table.CurrentlyConsideredMoveInfo.Expected switch
    {
        MoveProgressTokenEAR { RangeEnd: < 1 } => BonusType.FuturePotential,
        MoveProgressTokenEAR { RangeStart: >= 1 } => BonusType.Definite,
        MoveProgressTokenEAR => BonusType.Potential,
        _ => BonusType.NotDefined,
    };

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.Add(Key.ProperMoveInfo);
    }

    protected override void addRequiredParametersForPotentialBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForPotentialBonusToList(keys);
        keys.Add(Key.CurrentlyConsideredMoveInfo);
    }

    public override AdvanceProgressAssistantAdcancementCard GetCopy() => new(this);
}
