namespace Orvane.Gameplay;

// Keeping an online game in step with the room.
public sealed partial class GameplayController
{
    /// <summary>The local player's moves that are held back while they can still be undone.</summary>
    private PlayerTurnInfo localPlayerTurnInfo = new();

    private const string ConnectionLostKey = "LKey_Connection Lost";
    private const long LongestRetryPause = 8;

    /// <summary>Names the room whose game had moves of this player that the room never heard of; kept on disk at once.</summary>
    private const string UnconfirmedMovesKey = "Unconfirmed Moves Room";
    private const string UnconfirmedMovesTakenBackKey = "LKey_Unconfirmed Moves Taken Back";

    private (bool Success, string Error)? renewal;
    private Routine? reconnecting;

    // The room that the table is entering again to catch up with, and the answer: null until there is one. The routine that
    // waits for it may be stopped half-way, so the handlers that take the answer are the controller's own.
    private (string Room, bool? Entered, string Reason)? reentry;
    private bool holdsUnconfirmedMoves;

    // A server that hangs is taken for gone only once its keep-alives have stayed away for half a minute; it answers a question
    // in a blink, so a few seconds without an answer are worth telling.
    private static readonly TimeSpan SilenceTold = TimeSpan.FromSeconds(3);
    private const string ServerSilentKey = "LKey_Server Not Answering";
    private const string ServerSilentMoveUnstoredKey = "LKey_Server Not Answering Move Unstored";

    /// <summary>What the table says while the server does not answer; null while it answers.</summary>
    private string? toldOfSilence;

