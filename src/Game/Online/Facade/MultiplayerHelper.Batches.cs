using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

// Sending and receiving moves.
public sealed partial class MultiplayerHelper
{
    /// <summary>A batch that the room's game has accepted, with its sender's in-game id.</summary>
    public event Action<MultiplayerHelper, int, PlayerTurnInfo>? OnOtherPlayerMadeActions;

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
    internal bool HasUnstoredMovesOf(int seat) => onlineGameModelManager.AwaitsMovesOf(seat);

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
        foreach (var batch in newerBatches) applyBatch(batch);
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
        if (applyBatch(batch) is not var (turn, mode)) return;
        if (mode != ModelOperationResult.NoSaveToServerRequired) saveGameModelToServerWhenAllowed(mode);
        OnOtherPlayerMadeActions?.Invoke(this, batch.SenderSeat, turn);
    }

    private (PlayerTurnInfo Turn, ModelOperationResult Mode)? applyBatch(RoomEvent batch)
    {
        var status = ActionStatus.NullParam;
        if (batch.Content.Length <= Limits.BatchLength
            && GameDataManager.GetPlayerTurnInfoFromFormatedString(batch.Content) is { Moves.Count: > 0 } turn)
        {
            var mode = onlineGameModelManager.Receive(turn, BatchSender.Of(batch), out status, out var ownMovesLost, out var outOfOrder);
            if (ownMovesLost) returnToRoomsGame();
            else if (outOfOrder) takeRoomsOrder();
            if (status == ActionStatus.OK) return (turn, mode);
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

    // Nothing was refused, so there is nothing to tell: the table only takes the room's game, which has every move in the server's order.
    private void takeRoomsOrder() => interruptPlay(loader => loader.ReloadGameplayScene(multiplayerGame: true), reasonKey: null);

    private void returnToRoomsGame() => interruptPlay(loader => loader.ReloadGameplayScene(multiplayerGame: true), "LKey_MoveNotAccepted");
}
