using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Engine;

public static partial class Renderer
{
    // Drawing a target that keeps its pixels: every graphic is noted without painting, the notes are compared with the last frame's, and
    // only the parts of the target where they differ are drawn again.
    private sealed partial class Pass
    {
        // Far beyond any target, yet within the range of a pixel's number.
        private const float Farthest = 1 << 24;

        private readonly List<(ulong Look, SKRectI Bounds)> clips = [];
        private readonly List<SKRectI> shapedClips = [];
        private ulong failures;

        /// <summary>Notes what every graphic would draw, drawing nothing.</summary>
        private void Sketch(KeptFrame kept)
        {
            (painter.Notes, painter.Sketching) = (notes, true);
            foreach (ref readonly var item in list.Items)
            {
                notes.Clear();
                var drew = Paint(item);
                kept.Drawn.Add(Noted(item, drew, kept.Pieces));
            }

            (painter.Notes, painter.Sketching) = (null, false);
        }

        /// <summary>
        /// Draws the changed parts again, each clipped to its part in the pixels alone, so that every pixel comes out as it would in a
        /// whole frame. False when a graphic drew otherwise than it was noted, and the frame is to be drawn whole.
        /// </summary>
        private bool DrawParts(SKCanvas canvas, Color background, KeptFrame kept)
        {
            var covered = CoveredAtBack(canvas);
            var items = list.Items;
            var drawn = CollectionsMarshal.AsSpan(kept.Drawn);
            var same = true;
            painter.Notes = notes;
            canvas.ResetMatrix();
            foreach (var part in kept.Changed)
            {
                if (!covered)
                {
                    canvas.Save();
                    canvas.ClipRect(part);
                    canvas.Clear(background.ToSkia());
                    canvas.Restore();
                }

                for (var i = 0; i < items.Length && same; i++)
                {
                    if (!drawn[i].Bounds.IntersectsWith(part))
                    {
                        continue;
                    }

                    ClipTo(items[i].Clip);
                    var layout = canvas.DeviceClipBounds;
                    if (layout.IntersectsWith(part))
                    {
                        canvas.Save();
                        canvas.ResetMatrix();
                        canvas.ClipRect(part);
                        (painter.Layout, painter.Part) = (layout, part);
                        notes.Clear();
                        same = Paint(items[i]) && Noted(items[i], drew: true, null).Look == drawn[i].Look;
                        canvas.Restore();
                    }
                }

                ClipTo(-1);
                canvas.ResetMatrix();
            }

            (painter.Notes, painter.Layout, painter.Part) = (null, null, null);
            return same;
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
            shapedClips.Clear();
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
                    shapedClips.Add(bounds);
                }
            }
        }

        /// <summary>The pixels that a rectangle touches.</summary>
        private static SKRectI Covering(SKRect rect) => new(
            (int)MathF.Floor(Math.Clamp(rect.Left, -Farthest, Farthest)), (int)MathF.Floor(Math.Clamp(rect.Top, -Farthest, Farthest)),
            (int)MathF.Ceiling(Math.Clamp(rect.Right, -Farthest, Farthest)), (int)MathF.Ceiling(Math.Clamp(rect.Bottom, -Farthest, Farthest)));
    }
}
