using System.Numerics;

namespace Orvane.Engine;

/// <summary>An upright rectangle given by its lower left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>The point at the given fractions of the width and height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public bool Contains(Rect other) => other.X >= X && other.Right <= Right && other.Y >= Y && other.Top <= Top;

    public bool Overlaps(Rect other) => other.X < Right && other.Right > X && other.Y < Top && other.Top > Y;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    /// <summary>Moves every edge inwards; negative amounts grow the rectangle.</summary>
    public Rect Inset(Edges by) => new(X + by.Left, Y + by.Bottom, Width - by.Left - by.Right, Height - by.Top - by.Bottom);

    public Rect Moved(Vector2 by) => new(Min + by, Size);

    /// <summary>The largest rectangle of the content's proportions, centred in this one.</summary>
    public Rect Fit(Vector2 content) => Around(Center, content * MathF.Min(Width / content.X, Height / content.Y));

    /// <summary>The upright bounds of this rectangle after a transform.</summary>
    public Rect Transformed(in Matrix3x2 m) => Around(
        Vector2.Transform(Center, m),
        new(MathF.Abs(m.M11 * Width) + MathF.Abs(m.M21 * Height), MathF.Abs(m.M12 * Width) + MathF.Abs(m.M22 * Height)));

    internal SkiaSharp.SKRect ToSkia() => new(X, Y, Right, Top);
}
