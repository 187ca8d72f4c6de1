using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Orvane.Protocol;

namespace Orvane.Tests;

/// <summary>
/// A server of the tests' own on loopback that speaks the game's requests and hubs, and answers as a test has it answer: with what
/// the game's own server would never send.
/// </summary>
public sealed class HostileServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private int tableRequests, disconnections;

    public HostileServer()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        builder.Services.AddSingleton(this);
        builder.Services.AddSignalR(hubs => hubs.MaximumReceiveMessageSize = null).AddMessagePackProtocol();
        app = builder.Build();
        app.UseWebSockets();
        app.MapGet("/assets/Gildmoor/Localization Gildmoor - ForImport.csv", () =>
        {
            Interlocked.Increment(ref tableRequests);
            return Results.Text(Table ?? "", "text/csv; charset=utf-8");
        });
        app.MapHub<Chat>(ChatClient.Path);
        app.MapHub<Rooms>(RoomClient.Path);
        app.StartAsync().GetAwaiter().GetResult();
    }

    public Uri Address => new(app.Urls.First());

    /// <summary>The text table that the server gives.</summary>
    public string? Table { get; set; }

    public int TableRequests => Volatile.Read(ref tableRequests);

    /// <summary>The connections to a hub that have ended, from either side.</summary>
    public int Disconnections => Volatile.Read(ref disconnections);

    /// <summary>Answers a request of a hub with what the caller is then sent.</summary>
    public Func<object, ISingleClientProxy, Task> Answer { get; set; } = (_, _) => Task.CompletedTask;

    public ValueTask DisposeAsync() => app.DisposeAsync();

    private abstract class Counted(HostileServer server) : Hub
    {
        protected Task Answer(object request) => server.Answer(request, Clients.Caller);

        public override Task OnDisconnectedAsync(Exception? exception)
        {
            Interlocked.Increment(ref server.disconnections);
            return Task.CompletedTask;
        }
    }

    private sealed class Chat(HostileServer server) : Counted(server)
    {
        public Task SubscribeToChat(SubscribeToChat request) => Answer(request);

        public Task PublishInChat(PublishInChat request) => Answer(request);

        public Task Flush() => Task.CompletedTask;
    }

    private sealed class Rooms(HostileServer server) : Counted(server)
    {
        public Task JoinLobby(JoinLobby request) => Answer(request);

        public Task JoinRoom(JoinRoom request) => Answer(request);

        public Task CreateRoom(CreateRoom request) => Answer(request);

        public Task LeaveRoom(LeaveRoom request) => Answer(request);

        public Task SetProperties(SetProperties request) => Answer(request);

        public Task SetActorProperties(SetActorProperties request) => Answer(request);

        public Task RaiseEvent(RaiseEvent request) => Answer(request);

        public Task FindFriends(FindFriends request) => Answer(request);

        public Task WebCall(WebCall request) => Answer(request);

        public Task Flush() => Task.CompletedTask;
    }
}
