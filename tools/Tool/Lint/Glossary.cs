using System.Text.RegularExpressions;

namespace Orvane.Tool;

/// <summary>
/// What a language's glossary settles for the lint: the one apostrophe its texts write, from a line "Apostrophe: ’", the texts
/// that read as the English ones do, each in backquotes under the heading "Kept as in English", and the language's column of the
/// table of terms, and what it quotes in double quotes as the language's texts write it.
/// </summary>
internal sealed partial record Glossary(char? Apostrophe, IReadOnlySet<string> KeptAsInEnglish, IReadOnlyList<string> Terms,
    IReadOnlyList<string> Quotes)
{
    private const string KeptHeading = "## Kept as in English";

    public static string PathOf(string language) => language == "English"
        ? Path.Combine(Repository.Root, "docs", "glossary.md")
        : Path.Combine(Repository.Root, "docs", "glossaries", $"{language}.md");

    /// <summary>The language's glossary; one that is not written settles nothing.</summary>
    public static Glossary Of(string language) =>
        File.Exists(PathOf(language)) ? Parse(File.ReadAllText(PathOf(language))) : new(null, new HashSet<string>(), [], []);

    public static Glossary Parse(string markdown)
    {
        var lines = markdown.Split('\n').Select(line => line.TrimEnd('\r')).ToList();
        var kept = lines.SkipWhile(line => line != KeptHeading).Skip(1).TakeWhile(line => !line.StartsWith("#", StringComparison.Ordinal))
            .SelectMany(line => Quoted().Matches(line)).Select(quote => quote.Groups[1].Value);
        var apostrophe = lines.Select(line => ApostropheLine().Match(line)).FirstOrDefault(match => match.Success);
        var terms = lines.Where(line => line.StartsWith("| ", StringComparison.Ordinal)).Skip(1).Select(line => line.Split('|'))
            .Where(cells => cells.Length >= 4).Select(cells => cells[2].Trim());
        var quotes = lines.SelectMany(line => DoubleQuoted().Matches(line)).Select(quote => quote.Groups[1].Value);
        return new(apostrophe?.Groups[1].Value[0], kept.ToHashSet(StringComparer.Ordinal), [.. terms], [.. quotes]);
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();

    [GeneratedRegex("\"([^\"]+)\"")]
    private static partial Regex DoubleQuoted();

    [GeneratedRegex(@"^Apostrophe: (['’])")]
    private static partial Regex ApostropheLine();
}
