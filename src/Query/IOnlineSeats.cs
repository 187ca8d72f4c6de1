namespace Orvane.Query;

/// <summary>All that the query layer asks of online play.</summary>
public interface IOnlineSeats
{
    /// <summary>The player id of the local user's seat; -1 outside a room.</summary>
    int GetLocalPlayerInGameId();

    /// <summary>Who plays a seat now; <see cref="PlayerType.Invalid"/> when the room does not know.</summary>
    PlayerType GetPlayerTypeFromPlayerInGameid(int playerId);

    bool IsLocalPlayerTemporaryOrNormalMasterClient();

    /// <summary>The player id of the master's seat, whose device makes the controller's moves; -1 when it is not known.</summary>
    int GetMasterPlayerInGameId();
}
