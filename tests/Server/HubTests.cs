using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;

namespace Orvane.Server.Tests;

// What a client sends the hubs outside the protocol of the games.
public class HubTests : RunningServer
{
    [Theory]
    [InlineData(PushClient.Path, 200, """ListenForPush":[null]""", """ListenForPush":[{}]""", """ListenForPush":[{"DeviceToken":"short"}]""")]
    [InlineData(ChatClient.Path, 200, """SubscribeToChat":[null]""", """PublishInChat":[null]""", """PublishInChat":[{}]""")]
    [InlineData(RoomClient.Path, 50, """FindFriends":[null]""", """JoinRoom":[{}]""", """WebCall":[null]""")]
    public async Task MalformedRequestsAreRefusedWithoutAWordInTheLogAndPacedAsAnyOthers(string path, int times, params string[] requests)
    {
        using var socket = new ClientWebSocket();
        if (path != PushClient.Path)
        {
            var (ann, _) = await Register("ann");
            socket.Options.SetRequestHeader("Authorization",
                $"Bearer {(await ann.GetToken(path == ChatClient.Path ? Service.Chat : Service.Rooms)).Value}");
        }

        await socket.ConnectAsync(new Uri($"ws://{Address.Authority}{path}"), default);
        var heard = Heard(socket);
        var clock = Stopwatch.StartNew();
        var sent = new StringBuilder("""{"protocol":"json","version":1}""" + '\u001e');
        foreach (var request in Enumerable.Repeat(requests, times).SelectMany(each => each))
        {
            var (method, arguments) = (request[..request.IndexOf('"')], request[(request.IndexOf(':') + 1)..]);
            sent.Append($$"""{"type":1,"target":"{{method}}","arguments":{{arguments}}}""" + '\u001e');
        }

        sent.Append("""{"type":1,"invocationId":"last","target":"Flush","arguments":[]}""" + '\u001e');
        await socket.SendAsync(Encoding.UTF8.GetBytes(sent.ToString()), WebSocketMessageType.Text, true, default);
        Assert.Contains("\"last\"", await heard);

        Assert.DoesNotContain(Logged.Text.Split('\n'), line => line.StartsWith("Error") || line.StartsWith("Warning"));

        // Each is as dear as the lightest request of the rooms, and the allowance holds 400 of them.
        var cost = path == RoomClient.Path ? 4 : 1;
        Assert.InRange(clock.Elapsed.TotalSeconds, (times * requests.Length * cost - 400) / 100.0 - 0.5, 30);
    }

    /// <summary>What the hub says until it answers the last request.</summary>
    private static async Task<string> Heard(ClientWebSocket socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var (heard, buffer) = (new StringBuilder(), new byte[1 << 16]);
        while (!heard.ToString().Contains("\"last\"", StringComparison.Ordinal))
        {
            var received = await socket.ReceiveAsync(buffer, patience.Token);
            if (received.MessageType == WebSocketMessageType.Close)
            {
                break;
            }

            heard.Append(Encoding.UTF8.GetString(buffer, 0, received.Count));
        }

        return heard.ToString();
    }
}
