using System.Numerics;

namespace Orvane.Engine;

public enum ScrollMovement { Unrestricted, Elastic, Clamped }

/// <summary>Moves its content by dragging, inertia and the wheel.</summary>
public class ScrollView : Component, IDragHandler, IWheelHandler, IPressHandler
{
    private const float Tolerance = 0.01f;
    private Vector2 grabbedAt;
    private Vector2 contentAtGrab;
    private (Vector2 Position, Vector2 Overflow) reported;

    /// <summary>Raised with the normalized position after a frame in which the content moved or changed its size.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>What is moved; a child of the viewport.</summary>
    public required Node Content { get; set; }

    public Node Viewport => Content.Parent ?? Node;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; }
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>About how many seconds the content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that the content still has after a second.</summary>
    public float Glide { get; set; } = 0.135f;

    /// <summary>Canvas units for each notch of the wheel.</summary>
    public float WheelSpeed { get; set; } = 80;
    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>By how much the content is larger than the viewport; 0 on an axis where it fits.</summary>
    public Vector2 Overflow => Vector2.Max(Vector2.Zero, ContentArea.Size - Viewport.Size);

    /// <summary>0 when the content's left edge shows, 1 at its right.</summary>
    public float HorizontalPosition { get => GetPosition(0); set => SetPosition(0, value); }

    /// <summary>1 when the content's top shows, 0 at its bottom.</summary>
    public float VerticalPosition { get => GetPosition(1); set => SetPosition(1, value); }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Rect ContentArea => Content.Rect.Transformed(Content.LocalMatrix);

    public void StopMovement() => Velocity = default;

    /// <summary>Scrolls just far enough to show a descendant of the content.</summary>
    public void Reveal(SceneObject item)
    {
        Node.RebuildLayout();
        var (view, area) = (Viewport.Rect,
            Rect.Between(Viewport.ToLocal(item.Node.WorldRect.Min), Viewport.ToLocal(item.Node.WorldRect.Max)));
        MoveWithinBounds(Vector2.Max(default, view.Min - area.Min) + Vector2.Min(default, view.Max - area.Max));
    }

    /// <summary>Scrolls down by whole heights of the viewport, up when negative, keeping a line of the last page in sight.</summary>
    public void ScrollPages(int pages) => MoveWithinBounds(Vector2.UnitY * pages * Math.Max(0, Viewport.Rect.Size.Y - WheelSpeed));

    public void OnPointerDown(Pointer pointer) => StopMovement();

    public void OnPointerUp(Pointer pointer)
    {
    }

    public bool AcceptsDrag(Pointer pointer)
    {
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        var canMove = Movement == ScrollMovement.Unrestricted || (Overflow * Axes).Length() > Tolerance;
        return canMove && ((moved.X > moved.Y ? Horizontal : Vertical) || Node.Parent?.GetInParents<ScrollView>() == null);
    }

    public void OnDragStart(Pointer pointer) =>
        (IsDragging, grabbedAt, contentAtGrab) = (true, Viewport.ScreenToLocal(pointer.Position), Content.Position);

    public void OnDrag(Pointer pointer)
    {
        if (!IsDragging)
        {
            return;
        }

        Content.Position = contentAtGrab + (Viewport.ScreenToLocal(pointer.Position) - grabbedAt) * Axes;
        var back = WayBack();

        // Past an end the content follows the pointer ever less, and never by more than half the viewport.
        var reach = Viewport.Size / 2 + Vector2.One;
        Content.Position += Movement == ScrollMovement.Elastic ? back - back * reach / (reach + Vector2.Abs(back)) : back;
    }

    public void OnDragEnd(Pointer pointer) => IsDragging = false;

    public void OnWheel(Pointer pointer)
    {
        var notches = Vertical ? new Vector2(-pointer.Wheel.X, -pointer.Wheel.Y) : new(pointer.Wheel.Y - pointer.Wheel.X, 0);
        MoveWithinBounds(notches * WheelSpeed);
    }

    protected override void OnDisabled() => (IsDragging, Velocity) = (false, default);

    protected internal override void OnLateUpdate()
    {
        var seconds = Time.RealDelta;
        if (IsDragging && seconds > 0)
        {
            Velocity = Inertia ? Maths.Lerp(Velocity, (Content.Position - reported.Position) / seconds, seconds * 15) : default;
        }
        else if (!IsDragging)
        {
            Coast(seconds);
        }

        if (reported != (Content.Position, Overflow))
        {
            reported = (Content.Position, Overflow);
            Scrolled?.Invoke(NormalizedPosition);
        }
    }

    private void Coast(float seconds)
    {
        var (back, velocity) = (WayBack(), Velocity * Axes);
        if (back.Length() > 10 * Tolerance && Movement == ScrollMovement.Elastic)
        {
            Content.Position = Maths.Smooth(Content.Position, Content.Position + back, ref velocity, Elasticity, seconds);
        }
        else
        {
            velocity = Inertia && back.Length() < Tolerance && velocity.Length() > 5 ? velocity * MathF.Pow(Glide, seconds) : default;
            Content.Position += back + velocity * seconds;
            Content.Position += Movement == ScrollMovement.Clamped ? WayBack() : default;
        }

        Velocity = velocity;
    }

    private void MoveWithinBounds(Vector2 by)
    {
        StopMovement();
        Content.Position += by * Axes;
        Content.Position += WayBack();
    }

    /// <summary>The move that brings the content back within its bounds. Content that fits rests where its pivot says.</summary>
    private Vector2 WayBack()
    {
        var (view, area) = (Viewport.Rect, ContentArea);
        var spare = Vector2.Max(default, view.Size - area.Size);
        area = new(area.Min - spare * Content.Pivot, area.Size + spare);
        var back = Vector2.Min(default, view.Min - area.Min) + Vector2.Max(default, view.Max - area.Max);
        return Movement == ScrollMovement.Unrestricted ? default : back * Axes;
    }

    private float GetPosition(int axis) => Overflow[axis] > Tolerance ? (Viewport.Rect.Min - ContentArea.Min)[axis] / Overflow[axis] : axis;

    private void SetPosition(int axis, float value)
    {
        // Callers fill a list and scroll it in one go.
        Node.RebuildLayout();
        if (Overflow[axis] > Tolerance && float.IsFinite(value))
        {
            var along = axis == 0 ? Vector2.UnitX : Vector2.UnitY;
            Content.Position += along * (GetPosition(axis) - value) * Overflow[axis];
            Velocity *= Vector2.One - along;
        }
    }
}
