namespace Orvane.Art;

/// <summary>The drawn area of a picture, and how the game places it.</summary>
public readonly record struct Frame(double X, double Y, double Width, double Height)
{
    /// <summary>Picture units to one world unit, when it is not the usual 100.</summary>
    public double? PerWorldUnit { get; init; }

    /// <summary>The point that stands on a world node's position, when it is not the centre.</summary>
    public Pt? Pivot { get; init; }

    /// <summary>The width of the nine-slice borders.</summary>
    public double? Slice { get; init; }

    public static Frame Centered(double width, double height) => new(-width / 2, -height / 2, width, height);

    internal string Attributes =>
        $"viewBox=\"{N(X)} {N(Y)} {N(Width)} {N(Height)}\"" + (PerWorldUnit is { } units ? $" data-ppu=\"{N(units)}\"" : "")
        + (Pivot is { } pivot ? $" data-pivot=\"{pivot}\"" : "") + (Slice is { } slice ? $" data-slice=\"{N(slice)}\"" : "");
}
