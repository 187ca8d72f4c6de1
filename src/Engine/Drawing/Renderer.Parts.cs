using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Engine;

public static partial class Renderer
{
    // Drawing a target that keeps its pixels: every graphic is noted and recorded without painting, the notes are compared with the last
    // frame's, and only the parts of the target where they differ are painted again from the recording.
    private sealed partial class Pass
    {
        // Far beyond any target, yet within the range of a pixel's number.
        private const float Farthest = 1 << 24;

        private readonly List<(ulong Look, SKRectI Bounds)> clips = [];
        // The pixels of the shaped clips and of the calls that are drawn by Skia as shapes, which are never drawn in part.
        private readonly List<SKRectI> drawnWhole = [];
        private readonly List<SKRectI> wholly = [];
        private readonly Painter.Recording recording = new();
        private readonly List<(int First, int Count)> spans = [];
        private bool failed;
        private ulong failures;

        /// <summary>Notes and records what every graphic draws, drawing nothing, so that each is asked to draw once a frame.</summary>
        private void Record(KeptFrame kept)
        {
            (painter.Notes, painter.Recorder, failed) = (notes, recording, false);
            spans.Clear();
            foreach (ref readonly var item in list.Items)
            {
                notes.Clear();
                var first = recording.Calls.Count;
                var drew = Paint(item);
                kept.Drawn.Add(Noted(item, drew, kept.Pieces));
                spans.Add((first, recording.Calls.Count - first));
                failed |= !drew;
                KeepWhole(item, first);
            }

            (painter.Notes, painter.Recorder) = (null, null);
        }

        /// <summary>Adds the pixels of a graphic's calls that are to be drawn whole wherever they are drawn.</summary>
        private void KeepWhole(in DrawList.Item item, int first)
        {
            var clipBounds = item.Clip >= 0 ? clips[item.Clip].Bounds : whole;
            foreach (ref readonly var call in CollectionsMarshal.AsSpan(recording.Calls)[first..])
            {
                if (call.Shaped && SKRectI.Intersect(Covering(call.Reach), clipBounds) is { Width: > 0, Height: > 0 } pixels)
                {
                    drawnWhole.Add(pixels);
                }
            }
        }

        /// <summary>The whole target, as the one part to draw.</summary>
        private List<SKRectI> Whole()
        {
            wholly.Clear();
            wholly.Add(whole);
            return wholly;
        }

        /// <summary>
        /// What the painter noted of a graphic, within its clips, and its pieces, which are added to a list if one is given. One that failed
        /// may have touched anything.
        /// </summary>
        private KeptFrame.Shown Noted(in DrawList.Item item, bool drew, List<KeptFrame.Piece>? pieces)
        {
            var first = pieces?.Count ?? 0;
            if (!drew)
            {
                return new(item.Source, ++failures, whole, first, 0);
            }

            var (clipLook, clipBounds) = item.Clip >= 0 ? clips[item.Clip] : (0, whole);
            var (look, bounds) = (new Fingerprint(), SKRectI.Empty);
            foreach (var note in notes)
            {
                var piece = new Fingerprint();
                piece.Add(note.Look);
                piece.Add(clipLook);
                var pixels = SKRectI.Intersect(Covering(note.Reach), clipBounds);
                pixels = pixels.Width > 0 && pixels.Height > 0 ? pixels : SKRectI.Empty;
                look.Add(piece.Value);
                bounds = bounds == SKRectI.Empty ? pixels : pixels == SKRectI.Empty ? bounds : SKRectI.Union(bounds, pixels);
                pieces?.Add(new(piece.Value, pixels));
            }

            return new(item.Source, look.Value, bounds, first, notes.Count);
        }

        /// <summary>The fingerprint of each clip with those around it, and the pixels it leaves; also the pixels of those that are shaped.</summary>
        private void MeasureClips()
        {
            clips.Clear();
            drawnWhole.Clear();
            foreach (ref readonly var clip in list.Clips)
            {
                var (outerLook, outerBounds) = clip.Outer >= 0 ? clips[clip.Outer] : (0, whole);
                var (matrix, area) = (clip.Matrix * flip, clip.Clip.Area);
                var look = new Fingerprint();
                look.Add(outerLook);
                look.Add(area);
                look.Add(new Vector4(clip.Clip.Radius, clip.Clip.Softness.X, clip.Clip.Softness.Y, 0));
                look.Add(matrix);
                var bounds = SKRectI.Intersect(Covering(SKRect.Inflate(area.Transformed(matrix).ToSkia(), 1, 1)), outerBounds);
                clips.Add((look.Value, bounds));
                if (clip.Clip.Radius > 0 || clip.Clip.Softness != default || matrix.M12 != 0 || matrix.M21 != 0)
                {
                    drawnWhole.Add(bounds);
                }
            }
        }

        /// <summary>The pixels that a rectangle touches.</summary>
        private static SKRectI Covering(SKRect rect) => new(
            (int)MathF.Floor(Math.Clamp(rect.Left, -Farthest, Farthest)), (int)MathF.Floor(Math.Clamp(rect.Top, -Farthest, Farthest)),
            (int)MathF.Ceiling(Math.Clamp(rect.Right, -Farthest, Farthest)), (int)MathF.Ceiling(Math.Clamp(rect.Bottom, -Farthest, Farthest)));
    }
}
