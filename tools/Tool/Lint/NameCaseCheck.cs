using Orvane.Assets;
using Orvane.Logic;
using Orvane.Services;

namespace Orvane.Tool;

/// <summary>
/// In a language that writes the names of cards, buildings and layouts in sentence case, a name capitalises its first word
/// and the proper names inside it, nothing else.
/// </summary>
internal sealed class NameCaseCheck : ILintCheck
{
    private const string LayoutPrefix = "LKey_Layout_";

    // The languages whose glossary settles sentence case, each with the proper names that keep their capital inside a name.
    private static readonly Dictionary<string, string[]> ProperNames = new()
    {
        ["Dutch"] = ["Gildmoor", "Grootboek"],
        ["French"] = ["Gildmoor", "Roi", "Registre", "Bâtiment"],
        ["Italian"] = ["Gildmoor", "Re", "Registro"],
        ["Polish"] = ["Gildmoor", "Król", "Króla", "Królowi", "Księga", "Księgi", "Księdze"],
    };

    public static IEnumerable<string> FaultsOf(IEnumerable<TextEntry> entries, IReadOnlySet<string> names, IReadOnlyCollection<string> proper) =>
        from entry in entries
        where names.Contains(entry.Key) || entry.Key.StartsWith(LayoutPrefix, StringComparison.Ordinal)
        let capitalised = entry.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1)
            .Select(word => word.Trim(PunctuationOf(word))).Where(word => word.Length > 0 && char.IsUpper(word[0]))
        where capitalised.Any(word => !proper.Contains(word))
        select $"{entry.File}: {entry.Key} \"{entry.Text}\" capitalises a word after its first, which a name in sentence case does not.";

    public IEnumerable<string> Faults(IReadOnlyList<string> languages)
    {
        var names = JsonCreator.GetAllCards().Select(card => LanguageManager.GetModifiedKey(card.CardName)).ToHashSet();
        return languages.Where(ProperNames.ContainsKey)
            .SelectMany(language => FaultsOf(BuiltInTexts.Entries(language), names, ProperNames[language]));
    }

    private static char[] PunctuationOf(string word) => [.. word.Where(character => !char.IsLetterOrDigit(character))];
}
