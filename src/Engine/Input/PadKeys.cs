using System.Collections;
using System.Numerics;

namespace Orvane.Engine;

/// <summary>The keys that stand in for a pad, so that the keyboard drives whatever the pad drives.</summary>
internal static class PadKeys
{
    private static readonly (Key Key, PadButton Button)[] ButtonKeys =
    [
        (Key.Up, PadButton.DPadUp), (Key.W, PadButton.DPadUp), (Key.Down, PadButton.DPadDown), (Key.S, PadButton.DPadDown),
        (Key.Left, PadButton.DPadLeft), (Key.A, PadButton.DPadLeft), (Key.Right, PadButton.DPadRight), (Key.D, PadButton.DPadRight),
        (Key.Return, PadButton.Confirm), (Key.KeypadEnter, PadButton.Confirm), (Key.Space, PadButton.Confirm),
        (Key.Backspace, PadButton.Back), (Key.Tab, PadButton.SpecialAction01), (Key.F, PadButton.SpecialAction02),
        (Key.Q, PadButton.LeftBumper), (Key.E, PadButton.RightBumper),
        (Key.PageUp, PadButton.LeftTrigger), (Key.Minus, PadButton.LeftTrigger),
        (Key.PageDown, PadButton.RightTrigger), (Key.Plus, PadButton.RightTrigger),
    ];

    private static readonly PadButton[] AllButtons = Enum.GetValues<PadButton>();

    private static readonly (Key Key, Vector2 Push)[] StickKeys =
        [(Key.I, Vector2.UnitY), (Key.K, -Vector2.UnitY), (Key.J, -Vector2.UnitX), (Key.L, Vector2.UnitX)];

    // A key that went down while a text field was being edited belongs to the field until it is let go,
    // so that the Return which ends an edit does not also press what is selected.
    private static readonly BitArray Claimed = new(Enum.GetValues<Key>().Length);

    public static ButtonSet Buttons { get; } = new(AllButtons.Length);

    /// <summary>Each axis from -1 to 1, y up.</summary>
    public static Vector2 RightStick { get; private set; }

    /// <summary>Follows the keys of this frame; runs once they have been read, in every frame, so without allocating.</summary>
    public static void Follow()
    {
        Buttons.BeginFrame();
        foreach (var (key, _) in ButtonKeys)
        {
            Claim(key);
        }

        var stick = Vector2.Zero;
        foreach (var (key, push) in StickKeys)
        {
            stick += Claim(key) ? push : Vector2.Zero;
        }

        RightStick = Vector2.Clamp(stick, -Vector2.One, Vector2.One);
        foreach (var button in AllButtons)
        {
            var down = false;
            foreach (var (key, of) in ButtonKeys)
            {
                down |= of == button && Claimed[(int)key];
            }

            Buttons.TrySet((int)button, down);
        }
    }

    public static void Reset()
    {
        Claimed.SetAll(false);
        Buttons.Reset();
        RightStick = Vector2.Zero;
    }

    private static bool Claim(Key key) =>
        Claimed[(int)key] = Input.IsHeld(key) && (Claimed[(int)key] || (Input.WentDown(key) && !Input.WantsText));
}
