using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// Blends pictures and boxes into a target in memory, eight pixels at a time. Skia's general pipeline takes several times as long for the
/// same result, and many times as long with a tint.
/// </summary>
internal static unsafe partial class Blitter
{
    private const int Lanes = 8;
    private const int One = 1 << 16;
    private const int MixedAcrossFrom = 64;

    /// <summary>Where it is off, Skia draws everything.</summary>
    public static bool IsEnabled { get; set; } = Avx2.IsSupported;

    /// <summary>Where it is off, upright pictures are mixed like any other, to the same pixels.</summary>
    internal static bool SeparatesAxes { get; set; } = true;

    /// <summary>Where it is off, opaque pictures are blended like any other, to the same pixels.</summary>
    internal static bool CopiesOpaque { get; set; } = true;

    /// <param name="toTarget">From the picture's pixels to the target's.</param>
    /// <param name="bounds">
    /// The pixels of the target that the work is laid out in, and those of them that may be touched. A pixel that is touched comes out the
    /// same whatever the limit is.
    /// </param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Draw(Pixels picture, Matrix3x2 toTarget, Color tint, Pixels target, (SKRectI Area, SKRectI Limit) bounds)
    {
        var (area, limit) = bounds;
        var covered = new Rect(0, 0, picture.Width, picture.Height).Transformed(toTarget);
        var (top, bottom) = ((int)MathF.Max(limit.Top, covered.Y), (int)MathF.Min(limit.Bottom, covered.Top + 1));
        if (!Matrix3x2.Invert(toTarget, out var back))
        {
            return;
        }

        var (blueRed, greenAlpha) = Spread(tint);
        var white = Vector256.Create(255 | 255 << 16).AsUInt16();
        var plain = CopiesOpaque && blueRed == white && greenAlpha == white;
        var step = new Vector2(back.M11, back.M12);
        var across = SeparatesAxes && step.Y == 0 && back.M21 == 0 ? Across.For(picture, area.Width) : null;
        var (run, alike) = ((First: 0, Last: 0), 0);
        for (var y = top; y < bottom; y++)
        {
            var origin = Vector2.Transform(new(0.5f, y + 0.5f), back);
            var (from, to) = ((float)area.Left, (float)area.Right);
            var (left, right) = step.Y == 0 ? picture.InkAround((int)MathF.Floor(origin.Y - 0.5f)) : (0, picture.Width);
            Narrow(ref from, ref to, origin.X, step.X, left, right);
            Narrow(ref from, ref to, origin.Y, step.Y, 0, picture.Height);

            // Each pixel is sampled where it would be were the whole row written, which starts at the first.
            var (first, last) = ((int)MathF.Ceiling(from), (int)MathF.Ceiling(to));
            var (start, end) = (Math.Max(first, limit.Left), Math.Min(last, limit.Right));
            if (from < to && start < end)
            {
                var at = origin + first * step - new Vector2(0.5f);

                // Rows of the picture mixed across serve the next row of the target only where that samples the same columns, and pay
                // only where several rows in a row do. The limit is the same for all rows, so the whole row decides the columns written.
                alike = run == (first, last) ? alike + 1 : 0;
                run = (first, last);
                if (across != null && alike >= 2 && end - start >= MixedAcrossFrom)
                {
                    BlendDown(picture, at, step, start - first, blueRed, greenAlpha, plain, target.Row(y) + start, end - start, across);
                }
                else
                {
                    Blend(picture, at, step, start - first, blueRed, greenAlpha, plain, target.Row(y) + start, end - start);
                }
            }
        }
    }

    /// <summary>Lays a picture's pixels down as they are, its top left corner on a pixel of the target.</summary>
    /// <param name="limit">The pixels of the target that may be touched.</param>
    public static void Copy(Pixels picture, int left, int top, Pixels target, SKRectI limit)
    {
        var (from, to) = (Math.Max(left, limit.Left), Math.Min(left + picture.Width, limit.Right));
        for (var y = Math.Max(top, limit.Top); y < Math.Min(top + picture.Height, limit.Bottom) && from < to; y++)
        {
            new ReadOnlySpan<int>(picture.Row(y - top) + (from - left), to - from).CopyTo(new Span<int>(target.Row(y) + from, to - from));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<ushort> BlueRed, Vector256<ushort> GreenAlpha) Spread(Color color)
    {
        var alpha = 255 * Maths.Clamp01(color.A);
        int Channel(float value) => (int)(alpha * Maths.Clamp01(value) + 0.5f);
        return (Vector256.Create(Channel(color.B) | Channel(color.R) << 16).AsUInt16(),
            Vector256.Create(Channel(color.G) | Channel(1) << 16).AsUInt16());
    }

    /// <summary>Keeps of a run of columns those whose coordinate in the picture lies between two bounds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Narrow(ref float from, ref float to, float origin, float step, float least, float most)
    {
        if (step == 0 || least >= most)
        {
            to = origin >= least && origin < most ? to : from;
            return;
        }

        var (one, other) = ((least - origin) / step, (most - origin) / step);
        (from, to) = (MathF.Max(from, MathF.Min(one, other)), MathF.Min(to, MathF.Max(one, other)));
    }

    // A pixel is worked on as two pairs of 16-bit lanes, blue with red and green with alpha. Weights run from 0 to 256. Where the tint is
    // white and all four neighbours are opaque, tinting and laying over would give the mixed colour exactly, so it is stored as it is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Blend(Pixels picture, Vector2 at, Vector2 step, int skipped, Vector256<ushort> blueRed, Vector256<ushort> greenAlpha,
        bool plain, int* target, int count)
    {
        var lane = Vector256<int>.Indices + Vector256.Create(skipped);
        var (du, dv) = ((int)MathF.Round(step.X * One), (int)MathF.Round(step.Y * One));
        var (u, v) = (Vector256.Create((int)(at.X * One)) + lane * du, Vector256.Create((int)(at.Y * One)) + lane * dv);
        var (lastU, lastV) = (Vector256.Create((picture.Width - 1) * One - 1), Vector256.Create((picture.Height - 1) * One - 1));
        var source = picture.Address;
        var end = picture.Row(picture.Height - 1) + picture.Width;
        var pitch = picture.Pitch;
        for (; count > 0; count -= Lanes, target += Lanes, u += Vector256.Create(du * Lanes), v += Vector256.Create(dv * Lanes))
        {
            var (x, y) = (Avx2.Min(Avx2.Max(u, default), lastU), Avx2.Min(Avx2.Max(v, default), lastV));
            var index = (y >> 16) * pitch + (x >> 16);
            Neighbours(source, end, index, out var a, out var b);
            Neighbours(source + pitch, end, index, out var c, out var d);
            if ((a | b | c | d) == Vector256<int>.Zero)
            {
                continue;
            }

            var (across, down) = (Twice(((x & Vector256.Create(One - 1)) + Vector256.Create(128)) >> 8),
                Twice(((y & Vector256.Create(One - 1)) + Vector256.Create(128)) >> 8));
            var low = Mix(Mix(Low(a), Low(b), across), Mix(Low(c), Low(d), across), down);
            var high = Mix(Mix(High(a), High(b), across), Mix(High(c), High(d), across), down);
            if (plain && Vector256.EqualsAll((a & b & c & d).AsUInt32() >>> 24, Vector256.Create(255u)))
            {
                Lay((low | high << 8).AsInt32(), target, count);
                continue;
            }

            (low, high) = (Part(low, blueRed), Part(high, greenAlpha));
            Over(low | high << 8, Through(high), target, count);
        }
    }

