/*
 * Injects mouse, key, touch and pad events and checks what the game can read in the frames that
 * follow. Injected events wait in order until the host steps, and events that would hide one
 * another are spread over several frames. Most tests inject first and then use Frames, which steps
 * and reads in turn, so each expected entry is the state of one frame.
 */
using System.Numerics;

namespace Orvane.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AClickWithinOneFrameIsSeenDownThenUpWhereItHappened()
    {
        Input.Inject.MoveMouse(new Vector2(5, 5));
        Input.Inject.Press(MouseButton.Left);
        Input.Inject.Release(MouseButton.Left);
        Input.Inject.MoveMouse(new Vector2(90, 5));

        // The release waits for the second frame, or the press would be lost. The later move waits
        // for the third, so the button goes up at 5, where the click happened, and not at 90.
        Assert.Equal([(true, true, false, 5), (false, false, true, 5), (false, false, false, 90)], Frames(3, () =>
            (Input.WentDown(MouseButton.Left), Input.IsHeld(MouseButton.Left), Input.WentUp(MouseButton.Left), Input.MousePosition.X)));
    }

    [Fact]
    public void KeysKeepTheirOrderWithTextAndTheirModifiers()
    {
        Input.Inject.Type("ab");
        Input.Inject.Press(Key.Control);
        Input.Inject.Tap(Key.A);
        Input.Inject.Release(Key.Control);

        // The typed text has a frame to itself. Control and A then go down together, and the
        // release of Control waits one frame more, so the shortcut is seen with its modifier.
        Assert.Equal([("ab", false, false), ("", true, true), ("", false, false)],
            Frames(3, () => (Input.TypedText, Input.WentDown(Key.A), Input.Control)));
    }

    [Fact]
    public void FingersGoThroughTheirPhasesAndTheFirstStandsInForTheMouse()
    {
        Input.Inject.Touch(7, TouchPhase.Began, new Vector2(1, 0));
        Input.Inject.Touch(8, TouchPhase.Began, new Vector2(50, 0));
        Input.Inject.Touch(7, TouchPhase.Ended, new Vector2(4, 0));

        // Finger 7 acts as the mouse. When it lifts, the button goes up and the position stays at
        // 4; finger 8, still down, does not take over.
        Assert.Equal([("Began Began", 1, true), ("Ended Stationary", 4, false), ("Stationary", 4, false)], Frames(3, () =>
            (string.Join(' ', Input.Touches.Select(touch => touch.Phase)), Input.MousePosition.X, Input.IsHeld(MouseButton.Left))));
    }

    [Fact]
    public void UnpluggingAPadLetsGoOfEverything()
    {
        var events = new List<string>();
        Gamepad.Connected += () => events.Add($"in {Gamepad.Count}");
        Gamepad.Disconnected += () => events.Add($"out {Gamepad.Count}");
        Input.Inject.ConnectGamepad();
        Input.Inject.Press(Gamepad.Action("Confirm"));
        Input.Inject.MoveLeftStick(Vector2.One);
        host.Step();
        Input.Inject.DisconnectGamepad();
        host.Step();

        // The count has already changed when the events are raised.
        Assert.Equal(["in 1", "out 0"], events);
        // Nobody let go of the button, yet losing the pad reports it as released, so code that
        // waits for the release is not left hanging.
        Assert.Equal((true, false, Vector2.Zero), (Gamepad.WentUp(PadButton.Confirm), Gamepad.AnyButtonHeld, Gamepad.LeftStick));
    }

    [Fact]
    public void KeysStandInForThePadExceptThoseStruckInAnEditedField()
    {
        Input.Inject.Press(Key.W);
        Input.Inject.Press(Key.I);
        Input.Inject.Press(Key.L);
        host.Step();
        Assert.Equal((true, true, Vector2.One), (Gamepad.WentDown(PadButton.DPadUp), Gamepad.AnyButtonHeld, Gamepad.RightStick));
        Array.ForEach([Key.W, Key.I, Key.L], Input.Inject.Release);
        host.Step();
        Assert.Equal((true, false, Vector2.Zero), (Gamepad.WentUp(PadButton.DPadUp), Gamepad.AnyButtonHeld, Gamepad.RightStick));

        // The Return that ends an edit is still held when the field has let go of the keys.
        Input.WantsText = true;
        Input.Inject.Tap(Key.Space);
        Input.Inject.Press(Key.Return);
        Assert.Equal([false, false], Frames(2, () => Gamepad.AnyButtonHeld));
        Input.WantsText = false;
        // Leaving the field does not turn a key struck in it into a pad button; Return must first
        // be let go and pressed again.
        Assert.Equal([false], Frames(1, () => Gamepad.AnyButtonHeld));
        Input.Inject.Release(Key.Return);
        Input.Inject.Press(Key.Return);
        // Release and press fall into separate frames, so Confirm goes down in the second.
        Assert.Equal([false, true], Frames(2, () => Gamepad.WentDown(PadButton.Confirm)));
    }

    /// <summary>
    /// Reads after each step, not before it. The spread runs the lazy query at once, so the frames
    /// have passed when this returns and the next call carries on from there.
    /// </summary>
    private T[] Frames<T>(int count, Func<T> read) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            host.Step();
            return read();
        }),
    ];
}
