/*
 * Keeps what one mouse or finger hovers, presses and drags, and turns its moves into handler calls
 * on nodes. Pointers calls MoveTo before Press, Release or Scroll, so that these act on the node
 * found at the new position. Press fixes the target, later moves may start a drag that takes over
 * from it, and Release ends both.
 */
using System.Numerics;

namespace Orvane.Engine;

/// <summary>The mouse or one finger. Positions are screen pixels.</summary>
public sealed class Pointer(int id = Pointer.MouseId)
{
    public const int MouseId = -1;

    /// <summary>
    /// Nodes told of an enter but not yet of an exit, ancestors ahead of their descendants.
    /// </summary>
    private readonly List<Node> hovered = [];
    private Node? pressed;
    /// <summary>
    /// The very node hit by the press, where the one search for a drag handler begins.
    /// </summary>
    private Node? pressedHit;
    private Node? dragged;

    /// <summary>The finger's id, or <see cref="MouseId"/>.</summary>
    public int Id => id;
    public Vector2 Position { get; private set; }
    public Vector2 Delta { get; private set; }
    public Vector2 PressPosition { get; private set; }
    public Vector2 Wheel { get; private set; }
    public bool IsDown { get; private set; }
    public bool IsDragging => dragged != null;

    /// <summary>The frontmost node under the pointer.</summary>
    public Node? Over { get; private set; }

    /// <summary>
    /// In pixels: at 96 dpi the floor of 10 holds, and at 400 dpi the distance is 24.
    /// </summary>
    private static float DragThreshold => MathF.Max(10, Screen.Dpi * 0.06f);

    internal void MoveTo(Vector2 position)
    {
        (Delta, Position) = (position - Position, position);
        Hover(Pointers.HitTest(position));
        if (IsDown && Delta != default)
        {
            Drag();
        }
    }

    internal void Press()
    {
        (IsDown, PressPosition, pressedHit, pressed) = (true, Position, Over, PressTarget(Over));
        // This comes before the down event, so a handler that selects something there keeps its
        // selection.
        if (Control.Selected is { } selected && Over?.IsInside(selected) != true)
        {
            Control.ClearSelection();
        }

        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    internal void Release(bool canceled = false)
    {
        // The state is copied and cleared before any handler runs, so handlers already see IsDown
        // and IsDragging as false. A cancel still sends the up and the drag's end, but no click.
        var (target, drag) = (pressed, dragged);
        var clicks = !canceled && target != null && Over?.IsInside(target) == true && drag == null;
        (IsDown, pressed, pressedHit, dragged) = (false, null, null, null);
        Send<IPressHandler>(target, static (handler, pointer) => handler.OnPointerUp(pointer));
        Send<IClickHandler>(clicks ? target : null, static (handler, pointer) => handler.OnPointerClick(pointer));
        Send<IDragHandler>(drag, static (handler, pointer) => handler.OnDragEnd(pointer));
    }

    internal void Scroll(Vector2 notches)
    {
        Wheel = notches;
        if (notches != default)
        {
            Send<IWheelHandler>(Nearest(Over, static component => component is IWheelHandler), static (handler, pointer) =>
                handler.OnWheel(pointer));
        }
    }

    internal void Hover(Node? node)
    {
        Over = node;
        // Going backwards tells descendants before ancestors, and a removal shifts no index still
        // to be visited.
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            if (hovered[i] is var left && node?.IsInside(left) != true)
            {
                hovered.RemoveAt(i);
                Send<IHoverHandler>(left, static (handler, pointer) => handler.OnPointerExit(pointer));
            }
        }

        Enter(node);
    }

    private static Node? PressTarget(Node? node) => Nearest(node, static component => component is IPressHandler or IClickHandler);

    private static Node? Nearest(Node? node, Func<Component, bool> handles) =>
        node == null || node.Components.Any(component => component.IsLive && handles(component)) ? node : Nearest(node.Parent, handles);

    /// <summary>
    /// Climbs until it meets a node already hovered, then sends the enters from the outermost down.
    /// </summary>
    private void Enter(Node? node)
    {
        if (node != null && !hovered.Contains(node))
        {
            Enter(node.Parent);
            hovered.Add(node);
            Send<IHoverHandler>(node, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    private void Drag()
    {
        if (dragged == null && Vector2.Distance(Position, PressPosition) >= DragThreshold)
        {
            // With pressedHit cleared afterwards, later moves of this press do not ask again. If
            // nobody accepts, the press lives on and can still click.
            dragged = Nearest(pressedHit, component => component is IDragHandler handler && handler.AcceptsDrag(this));
            pressedHit = null;
            // The pressed node gets its up now, and clearing it keeps Release from sending a
            // second one.
            if (dragged != null && dragged != pressed)
            {
                Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
                pressed = null;
            }

            Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDragStart(pointer));
        }

        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void Send<T>(Node? node, Action<T, Pointer> deliver) where T : class => Pointers.Send(node, this, deliver);
}
