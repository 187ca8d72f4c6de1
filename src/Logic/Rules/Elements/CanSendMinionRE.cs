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
        if (move.Action is not (SelectWorkerAction or ChooseBuildingAction)) return ActionStatus.OK;
        if (!AreParamsSufficientToDetermineLegalCheck(table)) return ActionStatus.ParametersInsufficient;
        return move.Action switch
        {
            // A visit whose toll cannot be paid could never be finished.
            ChooseBuildingAction { Where: { } slot } => refuseIf(
                table.OwnerPlayerInfo.InfluenceTokens < TokensOwedAt(table, slot), ActionStatus.NotEnoughInfluenceTokens),
            ChooseBuildingAction => ActionStatus.OK,
            SelectWorkerAction selection when isInForce(table.RulesVariants) =>
                refuseIf(selection.Type.isMinionWorker(), ActionStatus.SpecialRuleMinionCantBeSent),
            _ => refuseIf(table.RulesVariants.SendingMinionsMode != RuleVariantSendingMinionsModeType.Default, ActionStatus.UnkownError),
        };
    }

    /// <summary>Whether a visit to the slot owes an influence token for the minions that wait there.</summary>
    public static bool ChargesAt(RulesData rules, BuildingSlot? slot) => collects(rules) && slot is { WorkersMinions.Count: > 0 };

    // The minions' token, and with it the token of a first visit to another charter, which the same influence must pay.
    static int TokensOwedAt(ParameterTable table, BuildingSlotFullID slot) =>
        !ChargesAt(table.RulesVariants, table.Board.GetTopSlot(slot)) ? 0
        : CostOfFirstSentWorkerToOtherCharterRE.ChargesAt(table.RulesVariants, table.Board, slot, table.OwnerPlayerInfo) ? 2 : 1;

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.OnUseBuilding;

    protected override bool isInForce(RulesData rules) => collects(rules);

    static bool collects(RulesData rules) =>
        rules.SendingMinionsMode == RuleVariantSendingMinionsModeType.TakeWhenGoToBuildingWithMinionAndCantSentMinions;

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table)
    {
        if (!ChargesAt(table.RulesVariants, table.Board.GetTopSlot(table.BuildingFullSlotID))) return [];
        var toll = new ResourcesWithQuantity(ResourceType.InfluenceToken, 1);
        return [new ResourcesEAR(BonusSteps.RulesSource, false, toll, ResourcesActionType.Discard, table.OwnerID, DiscardType.Temporary)];
    }

    protected override void addRequiredParametersForLegalCheckToList(List<Key> keys)
    {
        base.addRequiredParametersForLegalCheckToList(keys);
        keys.AddRange(Key.Board, Key.OwnerPlayerInfo);
    }

    protected override void addRequiredParametersForBonusToList(List<Key> keys)
    {
        base.addRequiredParametersForBonusToList(keys);
        keys.AddRange(Key.Board, Key.BuildingFullSlotID, Key.OwnerID, Key.UseTime);
    }

    public override CanSendMinionRE GetCopy() => new(this);
}
