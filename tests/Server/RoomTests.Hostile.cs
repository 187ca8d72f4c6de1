/*
 * Plays clients that send what the rules forbid: messages from outside a room, oversized or empty
 * content, guessed passwords, floods, and questions whose answers they never read. Most tests seat
 * Ann and Bob, let one client misbehave, and then count the refusals and check that the other
 * player still gets what is due. Where the client library would be in the way, a test sends
 * messages with SendRaw or writes SignalR's JSON to a socket itself. Tests that depend on slow
 * hashes set Settings and restart the server first, and those that wait for an allowance to fill
 * move Elapsed forward or pause.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using static Orvane.Protocol.RoomEventCode;

namespace Orvane.Server.Tests;

// A client that breaks the rules on purpose is refused, and the room plays on as if it had kept quiet.
public partial class RoomTests
{
    [Fact]
    public async Task OnlyPlayersOfAStartedGameRelayBatchesAndEachWithinItsSize()
    {
        var (ann, bob, room) = await Seated();
        // Bob is seated but the game has not started, so even a member's batch is refused here.
        bob.RaiseEvent(MadeActions, "too early");
        Assert.Single(await bob.Refusals());
        await Start(FirstSave, ann, bob);

        var stranger = await Connect("cid");
        // Cid is connected but has entered no room, so neither the batch nor the stored game may
        // count for the game of the others.
        stranger.SendRaw(new RaiseEvent(MadeActions, "forged"));
        stranger.SendRaw(new SetProperties(new() { ["l"] = new byte[] { 9 } }, null, 0));
        Assert.Equal(2, (await stranger.Refusals()).Length);

        // Three separate reasons, one refusal each: a code that the protocol does not have, empty
        // content, and one character more than the limit.
        bob.RaiseEvent((RoomEventCode)99, "unknown");
        bob.RaiseEvent(MadeActions, "");
        bob.RaiseEvent(MadeActions, new string('x', Limits.BatchLength + 1));
        Assert.Equal(3, (await bob.Refusals()).Length);

        // Batches wait on the server until a stored game holds them, so one sender may not fill it: one of the largest waits.
        var largest = new string('x', Limits.BatchLength);
        Enumerable.Range(0, 2).ToList().ForEach(_ => bob.RaiseEvent(MadeActions, largest));
        Assert.Single(await bob.Refusals());
        var relayed = await ann.Next<RoomEvent>();
        // The first of the two arrives whole and under Bob's seat, number 2. The sender is named
        // by the server's own knowledge of the room.
        Assert.Equal((2, false, Limits.BatchLength), (relayed.Sender, relayed.SenderIsMaster, relayed.Content.Length));

        // What waits is written once, not again with every change of the room.
        bob.SetActorProperties(new() { ["clt"] = 5L });
        Assert.Empty(await bob.Refusals());
        // The largest batch is still waiting at this point, so a small stored room shows that the
        // batch is kept apart from it.
        Assert.InRange(StoredRoomBytes(), 1, 64 << 10);

        // A stored game takes the place of the batches before it, so Bob's share is free again and
        // the next batch passes.
        ann.SetProperties(new() { ["l"] = new byte[] { 2 } });
        Assert.Empty(await ann.Refusals());
        bob.RaiseEvent(MadeActions, "after the save");
        Assert.Empty(await bob.Refusals());
        Assert.Equal("after the save", (await ann.Next<RoomEvent>()).Content);
        // Refused messages cost the sender only the message: nobody has been put out of the room.
        Assert.Empty((await ann.Call("GetKickedActorsInGame", ("GameId", room))).Parameters ?? []);
    }

    [Fact]
    public async Task ASeatHoldsOneColourAndAFriendFindsOnlyARoomThatAnybodyMayEnter()
    {
        var (ann, bob, room) = await Seated();
        bob.SetProperties(new() { ["pc0"] = 2 });
        Assert.Empty(await bob.Refusals());
        // Refused, since the first seat took colour 2 just before. The next change frees that seat
        // but gives the colour to two others at once, and is refused as well.
        bob.SetProperties(new() { ["pc1"] = 2 });
        bob.SetProperties(new() { ["pc4"] = 2, ["pc5"] = 2, ["pc0"] = 0 });
        Assert.Equal(2, (await bob.Refusals()).Length);
        // Moves the colour from the first seat to the second in one change. It is judged by how
        // the seats stand afterwards, so the colour need not be freed in a step of its own. Colour
        // 0 may be held by several seats.
        bob.SetProperties(new() { ["pc1"] = 2, ["pc0"] = 0 }, new() { ["pc1"] = 0 });
        Assert.Empty(await bob.Refusals());
        // A newcomer reads the colours as the server holds them, untouched by what the earlier
        // clients have tried locally.
        var cid = await Connect("cid");
        cid.JoinRoom(room);
        await cid.Next<RoomJoined>();
        var colours = Enumerable.Range(0, Limits.Seats).Select(seat => cid.CurrentRoom!.Properties.Get($"pc{seat}", 0));
        Assert.Equal([0, 2, 0, 0, 0, 0], colours);

        var (dan, eve) = (await Connect("dan"), await Connect("eve"));
        await Create(dan, password: "open sesame");
        async Task<string> RoomOf(Peer friend)
        {
            eve.FindFriends([friend.Id]);
            return Assert.Single((await eve.Next<FriendsFound>()).Friends).Room;
        }

        // The room with a password is reported as an empty name, the same answer that a closed
        // room gets below.
        Assert.Equal((room, ""), (await RoomOf(ann), await RoomOf(dan)));
        ann.SetOpen(false);
        Assert.Empty(await ann.Refusals());
        Assert.Equal("", await RoomOf(ann));
    }

    [Fact]
    public async Task ARoomPasswordMayBeGuessedOnlyAFewTimesByAnyoneAndInAnyRoomButAnInvitationStillLetsIn()
    {
        var ann = await Connect("ann");
        var room = await Create(ann, password: "open sesame");
        var (bob, cid, dan, eve) = (await Connect("bob"), await Connect("cid"), await Connect("dan"), await Connect("eve"));
        // Gives the message of the refusal, or an empty text when the join succeeded.
        async Task<string> Join(Peer joiner, string password) => await JoinRoom(joiner, room, password) is { } refused ? refused.Message : "";

        async Task Guess(Peer guesser, int times)
        {
            for (var guess = 0; guess < times; guess++)
            {
                Assert.Equal("Wrong password.", await Join(guesser, $"{guess:D4}"));
            }
        }

        // Bob reaches the ten wrong guesses allowed to one account, so even the right password no
        // longer helps him. With Dan's nine the room stands at 19, one short of its own limit, and
        // Cid can still enter.
        await Task.WhenAll(Guess(bob, 10), Guess(dan, 9));
        Assert.StartsWith("Too many", await Join(bob, "open sesame"));
        Assert.Equal("", await Join(cid, "open sesame"));
        // The twentieth wrong guess in this room. Cid's right password has not counted towards
        // them, or this one would no longer be answered as wrong.
        await Guess(dan, 1);

        // A friend who knows the password is told how to come in all the same.
        var shut = await JoinRoom(eve, room, "open sesame");
        Assert.Equal(JoinError.TooManyWrongPasswords, shut?.Code);
        Assert.Contains("invite", shut!.Message);
        var older = await JoinAsAnOlderClient("fay", room, "open sesame");
        // The older enum has no name for this code, so the numbers are compared. An older client
        // must still be able to read the refusal and show its message.
        Assert.Equal((OlderJoinError)JoinError.TooManyWrongPasswords, older.Code);
        Assert.Equal(shut.Message, older.Message);
        // Eve enters with an empty password afterwards, so an invitation does not go through the
        // password check that is shut.
        Assert.Equal(true, (await ann.Call("InviteToRoom", ("GameId", room), ("ptiid", eve.Id))).Parameters![eve.Id]);
        Assert.Equal("", await Join(eve, ""));
        cid.LeaveRoom(forGood: true);
        Assert.Empty(await cid.Refusals());
        // After eleven minutes both Dan's ten guesses and the room's twenty have lapsed, and the
        // right password is enough again.
        Elapsed = TimeSpan.FromMinutes(11);
        Assert.Equal("", await Join(dan, "open sesame"));
    }

    /// <summary>The codes of a refused join that clients knew before a room could be shut by wrong guesses.</summary>
    public enum OlderJoinError { NotAllowed = -3, WrongPassword = 32700, GameDoesNotExist = 32758, GameClosed = 32764, GameFull = 32765 }

    /// <summary>
    /// Takes the place of the newer message in the older client. It is received under the name of
    /// JoinRefused, and only the type that it is read into differs.
    /// </summary>
    public sealed record OlderJoinRefused(OlderJoinError Code, string Message);

    /// <summary>Asks to join as a client that knows only the older codes, and gives the refusal that it could read.</summary>
    private async Task<OlderJoinRefused> JoinAsAnOlderClient(string name, string room, string password)
    {
        var (client, _) = await Register(name);
        var token = (await client.GetToken(Service.Rooms)).Value;
        await using var connection = new HubConnectionBuilder().AddMessagePackProtocol().WithUrl(new Uri(Address, RoomClient.Path), options =>
        {
            // SignalR can skip negotiation only when WebSockets is the one transport allowed.
            options.Transports = HttpTransportType.WebSockets;
            options.SkipNegotiation = true;
            options.AccessTokenProvider = () => Task.FromResult(token);
        }).Build();
        // Continuations run elsewhere, so that the rest of the test does not go on inside the
        // connection's own receiving callback.
        var refused = new TaskCompletionSource<OlderJoinRefused>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Registered before the connection starts, so that no answer can arrive while nobody
        // listens.
        connection.On<OlderJoinRefused>(nameof(JoinRefused), refusal => refused.TrySetResult(refusal));
        await connection.StartAsync();
        await connection.SendAsync(nameof(JoinRoom), new JoinRoom(room, password));
        return await refused.Task.WaitAsync(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public async Task GuessesSentAtOnceAreCheckedNoMoreOftenThanGuessesOneAfterAnother()
    {
        // Hashes as slow as a real server's, so that the guesses wait for them side by side.
        Settings = settings => (settings.PasswordIterations, settings.SignInsPerMinute) = (50_000, 100);
        await Restart();
        var room = await Create(await Connect("ann"), password: "open sesame");
        var guessers = new List<Peer>();
        // Thirty accounts guess once each, far below the ten allowed to one account, so only the
        // limit of the room can stop them.
        for (var guesser = 0; guesser < 30; guesser++)
        {
            guessers.Add(await Connect($"guesser{guesser}"));
        }

        // The joins are sent before any answer is awaited. If a guess were counted only once its
        // hash was done, all thirty would pass the check while the first were still being hashed.
        guessers.ForEach(guesser => guesser.JoinRoom(room, "guess"));
        var refusals = await Task.WhenAll(guessers.Select(guesser => guesser.Next<JoinRefused>()));
        Assert.Equal((20, 10), (refusals.Count(refused => refused.Code == JoinError.WrongPassword),
            refusals.Count(refused => refused.Code == JoinError.TooManyWrongPasswords)));
    }

    [Fact]
    public async Task AMasterPaysForTheReadingOfWhatTheyStoreAndTheSameGameIsReadOnce()
    {
        var (ann, bob, _) = await Seated();
        await Start(FirstSave, ann, bob);

        // The server reads a game that may be over for its winners. This one is no game, and larger than any.
        var crafted = Enumerable.Range(0, 3).Select(kind => PackedText.Pack([(byte)kind, .. new byte[5 << 20]])).ToArray();
        // Tells whether storing these games held Ann up. She stores them and then chats, while Bob
        // chats only after he has seen every change. Hearing "ann" first means that her line was
        // not delayed, and hearing "bob" first that she was still paying for the reading.
        async Task<string> FirstHeard(byte[][] games)
        {
            foreach (var game in games)
            {
                ann.SetProperties(new() { ["l"] = game, ["gp"] = 7 });
            }

            ann.RaiseEvent(ChatMsg, "ann");
            foreach (var _ in games)
            {
                await bob.Next<PropertiesChanged>(changed => changed.Changes.Get("gp", 0) == 7);
            }

            bob.RaiseEvent(ChatMsg, "bob");
            var first = (await bob.Next<RoomEvent>(heard => heard.Code == ChatMsg)).Content;
            // Takes the other line as well, so that it is not left over for the next call to hear.
            await bob.Next<RoomEvent>(heard => heard.Code == ChatMsg);
            return first;
        }

        // Four copies of one game cost a single reading, so Ann is not held up. Three games that
        // differ in their first byte have to be read one by one, and Bob overtakes her.
        Assert.Equal("ann", await FirstHeard([crafted[0], crafted[0], crafted[0], crafted[0]]));
        Assert.Equal("bob", await FirstHeard(crafted));
    }

    [Fact]
    public async Task AnAccountReadsAndChangesOnlyWhatIsItsOwnWhateverItsRequestsClaim()
    {
        var (ann, _, room) = await Seated();
        var (cid, dan) = (await Connect("cid"), await Connect("dan"));
        Assert.Equal(0, (await ann.Call("InviteToRoom", ("GameId", room), ("ptiid", cid.Id))).ResultCode);
        var invited = (await cid.Call("GetNotifications")).Parameters!;

        // From outside the room, nothing of it can be read or written.
        dan.SendRaw(new SetProperties(new() { ["n"] = "mine" }, null, 0));
        dan.SendRaw(new StartGame(FirstSave));
        dan.SendRaw(new RaiseEvent(ChatMsg, "hello from outside"));
        Assert.Equal(3, (await dan.Refusals()).Length);
        // Each call names the room and fills in the other parameters too, so that it is refused
        // for who asks and not for something missing.
        foreach (var call in new[] { "InviteToRoom", "SendNotif", "GetKickedActorsInGame" })
        {
            var reply = await dan.Call(call, ("GameId", room), ("ptiid", dan.Id), ("ActorNr", "1"), ("NotType", "3"));
            Assert.NotEqual(0, reply.ResultCode);
        }

        // A parameter that names another account counts for nothing.
        await dan.Call("RejectInvitation", ("GameId", room), ("UserId", cid.Id));
        // Dan names Cid's own notifications by their keys. They stay as they were, since the
        // checks below find the invitation still there and "nor" still false.
        await dan.Call("SetReadNotifications", [.. invited.Keys.Select(key => (key, cid.Id))]);
        Assert.Empty((await dan.Call("GetInvitations", ("UserId", cid.Id))).Parameters!);
        Assert.Empty((await dan.Call("GetNotifications", ("UserId", cid.Id))).Parameters!);
        Assert.Single((await cid.Call("GetInvitations")).Parameters!);
        Assert.All((await cid.Call("GetNotifications")).Parameters!.Values, note => Assert.Equal(false, ((Table)note!)["nor"]));

        // Nothing that one player looks up of another holds an address.
        await cid.Call("SaveUserToLastUsers");
        Assert.True((await dan.Account.AddFriend(new(Email: "cid@example.org"))).Value);
        object?[] lookUps =
        [
            await dan.Account.Find(new(Email: "cid@example.org")), await dan.Account.GetFriends(), await dan.Call("GetLastUsers"),
            await dan.Call("GetOpenGameList"),
        ];
        // Cid has to appear in the results, or the check for addresses would also pass on empty
        // lists.
        Assert.Contains(cid.Id, JsonSerializer.Serialize(lookUps));
        Assert.DoesNotContain("@example.org", JsonSerializer.Serialize(lookUps));
        Assert.Equal("cid@example.org", (await cid.Account.GetAccount()).Value!.Email);
    }

    [Fact]
    public async Task AClientThatTakesNoAnswersIsServedNoFurtherAndWhatItLeavesIsNoFailure()
    {
        var (ann, bob, room) = await Seated();
        await Start(FirstSave, ann, bob);
        await bob.Disconnect();
        // Takes Ann's notice of this first departure, so that the next ActorLeft she hears is that
        // of the raw socket.
        await ann.Next<ActorLeft>();

        // Each question brings a large answer, which this client never reads; each move shows how far it was served.
        using var socket = await OpenSocket(bob.Account, Service.Rooms, RoomClient.Path);
        // Five hundred long ids make each answer large, so that unread answers soon fill the
        // buffers between server and client.
        var ids = JsonSerializer.Serialize(Enumerable.Range(0, 500).Select(id => $"{id}{new string('x', 100)}"));
        string[] requests =
        [
            """{"protocol":"json","version":1}""",
            $$"""{"type":1,"target":"JoinRoom","arguments":[{"Name":"{{room}}"}]}""",
            .. Enumerable.Range(1, 80).SelectMany(move => new[]
            {
                $$"""{"type":1,"target":"FindFriends","arguments":[{"UserIds":{{ids}}}]}""",
                $$"""{"type":1,"target":"RaiseEvent","arguments":[{"Code":11,"Content":"{{move}}"}]}""",
            }),
        ];
        foreach (var request in requests)
        {
            // A send that does not finish within a second shows that the server has stopped
            // reading from this client, and the rest of the requests is not tried.
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            try
            {
                await socket.SendAsync(Encoding.UTF8.GetBytes(request + '\u001e'), WebSocketMessageType.Text, true, patience.Token);
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }

        socket.Abort();
        var relayed = 0;
        // Counts the moves that reached Ann until the client is gone. Each move follows one
        // question, so the count tells how many questions were served.
        while (await ann.Next<object>(heard => heard is RoomEvent or ActorLeft) is RoomEvent)
        {
            relayed++;
        }

        // At least one move shows that the client was served at first, and at most 40 of the 80
        // that it was then left waiting.
        Assert.InRange(relayed, 1, 40);

        // What it had sent when it went is dropped, and is no failure of the server's.
        Assert.DoesNotContain("Error:", Logged.Text);
    }

    [Fact]
    public async Task AClientThatSendsFarBeyondItsAllowanceAndGoesLeavesNoTrailOfFailures()
    {
        var (ann, _) = await Register("ann");
        using var socket = await OpenSocket(ann, Service.Rooms, RoomClient.Path);
        // Two thousand requests go out in one frame with the handshake, and the socket is dropped
        // at once, so the server meets both the exceeded allowance and a client that is gone.
        var flood = string.Concat(Enumerable.Repeat("""{"type":1,"target":"FindFriends","arguments":[{"UserIds":[]}]}""" + '\u001e', 2000));
        await socket.SendAsync(Encoding.UTF8.GetBytes("""{"protocol":"json","version":1}""" + '\u001e' + flood),
            WebSocketMessageType.Text, true, default);
        socket.Abort();
        // The log is judged only after the server has noted the departure, as a failure could
        // still be written before that.
        Assert.True(SpinWait.SpinUntil(() => Logged.Text.Contains(" disconnected"), 30_000));
        Assert.DoesNotContain("Error:", Logged.Text);
    }

    [Fact]
    public async Task AMemberSendsOnlySoManyBytesASecond()
    {
        var (ann, bob, _) = await Seated();
        await Start(FirstSave, ann, bob);

        // What the allowance holds goes at once, and the rest as it fills again.
        var clock = Stopwatch.StartNew();
        var largest = new string('x', Limits.BatchLength);
        Enumerable.Range(0, 4).ToList().ForEach(_ => bob.RaiseEvent(ChatMsg, largest));
        // As chat lines these are far too long and are refused, but their bytes count all the
        // same. The fourth refusal comes only when the last line has been read, so the clock
        // includes the wait for the allowance.
        Assert.Equal(4, (await bob.Refusals()).Length);
        Assert.True(clock.Elapsed > TimeSpan.FromSeconds(3), $"Four of the largest batches went in {clock.Elapsed}.");
    }

    [Fact]
    public async Task WrongSignInsHashOnlyAFewAtATimeAndTheRoomsPlayOn()
    {
        // Hashes as slow as a real server's, from one address that may try often, over many connections at once. Names without an
        // account cost no hash, so the guesses are of accounts that there are, as many as wait for the hashers at the most.
        Settings = settings => (settings.PasswordIterations, settings.SignInsPerMinute, settings.ConnectionsPerAddress) = (50_000, 1000, 1000);
        await Restart();
        var (ann, bob, _) = await Seated();
        await Start(FirstSave, ann, bob);
        const int guessesOfEach = 10;
        var guessed = new List<string>();
        // Registers just enough accounts for ten guesses each, rounded up. Guesses 0 to 9 then go
        // to the first account, 10 to 19 to the second, and so on.
        for (var account = 0; account * guessesOfEach < Guard.MostWaiting; account++)
        {
            await Register($"guessed{account}");
            guessed.Add($"guessed{account}");
        }

        var answered = 0;
        // ToList starts the sign-ins at once, each with a client of its own. Without it they would
        // begin only when they are awaited at the end.
        var signIns = Enumerable.Range(0, Guard.MostWaiting).Select(async guess =>
        {
            using var guesser = new AccountClient(Address);
            var name = guessed[guess / guessesOfEach];
            Assert.Equal(AccountErrorCode.InvalidCredentials, (await guesser.LogIn(new(name, null, "wrong-word"))).Error?.Code);
            Interlocked.Increment(ref answered);
        }).ToList();
        // Once the first answer is in, the hashers are at work, so the batch below is sent in the
        // middle of the load and not before it.
        while (Volatile.Read(ref answered) == 0)
        {
            await Task.Delay(5);
        }

        bob.RaiseEvent(MadeActions, "while they hash");
        Assert.Equal("while they hash", (await ann.Next<RoomEvent>()).Content);
        // If the batch had waited behind the sign-ins, most of them would have been answered by
        // now.
        Assert.InRange(Volatile.Read(ref answered), 1, Guard.MostWaiting / 2);
        // Awaited so that a sign-in with another answer than InvalidCredentials fails the test.
        await Task.WhenAll(signIns);
    }

    [Fact]
    public async Task FloodsAndOversizedListsAreCutShortAndTheRoomChatsOn()
    {
        var (ann, bob, _) = await Seated();
        for (var line = 0; line < 40; line++)
        {
            bob.RaiseEvent(ChatMsg, $"line {line}");
        }

        bob.RaiseEvent(ChatMsg, new string('x', Limits.ChatLength + 1));
        // The count covers the flood and the overlong line together, so part of the 40 lines got
        // through and the rest were refused.
        Assert.InRange((await bob.Refusals()).Length, 20, 30);

        // A request without its parts is refused like any other, and the session goes on.
        bob.SendRaw(new SetProperties(null!, null, 0));
        bob.SendRaw(new FindFriends([null!]));
        bob.SendRaw(new JoinRoom(null!, "guess"));
        // The properties and the friends' list are refused in the usual way, while the join is
        // answered with a JoinRefused of its own.
        Assert.Equal(2, (await bob.Refusals()).Length);
        Assert.Equal(JoinError.NotAllowed, (await bob.Next<JoinRefused>()).Code);

        // One property more than a room may hold refuses the change as a whole, with a single
        // refusal.
        ann.SetProperties(Enumerable.Range(0, Limits.PropertiesPerRoom + 1).ToDictionary(slot => $"ipid{slot}", object? (_) => "x"));
        Assert.Single(await ann.Refusals());
        // A list that is too long is not refused but cut: 5,000 ids bring 500 answers.
        ann.FindFriends([.. Enumerable.Range(0, 5000).Select(number => $"{number}")]);
        Assert.Equal(500, (await ann.Next<FriendsFound>()).Friends.Length);

        // Gives Bob's allowance time to fill, as the flood has used it up.
        await Task.Delay(TimeSpan.FromSeconds(1.5));
        bob.RaiseEvent(ChatMsg, "still here");
        Assert.Empty(await bob.Refusals());
        RoomEvent heard;
        // Ann first hears the lines of the flood that were let through. Anything else before the
        // last line, such as the overlong one, fails the check.
        while ((heard = await ann.Next<RoomEvent>()).Content != "still here")
        {
            Assert.StartsWith("line ", heard.Content);
        }
    }
}
