using System.Diagnostics;
using System.Numerics;
using Orvane.Engine;

namespace Orvane.Tool;

/// <summary>The engine alone, at 1920×1080: 2,000 nodes with 150 sprites and 200 texts.</summary>
internal sealed class EngineFramesSuite : IBenchSuite
{
    public string Name => "frames";

    public IEnumerable<Figure> Measure()
    {
        using (var host = Headless.Start())
        {
            BuildScene();
            host.MoveMouse(new Vector2(900, 500));
            var (milliseconds, bytes) = Time(() => host.Step());
            yield return new("Engine scene: update without drawing", milliseconds, "ms", 0.3);
            yield return new("Engine scene: allocated in an idle update", bytes, "B", 0);
        }

        var drawn = InWindows((host, software) =>
        {
            BuildScene();
            var (milliseconds, bytes) = Time(host.RunFrame);
            return
            [
                new($"Engine scene: a frame drawn with {host.Drawing}", milliseconds, "ms", software ? null : 12),
                new($"Engine scene: allocated in an idle frame with {host.Drawing}", bytes, "B", 0),
            ];
        });
        foreach (var figure in drawn)
        {
            yield return figure;
        }
    }

    /// <summary>Measures in an uncapped window, first with OpenGL and then with the CPU renderer.</summary>
    public static List<Figure> InWindows(Func<DesktopHost, bool, Figure[]> measure)
    {
        Resources.Source = Headless.Content;
        var needsDisplay = OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        using var display = needsDisplay ? new VirtualDisplay(1920, 1080) : null;
        var folder = Directory.CreateTempSubdirectory("gildmoor-bench-");
        List<Figure> figures = [];
        foreach (var software in (bool[])[false, true])
        {
            using var host = new DesktopHost(new("Gildmoor") { Size = (1920, 1080), Software = software, DataFolder = folder.FullName });
            (App.VerticalSync, App.TargetFrameRate) = (false, 0);
            figures.AddRange(measure(host, software));
        }

        folder.Delete(recursive: true);
        return figures;
    }

    /// <summary>The medians of two seconds of frames, after two more for the compiler and the rasteriser.</summary>
    public static (double Milliseconds, double Bytes) Time(Action frame)
    {
        List<(double Milliseconds, double Bytes)> frames = [];
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < 4 || frames.Count == 0;)
        {
            var (start, allocated) = (clock.Elapsed, GC.GetAllocatedBytesForCurrentThread());
            frame();
            if (start.TotalSeconds > 2)
            {
                frames.Add(((clock.Elapsed - start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated));
            }
        }

        double Median(IEnumerable<double> values) => values.Order().ElementAt(frames.Count / 2);
        return (Median(frames.Select(sample => sample.Milliseconds)), Median(frames.Select(sample => sample.Bytes)));
    }

    private static void BuildScene()
    {
        var atlas = Resources.Atlas("Atlases/UI")!;
        string[] icons = [.. atlas.Names.Where(name => name.StartsWith("ic_")).Order()];
        Scenes.Add(new Camera { Background = Color.Rgb(0x88B35E) });
        Scenes.Add(new Canvas().With(new GridLayout { Columns = 16, Spacing = 12 }.Fill().With(Enumerable.Range(0, 200).Select(i =>
            new ColumnLayout().With(
                i < 150 ? new Image { Sprite = atlas.Get(icons[i % icons.Length]) }.Size(44) : new Node(),
                new Label { Text = $"Village {i}" },
                new Node().With(Enumerable.Range(0, 6).Select(_ => new Node())))))));
    }
}
