using Orvane.AI;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

// Turns that arrive whole: a computer's, a remote player's, or the moves of a replay.
public sealed partial class GameplayController
{
    /// <summary>The console line written when a computer's turn comes back refused and is reported.</summary>
    public const string FailedPlanningLine = "Wysyłanie automatycznego loga ai";

    private const string FailedPlanningReport = "[Log wysłany automatycznie po ruchu AI] ActionStatus: ";

    private readonly Queue<QueuedTurn> turnsToProceed = [];
    private bool skipReplay;

    /// <summary>Rises with each computer turn in a row that was missing or refused, and makes the next planning simpler.</summary>
    private int safetyLevel;

    /// <summary>How far the game has gone to get a turn that the rules accept out of a computer seat.</summary>
    private Recovery recovery;

    /// <summary>The seat that <see cref="recovery"/> is for.</summary>
    private int recoveringSeat = LogicConsts.InvalidId;

    private enum Recovery { None, PlannedFromTurnStart, LastResort, GaveUp }

    public bool AIOrNotLocalPlayerProceedingItsTurn { get; private set; }

    public bool ShouldAnimateOrRefreshAIOrNotLocalPlayerActions() => !skipReplay
        && Game.GetCurrentMoveSetInfoType() != MoveSetInfoType.PlayersMovesInAnyOrder
        && Game.GamePhaseType != GamePhaseType.PreparationInReversePlayersOrder;

    public void SkipReplay()
    {
        if (ProceedingReplay)
        {
            (CurrentState as AIState)?.ResetWaitFlag();
            Log.Info("Skip replay");
            skipReplay = true;
        }
    }

    private bool requestAiMovesIfAvailable(int aiPlayerId)
    {
        if (AIOrNotLocalPlayerProceedingItsTurn || aiHelper.AIThreadRunning || ProceedingReplay || !HasStarted)
        {
            DebugLogger.Log($"Zablokowano Request ruchu AI - trwa replay, ruch AI, lub już został odpalony wątek.");
            return false;
        }

        // A turn that cannot leave, as the connection has just gone, is in the room's game as this table has it, and planned again
        // it would no longer fit there; the way back, which hears of the loss at a later dispatch, plans it from the room's game.
        return (!IsOnlineGame || (IsMaster && !IsRoomOutOfReach)) && recovery != Recovery.GaveUp
            && requestAIComplexTurnInfoIfCurrenPlayerIsAI(aiPlayerId);
    }

    private bool requestAIComplexTurnInfoIfCurrenPlayerIsAI(int playerId)
    {
        var player = playerId == LogicConsts.InvalidId ? Game.ActivePlayer : Game.GetPlayerWithId(playerId);
        if (player is not { CampaignPlayerInfoID: var id } || isHuman(id) || Game.GamePhaseType == GamePhaseType.Finished)
        {
            return false;
        }

        if (Game.CandleManager.IsFlameBurning && safetyLevel == 0 && recovery == Recovery.None)
        {
            Game.CandleManager.AddTime(CandleManager.GetTurnTimeForAi(gameplayHelper.GetPlayerType(id)), id);
        }

        Log.Info($"Request move for player: {player.Charter}");
        if (recovery == Recovery.LastResort)
        {
            onAIOrNotLocalPlayerHasMadeMove(aiHelper, id, aiHelper.LastResort(campaignModel, id), ActionStatus.OK);
        }
        else
        {
            aiHelper.RequestMoveInfoForPlayer(id, safetyLevel);
        }

        return true;
    }

    internal void onAIOrNotLocalPlayerHasMadeMove(AIHelper sender, int playerId, PlayerTurnInfo? turnInfo, ActionStatus lastActionStatus)
    {
        if (lastActionStatus != ActionStatus.OK)
        {
            sendFailedPlanningLog(lastActionStatus);
        }

        if (turnInfo is { Moves.Count: > 0 })
        {
            enqueue(new(playerId, turnInfo, IsPlannedHere: true));
        }
        else
        {
            planMoreSafely(playerId, lastActionStatus == ActionStatus.OK ? ActionStatus.UnkownError : lastActionStatus);
            decideCurrentState();
        }
    }

