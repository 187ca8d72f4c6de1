using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Orvane.Engine;

/// <summary>A text as glyphs and icons, in units of <see cref="Fonts.Em"/>, that can be broken into lines of any width.</summary>
internal sealed class ShapedText
{
    private const string NeverFirst = "，。、；：？！）》」』】”’…,.;:?!)%";
    private const string NeverLast = "（《「『【“‘(";
    // Chinese numerals, and the words for each and this or that, which a measure word follows as it follows a digit.
    private const string Counting = "一二两三四五六七八九十百千几每这那";
    private const string Opening = "“‘「『《", Closing = "”’」』》";
    private const float IconMargin = 0.06f * Fonts.Em;
    private static readonly SearchValues<char> Separators = SearchValues.Create("，。、；：？！…,.;:?! \n");

    // Places in the source text before which a line may not begin, as they lie inside a word.
    private readonly bool[] inWord;

    /// <summary>The room of a character that no font has, which is drawn as an empty box.</summary>
    public const float MissingWidth = 0.6f * Fonts.Em;

    public ShapedText(string text, Markup.Style plain, bool markup, float iconScale)
    {
        IconHeight = iconScale * Fonts.Em;
        inWord = WordsIn(text);
        foreach (var piece in markup ? Markup.Split(text, plain) : [new(0, text.Length, plain)])
        {
            if (piece.Icon == null)
            {
                AddRuns(text, piece);
                continue;
            }

            var icon = Label.IconSource?.Invoke(piece.Icon);
            var width = icon == null ? 0 : IconHeight * icon.Size.X / icon.Size.Y + 2 * IconMargin;
            Glyphs.Add(new(piece.Start, '\uFFFC', width, piece.Style, Icon: icon));
        }
    }

    /// <summary><paramref name="Index"/> is the place in the source text. An icon or a line break has no face.</summary>
    public readonly record struct Glyph(
        int Index, char Character, float Advance, Markup.Style Style, FontFace? Face = null, ushort Id = 0, Vector2 Offset = default,
            Sprite? Icon = null);

    /// <summary>The width leaves out the blanks at which the line was broken.</summary>
    public readonly record struct Line(int Start, int End, float Width);

    public List<Glyph> Glyphs { get; } = [];
    public float IconHeight { get; }

    /// <summary>The words of text without blanks that a line keeps whole where it can (<see cref="Label.KeepWhole"/>).</summary>
    public static HashSet<string>.AlternateLookup<ReadOnlySpan<char>> Words { get; set; } = Lookup([]);

    public static HashSet<string>.AlternateLookup<ReadOnlySpan<char>> Lookup(IEnumerable<string> words) =>
        new HashSet<string>(words, StringComparer.Ordinal).GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Breaks between words where it can, and inside one only when it is wider than a line and splitting is allowed.</summary>
    public List<Line> Break(float width, bool splitWords = true)
    {
        List<Line> lines = [];
        var (start, x, inked) = (0, 0f, 0f);
        Line? atLastGap = null;
        for (var i = 0; i < Glyphs.Count; i++)
        {
            var glyph = Glyphs[i];
            if (i > start && MayBreak(i))
            {
                atLastGap = new(start, i, inked);
            }

            var overflows = i > start && glyph.Character != ' ' && x + glyph.Advance > width + 0.1f && (splitWords || atLastGap != null);
            if (glyph.Character == '\n' || overflows)
            {
                lines.Add(glyph.Character == '\n' ? new(start, i + 1, inked) : atLastGap ?? new(start, i, inked));
                (start, x, inked, atLastGap) = (lines[^1].End, 0, 0, null);
                i = start - 1;
                continue;
            }

            x += glyph.Advance;
            inked = glyph.Character == ' ' ? inked : x;
        }

        lines.Add(new(start, Glyphs.Count, x > width ? inked : x));
        return lines;
    }

    /// <summary>Whether a line may begin at the glyph. A number keeps to what it counts: the unit or icon after its blank, or the
    /// measure word after it in Chinese, be it written in digits or in words.</summary>
    private bool MayBreak(int at)
    {
        var (before, after) = (Glyphs[at - 1].Character, Glyphs[at].Character);
        var afterNumber = char.IsDigit(before) || Counting.Contains(before)
            || (before == ' ' && at >= 2 && char.IsDigit(Glyphs[at - 2].Character));
        return after != ' ' && !afterNumber && !NeverLast.Contains(before) && !NeverFirst.Contains(after)
            && (before == ' ' || (before == '-' && char.IsLetter(after))
                || ((IsIdeographic(before) || IsIdeographic(after)) && !inWord[Glyphs[at].Index]));
    }

    public static bool IsIdeographic(char character) => character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    /// <summary>
    /// Text without blanks is parted between any two characters but inside its words: those that <see cref="Words"/> knows, and a
    /// short name in quotes, such as that of a button. Where words overlap, both are kept whole.
    /// </summary>
    private static bool[] WordsIn(string text)
    {
        var inside = new bool[text.Length + 1];
        for (var start = 0; start < text.Length; start++)
        {
            if (Opening.IndexOf(text[start]) is >= 0 and var kind
                && text.IndexOf(Closing[kind], start + 1, Math.Min(Label.LongestWord + 1, text.Length - start - 1)) is > 0 and var end
                && !text.AsSpan(start + 1, end - start - 1).ContainsAny(Separators))
            {
                Array.Fill(inside, true, start + 2, Math.Max(0, end - start - 2));
            }

            for (var length = 2; IsIdeographic(text[start]) && length <= Math.Min(Label.LongestWord, text.Length - start); length++)
            {
                if (Words.Contains(text.AsSpan(start, length)))
                {
                    Array.Fill(inside, true, start + 1, length - 1);
                }
            }
        }

        return inside;
    }

    private void AddRuns(string text, Markup.Piece piece)
    {
        FontFace? current = null;
        var start = piece.Start;
        for (int i = start, length; i < piece.End; i += length)
        {
            // A cluster takes one face, so that a letter keeps its marks and an emoji sequence is shaped into one picture.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out length);
            length = Rune.IsControl(rune) ? length : Math.Min(StringInfo.GetNextTextElementLength(text, i), piece.End - i);
            var face = Rune.IsControl(rune) ? null : Fonts.For(text.AsSpan(i, length), piece.Style.Weight, piece.Style.Italic);
            if (face != current)
            {
                AddRun(text, start, i, current, piece.Style);
                (current, start) = (face, i);
            }

            if (text[i] is '\n' or '\t')
            {
                Glyphs.Add(text[i] == '\n' ? new(i, '\n', 0, piece.Style) : new(i, ' ', Fonts.Em, piece.Style));
            }
        }

        AddRun(text, start, piece.End, current, piece.Style);
    }

    private void AddRun(string text, int start, int end, FontFace? face, Markup.Style style)
    {
        if (face == null || end == start)
        {
            return;
        }

        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text[start..end]);
        buffer.GuessSegmentProperties();
        var shaped = face.Shaper.Shape(buffer, face.Font);
        var points = shaped.Points;
        for (var i = 0; i < points.Length; i++)
        {
            var index = start + (int)shaped.Clusters[i];
            var advance = (i + 1 < points.Length ? points[i + 1].X : shaped.Width) - points[i].X;
            var id = (ushort)shaped.Codepoints[i];
            if (id == 0 && !char.IsWhiteSpace(text[index]))
            {
                advance = MathF.Max(advance, MissingWidth);
            }

            Glyphs.Add(new(index, text[index], advance, style, face, id, new(0, points[i].Y)));
        }
    }
}
