using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

// Handing a human's seat to a computer player.
public sealed partial class MultiplayerHelper
{
    private int[] kickedSeats = [];

    /// <summary>Leaves the current room for good. In a running game a computer player takes the seat.</summary>
    public bool AbandonCurrentGame()
    {
        if (IsGameStarted() && !IsGameFinished()) SendPlayerTurnInfo(conversionOf([GetLocalPlayerInGameId()]));
        return LeaveRoom(abandonRoom: true);
    }

    private static PlayerTurnInfo conversionOf(IEnumerable<int> seats) =>
        new([.. seats.Select(seat => new MoveInfo(null, new ConvertPlayerTypeAction(seat, PlayerType.AIHard)))], isTurnConfirmed: true);

    /// <summary>Makes the room's seat follow the game, in which the player has already become a computer.</summary>
    private void convertPlayerToAI(int playerId)
    {
        var type = GetPlayerTypeFromPlayerInGameid(playerId);
        if (type is PlayerType.Human or PlayerType.Invalid
            || GetMultiplayerPlayerInfoFromPlayerInGameId(playerId) is not { IsAI: false } seat) return;

        var changes = getRoomPropertiesForAddingNewAIPlayer(seat with { ActorID = getNextAIActorID(), PlayerType = type });
        changes[RoomKeys.InGameId + seat.ActorID] = -1;
        networkGameClient.SetProperties(changes);
        if (seat.IsLocal) switchMasterClientFromLocalToOtherActivePlayer();
    }

    private void switchMasterClientFromLocalToOtherActivePlayer()
    {
        saveIfQueued();
        var next = GetMultiplayerPlayersInfoList().Find(seat => seat is { IsAI: false, IsLocal: false, IsActive: true });
        if (next is not null && IsLocalPlayerTemporaryOrNormalMasterClient()) networkGameClient.SetMaster(next.ActorID);
    }

    private void askForKickedActors() => callAboutRoom(RoomGameClient.GetKickedActorsInGameServerHandlerName);

    private void OnKickedActorsOnRoomLoadRecived(int[]? actors)
    {
        if (!IsConnectedAndInRoom) return;
        if (!entering) onActorsKicked(actors ?? []);
        else if (actors?.Contains(LocalActor) == true) giveUpJoining((int)JoinError.GameClosed, "Inner join error.");
        else if (actors is null || !replaceKicked(actors, out _)) giveUpJoining(InnerErrorCode, "Invaild Inner Actors Data.");
        else StartRoutine(announceJoin());
    }

    // The master's own scene has to play the conversion too.
    private void onActorsKicked(int[] actors)
    {
        if (IsLocalPlayerTemporaryOrNormalMasterClient() && replaceKicked(actors, out var turn) && turn.Moves.Count > 0)
            OnOtherPlayerMadeActions?.Invoke(this, GetLocalPlayerInGameId(), turn);
    }

    private bool replaceKicked(int[] actors, out PlayerTurnInfo turn)
    {
        var isOver = onlineGameModelManager.CurrentRoomLogicModel?.AreAllGamesDecisiveFinished != false;
        kickedSeats = isOver ? [] : [.. actors.Select(GetPlayerInGameIdFromActorNumber).Where(seat => seat != -1)];
        turn = conversionOf(kickedSeats.Where(seat => GetPlayerTypeFromPlayerInGameid(seat) == PlayerType.Human));
        if (turn.Moves.Count > 0 && !SendPlayerTurnInfo(turn)) return false;

        // Somebody may have converted a player and lost the connection before writing the seat.
        Array.ForEach(kickedSeats, convertPlayerToAI);
        return true;
    }
}
