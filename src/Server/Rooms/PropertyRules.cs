/*
 * Decides whether a table of property changes may enter a room, and throws a Refusal if not; it
 * changes neither the table nor the room. CheckCreation, CheckWrite and CheckStart each hand
 * CheckEach their own rule, and CheckEach first holds every key to the known names, types and
 * ranges. Checks that need several keys together, such as seats, colours and chat lines, stand
 * beside it. The caller must check before it applies the changes, since the rules compare them
 * with the room as it was.
 */
using System.Text.RegularExpressions;
using static Orvane.Protocol.RoomKeys;

namespace Orvane.Server;

/// <summary>Which room properties exist, what they hold, and who may write them.</summary>
internal static partial class PropertyRules
{
    /// <summary>
    /// The group of a key picks the rule for who may write it and when, and how high its number may
    /// go. The type of its value is checked apart from that.
    /// </summary>
    private enum Group { Setting, Own, Color, Computer, InGameId, Invitation, Restart, Game, Chat }

    private const int ChatSlots = 8;

    // A key that is followed by a number ends in '#' here.
    private static readonly Dictionary<string, (Group Group, Type Type)> Known = new (Group Group, Type Type, string[] Keys)[]
    {
        (Group.Setting, typeof(string), [DisplayName, Board, BoardName, Password]),
        (Group.Setting, typeof(int), [TimeLimit, GameMode, CharacterSelection, BoardSource]),
        (Group.Setting, typeof(long), [SingleGameData]),
        (Group.Own, typeof(bool), [Ready + "#", RestartRequested + "#"]),
        (Group.Own, typeof(int), [SavedMap + "#"]),
        (Group.Color, typeof(int), [Color + "#"]),
        (Group.Computer, typeof(int), [ComputerCount, ComputerList + "#", ComputerType + "#", ComputerInGameId + "#"]),
        (Group.Computer, typeof(string), [ComputerName + "#"]),
        (Group.InGameId, typeof(int), [InGameId + "#"]),
        (Group.Invitation, typeof(int), [InvitationCount]),
        (Group.Invitation, typeof(string), [Invited + "#"]),
        (Group.Restart, typeof(bool), [Restarted]),
        (Group.Game, typeof(byte[]), [Game]),
        (Group.Game, typeof(bool), [GameEnded, KeepTimeLimit]),
        (Group.Game, typeof(long), [LastMove]),
        (Group.Game, typeof(int),
            [GamePhase, Round, GameNumber, ControllerExpected, ComputerExpected, Turn, Turn + "#", Humans, Humans + "#"]),
        (Group.Game, typeof(string), [TurnName, TurnName + "#"]),
        (Group.Chat, typeof(string), [ChatText + "#", ChatName + "#", ChatUser + "#"]),
        (Group.Chat, typeof(int), [ChatActor + "#"]),
        (Group.Chat, typeof(long), [ChatTime + "#"]),
    }.SelectMany(row => row.Keys.Select(key => (key, row))).ToDictionary(entry => entry.key, entry => (entry.row.Group, entry.row.Type));

    /// <summary>
    /// Settings are free within their types and ranges, while colours and computers may only be
    /// written as 0, so that a new room has no seat taken. A missing name counts as empty and is
    /// refused; a missing time limit counts as 0, which starts no clock.
    /// </summary>
    public static void CheckCreation(Table properties)
    {
        CheckEach(properties, (group, _, _, value) => group == Group.Setting || group is Group.Color or Group.Computer && value is 0);
        Refusal.Unless(properties.Get(DisplayName, "").Length is > 0 and <= Limits.NameLength
            && properties.Get(TimeLimit, 0) is >= 0 and <= 30, "Bad settings.");
    }

