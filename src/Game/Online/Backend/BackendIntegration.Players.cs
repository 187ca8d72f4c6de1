using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

// Friends, and other players' accounts.
public sealed partial class BackendIntegration
{
    private bool getAccountInfoOfOtherPlayerRequestSent;

    public event Action<BackendIntegration, IReadOnlyList<PlayerProfile>>? OnBackendFirendsListRecieved;
    public event OnBackendAccountOperationResultRecived? OnBackendAddFirendResultRecived;
    public event OnBackendAccountOperationResultRecived? OnBackendRemoveFirendResultRecived;

    public IReadOnlyList<PlayerProfile> Friends { get; private set; } = [];

    /// <summary>Names a player by those of the texts that are not empty.</summary>
    public static PlayerQuery QueryFor(string? email, string? backendID, string? displayName, string? username)
    {
        return new(given(email), given(backendID), given(displayName), given(username));

        static string? given(string? text) => text == "" ? null : text;
    }

    public bool SendGetFriendsInfoRequest() => ifLoggedIn(() => send(service.GetFriends(), friends =>
    {
        Friends = friends;
        OnBackendFirendsListRecieved?.Invoke(this, friends);
    }));

    public bool SendAddFriendRequest(string? email, string? backendID, string? displayName, string? username) => ifLoggedIn(() =>
        report(service.AddFriend(QueryFor(email, backendID, displayName, username)), null, () => OnBackendAddFirendResultRecived));

    public bool SendRemoveFriendRequest(string backendID) =>
        ifLoggedIn(() => report(service.RemoveFriend(backendID), null, () => OnBackendRemoveFirendResultRecived));

    /// <summary>One search at a time. The handler gets the account, or none and the error's text, and may start the next.</summary>
    public bool SendGetAccountInfoRequest(PlayerQuery query, Action<PlayerProfile?, string> handler)
    {
        if (getAccountInfoOfOtherPlayerRequestSent)
        {
            Log.Error("Other request is running. Only one slot for this type of request is available.");
            return false;
        }

        send(service.Find(query), account => finish(account, ""), error => finish(null, error));
        return getAccountInfoOfOtherPlayerRequestSent = true;

        void finish(PlayerProfile? account, string error)
        {
            getAccountInfoOfOtherPlayerRequestSent = false;
            handler(account, error);
        }
    }

    /// <summary>The handler gets the account's id and its profile, which is none after a failure.</summary>
    public bool SendGetPlayerCombinedInfoRequest(string backendID, Action<BackendIntegration, string, PlayerProfile?> handler) =>
        ifLoggedIn(() => send(service.Find(new(AccountId: backendID)),
            profile => handler(this, backendID, profile), _ => handler(this, backendID, null)));

    private bool ifLoggedIn(Action request)
    {
        if (IsLoggedIn) request();
        return IsLoggedIn;
    }
}
