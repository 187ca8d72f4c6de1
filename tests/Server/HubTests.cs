using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using System.Text;

namespace Orvane.Server.Tests;

// What a client sends the hubs outside the protocol of the games.
public class HubTests : RunningServer
{
    // Each is as dear as the lightest request of the rooms, or as a question when it is one that binds; a wrong-typed one binds
    // to nothing, and is paid for all the same.
    [Theory]
    [InlineData(PushClient.Path, 200, 1, """ListenForPush":[null]""", """ListenForPush":[{}]""", """ListenForPush":[{"DeviceToken":"short"}]""")]
    [InlineData(PushClient.Path, 600, 1, """ListenForPush":[7]""", """ListenForPush":[]""", """Nothing":[1]""")]
    [InlineData(ChatClient.Path, 200, 1, """SubscribeToChat":[null]""", """PublishInChat":[null]""", """PublishInChat":[{}]""")]
    [InlineData(ChatClient.Path, 600, 1, """PublishInChat":[{"Text":[1,2,3]}]""", """SubscribeToChat":["all"]""")]
    [InlineData(RoomClient.Path, 50, 4, """FindFriends":[null]""", """JoinRoom":[{}]""", """WebCall":[null]""")]
    [InlineData(RoomClient.Path, 600, 1, """JoinRoom":[12]""", """SetOpen":[{"Open":"yes"}]""")]
    public async Task MalformedRequestsAreRefusedWithoutAWordInTheLogAndPacedAsAnyOthers(string path, int times, int cost,
        params string[] requests)
    {
        using var socket = await Open(path);
        var heard = Heard(socket);
        var clock = Stopwatch.StartNew();
        var sent = new StringBuilder("""{"protocol":"json","version":1}""" + '\u001e');

        // A socket to the push messages that listens for no account's device is closed before this many are served.
        if (path == PushClient.Path)
        {
            var device = new string('d', PushClient.TokenLength);
            Assert.True((await (await Register("ann")).Client.RegisterDevice(device)).Value);
            sent.Append($$"""{"type":1,"target":"ListenForPush","arguments":[{"DeviceToken":"{{device}}"}]}""" + '\u001e');
        }

        foreach (var request in Enumerable.Repeat(requests, times).SelectMany(each => each))
        {
            var (method, arguments) = (request[..request.IndexOf('"')], request[(request.IndexOf(':') + 1)..]);
            sent.Append($$"""{"type":1,"target":"{{method}}","arguments":{{arguments}}}""" + '\u001e');
        }

        sent.Append("""{"type":1,"invocationId":"last","target":"Flush","arguments":[]}""" + '\u001e');
        await socket.SendAsync(Encoding.UTF8.GetBytes(sent.ToString()), WebSocketMessageType.Text, true, default);
        Assert.Contains("\"last\"", await heard);

        Assert.DoesNotContain(Logged.Text.Split('\n'), line => line.StartsWith("Error") || line.StartsWith("Warning"));

        // The allowance holds 400 of the lightest.
        Assert.InRange(clock.Elapsed.TotalSeconds, (times * requests.Length * cost - 400) / 100.0 - 0.5, 30);
    }

    // An account's connections to a hub share one allowance, which a connection opened anew takes up as it stands.
    [Theory]
    [InlineData(4, false)]
    [InlineData(4, true)]
    public async Task AnAccountsConnectionsToAHubArePacedAsOne(int connections, bool oneAfterAnother)
    {
        const int calls = 200;
        var (ann, _) = await Register("ann");
        var sent = new StringBuilder("""{"protocol":"json","version":1}""" + '\u001e');
        sent.Append(string.Concat(Enumerable.Repeat("""{"type":1,"target":"PublishInChat","arguments":[{"Text":[1,2,3]}]}""" + '\u001e', calls)));
        sent.Append("""{"type":1,"invocationId":"last","target":"Flush","arguments":[]}""" + '\u001e');

        async Task Served()
        {
            using var socket = await OpenSocket(ann, Service.Chat, ChatClient.Path);
            var heard = Heard(socket);
            await socket.SendAsync(Encoding.UTF8.GetBytes(sent.ToString()), WebSocketMessageType.Text, true, default);
            Assert.Contains("\"last\"", await heard);
            await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, default);
        }

        var clock = Stopwatch.StartNew();
        if (oneAfterAnother)
        {
            for (var connection = 0; connection < connections; connection++)
            {
                await Served();
            }
        }
        else
        {
            await Task.WhenAll(Enumerable.Range(0, connections).Select(_ => Served()));
        }

