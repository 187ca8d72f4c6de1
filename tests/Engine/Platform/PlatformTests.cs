/*
 * Checks preferences, the log file, web links and web requests with a headless host that owns a
 * data folder. xUnit builds a new instance for each test case, so each has its own host, disposed
 * of afterwards. Prefs and App are static: stopping App and starting it again on the same host
 * plays a second run, and only what reached the folder's files can carry over.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvane.Engine.Tests;

public sealed class PlatformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private string Folder => host.DataFolder;

    private string Store => Path.Combine(Folder, Prefs.FileName);

    public void Dispose() => host.Dispose();

    [Fact]
    public void PreferencesOutlastARunInAPrivateFile()
    {
        var large = new string('ż', 1 << 20);
        Prefs.SetInt("count", -3);
        Prefs.SetFloat("volume", 0.35f);
        Prefs.SetString("large", large);
        App.Stop();
        App.Start(host);

        // The key "large" holds text, so reading it as an integer gives the fallback, 9.
        Assert.Equal((-3, 0.35f, large, 9), (Prefs.GetInt("count"), Prefs.GetFloat("volume"), Prefs.GetString("large"),
            Prefs.GetInt("large", 9)));
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(Store) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
    }

    [Fact]
    public void AValueStoredForLaterIsMadeOnlyWhenReadOrSavedAndGivesWayToAWrite()
    {
        var made = new List<string>();
        // Each delegate notes its key when it runs, so the list shows which values were made, and
        // in what order.
        Func<string> make(string key, string text) => () =>
        {
            made.Add(key);
            return text;
        };

        Prefs.SetStringLater("saved", make("saved", "one"));
        Prefs.SetStringLater("read", make("read", "two"));
        Prefs.SetStringLater("written", make("written", "unwanted"));
        Prefs.SetString("written", "three");
        Prefs.SetStringLater("deleted", make("deleted", "unwanted"));
        Prefs.DeleteKey("deleted");
        Assert.Empty(made);

        Assert.Equal("two", Prefs.GetString("read"));
        Assert.Equal("two", Prefs.GetString("read"));
        Assert.True(Prefs.Save());
        // The first read made "read" and kept it for the second; saving then made "saved". The
        // delegates that were overwritten or deleted never ran.
        Assert.Equal(["read", "saved"], made);
        Assert.Equal(new Dictionary<string, string> { ["read"] = "two", ["written"] = "three", ["saved"] = "one" },
            System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Store)));
        App.Stop();
        App.Start(host);
        Assert.Equal(("one", "two", "three", false), (Prefs.GetString("saved"), Prefs.GetString("read"), Prefs.GetString("written"),
            Prefs.HasKey("deleted")));
        // The second run takes its values from the file, so no delegate runs again.
        Assert.Equal(["read", "saved"], made);
    }

    [Fact]
    public void ADamagedStoreIsSetAsideAndAFailedSaveIsTriedAgain()
    {
        File.WriteAllText(Store, "{\"count\":");
        Prefs.Open(Folder);
        Assert.Equal((false, "{\"count\":"), (Prefs.HasKey("count"), File.ReadAllText(Store + ".damaged")));

        Prefs.SetInt("count", 1);
        // A directory at the temporary path makes the save fail, since no file can be written
        // there.
        var obstacle = Directory.CreateDirectory(Store + ".tmp");
        Assert.False(Prefs.Save());
        obstacle.Delete();
        // Nothing is set between the two saves, so the failed one must have left the change
        // pending.
        Assert.True(Prefs.Save() && File.Exists(Store));
    }

    [Fact]
    public void TheLogKeepsItsNewestLinesWithinItsCapInFilesOnlyItsOwnerReads()
    {
        var path = Path.Combine(Folder, "game.log");
        File.WriteAllText(path, "a log of an earlier version, readable by all\n");
        // Mode 644: the log has to narrow the rights of a file that already exists, not just of
        // those it creates.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, (UnixFileMode)0b110_100_100);
        using (var log = new LogFile(path, maxBytes: 100))
        {
            // The text and line ends alone come to 1690 bytes, far over the cap of 100, so old
            // lines must go.
            Enumerable.Range(0, 200).ToList().ForEach(i => log.Write($"line {i}"));
        }

        var files = Directory.GetFiles(Folder, "*.log");
        Assert.Equal([true, true], files.Select(file => new FileInfo(file).Length <= 100));
        Assert.EndsWith("line 199\n", File.ReadAllText(path));
        Assert.All(files, file => Assert.True(OperatingSystem.IsWindows() ||
            File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite), file));
    }

    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    public void OnlyWebLinksAreOpened(string url, bool opened) => Assert.Equal(opened, Links.Open(url));

    [Theory]
    [InlineData("200 OK", null)]
    [InlineData("404 Not Found", "HTTP 404 Not Found")]
    [InlineData(null, "The request timed out.")]
    public void AFormIsPostedAndTheOutcomeReported(string? status, string? error)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // Without a status nobody accepts or answers, and the short limit of 0.05 seconds runs
        // out.
        var request = WebRequest.PostForm($"http://{server.LocalEndpoint}/", [new("a b", "ż&")], status is null ? 0.05f : 60);
        using var client = status is null ? null : server.AcceptTcpClient();
        if (client?.GetStream() is { } stream)
        {
            stream.ReadTimeout = 60_000;
            for (var text = ""; !text.EndsWith("a+b=%C5%BC%26");)
            {
                // At the end of the stream ReadByte gives -1, and the checked cast throws instead
                // of letting the loop run on.
                text += (char)checked((byte)stream.ReadByte());
            }

            // The one letter takes two bytes in UTF-8, hence the length of 2.
            stream.Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 2\r\n\r\nż"));
        }

        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromMinutes(1)));
        // The body is kept even when the status is an error.
        Assert.Equal((error, status is null ? "" : "ż"), (request.Error, request.Text));
    }

    [Fact]
    public void WithoutAnAddressARequestFailsAtOnce() => Assert.True(WebRequest.Get(null) is { IsDone: true, IsNetworkError: true });
}
