/*
 * Drives a running server through test clients and raw sockets, then measures what it kept: lines
 * in the log, a report file on disk, and rows in the database. The tests on batches and stored
 * games push a room or an account just up to a limit, expect one refusal beyond it, free some
 * space and expect the next try to pass. Started, Enter and StartedUnder bring rooms to that
 * point, and WaitingBatches reads the result from the database. Limits are put in Settings before
 * Restart, and clients connect again after a restart.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using static Orvane.Protocol.RoomEventCode;

namespace Orvane.Server.Tests;

// What one client can make the server keep, in its log, its memory or its files, is bounded whatever the client sends.
public partial class RoomTests
{
    /// <summary>
    /// Includes the Unicode line and paragraph separators as well as the usual breaks. The forged
    /// text uses U+2028, so a split at '\n' alone would not see a line that begins there.
    /// </summary>
    private static readonly char[] LineBreaks = ['\n', '\r', '\u0085', '\u2028', '\u2029'];

    [Fact]
    public async Task WhatAClientSendsReachesTheLogOnlyQuotedCutShortAndWithinItsAccountsShare()
    {
        // A room named to pass for the server's own lines, whose game goes on when its first player is back.
        const string forged = "\r\nInformation: Stopping.\nStopping.\u2028Stopping.\u001b[2K";
        var (ann, bob) = (await Connect("ann"), await Connect("bob"));
        ann.CreateRoom($"{ann.Id}_{forged}", 2, new() { ["n"] = "Moor", ["pc0"] = 0, ["pc1"] = 0 });
        var room = (await ann.Next<RoomJoined>()).Name;
        bob.JoinRoom(room);
        await bob.Next<RoomJoined>();
        ann.SetProperties(new() { ["r1"] = true });
        bob.SetProperties(new() { ["r2"] = true });
        Assert.Empty((await ann.Refusals()).Concat(await bob.Refusals()));
        // The game has to be under way and both players gone, since the log line with " goes on",
        // which quotes the room's name, is looked for after Ann's return.
        await Start(FirstSave, ann, bob);
        await Task.WhenAll(ann.Disconnect(), bob.Disconnect());
        ann = await Connect("ann");
        ann.JoinRoom(room);
        await ann.Next<RoomJoined>();

        // A client that closes its connection again and again, each time with a long reason that holds lines of its own.
        var (cid, cidId) = await Register("cid");
        // The forged text has 48 characters and the filling 32,768, so the reason is 32,816 long,
        // the number that the log has to give beside the shortened text.
        var reason = forged + new string('x', 32 << 10);
        const int closes = 60;
        for (var close = 0; close < closes; close++)
        {
            using var socket = await OpenSocket(cid, Service.Rooms, RoomClient.Path);
            var closing = JsonSerializer.Serialize(new { type = 7, error = reason });
            // SignalR ends each JSON message with U+001E, so one frame can carry both the
            // handshake and the close message of type 7.
            await socket.SendAsync(Encoding.UTF8.GetBytes("""{"protocol":"json","version":1}""" + '\u001e' + closing + '\u001e'),
                WebSocketMessageType.Text, true, default);
            try
            {
                // Reads until the server ends the connection, so that the closes come one after
                // another. A connection dropped without a closing handshake throws instead, and
                // counts as ended just the same.
                while ((await socket.ReceiveAsync(new byte[1024], default)).MessageType != WebSocketMessageType.Close)
                {
                }
            }
            catch (WebSocketException)
            {
            }
        }

        // The server logs on its own threads, so the test waits up to ten seconds for the note of
        // what was left out before it reads the lines.
        Assert.True(SpinWait.SpinUntil(() => Logged.Text.Contains("left out", StringComparison.Ordinal), 10_000), Logged.Text[..2000]);
        var lines = Logged.Text.Split(LineBreaks);
        Assert.DoesNotContain(lines, line => line.TrimStart().StartsWith("Stopping.", StringComparison.Ordinal)
            || line.StartsWith("Information: Stopping.", StringComparison.Ordinal));
        Assert.DoesNotContain('\u001b', Logged.Text);
        // The breaks and the escape character must stand in the log as visible escapes, with the
        // closing quote right after them: the name is still whole, but can start no line.
        Assert.Contains(lines, line => line.Contains(" goes on", StringComparison.Ordinal)
            && line.Contains("\\r\\nInformation: Stopping.\\nStopping.\\u2028Stopping.\\u001b[2K\"", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains($"{cidId} disconnected", StringComparison.Ordinal)
            && line.Contains($"… ({reason.Length} characters)", StringComparison.Ordinal));

        // The account writes only its share of the log, and what was left out is counted.
        Assert.InRange(lines.Count(line => line.Contains(cidId, StringComparison.Ordinal)), 10, 50);
        // Sixty whole reasons would come to nearly two million characters, while the bound of
        // 65,536 is less than two of them.
        Assert.InRange(Logged.Text.Length, 1, 64 << 10);
    }

    /// <summary>
    /// The bytes counted are those of the written JSON, of which the log may take 2,097,152. U+0001
    /// is escaped in six, which leaves 349,525 characters. "ę😀" is three chars in 14 bytes, two and
    /// twelve: 149,796 units take 2,097,144, and the eight bytes left hold one more "ę" but no
    /// emoji, hence the added 1. A plain "x" costs one byte, so that log is kept whole.
    /// </summary>
    [Theory]
    [InlineData("\u0001", 2 << 20, (2 << 20) / 6)]
    [InlineData("ę😀", 1 << 20, ((2 << 20) / 14 * 3) + 1)]
    [InlineData("x", 2 << 20, 2 << 20)]
    public async Task AReportIsKeptWithinItsBytesWhateverCharactersItHolds(string unit, int repeated, int kept)
    {
        var log = string.Concat(Enumerable.Repeat(unit, repeated));
        using var http = new HttpClient();
        using var form = new MultipartFormDataContent
        {
            { new StringContent(log), "log" }, { new StringContent(new string('\u0001', 100_000)), "desc" },
        };
        var reply = await http.PostAsync(new Uri(Address, "/feedback/ci/index.php/report/send"), form);
        var file = Path.Combine(Folder, "reports", $"{await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync()}.json");
        // The 16 KiB above the log's share leave room for the description, which takes up to
        // 10,000 bytes, and for the JSON around them.
        Assert.InRange(new FileInfo(file).Length, 1 << 20, (2 << 20) + (16 << 10));
        var report = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!;
        // The log is cut at its end, so what is kept must be the beginning of what was sent. The
        // description holds 10,000 / 6 = 1,666 escaped characters.
        Assert.Equal((kept, true, 10_000 / 6),
            (report["log"].Length, log.StartsWith(report["log"], StringComparison.Ordinal), report["desc"].Length));
    }

    [Fact]
    public async Task BatchesWaitWithinTheSendersShareOfTheRoomAndOfAllTheirRoomsEvenAfterARestart()
    {
        var (ann, bob) = (await Connect("ann"), await Connect("bob"));
        var largest = new string('x', Limits.BatchLength);
        List<string> rooms = [];
        List<int> refused = [];
        for (var number = 1; number <= 4; number++)
        {
            rooms.Add(await Started(ann, bob, number));

            // Room for one of the largest batches in each room, and for a few of them in all.
            Enumerable.Range(0, number == 1 ? 2 : 1).ToList().ForEach(_ => bob.RaiseEvent(MadeActions, largest));
            refused.Add((await bob.Refusals()).Length);
            if (number < 4)
            {
                ann.LeaveRoom(forGood: false);
                bob.LeaveRoom(forGood: false);
            }
        }

        // In the first room the second batch exceeds the room's share. The next two rooms take one
        // each, and the fourth refuses its first, because three already wait in Bob's rooms
        // together.
        Assert.Equal([1, 0, 0, 1], refused);
        Assert.Equal(3, await WaitingBatches());
        await Restart();

        // What waits is counted again from the disk, and what a stored game includes no longer counts.
        (ann, bob) = (await Connect("ann"), await Connect("bob"));
        await Enter(bob, rooms[3]);
        bob.RaiseEvent(MadeActions, largest);
        Assert.Single(await bob.Refusals());
        bob.LeaveRoom(forGood: false);
        // The batch that waited in the first room is handed to Ann on entry. The game that she
        // stores next includes it, which frees the place that Bob then uses in the fourth room.
        Assert.Equal([largest], (await Enter(ann, rooms[0])).NewerBatches.Select(batch => batch.Content));
        ann.SetProperties(new() { ["l"] = new byte[] { 2 } });
        Assert.Empty(await ann.Refusals());
        await Enter(bob, rooms[3]);
        bob.RaiseEvent(MadeActions, largest);
        Assert.Empty(await bob.Refusals());
        Assert.Equal(3, await WaitingBatches());
    }

    [Fact]
    public async Task GamesAreStoredWithinTheStorersShareOfAllTheirRoomsEvenAfterARestart()
    {
        var (ann, bob) = (await Connect("ann"), await Connect("bob"));
        List<string> rooms = [];
        for (var number = 1; number <= 9; number++)
        {
            rooms.Add(await Started(ann, bob, number));
            ann.LeaveRoom(forGood: false);
            bob.LeaveRoom(forGood: false);
        }

        // Eight of the largest games in the owner's rooms, which the server counts from the disk.
        var large = Limits.StoredGameBytes - 1024;
        // Writes the sizes straight into the database with zeroblob, for the first eight rooms
        // only. The ninth keeps its small first save.
        await Restart(() => rooms[..8].ForEach(room => OnDatabase($"UPDATE Rooms SET Game = zeroblob({large}) WHERE Id = '{room}'")));
        ann = await Connect("ann");
        var refused = new List<int>();
        // The first room's game is replaced by one of equal size and passes, and a ninth large
        // game is refused. Once the first room holds a single byte, the same large game fits into
        // the ninth.
        foreach (var (room, game) in new[] { (0, large), (8, large), (0, 1), (8, large) })
        {
            await Enter(ann, rooms[room]);
            ann.SetProperties(new() { ["l"] = new byte[game] });
            var refusals = await ann.Refusals();
            Assert.All(refusals, refusal => Assert.Contains("stored games", refusal, StringComparison.Ordinal));
            refused.Add(refusals.Length);
            ann.LeaveRoom(forGood: false);
        }

        // A game stored again takes the place of the last, and a smaller one makes room.
        Assert.Equal([0, 1, 0, 0], refused);
    }

    [Fact]
    public async Task GamesAreStoredWithinWhatTheServerKeepsForAll()
    {
        var (ann, bob) = await StartedUnder(settings => settings.StoredGameMegabytes = 3);
        var (cid, dan) = (await Connect("cid"), await Connect("dan"));
        await Enter(dan, await Create(cid));
        cid.SetProperties(new() { ["r1"] = true });
        dan.SetProperties(new() { ["r2"] = true });
        Assert.Empty((await cid.Refusals()).Concat(await dan.Refusals()));
        await Start(FirstSave, cid, dan);

        var large = new byte[Limits.StoredGameBytes - 1024];
        ann.SetProperties(new() { ["l"] = large });
        Assert.Empty(await ann.Refusals());
        // Cid owns another room and has stored nothing large yet, so the refusal comes from the
        // three megabytes for the whole server and not from a share of Cid's own.
        cid.SetProperties(new() { ["l"] = large });
        Assert.Single(await cid.Refusals());
        ann.SetProperties(new() { ["l"] = new byte[] { 2 } });
        cid.SetProperties(new() { ["l"] = large });
        Assert.Empty((await ann.Refusals()).Concat(await cid.Refusals()));
    }

    /// <summary>A new room of Ann's that Bob has entered, both ready and the game started.</summary>
    private static async Task<string> Started(Peer ann, Peer bob, int number)
    {
        var room = await Create(ann, number: number);
        await Enter(bob, room);
        ann.SetProperties(new() { ["r1"] = true });
        bob.SetProperties(new() { ["r2"] = true });
        Assert.Empty((await ann.Refusals()).Concat(await bob.Refusals()));
        await Start(FirstSave, ann, bob);
        return room;
    }

    /// <summary>
    /// Gives the server's RoomJoined message, from which a caller can read what the room held, such
    /// as its newer batches.
    /// </summary>
    private static Task<RoomJoined> Enter(Peer peer, string room)
    {
        peer.JoinRoom(room);
        return peer.Next<RoomJoined>();
    }

    [Fact]
    public async Task BatchesWaitWithinWhatTheServerKeepsForAll()
    {
        var (ann, bob) = await StartedUnder(settings => settings.WaitingBatchMegabytes = 2);
        var half = new string('x', Limits.BatchLength / 2);
        bob.RaiseEvent(MadeActions, half);
        ann.RaiseEvent(MadeActions, half);
        bob.RaiseEvent(MadeActions, half);
        Assert.Empty((await bob.Refusals()).Concat(await ann.Refusals()));
        // This is only Ann's second half, and Bob's second was accepted, so what refuses it is the
        // server's total and not a sender's share.
        ann.RaiseEvent(MadeActions, half);
        Assert.Single(await ann.Refusals());
        Assert.Equal(3, await WaitingBatches());
    }

    /// <summary>
    /// Counts the batches of all rooms on a read-only connection of its own. Without pooling the
    /// file is let go when the connection closes, and does not stay open across a restart.
    /// </summary>
    private async Task<long> WaitingBatches()
    {
        await using var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "gildmoor.db")};Mode=ReadOnly;Pooling=false");
        db.Open();
        await using var read = db.CreateCommand();
        read.CommandText = "SELECT COUNT(*) FROM Batches";
        return (long)(await read.ExecuteScalarAsync())!;
    }

    /// <summary>A game of two started on a server that has been started again with these settings.</summary>
    private async Task<(Peer Ann, Peer Bob)> StartedUnder(Action<ServerSettings> settings)
    {
        // Has to be set before Restart, as the server takes its settings when it starts.
        Settings = settings;
        await Restart();
        var (ann, bob, _) = await Seated();
        await Start(FirstSave, ann, bob);
        return (ann, bob);
    }
}
