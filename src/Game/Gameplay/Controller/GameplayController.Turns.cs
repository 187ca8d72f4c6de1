using Orvane.AI;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

// Turns that arrive whole: a computer's, a remote player's, or the moves of a replay.
public sealed partial class GameplayController
{
    private const string FailedPlanningReport = "[Log wysłany automatycznie po ruchu AI] ActionStatus: ";

    private readonly Queue<QueuedTurn> turnsToProceed = [];
    private bool skipReplay;

    /// <summary>Rises with each computer turn in a row that was missing or refused, and makes the next planning simpler.</summary>
    private int safetyLevel;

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

        return (!IsOnlineGame || IsMaster) && safetyLevel <= AIAlgorithmer.HighestSafetyLevel
            && requestAIComplexTurnInfoIfCurrenPlayerIsAI(aiPlayerId);
    }

    private bool requestAIComplexTurnInfoIfCurrenPlayerIsAI(int playerId)
    {
        var player = playerId == LogicConsts.InvalidId ? Game.ActivePlayer : Game.GetPlayerWithId(playerId);
        if (player is not { CampaignPlayerInfoID: var id } || isHuman(id) || Game.GamePhaseType == GamePhaseType.Finished)
        {
            return false;
        }

        if (Game.CandleManager.IsFlameBurning && safetyLevel == 0)
        {
            Game.CandleManager.AddTime(CandleManager.GetTurnTimeForAi(gameplayHelper.GetPlayerType(id)), id);
        }

        Log.Info($"Request move for player: {player.Charter}");
        aiHelper.RequestMoveInfoForPlayer(id, safetyLevel);
        return true;
    }

    internal void onAIOrNotLocalPlayerHasMadeMove(AIHelper sender, int playerId, PlayerTurnInfo? turnInfo, ActionStatus lastActionStatus)
    {
        if (lastActionStatus != ActionStatus.OK)
        {
            Log.Info("Wysyłanie automatycznego loga ai");
            logsSender?.SendLogToServer(FailedPlanningReport + lastActionStatus, true, "", true);
        }

        if (turnInfo is { Moves.Count: > 0 })
        {
            enqueue(new(playerId, turnInfo, IsPlannedHere: true));
        }
        else
        {
            planMoreSafely();
            decideCurrentState();
        }
    }

    private void planMoreSafely()
    {
        if (++safetyLevel == AIAlgorithmer.HighestSafetyLevel + 1)
        {
            showProblem("LKey_Computer Turn Failed");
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
        StartRoutine(makeAIOrNotLocalPlayerMove(next.Turn, choiceInProgress));
    }

    private SimpleAction? generateCandleBonusForAI() => Game.CurrentPlayerInTurn.CampaignPlayerInfoID is var id && !isHuman(id) && HasCandle
        && campaignModel.RulesManager.GetCandleRE()?.GenerateBonusForTimeElapsed(id, Game.CandleManager, Game).Count > 0
            ? new(BlowOutCandle) : null;

    private IEnumerator makeAIOrNotLocalPlayerMove(PlayerTurnInfo turnInfo, ExpectedActionResult? choiceInProgress = null)
    {
        AIOrNotLocalPlayerProceedingItsTurn = true;
        var status = ActionStatus.OK;
        foreach (var action in turnInfo.Moves.Select(move => move.Action))
        {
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

            revertAiTurn((Game.ActivePlayer ?? Game.CurrentPlayerInTurn).CampaignPlayerInfoID);
            planMoreSafely();
        }
        else
        {
            safetyLevel = 0;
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
        if (gameplayHelper.GetPlayerType(playerId) >= PlayerType.AIEasy)
        {
            Game.RevertToLastUnskippableAction(playerId);
        }
    }

    /// <param name="IsPlannedHere">Only such a turn is still to be sent to the other players.</param>
    private sealed record QueuedTurn(int PlayerId, PlayerTurnInfo Turn, bool IsPlannedHere);
}