    private void sendFailedPlanningLog(ActionStatus status)
    {
        Log.Info(FailedPlanningLine);
        logsSender?.SendLogToServer(FailedPlanningReport + status, true, "", true);
    }

    private void planMoreSafely(int playerId, ActionStatus failure)
    {
        if (recovery == Recovery.LastResort)
        {
            recovery = Recovery.GaveUp;
            DebugLogger.LogError($"Not even the simplest turn of player {playerId} was accepted: {failure}");
            showProblem("LKey_Computer Turn Failed");
            return;
        }

        if (++safetyLevel <= AIAlgorithmer.HighestSafetyLevel)
        {
            return;
        }

        // Not even the planner's simplest turn fits. Planned from the start of the turn, the seat may fare better; online the room
        // has its moves already. Failing that, the seat plays the simplest turn the rules accept, so that the table goes on.
        (safetyLevel, recoveringSeat) = (0, playerId);
        recovery = recovery == Recovery.None && !IsOnlineGame ? Recovery.PlannedFromTurnStart : Recovery.LastResort;
        DebugLogger.LogError($"No planned turn of player {playerId} was accepted ({failure}); the next is {recovery}.");
        sendFailedPlanningLog(failure);
        if (recovery == Recovery.PlannedFromTurnStart)
        {
            revertAiTurn(playerId);
            SetupViews(null);
        }
    }

    private void enqueue(QueuedTurn turn)
    {
        turnsToProceed.Enqueue(turn);
        if (HasStarted && !AIOrNotLocalPlayerProceedingItsTurn)
        {
            onAIOrNotLocalPlayerFinishedTurn();
        }
    }

    /// <summary>Starts the next turn of the queue, or, with none waiting, decides who acts.</summary>
    private void onAIOrNotLocalPlayerFinishedTurn()
    {
        if (isLeaving)
        {
            return;
        }

        if (!turnsToProceed.TryDequeue(out var next))
        {
            decideCurrentState();
            return;
        }

        // A turn that was planned elsewhere, or is replayed, already holds its bonus.
        if (next.IsPlannedHere && Game.GetFirstExpectedAction() is SimpleEAR { Type: SelectWorkerOrReturn }
            && generateCandleBonusForAI() is { } bonus)
        {
            next.Turn.Moves = [new MoveInfo(null, bonus), .. next.Turn.Moves];
        }

        if (next.IsPlannedHere && IsOnlineGame && !sendComputerTurn(next))
        {
            onAIOrNotLocalPlayerFinishedTurn();
            return;
        }

        var choiceInProgress = IsWaitingForPlayer && LocalStep?.OwnerPlayerID == LocalPlayerId ? LocalStep : null;
        currentCoroutine?.Stop();
        if (takeBackHeldMoves() is { } held)
        {
            StartRoutine(makeAIOrNotLocalPlayerMove(next.Turn, choiceInProgress, held));
        }
    }

    private SimpleAction? generateCandleBonusForAI() => Game.CurrentPlayerInTurn.CampaignPlayerInfoID is var id && !isHuman(id) && HasCandle
        && campaignModel.RulesManager.GetCandleRE()?.GenerateBonusForTimeElapsed(id, Game.CandleManager, Game).Count > 0
            ? new(BlowOutCandle) : null;

