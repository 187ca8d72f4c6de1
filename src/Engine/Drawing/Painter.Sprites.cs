/*
 * Puts pictures and text on the painter's target. Each drawing is first offered to Held, and where
 * that returns true nothing is painted at once. Otherwise pictures go through the blitter when
 * both the target's memory and the picture's pixels can be reached, and through Skia's canvas when
 * not. The space mostly has y up while picture rows run down, so both ways flip the picture,
 * except for DrawPart and Copy. ImageBrush changes one shared paint, so use it before asking
 * again.
 */
using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

public sealed partial class Painter
{
    private const int MostTintFilters = 512;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    /// <summary>
    /// Keyed by the tint made opaque, so a fading picture reuses one filter.
    /// </summary>
    private readonly Dictionary<SKColor, SKColorFilter> tintFilters = [];
    /// <summary>
    /// Src replaces what is there, clear pixels included, instead of blending over it.
    /// </summary>
    private static readonly SKPaint Copying = new() { BlendMode = SKBlendMode.Src };
    private readonly SKPaint imagePaint = new();

    public void DrawSprite(Sprite? sprite, Rect rect)
    {
        // The more stretched axis decides how fine a picture is asked for: a 100 by 50 sprite in a
        // 200 by 200 rectangle asks for 4 times PixelScale. A null sprite or picture draws
        // nothing.
        if (sprite?.GetImage(PixelScale * MathF.Max(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y)) is { } image)
        {
            DrawImage(image, rect);
        }
    }

    /// <summary>Draws a sprite whose borders keep their size while its middle stretches.</summary>
    public void DrawSliced(Sprite sprite, Rect rect)
    {
        var border = sprite.Border;
        if (sprite.GetImage(PixelScale) is { } image && !Held(Call.Sliced, rect, 0, Color.White, border, image, sprite.Size.X))
        {
            PaintSliced(image, rect, border, sprite.Size.X);
        }
    }

