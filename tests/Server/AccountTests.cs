using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Web;
using MimeKit;
using static Orvane.Protocol.AccountErrorCode;

namespace Orvane.Server.Tests;

public class AccountTests : RunningServer
{
    [Fact]
    public async Task NamesAreUniqueAndAnAccountOutlivesTheServer()
    {
        var (ann, id) = await Register("ann");
        await Task.WhenAll(ann.CreateGroup(id + "_Invitations"), ann.CreateGroup(id + "_Notifications"),
            ann.UpdateUserData(new() { ["Language"] = "Polish" }));
        Assert.Equal(GroupExists, (await ann.CreateGroup(id + "_Invitations")).Error?.Code);
        await Restart();

        var client = new AccountClient(Address);
        (Registration Request, AccountErrorCode Code)[] refused =
        [
            (new("bob", "ANN@example.org", "secret-word", "bob"), EmailAddressNotAvailable),
                (new("Ann", "bob@example.org", "secret-word", "bob"), UsernameNotAvailable),
            (new("bob", "bob@example.org", "secret-word", "ANN"), DisplayNameNotAvailable),
            (new("bob", "bob@example.org", "123", "bob"), InvalidParameters),
            (new("b@b", "bob@example.org", "secret-word", "bob"), InvalidParameters),
            (new("bob", "bob", "secret-word", "bob"), InvalidParameters),
        ];
        foreach (var (request, code) in refused)
        {
            Assert.Equal(code, (await client.Register(request)).Error?.Code);
        }

        Assert.Equal(NotSignedIn, (await client.GetAccount()).Error?.Code);
        Assert.Equal(SocialLoginUnavailable, (await client.LogInWithSocialToken("anything")).Error?.Code);
        Assert.Equal(InvalidCredentials, (await client.LogIn(new("ann", null, "wrong-word"))).Error?.Code);
        Assert.Equal("Polish", (await client.LogIn(new(null, "ann@example.org", "secret-word"))).Value!.Account.UserData["Language"]);
    }

    [Fact]
    public async Task ANameHidesNothingAndARequestWithoutItsPartsIsRefusedPlainly()
    {
        var (ann, _) = await Register("ann");
        foreach (var hiding in new[] { "ann\u200Bie", "\u202Eeil", "bell\u0007", "two\u2028lines", "ann\uDC00" })
        {
            Assert.Equal(InvalidParameters, (await ann.ChangeDisplayName(hiding)).Error?.Code);
        }

        Assert.Equal("Zoë Ånnå", (await ann.ChangeDisplayName("Zoë Ånnå")).Value);
        using var http = new HttpClient();
        foreach (var path in new[] { "login", "register", "recover" })
        {
            var empty = new StringContent("null", null, "application/json");
            Assert.Equal(HttpStatusCode.BadRequest, (await http.PostAsync(new Uri(Address, $"/accounts/{path}"), empty)).StatusCode);
        }
    }

