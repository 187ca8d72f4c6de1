/*
 * Answers two kinds of question about one account: its profile with its online state, and which
 * account a text names. Both keep the waiting handlers in a dictionary, joined into one delegate
 * per key, and take them out as the answer is given, so that a later answer does not call them
 * again. A profile lookup also needs the table of states and the request flag that the periodic
 * refresh uses, and waits on them before it answers.
 */
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

public delegate void OnGetMultiplayerUserInfoHandler(string backendId, MultiplayerUserInfo userInfo);

public delegate void OnFindMultiplayerUserRequestResultHandler(MultiplayerFriendsHelper sender, bool success, string backendId,
    string errorMessage);

// Asking about one account.
public sealed partial class MultiplayerFriendsHelper
{
    // An answered account keeps its key, and so stays among those whose state is followed, until it is revoked.
    private readonly Dictionary<string, OnGetMultiplayerUserInfoHandler?> userInfoRequests = [];
    private readonly Dictionary<PlayerQuery, OnFindMultiplayerUserRequestResultHandler?> findUserResultHandlers = [];

    /// <summary>A friend or a recent player is answered for at once.</summary>
    public bool RequestMultiplayerUserInfo(string? backendId, OnGetMultiplayerUserInfoHandler handler)
    {
        if (string.IsNullOrEmpty(backendId)) return false;
        userInfoRequests[backendId] = userInfoRequests.GetValueOrDefault(backendId) + handler;
        if (GetFriendsOfLocalPlayer().Concat(client.LastActiveUsers).FirstOrDefault(user => user.BackendID == backendId) is { } known)
        {
            answer(known);
            return true;
        }

        // The key is entered before this, so that getKnownUserIDs already counts the account among
        // those that come first.
        refreshNetworkDataOfKnownUsers(force: true);
        return Backend.SendGetPlayerCombinedInfoRequest(backendId, (_, _, profile) =>
        {
            if (profile is null) return;
            // Profile and state come by separate requests, in either order. The wait also ends
            // when the flag drops, as on a lost connection, so the state may still be null.
            // IsUserOnline covers the player's own account, which is left out of those requests.
            After(Wait.While(() => networkFindFriendsRequestSent && statusOf(backendId) is null),
                () => answer(new(statusOf(backendId), profile) { IsOnline = IsUserOnline(backendId) }));
        });
    }

    public bool RevokeUserInfoRequest(string? backendId, OnGetMultiplayerUserInfoHandler handler)
    {
        if (!userInfoRequests.Remove(backendId ?? "", out var handlers)) return false;
        // With A and B waiting, revoking A puts B back. Once answered, the value is null, and null
        // minus a handler is null, so the key stays out.
        if (handlers - handler is { } rest) userInfoRequests[backendId!] = rest;
        return true;
    }

    /// <summary>Looks for the account that any one of the four texts names. Only one search runs at a time.</summary>
    public bool RequestFindMultiplayerUser(
        string? email, string? backendId, string? displayName, string? username, OnFindMultiplayerUserRequestResultHandler handler)
    {
        var query = BackendIntegration.QueryFor(email, backendId, displayName, username);
        if (!Backend.SendGetAccountInfoRequest(query, onFound)) return false;
        // Kept only after the request has gone out, so a refused search leaves no handler behind.
        findUserResultHandlers[query] = findUserResultHandlers.GetValueOrDefault(query) + handler;
        return true;

        void onFound(PlayerProfile? account, string errorMessage)
        {
            if (findUserResultHandlers.Remove(query, out var handlers))
                handlers?.Invoke(this, account is not null, account?.AccountId ?? "", errorMessage);
        }
    }

    public bool RevokeFindMultiplayerUserRequest(
        string? email, string? backendId, string? displayName, string? username, OnFindMultiplayerUserRequestResultHandler handler)
    {
        var query = BackendIntegration.QueryFor(email, backendId, displayName, username);
        // The search itself goes on, but onFound then finds no entry and calls nobody.
        if (!findUserResultHandlers.Remove(query, out var handlers)) return false;
        if (handlers - handler is { } rest) findUserResultHandlers[query] = rest;
        return true;
    }

    private void answer(MultiplayerUserInfo user)
    {
        if (userInfoRequests.GetValueOrDefault(user.BackendID) is not { } handlers) return;
        // Emptied before the call, so that a handler which asks again from inside is not wiped out
        // afterwards.
        userInfoRequests[user.BackendID] = null;
        handlers(user.BackendID, user);
    }
}
