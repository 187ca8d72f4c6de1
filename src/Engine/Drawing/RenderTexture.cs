using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Pixels that a camera or the whole screen is drawn into.</summary>
public sealed class RenderTexture : IDisposable
{
    private readonly SKBitmap memory;
    private readonly SKSurface surface;

    static RenderTexture() => App.OnStop(Published.Clear);

    public RenderTexture(int width, int height)
    {
        memory = new(Math.Max(width, 1), Math.Max(height, 1), SKColorType.Bgra8888, SKAlphaType.Premul);
        memory.Erase(SKColors.Empty);
        surface = SKSurface.Create(memory.Info, memory.GetPixels(), memory.RowBytes);
        Size = new(memory.Width, memory.Height);
    }

    /// <summary>Textures offered to any graphic under a name.</summary>
    public static Dictionary<string, RenderTexture> Published { get; } = [];

    public Vector2 Size { get; }

    /// <summary>The screen as it would be drawn now.</summary>
    public static RenderTexture CaptureScreen()
    {
        var texture = new RenderTexture((int)Screen.Width, (int)Screen.Height);
        texture.DrawScreen();
        return texture;
    }

    public void DrawScreen()
    {
        Layout.Settle(Scenes.Stage);
        Renderer.Draw(surface.Canvas);
    }

    /// <summary>Draws the screen again where it differs from what this texture showed when it was last drawn so.</summary>
    internal void DrawScreen(KeptFrame kept)
    {
        Layout.Settle(Scenes.Stage);
        Renderer.Draw(surface.Canvas, kept);
    }

    /// <summary>Draws the world as a camera that targets this texture sees it now. Nothing is drawn until somebody asks.</summary>
    public void Draw(Camera camera) => Renderer.DrawWorld(surface.Canvas, camera);

    /// <summary>The pixel at a point counted from the bottom left.</summary>
    public Color PixelAt(Vector2 point)
    {
        using var pixels = surface.PeekPixels();
        var color = pixels.GetPixelColor((int)point.X, (int)Size.Y - 1 - (int)point.Y);
        return Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
    }

    /// <summary>All the pixels, row by row from the top.</summary>
    public Color[] ReadPixels()
    {
        using var image = Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return Array.ConvertAll(bitmap.Pixels, color => Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha));
    }

    /// <summary>Encodes pixels in the order of <see cref="ReadPixels"/>, with or without an alpha channel.</summary>
    public static byte[] EncodePng(Color[] pixels, Vector2 size, bool withAlpha)
    {
        using var bitmap =
            new SKBitmap((int)size.X, (int)size.Y, SKColorType.Bgra8888, withAlpha ? SKAlphaType.Unpremul : SKAlphaType.Opaque);
        var target = MemoryMarshal.Cast<byte, SKColor>(bitmap.GetPixelSpan());
        for (var i = 0; i < target.Length; i++)
        {
            target[i] = pixels[i].ToSkia();
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public byte[] ToPng() => Encode(SKEncodedImageFormat.Png, 100);

    public void Dispose()
    {
        surface.Dispose();
        memory.Dispose();
    }

    /// <summary>
    /// A copy of the pixels as they are now. Skia's own snapshot would be the copy it made when its canvas last drew, which misses what
    /// the blitter and the bands of a frame write into the memory past it.
    /// </summary>
    internal SKImage Snapshot() => SKImage.FromPixelCopy(memory.Info, memory.GetPixels(), memory.RowBytes);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = Snapshot();
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
