using System.Globalization;
using System.Text;

namespace Orvane.Server;

/// <summary>
/// What a display name may hold, and the key by which two names that look alike are found to be one. The key is the name's
/// confusable skeleton, taken again in capitals and again in small letters, so that case does not tell names apart either: small
/// letters that look like another script's and capitals that do both count, and "QUILL" is "quill".
/// </summary>
internal static class DisplayNames
{
    // Characters that are drawn as nothing (the default-ignorable ones), as of the confusables' version of Unicode.
    private static readonly (int First, int Last)[] Ignorable =
    [
        (0x00AD, 0x00AD), (0x034F, 0x034F), (0x061C, 0x061C), (0x115F, 0x1160), (0x17B4, 0x17B5), (0x180B, 0x180F),
        (0x200B, 0x200F), (0x202A, 0x202E), (0x2060, 0x206F), (0x3164, 0x3164), (0xFE00, 0xFE0F), (0xFEFF, 0xFEFF),
        (0xFFA0, 0xFFA0), (0xFFF0, 0xFFF8), (0x1BCA0, 0x1BCA3), (0x1D173, 0x1D17A), (0xE0000, 0xE0FFF),
    ];

    private static readonly Lazy<Dictionary<int, int[]>> Prototypes = new(() => UnicodeData.Lines("confusables.txt")
        .ToDictionary(fields => UnicodeData.Code(fields[0]), fields => UnicodeData.Codes(fields[1])));

    // What the game can draw, in ranges in order. A character that it lacks is drawn as a blank, or as nothing.
    private static readonly Lazy<(int First, int Last)[]> Drawn = new(() => [.. UnicodeData.Lines("drawable.txt")
        .Select(fields => fields[0].Split("..")).Select(ends => (UnicodeData.Code(ends[0]), UnicodeData.Code(ends[^1])))]);

    /// <summary>
    /// Whether a name that others see shows as what it is: more than blanks, nothing hidden, and every character drawn.
    /// </summary>
    public static bool ShowsWhole(string name) => HidesNothing(name) && IsDrawn(name) && StacksFewMarks(name);

    /// <summary>The most marks, such as accents, that one letter carries in the languages that names are written in.</summary>
    public const int MostMarks = 4;

    /// <summary>
    /// Whether no letter of a name carries more than <see cref="MostMarks"/> marks. A stack of them is drawn far above and below
    /// the letter, over the lines of text around the name.
    /// </summary>
    public static bool StacksFewMarks(string name)
    {
        var stacked = 0;
        foreach (var character in name.EnumerateRunes())
        {
            stacked = Rune.GetUnicodeCategory(character)
                is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark
                ? stacked + 1 : 0;
            if (stacked > MostMarks) return false;
        }

        return true;
    }

    /// <summary>
    /// Whether a name is more than blanks, and holds nothing drawn as nothing or as a blank, nor anything that turns the text
    /// around, which pass a name for another.
    /// </summary>
    public static bool HidesNothing(string name)
    {
        var runes = name.EnumerateRunes().ToArray();
        return name.Any(character => character != ' ')
            && !runes.Where((character, at) => Hides(character) && !JoinsAnEmoji(runes, at)).Any();
    }

    /// <summary>
    /// The two characters drawn as nothing that emoji keyboards send: the selector that asks for the picture after a symbol, and
    /// the joiner between two pictures. There they hide nothing and are drawn as part of the picture, and a symbol that the game
    /// cannot draw is refused for that.
    /// </summary>
    private static bool JoinsAnEmoji(Rune[] runes, int at)
    {
        bool IsPicture(int index) => index >= 0 && index < runes.Length
            && Rune.GetUnicodeCategory(runes[index]) is UnicodeCategory.OtherSymbol or UnicodeCategory.ModifierSymbol;
        var before = at > 0 && runes[at - 1].Value == EmojiSelector ? at - 2 : at - 1;
        return runes[at].Value switch
        {
            EmojiSelector => IsPicture(at - 1),
            Joiner => IsPicture(before) && IsPicture(at + 1),
            _ => false,
        };
    }

    private const int EmojiSelector = 0xFE0F, Joiner = 0x200D;

    /// <summary>
    /// Whether the game draws every character of a name as itself. Any other would come out as a box or as nothing on the
    /// other players' screens, however plainly the sender's keyboard shows it.
    /// </summary>
    public static bool IsDrawn(string name)
    {
        var runes = name.EnumerateRunes().ToArray();
        return runes.Where((character, at) => !JoinsAnEmoji(runes, at)).All(IsDrawn);
    }

    private static bool Hides(Rune character) =>
        IsIgnorable(character.Value) || character.Value != ' ' && Rune.IsWhiteSpace(character)
        || character.Value == 0x2800 // braille pattern blank
        || Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static bool IsDrawn(Rune character) =>
        character != Rune.ReplacementChar && IsDrawn(character.Value)
        && Rune.GetUnicodeCategory(character) is not (UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned);

    /// <summary>
    /// The mark that the database carries. It goes up whenever <see cref="Key"/> gives another key of some name, or e-mail
    /// addresses another normal form, so that the stored keys are made again; a server refuses a database marked past its own.
    /// A start without the system's Unicode library marked databases with 3 but made their keys otherwise, so 4 makes them again.
    /// </summary>
    public const int Version = 4;

    // The fullwidth forms of the printable ASCII characters, in its order.
    private const char FirstWide = '\uFF01', LastWide = '\uFF5E';

    /// <summary>The same for every name that looks like this one.</summary>
    public static string Key(string name) =>
        Spaced(Skeleton(Skeleton(Skeleton(Narrowed(name)).ToUpperInvariant()).ToLowerInvariant()));

    /// <summary>Blanks side by side are drawn as one a little wider.</summary>
    private static string Spaced(string text) => string.Join(' ', text.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Fullwidth letters, digits and signs are drawn as the plain ones, only wider. The look-alike table leaves most of them out,
    /// since it is made for text in its compatibility form, where they are the plain ones already.
    /// </summary>
    private static string Narrowed(string name) =>
        string.Concat(name.Select(character => character is >= FirstWide and <= LastWide ? (char)(character - FirstWide + '!') : character));

    /// <summary>Each character replaced by the one that stands for all that look like it, between decompositions.</summary>
    private static string Skeleton(string text)
    {
        var decomposed = Decomposed(text.EnumerateRunes()).Where(code => !IsIgnorable(code));
        var prototypes = decomposed.SelectMany(code => Prototypes.Value.GetValueOrDefault(code) ?? [code]).Select(code => new Rune(code));
        return string.Concat(Decomposed(prototypes).Select(char.ConvertFromUtf32));
    }

    private static IEnumerable<int> Decomposed(IEnumerable<Rune> text) =>
        NormalForm.Of(string.Concat(text), NormalizationForm.FormD).EnumerateRunes().Select(character => character.Value);

    private static bool IsDrawn(int code)
    {
        // The range that starts last at or before the character, as no range ends as late as the one looked for.
        var ranges = Drawn.Value;
        return ~Array.BinarySearch(ranges, (code, int.MaxValue)) - 1 is >= 0 and var range && code <= ranges[range].Last;
    }

    private static bool IsIgnorable(int code) => Array.Exists(Ignorable, range => code >= range.First && code <= range.Last);
}
