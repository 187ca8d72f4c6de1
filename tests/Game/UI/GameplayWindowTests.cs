/*
 * Exercises the life of a window built on BaseMinimizedView: opening, asking to be closed, closing
 * and reopening. The Window helper builds the view, shows its controller and hooks its events, so
 * what happens reaches Events as short strings in the order it was raised. The tests then drive
 * the controller and the pointer, run the host for half a second to let a change settle, and
 * compare the list or look at what can still be hit.
 */
namespace Orvane.Tests;

public sealed class GameplayWindowTests : WidgetFixture
{
    private readonly Button take;

    public GameplayWindowTests() => take = Kit.PrimaryButton("OK");

    [Theory]
    [MemberData(nameof(Devices))]
    public void AWindowOnlyAsksToBeClosedAndReportsEachStep(Device device)
    {
        var window = Window(100);
        window.GetViewControllerThatShouldBeActiveNow += () => window;
        window.Open();
        window.SelectDefaultSelectable();
        Host.Run(0.5f);
        Assert.True(take.Selectable().Selected);
        Assert.Equal(CloseOrMinimizeButtonState.Minimize, window.View.closeOrMinimizeButton?.State);
        Press(window.View.helpButton, device);
        Press(window.View.Frame?.CloseButton, device);
        Pad(PadButton.SpecialAction01);
        // The frame's close button and the pad button have both asked by now, yet the window is
        // still open. A request only raises ClosedRequested; closing takes the explicit Close
        // below.
        Assert.Equal(ViewState.OPENED, window.State);
        window.Close();
        Host.Run(0.5f);

        Assert.Equal(["opened", "help Quota", "asked", "asked", "closed"], Events);
        // A closed window must not go on catching the pointer where it stood.
        Assert.Null(Pointers.HitTest(Screen.Size / 2));
    }

    [Theory]
    [InlineData(100, "opened")]
    [InlineData(700, "opened asked")]
    [InlineData(1500, "opened asked")]
    public void OnlyATallWindowDimsTheBoardAndNoneLeavesTheScreen(float height, string expected)
    {
        var window = Window(height);
        window.Open();
        Host.Run(0.5f);
        // This point lies outside the window. The click is answered with "asked" for the heights
        // 700 and 1500 only, which shows that something behind a tall window takes it.
        Host.Click(Screen.Size / 10);

        Assert.Equal(expected, string.Join(' ', Events));
        Assert.True(Screen.Rect.Contains(window.View.Frame!.Node.ScreenRect));
    }

    [Fact]
    public void ReopeningAtAnyMomentOfACloseEndsOpen()
    {
        var window = Window(100);
        for (var frames = 0; frames < 26; frames++)
        {
            // The first pass closes a window that was never opened; each later one closes the
            // window its predecessor left open, 0 to 25 frames before opening it again.
            window.Close();
            Host.Step(frames);
            window.Open();
            Host.Run(0.5f);
            Assert.True(HeadlessHost.CanReach(take), $"after {frames} frames");
        }
    }

    private Controller Window(float height)
    {
        var view = new BaseMinimizedView();
        view.buildWindow("OK", "Quota", 800, new Node().Height(height), take);
        var window = Show(new Controller(view));
        window.OnOpened += _ => Events.Add("opened");
        window.OnClosed += _ => Events.Add("closed");
        window.ClosedRequested += _ => Events.Add("asked");
        window.OnOpenHelpWindowRequested += key => Events.Add($"help {key}");
        return window;
    }

    private sealed class Controller(BaseMinimizedView view) : ViewController(view)
    {
        public override void Refresh(bool animating) { }
    }
}
