using System.Numerics;

namespace Orvane.Engine;

/// <summary>Every connected pad, read as one, together with the keys that stand in for a pad.</summary>
public static class Gamepad
{
    private static int reportedCount;

    public static event Action? Connected;

    public static event Action? Disconnected;

    public static int Count { get; internal set; }

    /// <summary>Each axis from -1 to 1, y up.</summary>
    public static Vector2 LeftStick { get; internal set; }

    public static Vector2 RightStick { get => Vector2.Clamp(field + PadKeys.RightStick, -Vector2.One, Vector2.One); internal set; }

    /// <summary>Whether the last press of a pad button came from the keys that stand in for one, rather than from a pad.</summary>
    public static bool ByKeys { get; private set; }

    /// <summary>Whether keys push the right stick now: all the way, for as long as they are held.</summary>
    public static bool KeysPushRightStick => PadKeys.RightStick != Vector2.Zero;

    public static bool AnyButtonHeld => Buttons.Held.HasAnySet() || PadKeys.Buttons.Held.HasAnySet();

    public static bool AnyButtonWentDown => Buttons.Down.HasAnySet() || PadKeys.Buttons.Down.HasAnySet();

    internal static ButtonSet Buttons { get; } = new(Enum.GetValues<PadButton>().Length);

    /// <summary>The button of an action name, such as "Confirm".</summary>
    public static PadButton Action(string name) => Enum.Parse<PadButton>(name);

    /// <summary>The value of an axis by its action name, such as "LeftStickHorizontal".</summary>
    public static float Axis(string name) => name switch
    {
        "LeftStickHorizontal" => LeftStick.X,
        "LeftStickVertical" => LeftStick.Y,
        "RightStickHorizontal" => RightStick.X,
        "RightStickVertical" => RightStick.Y,
        _ => throw new ArgumentException($"There is no axis \"{name}\".", nameof(name)),
    };

    public static bool IsHeld(PadButton button) => Buttons.Held[(int)button] || PadKeys.Buttons.Held[(int)button];

    public static bool WentDown(PadButton button) => Buttons.Down[(int)button] || PadKeys.Buttons.Down[(int)button];

    public static bool WentUp(PadButton button) => Buttons.Up[(int)button] || PadKeys.Buttons.Up[(int)button];

    /// <summary>Whether a pad, or a key that stands in for one, was used in this frame.</summary>
    internal static bool UsedThisFrame =>
        AnyButtonWentDown || PadKeys.RightStick != Vector2.Zero || LeftStick != Vector2.Zero;

    internal static void NoteDevice()
    {
        if (PadKeys.Buttons.Down.HasAnySet() || PadKeys.RightStick != Vector2.Zero)
        {
            ByKeys = true;
        }
        else if (Buttons.Down.HasAnySet() || LeftStick != Vector2.Zero)
        {
            ByKeys = false;
        }
    }

    // A pad that is pulled out cannot say that its buttons were let go.
    internal static void Disconnect()
    {
        Count = Math.Max(0, Count - 1);
        LeftStick = RightStick = Vector2.Zero;
        Buttons.Up.Or(Buttons.Held);
        Buttons.Held.SetAll(false);
    }

    internal static void ReportConnections()
    {
        var changed = Count > reportedCount ? Connected : Count < reportedCount ? Disconnected : null;
        reportedCount = Count;
        App.Guard(changed);
    }

    internal static void Reset()
    {
        Buttons.Reset();
        PadKeys.Reset();
        LeftStick = RightStick = Vector2.Zero;
        Count = reportedCount = 0;
        ByKeys = false;
        Connected = Disconnected = null;
    }
}
