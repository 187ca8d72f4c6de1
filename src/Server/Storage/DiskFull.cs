using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Diagnostics;
using SQLitePCL;

namespace Orvane.Server;

/// <summary>
/// Whether the disk of the data folder is full. Every request that would store something fails then, each with a stack, and
/// nothing is lost: the log tells it once, when the disk fills, and again when there is room.
/// </summary>
internal sealed class DiskFull(ServerSettings settings, TimeProvider clock, ILogger<DiskFull> log) : SaveChangesInterceptor
{
    // A change that fits in the pages that the database has already is saved on a full disk too, so there is room only once
    // none has failed for a while.
    private static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private volatile bool full;
    private DateTimeOffset lastFailure;

    /// <summary>Whether a failure is the full disk's, here or at any depth of it.</summary>
    public static bool Is(Exception? error) => error switch
    {
        null => false,
        SqliteException { SqliteErrorCode: raw.SQLITE_FULL } => true,
        // ENOSPC on Linux, and the disk-full errors of Windows.
        IOException { HResult: 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027) } => true,
        _ => Is(error.InnerException),
    };

    /// <summary>Tells of the failure, if it is the full disk's, and the first since there was room.</summary>
    /// <returns>Whether it was, so that its caller need not tell of it.</returns>
    public bool Told(Exception error)
    {
        if (!Is(error))
        {
            return false;
        }

        lock (gate)
        {
            lastFailure = clock.GetUtcNow();
            if (full)
            {
                return true;
            }

            full = true;
            log.LogError("The disk of the data folder {Folder} is full. Until there is room, the server refuses whatever it would"
                + " store, and so sign-ups, sign-ins, rooms, moves, stored games, chat, mails and problem reports; it serves the rest.",
                settings.DataFolder);
        }

        return true;
    }

    public override int SavedChanges(SaveChangesCompletedEventData eventData, int result)
    {
        Stored();
        return result;
    }

    public override ValueTask<int> SavedChangesAsync(SaveChangesCompletedEventData eventData, int result,
        CancellationToken cancellationToken = default)
    {
        Stored();
        return ValueTask.FromResult(result);
    }

    public override void SaveChangesFailed(DbContextErrorEventData eventData) => Told(eventData.Exception);

    public override Task SaveChangesFailedAsync(DbContextErrorEventData eventData, CancellationToken cancellationToken = default)
    {
        Told(eventData.Exception);
        return Task.CompletedTask;
    }

    private void Stored()
    {
        if (!full)
        {
            return;
        }

        lock (gate)
        {
            if (full && clock.GetUtcNow() - lastFailure >= Quiet)
            {
                full = false;
                log.LogInformation("There is room on the disk of the data folder again, and the server stores what it is sent.");
            }
        }
    }
}
