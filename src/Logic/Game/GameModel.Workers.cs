/*
 * Moves workers between a player's hand and the slots of the board. Each worker is accounted for
 * twice, in the owner's Workers and in a slot's line of base workers or minions, and every move
 * has to keep the two in step. Where the hand can refuse, it is generally asked before the slot is
 * touched, so that a refusal does not lose the worker. A slot's line is replaced as a whole by a
 * new list. Where a worker stood is kept in a WorkerMovedEffect or in the action's StoodAt.
 */
namespace Orvane.Logic;

// Sending workers out and bringing them home.
public sealed partial class GameModel
{
    private ActionStatus makeMove_SelectWorkerAction(SelectWorkerAction action, ExpectedActionResult expected, List<BaseResult> results)
    {
        // Refuses before the selection or the timeline is touched, so a failed choice leaves no
        // steps behind.
        var status = CurrentPlayerInTurn.Workers.MakeWorkerUnavailable(action.Type);
        if (status != ActionStatus.OK) return status;

        // Type and address are remembered together, because ReturnJustSentWorker later uses the
        // pair to find the worker.
        selectedWorkerType = action.Type;
        selectedCharterId = ownCharter(seatOf(expected.OwnerPlayerID));
        // Inserted before the ability steps and the bonus, which are added after it.
        insertMove(step(SimpleEAROrActionType.ChooseBuilding, InTurnId), AtEnd, results);
        if (bonusAt(UseTime.OnSelectWorker, new Worker(action.Type, expected.OwnerPlayerID), results) is { Count: > 0 } ability)
            insertMoves(ability, AtEnd, results);
        addBonusForSpecificUseTime(UseTime.OnSelectWorker, expected, results);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SimpleAction_BumpWorker(BumpWorkerEAR expected, List<BaseResult> results)
    {
        var (type, ownerId) = (expected.Worker.Type, expected.Worker.OwnerPlayerID);
        if (Board.GetTopSlot(expected.From) is not { } slot || GetPlayerWithId(ownerId) is not { } owner) return ActionStatus.UnkownError;

        // The last match is taken: in a line of A, B, A with equal types, bumping A's worker
        // removes index 2. Only the base line is searched.
        var index = slot.WorkersBase.FindLastIndex(worker => worker.Type == type && worker.OwnerPlayerID == ownerId);
        // The owner's hand is touched only if the worker was found, and the slot only after the
        // hand has accepted it.
        var status = index < 0 ? ActionStatus.UnkownError : owner.Workers.MakeWorkerAvailable(type);
        if (status != ActionStatus.OK) return status;

        slot.WorkersBase = slot.WorkersBase.RemoveAt(index);
        addBonusForSpecificUseTime(UseTime.OnBumpWorker, expected, results);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SimpleAction_TriggerOpponentsMinionAbility(
        TriggerOpponentsMinionAbilityEAR expected, List<BaseResult> results)
    {
        var minion = expected.Worker;
        var source = new WorkerSourceResults(IsPartOfAnIncome.NotPartOfAnIncome, minion.Type, minion.OwnerPlayerID);
        // The ability is read for the minion, whose owner may be someone other than the player who
        // activates it.
        var ability = bonusAt(UseTime.OnActivateOpponentsMinionAbility, minion, results);
        insertMove(confirmation(source, expected.OwnerPlayerID), AtEnd, results);
        // The ability's steps form a small turn of their own, closed by a confirmation from the
        // minion's owner. The activating player's confirmation is a separate move, inserted above.
        insertSet(setOf(MoveSetInfoType.SmallTurn, [.. ability, confirmation(source, minion.OwnerPlayerID)]), NextSet, results);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SimpleAction_ReturnJustSentWorker(ExpectedActionResult expected, List<BaseResult> results)
    {
        // Falls back on the latest archived SelectWorkerAction when the field holds Invalid.
        // Without one the value is null and the move is refused below.
        var sent = selectedWorkerType != WorkerType.Invalid
            ? selectedWorkerType
            : newestFirst(DoneSets).Select(move => move.Action).OfType<SelectWorkerAction>().FirstOrDefault()?.Type;
        if (sent is not { } type) return ActionStatus.InvaildWorkerType;

        var status = returnWorkerFromSlot(type, seatOf(expected.OwnerPlayerID), selectedCharterId, results);
        if (status == ActionStatus.OK) addBonusForSpecificUseTime(UseTime.OnRetriveWorkers, expected, results);
        return status;
    }

    private ActionStatus makeMove_SimpleAction_ReturnAllWorkers(ExpectedActionResult expected, List<BaseResult> results)
    {
        // -1 stands for an area that is no player's charter, while charters pass their own index.
        // In each area only workers of the player in turn go home.
        returnWorkersForBoardArea(Board.Commons, -1, results);
        returnWorkersForBoardArea(Board.CloudPort, -1, results);
        foreach (var (index, charter) in Board.PlayersCharters.Index()) returnWorkersForBoardArea(charter, index, results);
        // Given once for the whole recall, not once per worker.
        addBonusForSpecificUseTime(UseTime.OnRetriveWorkers, expected, results);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SelectAnyWorkerToReturnAction(SelectAnyWorkerToReturnAction action, ExpectedActionResult expected)
    {
        // recall writes no effect, so the place is kept on the action itself. It stays null when
        // the recall is refused.
        var status = recall(action.WorkerType, seatOf(expected.OwnerPlayerID), action.BuildingSlotFullID, out var stoodAt);
        action.StoodAt = stoodAt;
        return status;
    }

    private ActionStatus makeMove_SimpleAction_AcceptWorkerFromBoard(GetWorkerFromBoardEAR expected)
    {
        // The pattern demands both a slot and at least one minion, and binds the front one. That
        // is why index 0 is removed below.
        if (Board.GetTopSlot(expected.From) is not { WorkersMinions: [var minion, ..] } slot) return ActionStatus.NoMinionOnBuildingSlot;

        // The hand is asked first: a minion it refuses must stay on the board.
        var status = seatOf(expected.OwnerPlayerID).Workers.Add(minion.Type, 1);
        if (status == ActionStatus.OK) slot.WorkersMinions = slot.WorkersMinions.RemoveAt(0);
        return status;
    }

    private ActionStatus makeMove_SimpleAction_MakePlayerAGhost(MakePlayerAGhostEAR expected, List<BaseResult> results)
    {
        const WorkerType big = WorkerType.BigBaseWorker;
        if (GetPlayerWithId(expected.PlayerIdToMakeAGhost) is not { } player) return ActionStatus.InvalidPlayerId;

        // A big worker out on the board is brought home first, so that it is in hand when it is
        // removed. The tuple pattern does not match null, so nothing is returned when no slot
        // holds it.
        if (player.Workers.IsWorkerOfTypeAvailable(big) != ActionStatus.OK
            && findWorker(big, player.CampaignPlayerInfoID) is var (address, _))
            returnWorkerFromSlot(big, player, address, results);
        // A refusal ends the move here, before the ghost is added and the rule is changed.
        var status = player.Workers.Remove(big, 1, 1);
        if (status != ActionStatus.OK) return status;

        player.Workers.Add(WorkerType.GhostBaseWorker, 1);
        var change = noRuleChanges();
        change.GhostBasicWorkerUnlocked = GhostBasicWorkerUnlocked.Unlocked;
        applyNewRulesVariants(change, results, RuleVariantsType.Campaign);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_RegainBodyAction(RegainBodyAction action, ExpectedActionResult expected)
    {
        const WorkerType ghost = WorkerType.GhostBaseWorker, big = WorkerType.BigBaseWorker;
        var player = seatOf(expected.OwnerPlayerID);
        var isInHand = player.Workers.IsWorkerOfTypeAvailable(ghost) == ActionStatus.OK;
        // The ghost is looked for on the board only when it is not in hand. If it is in neither
        // place, the move fails before anything is paid.
        var slot = isInHand ? null : findWorker(ghost, expected.OwnerPlayerID)?.Slot;
        // Cleared first, so that an action made again does not keep an old place.
        action.StoodAt = null;
        if (!isInHand && slot is null) return ActionStatus.NoSpecifiedWorkerOnBuildingSlot;

        var card = Chest.GetCardWithId(action.CardId) as CardWithBonus;
        // An invalid card id means paying in gold, and any other id means giving up that card. A
        // refused card ends the move before the workers change.
        if (action.CardId == LogicConsts.InvalidId) player.Money -= LogicConsts.DefaultGoldCountToRegainBody;
        else if (player.RemoveCardFromOwnedCards(card) is not ActionStatus.OK and var refusal) return refusal;

        // The last argument tells whether the ghost being removed is in hand (1) or out on a slot
        // (0).
        player.Workers.Remove(ghost, 1, isInHand ? 1 : 0);
        player.Workers.Add(big, 1);
        if (slot is null) return ActionStatus.OK;

        action.StoodAt = removeWorker(slot, ghost, expected.OwnerPlayerID);
        // The big worker takes over the ghost's slot but stands behind the others there, not at
        // the ghost's old place.
        placeWorker(slot, new Worker(big, expected.OwnerPlayerID));
        // The new worker is already on the slot, so it must not count as available in hand as
        // well.
        return player.Workers.MakeWorkerUnavailable(big);
    }

    /// <summary>Takes one of the player's workers off a slot into their hand, without a record, and tells where it stood.</summary>
    private ActionStatus recall(WorkerType type, GamePlayerInfo player, BuildingSlotFullID from, out int? stoodAt)
    {
        stoodAt = null;
        if (Board.GetTopSlot(from) is not { } slot || !slot.IsWorkerPresent(type, player.CampaignPlayerInfoID))
            return ActionStatus.UnkownError;

        // The hand decides before the slot changes. If it refuses, the worker stays where it is,
        // stoodAt stays null and the refusal is logged.
        var status = player.Workers.MakeWorkerAvailable(type);
        if (status == ActionStatus.OK) stoodAt = removeWorker(slot, type, player.CampaignPlayerInfoID);
        else DebugLogger.LogError("Na slocie jest worker, którego nie można było zwrócić do gracza - bo ten ma już komplet workerów.");
        return status;
    }

    private ActionStatus returnWorkerFromSlot(WorkerType type, GamePlayerInfo player, BuildingSlotFullID from, List<BaseResult> results)
    {
        if (!from.IsValid()) return ActionStatus.NullParam;
        // Every refusal by recall, a missing slot included, reaches the caller as
        // InvaildWorkerType.
        if (recall(type, player, from, out var stoodAt) != ActionStatus.OK) return ActionStatus.InvaildWorkerType;

        results.Add(new WorkerMovedEffect(RulesSource, from, new Worker(type, player.CampaignPlayerInfoID), stoodAt));
        return ActionStatus.OK;
    }

    private void returnWorkersForBoardArea(BoardArea area, int charterIndex, List<BaseResult> results)
    {
        foreach (var (address, slot) in slotsOf(area, charterIndex))
        {
            slot.WorkersBase = returnWorkersFromTheList(slot.WorkersBase, address, results);
            slot.WorkersMinions = returnWorkersFromTheList(slot.WorkersMinions, address, results);
        }
    }

    /// <summary>Brings the workers of the player in turn home and answers who is left.</summary>
    private IReadOnlyList<Worker> returnWorkersFromTheList(IReadOnlyList<Worker> workers, BuildingSlotFullID from, List<BaseResult> results)
    {
        // Runs backwards so that a removal does not shift workers still to be checked, and so that
        // each recorded place counts everyone then in front. A line of mine, other, mine records
        // 2, then 0, and leaves other. Putting them back in reverse, at 0 and then at 2, rebuilds
        // the line.
        for (var i = workers.Count - 1; i >= 0; i--)
        {
            if (workers[i].OwnerPlayerID != InTurnId) continue;
            addWorkerMovedEffectAndMakeWorkerAvailable(workers[i], from, i, results);
            // RemoveAt answers a new list, so the caller must store the returned line in the slot.
            workers = workers.RemoveAt(i);
        }

        return workers;
    }

    private void sendAllWorkersHome(List<BaseResult> results)
    {
        // Takes the workers of all players, unlike ReturnAllWorkers, and empties both lines of
        // each slot.
        foreach (var (address, slot) in topSlots())
        {
            // As if each left from the front of its line, so that putting them back in reverse rebuilds the lines.
            foreach (var worker in slot.AllWorkers) addWorkerMovedEffectAndMakeWorkerAvailable(worker, address, 0, results);
            (slot.WorkersBase, slot.WorkersMinions) = ([], []);
        }
    }

    private void addWorkerMovedEffectAndMakeWorkerAvailable(Worker worker, BuildingSlotFullID from, int stoodAt, List<BaseResult> results)
    {
        // If no player has the owner's id, the hand is skipped but the effect is still recorded.
        GetPlayerWithId(worker.OwnerPlayerID)?.Workers.MakeWorkerAvailable(worker.Type);
        results.Add(new WorkerMovedEffect(RulesSource, from, worker, stoodAt));
    }

    /// <summary>
    /// When nothing matches, FirstOrDefault gives a tuple with a null Slot, which is turned into
    /// null here. Only top slots are searched.
    /// </summary>
    private (BuildingSlotFullID Address, BuildingSlot Slot)? findWorker(WorkerType type, int ownerId) =>
        topSlots().FirstOrDefault(at => at.Slot.IsWorkerPresent(type, ownerId)) is { Slot: not null } found ? found : null;

    /// <summary>Where a selected worker stands before its building is chosen: the player's own charter, no slot yet.</summary>
    private static BuildingSlotFullID ownCharter(GamePlayerInfo player) =>
        new(BoardAreaType.Players, player.CampaignPlayer.CharterType.ToIndex(), LogicConsts.InvalidValue);

    /// <summary>Stands the worker in its line of the slot: at the place given, or behind the others.</summary>
    private static void placeWorker(BuildingSlot slot, Worker worker, int? at = null)
    {
        var workers = worker.Type.isBaseWorker() ? slot.WorkersBase : slot.WorkersMinions;
        // The place is clamped to the line: in a line of 2, a place of 5 becomes 2 and a place of
        // -1 becomes 0. Without a place the worker goes last.
        workers = workers.Insert(Math.Clamp(at ?? workers.Count, 0, workers.Count), worker);
        if (worker.Type.isBaseWorker()) slot.WorkersBase = workers;
        else slot.WorkersMinions = workers;
    }

    /// <summary>
    /// Takes the first of the owner's workers of the type off the slot, or with <paramref name="newest"/> the last; answers where it
    /// stood, or -1 when none is there.
    /// </summary>
    private static int removeWorker(BuildingSlot slot, WorkerType type, int ownerId, bool newest = false)
    {
        var workers = type.isBaseWorker() ? slot.WorkersBase : slot.WorkersMinions;
        // Both type and owner must match, since a line can hold equal workers of several players.
        Predicate<Worker> matches = worker => worker.Type == type && worker.OwnerPlayerID == ownerId;
        var index = newest ? workers.FindLastIndex(matches) : workers.FindIndex(matches);
        // Leaves before either line is replaced, so a miss changes nothing on the slot.
        if (index < 0) return index;
        if (type.isBaseWorker()) slot.WorkersBase = workers.RemoveAt(index);
        else slot.WorkersMinions = workers.RemoveAt(index);
        return index;
    }
}
