using System.Globalization;
using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Orvane.Server;

/// <summary>The database, for the long-lived services.</summary>
internal sealed class Store(IDbContextFactory<Database> contexts, ILogger<Store> log)
{
    // SQLite has one writer at a time and lets the others poll. Queueing here is far quicker.
    private readonly Lock writing = new(), queueing = new();
    private List<Change> waiting = [];

    /// <summary>Creates the database, or adds what a database of an earlier server lacks.</summary>
    /// <exception cref="IOException">The database cannot be opened or read, as when it is damaged; the log has SQLite's account of it.</exception>
    public void Prepare() => Opening(() =>
    {
        Rekeyed? rekeyed = null;
        Write(db => rekeyed = Upgrade(db));
        Report(rekeyed);
        return 0;
    });

    /// <summary>Reads what the server needs of the database at its start, and names the file where that cannot be read.</summary>
    /// <exception cref="IOException">The database cannot be opened or read, as when it is damaged; the log has SQLite's account of it.</exception>
    public T Opening<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception failure) when (failure is SqliteException or { InnerException: SqliteException })
        {
            // A change that is saved fails in the framework's words, with SQLite's inside.
            var error = failure as SqliteException ?? (SqliteException)failure.InnerException!;
            var file = Read(db => db.Database.GetDbConnection().DataSource);
            log.LogCritical(error, "The database {File} cannot be opened or read.", file);
            var reason = $"its database {file} cannot be opened or read ({raw.sqlite3_errstr(error.SqliteErrorCode).utf8_to_string()})";

            // A full disk or a lock held by another program is no reason to put an older copy in the place of the database.
            throw new IOException(error.SqliteErrorCode switch
            {
                raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB => $"{reason}: restore the data folder from its backup, as docs/hosting.md says.",
                raw.SQLITE_FULL =>
                    $"its database {file} cannot be written, as its disk is full: make room on it, and start the server again.",
                // SQLite makes its journals beside the database, and a disk without a file left to give says only that it failed.
                raw.SQLITE_CANTOPEN or raw.SQLITE_IOERR when NoRoomBeside(file) => $"its database {file} cannot be opened, as its disk"
                    + " has no room for the journals beside it, of space or of files, which df -i counts: make room on it, and start the"
                    + " server again.",
                _ => $"{reason}.",
            }, error);
        }
    }

    /// <summary>Whether the folder of the database cannot take the two files of its journals, as its disk is full.</summary>
    private static bool NoRoomBeside(string file)
    {
        try
        {
            var folder = Path.GetDirectoryName(file)!;
            using var wal = new FileStream(Path.Combine(folder, $".written-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write,
                FileShare.None, 1, FileOptions.DeleteOnClose);
            using var shm = new FileStream(Path.Combine(folder, $".written-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write,
                FileShare.None, 1, FileOptions.DeleteOnClose);
            return false;
        }
        catch (IOException error)
        {
            return DiskFull.Is(error);
        }
    }

    /// <summary>Says what keying the addresses anew did, where it did anything, and which accounts it had to keep apart.</summary>
    private void Report(Rekeyed? rekeyed)
    {
        if (rekeyed is not { } done || done.Count == 0 && done.Apart.Count == 0)
        {
            return;
        }

        if (done.Apart.Count == 0)
        {
            log.LogInformation("E-mail addresses keyed anew in Unicode's composed form: {Count}.", done.Count);
            return;
        }

        var apart = string.Join("; ", done.Apart.Select(group => string.Join(", ", group
            .OrderBy(account => account.NormalizedEmail != group.Key).ThenBy(account => account.Id, StringComparer.Ordinal).Select(account =>
            $"{ClientLog.Quote(account.ShownName)} ({account.Id}) {(account.NormalizedEmail == group.Key ? "by any form of its address"
                : "only by its address as it was first written")}{(account.ChosenUserName is null ? "" : " or by its user name")}"))));
        log.LogWarning("E-mail addresses keyed anew in Unicode's composed form: {Count}. Accounts whose addresses differ only in how"
            + " an accent is written keep apart, and sign in as follows: {Apart}.", done.Count, apart);
    }

    /// <summary>How many addresses were keyed anew, and the accounts whose addresses come to one key, by that key.</summary>
    private sealed record Rekeyed(int Count, List<IGrouping<string?, Account>> Apart);

    private static Rekeyed? Upgrade(Database db)
    {
        // A newer server may have stored what this one would not keep, or would undo: the way goes only forward.
        var mark = db.Database.SqlQueryRaw<int>("""SELECT user_version AS "Value" FROM pragma_user_version""").AsEnumerable().Single();
        if (mark > DisplayNames.Version)
        {
            throw new IOException($"its database {db.Database.GetDbConnection().DataSource} was written by a newer server, whose mark"
                + $" {mark} is past this server's {DisplayNames.Version}: run that server or a later one, or restore the data folder"
                + " from a backup of this server's time.");
        }

        db.Database.EnsureCreated();

        // Readers then never keep the writer waiting, nor it them.
        db.Database.ExecuteSqlRaw("PRAGMA journal_mode=WAL");
        db.Database.ExecuteSqlRaw("""
            CREATE TABLE IF NOT EXISTS "Batches" ("RoomId" TEXT NOT NULL, "Batch" INTEGER NOT NULL, "Event" BLOB NOT NULL,
                CONSTRAINT "PK_Batches" PRIMARY KEY ("RoomId", "Batch"));
            CREATE TABLE IF NOT EXISTS "EndedSessions" (
                "Id" TEXT NOT NULL CONSTRAINT "PK_EndedSessions" PRIMARY KEY, "Until" INTEGER NOT NULL);
            """);
        var rekey = mark < DisplayNames.Version;
        foreach (var key in new[] { "DisplayNameKey", "UserNameKey" }.Where(key => !HasColumn(db, "AspNetUsers", key)))
        {
            // The names come from the list above, as no parameter can name a column.
            db.Database.ExecuteSqlRaw(string.Format(CultureInfo.InvariantCulture, """
                ALTER TABLE "AspNetUsers" ADD COLUMN "{0}" TEXT NULL;
                CREATE INDEX "IX_AspNetUsers_{0}" ON "AspNetUsers" ("{0}");
                """, key));
            rekey = true;
        }

        // Names are keyed anew whenever the keys are made otherwise, and names that an earlier server let pass stay as they are.
        if (rekey)
        {
            foreach (var account in db.Users.Where(account => account.DisplayName != null || account.UserName != account.Id))
            {
                account.DisplayNameKey = account.DisplayName is { } name ? DisplayNames.Key(name) : null;
                account.UserNameKey = account.ChosenUserName is { } user ? DisplayNames.Key(user) : null;
            }

            var rekeyed = NormalizeEmails(db);
            db.Database.ExecuteSqlRaw($"PRAGMA user_version = {DisplayNames.Version}");
            AddSender(db);
            return rekeyed;
        }

        AddSender(db);
        return null;
    }

    private static void AddSender(Database db)
    {
        if (!HasColumn(db, "Notifications", "SenderId"))
        {
            db.Database.ExecuteSqlRaw("""ALTER TABLE "Notifications" ADD COLUMN "SenderId" TEXT NOT NULL DEFAULT ''""");
        }
    }

    /// <summary>
    /// An earlier server took an address in capitals alone, so an accent written as a mark of its own made another address. An
    /// account whose address then comes to one that another account has already keeps the key it had, and both still sign in.
    /// </summary>
    private static Rekeyed NormalizeEmails(Database db)
    {
        var normalizer = new NormalForm();
        var accounts = db.Users.Where(account => account.Email != null).ToList();
        var (taken, held) = (accounts.ToLookup(account => normalizer.NormalizeEmail(account.Email)),
            accounts.ToLookup(account => account.NormalizedEmail));
        var count = 0;
        foreach (var account in accounts)
        {
            var key = normalizer.NormalizeEmail(account.Email);
            if (key != account.NormalizedEmail && taken[key].Count() == 1 && !held[key].Any())
            {
                (account.NormalizedEmail, count) = (key, count + 1);
            }
        }

        return new(count, [.. taken.Where(group => group.Count() > 1)]);
    }

    private static bool HasColumn(Database db, string table, string column) => db.Database
        .SqlQueryRaw<int>("""SELECT COUNT(*) AS "Value" FROM pragma_table_info({0}) WHERE name = {1}""", table, column)
        .AsEnumerable().Single() > 0;

    public T Read<T>(Func<Database, T> query)
    {
        using var db = contexts.CreateDbContext();
        return query(db);
    }

    /// <summary>Makes a change, which is on disk when this returns.</summary>
    public void Write(Action<Database> change)
    {
        using var db = contexts.CreateDbContext();
        lock (writing)
        {
            change(db);
            db.SaveChanges();
        }
    }

    /// <summary>
    /// Makes a change together with those that wait beside it, in one transaction, so that a writer waits for one save at most and
    /// not for every other in turn. The change only adds, changes and removes entities, as the others are not saved before it.
    /// </summary>
    public void WriteTogether(Action<Database> change)
    {
        var mine = new Change(change);
        lock (queueing)
        {
            waiting.Add(mine);
        }

        lock (writing)
        {
            if (!mine.IsMade)
            {
                List<Change> group;
                lock (queueing)
                {
                    (group, waiting) = (waiting, []);
                }

                Save(group);
            }
        }

        mine.Failure?.Throw();
    }

    private void Save(List<Change> group)
    {
        try
        {
            using var db = contexts.CreateDbContext();
            group.ForEach(change => change.Make(db));
            db.SaveChanges();
            group.ForEach(change => change.IsMade = true);
        }
        catch (Exception) when (group.Count > 1)
        {
            // One change spoils its transaction for all, so each is made again alone.
            group.ForEach(change => Save([change]));
        }
        catch (Exception error)
        {
            (group[0].IsMade, group[0].Failure) = (true, ExceptionDispatchInfo.Capture(error));
        }
    }

    private sealed class Change(Action<Database> make)
    {
        public bool IsMade { get; set; }

        public ExceptionDispatchInfo? Failure { get; set; }

        public void Make(Database db) => make(db);
    }
}
