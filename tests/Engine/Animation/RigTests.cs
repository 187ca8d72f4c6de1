/*
 * Parses a small figure with one moving arm and checks where its bones and parts end up, in the
 * world and in an interface, what its drawing costs in cache, how tracks count their rounds and
 * which faults the parser refuses. The rig and its data are made anew for each test, and the
 * host's frames last 0.1 seconds.
 */
using System.Numerics;

namespace Orvane.Engine.Tests;

public sealed class RigTests : IDisposable
{
    /// <summary>
    /// The tip stands before the arm it hangs on, so parents must be found whatever the order.
    /// Positions are absolute: at rest the tip at 100 -100 is (1, 1) in the world, 100 units to one
    /// and y turned upwards.
    /// </summary>
    private const string Figure = """
        <svg viewBox="-100 -200 200 200">
          <defs><rect id="hand" x="80" y="-120" width="40" height="40"/></defs>
          <g id="tip" data-at="100 -100" data-parent="arm"/>
          <g id="arm" data-at="0 -100"/>
          <use data-parent="arm" data-skin="Red" href="#hand" fill="#f00"/>
          <use data-parent="arm" data-skin="Blue Navy" href="#hand" fill="#00f"/>
          <metadata>
            idle 1
            raise 0.4
              arm rotate linear 0 -90
          </metadata>
        </svg>
        """;

    private readonly HeadlessHost host = new(width: 400, height: 600) { FrameTime = 0.1f };
    private readonly Rig rig = new() { Data = RigData.Parse("figure", Figure) };

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, null, 0xFF0000u, 200, 500)]
    [InlineData(true, "Navy", 0x0000FFu, 200, 350)]
    public void APosedPartIsDrawnWhereItsBoneIs(bool inInterface, string? skin, uint color, float x, float y)
    {
        var camera = Scenes.Add(new Camera { Size = 3 });
        Scenes.Add<Component>(inInterface ? new Canvas { ReferenceResolution = new(400, 600) }.With(rig.Size(100, 300)) : rig);
        rig.Skin = skin;
        rig.Play("raise");
        host.Run(1);

        var tip = rig.BonePosition("tip")!.Value;
        // Raised, the tip is at 0 -200. The camera shows 100 pixels a unit, so it lies 200 above
        // the middle, at 500; the box of 100 by 300 scales the figure by 0.5 and centres it,
        // giving 350.
        Assert.Equal(0, Vector2.Distance(new(x, y), inInterface ? tip : camera.WorldToScreen(tip)), 0.01);
        using var picture = host.Capture();
        // The hand reaches 20 pixels from the tip, or 10 at half scale, so 8 is inside and 25
        // outside in both cases.
        Assert.Equal((Color.Rgb(color), Color.Black), (picture.PixelAt(new(x, y + 8)), picture.PixelAt(new(x, y - 25))));
    }

    [Fact]
    public void APartCostsOnlyThePixelsItCovers()
    {
        Scenes.Add(new Camera { Size = 3 }.With(rig));
        var before = RasterCache.Bytes;
        host.Capture().Dispose();

        // The hand takes 40 * 40 * 4 = 6400 bytes; drawing both skins or the whole view box would
        // exceed the upper bound.
        Assert.InRange(RasterCache.Bytes - before, 40 * 40 * 4, 50 * 50 * 4);
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 1, 3)]
    [InlineData(true, 0, 0)]
    public void ATrackCompletesOncePerRound(bool loop, float timeScale, int rounds)
    {
        var completed = 0;
        Scenes.Add(rig).TimeScale = timeScale;
        rig.Play(1, loop)!.Completed += _ => completed++;
        // In 1.3 seconds a track of 0.4 gets round three times.
        host.Step(13);
        rig.Initialize();

        Assert.Equal((rounds, null, new Vector2(1, 1)), (completed, rig.Track, rig.BonePosition("tip")));
    }

    /// <summary>
    /// The faults are an unknown bone, an unknown channel and two bones that are each other's
    /// parent.
    /// </summary>
    [Theory]
    [InlineData("arm rotate", "leg rotate")]
    [InlineData("arm rotate", "arm spin")]
    [InlineData("id=\"arm\"", "id=\"arm\" data-parent=\"tip\"")]
    public void AFaultyRigIsRefused(string good, string bad) =>
        Assert.Throws<FormatException>(() => RigData.Parse("figure", Figure.Replace(good, bad)));
}
