namespace Orvane.UI;

/// <summary>The parts that every view is composed from; see docs/engine.md. This file holds the unseen ones.</summary>
public static partial class Kit
{
    /// <summary>A canvas that covers the screen; a higher order is in front.</summary>
    public static Canvas Canvas(int order, params IEnumerable<SceneObject?> children) => new Canvas { Order = order }.With(children);

    /// <summary>A node without a layout, whose children place themselves.</summary>
    public static Node Group(params IEnumerable<SceneObject?> children) => new Node("Group").With(children);

    /// <summary>Side by side at their own sizes, centred.</summary>
    public static Node Row(params IEnumerable<SceneObject?> children) => Arranged("Row", new RowLayout { Spacing = Theme.Gap }, children);

    /// <summary>One below another from the top, each as wide as the column unless it has a width.</summary>
    public static Node Column(params IEnumerable<SceneObject?> children) =>
        Arranged("Column", new ColumnLayout { Spacing = Theme.Gap, Alignment = Align.Top, StretchChildren = true }, children);

    /// <summary>On top of each other, each filling the stack unless it has a size.</summary>
    public static Node Stack(params IEnumerable<SceneObject?> children) =>
        Arranged("Stack", new StackLayout { StretchChildren = true }, children);

    /// <summary>Equal cells as large as the largest child; null for as many columns as fit.</summary>
    public static Node Grid(int? columns, params IEnumerable<SceneObject?> children) =>
        Arranged("Grid", new GridLayout { Columns = columns, Spacing = Theme.Gap, Alignment = Align.Top }, children);

    /// <summary>A window's buttons, at the right.</summary>
    public static Node Actions(params IEnumerable<SceneObject?> buttons) => Row(buttons).Gap(Theme.GapWide).AlignItems(Align.Right);

    /// <summary>A named setting: its label at the left, its control at the right.</summary>
    public static Node Setting(string key, SceneObject control) => Row(Label(key, TextStyle.Strong).Grow(), control).Gap(Theme.GapWide);

    /// <summary>Takes the spare width of a row.</summary>
    public static Node Spacer() => new Node("Spacer").Grow();

    /// <summary>Takes the spare height of a column.</summary>
    public static Node SpacerTall() => new Node("Spacer").GrowTall();

    public static ScrollView ScrollRow(params IEnumerable<SceneObject?> children) =>
        Scroll(Row(children).Gap(Theme.GapWide).Pad(new Edges(Theme.Gap, Theme.Gap, Theme.Gap, Theme.GapWide)), vertical: false);

    public static ScrollView ScrollColumn(params IEnumerable<SceneObject?> children) =>
        Scroll(Column(children).Pad(new Edges(Theme.GapSmall, Theme.GapSmall, Theme.GapWide, Theme.GapSmall)), vertical: true);

    /// <summary>As large as its content until a size, a maximum or the room around it makes it scroll.</summary>
    public static ScrollView Scroll(SceneObject content, bool vertical)
    {
        const float BarWidth = 12;
        content.Node.AnchorMin = content.Node.AnchorMax = content.Node.Pivot = Align.TopLeft.Fraction();
        var viewport = Arranged("Viewport", new ScrollLayout(!vertical, vertical), [content]).Having(new Clip());
        var view = Stack(viewport).Named("Scroll")
            .Add(new ScrollView { Content = content.Node, Horizontal = !vertical, Vertical = vertical });
        view.Having(new SelectableScroll { StickNeedsFocus = true });
        var bar = new ScrollBar(view, vertical).Tinted(Theme.Gold.Darker(0.15f));
        return view.With(vertical
            ? bar.Width(BarWidth).Dock(Align.Right, (0, Theme.GapSmall)) : bar.Height(BarWidth).Dock(Align.Bottom, (Theme.Gap, 0)));
    }

    private static Node Arranged(string name, LayoutGroup layout, IEnumerable<SceneObject?> children) =>
        new Node(name).Having(layout).With(children);
}
