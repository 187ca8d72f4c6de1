/*
 * Lays shaped lines out in a frame once, then answers questions about them and draws them. The
 * constructor walks the glyphs from left to right and records each one's start in `placed`, with y
 * at the middle of its line; the caret, link and index lookups and `Draw` read those places back.
 * Text blobs are built at the first `Draw` and kept until `Dispose`, while icons are kept apart as
 * rectangles with y up.
 */
using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// Shaped text placed in a frame, ready to draw. Its space has the origin at the frame's top left, y down, at <see cref="Fonts.Em"/>.
/// </summary>
internal sealed class TextBlock : IDisposable
{
    private readonly List<(ShapedText.Glyph Glyph, Vector2 At)> placed = [];
    private readonly List<(Sprite Sprite, Rect Area)> icons = [];
    private readonly float pitch;
    private readonly Vector2 end;
    private (Color? Color, SKTextBlob Blob)[]? blobs;

    /// <summary>
    /// Without an ellipsis every line is laid out, even past the frame. With one, `lines` must not
    /// be empty, since Math.Clamp throws when its maximum is below its minimum.
    /// </summary>
    public TextBlock(ShapedText text, List<ShapedText.Line> lines, Vector2 frame, Align alignment, float pitch, ShapedText? ellipsis)
    {
        this.pitch = pitch;
        // This inverts `HeightOf`: a frame of LineHeight + 2 * pitch holds (int)2 + 1 = 3 lines.
        // The added 1 forgives a frame up to one unit too low, and the clamp keeps one line in a
        // frame lower than a line.
        var shown = ellipsis == null ? lines.Count : Math.Clamp((int)((frame.Y - Fonts.LineHeight + 1) / pitch) + 1, 1, lines.Count);
        var height = HeightOf(shown, pitch);
        var fraction = alignment.Fraction();
        for (var row = 0; row < shown; row++)
        {
            var (glyphs, width) = (text.Glyphs[lines[row].Start..lines[row].End], lines[row].Width);
            // A row is cut when it is over a unit too wide. The last shown row also gets the dots
            // when it fits, if lines below it are left out.
            if (ellipsis != null && (width > frame.X + 1 || (row == shown - 1 && shown < lines.Count)))
            {
                width = Shorten(glyphs, ellipsis.Glyphs[0], frame.X);
                Shortened = true;
            }

            // The slack is shared out by the fraction: 100 of frame, 60 of text and 0.5 start the
            // row at 20. Vertically a fraction of 1 means the top, hence 1 - fraction.Y. After the
            // last row `end` stays behind its last glyph, where the closing caret stands.
            end = new((frame.X - width) * fraction.X, (frame.Y - height) * (1 - fraction.Y) + Fonts.LineHeight / 2 + row * pitch);
            var area = new Rect(end.X, end.Y - Fonts.LineHeight / 2, width, Fonts.LineHeight);
            // The first row replaces the default rectangle, which would otherwise stretch the
            // union to the origin.
            Area = row == 0 ? area : Rect.Between(Vector2.Min(Area.Min, area.Min), Vector2.Max(Area.Max, area.Max));
            foreach (var glyph in glyphs)
            {
                placed.Add((glyph, end));
                if (glyph.Icon is { } icon)
                {
                    // y is negated because `Draw` flips the axis before it draws icons. The size
                    // keeps the icon's proportions: 64 by 32 at an IconHeight of 16 becomes 32 by
                    // 16.
                    icons.Add((icon, Rect.Around(new(end.X + glyph.Advance / 2, -end.Y), icon.Size * text.IconHeight / icon.Size.Y)));
                }

                end.X += glyph.Advance;
            }
        }
    }

    public Rect Area { get; }

    /// <summary>Whether some of the text gave way to an ellipsis.</summary>
    public bool Shortened { get; }

    public static float HeightOf(int lines, float pitch) => Fonts.LineHeight + (lines - 1) * pitch;

    /// <summary>The middle of the caret that stands before a character of the source.</summary>
    public Vector2 CaretAt(int index) =>
        placed.FindIndex(entry => entry.Glyph.Index >= index) is >= 0 and var found ? placed[found].At : end;

