namespace Orvane.Gameplay;

// Keeping an online game in step with the room.
public sealed partial class GameplayController
{
    /// <summary>The local player's moves that are held back while they can still be undone.</summary>
    private PlayerTurnInfo localPlayerTurnInfo = new();

    private static bool IsMaster => Online?.IsLocalPlayerTemporaryOrNormalMasterClient() == true;

    public void RemoveLastMoveFromCurrentLocalPlayerTurnInfo() => localPlayerTurnInfo.Moves = [.. localPlayerTurnInfo.Moves.SkipLast(1)];

    /// <summary>Online, only the local player's moves that are still held back may be taken back; the room has all the others.</summary>
    public bool MayTakeBackLastMoveOf(int playerId) =>
        !IsOnlineGame || (playerId == LocalPlayerId && localPlayerTurnInfo.Moves.Count > 0);

    private static void logMultiplayerState()
    {
        if (Online?.GetModelForCurrentRoom() is { } room)
        {
            logState(room, ["Multiplayer state"], "Expected Next: ");
        }
    }

    private void listenToOnlineServices()
    {
        if (Online is { } online)
        {
            WhileEnabled(() =>
            {
                online.OnOtherPlayerMadeActions += onNotLocalPlayerHasMadeMove;
                online.OnOtherPlayerLeft += onNotLocalPlayerLeftOrJoined;
                online.OnOtherPlayerJoined += onNotLocalPlayerLeftOrJoined;
                online.OnUserDisconnected += onUserDisconnected;
            }, () =>
            {
                online.OnOtherPlayerMadeActions -= onNotLocalPlayerHasMadeMove;
                online.OnOtherPlayerLeft -= onNotLocalPlayerLeftOrJoined;
                online.OnOtherPlayerJoined -= onNotLocalPlayerLeftOrJoined;
                online.OnUserDisconnected -= onUserDisconnected;
            });
        }

        if (SessionManager.IsInstanceActive && SessionManager.Instance is var session)
        {
            WhileEnabled(
                () => session.OnRenewSessionnResult += onRenewSessionResult, () => session.OnRenewSessionnResult -= onRenewSessionResult);
        }
    }

    /// <summary>False only when a batch was due and could not be sent.</summary>
    private bool sendMovesInfNeeded(MoveInfo move)
    {
        var isLocal = move.OwnerId == LocalPlayerId;
        if (!IsOnlineGame || AIOrNotLocalPlayerProceedingItsTurn || !(isLocal || (move.OwnerId == LogicConsts.ControllerId && IsMaster)))
        {
            return true;
        }

        // A move is held back only while the rules would still take it back. Asked afterwards, the move alone can look undoable
        // when it was not: a card from the box, for one, is judged against the step that it answered.
        localPlayerTurnInfo.Moves = [.. localPlayerTurnInfo.Moves, move];
        if (isLocal && Game.CanUndoMakeMove(move) == ActionStatus.OK && Game.CanUndoLastMakeMove(LocalPlayerId) == ActionStatus.OK
            && LocalStep?.OwnerPlayerID == LocalPlayerId)
        {
            return true;
        }

        logState();
        var batch = localPlayerTurnInfo;
        localPlayerTurnInfo = new();
        return send(batch, "Send move success: ");
    }

    /// <summary>False when the turn is not to be played: the room does not have it, and never will.</summary>
    private bool sendComputerTurn(QueuedTurn planned)
    {
        if (!IsMaster || isHuman(planned.PlayerId))
        {
            return false;
        }

        // What the others have received cannot be planned again, so the turn is tried on a copy first. That also stamps
        // its actions with the candle's times, which the peers follow.
        var trial = campaignModel.GetCopy().CurrentGame;
        var refusal = planned.Turn.Moves.Select(move => move.Action == null ? ActionStatus.NullParam : trial.MakeMove(move.Action, out _))
            .FirstOrDefault(status => status != ActionStatus.OK, ActionStatus.OK);
        if (refusal != ActionStatus.OK)
        {
            planMoreSafely(planned.PlayerId, refusal);
            return false;
        }

        return send(planned.Turn, "Send moves success: ");
    }

    private bool send(PlayerTurnInfo batch, string outcomeLabel)
    {
        Log.Info($"Sending moves: {batch.GetDebugString()}");
        var sent = Online?.SendPlayerTurnInfo(batch) == true;
        Log.Info(outcomeLabel + sent);
        if (!sent)
        {
            reloadSceneIfNeeded(withError: true);
        }

        return sent;
    }

    private ActionStatus compareWithRoom()
    {
        // Turns that came in during the replay are in the room already; each is checked as it is played.
        if (turnsToProceed.Any(turn => !turn.IsPlannedHere))
        {
            return ActionStatus.OK;
        }

        // A replay makes again the moves that the player still holds back, and the room has yet to hear of those.
        var game = Game;
        if (localPlayerTurnInfo.Moves.Count > 0)
        {
            game = campaignModel.GetCopy().CurrentGame;
            foreach (var held in localPlayerTurnInfo.Moves)
            {
                if (game.UndoLastMakeMove(LocalPlayerId, out _) is not ActionStatus.OK and var refused)
                {
                    return refused;
                }
            }
        }

        var status = Online?.CheckIfActionSetsAreExpected(game.TimelineModel.ExpectedActionsSets) ?? ActionStatus.UnkownError;
        Log.Info($"Compare result: {status}");
        return status;
    }

    private void onNotLocalPlayerHasMadeMove(MultiplayerHelper sender, int playerInGameId, PlayerTurnInfo? playerTurnInfo)
    {
        DebugLogger.Log($"onNotLocalPlayerHasMadeMove: {playerInGameId}");
        if (playerTurnInfo != null && (!HasStarted || IsOnlineGame))
        {
            enqueue(new(playerInGameId, playerTurnInfo, IsPlannedHere: false));
        }
    }

    // Whoever has just become the master must pick up the computers' turns and the game's own steps.
    private void onNotLocalPlayerLeftOrJoined(MultiplayerHelper sender, string roomName, MultiplayerPlayerInfo? multiplayerPlayerInfo)
    {
        PlayersPanel.Refresh(false);
        if (IsOnlineGame && !aiHelper.AIThreadRunning && !requestAiMovesIfAvailable(LogicConsts.InvalidId)
            && Game.GetFirstExpectedAction()?.OwnerPlayerID == LogicConsts.ControllerId)
        {
            decideCurrentState();
        }
    }

    private void onUserDisconnected(MultiplayerHelper sender)
    {
        Log.Info("On user disconnected");
        if (IsOnlineGame)
        {
            LoadingPopUpWindow.Instance.Show();
            if (!SessionManager.Instance.RenewSession(rejoinToRoom: true))
            {
                onRenewSessionResult(SessionManager.Instance, false, null);
            }
        }
    }

    private void onRenewSessionResult(SessionManager sender, bool success, string? errorMessage)
    {
        Log.Info("onRenewSessionResult");
        if (!IsOnlineGame)
        {
            return;
        }

        Log.Info("Reload gameplay scene");
        LoadingPopUpWindow.Instance.Close();
        stopPlaying();
        if (success)
        {
            SceneLoader.Instance.ReloadGameplayScene(multiplayerGame: true);
        }
        else
        {
            SceneLoader.Instance.LoadMainMenu(WindowToLoad.MainMenu);
        }
    }
}
