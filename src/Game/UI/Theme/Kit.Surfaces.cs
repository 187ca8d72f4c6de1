namespace Orvane.UI;

// A surface is a box with a layout of its own, so Pad, Gap and AlignItems work on it.
public static partial class Kit
{
    /// <summary>A raised parchment column.</summary>
    public static Box Panel(params IEnumerable<SceneObject?> children) => Column(children).Named("Panel").Pad(Theme.GapWide)
        .Add(Plate(Theme.Parchment, Theme.Ink, Theme.Corner)).Do(box => (box.Shadow, box.Trim) = (6, Theme.Gold.WithAlpha(0.45f)));

    /// <summary>A darker column set into a panel.</summary>
    public static Box Inset(params IEnumerable<SceneObject?> children) =>
        Column(children).Named("Inset").Pad(Theme.GapWide).Add(Plate(Theme.Inset, Theme.InsetLine, Theme.CornerSmall));

    /// <summary>A pale panel for speech and tooltips.</summary>
    public static Box Bubble(params IEnumerable<SceneObject?> children) =>
        Panel(children).Named("Bubble").Pad((20, 12)).Tinted(Theme.Paper);

    /// <summary>A small rounded row, as for a cost and its reward.</summary>
    public static Box Pill(params IEnumerable<SceneObject?> children) => Row(children).Named("Pill").Gap(Theme.GapSmall).Pad((12, 4))
        .Add(Plate(Theme.Parchment, Theme.Ink, Box.Round)).Do(box => box.BlocksPointer = false);

    /// <summary>A dark row along the top or bottom of its parent, with a gold line on its inner side.</summary>
    public static Box Bar(Align edge, params IEnumerable<SceneObject?> children) => Row(children).Named("Bar").Pad((12, 0))
        .Add(new Box { Color = Theme.Bar }).Height(Theme.BarHeight).Dock(edge)
            .With(GoldLine().Dock(edge == Align.Top ? Align.Bottom : Align.Top));

    /// <summary>A group of things on a dark bar.</summary>
    public static Box BarSection(params IEnumerable<SceneObject?> children) =>
        Row(children).Named("Section").Pad((12, 0)).Add(Plate(Theme.BarRaised, Theme.BarLine, Theme.CornerSmall)).Height(Theme.FieldHeight);

    /// <summary>A coloured row with rounded top corners, for the head of a panel that has no padding.</summary>
    public static Box Header(Color color, params IEnumerable<SceneObject?> children) =>
        Row(children).Named("Header").Pad((12, 4)).Add(new Box { Color = color, Radius = Theme.Corner - Theme.Line, SquareFoot = true });

    /// <summary>A box of a colour, without layout.</summary>
    public static Box Swatch(Color color, float radius = Theme.CornerSmall) =>
        Plate(color, Theme.Ink, radius).Do(box => box.BlocksPointer = false);

    /// <summary>Dims what lies behind its parent and stops the pointer.</summary>
    public static Box Backdrop() => new Box { Color = Theme.Shade }.Named("Backdrop").Fill();

    /// <summary>Shades the left and right edges of its parent.</summary>
    public static Graphic Vignette() => new CustomGraphic((painter, rect) =>
    {
        const float Step = 4, Depth = 48;
        Span<(Rect, Color)> strips = stackalloc (Rect, Color)[2 * (int)(Depth / Step)];
        var count = 0;
        for (var inset = 0f; inset < Depth; inset += Step)
        {
            var shade = Theme.Shade.WithAlpha(0.6f * MathF.Pow(1 - (inset / Depth), 2));
            strips[count++] = (new(rect.Left + inset, rect.Bottom, Step, rect.Height), shade);
            strips[count++] = (new(rect.Right - inset - Step, rect.Bottom, Step, rect.Height), shade);
        }

        painter.FillRects(strips[..count]);
    }).Named("Vignette").Fill();

    public static Box Divider() => new Box { Color = Theme.InsetLine, BlocksPointer = false }.Named("Divider").Height(Theme.Line);

    public static Box DividerTall() => Divider().Do(line => line.Node.FitContent()).Width(Theme.Line).GrowTall(Extent.AcrossOnly);

    /// <summary>The ring around whatever is selected or has the focus; add it as a child.</summary>
    public static Box FocusRing(float radius = Theme.Corner) =>
        new Box
        {
            Filled = false,
            BlocksPointer = false,
            Outline = Theme.Selection,
            Edge = Theme.SelectionEdge,
            OutlineWidth = 4,
            Radius = radius + Theme.FocusRingReach,
        }.Named("Focus").Fill(-Theme.FocusRingReach);

    /// <summary>A red counter on the upper right corner of its parent. Its node is the whole badge.</summary>
    public static Badge Badge(string text = "")
    {
        var label = Text(text, TextStyle.Small).Tinted(Color.White).Do(self => self.Wrap = false);
        return Pill(label).Pad((7, 0)).Tinted(Theme.Danger).MinSize(26, 26).Anchor(Align.TopRight, 8, 6).Node.Add(new Badge(label));
    }

    /// <summary>A titled window around a column. Give it a width; its height follows the content.</summary>
    public static WindowFrame Window(string? titleKey, params IEnumerable<SceneObject?> children)
    {
        const float CornerRoom = Theme.Target + Theme.Margin;
        var title = Label(titleKey, TextStyle.Title).OnDark().Centered().OneLine();
        var help = IconButton("btn_help", ButtonStyle.Round, Theme.Target).Anchor(Align.Left, 10, 1).Hidden();
        var close = IconButton("btn_close", ButtonStyle.Round, Theme.Target).Anchor(Align.Right, -10, 1);
        var header = Header(Theme.Bar, title, GoldLine().Dock(Align.Bottom), help, close).Pad((CornerRoom, 0)).Height(Theme.ButtonHeight);
        var body = Column(children).Named("Body").Pad(Theme.Margin).Gap(Theme.GapWide).GrowTall();
        var panel = Panel(header, body).Named("Window").Pad(Theme.Line).Gap(0).Grow(0).GrowTall(0).Do(box => box.Shadow = 10);
        return panel.Having(new NavigationScope()).Node.Add(new WindowFrame(header, title, help, close, body));
    }

    /// <summary>What a <see cref="Compact"/> window takes besides its content: its frame, its header and its button row.</summary>
    public const float CompactChrome = (2 * Theme.Line) + Theme.Target + Theme.Target + Theme.Gap;

    /// <summary>
    /// Narrows a window's chrome to <see cref="CompactChrome"/>: a header and a button row just as high as a target, the buttons a step
    /// above the frame. The content brings its own room above and below.
    /// </summary>
    public static WindowFrame Compact(this WindowFrame frame, Node actions)
    {
        frame.Header.Height(Theme.Target);
        frame.Body.Pad(new Edges(Theme.Margin, 0, Theme.Margin, Theme.Gap)).Gap(0);
        foreach (var button in actions.GetAllInChildren<Button>(includeInactive: true))
        {
            button.MinSize(140, Theme.Target);
        }

        actions.Height(Theme.Target);
        return frame;
    }

    private static Box Plate(Color fill, Color outline, float radius) =>
        new() { Color = fill, Outline = outline, OutlineWidth = Theme.Line, Radius = radius };

    private static Box GoldLine() => new Box { Color = Theme.Gold }.Named("Trim").Height(3);
}
