using System.Numerics;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Engine;

public static partial class Renderer
{
    /// <summary>
    /// How many threads paint a frame that keeps its pixels at once, in twice as many pieces, the main thread being one: one where the
    /// processor has few cores to spare beside the rasterisers.
    /// </summary>
    internal static int Bands { get; set; } = Math.Clamp(Environment.ProcessorCount / 3, 1, 4);

    /// <summary>The fewest pixels to paint that are worth waking the other bands for.</summary>
    internal static long BandsFrom { get; set; } = 256 * 256;

    // Painting what was recorded, in pieces of the target (mostly bands of rows) on threads of the renderer's own. Each thread has its own
    // painter, clips and canvas over the same pixels; a pixel comes out the same in any piece, as in any part, for the clips are laid out as
    // in the whole frame and the piece only limits what is written. Pieces are cut between clips that only Skia can follow and shapes that
    // Skia smooths, which are then drawn by one thread whole.
    private sealed partial class Pass
    {
        // Bands of rows are cut across instead only where their cut lies further than this share of the piece off its middle.
        private const float MostOff = 0.125f;

        private static readonly Comparison<SKRectI> LargestFirst =
            static (one, other) => ((long)other.Width * other.Height).CompareTo((long)one.Width * one.Height);

        private readonly List<SKRectI> pieces = [];
        private List<SKRectI> parts = [];
        private Color clearing;
        private List<KeptFrame.Shown> drawn = [];
        private bool covered;
        private int nextPiece;

        /// <summary>The target's memory, while it fits the helpers.</summary>
        public Pixels Target => painter.Memory!;

        /// <summary>Paints the recorded graphics in parts of the target, in bands where there is much to paint.</summary>
        private void DrawRecorded(SKCanvas canvas, Color background, List<SKRectI> changed, KeptFrame kept)
        {
            (parts, clearing, covered, nextPiece) = (changed, background, CoveredAtBack(canvas), 0);
            var pixels = 0L;
            foreach (var part in changed)
            {
                pixels += (long)part.Width * part.Height;
            }

            // A graphic that failed may have touched anything, also across bands.
            var helpers = pixels >= BandsFrom && !failed && Crew.Fits(canvas, painter, whole) ? Bands - 1 : 0;
            Cut(helpers == 0 ? 1 : 2 * (helpers + 1));
            drawn = kept.Drawn;
            if (helpers == 0)
            {
                DrawBands(main);
            }
            else
            {
                Crew.Run(this, helpers);
            }
        }

        /// <summary>Paints pieces not yet taken until none is left.</summary>
        public void DrawBands(Band band)
        {
            for (var next = Interlocked.Increment(ref nextPiece) - 1; next < pieces.Count; next = Interlocked.Increment(ref nextPiece) - 1)
            {
                Draw(band, pieces[next]);
            }
        }

        /// <summary>Paints the parts that lie in a piece of the target, as painting them whole would.</summary>
        private void Draw(Band band, SKRectI piece)
        {
            var canvas = band.Painter.Canvas;
            var items = list.Items;
            var shown = CollectionsMarshal.AsSpan(drawn);
            var calls = CollectionsMarshal.AsSpan(recording.Calls);
            canvas.ResetMatrix();
            foreach (var changed in parts)
            {
                var part = SKRectI.Intersect(changed, piece);
                if (part.Width <= 0 || part.Height <= 0)
                {
                    continue;
                }

                if (!covered)
                {
                    canvas.Save();
                    canvas.ClipRect(part);
                    canvas.Clear(clearing.ToSkia());
                    canvas.Restore();
                }

                for (var i = 0; i < items.Length; i++)
                {
                    if (!shown[i].Bounds.IntersectsWith(part))
                    {
                        continue;
                    }

                    band.ClipTo(list.Clips, flip, items[i].Clip);
                    var layout = canvas.DeviceClipBounds;
                    if (layout.IntersectsWith(part))
                    {
                        canvas.Save();
                        canvas.ResetMatrix();
                        canvas.ClipRect(part);
                        band.Painter.Layout = layout;
                        var (first, count) = spans[i];
                        foreach (ref readonly var call in calls.Slice(first, count))
                        {
                            if (call.Reach.IntersectsWith(part))
                            {
                                band.Painter.Replay(call, recording);
                            }
                        }

                        canvas.Restore();
                    }
                }

                band.ClipTo(list.Clips, flip, -1);
                canvas.ResetMatrix();
            }

            band.Painter.Layout = null;
        }

