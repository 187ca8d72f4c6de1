/*
 * Runs real servers on data folders on disk and checks how they treat what they find there: file
 * modes, other servers, newer databases, backups, full disks and damaged keys. Most tests use the
 * server, folder and log inherited from RunningServer, and change the folder in the action given
 * to Restart, which runs while no server holds it. Others call GameServer.Create on a temporary
 * folder, where a refusal surfaces as an IOException before anything is started. The SQLite
 * connections are pooled, so a folder's pool is cleared before the folder is deleted.
 */
using System.Net;
using System.Net.Http.Json;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;

namespace Orvane.Server.Tests;

public class DataFolderTests : RunningServer
{
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task TheDatabaseAndItsJournalsAreClosedToOthersAtEveryStartAndAFolderThatTheServerMakesIsItsOwn()
    {
        // Unix file modes can't be read or set on Windows, where these calls throw, so the test
        // returns early and counts as passed.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        await Register("ann");
        var database = Path.Combine(Folder, "gildmoor.db");
        // SQLite normally removes the -wal and -shm files when the last connection closes, so
        // after a stop they may be missing. The change of modes therefore filters by File.Exists,
        // as setting the mode of a missing file throws.
        string[] files = [database, $"{database}-wal", $"{database}-shm"];

        // A database restored from a backup, with the journals of a server that was killed, all readable by everybody.
        await Restart(() => Array.ForEach([.. files.Where(File.Exists)], file => File.SetUnixFileMode(file, (UnixFileMode)0b110_100_100)));
        await Register("bob");
        // Each mode is compared together with its path, so that a failure names the file. The mode
        // is written in octal: 0b110_000_000 becomes "600". Reading the mode of a missing file
        // throws, so this also requires both journals to exist by now.
        Assert.All(files, file => Assert.Equal((file, "600"), (file, Convert.ToString((int)File.GetUnixFileMode(file), 8))));

        // Connections kept open in this process would go on writing to the database that is deleted.
        await Restart(() =>
        {
            ClearPool(Folder);
            Directory.Delete(Folder, recursive: true);
        });
        await Register("cid");
        // The restart found no folder at all, so this mode can only come from the server's making
        // it: 0b111_000_000, or 700.
        Assert.Equal("700", Convert.ToString((int)File.GetUnixFileMode(Folder), 8));
        Assert.All(files, file => Assert.Equal((file, "600"), (file, Convert.ToString((int)File.GetUnixFileMode(file), 8))));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task WhatAnEarlierServerLeftReadableByEverybodyIsClosedToOthersAtTheNextStart()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // In octal these are 644 for files and 755 for folders, where the execute bits let others
        // enter.
        const UnixFileMode Readable = (UnixFileMode)0b110_100_100, Open = (UnixFileMode)0b111_101_101;
        var key = Assert.Single(Directory.GetFiles(Path.Combine(Folder, "keys")));
        var (outbox, damaged) = (Path.Combine(Folder, "outbox"), Path.Combine(Folder, "keys", $"key-{Guid.NewGuid()}.xml"));
        await Restart(() =>
        {
            File.SetUnixFileMode(Folder, Open);
            // The process's umask is taken off the mode given here, whereas SetUnixFileMode sets
            // exactly what it is told.
            Directory.CreateDirectory(outbox, Open);
            File.WriteAllText(Path.Combine(outbox, "recovery.eml"), "a live link");
            // An unfinished tag is not valid XML, so the server can't read this key. It has to set
            // it aside under a new name, and that file must end up closed too.
            File.WriteAllText(damaged, "<key");
            Array.ForEach([Path.Combine(outbox, "recovery.eml"), key, damaged], file => File.SetUnixFileMode(file, Readable));
        });
        await Register("ann");

        Assert.True(File.Exists($"{damaged}.damaged"));
        // The enumeration covers everything below the folder but not the folder itself, which is
        // why it is appended.
        foreach (var path in Directory.GetFileSystemEntries(Folder, "*", SearchOption.AllDirectories).Append(Folder))
        {
            Assert.Equal((path, Directory.Exists(path) ? "700" : "600"), (path, Convert.ToString((int)File.GetUnixFileMode(path), 8)));
        }
    }

