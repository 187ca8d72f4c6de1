/*
 * Starts the built server, tool and game as child processes through dotnet, and holds what they
 * print and return against exact texts. Refused starts go through Run, which demands exactly one
 * line on standard error and gives it back with the exit code and the standard output. Starts that
 * succeed with warnings go through LogOfStart, which reads the server's log until it is up and
 * then ends it; the tests of version and help start a process and read its output themselves. The
 * cases write texts with names in braces, such as {folder}, which a test fills in with paths and
 * ports before it compares. Files that a case needs have to be in the test's folder before the
 * program starts.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Orvane.Tests;

/// <summary>The programs behind the commands, started as the commands start them, with a mistake in their options.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each case has a folder to itself
    /// and cases cannot see one another's files. Run also gives it to the program as HOME. Its path
    /// is put into option strings that Run splits at blanks, so it must hold no blank.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("gildmoor-options-").FullName;

    // A folder cannot be made inside a file.
    private string Blocked => Path.Combine(Directory.CreateDirectory(folder).FullName, "file", "folder");

    // A folder of the test's own that its user may not write in. The superuser that tests may run as writes in any folder, and
    // Windows has no such modes: there the folder cannot be made.
    private string Unwritable => OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess ? Blocked
        : Directory.CreateDirectory(Path.Combine(folder, "read-only"), UnixFileMode.UserRead | UnixFileMode.UserExecute).FullName;

    /// <summary>
    /// The deletion has to list the folders inside, so a test that takes away the right to enter
    /// one must give it back first. The read-only folder needs no such care: it can be listed, it
    /// stays empty, and removing it takes only the right to write in its parent.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Whether the system keeps this user from listening on a port below 1024, as it keeps most users but the superuser.</summary>
    private static bool RefusedBelow1024
    {
        // Finds out by trying, as the limit depends on the user and on the system's settings. The
        // property is asked for only by the case that has {low} in its options.
        get
        {
            try
            {
                // 1023 is the highest port below 1024, and the same number that {low} stands for
                // in the test. The listener is disposed on leaving, so the trial does not itself
                // hold the port when the server is started.
                using var low = new TcpListener(IPAddress.Any, 1023);
                low.Start();
                return false;
            }
            catch (SocketException error)
            {
                // Only a refusal for want of rights counts. With another error, such as a port
                // that is in use, the answer is false and the case is passed over, since the
                // server would then fail for a different reason.
                return error.SocketErrorCode == SocketError.AccessDenied;
            }
        }
    }

    /// <summary>
    /// A row gives the program, its options, the exit code and the beginning of the answer. The
    /// options are split at blanks, so no value may hold one, and a leading word such as
    /// GILDMOOR_SilentSeconds=30s is set as a variable and not passed on. The answer is compared as
    /// a beginning only, so a row may stop before a part that varies, as the list after "art,
    /// balance, bench," does.
    /// </summary>
    [Theory]
    [InlineData("Orvane.Tool", "", 2, "Name a command first: art, balance, bench,")]
    [InlineData("Orvane.Tool", "bogus", 2, "There is no command 'bogus'. The commands are art, balance, bench,")]
    [InlineData("Orvane.Tool", "--bogus", 2, "Name a command first: art, balance, bench,")]
    [InlineData("Orvane.Tool", "playthrough --seed abc", 2, "--seed takes a whole number, not 'abc'.")]
    [InlineData("Orvane.Tool", "playthrough --mode bogus", 2, "--mode takes tutorial, single, campaign or online, not 'bogus'.")]
    [InlineData("Orvane.Tool", "playthrough --room bogus", 2, "--room takes lobby or campaign, not 'bogus'.")]
    [InlineData("Orvane.Tool", "playthrough --room campaign --seats abc", 2, "--seats takes a whole number, not 'abc'.")]
    [InlineData("Orvane.Tool", "playthrough --room campaign --mode single", 2, "--room campaign is for --mode online.")]
    [InlineData("Orvane.Tool", "playthrough --strength Easy", 2, "--strength takes easy, hard, medium or mixed, not 'Easy'.")]
    [InlineData("Orvane.Tool", "playthrough --bogus", 2, "There is no option --bogus.")]
    [InlineData("Orvane.Tool", "playthrough --seed", 2, "--seed needs a value.")]
    [InlineData("Orvane.Tool", "playthrough --seed 99999999999", 2, "--seed must be from 0 to 1000000.")]
    [InlineData("Orvane.Tool", "playthrough --calm=maybe", 2, "--calm is given alone, or as --calm=false, not 'maybe'.")]
    [InlineData("Orvane.Tool", "playthrough --seats 2 --humans 5", 2, "--humans 5 is more than --seats 2.")]
    [InlineData("Orvane.Tool", "playthrough --mode single --from-game 3", 2, "--from-game is for --mode campaign, not --mode single.")]
    [InlineData("Orvane.Tool", "playthrough --mode campaign --from-game 5 --to-game 3", 2, "--from-game 5 comes after --to-game 3.")]
    [InlineData("Orvane.Tool", "playthrough --mode tutorial --to-game 3", 2, "--to-game is for a campaign, not --mode tutorial.")]
    [InlineData("Orvane.Tool", "soak --players 4 --strength easy,hard", 2, "--players 4 and --strength easy,hard, which names 2 seats, contradict each other.")]
    [InlineData("Orvane.Tool", "art --cell 99999999", 2, "--cell must be from 16 to 1920.")]
    [InlineData("Orvane.Tool", "art --only glow --sheet {blocked}", 1, "--sheet names a file that cannot be written: ")]
    [InlineData("Orvane.Tool", "lint --language Klingon", 2, "--language takes all, Chinese-Simplified, Dutch,")]
    [InlineData("Orvane.Tool", "screens --language all --only nothing-at-all --out {folder}", 2, "No page is named \"nothing-at-all\".")]
    [InlineData("Orvane.Tool", "bench frames --only bogus", 2, "--only takes board, engine or game, not 'bogus'.")]
    [InlineData("Orvane.Tool", "bench ai --only board", 2, "--only names a part of frames; ai has none.")]
    [InlineData("Orvane.Tool", "bench ai --seeds 9", 2, "--seeds must be from 1 to 5.")]
    [InlineData("Orvane.Tool", "bench frames --seeds 2", 2, "--seeds counts the seeds of ai; frames has none.")]
    [InlineData("Orvane.Tool", "bench server --seeds 2", 2, "--seeds counts the seeds of ai; server has none.")]
    [InlineData("Orvane.Tool", "bench ai --trials slow", 2, "--trials picks the trials of server; ai has none.")]
    [InlineData("Orvane.Tool", "screens --out {blocked}", 2, "--out names a folder that cannot be made: ")]
    [InlineData("Orvane.Tool", "balance --out {blocked}", 2, "--out names a folder that cannot be made: ")]
    [InlineData("Orvane.Tool", "soak --data-dir {blocked}", 2, "--data-dir names a folder that cannot be made: ")]
    [InlineData("Orvane.Server", "--urls garbage", 2, "--urls takes addresses such as http://127.0.0.1:5480, apart by ';', not 'garbage'.")]
    [InlineData("Orvane.Server", "--urls http://127.0.0.1:99999", 2, "--urls takes addresses such as")]
    [InlineData("Orvane.Server", "--urls {taken}", 1, "The port {port} is taken already: give another with --urls, such as --urls http://127.0.0.1:{next}.")]
    [InlineData("Orvane.Server", "--urls https://0.0.0.0:{low} --data-dir {folder}", 1, "The port {low} is below 1024, where only a program allowed to may listen: give the server a port above it, such as --urls https://127.0.0.1:5480, behind a proxy that ends TLS, or allow it that port, as systemd's AmbientCapabilities=CAP_NET_BIND_SERVICE does; docs/hosting.md shows both.")]
    [InlineData("Orvane.Server", "--urls http://192.0.2.1:5480 --data-dir {folder}", 1, "192.0.2.1 is not an address of this machine: give one of its own with --urls, such as --urls http://127.0.0.1:5480.")]
    [InlineData("Orvane.Server", "DOTNET_SYSTEM_GLOBALIZATION_INVARIANT=1 --urls http://127.0.0.1:0 --data-dir {folder}", 1, "The server could not run: it needs the system's Unicode library, ICU, for the keys of names and e-mail addresses, and runs without it as DOTNET_SYSTEM_GLOBALIZATION_INVARIANT is set: unset it, and install ICU if the system lacks it (libicu72 on Debian 12).")]
    [InlineData("Orvane.Server", "--urls http://127.0.0.1:{free};http://127.0.0.1:{free} --data-dir {folder}", 1, "--urls gives the port {free} twice: give each port once.")]
    [InlineData("Orvane.Server", "--urls http://127.0.0.1:0 --data-dir {blocked}", 1, "The server could not run: its data folder {blocked} cannot be made or written: give another with --data-dir.")]
    [InlineData("Orvane.Server", "--urls http://127.0.0.1:0 --data-dir {unwritable}", 1, "The server could not run: its data folder {unwritable} cannot be made or written: give another with --data-dir.")]
    [InlineData("Orvane.Server", "--urls https://127.0.0.1:0 --data-dir {folder}", 1, "An https address needs a certificate: give one with Kestrel__Certificates__Default__Path")]
    [InlineData("Orvane.Server", "--data-dir \"\"", 2, "--data-dir needs a value.")]
    [InlineData("Orvane.Server", "--port 5480", 2, "There is no option --port: the server takes --urls, the addresses and ports to listen on, such as --urls http://127.0.0.1:5480, and --data-dir.")]
    [InlineData("Orvane.Server", "GILDMOOR_SignInsPerMinute=0 --urls http://127.0.0.1:0 --data-dir {folder}", 1, "The server could not run: GILDMOOR_SignInsPerMinute takes a whole number of sign-ins a minute from 1 to 1000000, not '0'.")]
    [InlineData("Orvane.Server", "GILDMOOR_SilentSeconds=30s --urls http://127.0.0.1:0 --data-dir {folder}", 1, "The server could not run: GILDMOOR_SilentSeconds takes a whole number of seconds from 30 to 600, not '30s'.")]
    [InlineData("Orvane.Server", "GILDMOOR_TrustedProxies=10.0.0.5;10.0.0.6 --urls http://127.0.0.1:0 --data-dir {folder}", 1, "The server could not run: GILDMOOR_TrustedProxies takes addresses and networks, such as 10.0.0.5 or 10.0.0.0/24, apart by commas or blanks, not '10.0.0.5;10.0.0.6'.")]
    [InlineData("Orvane.Server", "GILDMOOR_SmtpUser=mailer --urls http://127.0.0.1:0 --data-dir {folder}", 1, "The server could not run: GILDMOOR_SmtpUser is set without GILDMOOR_SmtpHost, the mail server that it signs in to: set both, or neither.")]
    [InlineData("Orvane.Server", "ASPNETCORE_FORWARDEDHEADERS_ENABLED=yes --urls http://127.0.0.1:0 --data-dir {folder}", 1, "The server could not run: ASPNETCORE_FORWARDEDHEADERS_ENABLED takes true or false, not 'yes'.")]
    [InlineData("Gildmoor", "--store notaurl", 2, "--store takes an http or https address.")]
    [InlineData("Gildmoor", "--privacy-policy notaurl", 2, "--privacy-policy takes an http or https address.")]
    [InlineData("Gildmoor", "--videos ftp://example.org", 2, "--videos takes an http or https address.")]
    [InlineData("Gildmoor", "--server notaurl", 2, "--server takes an http or https address.")]
    [InlineData("Gildmoor", "--server 0", 2, "--server takes an http or https address.")]
    [InlineData("Gildmoor", "--size 0", 2, "--size takes a width and a height from 640x360 to 16384x16384, such as 1280x720.")]
    [InlineData("Gildmoor", "--size false", 2, "--size takes a width and a height from 640x360 to 16384x16384, such as 1280x720.")]
    [InlineData("Gildmoor", "--size 1x1", 2, "--size takes a width and a height from 640x360 to 16384x16384, such as 1280x720.")]
    [InlineData("Gildmoor", "--size", 2, "--size needs a value.")]
    [InlineData("Gildmoor", "--software=no", 2, "--software is given alone, or as --software=false, not 'no'.")]
    [InlineData("Gildmoor", "--bogus", 2, "There is no option --bogus.")]
    [InlineData("Gildmoor", "GILDMOOR_SOFTWARE=no", 2, "GILDMOOR_SOFTWARE takes 1 or 0, true or false, not 'no'.")]
    [InlineData("Gildmoor", "--data-dir {blocked}", 1, "The data folder {blocked} cannot be made or written: give another with --data-dir.")]
    [InlineData("Gildmoor", "--data-dir {unwritable}", 1, "The data folder {unwritable} cannot be made or written: give another with --data-dir.")]
    public async Task A_mistake_is_answered_in_one_line_and_fails(string program, string options, int exitCode, string answer)
    {
        // Port 0 lets the system choose a port that nobody uses. This listener stays open until
        // the test ends, which is what makes {taken} a taken port while the server tries it.
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var port = ((IPEndPoint)holder.LocalEndpoint).Port;
        // This one listens just long enough to learn a number, and is stopped before the program
        // starts. The case that gives {free} twice can then be refused for the repetition and not
        // because the test holds the port. As the first listener is still open here, the two
        // numbers differ.
        var free = new TcpListener(IPAddress.Loopback, 0);
        free.Start();
        var freePort = ((IPEndPoint)free.LocalEndpoint).Port;
        free.Stop();
        // Blocked is the path file/folder under the test's folder. With a plain file of that name
        // in the way, no program can make the folder, whoever runs it, so this has to be written
        // before the start.
        File.WriteAllText(Path.Combine(folder, "file"), "");
        // Where the port is open to this user, as for the superuser, the server would start and
        // the refusal could not be seen, so the case ends here without a check.
        if (options.Contains("{low}") && !RefusedBelow1024)
        {
            return;
        }

        string Placed(string text) => text.Replace("{folder}", folder).Replace("{blocked}", Blocked).Replace("{unwritable}", Unwritable)
            .Replace("{taken}", $"http://127.0.0.1:{port}").Replace("{port}", $"{port}").Replace("{next}", $"{port + 1}")
            .Replace("{free}", $"{freePort}").Replace("{low}", "1023");

        var (code, output, line) = await Run(program, Placed(options));
        // The empty string is the standard output: a mistake must be told on standard error alone,
        // so that a script that reads the output is not handed the message as a result. Comparing
        // the pair at once shows both values when either is wrong.
        Assert.Equal((exitCode, ""), (code, output));
        Assert.StartsWith(Placed(answer), line);
    }

    /// <summary>
    /// It has to be a constant, as the attributes below join it to their texts. Only the two faults
    /// that damage the database end in it; the advice would be wrong for a journal that cannot be
    /// opened, where the data itself is whole.
    /// </summary>
    private const string Restore = ": restore the data folder from its backup, as docs/hosting.md says.";

    /// <summary>
    /// The first text of a row picks the branch below that spoils the folder, so the two must be
    /// spelled alike; a text that no branch names falls to the last one, which makes a real
    /// database. The place in the JSON row counts from 1: in the second line, two blanks, the
    /// quoted name, the colon, a blank and 30 take 21 characters, the first comma is 22 and the
    /// second, which is the mistake, is 23. Names that differ only in case count as one setting,
    /// and the later spelling is the one named.
    /// </summary>
    [Theory]
    [InlineData("a text", "its database {database} cannot be opened or read (file is not a database)" + Restore)]
    [InlineData("a first page of zeros", "its database {database} cannot be opened or read (database disk image is malformed)" + Restore)]
    [InlineData("a folder for its journal", "its database {database} cannot be opened or read (unable to open database file).")]
    [InlineData("a folder for the database", "its database {database} is a folder: move it away, or give another data folder with --data-dir.")]
    [InlineData("a file for the keys", "{folder}/keys is a file, where the server keeps a folder: move the file away, or give another data folder with --data-dir.")]
    [InlineData("settings that are not JSON", "its settings file {folder}/appsettings.json is not JSON from line 2, character 23: mend it, or move it away.")]
    [InlineData("settings in a list", "its settings file {folder}/appsettings.json holds no settings, which it writes between braces, such as {\"SilentSeconds\": 45}: mend it, or move it away.")]
    [InlineData("a setting given twice", "its settings file {folder}/appsettings.json gives silentSeconds twice: give each setting once.")]
    public async Task A_data_folder_that_cannot_serve_is_named_in_one_line_and_the_account_is_kept_in_it_alone(string fault, string answer)
    {
        var database = Path.Combine(folder, "gildmoor.db");
        if (fault == "a text")
        {
            // Plain words lack the header that a SQLite file begins with, so SQLite says that it
            // is not a database at all, unlike the damaged one further down.
            File.WriteAllText(database, "rooms and accounts");
        }
        else if (fault == "a folder for the database")
        {
            // A folder under the very name of the database, which gets an answer of its own and
            // not one of SQLite's.
            Directory.CreateDirectory(database);
        }
        else if (fault == "a file for the keys")
        {
            File.WriteAllText(Path.Combine(folder, "keys"), "");
        }
        else if (fault.StartsWith("settings", StringComparison.Ordinal) || fault == "a setting given twice")
        {
            // Where the server is started as well as in its data folder, wherever it looks for them.
            File.WriteAllText(Path.Combine(folder, "appsettings.json"), fault switch
            {
                "settings in a list" => """[{"SilentSeconds": 30}]""",
                "a setting given twice" => """{"SilentSeconds": 30, "silentSeconds": 45}""",
                _ => "{\n  \"SilentSeconds\": 30,,\n}",
            });
        }
        else
        {
            // Without pooling, the file is really closed at the end of this block. SQLite then
            // moves the journal's content into the database and removes the -wal file. A pooled
            // connection would stay open, and the -wal file would be in the way of the folder made
            // below.
            using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=false"))
            {
                db.Open();
                using var create = db.CreateCommand();
                // The WAL mode is kept in the database file itself, so whoever opens the file
                // later needs a -wal file beside it. That is why a folder of that name is enough
                // to stop the server.
                create.CommandText = "PRAGMA journal_mode=WAL; CREATE TABLE Rooms (Id TEXT); INSERT INTO Rooms VALUES ('moor')";
                create.ExecuteNonQuery();
            }

            if (fault == "a folder for its journal")
            {
                // SQLite cannot open its journal, as on a full disk, which a copy from the backup would not mend.
                Directory.CreateDirectory($"{database}-wal");
            }
            else
            {
                // The first page holds the tables' schema, after the file's header.
                using var file = File.OpenWrite(database);
                // The first 100 bytes are SQLite's header, and they are left as they are, so the
                // file still passes for a database. What is wiped is bytes 100 to 1099, where the
                // schema's page begins, and the error becomes "malformed" and not "file is not a
                // database".
                file.Position = 100;
                file.Write(new byte[1000]);
            }
        }

        // The folder is both the data folder and the place the server starts in, so a faulty
        // appsettings.json is met whichever of the two is read.
        var (code, output, line) = await Run("Orvane.Server", $"--urls http://127.0.0.1:0 --data-dir {folder}", startedIn: folder);
        // Here the whole line is compared and not just its beginning, so a changed word or an
        // added ending in the server's message fails the case.
        Assert.Equal((1, "", $"The server could not run: {answer.Replace("{database}", database).Replace("{folder}", folder)}"),
            (code, output, line));
        // The one line on standard error is for the operator; the details go to start.log in the
        // data folder. A line that begins with three blanks and "at" is a frame of a .NET stack
        // trace, which shows that the exception was written there in full.
        var account = File.ReadAllText(Path.Combine(folder, "start.log"));
        Assert.Contains("\n   at ", account);
        // These are the three faults that SQLite itself reports, so its exception must be in the
        // log by name. The other faults concern folders and settings, and are only required to
        // leave a stack trace.
        if (fault is "a text" or "a first page of zeros" or "a folder for its journal")
        {
            Assert.Contains("SqliteException (0x80004005): SQLite Error", account);
        }
    }

    /// <summary>
    /// A row names the file given as the certificate, the file given as its key, the answer after
    /// the common beginning Kestrel__Certificates__Default__, and at times a password. The locked
    /// files open with "right"; a row gives "wrong" or nothing, which must lead to different
    /// advice.
    /// </summary>
    [Theory]
    [InlineData("missing.pem", "key.pem", "Path names {folder}/missing.pem, which is not there: give the file of the certificate, such as fullchain.pem.")]
    [InlineData("certificate.pem", "missing.pem", "KeyPath names {folder}/missing.pem, which is not there: give the file of its key, such as privkey.pem.")]
    [InlineData("notes.txt", "key.pem", "Path names {folder}/notes.txt, which holds no certificate: give the certificate's file, such as fullchain.pem.")]
    [InlineData("key.pem", "certificate.pem", "Path names {folder}/key.pem, which holds a key and no certificate: give the certificate's file, such as fullchain.pem, there, and its key's in Kestrel__Certificates__Default__KeyPath; the two may be swapped.")]
    [InlineData("certificate.pem", "other-key.pem", "KeyPath names {folder}/other-key.pem, which holds no key of the certificate in {folder}/certificate.pem: give the file of its key, such as privkey.pem.")]
    [InlineData("certificate.pem", "", "Path names {folder}/certificate.pem, a certificate whose key no setting names: give the file of its key, such as privkey.pem, in Kestrel__Certificates__Default__KeyPath.")]
    [InlineData("certificate.pem", null, "Path names {folder}/certificate.pem, a certificate whose key no setting names: give the file of its key, such as privkey.pem, in Kestrel__Certificates__Default__KeyPath.")]
    [InlineData("certificate.pem", "locked-key.pem", "KeyPath names {folder}/locked-key.pem, a key locked by a password that no setting gives: give the password in Kestrel__Certificates__Default__Password.")]
    [InlineData("certificate.pem", "locked-key.pem", "KeyPath names {folder}/locked-key.pem, a key locked by a password, which Kestrel__Certificates__Default__Password does not unlock: give its password there.", "wrong")]
    [InlineData("bundle.pfx", null, "Path names {folder}/bundle.pfx, a PKCS #12 file locked by a password that no setting gives: give the password in Kestrel__Certificates__Default__Password.")]
    [InlineData("bundle.pfx", null, "Path names {folder}/bundle.pfx, a PKCS #12 file locked by a password, which Kestrel__Certificates__Default__Password does not unlock: give its password there.", "wrong")]
    [InlineData("certificate.pem", "bundle.pfx", "KeyPath names {folder}/bundle.pfx, a PKCS #12 file, which holds a certificate and its key together: give it in Kestrel__Certificates__Default__Path alone, with its password in Kestrel__Certificates__Default__Password.")]
    [InlineData("closed/certificate.pem", "key.pem", "Path names {folder}/closed/certificate.pem, which the server's user, {user}, may not read, as the file or a folder above it is closed to that user (Let's Encrypt keeps its own for root alone): copy the certificate and its key where that user may read them, at every renewal, and restart the server.")]
    [InlineData("certificate.pem", "closed-key.pem", "KeyPath names {folder}/closed-key.pem, which the server's user, {user}, may not read, as the file or a folder above it is closed to that user (Let's Encrypt keeps its own for root alone): copy the certificate and its key where that user may read them, at every renewal, and restart the server.")]
    public async Task A_certificate_that_cannot_serve_is_named_in_one_line(string certificate, string? key, string answer, string? password = null)
    {
        // The superuser reads any file.
        if ($"{certificate}{key}".Contains("closed", StringComparison.Ordinal) && (OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess))
        {
            // For these users a closed file opens like any other, and Windows lacks the modes, so
            // the fault cannot be set up and the case ends without a check.
            return;
        }

        // The certificate is made from the first pair. The second has nothing to do with it, and
        // serves only as the sound key of some other certificate in other-key.pem.
        using var pair = System.Security.Cryptography.RSA.Create(2048);
        using var other = System.Security.Cryptography.RSA.Create(2048);
        var request = new System.Security.Cryptography.X509Certificates.CertificateRequest("CN=localhost", pair,
            System.Security.Cryptography.HashAlgorithmName.SHA256, System.Security.Cryptography.RSASignaturePadding.Pkcs1);
        // Valid from a day ago to 30 days ahead, so its dates give the server no cause to complain
        // and the answer can only be about the files.
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(30));
        // The files are written for every case that gets here, and the settings alone decide which
        // of them the server sees. No missing.pem is written, as two rows depend on its absence.
        File.WriteAllText(Path.Combine(folder, "certificate.pem"), made.ExportCertificatePem());
        File.WriteAllText(Path.Combine(folder, "key.pem"), pair.ExportPkcs8PrivateKeyPem());
        File.WriteAllText(Path.Combine(folder, "other-key.pem"), other.ExportPkcs8PrivateKeyPem());
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "the certificate comes later");
        // The same key as in key.pem, but encrypted. It does belong to the certificate, so the
        // password is the only thing that keeps the server from using it.
        File.WriteAllText(Path.Combine(folder, "locked-key.pem"), pair.ExportEncryptedPkcs8PrivateKeyPem("right",
            new(System.Security.Cryptography.PbeEncryptionAlgorithm.Aes256Cbc, System.Security.Cryptography.HashAlgorithmName.SHA256, 1000)));
        // The certificate from CreateSelfSigned carries its private key, so this file holds both,
        // under the same password as the locked key.
        File.WriteAllBytes(Path.Combine(folder, "bundle.pfx"), made.Export(System.Security.Cryptography.X509Certificates.X509ContentType.Pfx, "right"));
        if (!OperatingSystem.IsWindows())
        {
            // A folder that its owner alone may enter, as Let's Encrypt's, and a key that its owner alone may read.
            var closed = Directory.CreateDirectory(Path.Combine(folder, "closed")).FullName;
            // The copy has to come before the folder is closed: afterwards the test could not
            // write into it either.
            File.Copy(Path.Combine(folder, "certificate.pem"), Path.Combine(closed, "certificate.pem"));
            // No right is left even to the owner, because the server runs here as the same user
            // who made the folder, and a mode for the owner alone would let it in.
            File.SetUnixFileMode(closed, UnixFileMode.None);
            File.Copy(Path.Combine(folder, "key.pem"), Path.Combine(folder, "closed-key.pem"));
            // For the same reason the key loses all its rights. This file needs no reopening
            // later, since deleting a file asks for rights on its folder and not on the file.
            File.SetUnixFileMode(Path.Combine(folder, "closed-key.pem"), UnixFileMode.None);
        }

        // A key that is null is not given at all, and one that is empty is given empty.
        Dictionary<string, string> settings = new() { ["Kestrel__Certificates__Default__Path"] = Path.Combine(folder, certificate) };
        if (key is not null)
        {
            // An empty key is passed on as it is: Path.Combine with an empty second part would
            // give the test's folder, and the setting would name a folder where it should name
            // nothing. The rows with an empty and with a null key expect the same answer.
            settings["Kestrel__Certificates__Default__KeyPath"] = key == "" ? "" : Path.Combine(folder, key);
        }

        if (password is not null)
        {
            // Left out when null, so that the server can tell a password that is not given from
            // one that does not unlock the file.
            settings["Kestrel__Certificates__Default__Password"] = password;
        }

        try
        {
            // The settings go in as a dictionary because Run takes only words that begin with
            // capitals and an underscore for variables, and Kestrel__ does not. The data folder is
            // one of its own below the test's folder, apart from the certificates.
            var (code, output, line) =
                await Run("Orvane.Server", $"--urls https://127.0.0.1:0 --data-dir {Path.Combine(folder, "data")}", settings);
            // The user in the answer is the one who runs the test, since the server is started as
            // a child under the same account.
            Assert.Equal((1, "", $"Kestrel__Certificates__Default__{answer.Replace("{folder}", folder).Replace("{user}", Environment.UserName)}"),
                (code, output, line));
        }
        finally
        {
            if (!OperatingSystem.IsWindows())
            {
                // Done in a finally block so that the folder is opened again when the comparison
                // fails too. Otherwise Dispose could not look inside it, and its error would come
                // on top of the real one.
                File.SetUnixFileMode(Path.Combine(folder, "closed"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }
    }

    [Fact]
    public async Task A_server_on_the_data_folder_of_a_running_one_refuses_in_one_line_and_one_that_was_killed_holds_it_no_longer()
    {
        // This server must be running while the second is tried below, as the refusal comes from
        // the folder being held.
        using var first = new ServerProcess();

        Assert.Equal((1, "", $"The server could not run: its data folder {first.Folder} is held by another server: stop that one first,"
            + " or give this one another folder with --data-dir."),
            await Run("Orvane.Server", $"--urls http://127.0.0.1:0 --data-dir {first.Folder}"));
        // The server is killed and not asked to stop, so it has no chance to let go of the folder
        // by itself. There is no assertion after the new start: the test fails here only if Start
        // throws.
        first.Kill();
        first.Start();
    }

    /// <summary>The lines that a server logs as it starts, until it has told its addresses; the server is ended then.</summary>
    private static async Task<List<string>> LogOfStart(Process server)
    {
        List<string> log = [];
        // A limit for the whole reading and not for each line. When it runs out, the read throws,
        // and the server is still ended on the way out.
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        try
        {
            // The log's own line of the start comes after what it logged before; the line of the addresses comes beside it.
            bool Has(string text) => log.Any(line => line.Contains(text, StringComparison.Ordinal));
            // The two texts may come in either order, so both are looked for in all the lines read
            // so far. They are checked before the next read, because a server that is up may log
            // nothing more and the read would wait until the minute is over. A null line means
            // that the server closed its output, as when it exits early, and the caller then gets
            // the lines that there were.
            for (string? line; !(Has("Started at") && Has("Listening on"))
                && (line = await server.StandardOutput.ReadLineAsync(patience.Token)) is not null;)
            {
                log.Add(line);
            }
        }
        finally
        {
            server.Kill();
            // Killing only asks for the end. Waiting for it lets go of the server's files before
            // the test's folder is deleted.
            await server.WaitForExitAsync();
        }

        return log;
    }

    /// <summary>
    /// The first text picks the dates of the certificate and the variables that are set, the second
    /// is the scheme in --urls, and the third is the warning expected in the log. These servers do
    /// start, so the test reads their log and does not use Run, which waits for an exit.
    /// </summary>
    [Theory]
    [InlineData("expired", "https", "The certificate in {folder}/certificate.pem expired on {expiry} UTC, and games refuse it: renew it, and restart the server, which reads it at the start alone.")]
    [InlineData("valid", "http", "Kestrel__Certificates__Default__Path names a certificate, and --urls http://127.0.0.1:0 gives no https address, so it serves nothing: give --urls an https address, or unset the certificate behind a proxy that ends TLS.")]
    [InlineData("endpoints", "http", "Kestrel:Endpoints in the settings gives the addresses that the server listens on, in the place of --urls http://127.0.0.1:0.")]
    public async Task A_certificate_that_has_expired_or_serves_nothing_and_addresses_in_the_place_of_urls_are_told_at_the_start(
        string certificate, string scheme, string warning)
    {
        using var pair = System.Security.Cryptography.RSA.Create(2048);
        var request = new System.Security.Cryptography.X509Certificates.CertificateRequest("CN=localhost", pair,
            System.Security.Cryptography.HashAlgorithmName.SHA256, System.Security.Cryptography.RSASignaturePadding.Pkcs1);
        // The certificate is made to last 30 days up to this moment. An expired one ran from 32
        // days ago to 2 days ago; a valid one begins now and ends in 30 days.
        var expiry = DateTimeOffset.UtcNow.AddDays(certificate == "expired" ? -2 : 30);
        using var made = request.CreateSelfSigned(expiry.AddDays(-30), expiry);
        File.WriteAllText(Path.Combine(folder, "certificate.pem"), made.ExportCertificatePem());
        File.WriteAllText(Path.Combine(folder, "key.pem"), pair.ExportPkcs8PrivateKeyPem());
        var start = new ProcessStartInfo("dotnet", [ServerProcess.ProgramBeside("Orvane.Server"), "--urls", $"{scheme}://127.0.0.1:0",
            "--data-dir", Path.Combine(folder, "data")])
        { RedirectStandardOutput = true };
        if (certificate == "endpoints")
        {
            // A double underscore in a variable stands for the colon in a .NET setting, so this is
            // Kestrel:Endpoints:Web:Url. The certificate's files are there in this case too, but
            // no setting names them, so nothing is said of them.
            start.Environment["Kestrel__Endpoints__Web__Url"] = "http://127.0.0.1:0";
        }
        else
        {
            start.Environment["Kestrel__Certificates__Default__Path"] = Path.Combine(folder, "certificate.pem");
            start.Environment["Kestrel__Certificates__Default__KeyPath"] = Path.Combine(folder, "key.pem");
        }

        using var server = Process.Start(start)!;
        var log = await LogOfStart(server);

        // The date is read back from the certificate, and NotAfter gives it in local time, so it
        // is turned into UTC as the warning states it. Only the minute is compared.
        var expected = warning.Replace("{folder}", folder).Replace("{expiry}", made.NotAfter.ToUniversalTime().ToString("yyyy-MM-dd HH:mm"));
        // Each log line begins with a time of 24 characters, down to the Z, and a blank; cutting
        // 25 leaves the level and the message. The rest has to equal the expected line in full.
        Assert.Contains($"warn: Orvane.Server.GameServer[0] {expected}", log.Select(line => line[25..]));
    }

    /// <summary>Runs a program of the solution, and gives its exit code, its standard output and the one line of its errors.</summary>
    /// <param name="environment">Variables of the environment whose names are not in capitals.</param>
    /// <param name="startedIn">The folder that the program is started in.</param>
    private async Task<(int ExitCode, string Output, string Error)> Run(string program, string arguments,
        Dictionary<string, string>? environment = null, string? startedIn = null)
    {
        // The user's own development certificate would serve https. A word in capitals is a variable of the environment.
        var words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // A word of two quotes alone is an empty argument.
        var start = new ProcessStartInfo("dotnet",
            [ServerProcess.ProgramBeside(program), .. words.Where(word => !IsVariable(word)).Select(word => word == "\"\"" ? "" : word)])
        {
            // Both streams are taken, since the tests check that one is empty and the other holds
            // a single line.
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["HOME"] = folder },
            WorkingDirectory = startedIn ?? "",
        };
        // Splitting into two parts at most cuts at the first equals sign, so a value may hold more
        // of them. GILDMOOR_SilentSeconds=30s gives the name and 30s, while --calm=maybe begins
        // with dashes and stays an argument. The dictionary's entries come last, so they win over
        // a word that sets the same name.
        foreach (var variable in words.Where(IsVariable).Select(word => word.Split('=', 2)).Concat(
            (environment ?? []).Select(variable => new[] { variable.Key, variable.Value })))
        {
            start.Environment[variable[0]] = variable[1];
        }

        // A mistake that is taken sets a game, a soak or a bench going, with the servers it starts: they are ended, and the mistake fails.
        using var run = Process.Start(start)!;
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        // Begun before the errors are read, so that both pipes are emptied at the same time. If
        // one were read to its end first, a program that filled the other would wait for a reader,
        // and neither side would go on.
        var output = run.StandardOutput.ReadToEndAsync();
        try
        {
            // The end of this stream comes when the program has closed it, so a program that runs
            // on is caught here by the limit of a minute.
            var errors = await run.StandardError.ReadToEndAsync(patience.Token);
            await run.WaitForExitAsync(patience.Token);
            // Assert.Single is the rule of one line: no line at all fails a test just as two do,
            // and a stack trace on standard error would be caught here. Empty lines are not
            // counted.
            return (run.ExitCode, await output, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        catch (OperationCanceledException)
        {
            run.Kill(entireProcessTree: true);
            // The wait comes before the exception, so that the program no longer uses the test's
            // folder when Dispose deletes it.
            await run.WaitForExitAsync();
            // Turned into an exception that names the program and its options, since a bare
            // cancellation would not say which start hung.
            throw new TimeoutException($"{program} {arguments} was still running after a minute, as though the mistake were taken.");
        }
    }

    /// <summary>
    /// The flag tells whether the program adds the commit to its version. For the other two the
    /// output must be the version and nothing more.
    /// </summary>
    [Theory]
    [InlineData("Gildmoor", false)]
    [InlineData("Orvane.Tool", false)]
    [InlineData("Orvane.Server", true)]
    public async Task Each_program_tells_its_version_and_the_server_its_commit_too(string program, bool commit)
    {
        var run = Process.Start(new ProcessStartInfo("dotnet", [ServerProcess.ProgramBeside(program), "--version"])
        {
            RedirectStandardOutput = true,
        })!;
        // The output is read to its end before the exit is waited for, as a program with a full
        // pipe would never exit.
        var version = await run.StandardOutput.ReadToEndAsync();
        await run.WaitForExitAsync();

        // An operator tells servers of one version apart by the commit that each was built from, where the source has its history;
        // a build may come from an earlier commit than the source is at now.
        Assert.Equal(0, run.ExitCode);
        // The pattern covers the whole output: the version, escaped because its dots would match
        // any character, then a plus sign and 40 hexadecimal digits where a commit is due, and a
        // line end. Without history the commit must be absent, not just optional.
        Assert.Matches($"^{Regex.Escape(App.Version)}{(commit && HasHistory() ? @"\+[0-9a-f]{40}" : "")}\n$", version);
    }

    /// <summary>Whether the source has its history with it.</summary>
    private static bool HasHistory()
    {
        // Asks git for the current commit from the folder that the tests run in. The exit code is
        // 0 only inside a repository that has a commit.
        try
        {
            using var git = Process.Start(new ProcessStartInfo("git", "rev-parse HEAD")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                WorkingDirectory = AppContext.BaseDirectory,
            })!;
            // The commit itself is thrown away, since a build may come from another one. It is
            // read so that git can finish writing.
            git.StandardOutput.ReadToEnd();
            git.WaitForExit();
            return git.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when there is no git to run, which is taken as having no
            // history.
            return false;
        }
    }

    [Theory]
    [InlineData("Orvane.Server", "--help", "./serve.sh [options]")]
    [InlineData("Orvane.Tool", "--help", "./tool.sh [command] [options]")]
    [InlineData("Orvane.Tool", "playthrough --help", "./tool.sh playthrough [options]")]
    [InlineData("Gildmoor", "--help", "./play.sh [options]")]
    public async Task The_help_gives_the_usage_by_the_command_that_was_typed(string program, string options, string usage)
    {
        // The first word of the expected usage, such as ./serve.sh, is handed over in
        // GILDMOOR_COMMAND, and the program must repeat it in its help.
        var typed = usage.Split(' ')[0];
        var run = Process.Start(new ProcessStartInfo("dotnet", [ServerProcess.ProgramBeside(program), .. options.Split(' ')])
        {
            RedirectStandardOutput = true,
            Environment = { ["GILDMOOR_COMMAND"] = typed },
        })!;
        var help = await run.StandardOutput.ReadToEndAsync();
        await run.WaitForExitAsync();

        var lines = help.Split('\n').Select(line => line.Trim()).ToList();
        // The usage is the line after the heading, with its indent trimmed. Without a heading
        // IndexOf gives -1, the first line of the help is compared, and the failure shows what it
        // was.
        Assert.Equal((0, usage), (run.ExitCode, lines[lines.IndexOf("Usage:") + 1]));
    }

    [Fact]
    public async Task A_server_warns_of_a_variable_that_names_no_setting_and_of_settings_in_the_folder_that_it_was_started_in()
    {
        // The folder that the server starts in and its data folder are kept apart, so the settings
        // file lies only in the first and the server has to say where it found it.
        var started = Directory.CreateDirectory(Path.Combine(folder, "started")).FullName;
        var (before, data) = (Path.Combine(started, "appsettings.json"), Path.Combine(folder, "data"));
        File.WriteAllText(before, """{"SilentSeconds": 45}""");
        using var server = Process.Start(new ProcessStartInfo("dotnet",
            [ServerProcess.ProgramBeside("Orvane.Server"), "--urls", "http://127.0.0.1:0", "--data-dir", data])
        {
            RedirectStandardOutput = true,
            WorkingDirectory = started,
            Environment = { ["GILDMOOR_SignInPerMinute"] = "500", ["GILDMOOR_Kestrel__Limits__MaxConcurrentConnections"] = "500" },
        })!;
        var log = await LogOfStart(server);

        // Each line begins with the time, in UTC, so that a stop and the next start can be timed from the log.
        Assert.All(log, line => Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z \S", line));
        // The same 25 characters of time and blank are cut off here, after the check above has
        // shown that the lines have them.
        var warnings = log.Where(line => line[25..].StartsWith("warn: ", StringComparison.Ordinal)).Select(line => line[25..]).ToList();
        // The count matters as much as the texts: two variables are set, but only the misspelt
        // GILDMOOR_SignInPerMinute may be warned of. The one for Kestrel's limits is a setting
        // that the server takes, and a warning of it would make three.
        Assert.Equal(2, warnings.Count);
        Assert.Contains("warn: Orvane.Server.GameServer[0] GILDMOOR_SignInPerMinute names no setting of the server, and is left aside:"
            + " docs/hosting.md lists them.", warnings);
        Assert.Contains("warn: Orvane.Server.GameServer[0] The settings were read from"
            + $" {before}, in the folder that the server was started in, as earlier servers did: move the"
            + $" file into the data folder, as {Path.Combine(data, "appsettings.json")}, where the server looks for it.", warnings);
    }

    /// <summary>
    /// The number is how many options in that help both list choices and state a default, and has
    /// to be changed when such an option is added or removed.
    /// </summary>
    [Theory]
    [InlineData("playthrough --help", 4)]
    [InlineData("lint --help", 1)]
    [InlineData("screens --help", 1)]
    [InlineData("rulebook-pictures --help", 1)]
    public async Task The_help_writes_each_default_of_a_choice_as_one_of_the_choices_it_lists(string options, int choices)
    {
        var run = Process.Start(new ProcessStartInfo("dotnet", [ServerProcess.ProgramBeside("Orvane.Tool"), .. options.Split(' ')])
        {
            RedirectStandardOutput = true,
        })!;
        var help = await run.StandardOutput.ReadToEndAsync();
        await run.WaitForExitAsync();

        // Matches rows that have a bar between the angle brackets and a default at the end. From
        // "--room <lobby|campaign> ... [default: lobby]" it takes --room, lobby|campaign and
        // lobby; an option whose brackets hold no bar is passed over, as it has no list to compare
        // with.
        var rows = Regex.Matches(help, @"^\s*(--[\w-]+) <([^>]*\|[^>]*)>.*\[default: ([^\]]*)\]", RegexOptions.Multiline);
        // Checking the count first keeps the next check from passing on nothing, as Assert.All
        // accepts an empty list when the help changes its layout.
        Assert.Equal((0, choices), (run.ExitCode, rows.Count));
        // The default must equal one whole choice, with the same capitals: Easy would fail against
        // easy|hard, as the program would refuse it when typed.
        Assert.All(rows, row => Assert.True(row.Groups[2].Value.Split('|').Contains(row.Groups[3].Value),
            $"{row.Groups[1].Value} lists {row.Groups[2].Value} and writes its default as {row.Groups[3].Value}."));
    }

    /// <summary>A word that begins with capitals and an underscore, such as GILDMOOR_SilentSeconds=30, sets a variable.</summary>
    private static bool IsVariable(string word) => Regex.IsMatch(word, "^[A-Z]+_[A-Za-z_]*=");
}