    /// <summary>Checks an ordinary write, and gives the member whose seat it hands to a computer, if any.</summary>
    /// <param name="relayed">The room chat's latest lines as the room relayed them.</param>
    public static Member? CheckWrite(RoomState room, Member writer, bool isMaster, Table changes, IEnumerable<RoomLine> relayed)
    {
        // After the start, writing a member's InGameId is what marks a handover of their seat.
        // Without one, this stays null and the rules below refuse colours, computers and InGameId
        // in a started game.
        var replaced = room.IsStarted ? room.Members.Find(member => changes.ContainsKey(InGameId + member.Number)) : null;
        var editsSeats = !room.IsStarted && writer == room.Members[0];

        // The computer that takes a player's seat goes by the player's name, which an earlier server may have let pass.
        CheckEach(changes, keptName: replaced?.NickName, allowed: (group, key, number, value) => group switch
        {
            Group.Own => number == writer.Number,
            Group.Color or Group.Computer or Group.InGameId when replaced is not null =>
                (replaced == writer || replaced.IsOut) && !replaced.IsReplaced && FitsReplacement(room, replaced, changes, key, value),
            Group.Color => !room.IsStarted && MayGive(room.Properties.Get(key, 0)) && MayGive(value as int? ?? 0),
            Group.Computer => editsSeats && (key != ComputerCount || value is int count && room.Members.Count + count <= room.MaxPlayers),
            Group.Invitation => editsSeats,
            Group.Restart => value is false,
            Group.Game => isMaster && room.IsStarted && value is not null,
            Group.Chat => isMaster,
            _ => false,
        });
        // Counts the keys the room would have afterwards: only those it lacks add to the number,
        // so a full room still takes new values for old keys.
        Refusal.Unless(room.Properties.Count + changes.Keys.Count(key => !room.Properties.ContainsKey(key)) <= Limits.PropertiesPerRoom,
            "Too many properties.");
        CheckChat(room, changes, relayed);

        // Taking a colour gives up the one held before, so a seat never holds two. Only a write of colours is checked, so that a
        // room stored before this rule, with a seat holding two, still takes its game's saves.
        var colours = Enumerable.Range(0, Limits.Seats).Select(index => Color + index).ToList();
        if (colours.Any(changes.ContainsKey))
        {
            // Looks at the colours as they would stand after the write. If actor 3 holds colour 0
            // and writes only colour 1, the holders are 3 and 3, which is refused; the same write
            // must also set colour 0 to 0.
            var holders = colours.Select(key => (changes.ContainsKey(key) ? changes : room.Properties).Get(key, 0))
                .Where(actor => actor != 0).ToList();
            Refusal.Unless(holders.Count == holders.Distinct().Count(), "A seat has one colour.");
        }
        return replaced;

        // Asked of both the present holder and the new one, so nobody takes a colour from another
        // player or gives one to them. Only the owner, before the start, moves computers.
        bool MayGive(int actor) => actor == 0 || actor == writer.Number || editsSeats && actor > ComputerActorBase;
    }

    public static void CheckStart(RoomState room, Member starter, Table changes)
    {
        Refusal.Unless(!room.IsStarted, "The game has started already.");
        Refusal.Unless(room.SeatsTaken >= 2
            && room.Members.All(member => room.Properties.Get(Ready + member.Number, false)), "Not everybody is ready.");
        // Anybody in a full room may start it, so that it need not wait for its owner.
        Refusal.Unless(starter == room.Members[0] || room.SeatsTaken >= room.MaxPlayers, "Only the owner starts a room that is not full.");
        CheckEach(changes, (group, key, _, value) => value is not null && group switch
        {
            Group.Color => room.Properties.Get(key, 0) is var holder && (holder == 0 || value.Equals(holder)),
            Group.Computer =>
                key.StartsWith(ComputerName, StringComparison.Ordinal) || key.StartsWith(ComputerInGameId, StringComparison.Ordinal),
            Group.Own => key.StartsWith(RestartRequested, StringComparison.Ordinal) && value is false,
            Group.Restart => value is false,
            _ => group is Group.InGameId or Group.Game,
        });
        // Each member needs a seat whose colour names them: for actor 7, InGameId 2 needs colour 2
        // to be 7. A missing seat reads as -1, whose colour is not there, so it gives 0 and fails.
        // As one colour names one actor, no two members share a seat. Start relies on this when it
        // sets the seats and stores the game.
        Refusal.Unless(
            changes.ContainsKey(Game) && changes.Get(GamePhase, 0) > 0
            && room.Members.All(member => changes.Get(Color + changes.Get(InGameId + member.Number, -1), 0) == member.Number),
            "The seats or the game are missing.");
    }

    /// <summary>
    /// Works out the five entries a handover must contain and compares them with the write. With
    /// one computer so far, new id 2 and actor 7 in seat 3, the count becomes 2, list entry 1 holds
    /// 2, the computer's InGameId is 3, colour 3 is ComputerActorBase + 2 and actor 7's InGameId is
    /// -1.
    /// </summary>
    private static bool FitsReplacement(RoomState room, Member replaced, Table changes, string key, object? value)
    {
        var count = room.Properties.Get(ComputerCount, 0);
        var id = changes.Get(ComputerList + count, 0);
        Table due = new()
        {
            [InGameId + replaced.Number] = -1,
            [ComputerCount] = count + 1,
            [ComputerList + count] = id,
            [ComputerInGameId + id] = replaced.Seat,
            [Color + replaced.Seat] = ComputerActorBase + id,
        };
        // An id that already has a type is in use and is refused. Beyond the five entries only the
        // new computer's name and type may come along, so one write cannot hand over a second
        // seat.
        return id is > 0 and < ComputerActorBase && !room.Properties.ContainsKey(ComputerType + id)
            && due.All(entry => entry.Value!.Equals(changes.GetValueOrDefault(entry.Key)))
            && (due.ContainsKey(key) || value is not null && (key == ComputerName + id || key == ComputerType + id));
    }

