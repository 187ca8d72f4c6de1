using System.Text.RegularExpressions;
using Orvane.Assets;
using Orvane.Logic;

namespace Orvane.Tool;

/// <summary>
/// What the rulebook quotes, the player must be able to find: a pointer names an entry of its index in its very words,
/// and any other quotation is a text that the game shows, such as a button.
/// </summary>
internal sealed partial class RulebookQuotesCheck : ILintCheck
{
    public static IEnumerable<string> FaultsOf(IReadOnlyList<TextEntry> texts, IReadOnlyList<RulebookCategory> nodes)
    {
        var byKey = texts.DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key);
        var findable = texts.Select(entry => entry.Text).ToHashSet(StringComparer.OrdinalIgnoreCase);
        return
            from key in nodes.Select(node => node.DescriptionLocalizationKey).OfType<string>().Distinct()
            where byKey.ContainsKey(key)
            from quote in Quote().Matches(byKey[key].Text)
            let named = quote.Groups.Values.Skip(1).First(part => part.Success).Value.Trim()
            where !findable.Contains(named)
            select $"{byKey[key].File}: {key} quotes \"{named}\", which is neither an entry of the rulebook's index nor a text of the game.";
    }

    public IEnumerable<string> Faults(IReadOnlyList<string> languages)
    {
        List<RulebookCategory> nodes = [.. Catalogues.Rulebook];
        return languages.SelectMany(language => FaultsOf([.. BuiltInTexts.Entries(language)], nodes));
    }

    // The quotation marks of every language the game speaks; an apostrophe is no opening mark.
    [GeneratedRegex("\"([^\"]+)\"|„([^“”]+)[“”]|«([^»]+)»|“([^”]+)”|‘([^’]+)’|「([^」]+)」")]
    private static partial Regex Quote();
}
