using Orvane.Assets;

namespace Orvane.Tool;

/// <summary>A translation that reads exactly as the English is one that the glossary keeps so, such as a name or "OK".</summary>
internal sealed class KeptInEnglishCheck : ILintCheck
{
    public static IEnumerable<string> FaultsOf(IEnumerable<TextEntry> entries, IEnumerable<TextEntry> english, IReadOnlySet<string> kept)
    {
        var originals = english.DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Text);
        return from entry in entries
               where originals.GetValueOrDefault(entry.Key) == entry.Text && TextQualityCheck.Unmarked(entry.Text).Any(char.IsLetter)
               where !kept.Contains(entry.Text)
               select $"{entry.File}: {entry.Key} \"{entry.Text}\" reads as in English; translate it, or keep it in the glossary.";
    }

    public IEnumerable<string> Faults(IReadOnlyList<string> languages) =>
        languages.Where(language => language != "English").SelectMany(language => FaultsOf(
            BuiltInTexts.Entries(language), [.. BuiltInTexts.Entries("English")], Glossary.Of(language).KeptAsInEnglish));
}
