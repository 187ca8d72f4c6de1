using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Orvane.Server;

/// <summary>Counts what may be tried only so often: wrong passwords, recovery mails, and the password hashes that they cost.</summary>
internal sealed class Guard(TimeProvider clock, IOptions<PasswordHasherOptions> hashing)
{
    /// <summary>Passwords, of rooms and accounts alike, are hashed so many at a time, which leaves the other cores to the rooms.</summary>
    public static readonly int Hashers = Math.Max(1, Environment.ProcessorCount / 4);

    /// <summary>
    /// The hashes under way or waiting for a hasher, past which one more is refused at once, as it would wait for longer than a
    /// player does. Half of them are kept for sign-ins of accounts and for addresses that have not spent their share. A class
    /// that signs up together behind one address fits in it even where there is a single hasher, which clears it in a few seconds.
    /// </summary>
    public static readonly int MostWaiting = 32 * Hashers;

    private readonly PasswordHasher<string> hasher = new(hashing);
    private readonly SemaphoreSlim hashers = new(Hashers);
    private int waiting;

    // How long hashing an account's password takes lately, without its wait, in ticks of the stopwatch. A name that has no
    // account waits as long for each round of the hashes now ahead of it, as a check would. The first is what making a hash takes.
    private long checking;
    private readonly Lazy<long> first = new(() =>
    {
        var started = Stopwatch.GetTimestamp();
        new PasswordHasher<string>(hashing).HashPassword("", Guid.NewGuid().ToString());
        return Stopwatch.GetTimestamp() - started;
    });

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

    /// <summary>Mails that the doings of other accounts send to one account, however many the senders.</summary>
    public Tally MailsToReceiver { get; } = new(10, TimeSpan.FromDays(1), clock);

    /// <summary>Push messages that one account's doings send to another account's device, by the two of them.</summary>
    public Tally PushesFromSender { get; } = new(3, TimeSpan.FromHours(1), clock);

    public Task<string> HashRoomPassword(string room, string password) =>
        Hashing(() => Task.FromResult(hasher.HashPassword(room, password)), Hashed.Waits);

    public Task<bool> IsRoomPassword(string room, string hash, string password) =>
        Hashing(() => Task.FromResult(hasher.VerifyHashedPassword(room, hash, password) != PasswordVerificationResult.Failed), Hashed.Waits);

    /// <summary>The hashes under way or waiting for a hasher.</summary>
    public int Waiting => Volatile.Read(ref waiting);

    /// <summary>
    /// Answers a name that has no account as slowly as checking an account's password is answered now, and refuses it as such a
    /// check would be, without taking a hasher that others wait for.
    /// </summary>
    public async Task CheckNoPassword()
    {
        if (Volatile.Read(ref waiting) >= MostWaiting)
        {
            throw Busy();
        }

        var lately = Interlocked.Read(ref checking);
        var rounds = Volatile.Read(ref waiting) / Hashers + 1;
        await Task.Delay(Stopwatch.GetElapsedTime(0, (lately > 0 ? lately : first.Value) * rounds));
    }

    /// <summary>Checks the password of an account, which is refused at once when the hashers are too busy.</summary>
    public Task<T> CheckingPassword<T>(Func<Task<T>> work) => Hashing(async () =>
    {
        var started = Stopwatch.GetTimestamp();
        var checkedNow = await work();
        var took = Stopwatch.GetTimestamp() - started;
        var lately = Interlocked.Read(ref checking);
        Interlocked.Exchange(ref checking, lately == 0 ? took : (lately * 7 + took) / 8);
        return checkedNow;
    }, Hashed.Favoured);

    /// <summary>
    /// Does work that hashes a password once a hashing thread is free, on a thread of its own so that the pool's stay with the
    /// rooms. Past the number waiting that it may join, it is refused at once: the player is told to try again in a moment.
    /// </summary>
    public async Task<T> Hashing<T>(Func<Task<T>> work, Hashed hashed)
    {
        var room = hashed switch
        {
            Hashed.Waits => int.MaxValue,
            Hashed.Favoured => MostWaiting,
            _ => MostWaiting / 2,
        };
        if (Interlocked.Increment(ref waiting) > room)
        {
            Interlocked.Decrement(ref waiting);
            throw Busy();
        }

        try
        {
            await hashers.WaitAsync();
            try
            {
                return await Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).Unwrap();
            }
            finally
            {
                hashers.Release();
            }
        }
        finally
        {
            Interlocked.Decrement(ref waiting);
        }
    }

    private static AccountRefusal Busy() => new(AccountErrorCode.TooManyRequests, "The server is busy. Try again in a moment.", "LKey_AccountErrorBusy");
}

/// <summary>Whom a hash is for, which tells how long a queue of hashes it may join.</summary>
internal enum Hashed
{
    /// <summary>Room passwords and resets, which their own limits hold, and which wait for their turn however long the queue.</summary>
    Waits,

    /// <summary>Sign-ins of accounts, and what comes from an address that has not spent its share.</summary>
    Favoured,

    /// <summary>What comes from an address that has spent its share, which takes only the half of the queue left to it.</summary>
    Others,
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
