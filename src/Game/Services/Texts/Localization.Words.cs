namespace Orvane.Services;

public static partial class Localization
{
    /// <summary>
    /// The words that a line of Chinese keeps whole: every text that is one word, as the names of the game's things and buttons
    /// are, and those listed for a language beside its texts, such as the glossary's terms.
    /// </summary>
    public static IEnumerable<string> Words => dictionary.Values.SelectMany(texts => texts).OfType<string>()
        .Concat(knownLanguages.Select(WordsPath).Where(Resources.Exists).SelectMany(path => ListedWords(Resources.Text(path))))
        .Where(IsWord).Distinct();

    /// <summary>The resource that lists the words of a language, one a line, which its texts do not give one a text.</summary>
    public static string WordsPath(string language) => $"Texts/Words/{language}";

    /// <summary>Whether a text is a word of Chinese characters alone, as a name in a line of other words is.</summary>
    public static bool IsWord(string? text) =>
        text is { Length: >= 2 and <= Engine.Label.LongestWord } && text.All(character => character is >= '\u3400' and <= '\u9FFF');

    /// <summary>The lines of a list of words, without its comments.</summary>
    public static IEnumerable<string> ListedWords(string? list) =>
        (list ?? "").Split('\n').Select(line => line.Trim()).Where(line => line.Length > 0 && !line.StartsWith('#'));
}
