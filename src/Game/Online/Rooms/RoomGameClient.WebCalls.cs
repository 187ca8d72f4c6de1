/*
 * Takes the replies to the named web calls, turns their loosely typed tables into records, keeps
 * the latest lists and raises an event for each kind. OnWebRpcResponse is the entry point and
 * chooses by the reply's name. Most lists are stored before their event is raised, so handlers can
 * read the properties; notifications, chat history and kicked actors are only passed on with the
 * event. Room lists take a detour through roomsProfanityHelper and are stored and announced from
 * its callback. forgetLists empties the stored state between accounts.
 */
using System.Globalization;
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

// The named calls, and what their replies hold.
public sealed partial class RoomGameClient
{
    public const string GameIDRequestParameterName = "GameId";
    public const string GetGameListServerHandlerName = "GetGameList";
    public const string GetOpenGameListServerHandlerName = "GetOpenGameList";
    public const string GetPlayersInvitationsListServerHandlerName = "GetInvitations";
    public const string GetGlobalChatHistoryServerHandlerName = "GetGlobalChatHistory";
    public const string SendNotificationServerHandlerName = "SendNotif";
    public const string GetKickedActorsInGameServerHandlerName = "GetKickedActorsInGame";
    public const string SaveUserToLastUsersServerHandlerName = "SaveUserToLastUsers";
    public const string GetLastActiveUsersServerHandlerName = "GetLastUsers";
    public const string InvitePlayerToRoomServerHandlerName = "InviteToRoom";
    public const string RejectInvitationServerHandlerName = "RejectInvitation";
    public const string GetNotificationServerHandlerName = "GetNotifications";
    public const string SetReadNotificationsServerHandlerName = "SetReadNotifications";

    public event Action? OnSavedGamesListUpdate;
    public event Action? OnOpenSavedGamesListUpdate;
    public event Action? OnInvitationsListUpdate;
    public event Action? OnLastActiveUsersIDsListRecived;
    public event Action<ChatLine[]>? OnGlobalChatHistoryRecived;

    /// <summary>The kicked actors; none when the call failed.</summary>
    public event Action<int[]?>? OnKickedActorsListRecived;
    /// <summary>
    /// Carries the key of the reply's first entry and whether its value was the boolean true.
    /// </summary>
    public event Action<string, bool>? OnInviteToRoomResponseRecived;
    public event Action<List<MultiplayerNotification>>? OnNotificationsListRecived;
    public event Action? OnNotificationsSetAsRead;

    public List<RoomGameInfo> SavedGames { get; private set; } = [];
    public List<RoomGameInfo> OpenSavedGames { get; private set; } = [];
    /// <summary>
    /// Tells an account without saved games from one whose list has not arrived, as SavedGames is
    /// empty in both cases.
    /// </summary>
    public bool SavedGamesListInitialized { get; private set; }
    public bool OpenSavedGamesListInitialized { get; private set; }
    public List<InvitationToRoomBasicInfo> Invitations { get; private set; } = [];

    /// <summary>Newest first.</summary>
    public List<MultiplayerUserInfo> LastActiveUsers { get; private set; } = [];

    public IEnumerable<string> LastActiveUsersIDs => LastActiveUsers.Select(user => user.BackendID);

    /// <summary>
    /// A missing level becomes an empty table, so chains of lookups end in default values and need
    /// no null checks.
    /// </summary>
    private static PropertyTable nested(PropertyTable table, string key) => table.Get<PropertyTable>(key, []);

    private static MultiplayerUserInfo readRecentPlayer(PropertyTable entry)
    {
        // The path is ud, InfoResultPayload, AccountInfo, TitleInfo. The statistics hang on the
        // payload itself, beside the account.
        var payload = nested(nested(entry, "ud"), "InfoResultPayload");
        var account = nested(payload, "AccountInfo");
        var title = nested(account, "TitleInfo");
        Statistic[] statistics = [.. payload.Get<object?[]>("PlayerStatistics", []).OfType<PropertyTable>()
            .Select(figure => new Statistic(figure.Get("StatisticName", ""), figure.Get("Value", 0), figure.Get("Version", 0)))];
        // The reply says nothing of the network status, so null is passed and the user counts as
        // offline until UpdateNetworkData is called.
        return new(null, new(account.Get("AccountId", ""), account.Get("Username", ""), title.Get("DisplayName", ""),
            date("Created"), date("LastLogin"), statistics));

        // Times with an offset are converted to UTC: 10:00+02:00 becomes 08:00. Text that is
        // missing or cannot be parsed gives the default DateTime, not null.
        DateTime date(string key) =>
            DateTime.TryParse(title.Get(key, ""), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time)
                ? time
                : default;
    }

