using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Web;
using Microsoft.Extensions.DependencyInjection;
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

        // The database is then as an earlier server left it, which knew names only by their letters.
        await Restart(() => OnDatabase("""
            DROP INDEX "IX_AspNetUsers_DisplayNameKey"; ALTER TABLE "AspNetUsers" DROP COLUMN "DisplayNameKey";
            """));

        var client = new AccountClient(Address);
        (Registration Request, AccountErrorCode Code)[] refused =
        [
            (new("bob", "ANN@example.org", "secret-word", "bob"), EmailAddressNotAvailable),
                (new("Ann", "bob@example.org", "secret-word", "bob"), UsernameNotAvailable),
            (new("bob", "bob@example.org", "secret-word", "ANN"), DisplayNameNotAvailable),
            (new("bob", "bob@example.org", "secret-word", "\u0410nn"), DisplayNameNotAvailable),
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
    public async Task ANameHidesNothingNorLooksLikeAnotherAndARequestWithoutItsPartsIsRefusedPlainly()
    {
        var (ann, _) = await Register("ann");

        // A refusal names the rule, so that a player who typed a character the game cannot draw is not told it is hidden.
        (string Name, string? Rule)[] names =
        [
            ("Łucja Wądołowska", null), ("Jürgen Groß", null), ("李小龙", null), ("Ann 😀", null),
            ("ann\u200Bie", "DisplayNameHidden"), ("\u202Eeil", "DisplayNameHidden"), ("bell\u0007", "DisplayNameHidden"),
            ("two\u2028lines", "DisplayNameHidden"), ("ann\u3164", "DisplayNameHidden"), ("\u115Fann", "DisplayNameHidden"),
            ("ann\u2800", "DisplayNameHidden"), ("ann\u034F", "DisplayNameHidden"), ("ann\uFFA0", "DisplayNameHidden"),
            ("Ann\u00A0Lee", "DisplayNameHidden"), ("Ann\u3000Lee", "DisplayNameHidden"),
            ("Jonas 𓀀", "DisplayNameUndrawn"), ("سارة", "DisplayNameUndrawn"), ("ann\uE000", "DisplayNameUndrawn"),
            ("ann\u0378", "DisplayNameUndrawn"), ("ann\uDC00", "DisplayNameUndrawn"), ("𓀀\u200B𓀀", "DisplayNameHidden"),
            // What emoji keyboards send: the picture's selector and the joiner hide nothing beside pictures, and only there.
            ("Ann 👍\uFE0F", null), ("Ann 👨\u200D👩\u200D👧", null), ("Ann 👍🏻\u200D👍", null), ("Ann \u2764\uFE0F", "DisplayNameUndrawn"),
            ("Ann\uFE0F", "DisplayNameHidden"), ("Ann\u200D👍", "DisplayNameHidden"), ("👍\u200D", "DisplayNameHidden"),
            ("👍\uFE0F\uFE0F", "DisplayNameHidden"),
            // Marks that stack on one letter are drawn above and below it, over the lines around the name.
            ("Nguye\u0302\u0303n", null), ("Z" + new string('\u0301', 4), null), ("Z" + new string('\u0301', 5), "DisplayNameMarks"),
            ("Z" + new string('\u0301', 20), "DisplayNameMarks"),
        ];
        foreach (var (name, rule) in names)
        {
            var reply = await ann.ChangeDisplayName(name);
            Assert.Equal((name, rule is null ? null : InvalidParameters, rule), (name, reply.Error?.Code, reply.Error?.Details?.Single()));
        }

        Assert.Equal("Zoë Ånnå", (await ann.ChangeDisplayName("Zoë Ånnå")).Value);
        var (bob, _) = await Register("bob");
        Assert.Equal("lan", (await bob.ChangeDisplayName("lan")).Value);
        (AccountClient Who, string Name)[] lookalikes =
        [
            (bob, "Zoe\u0308 \u00C5nn\u00E5"), (bob, "ZOË ÅNNÅ"), (bob, "Zo\u0451 Ånnå"), (bob, "Ζοë Ånnå"), (bob, "zoë ånnå"),
            (bob, "\uFF3Aoë Ånnå"), (ann, "Ian"), (ann, "1an"), (ann, "Iаn"), (ann, "LAN"), (ann, "\uFF4C\uFF41\uFF4E"),
        ];
        foreach (var (who, name) in lookalikes)
        {
            Assert.Equal((name, DisplayNameNotAvailable), (name, (await who.ChangeDisplayName(name)).Error?.Code));
        }

        Assert.Equal("Ivan", (await ann.ChangeDisplayName("Ivan")).Value);

        // A fullwidth name whose key was stored before fullwidth letters were read as the plain ones.
        const string wide = "\uFF34\uFF4F\uFF4D";
        Assert.Equal(wide, (await bob.ChangeDisplayName(wide)).Value);
        await Restart(() =>
        {
            Assert.Equal(1, OnDatabase($"""UPDATE "AspNetUsers" SET "DisplayNameKey" = '{wide}' WHERE "DisplayName" = '{wide}'"""));
            OnDatabase("PRAGMA user_version = 0");
        });
        var (cid, _) = await Register("cid");
        Assert.Equal(DisplayNameNotAvailable, (await cid.ChangeDisplayName("Tom")).Error?.Code);
        using var http = new HttpClient();
        foreach (var path in new[] { "login", "register", "recover" })
        {
            var empty = new StringContent("null", null, "application/json");
            Assert.Equal(HttpStatusCode.BadRequest, (await http.PostAsync(new Uri(Address, $"/accounts/{path}"), empty)).StatusCode);
        }
    }

    [Fact]
    public async Task WhatTheServerWritesIsItsOwnersAloneAndAReportKeepsWhatAReportNeeds()
    {
        // An operator makes the data folder, and an earlier server made its folders in it, all readable by everybody.
        const UnixFileMode readable = (UnixFileMode)0b111_101_101;
        await Restart(() =>
        {
            Directory.Delete(Folder, recursive: true);
            if (!OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(Path.Combine(Folder, "outbox"), readable);
                Directory.CreateDirectory(Path.Combine(Folder, "reports"), readable);
                File.SetUnixFileMode(Folder, readable);
            }
        });
        var (ann, _) = await Register("ann");
        await RecoveryLink(ann, "ann@example.org");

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
        if (!OperatingSystem.IsWindows())
        {
            var written = Directory.GetFileSystemEntries(Folder, "*", SearchOption.AllDirectories);
            Assert.Contains(written, path => path.EndsWith(".eml", StringComparison.Ordinal));
            Assert.Contains(written, path => path.EndsWith(".xml", StringComparison.Ordinal));
            foreach (var path in written)
            {
                Assert.Equal((path, Directory.Exists(path) ? "700" : "600"), (path, Convert.ToString((int)File.GetUnixFileMode(path), 8)));
            }
        }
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
    public async Task AnEMailAddressIsOneAddressHoweverItsAccentsAreWritten()
    {
        const string composed = "jos\u00e9@example.org", decomposed = "jose\u0301@example.org";
        var ann = new AccountClient(Address);
        var id = (await ann.Register(new("ann", composed, "secret-word", "ann"))).Value!.Account.Profile.AccountId;
        var zoe = new AccountClient(Address);
        Assert.Null((await zoe.Register(new("zoe", "zoe\u0308@example.org", "secret-word", "zoe"))).Error);

        var other = new AccountClient(Address);
        Assert.Equal(EmailAddressNotAvailable, (await other.Register(new("bob", decomposed, "secret-word", "bob"))).Error?.Code);
        Assert.Equal(id, (await other.LogIn(new(null, decomposed, "secret-word"))).Value?.Account.Profile.AccountId);
        Assert.Equal(id, (await zoe.Find(new(Email: decomposed))).Value?.AccountId);
        foreach (var odd in new[] { "\uFFFEe\u0301@example.org", "\uD800@example.org" })
        {
            Assert.Equal(InvalidCredentials, (await other.LogIn(new(null, odd, "secret-word"))).Error?.Code);
        }

        var ida = (await new AccountClient(Address).Register(new("ida", "ida@example.org", "secret-word", "ida"))).Value!.Account.Profile.AccountId;

        // An earlier server kept the address as it was written, in capitals alone, and so took ida's apart from ann's.
        await Restart(() =>
        {
            var written = "ZOE\u0308@EXAMPLE.ORG";
            Assert.Equal(1, OnDatabase($"""UPDATE "AspNetUsers" SET "NormalizedEmail" = '{written}' WHERE "UserName" = 'zoe'"""));
            Assert.Equal(1, OnDatabase($"""
                UPDATE "AspNetUsers" SET "Email" = '{decomposed}', "NormalizedEmail" = '{decomposed.ToUpperInvariant()}' WHERE "UserName" = 'ida'
                """));
            OnDatabase("PRAGMA user_version = 2");
        });
        Assert.Equal("Warning: E-mail addresses keyed anew in Unicode's composed form: 1. Accounts whose addresses differ only in how an"
            + $" accent is written keep apart, and sign in as follows: \"ann\" ({id}) by any form of its address or by its user name,"
            + $" \"ida\" ({ida}) only by its address as it was first written or by its user name. ",
            Assert.Single(Logged.Text.Split('\n'), line => line.Contains("keyed anew", StringComparison.Ordinal)));
        Assert.Null((await new AccountClient(Address).LogIn(new(null, "zo\u00eb@example.org", "secret-word"))).Error);
        Assert.Equal(id, (await new AccountClient(Address).LogIn(new(null, composed, "secret-word"))).Value?.Account.Profile.AccountId);
        Assert.Equal(ida, (await new AccountClient(Address).LogIn(new(null, decomposed, "secret-word"))).Value?.Account.Profile.AccountId);
        Assert.Equal(EmailAddressNotAvailable,
            (await new AccountClient(Address).Register(new("bob", "zo\u00eb@example.org", "secret-word", "bob"))).Error?.Code);
    }

    [Fact]
    public async Task AddressesThatAStartWithoutTheUnicodeTablesLeftDecomposedUnderTheMarkAreKeyedAnew()
    {
        const string composed = "jos\u00e9@example.org", decomposed = "jose\u0301@example.org";
        var id = (await new AccountClient(Address).Register(new("ann", composed, "secret-word", "ann"))).Value!.Account.Profile.AccountId;

        // Such a start took the decomposed address for its own normal form, and marked the database as keyed by this server.
        await Restart(() =>
        {
            Assert.Equal(1, OnDatabase($"""
                UPDATE "AspNetUsers" SET "Email" = '{decomposed}', "NormalizedEmail" = '{decomposed.ToUpperInvariant()}' WHERE "UserName" = 'ann'
                """));
            OnDatabase("PRAGMA user_version = 3");
        });
        foreach (var form in new[] { composed, decomposed, composed.ToUpperInvariant() })
        {
            Assert.Equal((form, id), (form, (await new AccountClient(Address).LogIn(new(null, form, "secret-word"))).Value?.Account.Profile.AccountId));
        }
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
        var reset = await RecoveryLink(ann, "ann@example.org");

        Assert.Contains("New password", await reset.Page());
        Assert.Equal(HttpStatusCode.OK, await reset.To("second-word"));
        Assert.Equal(HttpStatusCode.BadRequest, await reset.To("third-word"));
        Assert.Equal(NotSignedIn, (await ann.GetAccount()).Error?.Code);
        Assert.True((await room.Next<ConnectionEnded>()).WasConnected);
        Assert.True((await Peer.Next<ConnectionEnded>(chat, heard)).WasConnected);
        Assert.Null((await ann.LogIn(new("ann", null, "second-word"))).Error);
    }

    [Fact]
    public async Task ARecoveryLinkUnderAPathOfTheSiteLeadsToAFormThatPostsUnderThePathToo()
    {
        Settings = settings => settings.PublicUrl = "https://play.example.org/gildmoor";
        await Restart();
        var (ann, _) = await Register("ann");
        var link = (await RecoveryLink(ann, "ann@example.org")).Link;

        // The proxy in front of the server takes the path away, and the browser goes on from the link.
        var action = await new RecoveryPage(new Uri(Address, $"/reset{link.Query}")).Action();
        Assert.Equal("https://play.example.org/gildmoor/reset", $"{new Uri(link, action)}");
    }

    [Fact]
    public async Task AMailThatItsServerDoesNotTakeIsLoggedWithTheServerAndItsPort()
    {
        using var closed = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        Settings = settings => (settings.SmtpHost, settings.SmtpPort) = ("127.0.0.1", port);
        await Restart();
        var (ann, _) = await Register("ann");

        Assert.True((await ann.SendRecoveryMail("ann@example.org")).Value);
        Assert.True(SpinWait.SpinUntil(() => Logged.Text.Contains("A mail could not be sent", StringComparison.Ordinal), 30_000));
        Assert.Contains($"A mail could not be sent through 127.0.0.1:{port}: \"", Logged.Text);
    }

    [Theory]
    [InlineData("signing out")]
    [InlineData("a new password")]
    public async Task ADeviceHearsNoMoreOfAnAccountAfterItsSignInEnds(string ending)
    {
        var (ann, _) = await Register("ann");
        Assert.True((await ann.RegisterDevice(new string('d', PushClient.TokenLength))).Value);
        if (ending == "signing out")
        {
            Assert.True((await ann.SignOut()).Value);
        }
        else
        {
            Assert.Equal(HttpStatusCode.OK, await (await RecoveryLink(ann, "ann@example.org")).To("second-word"));
        }

        await Restart(() => Assert.Equal(0, OnDatabase("UPDATE AspNetUsers SET DeviceToken = DeviceToken WHERE DeviceToken IS NOT NULL")));
    }

    [Fact]
    public async Task AConnectionOpenedBeforeANewPasswordIsNotServedAfterIt()
    {
        var (ann, _) = await Register("ann");
        (string Path, Service Service, string Request, string Answer)[] hubs =
        [
            (RoomClient.Path, Service.Rooms, """{"type":1,"target":"JoinLobby","arguments":[{}]}""", "LobbyListed"),
            (ChatClient.Path, Service.Chat, """{"type":1,"target":"SubscribeToChat","arguments":[{"HistoryLength":5}]}""", "ChatSubscribed"),
        ];
        var opened = new List<ClientWebSocket>();
        foreach (var hub in hubs)
        {
            opened.Add(await OpenSocket(ann, hub.Service, hub.Path));
        }

        var reset = await RecoveryLink(ann, "ann@example.org");
        Assert.Equal(HttpStatusCode.OK, await reset.To("second-word"));
        foreach (var (socket, hub) in opened.Zip(hubs))
        {
            await Frame(socket, """{"protocol":"json","version":1}""");
            await Frame(socket, hub.Request);
            var heard = await Heard(socket);
            Assert.DoesNotContain(hub.Answer, heard);
            Assert.NotEqual(WebSocketState.Open, socket.State);
        }

        static Task Frame(ClientWebSocket socket, string json) =>
            socket.SendAsync(Encoding.UTF8.GetBytes(json + "\u001e"), WebSocketMessageType.Text, true, default);
    }

    /// <summary>Everything the hub sends until it closes the socket, or for ten seconds.</summary>
    private static async Task<string> Heard(ClientWebSocket socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var heard = new StringBuilder();
        var buffer = new byte[4096];
        try
        {
            while (true)
            {
                var received = await socket.ReceiveAsync(buffer, patience.Token);
                if (received.MessageType == WebSocketMessageType.Close)
                {
                    return heard.ToString();
                }

                heard.Append(Encoding.UTF8.GetString(buffer, 0, received.Count));
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            return heard.ToString();
        }
    }

    /// <summary>Asks for a recovery mail and opens the link in it as a browser would.</summary>
    private async Task<RecoveryPage> RecoveryLink(AccountClient client, string email)
    {
        var before = Directory.Exists(Path.Combine(Folder, "outbox")) ? Directory.GetFiles(Path.Combine(Folder, "outbox")) : [];
        Assert.True((await client.SendRecoveryMail(email)).Value);
        string? file = null;
        Assert.True(SpinWait.SpinUntil(() => (file = Directory.GetFiles(Folder, "*.eml", SearchOption.AllDirectories)
            .Except(before).FirstOrDefault()) is not null, 30_000));
        return new(new Uri(Regex.Match(MimeMessage.Load(file!).TextBody!, @"http\S+").Value));
    }

    private sealed record RecoveryPage(Uri Link)
    {
        public async Task<string> Page()
        {
            using var browser = new HttpClient();
            return await browser.GetStringAsync(Link);
        }

        /// <summary>Where the page's form posts to, as the page writes it.</summary>
        public async Task<string> Action() => Regex.Match(await Page(), "action=\"([^\"]*)\"").Groups[1].Value;

        public async Task<HttpStatusCode> To(string password)
        {
            var query = HttpUtility.ParseQueryString(Link.Query);
            using var browser = new HttpClient();
            using var reply = await browser.PostAsync(new Uri(Link, await Action()),
                new FormUrlEncodedContent([new("account", query["account"]), new("token", query["token"]), new("password", password)]));
            return reply.StatusCode;
        }
    }

    [Fact]
    public async Task TheLogShowsStartsAndReturnsButNoSecret()
    {
        var ann = new AccountClient(Address);
        var signedIn = (await ann.Register(new("ann", "ann@example.org", "secret-word", "Ann"))).Value!;
        var id = signedIn.Account.Profile.AccountId;
        var token = (await ann.GetToken(Service.Rooms)).Value!;
        var owner = new Peer(ann, id);
        owner.Connect(Address, token);
        await owner.Next<Connected>();
        owner.CreateRoom($"{id}_1", 3,
            new() { ["n"] = "Moor", ["tlm"] = 1, ["gm"] = 2, ["aic"] = 0, ["pc0"] = 0, ["pc1"] = 0, ["p"] = "open sesame" });
        var room = (await owner.Next<RoomJoined>()).Name;
        var bob = await Connect("bob");
        bob.JoinRoom(room, "open says me");
        await bob.Next<JoinRefused>();
        bob.JoinRoom(room, "open sesame");
        await bob.Next<RoomJoined>();
        var reset = await RecoveryLink(ann, "ann@example.org");
        Assert.Equal(HttpStatusCode.OK, await reset.To("fresh-word"));
        Assert.Null((await ann.LogIn(new("ann", null, "fresh-word"))).Error);
        await owner.Disconnect();
        await Restart();
        await Connect("bob");

        var log = Logged.Text;
        Assert.All(["Started at", "1 rooms from the database", "Stopping.", $"{id} connected", $"{id} disconnected"],
            line => Assert.Contains(line, log));
        var resetToken = HttpUtility.ParseQueryString(reset.Link.Query)["token"]!;
        string[] secrets =
        [
            "secret-word", "fresh-word", "open sesame", "open says me", signedIn.SessionToken, token, resetToken,
            Uri.EscapeDataString(resetToken), "/reset",
        ];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, log));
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

    [Fact]
    public async Task NamesWithoutAnAccountWaitForNoHasherAndPastTheQueueASignInIsToldToTryAgainInAMoment()
    {
        await Register("ann");
        var guard = Services.GetRequiredService<Guard>();
        var held = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var holding = new List<Task<bool>>();
        void Hold(int count, Hashed hashed) => holding.AddRange(Enumerable.Range(0, count).Select(_ => guard.Hashing(() => held.Task, hashed)));
        Task<AccountErrorCode?> SignIn(string from, string name) =>
            Post(from, "login", new Credentials(name, null, "secret-word")).WaitAsync(TimeSpan.FromSeconds(30));

        // Every hasher busy, and the queue filled to the half that is open to anybody.
        Hold(Guard.MostWaiting / 2, Hashed.Favoured);
        Assert.Equal(InvalidCredentials, await SignIn("127.0.0.2", "nobody"));

        // An address that has spent half its budget of names without an account is refused at once as it registers.
        for (var guess = 1; 2 * guess < new ServerSettings().SignInsPerMinute; guess++)
        {
            Assert.Equal(InvalidCredentials, await SignIn("127.0.0.3", $"nobody{guess}"));
        }

        var registration = new Registration("bob", "bob@example.org", "secret-word", "bob");
        Assert.Equal(TooManyRequests, await Post("127.0.0.3", "register", registration).WaitAsync(TimeSpan.FromSeconds(30)));

        // A sign-in of an account waits its turn in the half kept for it; past the whole queue, everybody is refused at once.
        Hold(Guard.MostWaiting - Guard.MostWaiting / 2 - 1, Hashed.Favoured);
        var waiting = SignIn("127.0.0.4", "ann");
        Assert.True(SpinWait.SpinUntil(() => guard.Waiting == Guard.MostWaiting, 30_000));
        Assert.Equal(TooManyRequests, await SignIn("127.0.0.5", "ann"));
        Assert.Equal(TooManyRequests, await SignIn("127.0.0.5", "nobody"));
        Assert.False(waiting.IsCompleted);

        held.SetResult(true);
        Assert.Null(await waiting);
        await Task.WhenAll(holding);
        Assert.Null(await SignIn("127.0.0.5", "ann"));
    }

    [Fact]
    public async Task ANameWithoutAnAccountIsAnsweredAsSoonAsAWrongPasswordOnceTheHashersAreFreeAgain()
    {
        await Register("ann");
        var guard = Services.GetRequiredService<Guard>();
        async Task<TimeSpan> SignIn(string from, string name)
        {
            var started = Stopwatch.StartNew();
            Assert.Equal(InvalidCredentials, await Post(from, "login", new Credentials(name, null, "wrong-word")).WaitAsync(TimeSpan.FromSeconds(60)));
            return started.Elapsed;
        }

        // A sign-in that waited long for the busy hashers.
        var held = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var holding = Enumerable.Range(0, Guard.Hashers).Select(_ => guard.Hashing(() => held.Task, Hashed.Favoured)).ToList();
        var waited = SignIn("127.0.0.2", "ann");
        await Task.Delay(TimeSpan.FromSeconds(8));
        held.SetResult(true);
        await Task.WhenAll(holding);
        await waited;

        // The queue is empty again: a made-up name waits as long as a wrong password now takes, not as long as that one took.
        var wrong = await SignIn("127.0.0.3", "ann");
        var madeUp = await SignIn("127.0.0.4", "nobody");
        Assert.True(madeUp < wrong + TimeSpan.FromSeconds(3), $"A made-up name took {madeUp}, a wrong password {wrong}.");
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

    [Fact]
    public async Task TheGlobalChatIsHeldToAPaceInAllWhateverTheAccountsThatSpeakAndKeepsWhatItRelayed()
    {
        var listener = await Chat("ann");
        listener.Client.Subscribe(0);
        await Peer.Next<ChatSubscribed>(listener.Client, listener.Heard);
        var speakers = await Task.WhenAll(Enumerable.Range(0, 20).Select(speaker => Chat($"speaker{speaker}")));

        // Each says as many lines at once as its own pace lets it: 240 in all.
        var clock = global::System.Diagnostics.Stopwatch.StartNew();
        Assert.All(speakers, speaker => Assert.All(Enumerable.Range(0, 12), line => Assert.True(speaker.Client.Publish($"line {line}"))));
        List<ChatLine> heard = [];
        var last = TimeSpan.Zero;
        while (clock.Elapsed - last < TimeSpan.FromSeconds(2) && heard.Count < 240)
        {
            listener.Client.Dispatch();
            if (listener.Heard.Count > 0)
            {
                heard.AddRange(listener.Heard.OfType<ChatLines>().SelectMany(lines => lines.Lines));
                listener.Heard.Clear();
                last = clock.Elapsed;
            }

            await Task.Delay(5);
        }

        Assert.InRange(heard.Count, ChatLog.Burst, ChatLog.Burst + ChatLog.LinesASecond * (last.TotalSeconds + 1));
        var history = (await (await Connect("bob")).Call("GetGlobalChatHistory")).Parameters!;
        Assert.Equal(heard.Select(line => line.Time).Order(), history.Keys.Select(long.Parse).Order());
        Assert.Equal(heard.Count, heard.Select(line => (line.UserId, line.Text)).Distinct().Count());

        async Task<(ChatClient Client, List<object> Heard)> Chat(string name)
        {
            var (account, _) = await Register(name);
            List<object> said = [];
            var chat = new ChatClient(said.Add);
            chat.Connect(Address, (await account.GetToken(Service.Chat)).Value!);
            await Peer.Next<Connected>(chat, said);
            return (chat, said);
        }
    }

    [Fact]
    public async Task WritesSentAtOnceKeepToTheAccountsShareOfKeys()
    {
        var (ann, _) = await Register("ann");
        var writes = await Task.WhenAll(Enumerable.Range(0, 20).Select(write =>
            ann.UpdateUserData(Enumerable.Range(0, 30).ToDictionary(key => $"key{write}_{key}", _ => new string('x', 600)))));

        Assert.Single(writes, reply => reply.Value);
        Assert.All(writes.Where(reply => !reply.Value), reply => Assert.Equal(InvalidParameters, reply.Error?.Code));
        Assert.Equal(30, (await ann.GetAccount()).Value!.UserData.Count);
    }

    [Fact]
    public async Task ASignInKeepsTheGroupsThatAreMadeWhileItIsChecked()
    {
        Settings = settings => settings.SignInsPerMinute = 1000;
        await Restart();
        var lost = 0;
        for (var account = 0; account < 10; account++)
        {
            var (client, id) = await Register($"ann{account}");
            string[] groups = [id + "_ActiveGames", id + "_Invitations", id + "_Notifications"];
            await Task.WhenAll(groups.Select(group => (Task)client.CreateGroup(group))
                .Concat(Enumerable.Range(0, 3).Select(_ => new AccountClient(Address).LogIn(new($"ann{account}", null, "secret-word")))));
            foreach (var group in groups)
            {
                lost += (await client.CreateGroup(group)).Error?.Code == AccountErrorCode.GroupExists ? 0 : 1;
            }
        }

        Assert.Equal(0, lost);
    }
}
