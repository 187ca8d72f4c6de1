namespace Orvane.Services;

public static partial class Localization
{
    /// <summary>Overrides a key in every language; an empty value lifts the override.</summary>
    public static void ReplaceKey(string key, string? value)
    {
        if (string.IsNullOrEmpty(value)) mReplacement.Remove(key);
        else mReplacement[key] = value;
    }

    public static void ClearReplacements() => mReplacement.Clear();

    /// <summary>Gives a text to a key that the table lacks.</summary>
    public static void Set(string key, string value) => mOldDictionary[key] = value;

    /// <summary>Switches to the texts of a single language.</summary>
    public static void Set(string languageName, Dictionary<string, string> texts)
    {
        Prefs.SetString(languageKey, mLanguage = languageName);
        (mOldDictionary, mLanguages, mLanguageIndex, localizationHasBeenSet) = (texts, [languageName], -1, true);
        Localized();
    }

    public static void Set(string languageName, byte[] bytes) => Set(languageName, new ByteReader(bytes).ReadDictionary());

    /// <summary>Switches to the single-language resource that bears the language's name.</summary>
    public static void Load(string resource) => Set(Path.GetFileName(resource), BytesOf(Resources.Text(resource)) ?? []);

    /// <summary>Sets one cell of the table, adding its row and column as needed.</summary>
    public static void Set(string languageName, string key, string text)
    {
        EnsureLoaded();
        var column = ColumnFor(languageName);
        mDictionary.TryAdd(key, [text, .. new string?[mLanguages.Length - 1]]);
        mDictionary[key][column] = text;
    }
}
