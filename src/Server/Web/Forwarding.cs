using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Options;

namespace Orvane.Server;

/// <summary>
/// Tells the operator of a proxy whose forwarded headers are not believed, as then every player behind it counts as its one
/// address and shares its allowances. A client may send such headers of its own accord, so the log says it once only. And tells
/// at the start of one behind a proxy that no public address names, as its mails then link to its own.
/// </summary>
internal static class Forwarding
{
    public static void Warn(WebApplication app)
    {
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(Forwarding).FullName!);
        var switchedOn = app.Services.GetRequiredService<IOptions<ForwardedHeadersOptions>>().Value.ForwardedHeaders != ForwardedHeaders.None;
        // Behind a proxy, the server's own address is seldom one that players reach.
        if (switchedOn && app.Services.GetRequiredService<ServerSettings>().PublicUrl is null)
        {
            app.Lifetime.ApplicationStarted.Register(() => log.LogWarning("Forwarded headers are read, but GILDMOOR_PublicUrl is not set: the links in recovery mails name the server's own address, {Url}, which players behind a proxy may not reach. Set GILDMOOR_PublicUrl to the address that players use.", app.Urls.FirstOrDefault()));
        }

        var told = 0;
        app.Use((http, next) =>
        {
            // Headers that were believed are moved aside, and the ones that were not stay where they came.
            var headers = http.Request.Headers;
            if (Volatile.Read(ref told) == 0 && headers.ContainsKey(ForwardedHeadersDefaults.XForwardedForHeaderName)
                && !headers.ContainsKey(ForwardedHeadersDefaults.XOriginalForHeaderName) && Interlocked.Exchange(ref told, 1) == 0)
            {
                var peer = http.Connection.RemoteIpAddress?.ToString() ?? "an unknown peer";
                if (switchedOn)
                {
                    log.LogWarning("Requests from {Peer} bring X-Forwarded-For, which the server does not believe, as {Peer} is not among GILDMOOR_TrustedProxies. If it is your proxy, name it there; until then every player behind it counts as its one address.", peer, peer);
                }
                else
                {
                    log.LogWarning("Requests from {Peer} bring X-Forwarded-For, which the server does not read. If it stands behind a proxy, set ASPNETCORE_FORWARDEDHEADERS_ENABLED=true, and name the proxy in GILDMOOR_TrustedProxies unless it is on loopback; until then every player behind it counts as its one address.", peer);
                }
            }

            return next(http);
        });
    }
}
