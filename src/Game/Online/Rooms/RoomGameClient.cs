/*
 * Each message from the server passes through one switch in OnMessage, which sets State where the
 * message calls for it and then raises the matching event. Requests made by the player move State
 * too: Entering and ReturnToLobby change it as soon as the request is sent, without waiting for
 * the answer. The setter of State also owns the emptying of RoomInfoList, so the list of rooms
 * lives only as long as the client is in the lobby. State is changed before the event of the same
 * message, so handlers already see the new value.
 */
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

/// <summary>Where the room client stands.</summary>
public enum ClientState { Disconnected, ConnectedToMaster, JoinedLobby, Joining, Joined }

/// <summary>The game's room client: turns the server's messages into events, and keeps the lists that the windows show.</summary>
public sealed partial class RoomGameClient : RoomClient
{
    private readonly ProfanityCheckedUserNamesHelper userNamesProfanityHelper;
    private readonly RoomGameInfoProfanityHelper roomsProfanityHelper;

    public RoomGameClient(ProfanityCheckedUserNamesHelper names, Component requester) =>
        (userNamesProfanityHelper, roomsProfanityHelper) = (names, new(requester, names));

    public event Action? OnStateChanged;
    public event Action? OnErrorEstablishingNetworkConnection;
    public event Action? OnDisconnect;
    public event Action<RoomJoined>? OnJoinToRoom;
    public event Action<int, string>? OnJoinToRoomFailed;
    public event Action? OnRemovedFromRoom;
    public event Action<int>? OnOtherPlayerJoinToRoom;

    /// <summary>The actor, and whether it has left for good.</summary>
    public event Action<int, bool>? OnOtherPlayerLeaveRoom;

    /// <summary>Properties, the open flag or the master have changed.</summary>
    public event Action? OnPropertiesUpdated;
    public event Action<RoomEvent>? OnCustomEvent;

    /// <summary>Whether the server has taken the oldest batch that it had not yet answered.</summary>
    public event Action<bool>? OnBatchAnswered;

    /// <summary>Whether the local start of the game has won.</summary>
    public event Action<bool>? OnStartAnswered;
    public event Action<int[]>? OnActorsKicked;
    public event Action<FriendStatus[]>? OnFriendsInfoUpdated;

    /// <summary>
    /// The setter compares nothing, so setting the same value again still raises OnStateChanged.
    /// </summary>
    public ClientState State
    {
        get;
        private set
        {
            field = value;
            // Only the lobby keeps its rooms: going from JoinedLobby to Joining, for instance,
            // leaves an empty list before the listeners are told.
            if (value != ClientState.JoinedLobby) RoomInfoList = [];
            OnStateChanged?.Invoke();
        }
    }

    public IReadOnlyList<RoomListing> RoomInfoList { get; private set; } = [];

    protected override bool AsksWhetherServerAnswers => true;

    /// <summary>Notes that a request to create or join a room has gone out, if it has.</summary>
    internal bool Entering(bool sent)
    {
        if (sent) State = ClientState.Joining;
        return sent;
    }

    /// <summary>
    /// A forGood of true or false is passed on to LeaveRoom. State goes to ConnectedToMaster and
    /// not to JoinedLobby, because the next LobbyListed message is what brings the rooms and the
    /// lobby state. When nothing was sent, State stays as it was.
    /// </summary>
    internal bool ReturnToLobby(bool forGood)
    {
        var sent = LeaveRoom(forGood);
        if (sent) State = ClientState.ConnectedToMaster;
        return sent;
    }

    protected override void Forget()
    {
        base.Forget();
        forgetLists();
        // Comes last because the setter raises OnStateChanged, and listeners should find the old
        // data already forgotten.
        State = ClientState.Disconnected;
    }

    protected override void OnMessage(object message)
    {
        switch (message)
        {
            case Connected:
                State = ClientState.ConnectedToMaster;
                break;
            case ConnectionEnded ended:
                // State is not touched here; Forget sets it to Disconnected. WasConnected picks
                // the event: a connection that had stood raises OnDisconnect, one that never came
                // about raises the other.
                Log.Warning($"The connection to the rooms has ended. {ended.Reason}");
                (ended.WasConnected ? OnDisconnect : OnErrorEstablishingNetworkConnection)?.Invoke();
                break;
            // A list that arrives in another state, such as Joining or Joined, matches no case and
            // is dropped. Without the condition, a late list would throw the client back to
            // JoinedLobby.
            case LobbyListed(var rooms) when State is ClientState.ConnectedToMaster or ClientState.JoinedLobby:
                RoomInfoList = ServerBounds.First(rooms, Limits.ListedRooms, "open rooms");
                foreach (var room in RoomInfoList) userNamesProfanityHelper.AddToCheck(room.Properties.Get(RoomKeys.DisplayName, ""));
                // The list is filled before this, which works because JoinedLobby is the one value
                // that does not empty it. Further lists in the lobby replace RoomInfoList without
                // raising OnStateChanged.
                if (State != ClientState.JoinedLobby) State = ClientState.JoinedLobby;
                break;
            case RoomJoined joined:
                // A different number of seats is only logged, and the join goes on.
                if (joined.MaxPlayers != CurrentRoom?.MaxPlayers)
                    ServerBounds.Warn("seats", $"The server gave the room {joined.MaxPlayers} seats; it has {CurrentRoom?.MaxPlayers}, as a room may.");
                State = ClientState.Joined;
                OnJoinToRoom?.Invoke(joined);
                break;
            case JoinRefused(var code, var reason):
                State = ClientState.ConnectedToMaster;
                OnJoinToRoomFailed?.Invoke((int)code, reason);
                break;
            case RemovedFromRoom:
                State = ClientState.ConnectedToMaster;
                OnRemovedFromRoom?.Invoke();
                break;
            case ActorJoined(var actor):
                OnOtherPlayerJoinToRoom?.Invoke(actor.Number);
                break;
            case ActorLeft left:
                // The event's flag is the reverse of the message's: an inactive actor gives false,
                // as it may come back.
                OnOtherPlayerLeaveRoom?.Invoke(left.Number, !left.IsInactive);
                break;
            case PropertiesChanged or RoomChanged:
                OnPropertiesUpdated?.Invoke();
                break;
            case RoomEvent raised:
                OnCustomEvent?.Invoke(raised);
                break;
            case BatchStored:
                OnBatchAnswered?.Invoke(true);
                break;
            case GameStarted:
                OnStartAnswered?.Invoke(true);
                break;
            case RequestRefused(var request, var reason):
                Log.Warning($"The server refused {request}. {reason}");
                // A refusal names its request as text, so it is told apart by comparing names.
                // Together with BatchStored, this gives OnBatchAnswered both of its outcomes;
                // StartGame and GameStarted do the same for OnStartAnswered. Other refusals end
                // with the line in the log.
                if (request == nameof(RoomEventCode.MadeActions)) OnBatchAnswered?.Invoke(false);
                if (request == nameof(StartGame)) OnStartAnswered?.Invoke(false);
                break;
            case ActorsKicked(var actors):
                OnActorsKicked?.Invoke(actors);
                break;
            case FriendsFound(var friends):
                OnFriendsInfoUpdated?.Invoke(friends);
                break;
            case WebCallReply reply:
                OnWebRpcResponse(reply);
                break;
        }
    }
}
