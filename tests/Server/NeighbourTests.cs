using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Orvane.Server.Tests;

/// <summary>Players behind one address, one of whom spends what he can of its budgets.</summary>
public class NeighbourTests : RunningServer
{
    private const string Shared = "127.0.0.2";

    public static TheoryData<string> Floods => ["made-up names", "made-up recoveries", "his own account", "promotions", "problem reports",
        "promotions, a connection each", "problem reports, a connection each", "negotiations of the push messages, a connection each"];

    [Theory]
    [MemberData(nameof(Floods))]
    public async Task WhatOneMemberOfAnAddressSpendsLeavesTheOthersTheirShare(string flood)
    {
        // The tokens of the classmates' sign-ins, and of the rooms.
        var (neighbours, rooms) = (new List<string>(), new List<string>());
        using var hostile = new HttpClient(From(Shared));
        for (var neighbour = 0; neighbour < 5; neighbour++)
        {
            var (client, _) = await Register($"pupil{neighbour}");
            (neighbours, rooms) = ([.. neighbours, client.SessionToken!], [.. rooms, (await client.GetToken(Service.Rooms)).Value!]);
        }

        // Each on a connection of its own, so that each is a newcomer, beside classmates who bring their accounts.
        async Task<HttpStatusCode> Alone(Func<HttpClient, Task<HttpStatusCode>> send)
        {
            using var http = new HttpClient(From(Shared));
            return await send(http);
        }

        // Sign-ins of names without an account and recoveries of addresses without one, each on a connection of its own, or
        // sign-ins of his own account; a game's web requests before it signs in; problem reports.
        var (spend, times, others) = flood switch
        {
            "made-up names" => ((Func<Task<HttpStatusCode>>)(async () =>
            {
                using var http = new HttpClient(From(Shared));
                return await SignIn(http, $"nobody{Random.Shared.Next()}");
            }), 130, (Func<HttpClient, int, Task<HttpStatusCode>>)((http, pupil) => SignIn(http, $"pupil{pupil}"))),
            "made-up recoveries" => (async () =>
            {
                using var http = new HttpClient(From(Shared));
                using var reply = await http.PostAsJsonAsync(new Uri(Address, "/accounts/recover"), $"nobody{Random.Shared.Next()}@example.org");
                return reply.StatusCode;
            }, 130, (http, pupil) => SignIn(http, $"pupil{pupil}")),
            "his own account" => (() => SignIn(hostile, "pupil0"), 130, (http, pupil) => SignIn(http, $"pupil{pupil}")),
            "promotions" => (() => Form(hostile, "/assets/Common/Crosspromo/promo.php"), 310,
                (http, _) => Form(http, "/assets/Common/VersionSupport/version.php")),
            "problem reports" => (() => Form(hostile, "/feedback/ci/index.php/report/send"), 6,
                (http, _) => Form(http, "/feedback/ci/index.php/report/send")),
            "promotions, a connection each" => (() => Alone(http => Form(http, "/assets/Common/Crosspromo/promo.php")), 610,
                (http, pupil) => Form(http, "/assets/Common/VersionSupport/version.php", neighbours[pupil])),
            "problem reports, a connection each" => (() => Alone(http => Form(http, "/feedback/ci/index.php/report/send")), 12,
                (http, pupil) => Form(http, "/feedback/ci/index.php/report/send", neighbours[pupil])),
            _ => (() => Alone(http => Negotiate(http, PushClient.Path, null)), 1810, (http, pupil) => Negotiate(http, RoomClient.Path, rooms[pupil])),
        };

        var spent = new List<HttpStatusCode>();
        for (var time = 0; time < times; time++)
        {
            spent.Add(await spend());
        }

        Assert.Equal(HttpStatusCode.TooManyRequests, spent[^1]);
        for (var pupil = 1; pupil < neighbours.Count; pupil++)
        {
            using var http = new HttpClient(From(Shared));
            Assert.Equal((pupil, HttpStatusCode.OK), (pupil, await others(http, pupil)));
        }
    }