    [Fact]
    public async Task TheDatabaseIsItsOwnersAloneAndAReportKeepsWhatAReportNeeds()
    {
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(Folder, "gildmoor.db")));
        }

        using var http = new HttpClient();
        using var form = new MultipartFormDataContent
        {
            { new StringContent(new string('ę', 7 << 19)), "log" }, { new StringContent(new string('x', 100_000)), "desc" },
            { new StringContent("Moor"), "title" },
        };
        var reply = await http.PostAsync(new Uri(Address, "/feedback/ci/index.php/report/send"), form);
        var kept = Path.Combine(Folder, "reports", $"{await reply.Content.ReadAsStringAsync()}.json");
        Assert.InRange(new FileInfo(kept).Length, 1 << 20, 5 << 20);
        var report = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(kept))!;
        Assert.Equal(("Moor", 'ę', 'x'), (report["title"], report["log"][^1], report["desc"][^1]));
    }

    [Fact]
    public async Task FriendsAreFoundByAnyNameAndTheirGroupsAreTheirOwn()
    {
        var ((ann, _), (_, bob)) = (await Register("ann"), await Register("bob"));

        Assert.Equal(bob, (await ann.Find(new(Email: "bob@example.org"))).Value!.AccountId);
        Assert.True((await ann.AddFriend(new(DisplayName: "BOB"))).Value);
        Assert.Equal(AlreadyFriends, (await ann.AddFriend(new(Username: "bob"))).Error?.Code);
        Assert.Equal(bob, Assert.Single((await ann.GetFriends()).Value!).AccountId);
        Assert.NotNull((await ann.CreateGroup(bob + "_Invitations")).Error);
        Assert.True((await ann.RemoveFriend(bob)).Value);
        Assert.Empty((await ann.GetFriends()).Value!);
    }

    [Fact]
    public async Task ARecoveryLinkWorksOnceAndEndsTheOldSessions()
    {
        var (ann, id) = await Register("ann");
        var room = new Peer(ann, id);
        room.Connect(Address, (await ann.GetToken(Service.Rooms)).Value!);
        List<object> heard = [];
        var chat = new ChatClient(heard.Add);
        chat.Connect(Address, (await ann.GetToken(Service.Chat)).Value!);
        await room.Next<Connected>();
        await Peer.Next<Connected>(chat, heard);
        Assert.True((await ann.SendRecoveryMail("ann@example.org")).Value);
        string? file = null;
        Assert.True(SpinWait.SpinUntil(() =>
            (file = Directory.GetFiles(Folder, "*.eml", SearchOption.AllDirectories).FirstOrDefault()) is not null, 30_000));
        var link = new Uri(Regex.Match(MimeMessage.Load(file!).TextBody!, @"http\S+").Value);
        var query = HttpUtility.ParseQueryString(link.Query);
        using var browser = new HttpClient();
        Task<HttpResponseMessage> Reset(string password) => browser.PostAsync(new Uri(link, "/reset"),
            new FormUrlEncodedContent([new("account", query["account"]), new("token", query["token"]), new("password", password)]));

        Assert.Contains("New password", await browser.GetStringAsync(link));
        Assert.Equal(HttpStatusCode.OK, (await Reset("second-word")).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await Reset("third-word")).StatusCode);
        Assert.Equal(NotSignedIn, (await ann.GetAccount()).Error?.Code);
        Assert.True((await room.Next<ConnectionEnded>()).WasConnected);
        Assert.True((await Peer.Next<ConnectionEnded>(chat, heard)).WasConnected);
        Assert.Null((await ann.LogIn(new("ann", null, "second-word"))).Error);
    }

    [Fact]
    public async Task AGuesserLearnsNothingOfAnAccountAndShutsOutNobodyButThemselves()
    {
        await Register("ann");
        foreach (var (name, from) in new[] { ("ann", "127.0.0.2"), ("nobody", "127.0.0.3") })
        {
            for (var guess = 0; guess < 10; guess++)
            {
                Assert.Equal(InvalidCredentials, await Post(from, "login", new Credentials(name, null, $"guess{guess}")));
            }

            Assert.Equal(TooManyRequests, await Post(from, "login", new Credentials(name, null, "secret-word")));
        }

        Assert.Null(await Post("127.0.0.4", "login", new Credentials("ann", null, "secret-word")));
        for (var request = 0; request < 12; request++)
        {
            Assert.Null(await Post("127.0.0.5", "recover", "ann@example.org"));
        }

        Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(Folder, "*.eml", SearchOption.AllDirectories).Length >= 3, 30_000));
        await Task.Delay(500);
        Assert.Equal(3, Directory.GetFiles(Folder, "*.eml", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public async Task AnAccountHasOneShareOfGuessesByEitherNameAndGuessesSentAtOnceKeepToIt()
    {
        await Register("ann");
        for (var guess = 0; guess < 10; guess++)
        {
            var wrong = guess % 2 == 0 ? new Credentials("ann", null, $"guess{guess}") : new Credentials(null, "ann@example.org", $"guess{guess}");
            Assert.Equal(InvalidCredentials, await Post("127.0.0.2", "login", wrong));
        }

        Assert.Equal(TooManyRequests, await Post("127.0.0.2", "login", new Credentials(null, "ann@example.org", "secret-word")));

        // Hashes as slow as a real server's, so that the guesses are checked side by side.
        Settings = settings => (settings.PasswordIterations, settings.SignInsPerMinute) = (50_000, 100);
        await Restart();
        await Register("bob");
        var burst = await Task.WhenAll(Enumerable.Range(0, 20)
            .Select(guess => Post("127.0.0.3", "login", new Credentials("bob", null, $"guess{guess}"))));
        Assert.Equal((10, 10), (burst.Count(code => code == InvalidCredentials), burst.Count(code => code == TooManyRequests)));
    }

    /// <summary>Sends an account request from another loopback address, and gives the error that came back.</summary>
    private async Task<AccountErrorCode?> Post(string from, string operation, object request)
    {
        using var http = new HttpClient(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        });
        using var reply = await http.PostAsJsonAsync(new Uri(Address, $"/accounts/{operation}"), request);
        return reply.StatusCode == HttpStatusCode.TooManyRequests
            ? TooManyRequests
            : (await reply.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<AccountReply<JsonElement>>())!.Error?.Code;
    }

    [Fact]
    public async Task GuessingIsSlowedAndATokenOpensOnlyItsOwnService()
    {
        var (ann, id) = await Register("ann");
        var peer = new Peer(ann, id);
        peer.Connect(Address, (await ann.GetToken(Service.Chat)).Value!);
        Assert.False((await peer.Next<ConnectionEnded>()).WasConnected);

        var guesses = await Task.WhenAll(Enumerable.Range(0, 45).Select(guess => ann.LogIn(new("nobody", null, $"guess{guess}"))));
        Assert.Contains(guesses, reply => reply.Error!.Code == TooManyRequests);
    }

    [Fact]
    public async Task GlobalChatCarriesTheTrueSenderAndKeepsItsHistory()
    {
        var (ann, id) = await Register("ann");
        List<object> heard = [];
        var chat = new ChatClient(heard.Add);
        chat.Connect(Address, (await ann.GetToken(Service.Chat)).Value!);
        await Peer.Next<Connected>(chat, heard);
        Assert.All(Enumerable.Range(0, 40), i => chat.Publish($"hello {i}"));
        chat.Subscribe(100);

        var history = (await Peer.Next<ChatLines>(chat, heard)).Lines;
        Assert.Equal(("ann", "hello 0", id), (history[0].SenderName, history[0].Text, history[0].UserId));
        Assert.InRange(history.Length, 12, 39);
        await chat.Disconnect();
        Assert.Equal(history.Length, (await (await Connect("bob")).Call("GetGlobalChatHistory")).Parameters!.Count);
    }
}
