/*
 * Checks what the scene draws: sorting, clipping, text, and the rasters made from vector art. Most
 * tests build a scene on the stage of the base class, capture it and compare a few pixels, while
 * the text tests mostly ask the label for its measures. The screen is 400 by 300 with y pointing
 * up, so the upper half of the test flag is red and the lower blue. Tests of the raster cache take
 * its counts before an action and compare them after, so the order of captures, steps and size
 * changes is part of what they check.
 */
using System.Numerics;

namespace Orvane.Engine.Tests;

// The raster cache and its counts serve the whole process: a test of another class that draws meanwhile would change them.
[Collection(nameof(DrawingTests))]
[CollectionDefinition(nameof(DrawingTests), DisableParallelization = true)]
public sealed class DrawingTests : StageTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    /// <summary>
    /// At 100 pixels to the unit, the flag is one world unit square.
    /// </summary>
    private const string FlagSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" data-ppu="100">
        <rect width="100" height="50" fill="#f00"/><rect y="50" width="100" height="50" fill="#00f"/></svg>
        """;

    private static readonly Sprite RedOverBlue = Sprite.FromSvg("flag", FlagSvg);

    [Fact]
    public void TheWorldIsSortedByOrderThenStablyAndLiesBehindTheInterface()
    {
        // Size is half the height in view: 1.5 shows 3 units on 300 pixels, or 100 pixels to the
        // unit. With the camera at x = 1, the world's origin falls at 200 - 100 = 100 across.
        var camera = Scenes.Add(new Camera { Size = 1.5f }.At(1, 0));
        var front = Scenes.Add(new WorldSprite { Sprite = RedOverBlue, SortOrder = 1 });
        foreach (var index in Enumerable.Range(0, 40))
        {
            // The last of forty boxes of equal order must end on top. A few would prove little, as
            // Array.Sort sorts up to 16 items by insertion, which keeps equals in order anyway.
            Scenes.Add(new Box { Color = index == 39 ? Color.White : Blue }.Size(2));
        }

        Put(new Box { Color = Blue }, 0, 0, 20, 300);

        Assert.Equal(new Vector2(100, 150), camera.WorldToScreen(front.Node.WorldPosition));
        // The first two points lie on the flag, which is in front though added first. The third is
        // above it, on the last box, and the fourth on the interface strip.
        Assert.Equal([Red, Blue, Color.White, Blue], Pixels(new(100, 170), new(100, 130), new(100, 220), new(10, 220)));
    }

    [Fact]
    public void ColourStateTintAndGroupAlphaMultiply()
    {
        Put(new CanvasGroup { Alpha = 0.5f }.With(new Box { Color = new(1, 0.5f, 1), StateTint = new(1, 1, 0) }.Fill()), 0, 0, 50, 50);
        var pixel = Pixels(new Vector2(25))[0];
        // Colour times tint is (1, 0.5, 0), and half of that over black is (0.5, 0.25, 0). The
        // margin leaves room for rounding to bytes.
        Assert.InRange(Vector3.Distance(new(pixel.R, pixel.G, pixel.B), new(0.5f, 0.25f, 0)), 0, 0.01f);
    }

    [Fact]
    public void ClipsCutAndFadeButAnInnerCanvasEscapesThem()
    {
        // The red box reaches 50 beyond the clip on each side, so only the clip can keep (90, 150)
        // black. The small white box sits 80 above the centre, at (150, 230), outside the clip.
        Put(new Clip { Softness = new(20, 0) }.With(new Box { Color = Red }.Fill(-50),
            new Canvas { Order = 1 }.With(new Box().Size(10).At(0, 80))), 100, 100, 100, 100);
        var pixels = Pixels(new(150, 150), new(90, 150), new(150, 230), new(110, 150));
        Assert.Equal([Red, Color.Black, Color.White], pixels[..3]);
        // This point is 10 pixels into a soft edge of 20, so about half of the red is left.
        Assert.InRange(pixels[3].R, 0.4f, 0.6f);
    }

    [Fact]
    public void ACameraDrawsItsLayersIntoATexture()
    {
        using var texture = new RenderTexture(20, 20);
        var camera = Scenes.Add(new Camera { Target = texture, Layers = ["Overlay"] });
        // The blue box is as large and added later, so it would hide the red one if its layer were
        // drawn too.
        Scenes.Root.With(new Box { Color = Red }.Size(99).Sorted("Overlay"), new Box { Color = Blue }.Size(99));
        texture.Draw(camera);
        Assert.Equal(Red, texture.PixelAt(new(10)));
        // A camera that draws into a texture does not count as the main one.
        Assert.Null(Camera.Main);
    }

    [Theory]
    [InlineData("one two three", 2)]
    [InlineData("one\ntwo\n", 3)]
    [InlineData("<color=#FF0000><b>one</b></color> <i>two</i>", 1)]
    [InlineData("Wwwwwwwwww", 2)]
    [InlineData("村庄村庄村庄村庄村庄村庄", 3)]
    public void TextBreaksIntoLines(string text, int lines)
    {
        var label = Canvas.AddChild(new Label { Text = text, FontSize = 20 }.Width(100));
        Host.Step();
        // A line is 1.36 times the font size high, here 27.2. An empty line after a final break
        // counts, tags take no width, and a word too long for the width is broken. Twelve Chinese
        // characters of about 20 pixels fit five to a line, which makes three lines.
        Assert.InRange(label.Node.Height / (20 * 1.36f), lines - 0.01f, lines + 0.01f);
    }

    // At no width that holds them both does a number leave what it counts for the next line: a unit after a blank in any language, an
    // icon, or a Chinese measure word, after digits or after a numeral or "each".
    [Theory]
    [InlineData("Once a turn, when you use a building, gain 1 VP.", "1", "VP")]
    [InlineData("Eens per beurt: gebruik je een gebouw dat hout kost, dan krijg je 1 OP.", "1", "OP")]
    [InlineData("每回合一次：使用费用中标有南瓜的建筑时，获得1分。", "1", "分")]
    [InlineData("在你的领地中为建筑选一个亮起的地块。", "一", "个")]
    [InlineData("选择并拿取你领地中的一个灾祸。", "一", "个")]
    [InlineData("本局在你领地内建造的每座建筑，你首次使用时获得4分。", "每", "座")]
    [InlineData("Pay the bank 12 <icon=gold> and take a card.", "12", "<icon")]
    public void ANumberStaysOnTheLineOfWhatItCounts(string text, string number, string unit)
    {
        var icons = Label.IconSource;
        // Gives any icon name a picture, so that the icon in the last case has something to show.
        // The source is static and is put back below.
        Label.IconSource = _ => RedOverBlue;
        try
        {
            var label = Canvas.AddChild(new Label { Text = text, FontSize = 20 });
            var counted = text.IndexOf(unit, StringComparison.Ordinal);
            // Searches backwards from the unit, so it finds the number nearest before it.
            var counting = text.LastIndexOf(number, counted, StringComparison.Ordinal);
            var heights = new HashSet<float>();
            for (var width = 80; width <= 500; width += 4)
            {
                label.Width(width);
                Host.Step();
                heights.Add(label.Node.Height);
                // Carets at the same height stand on the same line. The indices count characters
                // of the raw text, tags included.
                Assert.Equal(label.CaretAt(counting).Y, label.CaretAt(counted).Y);
            }

            // At least three different heights show that the text did wrap anew as the width
            // changed; on a single line the check above would prove nothing.
            Assert.True(heights.Count > 2);
        }
        finally
        {
            Label.IconSource = icons;
        }
    }

    // Chinese parts between any two characters but inside a word: one that it is told of, or a name in quotes. A Latin text still
    // parts at its blanks, inside quotes too.
    [Theory]
    [InlineData("每回合一次：使用费用中标有南瓜的建筑时，获得1分。", "建筑", true)]
    [InlineData("派遣一个工人到你的建筑，获得2点影响力和1枚金币。", "影响力", true)]
    [InlineData("派遣一个工人到你的建筑，获得2点影响力和1枚金币。", "工人", true)]
    [InlineData("看完这些牌后，点击“继续”。", "“继续”", true)]
    [InlineData("看完这些牌后，点击“结束本回合”。", "“结束本回合”", true)]
    [InlineData("When you have seen them all, click “End Turn” to go on.", "“End Turn”", false)]
    public void ALineOfChineseKeepsAWordWhole(string text, string word, bool whole)
    {
        var words = ShapedText.Words;
        // Replaces the static list of words, which is why the old one is kept and restored at the
        // end.
        Label.KeepWhole(["建筑", "影响力", "工人"]);
        try
        {
            var label = Canvas.AddChild(new Label { Text = text, FontSize = 20 });
            var first = text.IndexOf(word, StringComparison.Ordinal);
            var last = first + word.Length - 1;
            var parted = false;
            // Starts at 140 because the longest quoted Chinese name has seven characters of about
            // 20 pixels; in less room it could not stay whole.
            for (var width = 140; width <= 500; width += 2)
            {
                label.Width(width);
                Host.Step();
                // One width at which the first and last characters stand on different lines is
                // enough to count as parted.
                parted |= label.CaretAt(first).Y != label.CaretAt(last).Y;
            }

            // The Latin case must part at some width, which also shows that the range of widths
            // can reveal a break.
            Assert.Equal(!whole, parted);
        }
        finally
        {
            ShapedText.Words = words;
        }
    }

    [Fact]
    public void TextThatDoesNotFitShrinksOrIsCut()
    {
        var label = Put(new Label { Text = "A rather long title", FontSize = 30, Wrap = false }, 0, 0, 150, 50);
        Assert.True(label.Overflows);

        label.MinFontSize = 10;
        // With a least size set, the label may shrink until it fits, here to somewhere between 15
        // and 20.
        Assert.False(label.Overflows);
        Assert.InRange(label.FittedFontSize, 15, 20);

        (label.MinFontSize, label.Ellipsis) = (0, true);
        // A least size of 0 turns shrinking off, so the text keeps its size of 30 and the ellipsis
        // makes it fit.
        Assert.Equal((false, 30), (label.Overflows, label.FittedFontSize));
    }

    [Theory]
    [InlineData("Größe, Straße", false)]
    [InlineData("« Łódź » – „Ça“", false)]
    [InlineData("a \U0010FFFD b", true)]
    public void CharactersThatNoFontHasAreFound(string text, bool lacks) =>
        Assert.Equal(lacks, Canvas.AddChild(new Label { Text = text }).LacksGlyphs);

    /// <summary>Needs a colour emoji font, which the project's scripts install.</summary>
    [Theory]
    [InlineData("\U0010FFFD", false)]
    [InlineData("😀", true)]
    [InlineData("❤\uFE0F", true)]
    [InlineData("👍🏽", true)]
    public void AnEmojiIsDrawnInColourAndACharacterThatNoFontHasAsAMark(string text, bool coloured)
    {
        Put(new Box { Color = Color.White }, 0, 0, 400, 300);
        Put(new Label { Text = text, FontSize = 60, Color = Color.Black }, 100, 100, 200, 100);
        Host.Step();
        using var picture = Host.Capture();
        var pixels = picture.ReadPixels();
        // The dark pixels show that something was drawn, even for a character without a glyph.
        // Black text and its grey edges have equal red and blue, so a wide gap between the two
        // means colour.
        Assert.Equal((true, coloured), (pixels.Any(pixel => pixel.G < 0.5f), pixels.Any(pixel => Math.Abs(pixel.R - pixel.B) > 0.3f)));
    }

    [Fact]
    public void AnEmojiSequenceIsShapedIntoOnePicture()
    {
        float WidthOf(string text) => Canvas.AddChild(new Label { Text = text, FontSize = 60 }).PreferredWidth;
        // The joiner U+200D binds three people into one picture. Shaped one by one, they would be
        // about three times as wide as one.
        Assert.InRange(WidthOf("👨\u200D👩\u200D👧"), 0.5f * WidthOf("👨"), 1.5f * WidthOf("👨"));
    }

    [Fact]
    public void LinksAreFoundWhereTheyAreDrawn()
    {
        var label = Put(new Label { Text = "see <link=home>here</link>" }, 0, 0, 200, 30);
        // The points fall on the plain word, on the link, and right of the text but still inside
        // the label.
        Assert.Equal((null, "home", null), (label.LinkAt(new(5, 15)), label.LinkAt(new(50, 15)), label.LinkAt(new(150, 15))));
    }

    [Fact]
    public void AnIdleFrameAllocatesNothingEvenOnAScreenOfNoSize()
    {
        // The long wait keeps a callback pending through all the frames counted below.
        Put(new Button().With(new Label { Text = "idle" }), 10, 10, 50, 50).After(Wait.Seconds(99), () => { });
        // The first frames may allocate while layout and caches are set up, so counting starts
        // after them.
        Host.Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(5);
        Host.ScreenSize = default;
        Host.Step(5);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void GroundAtRestLetsItsRasterGoAndItsCopyStandsInWhileTheRasterIsMadeAgain()
    {
        var camera = Scenes.Add(new Camera { Size = 1.5f });
        Scenes.Add(new GroundSprite(RedOverBlue));
        Vector2[] points = [new(200, 180), new(200, 120)];
        // The step comes after each picture, so the ground is drawn at rest three times before its
        // raster is released.
        for (var frame = 0; frame < 3; frame++, Host.Step())
        {
            Assert.Equal([Red, Blue], Pixels(points));
        }

        Resources.ReleaseUnused();
        Host.Step();
        Assert.Equal([Red, Blue], Pixels(points));
        // The picture is right though the cache is empty, so it came from the copy of the ground.
        Assert.Equal(0L, RasterCache.Bytes);

        // Rasters are now made in the background. The new size needs one that is not there yet, so
        // this picture depends on the copy standing in.
        Resources.Synchronous = false;
        camera.Size = 1.4f;
        Assert.Equal([Red, Blue], Pixels(points));
    }

    [Fact]
    public void GroundZoomedFarOutComesBackToRestOnTheSamePixels()
    {
        var camera = Scenes.Add(new Camera { Size = 1.5f });
        Scenes.Add(new GroundSprite(RedOverBlue));
        Color[] Drawn()
        {
            using var screen = Host.Capture();
            Host.Step();
            return screen.ReadPixels();
        }

        for (var frame = 0; frame < 3; frame++)
        {
            Drawn();
        }

        var before = Drawn();

        // Out to where the raster is three times the size it is shown at, and straight back.
        for (var frame = 0; frame < 8; frame++, camera.Size *= 1.15f)
        {
            // The last picture of the loop has a size of 1.5 times 1.15 to the seventh, about
            // 3.99. The flag is then some 38 pixels high, so points 10 pixels from its middle
            // still lie on it.
            Assert.Equal([Red, Blue], Pixels(new(200, 160), new(200, 140)));
            Host.Step();
        }

        camera.Size = 1.5f;
        for (var frame = 0; frame < 3; frame++)
        {
            Drawn();
        }

        // Compares the whole screen exactly, so any trace of the zoom left in the ground would
        // show.
        Assert.Equal(before, Drawn());
    }

    [Fact]
    public void TheScreenIsStillClearedWhereTheGroundStopsCoveringIt()
    {
        var green = new Color(0, 1, 0);
        var camera = Scenes.Add(new Camera { Size = 0.1f, Background = green });
        Scenes.Add(new GroundSprite(RedOverBlue));
        // The same texture is drawn on each time, so where clearing is skipped the colours of the
        // frame before stay visible.
        using var screen = new RenderTexture((int)Host.ScreenSize.X, (int)Host.ScreenSize.Y);
        Color[] Corners()
        {
            screen.DrawScreen();
            return [screen.PixelAt(new(2, 297)), screen.PixelAt(new(397, 2))];
        }

        for (var frame = 0; frame < 3; frame++, Host.Step())
        {
            Assert.Equal([Red, Blue], Corners());
        }

        // Now the flag covers only 100 of 400 by 300 pixels and both corners lie outside it. They
        // would stay red and blue if the screen were still not cleared.
        camera.Size = 1.5f;
        for (var frame = 0; frame < 3; frame++, Host.Step())
        {
            Assert.Equal([green, green], Corners());
        }
    }

    [Fact]
    public void AGapOpeningBetweenGroundPiecesIsCleared()
    {
        var green = new Color(0, 1, 0);
        Scenes.Add(new Camera { Size = 0.5f, Background = green });
        Scenes.Add(new GroundSprite(RedOverBlue)).At(-0.55f, 0);
        // At 300 pixels to the unit, the pieces meet at x = -0.05, which is pixel 185, and
        // together cover the screen.
        var right = Scenes.Add(new GroundSprite(RedOverBlue)).At(0.45f, 0);
        using var screen = new RenderTexture((int)Host.ScreenSize.X, (int)Host.ScreenSize.Y);
        Color[] Probe()
        {
            screen.DrawScreen();
            return [screen.PixelAt(new(2, 297)), screen.PixelAt(new(397, 2)), screen.PixelAt(new(200, 170))];
        }

        for (var frame = 0; frame < 4; frame++, Host.Step())
        {
            Assert.Equal([Red, Blue, Red], Probe());
        }

        // Moves the right piece by 0.1, which opens a gap from pixel 185 to 215. The third probe,
        // at 200, was on that piece and is now in the gap.
        right.At(0.55f, 0);
        Assert.Equal([Red, Blue, green], Probe());
    }

    [Fact]
    public void WhileTheZoomKeepsMovingTheNearestRasterStandsInAndTheRightOneIsMadeOnceItRests()
    {
        // A sprite of its own, so that no raster made for the shared flag can stand in or upset
        // the counts.
        var flag = Sprite.FromSvg("zoomed flag", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" data-ppu="100">
            <rect width="100" height="50" fill="#f00"/><rect y="50" width="100" height="50" fill="#00f"/></svg>
            """);
        var camera = Scenes.Add(new Camera { Size = 1.5f });
        Scenes.Add(new WorldSprite { Sprite = flag });
        Vector2[] points = [new(200, 160), new(200, 140)];
        for (var frame = 0; frame < 3; frame++, Host.Step(), camera.Size *= 0.8f)
        {
            Assert.Equal([Red, Blue], Pixels(points));
        }

        // Counted after three frames of zooming, when there is already a raster to stand in for
        // the later sizes.
        var made = RasterCache.Counted.Made.Count;
        for (var frame = 0; frame < 6; frame++, Host.Step(), camera.Size *= 0.8f)
        {
            Assert.Equal([Red, Blue], Pixels(points));
        }

        // The last step of the zoom, then a frame at rest.
        Assert.Equal([Red, Blue], Pixels(points));
        Assert.Equal(made, RasterCache.Counted.Made.Count);
        // The size no longer changes, so the next picture is at rest and makes the one raster that
        // was put off.
        Host.Step();
        Assert.Equal([Red, Blue], Pixels(points));
        Assert.Equal(made + 1, RasterCache.Counted.Made.Count);
    }

    [Fact]
    public void WhatAMovingZoomShowsIsKeptPastTheBoundAndTrimmedOnceTheZoomRests()
    {
        // The rasters of the last picture of a test before would be spared by the release below, and be dropped in this one's trims; one
        // that it left being made in the background would be counted here.
        Assert.True(SpinWait.SpinUntil(() => !Resources.IsLoading, TimeSpan.FromMinutes(1)));
        Host.Step(2);
        Resources.ReleaseUnused();

        // Seven flags whose rasters together outgrow the bound, shown one after the other and then the first again.
        var flags = Enumerable.Range(0, 7).Select(index => Scenes.Add(new WorldSprite
        {
            Sprite = Sprite.FromSvg($"big flag {index}", """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" data-ppu="100">
                <rect width="100" height="50" fill="#f00"/><rect y="50" width="100" height="50" fill="#00f"/></svg>
                """),
        }).At(3 * index, 0)).ToList();
        // Shows 0.2 units on 300 pixels, so a whole flag measures 1500 pixels a side. The flags
        // stand 3 units apart, which leaves just one in view at a time.
        var camera = Scenes.Add(new Camera { Size = 0.1f });
        Resources.ReleaseUnused();
        var (made, dropped) = RasterCache.Counted;
        foreach (var flag in flags.Append(flags[0]))
        {
            camera.At(flag.Node.Position.X, 0);
            // A change this small hardly alters the picture but makes each frame count as part of
            // a moving zoom.
            camera.Size *= 1.001f;
            Assert.Equal([Red, Blue], Pixels(new(200, 160), new(200, 140)));
            Host.Step();
        }

        // Eight pictures made only seven rasters: the first flag's was still there when it was
        // shown again, and none was dropped although the bound was passed.
        Assert.Equal((made.Count + flags.Count, dropped.Count), (RasterCache.Counted.Made.Count, RasterCache.Counted.Dropped.Count));
        Assert.True(RasterCache.Bytes > RasterCache.Limit);

        // Drawn without a change of size, so the zoom now rests and the cache is trimmed back to
        // its limit.
        Assert.Equal([Red, Blue], Pixels(new(200, 160), new(200, 140)));
        Host.Step();
        Assert.InRange(RasterCache.Bytes, 0, RasterCache.Limit);
    }

    [Fact]
    public void ArtUnderAGroupThatIsFadedOutIsMadeAheadAtTheSizeItWillBeShown()
    {
        var flag = Sprite.FromSvg("prepared flag", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
            <rect width="100" height="50" fill="#f00"/><rect y="50" width="100" height="50" fill="#00f"/></svg>
            """);
        var group = new CanvasGroup { Alpha = 0 };
        Put(new Image { Sprite = flag }, 100, 50, 200, 200).Node.Add(group);
        Host.Step();
        Vector2[] points = [new(200, 200), new(200, 100)];
        var made = RasterCache.Counted.Made.Count;
        Assert.Equal([Color.Black, Color.Black], Pixels(points));
        // Art under a group with no alpha is not made just because a picture is taken.
        Assert.Equal(made, RasterCache.Counted.Made.Count);

        group.PrepareArt();
        // Preparing makes the one raster and leaves the group faded out.
        Assert.Equal((made + 1, 0f), (RasterCache.Counted.Made.Count, group.Alpha));
        group.Alpha = 1;
        Assert.Equal([Red, Blue], Pixels(points));
        // Showing the group makes no further raster, so the one prepared had the right size.
        Assert.Equal(made + 1, RasterCache.Counted.Made.Count);
    }

    [Fact]
    public void ArtThatACameraShowsIsMadeAheadAtTheSizeItWillBeShownAndNothingElse()
    {
        var (shown, aside) = (Sprite.FromSvg("flag ahead", FlagSvg), Sprite.FromSvg("flag aside", FlagSvg));
        var camera = Scenes.Add(new Camera { Size = 1.5f });
        Scenes.Add(new WorldSprite { Sprite = shown });
        // The camera sees 4 units across, from -2 to 2, so the sprite at 9 is out of view and must
        // add nothing to the count.
        Scenes.Add(new WorldSprite { Sprite = aside }.At(9, 0));
        var made = RasterCache.Counted.Made.Count;

        camera.PrepareArt();
        Assert.Equal(made + 1, RasterCache.Counted.Made.Count);
        Assert.Equal([Red, Blue], Pixels(new(200, 160), new(200, 140)));
        Assert.Equal(made + 1, RasterCache.Counted.Made.Count);
    }

    /// <summary>
    /// Takes one capture for all the points, so their colours belong to the same picture. Each call
    /// draws the scene again, which counts as a frame in the raster tests.
    /// </summary>
    private Color[] Pixels(params Vector2[] points)
    {
        using var picture = Host.Capture();
        return [.. points.Select(picture.PixelAt)];
    }
}
