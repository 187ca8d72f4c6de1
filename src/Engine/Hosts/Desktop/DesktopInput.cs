/*
 * Translates between the window's events and the game's Input. Handle takes one event and the
 * screen size in pixels, and passes on positions measured upwards from the bottom left corner,
 * where SDL measures downwards from the top. FollowTextField goes the other way, telling the
 * system whether text is wanted and where. The finger list and the last text area are kept between
 * calls.
 */
using System.Numerics;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Orvane.Engine;

/// <summary>Passes the window's mouse, touch, key and text events on to <see cref="Input"/>.</summary>
internal sealed unsafe class DesktopInput
{
    private readonly SDL_Window* window;
    /// <summary>
    /// The index is the touch number the game sees, and null marks a free one. The list grows as
    /// needed and does not shrink.
    /// </summary>
    private readonly List<SDL_FingerID?> fingers = [];
    /// <summary>
    /// The area last reported to the system, in the game's pixels.
    /// </summary>
    private Vector4 textArea;

    public DesktopInput(SDL_Window* window)
    {
        this.window = window;
        Input.SystemClipboard = (() => SDL_GetClipboardText() ?? "", text => SDL_SetClipboardText(text));
    }

    public void Handle(in SDL_Event e, Vector2 screen)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                Input.Inject.MoveMouse(ToPixels(e.motion.x, e.motion.y, screen));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when ToButton(e.button.Button) is { } button:
                // The pointer is moved first, so that the press lands where the button went down
                // even if no motion was reported.
                Input.Inject.MoveMouse(ToPixels(e.button.x, e.button.y, screen));
                Input.Inject.Press(button);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when ToButton(e.button.Button) is { } button:
                Input.Inject.Release(button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Inject.Scroll(new Vector2(e.wheel.x, e.wheel.y));
                break;
            // A held key repeats as further key down events, so Press is called again for each.
            // Keys without a counterpart are dropped.
            case SDL_EVENT_KEY_DOWN when ToKey((uint)e.key.key) is not Key.None and var key:
                Input.Inject.Press(key);
                break;
            case SDL_EVENT_KEY_UP:
                Input.Inject.Release(ToKey((uint)e.key.key));
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.Inject.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                Input.Inject.Compose(e.edit.GetText() ?? "");
                break;
            // Trackpads can report fingers too; only devices touched directly, such as touch
            // screens, are let through.
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED
                when SDL_GetTouchDeviceType(e.tfinger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT:
                HandleFinger(e.tfinger, screen);
                break;
        }
    }

    /// <summary>Turns the system's text input on and off as fields are edited.</summary>
    public void FollowTextField(Vector2 screen)
    {
        // Runs every frame, so the system is called only when its state differs from the one
        // wanted.
        if (Input.WantsText != SDL_TextInputActive(window))
        {
            _ = Input.WantsText ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }

        if (Input.WantsText && textArea != Input.TextArea)
        {
            textArea = Input.TextArea;
            // The area holds left, bottom, width and height in pixels, and SDL wants the top in
            // window units. With a screen 1440 high, a bottom of 200, a height of 40 and density
            // 2, the top is (1440 - 200 - 40) / 2 = 600.
            var box = (textArea with { Y = screen.Y - textArea.Y - textArea.W }) / SDL_GetWindowPixelDensity(window);
            var area = new SDL_Rect { x = (int)box.X, y = (int)box.Y, w = (int)box.Z, h = (int)box.W };
            SDL_SetTextInputArea(window, &area, 0);
        }
    }

    private static MouseButton? ToButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// The ranges rely on Key listing its letters, digits and function keys in unbroken order:
    /// SDLK_C becomes Key.A + 2. The equals key counts as plus without shift, and the GUI keys
    /// count as Control, so Command works for shortcuts on a Mac.
    /// </summary>
    private static Key ToKey(uint code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_RETURN => Key.Return,
        SDLK_KP_ENTER => Key.KeypadEnter,
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_PLUS or SDLK_EQUALS or SDLK_KP_PLUS => Key.Plus,
        SDLK_MINUS or SDLK_KP_MINUS => Key.Minus,
        SDLK_GRAVE => Key.Backquote,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL or SDLK_LGUI or SDLK_RGUI => Key.Control,
        SDLK_LALT or SDLK_RALT => Key.Alt,
        _ => Key.None,
    };

    /// <summary>
    /// Scales window units to pixels and flips y: on a screen 1440 pixels high at density 2, a y of
    /// 100 becomes 1440 - 200 = 1240.
    /// </summary>
    private Vector2 ToPixels(float x, float y, Vector2 screen) =>
        new Vector2(0, screen.Y) + (new Vector2(x, -y) * SDL_GetWindowPixelDensity(window));

    // The system's finger ids are arbitrary; the game is given the lowest free number.
    private void HandleFinger(SDL_TouchFingerEvent finger, Vector2 screen)
    {
        var phase = finger.type switch
        {
            SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
            SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
            SDL_EVENT_FINGER_UP => TouchPhase.Ended,
            _ => TouchPhase.Canceled,
        };
        // Makes sure there is a free place, so the search below cannot fail.
        if (!fingers.Contains(null))
        {
            fingers.Add(null);
        }

        // A known finger keeps its number and a new one takes the first free place. With A at 0
        // and B at 1, lifting A frees 0 and the next finger gets it, while B stays at 1.
        var id = fingers.IndexOf(fingers.Contains(finger.fingerID) ? finger.fingerID : null);
        // Relies on TouchPhase putting Began and Moved before Ended, and Canceled after it.
        fingers[id] = phase < TouchPhase.Ended ? finger.fingerID : null;
        // SDL gives fractions of the window: (0.25, 0.25) on a 1000x800 screen becomes (250, 600).
        Input.Inject.Touch(id, phase, new Vector2(finger.x, 1 - finger.y) * screen);
    }
}