    /// <summary>Gives 429 for a refusal of the address's budget, and 200 for an answer, the sign-in's own or its refusal.</summary>
    private async Task<HttpStatusCode> SignIn(HttpClient http, string name)
    {
        using var reply = await http.PostAsJsonAsync(new Uri(Address, "/accounts/login"), new Credentials(name, null, "secret-word"));
        var error = reply.IsSuccessStatusCode
            ? (await reply.Content.ReadFromJsonAsync<AccountReply<JsonElement>>())!.Error?.Code
            : null;
        return error == AccountErrorCode.TooManyRequests ? HttpStatusCode.TooManyRequests
            : error is null or AccountErrorCode.InvalidCredentials ? reply.StatusCode : HttpStatusCode.BadRequest;
    }

    /// <summary>
    /// A token is good only while its sign-in goes on and it is what the server issued: any other counts as no account, and buys
    /// what comes without one no more than its budget, however many connections it comes over.
    /// </summary>
    [Theory]
    [InlineData("made up")]
    [InlineData("signed out")]
    [InlineData("expired")]
    public async Task ATokenThatIsNoLongerGoodCountsAsNoAccount(string spoiled)
    {
        await Register("ann");
        var token = spoiled == "made up" ? "aGVsbG8gdGhlcmU" : await SessionOf("ann");
        if (spoiled == "signed out")
        {
            using var http = new HttpClient();
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, "/accounts/sign-out"))
            {
                Headers = { Authorization = new("Bearer", token) },
            };
            using var reply = await http.SendAsync(request);
            reply.EnsureSuccessStatusCode();
        }

        Elapsed += spoiled == "expired" ? TimeSpan.FromDays(31) : TimeSpan.Zero;
        var kept = await SessionOf("ann");
        var taken = 0;
        for (var time = 0; time < 700; time++)
        {
            using var http = new HttpClient(From(Shared));
            if (await Form(http, "/assets/Common/Crosspromo/promo.php", token) != HttpStatusCode.OK)
            {
                break;
            }

            taken++;
        }

        Assert.Equal(300, taken);
        using var own = new HttpClient(From(Shared));
        Assert.Equal(HttpStatusCode.OK, await Form(own, "/assets/Common/VersionSupport/version.php", kept));
    }

    /// <summary>
    /// Once an account has spent its share, its requests are refused before its token is checked against the database, which
    /// here can no longer be read.
    /// </summary>
    [Theory]
    [InlineData("/assets/Common/Crosspromo/promo.php")]
    [InlineData("/feedback/ci/index.php/report/send")]
    public async Task AnAccountThatHasSpentItsShareIsRefusedWithoutReadingTheDatabase(string path)
    {
        var (account, _) = await Register("ann");
        using var http = new HttpClient(From(Shared));
        var answers = new List<HttpStatusCode>();
        while (answers is not [.., HttpStatusCode.TooManyRequests] && answers.Count < 1000)
        {
            answers.Add(await Form(http, path, account.SessionToken));
        }

        OnDatabase("ALTER TABLE AspNetUsers RENAME TO Away");
        try
        {
            Assert.Equal([HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests],
                [await Form(http, path, account.SessionToken), await Form(http, path, account.SessionToken)]);
        }
        finally
        {
            OnDatabase("ALTER TABLE Away RENAME TO AspNetUsers");
        }
    }

    /// <summary>
    /// A token whose sign-in has ended is looked up once: its requests after that count as none without reading the database,
    /// which here can no longer be read, from whichever address they come.
    /// </summary>
    [Fact]
    public async Task ASignedOutTokenIsLookedUpOnce()
    {
        await Register("ann");
        var token = await SessionOf("ann");
        using (var http = new HttpClient())
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, "/accounts/sign-out"))
            {
                Headers = { Authorization = new("Bearer", token) },
            };
            using var reply = await http.SendAsync(request);
            reply.EnsureSuccessStatusCode();
        }

        using var first = new HttpClient(From(Shared));
        Assert.Equal(HttpStatusCode.OK, await Form(first, "/assets/Common/VersionSupport/version.php", token));
        OnDatabase("ALTER TABLE AspNetUsers RENAME TO Away");
        try
        {
            foreach (var from in new[] { "127.0.0.3", "127.0.0.4" })
            {
                using var http = new HttpClient(From(from));
                Assert.Equal(HttpStatusCode.OK, await Form(http, "/assets/Common/VersionSupport/version.php", token));
            }
        }
        finally
        {
            OnDatabase("ALTER TABLE Away RENAME TO AspNetUsers");
        }
    }

    /// <summary>The token of a new sign-in of the account.</summary>
    private async Task<string> SessionOf(string name)
    {
        using var http = new HttpClient();
        using var reply = await http.PostAsJsonAsync(new Uri(Address, "/accounts/login"), new Credentials(name, null, "secret-word"));
        return (await reply.Content.ReadFromJsonAsync<AccountReply<SignedIn>>())!.Value!.SessionToken;
    }

    private async Task<HttpStatusCode> Form(HttpClient http, string path, string? token = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, path))
        {
            Content = new FormUrlEncodedContent(new Dictionary<string, string> { ["clientVersion"] = "1.0.0", ["desc"] = "it crashed" }),
            Headers = { Authorization = token is null ? null : new("Bearer", token) },
        };
        using var reply = await http.SendAsync(request);
        return reply.StatusCode;
    }

    private async Task<HttpStatusCode> Negotiate(HttpClient http, string hub, string? token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, $"{hub}/negotiate?negotiateVersion=1"))
        {
            Headers = { Authorization = token is null ? null : new("Bearer", token) },
        };
        using var reply = await http.SendAsync(request);
        return reply.StatusCode;
    }
}

