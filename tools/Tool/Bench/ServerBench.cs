using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Orvane.Logic;
using Orvane.Managers;
using Orvane.OnlineMultiplayer;
using Orvane.Protocol;
using Orvane.Simulation;
using Orvane.Services;

namespace Orvane.Tool;

/// <summary>
/// The real server under load: in every room, every ten seconds, one player moves and the master stores the game. Then the same
/// in fewer rooms, beside a few accounts that do their worst.
/// </summary>
internal sealed class ServerBench : IBenchSuite
{
    private const int Seats = 4, Rounds = 3, QuietRooms = 500, BusyRooms = 100;

    public string Name => "server";

    /// <summary>Runs only the trials whose attacks' names hold this text, or the quiet rooms for "quiet"; all of them when null.</summary>
    public static string? Only { get; set; }

    public IEnumerable<Figure> Measure()
    {
        var traffic = SampleTraffic();
        IAttack[] attacks =
        [
            new CraftedSaves(traffic.LateGame), new WritersBesideLargeBatches(), new UnreadLists(), new WrongSignIns(),
            new OwnDataWriters(), new LargeBatches(), new IdleConnections(), new IdleConnectionsFromManyAddresses(), new SlowBodies(), new ChatAtItsAllowance(),
            new UnreadTables(overHttp2: false), new UnreadTables(overHttp2: true),
            new HubCallFlood(Calls.Null), new HubCallFlood(Calls.WrongTypedWithoutAccount), new HubCallFlood(Calls.WrongTypedWithAccount),
            new MadeUpSignIns(), new AccountsInTurn(),
        ];
        return
        [
            new("Stored game", traffic.Game.Length / 1024.0, "KB"),
            new("Last game of a campaign of six, unpacked", traffic.LateGameUnpacked / 1024.0, "KB"),
            new("Largest stored game of a campaign of six", traffic.LargestStored / 1024.0, "KB"),
            .. Only is null || "quiet".Contains(Only, StringComparison.OrdinalIgnoreCase) ? new Trial(QuietRooms, traffic).Run(null, 2048) : [],
            .. attacks.Where(attack => Only is null || attack.Name.Contains(Only, StringComparison.OrdinalIgnoreCase))
                .SelectMany(attack => new Trial(BusyRooms, traffic).Run(attack, 1024)),
        ];
    }

    private static Traffic SampleTraffic()
    {
        var driver = new RandomDriver(SampleGames.Campaign(Seats, seed: 1), seed: 1);
        driver.PlayTo(gameNumber: 6, round: 12);
        var (turn, player) = (new PlayerTurnInfo(), driver.Game.CurrentPlayerInTurn);
        driver.OnMoving += action => turn.Moves = [.. turn.Moves, new(driver.Game.GetFirstExpectedAction(), action)];
        driver.PlayUntil(game => game.CurrentPlayerInTurn != player);
        var (batch, game) = (GameDataManager.GetFormattedStringFromPlayerTurnInfo(turn),
            StringZipper.Zip(GameDataManager.GetFormattedStringFromCampaignModel(driver.Campaign)));

        // A campaign's stored game grows and shrinks with what its boards hold, and is largest somewhere on the way.
        var late = new RandomDriver(SampleGames.Campaign(Limits.Seats, seed: 1), seed: 1);
        var (moves, largest) = (0, 0);
        late.OnMoving += _ => largest = ++moves % 100 == 0 ? Math.Max(largest, Stored(late.Campaign)) : largest;
        late.PlayToEnd();
        return new(batch, game, late.Campaign.ToJson(), GameDataManager.GetFormattedStringFromCampaignModel(late.Campaign).Length,
            Math.Max(largest, Stored(late.Campaign)));

        static int Stored(CampaignModel campaign) => StringZipper.Zip(GameDataManager.GetFormattedStringFromCampaignModel(campaign)).Length;
    }

    /// <summary>Starts a game in each table, its first client the owner.</summary>
    private static void StartGames(Trial trial, BareClient[][] tables, byte[] game)
    {
        trial.InTurns(tables, table => table[0].CreateRoom($"{table[0].AccountId}_1", table.Length,
            new() { [RoomKeys.DisplayName] = "Moor" }), table => table[0].CurrentRoom is not null);
        trial.InTurns(tables, table => Array.ForEach(table[1..], guest => guest.JoinRoom(table[0].CurrentRoom!.Name)),
            table => table.All(client => client.CurrentRoom is not null));
        trial.InTurns(tables, table =>
            Array.ForEach(table, client => client.SetProperties(new() { [RoomKeys.Ready + client.CurrentRoom!.LocalActor] = true })),
            table => table[0].CurrentRoom!.Properties.Keys.Count(key => key.StartsWith(RoomKeys.Ready)) == table.Length);
        trial.InTurns(tables, table =>
        {
            Dictionary<string, object?> start = new() { [RoomKeys.Game] = game, [RoomKeys.GamePhase] = (int)GamePhaseType.MainGameplay };
            for (var seat = 0; seat < table.Length; seat++) (start[RoomKeys.Color + seat], start[RoomKeys.InGameId + (seat + 1)]) = (seat + 1, seat);
            table[0].StartGame(start);
        }, table => table.All(client => client.CurrentRoom!.Properties.ContainsKey(RoomKeys.Game)));
    }

    /// <summary>
    /// Signs up a new account and opens a socket of its to the rooms, with the handshake sent. A registration that fails shows
    /// as a socket that the server refuses.
    /// </summary>
    private static async Task<(AccountClient Account, ClientWebSocket Socket)> SignUpToRooms(Uri address, string name)
    {
        var (account, socket) = (new AccountClient(address), new ClientWebSocket());
        await account.Register(new(name, $"{name}@example.org", BareClient.Password, name));
        socket.Options.SetRequestHeader("Authorization", $"Bearer {(await account.GetToken(Service.Rooms)).Value}");
        await socket.ConnectAsync(new Uri($"ws://{address.Authority}{RoomClient.Path}"), default);
        await socket.SendAsync(Encoding.UTF8.GetBytes("""{"protocol":"json","version":1}""" + '\u001e'), WebSocketMessageType.Text, true,
            default);
        return (account, socket);
    }

