namespace Orvane.Server;

/// <summary>The database, for the long-lived services.</summary>
internal sealed class Store(IDbContextFactory<Database> contexts)
{
    // SQLite has one writer at a time and lets the others poll. Queueing here is far quicker.
    private readonly Lock writing = new();

    /// <summary>Creates the database, or adds what a database of an earlier server lacks.</summary>
    public void Prepare() => Write(db =>
    {
        db.Database.EnsureCreated();
        db.Database.ExecuteSqlRaw("""
            CREATE TABLE IF NOT EXISTS "Batches" ("RoomId" TEXT NOT NULL, "Batch" INTEGER NOT NULL, "Event" BLOB NOT NULL,
                CONSTRAINT "PK_Batches" PRIMARY KEY ("RoomId", "Batch"))
            """);
    });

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
}
