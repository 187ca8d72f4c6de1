using System.Numerics;
using SkiaSharp;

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
        uint[] Drawn(bool rows)
        {
            Blitter.SeparatesAxes = rows;
            using var target = SKSurface.Create(new SKImageInfo(300, 200));
            target.Canvas.Clear(new SKColor(0xFF88B35E));
            var (from, to) = (Pixels.Of(picture)!, Pixels.Of(target)!);
            var place = new Matrix3x2(scaleX, 0, 0, scaleY, 150.3f - 110 * scaleX, 100.6f - 75 * scaleY);
            Blitter.Draw(from, place, Color.White, to, new(0, 0, 300, 200));
            var tint = Color.Rgb(0x80FFC0).WithAlpha(0.8f);
            Blitter.Draw(from, place * Matrix3x2.CreateTranslation(13.4f, 7.7f), tint, to, new(40, 30, 210, 170));
            Blitter.SeparatesAxes = true;
            using var pixels = target.PeekPixels();
            return pixels.GetPixelSpan<uint>().ToArray();
        }

        Assert.Equal(Drawn(rows: false), Drawn(rows: true));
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
