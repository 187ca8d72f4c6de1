using System.Text.RegularExpressions;
using Orvane.Assets;

namespace Orvane.Tool;

/// <summary>
/// Slips of wording that a language's glossary rules out and that show in the words alone: in French, a word that elides before a
/// vowel standing right before a placeholder, which may put in a name such as Edda; in French and Italian, a number that counts
/// influence, glory, reputation or capacity as things rather than points; in Chinese, a number with a Latin unit letter or a Latin
/// "x" for times, where Chinese writes 秒, 分钟, 小时, 天 and ×.
/// </summary>
internal sealed partial class WordingCheck : ILintCheck
{
    private static readonly Dictionary<string, (Regex Slip, string Complaint)[]> Rules = new()
    {
        ["French"] =
        [
            (ElidedBeforePlaceholder(), "puts \"{0}\" before a placeholder, which reads «\u00a0de Edda\u00a0» or «\u00a0d’Bram\u00a0» by the name put in"),
            (FrenchCount(), "counts \"{0}\" as things, where French counts points: 2 points d’influence, 1 point de gloire"),
        ],
        ["Italian"] = [(ItalianCount(), "counts \"{0}\" as things, where Italian counts points: 1 punto influenza, 3 punti gloria")],
        ["Chinese-Simplified"] =
        [
            (LatinUnitOrTimes(), "writes \"{0}\" in Latin letters, where Chinese writes 3秒, 4分钟, 2小时, 1天 and 金币 × 2"),
        ],
    };

    public static IEnumerable<string> FaultsOf(string language, IEnumerable<TextEntry> entries) =>
        from entry in entries
        from rule in Rules.GetValueOrDefault(language, [])
        from slip in rule.Slip.Matches(entry.Text)
        select $"{entry.File}: {entry.Key} {string.Format(rule.Complaint, slip.Value)}.";

    public IEnumerable<string> Faults(IReadOnlyList<string> languages) =>
        languages.SelectMany(language => FaultsOf(language, BuiltInTexts.Entries(language)));

    [GeneratedRegex(@"\b(de|que|lorsque|puisque|jusque|le|la) \{\d+\}|\b(d|qu|lorsqu|puisqu|jusqu|l)’\{\d+\}", RegexOptions.IgnoreCase)]
    private static partial Regex ElidedBeforePlaceholder();

    [GeneratedRegex(@"(\b\d+|\{\d+\}) (influences?|gloires?|réputations?|capacités?)\b", RegexOptions.IgnoreCase)]
    private static partial Regex FrenchCount();

    [GeneratedRegex(@"(\b\d+|\{\d+\}) (influenza|gloria|reputazione|capacità)\b", RegexOptions.IgnoreCase)]
    private static partial Regex ItalianCount();

    // A number or placeholder followed by s, m, h or d, or standing beside a Latin x.
    [GeneratedRegex(@"(\d|\{\d+\}) ?[smhdx](?![A-Za-z])|(?<![A-Za-z])x ?(\d|\{\d+\})")]
    private static partial Regex LatinUnitOrTimes();
}
