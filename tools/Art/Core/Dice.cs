namespace Orvane.Art;

/// <summary>Chance for scattering things. It is our own, so that a recipe gives the same file on every runtime.</summary>
public sealed class Dice(int seed)
{
    private uint state = (uint)seed * 2654435761 + 12345;

    public double Next(double from = 0, double to = 1)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return from + (to - from) * (state / 4294967296.0);
    }

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[(int)Next(0, choices.Count)];

    /// <summary>A point inside an ellipse about the origin.</summary>
    public Pt Within(double rx, double ry) => Pt.Polar(Next(0, 360), rx, ry) * Math.Sqrt(Next());
}
