using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>
/// The sockets open to the push messages, which need no account. One holds a place of its address only briefly, and among a
/// small share of the address's places, until it listens for a device that an account has registered; from then on it is that
/// account's, which holds as many as it does of the other hubs, the newest ending the oldest. A game registers its device as it
/// opens the socket, so its own is claimed within moments, whichever of the two comes first.
/// </summary>
internal sealed class PushListeners(ServerSettings settings, IDbContextFactory<Database> databases)
{
    /// <summary>As long as a connection may take to make its first request.</summary>
    public static readonly TimeSpan Unclaimed = TimeSpan.FromSeconds(10);

    private readonly Lock gate = new();
    private readonly Dictionary<HttpContext, Listener> open = [];
    private HashSet<string>? registered;
    private long opened;

    /// <summary>The unclaimed sockets that an address holds at once: a tenth of its places.</summary>
    private int Share => Math.Max(1, settings.ConnectionsPerAddress / 10);

    /// <summary>
    /// Holds a request for a socket to the push messages among the unclaimed from the moment it comes, as one that never makes
    /// its handshake would otherwise hold its place for as long as the hub waits for that.
    /// </summary>
    public RequestDelegate Watch(RequestDelegate next) => async http =>
    {
        if (http.GetEndpoint()?.Metadata.GetMetadata<HubMetadata>()?.HubType != typeof(PushHub) || !http.WebSockets.IsWebSocketRequest)
        {
            await next(http);
            return;
        }

        var address = ConnectionLimits.SourceOf(http);
        lock (gate)
        {
            open[http] = new(address, ++opened);
            EndOldest(entry => entry.Token is not { Claimed: true } && entry.Address == address, Share);
        }

        _ = EndIfUnclaimed(http);
        try
        {
            await next(http);
        }
        finally
        {
            lock (gate)
            {
                open.Remove(http);
            }
        }
    };

    /// <summary>Takes note of the device that the socket listens for, which claims it if an account has registered it.</summary>
    public void Listen(HttpContext connection, string device)
    {
        var claimed = Registered().Contains(device);
        lock (gate)
        {
            if (open.TryGetValue(connection, out var listener))
            {
                listener.Token = new(device, claimed);
                Claim(device, claimed);
            }
        }
    }

    /// <summary>An account has registered the device: the sockets that listen for it are that account's.</summary>
    public void Register(string device)
    {
        lock (gate)
        {
            Registered().Add(device);
            foreach (var listener in open.Values.Where(listener => listener.Token?.Device == device))
            {
                listener.Token = listener.Token! with { Claimed = true };
            }

            Claim(device, true);
        }
    }

    private void Claim(string device, bool claimed)
    {
        if (claimed)
        {
            EndOldest(entry => entry.Token is { Claimed: true } token && token.Device == device, settings.ConnectionsPerAccount);
        }
    }

    /// <summary>The devices that accounts have registered, read from the database once.</summary>
    private HashSet<string> Registered()
    {
        lock (gate)
        {
            if (registered is null)
            {
                using var db = databases.CreateDbContext();
                registered = [.. db.Users.Where(account => account.DeviceToken != null).Select(account => account.DeviceToken!)];
            }

            return registered;
        }
    }

    private async Task EndIfUnclaimed(HttpContext connection)
    {
        await Task.Delay(Unclaimed, connection.RequestAborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        lock (gate)
        {
            if (open.TryGetValue(connection, out var listener) && listener.Token is not { Claimed: true })
            {
                End(connection);
            }
        }
    }

    private void EndOldest(Func<Listener, bool> counted, int kept)
    {
        foreach (var (older, _) in open.Where(entry => counted(entry.Value)).OrderByDescending(entry => entry.Value.Order).Skip(kept).ToList())
        {
            End(older);
        }
    }

    private void End(HttpContext connection)
    {
        open.Remove(connection);
        connection.Abort();
    }

    private sealed record Listening(string Device, bool Claimed);

    private sealed class Listener(string address, long order)
    {
        public string Address => address;

        public long Order => order;

        public Listening? Token { get; set; }
    }
}
