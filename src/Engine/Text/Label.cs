using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Orvane.Engine;

/// <summary>
/// Text in the node's rectangle, with the tags <c>color=#RRGGBB</c>, <c>b</c>, <c>i</c>, <c>link=target</c> and <c>icon=name</c>.
/// </summary>
public class Label : Graphic, ILayoutContent
{
    private const float FitStep = 0.95f;
    private ShapedText? shaped;
    private TextBlock? block;
    private Vector2 blockFrame;
    private float blockScale;

    /// <summary>Finds the sprites of inline icons.</summary>
    public static Func<string, Sprite?>? IconSource { get; set; }

    /// <summary>The longest word that a line keeps whole, be it one that it is told of or a name in quotes.</summary>
    public const int LongestWord = 8;

    /// <summary>
    /// The words that a line of text without blanks, such as Chinese, does not part where it can part it elsewhere: the names of
    /// things, say. They count for texts set after this.
    /// </summary>
    public static void KeepWhole(IEnumerable<string> words) => ShapedText.Words = ShapedText.Lookup(words);

    /// <summary>Whether a character is one of Chinese and its neighbours, which are set without blanks and stand upright.</summary>
    public static bool IsIdeographic(char character) => ShapedText.IsIdeographic(character);

    [AllowNull]
    public string Text { get; set => Reshape(ref field, value ?? ""); } = "";
    public FontWeight Weight { get; set => Reshape(ref field, value); }
    public bool Italic { get; set => Reshape(ref field, value); }

    /// <summary>Turn this off for what players typed.</summary>
    public bool RichText { get; set => Reshape(ref field, value); } = true;

    /// <summary>The height of inline icons, in font sizes.</summary>
    public float IconScale { get; set => Reshape(ref field, value); } = 1.4f;
    public float FontSize { get; set => Reflow(ref field, value); } = 19;

    /// <summary>When above 0, text that does not fit shrinks, down to this size.</summary>
    public float MinFontSize { get; set => Reflow(ref field, value); }
    public bool Wrap { get; set => Reflow(ref field, value); } = true;

    /// <summary>Cuts what still does not fit and ends it with dots.</summary>
    public bool Ellipsis { get; set => Reflow(ref field, value); }
    public Align Alignment { get; set => Reflow(ref field, value); } = Align.Left;
    public float LineSpacing { get; set => Reflow(ref field, value); } = 1;

