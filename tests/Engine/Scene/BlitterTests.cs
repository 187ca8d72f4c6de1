/*
 * Compares the pixels that Blitter produces with those Skia draws, and the results of Blitter's
 * faster ways with those of its plainer ones. Most scene tests capture one scene twice and flip a
 * switch in between, while others call Blitter on bare pixel memory. The comparison with Skia's
 * drawing of a scene allows small differences; the others ask for equal pixels. IsEnabled,
 * SeparatesAxes and CopiesOpaque are static, so a test that changes one has to put it back, or
 * later drawing would take the wrong way.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Engine.Tests;

public sealed class BlitterTests
{
    /// <summary>
    /// Clear ground, a translucent disc and a solid wedge, so that one picture covers no, partial
    /// and full alpha.
    /// </summary>
    private static readonly Sprite Picture = Sprite.FromSvg("picture", """
        <svg viewBox="0 0 60 40"><circle cx="30" cy="20" r="17" fill="#c41" opacity="0.7"/><path d="M0 0h25v9z" fill="#28f"/></svg>
        """);

    // Opaque throughout, so that it is copied rather than blended wherever the tint is white.
    private static readonly Sprite Opaque = Sprite.FromSvg("opaque", """
        <svg viewBox="0 0 40 30"><rect width="40" height="30" fill="#2a6"/><path d="M0 30L40 0v30z" fill="#e93"/></svg>
        """);

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1.37f, 1.37f, 0)]
    [InlineData(-0.8f, 0.8f, 0)]
    [InlineData(1.1f, 0.9f, 31)]
    [InlineData(1, 1, 90)]
    public void WhatIsBlendedDirectlyLooksAsIfSkiaHadDrawnIt(float scaleX, float scaleY, float rotation)
    {
        using var host = new HeadlessHost(width: 300, height: 200);
        var box = new Box { Radius = 14, OutlineWidth = 2.5f, Shadow = 8, Lip = 4, Gloss = 0.2f, Trim = Color.Rgb(0xD9A441) };
        var ring = new CustomGraphic((painter, rect) => painter.StrokeOval(rect, Color.Rgb(0x00FF80), 4));
        var parts = new Node().With(
            box.Size(121.3f, 70.6f).At(-60.2f, 20.4f),
            new Image { Sprite = Picture, Color = Color.Rgb(0x80FFC0).WithAlpha(0.8f) }.Size(90, 60).At(-50.3f, 10.7f),
            new Node().Having(new Clip()).Size(50, 50).At(70, 40).With(new Image { Sprite = Picture }.Size(120, 80)),
            new Image { Sprite = Opaque }.Size(70.4f, 52.8f).At(10.3f, -20.6f),
            ring.Size(260, 90).At(40, -50));
        (parts.Scale, parts.Rotation) = (new(scaleX, scaleY), rotation);
        Scenes.Add(new Camera { Background = Color.Rgb(0x88B35E) });
        Scenes.Add(new Canvas { ReferenceResolution = new(300, 200) }.With(parts));

        using var direct = host.Capture();
        // The scene stays as it is between the two captures; only the switch differs, so any
        // difference in the pixels comes from the way of drawing.
        var enabled = Blitter.IsEnabled;
        Blitter.IsEnabled = false;
        using var general = host.Capture();
        Blitter.IsEnabled = enabled;

        // Walks the picture row by row: index 301 is column 1 of row 1. The error is the distance
        // between two colours, which from black to white would be about 1.73.
        var errors = Enumerable.Range(0, 300 * 200).Select(i => new Vector2(i % 300, i / 300))
            .Select(point => (One: direct.PixelAt(point), Other: general.PixelAt(point)))
            .Select(pair => new Vector3(pair.One.R - pair.Other.R, pair.One.G - pair.Other.G, pair.One.B - pair.Other.B).Length()).ToList();
        Assert.InRange(errors.Average(), 0, 0.004f);

        // Edges are smoothed a little differently, but none may be a whole pixel out.
        Assert.InRange(errors.Max(), 0, 0.5f);
    }

    /// <summary>
    /// The picture is 37 by 23. In turn it lies wholly inside the limit, is cut at the left, top
    /// and right, is cut on all four sides, and misses the limit altogether, where the ground must
    /// stay untouched.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 0, 0, 64, 48)]
    [InlineData(-9, -4, 3, 2, 20, 30)]
    [InlineData(40, 30, 44, 31, 64, 48)]
    [InlineData(10, 10, 50, 40, 60, 45)]
    public void APictureCopiedAsItIsGivesTheBytesSkiaWould(int left, int top, int limitLeft, int limitTop, int limitRight, int limitBottom)
    {
        // Said to be opaque though not all of it is, as the copies of the ground may be.
        using var bitmap = new SKBitmap(new SKImageInfo(37, 23, SKColorType.Bgra8888, SKAlphaType.Opaque));
        var source = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var i = 0; i < source.Length; i++)
        {
            // The product is a long, of which the cast keeps the low 32 bits. As the multiplier is
            // odd, no two pixels get the same value, so a copy shifted by a row or column shows.
            // The alpha bytes vary too. This must be done before the image is made from the
            // bitmap.
            source[i] = (uint)(i * 2654435761);
        }

        using var picture = SKImage.FromBitmap(bitmap);
        var limit = new SKRectI(limitLeft, limitTop, limitRight, limitBottom);
        using var bySkia = new Target();
        using var byBlitter = new Target();
        bySkia.Surface.Canvas.ClipRect(limit);
        // Src replaces the ground instead of blending with it, so odd alpha bytes arrive
        // unchanged, as in a plain copy.
        bySkia.Surface.Canvas.DrawImage(picture, left, top, SKSamplingOptions.Default, new SKPaint { BlendMode = SKBlendMode.Src });
        Blitter.Copy(Pixels.Of(picture)!, left, top, Pixels.Of(byBlitter.Surface)!, limit);

        // Compares the whole memory, so a byte written outside the limit fails the test as well.
        Assert.True(bySkia.Memory.GetPixelSpan().SequenceEqual(byBlitter.Memory.GetPixelSpan()));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1.37f, 0)]
    [InlineData(0.61f, 0)]
    [InlineData(1, 31)]
    public void RectanglesFilledInOnePassLookAsIfFilledOneAfterTheOther(float scale, float rotation)
    {
        // The rectangles start 6.7 apart and are 4.4 to 8.4 wide, so some overlap: number 3 spans
        // 23.4 to 30.8 and number 4 starts at 30.1. Being translucent, they give another colour
        // there if the order of filling changes.
        using var host = new HeadlessHost(width: 300, height: 200);
        (Rect, Color)[] fills = [.. Enumerable.Range(0, 40).Select(i => (
            new Rect(3.3f + (6.7f * i), 10.2f + (i % 7 * 9.1f), 4.4f + (i % 5), 150.6f - (i % 9 * 11)),
            Color.Rgb(0x102030u * (uint)(i + 1)).WithAlpha(0.15f + (i % 4 * 0.25f))))];
        var together = true;
        // The callback reads the captured flag when it draws, so clearing the flag between
        // captures switches from one call to forty.
        var node = new Node().With(new CustomGraphic((painter, _) =>
        {
            if (together)
            {
                painter.FillRects(fills);
            }
            else
            {
                Array.ForEach(fills, fill => painter.FillRect(fill.Item1, fill.Item2));
            }
        }).Size(300, 200).At(-150, -100));
        (node.Scale, node.Rotation) = (new(scale), rotation);

        AssertDrawnAlike(host, node, () => together = false);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1.37f, 1.37f)]
    [InlineData(2.3f, 2.3f)]
    [InlineData(0.61f, 0.61f)]
    [InlineData(0.43f, 0.43f)]
    [InlineData(-1.3f, 0.7f)]
    [InlineData(0.9f, -1.6f)]
    public void AnUprightPictureMixedRowByRowGetsTheSamePixelsAsMixingEachPixelAlone(float scaleX, float scaleY)
    {
        // Clear margins, a translucent disc and an opaque band, so that rows start and end at different columns.
        using var art = SKSurface.Create(new SKImageInfo(220, 150));
        using (var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xB0CC4411) })
        {
            art.Canvas.DrawCircle(90, 75, 61, paint);
            paint.Color = new SKColor(0xFF2288FF);
            art.Canvas.DrawRect(SKRect.Create(30, 105, 185, 33), paint);
        }

        using var picture = art.Snapshot();
        const uint Ground = 0xFF88B35E;
        var everywhere = new SKRectI(0, 0, 300, 200);
        // Draws the picture twice, plain and then tinted, shifted and clipped, and returns the raw
        // pixels. It turns SeparatesAxes back on before returning, as the other tests expect it.
        uint[] Drawn(bool rows, SKRectI limit)
        {
            Blitter.SeparatesAxes = rows;
            using var target = SKSurface.Create(new SKImageInfo(300, 200));
            target.Canvas.Clear(new SKColor(Ground));
            var (from, to) = (Pixels.Of(picture)!, Pixels.Of(target)!);
            // Puts the picture's centre, (110, 75), at (150.3, 100.6) whatever the scale, so that
            // mirrored pictures stay in view. At scale 2.3 the horizontal shift is 150.3 - 253 =
            // -102.7.
            var place = new Matrix3x2(scaleX, 0, 0, scaleY, 150.3f - 110 * scaleX, 100.6f - 75 * scaleY);
            // The first rectangle is the same for the whole and the part; only the second is
            // narrowed by the limit.
            Blitter.Draw(from, place, Color.White, to, (everywhere, SKRectI.Intersect(everywhere, limit)));
            var tint = Color.Rgb(0x80FFC0).WithAlpha(0.8f);
            var clip = new SKRectI(40, 30, 210, 170);
            Blitter.Draw(from, place * Matrix3x2.CreateTranslation(13.4f, 7.7f), tint, to, (clip, SKRectI.Intersect(clip, limit)));
            Blitter.SeparatesAxes = true;
            using var pixels = target.PeekPixels();
            return pixels.GetPixelSpan<uint>().ToArray();
        }

        var whole = Drawn(rows: false, everywhere);
        Assert.Equal(whole, Drawn(rows: true, everywhere));

        // Drawn again only within a part narrower than the rows, which starts off the columns' groups of eight, either way each pixel
        // comes out as in the whole.
        var part = new SKRectI(121, 61, 187, 181);
        // Outside the part the ground must remain. Ground serves both as an SKColor and as a raw
        // pixel, which agree only while the surface stores its pixels in the order blue, green,
        // red, alpha.
        var inPart = whole.Select((pixel, i) => part.Contains(i % 300, i / 300) ? pixel : Ground).ToArray();
        Assert.Equal(inPart, Drawn(rows: false, part));
        Assert.Equal(inPart, Drawn(rows: true, part));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1.37f, 0)]
    [InlineData(0.61f, 0)]
    [InlineData(2.3f, 0)]
    [InlineData(1.1f, 31)]
    public void AnOpaquePictureIsCopiedToTheSamePixelsAsBlendingWouldGive(float scale, float rotation)
    {
        using var host = new HeadlessHost(width: 300, height: 200);
        var picture = new Node().With(new Image { Sprite = Opaque }.Size(170.4f, 122.8f).At(3.3f, -2.6f));
        (picture.Scale, picture.Rotation) = (new(scale), rotation);

        // The switch is static, so it is restored even when the comparison fails.
        try
        {
            AssertDrawnAlike(host, picture, () => Blitter.CopiesOpaque = false);
        }
        finally
        {
            Blitter.CopiesOpaque = true;
        }
    }

    /// <summary>Draws the node on the test's ground, changes how it is drawn, and asks for the very same pixels.</summary>
    private static void AssertDrawnAlike(HeadlessHost host, Node node, Action change)
    {
        Scenes.Add(new Camera { Background = Color.Rgb(0x88B35E) });
        Scenes.Add(new Canvas { ReferenceResolution = new(300, 200) }.With(node));

        // The change has to affect something read while drawing, since the scene is not built
        // anew. The host must be 300 by 200, the size the loop below walks.
        using var before = host.Capture();
        change();
        using var after = host.Capture();

        Assert.All(Enumerable.Range(0, 300 * 200).Select(i => new Vector2(i % 300, i / 300)),
            point => Assert.Equal(before.PixelAt(point), after.PixelAt(point)));
    }

    /// <summary>Memory of its own, drawn on by Skia, striped so that what is left alone shows.</summary>
    private sealed class Target : IDisposable
    {
        public Target()
        {
            Memory = new SKBitmap(new SKImageInfo(64, 48, SKColorType.Bgra8888, SKAlphaType.Premul));
            Memory.Erase(SKColors.Empty);
            // The surface draws straight into the bitmap's memory, so Memory shows what was drawn
            // on Surface without a copy.
            Surface = SKSurface.Create(Memory.Info, Memory.GetPixels(), Memory.RowBytes);
            // Fills the upper 24 of 48 rows and leaves the rest clear, so a stray write shows on
            // either ground.
            Surface.Canvas.DrawRect(0, 0, 64, 24, new SKPaint { Color = SKColors.Teal });
        }

        public SKBitmap Memory { get; }
        public SKSurface Surface { get; }

        public void Dispose()
        {
            // The surface points into the bitmap's memory and therefore goes first.
            Surface.Dispose();
            Memory.Dispose();
        }
    }
}
