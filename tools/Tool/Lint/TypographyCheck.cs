/*
 * Searches texts, stripped of placeholders and markup, for the apostrophe that their language does
 * not use and, in French, for marks without their no-break space. Stripping comes first so that
 * the colon in a placeholder such as {0:N0} is not taken for punctuation.
 */
using System.Text.RegularExpressions;
using Orvane.Assets;

namespace Orvane.Tool;

/// <summary>
/// A language writes one apostrophe, the one its glossary names, and French keeps a no-break space before : ; ! ? and inside « ».
/// </summary>
internal sealed partial class TypographyCheck : ILintCheck
{
    /// <summary>
    /// Has to hold exactly two marks, one of them the glossary's: Single throws if removing the
    /// chosen one leaves none or several.
    /// </summary>
    private static readonly char[] Apostrophes = ['\'', '’'];

    /// <summary>
    /// Without a chosen apostrophe there is nothing to compare with, so the one complaint is about
    /// the glossary.
    /// </summary>
    public static IEnumerable<string> ApostropheFaults(IEnumerable<TextEntry> entries, char? apostrophe, string language)
    {
        if (apostrophe is not { } chosen)
        {
            return [$"The {language} glossary does not say which apostrophe its texts write (a line \"Apostrophe: ’\")."];
        }

        var other = Apostrophes.Single(mark => mark != chosen);
        return from entry in entries
               where TextQualityCheck.Unmarked(entry.Text).Contains(other)
               select $"{entry.File}: {entry.Key} writes the apostrophe {other}, where {language} writes {chosen}.";
    }

    /// <summary>
    /// Positions refer to the stripped text, the same string that is searched. In "Prêt !" the mark
    /// is at 5 and its neighbour, an ordinary space, at 4.
    /// </summary>
    public static IEnumerable<string> FrenchSpacingFaults(IEnumerable<TextEntry> entries) =>
        from entry in entries
        let text = TextQualityCheck.Unmarked(entry.Text)
        from place in UnspacedMark().Matches(text)
        let opening = place.Value == "«"
        let neighbour = opening ? text.ElementAtOrDefault(place.Index + 1) : text.ElementAtOrDefault(place.Index - 1)
        select $"{entry.File}: {entry.Key} wants a no-break space {(opening ? "after" : "before")} \"{place.Value}\", " +
            $"where it has {NameOf(neighbour)}.";

    public IEnumerable<string> Faults(IReadOnlyList<string> languages) => languages.SelectMany(language =>
        ApostropheFaults(BuiltInTexts.Entries(language), Glossary.Of(language).Apostrophe, language)
            .Concat(language == "French" ? FrenchSpacingFaults(BuiltInTexts.Entries(language)) : []));

    /// <summary>
    /// ElementAtOrDefault gives '\0' beyond either end of the text. The narrow no-break space is
    /// named because it is not accepted either and would be hard to tell apart in a report.
    /// </summary>
    private static string NameOf(char neighbour) => neighbour switch
    {
        '\0' => "nothing",
        ' ' => "an ordinary space",
        '\u202f' => "a narrow no-break space",
        _ => $"\"{neighbour}\"",
    };

    // A mark whose spaced side lacks the no-break space.
    [GeneratedRegex("(?<!\u00a0)[:;!?»]|«(?!\u00a0)")]
    private static partial Regex UnspacedMark();
}
