/*
 * Looks up texts by key and sprites by name. A text comes from the current language, else from
 * English, else the prefixed key itself is returned, so "Foo" without an entry gives "LKey_Foo".
 */
using Orvane.Assets;

namespace Orvane.UI;

/// <summary>Where the kit gets its texts and sprites.</summary>
internal static class KitContent
{
    private const string KeyPrefix = "LKey_";
    private static readonly string[] Atlases = ["UI", "Cards", "Gameplay"];
    private static readonly Dictionary<string, ILookup<string, string>> Tables = [];

    /// <summary>The English name of the language of new labels.</summary>
    public static string Language { get; set; } = "English";

    public static string Text(string key)
    {
        key = key.StartsWith(KeyPrefix, StringComparison.Ordinal) ? key : KeyPrefix + key;
        return Table(Language)[key].Concat(Table("English")[key]).FirstOrDefault(key);
    }

    /// <summary>
    /// The first atlas in order that has the name wins; when none does, the UI atlas is still
    /// asked.
    /// </summary>
    public static Sprite? Sprite(string name) =>
        (Atlases.Select(atlas => Resources.Atlas($"Atlases/{atlas}")).FirstOrDefault(atlas => atlas?.Contains(name) == true)
            ?? Resources.Atlas("Atlases/UI"))?.Get(name);

    /// <summary>
    /// Built on first use and then kept. A lookup yields nothing for a missing key instead of
    /// throwing.
    /// </summary>
    private static ILookup<string, string> Table(string language) =>
        Tables.GetValueOrDefault(language) ?? (Tables[language] = BuiltInTexts.Entries(language)
            .ToLookup(entry => entry.Key, entry => entry.Text));
}
