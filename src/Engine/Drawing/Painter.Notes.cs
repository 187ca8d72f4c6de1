using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Engine;

// While a frame is compared with the one before it, each call is noted as it is made: a fingerprint of all that its pixels depend on,
// and the pixels of the target that it may touch. While it is recorded, each call is kept to be painted afterwards, by any painter, in
// any part of the target, as it would have been painted then.
public sealed partial class Painter
{
    internal enum Call : ulong
    {
        Box = 1,
        Ring,
        Circle,
        Line,
        Picture,
        Sliced,
        Part,
        Text,
        Copy,
        Fills,
    }

    /// <summary>Where the calls are noted, while it is set.</summary>
    internal List<Note>? Notes { get; set; }

    /// <summary>Where the calls are kept instead of painted, while it is set.</summary>
    internal Recording? Recorder { get; set; }

    /// <summary>Paints a call that was recorded, in the present clips.</summary>
    internal void Replay(in Recorded call, Recording from)
    {
        (Matrix, Tint) = (call.Matrix, call.Tint);
        var (area, details, color) = (call.Area, call.Details, call.Color);
        switch (call.Call)
        {
            case Call.Box:
                PaintRoundRect(area, details.X, color, details.Y);
                break;
            case Call.Fills:
                FillRects(CollectionsMarshal.AsSpan(from.Fills).Slice((int)details.X, (int)details.Y));
                break;
            case Call.Ring:
                PaintOval(area, color, details.X);
                break;
            case Call.Circle:
                Canvas.DrawCircle(details.X, details.Y, details.Z, Brush(color));
                break;
            case Call.Line:
                Canvas.DrawLine(details.X, details.Y, details.Z, details.W, Brush(color, call.Extra));
                break;
            case Call.Picture:
                PaintImage((SKImage)call.Art!, area);
                break;
            case Call.Sliced:
                PaintSliced((SKImage)call.Art!, area, details, call.Extra);
                break;
            case Call.Part:
                PaintPart((SKImage)call.Art!, new(details.X, details.Y, details.Z, details.W));
                break;
            case Call.Text:
                Canvas.DrawText((SKTextBlob)call.Art!, 0, 0, Brush(color, details.X));
                break;
            case Call.Copy:
                PaintCopy((SKImage)call.Art!, (int)details.X, (int)details.Y);
                break;
        }
    }

    /// <summary>Notes a call while noting and keeps it while recording; true when it is kept rather than to be painted now.</summary>
    /// <param name="area">What the call covers in the present space, before <paramref name="outset"/>.</param>
    /// <param name="art">The picture or text that it paints, if any.</param>
    private bool Held(Call call, Rect area, float outset, Color color, Vector4 details = default, SKObject? art = null, float extra = 0)
    {
        if (Recorder == null)
        {
            return false;
        }

        var reach = Reach(area, outset);
        NoteCall(call, area, outset, color, details, art, extra, reach);
        Recorder.Calls.Add(new(call, Matrix, Tint, area, details, color, extra, art, reach, ShapedBySkia(call, area, details)));
        return true;
    }

    /// <summary>Keeps what filling rectangles would do, each noted as filling it alone would be.</summary>
    private void HoldFills(ReadOnlySpan<(Rect Rect, Color Color)> fills)
    {
        var (fillings, first, reach) = (Recorder!.Fills, Recorder.Fills.Count, SKRect.Empty);
        foreach (var (rect, color) in fills)
        {
            if (rect.Width > 0 && rect.Height > 0)
            {
                var pixels = Reach(rect, 0);
                NoteCall(Call.Box, rect, 0, color, default, null, 0, pixels);
                fillings.Add((rect, color));
                reach = reach.IsEmpty ? pixels : SKRect.Union(reach, pixels);
            }
        }

        Recorder.Calls.Add(new(Call.Fills, Matrix, Tint, default, new(first, fillings.Count - first, 0, 0), default, 0, null, reach,
            memory == null || !IsUpright));
    }

    private void NoteCall(Call call, Rect area, float outset, Color color, Vector4 details, SKObject? art, float extra, SKRect reach)
    {
        if (Notes == null)
        {
            return;
        }

        var id = art switch { SKImage image => image.UniqueId, SKTextBlob blob => blob.UniqueId, _ => 0u };
        var look = new Fingerprint();
        look.Add((ulong)call | ((ulong)id << 32));
        look.Add(area);
        look.Add(color);
        look.Add(details);
        look.Add(outset, extra);
        look.Add(Tint);
        look.Add(Matrix);
        Notes.Add(new(look.Value, reach));
    }

    /// <summary>
    /// Whether Skia will draw a call as a shape of smoothed edges, whose pixels along a limit of the target may come out otherwise than
    /// where it is drawn whole. Pictures and text are laid down pixel by pixel, the same within any limit, and so is all that the blitter
    /// draws; but letters too large for Skia's masks are drawn as shapes. A line's bounds reach beyond its letters, so this errs towards
    /// drawing whole.
    /// </summary>
    private bool ShapedBySkia(Call call, Rect area, Vector4 details) => call switch
    {
        Call.Box => memory == null || !IsUpright,
        Call.Ring => memory == null || !(IsUpright && details.X > 0 && 8 * details.X < MathF.Min(area.Width, area.Height)),
        Call.Circle or Call.Line => true,
        Call.Text => MathF.Abs(area.Height) * PixelScale > LargestMaskedGlyph,
        _ => false,
    };

    // Skia draws letters larger than this, in pixels of the target, as shapes rather than as masks.
    private const float LargestMaskedGlyph = 256;

    /// <summary>The pixels of the target that a call may touch.</summary>
    private SKRect Reach(Rect area, float outset)
    {
        // Smoothed edges may reach a pixel further than the shape.
        var upright = new Rect(Vector2.Min(area.Min, area.Max), Vector2.Abs(area.Size)).Inset(-MathF.Abs(outset)).Transformed(Matrix);
        return SKRect.Inflate(upright.ToSkia(), 2, 2);
    }

    /// <summary>A call: the fingerprint of all that its pixels depend on, and the pixels that it may touch.</summary>
    internal readonly record struct Note(ulong Look, SKRect Reach);

    /// <summary>
    /// A call as it was made, with the painter's space and tint then, the pixels that it may touch, and whether they are to be drawn whole.
    /// </summary>
    internal readonly record struct Recorded(
        Call Call, Matrix3x2 Matrix, Color Tint, Rect Area, Vector4 Details, Color Color, float Extra, SKObject? Art, SKRect Reach,
        bool Shaped);

    /// <summary>The calls of a frame's graphics, kept to be painted afterwards, and what they need kept alive until then.</summary>
    internal sealed class Recording
    {
        private readonly List<SKImage> owned = [];

        public List<Recorded> Calls { get; } = [];

        public List<(Rect Rect, Color Color)> Fills { get; } = [];

        /// <summary>Disposes of a picture made for the frame once the frame is painted.</summary>
        public void Keep(SKImage image) => owned.Add(image);

        public void Clear()
        {
            Calls.Clear();
            Fills.Clear();
            foreach (var image in owned)
            {
                image.Dispose();
            }

            owned.Clear();
        }
    }
}
