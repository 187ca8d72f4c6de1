/*
 * Tests how pad, keys and mouse move the selection ring between controls, and how fields, windows,
 * lists and the focus menu respond. A test builds controls with Kit, puts them on a canvas through
 * Show, feeds in input through the host or Input.Inject, and compares the selected component or
 * the events list with what it expects. The host, the input manager and the list are fresh fields
 * of each test object, and Dispose ends the host. Several tests send OptionsLeft first, because
 * the press that wakes the pad does nothing else.
 */
using System.Numerics;
using static Orvane.UI.NavigationDirection;

namespace Orvane.Tests;

public sealed class GamepadTests : IDisposable
{
    /// <summary>
    /// Lets one sequence of pad buttons be replayed by keyboard. A button used there without an
    /// entry here makes the lookup throw.
    /// </summary>
    private static readonly Dictionary<PadButton, Key> KeyFor = new()
    {
        [PadButton.OptionsLeft] = Key.Q,
        [PadButton.Confirm] = Key.Space,
        [PadButton.DPadRight] = Key.Right,
        [PadButton.DPadDown] = Key.S,
    };

    private readonly HeadlessHost host = Headless.Start();
    /// <summary>
    /// Initialisers run in textual order, so the headless game has started before its input manager
    /// is asked for. Keep this field below host.
    /// </summary>
    private readonly ControllerInputManager input = ControllerInputManager.Instance;
    private readonly List<string> events = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void ThePressThatWakesThePadDoesNothingElseAndTheMouseTakesOverWithTheSticksAtRest()
    {
        input.OnButtonDown += button => events.Add($"{button}");
        input.OnDirectionSelected += direction => events.Add($"{direction}");
        input.OnControllTypeChanged += type => events.Add($"{type}");
        // The first button only wakes the pad, so it adds CONTROLLER and no direction. The second
        // gives its direction first and then the button.
        Pad(PadButton.DPadDown, PadButton.DPadUp);
        Input.Inject.MoveRightStick(Vector2.One);
        host.MoveMouse(new Vector2(10, 0));
        // The first mouse move leaves the pad in charge and the stick readable. The next one hands
        // over to the mouse, and the stick then reads zero although nothing has released it.
        Assert.Equal(Vector2.One, input.RightStick);
        host.MoveMouse(new Vector2(20.5f, 0));

        Assert.Equal(["CONTROLLER", "UP", "DPadUp", "MOUSE_OR_TOUCH"], events);
        Assert.Equal(Vector2.Zero, input.RightStick);
    }

    [Fact]
    public void AMouseLeftRestingHoversNothingOnceKeysAreUsedAndAfterItDriftsTheFirstKeyGoesOnFromTheRing()
    {
        var row = Enumerable.Range(0, 4).Select(_ => Kit.SecondaryButton(null)).ToArray();
        Show(Kit.Window(null, Kit.Row(row)));
        host.Hover(row[3]);
        Assert.Equal(ControlState.Highlighted, row[3].State);
        row[0].Focus();
        // Local functions rather than variables, because both are asked again after each input. A
        // ring is a child of its control, so lit returns the controls whose ring has any opacity.
        SelectableComponent? selection() => input.CurrentSelectedComponent;
        IEnumerable<Node?> lit() => Scenes.FindAll<SelectableComponentGraphicsUI>().Where(ring => ring.Node.Require<Box>().Alpha > 0)
            .Select(ring => ring.Node.Parent);

        // The first key of all only shows where the ring is.
        host.Press(Key.Right);
        Assert.Equal((ControlState.Normal, row[0].Selectable()), (row[3].State, selection()));
        host.Press(Key.Right);
        host.Run(1);
        // The step goes from row[0], where the focus was, and not from row[3], where the pointer
        // still rests.
        Assert.Equal((ControlState.Normal, row[1].Selectable()), (row[3].State, selection()));

        host.MoveMouse(new(4, 4));
        host.Run(1);
        Assert.Empty(lit());
        // The mouse has hidden the ring but not moved the selection. Unlike the very first key,
        // this one steps at once, from row[1] to row[2].
        host.Press(Key.Right);
        Assert.Equal(row[2].Selectable(), selection());
        Assert.Equal([row[2].Node], lit());
    }

    [Fact]
    public void AnArrowHeldWhileTheMouseMovesStepsOnlyAsItsRepeatAllows()
    {
        var row = Enumerable.Range(0, 8).Select(_ => Kit.SecondaryButton(null)).ToArray();
        Show(Kit.Window(null, Kit.Row(row)));
        row[0].Focus();
        host.Press(Key.Right);

        Input.Inject.Press(PadButton.DPadRight);
        // The pointer jumps between x = 4 and x = 24 on each frame while the button stays down. If
        // every jump made the held button count as a new press, the ring would run along the row;
        // it may only go from 0 to 1.
        for (var frame = 0; frame < 8; frame++)
        {
            host.MoveMouse(new(4 + 20 * (frame % 2), 4));
        }

        Input.Inject.Release(PadButton.DPadRight);
        host.Step();
        Assert.Equal(1, Array.FindIndex(row, button => button.Selectable() == input.CurrentSelectedComponent));
    }

