using System.Numerics;

namespace Orvane.Engine;

// "World" means world units on the board and screen pixels under a screen canvas. Y is up in both.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);
    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 sizeDelta;
    private Vector2 size;

    /// <summary>The anchored position: where the pivot lies, measured from the anchors.</summary>
    public Vector2 Position { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The point of the rectangle, in fractions, that is placed, scaled and turned about.</summary>
    public Vector2 Pivot
    {
        get;
        set
        {
            field = value;
            Parent?.ChildrenChanged();
        }
    } = Middle;

    /// <summary>Fractions of the parent's rectangle. Where the two anchors differ, the node stretches with its parent.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => SetAnchors(value, anchorMax); }
    public Vector2 AnchorMax { get => anchorMax; set => SetAnchors(anchorMin, value); }

    /// <summary>
    /// The rectangle's size. An axis that is given a new value is fixed at it, in a layout too, until <see cref="FitContent"/>.
    /// </summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            fixedSize = new(value.X != size.X ? value.X : fixedSize.X, value.Y != size.Y ? value.Y : fixedSize.Y);
            InvalidateLayout();
            sizeDelta = value - AnchorSpan;
            RefreshSize();
        }
    }

    public float Width { get => size.X; set => FixSize(0, value); }
    public float Height { get => size.Y; set => FixSize(1, value); }

    /// <summary>The size beyond the span of the anchors; the size itself on an axis that does not stretch.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Size = value + AnchorSpan; }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-Pivot * size, size);

    /// <summary>Where the pivot lies in the parent's own space.</summary>
    public Vector2 LocalPosition { get => AnchorPoint + Position; set => Position = value - AnchorPoint; }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldScale
    {
        get => Scale * (Parent?.WorldScale ?? Vector2.One);
        set => Scale = Parent?.WorldScale is { X: not 0, Y: not 0 } outer ? value / outer : value;
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    public Vector2 WorldCenter { get => ToWorld(Rect.Center); set => WorldPosition += value - WorldCenter; }

    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>True under a screen canvas, false for what a camera shows.</summary>
    public bool IsOnScreenCanvas => Canvas is { InWorld: false, IsRoot: true } || Parent?.IsOnScreenCanvas == true;

    /// <summary>The bounds in screen pixels, for interface and world nodes alike.</summary>
    public Rect ScreenRect => Rect.Transformed(ScreenMatrix);

    internal Matrix3x2 ScreenMatrix => IsOnScreenCanvas || Camera.Main is not { } camera ? WorldMatrix : WorldMatrix * camera.View;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : float.SinCosPi(Rotation / 180);
            var at = LocalPosition;
            return new(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, at.X, at.Y);
        }
    }

    private Vector2 AnchorSpan => Parent == null ? default : (anchorMax - anchorMin) * Parent.size;

    private Vector2 AnchorPoint => Parent == null ? default : (anchorMin + (anchorMax - anchorMin) * Pivot - Parent.Pivot) * Parent.size;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) => Untransform(world, WorldMatrix);

    /// <summary>A screen point in the node's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen) => Untransform(screen, ScreenMatrix);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (anchorMin, anchorMax) = (min, max);
        InvalidateLayout();
        RefreshSize();
    }

    /// <summary>Fills the parent, less a margin.</summary>
    public void Stretch(Edges margin = default) => Stretch(Vector2.Zero, Vector2.One, margin);

    /// <summary>Fills the part of the parent between two anchors, less a margin. An axis on which they agree keeps its size.</summary>
    public void Stretch(Vector2 min, Vector2 max, Edges margin = default)
    {
        sizeDelta = new(min.X == max.X ? sizeDelta.X : -margin.Total.X, min.Y == max.Y ? sizeDelta.Y : -margin.Total.Y);
        Position = new Vector2(margin.Left, margin.Bottom) - margin.Total * Pivot;
        SetAnchors(min, max);
    }

    private static Vector2 Untransform(Vector2 point, Matrix3x2 matrix) =>
        Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(point, inverse) : default;

    private void FixSize(int axis, float value)
    {
        if (fixedSize[axis] != value || size[axis] != value)
        {
            fixedSize[axis] = value;
            InvalidateLayout();
            Resize(axis, value);
        }
    }

    internal void Resize(int axis, float value)
    {
        sizeDelta[axis] = value - AnchorSpan[axis];
        RefreshSize();
    }

    private void RefreshSize()
    {
        var before = size;
        size = AnchorSpan + sizeDelta;
        if (size == before)
        {
            return;
        }

        SizeChanged(widthChanged: size.X != before.X);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshSize();
        }

        foreach (var component in components)
        {
            if (component.IsLive)
            {
                App.Guard(component, static self => self.OnResized());
            }
        }
    }
}