    /// <summary>The local player's moves that the game made by itself, and makes again wherever the room's game lacks them.</summary>
    private readonly HashSet<MoveInfo> madeByItself = new(ReferenceEqualityComparer.Instance);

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
                online.OnPlayInterrupted += stopPlaying;
                online.OnFellBehindRoom += catchUpWithRoom;
                online.OnJoined += onJoinedRoom;
                online.OnCreateOrJoinToRoomFailed += onJoiningRoomFailed;
            }, () =>
            {
                online.OnOtherPlayerMadeActions -= onNotLocalPlayerHasMadeMove;
                online.OnOtherPlayerLeft -= onNotLocalPlayerLeftOrJoined;
                online.OnOtherPlayerJoined -= onNotLocalPlayerLeftOrJoined;
                online.OnUserDisconnected -= onUserDisconnected;
                online.OnPlayInterrupted -= stopPlaying;
                online.OnFellBehindRoom -= catchUpWithRoom;
                online.OnJoined -= onJoinedRoom;
                online.OnCreateOrJoinToRoomFailed -= onJoiningRoomFailed;
            });
        }

        WhileEnabled(() => { }, () => tellOfSilence(null));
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
        if (isLocal && isAnsweringItself)
        {
            madeByItself.Add(move);
        }

        if (isLocal && Game.CanUndoMakeMove(move) == ActionStatus.OK && Game.CanUndoLastMakeMove(LocalPlayerId) == ActionStatus.OK
            && LocalStep?.OwnerPlayerID == LocalPlayerId)
        {
            return true;
        }

        logState();
        var batch = localPlayerTurnInfo;
        localPlayerTurnInfo = new();
        return send(batch, "Moves sent, to be stored by the server: ");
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

        // The turn was planned on this game, with the moves that the player still holds back, and may answer a step that they
        // brought, as the companions that a guidepost's decision hands out: then the room must hear of them first.
        if (localPlayerTurnInfo.Moves.Count > 0 && !fitsWithoutHeldMoves(planned.Turn))
        {
            var held = localPlayerTurnInfo;
            localPlayerTurnInfo = new();
            if (!send(held, "Moves sent, to be stored by the server: "))
            {
                return false;
            }
        }

        return send(planned.Turn, "Computer moves sent, to be stored by the server: ");
    }

    private bool fitsWithoutHeldMoves(PlayerTurnInfo turn)
    {
        var game = campaignModel.GetCopy().CurrentGame;
        return localPlayerTurnInfo.Moves.All(held => game.UndoLastMakeMove(held.OwnerId, out _) == ActionStatus.OK)
            && turn.Moves.All(move => move.Action is { } action && game.MakeMove(action.GetCopy(), out _) == ActionStatus.OK);
    }

    /// <summary>
    /// The connection was lost: the way back reloads the room's game, which may lack moves made here that never reached the
    /// server. A turn planned from this game would not fit it, so none is planned or sent until then.
    /// </summary>
    private bool IsGettingBack => reconnecting is { IsRunning: true };

    /// <summary>
    /// Nothing sent now reaches the room: the table is on its way back to it, or the connection has just gone, which the way back
    /// hears of at a later dispatch. The way back reloads the room's game, so a batch that cannot leave is refused by nobody.
    /// </summary>
    private bool IsRoomOutOfReach => IsGettingBack || Online?.IsConnectionOpen == false;

    private bool send(PlayerTurnInfo batch, string outcomeLabel)
    {
        if (!IsGettingBack)
        {
            Log.Info($"Sending moves: {batch.GetDebugString()}");
            var sent = Online?.SendPlayerTurnInfo(batch) == true;
            Log.Info(outcomeLabel + sent);
            if (sent || !IsRoomOutOfReach)
            {
                // Only a room that is there and refuses the batch is an error.
                if (!sent)
                {
                    reloadSceneIfNeeded(withError: true);
                }

                return sent;
            }
        }

        Log.Info($"Not sent while the room is out of reach: {batch.GetDebugString()}");
        markUnconfirmedMoves(holdsUnconfirmedMoves || batch.Moves.Any(isPlayersOwn));
        return false;
    }

    /// <summary>
    /// Takes back the moves that the local player still holds back, so that a turn from the queue comes before them, where every
    /// peer puts it: the room hears of them only after it. Null when they cannot be taken back, and the scene is reloaded.
    /// </summary>
    /// <remarks>
    /// Where players move in any order, a move may insert a step right behind itself, and where it lands depends on what came
    /// before; played behind the held moves, the turn would leave this game otherwise than the room's.
    /// </remarks>
    private IReadOnlyList<MoveInfo>? takeBackHeldMoves()
    {
        var held = localPlayerTurnInfo.Moves;
        localPlayerTurnInfo = new();
        for (var taken = 0; taken < held.Count; taken++)
        {
            if (Game.UndoLastMakeMove(LocalPlayerId, out _) != ActionStatus.OK)
            {
                reloadSceneIfNeeded(withError: true);
                return null;
            }
        }

        return held;
    }

    /// <summary>
    /// Makes again, behind the turn, the moves taken back by <see cref="takeBackHeldMoves"/>. One that no longer fits would be
    /// refused by the room as well, so this game no longer matches it.
    /// </summary>
    private ActionStatus remakeHeldMoves(IReadOnlyList<MoveInfo> held)
    {
        foreach (var move in held)
        {
            if (Game.MakeMove(move.Action!, out _) is not ActionStatus.OK and var refusal)
            {
                Log.Info($"A move held back does not fit behind the turn: {move.Action}, {refusal}");
                return refusal;
            }

            localPlayerTurnInfo.Moves = [.. localPlayerTurnInfo.Moves, move];
        }

        return ActionStatus.OK;
    }

    private ActionStatus compareWithRoom()
    {
        // Turns that came in during the replay are in the room already; each is checked as it is played. Without a connection
        // there is no room to compare with, and the way back starts from the room's game in any case.
        if (turnsToProceed.Any(turn => !turn.IsPlannedHere) || IsGettingBack || Online?.IsConnected == false)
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

    /// <summary>
    /// Keeps the mark in step with the moves held back, and with those sent that the server has yet to store: the others hear of
    /// a move only once it is stored. A game that is killed, or that loses the room, comes back as the room has it, and the mark
    /// is all that is left to say that something was taken back. Nothing reaches the room on the way back to it, nor once the
    /// table is leaving, when the room's game may already have come back without them, so the mark is not cleared then.
    /// </summary>
    private void noteUnconfirmedMoves()
    {
        if (IsOnlineGame && HasStarted && !IsGettingBack && !isLeaving)
        {
            markUnconfirmedMoves(holdsPlayersOwnMoves());
        }
    }

    /// <summary>
    /// Until the server is taken for gone, a table that waits for it would look as though all were well: the one whose move has
    /// not reached the others, and the one that waits for that move. Both say that the server does not answer, and what waits.
    /// </summary>
    private void tellWhetherServerAnswers()
    {
        var silent = IsOnlineGame && HasStarted && !IsGettingBack && !isLeaving
            && Online is { IsConnectionOpen: true, ServerSilence: var silence } && silence >= SilenceTold;
        tellOfSilence(!silent ? null
            : Online?.HasUnstoredMovesOf(LocalPlayerId, isPlayersOwn) == true ? ServerSilentMoveUnstoredKey : ServerSilentKey);
    }

    private void tellOfSilence(string? key)
    {
        if (key == toldOfSilence)
        {
            return;
        }

        if (toldOfSilence is null)
        {
            LoadingPopUpWindow.Instance.Show();
        }

        if (key is not null)
        {
            LoadingPopUpWindow.Instance.Message = LanguageManager.GetLocalized(key);
        }
        else if (LoadingPopUpWindow.IsAnyInstanceLive)
        {
            // The way back, which may have begun meanwhile, says what it waits for in its own words.
            var waiting = LoadingPopUpWindow.Instance;
            if (waiting.Message == LanguageManager.GetLocalized(toldOfSilence!))
            {
                waiting.Message = null;
            }

            waiting.Close();
        }

        toldOfSilence = key;
    }

    /// <summary>Whether moves that the player made, which the room may never hear of, are held back or not yet stored.</summary>
    private bool holdsPlayersOwnMoves() =>
        localPlayerTurnInfo.Moves.Any(isPlayersOwn) || Online?.HasUnstoredMovesOf(LocalPlayerId, isPlayersOwn) == true;

    private bool isPlayersOwn(MoveInfo move) => move.OwnerId == LocalPlayerId && !madeByItself.Contains(move);

    private void markUnconfirmedMoves(bool holds)
    {
        if (holds == holdsUnconfirmedMoves)
        {
            return;
        }

        holdsUnconfirmedMoves = holds;
        if (holds)
        {
            Prefs.SetString(UnconfirmedMovesKey, Online?.GetCurrentRoomID() ?? "");
        }
        else
        {
            Prefs.DeleteKey(UnconfirmedMovesKey);
        }

        Prefs.Save();
    }

    /// <summary>Tells the player, once, that the moves this room's game lacks were taken back.</summary>
    private void tellOfUnconfirmedMovesTakenBack()
    {
        if (!IsOnlineGame || Online?.GetCurrentRoomID() is not { Length: > 0 } room || Prefs.GetString(UnconfirmedMovesKey) != room)
        {
            return;
        }

        Prefs.DeleteKey(UnconfirmedMovesKey);
        Prefs.Save();

        // The replay that opens the game stops the routines of this component, so the wait is the online service's.
        Online?.After(Wait.While(() => SceneLoader.Instance.IsSceneLoading),
            () => PopUpWindowWithMessage.Instance.ShowAndLocalize(UnconfirmedMovesTakenBackKey, "LKey_Online Game Notice"));
    }

    private void onNotLocalPlayerHasMadeMove(MultiplayerHelper sender, int playerInGameId, PlayerTurnInfo? playerTurnInfo)
    {
        DebugLogger.Log($"onNotLocalPlayerHasMadeMove: {playerInGameId}");

        // On the way back the table has entered the room anew, whose game has the batch already and is about to take this one's
        // place. This game may hold moves that never reached the server, or lack the room's: played here, the batch may not fit,
        // and the screen would reload as though something had gone wrong.
        if (IsGettingBack)
        {
            Log.Info($"Left to the room's game, to which the way back leads: a batch of player {playerInGameId}");
        }
        else if (playerTurnInfo != null && (!HasStarted || IsOnlineGame))
        {
            enqueue(new(playerInGameId, playerTurnInfo, IsPlannedHere: false));
        }
    }

    // Whoever has just become the master must pick up the computers' turns and the game's own steps.
    private void onNotLocalPlayerLeftOrJoined(MultiplayerHelper sender, string roomName, MultiplayerPlayerInfo? multiplayerPlayerInfo)
    {
        PlayersPanel.Refresh(false);
        (CurrentState as AIState)?.TellWhomTheTableWaitsFor();
        if (IsOnlineGame && !aiHelper.AIThreadRunning && !requestAiMovesIfAvailable(LogicConsts.InvalidId)
            && Game.GetFirstExpectedAction()?.OwnerPlayerID == LogicConsts.ControllerId)
        {
            decideCurrentState();
        }
    }

    private void onUserDisconnected(MultiplayerHelper sender)
    {
        Log.Info("On user disconnected");
        if (IsOnlineGame && !IsGettingBack)
        {
            reconnecting = StartRoutine(reconnect());
        }
    }

    private void onRenewSessionResult(SessionManager sender, bool success, string? errorMessage) => renewal = (success, errorMessage ?? "");

    // A server that starts again needs a moment, and the way back to the room stays open only so long, so each try waits longer
    // than the last and none starts after that. Only a refused sign-in ends the tries at once: it will be refused again.
    private IEnumerator reconnect()
    {
        var (session, deadline, pause, reason) = (SessionManager.Instance, Environment.TickCount64 + SessionManager.RejoinMilliseconds, 1L, "");
        var room = session.LastRoom;
        LoadingPopUpWindow.Instance.Show();
        for (var attempt = 1; ; attempt++)
        {
            LoadingPopUpWindow.Instance.Message = LocalizationHelper.GetLocalizedStringWithFormatParams(ConnectionLostKey, attempt);
            renewal = session.RenewSession(rejoinToRoom: true) ? null : (false, "");
            yield return Wait.Until(() => renewal != null);
            if (renewal is (true, _))
            {
                leaveAfterLoss(reloads: true);
                yield break;
            }

            reason = renewal?.Error is { Length: > 0 } error ? error : reason;
            if (!session.IsSessionToRenew || Environment.TickCount64 >= deadline)
            {
                break;
            }

            // The last pause is cut short, so that the last try comes as the time runs out rather than a whole pause before.
            var next = Math.Min(Environment.TickCount64 + (pause * 1000), deadline);
            Log.Info($"Trying to get back to the room again in {(next - Environment.TickCount64) / 1000.0:0.0} s");
            yield return Wait.Until(() => Environment.TickCount64 >= next);
            pause = Math.Min(pause * 2, LongestRetryPause);
        }

        leaveAfterLoss(reloads: false);
        MultiplayerOpenAndSavedRoomsWindow.ReportLostGame(reason, room);
    }

    /// <summary>
    /// The table no longer has the room's game. It enters the room again, as the way back does, and goes on from the stored game
    /// and the batches that wait for it; the player hears only of their own moves that the room lacks.
    /// </summary>
    private void catchUpWithRoom(MultiplayerHelper online)
    {
        if (IsOnlineGame && !IsGettingBack && !isLeaving)
        {
            reconnecting = StartRoutine(reenterRoom(online));
        }
    }

    private IEnumerator reenterRoom(MultiplayerHelper online)
    {
        Log.Info("This game does not fit the room's; entering the room again");

        // The board waits as it does on the way back: what is played meanwhile would only be taken back.
        LoadingPopUpWindow.Instance.Show();
        var (room, deadline) = (online.GetCurrentRoomID(), Environment.TickCount64 + SessionManager.RejoinMilliseconds);
        bool isOver() => !online.IsConnected || Environment.TickCount64 > deadline;

        // A local batch on its way may yet be stored, and is then in the room's game: only what it is still without is taken back.
        yield return Wait.Until(() => !online.IsBatchOnItsWay || isOver());
        markUnconfirmedMoves(holdsUnconfirmedMoves || holdsPlayersOwnMoves());

        reentry = (room, null, "");
        online.LeaveRoom(abandonRoom: false);
        yield return Wait.Until(() => online.IsLocalClientAbleToJoinRoom || isOver());
        if (online.JoinToRoom(room))
        {
            yield return Wait.Until(() => reentry?.Entered is not null || isOver());
        }

        var (entered, reason) = (reentry?.Entered, reentry?.Reason ?? "");
        reentry = null;
        if (entered == true)
        {
            leaveAfterLoss(reloads: true);
        }
        else if (!online.IsConnected && SessionManager.IsInstanceActive)
        {
            LoadingPopUpWindow.Instance.Close();
            reconnecting = StartRoutine(reconnect());
        }
        else
        {
            leaveAfterLoss(reloads: false);
            MultiplayerOpenAndSavedRoomsWindow.ReportLostGame(reason, room);
        }
    }

    private void onJoinedRoom(MultiplayerHelper sender, string name)
    {
        if (reentry is (var room, null, _))
        {
            reentry = (room, name == room, "");
        }
    }

    private void onJoiningRoomFailed(MultiplayerHelper sender, string message)
    {
        if (reentry is (var room, null, _))
        {
            reentry = (room, false, message);
        }
    }

    private void leaveAfterLoss(bool reloads)
    {
        Log.Info(reloads ? "Reload gameplay scene" : "The room could not be reached again");
        LoadingPopUpWindow.Instance.Close();
        stopPlaying();
        if (reloads)
        {
            SceneLoader.Instance.ReloadGameplayScene(multiplayerGame: true);
        }
        else
        {
            SceneLoader.Instance.LoadMainMenu(WindowToLoad.MainMenu);
        }
    }
}
