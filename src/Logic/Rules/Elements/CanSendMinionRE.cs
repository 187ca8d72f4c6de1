using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>While minions are collected rather than sent, forbids sending them and charges influence where they stand.</summary>
public sealed class CanSendMinionRE : BaseRulesElement
{
    public CanSendMinionRE() { }

    public CanSendMinionRE(FieldDictionary dict) : base(dict) { }

    public CanSendMinionRE(CanSendMinionRE other) : base(other) { }

    public override ActionStatus IsMoveLegal(MoveInfo move, ParameterTable table)
    {
        if (move.Action is not SelectWorkerAction selection) return ActionStatus.OK;
        if (!AreParamsSufficientToDetermineLegalCheck(table)) return ActionStatus.ParametersInsufficient;
        return isInForce(table.RulesVariants)
            ? refuseIf(selection.Type.isMinionWorker(), ActionStatus.SpecialRuleMinionCantBeSent)
            : refuseIf(table.RulesVariants.SendingMinionsMode != RuleVariantSendingMinionsModeType.Default, ActionStatus.UnkownError);
    }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnUseBuilding;

    protected override bool isInForce(RulesData rules) =>
        rules.SendingMinionsMode == RuleVariantSendingMinionsModeType.TakeWhenGoToBuildingWithMinionAndCantSentMinions;

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table)
    {
        if (table.Board.GetTopSlot(table.BuildingFullSlotID) is not { WorkersMinions.Count: > 0 }) return [];
        var toll = new ResourcesWithQuantity(ResourceType.InfluenceToken, 1);
        return [new ResourcesEAR(BonusSteps.RulesSource, false, toll, ResourcesActionType.Discard, table.OwnerID, DiscardType.Temporary)];
    }

    protected override void addRequiredParametersForBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForBonusToList(keys);
        keys.AddRange(Key.Board, Key.BuildingFullSlotID, Key.OwnerID, Key.UseTime);
    }

    public override CanSendMinionRE GetCopy() => new(this);
}
