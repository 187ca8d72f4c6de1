using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;

namespace Orvane.Server.Tests;

/// <summary>A real server on a free port and a folder of its own, with a clock that the test moves.</summary>
public abstract class RunningServer : TimeProvider, IAsyncLifetime
{
    private readonly List<Peer> peers = [];
    private WebApplication app = null!;
    private string urls = "http://127.0.0.1:0";

    protected string Folder { get; } = Directory.CreateTempSubdirectory("gildmoor-server").FullName;

    protected Uri Address => new(app.Urls.First());

    /// <summary>Where the server listens over TLS, once <see cref="Secure"/> has started it so.</summary>
    protected Uri SecureAddress => new(app.Urls.First(url => url.StartsWith("https:", StringComparison.Ordinal)));

    /// <summary>The running server's own parts, for a test that holds one of them still.</summary>
    protected IServiceProvider Services => app.Services;

    protected TimeSpan Elapsed { get; set; }

    /// <summary>Every line that the server has logged, over all its starts.</summary>
    protected KeptLog Logged { get; } = new();

    /// <summary>Changes the settings at the next start. Hashes are quick unless a test makes them as slow as a real server's.</summary>
    protected Action<ServerSettings> Settings { get; set; } = _ => { };

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Elapsed;

    public Task InitializeAsync()
    {
        app = GameServer.Create(urls, Folder, settings =>
        {
            settings.PasswordIterations = 1000;
            Settings(settings);
        }, this, Logged);
        return app.StartAsync();
    }

    public async Task DisposeAsync()
    {
        await Stop();
        Directory.Delete(Folder, recursive: true);
    }

    /// <param name="whileStopped">Changes the server's files while it is down.</param>
    protected async Task Restart(Action? whileStopped = null)
    {
        await Stop();
        whileStopped?.Invoke();
        await InitializeAsync();
    }

    /// <summary>Starts the server again, listening over TLS too, with a certificate of its own making.</summary>
    protected async Task Secure()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key,
            HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        File.WriteAllText(Path.Combine(Folder, "certificate.pem"), certificate.ExportCertificatePem());
        File.WriteAllText(Path.Combine(Folder, "key.pem"), key.ExportPkcs8PrivateKeyPem());
        File.WriteAllText(Path.Combine(Folder, "appsettings.json"), JsonSerializer.Serialize(new
        {
            Kestrel = new
            {
                Certificates = new { Default = new { Path = Path.Combine(Folder, "certificate.pem"), KeyPath = Path.Combine(Folder, "key.pem") } },
            },
        }));
        urls = "http://127.0.0.1:0;https://127.0.0.1:0";
        await Restart();
    }

    protected async Task<(AccountClient Client, string Id)> Register(string name)
    {
        var client = new AccountClient(Address);
        var reply = await client.Register(new(name, $"{name}@example.org", "secret-word", name));
        Assert.Null(reply.Error);
        return (client, reply.Value!.Account.Profile.AccountId);
    }

    /// <summary>Signs in, registering at the first time, and connects to the room hub.</summary>
    protected async Task<Peer> Connect(string name)
    {
        var client = new AccountClient(Address);
        var id = (await client.LogIn(new(name, null, "secret-word"))).Value?.Account.Profile.AccountId;
        if (id is null)
        {
            (client, id) = await Register(name);
        }

        return await Connect(client, id);
    }

    /// <summary>Connects a signed-in account to the room hub.</summary>
    protected async Task<Peer> Connect(AccountClient client, string id)
    {
        var peer = new Peer(client, id);
        peers.Add(peer);
        peer.Connect(Address, (await client.GetToken(Service.Rooms)).Value!);
        await peer.Connects();
        return peer;
    }

    /// <summary>Opens a room of the owner's, and gives its name.</summary>
    protected static async Task<string> Create(Peer owner, string password = "", int number = 1, int seats = 3)
    {
        owner.CreateRoom($"{owner.Id}_{number}", seats,
            new() { ["n"] = "Moor", ["tlm"] = 1, ["gm"] = 2, ["aic"] = 0, ["pc0"] = 0, ["pc1"] = 0, ["p"] = password });
        return (await owner.Next<RoomJoined>()).Name;
    }

    /// <summary>Joins a room, and gives the refusal, if it was refused.</summary>
    protected static async Task<JoinRefused?> JoinRoom(Peer joiner, string room, string? password = null)
    {
        joiner.JoinRoom(room, password);
        return await joiner.Next<object>(heard => heard is RoomJoined or JoinRefused) as JoinRefused;
    }

    /// <summary>Seats the table in a room of its first, each of them ready, and gives the room's name.</summary>
    protected static async Task<string> Seat(int seats, params Peer[] table)
    {
        var room = await Create(table[0], seats: seats);
        foreach (var guest in table[1..])
        {
            Assert.Null(await JoinRoom(guest, room));
        }

        Array.ForEach(table, member => member.SetProperties(new() { [$"r{member.CurrentRoom!.LocalActor}"] = true }));
        foreach (var member in table)
        {
            Assert.Empty(await member.Refusals());
        }

        return room;
    }

    /// <summary>The first of the table starts the stored game, and the others hear of it.</summary>
    protected static async Task Start(Table start, params Peer[] table)
    {
        table[0].StartGame(start);
        await table[0].Next<GameStarted>();
        foreach (var member in table[1..])
        {
            Assert.Equal(RoomEventCode.GameStarts, (await member.Next<RoomEvent>()).Code);
        }
    }

    /// <summary>Opens a bare WebSocket to a hub with the account's token, and sends nothing: the caller speaks for it.</summary>
    protected async Task<ClientWebSocket> OpenSocket(AccountClient account, Service service, string path)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {(await account.GetToken(service)).Value}");
        await socket.ConnectAsync(new Uri($"ws://{Address.Authority}{path}"), default);
        return socket;
    }

    /// <summary>Runs SQL on the server's database, while the server is down, and gives the number of rows that it changed.</summary>
    protected int OnDatabase(string sql)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(Folder, "gildmoor.db")};Pooling=false");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteNonQuery();
    }

    /// <summary>Sends an account request from another loopback address, and gives the error that came back.</summary>
    /// <param name="forwardedFor">The address that the request says it was sent for, as a proxy would.</param>
    protected async Task<AccountErrorCode?> Post(string from, string operation, object request, string? forwardedFor = null)
    {
        using var http = new HttpClient(From(from));
        if (forwardedFor is not null)
        {
            http.DefaultRequestHeaders.Add("X-Forwarded-For", forwardedFor);
        }

        using var reply = await http.PostAsJsonAsync(new Uri(Address, $"/accounts/{operation}"), request);
        return reply.StatusCode == HttpStatusCode.TooManyRequests
            ? AccountErrorCode.TooManyRequests
            : (await reply.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<AccountReply<JsonElement>>())!.Error?.Code;
    }

    /// <summary>Connections from another loopback address.</summary>
    protected static SocketsHttpHandler From(string address) => new()
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    };

    private async Task Stop()
    {
        await Task.WhenAll(peers.Select(peer => peer.Disconnect()));
        await app.StopAsync();
        await app.DisposeAsync();
    }
}

/// <summary>Keeps what a server logs, with the exceptions that it logs.</summary>
public sealed class KeptLog : ILoggerProvider, ILogger
{
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> lines = [];

    public string Text => string.Join('\n', lines);

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter) => lines.Enqueue($"{logLevel}: {formatter(state, exception)} {exception}");

    public void Dispose()
    {
    }
}
