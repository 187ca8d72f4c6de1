using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>A rule element that, at one use time, swaps a waiting step for a changed copy.</summary>
public abstract class ReplacingRulesElement(UseTime activatingUseTime, params IReadOnlyList<Type> actionsToReplace)
    : BaseRulesElement, IActionReplacement
{
    public override bool HasBonusForUseTime(UseTime useTime) => useTime == activatingUseTime;

    public IReadOnlyList<Type> GetActionTypesToReplace(UseTime useTime) => HasBonusForUseTime(useTime) ? actionsToReplace : [];

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) =>
        table.CurrentlyConsideredMoveInfo.Expected is { } waiting ? replace(waiting.GetCopy(), table) : [];

    /// <summary>What takes the step's place, built from a copy of it; nothing leaves the step waiting as it is.</summary>
    protected abstract IReadOnlyList<ExpectedActionResult> replace(ExpectedActionResult copy, ParameterTable table);

    protected override void addRequiredParametersForBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForBonusToList(keys);
        keys.Add(Key.CurrentlyConsideredMoveInfo);
    }
}
