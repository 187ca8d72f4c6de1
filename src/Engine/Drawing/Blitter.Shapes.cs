using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Orvane.Engine;

// A pixel is covered by as much as its centre lies inside the edge. That is only worked out near edges.
internal static unsafe partial class Blitter
{
    /// <summary>A rounded rectangle, filled when <paramref name="stroke"/> is 0 and otherwise outlined on the inside.</summary>
    /// <param name="bounds">As for <see cref="Draw"/>.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void DrawBox(Rect box, float radius, float stroke, Color color, Pixels target, (SKRectI Area, SKRectI Limit) bounds)
    {
        var shape = new Shape(box, radius, stroke, color, bounds);
        Span<Run> runs = stackalloc Run[MostRuns];
        for (var y = shape.Top; y < shape.Bottom; y++)
        {
            shape.Lay(runs, target.Row(y), y, bounds.Limit);
        }
    }

    /// <summary>
    /// Upright rectangles, each of its colour, row by row: every pixel comes out as if <see cref="DrawBox"/> had filled them one after
    /// the other, in far fewer passes over the target.
    /// </summary>
    /// <param name="bounds">As for <see cref="Draw"/>.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void DrawBoxes(ReadOnlySpan<(Rect Box, Color Color)> boxes, Pixels target, (SKRectI Area, SKRectI Limit) bounds)
    {
        const int RunsEach = 4;
        Span<Shape> shapes = stackalloc Shape[MostBoxes];
        Span<Run> runs = stackalloc Run[MostBoxes * RunsEach];
        for (; boxes.Length > 0; boxes = boxes[Math.Min(MostBoxes, boxes.Length)..])
        {
            var some = boxes[..Math.Min(MostBoxes, boxes.Length)];
            var (top, bottom) = (int.MaxValue, int.MinValue);
            for (var i = 0; i < some.Length; i++)
            {
                shapes[i] = new(some[i].Box, 0, 0, some[i].Color, bounds);
                (top, bottom) = (Math.Min(top, shapes[i].Top), Math.Max(bottom, shapes[i].Bottom));
            }

            for (var y = top; y < bottom; y++)
            {
                var row = target.Row(y);
                for (var i = 0; i < some.Length; i++)
                {
                    if (y >= shapes[i].Top && y < shapes[i].Bottom)
                    {
                        shapes[i].Lay(runs.Slice(i * RunsEach, RunsEach), row, y, bounds.Limit);
                    }
                }
            }
        }
    }

    /// <summary>A thin line along an oval.</summary>
    /// <param name="bounds">As for <see cref="Draw"/>.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void DrawRing(Rect oval, float stroke, Color color, Pixels target, (SKRectI Area, SKRectI Limit) bounds)
    {
        var (area, limit) = bounds;
        var (blueRed, greenAlpha) = Spread(color);
        var (centre, half, outer) = (oval.Center, oval.Size / 2, oval.Inset(-stroke / 2 - 1));
        var (left, right) = ((int)MathF.Max(area.Left, outer.X), (int)MathF.Min(area.Right, outer.Right));
        for (var y = (int)MathF.Max(limit.Top, outer.Y); y < limit.Bottom && y < outer.Top; y++)
        {
            var v = Vector256.Create((y + 0.5f - centre.Y) / half.Y);
            for (var x = left; x < right;)
            {
                var u = (Vector256<float>.Indices + Vector256.Create(x + 0.51f - centre.X)) * (1 / half.X);
                var (size, slopeU, slopeV) = (Vector256.Sqrt(u * u + v * v), u * (1 / half.X), v * (1 / half.Y));
                var away = Vector256.Abs((size - Vector256<float>.One) * size / Vector256.Sqrt(slopeU * slopeU + slopeV * slopeV));
                var cover = Unit(Vector256.Create(stroke / 2 + 0.5f) - away) * MathF.Min(stroke, 1);
                new Run(cover, blueRed, greenAlpha, x, Math.Min(Lanes, right - x)).Lay(target.Row(y), limit);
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
    private const int MostBoxes = 32;

    /// <summary>A rounded rectangle being laid down row by row.</summary>
    private struct Shape
    {
        private readonly Rect box;
        private readonly float radius, stroke, rim, alike;
        private readonly Vector2 centre, half;
        private readonly Vector256<ushort> blueRed, greenAlpha;
        private readonly int left, right;
        private int kept;

        public Shape(Rect box, float radius, float stroke, Color color, (SKRectI Area, SKRectI Limit) bounds)
        {
            var (area, limit) = bounds;
            (this.box, this.radius, this.stroke, (blueRed, greenAlpha)) = (box, radius, stroke, Spread(color));
            (centre, half) = (box.Center, box.Size / 2);
            (left, right) = ((int)MathF.Max(area.Left, box.X), (int)MathF.Ceiling(MathF.Min(area.Right, box.Right)));
            rim = MathF.Max(radius, stroke) + 1;

            // Rows this near the middle meet neither the top and bottom edges nor the corners, so all of them are covered alike: the
            // first is worked out and the rest laid down from its runs.
            alike = half.Y - MathF.Max(radius, stroke) - 0.5f;
            kept = -1;
            (Top, Bottom) = ((int)MathF.Max(limit.Top, box.Y), (int)MathF.Min(limit.Bottom, MathF.Ceiling(box.Top)));
        }

        /// <summary>The first row and the one after the last.</summary>
        public int Top { get; }
        public int Bottom { get; }

        /// <param name="runs">Where the runs of a middle row are kept, as many as there is room for.</param>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Lay(Span<Run> runs, int* row, int y, SKRectI limit)
        {
            var middle = MathF.Abs(y + 0.5f - centre.Y) <= alike;
            if (middle && kept >= 0)
            {
                foreach (ref readonly var run in runs[..kept])
                {
                    run.Lay(row, limit);
                }

                return;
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
                run.Lay(row, limit);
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

        /// <summary>Lays the run on those of its pixels that lie within the limit's columns.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Lay(int* row, SKRectI limit)
        {
            var (from, to) = (Math.Max(at, limit.Left), Math.Min(at + count, limit.Right));
            if (from >= to)
            {
                return;
            }

            if (solid)
            {
                new Span<int>(row + from, to - from).Fill(colour.AsInt32()[0]);
                return;
            }

            // The lanes keep their places, for they may differ.
            for (var x = at; x < to; x += Lanes)
            {
                if (x + Lanes > from)
                {
                    var mayRewrite = x >= limit.Left && x + Lanes <= limit.Right;
                    Over(colour, through, row + x, Math.Max(from - x, 0), Math.Min(to - x, Lanes), mayRewrite);
                }
            }
        }
    }
}
