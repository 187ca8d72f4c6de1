using System.Runtime.ExceptionServices;

namespace Orvane.Server;

/// <summary>The database, for the long-lived services.</summary>
internal sealed class Store(IDbContextFactory<Database> contexts)
{
    // SQLite has one writer at a time and lets the others poll. Queueing here is far quicker.
    private readonly Lock writing = new(), queueing = new();
    private List<Change> waiting = [];

    /// <summary>Creates the database, or adds what a database of an earlier server lacks.</summary>
    public void Prepare() => Write(db =>
    {
        db.Database.EnsureCreated();

        // Readers then never keep the writer waiting, nor it them.
        db.Database.ExecuteSqlRaw("PRAGMA journal_mode=WAL");
        db.Database.ExecuteSqlRaw("""
            CREATE TABLE IF NOT EXISTS "Batches" ("RoomId" TEXT NOT NULL, "Batch" INTEGER NOT NULL, "Event" BLOB NOT NULL,
                CONSTRAINT "PK_Batches" PRIMARY KEY ("RoomId", "Batch"))
            """);
        if (!HasColumn(db, "AspNetUsers", "DisplayNameKey"))
        {
            db.Database.ExecuteSqlRaw("""
                ALTER TABLE "AspNetUsers" ADD COLUMN "DisplayNameKey" TEXT NULL;
                CREATE INDEX "IX_AspNetUsers_DisplayNameKey" ON "AspNetUsers" ("DisplayNameKey");
                """);
        }

        // Names with fullwidth forms get theirs again, since earlier servers did not read those as the plain characters.
        foreach (var account in db.Users.Where(account => account.DisplayName != null
            && (account.DisplayNameKey == null || EF.Functions.Glob(account.DisplayName, DisplayNames.WidePattern))))
        {
            account.DisplayNameKey = DisplayNames.Key(account.DisplayName!);
        }

        if (!HasColumn(db, "Notifications", "SenderId"))
        {
            db.Database.ExecuteSqlRaw("""ALTER TABLE "Notifications" ADD COLUMN "SenderId" TEXT NOT NULL DEFAULT ''""");
        }
    });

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
