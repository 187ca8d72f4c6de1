namespace Orvane.Gameplay;

// The ways back: undo, starting again, the replay, and reloading the scene.
public sealed partial class GameplayController
{
    /// <summary>The scene is being replaced. Its game may be half replayed or out of step, and is neither played on nor saved.</summary>
    private bool isLeaving;

    private bool IsAnyOrderSet => Game.GetCurrentMoveSetInfoType() == MoveSetInfoType.PlayersMovesInAnyOrder;

    /// <summary>The turn has run into a step that cannot be answered, perhaps behind a move that is normally final.</summary>
    private bool IsAtDeadEnd => !IsOnlineGame
        && Game is { GamePhaseType: GamePhaseType.MainGameplay, SelectedWorkerType: > WorkerType.NoType }
        && LocalStep is { } step && Game.ActivePlayer is { } player && player == Game.CurrentPlayerInTurn
        && (wasAutomaticMoveRefused || (!gameplayHelper.ShouldActionBeProceededAutomatically(step) && cannotPay(player, step)));

    /// <summary>Goes back to the player's last real decision, past all that the game answered by itself since.</summary>
    /// <param name="playerId">-1 for whoever moved last.</param>
    public bool UndoMove(int playerId)
    {
        if (CurrentState?.Undo() == true)
        {
            CurrentState.HasAnswered = false;
            return true;
        }

        if (playerId == LogicConsts.InvalidId)
        {
            playerId = IsAnyOrderSet && Game.GetLastDoneMoveInfo(LocalPlayerId) != null
                ? LocalPlayerId : Game.GetLastDoneMoveInfo()?.OwnerId ?? LocalPlayerId;
        }

        if (!(IsAtDeadEnd ? undoWholeTurn() : undoToLastDecision(playerId)))
        {
            return false;
        }

        // The move that was being shown is gone, and a state that had answered has its choice to make again.
        CurrentState?.HasAnswered = false;
        automaticMove?.Stop();
        wasAutomaticMoveRefused = false;
        RefreshOnlyVisibleViews([]);
        Hints.HideSpeechBubble();
        Hints.Refresh(false);
        return true;
    }

    public int GetLocalPlayerIdThatMadeLastMove()
    {
        var inTurn = Game.CurrentPlayerInTurn.CampaignPlayerInfoID;
        return gameplayHelper.CanUndoLastMakeMove(inTurn) || !isHuman(inTurn) ? inTurn
            : campaignModel.CampaignPlayers.Select(player => player.ID).FirstOrDefault(gameplayHelper.CanUndoLastMakeMove, inTurn);
    }

    /// <summary>Shows again all that has happened since the local player's last turn.</summary>
    public void PlayReplay()
    {
        if (AIOrNotLocalPlayerProceedingItsTurn)
        {
            return;
        }

        if (!Game.ShouldStartAgainBeAvailable() || LocalPlayerId == LogicConsts.InvalidId
            || Game.GamePhaseType is not (GamePhaseType.BeforeGameStarts or GamePhaseType.MainGameplay or GamePhaseType.EndGameDecisions))
        {
            onAIOrNotLocalPlayerFinishedTurn();
            return;
        }

        logState();
        if (IsOnlineGame)
        {
            logMultiplayerState();
        }
        else if (!trySave())
        {
            // Nothing is saved during a replay, so leaving it half way would lose the moves that it had taken back.
            showProblem("LKey_Autosave Failed");
            return;
        }

        // At one of the game's own steps there is no last turn to stop at, and the whole game would be shown again.
        var watcherId = LocalPlayerId == LogicConsts.ControllerId ? Game.CurrentPlayerInTurn.CampaignPlayerInfoID : LocalPlayerId;
        if (!revertToPlayersLastTurnAndPlayReplay(watcherId))
        {
            reloadSceneIfNeeded(withError: true);
        }
    }

    private bool cannotPay(GamePlayerInfo player, ExpectedActionResult step) =>
        (GameModel.IsExpectedActionACost(step) || step is SimpleEAR { Type: SimpleEAROrActionType.PutQuota })
        && step is not SelectCardToUseEAR { IgnoreCardCost: true } && player.CanFulfillCost([step], campaignModel) != ActionStatus.OK;

