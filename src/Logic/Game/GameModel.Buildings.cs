/*
 * Carries out the steps around buildings: choosing and using one, waiving its costs, constructing,
 * and taking perils and sky islands. Choosing a building queues the rest as later moves, namely
 * the bumps and minion triggers, the use with its costs, and then the peril. The handlers for
 * those moves run when their turn comes and look the slot up again, since the board may have
 * changed meanwhile. Costs can fall away at two points: when the use is queued, if the player
 * already holds the right, or afterwards, when waiting costs are removed.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

// Using and constructing buildings, their costs, perils and sky islands.
public sealed partial class GameModel
{
    /// <summary>
    /// Caps the costs one waiver removes, and so guarantees that the removal loop ends.
    /// </summary>
    private const int MostCostsWaived = 10;

    public static bool IsExpectedActionACost(ExpectedActionResult? ear) => ear switch
    {
        ResourcesEAR resources => resources.ActionType == ResourcesActionType.Discard,
        DiscardAnyResourceEAR or DiscardAnyAdvancementCardEAR or PutInfluenceTokenOnPlayersCharterEAR or PutInfluenceTokenOnSlotEAR => true,
        SelectCardToUseEAR use => use.CardTypes.Any(type =>
            type == typeof(CrateAdvancementCard) || type == typeof(BuildingAdvancementCard) || type == typeof(ObjectiveCard)),
        _ => false,
    };

    /// <summary>
    /// Permanent influence costs and card choices must be paid in any case. Steps that are no cost
    /// at all also pass, so the argument has to be known as a cost already.
    /// </summary>
    public static bool CanCostBeIgnored(ExpectedActionResult cost) =>
        cost is ResourcesEAR resources ? !resources.IsPermanentInfluenceCost : cost is not SelectCardToUseEAR;

    /// <summary>Whether the acting player has a right, not yet spent, to use a building without paying.</summary>
    public bool ShouldBuildingCostBeIgnored()
    {
        // The owner of the first expected action counts as the acting player; with nothing
        // expected there is no right.
        if (GetFirstExpectedAction() is not { OwnerPlayerID: var playerId }) return false;

        var latest = pendingMoves().FirstOrDefault(decides);
        // Goes back from the newest finished set, and only when the pending moves held no deciding
        // step.
        for (var i = DoneSets.Count - 1; latest is null && i >= 0; i--)
        {
            var set = DoneSets[i];
            latest = set.Moves.LastOrDefault(decides);
            // Stops at a full set in which another player moved, as older sets lie before that;
            // small turns are skipped over because they interrupt a turn without ending it. The
            // set itself has already been searched.
            if (set.MoveSetInfoType != MoveSetInfoType.SmallTurn && set.Moves.Any(move => move.OwnerId != playerId)) break;
        }

        // The latest deciding step settles it: IgnoreBuildingCost alone gives true,
        // IgnoreBuildingCost followed by PlayAnotherTurn gives false.
        return latest?.Expected is SimpleEAR { Type: IgnoreBuildingCost };

        bool decides(MoveInfo move) => move.IsDone && move.OwnerId == playerId
            && move.Expected is SimpleEAR { Type: IgnoreBuildingCost or UseBuilding or PlayAnotherTurn };
    }

    /// <summary>The right to a free building holds in the player's own charter only.</summary>
    public bool ShouldBuildingCostBeIgnored(int playerId, BuildingSlotFullID? where) => where is { AreaType: BoardAreaType.Players }
        && GetPlayerWithId(playerId)?.CampaignPlayer.CharterType == where.CharterIndex.ToCharterType() && ShouldBuildingCostBeIgnored();

    private ActionStatus makeMove_ChooseBuildingAction(ChooseBuildingAction action, ExpectedActionResult expected, List<BaseResult> results)
    {
        var (where, ownerId) = (action.Where, expected.OwnerPlayerID);
        // Checked before anything changes, so a refused choice leaves the building, the workers
        // and the queue untouched.
        if (Board.GetTopSlot(where) is not { Building: { } building } slot) return ActionStatus.InvalidCoordinates;

        // Kept for makeMove_SimpleAction_IgnoreBuildingCost, which waives nothing unless this
        // address is valid.
        selectedCharterId = where.GetCopy();
        building.ChangeUsageCount(ownerId, 1);
        // Goes from the last base worker to the first: with A and B in the slot, the step for B is
        // queued before the one for A.
        foreach (var worker in slot.WorkersBase.Reverse())
            insertMove(new BumpWorkerEAR(worker, where, RulesSource, false, InTurnId), AtEnd, results);
        // Leaves out the acting player's own workers and those without an owner.
        foreach (var worker in slot.AllWorkers.Where(worker => worker.OwnerPlayerID != ownerId
            && worker.OwnerPlayerID != LogicConsts.InvalidId))
        {
            if (worker.HasBonusForUseTime(UseTime.OnActivateOpponentsMinionAbility) || worker.HasBonusForUseTime(UseTime.OnBumpWorker))
                insertMove(new TriggerOpponentsMinionAbilityEAR(worker, where, RulesSource, false, InTurnId), AtEnd, results);
        }

        // Placed after both loops, so the new worker is not among those bumped or triggered by its
        // own arrival.
        placeWorker(slot, new Worker(selectedWorkerType, InTurnId));

        var isFree = ShouldBuildingCostBeIgnored(ownerId, where);
        // With the right to a free building, only the costs that cannot be ignored remain.
        var cost = building.GetCost(InTurnId).Where(item => !(isFree && CanCostBeIgnored(item)));
        // The order is the order of play: the use itself, then the costs, then the building's own
        // bonus.
        var use = setOf(
            [new UseBuildingEAR(where, RulesSource, false, InTurnId), .. cost, .. bonusAt(UseTime.OnBuildingAction, building, results)]);
        // Inserted before the use set on purpose: both go to the next place, so the later
        // insertion comes first and the peril is taken after the building has been used.
        if (slot.PerilToken != ResourceType.NoType)
            insertSet(setOf(new GetPerilAfterStandardActionEAR(RulesSource, false, where, slot.PerilToken, ownerId)), NextSet, results);
        insertSet(use, NextSet, results);
        addBonusForSpecificUseTime(UseTime.OnChooseBuildingAction, expected, results, addAtSetEnd: true);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SimpleAction_UseBuilding(UseBuildingEAR expected, List<BaseResult> results)
    {
        // Two moments in turn: the use as such, then the use of something with a cost, which hands
        // the building over as that cost. An empty slot skips the second and is no error.
        addBonusForSpecificUseTime(UseTime.OnUseBuilding, expected, results, addAtSetEnd: true);
        if (Board.GetTopSlot(expected.SelectedSlot)?.Building is { } building)
            addBonusForSpecificUseTime(UseTime.OnUsedComponentWithCost, expected, results, building, addAtSetEnd: true);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SimpleAction_IgnoreBuildingCost(ExpectedActionResult expected, List<BaseResult> results)
    {
        // Searches afresh after each removal, since the positions of the remaining moves shift.
        // Ends when no waivable cost is left, at the cap, or at once when no building address is
        // selected.
        for (var waived = 0; waived < MostCostsWaived && selectedCharterId.IsValid()
            && findPending(isWaivable) is var (set, index); waived++)
            removeMove(set, index, results);
        return ActionStatus.OK;

        // Limited to unpaid costs of this player that stem from a building on the board, so costs
        // from cards or rules stay due.
        bool isWaivable(MoveInfo move) => !move.IsDone && move.OwnerId == expected.OwnerPlayerID
            && move.Expected.Source is BoardSourceResult { BoardSourceResultType: BoardSourceResultType.BuildingBoardSoruceResultType }
            && IsExpectedActionACost(move.Expected) && CanCostBeIgnored(move.Expected);
    }

    private ActionStatus makeMove_ConstructBuildingAction(
        ConstructBuildingAction action, ConstructBuildingEAR expected, List<BaseResult> results)
    {
        if (Board.GetTopSlot(action.Place) is not { } slot) return ActionStatus.UnkownError;

        // Recorded before the slot changes, so the effect keeps the id of the building that stood
        // there.
        results.Add(new BuildingConstructedEffect(RulesSource, slot.BuildingId, action.Place));
        slot.BuildingId = expected.BuildingId;
        // Has to follow the new id, so that the game index is written on the building looked up
        // after the change.
        slot.Building?.BuiltAtGameInd = campaignModel.CurrentGameIndex;
        // Building over a slot clears its peril without giving it to a player. The result is
        // ignored because a slot without a peril is fine here.
        takePeril(action.Place, LogicConsts.InvalidId, results);
        return ActionStatus.OK;
    }

    /// <summary>
    /// Here the player picked the slot, so a missing peril is an error, unlike in the step after a
    /// standard action.
    /// </summary>
    private ActionStatus makeMove_TakeAnyPerilFromBoardAction(
        BuildingSlotFullID from, ExpectedActionResult expected, List<BaseResult> results) =>
        takePeril(from, expected.OwnerPlayerID, results) ? ActionStatus.OK : ActionStatus.NoPerilOnBuilding;

    // The peril may be gone by now: the building's own bonus can have taken it, or built over it.
    private ActionStatus makeMove_SimpleAction_GetPerilAfterStandardAction(
        GetPerilAfterStandardActionEAR expected, List<BaseResult> results)
    {
        // The bonus for taking a peril is due only if there was one to take.
        if (takePeril(expected.From, expected.OwnerPlayerID, results))
            addBonusForSpecificUseTime(UseTime.OnGetPerilAfterStandardAction, expected, results);
        return ActionStatus.OK;
    }

    private bool takePeril(BuildingSlotFullID from, int takerId, List<BaseResult> results)
    {
        // Copies the peril into a variable while testing it, because the slot is cleared before
        // the peril is handed over and reported.
        if (Board.GetTopSlot(from) is not { PerilToken: not ResourceType.NoType and var peril } slot) return false;

        slot.PerilToken = ResourceType.NoType;
        // An id without a player, such as InvalidId, credits nobody; the peril still leaves the
        // board and the effect is still recorded.
        GetPlayerWithId(takerId)?.Perils.Add(peril, 1);
        results.Add(new PerilTakenEffect(RulesSource, from, peril, takerId));
        return true;
    }

    private ActionStatus makeMove_SelectCloudIslandAction(SelectCloudIslandAction action, List<BaseResult> results)
    {
        // Choosing the island only queues the choice of a slot, which carries the island's id
        // along to the next handler.
        insertMove(new SelectSlotForCloudIslandEAR(RulesSource, action.OwnerPlayerID, action.SelectedCloudIslandId), NextMove, results);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SelectSlotForCloudIslandAction(
        SelectSlotForCloudIslandAction action, SelectSlotForCloudIslandEAR expected)
    {
        // Looks up the bottom slot, not the top one as for buildings. It must come before the
        // island is taken from the player, or a wrong address would lose the island.
        if (Board.GetBottomSlot(action.SelectedSlot) is not { } slot) return ActionStatus.InvalidCoordinates;

        slot.SetCloudIsland(seatOf(action.OwnerPlayerID).CampaignPlayer.GetAndRemoveCloudIsland(expected.SelectedCloudIslandId));
        return ActionStatus.OK;
    }

    /// <summary>The top slots of the commons, the cloud port and the charters, in that order.</summary>
    private IEnumerable<(BuildingSlotFullID Address, BuildingSlot Slot)> topSlots() =>
        slotsOf(Board.Commons, 0).Concat(slotsOf(Board.CloudPort, 0)).Concat(Board.GetCharterTopSlots());

    /// <summary>
    /// The address uses the slot's position in its area, while the slot returned is the top one at
    /// that position.
    /// </summary>
    private static IEnumerable<(BuildingSlotFullID Address, BuildingSlot Slot)> slotsOf(BoardArea area, int charterIndex) =>
        area.Slots.Select((slot, index) => (new BuildingSlotFullID(area.Type, charterIndex, index), slot.GetTopSlot()));
}
