using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>What a graphic paints with, in its node's space with y up. Every colour is multiplied by <see cref="Tint"/>.</summary>
/// <remarks>Its paints, gradient and filters are Skia's: a painter made for one picture is disposed once the picture is drawn.</remarks>
public sealed partial class Painter : IDisposable
{
    private const int MostFills = 64;

    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private Pixels? memory;
    private bool onCard;

    internal Painter()
    {
    }

    internal Painter(SKCanvas canvas) => Canvas = canvas;

    public void Dispose()
    {
        ForgetTintFilters();
        imagePaint.Dispose();
        eraser.Dispose();
        fade.Dispose();
        rounded.Dispose();
        paint.Dispose();
    }

    /// <summary>The graphic's colour times its state tint and the alpha of its groups.</summary>
    public Color Tint { get; set; }

    /// <summary>Screen pixels to one unit of the present space.</summary>
    public float PixelScale =>
        MathF.Sqrt(MathF.Max(Matrix.M11 * Matrix.M11 + Matrix.M12 * Matrix.M12, Matrix.M21 * Matrix.M21 + Matrix.M22 * Matrix.M22));

    /// <summary>From the present space to the target's pixels. To paint a part elsewhere, set it to <c>part * Matrix</c>.</summary>
    public Matrix3x2 Matrix
    {
        get;
        set
        {
            field = value;
            if (Recorder == null)
            {
                Canvas.SetMatrix(new SKMatrix(value.M11, value.M21, value.M31, value.M12, value.M22, value.M32, 0, 0, 1));
            }
        }
    }

    internal SKCanvas Canvas
    {
        get;
        set => (field, memory, onCard) =
            (value, Blitter.IsEnabled && value.Surface is { } surface ? Pixels.Of(surface) : null, GpuUploads.OnCard(value));
    } = null!;

    /// <summary>
    /// The pixels that the clips leave, whatever part of them is being drawn again; unset, all that the canvas's clip leaves.
    /// </summary>
    internal SKRectI? Layout { get; set; }

    /// <summary>The canvas's memory, if it lies where it may be written directly.</summary>
    internal Pixels? Memory => memory;

    /// <summary>The canvas's memory, where <see cref="Blitter"/> may write to it.</summary>
    private Pixels? Direct => shapedClips == 0 ? memory : null;

    /// <summary>What <see cref="Blitter"/> lays its work out in, and the part of that it writes.</summary>
    private (SKRectI Area, SKRectI Limit) Bounds
    {
        get
        {
            var limit = Canvas.DeviceClipBounds;
            return (Layout ?? limit, limit);
        }
    }

    /// <summary>The same, while the present space is neither turned nor stretched.</summary>
    private Pixels? Upright => IsUpright ? Direct : null;

    /// <summary>Whether the present space is neither turned nor stretched.</summary>
    private bool IsUpright => Matrix is { M12: 0, M21: 0 } m && MathF.Abs(MathF.Abs(m.M11 / m.M22) - 1) < 1e-3f;

    public void FillRect(Rect rect, Color color, float radius = 0) => RoundRect(rect, radius, color, 0);

    /// <summary>Fills upright rectangles, each with its colour, as filling one after the other would, but in one pass where it can.</summary>
    public void FillRects(ReadOnlySpan<(Rect Rect, Color Color)> fills)
    {
        if (Recorder != null)
        {
            HoldFills(fills);
            return;
        }

        if (Upright is not { } target)
        {
            foreach (var (rect, color) in fills)
            {
                FillRect(rect, color);
            }

            return;
        }

        Span<(Rect, Color)> boxes = stackalloc (Rect, Color)[MostFills];
        while (fills.Length > 0)
        {
            var some = fills[..Math.Min(fills.Length, MostFills)];
            var count = 0;
            fills = fills[some.Length..];
            foreach (var (rect, color) in some)
            {
                if (rect.Width > 0 && rect.Height > 0)
                {
                    boxes[count++] = (rect.Transformed(Matrix), color * Tint);
                }
            }

            Blitter.DrawBoxes(boxes[..count], target, Bounds);
        }
    }

    /// <summary>An outline that lies inside the rectangle.</summary>
    public void StrokeRect(Rect rect, Color color, float width, float radius = 0) =>
        RoundRect(rect.Inset(width / 2), radius - width / 2, color, width);

    public void StrokeOval(Rect rect, Color color, float width)
    {
        if (!Held(Call.Ring, rect, width / 2, color, new(width, 0, 0, 0)))
        {
            PaintOval(rect, color, width);
        }
    }

    private void PaintOval(Rect rect, Color color, float width)
    {
        if (Upright is { } target && width > 0 && 8 * width < MathF.Min(rect.Width, rect.Height))
        {
            Blitter.DrawRing(rect.Transformed(Matrix), width * PixelScale, color * Tint, target, Bounds);
        }
        else
        {
            Canvas.DrawOval(rect.ToSkia(), Brush(color, width));
        }
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (!Held(Call.Circle, Rect.Around(center, new(2 * radius)), 0, color, new(center.X, center.Y, radius, 0)))
        {
            Canvas.DrawCircle(center.X, center.Y, radius, Brush(color));
        }
    }

    public void Line(Vector2 from, Vector2 to, Color color, float width)
    {
        if (!Held(Call.Line, Rect.Between(from, to), width / 2, color, new(from.X, from.Y, to.X, to.Y), extra: width))
        {
            Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Brush(color, width));
        }
    }

    internal void Begin(Matrix3x2 matrix, Color tint) => (Matrix, Tint) = (matrix, tint);

    /// <summary>The shared paint, set up for one fill, or one stroke when a width is given.</summary>
    private SKPaint Brush(Color color, float strokeWidth = 0)
    {
        paint.Color = (color * Tint).ToSkia();
        paint.IsStroke = strokeWidth > 0;
        paint.StrokeWidth = strokeWidth;
        return paint;
    }

    private void RoundRect(Rect rect, float radius, Color color, float stroke)
    {
        if (rect.Width > 0 && rect.Height > 0 && !Held(Call.Box, rect, stroke / 2, color, new(radius, stroke, 0, 0)))
        {
            PaintRoundRect(rect, radius, color, stroke);
        }
    }

    private void PaintRoundRect(Rect rect, float radius, Color color, float stroke)
    {
        radius = MathF.Max(0, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2));
        if (Upright is { } target)
        {
            var scale = PixelScale;
            var (reach, corner) = (stroke * scale / 2, (radius + stroke / 2) * scale);
            Blitter.DrawBox(rect.Transformed(Matrix).Inset(-reach), corner, 2 * reach, color * Tint, target, Bounds);
        }
        else
        {
            Canvas.DrawRoundRect(rect.ToSkia(), radius, radius, Brush(color, stroke));
        }
    }
}