    private bool undoWholeTurn()
    {
        while (Game.GetFirstExpectedAction() is not SimpleEAR { Type: SimpleEAROrActionType.SelectWorkerOrReturn })
        {
            if (Game.UndoLastMakeMove(LogicConsts.InvalidId, out _) != ActionStatus.OK)
            {
                return false;
            }
        }

        return true;
    }

    private bool undoToLastDecision(int playerId)
    {
        if (!undoLastMoveOf(playerId))
        {
            return false;
        }

        while ((IsAnyOrderSet ? Game.GetLastDoneMoveInfo(playerId) : Game.GetLastDoneMoveInfo()) is { OwnerId: var owner }
            && canAutomaticallyUndoCurrentMove(owner) && undoLastMoveOf(owner))
        {
        }

        return true;
    }

    private bool undoLastMoveOf(int playerId)
    {
        var undone = gameplayHelper.CanUndoLastMakeMove(playerId) && MayTakeBackLastMoveOf(playerId)
            && Game.UndoLastMakeMove(playerId, out _) == ActionStatus.OK;
        if (undone)
        {
            RemoveLastMoveFromCurrentLocalPlayerTurnInfo();
        }

        return undone;
    }

    private bool canAutomaticallyUndoCurrentMove(int playerId) => Game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(playerId) is { } ear
        && (ear is SimpleEAR { Type: SimpleEAROrActionType.ChooseBuilding }
            || gameplayHelper.ShouldActionBeProceededAutomatically(ear, undo: true));

    private void OnStartAgainButtonClicked()
    {
        if (!IsOnlineGame)
        {
            PopUpWindowWithMessage.Instance.ShowAndLocalize("LKey_StartAgainConfirm", "", onStartAgainConfirmed);
        }
    }

    private void onStartAgainConfirmed(bool confirmed)
    {
        if (confirmed)
        {
            AnalyticsHelper.LogRestartGame(campaignModel);
            revertGame();
        }
    }

    private void revertGame()
    {
        Log.Info("Reverting...");
        discardTurns();
        clearScreen();
        turnTimeCounter.ResetCounter();
        var status = Game.RevertToGameBeginning();
        Log.Info($"revert action status: {status}");
        if (status != ActionStatus.OK)
        {
            reloadSceneIfNeeded(withError: true);
            return;
        }

        SetupViews(null);
        setNewState(new AIState());
        decideCurrentState();
    }

    private bool revertToPlayersLastTurnAndPlayReplay(int playerId)
    {
        clearScreen();
        if (Game.RevertToPlayersLastTurn(playerId, out var moves) != ActionStatus.OK)
        {
            return false;
        }

        // Nothing has been done since, as when a game has just begun: there is nothing to show again.
        if (moves.Count == 0)
        {
            onAIOrNotLocalPlayerFinishedTurn();
            return true;
        }

        (ProceedingReplay, skipReplay) = (true, false);
        RefreshViews(null);
        setNewState(new AIState());
        // Ahead of the queue: whatever waits there follows these moves.
        StartRoutine(makeAIOrNotLocalPlayerMove(new PlayerTurnInfo(moves, isTurnConfirmed: true)));
        return true;
    }

    /// <summary>Ends all that shows or asks about a position which is about to be left.</summary>
    private void clearScreen()
    {
        StopRoutines();
        leaveState();
        viewControllersManager.OpernCrateAnimation.HideOverlay();
        viewControllersManager.Windows.Where(window => window.State == ViewState.OPENED).ToList().ForEach(window => window.Close());
    }

    private void discardTurns()
    {
        aiHelper.DiscardPlanning();
        turnsToProceed.Clear();
        AIOrNotLocalPlayerProceedingItsTurn = ProceedingReplay = skipReplay = wasAutomaticMoveRefused = false;
        (safetyLevel, recovery) = (0, Recovery.None);
    }

    private void stopPlaying()
    {
        isLeaving = true;
        StopRoutines();
        discardTurns();
    }

    private void reloadSceneIfNeeded(bool withError)
    {
        ReloadedWithError = withError;
        stopPlaying();
        SceneLoader.Instance.ReloadGameplayScene(IsOnlineGame, hardReload: true);
    }
}
