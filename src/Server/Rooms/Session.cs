using System.Threading.Channels;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>One account's connection to the room hub.</summary>
internal sealed class Session : IDisposable
{
    private const int Backlog = 2000;

    private readonly Channel<object> outbox = Channel.CreateBounded<object>(Backlog);
    private readonly HubCallerContext connection;

    // Dropping a request would part a client from its room, so one that sends too fast is made to wait instead.
    private readonly TokenBucketRateLimiter pace = new(new()
    {
        TokenLimit = 400,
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

    public async ValueTask Pace(int cost)
    {
        while (cost > 0 && !(pace.TryReplenish() && pace.AttemptAcquire(cost).IsAcquired))
        {
            await Task.Delay(100, connection.ConnectionAborted);
        }
    }

    public void Close() => connection.Abort();

    public void Dispose()
    {
        outbox.Writer.TryComplete();
        pace.Dispose();
    }
}