    [Fact]
    public void AHeldStickRepeatsEverFasterHorizontalFirst()
    {
        Pad(PadButton.OptionsLeft);
        // Slightly more than a hundredth of a second, so that a delay of 0.3 s has clearly run out
        // after 30 frames (0.303 s) and does not hang on rounding.
        host.FrameTime = 0.0101f;
        // The next frame is the first that can see the stick, so it is counted as 0, and 95 steps
        // cover frames 0 to 94.
        var start = Time.Frame + 1;
        input.OnDirectionSelected += direction => events.Add(direction == RIGHT ? $"{Time.Frame - start}" : "v");
        Input.Inject.MoveLeftStick(new Vector2(0.5f, -0.6f));
        host.Step(95);

        // The gaps are 30, 24, 18, 12 and 6 frames, then 2 and 2. Horizontal comes first each time
        // although the stick is pushed further down (0.6) than right (0.5).
        Assert.Equal("0 v 30 v 54 v 72 v 84 v 90 v 92 v 94 v", string.Join(' ', events));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryKitControlWorksByPadOrKeysAndNavigationStaysInItsWindow(bool keys)
    {
        var (button, locked, toggle, slider) = (Kit.PrimaryButton(null), Kit.SecondaryButton(null), Kit.Toggle(), Kit.Slider(0, 5, true));
        var (dropdown, field, outside) = (Kit.Dropdown("a", "b"), Kit.Field(), Kit.SecondaryButton(null).Anchor(Align.Bottom));
        Show(Kit.Window(null, Kit.Row(button.OnClick(() => events.Add("click")), locked, toggle), slider, dropdown, field), outside);
        field.OnInputFieldSubmit += _ => events.Add(field.Text);
        locked.Interactable = false;
        button.Focus();
        // The cast gives the conditional a type, since neither a lambda nor a method group has one
        // to offer here.
        var press = keys ? buttons => Array.ForEach(buttons, button => host.Press(KeyFor[button])) : (Action<PadButton[]>)Pad;

        // After the click on the first button, Right must pass over the locked one, or the next
        // Confirm would not switch the toggle on. Down then reaches the slider, and Right takes it
        // from 0 to 1.
        press([PadButton.OptionsLeft, PadButton.Confirm, PadButton.DPadRight, PadButton.Confirm, PadButton.DPadDown, PadButton.DPadRight]);
        press([PadButton.DPadDown, PadButton.Confirm, PadButton.DPadDown, PadButton.DPadDown, PadButton.Confirm]);
        if (keys)
        {
            // What is typed into the field stays there, the keys that would move the selection included.
            foreach (var (key, text) in (ReadOnlySpan<(Key, string)>)[(Key.W, "w"), (Key.Space, " "), (Key.S, "s"), (Key.Backspace, "")])
            {
                Input.Inject.Press(key);
                Input.Inject.Type(text);
                Input.Inject.Release(key);
                // Waits until the injected stroke has been taken in, so that one key does not run
                // into the next.
                host.RunUntil(() => !Input.Inject.IsPending);
            }

            host.Press(Key.Return);
        }
        else
        {
            host.Type("moor");
            Pad(PadButton.Confirm);
        }

        host.Run(1);

        // By keys the field receives w, a space and s, and Backspace takes the s away again, which
        // leaves "w ".
        Assert.Equal(["click", keys ? "w " : "moor"], events);
        // The ring must end on the field, with the button outside the window never reached.
        Assert.Equal((true, 1, 1, field.Selectable()), (toggle.IsOn, slider.Value, dropdown.Value, input.CurrentSelectedComponent));
        var lit = Scenes.FindAll<SelectableComponentGraphicsUI>().Where(ring => ring.Node.Require<Box>().Alpha > 0);
        Assert.Equal([field.Node], lit.Select(ring => ring.Node.Parent));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void AChainIsFollowedPastHiddenStopsOnlySoFar(int hidden, bool entered)
    {
        // Only the last stop is active, and the first, which is entered, is hidden itself. Ten
        // hidden stops are passed to reach the eleventh; with eleven hidden the search gives up
        // and nothing is selected.
        var stops = Enumerable.Range(0, hidden + 1).Select(i => new SelectableComponentUI().SetActive(i == hidden)).ToArray();
        Show(stops);
        Navigation.Link(stops);

        Assert.Equal((entered, entered), (stops[0].Enter(RIGHT), stops[^1].Selected));
    }

    [Fact]
    public void AHiddenSelectionMovesOnUnlessItComesBackInTime()
    {
        Button first = Kit.Tile(), second = Kit.Tile();
        Show(Kit.Column(first, second));
        Navigation.Link([first, second], vertical: true);
        first.Focus();
        // The order matters: after 0.05 s hidden the ring is still on the first tile, which is
        // where the second round has to start. After 0.2 s it has moved on and does not return
        // when the tile does.
        foreach (var (seconds, expected) in new[] { (0.05f, first), (0.2f, second) })
        {
            first.Hidden();
            host.Run(seconds);
            first.SetActive(true);
            host.Run(0.2f);
            Assert.Same(expected.Selectable(), input.CurrentSelectedComponent);
        }
    }

    // The chat's button beside every window is one step past the window's edge. A window that closes under the ring, as one does
    // at the press that answers it, leaves the ring where it was until the game leads on: a second press must not open the chat.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStopBesideEveryWindowIsWalkedToButNeverTakesTheRingOfAClosedWindow(bool closes)
    {
        var (inside, beside) = (Kit.SecondaryButton(null), Kit.SecondaryButton(null));
        var window = Kit.Window(null, inside).Anchor(Align.Left);
        Show(window, Kit.Stack(beside.Having(new BesideEveryWindow()).OnClick(() => events.Add("beside"))).Anchor(Align.Right));
        inside.OnClick(() => window.Hidden());
        inside.Focus();
        Pad(PadButton.OptionsLeft);
        if (closes)
        {
            // The first Confirm hides the window. The second comes 0.3 s later, when a ring that
            // had wandered to the neighbour would click it and add an event.
            Pad(PadButton.Confirm);
            host.Run(0.3f);
            Pad(PadButton.Confirm);
        }
        else
        {
            Pad(PadButton.DPadRight);
        }

        Assert.Equal((closes ? inside.Selectable() : beside.Selectable(), 0), (input.CurrentSelectedComponent, events.Count));
    }

    [Fact]
    public void HoldingTheFocusButtonOpensTheMenuThatMovesBetweenAreas()
    {
        var (manager, target) = (new GameplayFocusManager(), Kit.Tile());
        (manager.SwitchFocusArea, manager.PlayersPanelArea) = (new SwitchFocusArea(manager), new FocusArea().With(target));
        Show(manager, manager.PlayersPanelArea, manager.SwitchFocusArea);
        Pad(PadButton.OptionsLeft, PadButton.LeftBumper);
        host.Run(0.3f);
        // The earlier press was only a tap. The hold is timed from this press: at 0.4 s no area is
        // open yet, although 0.7 s have passed since the tap, and at 0.6 s the menu is there.
        Input.Inject.Press(PadButton.LeftBumper);
        host.Run(0.4f);
        Assert.Null(manager.CurrentFocusArea);
        host.Run(0.2f);
        Pad(PadButton.DPadLeft, PadButton.Confirm);

        Assert.Equal((manager.PlayersPanelArea, manager.SwitchFocusArea), (manager.CurrentFocusArea, manager.PrevFocusArea));
        Assert.True(target.Selectable().Selected);
    }

    /// <summary>
    /// Two rows fit the list, so it stays at the top, position 1. With 21 rows the focused one is
    /// index 10, with ten above and ten below, hence 0.5.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(21, 0.5f)]
    public void TheSelectionIsScrolledToTheCentreAndAShortListStaysPut(int count, float position)
    {
        Button[] rows = [.. Enumerable.Range(0, count).Select(_ => Kit.Tile())];
        var list = Kit.ScrollColumn(rows).Size(200, 200);
        Show(list);
        rows[count / 2].Focus();
        host.Run(0.3f);

        Assert.Equal(position, list.VerticalPosition, 0.001);
        // The target that the helper computes must agree with where the list came to rest.
        Assert.Equal(position, list.Node.GetOrAdd<ScrollRectEnsureVisible>().GetNormalizedPosition(rows[count / 2]).Y, 0.001);
    }

    [Fact]
    public void AFieldTellsHowItsEditEndedAndTabGoesOneFieldOn()
    {
        VezuInputField[] fields = [Kit.Field(), Kit.Field(), Kit.Field()];
        Show(Kit.Column(fields));
        (fields[0].NextBelow, fields[1].NextBelow) = (fields[1], fields[2]);
        fields[1].OnInputFieldSubmit += _ => events.Add("submit");
        fields[1].OnInputFieldCanceled += _ => events.Add("cancel");
        // In each round Tab goes from the first field to the second, the only one with handlers;
        // the third would catch a Tab that went too far. Three edits end but only two events are
        // expected, so one way of ending raises neither.
        foreach (var end in new Action[] { () => host.Press(Key.Return), () => host.Click(Vector2.One), () => host.Press(Key.Escape) })
        {
            host.Click(fields[0]);
            host.Press(Key.Tab);
            end();
        }

        Assert.Equal(["submit", "cancel"], events);
    }

    [Fact]
    public void AGlyphFollowsTheSelectionOfItsControlWithoutEverShowing()
    {
        Button control = Kit.SecondaryButton(null), other = Kit.SecondaryButton(null);
        var glyph = GamepadButtonIcon.Create(ButtonType.Back, control.Selectable());
        Show(Kit.Row(control, other, glyph));
        Pad(PadButton.OptionsLeft);
        foreach (var focused in new[] { control, other })
        {
            focused.Focus();
            host.Run(0.5f);
            // A missing sprite or canvas group leaves a blank in the text, so the comparison fails
            // instead of an exception being thrown.
            events.Add($"{glyph.Node.Require<Image>().Sprite?.Name} {glyph.Node.Get<CanvasGroup>()?.Alpha}");
        }

        Assert.Equal(["ic_NS_Confirm 0", "ic_NS_Back 0"], events);
    }

    /// <summary>
    /// Pairs 7 styles with 4 grounds, 28 cases, passed by name and looked up again in the test. As
    /// a getter it runs after the static fields below are set; an initialiser placed here would
    /// find them null.
    /// </summary>
    public static TheoryData<string, string> StylesOnGrounds
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var (style, ground) in from style in Styles.Keys from ground in Grounds.Keys select (style, ground))
            {
                cases.Add(style, ground);
            }

            return cases;
        }
    }

    private static readonly Dictionary<string, ButtonStyle> Styles = new()
    {
        ["primary"] = ButtonStyle.Primary,
        ["secondary"] = ButtonStyle.Secondary,
        ["danger"] = ButtonStyle.Danger,
        ["bar"] = ButtonStyle.Bar,
        ["tile"] = ButtonStyle.Tile,
        ["field"] = ButtonStyle.Field,
        ["plain"] = ButtonStyle.Plain,
    };

    private static readonly Dictionary<string, Color> Grounds = new()
    {
        ["parchment"] = Theme.Parchment,
        ["inset"] = Theme.Inset,
        ["bar"] = Theme.Bar,
        ["meadow"] = Theme.Meadow,
    };

    [Theory]
    [MemberData(nameof(StylesOnGrounds))]
    public void TheFocusRingStandsOutFromTheButtonAndItsGroundFromTheFirstFrameOn(string style, string ground)
    {
        var button = Kit.TextButton<Button>("OK", Styles[style]).Anchor(Align.Center).Size(200, Theme.ButtonHeight);
        Show(new Box { Color = Grounds[ground] }.Fill(), button);
        Pad(PadButton.OptionsLeft);
        button.Focus();
        // A fully transparent face shows the ground through it, so the ring is then measured
        // against the ground.
        var (face, edge) = (Styles[style].Face.A == 0 ? Grounds[ground] : Styles[style].Face, button.Node.WorldRect);
        // 21 is the top of the usual contrast scale, black on white, so the first frame can only
        // lower it.
        var faintest = (Ground: 21f, Face: 21f);
        // The first picture is taken before any time passes, since Run stands in the loop's
        // iterator. The 24 pictures cover 2.3 s, so a ring that pulses is caught at its faintest.
        for (var frame = 0; frame < 24; frame++, host.Run(0.1f))
        {
            using var picture = host.Capture();
            // Samples 14 pixels to the right of the button at half its height and drops those that
            // match the ground. Without a ring the ground itself is used: its contrast of 1 fails
            // the test, where Max on an empty list would throw.
            var ring = Enumerable.Range(1, 14).Select(step => picture.PixelAt(new(edge.Right + step, edge.Center.Y)))
                .Where(pixel => Legibility.Contrast(pixel, Grounds[ground]) > 1.05f).DefaultIfEmpty(Grounds[ground]).ToList();
            // The best pixel counts within a frame and the worst frame counts overall, so a ring
            // at 5 throughout but 2.5 in one frame fails.
            faintest = (Math.Min(faintest.Ground, ring.Max(pixel => Legibility.Contrast(pixel, Grounds[ground]))),
                Math.Min(faintest.Face, ring.Max(pixel => Legibility.Contrast(pixel, face))));
        }

        Assert.True(faintest is { Ground: >= 3, Face: >= 3 }, $"{faintest}");
    }

    /// <summary>
    /// The step after adding gives the new canvas one frame before a test focuses, hovers or
    /// presses anything on it.
    /// </summary>
    private void Show(params SceneObject[] items)
    {
        Scenes.Add(Kit.Canvas(0, items));
        host.Step();
    }

    private void Pad(params PadButton[] buttons) => Array.ForEach(buttons, host.Press);
}
