/*
 * Runs the server behind pretended proxies, by sending requests from several loopback addresses
 * with forwarded addresses attached, and checks whom it then counts each request against. The
 * constructor sets the environment variable and the settings, and Dispose clears the variable
 * again. Both are taken up when a host starts, so a test that changes either must call Restart
 * before it sends anything. The tests cover sign-in budgets, wrong passwords and hub negotiations,
 * then the log lines that tell an operator which setting is missing.
 */
namespace Orvane.Server.Tests;

/// <summary>The host reads whether forwarded headers count from its environment, which is the whole process's.</summary>
[CollectionDefinition(nameof(ProxyTests), DisableParallelization = true)]
public sealed class ProxyCollection;

[Collection(nameof(ProxyTests))]
public sealed class ProxyTests : RunningServer, IDisposable
{
    private const string Switch = "ASPNETCORE_FORWARDEDHEADERS_ENABLED";

    public ProxyTests()
    {
        Environment.SetEnvironmentVariable(Switch, "true");
        Settings = settings => (settings.TrustedProxies, settings.SignInsPerMinute) = ("127.0.0.1", 20);
    }

    /// <summary>
    /// Null deletes the variable, whatever value a test left in it; otherwise servers started later
    /// in this process would inherit it.
    /// </summary>
    public void Dispose() => Environment.SetEnvironmentVariable(Switch, null);

    [Fact]
    public async Task OnlyANamedProxySaysWhomARequestIsFor()
    {
        (string From, Func<int, string> For, bool Limited)[] cases =
        [
            ("127.0.0.2", request => $"203.0.113.{request}", true),
            ("127.0.0.1", request => $"198.51.100.{request}", false),
            ("127.0.0.1", _ => "192.0.2.7", true),
            // Under IPv6 one network of 64 bits counts as one address, as it does for connections, and a subscriber's network
            // of 48 bits, which holds 65,536 of them, has a budget of its own besides.
            ("127.0.0.1", request => $"2001:db8::{request:x}", true),
            ("127.0.0.1", request => $"2001:db8:1:{request:x}::1", true),
            ("127.0.0.1", request => $"2001:db8:{request + 1:x}::1", false),
        ];
        // Each request comes on a connection of its own, so that past the budget each has its even share; twice the budget is
        // all that an address takes.
        foreach (var (from, forwardedFor, limited) in cases)
        {
            var refused = new List<AccountErrorCode?>();
            // With a budget of 20, one address gets at most 40 requests through, so 45 must meet a
            // refusal if they count together. The last case starts at 2001:db8:2, clear of the two
            // /48s that the cases before it have spent.
            for (var request = 1; request <= 45; request++)
            {
                refused.Add(await Post(from, "recover", "nobody@example.org", forwardedFor(request)));
            }

            Assert.Equal((from, limited), (from, refused.Contains(AccountErrorCode.TooManyRequests)));
        }
    }

    [Fact]
    public async Task WrongPasswordsFromOneNetworkOfIPv6AreCountedTogether()
    {
        await Register("ann");
        // Ten guesses stay below the 20 sign-ins allowed, so the refusals that follow come from
        // the count of wrong passwords.
        for (var guess = 1; guess <= 10; guess++)
        {
            Assert.Equal(AccountErrorCode.InvalidCredentials,
                await Post("127.0.0.1", "login", new Credentials("ann", null, "wrong-word"), $"2001:db8::{guess:x}"));
        }

        // The first neighbour shares the /64 of the guesses, the second only their /48; both are
        // refused even with the right password.
        foreach (var neighbour in new[] { "2001:db8::ffff", "2001:db8:0:1::1" })
        {
            Assert.Equal(AccountErrorCode.TooManyRequests,
                await Post("127.0.0.1", "login", new Credentials("ann", null, "secret-word"), neighbour));
        }

        // Another /48 still signs in, so the account itself is not locked.
        Assert.Null(await Post("127.0.0.1", "login", new Credentials("ann", null, "secret-word"), "2001:db8:1::1"));
    }

