using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Orvane.Server.Tests;

/// <summary>
/// A hostile server that sends every request on to another host, which keeps whatever reaches it. The game's own server never
/// redirects, so nothing the client sends there, a password, a token or a device's id, may follow a redirect.
/// </summary>
public sealed class RedirectTests : IAsyncLifetime
{
    private readonly ConcurrentQueue<string> reachedOther = [];
    private WebApplication other = null!, hostile = null!;
    private int status;

    public static TheoryData<int> Redirects => [301, 302, 303, 307, 308];

    private Uri Hostile => new(hostile.Urls.First());

    public async Task InitializeAsync()
    {
        other = Serve(async context =>
        {
            using var body = new StreamReader(context.Request.Body);
            reachedOther.Enqueue($"{context.Request.Method} {context.Request.Path} {context.Request.Headers.Authorization} {await body.ReadToEndAsync()}");
            await context.Response.WriteAsync("""{"Value":null,"Error":null}""");
        });
        await other.StartAsync();
        hostile = Serve(context =>
        {
            context.Response.StatusCode = status;
            context.Response.Headers.Location = new Uri(new Uri(other.Urls.First()), context.Request.Path + context.Request.QueryString).ToString();
            return Task.CompletedTask;
        });
        await hostile.StartAsync();
    }

    public async Task DisposeAsync()
    {
        await hostile.DisposeAsync();
        await other.DisposeAsync();
    }

    [Theory]
    [MemberData(nameof(Redirects))]
    public async Task ASignInThatIsRedirectedSendsThePasswordNowhereAndSaysSo(int redirect)
    {
        status = redirect;
        using var client = new AccountClient(Hostile);

        var reply = await client.LogIn(new("eve", null, "secret-word"));

        Assert.Equal((AccountErrorCode.Redirected, null), (reply.Error?.Code, reply.Value));
        Assert.Contains("redirect", reply.Error!.Message, StringComparison.Ordinal);
        Assert.Empty(reachedOther);
    }

    // Each hub is asked for with the sign-in's token, and the push hub is then told the device's token: neither goes anywhere else.
    [Theory]
    [MemberData(nameof(Redirects))]
    public async Task AHubThatIsRedirectedIsNotConnectedElsewhere(int redirect)
    {
        status = redirect;
        List<object> heard = [];
        HubClient[] hubs = [new Listener(heard), new PushClient(new string('d', PushClient.TokenLength), heard.Add)];
        foreach (var hub in hubs)
        {
            hub.Connect(Hostile, "room-token");
            var ended = Assert.IsType<ConnectionEnded>(await Peer.Next<object>(hub, heard, message => message is Connected or ConnectionEnded));
            Assert.Contains("redirect", ended.Reason, StringComparison.Ordinal);
            await hub.Disconnect();
        }

        Assert.Empty(reachedOther);
    }

    private static WebApplication Serve(RequestDelegate answer)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        app.UseWebSockets();
        app.Run(answer);
        return app;
    }

    private sealed class Listener(List<object> heard) : RoomClient
    {
        protected override void OnMessage(object message) => heard.Add(message);
    }
}
