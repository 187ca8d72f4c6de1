using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Draws the scene onto a canvas of any of the hosts' targets.</summary>
public static partial class Renderer
{
    private static readonly Pass ScreenPass = new();
    private static readonly Pass TexturePass = new();

    /// <summary>How long the last <see cref="Draw"/> took on the main thread, for the frame benchmarks.</summary>
    internal static TimeSpan LastDrawTime { get; private set; }

    /// <summary>The share of the screen that the last <see cref="Draw"/> drew, for the frame benchmarks.</summary>
    internal static double LastShareDrawn { get; private set; }

    /// <summary>Clears the canvas, which is as large as the screen, and draws the world and then the screen canvases.</summary>
    public static void Draw(SKCanvas canvas) => Draw(canvas, null);

    /// <summary>The same, on a canvas that keeps its pixels from one frame to the next: only what has changed is drawn again.</summary>
    internal static void Draw(SKCanvas canvas, KeptFrame? kept)
    {
        var began = Stopwatch.GetTimestamp();
        RasterCache.BeginScreen(Camera.Main?.PixelsPerUnit ?? 0);
        ScreenPass.Draw(canvas, Camera.Main, Screen.Size, screenCanvases: true, kept);
        LastDrawTime = Stopwatch.GetElapsedTime(began);
        LastShareDrawn = kept == null ? 1 : kept.PixelsDrawn / Math.Max(1, Screen.Width * Screen.Height);
    }

    /// <summary>Asks for the art of the whole screen as it would be with the group opaque, drawing nothing.</summary>
    internal static void Prepare(CanvasGroup group)
    {
        var alpha = group.Alpha;
        group.Alpha = 1;
        using var nowhere = new SKNoDrawCanvas((int)Screen.Width, (int)Screen.Height);
        TexturePass.Draw(nowhere, Camera.Main, Screen.Size, screenCanvases: true);
        group.Alpha = alpha;
    }

    /// <summary>Asks for the art of what the camera shows, drawing nothing.</summary>
    internal static void Prepare(Camera camera)
    {
        using var nowhere = new SKNoDrawCanvas((int)camera.PixelSize.X, (int)camera.PixelSize.Y);
        TexturePass.Draw(nowhere, camera, camera.PixelSize, screenCanvases: false);
    }

    internal static void DrawWorld(SKCanvas canvas, Camera camera) =>
        TexturePass.Draw(canvas, camera, camera.PixelSize, screenCanvases: false);

    private sealed partial class Pass
    {
        private const int MostPieces = 16;

        private readonly DrawList list = new();
        private readonly Band main = new();
        private readonly List<Painter.Note> notes = [];
        private Matrix3x2 flip;
        private SKRectI whole;

        /// <summary>The main thread's painter and clips.</summary>
        public Band Main => main;

        private Painter painter => main.Painter;

        public void Draw(SKCanvas canvas, Camera? camera, Vector2 size, bool screenCanvases, KeptFrame? kept = null)
        {
            if (size.X <= 0 || size.Y <= 0)
            {
                return;
            }

            list.Collect(camera, new(Vector2.Zero, size), screenCanvases);
            (flip, whole) = (new(1, 0, 0, -1, 0, size.Y), SKRectI.Create((int)size.X, (int)size.Y));
            painter.Canvas = canvas;
            var background = camera?.Background ?? Color.Black;
            if (kept == null)
            {
                DrawWhole(canvas, background);
                return;
            }

            MeasureClips();
            kept.Begin();
            Record(kept);
            var inParts = kept.FindChanges(size, background, CollectionsMarshal.AsSpan(drawnWhole));
            try
            {
                DrawRecorded(canvas, background, inParts ? kept.Changed : Whole(), kept);
            }
            catch
            {
                // What the target shows is not known now.
                kept.Forget();
                throw;
            }
            finally
            {
                recording.Clear();
            }

            kept.Keep(size, background, drewWhole: !inParts);
        }

        private void DrawWhole(SKCanvas canvas, Color background)
        {
            if (!CoveredAtBack(canvas))
            {
                canvas.Clear(background.ToSkia());
            }

            foreach (ref readonly var item in list.Items)
            {
                main.ClipTo(list.Clips, flip, item.Clip);
                Paint(item);
            }

            main.ClipTo(list.Clips, flip, -1);
            canvas.ResetMatrix();
        }

        /// <summary>Draws a graphic; false when it failed.</summary>
        private bool Paint(in DrawList.Item item)
        {
            var graphic = (Graphic)item.Source;
            var color = graphic.Color * graphic.StateTint;
            painter.Begin(item.Matrix * flip, color.WithAlpha(color.A * item.Alpha));
            try
            {
                graphic.Draw(painter);
                return true;
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                return false;
            }
        }

        /// <summary>Whether the graphics at the back together paint over all of the canvas, so that a clear beneath would not show.</summary>
        private bool CoveredAtBack(SKCanvas canvas)
        {
            var target = canvas.DeviceClipBounds;
            Span<SKRectI> pieces = stackalloc SKRectI[MostPieces];
            var count = 0;
            foreach (ref readonly var item in list.Items)
            {
                if (count == MostPieces || item.Clip >= 0 || item.Source is not Graphic graphic)
                {
                    break;
                }

                var color = graphic.Color * graphic.StateTint;
                var piece = SKRectI.Intersect(graphic.OpaqueArea(item.Matrix * flip, color.WithAlpha(color.A * item.Alpha)), target);
                if (piece.IsEmpty)
                {
                    break;
                }

                pieces[count++] = piece;
            }

            return count > 0 && Covers(pieces[..count], target);
        }

        /// <summary>Whether rectangles together cover a target: each cell between their edges must lie in one of them.</summary>
        private static bool Covers(ReadOnlySpan<SKRectI> pieces, SKRectI target)
        {
            Span<int> across = stackalloc int[2 * MostPieces + 2], down = stackalloc int[2 * MostPieces + 2];
            var (columns, rows) = (Edges(pieces, target.Left, target.Right, across, true), Edges(pieces, target.Top, target.Bottom, down, false));
            for (var x = 0; x < columns - 1; x++)
            {
                for (var y = 0; y < rows - 1; y++)
                {
                    var cell = new SKRectI(across[x], down[y], across[x + 1], down[y + 1]);
                    var inside = false;
                    foreach (var piece in pieces)
                    {
                        inside |= piece.Contains(cell);
                    }

                    if (!inside)
                    {
                        return false;
                    }
                }
            }

            return true;
        }

        /// <summary>The sorted, distinct edges of the pieces along one axis, with the target's own.</summary>
        private static int Edges(ReadOnlySpan<SKRectI> pieces, int first, int last, Span<int> edges, bool horizontal)
        {
            var count = 0;
            edges[count++] = first;
            edges[count++] = last;
            foreach (var piece in pieces)
            {
                edges[count++] = horizontal ? piece.Left : piece.Top;
                edges[count++] = horizontal ? piece.Right : piece.Bottom;
            }

            edges = edges[..count];
            edges.Sort();
            var distinct = 0;
            foreach (var edge in edges)
            {
                if (distinct == 0 || edge != edges[distinct - 1])
                {
                    edges[distinct++] = edge;
                }
            }

            return distinct;
        }
    }
}
