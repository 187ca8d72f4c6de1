using System.Threading.RateLimiting;

namespace Orvane.Server;

/// <summary>
/// What one connection's requests may take: a steady pace, with a little in hand for a burst. Dropping a request would part a
/// client from its game, so one that sends too fast is made to wait instead, and with it everything that it sends after.
/// </summary>
internal sealed class Allowance : IDisposable
{
    public const int Most = 400;

    /// <summary>What a message takes from the allowance for each so many bytes that it brings, besides the one it always takes.</summary>
    public const int BytesPerRequest = 4 << 10;

    // The hub hears that a client has gone only once the request in hand is served, which may wait for the allowance; the
    // socket tells at once.
    private readonly CancellationTokenSource ended;

    private readonly TokenBucketRateLimiter pace = new(new()
    {
        TokenLimit = Most,
        TokensPerPeriod = 50,
        ReplenishmentPeriod = TimeSpan.FromSeconds(0.5),
        AutoReplenishment = false,
    });

    public Allowance(CancellationToken closed, CancellationToken aborted) => ended = CancellationTokenSource.CreateLinkedTokenSource(closed, aborted);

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
        pace.Dispose();
        ended.Dispose();
    }
}
