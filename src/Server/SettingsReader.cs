using System.Collections;
using System.Reflection;
using Microsoft.Extensions.Configuration.EnvironmentVariables;
using Microsoft.Extensions.Configuration.Json;
using Microsoft.Extensions.FileProviders;

namespace Orvane.Server;

/// <summary>
/// Reads the settings once, at start, and checks them there as options validation on start does: every value against what its
/// setting takes, all of them at once, each that is wrong named as the operator wrote it, in the environment or in a file.
/// </summary>
internal static class SettingsReader
{
    public const string FileName = "appsettings.json";

    private const string Prefix = "GILDMOOR_";

    private static readonly PropertyInfo[] Settings =
        [.. typeof(ServerSettings).GetProperties().Where(property => property.GetCustomAttribute<SettingAttribute>() is not null)];

    // The framework reads these itself, and takes a value that it does not know for "no" without a word.
    private static readonly (string Key, string Variable, SettingAttribute Takes)[] FrameworkSettings =
        [("FORWARDEDHEADERS_ENABLED", "ASPNETCORE_FORWARDEDHEADERS_ENABLED", new SwitchAttribute())];

    // The sections of the settings file that the framework reads itself: the web server's, with its certificate, and the log's;
    // and the addresses, which --urls writes into every source of the settings.
    private static readonly HashSet<string> FrameworkSections = new(["Kestrel", "Logging", "urls"], StringComparer.OrdinalIgnoreCase);