    /// <summary>Whether a newcomer signs up and is answered by the rooms.</summary>
    private static async Task<bool> Arrives(Uri address, string name)
    {
        try
        {
            var (account, socket) = await SignUpToRooms(address, name);
            using (account)
            using (socket)
            {
                return (await socket.ReceiveAsync(new byte[256], default)).MessageType == WebSocketMessageType.Text;
            }
        }
        catch (Exception error) when (error is WebSocketException or IOException)
        {
            return false;
        }
    }

    /// <summary>Connections from another loopback address.</summary>
    private static HttpMessageInvoker Bound(string address) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    });

    private sealed record Traffic(string Batch, byte[] Game, string LateGame, int LateGameUnpacked, int LargestStored);

    /// <summary>What a few hostile accounts do beside the honest rooms, a little at every turn of the pump.</summary>
    private interface IAttack
    {
        string Name { get; }

        IEnumerable<BareClient[]> Tables(Trial trial);

        void Prepare(Trial trial, BareClient[][] tables, byte[] game);

        void Act(BareClient[][] tables, TimeSpan elapsed);

        /// <summary>Whether the server hashes passwords as slowly as a real one.</summary>
        bool SlowHashes => false;

        /// <summary>Whether the server listens over TLS too.</summary>
        bool Secure => false;

        /// <summary>The server's settings that the attack changes, by their names.</summary>
        IReadOnlyDictionary<string, string> Settings => new Dictionary<string, string>();

        /// <summary>What the attack itself measured, once the honest rooms have played.</summary>
        IEnumerable<Figure> Outcome(string where) => [];

        /// <summary>Lets go of what the attack still holds.</summary>
        void End()
        {
        }
    }

    /// <summary>
    /// Another address opens connections as fast as the server accepts them, and says nothing on any of them, as many as it took to
    /// fill the descriptors of a server that held them all.
    /// </summary>
    private sealed class IdleConnections : IAttack
    {
        private const int Tries = 20_000, AtOnce = 64;
        private const string From = "127.0.0.2";

        private readonly List<Socket> held = [];
        private readonly CancellationTokenSource stop = new();
        private Task flood = Task.CompletedTask;
        private int refused;

        public string Name => $"beside {Tries} idle connections from one address";

        public IEnumerable<BareClient[]> Tables(Trial trial) => [];

        public void Prepare(Trial trial, BareClient[][] tables, byte[] game)
        {
            var server = new IPEndPoint(IPAddress.Loopback, trial.Address.Port);
            flood = Parallel.ForAsync(0, Tries, new ParallelOptions { MaxDegreeOfParallelism = AtOnce, CancellationToken = stop.Token },
                async (_, cancel) =>
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                    socket.Bind(new IPEndPoint(IPAddress.Parse(From), 0));
                    try
                    {
                        await socket.ConnectAsync(server, cancel);

                        // A refused connection is closed at once; one that is held waits for a word that never comes.
                        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancel);
                        patience.CancelAfter(TimeSpan.FromSeconds(0.5));
                        await socket.ReceiveAsync(new byte[1], patience.Token);
                        Interlocked.Increment(ref refused);
                        socket.Dispose();
                    }
                    catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
                    {
                        lock (held) held.Add(socket);
                    }
                    catch (Exception error) when (error is SocketException or OperationCanceledException)
                    {
                        Interlocked.Increment(ref refused);
                        socket.Dispose();
                    }
                }).ContinueWith(_ => { }, TaskScheduler.Default);
        }

        public void Act(BareClient[][] tables, TimeSpan elapsed)
        {
        }

        public IEnumerable<Figure> Outcome(string where)
        {
            lock (held)
            {
                var open = held.Count(socket => !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0));
                return
                [
                    new($"Idle connections held {where}", open, "", ServerProcess.ConnectionsPerAddress),
                    new($"Idle connections refused {where}", refused, ""),
                ];
            }
        }

        public void End()
        {
            stop.Cancel();
            flood.Wait();
            lock (held) held.ForEach(socket => socket.Dispose());
            stop.Dispose();
        }
    }

    /// <summary>
    /// Many addresses open connections that say nothing, more than the server holds, and open them again as soon as they are
    /// closed, while a newcomer signs up and connects every second.
    /// </summary>
    private sealed class IdleConnectionsFromManyAddresses() : Reconnecting(addresses: 64, eachAddress: 100, mostConnections: 6000, network: 1)
    {
        public override string Name => $"beside idle connections from {Addresses} addresses";

        protected override (string Opened, string Open) Counted => ("Idle connections opened", "Idle connections open at the end");

        protected override async Task Hold(Socket socket, int slot, CancellationToken stop) => await socket.ReceiveAsync(new byte[1], stop);
    }

    /// <summary>
    /// Seven addresses, each with as many connections as the server holds in all, send sign-ins whose bodies come at 300 bytes a
    /// second, a little above the least pace that the server waits for: half say that they bring 8,000,000 bytes, half the most
    /// that a sign-in takes. Each opens its connection again a second after the server has closed it, while a newcomer signs up
    /// and connects every second.
    /// </summary>
    private sealed class SlowBodies() : Reconnecting(addresses: 7, eachAddress: 250, mostConnections: 1500, network: 2)
    {
        private const int BytesASecond = 300;

        public override string Name => $"beside slow sign-in bodies from {Addresses} addresses";

        // An address holds no more than the server does in all.
        public override IReadOnlyDictionary<string, string> Settings => new Dictionary<string, string>
        {
            ["MostConnections"] = $"{MostConnections}",
            ["ConnectionsPerAddress"] = $"{MostConnections}",
        };

        protected override (string Opened, string Open) Counted => ("Slow bodies begun", "Slow bodies under way at the end");

        protected override async Task Hold(Socket socket, int slot, CancellationToken stop)
        {
            var length = slot % 2 == 0 ? 8_000_000 : 4000;
            var header = Encoding.ASCII.GetBytes($"POST /accounts/login HTTP/1.1\r\nHost: a\r\nContent-Type: application/json\r\n"
                + $"Content-Length: {length}\r\n\r\n");
            var part = Encoding.ASCII.GetBytes(new string(' ', BytesASecond));
            await socket.SendAsync(header, stop);
            for (var sent = 0; sent < length; sent += part.Length)
            {
                await socket.SendAsync(part, stop);
                await Task.Delay(TimeSpan.FromSeconds(1), stop);
                if (socket.Poll(0, SelectMode.SelectRead))
                {
                    // Answered or closed.
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Connections from several addresses that each do something with their socket until the server closes it, and open it again a
    /// second later, while a newcomer signs up and connects every second.
    /// </summary>
    private abstract class Reconnecting(int addresses, int eachAddress, int mostConnections, int network) : IAttack
    {
        private readonly CancellationTokenSource stop = new();
        private readonly List<Task> flood = [], newcomers = [];
        private Uri address = null!;
        private int opened, open, arrived, refused;

        protected int Addresses => addresses;

        protected int MostConnections => mostConnections;

        public abstract string Name { get; }

        public virtual IReadOnlyDictionary<string, string> Settings => new Dictionary<string, string>
        {
            ["MostConnections"] = $"{MostConnections}",
        };

        /// <summary>What the figures call the connections opened, and those still open at the end.</summary>
        protected abstract (string Opened, string Open) Counted { get; }

        /// <summary>What a connection does with its socket, until the server answers or closes it.</summary>
        protected abstract Task Hold(Socket socket, int slot, CancellationToken stop);

        public IEnumerable<BareClient[]> Tables(Trial trial)
        {
            address = trial.Address;
            return [];
        }

        public void Prepare(Trial trial, BareClient[][] tables, byte[] game)
        {
            var server = new IPEndPoint(IPAddress.Loopback, address.Port);
            flood.AddRange(Enumerable.Range(0, addresses * eachAddress).Select(slot => Task.Run(async () =>
            {
                var from = IPAddress.Parse($"127.0.{network}.{slot / eachAddress + 1}");
                while (!stop.IsCancellationRequested)
                {
                    using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                    try
                    {
                        socket.Bind(new IPEndPoint(from, 0));
                        await socket.ConnectAsync(server, stop.Token);
                        Interlocked.Increment(ref opened);
                        Interlocked.Increment(ref open);
                        try
                        {
                            await Hold(socket, slot, stop.Token);
                        }
                        finally
                        {
                            Interlocked.Decrement(ref open);
                        }

                        await Task.Delay(TimeSpan.FromSeconds(1), stop.Token);
                    }
                    catch (Exception error) when (error is SocketException or OperationCanceledException)
                    {
                    }
                }
            })));
            trial.Pump(() => opened >= mostConnections);
        }

        public void Act(BareClient[][] tables, TimeSpan elapsed)
        {
            for (; arrived < elapsed.TotalSeconds; arrived++)
            {
                var name = $"newcomer{arrived}";
                newcomers.Add(Task.Run(async () =>
                {
                    if (!await Arrives(address, name))
                    {
                        Interlocked.Increment(ref refused);
                    }
                }));
            }
        }

        public IEnumerable<Figure> Outcome(string where)
        {
            Task.WaitAll([.. newcomers]);
            return
            [
                new($"{Counted.Opened} {where}", opened, ""),
                // The server's, and those that wait in its queue of connections to accept.
                new($"{Counted.Open} {where}", open, ""),
                new($"Newcomers refused {where}, of {arrived}", refused, "", 0),
            ];
        }

        public void End()
        {
            stop.Cancel();
            Task.WaitAll([.. flood]);
            stop.Dispose();
        }
    }

    /// <summary>
    /// Six hundred accounts from a hundred and twenty addresses, five each, listen to the global chat, and each says a line every
    /// second, as much as an account may.
    /// </summary>
    private sealed class ChatAtItsAllowance : IAttack
    {
        private const int Accounts = 600, EachAddress = 5;

        private readonly CancellationTokenSource stop = new();
        private readonly List<Task> speakers = [];
        private int listening;
        private long said, heardByOne;

        public string Name => $"beside {Accounts} accounts speaking in the global chat";

        public IEnumerable<BareClient[]> Tables(Trial trial) => [];

        public void Prepare(Trial trial, BareClient[][] tables, byte[] game)
        {
            var tokens = new string[Accounts];
            Parallel.ForAsync(0, Accounts, new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (number, _) =>
            {
                using var account = new AccountClient(trial.Address);
                var name = $"speaker{number}";
                await account.Register(new(name, $"{name}@example.org", BareClient.Password, name));
                tokens[number] = (await account.GetToken(Service.Chat)).Value!;
            }).Wait();
            speakers.AddRange(tokens.Select((token, number) => Speak(trial.Address, token, number)));
            trial.Pump(() => Volatile.Read(ref listening) == Accounts || speakers.Any(speaker => speaker.IsCompleted));
        }

        public void Act(BareClient[][] tables, TimeSpan elapsed)
        {
        }

        public IEnumerable<Figure> Outcome(string where) =>
        [
            new($"Chat lines said {where}", Interlocked.Read(ref said), ""),
            new($"Chat lines heard by one of the speakers {where}", Interlocked.Read(ref heardByOne), ""),
        ];

        public void End()
        {
            stop.Cancel();
            Task.WaitAll([.. speakers]);
            stop.Dispose();
        }

        private Task Speak(Uri address, string token, int number) => Task.Run(async () =>
        {
            using var invoker = Bound($"127.0.4.{number / EachAddress + 1}");
            using var socket = new ClientWebSocket();
            socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
            try
            {
                await socket.ConnectAsync(new Uri($"ws://{address.Authority}{ChatClient.Path}"), invoker, stop.Token);
                await Send("""{"protocol":"json","version":1}""");
                await Send("""{"type":1,"target":"SubscribeToChat","arguments":[{"historyLength":0}]}""");
                Interlocked.Increment(ref listening);
                var hearing = Hear();
                for (var line = 0; !stop.IsCancellationRequested; line++)
                {
                    await Send($$"""{"type":1,"target":"PublishInChat","arguments":[{"text":"line {{line}} of {{number}}"}]}""");
                    Interlocked.Increment(ref said);
                    await Task.Delay(TimeSpan.FromSeconds(1), stop.Token);
                }

                await hearing;
            }
            catch (Exception error) when (error is WebSocketException or IOException or OperationCanceledException or HttpRequestException)
            {
                // The trial is over, or the server has closed the connection.
            }

            Task Send(string message) =>
                socket.SendAsync(Encoding.UTF8.GetBytes(message + '\u001e'), WebSocketMessageType.Text, true, stop.Token);

            // What is heard is read, as a game reads it, and counted by one of them.
            async Task Hear()
            {
                var buffer = new byte[1 << 16];
                while (!stop.IsCancellationRequested)
                {
                    var heard = await socket.ReceiveAsync(buffer, stop.Token);
                    if (number == 0)
                    {
                        var text = Encoding.UTF8.GetString(buffer, 0, heard.Count);
                        Interlocked.Add(ref heardByOne, text.Split("\"target\":\"ChatLines\"").Length - 1);
                    }
                }
            }
        });
    }

    /// <summary>
    /// Addresses ask for the text table and read none of the answers: over HTTP/1.1 a hundred connections of each of five
    /// addresses, each with a receive buffer of 4 KB; over HTTP/2 six connections of each of ten addresses over TLS, each with a
    /// window of 0 and asking a hundred times, and asking again on a new connection a second after the server has closed it.
    /// Every second a reader from another address asks for the table and reads it.
    /// </summary>
    private sealed class UnreadTables(bool overHttp2) : IAttack
    {
        private const string TablePath = "/assets/Gildmoor/Localization%20Gildmoor%20-%20ForImport.csv";
        private const int Times = 100;

        private readonly (int Addresses, int EachAddress) askers = overHttp2 ? (10, 6) : (5, 100);
        private readonly byte[] table = Encoding.UTF8.GetBytes(Orvane.Assets.BuiltInTexts.Table);
        private readonly CancellationTokenSource stop = new();
        private readonly List<Task> flood = [], readers = [];
        private Uri address = null!, secure = null!;
        private long asked, cut;
        private int connected, read, notWhole;

        public string Name => $"beside text tables unread over HTTP/{(overHttp2 ? "2" : "1.1")} from {askers.Addresses} addresses";

        public bool Secure => overHttp2;

        public IEnumerable<BareClient[]> Tables(Trial trial)
        {
            (address, secure) = (trial.Address, trial.Server.SecureAddress);
            return [];
        }

        public void Prepare(Trial trial, BareClient[][] tables, byte[] game)
        {
            flood.AddRange(Enumerable.Range(0, askers.Addresses * askers.EachAddress).Select(slot =>
            {
                var from = IPAddress.Parse($"127.0.6.{slot / askers.EachAddress + 1}");
                return Task.Run(() => overHttp2 ? OverHttp2(from) : OverHttp1(from));
            }));
            // The honest rooms are timed beside what the answers hold and the askers that come again, once the askers' first
            // requests have been answered or refused, and not beside the server serving their opening burst.
            trial.Pump(() => Volatile.Read(ref connected) >= askers.Addresses * askers.EachAddress
                || flood.Any(asker => asker.IsCompleted));
        }

        public void Act(BareClient[][] tables, TimeSpan elapsed)
        {
            for (; read < elapsed.TotalSeconds; read++)
            {
                readers.Add(Task.Run(async () =>
                {
                    try
                    {
                        using var reader = Bound("127.0.5.1");
                        using var answer = await reader.SendAsync(new HttpRequestMessage(HttpMethod.Get, new Uri(address, TablePath)), default);
                        if (!(await answer.Content.ReadAsByteArrayAsync()).AsSpan().SequenceEqual(table))
                        {
                            Interlocked.Increment(ref notWhole);
                        }
                    }
                    catch (Exception error) when (error is HttpRequestException or IOException)
                    {
                        Interlocked.Increment(ref notWhole);
                    }
                }));
            }
        }

        public IEnumerable<Figure> Outcome(string where)
        {
            Task.WaitAll([.. readers]);
            return
            [
                new($"Tables asked unread {where}", Interlocked.Read(ref asked), ""),
                new($"Unread answers cut off {where}", Interlocked.Read(ref cut), ""),
                new($"Readers of the table not served whole {where}, of {read}", notWhole, "", 0),
            ];
        }

        public void End()
        {
            stop.Cancel();
            Task.WaitAll([.. flood]);
            stop.Dispose();
        }

        private async Task OverHttp1(IPAddress from)
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
            try
            {
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(IPAddress.Loopback, address.Port, stop.Token);
                await socket.SendAsync(Encoding.ASCII.GetBytes($"GET {TablePath} HTTP/1.1\r\nHost: a\r\n\r\n"), stop.Token);
                Interlocked.Increment(ref asked);

                // The asker is under way once its answer has begun to come.
                while (socket.Available == 0)
                {
                    await Task.Delay(50, stop.Token);
                }

                Interlocked.Increment(ref connected);
                await Task.Delay(Timeout.Infinite, stop.Token);
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
            }
        }

        private async Task OverHttp2(IPAddress from)
        {
            for (var first = true; !stop.IsCancellationRequested;)
            {
                try
                {
                    using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                    socket.Bind(new IPEndPoint(from, 0));
                    await socket.ConnectAsync(IPAddress.Loopback, secure.Port, stop.Token);
                    await using var tls = new System.Net.Security.SslStream(new NetworkStream(socket));
                    await tls.AuthenticateAsClientAsync(new System.Net.Security.SslClientAuthenticationOptions
                    {
                        TargetHost = "127.0.0.1",
                        ApplicationProtocols = [System.Net.Security.SslApplicationProtocol.Http2],
                        RemoteCertificateValidationCallback = (_, _, _, _) => true,
                    }, stop.Token);
                    using var frames = new MemoryStream();
                    frames.Write("PRI * HTTP/2.0\r\n\r\nSM\r\n\r\n"u8);
                    Frame(frames, 4, 0, 0, [0, 4, 0, 0, 0, 0]);

                    // GET, https, the path and the authority, each written out without the table of HPACK.
                    byte[] request = [0x82, 0x87, 0x04, (byte)TablePath.Length, .. Encoding.ASCII.GetBytes(TablePath), 0x01, 9, .. "127.0.0.1"u8];
                    for (var stream = 0; stream < Times; stream++)
                    {
                        Frame(frames, 1, 0x05, 2 * stream + 1, request);
                    }

                    await tls.WriteAsync(frames.ToArray(), stop.Token);
                    await tls.FlushAsync(stop.Token);
                    Interlocked.Add(ref asked, Times);

                    // What the server sends is read, as far as a window of 0 lets it come, until it closes the connection. The
                    // asker is under way once each of its first requests has the header of its answer, or of its refusal.
                    var (header, answered) = (new byte[9], 0);
                    while (true)
                    {
                        await tls.ReadExactlyAsync(header, stop.Token);
                        await tls.ReadExactlyAsync(new byte[(header[0] << 16) | (header[1] << 8) | header[2]], stop.Token);
                        Interlocked.Add(ref cut, header[3] == 3 ? 1 : 0);
                        if ((answered += header[3] == 1 ? 1 : 0) == Times && first)
                        {
                            first = false;
                            Interlocked.Increment(ref connected);
                        }
                    }
                }
                catch (Exception error) when (error is SocketException or IOException or OperationCanceledException
                    or System.Security.Authentication.AuthenticationException)
                {
                    // The trial is over, or the server has closed the connection.
                }

                try
                {
                    await Task.Delay(TimeSpan.FromSeconds(1), stop.Token);
                }
                catch (OperationCanceledException)
                {
                }
            }

            static void Frame(Stream to, byte type, byte flags, int stream, byte[] payload)
            {
                to.Write([(byte)(payload.Length >> 16), (byte)(payload.Length >> 8), (byte)payload.Length, type, flags,
                    (byte)(stream >> 24), (byte)(stream >> 16), (byte)(stream >> 8), (byte)stream]);
                to.Write(payload);
            }
        }
    }

    private enum Calls { Null, WrongTypedWithoutAccount, WrongTypedWithAccount }

    /// <summary>
    /// Connections call the hubs with what no hub method can serve, each sixteen times as often as the server serves a connection's
    /// requests, until their sockets take no more. Without an account: sixty connections call the push messages with no request, or
    /// a hundred with a number where the request goes, each from an address of its own. With one: twelve accounts, each with as
    /// many connections to the chat as it may hold and one to the rooms, send requests of the wrong shape. A socket that no
    /// account claims holds its place only briefly, so each opens its socket again as soon as the server has closed it.
    /// </summary>
    private sealed class HubCallFlood(Calls kind) : IAttack
    {
        private const int NullCallers = 60, Addresses = 100, Accounts = 12, ChatsEach = 4, CallsAtOnce = 16;

        private readonly CancellationTokenSource stop = new();
        private Task[] callers = [];
        private long calls, loggedBefore;
        private int underWay;
        private ServerProcess server = null!;

        public string Name => kind switch
        {
            Calls.Null => $"beside {NullCallers} connections making null calls",
            Calls.WrongTypedWithoutAccount => $"beside wrong-typed calls from {Addresses} addresses",
            _ => $"beside wrong-typed calls of {Accounts} accounts",
        };

        public IEnumerable<BareClient[]> Tables(Trial trial) => [];

        public void Prepare(Trial trial, BareClient[][] tables, byte[] game)
        {
            (server, loggedBefore) = (trial.Server, trial.Server.LoggedBytes);
            var address = trial.Address;
            callers = kind switch
            {
                Calls.Null => [.. Enumerable.Range(0, NullCallers).Select(number =>
                    Call(address, PushClient.Path, null, $"127.0.0.{number + 2}", """ListenForPush","arguments":[null]"""))],
                Calls.WrongTypedWithoutAccount => [.. Enumerable.Range(0, Addresses).Select(number =>
                    Call(address, PushClient.Path, null, $"127.0.3.{number + 1}", """ListenForPush","arguments":[7]"""))],
                _ => [.. Enumerable.Range(0, Accounts).Select(number => Account(address, $"caller{number}"))],
            };

            // The honest rooms are timed beside the flood at the pace that the server lets it have, its opening burst with it, and
            // not beside its callers signing up and connecting.
            var connections = kind switch
            {
                Calls.Null => NullCallers,
                Calls.WrongTypedWithoutAccount => Addresses,
                _ => Accounts * (ChatsEach + 1),
            };
            trial.Pump(() => Volatile.Read(ref underWay) == connections || callers.Any(caller => caller.IsCompleted));
        }

        public void Act(BareClient[][] tables, TimeSpan elapsed)
        {
        }

        public IEnumerable<Figure> Outcome(string where) =>
        [
            new($"{(kind == Calls.Null ? "Null" : "Wrong-typed")} calls sent {where}", Interlocked.Read(ref calls), ""),
            new($"Log written {where}", (server.LoggedBytes - loggedBefore) / 1024.0, "KB", 64),
        ];

        public void End()
        {
            stop.Cancel();
            Task.WaitAll(callers);
            stop.Dispose();
        }

        private async Task Account(Uri address, string name)
        {
            using var account = new AccountClient(address);
            await account.Register(new(name, $"{name}@example.org", BareClient.Password, name));
            var (chat, rooms) = ((await account.GetToken(Service.Chat)).Value, (await account.GetToken(Service.Rooms)).Value);
            await Task.WhenAll([
                .. Enumerable.Range(0, ChatsEach).Select(_ =>
                    Call(address, ChatClient.Path, chat, "127.0.0.3", """PublishInChat","arguments":[{"text":[1,2,3]}]""")),
                Call(address, RoomClient.Path, rooms, "127.0.0.3", """JoinRoom","arguments":[12]"""),
            ]);
        }

        private Task Call(Uri address, string path, string? token, string from, string call) => Task.Run(async () =>
        {
            var calling = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat($$"""{"type":1,"target":"{{call}}}""" + '\u001e', CallsAtOnce)));
            using var invoker = Bound(from);
            var begun = false;
            while (!stop.IsCancellationRequested)
            {
                using var socket = new ClientWebSocket();
                if (token is not null)
                {
                    socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
                }

                try
                {
                    await socket.ConnectAsync(new Uri($"ws://{address.Authority}{path}"), invoker, stop.Token);
                    await socket.SendAsync(Encoding.UTF8.GetBytes("""{"protocol":"json","version":1}""" + '\u001e'), WebSocketMessageType.Text,
                        true, stop.Token);
                    while (true)
                    {
                        await socket.SendAsync(calling, WebSocketMessageType.Text, true, stop.Token);
                        Interlocked.Add(ref calls, CallsAtOnce);
                        Begin();

                        // Sent any faster, the calls would only wait in the buffers of the loopback, which a network has not.
                        await Task.Delay(10, stop.Token);
                    }
                }
                catch (Exception error) when (error is WebSocketException or IOException or OperationCanceledException or HttpRequestException)
                {
                    // The trial is over, or the server has closed the connection.
                    Begin();
                }
            }

            // Its first calls are on their way, or the server would take none.
            void Begin()
            {
                if (!begun)
                {
                    begun = true;
                    Interlocked.Increment(ref underWay);
                }
            }
        });
    }

    /// <summary>
    /// Twenty accounts ask for the list of open games, a hundred of them, as fast as their sockets take it, and read none of the
    /// answers.
    /// </summary>
    private sealed class UnreadLists : IAttack
    {
        private const int Askers = 20, Owners = 20, RoomsEach = 5;

        public string Name => $"beside {Askers} accounts asking for lists unread";

        public IEnumerable<BareClient[]> Tables(Trial trial) => trial.SignUp(Owners, "owner").Chunk(1);

        public void Prepare(Trial trial, BareClient[][] tables, byte[] game)
        {
            for (var number = 1; number <= RoomsEach; number++)
            {
                var name = $"_{number}";
                trial.InTurns(tables, table => table[0].CreateRoom(table[0].AccountId + name, Limits.Seats,
                    new() { [RoomKeys.DisplayName] = "Open moor" }), table => table[0].CurrentRoom?.Name.EndsWith(name) == true);
                Array.ForEach(tables, table => table[0].LeaveRoom(forGood: false));
            }

            var call = Encoding.UTF8.GetBytes("""{"type":1,"target":"WebCall","arguments":[{"Name":"GetOpenGameList"}]}""" + '\u001e');
            var (asking, sent) = (0, 0L);
            var askers = Enumerable.Range(0, Askers).Select(asker => Task.Run(async () =>
            {
                try
                {
                    var (account, socket) = await SignUpToRooms(trial.Address, $"asker{asker}");
                    using var signedUp = account;
                    using var open = socket;
                    Interlocked.Increment(ref asking);
                    while (true)
                    {
                        await socket.SendAsync(call, WebSocketMessageType.Text, true, default);
                        Interlocked.Increment(ref sent);

                        // A send that the socket takes at once returns on the same thread. Without a yield, twenty such loops
                        // would hold this process's threads and keep the honest clients here from hearing the server.
                        await Task.Yield();
                    }
                }
                catch (Exception error) when (error is WebSocketException or IOException)
                {
                    // The server of the trial has gone.
                }
            })).ToArray();

            // The honest rooms are timed once the askers' sockets take no more. While the askers sign up and fill the buffers of
            // the loopback, this process, which the honest clients share, spends most of the machine's cores on their sends.
            // A server that goes on reading what the askers send never fills their sockets, and is timed after a while all the same.
            var (counted, still, waited) = (-1L, Stopwatch.StartNew(), Stopwatch.StartNew());
            trial.Pump(() =>
            {
                if (askers.FirstOrDefault(asker => asker.IsCompleted) is { } ended)
                {
                    // Before the rooms are timed the server is there, so an asker that has stopped has failed.
                    throw new InvalidOperationException("An account asking for lists stopped before the rooms were timed.", ended.Exception);
                }

                if (Interlocked.Read(ref sent) is var now && now != counted)
                {
                    counted = now;
                    still.Restart();
                }

                return Volatile.Read(ref asking) == Askers
                    && (still.Elapsed >= TimeSpan.FromSeconds(1) || waited.Elapsed >= TimeSpan.FromSeconds(20));
            });
        }

        public void Act(BareClient[][] tables, TimeSpan elapsed)
        {
        }
    }

    /// <summary>Two hundred wrong sign-ins wait at every moment, each for a name that has no account.</summary>
    private sealed class WrongSignIns : IAttack
    {
        private const int AtOnce = 200;

        private AccountClient guesser = null!;
        private int waiting, guessed;

        public string Name => $"beside {AtOnce} wrong sign-ins at once";

        public bool SlowHashes => true;

        public IEnumerable<BareClient[]> Tables(Trial trial)
        {
            guesser = new AccountClient(trial.Address);
            return [];
        }

        public void Prepare(Trial trial, BareClient[][] tables, byte[] game)
        {
        }

        public void Act(BareClient[][] tables, TimeSpan elapsed)
        {
            for (; waiting < AtOnce; waiting++)
            {
                var name = $"nobody{guessed++}";
                _ = Task.Run(async () =>
                {
                    await guesser.LogIn(new(name, null, "wrong-word"));
                    Interlocked.Decrement(ref waiting);
                });
            }
        }
    }

    /// <summary>
    /// Thirty addresses each sign in with a made-up name twice a second, as often as an address may, each sent whether or not the
    /// last was answered, while a player signs in every three seconds. Hashes are as slow as a real server's.
    /// </summary>
    private sealed class MadeUpSignIns : IAttack
    {
        private const int Addresses = 30;

        private readonly CancellationTokenSource stop = new();
        private readonly List<double> honest = [];
        private readonly List<Task> running = [];
        private Uri address = null!;
        private int refused, answered;

        public string Name => $"beside made-up sign-ins from {Addresses} addresses, two a second each";

        public bool SlowHashes => true;

        public IEnumerable<BareClient[]> Tables(Trial trial) => [];

        public void Prepare(Trial trial, BareClient[][] tables, byte[] game)
        {
            address = trial.Address;
            using var regular = new AccountClient(address);
            regular.Register(new("regular", "regular@example.org", BareClient.Password, "regular")).Wait();
        }

        public void Act(BareClient[][] tables, TimeSpan elapsed)
        {
            if (running.Count > 0)
            {
                return;
            }

            running.AddRange(Enumerable.Range(1, Addresses).Select(number => Task.Run(async () =>
            {
                using var invoker = Bound($"127.0.7.{number}");
                var sent = new List<Task>();
                for (var guess = 0; !stop.IsCancellationRequested; guess++)
                {
                    sent.Add(SignIn(invoker, address, $"nobody{number}x{guess}", "wrong-word"));
                    await Task.Delay(500, CancellationToken.None);
                }

                await Task.WhenAll(sent);
            })));
            running.Add(Task.Run(async () =>
            {
                using var player = new AccountClient(address);
                while (!stop.IsCancellationRequested)
                {
                    var waited = Stopwatch.StartNew();
                    var reply = await player.LogIn(new("regular", null, BareClient.Password));
                    lock (honest)
                    {
                        honest.Add(waited.Elapsed.TotalMilliseconds);
                    }

                    refused += reply.Error is null ? 0 : 1;
                    await Task.Delay(3000, CancellationToken.None);
                }
            }));
        }

        public IEnumerable<Figure> Outcome(string where)
        {
            lock (honest)
            {
                return
                [
                    new($"Made-up sign-ins answered {where}", Volatile.Read(ref answered), ""),
                    new($"A player's sign-in, slowest {where}", honest.DefaultIfEmpty(double.NaN).Max(), "ms", 2000),
                    new($"A player's sign-ins refused {where}, of {honest.Count}", refused, "", 0),
                ];
            }
        }

        public void End()
        {
            stop.Cancel();
            Task.WaitAll([.. running]);
            stop.Dispose();
        }

        private async Task SignIn(HttpMessageInvoker invoker, Uri server, string name, string password)
        {
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, "/accounts/login"))
                {
                    Content = JsonContent.Create(new Credentials(name, null, password)),
                };
                using var reply = await invoker.SendAsync(request, CancellationToken.None);
                Interlocked.Increment(ref answered);
            }
            catch (HttpRequestException)
            {
                // The trial is over and the server gone.
            }
        }
    }

    /// <summary>
    /// At a school's address, one pupil brings his four accounts to the version check one after another, each as often as it is
    /// let in, and then each of 25 classmates checks the version once, as a game does as it starts.
    /// </summary>
    private sealed class AccountsInTurn : IAttack
    {
        private const string School = "127.0.6.1";
        private const int Classmates = 25;
        private static readonly int[] Tries = [300, 150, 100, 75];

        private Uri address = null!;
        private string[] tokens = [];
        private Task<int>? refused;

        public string Name => "beside one member's accounts in turn at a shared address";

        public IEnumerable<BareClient[]> Tables(Trial trial) => [];

        public void Prepare(Trial trial, BareClient[][] tables, byte[] game)
        {
            address = trial.Address;
            tokens = Task.WhenAll(Enumerable.Range(0, Tries.Length + Classmates).Select(async number =>
            {
                using var account = new AccountClient(address);
                await account.Register(new($"pupil{number}", $"pupil{number}@example.org", BareClient.Password, $"pupil{number}"));
                return account.SessionToken!;
            })).Result;
        }

        public void Act(BareClient[][] tables, TimeSpan elapsed) => refused ??= Task.Run(async () =>
        {
            using var invoker = Bound(School);
            for (var account = 0; account < Tries.Length; account++)
            {
                for (var time = 0; time < Tries[account]; time++)
                {
                    await Checked(invoker, tokens[account]);
                }
            }

            var classmates = await Task.WhenAll(tokens[Tries.Length..].Select(token => Checked(invoker, token)));
            return classmates.Count(served => !served);
        });

        public IEnumerable<Figure> Outcome(string where) =>
            [new($"Classmates refused the version check {where}, of {Classmates}", refused?.Result ?? Classmates, "", 0)];

        private async Task<bool> Checked(HttpMessageInvoker invoker, string token)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address, "/assets/Common/VersionSupport/version.php"))
            {
                Content = new FormUrlEncodedContent(new Dictionary<string, string> { ["clientVersion"] = "1.0.0" }),
                Headers = { Authorization = new("Bearer", token) },
            };
            using var reply = await invoker.SendAsync(request, CancellationToken.None);
            return reply.StatusCode != HttpStatusCode.TooManyRequests;
        }
    }

    /// <summary>Twenty accounts write their own data as often as an account's requests are let in, five a second.</summary>
    private sealed class OwnDataWriters : IAttack
    {
        private const int Writers = 20, WritesPerSecond = 5, Keys = 30;

        private AccountClient[] writers = [];
        private int written;

        public string Name => $"beside {Writers} accounts writing their own data";

        public IEnumerable<BareClient[]> Tables(Trial trial) => [];

        public void Prepare(Trial trial, BareClient[][] tables, byte[] game)
        {
            writers = [.. Enumerable.Range(0, Writers).Select(_ => new AccountClient(trial.Address))];
            Task.WhenAll(writers.Select((writer, number) =>
                writer.Register(new($"keeper{number}", $"keeper{number}@example.org", BareClient.Password, $"keeper{number}")))).Wait();
        }

        public void Act(BareClient[][] tables, TimeSpan elapsed)
        {
            for (; written < elapsed.TotalSeconds * WritesPerSecond * Writers; written++)
            {
                var writer = writers[written % Writers];
                var change = new Dictionary<string, string> { [$"key{written / Writers % Keys}"] = $"{written}" };
                _ = Task.Run(() => writer.UpdateUserData(change));
            }
        }
    }

    /// <summary>Eight members of four started rooms send the largest batches as fast as the server takes them.</summary>
    private sealed class LargeBatches : IAttack
    {
        private const int Members = 8;

        private readonly string largest = new('x', Limits.BatchLength);

        public string Name => $"beside {Members} members sending the largest batches";

        public IEnumerable<BareClient[]> Tables(Trial trial) => trial.SignUp(Members, "sender").Chunk(2);

        public void Prepare(Trial trial, BareClient[][] tables, byte[] game) => StartGames(trial, tables, game);

        public void Act(BareClient[][] tables, TimeSpan elapsed) => Array.ForEach(tables,
            table => Array.ForEach(table, member => member.RaiseEvent(RoomEventCode.MadeActions, largest)));
    }

    /// <summary>Four masters store, again and again, games that may be over: the largest that the server reads, and larger.</summary>
    private sealed class CraftedSaves(string lateGame) : IAttack
    {
        private const int Masters = 4, SavesPerSecond = 20;

        // What the server reads of a stored game at most.
        private const int MostRead = 4 << 20;

        // Two of each, so that no master stores the same game twice in a row; made only for a trial that runs.
        private readonly Lazy<byte[][]> saves = new(() =>
            [.. new[] { MostRead - 4096, MostRead - 8192, 21 << 20, (21 << 20) - 4096 }.Select(size => Crafted(lateGame, size))]);

        private int sent;

        public string Name => $"beside crafted saves of {Masters} masters";

        public IEnumerable<BareClient[]> Tables(Trial trial) => trial.SignUp(Masters * 2, "crafter").Chunk(2);

        public void Prepare(Trial trial, BareClient[][] tables, byte[] game) => StartGames(trial, tables, game);

        public void Act(BareClient[][] tables, TimeSpan elapsed)
        {
            for (; sent < elapsed.TotalSeconds * SavesPerSecond; sent++)
            {
                var (master, turn) = (sent % Masters, sent / Masters);
                tables[master][0].SetProperties(new() { [RoomKeys.Game] = saves.Value[turn % 2 * 2 + turn / 2 % 2], [RoomKeys.GamePhase] = 7 });
            }
        }

        /// <summary>The late game, grown by blanks to about the given size of its stored text.</summary>
        private static byte[] Crafted(string json, int size)
        {
            var grown = "{" + new string(' ', Math.Max(0, size * 3 / 4 - json.Length)) + json[1..];
            return PackedText.Pack(Encoding.ASCII.GetBytes(Convert.ToBase64String(ObjectStream.Write(grown))));
        }
    }

    /// <summary>Sixteen members, each with as many large batches waiting as the server keeps, write one key again and again.</summary>
    private sealed class WritersBesideLargeBatches : IAttack
    {
        private const int Members = 16, WritesPerSecond = 50;

        private readonly string large = new('x', 690_000);
        private int written;

        public string Name => $"beside {Members} writers with large waiting batches";

        public IEnumerable<BareClient[]> Tables(Trial trial)
        {
            var writers = trial.SignUp(Members, "writer");
            return [writers[..Limits.Seats], writers[Limits.Seats..(2 * Limits.Seats)], writers[(2 * Limits.Seats)..]];
        }

        public void Prepare(Trial trial, BareClient[][] tables, byte[] game)
        {
            StartGames(trial, tables, game);
            var writers = tables.SelectMany(table => table).ToArray();
            var stored = 0;
            Array.ForEach(writers, writer => writer.Heard += message => stored += message is BatchStored ? 1 : 0);
            Array.ForEach(writers, writer => Enumerable.Range(0, 2).ToList()
                .ForEach(_ => writer.RaiseEvent(RoomEventCode.MadeActions, large)));
            trial.Pump(() => stored == writers.Length * 2);
        }

        public void Act(BareClient[][] tables, TimeSpan elapsed)
        {
            var writers = tables.SelectMany(table => table).ToArray();
            for (; written < elapsed.TotalSeconds * WritesPerSecond * Members; written++)
            {
                writers[written % Members].SetActorProperties(new() { [RoomKeys.ChatLastSeen] = (long)written });
            }
        }
    }

    /// <summary>One server, its honest rooms, and perhaps an attack beside them.</summary>
    private sealed class Trial(int rooms, Traffic traffic)
    {
        private const double RoundSeconds = 10;

        private readonly List<BareClient> clients = [];
        private readonly List<double> relayTimes = [];
        private readonly long[] sentAt = new long[rooms];
        private ServerProcess server = null!;
        private Action tick = () => { };
        private int faults;

        public Uri Address => server.Address;

        public ServerProcess Server => server;

        public IEnumerable<Figure> Run(IAttack? attack, double mostMegabytes)
        {
            using (server = ServerProcess.With(attack?.Settings ?? new Dictionary<string, string>(), attack?.SlowHashes == true,
                attack?.Secure == true))
            {
                var honest = SignUp(rooms * Seats, "player");
                Console.Error.WriteLine($"Starting {rooms} games...");
                var tables = honest.Chunk(Seats).ToArray();
                StartGames(this, tables, traffic.Game);
                var hostile = attack?.Tables(this).ToArray() ?? [];
                attack?.Prepare(this, hostile, traffic.Game);

                Console.Error.WriteLine($"Playing for {Rounds * RoundSeconds} s {attack?.Name}...");
                Listen(tables);
                var clock = Stopwatch.StartNew();
                tick = () => attack?.Act(hostile, clock.Elapsed);
                for (var move = 0; move < Rounds * rooms; move++)
                {
                    Pump(() => clock.Elapsed.TotalSeconds >= move * RoundSeconds / rooms);
                    sentAt[move % rooms] = Stopwatch.GetTimestamp();
                    tables[move % rooms][1].RaiseEvent(RoomEventCode.MadeActions, traffic.Batch);
                }

                Pump(() => relayTimes.Count == Rounds * rooms * (Seats - 1) || faults > 0);
                tick = () => { };
                relayTimes.Sort();
                var where = $"in {rooms} rooms{(attack is null ? "" : $" {attack.Name}")}";
                Figure[] figures =
                [
                    new($"Relay {where}, median", relayTimes[relayTimes.Count / 2], "ms"),
                    new($"Relay {where}, 99th percentile", relayTimes[relayTimes.Count * 99 / 100], "ms", 100),
                    new($"Peak memory {where}", server.PeakMemory / 1048576.0, "MB", mostMegabytes),
                    new($"Refusals and lost connections {where}", faults, "", 0),
                    .. attack?.Outcome(where) ?? [],
                ];
                attack?.End();
                return figures;
            }
        }

        public BareClient[] SignUp(int count, string name)
        {
            Console.Error.WriteLine($"Connecting {count} players...");
            var (first, signed) = (clients.Count, new BareClient[count]);
            Parallel.ForAsync(0, count, async (i, _) => signed[i] = await BareClient.SignUp(server.Address, $"{name}{first + i}")).Wait();
            clients.AddRange(signed);
            Pump(() => signed.All(client => client.IsConnected));
            return signed;
        }

        public void InTurns(BareClient[][] tables, Action<BareClient[]> act, Func<BareClient[], bool> done)
        {
            foreach (var some in tables.Chunk(25))
            {
                Array.ForEach(some, act);
                Pump(() => some.All(done));
            }
        }

        public void Pump(Func<bool> done)
        {
            for (var clock = Stopwatch.StartNew(); !done(); Thread.Sleep(1))
            {
                if (clock.Elapsed.TotalSeconds > 90) throw new TimeoutException("The server does not answer.");
                tick();
                clients.ForEach(client => client.Dispatch());
            }
        }

        private void Listen(BareClient[][] tables)
        {
            foreach (var (room, table) in tables.Index())
            {
                foreach (var client in table)
                {
                    client.Heard += message =>
                    {
                        if (message is RequestRefused or ConnectionEnded) faults++;
                        if (message is not RoomEvent { Code: RoomEventCode.MadeActions }) return;
                        relayTimes.Add(Stopwatch.GetElapsedTime(sentAt[room]).TotalMilliseconds);
                        if (client == table[0])
                        {
                            client.SetProperties(new() { [RoomKeys.Game] = traffic.Game, [RoomKeys.Round] = relayTimes.Count });
                        }
                    };
                }
            }
        }
    }
}
