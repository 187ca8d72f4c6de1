using System.Text;

namespace Orvane.Assets;

/// <summary>One line of a text source file.</summary>
public readonly record struct TextEntry(string Key, string Text, string File);

/// <summary>Merges the text sources, which are kept by language and topic, into the one localization table.</summary>
public static class BuiltInTexts
{
    private const string Separator = " = ";

    private static readonly Lazy<string> table = new(BuildTable);

    /// <summary>The table's columns, by their English names. Each is a folder under <c>Texts</c>.</summary>
    public static IReadOnlyList<string> Languages { get; } =
        ["English", "Polish", "French", "German", "Dutch", "Italian", "Chinese-Simplified"];

    /// <summary>The comma-separated table. A text that a language lacks is given in English.</summary>
    public static string Table => table.Value;

    /// <summary>Every line written for a language, repeated keys included.</summary>
    public static IEnumerable<TextEntry> Entries(string language)
    {
        foreach (var path in BuiltInResources.Paths.Where(path => path.StartsWith($"Texts/{language}/", StringComparison.Ordinal)))
        {
            using var reader = new StreamReader(BuiltInResources.Open(path)!);
            while (reader.ReadLine() is { } line)
            {
                if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
                {
                    continue;
                }

                // A line without a separator becomes a key with no text, which the lint reports.
                var parts = line.Split(Separator, 2);
                yield return new(parts[0], parts.Length == 2 ? parts[1].Replace("\\n", "\n") : "", path);
            }
        }
    }

    private static string BuildTable()
    {
        var columns = Languages
            .Select(language => Entries(language).DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Text))
            .ToList();
        var text = new StringBuilder("Key,").AppendJoin(',', Languages).Append('\n');
        foreach (var (key, english) in columns[0])
        {
            text.Append(Quote(key)).Append(',').AppendJoin(',', columns.Select(column => Quote(column.GetValueOrDefault(key, english))));
            text.Append('\n');
        }

        return text.ToString();
    }

    private static string Quote(string field) => $"\"{field.Replace("\"", "\"\"")}\"";
}
