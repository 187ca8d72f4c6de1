/*
 * Covers the composite widgets of the interface, such as tab lists, pickers, menus, tooltips and
 * scroll arrows, along with the sizing of the canvas. Each test shows a widget through the
 * fixture, operates it by pointer, keys or pad, and checks the events logged or the state and
 * geometry it settles into. Many of them aim at the awkward moments: a locked control, an element
 * removed while it is current, or a widget shown again while it is still hiding.
 */
using System.Numerics;
using Orvane.Managers;
using Orvane.Services;

namespace Orvane.Tests;

public sealed class WidgetTests : WidgetFixture
{
    // The ring of a field that has the focus reaches out beyond it; it stays clear of the caption above, which it would strike through.
    [Fact]
    public void AFocusedFieldsRingStaysClearOfItsCaption()
    {
        var field = Kit.Field();
        var caption = Show(OnlineMultiplayer.OnlineViews.Captioned("LKey_Room Name", field)).GetInChildren<Label>()!;
        var ring = field.Node.Require<ControlSkin>().FocusRing;
        // Screen y grows upwards, so a ring whose top is less than the caption's bottom lies
        // wholly below it.
        Assert.True(ring.Node.ScreenRect.Top < caption.Node.ScreenRect.Bottom, $"{ring.Node.ScreenRect} {caption.Node.ScreenRect}");
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void LockedControlsReportClicksButDoNotChange(Device device)
    {
        var (button, toggle) = (Kit.PrimaryButton("OK").OnClick(() => Events.Add("button")), Kit.Toggle("OK"));
        // Locked controls still raise their click events. The toggle therefore reports False, its
        // unchanged value, and reports True only after it is unlocked and pressed again.
        button.CustomInteractable = toggle.CustomInteractable = false;
        toggle.OnToggleClicked += self => Events.Add($"{self.IsOn}");
        Show(Kit.Row(button, toggle));
        Press(button, device);
        Assert.Equal(SoundType.InactiveButtonClick, FxSingleton.Instance.LastPlayed);
        Press(toggle, device);
        toggle.CustomInteractable = true;
        Press(toggle, device);

        Assert.Equal(["button", "False", "True"], Events);
        Assert.Equal(SoundType.Click, FxSingleton.Instance.LastPlayed);
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(72, 0)]
    public void ALongPressIsNoClick(int frames, int clicks)
    {
        var button = Show(Kit.TextButton<ButtonWithHoldEvent>("OK", ButtonStyle.Primary).OnClick(() => Events.Add("click")));
        // A drag that ends where it began is a press held for the given number of frames. At 30 it
        // still counts as a click; at 72 it has become a hold.
        Host.Drag(button.Node.ScreenRect.Center, button.Node.ScreenRect.Center, frames);
        Assert.Equal(clicks, Events.Count);
    }

    [Fact]
    public void TriggersWrapAndPassOverHiddenAndUnavailableTabs()
    {
        var tabs = Show(TabsListView.Create("OK", "Cancel", "Delete", "Back"));
        tabs.OnTabChaged += id => Events.Add($"{id}");
        // Tabs 0 and 2 remain. Right goes from 0 to 2, right again passes the hidden 3 and wraps
        // to 0, and left wraps back to 2. The press on the unavailable tab 1 reports nothing, and
        // the last one selects 0.
        tabs.SetTabAvailable(1, false);
        tabs.tabs[3].Hidden();
        Pad(PadButton.RightTrigger, PadButton.RightTrigger, PadButton.LeftTrigger);
        Press(tabs.tabs[1]);
        Press(tabs.tabs[0], Device.Touch);

        Assert.Equal(["2", "0", "2", "0"], Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APickerFollowsDragsAndKeysAndSurvivesLosingItsElements(bool scrollable)
    {
        var picker = Show<Picker>(scrollable ? ScrollablePicker.Create() : HorizontalPicker.Create()).Size(900, 400);
        Enumerable.Range(0, 4).ToList().ForEach(_ => picker.AddElement(Kit.Swatch(Theme.Gold).Size(200)));
        var middle = Screen.Size / 2;
        Host.Swipe(middle, middle - new Vector2(400, 0), 90);
        // The picker goes on moving after the finger is lifted, so its element is read only once
        // it has snapped.
        Host.RunUntil(() => picker.State == PickerState.Snaped);
        Assert.Equal(2, picker.CurrentElementID);
        Host.MoveMouse(middle);
        Host.Press(Key.Right);
        Assert.Equal(3, picker.CurrentElementID);

        // Removes the element that is both current and last. The picker has to settle on one that
        // remains, centred, and in the scrollable kind enlarged to 1.6.
        picker.RemoveElement(3, true);
        Host.RunUntil(() => picker.State == PickerState.Snaped);
        Assert.Equal(middle.X, picker.CurrentElement!.WorldCenter.X, 0.1f);
        Assert.Equal(scrollable ? 1.6f : 1, picker.CurrentElement.Scale.X, 0.001f);
        Host.Drag(middle, middle + new Vector2(150, 0), 3);
        Host.RunUntil(() => picker.State == PickerState.Snaped);
        // How far so quick a drag carries is not pinned down, only that it goes back to one of the
        // first two elements.
        Assert.InRange(picker.CurrentElementID, 0, 1);

        // Three elements are left, and the rest move up after each removal, so index 0 empties the
        // picker. The drag after that must do no harm.
        Enumerable.Range(0, 3).ToList().ForEach(_ => picker.RemoveElement(0, true));
        Host.Drag(middle, middle + new Vector2(100, 0));
        Assert.Null(picker.CurrentElement);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void AMenuUnfoldsBelowItsHeaderAndFoldsAway(Device device)
    {
        var header = Kit.SecondaryButton("OK").Height(80);
        Button[] items = [.. Enumerable.Range(0, 3).Select(i => Kit.Tile().Height(50).OnClick(() => Events.Add($"{i}")))];
        var menu = Show(FoldableMenu.Create(header, items).Width(300));
        Press(header, device);
        Host.Run(0.5f);
        // The header's 80 plus 54 for each of three items, 50 of its own height and 4 more: 242.
        Assert.Equal(80 + (3 * 54), menu.Node.Height);
        Press(items[2], device);
        // Choosing an item leaves the menu open, so this press on the header is what folds it.
        Press(header, device);
        Host.Run(0.5f);

        Assert.Equal(["2"], Events);
        Assert.Equal((80, false), (menu.Node.Height, items[0].Node.Active));
    }

    [Fact]
    public void ATooltipWaitsStaysOnScreenAndGoesWithItsElement()
    {
        var icon = Show(Kit.Icon("ic_Gold").Anchor(Align.Right).Having(new TooltipTrigger("OK", TooltipTrigger.Pivot.Right)));
        var tip = Scenes.Add(Tooltip.Create()).Node.Require<Tooltip>();
        Host.Hover(icon);
        Host.Run(0.8f);
        // The tip is still waiting after 0.8 seconds and fully shown by 1.4.
        Assert.Equal(TooltipState.Waiting, tip.State);
        Host.Run(0.6f);
        Assert.Equal(TooltipState.FullVisible, tip.State);
        // The icon sits at the right edge, so the tip is pushed back until its own right side
        // meets the screen's.
        Assert.Equal(Screen.Width, tip.Node.ScreenRect.Right, 0.1f);

        // The pointer has not moved. Hiding the element alone has to end the tip.
        icon.Hidden();
        Host.Run(0.5f);
        Assert.Equal(TooltipState.None, tip.State);
    }

    [Theory]
    [InlineData("-3(+2)", "num_Minus_black num_black_3 num_BraketLeft_green num_green_2 num_BraketRight_green")]
    [InlineData("1234567", "num_black_1 num_black_2 num_black_3 num_black_4 num_black_5 num_black_6 num_black_7")]
    [InlineData("?", "")]
    public void ASpriteNumberKeepsNothingOfTheOneBefore(string text, string sprites)
    {
        var number = Show(SpriteNumber.Create());
        // Leaves three digits behind, which the next text has to clear even when, like "?", it has
        // no sprites of its own. In "-3(+2)" the plus sign gets no sprite, and the part in
        // brackets is green.
        number.SetNumber(999);
        number.SetText(text);
        // Without RemoveEmptyEntries an empty expectation would split into one empty name instead
        // of none.
        Assert.Equal(sprites.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Kit.Sprite),
            number.Node.GetAllInChildren<Image>().Select(image => image.Sprite));
    }

    [Theory]
    [InlineData(12, 0, "right")]
    [InlineData(12, 0.5f, "left right")]
    [InlineData(12, 1, "left")]
    [InlineData(2, 0, "")]
    public void ScrollArrowsPointWhereTheListGoesOn(int count, float position, string shown)
    {
        // Twelve tiles of 100 overflow a row 400 wide, while two fit. With nothing to scroll, the
        // whole group of arrows is switched off, not just each arrow.
        var list = Kit.ScrollRow(Enumerable.Range(0, count).Select(_ => Kit.Tile().Size(100, 100))).Size(400, 160);
        var (left, right) = (IconWithGhost.Create(Align.Left), IconWithGhost.Create(Align.Right));
        var arrows = Kit.Group(left.Anchor(Align.Left), right.Anchor(Align.Right)).Fill().Add(new ScrollArrowsView(left, right)
        {
            ScrollRect = list,
        });
        Show(list.With(arrows));
        list.HorizontalPosition = position;
        Host.Run(0.5f);

        (IconWithGhost Icon, string Name)[] both = [(left, "left"), (right, "right")];
        Assert.Equal(shown, string.Join(' ', both.Where(arrow => arrow.Icon.Node.IsActiveInScene).Select(arrow => arrow.Name)));
        Assert.Equal(count > 2, arrows.Node.Active);
    }

    [Fact]
    public void AFaderShownAgainWhileItHidesStaysOn()
    {
        var icon = Kit.Icon("ic_Gold");
        var fader = Show(new GraphicFaderUI(icon).With(icon));
        fader.Hide();
        Host.Run(0.2f);
        fader.Show();
        // Long enough for the interrupted hide to have finished. If it were still running, it
        // would switch the icon off in the end.
        Host.Run(1);
        Assert.Equal((true, 0.5f), (icon.Node.IsActiveInScene, icon.Alpha));
        fader.Hide();
        Host.Run(1);
        Assert.False(fader.Node.Active);
    }

    [Theory]
    [InlineData(1920, 1080, 81.6f, 1450)]
    [InlineData(1920, 1080, 141.2f, 841)]
    [InlineData(1280, 720, 0, 936)]
    [InlineData(1280, 0, 96, 1080)]
    public void TheCanvasIsSizedForTheMonitor(int width, int height, float dpi, float expected)
    {
        (Host.ScreenSize, Host.Dpi) = (new(width, height), dpi);
        // The screen size and dpi are set before the manager is created. At 1080 pixels the
        // expected height falls as the dpi rises: 81.6 × 1450 and 141.2 × 841 are nearly the same
        // product. A dpi or a height of 0 must still give a usable size.
        var canvas = Scenes.Add(Kit.Canvas(0));
        Assert.Equal(expected, canvas.Node.Add(new MainCanvasManager(canvas)).ReferenceResolution.Y, 0.5f);
    }
}