    public Color Outline { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    /// <summary>The width of the text when nothing wraps it.</summary>
    public float PreferredWidth => WidthOf(Shaped.Break(float.MaxValue)) * FontSize / Fonts.Em;

    /// <summary>The height of the text at the node's present width.</summary>
    public float PreferredHeight => HeightAt(FontSize);

    /// <summary>The font size after shrinking to fit.</summary>
    public float FittedFontSize => BlockSpace.M11 * Fonts.Em;

    /// <summary>What the lines cover, in the node's space.</summary>
    public Rect TextArea => Block.Area.Transformed(BlockSpace);

    /// <summary>Whether the text runs out of its rectangle. The blank above and below the letters may.</summary>
    public bool Overflows => Text.Length > 0 && !Node.Rect.Inset((-0.05f * FontSize, -0.2f * FontSize)).Contains(TextArea);

    /// <summary>Whether the text is cut short by an ellipsis, so that the reader does not see all of it.</summary>
    public bool Shortened => Text.Length > 0 && Block.Shortened;

    /// <summary>Whether a character of the text has no glyph in any font at hand, and is drawn as an empty box.</summary>
    public bool LacksGlyphs => Shaped.Glyphs.Any(glyph => glyph.Face != null && glyph.Id == 0);

    protected internal override Rect? Bounds => Text.Length == 0 ? default(Rect) : TextArea.Inset(-FontSize / 2);

    internal float LineHeight => FittedFontSize * Fonts.LineHeight / Fonts.Em;

    private ShapedText Shaped => shaped ??= Shape(Text);

    private float Pitch => Fonts.LineHeight * LineSpacing;

    private float SmallestSize => MinFontSize > 0 ? MathF.Min(MinFontSize, FontSize) : FontSize;

    private TextBlock Block => block != null && blockFrame == Node.Size ? block : Fit();

    private Matrix3x2 BlockSpace
    {
        get
        {
            _ = Block;
            return new(blockScale, 0, 0, -blockScale, Node.Rect.Left, Node.Rect.Top);
        }
    }

    /// <summary>The target of the link under a screen point.</summary>
    public string? LinkAt(Vector2 screenPoint) => Block.LinkAt(ToBlock(Node.ScreenToLocal(screenPoint)));

    /// <summary>Where the caret stands before a character, in the node's space, at the middle of its line.</summary>
    public Vector2 CaretAt(int index) => Vector2.Transform(Block.CaretAt(index), BlockSpace);

    /// <summary>The index of the caret place nearest to a point of the node's space.</summary>
    public int IndexAt(Vector2 point) => Block.IndexAt(ToBlock(point), Text.Length);

    public Extent Measure(int axis)
    {
        if (axis == 1)
        {
            return new(Ellipsis ? TextBlock.HeightOf(1, Pitch) * SmallestSize / Fonts.Em : HeightAt(SmallestSize), PreferredHeight);
        }

        var narrowest = WidthOf(Shaped.Break(Wrap ? 0 : float.MaxValue, splitWords: false));

        // A very long word is split rather than allowed to widen its window.
        var cap = Ellipsis ? 2 * Fonts.Em : Wrap ? 14 * Fonts.Em : float.MaxValue;
        return new(MathF.Min(narrowest, cap) * SmallestSize / Fonts.Em, PreferredWidth);
    }

    protected internal override void Draw(Painter painter)
    {
        painter.Matrix = BlockSpace * painter.Matrix;
        painter.Tint = StateTint.WithAlpha(painter.Tint.A);
        Block.Draw(painter, Color.WithAlpha(1), Outline, OutlineWidth / blockScale);
    }

    private static float WidthOf(List<ShapedText.Line> lines) => lines.Max(line => line.Width);

    private ShapedText Shape(string text) => new(text, new(Weight, Italic), RichText, IconScale);

    private Vector2 ToBlock(Vector2 point) => Matrix3x2.Invert(BlockSpace, out var inverse) ? Vector2.Transform(point, inverse) : default;

    private List<ShapedText.Line> LinesAt(float size, bool splitWords = true) =>
        Shaped.Break(Wrap && Node.Width > 0 ? Node.Width * Fonts.Em / size : float.MaxValue, splitWords);

    private float HeightAt(float size) => TextBlock.HeightOf(LinesAt(size).Count, Pitch) * size / Fonts.Em;

    private bool FitsAt(float size) => HeightAt(size) <= Node.Height + 0.3f * size
        && WidthOf(LinesAt(size, splitWords: false)) * size / Fonts.Em <= Node.Width + 0.01f * size;

    private TextBlock Fit()
    {
        var size = FontSize;
        while (size > SmallestSize && !FitsAt(size))
        {
            size = MathF.Max(SmallestSize, size * FitStep);
        }

        block?.Dispose();
        (blockFrame, blockScale) = (Node.Size, size / Fonts.Em);
        return block = new(Shaped, LinesAt(size), blockFrame / blockScale, Alignment, Pitch, Ellipsis ? Shape("…") : null);
    }

    private void Reshape<T>(ref T setting, T value)
    {
        shaped = EqualityComparer<T>.Default.Equals(setting, value) ? shaped : null;
        Reflow(ref setting, value);
    }

    private void Reflow<T>(ref T setting, T value)
    {
        blockFrame = EqualityComparer<T>.Default.Equals(setting, value) ? blockFrame : new(float.NaN);
        Change(ref setting, value);
    }
}
