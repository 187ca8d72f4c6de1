/*
 * Keeps a table of online states by account id and joins it with the backend's friends and the
 * client's recent players. A refresh runs in two stages: sendRefreshDataRequests asks for friends
 * and recent players, and each answer then leads to refreshNetworkDataOfKnownUsers, which may ask
 * the room server for states. The answer to that replaces the table and raises both list events. A
 * timer, a sign-in result and the facade's entry to the lobby each set off a refresh, and a lost
 * connection empties the table.
 */
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

/// <summary>The friends, the recent players, and who of all the accounts in sight is online.</summary>
public sealed partial class MultiplayerFriendsHelper : Component
{
    private const float refreshTimeInterval = 30;

    private readonly MultiplayerHelper online;
    private readonly RoomGameClient client;
    private Dictionary<string, FriendStatus> onlineStatusOfKnownPlayers = [];
    /// <summary>
    /// Set when a request for states goes out; cleared by its answer, a new refresh or a lost
    /// connection. While it is set, only a forced refresh sends another.
    /// </summary>
    private bool networkFindFriendsRequestSent;

    public MultiplayerFriendsHelper(MultiplayerHelper facade, RoomGameClient roomClient)
    {
        (online, client) = (facade, roomClient);
        client.OnFriendsInfoUpdated += OnNetworkFriendsInfoUpdated;
        client.OnLastActiveUsersIDsListRecived += () =>
        {
            announceLastActiveUsers();
            // An id without an entry was not covered by the last answer, so it is asked about even
            // while a request is out.
            refreshNetworkDataOfKnownUsers(force: client.LastActiveUsersIDs.Any(id => !onlineStatusOfKnownPlayers.ContainsKey(id)));
        };
        client.OnStateChanged += () =>
        {
            if (!client.IsConnected) (onlineStatusOfKnownPlayers, networkFindFriendsRequestSent) = ([], false);
        };
        // A failed sign-in needs no check here, since sendRefreshDataRequests does nothing without
        // a connection.
        online.OnUserLoginOperationResultRecived += (_, _, _) => sendRefreshDataRequests();
    }

    public event Action<MultiplayerFriendsHelper, List<MultiplayerUserInfo>>? OnFriendsListUpdated;
    public event Action<MultiplayerFriendsHelper, List<MultiplayerUserInfo>>? OnLastActiveUsersListUpdated;
    public event Action<MultiplayerFriendsHelper, bool, string>? OnAddFirendResultRecived;
    public event Action<MultiplayerFriendsHelper, bool, string>? OnRemoveFirendResultRecived;

    private static BackendIntegration Backend => BackendIntegration.BackendIntegrationInstance;

    /// <summary>
    /// The player's own id is left out of the requests for states, so the connection itself gives
    /// the answer.
    /// </summary>
    public bool IsUserOnline(string? backendId) => !string.IsNullOrEmpty(backendId)
        && (backendId == Backend.BackendId ? client.IsConnected : statusOf(backendId) is { IsOnline: true });

    public List<MultiplayerUserInfo> GetFriendsOfLocalPlayer() =>
        client.IsConnected ? [.. Backend.Friends.Select(friend => new MultiplayerUserInfo(statusOf(friend.AccountId), friend))] : [];

    public bool IsUserFriendOfLocalPlayer(string? backendId) => GetFriendsOfLocalPlayer().Any(friend => friend.BackendID == backendId);

    public List<MultiplayerUserInfo> GetLastActiveUsersList() => [.. client.LastActiveUsers];

    public bool AddFriend(string? email, string? backendId, string? displayName, string? username) =>
        client.IsConnected && Backend.SendAddFriendRequest(email, backendId, displayName, username);

    public bool RemoveFriend(string backendId) => client.IsConnected && Backend.SendRemoveFriendRequest(backendId);

