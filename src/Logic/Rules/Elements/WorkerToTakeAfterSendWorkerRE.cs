/*
 * Offers a step that collects the minion standing on a building: HasBonusForUseTime ties it to the
 * building's use, isInForce to the collecting variant, and generateBonus builds the step.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>While minions are collected rather than sent, hands over a lone minion on the building used.</summary>
public sealed class WorkerToTakeAfterSendWorkerRE : BaseRulesElement
{
    public WorkerToTakeAfterSendWorkerRE() { }

    public WorkerToTakeAfterSendWorkerRE(FieldDictionary dict) : base(dict) { }

    public WorkerToTakeAfterSendWorkerRE(WorkerToTakeAfterSendWorkerRE other) : base(other) { }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnUseBuilding;

    protected override bool isInForce(RulesData rules) =>
        rules.SendingMinionsMode == RuleVariantSendingMinionsModeType.TakeWhenGoToBuildingWithMinionAndCantSentMinions;

    /// <summary>
    /// The list pattern matches exactly one minion, so a missing slot, an empty one or one with two
    /// minions gives an empty list.
    /// </summary>
    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table) =>
        table.Board.GetTopSlot(table.BuildingFullSlotID)?.WorkersMinions is [var minion]
            ? [new GetWorkerFromBoardEAR(table.BuildingFullSlotID, minion.Type, BonusSteps.RulesSource, table.OwnerID)]
            : [];

    protected override void addRequiredParametersForBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForBonusToList(keys);
        // generateBonus reads these three from the table, so a parameter it starts using must be
        // listed here too.
        keys.AddRange(Key.Board, Key.OwnerID, Key.BuildingFullSlotID);
    }

    public override WorkerToTakeAfterSendWorkerRE GetCopy() => new(this);
}