    // The next account to sign in must see nothing of this one's.
    private void forgetLists()
    {
        // Comes before the clearing because a room check still under way would otherwise store the
        // old account's rooms afterwards, through the callback in readRooms.
        roomsProfanityHelper.Cancel();
        (SavedGames, OpenSavedGames, Invitations, LastActiveUsers) = ([], [], [], []);
        // Goes back to "not yet received", so that the empty lists are not taken for the next
        // account's answer. No update event is raised here.
        SavedGamesListInitialized = OpenSavedGamesListInitialized = false;
    }

    private void OnWebRpcResponse(WebCallReply reply)
    {
        var (parameters, failed) = (reply.Parameters ?? [], reply.ResultCode != 0);
        // An entry whose value is not a table is kept with an empty one, so its key still counts.
        // The invitation, chat and notification cases build on this.
        var tables = parameters.Select(entry => (entry.Key, Table: entry.Value as PropertyTable ?? [])).ToList();
        if (failed) Log.Warning($"The call {reply.Name} failed with {reply.ResultCode}. {reply.Message}");
        // The order of the cases matters. Invitations and kicked actors stand before the failure
        // case because their listeners are told of failures too; the cases after it can rely on a
        // successful call, and a failed one leaves their lists as they were.
        switch (reply.Name)
        {
            // The guard is needed by First() below. A reply without entries raises no event.
            case InvitePlayerToRoomServerHandlerName when parameters.Count > 0:
                OnInviteToRoomResponseRecived?.Invoke(parameters.First().Key, parameters.First().Value is true);
                break;
            case GetKickedActorsInGameServerHandlerName:
                // Null marks a failed call, while an empty array means that nobody was kicked.
                // Values that are not integers are dropped.
                OnKickedActorsListRecived?.Invoke(failed ? null : [.. parameters.Values.OfType<int>()]);
                break;
            case var _ when failed:
                break;
            case GetGameListServerHandlerName:
                readRooms(rooms => (SavedGames, SavedGamesListInitialized) = (rooms, true), OnSavedGamesListUpdate);
                break;
            case GetOpenGameListServerHandlerName:
                readRooms(rooms => (OpenSavedGames, OpenSavedGamesListInitialized) = (rooms, true), OnOpenSavedGamesListUpdate);
                break;
            case GetPlayersInvitationsListServerHandlerName:
                Invitations = tables.ConvertAll(entry =>
                    new InvitationToRoomBasicInfo(entry.Key, entry.Table.Get("isn", ""), entry.Table.Get("isid", "")));
                OnInvitationsListUpdate?.Invoke();
                break;
            case GetLastActiveUsersServerHandlerName:
                // Sorting comes before the conversion because the "to" value does not survive in
                // MultiplayerUserInfo. Entries without it count as 0 and go last.
                LastActiveUsers =
                    [.. tables.OrderByDescending(entry => entry.Table.Get("to", 0L)).Select(entry => readRecentPlayer(entry.Table))];
                OnLastActiveUsersIDsListRecived?.Invoke();
                break;
            case GetNotificationServerHandlerName:
                // An empty list counts too, or an account's first notification would be taken for its first list.
                OnNotificationsListRecived?.Invoke(tables.ConvertAll(entry => new MultiplayerNotification(entry.Table)));
                break;
            case SetReadNotificationsServerHandlerName:
                OnNotificationsSetAsRead?.Invoke();
                break;
            case GetGlobalChatHistoryServerHandlerName:
                // The key of an entry is the message's time written as text; a key that is not a
                // number gives time 0, and the message is kept.
                OnGlobalChatHistoryRecived?.Invoke([.. tables.Select(entry => new ChatLine(
                    entry.Table.Get("n", ""), entry.Table.Get("m", ""), entry.Table.Get("u", ""),
                    long.TryParse(entry.Key, out var time) ? time : 0))]);
                break;
        }

        void readRooms(Action<List<RoomGameInfo>> keep, Action? announce)
        {
            // Limits.ListedRooms bounds how many entries are turned into rooms, whatever the size
            // of the reply.
            List<RoomGameInfo> rooms = [.. ServerBounds.First(parameters, Limits.ListedRooms, "rooms")
                .Select(entry => new RoomGameInfo().SetupFromKeyValuePairWebResponse(entry))];
            // The list is stored only once the check calls back, so until then the properties
            // still hold the previous rooms.
            roomsProfanityHelper.Check(rooms, () =>
            {
                // Storing comes first because listeners read the property: the notifications
                // helper searches SavedGames as soon as it is told of the update.
                keep(rooms);
                announce?.Invoke();
            });
        }
    }
}