    public IEnumerator forceTosendRefreshDataRequestsWithDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        sendRefreshDataRequests();
    }

    protected override void OnCreated()
    {
        Backend.OnBackendFirendsListRecieved += (_, _) =>
        {
            // Listeners get the list at once with the states known so far, and again when the
            // server's answer brings newer ones.
            OnFriendsListUpdated?.Invoke(this, GetFriendsOfLocalPlayer());
            refreshNetworkDataOfKnownUsers(force: Backend.Friends.Any(friend => statusOf(friend.AccountId) is null));
        };
        Backend.OnBackendAddFirendResultRecived += (_, success, error) => onFriendsChanged(OnAddFirendResultRecived, success, error);
        Backend.OnBackendRemoveFirendResultRecived += (_, success, error) => onFriendsChanged(OnRemoveFirendResultRecived, success, error);
    }

    protected override void OnEnabled() => WhileEnabled(() => StartRoutine(refreshingBackendFriendsLoop()), StopRoutines);

    private FriendStatus? statusOf(string backendId) => onlineStatusOfKnownPlayers.GetValueOrDefault(backendId);

    private IEnumerator refreshingBackendFriendsLoop()
    {
        // Refreshes come at about 0, 30 and 60 seconds and so on. One without a connection sends
        // nothing, and the loop goes on.
        sendRefreshDataRequests();
        while (true) yield return forceTosendRefreshDataRequestsWithDelay(refreshTimeInterval);
    }

    private void sendRefreshDataRequests()
    {
        if (!client.IsConnected) return;
        // Cleared so that a request left unanswered cannot block this refresh. If the friends
        // arrive first, they send for the states and set the flag again; the recent players then
        // send once more only if one of them has no entry.
        networkFindFriendsRequestSent = false;
        Backend.SendGetFriendsInfoRequest();
        client.WebCall(RoomGameClient.GetLastActiveUsersServerHandlerName);
    }

    private void onFriendsChanged(Action<MultiplayerFriendsHelper, bool, string>? listeners, bool success, string error)
    {
        // This only sends the request, so listeners hear the result first and the new list follows
        // through OnFriendsListUpdated.
        if (success) Backend.SendGetFriendsInfoRequest();
        listeners?.Invoke(this, success, error);
    }

    // The server answers for a limited number of accounts, so those that a window waits for come first.
    private string[] getKnownUserIDs() =>
    [
        .. userInfoRequests.Keys.Concat(Backend.Friends.Select(friend => friend.AccountId))
            .Concat(online.GetMultiplayerPlayersInfoList().Select(seat => seat.BackendID))
            .Concat(client.LastActiveUsersIDs).Concat(online.GetUsersIDsOnChat()).Except(["", Backend.BackendId]),
    ];

    private void refreshNetworkDataOfKnownUsers(bool force)
    {
        // With no ids nothing is sent and the flag keeps its value; otherwise it takes what
        // FindFriends returns, so a request that did not go out holds nobody up.
        if ((force || !networkFindFriendsRequestSent) && getKnownUserIDs() is [_, ..] ids)
            networkFindFriendsRequestSent = client.FindFriends(ids);
    }

    /// <summary>
    /// The table is replaced whole, so an account missing from the answer has no state any more,
    /// which is why each request names all known ids. ToDictionary throws if a UserId comes twice.
    /// </summary>
    private void OnNetworkFriendsInfoUpdated(FriendStatus[] entries)
    {
        (networkFindFriendsRequestSent, onlineStatusOfKnownPlayers) = (false, entries.ToDictionary(entry => entry.UserId));
        OnFriendsListUpdated?.Invoke(this, GetFriendsOfLocalPlayer());
        announceLastActiveUsers();
    }

    /// <summary>
    /// Runs for a new list of recent players and for new states, since either may come first.
    /// </summary>
    private void announceLastActiveUsers()
    {
        client.LastActiveUsers.ForEach(user => user.UpdateNetworkData(statusOf(user.BackendID)));
        OnLastActiveUsersListUpdated?.Invoke(this, GetLastActiveUsersList());
    }
}
