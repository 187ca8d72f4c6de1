using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Draws the scene onto a canvas of any of the hosts' targets.</summary>
public static class Renderer
{
    private static readonly Pass ScreenPass = new();
    private static readonly Pass TexturePass = new();

    /// <summary>Clears the canvas, which is as large as the screen, and draws the world and then the screen canvases.</summary>
    public static void Draw(SKCanvas canvas) => ScreenPass.Draw(canvas, Camera.Main, Screen.Size, screenCanvases: true);

    internal static void DrawWorld(SKCanvas canvas, Camera camera) =>
        TexturePass.Draw(canvas, camera, camera.PixelSize, screenCanvases: false);

    private sealed class Pass
    {
        private readonly DrawList list = new();
        private readonly Painter painter = new();
        private readonly Stack<int> open = [];
        private Matrix3x2 flip;

        public void Draw(SKCanvas canvas, Camera? camera, Vector2 size, bool screenCanvases)
        {
            if (size.X <= 0 || size.Y <= 0)
            {
                return;
            }

            list.Collect(camera, new(Vector2.Zero, size), screenCanvases);
            flip = new(1, 0, 0, -1, 0, size.Y);
            if (!CoveredByFirst(canvas))
            {
                canvas.Clear((camera?.Background ?? Color.Black).ToSkia());
            }

            painter.Canvas = canvas;
            foreach (ref readonly var item in list.Items)
            {
                ClipTo(item.Clip);
                var graphic = (Graphic)item.Source;
                var color = graphic.Color * graphic.StateTint;
                painter.Begin(item.Matrix * flip, color.WithAlpha(color.A * item.Alpha));
                App.Guard((graphic, painter), static job => job.graphic.Draw(job.painter));
            }

            ClipTo(-1);
            canvas.ResetMatrix();
        }

        /// <summary>Whether the back-most graphic paints over all of the canvas, so that a clear beneath it would not show.</summary>
        private bool CoveredByFirst(SKCanvas canvas)
        {
            if (list.Items is not [var first, ..] || first.Clip >= 0 || first.Source is not Graphic graphic)
            {
                return false;
            }

            var color = graphic.Color * graphic.StateTint;
            return graphic.Covers(first.Matrix * flip, color.WithAlpha(color.A * first.Alpha), canvas.DeviceClipBounds);
        }

        private void ClipTo(int clip)
        {
            while (open.TryPeek(out var innermost) && !Encloses(innermost, clip))
            {
                Begin(open.Pop()).EndClip(list.Clips[innermost].Clip);
            }

            Open(clip);
        }

        private void Open(int clip)
        {
            if (clip >= 0 && !(open.TryPeek(out var innermost) && innermost == clip))
            {
                Open(list.Clips[clip].Outer);
                Begin(clip).BeginClip(list.Clips[clip].Clip);
                open.Push(clip);
            }
        }

        private bool Encloses(int outer, int clip) => clip >= 0 && (clip == outer || Encloses(outer, list.Clips[clip].Outer));

        private Painter Begin(int clip)
        {
            painter.Begin(list.Clips[clip].Matrix * flip, Color.White);
            return painter;
        }
    }
}
