namespace Orvane.Engine.Tests;

/// <summary>A test with a headless host and a screen canvas whose units are pixels.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest() => Canvas = Scenes.Add(new Canvas { ReferenceResolution = Host.ScreenSize }).Node;

    protected HeadlessHost Host { get; } = new(width: 400, height: 300);
    protected Node Canvas { get; }
    protected List<string> Events { get; } = [];

    // Art that a test asked for in the background lands in the process's one raster cache, whose counts the next test reads.
    public void Dispose()
    {
        SpinWait.SpinUntil(() => !RasterCache.IsBusy, TimeSpan.FromMinutes(1));
        Host.Dispose();
    }

    /// <summary>Puts the item on the canvas with its lower left corner at a point.</summary>
    protected T Put<T>(T item, float x, float y, float width, float height) where T : SceneObject =>
        Canvas.AddChild(item.Size(width, height).Anchor(Align.BottomLeft, x, y));

    protected void Expect(params string[] events)
    {
        Assert.Equal(events, Events);
        Events.Clear();
    }
}
