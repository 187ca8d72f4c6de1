using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

// Sending and receiving moves.
public sealed partial class MultiplayerHelper
{
    /// <summary>A batch that the room's game has accepted, with its sender's in-game id.</summary>
    public event Action<MultiplayerHelper, int, PlayerTurnInfo>? OnOtherPlayerMadeActions;

    /// <summary>
    /// A batch that the server stored and passed on does not fit this table's copy of the room's game, which has fallen behind
    /// the room's or parted from it. Only the stored game and the batches that wait for it, read on entering the room, mend that.
    /// </summary>
    public event Action<MultiplayerHelper>? OnFellBehindRoom;

    // The room that the table was sent to catch up with, until a batch fits again: one that fits neither this copy nor the room's
    // stored game would otherwise send it into the room again and again. Another room is caught up with afresh.
    private string? caughtUpIn;

    /// <summary>
    /// False when the batch is not the local player's to make, or does not fit the room's game, which then stays as it was.
    /// </summary>
    public bool SendPlayerTurnInfo(PlayerTurnInfo? turn)
    {
        if (turn is null || !IsConnectedAndInRoom) return false;

        var sender = new BatchSender(GetLocalPlayerInGameId(), IsLocalPlayerTemporaryOrNormalMasterClient(), kickedSeats);
        var mode = onlineGameModelManager.MakeMoveOnModel(turn, sender, out var status);
        if (status != ActionStatus.OK)
        {
            Log.Warning($"The room's game refused a local batch: {status}");
            return false;
        }

        var sent = networkGameClient.RaiseEvent(RoomEventCode.MadeActions, GameDataManager.GetFormattedStringFromPlayerTurnInfo(turn));
        saveGameModelToServerWhenAllowed(mode);
        foreach (var move in turn.Moves)
        {
            if (move.Action is ConvertPlayerTypeAction conversion) convertPlayerToAI(conversion.PlayerIdToConvert);
        }

        return sent;
    }

    public CampaignModel? GetModelForCurrentRoom() => onlineGameModelManager.CurrentRoomLogicModel?.GetCopy();

    /// <summary>A local batch awaits the server's answer: until then another peer's batch may still get in before it.</summary>
    internal bool IsBatchOnItsWay => onlineGameModelManager.IsNewActionProceeding;

    /// <summary>
    /// Moves of this seat that have left but that the server has not yet stored. Sent is not stored: a server that stops first
    /// never passes them on, and the room's game comes back without them.
    /// </summary>
    internal bool HasUnstoredMovesOf(int seat, Func<MoveInfo, bool>? counts = null) => onlineGameModelManager.AwaitsMovesOf(seat, counts);

    public ActionStatus CheckIfActionSetsAreExpected(IReadOnlyList<MovesSetInfo>? expectedSets) =>
        IsConnectedAndInRoom ? onlineGameModelManager.VerifyExpectedActionsSet(expectedSets) : ActionStatus.NotInRoom;

    /// <summary>The stored game as this client last saw it. Nothing else of the room is logged: it holds what players wrote.</summary>
    public string GetRemoteLog()
    {
        var packed = read<byte[]>(RoomKeys.Game, []);
        Log.Info($"The stored game of room {GetCurrentRoomID()} has {packed.Length} bytes.");
        return StringZipper.Unzip(packed);
    }

    private bool loadRoomModel(RoomEvent[] newerBatches)
    {
        if (!onlineGameModelManager.SetGameModelFromFormattedString(GetRemoteLog())) return false;
        foreach (var batch in newerBatches) applyBatch(batch, out _);
        if (newerBatches.Length > 0) saveAsNewMaster();
        return true;
    }

    private void OnCustomEvent(RoomEvent raised)
    {
        if (raised.Code == RoomEventCode.GameStarts) gameHasStarted();
        if (raised.Code == RoomEventCode.MadeActions) otherPlayerHasMadeActions(raised);
    }

    private void otherPlayerHasMadeActions(RoomEvent batch)
    {
        if (applyBatch(batch, out var misfit) is not var (turn, mode))
        {
            if (misfit) catchUp();
            return;
        }

        caughtUpIn = null;
        if (mode != ModelOperationResult.NoSaveToServerRequired) saveGameModelToServerWhenAllowed(mode);
        OnOtherPlayerMadeActions?.Invoke(this, batch.SenderSeat, turn);
    }

    /// <param name="misfit">The batch is sound but does not fit the room's game as this table has it.</param>
    private (PlayerTurnInfo Turn, ModelOperationResult Mode)? applyBatch(RoomEvent batch, out bool misfit)
    {
        var status = ActionStatus.NullParam;
        misfit = false;
        if (batch.Content.Length <= Limits.BatchLength
            && GameDataManager.GetPlayerTurnInfoFromFormatedString(batch.Content) is { Moves.Count: > 0 } turn)
        {
            var mode = onlineGameModelManager.Receive(turn, BatchSender.Of(batch), out status, out var ownMovesLost, out var outOfOrder);
            if (ownMovesLost) returnToRoomsGame();
            else if (outOfOrder) takeRoomsOrder();
            if (status == ActionStatus.OK) return (turn, mode);
            misfit = true;
        }

        Log.Warning($"A batch of actor {batch.Sender} was dropped: {status}");
        return null;
    }

    private void onBatchAnswered(bool stored)
    {
        if (!onlineGameModelManager.IsNewActionProceeding) return;
        Log.Info(stored ? "The server stored a batch." : "The server refused a batch.");
        onlineGameModelManager.Settle(stored);
        if (!onlineGameModelManager.IsNewActionProceeding) saveIfQueued();
        if (!stored) returnToRoomsGame();
    }

    // Played while a local batch awaits its answer, a batch is still played on the game that the server has stored, so a misfit
    // is no race with the local batch. A scene that is loading is asked once it has loaded, as it is what then plays on.
    private void catchUp()
    {
        if (caughtUpIn == GetCurrentRoomID() || !IsPlayingOnline) return;
        caughtUpIn = GetCurrentRoomID();
        After(Wait.While(() => SceneLoader.Instance.IsSceneLoading), () =>
        {
            if (IsPlayingOnline && IsConnectedAndInRoom) OnFellBehindRoom?.Invoke(this);
        });
    }

    // Nothing was refused, so there is nothing to tell: the table only takes the room's game, which has every move in the server's order.
    private void takeRoomsOrder() => interruptPlay(loader => loader.ReloadGameplayScene(multiplayerGame: true), reasonKey: null);

    private void returnToRoomsGame() => interruptPlay(loader => loader.ReloadGameplayScene(multiplayerGame: true), "LKey_MoveNotAccepted");
}
