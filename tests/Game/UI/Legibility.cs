namespace Orvane.Tests;

public static class Legibility
{
    /// <summary>The contrast ratio of two opaque colours, from 1 (the same) to 21 (black on white).</summary>
    public static float Contrast(Color one, Color other)
    {
        static float luminance(Color colour)
        {
            static float linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
            return 0.2126f * linear(colour.R) + 0.7152f * linear(colour.G) + 0.0722f * linear(colour.B);
        }

        var (a, b) = (luminance(one) + 0.05f, luminance(other) + 0.05f);
        return Math.Max(a, b) / Math.Min(a, b);
    }
}