    /// <param name="width">The sprite's width, which the picture's may exceed.</param>
    private void PaintSliced(SKImage image, Rect rect, Vector4 border, float width)
    {
        // Borders too big for the rectangle shrink by one factor on both axes: 20 + 20 in a width
        // of 30 gives about 0.75, so 15 each. The 1e-3 avoids dividing by zero without borders.
        var shrink = MathF.Min(1, MathF.Min(rect.Width / (border.X + border.Z + 1e-3f), rect.Height / (border.Y + border.W + 1e-3f)));
        var (source, target) = (border * image.Width / width, border * shrink);
        ReadOnlySpan<float> fromX = [0, source.X, image.Width - source.Z, image.Width];
        // Picture rows count from the top, so the top border W comes first, and toY runs down from
        // Top to match.
        ReadOnlySpan<float> fromY = [0, source.W, image.Height - source.Y, image.Height];
        ReadOnlySpan<float> toX = [rect.Left, rect.Left + target.X, rect.Right - target.Z, rect.Right];
        ReadOnlySpan<float> toY = [rect.Top, rect.Top - target.W, rect.Bottom + target.Y, rect.Bottom];
        for (var cell = 0; cell < 9; cell++)
        {
            var (y, x) = Math.DivRem(cell, 3);
            DrawImage(image, new(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]),
                Rect.Between(new(toX[x], toY[y]), new(toX[x + 1], toY[y + 1])));
        }
    }

    public void DrawTexture(RenderTexture texture, Rect rect)
    {
        var image = texture.Snapshot();
        DrawImage(image, rect);
        // A recorded picture is painted later, so the recorder keeps the snapshot; otherwise it is
        // already painted and can go.
        if (Recorder is { } recording)
        {
            recording.Keep(image);
        }
        else
        {
            image.Dispose();
        }
    }

    internal void DrawImage(SKImage image, Rect rect)
    {
        if (!Held(Call.Picture, rect, 0, Color.White, art: image))
        {
            PaintImage(image, rect);
        }
    }

    private void PaintImage(SKImage image, Rect rect)
    {
        // A picture over twice as wide as its place on the target, such as 300 pixels into 100,
        // goes to Skia for its mipmaps. For the blitter, starting at Top with a negative height
        // puts row 0 at the top.
        if (image.Width > 2 * rect.Width * PixelScale || !TryBlit(image, rect with { Y = rect.Top, Height = -rect.Height }))
        {
            DrawImage(image, new(0, 0, image.Width, image.Height), rect);
        }
    }

    /// <summary>Draws a picture in a space with y down, such as a rig's.</summary>
    internal void DrawPart(SKImage image, SKRect bounds)
    {
        var area = new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height);
        if (!Held(Call.Part, area, 0, Color.White, new(bounds.Left, bounds.Top, bounds.Right, bounds.Bottom), image))
        {
            PaintPart(image, bounds);
        }
    }

    private void PaintPart(SKImage image, SKRect bounds)
    {
        // Here y runs down as picture rows do, so the height stays positive.
        if (!TryBlit(image, new(bounds.Left, bounds.Top, bounds.Width, bounds.Height)))
        {
            NoteUpload(image);
            Canvas.DrawImage(image, bounds, Smooth, ImageBrush());
        }
    }

    /// <summary>Text in the present space, outlined when a stroke width is given.</summary>
    internal void DrawText(SKTextBlob blob, Color color, float strokeWidth = 0)
    {
        var bounds = blob.Bounds;
        var area = new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height);
        if (!Held(Call.Text, area, strokeWidth, color, new(strokeWidth, 0, 0, 0), blob))
        {
            Canvas.DrawText(blob, 0, 0, Brush(color, strokeWidth));
        }
    }

    /// <summary>Lays a picture's pixels down unchanged, its top left corner on a pixel of the target.</summary>
    internal void Copy(SKImage image, int left, int top)
    {
        // The place is given in target pixels. The former Matrix is not put back, so set it again
        // before drawing in another space.
        Matrix = Matrix3x2.Identity;
        var area = new Rect(left, top, image.Width, image.Height);
        if (!Held(Call.Copy, area, 0, Color.White, new(left, top, 0, 0), image))
        {
            PaintCopy(image, left, top);
        }
    }

    private void PaintCopy(SKImage image, int left, int top)
    {
        // Skia too copies the bytes as they are.
        if (Direct is { } target && Pixels.Of(image) is { } picture)
        {
            Blitter.Copy(picture, left, top, target, Bounds.Limit);
            return;
        }

        NoteUpload(image);
        Canvas.DrawImage(image, left, top, SKSamplingOptions.Default, Copying);
    }

    /// <summary>Counts what a drawing on the graphics card sends to it, while the benchmarks ask.</summary>
    internal void NoteUpload(SKImage image)
    {
        if (onCard)
        {
            GpuUploads.Note(image);
        }
    }

    /// <summary>The shared paint for images, set up with the tint.</summary>
    private SKPaint ImageBrush()
    {
        // Alpha goes to the paint and colour to the filter: a tint with alpha 64 gives a paint
        // alpha of 64 and a filter colour at 255.
        var tint = Tint.ToSkia();
        imagePaint.Color = SKColors.White.WithAlpha(tint.Alpha);
        imagePaint.ColorFilter = TintFilter(tint.WithAlpha(255));
        return imagePaint;
    }

    /// <param name="rect">Its origin is where the picture's top left corner goes.</param>
    private bool TryBlit(SKImage image, Rect rect)
    {
        if (Direct is not { } target || Pixels.Of(image) is not { } picture)
        {
            return false;
        }

        // Takes picture pixels to the rectangle, then Matrix takes them to the target: 50 columns
        // over a width of 100 at X 10 put column 25 at 60.
        var toRect = new Matrix3x2(rect.Width / picture.Width, 0, 0, rect.Height / picture.Height, rect.X, rect.Y);
        Blitter.Draw(picture, toRect * Matrix, Tint, target, Bounds);
        return true;
    }

    private void DrawImage(SKImage image, SKRect source, Rect rect)
    {
        var (space, sampling) = (Matrix, source.Width > 2 * rect.Width * PixelScale ? Shrunk : Smooth);
        // Skia lays rows towards larger y, so y is negated in both space and rectangle: Top 30 and
        // Bottom 10 become -30 and -10.
        Matrix = Matrix3x2.CreateScale(1, -1) * space;
        NoteUpload(image);
        Canvas.DrawImage(image, source, new SKRect(rect.Left, -rect.Top, rect.Right, -rect.Bottom), sampling, ImageBrush());
        Matrix = space;
    }

    private SKColorFilter? TintFilter(SKColor tint)
    {
        if (tint == SKColors.White)
        {
            return null;
        }

        // Checked before the lookup, so the table can reach 513 filters, and the next tint other
        // than white empties it, even one already there.
        if (tintFilters.Count > MostTintFilters)
        {
            ForgetTintFilters();
        }

        return tintFilters.TryGetValue(tint, out var filter)
            ? filter : tintFilters[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    // The image paint keeps its own reference to the filter it was last given.
    private void ForgetTintFilters()
    {
        foreach (var filter in tintFilters.Values)
        {
            filter.Dispose();
        }

        tintFilters.Clear();
    }
}
