using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

// Taking one move back: what its action changed directly, then its recorded results, newest first.
public sealed partial class GameModel
{
    /// <summary>
    /// Takes back the player's last move if they may, or with -1 the last move of anyone.
    /// Even when the action's own reversal fails, the results are reversed and the move is pending again.
    /// </summary>
    public ActionStatus UndoLastMakeMove(int playerId, out List<BaseResult> resultsList)
    {
        resultsList = [];
        var move = playerId == LogicConsts.InvalidId ? GetLatestMove()
            : CanUndoLastMakeMove(playerId) == OK ? GetLastDoneMoveInfo(playerId)
            : null;
        if (move is not { Action: { } action }) return InvaildPlayerAction;

        DebugLogger.Log($"Last done move info: {move.Expected.GetTypeName()}");

        // A returned card may have gone on from the pile to the mat, and must be back on the pile first.
        var resultsFirst = action is ReturnCardToPileAction;
        if (resultsFirst) undoResultsOf(move, resultsList);
        var status = action.Skip ? OK : undoAction(action, move.Expected);
        if (status != OK) DebugLogger.Log($"cos poszlo nie tak podczas undo: {status}");
        if (!resultsFirst) undoResultsOf(move, resultsList);

        // Whether it could be undone belongs to the move that was made; the step waits again as it did before.
        (move.Action, move.ProgressStatus, move.Results, move.CanBeUndo) = (null, ProgressStatus.Undone, [], true);
        keepInsertionRecordsInPlace();
        if (action is SelectWorkerAction) recallSelection();
        return status;
    }

    public ActionStatus CanUndoLastMakeMove(int playerId)
    {
        if (GetLastDoneMoveInfo(playerId, out var inCurrentSet, out var set) is not { } move) return InvaildPlayerAction;
        if (!move.CanBeUndo && move.Action?.Skip != true) return InvaildPlayerAction;
        if (set?.MoveSetInfoType == MoveSetInfoType.PlayersMovesInAnyOrder) return okIf(inCurrentSet, InvaildPlayerAction);

        // Its records describe the timeline as the move left it, so they no longer hold once someone else has moved.
        return okIf(move == GetLastDoneMoveInfo(), InvaildPlayerAction);
    }

    /// <summary>Whether a move could be taken back. Moves that show hidden cards, roll dice or pass the turn are final.</summary>
    public ActionStatus CanUndoMakeMove(MoveInfo? moveInfo)
    {
        if (!CanUndoAction(moveInfo)) return InvaildPlayerAction;

        return moveInfo switch
        {
            { Action.SimpleType: ConfirmEndTurn } => okIf(
                GetCurrentMoveSetInfo()?.Moves.Any(move => move.Expected.IsSimpleEARofType(PlayAnotherTurn)) == true, InvaildPlayerAction),
            { Action.SimpleType: GetCardFromCampaignChest } =>
                GetFirstExpectedAction() is GetCardFromCampaignChestEAR take ? canPutBackIntoChest(take.CardId) : OK,
            { Expected: SimpleEAR { Type: ConfirmMinorEndTurn } confirm } =>
                okIf(!confirm.HasSource(OtherSourceResultType.Glory), InvaildPlayerAction),
            _ => OK,
        };
    }

    public bool CanUndoAction(MoveInfo? moveInfo) => moveInfo is not { Action: { Skip: false } action } || action switch
    {
        { SimpleType: { } kind } => kind is not (RefreshAdvancementMat or GetTopObjectiveCard or GetTopAdvancementCard or ConfirmEndTurn
            or TriggerEndGame or SetupPerils or SetupObjectiveCardsMat or SetupAdvancementCardsMat or SelectNewPlayersOrder
            or TriggerStartGame or TriggerEndGameDecisions or ConfirmSkyIslandsPlacement or RollDice or AcceptRandomCardFromList
            or RevealCardsFromPile),
        RollDiceAction or SelectGuidepostOptionAction => false,
        SelectCardAction and not SelectCardToUseAction => moveInfo.Expected is DiscardAnyAdvancementCardEAR or SelectScoringMultiplierEAR,
        _ => true,
    };

    private ActionStatus canPutBackIntoChest(int cardId)
    {
        if (Chest.GetCardWithId(cardId) is { } card) return okIf(card.GetType() == typeof(CrateAdvancementCard), InvaildPlayerAction);

        DebugLogger.LogError($"Brak karty o id: {cardId}");
        return InvalidCardID;
    }

    /// <summary>The move to take back first. In a finished any-order set that is the one that finished it, wherever it stands.</summary>
    public MoveInfo? GetLatestMove()
    {
        var last = GetLastDoneMoveInfo();
        if (DoneSets is not [.., { MoveSetInfoType: MoveSetInfoType.PlayersMovesInAnyOrder } set] || !set.Moves.Contains(last)) return last;

        return set.Moves.LastOrDefault(move =>
            move.Results.Any(result => result is MovesSetListModificationInfo { ModificationType: ModificationType.Archived })) ?? last;
    }

    private void undoResultsOf(MoveInfo move, List<BaseResult> resultsList)
    {
        foreach (var result in move.Results.Reverse()) undoResult(move.OwnerId, atPresentPosition(result, move), resultsList);
    }

    // In an any-order set a move inserts right behind itself, and the other players' insertions may have shifted both since.
    private BaseResult atPresentPosition(BaseResult result, MoveInfo move) =>
        insertsBehindItself(result, move) && GetCurrentMoveSetInfo() is { MoveSetInfoType: MoveSetInfoType.PlayersMovesInAnyOrder } set
            ? new MovesSetModificationInfo((MovesSetModificationInfo)result) { Index = set.Moves.IndexOf(move) + 1 }
            : result;

    private static bool insertsBehindItself(BaseResult result, MoveInfo move) =>
        result is MovesSetModificationInfo { ModificationType: ModificationType.Insert, Section: 0 }
        && move.Action is SelectCloudIslandAction or SelectCapacityAction;

    /// <summary>
    /// Keeps the records of the insertions in an any-order set at the places that they now hold. A player who inserts ahead of
    /// another's earlier insertion shifts it, and a record left where it was made would tell which of the two moved first: the
    /// same moves made again in the set's order, as a replay makes them, would then leave other records than the room's game has.
    /// </summary>
    private void keepInsertionRecordsInPlace()
    {
        if (GetCurrentMoveSetInfo() is not { MoveSetInfoType: MoveSetInfoType.PlayersMovesInAnyOrder } set) return;
        foreach (var (index, move) in set.Moves.Index())
        {
            bool isShifted(BaseResult result) => insertsBehindItself(result, move) && ((MovesSetModificationInfo)result).Index != index + 1;
            if (move.IsDone && move.Results.Any(isShifted))
                move.Results = [.. move.Results.Select(result => atPresentPosition(result, move))];
        }
    }

    /// <summary>Derives the selected worker and slot afresh from the moves of this turn.</summary>
    private void recallSelection()
    {
        selectedWorkerType = GetSelectedWorkerType() is not WorkerType.Invalid and var type ? type : WorkerType.NoType;
        selectedCharterId = getSelectedBuildingSlotFullID();
    }
}
