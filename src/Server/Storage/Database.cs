using Microsoft.AspNetCore.Identity;
using Microsoft.AspNetCore.Identity.EntityFrameworkCore;

namespace Orvane.Server;

internal sealed class Database(DbContextOptions<Database> options) : IdentityUserContext<Account>(options)
{
    public DbSet<UserValue> UserValues => Set<UserValue>();

    public DbSet<Friendship> Friendships => Set<Friendship>();

    public DbSet<RoomRecord> Rooms => Set<RoomRecord>();

    public DbSet<BatchRecord> Batches => Set<BatchRecord>();

    public DbSet<Notification> Notifications => Set<Notification>();

    public DbSet<ChatRecord> Chat => Set<ChatRecord>();

    public DbSet<EndedSession> EndedSessions => Set<EndedSession>();

    /// <summary>
    /// Runs work that reads and then writes as the database's one writer, so that what it read still holds when it writes,
    /// however many requests that read the same are sent at once. SQLite's immediate transaction takes the lock before the first read.
    /// </summary>
    public async Task<T> AsOnlyWriter<T>(Func<Task<T>> work)
    {
        await using var transaction = await Database.BeginTransactionAsync();
        var result = await work();
        await transaction.CommitAsync();
        return result;
    }
}

[Index(nameof(NormalizedDisplayName), IsUnique = true), Index(nameof(NormalizedEmail), IsUnique = true, Name = "UniqueEmail"),
    Index(nameof(LastSeen)), Index(nameof(DisplayNameKey)), Index(nameof(UserNameKey))]
internal sealed class Account : IdentityUser
{
    public string? DisplayName { get; set; }

    public string? NormalizedDisplayName { get; set; }

    /// <summary>The same for every display name that looks like this one.</summary>
    public string? DisplayNameKey { get; set; }

    /// <summary>The same of the chosen user name, which is shown where there is no display name and is one name with them.</summary>
    public string? UserNameKey { get; set; }

    public DateTime Created { get; set; }

    public DateTime? LastLogin { get; set; }

    /// <summary>When the account last entered the lobby.</summary>
    public long LastSeen { get; set; }

    public string? DeviceToken { get; set; }

    public List<string> Groups { get; set; } = [];

    public int Won { get; set; }

    public int Finished { get; set; }

    public int Abandoned { get; set; }

    /// <summary>Identity wants a user name of every account, so one registered without goes by its id.</summary>
    public string? ChosenUserName => UserName == Id ? null : UserName;

    public string ShownName => DisplayName ?? ChosenUserName ?? "Player";

    public PlayerProfile ToProfile() => new(Id, ChosenUserName, DisplayName, Created, LastLogin,
        [new(nameof(Won), Won, 0), new(nameof(Finished), Finished, 0), new(nameof(Abandoned), Abandoned, 0)]);
}

[PrimaryKey(nameof(AccountId), nameof(Key))]
internal sealed record UserValue(string AccountId, string Key, string Value);

[PrimaryKey(nameof(AccountId), nameof(FriendId))]
internal sealed record Friendship(string AccountId, string FriendId);

/// <summary>A room. The game is a column of its own, since it is large and most changes leave it alone.</summary>
internal sealed record RoomRecord(string Id, byte[] State, byte[]? Game);

/// <summary>A relayed batch that the room's stored game does not include yet. Each is written once, apart from the room.</summary>
[PrimaryKey(nameof(RoomId), nameof(Batch))]
internal sealed record BatchRecord(string RoomId, long Batch, byte[] Event);

/// <summary>An account has at most one notification of a kind for a room: the latest.</summary>
/// <param name="SenderId">The account whose doing it is; empty for what the server tells of itself.</param>
[PrimaryKey(nameof(AccountId), nameof(RoomId), nameof(Kind))]
internal sealed record Notification(string AccountId, string RoomId, NotificationKind Kind, string RoomName, string SenderName,
    long Time, bool Read, string SenderId);

/// <summary>A sign-in that was signed out of, kept until every token of it has expired.</summary>
/// <param name="Until">In seconds of Unix time.</param>
[PrimaryKey(nameof(Id))]
internal sealed record EndedSession(string Id, long Until);

internal sealed record ChatRecord(long Id, string SenderName, string Text, string UserId, long Time);
