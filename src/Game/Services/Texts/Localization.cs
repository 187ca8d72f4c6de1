/*
 * Turns text keys into the strings that are shown, and holds the static state that loading,
 * overrides and language changes share. Get makes sure that a table is loaded, finds the column of
 * the current language, then tries the overrides, the key's row and the single-language texts, in
 * that order. The column is cached in mLanguageIndex, where -1 means that it must be looked up
 * again, so whatever replaces mLanguages has to reset it. Loads and language changes end in
 * Localized, which refreshes the labels before it calls the listeners.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvane.Services;

/// <summary>The table of all texts, a column for each language. It loads on first use; a missing text shows as its key.</summary>
public static partial class Localization
{
    public const string LocalizationFileName = "Localization Gildmoor - ForImport";

    private const string languageKey = "Language";
    internal const string defaultLanguage = "English";

    private static readonly Dictionary<string, string> mReplacement = [];
    private static Dictionary<string, string?[]> mDictionary = [];
    private static Dictionary<string, string> mOldDictionary = [];
    private static string[] mLanguages = [];
    private static string mLanguage = "";
    private static int mLanguageIndex = -1;

    static Localization() => App.OnStop(() =>
    {
        (mDictionary, mOldDictionary, mLanguages, mLanguage, mLanguageIndex) = ([], [], [], "", -1);
        (localizationHasBeenSet, onLocalize, loadFunction) = (false, null, null);
        ClearReplacements();
    });

    /// <summary>Raised after a load or a change of language.</summary>
    public static event Action? onLocalize;

    private static void Localized()
    {
        // Reading Words can itself load the table when localizationHasBeenSet is false, as it is
        // after Refresh.
        Engine.Label.KeepWhole(Words);
        LocalizedText.LocalizeLive();
        App.Guard(onLocalize);
    }

    /// <summary>
    /// LoadTable sets this before it reads, so that lookups made during the load do not start
    /// another; it stays true when the load fails, which is then not retried.
    /// </summary>
    public static bool localizationHasBeenSet { get; private set; }

    public static bool isActive => true;

    /// <summary>The English name of the current language.</summary>
    public static string language
    {
        get
        {
            // The name is assigned before the call, so a listener that reads the language
            // meanwhile gets it and does not come back here.
            if (mLanguage == "") LoadAndSelect(mLanguage = StoredLanguage);
            return mLanguage;
        }
        set
        {
            if (value != mLanguage) LoadAndSelect(mLanguage = value);
        }
    }

    public static IReadOnlyList<string> knownLanguages
    {
        get
        {
            EnsureLoaded();
            return mLanguages;
        }
    }

    [AllowNull]
    public static Dictionary<string, string?[]> dictionary
    {
        get
        {
            EnsureLoaded();
            return mDictionary;
        }
        set => (localizationHasBeenSet, mDictionary) = (value != null, value ?? []);
    }

    private static string StoredLanguage => Prefs.GetString(languageKey, defaultLanguage);

    /// <param name="languageIndex">A column, or -1 for the current language.</param>
    public static string Get(string? key, int languageIndex = -1)
    {
        if (string.IsNullOrEmpty(key)) return "";
        if (knownLanguages.Count == 0)
        {
            Log.Error("No localization data present for key");
            return key;
        }

        var column = languageIndex < 0 ? CurrentColumn() : languageIndex;
        // A blank cell or a column out of range falls back to the first column: with the row
        // ["Coin", ""], column 1 gives "Coin". A row whose first cell is blank too gives "", not
        // the key.
        return mReplacement.GetValueOrDefault(key) ?? (mDictionary.TryGetValue(key, out var texts)
            ? texts.ElementAtOrDefault(column) is { Length: > 0 } text ? text : texts[0] ?? ""
            : mOldDictionary.GetValueOrDefault(key, key));
    }

    public static string Localize(string key) => Get(key);

    public static string Format(string key, params object?[] parameters) => LanguageManager.Format(Get(key), parameters);

    public static bool Exists(string key) =>
        new[] { key + " Mobile", key }.Any(name => dictionary.ContainsKey(name) || mOldDictionary.ContainsKey(name));

    public static bool HasLanguage(string languageName) => mLanguages.Contains(languageName);

    public static bool SelectLanguage(string languageName)
    {
        // With an empty table only single-language texts can be in use, so this stops before they
        // are cleared below.
        mLanguageIndex = mDictionary.Count == 0 ? -1 : Array.IndexOf(mLanguages, languageName);
        if (mLanguageIndex < 0) return false;

        mOldDictionary = [];
        Prefs.SetString(languageKey, mLanguage = languageName);
        Localized();
        return true;
    }

    /// <summary>A language that the table lacks gives false and leaves the table, whose first column is then used.</summary>
    public static bool LoadAndSelect(string value)
    {
        if (value == "")
        {
            mLanguageIndex = -1;
            if (mOldDictionary.Count == 0) Prefs.DeleteKey(languageKey);
            return mOldDictionary.Count > 0;
        }

        // A filled table is not loaded again. LoadDictionary may have found only a single-language
        // resource, which SelectLanguage refuses, hence the second test.
        return (mDictionary.Count > 0 || LoadDictionary(value)) && (SelectLanguage(value) || mOldDictionary.Count > 0);
    }

    /// <summary>
    /// An unknown language falls back to column 0 and takes its name, so the warning is not
    /// repeated at each lookup; the stored preference is left alone.
    /// </summary>
    private static int CurrentColumn()
    {
        // Read first, because the getter may load the table and set mLanguageIndex.
        var wanted = language;
        if (mLanguageIndex < 0 && (mLanguageIndex = Array.IndexOf(mLanguages, wanted)) < 0)
        {
            (mLanguageIndex, mLanguage) = (0, mLanguages[0]);
            Log.Warning("Language not found: " + wanted);
        }

        return mLanguageIndex;
    }
}
