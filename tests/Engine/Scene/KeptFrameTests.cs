/*
 * Checks drawing into a RenderTexture that keeps its pixels between frames, with a KeptFrame
 * passed along to each DrawScreen. The theory builds a Busy screen, applies one entry of Changing
 * per step, lets the host run a frame, draws the kept target, and compares it pixel by pixel with
 * a fresh capture of the same frame. PixelsDrawn shows how much was really drawn, so that drawing
 * all each time cannot pass for success. InBands sets static fields of Renderer for the length of
 * a test and puts them back. The two facts cover a changed background and the release of destroyed
 * graphics.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Orvane.Engine.Tests;

/// <summary>A target that keeps its pixels is drawn again only where the frame changed, and must then look as if drawn whole.</summary>
public sealed class KeptFrameTests : StageTest
{
    /// <summary>
    /// Steps run from 0 to 7, and the factors in Changing are used within that range: the fading
    /// group, for one, ends at 1 - 0.11 * 7 = 0.23 and so is still visible in the last frame.
    /// </summary>
    private const int Frames = 8;

    private const string PictureArt = """
        <svg viewBox="0 0 60 40"><rect width="60" height="40" fill="#3a7"/><circle cx="30" cy="20" r="17" fill="#c41" opacity="0.7"/>
        <path d="M0 0h25v9z" fill="#28f"/><path d="M0 40L60 0v40z" fill="#e93" opacity="0.5"/></svg>
        """;

    private static readonly Sprite Picture = Sprite.FromSvg("kept picture", PictureArt);

    private static readonly Sprite Mark = Sprite.FromSvg("kept mark", """
        <svg viewBox="0 0 20 20"><circle cx="10" cy="10" r="9" fill="#fff" opacity="0.8"/><path d="M3 3h14v4z" fill="#015"/></svg>
        """);

    /// <summary>
    /// The box with data-parent hangs on the arm, so turning the arm moves it. The name "wave" in
    /// the metadata is the one that Busy passes to Play, and the two must stay the same.
    /// </summary>
    private const string FigureArt = """
        <svg viewBox="-100 -200 200 200">
          <g id="arm" data-at="0 -100"/>
          <rect data-parent="arm" x="60" y="-130" width="50" height="30" fill="#f0c"/>
          <rect x="-40" y="-180" width="80" height="160" fill="#248"/>
          <metadata>
            wave 2
              arm rotate linear 0 -120
          </metadata>
        </svg>
        """;

    /// <summary>
    /// Worked out when read, because Changing is initialised further down: a static initialiser
    /// here would run first and find it null. The keys are more than titles, since the theory
    /// searches them for "waves", "too large" and "draws all" to decide what to switch on and what
    /// to demand.
    /// </summary>
    public static TheoryData<string> Changes => [.. Changing.Keys];

    // Each changes a small part of a busy screen in every frame.
    private static readonly Dictionary<string, Action<Busy, int>> Changing = new()
    {
        ["A picture glides over stretched, clipped and turned ones"] = (busy, frame) =>
            busy.Glider.Node.Position = new(40 + 9.3f * frame, 30 + 4.7f * frame),
        ["A box comes and goes, last in the order"] = (busy, frame) => busy.Blinker.Node.Active = frame % 2 == 0,
        ["A clip's edge moves in over what it holds"] = (busy, frame) => busy.Cut.Inset = new(2.6f * frame, 0, 0, 1.3f * frame),
        ["Two boxes that overlap trade places in the order as one moves"] = (busy, frame) =>
        {
            (frame % 2 == 0 ? busy.Under : busy.Over).Node.MoveToLast();
            // Adds to the position where most entries set it from the frame number, so the result
            // depends on the steps before. Over starts at x 330 and has moved 8 * 6.5 = 52 by the
            // last step, to 382, which still overlaps Under, whose 40 pixels begin at 345.
            busy.Over.Node.Position += new Vector2(6.5f, 0);
        },
        ["A label's text changes"] = (busy, frame) => busy.Counter.Text = $"{frame * 7919 % 1000} left",
        ["What a soft clip holds scrolls"] = (busy, frame) => busy.Scrolled.Position = new(0, -1.7f * frame),
        ["A soft clip as tall as the screen, which the bands must be cut beside, scrolls what it holds"] = (busy, frame) =>
        {
            // The same values in each frame, so after step 0 only the scrolling differs. The clip
            // then reaches from y 10 to 290 on a screen 300 high.
            busy.Soft.Size(110, 280).Anchor(Align.BottomLeft, 20, 10);
            busy.Scrolled.Position = new(0, -4.3f * frame);
        },
        ["What a rounded clip holds slides out of it"] = (busy, frame) => busy.Rounded.Position = new(-3.1f * frame, 0),
        ["A group fades"] = (busy, frame) => busy.Fading.Alpha = 1 - (0.11f * frame),
        ["A turned outline turns"] = (busy, frame) => busy.Turning.Node.Rotation = 17 + (5 * frame),
        ["A figure in the world waves"] = (_, _) => { },
        ["A sprite walks through the world and out of the camera's view"] = (busy, frame) =>
            busy.Walker.Node.Position = new(1.2f + 0.31f * frame, -0.4f),
        ["A raster that a picture across the bands shows is made while the frame is drawn"] = (busy, frame) =>
            busy.Grown.Node.Size = new(150 + 9.7f * frame, 110 + 6.1f * frame),
        ["Letters too large to be laid as masks lie across the bands"] = (_, _) => { },
        ["The camera pans, which draws all"] = (busy, frame) => busy.Camera.Node.Position = new(0.093f * frame, -0.051f * frame),
        ["The camera zooms, which draws all"] = (busy, frame) => busy.Camera.Size = 2 + 0.137f * frame,
    };

    /// <summary>
    /// Every frame is drawn in bands on several threads, as where there is much to draw, and cut between them at rows that lie across
    /// pictures, boxes, text and clips; it must come out as the frame drawn whole on one thread.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryFrameDrawnInPartsLooksAsIfDrawnWhole(string change)
    {
        // Has to be in force before the first DrawScreen, and is undone when the test ends, also
        // when an assertion fails.
        using var bands = new InBands(4);
        var busy = new Busy(Canvas);
        // Busy starts the wave in a loop, so in the other cases the figure is stopped; otherwise
        // it would add changes of its own to each frame.
        busy.Figure.Playing = change.Contains("waves");
        // The label is 190 by 300 pixels and would lie over much of the screen, so it is shown in
        // its own case alone.
        busy.Large.Node.Active = change.Contains("too large");
        using var kept = new RenderTexture((int)Host.ScreenSize.X, (int)Host.ScreenSize.Y);
        // Lives as long as the kept texture and goes with it into each draw: it carries over from
        // one frame to the next what tells DrawScreen which parts changed.
        var frame = new KeptFrame();
        var whole = Host.ScreenSize.X * Host.ScreenSize.Y;
        for (var step = 0; step < Frames; step++)
        {
            // The change comes before the step, so that layout and animation have settled when the
            // frame is drawn. Nothing may change between DrawScreen and Capture, or the two
            // pictures would show different moments.
            Changing[change](busy, step);
            Host.Step();
            kept.DrawScreen(frame);
            using var drawnWhole = Host.Capture();
            // Step 0 has no earlier pixels to build on, and a camera that moves or zooms shifts
            // the whole world, so neither is held to the limit. The rest must stay under a third
            // of 400 * 300 = 120,000 pixels, which is 40,000.
            Assert.True(step == 0 || change.Contains("draws all") || frame.PixelsDrawn < whole / 3, $"Frame {step} drew {frame.PixelsDrawn} pixels.");
            // Null means that the pictures are equal; otherwise the failure shows the place of the
            // first pixel that differs.
            Assert.Null(FirstDifference(kept, drawnWhole));
        }
    }

    [Fact]
    public void AFrameWhoseBackgroundChangesIsDrawnWhole()
    {
        var camera = Scenes.Add(new Camera());
        using var kept = new RenderTexture((int)Host.ScreenSize.X, (int)Host.ScreenSize.Y);
        var frame = new KeptFrame();
        kept.DrawScreen(frame);
        // Nothing changed since the draw before, so this one must draw no pixel at all. That makes
        // the full count after the new background a result of the background alone.
        kept.DrawScreen(frame);
        Assert.Equal(0, frame.PixelsDrawn);

        camera.Background = Color.White;
        kept.DrawScreen(frame);
        Assert.Equal(Host.ScreenSize.X * Host.ScreenSize.Y, frame.PixelsDrawn);
        Assert.Equal(Color.White, kept.PixelAt(new(10)));
    }

    [Fact]
    public void AGraphicThatIsGoneIsNotHeldOnTo()
    {
        Scenes.Add(new Camera());
        using var kept = new RenderTexture((int)Host.ScreenSize.X, (int)Host.ScreenSize.Y);
        var frame = new KeptFrame();
        // Tuple items are evaluated from left to right, so the first box is on the canvas before
        // Remove adds its own. Without it, MoveToFirst would have no other box to pass.
        var (first, gone) = (Put(new Box(), 10, 10, 20, 20), Remove());
        // Gives the frame several draws without the destroyed box, in which it can let go of what
        // it noted about it, before the collection.
        for (var step = 0; step < 3; step++)
        {
            Host.Step();
            kept.DrawScreen(frame);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive);
        Assert.True(first.Node.IsActiveInScene);

        // Drawn once, then moved behind another, which makes the frame look it up, and destroyed in the frame after.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference Remove()
        {
            var box = Put(new Box(), 50, 50, 20, 20);
            kept.DrawScreen(frame);
            box.Node.MoveToFirst();
            kept.DrawScreen(frame);
            box.Node.DestroyNow();
            // Only a weak reference leaves the method. As it is not inlined, the local that held
            // the box is gone with its stack frame, and the collection in the test cannot be held
            // up by it.
            return new(box);
        }
    }

    /// <summary>Draws every frame that keeps its pixels in so many bands, however little it draws, until disposed of.</summary>
    internal sealed class InBands : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so this holds the values from
        /// before the change.
        /// </summary>
        private readonly (int Bands, long From) was = (Renderer.Bands, Renderer.BandsFrom);

        public InBands(int bands) => (Renderer.Bands, Renderer.BandsFrom) = (bands, 0);

        /// <summary>
        /// Writes back the values found at construction, so where two of these overlap, the later
        /// one must be disposed of first.
        /// </summary>
        public void Dispose() => (Renderer.Bands, Renderer.BandsFrom) = was;
    }

    /// <summary>Where two pictures first differ, if anywhere.</summary>
    private static Vector2? FirstDifference(RenderTexture one, RenderTexture other)
    {
        using var first = one.Snapshot();
        using var second = other.Snapshot();
        // The span points into the snapshot's own memory, so both snapshots must stay undisposed
        // until the comparison is done.
        var pixels = first.PeekPixels().GetPixelSpan();
        // The prefix is counted in bytes, four to a pixel, and the division rounds down to the
        // pixel that holds the first unequal byte. At a width of 400, byte 4826 is in pixel 1206,
        // which is column 6 of row 3.
        var at = pixels.CommonPrefixLength(second.PeekPixels().GetPixelSpan()) / 4;
        // Equal pictures share a prefix as long as the whole span, so the index then equals the
        // number of pixels and there is no place to return.
        return at < pixels.Length / 4 ? new(at % first.Width, at / first.Width) : null;
    }

    /// <summary>A world and an interface with something of each kind that the renderer draws in its own way.</summary>
    private sealed class Busy
    {
        public Busy(Node canvas)
        {
            Camera = Scenes.Add(new Camera { Size = 2, Background = Color.Rgb(0x406080) });
            Scenes.Add(new WorldSprite { Sprite = Picture, DrawSize = new(2.3f, 1.5f) }).At(-0.9f, 0.3f).Rotated(23);
            Walker = Scenes.Add(new WorldSprite { Sprite = Mark, DrawSize = new(0.7f, 0.7f) });
            Figure = Scenes.Add(new Rig { Data = RigData.Parse("kept figure", FigureArt) }).At(0.8f, -1.2f);
            Figure.Play("wave", loop: true);

            var turned = new Node().With(new Image { Sprite = Picture }.Size(90, 60)).At(300, 200);
            turned.Rotation = -31;
            Cut = new Clip();
            var clipped = new Node().Having(Cut).Size(130, 90).With(new Image { Sprite = Picture }.Size(230, 150).At(-40, 10));
            var soft = Soft = new Node().Having(new Clip { Softness = new(12, 8) }).Size(110, 100);
            // The contents hang on a node of their own below the clip, so that moving this node
            // scrolls them while the clip stays where it is. The rounded clip is built in the same
            // way.
            Scrolled = soft.AddChild(new Node().With(
                new Box { Color = Color.Rgb(0xD9A441), Radius = 6 }.Size(90, 30).At(0, 30),
                new Label { Text = "Soft edges", FontSize = 16 }.Size(100, 24).At(0, -10),
                new Image { Sprite = Mark }.Size(30, 30).At(20, -40)));
            var rounded = new Node().Having(new Clip { Radius = 14 }).Size(100, 70);
            Rounded = rounded.AddChild(new Node().With(new Image { Sprite = Picture }.Size(150, 100)));
            Fading = new CanvasGroup();
            Under = new Box { Color = Color.Rgb(0xE04040), Radius = 5, OutlineWidth = 2 };
            Over = new Box { Color = Color.Rgb(0x4040E0) };
            Glider = new Image { Sprite = Mark, Color = new Color(1, 0.9f, 0.6f, 0.9f) };
            Blinker = new Box { Color = Color.Rgb(0x80FF80).WithAlpha(0.6f), Shadow = 6 };
            Grown = new Image { Sprite = Sprite.FromSvg("kept grown", PictureArt) };
            Counter = new Label { Text = "0 left", FontSize = 22, OutlineWidth = 2, Outline = Color.Rgb(0x202020) };
            Large = new Label { Text = "g", FontSize = 270, Color = Color.Rgb(0xF0E0C0) };
            Turning = new Box { Filled = false, OutlineWidth = 3, Radius = 8, Outline = Color.Rgb(0xFFFF00) };
            // The order of the arguments is the order of the siblings, which MoveToLast later
            // changes. The custom graphic has to stay directly before Grown, as it asks for
            // Grown's raster ahead of the picture itself.
            canvas.With(
                new Image { Sprite = Picture }.Size(170.4f, 122.8f).Anchor(Align.BottomLeft, 13.3f, 20.6f),
                turned,
                clipped.Anchor(Align.BottomLeft, 150, 20),
                soft.Anchor(Align.BottomLeft, 20, 170),
                rounded.Anchor(Align.BottomLeft, 270, 40),
                new Node().Having(Fading).Size(80, 50).Anchor(Align.BottomLeft, 160, 200).With(
                    new Box { Color = Color.Rgb(0x3050F0), Gloss = 0.3f, Lip = 4 }.Fill(),
                    new Label { Text = "Fades", FontSize = 18 }.Fill()),
                Over.Size(40, 40).Anchor(Align.BottomLeft, 330, 230),
                Under.Size(40, 40).Anchor(Align.BottomLeft, 345, 245),
                Glider.Size(24.6f, 24.6f).Anchor(Align.BottomLeft),
                Counter.Size(120, 30).Anchor(Align.BottomLeft, 250, 140),
                Turning.Size(40, 24).Anchor(Align.BottomLeft, 60, 250),
                Blinker.Size(30, 20).Anchor(Align.BottomLeft, 100, 150),
                Large.Size(190, 300).Anchor(Align.BottomLeft, 205.3f, 0.6f),

                // Asks for the raster of the picture drawn next at the size it is drawn, so that it is made in the frame's drawing.
                new CustomGraphic((painter, _) => Grown.Sprite!.GetImage(painter.PixelScale * Grown.Node.Width / Grown.Sprite.Size.X)),
                Grown.Size(150, 110).Anchor(Align.BottomLeft, 215, 60).Do(image => image.Alpha = 0.6f));
        }

        /// <summary>
        /// These are the handles by which Changing and the theory reach into the tree. What has
        /// none, such as the turned picture, stays still and is there to be drawn across.
        /// </summary>
        public Camera Camera { get; }
        public Image Grown { get; }

        public WorldSprite Walker { get; }
        public Rig Figure { get; }
        public Clip Cut { get; }
        public Node Soft { get; }
        public Node Scrolled { get; }
        public Node Rounded { get; }
        public CanvasGroup Fading { get; }
        /// <summary>
        /// Starts after Over among the canvas's children; from then on the order is whatever the
        /// last MoveToLast made it.
        /// </summary>
        public Box Under { get; }
        public Box Over { get; }
        public Image Glider { get; }
        public Box Blinker { get; }
        public Label Counter { get; }
        public Label Large { get; }
        public Box Turning { get; }
    }
}
