using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;
using Orvane.OnlineMultiplayer;
using Orvane.Protocol;
using Orvane.Services;
using Orvane.Shell;

namespace Orvane.Tests;

/// <summary>The account service of a server that keeps none of what the game writes into the account's user data.</summary>
public sealed class HostileAccountServerTests : WidgetFixture
{
    private static readonly Dictionary<string, string> Kept = new() { ["Initialized"] = "True", ["InitVersion"] = "1" };

    private readonly ConcurrentQueue<string> writes = [];

    // The game writes the language that it finds missing once, and again only after a pause, however often it reads it back.
    [Fact]
    public void AServerThatDoesNotKeepTheLanguageIsWrittenToOnceAndAgainOnlyAfterAPause()
    {
        using var server = WebFormTests.Listening();
        _ = Task.Run(() => Serve(server));
        Settings.Apply("--server", server.Prefixes.Single());
        try
        {
            var account = BackendIntegration.BackendIntegrationInstance;
            account.LoginToBackend("eve", "secret-word");
            RunFor(20, until: () => account.IsLoggedIn);
            RunFor(2);
            Assert.Equal(["Language=English"], writes);

            Host.Run(61);
            account.SetPushNotifications(true);
            RunFor(2);
            Assert.Equal(["Language=English", "PushNotification=True", "Language=English"], writes);
        }
        finally
        {
            Settings.Apply();
        }
    }

    /// <summary>Steps for that long by the wall clock, on which the server answers, or until the condition holds.</summary>
    private void RunFor(double seconds, Func<bool>? until = null)
    {
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < seconds && until?.Invoke() != true; Thread.Sleep(5))
        {
            Host.Step();
        }
    }

    private async Task Serve(HttpListener server)
    {
        var account = new OwnAccount(new("a1", "eve", "Eve", DateTime.UtcNow, null, []), null, Kept);
        while (await server.GetContextAsync() is { Request.Url: { } url } call)
        {
            using var body = new StreamReader(call.Request.InputStream);
            var request = await body.ReadToEndAsync();
            object reply = url.Segments[^1] switch
            {
                "login" => new AccountReply<SignedIn>(new("session", false, account)),
                "self" => new AccountReply<OwnAccount>(account),
                "user-data" => Written(request),
                "group" or "function" or "device" => new AccountReply<bool>(true),
                _ => new AccountReply<string>(null, new(AccountErrorCode.ServiceUnavailable, "Not here.")),
            };
            call.Response.Close(JsonSerializer.SerializeToUtf8Bytes(reply, JsonSerializerOptions.Web), willBlock: true);
        }
    }

    private AccountReply<bool> Written(string request)
    {
        foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, string>>(request)!) writes.Enqueue($"{key}={value}");
        return new(true);
    }
}
