using System.Numerics;

namespace Orvane.Engine;

/// <summary>
/// A handle on a node's rectangle, scale, rotation and colour. What is set inside <see cref="Animate"/>, on any handle, is eased to;
/// what is set outside applies at once and ends that property's animation. Get one with <c>item.Animated()</c>.
/// A handle's space has its origin at the lower left corner of its rectangle, y up; places are given in the parent's.
/// </summary>
public sealed class LayoutAnimator : Component
{
    public float Width { get => Get(Property.Width); set => Set(Property.Width, value); }
    public float Height { get => Get(Property.Height); set => Set(Property.Height, value); }
    public Vector2 Size { get => new(Width, Height); set => (Width, Height) = (value.X, value.Y); }
    public float CenterX { get => Get(Property.CenterX); set => Set(Property.CenterX, value); }
    public float CenterY { get => Get(Property.CenterY); set => Set(Property.CenterY, value); }
    public Vector2 Center { get => new(CenterX, CenterY); set => (CenterX, CenterY) = (value.X, value.Y); }

    /// <summary>The lower left corner.</summary>
    public Vector2 Position { get => Center - (Size / 2); set => Center = value + (Size / 2); }
    public float X { get => Position.X; set => CenterX = value + (Width / 2); }
    public float Y { get => Position.Y; set => CenterY = value + (Height / 2); }
    public float Scale { get => Get(Property.Scale); set => Set(Property.Scale, value); }
    public float Rotation { get => Get(Property.Rotation); set => Set(Property.Rotation, value); }

    /// <summary>The alpha of the node's graphic; the group alpha when it has none.</summary>
    public float Alpha { get => Get(AlphaProperty); set => Set(AlphaProperty, value); }

    /// <summary>The alpha of the node's canvas group, which is added when needed.</summary>
    public float GroupAlpha { get => Get(Property.GroupAlpha); set => Set(Property.GroupAlpha, value); }

    public Color Color
    {
        get => new(Get(Property.Red), Get(Property.Green), Get(Property.Blue), Alpha);
        set
        {
            Set(Property.Red, value.R);
            Set(Property.Green, value.G);
            Set(Property.Blue, value.B);
            Alpha = value.A;
        }
    }

    /// <summary>Where the centre will be when the running animations have ended.</summary>
    public Vector2 TargetCenter => new(LayoutAnimation.Target(this, Property.CenterX), LayoutAnimation.Target(this, Property.CenterY));

    /// <summary>Whether an animation that was started on this handle, or that changes it, is running. Never while hidden.</summary>
    public bool IsAnimating => Node.IsActiveInScene && LayoutAnimation.Involves(this);

    private Graphic? Graphic => Node.Get<Graphic>();

    private Property AlphaProperty => Graphic == null ? Property.GroupAlpha : Property.Alpha;

    /// <summary>Inside <see cref="Animate"/>: postpones the changes that follow, and the completion.</summary>
    public static void AddDelay(float seconds) => LayoutAnimation.Recording?.Postpone(seconds);

    /// <summary>
    /// Runs <paramref name="changes"/> now and eases to what it sets, by 3t² − 2t³. With no duration or delay it completes at once.
    /// </summary>
    public TimedAnimation Animate(float duration, Action changes, Action? onComplete = null, float delay = 0) =>
        new LayoutAnimation(this, duration, delay, onComplete).Record(changes);

    /// <summary>Animates the changes, or makes them and completes at once.</summary>
    public void AnimateIf(bool animating, float duration, Action changes, Action? onComplete = null)
    {
        if (animating)
        {
            Animate(duration, changes, onComplete);
            return;
        }

        changes();
        onComplete?.Invoke();
    }

    /// <summary>Leaves the properties where they are. The completions of this handle's animations do not run.</summary>
    public void CancelAnimations() => LayoutAnimation.Cancel(this);

    /// <summary>A point of this handle's space in the space of another rectangle.</summary>
    public Vector2 ConvertPoint(Vector2 point, SceneObject into) =>
        into.Node.ToLocal(Node.ToWorld(point + Node.Rect.Min)) - into.Node.Rect.Min;

    /// <summary>Sets <see cref="Center"/> to the centre of another rectangle, wherever that is in the hierarchy.</summary>
    public void CenterOn(SceneObject target) =>
        Center = Node.Parent is { } parent ? parent.ToLocal(target.Node.WorldCenter) - parent.Rect.Min : target.Node.WorldCenter;

    internal float Read(Property property) => property switch
    {
        Property.Width => Node.Width,
        Property.Height => Node.Height,
        Property.CenterX or Property.CenterY =>
            (Node.LocalPosition + Node.Rect.Center - (Node.Parent?.Rect.Min ?? default))[property - Property.CenterX],
        Property.Scale => Node.Scale.Y,
        Property.Rotation => Node.Rotation,
        Property.GroupAlpha => Node.Get<CanvasGroup>()?.Alpha ?? 1,
        _ => Channels(Graphic?.Color ?? Color.White)[property - Property.Red],
    };

    internal void Write(Property property, float value)
    {
        switch (property)
        {
            case Property.Width: Node.Width = value; break;
            case Property.Height: Node.Height = value; break;
            case Property.CenterX: Node.Position += new Vector2(value - Read(property), 0); break;
            case Property.CenterY: Node.Position += new Vector2(0, value - Read(property)); break;
            case Property.Scale: Node.Scale = new(value); break;
            case Property.Rotation: Node.Rotation = value; break;
            case Property.GroupAlpha: Node.GetOrAdd<CanvasGroup>().Alpha = value; break;
            case var _ when Graphic is { } graphic:
                var color = Channels(graphic.Color).WithElement(property - Property.Red, value);
                graphic.Color = new Color(color.X, color.Y, color.Z, color.W);
                break;
        }
    }

    private static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);

    private float Get(Property property) => LayoutAnimation.Recording?.Recorded(this, property) ?? Read(property);

    private void Set(Property property, float value)
    {
        if (LayoutAnimation.Recording is { } animation)
        {
            animation.Add(this, property, value);
            return;
        }

        LayoutAnimation.Release(this, property);
        Write(property, value);
    }

    // Written in this order: sizes move the centre, so they come before it.
    internal enum Property { Width, Height, CenterX, CenterY, Scale, Rotation, GroupAlpha, Red, Green, Blue, Alpha }
}

public static class LayoutAnimatorExtensions
{
    /// <summary>The node's layout animator, which is added on first use.</summary>
    public static LayoutAnimator Animated(this SceneObject item) => item.Node.GetOrAdd<LayoutAnimator>();
}
