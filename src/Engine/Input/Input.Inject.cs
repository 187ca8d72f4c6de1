/*
 * Queues input changes as closures that Input.BeginFrame runs in order at the start of a frame.
 * One that returns false stays at the head of the queue and is tried again next frame, holding
 * back those behind it. So a call here changes no input at once: its conditions are tested against
 * the state of the frame that runs it.
 */
using System.Numerics;

namespace Orvane.Engine;

public static partial class Input
{
    /// <summary>
    /// The way in for hosts and tests alike. Changes show from the next frame, in order; a press and its release never share a frame.
    /// </summary>
    public static class Inject
    {
        /// <summary>
        /// The finger that moves the mouse: the one that landed when no other was listed. A second
        /// finger does not take over when it lifts; the role passes on only when a finger lands on
        /// an empty list.
        /// </summary>
        private static int leadFinger;

        /// <summary>Whether changes are still waiting for their frame.</summary>
        public static bool IsPending => Changes.Count > 0;

        private static bool ButtonsChanged => Buttons.Down.HasAnySet() || Buttons.Up.HasAnySet();

        // A press or release is seen where it happened, so a move behind it waits.
        public static void MoveMouse(Vector2 position) =>
            When(() => !ButtonsChanged, () => (MousePosition, MouseIsTouch) = (position, false));

        public static void Press(MouseButton button) => Changes.Enqueue(() => Buttons.TrySet((int)button, true));

        public static void Release(MouseButton button) => Changes.Enqueue(() => Buttons.TrySet((int)button, false));

        public static void Scroll(Vector2 notches) => Do(() => MouseWheel += notches);

        /// <summary>Pressing a key that is held is an auto-repeat.</summary>
        public static void Press(Key key) =>
            When(() => TypedText.Length == 0 && Keys.TrySet((int)key, true), () => Presses.Add(key));

        // A modifier stays down for the frame of the key it modifies.
        public static void Release(Key key) =>
            Changes.Enqueue(() => (key < Key.Shift || Presses.Count == 0) && Keys.TrySet((int)key, false));

        /// <summary>
        /// ButtonSet refuses a second change of one key within a frame, so the release waits and a
        /// tap spans two frames.
        /// </summary>
        public static void Tap(Key key)
        {
            Press(key);
            Release(key);
        }

        public static void Type(string text) => Do(() => (TypedText, Composition) = (TypedText + text, ""));

        public static void Compose(string text) => Do(() => Composition = text);

        public static void Touch(int fingerId, TouchPhase phase, Vector2 position) =>
            Changes.Enqueue(() => TryTouch(fingerId, phase, position));

        public static void ConnectGamepad() => Do(() => Gamepad.Count++);

        public static void DisconnectGamepad() => Do(Gamepad.Disconnect);

        public static void Press(PadButton button) => Changes.Enqueue(() => Gamepad.Buttons.TrySet((int)button, true));

        public static void Release(PadButton button) => Changes.Enqueue(() => Gamepad.Buttons.TrySet((int)button, false));

        public static void Tap(PadButton button)
        {
            Press(button);
            Release(button);
        }

        public static void MoveLeftStick(Vector2 value) => Do(() => Gamepad.LeftStick = value);

        public static void MoveRightStick(Vector2 value) => Do(() => Gamepad.RightStick = value);

        private static void Do(Action change) => When(() => true, change);

        /// <summary>
        /// The condition may itself act, as in Press(Key), where TrySet marks the key; it runs once
        /// per try, and the change follows only on true.
        /// </summary>
        private static void When(Func<bool> ready, Action change) => Changes.Enqueue(() =>
        {
            var now = ready();
            if (now)
            {
                change();
            }

            return now;
        });

        private static bool TryTouch(int id, TouchPhase phase, Vector2 position)
        {
            var index = Fingers.FindIndex(touch => touch.FingerId == id);
            if (index >= 0)
            {
                var touch = Fingers[index];
                // A finger that landed or lifted in this frame keeps that phase until the next, so
                // the change waits.
                if (touch.Phase is not (TouchPhase.Moved or TouchPhase.Stationary))
                {
                    return false;
                }

                var next = phase == TouchPhase.Began ? TouchPhase.Moved : phase;
                // Moves within one frame add up: going from 10 to 14 to 20, the delta runs 0, 4,
                // 10.
                Fingers[index] = new Touch(id, next, position, touch.Delta + position - touch.Position);
            }
            else if (phase == TouchPhase.Began)
            {
                leadFinger = Fingers.Count == 0 ? id : leadFinger;
                Fingers.Add(new Touch(id, phase, position, Vector2.Zero));
            }
            else
            {
                // A move or lift of an unlisted finger is dropped. Answering false would block the
                // queue, since a landing queued later could not get past it.
                return true;
            }

            if (id == leadFinger)
            {
                (MousePosition, MouseIsTouch) = (position, true);
                Buttons.TrySet((int)MouseButton.Left, phase < TouchPhase.Ended);
            }

            return true;
        }
    }
}
