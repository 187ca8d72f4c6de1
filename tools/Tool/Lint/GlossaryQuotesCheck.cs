using Orvane.Assets;

namespace Orvane.Tool;

/// <summary>
/// What a glossary quotes as an example stands in a text of its language, whatever its case, so that a text worded again
/// does not leave the glossary teaching its old words.
/// </summary>
internal sealed class GlossaryQuotesCheck : ILintCheck
{
    public static IEnumerable<string> FaultsOf(string language, IReadOnlyList<string> quotes, IReadOnlyList<TextEntry> texts) =>
        from quote in quotes.Distinct()
        where !texts.Any(entry => entry.Text.Contains(quote, StringComparison.OrdinalIgnoreCase))
        select $"The {language} glossary quotes \"{quote}\", which no {language} text says.";

    public IEnumerable<string> Faults(IReadOnlyList<string> languages) => languages.SelectMany(language =>
        FaultsOf(language, Glossary.Of(language).Quotes, [.. BuiltInTexts.Entries(language)]));
}
