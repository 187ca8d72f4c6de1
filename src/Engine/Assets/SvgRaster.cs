/*
 * Draws a recorded picture onto a pixel surface; SavePng parses, records, paints and saves in one
 * go, and VectorArt makes its rasters with the same Paint.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Turns SVG text into PNG files, for tools.</summary>
public static class SvgRaster
{
    public static void SavePng(string svg, string file, float scale = 1)
    {
        var root = XElement.Parse(svg);
        var box = SvgReader.ViewBox(root);
        using var picture = SvgReader.Record(root, box);
        using var image = Paint(box.Size, scale, canvas => canvas.DrawPicture(picture));
        Save(image, file);
    }

    internal static SKImage Paint(SKSize size, float scale, Action<SKCanvas> draw)
    {
        // Rounds up but forgives a hair of float error: 10.005 gives 10 pixels, 10.3 gives 11, and
        // nothing falls below one.
        int Pixels(float length) => Math.Max(1, (int)MathF.Ceiling((length * scale) - 0.01f));
        var info = new SKImageInfo(Pixels(size.Width), Pixels(size.Height));
        using var surface = SKSurface.Create(info);
        // Scaling by the rounded size rather than the asked scale makes the drawing fill its last
        // row and column.
        surface.Canvas.Scale(info.Width / size.Width, info.Height / size.Height);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    internal static void Save(SKImage image, string file)
    {
        // The full path gives even a bare file name a directory.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
