/*
 * Holds a colour as four floats and converts it from bytes or hex text and to Skia. Hex input
 * passes through FromBytes, which divides by 255. Blending and multiplying do not clamp, so
 * channels may leave 0 to 1 until ToSkia brings them back.
 */
using System.Globalization;

namespace Orvane.Engine;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        // A failed parse leaves the caller with white.
        color = White;
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var value))
        {
            return false;
        }

        // Eight digits carry alpha in the lowest byte: FF000080 is red with alpha 128/255.
        color = text.Length == 6 ? Rgb(value) : Rgb(value >> 8).WithAlpha((byte)value / 255f);
        return true;
    }

    /// <summary>
    /// The factor is not clamped, so values outside 0 to 1 extrapolate.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(Maths.Mix(from.R, to.R, t), Maths.Mix(from.G, to.G, t), Maths.Mix(from.B, to.B, t), Maths.Mix(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes on this colour's alpha, so the blend leaves transparency as it was.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    internal SkiaSharp.SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// Adding a half makes the cast round instead of truncate: 0.5 gives 127.5, then 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
