using System.Numerics;

namespace Orvane.Engine;

/// <summary>Turns the mouse and the fingers into events on nodes.</summary>
public static class Pointers
{
    private static readonly DrawList Candidates = new();
    private static readonly Dictionary<int, Pointer> Fingers = [];
    private static bool mouseRests;

    static Pointers() => App.OnStop(() =>
    {
        Fingers.Clear();
        Mouse = new();
        mouseRests = false;
    });

    public static Pointer Mouse { get; private set; } = new();

    /// <summary>The frontmost node that stops the pointer at a screen point, in the interface or the world.</summary>
    public static Node? HitTest(Vector2 screenPoint)
    {
        if (!Screen.Rect.Contains(screenPoint))
        {
            return null;
        }

        Candidates.Collect(Camera.Main, Rect.Around(screenPoint, new(0.1f)), pointer: true);
        for (var i = Candidates.Items.Length - 1; i >= 0; i--)
        {
            var item = Candidates.Items[i];
            if (Matrix3x2.Invert(item.Matrix, out var inverse) && Covers(item.Source, Vector2.Transform(screenPoint, inverse)))
            {
                return item.Source.Node;
            }
        }

        return null;
    }

    /// <summary>Whether something under a canvas, on screen or in the world, stops the pointer there.</summary>
    public static bool IsOverInterface(Vector2 screenPoint) => HitTest(screenPoint)?.GetInParents<Canvas>() != null;

    /// <summary>Presses the item's node as the keyboard or the gamepad would.</summary>
    public static void Submit(this SceneObject item) => Send<ISubmitHandler>(item.Node, Mouse, static (handler, _) => handler.OnSubmit());

    /// <summary>Tells the item's node that a pointer has entered or left it.</summary>
    public static void SendHover(this SceneObject item, bool entered) => Send<IHoverHandler>(item.Node, Mouse, entered
        ? static (handler, pointer) => handler.OnPointerEnter(pointer)
        : static (handler, pointer) => handler.OnPointerExit(pointer));

    internal static void Send<T>(Node? node, Pointer pointer, Action<T, Pointer> deliver) where T : class
    {
        // The handlers are chosen first: one that closes the window must not silence the click sound after it.
        var handlers = Array.FindAll(node?.ComponentArray ?? [], static component => component is T && component.IsLive);
        foreach (var handler in handlers)
        {
            App.Guard(((T)(object)handler, pointer, deliver), static call => call.deliver(call.Item1, call.pointer));
        }
    }

    internal static void Dispatch()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            Follow(Input.Touches[i]);
        }

        if (Input.MouseIsTouch)
        {
            Mouse.Hover(null);
        }
        else
        {
            FollowMouse();
        }

        if (Input.WentDown(Key.Return) || Input.WentDown(Key.KeypadEnter) || Input.WentDown(Key.Space))
        {
            Control.Selected?.Submit();
        }
    }

    private static void FollowMouse()
    {
        // Once the keys or a pad are in use, a mouse left where it was points at nothing, so that what opens under it shows no hover
        // and no tooltip beside the selection. Moving it, pressing it or turning its wheel brings it back.
        var used = Input.MousePosition != Mouse.Position || Input.WentDown(MouseButton.Left) || Input.WentDown(MouseButton.Right)
            || Input.MouseWheel != default;
        mouseRests = !used && !Mouse.IsDown && (mouseRests || Gamepad.UsedThisFrame);
        if (mouseRests)
        {
            Mouse.Hover(null);
            return;
        }

        Mouse.MoveTo(Input.MousePosition);
        if (Input.WentDown(MouseButton.Left))
        {
            Mouse.Press();
        }
        else if (Mouse.IsDown && !Input.IsHeld(MouseButton.Left))
        {
            Mouse.Release();
        }

        Mouse.Scroll(Input.MouseWheel);
    }

    private static void Follow(Touch touch)
    {
        var finger = Fingers.GetValueOrDefault(touch.FingerId) ?? (Fingers[touch.FingerId] = new(touch.FingerId));
        finger.MoveTo(touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            finger.Press();
        }
        else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            finger.Release(touch.Phase == TouchPhase.Canceled);
            finger.Hover(null);
            Fingers.Remove(touch.FingerId);
        }
    }

    private static bool Covers(Component source, Vector2 point) => source switch
    {
        Graphic graphic => graphic.Contains(point),
        Collider collider => collider.Contains(point),
        _ => source.Node.Rect.Contains(point),
    };
}
