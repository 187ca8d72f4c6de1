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

        // Rows this near the middle meet neither the top and bottom edges nor the corners, so all of them are covered alike: the first
        // is worked out and the rest laid down from its runs.
        var alike = half.Y - MathF.Max(radius, stroke) - 0.5f;
        Span<Run> runs = stackalloc Run[MostRuns];
        var kept = -1;
        for (var y = (int)MathF.Max(area.Top, box.Y); y < area.Bottom && y < box.Top; y++)
        {
            var row = target.Row(y);
            var middle = MathF.Abs(y + 0.5f - centre.Y) <= alike;
            if (middle && kept >= 0)
            {
                foreach (ref readonly var run in runs[..kept])
                {
                    run.Lay(row);
                }

                continue;
            }

            var dy = Vector256.Create(MathF.Abs(y + 0.5f - centre.Y));
            var found = 0;
            for (var x = left; x < right;)
            {
                var dx = Vector256.Abs(Vector256<float>.Indices + Vector256.Create(x + 0.5f - centre.X));
                var cover = InBox(dx, dy, half.X, half.Y, radius)
                    - (stroke > 0 ? InBox(dx, dy, half.X - stroke, half.Y - stroke, MathF.Max(radius - stroke, 0)) : default);

                // Between the corners and the sides, the whole row is alike.
                var count = Math.Min(
                    x >= box.X + rim ? Math.Max(((int)MathF.Min(box.Right - rim, right) - x) & -Lanes, Lanes) : Lanes, right - x);
                var run = new Run(cover, blueRed, greenAlpha, x, count);
                run.Lay(row);
                middle &= found < runs.Length;
                if (middle)
                {
                    runs[found++] = run;
                }

                x += count;
            }

            kept = middle ? found : kept;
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
                var cover = Unit(Vector256.Create(stroke / 2 + 0.5f) - away) * MathF.Min(stroke, 1);
                new Run(cover, blueRed, greenAlpha, x, Math.Min(Lanes, right - x)).Lay(target.Row(y));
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

    private const int MostRuns = 64;

    /// <summary>A stretch of one row under a shape, with the colour it gets there.</summary>
    private readonly struct Run
    {
        private readonly Vector256<ushort> colour, through;
        private readonly int at, count;
        private readonly bool solid;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Run(Vector256<float> cover, Vector256<ushort> blueRed, Vector256<ushort> greenAlpha, int at, int count)
        {
            var share = Twice(Avx.ConvertToVector256Int32(Unit(cover) * 255));
            var (low, high) = (Part(blueRed, share), Part(greenAlpha, share));
            (colour, through, this.at) = (low | high << 8, Through(high), at);
            solid = count > Lanes && high[1] == 255;
            this.count = solid || share != default ? count : 0;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Lay(int* row)
        {
            var target = row + at;
            if (solid)
            {
                new Span<int>(target, count).Fill(colour.AsInt32()[0]);
                return;
            }

            for (var left = count; left > 0; left -= Lanes, target += Lanes)
            {
                Over(colour, through, target, left);
            }
        }
    }
}