/// <summary>The budgets of networks, under a flood from as many networks as a few subscribers of IPv6 hold.</summary>
public class SharesTests
{
    [Fact]
    public void RequestsFromEveryNetworkOfAFewSubscribersStayCheapAndAreRefusedPastTheirBudget()
    {
        var shares = new Shares(100, TimeSpan.FromMinutes(1), TimeProvider.System);
        var (taken, waited) = (0, Stopwatch.StartNew());
        for (var network = 0; network < 160_000; network++)
        {
            var address = IPAddress.Parse($"2001:db8:{network >> 16:x}:{network & 0xffff:x}::1");
            taken += shares.TryTake(ConnectionLimits.NetworksOf(address), $"connection {network}") ? 1 : 0;
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), $"{network} requests took {waited.Elapsed}.");
        }

        // Three networks of 48 bits, each at twice its budget.
        Assert.Equal(3 * 200, taken);
    }

    /// <summary>
    /// The budgets of sign-ins, connections to the hubs and problem reports, what one pupil's accounts try one after another, and
    /// the classmates who then sign in, connect or report, each as often as a game does.
    /// </summary>
    public static TheoryData<int, int[], int, int> AccountsInTurn => new()
    {
        { 120, [120, 60, 40, 30], 25, 2 },
        { 900, [.. Enumerable.Repeat(1800, 12)], 25, 3 },
        { 900, [.. Enumerable.Repeat(1800, 15)], 25, 3 },
        { 5, [5, 3, 2], 2, 1 },
    };

    [Theory]
    [MemberData(nameof(AccountsInTurn))]
    public void AMemberWhoBringsHisAccountsOneAfterAnotherLeavesTheClassItsShare(int budget, int[] tries, int classmates, int each)
    {
        var shares = new Shares(budget, TimeSpan.FromMinutes(1), TimeProvider.System);
        IReadOnlyList<string> school = ["192.0.2.7"];
        for (var account = 0; account < tries.Length; account++)
        {
            for (var attempt = 0; attempt < tries[account]; attempt++)
            {
                shares.TryTake(school, $"his account {account}");
            }
        }

        var served = Enumerable.Range(0, classmates).Select(pupil => Enumerable.Range(0, each).Count(_ => shares.TryTake(school, $"pupil {pupil}")));
        Assert.Equal(Enumerable.Repeat(each, classmates), served);
    }
}