        /// <summary>
        /// Cuts the target into about so many pieces of about equal size, never across a clip that only Skia can follow or a shape that Skia
        /// smooths, each of which so lies whole in one piece. Pieces are bands of rows where such a cut lies near the middle, and are cut
        /// across beside what a cut of rows would have to go round, such as a tall list with soft edges. The largest are painted first.
        /// </summary>
        private void Cut(int count)
        {
            pieces.Clear();
            Split(whole, count);
            pieces.Sort(LargestFirst);
        }

        /// <summary>Adds a piece cut into so many, or whole where it cannot be cut.</summary>
        private void Split(SKRectI piece, int count)
        {
            var (rows, rowsOff) = Halve(piece, count, across: false);
            var (columns, columnsOff) = Halve(piece, count, across: true);
            if (rows < 0 && columns < 0)
            {
                pieces.Add(piece);
                return;
            }

            // Bands of rows unless they are much further off the middle.
            var across = rows < 0 || (columns >= 0 && rowsOff > MostOff && columnsOff < rowsOff);
            var (first, second) = across
                ? (new SKRectI(piece.Left, piece.Top, columns, piece.Bottom), new SKRectI(columns, piece.Top, piece.Right, piece.Bottom))
                : (new SKRectI(piece.Left, piece.Top, piece.Right, rows), new SKRectI(piece.Left, rows, piece.Right, piece.Bottom));
            var share = across ? (float)first.Width / piece.Width : (float)first.Height / piece.Height;
            var firstCount = Math.Clamp((int)MathF.Round(count * share), 1, count - 1);
            Split(first, firstCount);
            Split(second, count - firstCount);
        }

        /// <summary>
        /// Where a piece is best cut in two, as near as may be to the share of the first of so many pieces: a row, or a column when cut
        /// across; -1 where no cut is allowed. Also how far that is off the share, as a share of the piece.
        /// </summary>
        private (int At, float Off) Halve(SKRectI piece, int count, bool across)
        {
            var (start, end) = across ? (piece.Left, piece.Right) : (piece.Top, piece.Bottom);
            if (count < 2 || end - start < 2)
            {
                return (-1, 1);
            }

            var wanted = start + (int)((long)(end - start) * (count / 2) / count);
            var (before, after) = (Allowed(piece, wanted, across, up: true), Allowed(piece, wanted, across, up: false));
            var at = before <= start ? after : after >= end ? before : wanted - before <= after - wanted ? before : after;
            return at <= start || at >= end ? (-1, 1) : (at, MathF.Abs(at - wanted) / (float)(end - start));
        }

        /// <summary>The nearest row (or column) from one on, upwards or downwards, at which nothing that is drawn whole is cut.</summary>
        private int Allowed(SKRectI piece, int at, bool across, bool up)
        {
            for (var moved = true; moved;)
            {
                moved = false;
                foreach (var shape in drawnWhole)
                {
                    var (from, to) = across ? (shape.Left, shape.Right) : (shape.Top, shape.Bottom);
                    if (from < at && at < to && shape.IntersectsWith(piece))
                    {
                        (at, moved) = (up ? from : to, true);
                    }
                }
            }

            return at;
        }
    }

    /// <summary>A painter with clips of its own, on a canvas of its own.</summary>
    private sealed class Band
    {
        private readonly Stack<int> open = [];

        public Painter Painter { get; } = new();

