/*
 * Measures the engine on a made-up grid of icons and labels, without any game screen. Measure
 * first times updates in a headless host and then passes BuildScene to FrameClock.InWindows, which
 * builds the scene anew in each of its own hosts.
 */
using System.Numerics;
using Orvane.Engine;

namespace Orvane.Tool;

/// <summary>The engine alone, at 1920×1080: 2,000 nodes with 150 sprites and 200 texts.</summary>
internal sealed class EngineFramesSuite : IBenchSuite
{
    public string Name => "frames";

    public IEnumerable<Figure> Measure()
    {
        // The block disposes this host before InWindows starts others.
        using (var host = Headless.Start())
        {
            BuildScene();
            host.MoveMouse(new Vector2(900, 500));
            var (milliseconds, _, bytes) = FrameClock.Median(host);
            yield return new("Engine scene: update without drawing", milliseconds, "ms", 0.3);
            yield return new("Engine scene: allocated in an idle update", bytes, "B", 0);
        }

        foreach (var figure in FrameClock.InWindows("Engine scene", target: 12, _ => BuildScene(), mayAllocate: false))
        {
            yield return figure;
        }
    }

    private static void BuildScene()
    {
        var atlas = Resources.Atlas("Atlases/UI")!;
        // Sorted so that each cell gets the same icon in every run.
        string[] icons = [.. atlas.Names.Where(name => name.StartsWith("ic_")).Order()];
        Scenes.Add(new Camera { Background = Color.Rgb(0x88B35E) });
        // Each cell is ten nodes: the column, an image or plain node, the label, and a node with
        // six children. 200 cells make 2,000.
        Scenes.Add(new Canvas().With(new GridLayout { Columns = 16, Spacing = 12 }.Fill().With(Enumerable.Range(0, 200).Select(i =>
            new ColumnLayout().With(
                i < 150 ? new Image { Sprite = atlas.Get(icons[i % icons.Length]) }.Size(44) : new Node(),
                new Label { Text = $"Village {i}" },
                new Node().With(Enumerable.Range(0, 6).Select(_ => new Node())))))));
    }
}
