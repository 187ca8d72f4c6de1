using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine;

// While a frame is compared with the one before it, each call is noted as it is made: a fingerprint of all that its pixels depend on,
// and the pixels of the target that it may touch.
public sealed partial class Painter
{
    private enum Call : ulong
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
    }

    /// <summary>While set, the calls are noted and nothing is painted.</summary>
    internal bool Sketching { get; set; }

    /// <summary>The part of the target that is being drawn again, while only a part is; what lies wholly outside it is not painted.</summary>
    internal SKRectI? Part { get; set; }

    /// <summary>Where the calls are noted, while it is set.</summary>
    internal List<Note>? Notes { get; set; }

    /// <summary>Notes a call while noting, and says whether it is to be left unpainted.</summary>
    /// <param name="area">What the call covers in the present space, before <paramref name="outset"/>.</param>
    /// <param name="id">The unique id of the picture or text that it paints, if any.</param>
    private bool Noted(Call call, Rect area, float outset, Color color, Vector4 details = default, uint id = 0)
    {
        if (Notes == null)
        {
            return false;
        }

        var look = new Fingerprint();
        look.Add((ulong)call | ((ulong)id << 32));
        look.Add(area);
        look.Add(color);
        look.Add(details);
        look.Add(Tint);
        look.Add(Matrix);

        // Smoothed edges may reach a pixel further than the shape.
        var upright = new Rect(Vector2.Min(area.Min, area.Max), Vector2.Abs(area.Size)).Inset(-MathF.Abs(outset)).Transformed(Matrix);
        var reach = SKRect.Inflate(upright.ToSkia(), 2, 2);
        Notes.Add(new(look.Value, reach));
        return Sketching || (Part is { } part && !reach.IntersectsWith(part));
    }

    /// <summary>A call: the fingerprint of all that its pixels depend on, and the pixels that it may touch.</summary>
    internal readonly record struct Note(ulong Look, SKRect Reach);
}
