/*
 * Builds the lobby's picture of rooms by merging the live listings with saved games, and handles
 * invitations from both ends. The refresh methods only send requests; the getters read what
 * networkGameClient holds at that moment, and announceRooms passes the three lists to the
 * listeners. Inviting takes two steps: the request marks the account as unanswered, then the
 * server's reply clears the mark and, on success, records the invitation in the room's properties.
 */
using Orvane.Protocol;
using static Orvane.OnlineMultiplayer.RoomGameClient;

namespace Orvane.OnlineMultiplayer;

// The lists of rooms, and invitations.
public sealed partial class MultiplayerHelper
{
    /// <summary>
    /// Accounts whose invitation still awaits a reply. forgetRoom clears the set too, so a late
    /// reply about that room finds no mark and records nothing.
    /// </summary>
    private readonly HashSet<string> unansweredInvitations = [];

    /// <summary>The account's games, the open rooms and the invitations.</summary>
    public event Action<MultiplayerHelper, List<RoomGameInfo>, List<RoomGameInfo>, List<InvitationToRoomInfo>>? OnGamesListRecived;

    /// <summary>The invited account, and whether it was invited.</summary>
    public event Action<MultiplayerHelper, string, bool>? OnInviteToRoomResponseRecived;

    public bool RefreshSavedRoomsList() => IsConnectedAndInLobby && networkGameClient.WebCall(GetGameListServerHandlerName);

    public bool RefreashOpenSavedRoomsList() => networkGameClient.WebCall(GetOpenGameListServerHandlerName);

    public bool RefreshPlayersInvitationsList() => networkGameClient.WebCall(GetPlayersInvitationsListServerHandlerName);

    public List<RoomGameInfo> GetSavedGamesInfo() => [.. networkGameClient.SavedGames];

    /// <summary>The rooms with a free seat: first those that somebody is in, then the others.</summary>
    public List<RoomGameInfo> GetOpenRoomsList()
    {
        // Listings come before the waiting rooms because DistinctBy keeps the first entry of a
        // name: a room found in both is shown by its live description.
        var listings = IsLocalClientAbleToJoinRoom ? networkGameClient.RoomInfoList : [];
        var waiting = networkGameClient.OpenSavedGames.Where(room => room.HasFreeSeat);
        // A room of a mode that this game does not know can be neither shown nor joined.
        return
        [
            .. listings.Select(describeIfOpen).OfType<RoomGameInfo>().Concat(waiting)
                .Where(room => room.GameMode is GameModeType.Campaign or GameModeType.SingleGame).DistinctBy(room => room.RoomName),
        ];
    }

    /// <summary>
    /// An inner join: an invitation shows only while its room is among the open ones. If the room
    /// fills up, the invitation is left out here but not rejected.
    /// </summary>
    public List<InvitationToRoomInfo> GetInvitationsList() => !IsConnectedAndInLobby ? [] :
    [
        .. networkGameClient.Invitations.Join(GetOpenRoomsList(), invitation => invitation.RoomID, room => room.RoomName,
            (invitation, room) => new InvitationToRoomInfo(room, invitation.SenderDisplayName, invitation.SenderBackendID)),
    ];

    public bool IsLocalPlayerInvitedToRoomInLobby(string roomId) => GetInvitationsList().Any(sent => sent.RoomGameInfo.RoomName == roomId);

    /// <summary>
    /// The mark is added after the other checks, so a refused call leaves none behind. Add returns
    /// false for an account that is already waiting, which stops a second request.
    /// </summary>
    public bool InvitePlayerToCurrentRoom(string? backendId) =>
        !string.IsNullOrEmpty(backendId) && IsEditingSeats && !WasPlayerInvitedToCurrentRoom(backendId)
            && !IsMultiplayerUserInRoom(backendId)
        && unansweredInvitations.Add(backendId) && callAboutRoom(InvitePlayerToRoomServerHandlerName, ("ptiid", backendId));

    public bool WasPlayerInvitedToCurrentRoom(string? backendId) => !string.IsNullOrEmpty(backendId)
        && Enumerable.Range(0, read(RoomKeys.InvitationCount, 0)).Any(place => read(RoomKeys.Invited + place, "") == backendId);

    /// <summary>The accounts invited to the current room that have not come in, in the order of their invitations.</summary>
    public List<string> GetInvitedPlayersNotInRoom() => [.. Enumerable.Range(0, read(RoomKeys.InvitationCount, 0))
        .Select(place => read(RoomKeys.Invited + place, "")).Where(id => id != "" && !IsMultiplayerUserInRoom(id)).Distinct()];

    public bool RejectInvitation(string? roomId) =>
        !string.IsNullOrEmpty(roomId)
            && networkGameClient.WebCall(RejectInvitationServerHandlerName, new() { [GameIDRequestParameterName] = roomId });

    public bool IsMultiplayerUserInRoom(string? backendId) => GetActorIDFromBackendUserID(backendId) != -1;

    /// <summary>
    /// Returns false outside a room. The room's name is added here, so callers must not pass that
    /// key themselves: ToDictionary throws on a duplicate.
    /// </summary>
    private bool callAboutRoom(string name, params (string Key, string Value)[] parameters) => CurrentRoom is { } room
        && networkGameClient.WebCall(name, parameters.Append((GameIDRequestParameterName, room.Name)).ToDictionary());

    /// <summary>
    /// Null means "do not list". The account's own saved game is returned as the saved object
    /// itself, updated in place and without the name filter; any other room stays hidden while its
    /// filtered name is blank.
    /// </summary>
    private RoomGameInfo? describeIfOpen(RoomListing listing)
    {
        var room = new RoomGameInfo().SetupFromNetworkRoomInfo(listing, isOnline: true);
        if (!room.HasFreeSeat) return null;
        if (networkGameClient.SavedGames.Find(game => game.RoomName == listing.Name) is not { } own)
            return withFilteredName(room).DisplayRoomNameChecked ? room : null;

        (own.PlayersCount, own.RoomIsOnline) = (room.PlayersCount, true);
        return own;
    }

    private RoomGameInfo withFilteredName(RoomGameInfo room)
    {
        room.DisplayRoomName = NameProfanityCheckHelper.GetCheckedName(room.DisplayRoomName, addToCheckIfNotExists: true);
        room.DisplayRoomNameChecked = !string.IsNullOrWhiteSpace(room.DisplayRoomName);
        return room;
    }

    private void announceRooms() => OnGamesListRecived?.Invoke(this, GetSavedGamesInfo(), GetOpenRoomsList(), GetInvitationsList());

    // Only an invitation that the server took is recorded, so that one that failed can be tried again.
    private void OnInviteToRoomResponseRecivedFromserver(string invitedId, bool success)
    {
        if (unansweredInvitations.Remove(invitedId) && success)
        {
            // With a count of 2 the account goes to place 2 and the count becomes 3. Both travel
            // in one write, so the count does not cover a place that is still empty.
            var count = read(RoomKeys.InvitationCount, 0);
            networkGameClient.SetProperties(new() { [RoomKeys.InvitationCount] = count + 1, [RoomKeys.Invited + count] = invitedId });
        }

        OnInviteToRoomResponseRecived?.Invoke(this, invitedId, success);
    }
}
