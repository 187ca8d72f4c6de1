using System.Numerics;

namespace Orvane.Engine.Tests;

public sealed class BlitterTests
{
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
        var enabled = Blitter.IsEnabled;
        Blitter.IsEnabled = false;
        using var general = host.Capture();
        Blitter.IsEnabled = enabled;

        var errors = Enumerable.Range(0, 300 * 200).Select(i => new Vector2(i % 300, i / 300))
            .Select(point => (One: direct.PixelAt(point), Other: general.PixelAt(point)))
            .Select(pair => new Vector3(pair.One.R - pair.Other.R, pair.One.G - pair.Other.G, pair.One.B - pair.Other.B).Length()).ToList();
        Assert.InRange(errors.Average(), 0, 0.004f);

        // Edges are smoothed a little differently, but none may be a whole pixel out.
        Assert.InRange(errors.Max(), 0, 0.5f);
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
        Scenes.Add(new Camera { Background = Color.Rgb(0x88B35E) });
        Scenes.Add(new Canvas { ReferenceResolution = new(300, 200) }.With(picture));

        using var copied = host.Capture();
        Blitter.CopiesOpaque = false;
        using var blended = host.Capture();
        Blitter.CopiesOpaque = true;

        Assert.All(Enumerable.Range(0, 300 * 200).Select(i => new Vector2(i % 300, i / 300)),
            point => Assert.Equal(blended.PixelAt(point), copied.PixelAt(point)));
    }
}
