using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;

namespace Orvane.Server.Tests;

public class DataFolderTests : RunningServer
{
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task TheDatabaseAndItsJournalsAreClosedToOthersAtEveryStartAndAFolderThatTheServerMakesIsItsOwn()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        await Register("ann");
        var database = Path.Combine(Folder, "gildmoor.db");
        string[] files = [database, $"{database}-wal", $"{database}-shm"];

        // A database restored from a backup, with the journals of a server that was killed, all readable by everybody.
        await Restart(() => Array.ForEach([.. files.Where(File.Exists)], file => File.SetUnixFileMode(file, (UnixFileMode)0b110_100_100)));
        await Register("bob");
        Assert.All(files, file => Assert.Equal((file, "600"), (file, Convert.ToString((int)File.GetUnixFileMode(file), 8))));

        // Connections kept open in this process would go on writing to the database that is deleted.
        await Restart(() =>
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(Folder, recursive: true);
        });
        await Register("cid");
        Assert.Equal("700", Convert.ToString((int)File.GetUnixFileMode(Folder), 8));
        Assert.All(files, file => Assert.Equal((file, "600"), (file, Convert.ToString((int)File.GetUnixFileMode(file), 8))));
    }
}
