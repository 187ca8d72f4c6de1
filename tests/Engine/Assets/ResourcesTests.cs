/*
 * Reads sprites, atlases and texts from sources held in memory, with no files on disk. It checks
 * how aliases are followed, how failures are noted, at which scales art is rasterised and kept,
 * and how reads and rasterising behave on other threads. The host is given the source when it is
 * made; two tests then change the static Resources settings for themselves.
 */
using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine.Tests;

public sealed class ResourcesTests : IDisposable
{
    private const string Flag = """
        <svg viewBox="-10 -20 40 20" data-pivot="0 0" data-slice="1 2 3 4"><rect x="-10" y="-20" width="20" height="20" fill="#f00"/></svg>
        """;

    /// <summary>
    /// The aliases cover a chain across atlases, a comment that contains an equals sign, both kinds
    /// of line end, a second alias file and a name that leads to itself.
    /// </summary>
    private readonly HeadlessHost host = new(ResourceSource.FromTexts(new Dictionary<string, string>
    {
        ["Atlases/UI/flag.svg"] = Flag,
        ["Atlases/UI/aliases.txt"] = "# note = none\nbanner = pennant\r\npennant = flag\nloop = loop",
        ["Atlases/Big Pictures/aliases.more.txt"] = "far = UI/banner",
        ["Broken/tags.svg"] = "<svg viewBox='0 0 1 1'><g></svg>",
        ["Broken/box.svg"] = "<svg/>",
        ["Broken/bytes.png"] = "no image",
        ["Json Data/cards.json"] = "{}",
    }));

    public void Dispose() => host.Dispose();

    [Fact]
    public void AliasesLeadToTheArtUnderTheNameAskedFor()
    {
        var sprite = Resources.Atlas("Atlases/Big Pictures")!.Get("far")!;

        // The path is far, UI/banner, pennant, flag, yet the sprite keeps the name asked for.
        // Pivot 0 0 lies 10 of 40 units from the left and on the bottom edge, hence (0.25, 0).
        Assert.Equal(("far", new Vector2(40, 20), new Vector2(0.25f, 0)), (sprite.Name, sprite.Size, sprite.Pivot));
        // The second and fourth numbers of the slice change places in the border.
        Assert.Equal(new Vector4(1, 4, 3, 2), sprite.Border);
        Assert.Null(Resources.Atlas("Atlases/UI")!.Get("loop"));
        // An atlas is found by its whole folder name; the beginning of one is not enough.
        Assert.Null(Resources.Atlas("Atlases/U"));
        Assert.Equal("{}", Resources.Text("Json Data/cards"));
    }

    [Theory]
    [InlineData("Broken/tags")]
    [InlineData("Broken/box")]
    [InlineData("Broken/bytes")]
    [InlineData("Absent")]
    public void WhatIsMissingOrBrokenGivesNone(string path)
    {
        Assert.Null(Resources.Sprite(path));
        // A broken file is noted as missing just like an absent one, under the path asked for.
        Assert.Equal([path], Resources.Missing);
    }

    [Fact]
    public void ArtIsRasterisedAtTheScaleShownAndAgainAfterBeingDropped()
    {
        var sprite = Resources.Sprite("Atlases/UI/flag")!;
        var image = sprite.GetImage(4)!;
        using var pixels = SKBitmap.FromImage(image);
        // At scale 4 the 40 units are 160 pixels wide, and the red square fills the left 80, so
        // column 79 is red and column 80 clear.
        Assert.Equal((160, SKColors.Red, (byte)0), (image.Width, pixels.GetPixel(79, 79), pixels.GetPixel(80, 0).Alpha));
        // A slightly smaller scale is served by the larger image; scale 1 is too far below it and
        // gets its own.
        Assert.Same(image, sprite.GetImage(3.5f));
        Assert.Equal(40, sprite.GetImage(1)!.Width);

        host.Step(2);
        // Asking again after the two frames marks the small image as in use. The large one was
        // last asked for before them, so it is dropped, and 40 * 20 * 4 bytes remain.
        var shown = sprite.GetImage(1);
        Resources.ReleaseUnused();

        Assert.Equal(40 * 20 * 4, RasterCache.Bytes);
        Assert.Same(shown, sprite.GetImage(1));
        Assert.Equal(160, sprite.GetImage(4)!.Width);
    }

    [Fact]
    public void FilesAskedForOnSeveralThreadsAreReadAtTheSameTimeAndEachOnce()
    {
        var wait = TimeSpan.FromSeconds(20);
        using var slowOpened = new ManualResetEventSlim();
        using var slowMayEnd = new ManualResetEventSlim();
        var opened = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        // Opening the slow file blocks until the test lets it go, and the content of each file is
        // its own path.
        Resources.Source = new(["Slow.txt", "Quick.txt"], path =>
        {
            opened.AddOrUpdate(path, 1, (_, count) => count + 1);
            if (path == "Slow.txt")
            {
                slowOpened.Set();
                slowMayEnd.Wait(wait);
            }

            return new MemoryStream(System.Text.Encoding.UTF8.GetBytes(path));
        });

        var slow = Task.Run(() => Resources.Text("Slow"));
        Assert.True(slowOpened.Wait(wait));
        var slowAgain = Task.Run(() => Resources.Text("Slow"));
        var quick = Task.Run(() => Resources.Text("Quick"));
        // The quick read must finish while the slow one is held open; a lock shared by all files
        // would keep it waiting here.
        Assert.True(SpinWait.SpinUntil(() => quick.IsCompleted, wait) && !slow.IsCompleted);
        slowMayEnd.Set();

        Task<string?>[] reads = [quick, slow, slowAgain];
        Assert.True(SpinWait.SpinUntil(() => reads.All(read => read.IsCompleted), wait));
        Assert.Equal(["Quick.txt", "Slow.txt", "Slow.txt"], reads.Select(read => read.Result!));
        // The second request came while the first was still reading, and it must share that result
        // instead of opening the file again.
        Assert.Equal(1, opened["Slow.txt"]);
    }

    [Fact]
    public void ArtArrivesFromTheBackgroundAndSurvivesEncoding()
    {
        Resources.Synchronous = false;
        var sprite = Resources.Sprite("Atlases/UI/flag")!;

        // Without synchronous loading an image may not be there yet, so the test keeps asking
        // until the one at scale 2 arrives.
        Assert.True(SpinWait.SpinUntil(() => sprite.GetImage(2)?.Width == 80, TimeSpan.FromMinutes(1)));
        Assert.All([sprite.EncodePng(), sprite.EncodeJpeg()], bytes => Assert.Equal(sprite.Size, Sprite.Decode("copy", bytes)!.Size));
    }
}