        Assert.InRange(clock.Elapsed.TotalSeconds, (connections * (calls + 1) - 400) / 100.0 - 0.5, 30);
    }

    [Theory]
    [InlineData(PushClient.Path, "ListenForPush", """{"DeviceToken":"#"}""", 16 << 10, true)]
    [InlineData(ChatClient.Path, "PublishInChat", """{"Text":"#"}""", 16 << 10, true)]
    [InlineData(ChatClient.Path, "PublishInChat", """{"Text":"#"}""", 400, false)]
    [InlineData(RoomClient.Path, "JoinRoom", """{"Name":"#"}""", 1_500_000, true)]
    [InlineData(RoomClient.Path, "FindFriends", """{"UserIds":["#"]}""", 200 << 10, true)]
    [InlineData(RoomClient.Path, "FindFriends", """{"UserIds":["#"]}""", 20 << 10, false)]
    [InlineData(RoomClient.Path, "RaiseEvent", """{"Code":11,"Content":"#"}""", 1_500_000, false)]
    [InlineData(RoomClient.Path, "RaiseEvent", """{"Code":11,"Content":"#"}""", 2_500_000, true)]
    [InlineData(RoomClient.Path, "SetProperties", """{"Changes":{"l":"#"},"SeenBatch":0}""", 2_500_000, false)]
    // A message may name its request twice, and the hub goes by the second.
    [InlineData(RoomClient.Path, """SetProperties","target":"JoinRoom""", """{"Name":"#"}""", 1_500_000, true)]
    public async Task AMessageLargerThanItsRequestTakesEndsItsConnectionUnread(string path, string request, string argument, int size,
        bool ends)
    {
        using var socket = await Open(path);
        var heard = Heard(socket);
        var arguments = argument.Replace("#", new string('x', size), StringComparison.Ordinal);
        var sent = """{"protocol":"json","version":1}""" + '\u001e' + $$"""{"type":1,"target":"{{request}}","arguments":[{{arguments}}]}"""
            + '\u001e' + """{"type":1,"invocationId":"last","target":"Flush","arguments":[]}""" + '\u001e';
        await socket.SendAsync(Encoding.UTF8.GetBytes(sent), WebSocketMessageType.Text, true, default);
        Assert.Equal(ends, !(await heard).Contains("\"last\"", StringComparison.Ordinal));
        Assert.DoesNotContain(Logged.Text.Split('\n'), line => line.StartsWith("Error") || line.StartsWith("Warning"));
    }

    // The hub takes the name of the protocol whatever its case, and so does the pace, which frames the messages by it.
    [Theory]
    [InlineData("messagepack")]
    [InlineData("MessagePack")]
    public async Task BinaryMessagesArePacedOneByOneWhateverTheCaseOfTheProtocolsName(string protocol)
    {
        using var socket = await Open(ChatClient.Path);
        var heard = Heard(socket, "last");
        await socket.SendAsync(Encoding.UTF8.GetBytes($$"""{"protocol":"{{protocol}}","version":1}""" + '\u001e'), WebSocketMessageType.Binary,
            true, default);

        // Wrong-typed calls, each run of which ends with one whose last byte would end a text message.
        static byte[] Call(string? id, string target, params byte[] arguments)
        {
            byte[] Text(string text) => [(byte)(0xa0 | text.Length), .. Encoding.ASCII.GetBytes(text)];
            byte[] body = [0x95, 0x01, 0x80, .. id is null ? [0xc0] : Text(id), .. Text(target), .. arguments];
            return [(byte)body.Length, .. body];
        }

        var (call, end) = (Call(null, "PublishInChat", 0x91, 0x07), Call(null, "PublishInChat", 0x91, 0xa1, 0x1e));
        var clock = Stopwatch.StartNew();
        const int runs = 5, calls = 140;
        for (var run = 0; run < runs; run++)
        {
            await socket.SendAsync(Enumerable.Repeat(call, calls).Append(end).SelectMany(each => each).ToArray(),
                WebSocketMessageType.Binary, true, default);
        }

        await socket.SendAsync(Call("last", "Flush", 0x90).Concat(end).ToArray(), WebSocketMessageType.Binary, true, default);
        Assert.Contains("last", await heard);
        Assert.InRange(clock.Elapsed.TotalSeconds, (runs * calls - 400) / 100.0 - 0.5, 30);
    }

    [Fact]
    public async Task TheGamesOwnProtocolIsHeldToTheSameBounds()
    {
        var ann = await Connect("ann");
        ann.CreateRoom($"{ann.Id}_1", 2, new() { [RoomKeys.DisplayName] = "Moor" });
        await ann.Next<RoomJoined>();

        // Whether the room takes it or not, the connection goes on to answer the next request.
        ann.SetProperties(new() { [RoomKeys.Game] = new byte[Limits.StoredGameBytes] });
        await ann.Refusals();

        ann.SendRaw(new JoinRoom(new string('x', 1_500_000), null));
        await ann.Next<ConnectionEnded>();
    }

    [Fact]
    public async Task NegotiationsWithTheHubsAreLimitedPerAccountAndSharedFairlyPerAddress()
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

        // One account spends the address's budget; another behind the same address still has its even share of it.
        Assert.Equal(60, await Negotiated(bob.Client, "127.0.0.8", 70));
        Assert.Equal(30, await Negotiated(cid.Client, "127.0.0.8", 40));
        Assert.Equal(40, await Negotiated(cid.Client, "127.0.0.9", 40));
    }

    /// <summary>A bare socket to the hub, with an account where the hub needs one.</summary>
    private async Task<ClientWebSocket> Open(string path)
    {
        if (path == PushClient.Path)
        {
            var socket = new ClientWebSocket();
            await socket.ConnectAsync(new Uri($"ws://{Address.Authority}{path}"), default);
            return socket;
        }

        var (ann, _) = await Register("ann");
        return await OpenSocket(ann, path == ChatClient.Path ? Service.Chat : Service.Rooms, path);
    }

    /// <summary>What the hub says until it answers the last request, whose id is quoted in text and not in binary.</summary>
    private static async Task<string> Heard(ClientWebSocket socket, string last = "\"last\"")
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var (heard, buffer) = (new StringBuilder(), new byte[1 << 16]);
        while (!heard.ToString().Contains(last, StringComparison.Ordinal))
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
