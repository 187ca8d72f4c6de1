/*
 * BeginClip limits the canvas to a clip's rounded rectangle, and EndClip fades any soft edges and
 * lifts the limit. The calls must pair up, the innermost clip ended first, with the same Matrix
 * and clip settings at both, since these decide what is counted and restored.
 */
using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

public sealed partial class Painter
{
    private readonly SKRoundRect rounded = new();
    private readonly SKShader fade =
        SKShader.CreateLinearGradient(new(0, 0), new(1, 0), [SKColors.Black, SKColors.Empty], SKShaderTileMode.Clamp);

    private readonly SKPaint eraser = new() { BlendMode = SKBlendMode.DstOut };

    // The open clips that are more than an upright rectangle, and that only Skia can follow.
    private int shapedClips;

    internal void BeginClip(Clip clip)
    {
        shapedClips += IsShaped(clip) ? 1 : 0;
        var area = clip.Area.ToSkia();
        Canvas.Save();
        rounded.SetRect(area, clip.Radius, clip.Radius);
        Canvas.ClipRoundRect(rounded, antialias: clip.Radius > 0);
        if (clip.Softness != default)
        {
            // A layer holds the content apart, so that its edges can be erased without erasing
            // what lies beneath.
            Canvas.SaveLayer(area, null);
        }
    }

    internal void EndClip(Clip clip)
    {
        // Counted before FadeEdge changes the Matrix that IsShaped reads.
        shapedClips -= IsShaped(clip) ? 1 : 0;
        if (clip.Softness != default)
        {
            var (area, soft, space) = (clip.Area, clip.Softness, Matrix);
            FadeEdge(new Matrix3x2(soft.X, 0, 0, area.Height, area.Left, area.Bottom) * space);
            FadeEdge(new Matrix3x2(-soft.X, 0, 0, area.Height, area.Right, area.Bottom) * space);
            FadeEdge(new Matrix3x2(0, soft.Y, area.Width, 0, area.Left, area.Bottom) * space);
            FadeEdge(new Matrix3x2(0, -soft.Y, area.Width, 0, area.Left, area.Top) * space);
            Canvas.Restore();
        }

        Canvas.Restore();
    }

    private bool IsShaped(Clip clip) => clip.Radius > 0 || clip.Softness != default || Matrix is not { M12: 0, M21: 0 };

    /// <summary>Erases a unit square, fully at x = 0 and not at all at x = 1.</summary>
    private void FadeEdge(Matrix3x2 square)
    {
        Matrix = square;
        eraser.Shader = fade;
        // Overhangs the outer edge and both ends by a tenth, but stops at x = 1, where nothing is
        // erased any more.
        Canvas.DrawRect(-0.1f, -0.1f, 1.1f, 1.2f, eraser);
    }
}
