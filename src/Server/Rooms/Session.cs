using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>One account's connection to the room hub.</summary>
internal sealed class Session : IDisposable
{
    private const int Backlog = 2000;

    // A connection's requests are served only while few of its messages wait to go out, so that one that takes no answers
    // stops being heard instead of filling the server's memory with them.
    private const int MostWaitingToGoOut = 16;

    private readonly Channel<object> outbox = Channel.CreateBounded<object>(Backlog);
    private readonly HubCallerContext connection;
    private readonly Allowance allowance;
    private int owed;

    public Session(HubCallerContext connection, IClientProxy client)
    {
        (this.connection, allowance) = (connection, connection.Features.Get<Allowance>()!);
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

    /// <summary>The first request that failed, and how many failed in all.</summary>
    public (string Request, Exception Error, int Count)? Failures { get; private set; }

    /// <summary>Queues a message, which must not change afterwards. A client that falls too far behind is cut off.</summary>
    public void Send(object message)
    {
        if (!outbox.Writer.TryWrite(message))
        {
            Close();
        }
    }

    /// <summary>
    /// Waits until the allowance holds what a request costs beyond its message, which paid as it came, and what the session's
    /// last request turned out to cost besides, and until the session's earlier messages have nearly all gone out. False when
    /// the connection ends first: the request is not to be served.
    /// </summary>
    public ValueTask<bool> Pace(int cost) => allowance.Take(cost + Interlocked.Exchange(ref owed, 0), connection.ConnectionAborted,
        () => outbox.Reader.Count <= MostWaitingToGoOut);

    /// <summary>Charges work that a request caused after it was let in. The session's next request waits for it.</summary>
    public void Charge(int cost) => Interlocked.Add(ref owed, cost);

    public void Close() => connection.Abort();

    /// <summary>Ends the connection after a request failed. Only the first failure is kept, and the rest are counted with it.</summary>
    public void Fail(string request, Exception error)
    {
        Failures = Failures is { } first ? first with { Count = first.Count + 1 } : (request, error, 1);
        Close();
    }

    public void Dispose() => outbox.Writer.TryComplete();
}