    /// <param name="held">The local player's moves that were taken back to make room for the turn, to be made again behind it.</param>
    private IEnumerator makeAIOrNotLocalPlayerMove(
        PlayerTurnInfo turnInfo, ExpectedActionResult? choiceInProgress = null, IReadOnlyList<MoveInfo>? held = null)
    {
        AIOrNotLocalPlayerProceedingItsTurn = true;
        var status = ActionStatus.OK;
        foreach (var action in turnInfo.Moves.Select(move => move.Action))
        {
            if (IsPaused)
            {
                yield return Wait.While(() => IsPaused);
            }

            var (animates, ear) = (ShouldAnimateOrRefreshAIOrNotLocalPlayerActions(), Game.GetFirstExpectedAction()?.GetCopy());
            status = action == null ? ActionStatus.NullParam : makeMove(action, out _, true, true, aiMove: true);
            var kind = action?.SimpleType is { } type ? $": {type}" : "";
            Log.Info($"Making ai or not local player move: {action}{kind}, action status: {status}");
            if (action == null || status != ActionStatus.OK)
            {
                break;
            }

            if (animates)
            {
                // The candle of a computer player whose time is up answers a step of its own, which did not exist before the move.
                var answered = action.SimpleType == BlowOutCandle ? Game.GetLastDoneMoveInfo()?.Expected : ear as ExpectedActionResult;
                yield return animateAIOrNotLocalPlayerTurnAction(new MoveInfo(answered, action));
                if (action.SimpleType == TriggerEndGame && IsOnlineGame)
                {
                    reloadSceneIfNeeded(withError: false);
                    yield break;
                }
            }
        }

        if (status == ActionStatus.OK && held is not null)
        {
            status = remakeHeldMoves(held);
        }

        finishTurn(status == ActionStatus.OK && ProceedingReplay && IsOnlineGame ? compareWithRoom() : status, choiceInProgress);
    }

    private IEnumerator animateAIOrNotLocalPlayerTurnAction(MoveInfo moveInfo)
    {
        setNewState(new AIState());
        // A routine of its own, so that the game goes on should the showing of a move fail.
        yield return StartRoutine(((AIState)CurrentState!).AnimateAIOrNotLocalPlayerAction(moveInfo));
    }

    private void finishTurn(ActionStatus status, ExpectedActionResult? choiceInProgress)
    {
        if (status != ActionStatus.OK)
        {
            Log.Info($"Błąd podczas odtwarzania ruchów AI. Action status: {status}");
            Log.Info($"Expected Action Type: {Game.expectedToString(0)}");
            // The other players have these moves, or the save has: this game no longer matches, and must be fetched again.
            if (ProceedingReplay || IsOnlineGame)
            {
                reloadSceneIfNeeded(withError: true);
                return;
            }

            var seat = (Game.ActivePlayer ?? Game.CurrentPlayerInTurn).CampaignPlayerInfoID;
            revertAiTurn(seat);
            planMoreSafely(seat, status);
        }
        else
        {
            // A seat that is still to move goes on as it was: a simplest turn that stopped short, taken back and planned again,
            // would come out the same, without end.
            safetyLevel = 0;
            if (recovery != Recovery.None
                && Game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(recoveringSeat)?.OwnerPlayerID != recoveringSeat)
            {
                recovery = Recovery.None;
            }
        }

        AIOrNotLocalPlayerProceedingItsTurn = ProceedingReplay = skipReplay = false;
        if (choiceInProgress != null && choiceInProgress == LocalStep && IsWaitingForPlayer && turnsToProceed.Count == 0)
        {
            // Where all move at once, another's move must not reset the window in which the local player is choosing.
            refreshBoardAndPanels(null);
            return;
        }

        SetupViews(null);
        onAIOrNotLocalPlayerFinishedTurn();
    }

    private void revertAiTurn(int playerId)
    {
        if (gameplayHelper.GetPlayerType(playerId) is >= PlayerType.AIEasy and var type)
        {
            Game.RevertToLastUnskippableAction(playerId);

            // A seat handed over in the middle of its turn would go back to the human who left it.
            if (gameplayHelper.GetPlayerType(playerId) != type)
            {
                Game.MakeMove(new ConvertPlayerTypeAction(playerId, type), out _);
            }
        }
    }

    /// <param name="IsPlannedHere">Only such a turn is still to be sent to the other players.</param>
    private sealed record QueuedTurn(int PlayerId, PlayerTurnInfo Turn, bool IsPlannedHere);
}
