/*
 * Turns SDL's gamepad events into calls on Input.Inject. The constructor starts SDL's gamepad
 * subsystem, after which Handle is given one event at a time. Buttons go through a fixed table,
 * while axis values are stored in one array, from which both sticks and both triggers are worked
 * out again on every motion. That array is not kept per pad: motion from any open pad writes to
 * it.
 */
using System.Numerics;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;

namespace Orvane.Engine;

/// <summary>Turns the events of any pad into the actions of the standard one.</summary>
internal sealed unsafe class DesktopGamepads
{
    private const float DeadZone = 0.2f;
    private const float TriggerPoint = 0.5f;

    /// <summary>
    /// Keyed by position rather than by the letter printed on the pad, so south is the lowest face
    /// button. A button missing here is ignored by Handle.
    /// </summary>
    private static readonly Dictionary<SDL_GamepadButton, PadButton> Buttons = new()
    {
        [SDL_GAMEPAD_BUTTON_SOUTH] = PadButton.Confirm,
        [SDL_GAMEPAD_BUTTON_EAST] = PadButton.Back,
        [SDL_GAMEPAD_BUTTON_WEST] = PadButton.SpecialAction01,
        [SDL_GAMEPAD_BUTTON_NORTH] = PadButton.SpecialAction02,
        [SDL_GAMEPAD_BUTTON_DPAD_UP] = PadButton.DPadUp,
        [SDL_GAMEPAD_BUTTON_DPAD_DOWN] = PadButton.DPadDown,
        [SDL_GAMEPAD_BUTTON_DPAD_LEFT] = PadButton.DPadLeft,
        [SDL_GAMEPAD_BUTTON_DPAD_RIGHT] = PadButton.DPadRight,
        [SDL_GAMEPAD_BUTTON_BACK] = PadButton.OptionsLeft,
        [SDL_GAMEPAD_BUTTON_START] = PadButton.OptionsRight,
        [SDL_GAMEPAD_BUTTON_LEFT_STICK] = PadButton.LeftStickPressed,
        [SDL_GAMEPAD_BUTTON_RIGHT_STICK] = PadButton.RightStickPressed,
        [SDL_GAMEPAD_BUTTON_LEFT_SHOULDER] = PadButton.LeftBumper,
        [SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER] = PadButton.RightBumper,
    };

    /// <summary>
    /// The last value of each axis, indexed by SDL's axis number, since an event carries one axis
    /// and a stick needs two.
    /// </summary>
    private readonly float[] axes = new float[(int)SDL_GAMEPAD_AXIS_COUNT];

    public DesktopGamepads()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
        {
            Log.Warning($"Gamepads will not work. {SDL_GetError()}");
        }
    }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            // SDL reports buttons and axes only for pads that have been opened, so this call is
            // what starts the flow of events.
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED when SDL_OpenGamepad(e.gdevice.which) is not null:
                Input.Inject.ConnectGamepad();
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED when SDL_GetGamepadFromID(e.gdevice.which) is var pad && pad is not null:
                SDL_CloseGamepad(pad);
                // A stick held over as its pad is removed would otherwise still count in the next
                // calculation.
                Array.Clear(axes);
                Input.Inject.DisconnectGamepad();
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP
                when Buttons.TryGetValue(e.gbutton.Button, out var button):
                Set(button, e.gbutton.down);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION when e.gaxis.axis < axes.Length:
                axes[e.gaxis.axis] = e.gaxis.value / (float)short.MaxValue;
                Input.Inject.MoveLeftStick(Stick(SDL_GAMEPAD_AXIS_LEFTX, SDL_GAMEPAD_AXIS_LEFTY));
                Input.Inject.MoveRightStick(Stick(SDL_GAMEPAD_AXIS_RIGHTX, SDL_GAMEPAD_AXIS_RIGHTY));
                // Press or Release is sent on every axis motion, not only as the trigger crosses
                // the point. 16384 of 32767 counts as held, 16383 does not.
                Set(PadButton.LeftTrigger, axes[(int)SDL_GAMEPAD_AXIS_LEFT_TRIGGER] > TriggerPoint);
                Set(PadButton.RightTrigger, axes[(int)SDL_GAMEPAD_AXIS_RIGHT_TRIGGER] > TriggerPoint);
                break;
        }
    }

    private static void Set(PadButton button, bool held) => (held ? (Action<PadButton>)Input.Inject.Press : Input.Inject.Release)(button);

    private Vector2 Stick(SDL_GamepadAxis x, SDL_GamepadAxis y)
    {
        // SDL's y grows downwards, so it is negated to make up positive.
        var raw = new Vector2(axes[(int)x], -axes[(int)y]);
        var length = raw.Length();
        // The length is rescaled so that movement starts from zero at the edge of the dead zone:
        // 0.6 gives (0.6 - 0.2) / 0.8 = 0.5. A diagonal longer than 1 is cut to 1. The first test
        // also keeps a centred stick from dividing by zero.
        return length <= DeadZone ? Vector2.Zero : raw / length * Math.Min(1, (length - DeadZone) / (1 - DeadZone));
    }
}
