using System.Diagnostics;
using System.Net;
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

    [Fact]
    public async Task NegotiationsWithTheHubsAreLimitedPerAccountAndPerAddress()
    {
        Settings = settings => settings.ConnectionsPerAddress = 20;
        await Restart();
        var (ann, bob, cid) = (await Register("ann"), await Register("bob"), await Register("cid"));
        string[] hubs = [RoomClient.Path, ChatClient.Path, PushClient.Path];

        async Task<int> Negotiated(AccountClient account, string from, int times)
        {
            var (rooms, chat) = ((await account.GetToken(Service.Rooms)).Value, (await account.GetToken(Service.Chat)).Value);
            using var http = new HttpClient(From(from));
            var answered = 0;
            for (var time = 0; time < times; time++)
            {
                var hub = hubs[time % hubs.Length];
                using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, $"{hub}/negotiate?negotiateVersion=1"));
                request.Headers.Authorization = new("Bearer", hub == RoomClient.Path ? rooms : chat);
                using var reply = await http.SendAsync(request);
                answered += reply.IsSuccessStatusCode ? 1 : 0;
                Assert.True(reply.IsSuccessStatusCode || reply.StatusCode == HttpStatusCode.TooManyRequests, $"{reply.StatusCode}");
            }

            return answered;
        }

        // An address makes three times as many as it may hold connections, and an account 300, wherever it is.
        var anns = 0;
        for (var from = 2; from < 8; from++)
        {
            anns += await Negotiated(ann.Client, $"127.0.0.{from}", 55);
        }

        Assert.Equal(300, anns);
        Assert.Equal(60, await Negotiated(bob.Client, "127.0.0.8", 40) + await Negotiated(cid.Client, "127.0.0.8", 40));
        Assert.Equal(40, await Negotiated(cid.Client, "127.0.0.9", 40));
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
