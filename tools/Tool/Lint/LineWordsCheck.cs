using System.Text.RegularExpressions;
using Orvane.Assets;
using Orvane.Services;

namespace Orvane.Tool;

/// <summary>
/// A line of Chinese parts no term of the glossary, so each is a text of its own or listed among the words beside the texts; and
/// what is listed there is a word that a line can keep whole.
/// </summary>
internal sealed partial class LineWordsCheck : ILintCheck
{
    public static IEnumerable<string> FaultsOf(IEnumerable<string> terms, IEnumerable<TextEntry> entries, string? list, string language)
    {
        var listed = Localization.ListedWords(list).ToList();
        var words = entries.Select(entry => entry.Text).Concat(listed).Where(Localization.IsWord).ToHashSet(StringComparer.Ordinal);
        return listed.Where(word => !Localization.IsWord(word))
            .Select(word => $"{Localization.WordsPath(language)}: \"{word}\" is not a word that a line keeps whole.")
            .Concat(terms.SelectMany(term => Ideographs().Matches(term)).Select(run => run.Value).Distinct()
                .Where(word => !words.Contains(word))
                .Select(word => $"The {language} glossary's term \"{word}\" may be parted at the end of a line; list it in " +
                    $"{Localization.WordsPath(language)}."));
    }

    public IEnumerable<string> Faults(IReadOnlyList<string> languages) => languages.SelectMany(language =>
    {
        var path = Path.Combine(Repository.Resources, Localization.WordsPath(language) + ".txt");
        return FaultsOf(Glossary.Of(language).Terms, BuiltInTexts.Entries(language), File.Exists(path) ? File.ReadAllText(path) : null,
            language);
    });

    [GeneratedRegex(@"[\u3400-\u4DBF\u4E00-\u9FFF]{2,}")]
    private static partial Regex Ideographs();
}
