namespace Orvane.Server;

/// <summary>
/// The data folder, held by one server at a time. Two servers on one database would share its accounts but not their rooms, which
/// each keeps in memory. The system lets go of the lock when the process ends, however it ends, so no stale lock is left behind.
/// </summary>
internal sealed class FolderLock(FileStream held) : IDisposable
{
    public const string FileName = "server.lock";

    /// <exception cref="IOException">Another server holds the folder.</exception>
    public static FolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new(OwnerOnly.Open(path, FileShare.None));
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new IOException($"its data folder {folder} is held by another server: stop that one first, or give this one another"
                + " folder with --data-dir.", error);
        }
    }

    public void Dispose() => held.Dispose();
}
