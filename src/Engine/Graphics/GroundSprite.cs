using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// A large, opaque, upright sprite of the world, centred on its node. While the zoom rests it is copied pixel for pixel from a
/// picture of exactly its size on screen, which software rendering does many times faster than scaling and blending. While the zoom
/// moves, a raster far larger than the sprite is shown is scaled from a copy of half its size.
/// </summary>
public sealed class GroundSprite(Sprite? sprite) : Graphic
{
    private const int FramesKeptUnseen = 60;
    private const float Halves = 1.5f;

    // One picture a frame, a copy or a half, so that a zoom does not stutter. No copy while the zoom moves, for the next frame would want
    // another.
    private static int lastFittedFrame = -1;

    private (SKImage? Source, SKSizeI Size) wanted;
    private (SKImage? Source, SKImage? Half) halved;
    private SKImage? fitted;
    private bool sharp;
    private int lastDrawnFrame;

    protected internal override Rect? Bounds => Area;

    private Rect Area => sprite == null ? default : Rect.Around(Vector2.Zero, sprite.Size / sprite.PixelsPerUnit);

    protected internal override void Draw(Painter painter)
    {
        lastDrawnFrame = Time.Frame;
        var pixels = Area.Transformed(painter.Matrix);
        var size = SizeOn(pixels);
        if (CopiesFitted(painter.Tint, size))
        {
            // The copy was made from the raster that suits this size, which is not asked for again, so the cache may let it go.
            DrawFitted(painter, pixels);
            return;
        }

        var now = (Source: sprite?.GetImage(pixels.Width / sprite.Size.X, out sharp), Size: size);
        if (now.Source == null && fitted != null)
        {
            // The raster was let go and is being made again: the copy stands in, scaled, rather than a hole in the ground.
            painter.DrawImage(fitted, Area);
            return;
        }

        if (now != wanted)
        {
            Forget();
            wanted = now;
        }
        else if (fitted == null && now.Source != null && lastFittedFrame != Time.Frame && !RasterCache.ZoomMoving)
        {
            (fitted, lastFittedFrame) = (Fit(now.Source, now.Size), Time.Frame);
        }

        if (RasterCache.ZoomMoving && fitted == null && Halved(painter, now.Source, pixels.Width) is { } half)
        {
            painter.DrawImage(half, Area);
            return;
        }

        if (fitted == null || painter.Tint != Color.White)
        {
            painter.DrawSprite(sprite, Area);
            return;
        }

        DrawFitted(painter, pixels);
    }

    protected internal override SKRectI OpaqueArea(Matrix3x2 toPixels, Color tint)
    {
        // The copy is laid down as it is, so where it lies nothing beneath it shows.
        var area = Area.Transformed(toPixels);
        var size = SizeOn(area);
        return CopiesFitted(tint, size)
            ? SKRectI.Create((int)MathF.Round(area.X), (int)MathF.Round(area.Y), size.Width, size.Height)
            : SKRectI.Empty;
    }

    protected internal override void OnUpdate()
    {
        var unseen = Time.Frame - lastDrawnFrame > FramesKeptUnseen;
        if (unseen)
        {
            Forget();
        }

        if (unseen || !RasterCache.ZoomMoving)
        {
            ForgetHalf();
        }
    }

    protected override void OnDisabled()
    {
        Forget();
        ForgetHalf();
    }

    private static SKSizeI SizeOn(Rect pixels) => new((int)MathF.Round(pixels.Width), (int)MathF.Round(pixels.Height));

    private bool CopiesFitted(Color tint, SKSizeI size) => tint == Color.White && fitted != null && sharp && size == wanted.Size;

    private void DrawFitted(Painter painter, Rect pixels) => painter.Copy(fitted!, (int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y));

    private static SKImage? Fit(SKImage source, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        if (surface != null)
        {
            surface.Canvas.Clear(SKColors.Black);
            using var painter = new Painter(surface.Canvas);
            painter.Begin(Matrix3x2.Identity, Color.White);
            painter.DrawPart(source, SKRect.Create(size));
        }

        return surface?.Snapshot();
    }

    /// <summary>
    /// A copy of half the size of a raster that is shown at far less than its size, which the processor samples in a fraction of the time,
    /// and which flickers less than sampling every other pixel of the raster would. A graphics card samples the raster as fast.
    /// </summary>
    private SKImage? Halved(Painter painter, SKImage? source, float width)
    {
        if (source == null || source.Width < Halves * width || painter.Canvas.Context != null)
        {
            return null;
        }

        if (halved.Source != source && lastFittedFrame != Time.Frame)
        {
            halved.Half?.Dispose();
            (halved, lastFittedFrame) = ((source, Fit(source, new(source.Width / 2, source.Height / 2))), Time.Frame);
        }

        return halved.Source == source ? halved.Half : null;
    }

    private void Forget()
    {
        fitted?.Dispose();
        fitted = null;
    }

    private void ForgetHalf()
    {
        halved.Half?.Dispose();
        halved = default;
    }
}
