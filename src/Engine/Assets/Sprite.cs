using System.Numerics;
using System.Xml.Linq;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>A picture: vector art that is rasterised at the scale it is shown, or a bitmap.</summary>
public sealed class Sprite
{
    private VectorArt? art;
    private SKImage? bitmap;

    private Sprite(string name, Vector2 size) => (Name, Size) = (name, size);

    public string Name { get; private set; }

    /// <summary>The native size, in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The point that stands on a world node's position, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; private init; } = new(0.5f);

    /// <summary>The nine-slice borders: left, bottom, right, top.</summary>
    public Vector4 Border { get; private init; }

    public float PixelsPerUnit { get; private init; } = SvgReader.DefaultPixelsPerUnit;

    /// <exception cref="FormatException">The root's attributes are faulty.</exception>
    /// <exception cref="System.Xml.XmlException">The text is not well-formed.</exception>
    public static Sprite FromSvg(string name, string svg)
    {
        var root = XElement.Parse(svg);
        var box = SvgReader.ViewBox(root);
        var pivot = SvgReader.Point(root, "data-pivot") ?? new Vector2(box.MidX, box.MidY);
        return new Sprite(name, new Vector2(box.Width, box.Height))
        {
            art = new VectorArt(name, () => SvgReader.Record(XElement.Parse(svg), box), box),
            Pivot = new Vector2((pivot.X - box.Left) / box.Width, (box.Bottom - pivot.Y) / box.Height),
            PixelsPerUnit = SvgReader.PixelsPerUnit(root),
            Border = SvgReader.Numbers(root, "data-slice") switch
            {
                [] => Vector4.Zero,
                [var all] => new Vector4(all),
                [var left, var top, var right, var bottom] => new Vector4(left, bottom, right, top),
                _ => throw new FormatException("data-slice takes one number or four."),
            },
        };
    }

    /// <summary>Reads a PNG or JPEG file; none when the bytes are neither.</summary>
    public static Sprite? Decode(string name, ReadOnlySpan<byte> bytes) =>
        !bytes.IsEmpty && SKImage.FromEncodedData(bytes) is { } image ? FromImage(name, image) : null;

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public override string ToString() => Name;

    internal static Sprite FromImage(string name, SKImage image) => new(name, new Vector2(image.Width, image.Height)) { bitmap = image };

    /// <summary>
    /// The whole picture at a resolution that suits <paramref name="scale"/> pixels to a unit of <see cref="Size"/>; none while it loads.
    /// It belongs to the cache: draw it and let it go.
    /// </summary>
    internal SKImage? GetImage(float scale) => GetImage(scale, out _);

    /// <param name="sharp">Whether it is the raster that suits the scale, rather than one that stands in while that is made.</param>
    internal SKImage? GetImage(float scale, out bool sharp)
    {
        sharp = bitmap != null;
        return bitmap ?? art?.GetImage(scale, out sharp);
    }

    internal Sprite Named(string name)
    {
        if (name == Name)
        {
            return this;
        }

        var alias = (Sprite)MemberwiseClone();
        alias.Name = name;
        return alias;
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var rendered = art?.Render(1);
        using var data = (bitmap ?? rendered)?.Encode(format, quality);
        return data?.ToArray() ?? throw new InvalidOperationException($"The sprite \"{Name}\" cannot be encoded.");
    }
}
