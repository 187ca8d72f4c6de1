/*
 * Checks the controls that Kit builds, from tabs and sliders to text fields and scrolling lists,
 * and the Sync helper that matches views to items. Each test puts its control on a canvas through
 * Show, sends it pointer, wheel or keyboard input through the inherited host, and reads back its
 * value, text or position. The inputs in a test build on each other, so a step moved or dropped
 * changes what the later ones act on.
 */
using System.Numerics;

namespace Orvane.Tests;

public sealed class KitTests : HostedTest
{
    [Fact]
    public void TabsKeepExactlyOneOnAndReportChangesFromCodeToo()
    {
        var group = new ToggleGroup();
        Toggle[] tabs = [Kit.Tab(null, group), Kit.Tab(null, group)];
        List<string> changes = [];
        Array.ForEach(tabs, tab => tab.Changed += on => changes.Add($"{Array.IndexOf(tabs, tab)} {on}"));
        Show(Kit.Row(tabs));

        tabs[0].IsOn = true;
        host.Tap(tabs[1]);
        host.Click(tabs[1]);
        // The tab that goes off reports before the one that comes on. The second press on the tab
        // that is already on adds nothing.
        Assert.Equal(["0 True", "0 False", "1 True"], changes);
    }

    [Fact]
    public void ASliderFollowsThePointerInWholeSteps()
    {
        var slider = Show(Kit.Slider(2, 10, wholeNumbers: true));
        var center = slider.Node.ScreenRect.Center;
        // The centre of 2 to 10 is 6, and five pixels to the side are too few to reach the next
        // whole step.
        host.Click(center + new Vector2(5, 0));
        Assert.Equal(6, slider.Value);
        // The drag ends far beyond the slider in both directions: the value stops at the maximum
        // of 10.
        host.Drag(center, center + new Vector2(900, 200));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void ADropdownUnfoldsOnScreenAndAClickOutsideOnlyClosesIt()
    {
        var dropdown = Show(Kit.Dropdown("a", "b", "c").Anchor(Align.Bottom));
        host.Click(dropdown);
        // Closes the list without choosing, so the value stays 0.
        host.Click(new Vector2(5));
        Assert.Equal((false, 0), (dropdown.IsOpen, dropdown.Value));

        host.Click(dropdown);
        host.Click(dropdown.Node.GetAllInChildren<Button>()[2]);
        Assert.Equal((false, 2, "c"), (dropdown.IsOpen, dropdown.Value, dropdown.Caption?.Text));
    }

    [Fact]
    public void AFieldEditsWithCaretSelectionAndClipboard()
    {
        var field = Show(Kit.Field());
        List<string> ended = [];
        field.EditEnded += ended.Add;
        field.CharacterLimit = 8;
        host.Click(field);
        // Cutting "cd" leaves "ab😀", and one Backspace must take the whole emoji, which is two
        // chars in a string. Pasting at the start gives "cdab" with the caret after "cd". The line
        // break is dropped, and the limit of 8 lets in only 1234 of the digits: "cd1234ab".
        host.Type("ab😀cd");
        host.Press(Key.Shift, Key.Left);
        host.Press(Key.Shift, Key.Left);
        host.Press(Key.Control, Key.X);
        host.Press(Key.Backspace);
        host.Press(Key.Home);
        host.Press(Key.Control, Key.V);
        host.Type("\n123456");
        host.Press(Key.Return);

        host.Click(field);
        host.Press(Key.Backspace);
        // Escape undoes the Backspace before it, so the second entry in the list equals the first.
        host.Press(Key.Escape);
        Assert.Equal(["cd1234ab", "cd1234ab"], ended);
        Assert.False(Input.WantsText);
    }

    [Theory]
    [InlineData(false, "line1 line2 end")]
    [InlineData(true, "line1\nline2 end")]
    public void APastedLineBreakOrTabKeepsAGap(bool multiLine, string pasted)
    {
        var field = Show(Kit.Field(lines: multiLine ? 3 : 1));
        host.Click(field);
        // The pair \r\n counts as one break: a single space in a one-line field, a single \n in a
        // field of several lines. The tab becomes a space in both.
        Input.Clipboard = "line1\r\nline2\tend";
        host.Press(Key.Control, Key.V);
        Assert.Equal(pasted, field.Text);
    }

    [Fact]
    public void AFieldShowsCompositionAndKeepsItsPasswordToItself()
    {
        var field = Show(Kit.Field());
        host.Click(field);
        Input.Inject.Compose("cun");
        host.Step();
        // Text still being composed is displayed but is not yet part of the field's value.
        Assert.Equal(("", "cun"), (field.Text, field.Display.Text));

        field.IsPassword = true;
        host.Type("村<b>");
        host.Press(Key.Control, Key.A);
        host.Press(Key.Control, Key.C);
        // Four characters give four dots, with "<b>" taken as plain text and not as markup. The
        // copy must not put the password on the clipboard.
        Assert.Equal(("村<b>", "••••", ""), (field.Text, field.Display.Text, Input.Clipboard));
    }

    [Fact]
    public void AListScrollsByWheelAndSwipeWithoutClickingAndSpringsBack()
    {
        var clicks = 0;
        var list = Show(Kit.ScrollColumn(Enumerable.Range(0, 40).Select(_ => Kit.Tile().OnClick(() => clicks++))).Size(300, 400));
        var start = list.Content.Children[3].ScreenRect.Center;
        host.MoveMouse(start);
        host.Scroll(-1);
        Assert.Equal(list.WheelSpeed, list.Content.Position.Y);

        host.Swipe(start, start + new Vector2(0, 100));
        var released = list.VerticalPosition;
        host.Run(0.3f);
        // The list moves on after the finger has left it.
        Assert.True(list.VerticalPosition < released - 0.02f);

        list.VerticalPosition = 1;
        host.Drag(start, start - new Vector2(0, 150));
        // At 1 the list is at an end of its range. The drag pulls it past that end, and after the
        // release it comes back to 1.
        Assert.True(list.VerticalPosition > 1.01f);
        host.Run(2);
        Assert.Equal(1, list.VerticalPosition, 0.001f);

        list.Reveal(list.Content.Children[^1]);
        host.Click(list.Content.Children[^1]);
        // Only the final click counts, although the swipe and the drag both began on a tile.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void SyncReusesReplacesAndTrimsViews()
    {
        var row = Show(Kit.Row());
        List<Label> views = [];
        Sync("a1", "b1", "c1");
        var before = views.ToArray();
        // "a2" shares its first letter with "a1", so that label is kept and given the new text.
        // "x2" does not match "b1" and gets a new label, and the third label is surplus.
        Sync("a2", "x2");
        Assert.Equal(["a2", "x2"], row.Children.Select(child => child.Require<Label>().Text));

        host.Step();
        Assert.Equal([true, false, false], before.Select(view => view.Exists()));

        // The last delegate decides whether a label may be reused for an item. It reads the first
        // character of both, so neither string may be empty.
        void Sync(params string[] items) =>
            views.Sync(items, row, _ => Kit.Text(), (view, item) => view.Text = item, (view, item) => view.Text[0] == item[0]);
    }

    private T Show<T>(T item) where T : SceneObject
    {
        Scenes.Add(Kit.Canvas(0, item));
        // Callers read screen rectangles and click straight away, so the canvas gets one step
        // first.
        host.Step();
        return item;
    }
}
