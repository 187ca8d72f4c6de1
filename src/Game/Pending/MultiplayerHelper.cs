/*
 * Declares what the game needs from an online room: connection state, the saved game number, the
 * room's campaign model, turn exchange and leaving.
 */
namespace Orvane.OnlineMultiplayer;

public abstract partial class MultiplayerHelper : Component
{
    /// <summary>
    /// Searches the scenes at each read, so the answer follows the helper as it comes and goes, at
    /// the price of a lookup.
    /// </summary>
    public static bool IsMultiplayerHelperInstanceActive => Scenes.Find<MultiplayerHelper>() != null;

    public static MultiplayerHelper Instance => throw new NotImplementedException();

    public abstract bool IsConnected { get; }
    public abstract bool IsConnectedAndInRoom { get; }

    public abstract void SetBackgroundService(bool on);

    public abstract int GetSavedMapGameNumberForLocalPlayer();

    public abstract void SetSavedMapGameNumberForLocalPlayer(int gameNumber);

    public abstract bool IsPlayerWithGivenGameIdOnLine(int playerId);

    /// <summary>
    /// The result may be null, so check it before use.
    /// </summary>
    public abstract CampaignModel? GetModelForCurrentRoom();

    /// <summary>
    /// The accessors of these four events are empty: subscribing stores no handler and keeps no
    /// subscriber alive.
    /// </summary>
    public event Action<MultiplayerHelper, int, PlayerTurnInfo?>? OnOtherPlayerMadeActions { add { } remove { } }
    public event Action<MultiplayerHelper, string, MultiplayerPlayerInfo>? OnOtherPlayerLeft { add { } remove { } }
    public event Action<MultiplayerHelper, string, MultiplayerPlayerInfo>? OnOtherPlayerJoined { add { } remove { } }
    public event Action<MultiplayerHelper>? OnUserDisconnected { add { } remove { } }

    public abstract bool IsLocalPlayerTemporaryOrNormalMasterClient { get; }

    public abstract bool SendPlayerTurnInfo(PlayerTurnInfo playerTurnInfo);

    public abstract ActionStatus CheckIfActionSetsAreExpected(IReadOnlyList<MovesSetInfo> sets);

    public abstract void LeaveRoom(bool abandonRoom);
}

public abstract class MultiplayerPlayerInfo;
