/*
 * Hosts a bare SignalR hub inside the test process, whose answer to a join lists one actor number
 * twice, and checks what the real client makes of it. xUnit calls InitializeAsync before the test
 * and DisposeAsync after it, so the hub is listening by the time the Peer connects and joins.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Orvane.Server.Tests;

/// <summary>A room hub of a hostile server, which answers what no honest one would.</summary>
public sealed class HostileRoomHubTests : IAsyncLifetime
{
    private WebApplication hub = null!;

    public Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Services.AddSignalR().AddMessagePackProtocol();
        hub = builder.Build();
        hub.MapHub<Rooms>(RoomClient.Path);
        return hub.StartAsync();
    }

    public async Task DisposeAsync() => await hub.DisposeAsync();

    // One actor named twice is one seat, the one named last, as when an actor joins again.
    [Fact]
    public async Task AJoinThatNamesOneActorTwiceEntersTheRoomWithOneSeatForIt()
    {
        // The hub asks for no authorization, so any token will do and no account server is needed.
        var client = new Peer(new AccountClient(null), "eve");
        client.Connect(new Uri(hub.Urls.First()), "token");
        await client.Connects();

        client.JoinRoom("moor");

        Assert.Equal("moor", (await client.Next<RoomJoined>()).Name);
        // Three entries arrive, numbered 1, 2 and 2, and two seats remain.
        Assert.Equal([(1, "Eve"), (2, "Bob again")], client.CurrentRoom!.Actors.Values.Select(actor => (actor.Number, actor.NickName)));
        await client.Disconnect();
    }

    private sealed class Rooms : Hub
    {
        public Task JoinRoom(JoinRoom request) => Clients.Caller.SendAsync(nameof(RoomJoined), new RoomJoined(
            request.Name, 6, true, 1, 1, [Actor(1, "Eve"), Actor(2, "Bob"), Actor(2, "Bob again")], [], [], 0));

        /// <summary>
        /// SignalR answers a call to a method that the hub lacks with an error, so this one exists
        /// to complete quietly.
        /// </summary>
        public void Flush()
        {
        }

        private static RoomActor Actor(int number, string name) => new(number, $"id{number}", name, false, []);
    }
}
