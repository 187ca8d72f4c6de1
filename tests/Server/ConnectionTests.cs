using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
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
        var second = await Task.WhenAll(Enumerable.Range(0, 15).Select(_ => Idle("127.0.0.3")));
        Assert.InRange(await Held(second), 1, 5);
        Assert.Empty(await ann.Refusals());

        // What is let go makes room again.
        Array.ForEach(first, socket => socket.Dispose());
        var third = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => Idle("127.0.0.2")));
        Assert.Equal(5, await Held(third));
        Assert.Empty(await ann.Refusals());
        Array.ForEach([.. second, .. third], socket => socket.Dispose());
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

    /// <summary>A connection from the given loopback address that sends nothing.</summary>
    private async Task<Socket> Idle(string from)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
        await socket.ConnectAsync(IPAddress.Loopback, Address.Port);
        return socket;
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

    /// <summary>A socket to the hub that has made its handshake and been answered.</summary>
    private async Task<ClientWebSocket> Handshake(AccountClient account, Service service, string path)
    {
        var socket = await OpenSocket(account, service, path);
        await Send(socket, """{"protocol":"json","version":1}""");
        var received = await socket.ReceiveAsync(new byte[256], default);
        Assert.Equal(WebSocketMessageType.Text, received.MessageType);
        return socket;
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
            catch (WebSocketException) when (stop.IsCancellationRequested)
            {
                // Stopping the reader closed the socket.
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
