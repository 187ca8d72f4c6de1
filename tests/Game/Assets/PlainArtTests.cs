/*
 * Draws a sample of the built-in SVG files twice in a small headless window, once as they are and
 * once with an attribute added that changes who draws them, and compares the colours.
 */
using System.Numerics;

namespace Orvane.Tests;

public sealed class PlainArtTests
{
    private const int Side = 120;

    [Fact]
    public void TheArtLooksAsTheSvgLibraryWouldDrawIt()
    {
        using var host = Headless.Start(Side, Side);
        var image = new Image();
        Scenes.Add(new Camera { Background = Color.Rgb(0x88B35E) });
        Scenes.Add(new Canvas { ReferenceResolution = new(Side) }.With(image.Fill()));
        // Sorting first keeps the choice of every seventh file the same, whatever order the
        // resources are listed in.
        Assert.All(Resources.Paths.Where(path => path.EndsWith(".svg")).Order().Where((_, index) => index % 7 == 0), path =>
        {
            // An attribute that the engine does not know hands the picture to the library.
            var svg = Resources.Text(path)!;
            var errors = Draw(svg).Zip(Draw(svg.Replace("<svg ", "<svg class=\"other\" ")), Vector3.Distance).ToList();
            Assert.InRange(errors.Average(), 0, 0.01f);
        });

        List<Vector3> Draw(string svg)
        {
            image.Sprite = Sprite.FromSvg("art", svg);
            using var picture = host.Capture();
            // Takes every seventh pixel, row by row: 14400 / 7 gives 2057 points, and i = 18 is
            // offset 126, so column 6 of row 1.
            return [.. Enumerable.Range(0, Side * Side / 7).Select(i => picture.PixelAt(new(7 * i % Side, 7 * i / Side)))
                .Select(color => new Vector3(color.R, color.G, color.B))];
        }
    }
}
