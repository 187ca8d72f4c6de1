using System.Threading.Channels;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>One account's connection to the room hub.</summary>
internal sealed class Session : IDisposable
{
    private const int Backlog = 2000, Allowance = 400;

    private readonly Channel<object> outbox = Channel.CreateBounded<object>(Backlog);
    private readonly HubCallerContext connection;
    private int owed;

    // Dropping a request would part a client from its room, so one that sends too fast is made to wait instead.
    private readonly TokenBucketRateLimiter pace = new(new()
    {
        TokenLimit = Allowance,
        TokensPerPeriod = 50,
        ReplenishmentPeriod = TimeSpan.FromSeconds(0.5),
        AutoReplenishment = false,
    });

    public Session(HubCallerContext connection, IClientProxy client)
    {
        this.connection = connection;
        UserId = connection.User!.AccountId();
        _ = Task.Run(async () =>
        {
            await foreach (var message in outbox.Reader.ReadAllAsync())
            {
                await client.SendAsync(message.GetType().Name, message);
            }
        });
    }

    public string UserId { get; }

    public LiveRoom? Room { get; set; }

    public bool InLobby { get; set; }

    /// <summary>Queues a message, which must not change afterwards. A client that falls too far behind is cut off.</summary>
    public void Send(object message)
    {
        if (!outbox.Writer.TryWrite(message))
        {
            Close();
        }
    }

    /// <summary>Waits until the allowance holds the cost, and what the session's last request turned out to cost besides.</summary>
    public async ValueTask Pace(int cost)
    {
        cost = Math.Min(Allowance, cost + Interlocked.Exchange(ref owed, 0));
        while (cost > 0 && !(pace.TryReplenish() && pace.AttemptAcquire(cost).IsAcquired))
        {
            await Task.Delay(100, connection.ConnectionAborted);
        }
    }

    /// <summary>Charges work that a request caused after it was let in. The session's next request waits for it.</summary>
    public void Charge(int cost) => Interlocked.Add(ref owed, cost);

    public void Close() => connection.Abort();

    public void Dispose()
    {
        outbox.Writer.TryComplete();
        pace.Dispose();
    }
}