        public void ClipTo(ReadOnlySpan<DrawList.ClipItem> clips, Matrix3x2 flip, int clip)
        {
            while (open.TryPeek(out var innermost) && !Encloses(clips, innermost, clip))
            {
                Begin(clips, flip, open.Pop()).EndClip(clips[innermost].Clip);
            }

            Open(clips, flip, clip);
        }

        private void Open(ReadOnlySpan<DrawList.ClipItem> clips, Matrix3x2 flip, int clip)
        {
            if (clip >= 0 && !(open.TryPeek(out var innermost) && innermost == clip))
            {
                Open(clips, flip, clips[clip].Outer);
                Begin(clips, flip, clip).BeginClip(clips[clip].Clip);
                open.Push(clip);
            }
        }

        private static bool Encloses(ReadOnlySpan<DrawList.ClipItem> clips, int outer, int clip) =>
            clip >= 0 && (clip == outer || Encloses(clips, outer, clips[clip].Outer));

        private Painter Begin(ReadOnlySpan<DrawList.ClipItem> clips, Matrix3x2 flip, int clip)
        {
            Painter.Begin(clips[clip].Matrix * flip, Color.White);
            return Painter;
        }
    }

    /// <summary>
    /// The threads that paint bands beside the main thread, each with a band and a canvas of its own over the target's pixels. They are
    /// the renderer's own: the shared pool serves the rasterisers and the planner, whose work would make a frame wait.
    /// </summary>
    private static class Crew
    {
        private static readonly SemaphoreSlim Go = new(0);
        private static readonly ManualResetEventSlim Done = new();
        private static readonly List<Helper> Helpers = [];
        private static Pass? pass;
        private static Pixels? target;
        private static int running;
        private static Exception? failure;

        /// <summary>Whether the canvas is plain memory of the target's size, with nothing clipped or moved, as the helpers' canvases are.</summary>
        public static bool Fits(SKCanvas canvas, Painter painter, SKRectI whole) =>
            painter.Memory is { } memory && canvas.Context == null && memory.Width == whole.Width && memory.Height == whole.Height
            && canvas.DeviceClipBounds == whole && canvas.TotalMatrix.IsIdentity;

        /// <summary>Paints the pass's bands on the main thread and as many helpers, and returns once all are painted.</summary>
        public static void Run(Pass work, int helpers)
        {
            var memory = work.Target;
            while (Helpers.Count < helpers)
            {
                Helpers.Add(new());
            }

            if (target != memory)
            {
                foreach (var helper in Helpers)
                {
                    helper.Forget();
                }

                target = memory;
            }

            (pass, running, failure) = (work, helpers, null);
            Done.Reset();
            Go.Release(helpers);
            try
            {
                work.DrawBands(work.Main);
            }
            finally
            {
                Done.Wait();
                pass = null;
            }

            if (failure != null)
            {
                ExceptionDispatchInfo.Throw(failure);
            }
        }

        private sealed class Helper
        {
            private readonly Band band = new();
            private SKSurface? surface;

            public Helper() => new Thread(Work) { IsBackground = true, Name = "Drawing band" }.Start();

            /// <summary>Lets go of the canvas, which was made over pixels that are no longer the target's.</summary>
            public void Forget()
            {
                surface?.Dispose();
                surface = null;
            }

            private void Work()
            {
                while (true)
                {
                    Go.Wait();
                    try
                    {
                        Open();
                        pass!.DrawBands(band);
                    }
                    catch (Exception exception)
                    {
                        failure = exception;
                    }

                    if (Interlocked.Decrement(ref running) == 0)
                    {
                        Done.Set();
                    }
                }
            }

            /// <summary>Makes the canvas over the target's pixels, as the target's own sees them, unless it is made.</summary>
            private unsafe void Open()
            {
                if (surface == null)
                {
                    var info = new SKImageInfo(target!.Width, target.Height, SKColorType.Bgra8888, target.AlphaType);
                    surface = SKSurface.Create(info, (IntPtr)target.Address, target.Pitch * sizeof(int));
                    band.Painter.Canvas = surface.Canvas;
                }
            }
        }
    }
}
