/*
 * Answers calls by name, reading room snapshots, notifications, chat lines and accounts and
 * shaping them into string-keyed tables. Answer is the way in: it hands the call to Reply, whose
 * switch picks the work by name, and turns a thrown Refusal into a reply with code 1. Calls that
 * act within a game go through OwnRoom, which requires the session to be in the named room
 * already. Nothing is kept here between calls; state lives in the directory, inbox, chat log and
 * store.
 */
using System.Globalization;
using static Orvane.Protocol.RoomKeys;

namespace Orvane.Server;

/// <summary>The named calls. Each answers for the session's own account, whatever its parameters claim.</summary>
internal sealed class WebCalls(RoomDirectory directory, Inbox inbox, ChatLog chat, Store store, TimeProvider clock)
{
    private const int RecentPlayers = 20;

    /// <summary>
    /// The room properties that Listed passes on; one absent here reaches a list only if Listed
    /// adds it by hand.
    /// </summary>
    private static readonly string[] ListedKeys =
        [DisplayName, Password, TimeLimit, GameMode, SingleGameData, Turn, TurnName, GamePhase, ComputerCount, Round, GameNumber, LastMove];

    /// <summary>
    /// Snapshots are taken anew at each enumeration. The order by name also decides ties in the
    /// stable sort of the open games.
    /// </summary>
    private IEnumerable<RoomState> Rooms => directory.Rooms.Select(room => room.Snapshot).OrderBy(room => room.Name, StringComparer.Ordinal);

    public WebCallReply Answer(Session session, WebCall call)
    {
        var parameters = call.Parameters ?? [];
        try
        {
            // Only a Refusal becomes a reply; any other exception goes on to the caller of Answer.
            return new(call.Name, 0, "", Reply(session, call.Name, parameters));
        }
        catch (Refusal refusal)
        {
            // A refused invitation still names the invited account: for ptiid "a7" the table is a7
            // = false, the counterpart of the true that success gives.
            return new(call.Name, 1, refusal.Message, call.Name == "InviteToRoom"
                ? new() { [parameters.GetValueOrDefault("ptiid") ?? ""] = false }
                : null);
        }
    }

    private Table? Reply(Session session, string name, Dictionary<string, string> parameters)
    {
        var (me, roomName) = (session.UserId, parameters.GetValueOrDefault("GameId"));
        switch (name)
        {
            case "GetGameList":
                return Listed(Rooms.Where(room => room.MemberOf(me) is { IsOut: false }), me);
            // True sorts before false, so rooms that invited this account come first and survive
            // the cut made by Take.
            case "GetOpenGameList":
                return Listed(Rooms.Where(room => room.HasFreeSeat && room.MemberOf(me) is null)
                    .OrderByDescending(room => room.Invitations.Any(sent => sent.UserId == me)).Take(RoomDirectory.MostListed), me);
            case "GetInvitations":
                // Keyed by room name, so ToDictionary throws if one room holds two invitations for
                // the same account.
                return Rooms.SelectMany(room => room.Invitations.Where(sent => sent.UserId == me).Select(sent => (room.Name, sent)))
                    .ToDictionary(entry => entry.Name, object? (entry) =>
                        new Table { ["isid"] = entry.sent.SenderId, ["isn"] = entry.sent.SenderName });
            case "InviteToRoom":
                var invited = parameters.GetValueOrDefault("ptiid") ?? "";
                OwnRoom().Serve(session, (room, member) => room.Invite(member, invited));
                return new() { [invited] = true };
            // A room that is not found gets the same null reply as a rejection that went through.
            case "RejectInvitation":
                directory.Find(roomName)?.RejectInvitation(me);
                return null;
            case "GetKickedActorsInGame":
                return OwnRoom().Snapshot is { IsOver: false } playing
                    ? playing.Members.Where(member => member.AwaitsReplacement)
                    .ToDictionary(member => $"{member.Number}", object? (member) => member.Number)
                    : null;
            case "SendNotif":
                OwnRoom().Serve(session, (room, member) => room.Remind(member, Number("ActorNr"), (NotificationKind)Number("NotType")));
                return new() { ["Result"] = new Table { ["Sent"] = true } };
            case "GetNotifications":
                return inbox.List(me);
            case "SetReadNotifications":
                // The ids to mark are the parameter names; their values are ignored.
                inbox.MarkRead(me, parameters.Keys);
                return null;
            case "SaveUserToLastUsers":
                // Updates the row directly, without loading the account. The time set here is what
                // brings the account into GetLastUsers.
                store.Write(db => db.Users.Where(account => account.Id == me)
                    .ExecuteUpdate(set => set.SetProperty(account => account.LastSeen, clock.GetUtcNow().ToUnixTimeMilliseconds())));
                return null;
            case "GetLastUsers":
                // LastSeen starts at 0, which leaves out accounts that never entered the lobby.
                // ToList runs the query inside Read, and the tables are built in memory
                // afterwards.
                return store.Read(db => db.Users.Where(account => account.LastSeen > 0 && account.Id != me)
                    .OrderByDescending(account => account.LastSeen).Take(RecentPlayers).ToList())
                    .ToDictionary(account => account.Id, object? (account) => Recent(account));
            case "GetGlobalChatHistory":
                // The time is the key, so two kept lines must not share one, or ToDictionary
                // throws.
                return chat.Latest(ChatLog.Kept).ToDictionary(line => $"{line.Time}", object? (line) =>
                    new Table { ["n"] = line.SenderName, ["m"] = line.Text, ["u"] = line.UserId });
            default:
                throw new Refusal("No such call.");
        }

        LiveRoom OwnRoom() => session.Room is { } room && room.Snapshot.Name == roomName ? room : throw new Refusal("Not in that room.");

        // A missing or unreadable number becomes -1 rather than a refusal.
        int Number(string key) =>
            int.TryParse(parameters.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var number) ? number : -1;
    }

