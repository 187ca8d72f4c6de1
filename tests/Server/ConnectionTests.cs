using System.Diagnostics;
using System.IO.Compression;
using System.Net;
using System.Net.Http.Json;
using System.Net.Security;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR.Client;

namespace Orvane.Server.Tests;

// Connections that take the server's descriptors and memory while saying nothing.
public class ConnectionTests : RunningServer
{
    [Fact]
    public async Task ConnectionsPastTheLimitsAreClosedAtOnceWhilePlayersPlayOn()
    {
        Settings = settings => (settings.MostConnections, settings.ConnectionsPerAddress) = (16, 10);
        await Restart();
        var ann = await Connect("ann");

        var first = await Task.WhenAll(Enumerable.Range(0, 15).Select(_ => Idle("127.0.0.2")));
        Assert.Equal(10, await Held(first));

        // Those that said nothing make room for newcomers, and the oldest go first; the address's number holds all the same.
        var second = await Task.WhenAll(Enumerable.Range(0, 15).Select(_ => Idle("127.0.0.3")));
        Assert.Equal(10, await Held(second));
        Assert.InRange(await Held(first), 1, 5);
        Assert.Empty(await ann.Refusals());

        // What is let go makes room again.
        Array.ForEach(first, socket => socket.Dispose());
        var third = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => Idle("127.0.0.2")));
        Assert.Equal(5, await Held(third));
        Assert.Empty(await ann.Refusals());
        Array.ForEach([.. second, .. third], socket => socket.Dispose());
    }

    [Fact]
    public async Task IdleConnectionsFromManyAddressesThatFillTheServerKeepNoNewcomerOut()
    {
        Settings = settings => (settings.MostConnections, settings.ConnectionsPerAddress) = (40, 10);
        await Restart();
        var ann = await Connect("ann");
        var idle = (await Task.WhenAll(Enumerable.Range(2, 5).Select(address =>
            Task.WhenAll(Enumerable.Range(0, 10).Select(_ => Idle($"127.0.0.{address}")))))).SelectMany(sockets => sockets).ToArray();

        var (bob, _) = await Register("bob");
        var signedIn = await new AccountClient(Address).LogIn(new("ann", null, "secret-word"));
        Assert.Null(signedIn.Error);
        using var room = await Handshake(bob, Service.Rooms, RoomClient.Path);
        Assert.Empty(await ann.Refusals());
        Assert.InRange(await Held(idle), 30, 38);
        Array.ForEach(idle, socket => socket.Dispose());
    }

    [Fact]
    public async Task AConnectionThatMakesNoWholeRequestIsClosedWithinSeconds()
    {
        using var silent = await Idle("127.0.0.2");
        using var halting = await Idle("127.0.0.2");
        await halting.SendAsync(Encoding.ASCII.GetBytes("GET /version HTTP/1.1\r\nHost: a\r\n"));
        var waited = Stopwatch.StartNew();
        Assert.All(await Task.WhenAll(Closed(silent), Closed(halting)), Assert.True);
        Assert.InRange(waited.Elapsed.TotalSeconds, 5, 15);
    }

    [Fact]
    public async Task ABodyIsHeldToWhatItsRequestTakesAndOneThatIsOnlyBeingReadKeepsNoNewcomerOut()
    {
        Settings = settings => (settings.MostConnections, settings.ConnectionsPerAddress) = (16, 10);
        await Restart();

        // A sign-in that says it brings megabytes is refused at its header, before a byte of the body is read.
        using (var large = await Idle("127.0.0.2"))
        {
            await large.SendAsync(Encoding.ASCII.GetBytes(SignIn(8_000_000)));
            Assert.StartsWith("HTTP/1.1 413 ", await StatusLine(large));
        }

        // Sign-ins whose bodies come a byte at a time fill every place: six of one address, then ten of another, its number.
        List<Socket> slow = [];
        foreach (var from in Enumerable.Repeat("127.0.0.3", 6).Concat(Enumerable.Repeat("127.0.0.2", 10)))
        {
            slow.Add(await Idle(from));
            await slow[^1].SendAsync(Encoding.ASCII.GetBytes(SignIn(200) + "{"));
        }

        // A newcomer takes the place of the one that has been read the longest, and one of the address at its number that of
        // its own; nobody waits for the slow bodies.
        await Register("ann");
        Assert.Null(await Post("127.0.0.2", "login", new Credentials("ann", null, "secret-word")));
        Assert.Equal(14, await Held([.. slow]));
        Assert.Equal(5, await Held([.. slow[..6]]));
        slow.ForEach(socket => socket.Dispose());

        static string SignIn(int length) =>
            $"POST /accounts/login HTTP/1.1\r\nHost: a\r\nContent-Type: application/json\r\nContent-Length: {length}\r\n\r\n";
    }

    [Fact]
    public async Task AnswersThatAreNotReadHoldABoundedShareAndTheSlowestReadersMakeRoomForNewcomers()
    {
        // What waiting answers may hold comes to five answers of the text table in all, and four of one address.
        Settings = settings => (settings.MostConnections, settings.ConnectionsPerAddress) = (100, 20);
        await Secure();

        // Over HTTP/2 a window of 0 lets no answer come: six of one address, and then two of another.
        await using var first = await AskedUnread("127.0.0.2", 6);
        await Task.Delay(300);
        await using var second = await AskedUnread("127.0.0.3", 2);
        await Task.Delay(300);

        // Readers are served whole, by the one copy or by its compressed one, in the places of the slowest.
        using var reader = new HttpClient(From("127.0.0.4"));
        var table = Encoding.UTF8.GetBytes(Orvane.Assets.BuiltInTexts.Table);
        Assert.Equal(table, await reader.GetByteArrayAsync(new Uri(Address, TablePath)));
        using var asked = new HttpRequestMessage(HttpMethod.Get, new Uri(Address, TablePath));
        asked.Headers.AcceptEncoding.ParseAdd("gzip");
        using var compressed = await reader.SendAsync(asked);
        Assert.Equal("gzip", Assert.Single(compressed.Content.Headers.ContentEncoding));
        await using (var unzipped = new GZipStream(await compressed.Content.ReadAsStreamAsync(), CompressionMode.Decompress))
        {
            using var copy = new MemoryStream();
            await unzipped.CopyToAsync(copy);
            Assert.Equal(table, copy.ToArray());
        }

        // Two of the first address made room for its own, one for the other's, and one for the first reader, whose place the
        // second took when it had been served.
        Assert.Equal((4, 0), (await Cut(first), await Cut(second)));
        Assert.DoesNotContain("Error: ", Logged.Text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AClassOfThirtyWithOneHostileMemberBehindOneAddressSignsUpSignsInAndPlaysTogether()
    {
        // The address that the game's own clients connect from, so that the class plays with them.
        const string school = "127.0.0.1", signIn = "/accounts/login", versionCheck = "/assets/Common/VersionSupport/version.php",
            promotions = "/assets/Common/Crosspromo/promo.php", crashReport = "/feedback/ci/index.php/report/send";
        using var stop = new CancellationTokenSource();
        var floods = new List<Task>();
        try
        {
            // With his own three accounts, he floods each hub's few connections of an account with calls that bind to nothing,
            // and one to the rooms with calls larger than the hub takes, opening each again once it is closed.
            var rogues = await Task.WhenAll(Enumerable.Range(0, 3).Select(async number =>
            {
                var (account, _) = await Register($"rogue{number}");
                return (Rooms: (await account.GetToken(Service.Rooms)).Value!, Chat: (await account.GetToken(Service.Chat)).Value!);
            }));
            foreach (var (rogue, number) in rogues.Select((rogue, number) => (rogue, number)))
            {
                Call(RoomClient.Path, rogue.Rooms, number < 2
                    ? """{"type":1,"target":"JoinRoom","arguments":[12]}"""
                    : $$"""{"type":1,"target":"JoinRoom","arguments":[{"Name":"{{new string('x', 1_500_000)}}"}]}""");
                for (var chat = 0; chat < 4; chat++)
                {
                    Call(ChatClient.Path, rogue.Chat, """{"type":1,"target":"PublishInChat","arguments":[{"text":[1,2,3]}]}""");
                }
            }

            // He spends all that he can of the address's budgets, with his accounts and without any, and goes on as long as the
            // class plays: the class comes once each budget has refused him.
            Task[] spent =
            [
                Spend(http => http.PostAsJsonAsync(new Uri(Address, signIn), new Credentials($"nobody{Random.Shared.Next()}", null, "guess"))),
                Spend(http => http.PostAsJsonAsync(new Uri(Address, signIn), new Credentials("rogue0", null, "wrong-word"))),
                Spend(http => http.PostAsync(new Uri(Address, promotions), Form())),
                Spend(http => http.PostAsync(new Uri(Address, crashReport), Form())),
                .. rogues.Select(rogue => Spend(http => Negotiate(http, RoomClient.Path, rogue.Rooms))),

                // What needs no account he brings on a new connection each time.
                .. new[] { versionCheck, promotions, crashReport }
                    .Select(path => Spend(http => http.PostAsync(new Uri(Address, path), Form()), anew: true)),
                Spend(http => Negotiate(http, PushClient.Path, null), anew: true),
            ];
            await Task.WhenAll(spent).WaitAsync(TimeSpan.FromSeconds(30));

            // He fills the address's places with sockets to the push messages and silent ones, and opens them again as fast as
            // he may. He keeps his latest, twice as many as the address has places, and lets go of those before, which the server
            // has closed by then.
            var (held, most) = (new Queue<IDisposable?>(), 2 * new ServerSettings().ConnectionsPerAddress);
            floods.Add(Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    held.Enqueue(await Silent());
                    held.Enqueue(await Stranger());
                    while (held.Count > most)
                    {
                        held.Dequeue()?.Dispose();
                    }
                }

                while (held.TryDequeue(out var socket))
                {
                    socket?.Dispose();
                }
            }));

            // The class signs up and in, checks the version, a few send the report of a crash, and each connects to the rooms, the
            // chat and the push messages of its account's device.
            var pupils = await Task.WhenAll(Enumerable.Range(0, 29).Select(async number =>
            {
                var name = $"pupil{number}";
                var (account, id) = await Register(name);
                Assert.Null((await account.LogIn(new(name, null, "secret-word"))).Error);
                var device = name.PadLeft(PushClient.TokenLength, 'p');
                Assert.True((await account.RegisterDevice(device)).Value);
                Assert.Null((await account.UpdateUserData(new() { ["PushNotification"] = "True" })).Error);
                // The signed-in game brings its account's token with them.
                using (var web = new HttpClient(From(school)))
                {
                    web.DefaultRequestHeaders.Authorization = new("Bearer", account.SessionToken);
                    foreach (var path in number < 5 ? [versionCheck, crashReport] : new[] { versionCheck })
                    {
                        using var reply = await web.PostAsync(new Uri(Address, path), Form());
                        Assert.Equal((path, HttpStatusCode.OK), (path, reply.StatusCode));
                    }
                }

                var pupil = new Pupil(await Connect(account, id), [], [], device);
                pupil.Chat.Connect(Address, (await account.GetToken(Service.Chat)).Value!);
                await Peer.Connects(pupil.Chat, pupil.Heard);
                pupil.Chat.Subscribe(0);
                await Peer.Next<ChatSubscribed>(pupil.Chat, pupil.Heard);
                pupil.Push.Connect(Address, "");
                await Peer.Connects(pupil.Push, pupil.Pushed);
                return pupil;
            }));

            // Past the time that a socket without an account may hold a place, they play at tables as full as a room takes.
            await Task.Delay(PushListeners.Unclaimed + TimeSpan.FromSeconds(1));
            await Task.WhenAll(pupils.Chunk(Limits.Seats).Select(Play));

            // Each says a word in the chat, and each hears them all.
            Assert.All(pupils, pupil => Assert.True(pupil.Chat.Publish($"{pupil.Rooms.Id} played")));
            await Task.WhenAll(pupils.Select(async pupil =>
            {
                var said = pupils.Select(other => $"{other.Rooms.Id} played").ToHashSet();
                while (said.Count > 0)
                {
                    said.ExceptWith((await Peer.Next<ChatLines>(pupil.Chat, pupil.Heard)).Lines.Select(line => line.Text));
                }
            }));
            foreach (var pupil in pupils)
            {
                Assert.Empty(await pupil.Rooms.Refusals());
            }

            await Task.WhenAll(pupils.SelectMany(pupil => new[] { pupil.Chat.Disconnect(), pupil.Push.Disconnect() }));
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(floods);
        }

        // A table starts a stored game, and each seat moves in turn: the others are handed the batch, and the master stores the
        // game with it. One steps away, and when the turn passes to him, the master reminds him by push. Back, he finds the game
        // as the master stored it last.
        async Task Play(Pupil[] pupils)
        {
            var table = pupils.Select(pupil => pupil.Rooms).ToArray();
            var (room, master, away) = (await Seat(table.Length, table), table[0], table[^1]);
            Table start = new() { [RoomKeys.Game] = new byte[] { 0 }, [RoomKeys.GamePhase] = 6 };
            foreach (var (seat, actor) in table.Select(member => member.CurrentRoom!.LocalActor).Index())
            {
                (start[RoomKeys.Color + seat], start[RoomKeys.InGameId + actor]) = (actor, seat);
            }

            await Start(start, table);
            foreach (var (seat, mover) in table.Index())
            {
                await Move(mover, (byte)(seat + 1), table);
            }

            var absent = away.CurrentRoom!.LocalActor;
            away.LeaveRoom(forGood: false);
            Assert.Empty(await away.Refusals());
            await master.Next<ActorLeft>(left => left is { IsInactive: true } && left.Number == absent);
            await Move(table[^2], 100, table[..^1]);
            Assert.Equal(0, (await master.Call("SendNotif", ("GameId", room), ("ActorNr", $"{absent}"), ("NotType", "0"))).ResultCode);
            Assert.Equal("It's your turn!", (await Peer.Next<PushMessage>(pupils[^1].Push, pupils[^1].Pushed)).Title);
            away.JoinRoom(room);
            var back = await away.Next<RoomJoined>();
            Assert.Equal(absent, back.LocalActor);
            Assert.Equal(new byte[] { 100 }, back.Properties[RoomKeys.Game]);
            Assert.Empty(back.NewerBatches);
        }

        static async Task Move(Peer mover, byte move, Peer[] present)
        {
            var (batch, master) = ($"{mover.CurrentRoom!.Name} {move}", present[0]);
            mover.RaiseEvent(RoomEventCode.MadeActions, batch);
            await mover.Next<BatchStored>();
            foreach (var other in present.Where(other => other != mover))
            {
                var handed = await other.Next<RoomEvent>(heard => heard.Code == RoomEventCode.MadeActions);
                Assert.Equal((batch, mover.CurrentRoom.LocalActor), (handed.Content, handed.Sender));
            }

            master.SetProperties(new() { [RoomKeys.Game] = new[] { move } });
            Assert.Empty(await master.Refusals());
        }

        // He sends a request again and again, on one connection of his or on a new one each time, and the task ends when one is
        // refused.
        Task Spend(Func<HttpClient, Task<HttpResponseMessage>> request, bool anew = false)
        {
            var refused = new TaskCompletionSource();
            floods.Add(Task.Run(async () =>
            {
                var kept = new HttpClient(From(school));
                while (!stop.IsCancellationRequested)
                {
                    // A new connection asks the server to close it after the answer, so that the server's end, and not the
                    // test's, waits out the close of each.
                    using var fresh = anew ? new HttpClient(From(school)) { DefaultRequestHeaders = { ConnectionClose = true } } : null;
                    try
                    {
                        using var reply = await request(fresh ?? kept);
                        if (reply.StatusCode == HttpStatusCode.TooManyRequests
                            || (await reply.Content.ReadAsStringAsync()).Contains($"\"code\":{(int)AccountErrorCode.TooManyRequests}", StringComparison.Ordinal))
                        {
                            refused.TrySetResult();
                        }
                    }
                    catch (HttpRequestException)
                    {
                        // The server closed his connection: the next request opens another.
                    }

                    // Once refused, every request of his is refused as cheaply, however often it comes; he goes on at a pace that
                    // leaves the machine of the test to the class.
                    await Task.Delay(refused.Task.IsCompleted ? 10 : 0);
                }

                kept.Dispose();
            }));
            return refused.Task;
        }

        // He calls the hub over a connection that he opens again whenever the server refuses or closes it.
        void Call(string path, string token, string call)
        {
            var calls = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(call + '\u001e', call.Length < 100 ? 16 : 1)));
            floods.Add(Task.Run(async () =>
            {
                using var through = new HttpMessageInvoker(From(school));
                while (!stop.IsCancellationRequested)
                {
                    try
                    {
                        using var socket = await Open(through, path, token);
                        while (true)
                        {
                            await socket.SendAsync(calls, WebSocketMessageType.Text, true, stop.Token);
                        }
                    }
                    catch (Exception)
                    {
                        // Refused at the connection, the socket or the handshake, or closed, or the class has done: he tries again.
                        await Task.Delay(10);
                    }
                }
            }));
        }

        async Task<HttpResponseMessage> Negotiate(HttpClient http, string path, string? token)
        {
            using var negotiation = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, $"{path}/negotiate?negotiateVersion=1"));
            negotiation.Headers.Authorization = token is null ? null : new("Bearer", token);
            return await http.SendAsync(negotiation);
        }

        Task<IDisposable?> Stranger() => Refused(async () => await Push(school, $"{Guid.NewGuid():N}"));

        Task<IDisposable?> Silent() => Refused(async () => await Idle(school));

        static async Task<IDisposable?> Refused(Func<Task<IDisposable>> open)
        {
            try
            {
                return await open();
            }
            catch (Exception)
            {
                // The server closed it before it was heard, at the connection, the socket or the handshake.
                return null;
            }
        }

        static FormUrlEncodedContent Form() => new(new Dictionary<string, string> { ["clientVersion"] = "1.0.0", ["desc"] = "it crashed" });
    }

    /// <summary>A member of a class with the game's clients of the rooms, the chat and the push messages, and what the two heard.</summary>
    private sealed record Pupil(Peer Rooms, List<object> Heard, List<object> Pushed, string Device)
    {
        public ChatClient Chat { get; } = new(Heard.Add);

        public PushClient Push { get; } = new(Device, Pushed.Add);
    }

    [Fact]
    public async Task AnAccountThatRegistersDeviceAfterDeviceHoldsItsFewSocketsToThePushMessagesAndNoMore()
    {
        var (eve, _) = await Register("eve");
        var sockets = new List<ClientWebSocket>();
        for (var device = 0; device < 6; device++)
        {
            var token = $"{device}".PadLeft(PushClient.TokenLength, 'e');
            Assert.True((await eve.RegisterDevice(token)).Value);
            sockets.Add(await Push("127.0.0.2", token));
            sockets.Add(await Push("127.0.0.2", token));
        }

        // The newest four, over all of its devices.
        var ended = await Task.WhenAll(sockets.Select(socket => Ends(socket, TimeSpan.FromSeconds(2))));
        Assert.Equal([.. Enumerable.Repeat(true, 8), .. Enumerable.Repeat(false, 4)], ended);
        sockets.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task APushSocketWithoutAnAccountHoldsAPlaceBrieflyAndAmongAFewAndNeighboursStillConnect()
    {
        Settings = settings => settings.ConnectionsPerAddress = 20;
        await Restart();
        var ((ann, _), (bob, _)) = (await Register("ann"), await Register("bob"));
        var (annsDevice, bobsDevice) = (new string('a', PushClient.TokenLength), new string('b', PushClient.TokenLength));
        Assert.True((await ann.RegisterDevice(annsDevice)).Value);

        // A tenth of the address's places go to sockets that no account has claimed, the newest of them.
        var strangers = new List<ClientWebSocket>();
        for (var socket = 0; socket < 8; socket++)
        {
            strangers.Add(await Push("127.0.0.2", $"{socket}".PadLeft(PushClient.TokenLength, 'c')));
        }

        var ended = await Task.WhenAll(strangers.Select(socket => Ends(socket, TimeSpan.FromSeconds(1))));
        Assert.Equal(new[] { true, true, true, true, true, true, false, false }, ended);

        // A game's own is claimed by its account's device, whether that was registered before or after it listened.
        using var anns = await Push("127.0.0.2", annsDevice);
        using var bobs = await Push("127.0.0.2", bobsDevice);
        Assert.True((await bob.RegisterDevice(bobsDevice)).Value);

        // Sockets that make no request give their places to newcomers of their address.
        var idle = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Idle("127.0.0.2")));
        using (var neighbour = new HttpClient(From("127.0.0.2")))
        {
            using var reply = await neighbour.PostAsJsonAsync(new Uri(Address, "/accounts/login"), new Credentials("ann", null, "secret-word"));
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        }

        using var late = await Push("127.0.0.3", new string('d', PushClient.TokenLength));
        var waited = Stopwatch.StartNew();
        Assert.True(await Ends(late, PushListeners.Unclaimed + TimeSpan.FromSeconds(5)));
        Assert.InRange(waited.Elapsed, PushListeners.Unclaimed - TimeSpan.FromSeconds(1), PushListeners.Unclaimed + TimeSpan.FromSeconds(5));
        Assert.Equal(new[] { false, false }, await Task.WhenAll(Ends(anns, TimeSpan.FromSeconds(1)), Ends(bobs, TimeSpan.FromSeconds(1))));
        Array.ForEach(idle, socket => socket.Dispose());
        strangers.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task AHubConnectionThatSaysNothingIsClosedAndOneThatKeepsAliveIsNot()
    {
        // The server waits long enough for the keep-alives of the game's own client, twice over.
        var client = new HubConnectionBuilder().WithUrl("http://127.0.0.1/").Build();
        Assert.True(TimeSpan.FromSeconds(new ServerSettings().SilentSeconds) >= 2 * client.KeepAliveInterval);
        await client.DisposeAsync();

        Settings = settings => settings.SilentSeconds = 3;
        await Restart();
        var ((ann, _), (bob, _)) = (await Register("ann"), await Register("bob"));
        foreach (var (path, service) in new[] { (RoomClient.Path, Service.Rooms), (ChatClient.Path, Service.Chat), (PushClient.Path, Service.Chat) })
        {
            using var silent = await Handshake(ann, service, path);
            using var talking = await Handshake(bob, service, path);
            using var keepingAlive = new CancellationTokenSource();
            var pings = KeepAlive(talking, keepingAlive.Token);
            var waited = Stopwatch.StartNew();
            await Closed(silent, TimeSpan.FromSeconds(12));
            Assert.InRange(waited.Elapsed.TotalSeconds, 2, 9);
            await Task.Delay(TimeSpan.FromSeconds(3));
            Assert.True(talking.State == WebSocketState.Open, path);
            await keepingAlive.CancelAsync();
            await pings;
        }
    }

    [Fact]
    public async Task AMessageBegunIsToBeFinishedInTimeUnlessItKeepsComingSteadily()
    {
        Settings = settings => settings.SilentSeconds = 3;
        await Restart();
        var ((ann, _), (bob, _)) = (await Register("ann"), await Register("bob"));
        using var slow = await Handshake(ann, Service.Rooms, RoomClient.Path);
        using var steady = await Handshake(bob, Service.Rooms, RoomClient.Path);
        var slowEnded = Ends(slow, TimeSpan.FromSeconds(15));

        // Each part comes well within the silence allowed; the slow message brings 2 KB a second, the steady one 20 KB.
        var blanks = Encoding.UTF8.GetBytes(new string(' ', 1024));
        var clock = Stopwatch.StartNew();
        for (var part = 0; clock.Elapsed < TimeSpan.FromSeconds(8); part++)
        {
            await steady.SendAsync(blanks, WebSocketMessageType.Text, false, default);
            try
            {
                await (part % 10 == 0 && !slowEnded.IsCompleted
                    ? slow.SendAsync(blanks, WebSocketMessageType.Text, false, default)
                    : Task.CompletedTask);
            }
            catch (WebSocketException)
            {
                // The server has just closed it.
            }

            await Task.Delay(50);
        }

        Assert.True(slowEnded.IsCompleted && await slowEnded, "A message that brings 2 KB a second went on for 8 s.");
        await Send(steady, """{"type":1,"invocationId":"last","target":"Flush","arguments":[]}""");
        var heard = await steady.ReceiveAsync(new byte[256], default);
        Assert.Equal(WebSocketMessageType.Text, heard.MessageType);
    }

    [Theory]
    [InlineData("ServerSentEvents")]
    [InlineData("LongPolling")]
    public async Task AConnectionThatSaysNothingByAnotherWayThanTheSocketIsEndedAsSoon(string transport)
    {
        Settings = settings => settings.SilentSeconds = 3;
        await Restart();
        using var http = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
        var negotiated = await http.PostAsync(new Uri(Address, $"{PushClient.Path}/negotiate?negotiateVersion=1"), null);
        var token = JsonDocument.Parse(await negotiated.Content.ReadAsStringAsync()).RootElement
            .GetProperty("connectionToken").GetString();
        var at = new Uri(Address, $"{PushClient.Path}?id={token}");
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(12));
        var ended = transport == "ServerSentEvents" ? Events(http, at, patience.Token) : Polls(http, at, patience.Token);
        Assert.True(await ended, $"A silent connection by {transport} was still open after 12 s.");
    }

    [Fact]
    public async Task AnAccountHoldsOnlyAFewConnectionsOfEachKindAndTheNewestStay()
    {
        Settings = settings => settings.ConnectionsPerAccount = 2;
        await Restart();
        var (ann, _) = await Register("ann");
        var chats = new List<ClientWebSocket>();
        for (var count = 0; count < 5; count++)
        {
            chats.Add(await Handshake(ann, Service.Chat, ChatClient.Path));
        }

        foreach (var ended in chats[..3])
        {
            await Closed(ended, TimeSpan.FromSeconds(5));
        }

        await Task.Delay(500);
        Assert.All(chats[3..], kept => Assert.Equal(WebSocketState.Open, kept.State));
        chats.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task ConnectionsEndedForTheirSilenceLeaveTheAccountItsNumberOfTheNewOnes()
    {
        // Connections that the silence ended count no more: the newcomers after them are held to the account's number.
        Settings = settings => settings.SilentSeconds = 3;
        await Restart();
        var (ann, _) = await Register("ann");
        var token = (await ann.GetToken(Service.Chat)).Value;
        Task<ClientWebSocket[]> Chats(int count, int first) => Task.WhenAll(Enumerable.Range(first, count)
            .Select(host => Open($"127.0.{2 + host / 250}.{1 + host % 250}", ChatClient.Path, token)));

        // Many addresses, so that none of them is held to its own number.
        var silent = await Chats(100, 0);
        Assert.All(await Task.WhenAll(silent.Select(socket => Ends(socket, TimeSpan.FromSeconds(15)))), Assert.True);
        Array.ForEach(silent, socket => socket.Dispose());

        var talking = await Chats(150, 500);
        using var keepingAlive = new CancellationTokenSource();
        // The limit ends most of them as they come, perhaps in the middle of a ping.
        var pings = talking.Select(socket => Task.Run(async () =>
        {
            try
            {
                await KeepAlive(socket, keepingAlive.Token);
            }
            catch (WebSocketException)
            {
            }
        })).ToArray();
        await Task.Delay(TimeSpan.FromSeconds(2));
        Assert.Equal(4, talking.Count(socket => socket.State == WebSocketState.Open));
        await keepingAlive.CancelAsync();
        await Task.WhenAll(pings);
        Array.ForEach(talking, socket => socket.Dispose());
    }

    [Fact]
    public async Task RoomConnectionsOfOneAccountOpenedAtOnceLeaveItOneThatWorks()
    {
        // The rooms keep only an account's latest connection, and the limit ends its oldest: the two must agree on which is which.
        Settings = settings => settings.ConnectionsPerAccount = 2;
        await Restart();
        var (ann, _) = await Register("ann");
        for (var round = 0; round < 5; round++)
        {
            var sockets = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => OpenSocket(ann, Service.Rooms, RoomClient.Path)));
            await Task.WhenAll(sockets.Select(socket => Send(socket, """{"protocol":"json","version":1}""")));
            var ended = await Task.WhenAll(sockets.Select(socket => Ends(socket, TimeSpan.FromSeconds(3))));
            Assert.Equal(1, ended.Count(wasEnded => !wasEnded));
            Array.ForEach(sockets, socket => socket.Dispose());
        }
    }

    private static readonly string HandshakeText = """{"protocol":"json","version":1}""" + '\u001e';

    /// <summary>Listens to the events of a connection after its handshake, and tells whether they end before the patience does.</summary>
    private static async Task<bool> Events(HttpClient http, Uri at, CancellationToken patience)
    {
        using var listen = new HttpRequestMessage(HttpMethod.Get, at);
        listen.Headers.Accept.ParseAdd("text/event-stream");
        using var events = await http.SendAsync(listen, HttpCompletionOption.ResponseHeadersRead, patience);
        if (!events.IsSuccessStatusCode)
        {
            return true;
        }

        await http.PostAsync(at, new StringContent(HandshakeText), patience);
        await using var stream = await events.Content.ReadAsStreamAsync(patience);
        try
        {
            while (await stream.ReadAsync(new byte[4096], patience) > 0)
            {
            }

            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Polls a connection after its handshake, and tells whether the server ends it before the patience does.</summary>
    private static async Task<bool> Polls(HttpClient http, Uri at, CancellationToken patience)
    {
        try
        {
            for (var poll = 0; ; poll++)
            {
                using var polled = await http.GetAsync(at, patience);
                if (polled.StatusCode != HttpStatusCode.OK)
                {
                    return true;
                }

                if (poll == 0)
                {
                    await http.PostAsync(at, new StringContent(HandshakeText), patience);
                }
            }
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>A connection from the given loopback address that sends nothing.</summary>
    private async Task<Socket> Idle(string from)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
        await socket.ConnectAsync(IPAddress.Loopback, Address.Port);
        return socket;
    }

    /// <summary>Whether the server closes a connection that says nothing more within a quarter of a minute.</summary>
    private static async Task<bool> Closed(Socket socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        try
        {
            while (await socket.ReceiveAsync(new byte[4096], patience.Token) > 0)
            {
            }

            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    private const string TablePath = "/assets/Gildmoor/Localization%20Gildmoor%20-%20ForImport.csv";

    /// <summary>
    /// An HTTP/2 connection over TLS from the given loopback address that asks for the text table so many times, and lets none of
    /// the answers come, its window being 0.
    /// </summary>
    private async Task<SslStream> AskedUnread(string from, int times)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
        await socket.ConnectAsync(IPAddress.Loopback, SecureAddress.Port);
        var tls = new SslStream(new NetworkStream(socket, ownsSocket: true));
        await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions
        {
            TargetHost = "127.0.0.1",
            ApplicationProtocols = [SslApplicationProtocol.Http2],
            RemoteCertificateValidationCallback = (_, _, _, _) => true,
        });
        using var frames = new MemoryStream();
        frames.Write("PRI * HTTP/2.0\r\n\r\nSM\r\n\r\n"u8);
        Frame(frames, 4, 0, 0, [0, 4, 0, 0, 0, 0]);

        // GET, https, the path and the authority, each written out without the table of HPACK.
        byte[] request = [0x82, 0x87, 0x04, (byte)TablePath.Length, .. Encoding.ASCII.GetBytes(TablePath), 0x01, 9, .. "127.0.0.1"u8];
        for (var stream = 0; stream < times; stream++)
        {
            Frame(frames, 1, 0x05, 2 * stream + 1, request);
        }

        await tls.WriteAsync(frames.ToArray());
        await tls.FlushAsync();
        return tls;

        static void Frame(Stream to, byte type, byte flags, int stream, byte[] payload)
        {
            to.Write([(byte)(payload.Length >> 16), (byte)(payload.Length >> 8), (byte)payload.Length, type, flags,
                (byte)(stream >> 24), (byte)(stream >> 16), (byte)(stream >> 8), (byte)stream]);
            to.Write(payload);
        }
    }

    /// <summary>How many streams of the HTTP/2 connection the server has reset, by the frames that it has sent so far.</summary>
    private static async Task<int> Cut(SslStream tls)
    {
        var (header, reset) = (new byte[9], new HashSet<int>());
        try
        {
            while (true)
            {
                using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
                await tls.ReadExactlyAsync(header, patience.Token);
                var payload = new byte[(header[0] << 16) | (header[1] << 8) | header[2]];
                await tls.ReadExactlyAsync(payload, patience.Token);
                if (header[3] == 3)
                {
                    reset.Add(((header[5] & 0x7f) << 24) | (header[6] << 16) | (header[7] << 8) | header[8]);
                }
            }
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            return reset.Count;
        }
    }

    /// <summary>The first line of the answer that comes on the connection within a few seconds.</summary>
    private static async Task<string> StatusLine(Socket socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(3));
        var (buffer, read) = (new byte[256], 0);
        try
        {
            while (read < buffer.Length && !Encoding.ASCII.GetString(buffer, 0, read).Contains('\n')
                && await socket.ReceiveAsync(buffer.AsMemory(read), patience.Token) is > 0 and var count)
            {
                read += count;
            }
        }
        catch (OperationCanceledException)
        {
        }

        return Encoding.ASCII.GetString(buffer, 0, read);
    }

    /// <summary>How many of the connections the server still holds a moment after they were opened.</summary>
    private static async Task<int> Held(Socket[] sockets)
    {
        var closed = await Task.WhenAll(sockets.Select(async socket =>
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            try
            {
                return await socket.ReceiveAsync(new byte[1], patience.Token) == 0;
            }
            catch (OperationCanceledException)
            {
                return false;
            }
            catch (SocketException)
            {
                return true;
            }
        }));
        return closed.Count(wasClosed => !wasClosed);
    }

    /// <summary>A socket to the hub from the given loopback address, with the token if there is one, that has made its handshake.</summary>
    private Task<ClientWebSocket> Open(string from, string path, string? token) => Open(new HttpMessageInvoker(From(from)), path, token);

    /// <summary>A socket to the hub over the invoker's connections, with the token if there is one, that has made its handshake.</summary>
    private async Task<ClientWebSocket> Open(HttpMessageInvoker through, string path, string? token)
    {
        var socket = new ClientWebSocket();
        if (token is not null)
        {
            socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        }

        try
        {
            await socket.ConnectAsync(new Uri($"ws://{Address.Authority}{path}"), through, default);
            await Send(socket, """{"protocol":"json","version":1}""");
            Assert.Equal(WebSocketMessageType.Text, (await socket.ReceiveAsync(new byte[256], default)).MessageType);
            return socket;
        }
        catch (Exception)
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>A socket to the push messages from the given loopback address that listens for the device.</summary>
    private async Task<ClientWebSocket> Push(string from, string device)
    {
        var socket = await Open(from, PushClient.Path, null);
        await Send(socket, $$"""{"type":1,"target":"ListenForPush","arguments":[{"deviceToken":"{{device}}"}]}""");
        Assert.True(await Answers(socket, "heard"));
        return socket;
    }

    /// <summary>A socket to the hub that has made its handshake and been answered.</summary>
    private async Task<ClientWebSocket> Handshake(AccountClient account, Service service, string path)
    {
        var socket = await OpenSocket(account, service, path);
        await Send(socket, """{"protocol":"json","version":1}""");
        var received = await socket.ReceiveAsync(new byte[256], default);
        Assert.Equal(WebSocketMessageType.Text, received.MessageType);
        return socket;
    }

    /// <summary>Whether the hub, asked to flush, answers within seconds, having served what came before.</summary>
    private static async Task<bool> Answers(ClientWebSocket socket, string invocation)
    {
        var buffer = new byte[4096];
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        try
        {
            await Send(socket, $$"""{"type":1,"invocationId":"{{invocation}}","target":"Flush","arguments":[]}""");
            while (!Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, patience.Token)).Count)
                .Contains($"\"{invocation}\"", StringComparison.Ordinal))
            {
            }

            return true;
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException)
        {
            return false;
        }
    }

    private static Task Send(ClientWebSocket socket, string json) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(json + "\u001e"), WebSocketMessageType.Text, true, default);

    /// <summary>Pings as the game's client does, only more often, and reads what comes.</summary>
    private static async Task KeepAlive(ClientWebSocket socket, CancellationToken stop)
    {
        var reading = Task.Run(async () =>
        {
            var buffer = new byte[4096];
            while (!stop.IsCancellationRequested && socket.State == WebSocketState.Open)
            {
                await socket.ReceiveAsync(buffer, stop);
            }
        }, CancellationToken.None);
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await Send(socket, """{"type":6}""");
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                // Stopping the reader aborts the socket, perhaps in the middle of this send, which then fails in whatever way the
                // socket finds first. Only a send that fails before the stop is the server's doing.
            }

            await Task.Delay(500, CancellationToken.None);
        }

        try
        {
            await reading;
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException)
        {
        }
    }

    /// <summary>Whether the server closes the socket before the patience runs out.</summary>
    private static async Task<bool> Ends(ClientWebSocket socket, TimeSpan patience)
    {
        using var waiting = new CancellationTokenSource(patience);
        var buffer = new byte[4096];
        try
        {
            while ((await socket.ReceiveAsync(buffer, waiting.Token)).MessageType != WebSocketMessageType.Close)
            {
            }

            return true;
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException)
        {
            return !waiting.IsCancellationRequested;
        }
    }

    private static async Task Closed(ClientWebSocket socket, TimeSpan patience)
    {
        using var waiting = new CancellationTokenSource(patience);
        var buffer = new byte[4096];
        try
        {
            while ((await socket.ReceiveAsync(buffer, waiting.Token)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (WebSocketException)
        {
        }
    }
}
