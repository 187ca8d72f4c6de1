using System.Text;
using SkiaSharp;

namespace Orvane.Art;

/// <summary>Something that draws itself about the origin of a picture.</summary>
public delegate void Figure(Svg s);

/// <summary>A picture being drawn, back to front. Every call returns the picture, so that a recipe is one chain.</summary>
/// <param name="outline">The width of the ink outline.</param>
public sealed partial class Svg(double outline = 2)
{
    private readonly StringBuilder definitions = new();
    private readonly Dictionary<string, string> ids = [];
    private StringBuilder body = new();
    private double outline = outline;

    /// <summary>A flat shape without an outline.</summary>
    public Svg Fill(string d, Paint fill) => Element(d, fill.As("fill"));

    /// <summary>A flat shape with the ink outline.</summary>
    public Svg Flat(string d, Paint fill) => outline == 0 ? Fill(d, fill) : Element(d, fill.As("fill") + Pen(Ink, outline));

    /// <summary>An outlined shape in three tones, lit from the upper left.</summary>
    public Svg Shape(string d, Rgb color)
    {
        var size = Measure(d);
        var depth = Math.Min(size.Width, size.Height) * .15;
        return Fill(d, color.Dark)
            .Clip(d, s => s.At(-depth, -depth * .7, s => s.Fill(d, color)).At(depth, depth, s => s.Line(d, color.Light, depth * .8)))
            .Line(d, Ink, outline);
    }

    /// <summary>A stroke, of ink unless a colour is given, and by default a little finer than the outline.</summary>
    public Svg Line(string d, Paint? color = null, double? width = null) =>
        width == 0 ? this : Element(d, " fill=\"none\"" + Pen(color ?? Ink, width ?? outline * .75));

    public Svg Dashes(string d, Paint color, double width, double dash, double gap) =>
        Element(d, $" fill=\"none\"{Pen(color, width)} stroke-dasharray=\"{N(dash)} {N(gap)}\"");

    /// <summary>An outlined stroke: a pole, a handle, a limb.</summary>
    public Svg Rod(string d, Paint color, double width) => Line(d, Ink, width + outline * 1.8).Line(d, color, width);

    /// <summary>A shaded, outlined circle or ellipse.</summary>
    public Svg Ball(double x, double y, double r, Rgb color, double? ry = null) => Shape(Ellipse(x, y, r, ry ?? r), color);

    /// <summary>A flat, outlined circle or ellipse.</summary>
    public Svg Disc(double x, double y, double r, Paint fill, double? ry = null) => Flat(Ellipse(x, y, r, ry ?? r), fill);

    /// <summary>A flat circle or ellipse without an outline.</summary>
    public Svg Dot(double x, double y, double r, Paint fill, double? ry = null) => Fill(Ellipse(x, y, r, ry ?? r), fill);

    /// <summary>A flat, outlined rectangle.</summary>
    public Svg Rect(double x, double y, double w, double h, Paint fill, double corner = 0) => Flat(Rectangle(x, y, w, h, corner), fill);

    /// <summary>A patch of colour that fades to nothing at its rim.</summary>
    public Svg Glow(double x, double y, double r, Rgb color, double? ry = null) =>
        Dot(x, y, r, Radial(color, color.Alpha(color.Opacity * .6), color.Alpha(0)), ry);

    /// <summary>A gradient from the top of a shape to its bottom, with evenly spaced stops.</summary>
    public Paint Linear(params Rgb[] stops) => Gradient("linearGradient", " x2=\"0\" y2=\"1\"", stops);

    /// <summary>A gradient from the left of a shape to its right.</summary>
    public Paint Across(params Rgb[] stops) => Gradient("linearGradient", "", stops);

    /// <summary>A gradient from the middle of a shape to its rim.</summary>
    public Paint Radial(params Rgb[] stops) => Gradient("radialGradient", "", stops);

    /// <summary>The file's text.</summary>
    public string Document(Frame frame, string tail = "") =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" {frame.Attributes} stroke-linejoin=\"round\" stroke-linecap=\"round\">\n"
        + (definitions.Length > 0 ? $"<defs>\n{definitions}</defs>\n" : "") + $"{body}{tail}</svg>\n";

    private static string Pen(Paint color, double width) => $"{color.As("stroke")} stroke-width=\"{N(width)}\"";

    private static SKRect Measure(string d)
    {
        using var path = SKPath.ParseSvgPathData(d) ?? throw new FormatException($"Bad path data: {d}");
        return path.TightBounds;
    }

    private Paint Gradient(string tag, string direction, Rgb[] stops)
    {
        var list = Each(stops.Length, i =>
            $"<stop offset=\"{N(i / (stops.Length - 1.0))}\" stop-color=\"{stops[i]}\" stop-opacity=\"{N(stops[i].Opacity)}\"/>");
        return new($"url(#{Define(tag, $"{direction}>{list}")})");
    }

    private string Define(string tag, string content)
    {
        if (!ids.TryGetValue(tag + content, out var id))
        {
            ids[tag + content] = id = $"d{ids.Count}";
            definitions.Append($"<{tag} id=\"{id}\"{content}</{tag}>\n");
        }

        return id;
    }

    private Svg Element(string d, string attributes)
    {
        body.Append(d.Length == 0 ? "" : $"<path d=\"{d}\"{attributes}/>\n");
        return this;
    }
}
