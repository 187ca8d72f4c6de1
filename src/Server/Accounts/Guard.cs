using System.Collections.Concurrent;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Orvane.Server;

/// <summary>Counts what may be tried only so often: wrong passwords, recovery mails, and the password hashes that they cost.</summary>
internal sealed class Guard(TimeProvider clock, IOptions<PasswordHasherOptions> hashing)
{
    private readonly PasswordHasher<string> hasher = new(hashing);
    private readonly Lazy<string> decoy = new(() => new PasswordHasher<string>(hashing).HashPassword("", Guid.NewGuid().ToString()));

    // Hashing is slow on purpose. Passwords, of rooms and accounts alike, are hashed so many at a time, which leaves the other
    // cores and the threads to the rooms.
    private readonly SemaphoreSlim hashers = new(Math.Max(1, Environment.ProcessorCount / 4));

    /// <summary>
    /// Wrong passwords are counted by the address they come from and the account they try, by whichever of its names, so nobody
    /// else can lock an owner out.
    /// </summary>
    public Tally WrongSignIns { get; } = new(10, TimeSpan.FromMinutes(15), clock);

    public Tally RecoveryMails { get; } = new(3, TimeSpan.FromHours(1), clock);

    public Tally WrongRoomPasswordsOfRoom { get; } = new(20, TimeSpan.FromMinutes(10), clock);

    /// <summary>
    /// Room passwords hashed for one account: those it sets on the rooms it creates, and those it tries, right or wrong. Each costs
    /// a hash as dear as a sign-in's, which waits for the same hashers.
    /// </summary>
    public Tally RoomPasswordsOfAccount { get; } = new(10, TimeSpan.FromMinutes(10), clock);

    /// <summary>Invitations that one account sends, to whomever and from whichever room.</summary>
    public Tally Invitations { get; } = new(10, TimeSpan.FromHours(1), clock);

    /// <summary>Mails that one account's doings send to another account, by the two of them.</summary>
    public Tally MailsFromSender { get; } = new(3, TimeSpan.FromDays(1), clock);

    /// <summary>Push messages that one account's doings send to another account's device, by the two of them.</summary>
    public Tally PushesFromSender { get; } = new(3, TimeSpan.FromHours(1), clock);

    public Task<string> HashRoomPassword(string room, string password) =>
        Hashing(() => Task.FromResult(hasher.HashPassword(room, password)));

    public Task<bool> IsRoomPassword(string room, string hash, string password) =>
        Hashing(() => Task.FromResult(hasher.VerifyHashedPassword(room, hash, password) != PasswordVerificationResult.Failed));

    /// <summary>Costs what checking an account's password costs, for a name that has no account.</summary>
    public Task CheckNoPassword(string password) => Hashing(() => Task.FromResult(hasher.VerifyHashedPassword("", decoy.Value, password)));

    /// <summary>Does work that hashes a password once a hashing thread is free.</summary>
    public async Task<T> Hashing<T>(Func<Task<T>> work)
    {
        await hashers.WaitAsync();
        try
        {
            return await work();
        }
        finally
        {
            hashers.Release();
        }
    }
}

/// <summary>
/// Counts events by key over a stretch of time, and tells when a key has had its share. A try is counted before the work that it
/// is let in for, so that tries sent at once are held to the share as surely as tries sent one after another.
/// </summary>
internal sealed class Tally(int allowed, TimeSpan window, TimeProvider clock)
{
    private const int MostKeys = 100_000;

    private readonly ConcurrentDictionary<string, (int Count, DateTimeOffset Since)> counts = [];

    /// <summary>Counts one more for the key, unless it has had its share already.</summary>
    public bool TryTake(string key)
    {
        var now = clock.GetUtcNow();
        if (counts.Count >= MostKeys)
        {
            foreach (var (old, _) in counts.Where(entry => now - entry.Value.Since >= window))
            {
                counts.TryRemove(old, out _);
            }
        }

        while (true)
        {
            if (!counts.TryGetValue(key, out var tally))
            {
                if (counts.TryAdd(key, (1, now)))
                {
                    return true;
                }

                continue;
            }

            var lapsed = now - tally.Since >= window;
            if (!lapsed && tally.Count >= allowed)
            {
                return false;
            }

            if (counts.TryUpdate(key, lapsed ? (1, now) : (tally.Count + 1, tally.Since), tally))
            {
                return true;
            }
        }
    }

    /// <summary>Takes back one that was counted for a try that turned out not to count.</summary>
    public void GiveBack(string key)
    {
        while (counts.TryGetValue(key, out var tally) && tally.Count > 0)
        {
            if (counts.TryUpdate(key, (tally.Count - 1, tally.Since), tally))
            {
                return;
            }
        }
    }

    public void Forget(string key) => counts.TryRemove(key, out _);
}
