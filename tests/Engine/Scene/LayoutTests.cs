/*
 * Checks how nodes get their place and size on a 400 by 300 canvas: anchors and docking, row,
 * column and grid layouts, and the order of siblings. The tests build a small tree, let Host.Step
 * or RebuildLayout lay it out, and compare sizes or screen rectangles with numbers worked out by
 * hand. Changes to a tree show in its layout after the next step.
 */
using System.Numerics;

namespace Orvane.Engine.Tests;

public sealed class LayoutTests : StageTest
{
    [Fact]
    public void AnchorsFollowTheScreenFromItsBottomLeft()
    {
        var corner = Canvas.AddChild(new Node().Size(40, 20).Anchor(Align.TopRight, -10, -10));
        var bar = Canvas.AddChild(new Node().Height(30).Dock(Align.Bottom, 5));
        Assert.Equal(new Rect(350, 270, 40, 20), corner.ScreenRect);

        // The canvas was made for 400 by 300. The height grows 2 times and the width 2.5 times,
        // and the expected numbers follow the smaller: the corner's left edge is at 1000 - 2 * (10
        // + 40) = 900.
        Host.ScreenSize = new(1000, 600);
        Host.Step();
        Assert.Equal(new Rect(900, 540, 80, 40), corner.ScreenRect);
        Assert.Equal(new Rect(10, 10, 980, 60), bar.ScreenRect);

        // With keepWorld the node takes on a new local place and scale that make up for the
        // parent's 0.5, so its rectangle on screen stays put.
        corner.SetParent(bar.Scaled(0.5f), keepWorld: true);
        Assert.Equal(new Rect(900, 540, 80, 40), corner.ScreenRect);
    }

    /// <summary>
    /// Two gaps take 10, and the wishes are 50, 50 and 100. At 300, the spare 90 goes to the item
    /// that grows. At 145, 65 are lacking; the two that may shrink can give 50 and 80, so each
    /// gives half of that and ends at 25 and 60.
    /// </summary>
    [Theory]
    [InlineData(300, 50, 140, 100)]
    [InlineData(210, 50, 50, 100)]
    [InlineData(145, 50, 25, 60)]
    public void ARowSharesSpareRoomAndShrinksWhatMayShrink(float width, float given, float growing, float shrinking)
    {
        // The hidden and the floating node are 99 wide, so the sums would be far off if either
        // were given room or a gap.
        Node[] items = [new Node().Width(50), Asking(0, 50).Grow(), new Node().Width(99).Hidden(), Asking(20, 100),
            new Node().Width(99).Floating()];
        Put(new RowLayout { Spacing = 5 }.With(items), 0, 0, width, 10);
        Host.Step();

        Assert.Equal((given, growing, shrinking), (items[0].Width, items[1].Width, items[3].Width));
        Assert.Equal(width, items[3].ScreenRect.Right);
    }

    [Fact]
    public void WrappedTextGrowsEveryGroupAroundIt()
    {
        var label = new Label { Text = "one" };
        var row = new RowLayout().With(label, new Node().Size(20));
        var column = Canvas.AddChild(new ColumnLayout { Padding = 10 }.With(row).Width(120)).Node;
        // Lays out at once, without a frame, so that the height of a single line can be read
        // before the text changes.
        column.RebuildLayout();
        var line = label.Node.Height;

        label.Text = "three words wrapping";
        Host.Step();
        // Three lines plus the padding of 10 above and below. The new height has to pass from
        // label to row to column within one step.
        Assert.Equal(3 * line + 20, column.Height, 0.01f);
        Assert.False(label.Overflows);

        row.SetActive(false);
        Host.Step();
        Assert.Equal(20, column.Height);
    }

    [Fact]
    public void LayoutRunsOnlyWhereSomethingChanged()
    {
        var (still, changing) = (new Node().Size(10), new Node().Size(10));
        Canvas.With(new RowLayout().With(still), new RowLayout().With(changing));
        Host.Step();
        // Setting a position does not call for a layout, but the new width below does. So one row
        // puts its child back to (15, -5), half of its 30 by 10, while the other child keeps 77.
        still.Position = changing.Position = new(77);
        changing.Width = 30;
        Host.Step();

        Assert.Equal((new Vector2(77), new Vector2(15, -5)), (still.Position, changing.Position));
    }

    /// <summary>
    /// Five cells of 10 make ceil(5 / columns) rows; the columns asked for are held between 1 and
    /// the number of cells.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3)]
    [InlineData(0, 1, 5)]
    [InlineData(9, 5, 1)]
    public void GridColumnsClamp(int asked, int columns, int rows)
    {
        var grid = Canvas.AddChild(new GridLayout { Columns = asked }.With(Enumerable.Range(0, 5).Select(_ => new Node().Size(10)))).Node;
        Host.Step();
        Assert.Equal(new Vector2(columns, rows) * 10, grid.Size);
        Assert.Equal(grid.ScreenRect.Bottom, grid.Children[^1].ScreenRect.Bottom);
    }

    [Fact]
    public void SiblingIndicesClamp()
    {
        Canvas.With(new Node("a"), new Node("b"), new Node("c"));
        // Moves a to the end, giving b, c, a. Index 1 is therefore c on the next line, which goes
        // to the front.
        Canvas.Children[0].SiblingIndex = 99;
        Canvas.Children[1].SiblingIndex = -4;
        Assert.Equal(["c", "b", "a"], Canvas.Children.Select(child => child.Name));
    }

    [Fact]
    public void ASizeChangedStepMayChangeTheSizeAgain()
    {
        var square = new KeepsSquare().Grow();
        var row = Canvas.AddChild(new RowLayout().With(square).Width(80)).Node;
        Host.Step();
        Assert.Equal(80, row.Height);
    }

    private static Node Asking(float min, float preferred) => new LayoutElement { MinWidth = min, PreferredWidth = preferred }.Node;

    private sealed class KeepsSquare : Component
    {
        /// <summary>
        /// Runs while the row is being laid out, and the row must take in the new height within the
        /// same step.
        /// </summary>
        protected internal override void OnResized() => Node.Height = Node.Width;
    }
}
