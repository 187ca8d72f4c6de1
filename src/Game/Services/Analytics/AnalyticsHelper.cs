/*
 * Passes usage events and user properties to the current Service, which writes to the local log
 * unless another one is assigned. Both kinds of report go through Guarded, which turns an
 * exception into a warning. The remaining methods read preferences for the user properties and
 * clean names and parameter tables.
 */
namespace Orvane.Services;

/// <summary>Events go to the engine's service; the cloud takes user properties only.</summary>
[Flags]
public enum AnalitycsProvider { None = 0, Engine = 1, Cloud = 2 }

/// <summary>Reports usage. A report that fails is logged and never disturbs play.</summary>
public static partial class AnalyticsHelper
{
    private const AnalitycsProvider allProviders = AnalitycsProvider.Engine | AnalitycsProvider.Cloud;

    /// <summary>
    /// When the app stops, a log service replaces whatever was assigned, so later reports stay in
    /// the local log.
    /// </summary>
    static AnalyticsHelper() => App.OnStop(() => Service = new LogAnalyticsService());

    /// <summary>
    /// Read anew at each report, so a replacement takes effect from the next one.
    /// </summary>
    public static IAnalyticsService Service { get; set; } = new LogAnalyticsService();

    public static bool IsCloudAvailable()
    {
        Log.Info("Checking the cloud back end.");
        // A null, empty or blank id counts as no project; LogAnalyticsService has null and so
        // gives false.
        var available = !string.IsNullOrWhiteSpace(Service.ProjectId);
        if (!available) Log.Info("The cloud back end has no project.");
        return available;
    }

    public static void LogEvent(string eventName, Dictionary<string, object>? parameters = null, AnalitycsProvider provider = allProviders)
    {
        // Without the Engine flag nothing is sent, so Cloud alone has no effect here. Null
        // parameters become an empty dictionary, which spares services a null check.
        if (provider.HasFlag(AnalitycsProvider.Engine)) Guarded(() => Service.SendEvent(eventName, parameters ?? []));
    }

    public static void SetAnalyticsProperty(string name, string? value)
    {
        // An empty value is skipped, so it can't clear a property that was set earlier.
        if (!string.IsNullOrEmpty(value)) Guarded(() => Service.SetUserProperty(name, value));
    }

    public static void UpdateProperties()
    {
        UpdateInflunaceIconSetting();
        UpdateColorblind();
        UpdateCurrentPlatform();
        UpdateCurrentLanguage();
    }

    public static void UpdateInflunaceIconSetting() =>
        SetAnalyticsProperty(InfluanceIconSetPropertyName, $"{GlobalPrefs.OriginalInfluenceIconPreffered}");

    public static void UpdateColorblind() => SetAnalyticsProperty(ColorblindPropertyName, $"{GlobalPrefs.ColorblindModeOn}");

    public static void UpdateCurrentPlatform() => SetAnalyticsProperty(PlatformPropertyName, PlatformVerifier.PlatformName);

    public static void UpdateCurrentLanguage() => SetAnalyticsProperty(LanguagePropertyName, Localization.language);

    /// <summary>
    /// Spaces and hyphens become underscores, then all but ASCII letters, digits and underscores
    /// are dropped: "Enter_" with "Shop-List 2!" gives Enter_Shop_List_2. The prefix is not
    /// cleaned, and a null in either place gives an empty name.
    /// </summary>
    public static string GetLegalAnalyticsName(string? namePrefix, string? mainEventName) => namePrefix is null || mainEventName is null
        ? ""
        : namePrefix + string.Concat(mainEventName.Replace(' ', '_').Replace('-', '_')
            .Where(c => c == '_' || char.IsAsciiLetterOrDigit(c)));

    /// <summary>The entries that a service can take, under legal names.</summary>
    public static Dictionary<string, object>? GetParametersDictionaryFromHashtable(IDictionary? table) => table?.Keys.Cast<object>()
        .Select(key => (Name: GetLegalAnalyticsName("", key.ToString()), Value: table[key]))
        .Where(entry => entry is { Name: not "", Value: string or int or long or float or double })
        .DistinctBy(entry => entry.Name).ToDictionary(entry => entry.Name, entry => entry.Value!);

    /// <summary>
    /// Catches whatever the action throws while it runs; calls may be nested, and the innermost one
    /// then logs the failure.
    /// </summary>
    private static void Guarded(Action report)
    {
        try
        {
            report();
        }
        catch (Exception error)
        {
            Log.Warning($"A usage report failed. {error.Message}");
        }
    }
}
