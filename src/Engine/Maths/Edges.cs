using System.Numerics;

namespace Orvane.Engine;

/// <summary>An amount for each side. One number stands for all sides, a pair for (horizontal, vertical).</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all, all, all);

    public static implicit operator Edges((float Horizontal, float Vertical) by) =>
        new(by.Horizontal, by.Vertical, by.Horizontal, by.Vertical);
}
