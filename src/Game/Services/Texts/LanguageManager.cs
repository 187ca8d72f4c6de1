using System.Globalization;
using System.Text.RegularExpressions;
using static Orvane.Services.PlatformVerifier;

namespace Orvane.Services;

/// <summary>The families of keys; each has its prefix.</summary>
public enum LocalizationKeyType { NoType, Release, Beta }

/// <summary>Looks texts up by key. A key may be given with or without its prefix.</summary>
public static partial class LanguageManager
{
    private static readonly string[] Suffixes =
        [.. Enum.GetValues<PlatformType>().Select(GetPlatformSpecificSuffix).Where(suffix => suffix != "")];

    public static LocalizationKeyType CurrentLocalizationType => LocalizationKeyType.Beta;

    private static string Prefix => GetPrefixForType(CurrentLocalizationType);

    public static string GetLocalized(string? key) => GetLocalizedWithLangugeIndex(key, -1);

    /// <summary>The text in a language other than the one in use; a language that the table lacks gives its first column.</summary>
    public static string GetLocalized(string? key, Language language) =>
        GetLocalizedWithLangugeIndex(key, Math.Max(0, GetKnownLanguagesNames().IndexOf(GetEnglishLanguageName(language))));

    public static string GetDefaultLanguageTranlationForKey(string? key) => GetLocalizedWithLangugeIndex(key, 0);

    public static string GetLocalizedWithLangugeIndex(string? key, int languageIndex) =>
        Localization.Get(GetModifiedKey(key), languageIndex);

    public static string GetLocalizedWorkerName(WorkerType workerType) => GetLocalized(workerType == WorkerType.GhostBaseWorker
        ? "LKey_Spectral Worker"
        : LocalizationHelper.GetBaseLocalizationKeyForMinionWorkerType(workerType));

    /// <summary>Fills a text's placeholders. Texts are data and can be downloaded, so a broken one is logged and shown as it is.</summary>
    public static string Format(string text, params object?[] arguments)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, arguments);
        }
        catch (FormatException)
        {
            Log.Error($"The text \"{text}\" cannot be filled with {arguments.Length} values.");
            return text;
        }
    }

    /// <summary>The key as the table has it.</summary>
    public static string GetModifiedKey(string? key) =>
        string.IsNullOrEmpty(key) ? "" : RemoveAnySuffix(key.StartsWith(Prefix, StringComparison.Ordinal) ? key : Prefix + key);

    public static string RemoveAnyPrefix(string? text) =>
        text?.StartsWith(Prefix, StringComparison.Ordinal) == true ? text[Prefix.Length..] : text ?? "";

    public static string RemoveAnySuffix(string? text) =>
        Suffixes.Aggregate(text ?? "", (rest, suffix) => rest.EndsWith(suffix, StringComparison.Ordinal) ? rest[..^suffix.Length] : rest);

    public static string GetPrefixForType(LocalizationKeyType type) => type == LocalizationKeyType.Beta ? "LKey_" : "";

    public static string GetPlatformSpecificSuffix() => GetPlatformSpecificSuffix(CurrentPlatformType);

    public static string GetPlatformSpecificSuffix(PlatformType platform) => platform switch
    {
        PlatformType.WindowsStore or PlatformType.Steam or PlatformType.MacAppStore => "_PC",
        PlatformType.NintendoSwitch => "_Nintendo",
        PlatformType.Xbox => "_Xbox",
        _ => "",
    };

    public static string[] SplitCamelCase(string text) => BeforeCapitals().Split(text);

    [GeneratedRegex("(?<!^)(?=[A-Z])")]
    private static partial Regex BeforeCapitals();
}
