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

    public void Dispose() => Environment.SetEnvironmentVariable(Switch, null);

    [Fact]
    public async Task OnlyANamedProxySaysWhomARequestIsFor()
    {
        (string From, Func<int, string> For, bool Limited)[] cases =
        [
            ("127.0.0.2", request => $"203.0.113.{request}", true),
            ("127.0.0.1", request => $"198.51.100.{request}", false),
            ("127.0.0.1", _ => "192.0.2.7", true),
            // Under IPv6 one subscriber has a network of 64 bits, as it counts for connections.
            ("127.0.0.1", request => $"2001:db8::{request:x}", true),
            ("127.0.0.1", request => $"2001:db8:0:{request:x}::1", false),
        ];
        foreach (var (from, forwardedFor, limited) in cases)
        {
            var refused = new List<AccountErrorCode?>();
            for (var request = 1; request <= 25; request++)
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
        for (var guess = 1; guess <= 10; guess++)
        {
            Assert.Equal(AccountErrorCode.InvalidCredentials,
                await Post("127.0.0.1", "login", new Credentials("ann", null, "wrong-word"), $"2001:db8::{guess:x}"));
        }

        Assert.Equal(AccountErrorCode.TooManyRequests,
            await Post("127.0.0.1", "login", new Credentials("ann", null, "secret-word"), "2001:db8::ffff"));
        Assert.Null(await Post("127.0.0.1", "login", new Credentials("ann", null, "secret-word"), "2001:db8:0:1::1"));
    }
}
