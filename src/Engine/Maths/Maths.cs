using System.Numerics;

namespace Orvane.Engine;

/// <summary>Interpolation and smoothing that the standard library lacks.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Interpolates with the factor clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => Mix(from, to, Clamp01(t));

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    /// <summary>Interpolates and extrapolates; exact at both ends.</summary>
    public static float Mix(float from, float to, float t) => from * (1 - t) + to * t;

    /// <summary>How far a value lies between two others, clamped to 0..1.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>One step of a critically damped spring that reaches its target in about <paramref name="smoothTime"/>.</summary>
    public static Vector2 Smooth(Vector2 from, Vector2 to, ref Vector2 velocity, float smoothTime, float deltaTime)
    {
        var rate = 2 / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-rate * deltaTime);
        var push = (velocity + rate * (from - to)) * deltaTime;
        velocity = (velocity - rate * push) * decay;
        return to + (from - to + push) * decay;
    }

    /// <summary>The place as fractions of a rectangle, y up.</summary>
    public static Vector2 Fraction(this Align align) => new((int)align % 3 / 2f, 1 - (int)align / 3 / 2f);

    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);

    /// <summary>The unit vector, or zero for a vector without length.</summary>
    public static Vector2 Direction(this Vector2 vector) => vector.LengthSquared() > 1e-12f ? Vector2.Normalize(vector) : default;
}
