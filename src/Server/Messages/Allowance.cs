using System.Threading.RateLimiting;
using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>
/// What one connection's requests may take: a steady pace, with a little in hand for a burst. Dropping a request would part a
/// client from its game, so one that sends too fast is made to wait instead, and with it everything that it sends after.
/// </summary>
internal sealed class Allowance : IDisposable
{
    public const int Most = 400;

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

    public Allowance(HubCallerContext connection) => ended = CancellationTokenSource.CreateLinkedTokenSource(
        connection.ConnectionAborted, connection.GetHttpContext()?.RequestAborted ?? CancellationToken.None);

    /// <summary>
    /// Waits until the allowance holds the cost, at most all of it, and until the connection is <paramref name="ready"/> for
    /// more. False when the connection ends first: the request is not to be served.
    /// </summary>
    public async ValueTask<bool> Take(int cost, Func<bool>? ready = null)
    {
        cost = Math.Min(Most, cost);
        while (!ended.IsCancellationRequested)
        {
            if (ready?.Invoke() != false && pace.TryReplenish() && pace.AttemptAcquire(cost).IsAcquired)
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
