namespace Orvane.Server;

/// <summary>The database, for the long-lived services.</summary>
internal sealed class Store(IDbContextFactory<Database> contexts)
{
    // SQLite has one writer at a time and lets the others poll. Queueing here is far quicker.
    private readonly Lock writing = new();

    public void Prepare() => Write(db => db.Database.EnsureCreated());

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
