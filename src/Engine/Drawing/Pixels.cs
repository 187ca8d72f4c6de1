using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>The memory of a picture or a target: premultiplied, blue first. It is valid for as long as its owner is.</summary>
internal sealed unsafe class Pixels(SKPixmap map)
{
    private static readonly ConditionalWeakTable<SKObject, Pixels?> Known = [];

    private (int Left, int Right)[]? ink;

    public int* Address { get; } = (int*)map.GetPixels();
    public int Width { get; } = map.Width;
    public int Height { get; } = map.Height;

    /// <summary>Whether its alpha counts, or it is all opaque.</summary>
    public SKAlphaType AlphaType { get; } = map.AlphaType;

    /// <summary>From one row to the next, in pixels.</summary>
    public int Pitch { get; } = map.RowBytes / sizeof(int);

    /// <summary>None for what lies on the graphics card, is still encoded, has another format or is too small to interpolate.</summary>
    public static Pixels? Of(SKImage image) => Known.GetValue(image, static owner => From(((SKImage)owner).PeekPixels()));

    /// <summary>Only for a target whose memory never moves, as it may when a snapshot is taken of one that Skia allocated.</summary>
    public static Pixels? Of(SKSurface surface) => Known.GetValue(surface, static owner => From(((SKSurface)owner).PeekPixels()));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int* Row(int y) => Address + (long)y * Pitch;

    /// <summary>The columns in which a sample between this row and the next may find anything but clear pixels.</summary>
    public (int Left, int Right) InkAround(int y)
    {
        // Bands of a frame may ask for it at once.
        var ink = Volatile.Read(ref this.ink);
        if (ink == null)
        {
            ink = [.. Enumerable.Range(0, Height).Select(FindInk)];
            ink = Interlocked.CompareExchange(ref this.ink, ink, null) ?? ink;
        }

        var (upper, lower) = (ink[Math.Clamp(y, 0, Height - 1)], ink[Math.Clamp(y + 1, 0, Height - 1)]);
        return (Math.Min(upper.Left, lower.Left), Math.Max(upper.Right, lower.Right));
    }

    private static Pixels? From(SKPixmap? map)
    {
        using (map)
        {
            return map is
            {
                ColorType: SKColorType.Bgra8888, AlphaType: not SKAlphaType.Unpremul, Width: > 1 and < 16384,
                Height: > 1 and < 16384
            }
                ? new(map) : null;
        }
    }

    private (int, int) FindInk(int y)
    {
        var row = new ReadOnlySpan<int>(Row(y), Width);
        return row.IndexOfAnyExcept(0) is >= 0 and var first
            ? (Math.Max(first - 1, 0), Math.Min(row.LastIndexOfAnyExcept(0) + 2, Width)) : (Width, 0);
    }
}
