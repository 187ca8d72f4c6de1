using System.Threading.RateLimiting;

namespace Orvane.Server;

/// <summary>The global chat's archive, and the rule of what may be said in any chat.</summary>
internal sealed class ChatLog(Store store, TimeProvider clock) : IDisposable
{
    public const int Kept = Limits.ChatHistory;

    private readonly PartitionedRateLimiter<string> pace = PartitionedRateLimiter.Create<string, string>(account =>
        RateLimitPartition.GetTokenBucketLimiter(account,
            _ => new() { TokenLimit = 12, TokensPerPeriod = 1, ReplenishmentPeriod = TimeSpan.FromSeconds(1) }));

    public bool Admits(string accountId, string? text) =>
        text is { Length: > 0 and <= Limits.ChatLength } && pace.AttemptAcquire(accountId).IsAcquired;

    public ChatLine? Add(string accountId, string text)
    {
        ChatLine? line = null;
        if (Admits(accountId, text))
        {
            store.Write(db =>
            {
                // The time is a message's key in the archive, so no two share one.
                var time = Math.Max(clock.GetUtcNow().ToUnixTimeMilliseconds(), (db.Chat.Max(row => (long?)row.Time) ?? 0) + 1);
                line = new(db.Users.Find(accountId)!.ShownName, text, accountId, time);
                db.Chat.OrderByDescending(row => row.Id).Skip(Kept - 1).ExecuteDelete();
                db.Add(new ChatRecord(0, line.SenderName, text, accountId, time));
            });
        }

        return line;
    }

    public ChatLine[] Latest(int count) => store.Read(db => db.Chat.OrderByDescending(row => row.Id).Take(count).OrderBy(row => row.Id)
        .Select(row => new ChatLine(row.SenderName, row.Text, row.UserId, row.Time)).ToArray());

    public void Dispose() => pace.Dispose();
}
