using System.Threading.RateLimiting;

namespace Orvane.Server;

/// <summary>
/// What one connection's requests may take: a steady pace, with a little in hand for a burst. Dropping a request would part a
/// client from its game, so one that sends too fast is made to wait instead, and with it everything that it sends after. The
/// connections of one account to a hub share theirs, so that holding several or opening them anew buys no more than one.
/// </summary>
internal sealed class Allowance : IDisposable
{
    public const int Most = 400;

    /// <summary>What a message takes from the allowance for each so many bytes that it brings, besides the one it always takes.</summary>
    public const int BytesPerRequest = 4 << 10;

    private const int PerSecond = 100;

    // The hub hears that a client has gone only once the request in hand is served, which may wait for the allowance; the
    // socket tells at once.
    private readonly CancellationTokenSource ended;

    private readonly TokenBucketRateLimiter pace;

    // Where the allowance is the account's, what hands it back as the connection ends; where it is the connection's, none.
    private readonly Action? left;

    /// <summary>An allowance of the connection's own.</summary>
    public Allowance(CancellationToken closed, CancellationToken aborted)
        : this(Fresh(), null, closed, aborted)
    {
    }

    private Allowance(TokenBucketRateLimiter pace, Action? left, CancellationToken closed, CancellationToken aborted) =>
        (this.pace, this.left, ended) = (pace, left, CancellationTokenSource.CreateLinkedTokenSource(closed, aborted));

    /// <summary>Whether the connection has ended, and nothing that it sent is to be served.</summary>
    public bool HasEnded => ended.IsCancellationRequested;

    /// <summary>What a message of so many bytes costs, whatever it asks for and whether or not it can be read.</summary>
    public static int CostOf(long bytes) => (int)Math.Min(int.MaxValue, 1 + bytes / BytesPerRequest);

    /// <summary>Takes the cost, at most all of it, if the allowance holds it now.</summary>
    public bool TryTake(int cost) => cost <= 0 || (pace.TryReplenish() && pace.AttemptAcquire(Math.Min(Most, cost)).IsAcquired);

    /// <summary>
    /// Waits until the allowance holds the cost, at most all of it, and until the connection is <paramref name="ready"/> for
    /// more. False when the connection ends first, or the hub ends it: the request is not to be served.
    /// </summary>
    public async ValueTask<bool> Take(int cost, CancellationToken abandoned, Func<bool>? ready = null)
    {
        while (!HasEnded && !abandoned.IsCancellationRequested)
        {
            if (ready?.Invoke() != false && TryTake(cost))
            {
                return true;
            }

            await Task.Delay(100, ended.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }

        return false;
    }

    public void Dispose()
    {
        ended.Dispose();
        if (left is null)
        {
            pace.Dispose();
        }
        else
        {
            left();
        }
    }

    private static TokenBucketRateLimiter Fresh() => new(new()
    {
        TokenLimit = Most,
        TokensPerPeriod = PerSecond / 2,
        ReplenishmentPeriod = TimeSpan.FromSeconds(0.5),
        AutoReplenishment = false,
    });

    /// <summary>
    /// The allowances of the accounts connected to one hub. An account's goes once its last connection has closed and it has
    /// filled up again, when it is as good as a fresh one, so that none is kept for an account that has gone.
    /// </summary>
    public sealed class Shared
    {
        private readonly Dictionary<string, Entry> accounts = new(StringComparer.Ordinal);

        /// <summary>The allowance of a connection of the account, or of its own for one without an account.</summary>
        public Allowance For(string? account, CancellationToken closed, CancellationToken aborted)
        {
            if (account is null)
            {
                return new(closed, aborted);
            }

            Entry entry;
            lock (accounts)
            {
                if (!accounts.TryGetValue(account, out entry!))
                {
                    accounts[account] = entry = new();
                }

                entry.Connections++;
            }

            return new(entry.Pace, () => Leave(account, entry), closed, aborted);
        }

        private void Leave(string account, Entry entry)
        {
            lock (accounts)
            {
                if (--entry.Connections == 0)
                {
                    _ = DropWhenFull(account, entry);
                }
            }
        }

        // A connection opened before the allowance is full takes it up as it stands, and drops it in its turn.
        private async Task DropWhenFull(string account, Entry entry)
        {
            for (var wait = TimeSpan.Zero; ; await Task.Delay(wait).ConfigureAwait(false))
            {
                lock (accounts)
                {
                    if (entry.Connections > 0 || !accounts.TryGetValue(account, out var held) || held != entry)
                    {
                        return;
                    }

                    if ((wait = entry.UntilFull()) == TimeSpan.Zero)
                    {
                        accounts.Remove(account);
                        return;
                    }
                }
            }
        }

        private sealed class Entry
        {
            public TokenBucketRateLimiter Pace { get; } = Fresh();

            /// <summary>How long until the allowance is full again, as good as a fresh one.</summary>
            public TimeSpan UntilFull()
            {
                Pace.TryReplenish();
                var missing = Most - Pace.GetStatistics()!.CurrentAvailablePermits;
                return missing <= 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(Math.Ceiling(missing / (PerSecond / 2.0)) * 0.5);
            }

            public int Connections { get; set; }
        }
    }
}
