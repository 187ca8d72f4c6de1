/*
 * Plays whole room stories against a real server: joining, seats, starting, saved games, kicks,
 * invitations, mails and pushes. A test usually gets its table from Seated or Create, acts through
 * peers, and reads the server's answer with Next, Call or Refusals. Setting Elapsed moves the
 * server's clock, so hours pass at once, and Restart can change the database while the server is
 * down. xUnit makes a new instance for each test, so no server, folder or clock is shared between
 * them.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using MessagePack;
using MessagePack.Resolvers;
using Microsoft.Data.Sqlite;
using static Orvane.Protocol.RoomEventCode;

namespace Orvane.Server.Tests;

public partial class RoomTests : RunningServer
{
    /// <summary>
    /// Seats actor 1 in seat 0 and actor 2 in seat 1: i1 and i2 give an actor's seat, and pc0 and
    /// pc1 give a seat's actor. It is built anew at each read, so a test may change its copy.
    /// </summary>
    private static Table FirstSave => new()
    {
        ["l"] = new byte[] { 1 },
        ["gp"] = 6,
        ["pc0"] = 1,
        ["i1"] = 0,
        ["pc1"] = 2,
        ["i2"] = 1,
        ["ha"] = 2,
        ["t0"] = 2,
        ["ha0"] = 0,
        ["t1"] = 1,
        ["ha1"] = 1,
    };

    /// <summary>
    /// Takes it that the actor sits in the seat one below their number, as in FirstSave.
    /// Replacing(2) sets i2 to -1, and seat 1 goes to the computer through aipi1 = 1 and pc1 =
    /// 1,000,001.
    /// </summary>
    private static Table Replacing(int actor) => new()
    {
        [$"i{actor}"] = -1,
        ["aic"] = 1,
        ["aiai0"] = 1,
        ["aipn1"] = "bob",
        ["aipt1"] = 8,
        ["aipi1"] = actor - 1,
        [$"pc{actor - 1}"] = 1_000_001,
    };

    [Fact]
    public async Task APasswordIsNeverListedAndOnlyAnInvitationStandsInForIt()
    {
        var (ann, bob, cid) = (await Connect("ann"), await Connect("bob"), await Connect("cid"));
        var room = await Create(ann, password: "open sesame");
        bob.JoinLobby();
        Assert.Equal("*", Assert.Single((await bob.Next<LobbyListed>()).Rooms).Properties["p"]);
        Assert.Equal("*", ((Table)(await bob.Call("GetOpenGameList")).Parameters![room]!)["p"]);

        // The mask that the lists show in place of the password must not work as one.
        bob.JoinRoom(room, "*");
        Assert.Equal(JoinError.WrongPassword, (await bob.Next<JoinRefused>()).Code);
        bob.JoinRoom(room, "open sesame");
        await bob.Next<RoomJoined>();
        // Being a member is not enough to invite: bob gets false, and ann, whose room it is, gets
        // true.
        Assert.Equal(false, (await bob.Call("InviteToRoom", ("GameId", room), ("ptiid", cid.Id))).Parameters![cid.Id]);
        // The sender name in the request is ignored: the invitation that cid reads below names
        // ann, not the King.
        Assert.Equal(true, (await ann.Call("InviteToRoom", ("GameId", room), ("ptiid", cid.Id), ("isn", "the King"))).Parameters![cid.Id]);
        Assert.Equal("ann", ((Table)(await cid.Call("GetInvitations")).Parameters![room]!)["isn"]);
        Assert.Empty((await bob.Call("GetNotifications")).Parameters!);
        // A notification's key is the room's name and the kind of notification, here 7.
        Assert.Contains($"{room}_7", (await cid.Call("GetNotifications")).Parameters!.Keys);
        // No password is given, so only the invitation lets cid in. Bob's refused try used up no
        // number, hence 3 and not 4.
        cid.JoinRoom(room);
        Assert.Equal(3, (await cid.Next<RoomJoined>()).LocalActor);
    }

    [Fact]
    public async Task AnActorWritesOnlyWhatIsTheirsAndIsPutRightOtherwise()
    {
        var (ann, bob, _) = await Seated();
        ann.SetProperties(new() { ["pc0"] = 1 }, new() { ["pc0"] = 0 });
        Assert.Empty(await ann.Refusals());
        // Seat 0 holds 1 by now, so the expected 0 no longer fits.
        bob.SetProperties(new() { ["pc0"] = 2 }, new() { ["pc0"] = 0 });
        Assert.Single(await bob.Refusals());

        // Bob is actor 2 and not the owner. The writes touch another's readiness, a taken seat, a
        // seat for someone else, the owner's settings, a wrong type under his own key, and keys
        // that are unknown or not his to set. Each stands in a table of its own, so that one
        // refusal cannot hide that another write got through.
        await AssertRefused(bob, new() { ["r1"] = false }, new() { ["pc0"] = 2 }, new() { ["pc1"] = 1 }, new() { ["aic"] = 1 },
            new() { ["n"] = "mine" },
            new() { ["r2"] = "yes" }, new() { ["junk"] = 1 }, new() { ["ipid0"] = "x" }, new() { ["c0"] = "forged" }, new() { ["i2"] = 3 });
        // The owner has limits as well: before the start there is no saved game to write, and
        // neither a count of 5 nor a text of 5000 characters is taken.
        await AssertRefused(ann, new() { ["aic"] = 5 }, new() { ["l"] = new byte[1] }, new() { ["c0"] = new string('x', 5000) });
        bob.StartGame(FirstSave);
        Assert.Single(await bob.Refusals());

        await Start(FirstSave, ann, bob);
        ann.StartGame(FirstSave);
        Assert.Single(await ann.Refusals());
        // After the start a player who is not the master may neither save, nor replace another,
        // nor empty a seat.
        await AssertRefused(bob, new() { ["l"] = new byte[1] }, new() { ["cae"] = 1 }, Replacing(1), new() { ["pc1"] = 0 });
        bob.SetMaster(2);
        bob.RaiseEvent(GameStarts, "");
        Assert.Equal(2, (await bob.Refusals()).Length);
    }

    // Every player reads the time of a room's last move beside their own clock, so it is the server's, whatever the master's says.
    [Fact]
    public async Task TheTimeOfARoomsLastMoveIsWhenTheServerTookItsLastBatch()
    {
        var (ann, bob, room) = await Seated();
        var started = GetUtcNow().ToUnixTimeMilliseconds();
        // The master claims the time 1, which lies far outside the range checked next.
        await Start(new Table(FirstSave) { ["glm"] = 1L }, ann, bob);
        await AssertLastMove(started, GetUtcNow().ToUnixTimeMilliseconds());
        // Three days set the batch's time well apart from the start's, so a time left over from
        // the start would fall outside the second range.
        Elapsed = TimeSpan.FromDays(3);
        var before = GetUtcNow().ToUnixTimeMilliseconds();
        bob.RaiseEvent(MadeActions, "first");
        await ann.Next<RoomEvent>();
        var after = GetUtcNow().ToUnixTimeMilliseconds();
        // A save five hours later must leave the time alone. If the save counted as a move, the
        // time would lie beyond "after"; if the master's value counted, it would be 1.
        Elapsed += TimeSpan.FromHours(5);
        ann.SetProperties(new() { ["l"] = new byte[] { 2 }, ["glm"] = 1L });
        Assert.Empty(await ann.Refusals());

        await AssertLastMove(before, after);

        async Task AssertLastMove(long earliest, long latest)
        {
            foreach (var reader in new[] { ann, bob })
            {
                Assert.InRange(Convert.ToInt64(((Table)(await reader.Call("GetGameList")).Parameters![room]!)["glm"]), earliest, latest);
            }
        }
    }

    [Fact]
    public async Task BatchesThatTheStoredGameLacksAreHandedOverEvenAfterARestart()
    {
        var (ann, bob, room) = await Seated();
        await Start(FirstSave, ann, bob);
        bob.RaiseEvent(MadeActions, "first");
        var first = await ann.Next<RoomEvent>();
        // The seat comes from i2 = 1 in the stored game: actor 2 sits in seat 1.
        Assert.Equal(("first", 2, 1, false), (first.Content, first.Sender, first.SenderSeat, first.SenderIsMaster));

        // The master saves without having been handed the second batch.
        bob.RaiseEvent(MadeActions, "second");
        // Waiting here lets the server take the second batch before ann sends hers over another
        // connection.
        await bob.Refusals();
        ann.RaiseEvent(MadeActions, "third");
        // This save covers "first", which ann was handed, and "third", which she sent, but not
        // "second". So only "second" may be left for bob after the restart.
        ann.SetProperties(new() { ["l"] = new byte[] { 2 } });
        await ann.Disconnect();
        Assert.Equal(2, (await bob.Next<ActorLeft>()).Master);
        await Restart();

        bob = await Connect("bob");
        bob.JoinRoom(room);
        var joined = await bob.Next<RoomJoined>();
        // Bob keeps his number, and the master's part that fell to him when ann left, though the
        // server has restarted in between.
        Assert.Equal((2, 2), (joined.LocalActor, joined.Master));
        Assert.Equal(new byte[] { 2 }, joined.Properties["l"]);
        Assert.Equal(["second"], joined.NewerBatches.Select(batch => batch.Content));

        var stranger = await Connect("cid");
        stranger.JoinRoom(room);
        Assert.Equal(JoinError.GameClosed, (await stranger.Next<JoinRefused>()).Code);
        Assert.NotEqual(0, (await stranger.Call("GetKickedActorsInGame", ("GameId", room))).ResultCode);
    }

    [Fact]
    public async Task ARoomThatAnEarlierServerStoredWithItsBatchesInsideKeepsThem()
    {
        var (ann, bob, room) = await Seated();
        await Start(FirstSave, ann, bob);
        bob.RaiseEvent(MadeActions, "first");
        await ann.Next<RoomEvent>();

        // An earlier server kept the waiting batches in the room's own record, and had no table of them.
        await Restart(() =>
        {
            // Without pooling, disposing the connection really closes the file before the server
            // opens it again.
            using var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "gildmoor.db")};Pooling=false");
            db.Open();
            var format = ContractlessStandardResolver.Options;
            // The test has made one room and one batch, so the queries need no condition to find
            // them.
            var state = MessagePackSerializer.Deserialize<RoomState>(Scalar<byte[]>("SELECT State FROM Rooms"), format);
            state.NewerBatches = [MessagePackSerializer.Deserialize<RoomEvent>(Scalar<byte[]>("SELECT Event FROM Batches"), format)];
            using var write = db.CreateCommand();
            write.CommandText = "UPDATE Rooms SET State = $state; DROP TABLE Batches";
            write.Parameters.AddWithValue("$state", MessagePackSerializer.Serialize(state, format));
            write.ExecuteNonQuery();

            // Gives the first column of the first row. A query without rows gives null, which
            // fails where the bytes are read.
            T Scalar<T>(string query)
            {
                using var read = db.CreateCommand();
                read.CommandText = query;
                return (T)read.ExecuteScalar()!;
            }
        });

        // The first round reads the record in its old form. The second reads what the server
        // itself kept after that, with a change to the room in between, so a batch that was read
        // once but not stored again would be missing.
        for (var start = 0; start < 2; start++)
        {
            bob = await Connect("bob");
            bob.JoinRoom(room);
            Assert.Equal(["first"], (await bob.Next<RoomJoined>()).NewerBatches.Select(batch => batch.Content));
            bob.SetActorProperties(new() { ["clt"] = 5L });
            Assert.Empty(await bob.Refusals());
            await Restart();
        }
    }

    [Fact]
    public async Task ALatePlayerIsWarnedByPushThenKickedAndMayBeReplaced()
    {
        var (ann, bob, room) = await Seated();
        await Start(FirstSave, ann, bob);
        List<object> pushed = [];
        var device = new string('d', PushClient.TokenLength);
        var push = new PushClient(device, pushed.Add);
        push.Connect(Address, "");
        // The push connection must stand before time moves on, or the reminder would have nowhere
        // to go.
        await Peer.Next<Connected>(push, pushed);
        await bob.Account.RegisterDevice(device);
        await bob.Account.UpdateUserData(new() { ["PushNotification"] = "True", ["Language"] = "German" });

        // Twenty hours bring only the warning, in the language that bob chose. He loses the seat
        // at 25 hours, after kotl has been set.
        Elapsed = TimeSpan.FromHours(20);
        Assert.Equal("Zieh bald, sonst verlierst du deinen Platz im Raum „Moor“.", (await Peer.Next<PushMessage>(push, pushed)).Body);
        ann.SetProperties(new() { ["ha"] = 2, ["kotl"] = true });
        await ann.Refusals();
        Elapsed = TimeSpan.FromHours(25);
        await bob.Next<RemovedFromRoom>();
        Assert.Equal(2, Assert.Single((await ann.Next<ActorsKicked>()).Actors));
        Assert.Equal([2], (await ann.Call("GetKickedActorsInGame", ("GameId", room))).Parameters!.Values);
        bob.JoinRoom(room);
        Assert.Equal(JoinError.GameClosed, (await bob.Next<JoinRefused>()).Code);

        // Once a computer has the seat, bob no longer counts among the kicked, but his account
        // keeps the abandoned game.
        ann.SetProperties(Replacing(2));
        Assert.Empty(await ann.Refusals());
        Assert.Empty((await ann.Call("GetKickedActorsInGame", ("GameId", room))).Parameters!);
        Assert.Contains(new Statistic("Abandoned", 1, 0), (await bob.Account.GetAccount()).Value!.Profile.Statistics);
        await push.Disconnect();
    }

    /// <summary>
    /// Expects exactly one refusal for each write, and that the peer's own view of the room is
    /// afterwards what it was before. The first call to Refusals clears away older ones, which
    /// would otherwise be counted. ToDictionary takes a copy, so "before" does not change along
    /// with the room. The saved game under "l" is left out of the comparison.
    /// </summary>
    private static async Task AssertRefused(Peer peer, params Table[] writes)
    {
        foreach (var write in writes)
        {
            await peer.Refusals();
            var before = peer.CurrentRoom!.Properties.Where(entry => entry.Key != "l").ToDictionary();
            peer.SetProperties(write);
            Assert.Single(await peer.Refusals());
            Assert.Equal(before, peer.CurrentRoom.Properties.Where(entry => entry.Key != "l").ToDictionary());
        }
    }

    [Fact]
    public async Task OnlyTheOwnerOpensTheRoomAndAnAbandonedSeatIsFreeAgain()
    {
        var (ann, bob, room) = await Seated();
        var (cid, dan) = (await Connect("cid"), await Connect("dan"));
        // This claim is allowed, so the single refusal below belongs to SetOpen.
        bob.SetProperties(new() { ["pc1"] = 2 }, new() { ["pc1"] = 0 });
        bob.SetOpen(false);
        Assert.Single(await bob.Refusals());
        ann.SetOpen(false);
        Assert.Empty(await ann.Refusals());
        cid.JoinRoom(room);
        Assert.Equal(JoinError.GameClosed, (await cid.Next<JoinRefused>()).Code);

        ann.SetOpen(true);
        Assert.Empty(await ann.Refusals());
        cid.JoinRoom(room);
        await cid.Next<RoomJoined>();
        dan.JoinRoom(room);
        // The room has three seats, now held by ann, bob and cid.
        Assert.Equal(JoinError.GameFull, (await dan.Next<JoinRefused>()).Code);

        bob.LeaveRoom(forGood: true);
        // A key that is present with null means that the property was removed. Changes without it,
        // such as those from the joins above, are passed over.
        var freed = await ann.Next<PropertiesChanged>(changed => changed.Changes.TryGetValue("r2", out var ready) && ready is null);
        Assert.Equal((0, null), (freed.Changes["pc1"], freed.Changes["r2"]));
        dan.JoinRoom(room);
        // Bob's number 2 is not given out again, though his seat is.
        Assert.Equal(4, (await dan.Next<RoomJoined>()).LocalActor);

        // The one who joined first after the owner inherits the room.
        ann.LeaveRoom(forGood: true);
        // Cid must have heard that ann is gone before the room is tested for its new owner.
        await cid.Next<ActorLeft>(left => left.Number == 1);
        dan.SetOpen(false);
        Assert.Single(await dan.Refusals());
        cid.SetOpen(false);
        Assert.Empty(await cid.Refusals());
    }

    [Fact]
    public async Task BeforeTheStartAnAwayMemberKeepsTheSeatForTwoMinutesAndTheOwnerKeepsTheRoom()
    {
        var (ann, bob, room) = await Seated();
        var (cid, dan) = (await Connect("cid"), await Connect("dan"));
        bob.SetProperties(new() { ["pc1"] = 2 }, new() { ["pc1"] = 0 });
        bob.LeaveRoom(forGood: false);
        Assert.Empty(await bob.Refusals());
        Assert.Null(await JoinRoom(cid, room));
        // At 110 seconds bob's place still counts, so the room is full with ann, bob and cid; at
        // 121 it is free.
        Elapsed = TimeSpan.FromSeconds(110);
        Assert.Equal(JoinError.GameFull, (await JoinRoom(dan, room))?.Code);

        Elapsed = TimeSpan.FromSeconds(121);
        var freed = await ann.Next<PropertiesChanged>(changed => changed.Changes.TryGetValue("r2", out var ready) && ready is null);
        Assert.Equal(0, freed.Changes["pc1"]);
        await ann.Next<ActorLeft>(left => left is { Number: 2, IsInactive: false });
        Assert.Null(await JoinRoom(dan, room));
        Assert.Equal([1, 3, 4], dan.CurrentRoom!.Actors.Keys.Order());

        ann.LeaveRoom(forGood: false);
        cid.LeaveRoom(forGood: false);
        Assert.Empty((await ann.Refusals()).Concat(await cid.Refusals()));
        // Cid loses the place like any member. Ann has been away just as long, but comes back as
        // actor 1, because the room is hers.
        Elapsed += TimeSpan.FromHours(1);
        await dan.Next<ActorLeft>(left => left is { Number: 3, IsInactive: false });
        ann.JoinRoom(room);
        Assert.Equal(1, (await ann.Next<RoomJoined>()).LocalActor);
    }

    [Fact]
    public async Task AnAccountSitsInOnlyAFewRoomsThatHaveNotStarted()
    {
        var sam = await Connect("sam");
        var owners = new List<Peer>();
        foreach (var name in new[] { "ann", "bob", "cid", "dan", "eve", "fay" })
        {
            owners.Add(await Connect(name));
        }

        var rooms = new List<string>();
        foreach (var owner in owners)
        {
            rooms.Add(await Create(owner));
        }

        // Sam leaves each room without giving up the place, so all five still count against him.
        foreach (var room in rooms[..5])
        {
            Assert.Null(await JoinRoom(sam, room));
            sam.LeaveRoom(forGood: false);
            Assert.Empty(await sam.Refusals());
        }

        Assert.Contains("too many", (await JoinRoom(sam, rooms[5]))?.Message);
        // Opening a room counts like joining one, so it cannot be used to get round the limit.
        sam.CreateRoom($"{sam.Id}_1", 3, new() { ["n"] = "Moor", ["gm"] = 2 });
        Assert.Contains("too many", (await sam.Next<JoinRefused>()).Message);
        // Coming back to a room where he already has a place adds none, so it works even at the
        // limit.
        Assert.Null(await JoinRoom(sam, rooms[0]));
        sam.LeaveRoom(forGood: false);
        Assert.Empty(await sam.Refusals());

        Elapsed = TimeSpan.FromMinutes(3);
        // Each owner hears that sam is gone for good before he tries the sixth room. The earlier
        // notice, that he was merely away, is passed over.
        foreach (var owner in owners[..5])
        {
            await owner.Next<ActorLeft>(left => !left.IsInactive);
        }

        Assert.Null(await JoinRoom(sam, rooms[5]));
    }

    [Fact]
    public async Task AnAccountThatJoinsOverManyConnectionsAtOnceSitsInOnlyAFewRoomsAllTheSame()
    {
        // Thirteen accounts sign in within moments, and the setting takes effect only at the next
        // start.
        Settings = settings => settings.SignInsPerMinute = 100;
        await Restart();
        var rooms = new List<string>();
        for (var owner = 0; owner < 12; owner++)
        {
            rooms.Add(await Create(await Connect($"owner{owner}")));
        }

        // Each connection takes the place of the one before it, but what each sent with its handshake is served all the same.
        var (sam, _) = await Register("sam");
        var sockets = new List<ClientWebSocket>();
        foreach (var _ in rooms)
        {
            sockets.Add(await OpenSocket(sam, Service.Rooms, RoomClient.Path));
        }

        // The SignalR handshake and the call to JoinRoom go out in one message, each ended by the
        // separator U+001E. Sending them together to all twelve rooms at once makes the joins
        // compete for the same limit.
        await Task.WhenAll(sockets.Zip(rooms, (socket, room) => socket.SendAsync(Encoding.UTF8.GetBytes($$"""
            {"protocol":"json","version":1}{{'\u001e'}}{"type":1,"target":"JoinRoom","arguments":[{"Name":"{{room}}"}]}{{'\u001e'}}
            """), WebSocketMessageType.Text, true, default)));
        await Task.WhenAll(sockets.Select(async socket =>
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(3));
            var buffer = new byte[1 << 16];
            try
            {
                // Reads on until the server closes the connection, the connection breaks, or three
                // seconds are over. Which of these happens does not matter; it gives the joins
                // time to be served.
                while ((await socket.ReceiveAsync(buffer, patience.Token)).MessageType != WebSocketMessageType.Close)
                {
                }
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException)
            {
            }

            socket.Dispose();
        }));

        var seated = (await (await Connect("sam")).Call("GetGameList")).Parameters!.Count;
        // At least 1 shows that joins were served at all; at most 5 shows that the limit held
        // among them.
        Assert.InRange(seated, 1, 5);
    }

    [Fact]
    public async Task AnAccountSendsFewInvitationsAcrossRoomsAndFewMailsToAnyone()
    {
        var (ann, sam, vic) = (await Connect("ann"), await Connect("sam"), await Connect("vic"));
        Assert.Null((await vic.Account.UpdateUserData(new() { ["EmailNotification"] = "True" })).Error);
        Assert.True(await Invite(ann, await Create(ann), vic));

        // Each time in a room of its own, which it leaves for good at once.
        async Task<bool> Spam(int number)
        {
            var invited = await Invite(sam, await Create(sam, number: number), vic);
            sam.LeaveRoom(forGood: true);
            Assert.Empty(await sam.Refusals());
            return invited;
        }

        var spammed = new List<bool>();
        for (var number = 1; number <= 11; number++)
        {
            spammed.Add(await Spam(number));
        }

        // Ten invitations pass and the eleventh does not. An hour and a minute later one passes
        // again.
        Assert.Equal([.. Enumerable.Repeat(true, 10), false], spammed);
        Elapsed = TimeSpan.FromMinutes(61);
        Assert.True(await Spam(12));

        var outbox = Path.Combine(Folder, "outbox");
        Assert.True(SpinWait.SpinUntil(() => Directory.Exists(outbox) && Directory.GetFiles(outbox, "*.eml").Length >= 4, 30_000));
        // The wait above ends at the fourth mail, so half a second more gives a fifth the chance
        // to appear. Twelve invitations were accepted by then: one of ann's and eleven of sam's.
        await Task.Delay(500);
        Assert.Equal(4, Directory.GetFiles(outbox, "*.eml").Length);
    }

    [Fact]
    public async Task AnAccountGetsFewMailsADayHoweverManyAccountsInviteIt()
    {
        var vic = await Connect("vic");
        Assert.Null((await vic.Account.UpdateUserData(new() { ["EmailNotification"] = "True" })).Error);
        for (var stranger = 0; stranger < 12; stranger++)
        {
            var sender = await Connect($"stranger{stranger}");
            // All twelve invitations are accepted, each from another account, yet only ten mails
            // go out: what is limited here is the mail that vic gets, not the inviting.
            Assert.True(await Invite(sender, await Create(sender), vic));
        }

        var outbox = Path.Combine(Folder, "outbox");
        Assert.True(SpinWait.SpinUntil(() => Directory.Exists(outbox) && Directory.GetFiles(outbox, "*.eml").Length >= 10, 30_000));
        await Task.Delay(500);
        Assert.Equal(10, Directory.GetFiles(outbox, "*.eml").Length);
    }

    [Fact]
    public async Task AnAccountPushesOnlyAFewRemindersAnHourToAnother()
    {
        var (ann, bob, room) = await Seated();
        List<object> pushed = [];
        var push = new PushClient(new string('p', PushClient.TokenLength), pushed.Add);
        push.Connect(Address, "");
        await Peer.Next<Connected>(push, pushed);
        await ann.Account.RegisterDevice(new string('p', PushClient.TokenLength));
        await ann.Account.UpdateUserData(new() { ["PushNotification"] = "True" });
        await ann.Disconnect();

        // Gives how many of the reminders reached ann's device. Each call reports success, pushed
        // or not, so the pushes themselves must be counted. The invitation marks the end of them,
        // and its sender is named after the count to be a new account at each call.
        async Task<int> Remind(int times)
        {
            for (var reminder = 0; reminder < times; reminder++)
            {
                Assert.Equal(0, (await bob.Call("SendNotif", ("GameId", room), ("ActorNr", "1"), ("NotType", "3"))).ResultCode);
            }

            // Somebody else's invitation comes after whatever the reminders pushed.
            var cid = await Connect($"cid{times}");
            Assert.Equal(0, (await cid.Call("InviteToRoom", ("GameId", await Create(cid)), ("ptiid", ann.Id))).ResultCode);
            var reminded = 0;
            while ((await Peer.Next<PushMessage>(push, pushed)).Title != "An invitation")
            {
                reminded++;
            }

            return reminded;
        }

        Assert.Equal(3, await Remind(60));
        Elapsed = TimeSpan.FromMinutes(61);
        Assert.Equal(1, await Remind(1));
        await push.Disconnect();
    }

    [Fact]
    public async Task AFullInboxGivesUpTheOldestOfWhoeverHoldsTheMostAndAnInboxOfAnEarlierServerStillLoads()
    {
        var (ann, sam, vic) = (await Connect("ann"), await Connect("sam"), await Connect("vic"));
        var friendly = await Create(ann);
        Assert.True(await Invite(ann, friendly, vic));

        // The server must start without the SenderId column and add it again, for the rows
        // inserted at the next restart name it.
        await Restart(() => Sql("ALTER TABLE Notifications DROP COLUMN SenderId"));
        var since = GetUtcNow().ToUnixTimeMilliseconds();
        // Writes 48 notifications from sam, for rooms 100 to 147, each a millisecond later than
        // the last. With ann's invitation that makes 49.
        await Restart(() => Sql(string.Concat(Enumerable.Range(0, 48).Select(number => $"""
            INSERT INTO Notifications (AccountId, RoomId, Kind, RoomName, SenderName, Time, Read, SenderId)
            VALUES ('{vic.Id}', '{sam.Id}_{100 + number}', 7, 'Win gold', 'sam', {since + number}, 0, '{sam.Id}');
            """))));
        (sam, vic) = (await Connect("sam"), await Connect("vic"));
        Assert.Equal(49, (await vic.Call("GetNotifications")).Parameters!.Count);
        for (var number = 1; number <= 2; number++)
        {
            Assert.True(await Invite(sam, await Create(sam, number: number), vic));
            sam.LeaveRoom(forGood: true);
            Assert.Empty(await sam.Refusals());
        }

        var inbox = (await vic.Call("GetNotifications")).Parameters!;
        // The first new invitation fills the inbox to 50, and the second pushes one out. Ann's is
        // the oldest of all but stays, because sam holds the most, so his oldest goes, the one for
        // room 100.
        Assert.Equal(50, inbox.Count);
        Assert.Contains($"{friendly}_7", inbox.Keys);
        Assert.DoesNotContain($"{sam.Id}_100_7", inbox.Keys);
    }

    [Fact]
    public async Task ARequestThatCanNoLongerGoOutFindsTheLossOfItsConnectionWaiting()
    {
        var first = await Connect("ann");

        // An account has one session, so the second drops the first.
        await Connect("ann");
        var clock = Stopwatch.StartNew();
        // SendRaw gives false once the connection can carry nothing more. Until then the loop
        // tries again, for at most 30 seconds.
        while (first.SendRaw(new JoinLobby()))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "The first connection was never dropped.");
            await Task.Yield();
        }

        // The peer learns of the loss only when Dispatch handles it, so a request can fail while
        // IsConnected is still true.
        Assert.True(first.IsConnected);
        first.Dispatch();
        Assert.False(first.IsConnected);
    }

    /// <summary>Changes the database as a server of another version might have left it.</summary>
    private void Sql(string command)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "gildmoor.db")};Pooling=false");
        db.Open();
        using var run = db.CreateCommand();
        run.CommandText = command;
        run.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives true only if the reply holds true under the invited account's id; an invitation over
    /// the limit gives false.
    /// </summary>
    private static async Task<bool> Invite(Peer owner, string room, Peer invited) =>
        (await owner.Call("InviteToRoom", ("GameId", room), ("ptiid", invited.Id))).Parameters![invited.Id] is true;

    /// <summary>
    /// Gives the size in bytes of the first stored room, so it suits a test with a single room.
    /// Without a row the cast fails. The database is opened for reading only.
    /// </summary>
    private long StoredRoomBytes()
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "gildmoor.db")};Mode=ReadOnly;Pooling=false");
        db.Open();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT length(State) FROM Rooms";
        return (long)read.ExecuteScalar()!;
    }

    /// <summary>
    /// Ann is actor 1 and owner, bob is actor 2, and both are ready. One of the three seats stays
    /// free, neither has claimed a seat through pc0 or pc1, and the game has not started.
    /// </summary>
    private async Task<(Peer Ann, Peer Bob, string Room)> Seated()
    {
        var (ann, bob) = (await Connect("ann"), await Connect("bob"));
        return (ann, bob, await Seat(3, ann, bob));
    }
}
