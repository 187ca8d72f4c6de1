using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>
/// The sockets open to the push messages, which need no account. One holds a place of its address only briefly, and among a
/// small share of the address's places, until it listens for a device that an account has registered; from then on it is that
/// account's, which holds as many as it does of the other hubs over all its devices, the newest ending the oldest. An account
/// claims by its latest few devices, so that one who registers device after device claims no more. A game registers its device
/// as it opens the socket, so its own is claimed within moments, whichever of the two comes first.
/// </summary>
internal sealed class PushListeners(ServerSettings settings, IDbContextFactory<Database> databases)
{
    /// <summary>As long as a connection may take to make its first request.</summary>
    public static readonly TimeSpan Unclaimed = TimeSpan.FromSeconds(10);

    private readonly Lock gate = new();
    private readonly Dictionary<HttpContext, Listener> open = [];
    // The account of each device that claims, and the devices of each account, the latest last.
    private Dictionary<string, string>? owners;
    private readonly Dictionary<string, List<string>> devices = [];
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
            EndOldest(entry => OwnerOf(entry) is null && entry.Address == address, Share);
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
        lock (gate)
        {
            if (open.TryGetValue(connection, out var listener))
            {
                listener.Device = device;
                Claim(OwnerOf(listener));
            }
        }
    }

    /// <summary>An account has registered the device: the sockets that listen for it are that account's.</summary>
    public void Register(string account, string device)
    {
        lock (gate)
        {
            var owners = Owners();
            if (owners.TryGetValue(device, out var previous))
            {
                devices[previous].Remove(device);
            }

            owners[device] = account;
            var own = devices.TryGetValue(account, out var found) ? found : devices[account] = [];
            own.Add(device);

            // A device that the account has left behind claims no more: its sockets end, as they have held places for long.
            foreach (var old in own.Take(own.Count - settings.ConnectionsPerAccount).ToList())
            {
                own.Remove(old);
                owners.Remove(old);
                foreach (var (connection, _) in open.Where(entry => entry.Value.Device == old).ToList())
                {
                    End(connection);
                }
            }

            Claim(account);
        }
    }

    private void Claim(string? account)
    {
        if (account is not null)
        {
            EndOldest(entry => OwnerOf(entry) == account, settings.ConnectionsPerAccount);
        }
    }

    private string? OwnerOf(Listener listener) =>
        listener.Device is { } device && Owners().TryGetValue(device, out var account) ? account : null;

    /// <summary>The accounts of the devices that they have registered, read from the database once.</summary>
    private Dictionary<string, string> Owners()
    {
        lock (gate)
        {
            if (owners is null)
            {
                using var db = databases.CreateDbContext();
                owners = db.Users.Where(account => account.DeviceToken != null)
                    .Select(account => new { account.Id, Device = account.DeviceToken! }).ToDictionary(account => account.Device, account => account.Id);
                foreach (var (device, account) in owners)
                {
                    devices[account] = [device];
                }
            }

            return owners;
        }
    }

    private async Task EndIfUnclaimed(HttpContext connection)
    {
        await Task.Delay(Unclaimed, connection.RequestAborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        lock (gate)
        {
            if (open.TryGetValue(connection, out var listener) && OwnerOf(listener) is null)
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

    private sealed class Listener(string address, long order)
    {
        public string Address => address;

        public long Order => order;

        /// <summary>The device that it listens for, once it does.</summary>
        public string? Device { get; set; }
    }
}
