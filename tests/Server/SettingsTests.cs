/*
 * Starts the server against a settings file written for each case and checks the exact wording of
 * its refusal, its warning or the values it takes. A test writes the file through Write, or as raw
 * JSON where the shape of a value matters, and then calls Refusal, which starts the server on that
 * folder and returns the message of the exception. The tests of accepted files create the server
 * themselves and look into its log or its services. The file has to be written before the server
 * is created, and the server disposed before the folder is deleted.
 */
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;

namespace Orvane.Server.Tests;

/// <summary>The settings in the data folder's appsettings.json, each checked at start against what it takes.</summary>
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// A constant, because the arguments of an attribute must be known at compile time; an
    /// interpolated string stays constant only while every part of it is a constant string.
    /// </summary>
    private const string WholeNumber = "a whole number of";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no case sees the settings file of
    /// another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("gildmoor-settings").FullName;

    /// <summary>
    /// This name hides the File class of System.IO inside these tests, which is why the calls that
    /// write are spelled out in full.
    /// </summary>
    private string File => Path.Combine(folder, "appsettings.json");

    /// <summary>
    /// Recursive, since the folder holds at least the settings file by then, and a plain delete
    /// throws on a folder that is not empty.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("SignInsPerMinute", "0", $"{WholeNumber} sign-ins a minute from 1 to 1000000")]
    [InlineData("SignInsPerMinute", "-5", $"{WholeNumber} sign-ins a minute from 1 to 1000000")]
    [InlineData("SignInsPerMinute", "120/min", $"{WholeNumber} sign-ins a minute from 1 to 1000000")]
    [InlineData("SignInsPerMinute", "1e6", $"{WholeNumber} sign-ins a minute from 1 to 1000000")]
    [InlineData("ConnectionsPerAddress", "0", $"{WholeNumber} connections from 4 to 1000000")]
    [InlineData("ConnectionsPerAddress", "-1", $"{WholeNumber} connections from 4 to 1000000")]
    [InlineData("MostConnections", "0", $"{WholeNumber} connections from 4 to 1000000")]
    [InlineData("MostConnections", "-1", $"{WholeNumber} connections from 4 to 1000000")]
    [InlineData("ConnectionsPerAccount", "abc", $"{WholeNumber} connections from 1 to 1000")]
    [InlineData("SilentSeconds", "0", $"{WholeNumber} seconds from 30 to 600")]
    [InlineData("SilentSeconds", "30s", $"{WholeNumber} seconds from 30 to 600")]
    [InlineData("SilentSeconds", "0.5", $"{WholeNumber} seconds from 30 to 600")]
    [InlineData("SilentSeconds", "99999999999", $"{WholeNumber} seconds from 30 to 600")]
    [InlineData("StoredGameMegabytes", "0", $"{WholeNumber} megabytes from 2 to 1048576")]
    [InlineData("StoredGameMegabytes", "2GB", $"{WholeNumber} megabytes from 2 to 1048576")]
    [InlineData("WaitingBatchMegabytes", "512MB", $"{WholeNumber} megabytes from 1 to 1048576")]
    [InlineData("PasswordIterations", "10", $"{WholeNumber} iterations from 10000 to 10000000")]
    [InlineData("PasswordIterations", "210,000", $"{WholeNumber} iterations from 10000 to 10000000")]
    [InlineData("SmtpPort", "70000", "a whole number from 1 to 65535")]
    [InlineData("PublicUrl", "play.example.org", "an http or https address, such as https://play.example.org")]
    [InlineData("PublicUrl", "", "an http or https address, such as https://play.example.org")]
    [InlineData("PublicUrl", "http://", "an http or https address, such as https://play.example.org")]
    [InlineData("PublicUrl", "/reset", "an http or https address, such as https://play.example.org")]
    [InlineData("MailFrom", "gildmoor", "a mail address, such as gildmoor@play.example.org")]
    [InlineData("MailFrom", "Gildmoor <gildmoor@example.org>", "a mail address, such as gildmoor@play.example.org")]
    [InlineData("SmtpHost", "smtp://mail.example.org", "the name or the address of a machine, such as mail.example.org")]
    [InlineData("TrustedProxies", "10.0.0.5;10.0.0.6", "addresses and networks, such as 10.0.0.5 or 10.0.0.0/24, apart by commas or blanks")]
    [InlineData("FORWARDEDHEADERS_ENABLED", "yes", "true or false")]
    [InlineData("FORWARDEDHEADERS_ENABLED", "1", "true or false")]
    public void AValueThatItsSettingDoesNotTakeStopsTheServerNamingTheFileTheKeyAndWhatItTakes(string key, string value, string takes)
    {
        // Write makes a JSON string of the value even when it looks like a number: the first row
        // gives {"SignInsPerMinute":"0"}.
        Write(new() { [key] = value });
        // The whole message is compared, so a change to the server's wording or to a range must be
        // made in the rows too. An empty value shows as '' at the end.
        Assert.Equal($"{key} in {File} takes {takes}, not '{value}'.", Refusal());
    }

    [Theory]
    [InlineData("TrustedProxies", """["10.0.0.5", "10.0.0.6"]""", "addresses and networks, such as 10.0.0.5 or 10.0.0.0/24, apart by commas or blanks")]
    [InlineData("SilentSeconds", """{"Seconds": 45}""", $"{WholeNumber} seconds from 30 to 600")]
    public void ASettingWrittenAsAListOrASectionStopsTheServerInPlaceOfBeingLeftAside(string key, string json, string takes)
    {
        // Raw JSON, because Write can only make strings. With two dollar signs a single brace is
        // text and a double one inserts, so the second row becomes {"SilentSeconds": {"Seconds":
        // 45}}.
        System.IO.File.WriteAllText(File, $$"""{"{{key}}": {{json}}}""");
        // Unlike the refusal of a plain value, this one does not quote what was written.
        Assert.Equal($"{key} in {File} takes {takes}, in one value, not a list or a section.", Refusal());
    }

    [Fact]
    public void EveryWrongValueIsNamedInTheOneLineAndASignInWithoutItsMailServerToo()
    {
        // Three faults of two kinds: two values out of range or unreadable, and a password without
        // its user. The message names SmtpPort before SilentSeconds although the file has them the
        // other way round, so the expected order is the server's and not that of the file.
        Write(new() { ["SilentSeconds"] = "30s", ["SmtpPort"] = "0", ["SmtpPassword"] = "secret" });
        Assert.Equal($"SmtpPort in {File} takes a whole number from 1 to 65535, not '0'. SilentSeconds in {File} takes {WholeNumber} seconds"
            + $" from 30 to 600, not '30s'. SmtpPassword in {File} is set without GILDMOOR_SmtpUser, the user that it signs in as: set both,"
            + " or neither.", Refusal());
    }

    /// <summary>
    /// The limit of open files is known only at run time, while attribute arguments are constants.
    /// The rows therefore carry placeholders in braces, which the test fills in on both the values
    /// and the answer.
    /// </summary>
    [Theory]
    [InlineData("MostConnections={limit}", "MostConnections in {file} asks for {limit} connections, and the limit of open files,"
        + " {limit}, holds {room} connections beside the {reserve} files that the server keeps for its database, its log and the"
        + " runtime: set fewer, or raise the limit with ulimit -n, or with LimitNOFILE in the server's systemd unit, as"
        + " docs/hosting.md shows.")]
    [InlineData("MostConnections=400 ConnectionsPerAddress=500", "ConnectionsPerAddress in {file} lets one address open 500"
        + " connections, more than the 400 that the server holds in all, as MostConnections in {file} sets: set it to 400 or fewer.")]
    public void ConnectionsThatTheMachineCannotHoldOrThatOneAddressMayOpenBeyondAllStopTheServer(string values, string answer)
    {
        // The limit of the tests' own process, which a server set beyond it would die at.
        if (ConnectionLimits.DescriptorLimit() is not { } limit || limit > 1_000_000)
        {
            // With no limit to read, or one above 1000000, the case passes unchecked:
            // MostConnections takes at most 1000000, so a larger number would be refused for its
            // range and not for the limit.
            return;
        }

        // Pairs are parted by blanks and a key from its value by '=', so "MostConnections=400
        // ConnectionsPerAddress=500" gives two entries. A value in these rows can hold neither
        // character.
        Write(values.Replace("{limit}", $"{limit}").Split(' ').Select(value => value.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]));
        // Room and reserve come from the server's own ConnectionLimits, so this checks that they
        // are reported, not how they are worked out. The second row has only {file} to fill in,
        // and the other replacements leave it unchanged.
        Assert.Equal(answer.Replace("{file}", File).Replace("{limit}", $"{limit}").Replace("{room}", $"{ConnectionLimits.Room(limit)}")
            .Replace("{reserve}", $"{ConnectionLimits.Reserve(limit)}"), Refusal());
    }

    /// <summary>
    /// A null stands for a file that must raise no warning. The third row also has "silentseconds"
    /// in small letters, which is not reported, so case does not matter; a blank at the end of a
    /// key does.
    /// </summary>
    [Theory]
    [InlineData("""{"SignInPerMinute": 480}""", "SignInPerMinute")]
    [InlineData("""{"PublicURL ": "https://play.example.org"}""", "PublicURL ")]
    [InlineData("""{"Gildmoor": {"SilentSeconds": 45}, "silentseconds": 45}""", "Gildmoor")]
    [InlineData("""{"Kestrel": {"Limits": {"MaxConcurrentConnections": 10}}, "Logging": {"LogLevel": {"Default": "Warning"}}}""", null)]
    public void AKeyOfTheFileThatNamesNoSettingIsNamedInTheLog(string json, string? unknown)
    {
        System.IO.File.WriteAllText(File, json);
        var log = new KeptLog();
        // The body is empty on purpose: creating and disposing the server is enough to fill the
        // log, and it is read only after the server has shut down.
        using (var app = (IDisposable)GameServer.Create("http://127.0.0.1:0", folder, log: log))
        {
        }

        // The full list of warnings is compared, so a second one fails the test as surely as a
        // missing one. TrimEnd takes off the carriage return that a Windows line ending leaves
        // after the split.
        Assert.Equal(unknown is null ? [] : [$"Warning: The key \"{unknown}\" in {File} names no setting of the server, and is left aside:"
            + " docs/hosting.md lists them."], log.Text.Split('\n').Where(line => line.StartsWith("Warning", StringComparison.Ordinal)).Select(line => line.TrimEnd()));
    }

    [Fact]
    public void TheValuesThatTheSettingsTakeAreTakenAtTheirEdges()
    {
        // 30, 2 and 10000 are the lowest values that their ranges allow. The proxies mix a comma
        // with a blank and IPv4 with IPv6, and TRUE is in capitals.
        Write(new()
        {
            ["PublicUrl"] = "https://play.example.org/gildmoor/",
            ["SmtpHost"] = "10.0.0.9",
            ["SmtpPort"] = "465",
            ["SmtpUser"] = "mailer",
            ["SmtpPassword"] = "secret",
            ["MailFrom"] = "gildmoor@localhost",
            ["TrustedProxies"] = "10.0.0.5, 10.0.0.0/24 fd00::/64",
            ["SilentSeconds"] = "30",
            ["StoredGameMegabytes"] = "2",
            ["PasswordIterations"] = "10000",
            ["FORWARDEDHEADERS_ENABLED"] = "TRUE",
        });
        // Disposed as the method ends, which is before xUnit calls Dispose and the folder goes.
        using var app = (IDisposable)GameServer.Create("http://127.0.0.1:0", folder);
        var settings = ((Microsoft.AspNetCore.Builder.WebApplication)app).Services.GetRequiredService<ServerSettings>();
        // Settings set above but absent here, such as MailFrom, only have to get past the check at
        // start.
        Assert.Equal(("https://play.example.org/gildmoor/", "10.0.0.9", 465, "mailer", "10.0.0.5, 10.0.0.0/24 fd00::/64", 30, 2, 10_000),
            (settings.PublicUrl, settings.SmtpHost, settings.SmtpPort, settings.SmtpUser, settings.TrustedProxies, settings.SilentSeconds,
                settings.StoredGameMegabytes, settings.PasswordIterations));
    }

    [Fact]
    public void EverySettingDeclaresWhatItTakesOrElseItWouldNotBeRead()
    {
        // DataFolder is exempt, being the folder in which the file itself is found. Any other
        // public property added to ServerSettings without the attribute fails here by name.
        var settings = typeof(ServerSettings).GetProperties().Where(property => property.Name != nameof(ServerSettings.DataFolder));
        Assert.All(settings, property => Assert.True(property.GetCustomAttributes(typeof(SettingAttribute), false).Length == 1,
            $"{property.Name} does not say what it takes."));
    }

    private void Write(Dictionary<string, string> settings) => System.IO.File.WriteAllText(File, JsonSerializer.Serialize(settings));

    private string Refusal()
    {
        // Throws accepts exactly FormatException, not a type derived from it. Should the server
        // start after all, it is disposed at once and the assertion then fails. Port 0 lets the
        // system choose a free port.
        var refusal = Assert.Throws<FormatException>(() => ((IDisposable)GameServer.Create("http://127.0.0.1:0", folder)).Dispose());
        return refusal.Message;
    }
}
