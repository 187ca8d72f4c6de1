/*
 * Renders the SVG previews of art files into one PNG. Save flattens the files into captioned
 * pictures, works out the grid from their number or from the wished cell width, and draws each
 * picture scaled into its cell. Text that does not parse as SVG stops it before anything is
 * written.
 */
using SkiaSharp;
using Svg.Skia;

namespace Orvane.Art;

/// <summary>Lays pictures out in a captioned grid, to be looked at side by side.</summary>
public static class ContactSheet
{
    public const int SheetWidth = 1920;
    private const int CaptionHeight = 18, Margin = 4;

    /// <summary>Writes a PNG. Without a <paramref name="cell"/> width, one is chosen that about fills a screen.</summary>
    public static void Save(IEnumerable<ArtFile> files, string png, int? cell = null)
    {
        var pictures = files.SelectMany(file => file.Previews().Select(p => (Caption: $"{Name(file)} {p.Caption}", p.Svg))).ToList();
        // Without a cell the division gives null and the root decides: 20 pictures make 5 columns.
        // A cell of 300 makes 6, and one wider than the sheet makes 0, which Max lifts to 1.
        var columns = Math.Max(1, SheetWidth / cell ?? (int)Math.Round(Math.Sqrt(pictures.Count * 1.4)));
        var width = SheetWidth / columns;
        var height = (columns == 1 ? width * 2 / 3 : width) + CaptionHeight;
        // Rows are rounded up, so 21 pictures in 5 columns take 5. At least one row is kept, as a
        // surface needs a height.
        using var surface = SKSurface.Create(new SKImageInfo(SheetWidth, Math.Max(1, (pictures.Count + columns - 1) / columns) * height));
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xFFA9BF8C));
        foreach (var (i, (caption, text)) in pictures.Index())
        {
            using var svg = new SKSvg();
            var picture = svg.FromSvg(text) ?? throw new InvalidDataException($"{caption} is not a picture.");
            var size = picture.CullRect;
            // The smaller ratio fits the whole picture in without distorting it.
            var scale = Math.Min((width - 2 * Margin) / size.Width, (height - CaptionHeight - Margin) / size.Height);
            canvas.Save();
            canvas.Translate(i % columns * width, i / columns * height);
            canvas.ClipRect(SKRect.Create(width, height));
            canvas.DrawText(caption, width / 2f, height - Margin, SKTextAlign.Center, font, ink);
            canvas.Translate((width - size.Width * scale) / 2, Margin);
            canvas.Scale(scale);
            // Set after scaling, so it cuts in the picture's own units whatever is drawn beyond
            // its frame.
            canvas.ClipRect(size);
            canvas.DrawPicture(picture);
            canvas.Restore();
        }

        using var image = surface.Snapshot();
        using var data = image.Encode();
        // GetFullPath gives a bare file name a folder too.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(png))!);
        File.WriteAllBytes(png, data.ToArray());
    }

    private static string Name(ArtFile file) =>
        Path.GetFileNameWithoutExtension(file.Path).Replace("_SkeletonData", "").Replace("animation_building_", "");
}