    /// <summary>Stores eight pixels, or the first <paramref name="count"/> of them, in place of the target's.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Lay(Vector256<int> colour, int* target, int count)
    {
        if (count >= Lanes)
        {
            colour.Store(target);
        }
        else
        {
            Avx2.MaskStore(target, Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(count)), colour);
        }
    }

    /// <summary>Lays eight pixels, or the first <paramref name="count"/> of them, over the target's.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Over(Vector256<ushort> colour, Vector256<ushort> through, int* target, int count) =>
        Over(colour, through, target, 0, count, false);

    /// <summary>Lays those of eight pixels from <paramref name="first"/> to before <paramref name="end"/> over the target's.</summary>
    /// <param name="mayRewrite">Whether all eight may be written, the others as they are, which is quicker than writing some.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Over(Vector256<ushort> colour, Vector256<ushort> through, int* target, int first, int end, bool mayRewrite)
    {
        if (first <= 0 && end >= Lanes)
        {
            Over(colour, through, Vector256.Load(target)).Store(target);
            return;
        }

        var lanes = Vector256<int>.Indices;
        var inside = Vector256.GreaterThanOrEqual(lanes, Vector256.Create(first)) & Vector256.LessThan(lanes, Vector256.Create(end));
        if (mayRewrite)
        {
            var under = Vector256.Load(target);
            Vector256.ConditionalSelect(inside, Over(colour, through, under), under).Store(target);
        }
        else
        {
            Avx2.MaskStore(target, inside, Over(colour, through, Avx2.MaskLoad(target, inside)));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Over(Vector256<ushort> colour, Vector256<ushort> through, Vector256<int> under) =>
        Avx2.AddSaturate(colour.AsByte(), (Part(Low(under), through) | Part(High(under), through) << 8).AsByte()).AsInt32();

    /// <summary>How much of what lies under a colour still shows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Through(Vector256<ushort> greenAlpha) =>
        Vector256.Create((ushort)255) - Twice(greenAlpha.AsInt32() >>> 16);

    /// <summary>So many 255ths of each value, rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Part(Vector256<ushort> values, Vector256<ushort> share) =>
        Avx2.MultiplyHigh(values * share + Vector256.Create((ushort)128), Vector256.Create((ushort)257));

    /// <summary>The pixels at eight places, and those to their right.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Neighbours(int* source, int* end, Vector256<int> index, out Vector256<int> here, out Vector256<int> next)
    {
        // Mostly all lie within two loads, which are far cheaper than gathering.
        var start = Math.Min(index[0], index[Lanes - 1]);
        var offset = index - Vector256.Create(start);
        if (source + start + 2 * Lanes < end && Vector256.LessThanAll(offset.AsUInt32(), Vector256.Create(2u * Lanes)))
        {
            var late = Vector256.GreaterThan(offset, Vector256.Create(Lanes - 1));
            here = Vector256.ConditionalSelect(late, Pick(source + start + Lanes, offset), Pick(source + start, offset));
            next = Vector256.ConditionalSelect(late, Pick(source + start + Lanes + 1, offset), Pick(source + start + 1, offset));
            return;
        }

        here = Avx2.GatherVector256(source, index, sizeof(int));
        next = Avx2.GatherVector256(source + 1, index, sizeof(int));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Pick(int* eight, Vector256<int> lanes) => Avx2.PermuteVar8x32(Vector256.Load(eight), lanes);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Low(Vector256<int> pixels) => pixels.AsUInt16() & Vector256.Create((ushort)255);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> High(Vector256<int> pixels) => pixels.AsUInt16() >>> 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Twice(Vector256<int> weights) => (weights | weights << 16).AsUInt16();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Mix(Vector256<ushort> from, Vector256<ushort> to, Vector256<ushort> weight) =>
        ((from << 8) + (to - from) * weight + Vector256.Create((ushort)128)) >>> 8;
}