    private static Table Listed(IEnumerable<RoomState> rooms, string userId) => rooms.ToDictionary(room => room.Name, object? (room) =>
    {
        // Actor 0 stands for a user who is no member of the room.
        var (properties, actor) = (room.Properties, room.MemberOf(userId)?.Number ?? 0);
        // ToDictionary makes a new table, so the additions below leave the snapshot's properties
        // untouched. The restart flag is read under the key with the actor's number appended, but
        // written under the bare key.
        var entry = properties.Where(property => ListedKeys.Contains(property.Key)).ToDictionary();
        (entry["ActorNr"], entry[RestartRequested]) = (actor, properties.Get(RestartRequested + actor, false));
        (entry["ac"], entry["mp"], entry[GameEnded]) = (room.Members.Count(member => !member.IsReplaced), room.MaxPlayers, room.IsOver);
        if (room.IsStarted)
        {
            // A list knows a started room by its having somebody in turn, which it has not while the game is being set up.
            entry.TryAdd(Turn, ComputerActorBase);
            // With two humans the loop fills places 0 and 1: Turn followed by the place, or -1 if
            // unset, and o0 and o1, or 0 if unset.
            var order = new Table { [Humans] = properties.Get(Humans, 0) };
            for (var place = 0; place < properties.Get(Humans, 0); place++)
            {
                (order[Turn + place], order[$"o{place}"]) = (properties.Get(Turn + place, -1), properties.Get(Humans + place, 0));
            }

            entry[Humans] = order;
        }

        return entry;
    });

    private static Table Recent(Account account)
    {
        var profile = account.ToProfile();
        var title = new Table
        {
            ["Created"] = Date(profile.Created),
            ["LastLogin"] = Date(profile.LastLogin),
            ["DisplayName"] = profile.DisplayName
        };
        var payload = new Table
        {
            ["AccountInfo"] = new Table { ["AccountId"] = profile.AccountId, ["Username"] = profile.Username, ["TitleInfo"] = title },
            ["PlayerStatistics"] = profile.Statistics
                .Select(object (figure) => new Table
                {
                    ["StatisticName"] = figure.StatisticName,
                    ["Value"] = figure.Value,
                    ["Version"] = figure.Version
                }).ToArray(),
        };
        return new() { ["to"] = account.LastSeen, ["ud"] = new Table { ["InfoResultPayload"] = payload } };

        // The Z is a literal and nothing is converted, so the time must be in UTC already; null
        // stays null, as for an account without a last login.
        static string? Date(DateTime? utc) => utc?.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
    }
}
