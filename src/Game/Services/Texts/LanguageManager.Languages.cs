/*
 * Ties each Language to its English name, its native name and whether players can choose it. The
 * English name is also the link to the loaded table: GetLocalized finds a language's column by
 * looking for it among the known names, so it must match the column's name exactly.
 */
namespace Orvane.Services;

public static partial class LanguageManager
{
    /// <summary>
    /// The order of the rows is the order in which GetSupportedLangugages lists them. NoLanguage
    /// has no row.
    /// </summary>
    private static readonly OrderedDictionary<Language, (string English, string Native, bool Selectable)> Languages = new()
    {
        [Language.English] = ("English", "English", true),
        [Language.Polish] = ("Polish", "Polski", true),
        [Language.French] = ("French", "Français", true),
        [Language.German] = ("German", "Deutsch", true),
        [Language.Dutch] = ("Dutch", "Nederlands", true),
        [Language.Russian] = ("Russian", "Русский", false),
        [Language.Portuguese] = ("Portuguese", "Português", false),
        [Language.Italian] = ("Italian", "Italiano", true),
        [Language.Spanish] = ("Spanish", "Español", false),
        [Language.Finnish] = ("Finnish", "Suomalainen", false),
        [Language.Japanese] = ("Japanese", "日本語", false),
        [Language.Korean] = ("Korean", "한국어", false),
        [Language.ChineseSimplified] = ("Chinese-Simplified", "简体中文", true),
        [Language.ChineseTraditional] = ("Chinese-Traditional", "繁體中文", false),
    };

    /// <summary>The number of columns in the loaded table.</summary>
    public static int LaguagesCount => Localization.knownLanguages.Count;

    public static List<string> GetKnownLanguagesNames() => [.. Localization.knownLanguages];

    public static string GetEnglishLanguageName(Language language) => NamesOf(language).English;

    public static string GetLanguageNativeName(Language language) => NamesOf(language).Native;

    /// <summary>
    /// The comparison heeds case. With no match, FirstOrDefault gives an empty row whose key is 0,
    /// so "polish" or null comes back as NoLanguage.
    /// </summary>
    public static Language GetLanguageFromEngilshName(string? name) => Languages.FirstOrDefault(row => row.Value.English == name).Key;

    public static List<Language> GetSupportedLangugages() => [.. Languages.Keys.Where(IsLanguageSupported)];

    /// <summary>
    /// A language without a row gets the default tuple, so it counts as unsupported, without the
    /// warning that NamesOf logs.
    /// </summary>
    public static bool IsLanguageSupported(Language language) => Languages.GetValueOrDefault(language).Selectable;

    private static (string English, string Native, bool Selectable) NamesOf(Language language)
    {
        if (Languages.TryGetValue(language, out var names)) return names;
        DebugLogger.LogWarning($"Nieznany typ języka! {language}");
        return ("", "", false);
    }
}
