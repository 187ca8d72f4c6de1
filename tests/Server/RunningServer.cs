using Microsoft.AspNetCore.Builder;

namespace Orvane.Server.Tests;

/// <summary>A real server on a free port and a folder of its own, with a clock that the test moves.</summary>
public abstract class RunningServer : TimeProvider, IAsyncLifetime
{
    private readonly List<Peer> peers = [];
    private WebApplication app = null!;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("gildmoor-server").FullName;

    protected Uri Address => new(app.Urls.First());

    protected TimeSpan Elapsed { get; set; }

    /// <summary>Changes the settings at the next start. Hashes are quick unless a test makes them as slow as a real server's.</summary>
    protected Action<ServerSettings> Settings { get; set; } = _ => { };

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Elapsed;

    public Task InitializeAsync()
    {
        app = GameServer.Create("http://127.0.0.1:0", Folder, settings =>
        {
            settings.PasswordIterations = 1000;
            Settings(settings);
        }, this);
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

        var peer = new Peer(client, id);
        peers.Add(peer);
        peer.Connect(Address, (await client.GetToken(Service.Rooms)).Value!);
        await peer.Next<Connected>();
        return peer;
    }

    private async Task Stop()
    {
        await Task.WhenAll(peers.Select(peer => peer.Disconnect()));
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