    /// <summary>The settings, or else a <see cref="FormatException"/> that names every value which its setting does not take.</summary>
    /// <param name="warnings">What does not stop the server but is told to its operator: variables that name no setting.</param>
    public static ServerSettings Read(IConfigurationRoot configuration, out List<string> warnings)
    {
        var settings = new ServerSettings();
        List<string> mistakes = [];
        foreach (var (key, variable, takes, property) in Settings.Select(property =>
                (property.Name, Prefix + property.Name, property.GetCustomAttribute<SettingAttribute>()!, (PropertyInfo?)property))
            .Concat(FrameworkSettings.Select(setting => (setting.Key, setting.Variable, setting.Takes, (PropertyInfo?)null))))
        {
            if (configuration[key] is not { } text)
            {
                // A list or a section, as JSON and variables with "__" write them, would be left aside without a word.
                if (configuration.GetSection(key).GetChildren().Any())
                    mistakes.Add($"{Source(configuration, key, variable)} takes {takes.Takes}, in one value, not a list or a section.");
                continue;
            }

            if (takes.Read(text) is not { } value)
                mistakes.Add($"{Source(configuration, key, variable)} takes {takes.Takes}, not '{text}'.");
            else
                property?.SetValue(settings, value);
        }

        foreach (var property in Settings)
        {
            if (property.GetCustomAttribute<NeedsAttribute>() is { } needs && configuration[property.Name] is not null
                && configuration[needs.Setting] is null)
            {
                mistakes.Add($"{Source(configuration, property.Name, Prefix + property.Name)} is set without {Prefix + needs.Setting},"
                    + $" {needs.What}: set both, or neither.");
            }
        }

        mistakes.AddRange(Contradictions(configuration, settings));
        if (mistakes.Count > 0)
            throw new FormatException(string.Join(' ', mistakes));

        warnings = [.. Environment.GetEnvironmentVariables().Keys.Cast<string>().Order(StringComparer.Ordinal)
            .Where(name => name.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase) && name[Prefix.Length..] is var key
                // A name of sections is the framework's, such as GILDMOOR_Kestrel__Certificates__Default__Path.
                && !key.Contains("__", StringComparison.Ordinal)
                && !Settings.Any(property => property.Name.Equals(key, StringComparison.OrdinalIgnoreCase)))
            .Select(name => $"{name} names no setting of the server, and is left aside: docs/hosting.md lists them.")
            .Concat(UnknownKeys(configuration))];
        return settings;
    }

    /// <summary>The keys of the settings file that name neither a setting nor a section that the framework reads.</summary>
    private static IEnumerable<string> UnknownKeys(IConfigurationRoot configuration)
    {
        foreach (var file in configuration.Providers.OfType<JsonConfigurationProvider>())
        {
            var path = file.Source.FileProvider is PhysicalFileProvider folder ? Path.Combine(folder.Root, file.Source.Path!) : file.Source.Path;
            foreach (var key in file.GetChildKeys([], null).Distinct(StringComparer.OrdinalIgnoreCase).Order(StringComparer.Ordinal)
                .Where(key => !Settings.Any(property => property.Name.Equals(key, StringComparison.OrdinalIgnoreCase))
                    && !FrameworkSettings.Any(setting => setting.Key.Equals(key, StringComparison.OrdinalIgnoreCase))
                    && !FrameworkSections.Contains(key)))
            {
                yield return $"The key \"{key}\" in {path} names no setting of the server, and is left aside: docs/hosting.md lists them.";
            }
        }
    }

    /// <summary>Connections that the machine's limit of open files cannot hold, or that one address may open beyond all.</summary>
    private static IEnumerable<string> Contradictions(IConfigurationRoot configuration, ServerSettings settings)
    {
        const string Raise = "ulimit -n, or with LimitNOFILE in the server's systemd unit, as docs/hosting.md shows";
        var most = configuration[nameof(ServerSettings.MostConnections)] is null ? null
            : Source(configuration, nameof(ServerSettings.MostConnections), Prefix + nameof(ServerSettings.MostConnections));
        if (ConnectionLimits.DescriptorLimit() is { } limit
            && (ConnectionLimits.Room(limit) < ServerSettings.OneGame || settings.MostConnections > ConnectionLimits.Room(limit)))
        {
            var reserve = $"the limit of open files, {limit}, holds {ConnectionLimits.Room(limit)} connections beside the"
                + $" {ConnectionLimits.Reserve(limit)} files that the server keeps for its database, its log and the runtime";
            yield return most is null
                ? $"{reserve}, too few to serve: raise the limit to 4096 or more with {Raise}."
                : $"{most} asks for {settings.MostConnections} connections, and {reserve}: set fewer, or raise the limit with {Raise}.";
        }

        if (configuration[nameof(ServerSettings.ConnectionsPerAddress)] is not null
            && settings.ConnectionsPerAddress > settings.MostConnections)
        {
            var perAddress = Source(configuration, nameof(ServerSettings.ConnectionsPerAddress),
                Prefix + nameof(ServerSettings.ConnectionsPerAddress));
            yield return $"{perAddress} lets one address open {settings.ConnectionsPerAddress} connections, more than the"
                + $" {settings.MostConnections} that the server holds in all{(most is null ? "" : $", as {most} sets")}: set it to"
                + $" {settings.MostConnections} or fewer.";
        }
    }

    /// <summary>
    /// Reads <see cref="FileName"/> from the data folder, in place of the folder that the server happens to be started in. Where
    /// only that folder has one, as earlier servers read it, it is read still, and <paramref name="warning"/> asks to move it.
    /// </summary>
    public static void ReadFileOf(ConfigurationManager configuration, string dataFolder, out string? warning)
    {
        var (file, before) = (Path.Combine(Path.GetFullPath(dataFolder), FileName), Path.GetFullPath(FileName));
        warning = null;
        if (!File.Exists(file) && File.Exists(before))
        {
            warning = $"The settings were read from {before}, in the folder that the server was started in, as earlier servers did:"
                + $" move the file into the data folder, as {file}, where the server looks for it.";
            file = before;
        }

        // The file is read once, as every other setting is: a change to it takes effect at the next start.
        var source = new JsonConfigurationSource { Path = file, Optional = true, ReloadOnChange = false };
        source.ResolveFileProvider();
        var sources = configuration.Sources;
        var framework = sources.OfType<JsonConfigurationSource>().ToList();
        var at = framework.Count > 0 ? sources.IndexOf(framework[0]) : 0;
        framework.ForEach(each => sources.Remove(each));
        sources.Insert(at, source);
    }

    /// <summary>Where the value of a setting was written: the environment variable by its name, or the file and its key.</summary>
    private static string Source(IConfigurationRoot configuration, string key, string variable)
    {
        foreach (var provider in configuration.Providers.Reverse())
        {
            if (!provider.TryGet(key, out var value) && !provider.GetChildKeys([], key).Any())
                continue;
            if (provider is FileConfigurationProvider { Source: var file })
                return $"{key} in {(file.FileProvider is PhysicalFileProvider folder ? Path.Combine(folder.Root, file.Path!) : file.Path)}";
            if (provider is EnvironmentVariablesConfigurationProvider)
            {
                var environment = Environment.GetEnvironmentVariables().Cast<DictionaryEntry>().ToList();
                return new[] { variable, key, $"ASPNETCORE_{key}", $"DOTNET_{key}" }.SelectMany(name => environment.Where(entry =>
                        ((string)entry.Key).Equals(name, StringComparison.OrdinalIgnoreCase) && (string?)entry.Value == value))
                    .Select(entry => (string)entry.Key).FirstOrDefault() ?? variable;
            }

            return key;
        }

        return variable;
    }
}
