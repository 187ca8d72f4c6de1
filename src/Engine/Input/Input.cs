using System.Numerics;

namespace Orvane.Engine;

/// <summary>The mouse, the touch screen and the keyboard in this frame. Positions are pixels from the bottom left.</summary>
public static partial class Input
{
    private static readonly ButtonSet Buttons = new(Enum.GetValues<MouseButton>().Length);
    private static readonly ButtonSet Keys = new(Enum.GetValues<Key>().Length);
    private static readonly List<Touch> Fingers = [];
    private static readonly List<Key> Presses = [];

    // Each change answers false when it has to wait for the next frame; those behind it wait too, so order is kept.
    private static readonly Queue<Func<bool>> Changes = [];

    /// <summary>Where the mouse is. The first finger on the screen stands in for it, and for its left button.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Whether the mouse position comes from a finger.</summary>
    public static bool MouseIsTouch { get; private set; }

    /// <summary>Notches turned in this frame; y is positive away from the user.</summary>
    public static Vector2 MouseWheel { get; private set; }

    /// <summary>The fingers in the order they landed. A lifted one is listed for one last frame.</summary>
    public static IReadOnlyList<Touch> Touches => Fingers;

    /// <summary>The keys struck in this frame, auto-repeats included.</summary>
    public static IReadOnlyList<Key> KeyPresses => Presses;

    public static string TypedText { get; private set; } = "";

    /// <summary>The text that an input method is still composing.</summary>
    public static string Composition { get; private set; } = "";

    public static bool Shift => IsHeld(Key.Shift);

    /// <summary>The control key, or the command key where there is one.</summary>
    public static bool Control => IsHeld(Key.Control);

    /// <summary>Set while a text field is edited, so that the host turns text input on.</summary>
    public static bool WantsText { get; set; }

    /// <summary>Where the edited text is (x, y, width, height in pixels), for the input method's candidate list.</summary>
    public static Vector4 TextArea { get; set; }

    public static string Clipboard
    {
        get => SystemClipboard is { } system ? system.Read() : field;
        set
        {
            field = value;
            SystemClipboard?.Write(value);
        }
    } = "";

    internal static (Func<string> Read, Action<string> Write)? SystemClipboard { get; set; }

    public static bool IsHeld(MouseButton button) => Buttons.Held[(int)button];

    public static bool WentDown(MouseButton button) => Buttons.Down[(int)button];

    public static bool WentUp(MouseButton button) => Buttons.Up[(int)button];

    public static bool IsHeld(Key key) => Keys.Held[(int)key];

    public static bool WentDown(Key key) => Keys.Down[(int)key];

    public static bool WentUp(Key key) => Keys.Up[(int)key];

    internal static void BeginFrame()
    {
        Buttons.BeginFrame();
        Keys.BeginFrame();
        Gamepad.Buttons.BeginFrame();
        Presses.Clear();
        (MouseWheel, TypedText) = (Vector2.Zero, "");
        Fingers.RemoveAll(touch => touch.Phase >= TouchPhase.Ended);
        for (var i = 0; i < Fingers.Count; i++)
        {
            Fingers[i] = Fingers[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }

        while (Changes.TryPeek(out var change) && change())
        {
            Changes.Dequeue();
        }

        PadKeys.Follow();
        Gamepad.NoteDevice();
        Gamepad.ReportConnections();
    }

    internal static void Reset()
    {
        Changes.Clear();
        Fingers.Clear();
        Buttons.Reset();
        Keys.Reset();
        Gamepad.Reset();
        SystemClipboard = null;
        (MousePosition, MouseIsTouch, Composition, Clipboard, WantsText) = (Vector2.Zero, false, "", "", false);
        BeginFrame();
    }
}