    /// <summary>
    /// The master keeps the room chat's history, but a line in it is always its sender's: one that the room relayed, or one that
    /// the history holds already and that moves up. It names its sender as they were when they sent it, or as they are now.
    /// </summary>
    private static void CheckChat(RoomState room, Table changes, IEnumerable<RoomLine> relayed)
    {
        var slots = changes.Keys.Select(key => KeyParts().Match(key).Groups)
            .Where(parts => parts[2].Success && parts[1].Value is ChatText or ChatActor or ChatName or ChatUser)
            .Select(parts => parts[2].Value).Distinct().ToList();
        if (slots.Count == 0)
        {
            return;
        }

        // The history is read as it was before the write, so a line moving from slot 3 to slot 2
        // still finds its source.
        var sources = Enumerable.Range(0, ChatSlots).Select(slot => LineAt($"{slot}", room.Properties.GetValueOrDefault))
            .OfType<RoomLine>().Concat(relayed).ToList();
        foreach (var slot in slots)
        {
            // A write may touch only part of a line, so the rest comes from the room. A null in
            // the changes counts as written and does not fall back to the room; a slot whose text
            // is cleared holds no line to check.
            if (LineAt(slot, key => changes.TryGetValue(key, out var value) ? value : room.Properties.GetValueOrDefault(key)) is { } line)
            {
                // Joining again may change a nickname, so the present name is good too. Once the
                // actor is no longer found, only the name as sent will do.
                var now = room.Actor(line.Actor ?? 0);
                var named = (line.NickName, line.UserId);
                Refusal.Unless(sources.Any(source => (source.Text, source.Actor) == (line.Text, line.Actor)
                    && (named == (source.NickName, source.UserId) || now is not null && named == (now.NickName, now.UserId))),
                    "A chat line names its own sender.");
            }
        }
    }

    private static RoomLine? LineAt(string slot, Func<string, object?> read) => read(ChatText + slot) is string text
        ? new(text, read(ChatActor + slot) as int?, read(ChatName + slot) as string, read(ChatUser + slot) as string)
        : null;

    /// <summary>
    /// A null value passes the type and range checks, so each rule passed as allowed must itself
    /// decide whether a null may be written.
    /// </summary>
    private static void CheckEach(Table changes, Func<Group, string, int, object?, bool> allowed, string? keptName = null)
    {
        Refusal.Unless(changes.Count <= Limits.PropertiesPerRoom, "Too many properties.");
        foreach (var (key, value) in changes)
        {
            var parts = KeyParts().Match(key).Groups;
            var number = parts[2].Success ? int.Parse(parts[2].Value) : -1;
            // A key that does not match the pattern leaves an empty name, which is not among the
            // known ones, and is refused here.
            Refusal.Unless(Known.TryGetValue(parts[1].Value + (number < 0 ? "" : "#"), out var rule), "No such property.");
            Refusal.Unless(value is null || value.GetType() == rule.Type && InRange(key, value), $"Bad value for '{key}'.");
            Refusal.Unless(value is not string name || parts[1].Value is not (DisplayName or ComputerName)
                || DisplayNames.ShowsWhole(name) || name == keptName, "A name holds only characters that show, and plain spaces.");
            Refusal.Unless(number <= HighestNumber(rule.Group) && allowed(rule.Group, key, number, value), $"'{key}' may not be written.");
        }
    }

    /// <summary>
    /// Colours and turn places are numbered by seat, from 0. Actor numbers grow with each new
    /// member and may pass the number of seats, so their keys have no bound here beyond the six
    /// digits of the pattern. A key without a number counts as -1 and passes.
    /// </summary>
    private static int HighestNumber(Group group) =>
        group switch { Group.Color or Group.Game => Limits.Seats - 1, Group.Chat => ChatSlots - 1, _ => int.MaxValue };

    // Clients count up to these.
    private static bool InRange(string key, object value) => (key, value) switch
    {
        (ComputerCount or Humans, int count) => count is >= 0 and <= Limits.Seats,
        (InvitationCount, int count) => count is >= 0 and <= Limits.PropertiesPerRoom,
        (_, string text) => text.Length <= Limits.PropertyTextLength,
        (_, byte[] bytes) => bytes.Length <= Limits.StoredGameBytes,
        _ => true,
    };

    /// <summary>
    /// Six digits at most keep int.Parse from overflowing, and without leading zeros each number
    /// has one spelling, so "01" cannot stand beside "1". Unlike $, \z does not let a final line
    /// break through.
    /// </summary>
    [GeneratedRegex(@"^([a-z]+)(0|[1-9][0-9]{0,5})?\z")]
    private static partial Regex KeyParts();
}

/// <summary>A line of the room chat, and who sent it: their actor, their name in the room and their account.</summary>
internal sealed record RoomLine(string Text, int? Actor, string? NickName, string? UserId);
