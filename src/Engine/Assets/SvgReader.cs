/*
 * Turns SVG XML into numbers, a view box and a recorded picture. Callers take the box from ViewBox
 * first and pass it to Record, which draws what PlainSvg can handle and leaves the rest to the SVG
 * library. A number that cannot be read throws FormatException.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Orvane.Engine;

/// <summary>Reads SVG documents and the attributes that docs/assets.md adds to them.</summary>
internal static class SvgReader
{
    public const float DefaultPixelsPerUnit = 100;

    private static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";

    public static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    public static string[] Words(string? text) => text?.Split([' ', ',', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>
    /// A missing attribute gives an empty array, and "12px, 8" gives 12 and 8.
    /// </summary>
    public static float[] Numbers(XElement element, string attribute) =>
        [.. Words((string?)element.Attribute(attribute)).Select(word => Number(word.Replace("px", "")))];

    public static Vector2? Point(XElement element, string attribute) => Numbers(element, attribute) switch
    {
        [] => null,
        [var x, var y] => new Vector2(x, y),
        _ => throw new FormatException($"{attribute} takes two numbers."),
    };

    /// <summary>
    /// An absent, zero or negative value, or more than one number, gives the default.
    /// </summary>
    public static float PixelsPerUnit(XElement root) => Numbers(root, "data-ppu") is [> 0 and var value] ? value : DefaultPixelsPerUnit;

    /// <summary>
    /// A viewBox without exactly four numbers, or with no positive size, falls through to width and
    /// height, with the origin at (0, 0).
    /// </summary>
    public static SKRect ViewBox(XElement root) =>
        Numbers(root, "viewBox") is [var x, var y, > 0 and var width, > 0 and var height] ? SKRect.Create(x, y, width, height)
        : (Numbers(root, "width"), Numbers(root, "height")) is ([> 0 and var w], [> 0 and var h]) ? SKRect.Create(w, h)
        : throw new FormatException("The root has no viewBox.");

    /// <summary>
    /// Records what lies in <paramref name="area"/>, whose top left corner becomes the origin. The element may be changed.
    /// </summary>
    public static SKPicture Record(XElement root, SKRect area)
    {
        // The recording's tree gives it tight bounds.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(area.Size), useRTree: true);
        if (PlainSvg.CanDraw(root))
        {
            // Only this branch shifts the canvas; DrawByLibrary gets the same shift by setting the
            // viewBox.
            canvas.Translate(-area.Left, -area.Top);
            PlainSvg.Draw(root, canvas);
        }
        else
        {
            DrawByLibrary(root, area, canvas);
        }

        return recorder.EndRecording();
    }

    private static void DrawByLibrary(XElement root, SKRect area, SKCanvas canvas)
    {
        // Elements without a namespace are given the SVG one; those with another keep theirs.
        foreach (var element in root.DescendantsAndSelf().Where(element => element.Name.Namespace == XNamespace.None))
        {
            element.Name = Namespace + element.Name.LocalName;
        }

        // With width and height equal to the viewBox, one drawing unit stays one canvas unit.
        // Invariant formatting keeps decimal commas out of the list.
        root.SetAttributeValue("viewBox", FormattableString.Invariant($"{area.Left} {area.Top} {area.Width} {area.Height}"));
        root.SetAttributeValue("width", area.Width);
        root.SetAttributeValue("height", area.Height);
        using var document = new SKSvg();
        (document.FromSvg(root.ToString(SaveOptions.DisableFormatting)) ?? throw new FormatException("It is not an SVG document."))
            .Playback(canvas);
    }
}
