/*
 * Renders a restricted SVG tree straight onto a Skia canvas. CanDraw must have accepted the tree
 * first, because Draw relies on its checks. Draw indexes the elements by id and walks the tree:
 * groups and uses save the canvas, set transform, clip and opacity, draw their content and
 * restore; paths are filled, then stroked. The viewBox is not applied, so coordinates are those
 * the canvas already has.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// Draws the small part of SVG that the art recipes write: paths, groups, uses, clips and gradients. The SVG library, which takes
/// everything else, needs a second to warm up and is many times slower after that.
/// </summary>
internal sealed class PlainSvg
{
    private static readonly HashSet<string> Elements =
        ["svg", "g", "path", "use", "defs", "clipPath", "linearGradient", "radialGradient", "stop", "metadata"];

    private readonly SKCanvas canvas;
    private readonly Dictionary<string, XElement> named = [];

    private PlainSvg(SKCanvas canvas) => this.canvas = canvas;

    public static bool CanDraw(XElement root) => root.DescendantsAndSelf().All(element => Elements.Contains(element.Name.LocalName)
        && (element.Parent?.Name.LocalName != "clipPath" || element.Name.LocalName == "path") && element.Attributes().All(IsPlain));

    public static void Draw(XElement root, SKCanvas canvas)
    {
        var drawing = new PlainSvg(canvas);
        foreach (var element in root.Descendants())
        {
            if (Text(element, "id") is { } id)
            {
                // The first element to bear an id keeps it.
                drawing.named.TryAdd(id, element);
            }
        }

        // Presence is enough, as IsPlain lets no value but "round" through.
        drawing.Draw(root, root.Attribute("stroke-linecap") != null, root.Attribute("stroke-linejoin") != null);
    }

    /// <summary>
    /// What matches no other arm must be a data- attribute. Plain numbers may hold only digits,
    /// dots and spaces, so "50%", "2px" and "-1" are refused, and so are x1, cx and gradientUnits,
    /// which Gradient does not read.
    /// </summary>
    private static bool IsPlain(XAttribute attribute) =>
        (attribute.Parent!.Name.LocalName, attribute.Name.LocalName, attribute.Value) switch
        {
            (_, "id" or "xmlns", _) or ("svg", "viewBox", _) or ("svg", "stroke-linecap" or "stroke-linejoin", "round") => true,
            ("path", "d", _) or ("path", "fill", "none") or ("use", "href", ['#', ..]) => true,
            ("path", "fill" or "stroke", ['#', _, _, _, _, _, _]) or ("stop", "stop-color", ['#', _, _, _, _, _, _]) => true,
            ("path", "fill", var value) => Reference(value) != null,
            ("g", "clip-path", var value) => Reference(value) != null,
            ("g" or "use", "transform", var value) => Transform(value) != null,
            ("path", "fill-opacity" or "stroke-opacity" or "stroke-width" or "stroke-dasharray", _) or ("g", "opacity", _)
                or ("stop", "offset" or "stop-opacity", _) or ("linearGradient", "x2" or "y2", _) =>
                    !attribute.Value.AsSpan().ContainsAnyExcept("0123456789. "),
            _ => attribute.Name.LocalName.StartsWith("data-", StringComparison.Ordinal),
        };

    private static string? Text(XElement element, string attribute) => element.Attribute(attribute)?.Value;

    private static float Number(XElement element, string attribute, float fallback) =>
        Text(element, attribute) is { } text ? SvgReader.Number(text) : fallback;

    private static string? Reference(string? value) => value is ['u', 'r', 'l', '(', '#', .. var id, ')'] ? id : null;

    /// <summary>
    /// The opacity replaces the alpha: 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    private static SKColor Colour(string text, float opacity) =>
        SKColor.Parse(text).WithAlpha((byte)MathF.Round(255 * Maths.Clamp01(opacity)));

    /// <summary>
    /// Takes exactly one function: "translate(3 4)" splits into "translate", "3 4" and an empty
    /// end, while two in a row give more pieces and so null. SVG lists a matrix by columns and
    /// SKMatrix by rows, hence the changed order.
    /// </summary>
    private static SKMatrix? Transform(string? value) =>
        value?.Split('(', ')') is not [var kind, var list, ""] ? null
        : (kind, Array.ConvertAll(SvgReader.Words(list), SvgReader.Number)) switch
        {
            ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
            ("matrix", [var a, var b, var c, var d, var x, var y]) => new SKMatrix(a, c, x, b, d, y, 0, 0, 1),
            _ => null,
        };

    /// <summary>The gradient stretched over a shape's bounds.</summary>
    private static SKShader Gradient(XElement gradient, SKRect bounds)
    {
        SKColor[] colours = [.. gradient.Elements().Select(stop =>
            Colour(Text(stop, "stop-color") ?? "#000", Number(stop, "stop-opacity", 1)))];
        float[] offsets = [.. gradient.Elements().Select(stop => Number(stop, "offset", 0))];
        // Maps the unit square onto the bounds: with left 10 and width 20, 0.5 lands at 20. If the
        // bounds are not square, a radial gradient becomes an ellipse.
        var space = SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top);
        var end = new SKPoint(Number(gradient, "x2", 1), Number(gradient, "y2", 0));
        return gradient.Name.LocalName == "radialGradient"
            ? SKShader.CreateRadialGradient(new(0.5f, 0.5f), 0.5f, colours, offsets, SKShaderTileMode.Clamp, space)
            : SKShader.CreateLinearGradient(default, end, colours, offsets, SKShaderTileMode.Clamp, space);
    }

    private XElement Find(string id) => named.GetValueOrDefault(id) ?? throw new FormatException($"Nothing is named \"{id}\".");

    /// <summary>
    /// Other elements, such as defs and clipPath, are passed over, so their content shows only
    /// where something refers to it.
    /// </summary>
    private void Draw(XElement element, bool roundCaps, bool roundJoins)
    {
        if (element.Name.LocalName == "path")
        {
            DrawPath(element, roundCaps, roundJoins);
        }
        else if (element.Name.LocalName is "svg" or "g" or "use")
        {
            var depth = canvas.Save();
            Enter(element);
            foreach (var child in Text(element, "href") is { } used ? [Find(used[1..])] : element.Elements())
            {
                Draw(child, roundCaps, roundJoins);
            }

            // Enter may have pushed a layer on top of the save, so one Restore would not be
            // enough.
            canvas.RestoreToCount(depth);
        }
    }

    /// <summary>
    /// The transform comes first, so that the clip is read in the group's own coordinates.
    /// </summary>
    private void Enter(XElement group)
    {
        if (Transform(Text(group, "transform")) is { } matrix)
        {
            canvas.Concat(matrix);
        }

        if (Reference(Text(group, "clip-path")) is { } clip)
        {
            using var outline = Find(clip).Elements().Select(path => SKPath.ParseSvgPathData(Text(path, "d")))
                .Aggregate((one, other) => one.Op(other, SKPathOp.Union));
            canvas.ClipPath(outline, antialias: true);
        }

        if (Number(group, "opacity", 1) is < 1 and var opacity)
        {
            // The layer fades the group as a whole, so overlapping shapes do not show through one
            // another. Only the alpha of the white counts.
            using var veil = new SKPaint { Color = Colour("#fff", opacity) };
            canvas.SaveLayer(veil);
        }
    }

    private void DrawPath(XElement element, bool roundCaps, bool roundJoins)
    {
        using var path = SKPath.ParseSvgPathData(Text(element, "d") ?? "") ?? throw new FormatException("A path is faulty.");
        using var paint = new SKPaint { IsAntialias = true };
        if ((Text(element, "fill") ?? "#000") is not "none" and var fill)
        {
            // Under a shader the paint's colour gives only its alpha, so white serves to carry the
            // fill opacity.
            using var shader = Reference(fill) is { } gradient ? Gradient(Find(gradient), path.TightBounds) : null;
            (paint.Color, paint.Shader) = (Colour(shader == null ? fill : "#fff", Number(element, "fill-opacity", 1)), shader);
            canvas.DrawPath(path, paint);
            // The stroke uses the same paint, and a shader left on it would override the stroke's
            // colour.
            paint.Shader = null;
        }

        // Skia draws a stroke of width 0 as a hairline, where SVG draws none.
        if (Text(element, "stroke") is { } stroke && Number(element, "stroke-width", 1) is > 0 and var width)
        {
            // Skia needs an even number of intervals, and SVG repeats an odd list, so doubling
            // suits both: 5 becomes 5 5, and an even list keeps its pattern.
            using var dashes = SvgReader.Numbers(element, "stroke-dasharray") is [_, ..] pattern
                ? SKPathEffect.CreateDash([.. pattern, .. pattern], 0) : null;
            (paint.Color, paint.IsStroke, paint.StrokeWidth, paint.PathEffect) =
                (Colour(stroke, Number(element, "stroke-opacity", 1)), true, width, dashes);
            (paint.StrokeCap, paint.StrokeJoin) =
                (roundCaps ? SKStrokeCap.Round : SKStrokeCap.Butt, roundJoins ? SKStrokeJoin.Round : SKStrokeJoin.Miter);
            canvas.DrawPath(path, paint);
        }
    }
}
