using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Orvane.Engine;

// A pixel is covered by as much as its centre lies inside the edge. That is only worked out near edges.
internal static unsafe partial class Blitter
{
    /// <summary>A rounded rectangle, filled when <paramref name="stroke"/> is 0 and otherwise outlined on the inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void DrawBox(Rect box, float radius, float stroke, Color color, Pixels target, SKRectI area)
    {
        var (blueRed, greenAlpha) = Spread(color);
        var (centre, half) = (box.Center, box.Size / 2);
        var (left, right) = ((int)MathF.Max(area.Left, box.X), (int)MathF.Ceiling(MathF.Min(area.Right, box.Right)));
        var rim = MathF.Max(radius, stroke) + 1;
        for (var y = (int)MathF.Max(area.Top, box.Y); y < area.Bottom && y < box.Top; y++)
        {
            var dy = Vector256.Create(MathF.Abs(y + 0.5f - centre.Y));
            for (var x = left; x < right;)
            {
                var dx = Vector256.Abs(Vector256<float>.Indices + Vector256.Create(x + 0.5f - centre.X));
                var cover = InBox(dx, dy, half.X, half.Y, radius)
                    - (stroke > 0 ? InBox(dx, dy, half.X - stroke, half.Y - stroke, MathF.Max(radius - stroke, 0)) : default);

                // Between the corners and the sides, the whole row is alike.
                var count = Math.Min(
                    x >= box.X + rim ? Math.Max(((int)MathF.Min(box.Right - rim, right) - x) & -Lanes, Lanes) : Lanes, right - x);
                Fill(cover, blueRed, greenAlpha, target.Row(y) + x, count);
                x += count;
            }
        }
    }

    /// <summary>A thin line along an oval.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void DrawRing(Rect oval, float stroke, Color color, Pixels target, SKRectI area)
    {
        var (blueRed, greenAlpha) = Spread(color);
        var (centre, half, outer) = (oval.Center, oval.Size / 2, oval.Inset(-stroke / 2 - 1));
        var (left, right) = ((int)MathF.Max(area.Left, outer.X), (int)MathF.Min(area.Right, outer.Right));
        for (var y = (int)MathF.Max(area.Top, outer.Y); y < area.Bottom && y < outer.Top; y++)
        {
            var v = Vector256.Create((y + 0.5f - centre.Y) / half.Y);
            for (var x = left; x < right;)
            {
                var u = (Vector256<float>.Indices + Vector256.Create(x + 0.51f - centre.X)) * (1 / half.X);
                var (size, slopeU, slopeV) = (Vector256.Sqrt(u * u + v * v), u * (1 / half.X), v * (1 / half.Y));
                var away = Vector256.Abs((size - Vector256<float>.One) * size / Vector256.Sqrt(slopeU * slopeU + slopeV * slopeV));
                Fill(Unit(Vector256.Create(stroke / 2 + 0.5f) - away) * MathF.Min(stroke, 1), blueRed, greenAlpha, target.Row(y) + x,
                    Math.Min(Lanes, right - x));
                x += Math.Max(Lanes, Lanes + (int)(MathF.Abs(size[Lanes - 1] - 1) * MathF.Min(half.X, half.Y) - stroke) - 2);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> InBox(Vector256<float> dx, Vector256<float> dy, float halfWidth, float halfHeight, float radius)
    {
        var x = Avx.Max(dx - Vector256.Create(halfWidth - radius), default);
        var y = Avx.Max(dy - Vector256.Create(halfHeight - radius), default);
        var upright = Between(dx, halfWidth) * Between(dy, halfHeight);
        return radius < 0.5f ? upright : Avx.Min(upright, Unit(Vector256.Create(radius + 0.5f) - Vector256.Sqrt(x * x + y * y)));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Between(Vector256<float> distance, float half) =>
        Unit(Avx.Min(Vector256.Create(half + 0.5f) - distance, Vector256.Create(2 * half)));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Unit(Vector256<float> values) => Avx.Min(Avx.Max(values, default), Vector256<float>.One);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Fill(Vector256<float> cover, Vector256<ushort> blueRed, Vector256<ushort> greenAlpha, int* target, int count)
    {
        var share = Twice(Avx.ConvertToVector256Int32(Unit(cover) * 255));
        var (low, high) = (Part(blueRed, share), Part(greenAlpha, share));
        if (count > Lanes && high[1] == 255)
        {
            new Span<int>(target, count).Fill((low | high << 8).AsInt32()[0]);
            return;
        }

        var (colour, through) = (low | high << 8, Through(high));
        for (count = share == default ? 0 : count; count > 0; count -= Lanes, target += Lanes)
        {
            Over(colour, through, target, count);
        }
    }
}
