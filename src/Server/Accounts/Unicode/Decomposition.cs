using System.Globalization;

namespace Orvane.Server;

/// <summary>
/// Unicode's canonical decomposition, after which text that is drawn alike is written alike. The server runs without the
/// system's Unicode library, whose normalization it would otherwise use, so it reads what it needs from a table of its own.
/// </summary>
internal static class Decomposition
{
    private const int SyllableBase = 0xAC00, LeadBase = 0x1100, VowelBase = 0x1161, TrailBase = 0x11A7, Trails = 28,
        SyllablesPerLead = 21 * Trails, Syllables = 19 * SyllablesPerLead;

    private static readonly Lazy<(Dictionary<int, int[]> Parts, Dictionary<int, int> Classes)> Table =
        new(() => Read(UnicodeData.Lines("decompositions.txt")));

    /// <summary>The characters fully decomposed, and the marks on each in the canonical order.</summary>
    public static List<int> Of(IEnumerable<int> characters)
    {
        var decomposed = new List<int>();
        foreach (var character in characters)
        {
            Append(character, decomposed);
        }

        for (var next = 1; next < decomposed.Count; next++)
        {
            for (var at = next; at > 0 && ClassOf(decomposed[at]) is > 0 and var mark && ClassOf(decomposed[at - 1]) > mark; at--)
            {
                (decomposed[at - 1], decomposed[at]) = (decomposed[at], decomposed[at - 1]);
            }
        }

        return decomposed;
    }

    private static void Append(int character, List<int> decomposed)
    {
        if (character - SyllableBase is >= 0 and < Syllables and var syllable)
        {
            decomposed.Add(LeadBase + syllable / SyllablesPerLead);
            decomposed.Add(VowelBase + syllable % SyllablesPerLead / Trails);
            if (syllable % Trails > 0)
            {
                decomposed.Add(TrailBase + syllable % Trails);
            }
        }
        else if (Table.Value.Parts.TryGetValue(character, out var parts))
        {
            Array.ForEach(parts, part => Append(part, decomposed));
        }
        else
        {
            decomposed.Add(character);
        }
    }

    private static int ClassOf(int character) => Table.Value.Classes.GetValueOrDefault(character);

    /// <summary>Lines of UnicodeData.txt: a character, its name, category and combining class, and in the sixth field its decomposition.</summary>
    private static (Dictionary<int, int[]>, Dictionary<int, int>) Read(IEnumerable<string[]> lines)
    {
        var (parts, classes) = (new Dictionary<int, int[]>(), new Dictionary<int, int>());
        foreach (var fields in lines)
        {
            var character = UnicodeData.Code(fields[0]);
            if (int.Parse(fields[3], CultureInfo.InvariantCulture) is > 0 and var mark)
            {
                classes[character] = mark;
            }

            // A decomposition with a tag in angle brackets is one of compatibility, which changes the look.
            if (fields[5] is { Length: > 0 } decomposition && decomposition[0] != '<')
            {
                parts[character] = UnicodeData.Codes(decomposition);
            }
        }

        return (parts, classes);
    }
}
