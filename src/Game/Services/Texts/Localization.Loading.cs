using System.Text;
using Orvane.Assets;

namespace Orvane.Services;

public static partial class Localization
{
    private static bool mMerging;

    /// <summary>Stands in for both the cached and the built-in table: gives the bytes of a resource by name.</summary>
    public static Func<string, byte[]?>? loadFunction { get; set; }

    /// <summary>Has the next lookup read the table again.</summary>
    public static void Refresh()
    {
        Log.Info("Refresh localization file");
        localizationHasBeenSet = false;
        if (mLanguage != "") LoadAndSelect(mLanguage);
    }

    public static bool LoadDictionary(string value)
    {
        if (!localizationHasBeenSet && LoadTable()) return true;

        value = value == "" ? mLanguage : value;
        if (value == "" || (loadFunction == null ? BytesOf(Resources.Text(value)) : loadFunction(value)) is not { } bytes) return false;
        Set(value, bytes);
        return true;
    }

    /// <summary>
    /// Whether the bytes are a table with texts in a language we know, as opposed to, say, a web page with a comma in it.
    /// </summary>
    public static bool IsTable(byte[]? bytes) =>
        bytes != null && new ByteReader(bytes) is var reader && ReadHeader(reader) is [var first, ..]
        && LanguageManager.GetLanguageFromEngilshName(first) != Language.NoLanguage && ReadRecords(reader).Any();

    /// <param name="merge">Adds the table's languages and keys to those there are.</param>
    public static bool LoadCSV(byte[]? bytes, bool merge = false) => LoadCSV(bytes, merge, fallback: null);

    /// <param name="fallback">A table that gives the keys this one lacks their texts.</param>
    private static bool LoadCSV(byte[]? bytes, bool merge, byte[]? fallback)
    {
        var reader = new ByteReader(bytes ?? []);
        if (ReadHeader(reader) is not { } header) return false;

        merge = (merge || mMerging) && localizationHasBeenSet && mLanguages.Length > 0;
        if (!merge) (mDictionary, mLanguages, mLanguageIndex, localizationHasBeenSet) = ([], [], -1, true);

        var columns = Array.ConvertAll(header, ColumnFor);
        foreach (var fields in ReadRecords(reader))
        {
            var known = mDictionary.GetValueOrDefault(fields[0]);
            if (known != null && !merge) Log.Warning($"Localization key '{fields[0]}' is already present");
            var texts = mDictionary[fields[0]] = (merge ? known : null) ?? new string?[mLanguages.Length];
            foreach (var (column, text) in columns.Zip(fields.Skip(1))) texts[column] = text;
        }

        if (fallback != null) AddMissingKeys(fallback);

        // A listener may load a table of its own, which is then merged.
        if (!mMerging)
        {
            mMerging = true;
            Localized();
            mMerging = false;
        }

        return true;
    }

    private static void EnsureLoaded()
    {
        if (!localizationHasBeenSet) LoadDictionary(StoredLanguage);
    }

    private static bool LoadTable()
    {
        // Making the downloader reports the current language, which may already load the table.
        var downloader = loadFunction == null && App.IsRunning ? LocalizationDownloader.Instance : null;
        if (localizationHasBeenSet) return mLanguages.Length > 0;

        localizationHasBeenSet = true;
        // A table from a server older than the game lacks the game's newest keys, which keep their built-in texts.
        var loaded = loadFunction != null ? LoadCSV(loadFunction(LocalizationFileName))
            : downloader?.GetLocalizationFileBytes() is { } cached && IsTable(cached) ? LoadCSV(cached, false, BytesOf(BuiltInTexts.Table))
            : LoadCSV(BytesOf(BuiltInTexts.Table));
        downloader?.DownloadLocalizationFile();
        return loaded;
    }

    private static byte[]? BytesOf(string? text) => text == null ? null : Encoding.UTF8.GetBytes(text);

    private static string[]? ReadHeader(ByteReader reader) =>
        reader.ReadCSV() is [_, .. { Count: > 0 } names] && names.Distinct().Count() == names.Count ? [.. names] : null;

    private static IEnumerable<List<string>> ReadRecords(ByteReader reader)
    {
        while (reader.ReadCSV() is { } fields)
        {
            if (fields is [not "", _, ..]) yield return fields;
        }
    }

    /// <summary>
    /// Adds the keys of the table that the loaded one lacks, with their texts in the languages that both have; the loaded table's
    /// first language falls back to the other table's first.
    /// </summary>
    private static void AddMissingKeys(byte[] bytes)
    {
        var reader = new ByteReader(bytes);
        if (ReadHeader(reader) is not { } header) return;

        var columns = Array.ConvertAll(header, name => Array.IndexOf(mLanguages, name));
        foreach (var fields in ReadRecords(reader).Where(fields => !mDictionary.ContainsKey(fields[0])))
        {
            var texts = mDictionary[fields[0]] = new string?[mLanguages.Length];
            foreach (var (column, text) in columns.Zip(fields.Skip(1)).Where(pair => pair.First >= 0)) texts[column] = text;
            texts[0] ??= fields[1];
        }
    }

    /// <summary>A new language gets a last column, filled with the texts of the first.</summary>
    private static int ColumnFor(string languageName)
    {
        if (!HasLanguage(languageName))
        {
            mLanguages = [.. mLanguages, languageName];
            mDictionary = mDictionary.ToDictionary(row => row.Key, row => (string?[])[.. row.Value, row.Value[0]]);
        }

        return Array.IndexOf(mLanguages, languageName);
    }
}
