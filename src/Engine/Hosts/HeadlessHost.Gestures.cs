using System.Numerics;

namespace Orvane.Engine;

// Each gesture injects its input and steps until the last of it has been handled.
public sealed partial class HeadlessHost
{
    /// <summary>Whether a pointer on the middle of the item would reach it.</summary>
    public static bool CanReach(SceneObject item) =>
        item.Node.ScreenRect.Center is var point && Screen.Rect.Contains(point) && Pointers.HitTest(point)?.IsInside(item) == true;

    public void MoveMouse(Vector2 point) => Perform(() => Input.Inject.MoveMouse(point));

    public void Hover(SceneObject item) => MoveMouse(PointOn(item));

    /// <exception cref="InvalidOperationException">The item is hidden, off screen or covered.</exception>
    public void Click(SceneObject item) => Click(PointOn(item));

    public void Click(Vector2 point) => Drag(point, point, 0);

    public void Tap(SceneObject item) => Tap(PointOn(item));

    public void Tap(Vector2 point) => Swipe(point, point, 0);

    /// <summary>Presses the mouse, moves it over some frames and releases it.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        MoveMouse(from);
        Perform(() => Input.Inject.Press(MouseButton.Left));
        for (var i = 1; i <= frames; i++)
        {
            MoveMouse(Vector2.Lerp(from, to, (float)i / frames));
        }

        Perform(() => Input.Inject.Release(MouseButton.Left));
    }

    /// <summary>A drag with one finger.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 10)
    {
        Perform(() => Input.Inject.Touch(0, TouchPhase.Began, from));
        for (var i = 1; i <= frames; i++)
        {
            Perform(() => Input.Inject.Touch(0, TouchPhase.Moved, Vector2.Lerp(from, to, (float)i / frames)));
        }

        Perform(() => Input.Inject.Touch(0, TouchPhase.Ended, to));
    }

    /// <summary>Turns the wheel where the mouse is; positive is away from the player.</summary>
    public void Scroll(float notches) => Perform(() => Input.Inject.Scroll(new(0, notches)));

    public void Type(string text) => Perform(() => Input.Inject.Type(text));

    /// <summary>Presses the keys in order and releases them in reverse, as for a shortcut.</summary>
    public void Press(params Key[] keys) => Perform(() =>
    {
        Array.ForEach(keys, Input.Inject.Press);
        Array.ForEach([.. keys.Reverse()], Input.Inject.Release);
    });

    public void Press(PadButton button) => Perform(() => Input.Inject.Tap(button));

    private static Vector2 PointOn(SceneObject item)
    {
        Layout.Settle(Scenes.Stage);
        var point = item.Node.ScreenRect.Center;
        return CanReach(item) ? point
            : throw new InvalidOperationException(
                $"{item.Node.Path} cannot be reached at {point}: the pointer meets {Pointers.HitTest(point)?.Path ?? "nothing"}.");
    }

    private void Perform(Action inject)
    {
        inject();
        RunUntil(() => !Input.Inject.IsPending);
    }
}
