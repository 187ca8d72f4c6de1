namespace Orvane.Art;

/// <summary>A colour with its light and dark tone. Write one as <c>0xRRGGBB</c>.</summary>
public readonly record struct Rgb(int Value, double Opacity = 1)
{
    /// <summary>The tone of a surface that faces the sun, which is warm.</summary>
    public Rgb Light => Mix(0xFFF8DC, .3);

    /// <summary>The tone of a surface in shade, which is cool.</summary>
    public Rgb Dark => Mix(0x2E2140, .27);

    public static implicit operator Rgb(int value) => new(value);

    public Rgb Alpha(double opacity) => this with { Opacity = opacity };

    public Rgb Mix(Rgb other, double share)
    {
        var value = Value;
        int Channel(int shift) => (int)Math.Round(double.Lerp(value >> shift & 255, other.Value >> shift & 255, share)) << shift;
        return this with { Value = Channel(16) | Channel(8) | Channel(0) };
    }

    public override string ToString() => $"#{Value:x6}";
}
