using System.Diagnostics;
using Orvane.Assets;
using Orvane.Services;

namespace Orvane.Tests;

/// <summary>The server's address is a setting of the whole process, so these tests run alone.</summary>
[CollectionDefinition(nameof(HostileServerTests), DisableParallelization = true)]
public sealed class HostileCollection;

/// <summary>The game against a server that sends what the game's own server never would.</summary>
[Collection(nameof(HostileServerTests))]
public sealed class HostileServerTests : IAsyncLifetime
{
    private readonly HostileServer server = new();
    private readonly string folder = Directory.CreateTempSubdirectory("gildmoor-hostile-").FullName;
    private HeadlessHost? host;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        host?.Dispose();
        Settings.Server.Option = null;
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("Key,English\nLKey_Confirm,Agreed", "Agreed")]
    [InlineData("<html>Sorry, something went wrong\n<p>Try again, later", "Confirm")]
    [InlineData("Key,English\n", "Confirm")]
    public void Only_a_real_table_replaces_the_built_in_one(string table, string expected)
    {
        Download(table);
        Assert.Equal(expected, LanguageManager.GetLocalized("Confirm"));
    }

    // A server older than the game serves a table without the game's newest keys, which keep their built-in texts, and the texts
    // of the keys it has win, whatever the order of its columns.
    [Theory]
    [InlineData("Key,English,Polish\nLKey_Confirm,Agreed,Zgoda")]
    [InlineData("Key,Polish,English\nLKey_Confirm,Zgoda,Agreed")]
    public void A_key_that_the_downloaded_table_lacks_keeps_its_built_in_text(string table)
    {
        Download(table);
        GlobalPrefs.Language = Language.Polish;
        var polish = BuiltInTexts.Entries("Polish").DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Text);

        Assert.Equal(["Zgoda", polish["LKey_Play Turn"], polish["LKey_AccountErrorUntrustedCertificate"]],
            new[] { "Confirm", "Play Turn", "AccountErrorUntrustedCertificate" }.Select(LanguageManager.GetLocalized));
    }

    // Each would have the game pad a number out to a million characters, fill a value that it never gives, draw a text longer than
    // any box, or stumble over braces that do not pair. The server's other texts stand.
    [Theory]
    [InlineData("{0}/{1}{0,999999}{1,-999999}")]
    [InlineData("{0:D999999}/{1}")]
    [InlineData("{0}/{3}")]
    [InlineData("{0}/{1")]
    [InlineData("{0}/{1}}")]
    [InlineData("{0}/{1} and then some, and more and more, until no box can hold it and the line runs off the screen")]
    public void A_server_s_text_that_the_game_s_own_would_not_be_is_left_out_with_a_line_in_the_log(string hostile)
    {
        StartWithTexts(hostile);

        Assert.Equal(("3/4", "{0}/{1}", "Agreed"), (LocalizationHelper.GetSubsetInSetCountText(3, 4),
            LanguageManager.GetLocalized("NumberSlashNumber", Language.Polish), LanguageManager.GetLocalized("Confirm")));
        Assert.Single(host!.LogEntries, entry => entry.Message.Contains("leaves out", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_s_texts_are_not_the_texts_of_another_server_or_of_none()
    {
        StartWithTexts("{0} of {1}");
        Assert.Equal(("3 of 4", "Agreed"), (LocalizationHelper.GetSubsetInSetCountText(3, 4), LanguageManager.GetLocalized("Confirm")));

        foreach (var other in new[] { null, "http://127.0.0.1:1" })
        {
            Restart(other);
            Assert.Equal(("3/4", "Confirm"), (LocalizationHelper.GetSubsetInSetCountText(3, 4), LanguageManager.GetLocalized("Confirm")));
        }

        Restart($"{server.Address}");
        Assert.Equal(("3 of 4", "Agreed"), (LocalizationHelper.GetSubsetInSetCountText(3, 4), LanguageManager.GetLocalized("Confirm")));
    }

    private void StartWithTexts(string numberOfNumbers) => Download(
        $"Key,English,Polish\nLKey_NumberSlashNumber,\"{numberOfNumbers}\",\"{numberOfNumbers}\"\nLKey_Confirm,Agreed,Zgoda\n");

    /// <summary>The game, pointed at the server, asks for its table, keeps it if it will, and reads its texts again.</summary>
    private void Download(string table)
    {
        server.Table = table;
        Restart($"{server.Address}");
        Assert.Equal("Confirm", LanguageManager.GetLocalized("Confirm"));
        Until(() => server.TableRequests > 0 && !LocalizationDownloader.Instance.Downloading);
        Localization.Refresh();
    }

    private void Restart(string? address)
    {
        host?.Dispose();
        Settings.Server.Option = address;
        host = Headless.Start(dataFolder: folder);
    }

    private void Until(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            if (clock.Elapsed.TotalSeconds > 30) Assert.Fail($"Waited in vain.\n{string.Join('\n', host!.LogEntries.TakeLast(15))}");
            host!.Step();
        }
    }
}
