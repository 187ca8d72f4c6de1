/*
 * Runs small tables of rules over the text entries of each language and turns every hit into a
 * sentence. FaultsOf judges a language by itself, and FaultsOfTranslation sets it against the
 * English; Faults joins the two and leaves out the comparison for English itself. The Mark pattern
 * decides what is markup both for the comparison and for Unmarked, which TypographyCheck uses too,
 * so a change to it reaches both checks.
 */
using System.Text;
using System.Text.RegularExpressions;
using Orvane.Assets;
using Orvane.Services;

namespace Orvane.Tool;

/// <summary>Every text is written once, by a person, and each translation agrees with the English in what code relies on.</summary>
internal sealed partial class TextQualityCheck : ILintCheck
{
    /// <summary>
    /// Shorter sentences are not compared, so a name or brief phrase may read the same in both
    /// languages.
    /// </summary>
    private const int WordsOfASentence = 5;

    /// <summary>
    /// A complaint continues a sentence that begins with the file and the key, and the full stop is
    /// added later. An entry that breaks two rules gets two lines.
    /// </summary>
    private static readonly (Func<TextEntry, bool> IsFaulty, string Complaint)[] Rules =
    [
        (entry => LanguageManager.GetModifiedKey(entry.Key) != entry.Key, "can never be looked up"),
        (entry => string.IsNullOrWhiteSpace(entry.Text), "is empty"),
        (entry => entry.Text.Contains("LKey_") || IsMadeFromKey(entry), "is made from its key"),
        (entry => ArgumentCount(entry.Text) < 0, "has a broken placeholder"),
    ];

    /// <summary>
    /// English is null for an unknown key. The later rules test for that, so such an entry draws
    /// only the first complaint.
    /// </summary>
    private static readonly (Func<string, string?, bool> IsFaulty, string Complaint)[] TranslationRules =
    [
        (static (_, english) => english is null, "is not an English key"),
        (static (text, english) => english != null && !MarksOf(text).SequenceEqual(MarksOf(english)), "differs in placeholders or markup"),
        (static (text, english) =>
            english != null && Sentences(text).Intersect(Sentences(english)).Any(), "has a sentence left in English"),
    ];

    /// <summary>How many values the text takes; -1 when it cannot be filled.</summary>
    public static int ArgumentCount(string text)
    {
        // The minimum is the highest index plus one: "{0} of {2}" takes 3 values, a text without
        // placeholders 0, and the unclosed "{0" gives -1.
        try
        {
            return CompositeFormat.Parse(text).MinimumArgumentCount;
        }
        catch (FormatException)
        {
            return -1;
        }
    }

    public static IEnumerable<string> FaultsOf(IReadOnlyList<TextEntry> entries) =>
    [
        .. entries.GroupBy(entry => entry.Key).Where(same => same.Count() > 1)
            .Select(same => $"{same.Key} stands more than once: {string.Join(", ", same.Select(entry => entry.File))}."),
        .. from entry in entries from rule in Rules where rule.IsFaulty(entry) select $"{entry.File}: {entry.Key} {rule.Complaint}.",
    ];

    public static IEnumerable<string> FaultsOfTranslation(string language, IReadOnlyList<TextEntry> entries,
        IReadOnlyList<TextEntry> english)
    {
        // A lookup accepts repeated keys and answers an unknown one with an empty sequence, from
        // which FirstOrDefault makes the null that TranslationRules expects.
        var originals = english.ToLookup(entry => entry.Key, entry => entry.Text);
        return
        [
            .. english.Select(entry => entry.Key).Except(entries.Select(entry => entry.Key))
                .Select(key => $"{key} has no {language} text."),
            .. from entry in entries
               from rule in TranslationRules
               where rule.IsFaulty(entry.Text, originals[entry.Key].FirstOrDefault())
               select $"{entry.File}: {entry.Key} {rule.Complaint}.",
        ];
    }

    /// <summary>The text without its placeholders and markup.</summary>
    public static string Unmarked(string text) => Mark().Replace(text, "");

    public IEnumerable<string> Faults(IReadOnlyList<string> languages) => languages.SelectMany(language =>
        FaultsOf([.. BuiltInTexts.Entries(language)]).Concat(
            language == "English" ? [] : FaultsOfTranslation(language, [.. BuiltInTexts.Entries(language)],
                [.. BuiltInTexts.Entries("English")])));

    // A key that is plain words, such as "Single Game", may well be its own text; one that reads as code may not.
    private static bool IsMadeFromKey(TextEntry entry) => LanguageManager.RemoveAnyPrefix(entry.Key) is var name
        && (name == entry.Text ? CodeWord() : CodeEnding()).IsMatch(name) && LettersOf(name) == LettersOf(entry.Text);

    /// <summary>
    /// Lets IsMadeFromKey see through spaces, punctuation and case: "FriendTitle" and "Friend
    /// title" both become "friendtitle".
    /// </summary>
    private static string LettersOf(string text) => string.Concat(text.Where(char.IsLetterOrDigit)).ToLowerInvariant();

    /// <summary>
    /// Sorted, so a translation may reorder its placeholders, but not drop or repeat one: "{1} {0}"
    /// agrees with "{0} {1}", and "{0} {0}" does not agree with "{0}".
    /// </summary>
    private static IEnumerable<string> MarksOf(string text) =>
        Mark().Matches(text).Select(mark => mark.Value).Order(StringComparer.Ordinal);

    /// <summary>
    /// Only words with a letter count. "Gain 2 gold. Then place one worker on the board." yields
    /// just the second sentence, with seven words; the first has two.
    /// </summary>
    private static IEnumerable<string> Sentences(string text) =>
        Unmarked(text).Split(['.', '!', '?', '\n'], StringSplitOptions.TrimEntries)
            .Where(sentence => sentence.Split(' ').Count(word => word.Any(char.IsLetter)) >= WordsOfASentence);

    [GeneratedRegex(@"\{\d+[^}]*\}|</?[a-z]+(=[^>]*)?>")]
    private static partial Regex Mark();

    /// <summary>
    /// For a text identical to its name: "SingleGame" matches, "Single Game" does not.
    /// </summary>
    [GeneratedRegex(@"_|[a-z][A-Z]|\b0\d$")]
    private static partial Regex CodeWord();

    /// <summary>
    /// For a text that differs from its name only in spacing, punctuation or case. A capital inside
    /// the name is not enough here, so "SingleGame" may be written "Single Game".
    /// </summary>
    [GeneratedRegex(@"_|[a-z](Key|Description|Desc|Title|Story|Rules)$|\b(0\d|Para|Sub|desc)$")]
    private static partial Regex CodeEnding();
}