    [Fact]
    public async Task ASecondServerOnTheDataFolderOfARunningOneRefusesToStartAndTheFolderIsFreeOnceTheFirstHasStopped()
    {
        var (_, ann) = await Register("ann");

        // Port 0 asks the system for any free port, so the two servers can't clash over an address
        // and only the folder is left to refuse.
        var refused = Assert.Throws<IOException>(() => GameServer.Create("http://127.0.0.1:0", Folder));
        Assert.Equal($"its data folder {Folder} is held by another server: stop that one first, or give this one another folder with"
            + " --data-dir.", refused.Message);
        // This start would be refused in the same way if the first server's hold on the folder
        // outlived it. Finding ann by her earlier account id then shows that the database came
        // through intact.
        await Restart();
        var (bob, _) = await Register("bob");
        Assert.Equal(ann, (await bob.Find(new(DisplayName: "ann"))).Value?.AccountId);
    }

    [Fact]
    public async Task ADatabaseThatANewerServerMarkedIsRefusedAndKeepsItsMark()
    {
        await Register("ann");
        var database = Path.Combine(Folder, "gildmoor.db");
        await Restart(() =>
        {
            // The mark is the integer that SQLite keeps in the database header for applications to
            // use. One more than this server's version is the smallest value that counts as newer.
            OnDatabase($"PRAGMA user_version = {DisplayNames.Version + 1}");
            var refused = Assert.Throws<IOException>(() => GameServer.Create("http://127.0.0.1:0", Folder));
            Assert.Equal($"its database {database} was written by a newer server, whose mark {DisplayNames.Version + 1} is past this"
                + $" server's {DisplayNames.Version}: run that server or a later one, or restore the data folder from a backup of this"
                + " server's time.", refused.Message);
            using (var db = new SqliteConnection($"Data Source={database};Pooling=false"))
            {
                db.Open();
                using var mark = db.CreateCommand();
                mark.CommandText = "PRAGMA user_version";
                // ExecuteScalar returns an SQLite integer as a boxed long, so 1L widens the
                // expected value to the same type.
                Assert.Equal(DisplayNames.Version + 1L, mark.ExecuteScalar());
            }

            // The server starts again as soon as this action returns, and would be refused like
            // the one above if the mark were not put back first.
            OnDatabase($"PRAGMA user_version = {DisplayNames.Version}");
        });
        await Register("bob");
    }

    [Fact]
    public async Task ABackupBySQLiteWhileTheServerRunsHoldsTheAccountsStillInTheJournalThatACopyOfTheDatabaseFileAloneLacks()
    {
        await Register("ann");
        var database = Path.Combine(Folder, "gildmoor.db");
        var (copied, backedUp) = (Directory.CreateTempSubdirectory("gildmoor-copied").FullName,
            Directory.CreateTempSubdirectory("gildmoor-backed-up").FullName);
        // Only the main file is copied. Ann's row is still in the -wal file, and the test relies
        // on no checkpoint having moved it over yet.
        File.Copy(database, Path.Combine(copied, "gildmoor.db"));
        using (var source = new SqliteConnection($"Data Source={database};Pooling=false"))
        using (var backup = new SqliteConnection($"Data Source={Path.Combine(backedUp, "gildmoor.db")};Pooling=false"))
        {
            source.Open();
            // The backup reads through SQLite and so includes what is committed in the journal.
            // The source must be open already, while a closed destination is opened by the call.
            source.BackupDatabase(backup);
        }

        Assert.Equal((AccountErrorCode.InvalidCredentials, null), (await SignIn(copied, "ann"), await SignIn(backedUp, "ann")));
    }

    /// <summary>
    /// Closes the connections that the pool keeps to the database of a data folder, which would go on reading and writing the file
    /// once it is deleted. Those of the other tests' servers, which run meanwhile, stay as they are.
    /// </summary>
    private static void ClearPool(string folder)
    {
        // The connection is never opened: it only carries the connection string, by which the
        // pools are kept. A pool opened with a different string would not be reached.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "gildmoor.db")}");
        SqliteConnection.ClearPool(connection);
    }