    [Fact]
    public async Task NegotiationsFromTheNetworksOfOneSubscriberShareItsBudget()
    {
        Settings = settings => (settings.TrustedProxies, settings.ConnectionsPerAddress) = ("127.0.0.1", 10);
        await Restart();
        using var http = new HttpClient(From("127.0.0.1"));
        async Task<bool> Negotiated(string forwardedFor)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, $"{PushClient.Path}/negotiate?negotiateVersion=1"));
            request.Headers.Add("X-Forwarded-For", forwardedFor);
            using var reply = await http.SendAsync(request);
            return reply.IsSuccessStatusCode;
        }

        // A /64 negotiates three times its number of connections, and then its even share; so does a /48 over all its /64s.
        var answered = 0;
        for (var network = 0; network < 8; network++)
        {
            for (var request = 0; request < 10; request++)
            {
                answered += await Negotiated($"2001:db8:0:{network:x}::{request + 1:x}") ? 1 : 0;
            }
        }

        // Of 80 attempts 30 succeed, three times the setting of 10. No /64 sends more than 10, so
        // with separate budgets alone all 80 would be answered.
        Assert.Equal(30, answered);
        Assert.True(await Negotiated("2001:db8:1::1"));
    }

    [Theory]
    [InlineData("127.0.0.2", "true", "GILDMOOR_TrustedProxies")]
    [InlineData("127.0.0.1", null, "ASPNETCORE_FORWARDEDHEADERS_ENABLED=true")]
    public async Task ForwardedHeadersThatAreNotBelievedAreToldOnceWithTheSettingToChange(string proxy, string? forwarding, string setting)
    {
        // The first case forwards from an address that is not named, the second from a named one
        // with the variable deleted, so each lacks a different setting.
        Environment.SetEnvironmentVariable(Switch, forwarding);
        await Restart();
        for (var request = 0; request < 3; request++)
        {
            await Post(proxy, "recover", "nobody@example.org", $"203.0.113.{request + 1}");
        }

        var told = Assert.Single(Logged.Text.Split('\n'), line => line.Contains("X-Forwarded-For", StringComparison.Ordinal));
        Assert.Contains(proxy, told, StringComparison.Ordinal);
        Assert.Contains(setting, told, StringComparison.Ordinal);

        // Headers that a named proxy forwards are believed, and said nothing of.
        Environment.SetEnvironmentVariable(Switch, "true");
        Settings = settings => settings.TrustedProxies = proxy;
        await Restart();
        await Post(proxy, "recover", "nobody@example.org", "203.0.113.9");
        // The log is kept across restarts, so the single line is still the earlier one.
        Assert.Single(Logged.Text.Split('\n'), line => line.Contains("X-Forwarded-For", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("true", null, true)]
    [InlineData("true", "https://play.example.org", false)]
    [InlineData(null, null, false)]
    public async Task AServerBehindAProxyWithoutAPublicAddressSaysSoAtItsStart(string? forwarding, string? publicUrl, bool told)
    {
        Environment.SetEnvironmentVariable(Switch, forwarding);
        Settings = settings => settings.PublicUrl = publicUrl;
        // The start before this one ran with the constructor's settings and may have logged the
        // same line, so only text past this length counts.
        var before = Logged.Text.Length;
        await Restart();
        var lines = Logged.Text[before..].Split('\n').Where(line => line.Contains("GILDMOOR_PublicUrl", StringComparison.Ordinal)).ToList();
        Assert.Equal(told ? 1 : 0, lines.Count);
        // With no lines this passes trivially; otherwise the line must name the server's address,
        // without the slash that Uri appends.
        Assert.All(lines, line => Assert.Contains(Address.ToString().TrimEnd('/'), line, StringComparison.Ordinal));
    }
}