    /// <summary>
    /// Each glyph's box is one pitch high, the distance between rows, so the boxes of neighbouring
    /// lines meet without gap or overlap.
    /// </summary>
    public string? LinkAt(Vector2 point) => placed
        .Find(entry => new Rect(entry.At.X, entry.At.Y - pitch / 2, entry.Glyph.Advance, pitch).Contains(point)).Glyph.Style.Link;

    /// <summary>The caret place nearest to a point, on the nearest line.</summary>
    public int IndexAt(Vector2 point, int length) => placed.Select(entry => (entry.Glyph.Index, entry.At)).Append((Index: length, At: end))
        .MinBy(place => (MathF.Abs(place.At.Y - point.Y), MathF.Abs(place.At.X - point.X))).Index;

    public void Draw(Painter painter, Color plain, Color outline, float outlineWidth)
    {
        // Runs are grouped by their own colour, with null for none, so `plain` and the outline may
        // change between draws without a rebuild.
        blobs ??= [.. placed.Where(entry => entry.Glyph.Face != null).GroupBy(entry => entry.Glyph.Style.Color)
            .Select(run => (run.Key, Build(run)))];
        foreach (var (color, blob) in blobs)
        {
            if (outlineWidth > 0)
            {
                // The stroke straddles the glyph's edge and the fill drawn next covers its inner
                // half, so twice the width leaves `outlineWidth` visible outside.
                painter.DrawText(blob, outline, 2 * outlineWidth);
            }

            painter.DrawText(blob, color ?? plain);
        }

        // A character that no font has would otherwise leave a blank that looks like nothing was typed.
        foreach (var (glyph, at) in placed)
        {
            // Glyph 0 is what a font gives for a character it lacks.
            if (glyph is { Face: not null, Id: 0 } && !char.IsWhiteSpace(glyph.Character))
            {
                var box = new Rect(at.X + 0.1f * Fonts.Em, at.Y - 0.36f * Fonts.Em, glyph.Advance - 0.2f * Fonts.Em, 0.72f * Fonts.Em);
                painter.StrokeRect(box, glyph.Style.Color ?? plain, 0.06f * Fonts.Em);
            }
        }

        // Sprites are drawn with y up. The flip acts before the painter's own matrix and undoes
        // the negated y of the icon areas; it is still set when the method returns.
        painter.Matrix = Matrix3x2.CreateScale(1, -1) * painter.Matrix;
        foreach (var (sprite, area) in icons)
        {
            painter.DrawSprite(sprite, area);
        }
    }

    /// <summary>
    /// A block that was never drawn has nothing to release. The disposed blobs stay in the field,
    /// so `Draw` must not follow.
    /// </summary>
    public void Dispose() => Array.ForEach(blobs ?? [], run => run.Blob.Dispose());

    /// <summary>
    /// Trims the list in place and returns the row's new width. Advances 10, 10, 10 with dots of 6
    /// in a room of 28 go from 36 to 26, so two glyphs stay. Trailing white space goes too, so the
    /// dots touch a word. If even the dots are too wide, they stand alone and the width exceeds the
    /// room.
    /// </summary>
    private static float Shorten(List<ShapedText.Glyph> glyphs, ShapedText.Glyph dots, float room)
    {
        var width = glyphs.Sum(glyph => glyph.Advance) + dots.Advance;
        for (; glyphs.Count > 0 && (width > room || char.IsWhiteSpace(glyphs[^1].Character)); glyphs.RemoveAt(glyphs.Count - 1))
        {
            width -= glyphs[^1].Advance;
        }

        glyphs.Add(dots);
        return width;
    }

    private static SKTextBlob Build(IEnumerable<(ShapedText.Glyph Glyph, Vector2 At)> glyphs)
    {
        using var builder = new SKTextBlobBuilder();
        // A positioned run takes a single font, hence one run for each face. A group always has a
        // member, so the builder has a run to build.
        foreach (var run in glyphs.GroupBy(entry => entry.Glyph.Face!))
        {
            builder.AddPositionedRun(
                [.. run.Select(entry => entry.Glyph.Id)],
                run.Key.Font,
                [.. run.Select(entry => new SKPoint(entry.At.X, entry.At.Y + entry.Glyph.Offset.Y + Fonts.BaselineDrop))]);
        }

        return builder.Build()!;
    }
}
