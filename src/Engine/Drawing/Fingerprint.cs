using System.Numerics;

namespace Orvane.Engine;

/// <summary>
/// A running 64-bit fingerprint. Adding a word is a step that can be undone, so two runs of words that differ in one word always end
/// differently, and runs that differ in more almost surely do.
/// </summary>
internal struct Fingerprint
{
    private const ulong Odd = 0x9E3779B97F4A7C15;

    public ulong Value { get; private set; }

    public void Add(ulong word)
    {
        var mixed = (Value ^ word) * Odd;
        Value = mixed ^ (mixed >> 29);
    }

    public void Add(float one, float other) =>
        Add(BitConverter.SingleToUInt32Bits(one) | ((ulong)BitConverter.SingleToUInt32Bits(other) << 32));

    public void Add(Rect rect)
    {
        Add(rect.X, rect.Y);
        Add(rect.Width, rect.Height);
    }

    public void Add(Color color)
    {
        Add(color.R, color.G);
        Add(color.B, color.A);
    }

    public void Add(Vector4 values)
    {
        Add(values.X, values.Y);
        Add(values.Z, values.W);
    }

    public void Add(in Matrix3x2 matrix)
    {
        Add(matrix.M11, matrix.M12);
        Add(matrix.M21, matrix.M22);
        Add(matrix.M31, matrix.M32);
    }
}