    /// <summary>Starts a server on a copy of the data folder, with the keys of its time, and signs in there.</summary>
    private async Task<AccountErrorCode?> SignIn(string copy, string name)
    {
        Directory.CreateDirectory(Path.Combine(copy, "keys"));
        foreach (var key in Directory.GetFiles(Path.Combine(Folder, "keys")))
        {
            File.Copy(key, Path.Combine(copy, "keys", Path.GetFileName(key)));
        }

        var server = GameServer.Create("http://127.0.0.1:0", copy);
        try
        {
            await server.StartAsync();
            // With port 0 the real address is known only after StartAsync. The result is null when
            // the sign-in succeeds.
            return (await new AccountClient(new(server.Urls.First())).LogIn(new(name, null, "secret-word"))).Error?.Code;
        }
        finally
        {
            // The server goes first, so that it opens no more connections, then the pool is
            // emptied, and only then are the files deleted.
            await server.DisposeAsync();
            ClearPool(copy);
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>
    /// The modes are 755, which lets others in, and 500, which keeps even the owner from writing.
    /// </summary>
    [Theory]
    [InlineData("other services' folders", 0b111_101_101, "is open to other users and holds what is not the server's (nginx,"
        + " postgresql), which it leaves as it is: give the server a folder of its own with --data-dir, or close this one with"
        + " chmod 700 {folder}.")]
    [InlineData("nothing", 0b101_000_000, "cannot be made or written: give another with --data-dir.")]
    public void AFolderThatIsNotTheServersToCloseIsRefusedAndLeftAsItWas(string holding, int mode, string answer)
    {
        // The superuser writes in any folder, whatever its mode.
        if (OperatingSystem.IsWindows() || (holding == "nothing" && Environment.IsPrivilegedProcess))
        {
            return;
        }

        var shared = Directory.CreateTempSubdirectory("gildmoor-shared").FullName;
        try
        {
            if (holding != "nothing")
            {
                // These are made before the mode is set, and in the reverse of the order in which
                // the message names them.
                Directory.CreateDirectory(Path.Combine(shared, "postgresql"));
                Directory.CreateDirectory(Path.Combine(shared, "nginx"));
            }

            File.SetUnixFileMode(shared, (UnixFileMode)mode);
            var before = string.Join(' ', Directory.GetFileSystemEntries(shared).Order());

            // ThrowsAny also accepts types derived from IOException, where Throws demands that
            // very type.
            var refused = Assert.ThrowsAny<IOException>(() => GameServer.Create("http://127.0.0.1:0", shared));
            // Attribute arguments must be constants, so the temporary folder's path is filled in
            // here.
            Assert.Equal($"its data folder {shared} {answer.Replace("{folder}", shared)}", refused.Message);
            Assert.Equal(((UnixFileMode)mode, before), (File.GetUnixFileMode(shared),
                string.Join(' ', Directory.GetFileSystemEntries(shared).Order())));
        }
        finally
        {
            // Write permission is given back so that the deletion can remove whatever the folder
            // holds.
            File.SetUnixFileMode(shared, (UnixFileMode)0b111_000_000);
            Directory.Delete(shared, recursive: true);
        }
    }

    [Fact]
    public void AFullDiskAtTheStartIsToldInOneLine()
    {
        var full = Directory.CreateTempSubdirectory("gildmoor-full").FullName;
        try
        {
            // One page is too few for the server's tables, so Create meets a full database without
            // the real disk being filled.
            var refused = Assert.Throws<IOException>(() =>
                GameServer.Create("http://127.0.0.1:0", full, settings => settings.DatabasePages = 1));
            Assert.Equal($"its database {Path.Combine(full, "gildmoor.db")} cannot be written, as its disk is full: make room on it,"
                + " and start the server again.", refused.Message);
        }
        finally
        {
            ClearPool(full);
            Directory.Delete(full, recursive: true);
        }
    }

    [Fact]
    public async Task ADiskThatFillsWhileTheServerRunsIsToldOnceAndWhatWouldBeStoredIsRefusedUntilThereIsRoomAgain()
    {
        ServerSettings running = null!;
        // Restart runs this lambda, which keeps hold of the settings object so that the test can
        // change the limit while the server runs.
        Settings = settings => (running = settings).DatabasePages = long.MaxValue;
        await Restart();
        var (ann, _) = await Register("ann");
        List<object> heard = [];
        var chat = new ChatClient(heard.Add);
        chat.Connect(Address, (await ann.GetToken(Service.Chat)).Value!);
        await Peer.Next<Connected>(chat, heard);
        // Later checks read the log from this position on, so nothing logged during the start can
        // satisfy or break them.
        var before = Logged.Text.Length;
        running.DatabasePages = 1;

        using var http = new HttpClient();
        async Task<HttpStatusCode> Registering(string name)
        {
            using var reply = await http.PostAsJsonAsync(new Uri(Address, "/accounts/register"),
                new Registration(name, $"{name}@example.org", "secret-word", name));
            return reply.StatusCode;
        }

        // What a new account adds fits in the pages that the database has for a while.
        var answer = HttpStatusCode.OK;
        // The loop ends at the first answer other than OK. If all 200 sign-ups fitted, the
        // assertion after it would fail.
        for (var tries = 0; tries < 200 && answer == HttpStatusCode.OK; tries++)
        {
            answer = await Registering($"player{tries}");
        }

        Assert.Equal(HttpStatusCode.ServiceUnavailable, answer);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, await Registering("zed"));

        // A chat line that was not stored ends the connection, as any failure of a request does, and the game connects again.
        Assert.All(Enumerable.Range(0, 12), _ => chat.Publish(new string('x', Limits.ChatLength)));
        await Peer.Next<ConnectionEnded>(chat, heard);
        var logged = Logged.Text[before..].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Several requests have been refused by now, so a single matching line proves that the
        // error is not repeated for each.
        Assert.Equal($"Error: The disk of the data folder {Folder} is full. Until there is room, the server refuses whatever it would"
            + " store, and so sign-ups, sign-ins, rooms, moves, stored games, chat, mails and problem reports; it serves the rest. ",
            Assert.Single(logged, line => line.StartsWith("Error", StringComparison.Ordinal)));
        Assert.DoesNotContain(logged, line => line.StartsWith("   at ", StringComparison.Ordinal));

        running.DatabasePages = null;
        await Register("zed");
        // A sign-up that succeeds right after room returns is not yet announced. The notice comes
        // with the one made after Elapsed has moved on a minute.
        Assert.DoesNotContain("again", Logged.Text[before..], StringComparison.Ordinal);
        Elapsed = TimeSpan.FromMinutes(1);
        await Register("zoe");
        Assert.Single(Logged.Text[before..].Split('\n'),
            "Information: There is room on the disk of the data folder again, and the server stores what it is sent. ");
    }

    [Fact]
    public async Task AKeyFileCutShortIsSetAsideAndNamedInOneLineAndTheSignInsThatItHeldEndWhileNewOnesAreMade()
    {
        var ann = new AccountClient(Address);
        var held = (await ann.Register(new("ann", "ann@example.org", "secret-word", "ann"))).Value!.SessionToken;
        var key = Assert.Single(Directory.GetFiles(Path.Combine(Folder, "keys")));
        // Cutting the file to 200 characters leaves its XML unfinished. The range throws if the
        // file is shorter than that.
        await Restart(() => File.WriteAllText(key, File.ReadAllText(key)[..200]));

        var warning = Assert.Single(Logged.Text.Split('\n'), line => line.Contains(key, StringComparison.Ordinal));
        Assert.Equal($"Warning: The key file {key} is damaged, and was set aside as {key}.damaged: the sign-ins and reset links that its"
            + " key protected have ended, and their players sign in again. ", warning);
        using var http = new HttpClient();
        // The old token is sent in a bare request, so the status code is seen directly, without a
        // client in between.
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, "/accounts/self"))
        {
            Headers = { Authorization = new("Bearer", held) },
        };
        Assert.Equal(HttpStatusCode.Unauthorized, (await http.SendAsync(request)).StatusCode);
        // A new client carries nothing over from the ended session. Signing in by password still
        // works, since the account is in the database and only tokens depended on the key.
        ann = new AccountClient(Address);
        Assert.Null((await ann.LogIn(new("ann", null, "secret-word"))).Error);
        Assert.Null((await ann.GetToken(Service.Rooms)).Error);
        await Register("bob");
    }
}
