using System.Threading.RateLimiting;

namespace Orvane.Server;

/// <summary>
/// The global chat's archive, and the rule of what may be said in any chat. The global chat reaches everybody, so it is held to a
/// pace in all besides each account's, and its lines are written together, a batch at a time, so that a room's moves wait for
/// one short write of the chat at most, however many speak at once.
/// </summary>
internal sealed class ChatLog(Store store, TimeProvider clock) : IDisposable
{
    public const int Kept = Limits.ChatHistory;

    /// <summary>Lines of the global chat a second, from everybody: more than anybody reads.</summary>
    public const int LinesASecond = 20;

    /// <summary>Lines said at once, from everybody, as by a class that greets each other.</summary>
    public const int Burst = 2 * LinesASecond;

    // The time that the writer of the chat leaves the database to the others after each of its batches.
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    private readonly PartitionedRateLimiter<string> pace = PartitionedRateLimiter.Create<string, string>(account =>
        RateLimitPartition.GetTokenBucketLimiter(account,
            _ => new() { TokenLimit = 12, TokensPerPeriod = 1, ReplenishmentPeriod = TimeSpan.FromSeconds(1) }));

    private readonly TokenBucketRateLimiter all = new(new()
    {
        TokenLimit = Burst,
        TokensPerPeriod = LinesASecond / 10,
        ReplenishmentPeriod = TimeSpan.FromSeconds(0.1),
    });

    private readonly Lock gate = new();
    private List<Said> waiting = [];
    private bool writing;

    public bool Admits(string accountId, string? text) =>
        text is { Length: > 0 and <= Limits.ChatLength } && pace.AttemptAcquire(accountId).IsAcquired;

    /// <summary>Gives the line once it is on disk, or nothing where it is not to be said.</summary>
    public async Task<ChatLine?> Add(string accountId, string text)
    {
        if (!Admits(accountId, text) || !all.AttemptAcquire().IsAcquired)
        {
            return null;
        }

        var said = new Said(store.Read(db => db.Users.Find(accountId)!.ShownName), text, accountId);
        bool first;
        lock (gate)
        {
            waiting.Add(said);
            (first, writing) = (!writing, true);
        }

        if (first)
        {
            _ = Task.Run(WriteWaiting);
        }

        return await said.Written.Task;
    }

    public ChatLine[] Latest(int count) => store.Read(db => db.Chat.OrderByDescending(row => row.Id).Take(count).OrderBy(row => row.Id)
        .Select(row => new ChatLine(row.SenderName, row.Text, row.UserId, row.Time)).ToArray());

    public void Dispose()
    {
        pace.Dispose();
        all.Dispose();
    }

    /// <summary>Writes the lines that wait, a batch at a time, until none do.</summary>
    private async Task WriteWaiting()
    {
        while (true)
        {
            List<Said> batch;
            lock (gate)
            {
                if (waiting.Count == 0)
                {
                    writing = false;
                    return;
                }

                (batch, waiting) = (waiting, []);
            }

            Write(batch);
            await Task.Delay(Pause);
        }
    }

    private void Write(List<Said> batch)
    {
        try
        {
            List<ChatLine> lines = [];
            store.Write(db =>
            {
                // The time is a message's key in the archive, so no two share one.
                var time = db.Chat.Max(row => (long?)row.Time) ?? 0;
                foreach (var said in batch)
                {
                    time = Math.Max(clock.GetUtcNow().ToUnixTimeMilliseconds(), time + 1);
                    lines.Add(new(said.SenderName, said.Text, said.AccountId, time));
                    db.Add(new ChatRecord(0, said.SenderName, said.Text, said.AccountId, time));
                }

                db.Chat.OrderByDescending(row => row.Id).Skip(Math.Max(0, Kept - batch.Count)).ExecuteDelete();
            });
            batch.Zip(lines).ToList().ForEach(written => written.First.Written.SetResult(written.Second));
        }
        catch (Exception error)
        {
            batch.ForEach(said => said.Written.SetException(error));
        }
    }

    private sealed record Said(string SenderName, string Text, string AccountId)
    {
        public TaskCompletionSource<ChatLine> Written { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
