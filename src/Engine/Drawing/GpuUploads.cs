using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// Counts the pictures that a drawing on the graphics card sends to it for the first time, by their size in memory. Skia keeps a
/// picture it has uploaded while its budget allows, so these are the uploads that a frame causes, less those of pictures it let go.
/// </summary>
internal static class GpuUploads
{
    private static readonly HashSet<uint> Sent = [];

    /// <summary>Off, as it is in play, nothing is counted or kept.</summary>
    public static bool Counting { get; set; }

    /// <summary>The bytes sent since the last <see cref="Take"/>.</summary>
    public static long Bytes { get; private set; }

    public static long Take()
    {
        var bytes = Bytes;
        Bytes = 0;
        return bytes;
    }

    public static bool OnCard(SKCanvas canvas) => Counting && canvas.Context != null;

    public static void Note(SKImage image)
    {
        if (!image.IsTextureBacked && Sent.Add(image.UniqueId))
        {
            Bytes += image.Info.BytesSize64;
        }
    }
}
