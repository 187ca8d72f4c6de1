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
    public static bool LoadCSV(byte[]? bytes, bool merge = false) => LoadCSV(bytes, merge, own: null);

    /// <param name="own">
    /// The game's own table, when this one is a server's: it gives the keys that this one lacks their texts, and stands in for the
    /// texts that it does not admit.
    /// </param>
    private static bool LoadCSV(byte[]? bytes, bool merge, byte[]? own, string? source = null)
    {
        var reader = new ByteReader(bytes ?? []);
        if (ReadHeader(reader) is not { } header) return false;

        merge = (merge || mMerging) && localizationHasBeenSet && mLanguages.Length > 0;
        if (!merge) (mDictionary, mLanguages, mLanguageIndex, localizationHasBeenSet) = ([], [], -1, true);

        var checks = own == null ? null : new OwnTexts(own);
        var columns = Array.ConvertAll(header, name => checks == null || OwnTexts.IsLanguage(name) ? ColumnFor(name) : -1);
        foreach (var fields in ReadRecords(reader))
        {
            var key = fields[0];
            if (checks?.Knows(key) == false) continue;

            var known = mDictionary.GetValueOrDefault(key);
            if (known != null && !merge) Log.Warning($"Localization key '{key}' is already present");
            string?[]? texts = null;
            foreach (var (column, text) in columns.Zip(fields.Skip(1)).Where(pair => pair.First >= 0))
            {
                var language = mLanguages[column];
                texts ??= mDictionary[key] = (merge ? known : null) ?? new string?[mLanguages.Length];
                texts[column] = checks?.Admits(key, language, text) != false ? text : checks.Text(key, language);
            }
        }

        if (own != null) AddMissingKeys(own);
        checks?.Report(source ?? "the server");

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
            : downloader?.GetLocalizationFileBytes() is { } cached && IsTable(cached)
                ? LoadCSV(cached, false, BytesOf(BuiltInTexts.Table), SourceOf(cached))
                : LoadCSV(BytesOf(BuiltInTexts.Table));
        downloader?.DownloadLocalizationFile();
        return loaded;
    }

    /// <summary>A server's table as it is kept: with the address that it came from in its header's first field, which readers skip.</summary>
    public static byte[] Marked(byte[] table, string source)
    {
        var reader = new ByteReader(table);
        var header = string.Join(',', (ReadHeader(reader) ?? []).Prepend(source).Select(field => $"\"{field.Replace("\"", "\"\"")}\""));
        return [.. Encoding.UTF8.GetBytes(header + "\n"), .. table.AsSpan(Math.Min(reader.Position, table.Length))];
    }

    /// <summary>The address that a kept table came from, or whatever else its header's first field holds.</summary>
    public static string? SourceOf(byte[] table) => new ByteReader(table).ReadCSV() is [var first, ..] ? first : null;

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
