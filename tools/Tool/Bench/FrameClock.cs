using System.Diagnostics;
using System.Runtime.InteropServices;
using Orvane.Engine;
using SkiaSharp;

namespace Orvane.Tool;

/// <summary>Times frames by the wall clock and, since a busy machine stretches that, by the main thread's processor time.</summary>
internal static class FrameClock
{
    private const int ThreadClock = 3;
    private const int Replays = 60;
    private const double WarmUp = 3000, Measured = 3000;

    public static double Wall => Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    /// <summary>Only Linux is asked; elsewhere it is the wall clock.</summary>
    public static double Thread =>
        OperatingSystem.IsLinux() && clock_gettime(ThreadClock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : Wall;

    /// <summary>A display of our own on Linux, so that figures never depend on the desktop's graphics card.</summary>
    public static VirtualDisplay? Display() => OperatingSystem.IsLinux() ? new(1920, 1080) : null;

    /// <summary>
    /// A scene's frame as the game draws it on this display, and then through OpenGL whatever that is. <paramref name="steady"/> scenes
    /// must neither drop the rasters they make nor send more than a megabyte to the graphics card in a frame.
    /// </summary>
    /// <param name="round">The seconds of the scene's own time after which all that the frames show has been shown before.</param>
    public static List<Figure> InWindows(
        string name, double? target, Action<HeadlessHost> setUp, bool mayAllocate = true, double? slowest = null, bool steady = false,
        double? worked = null, float round = 0)
    {
        using var display = Display();
        List<Figure> figures = [];
        foreach (var forced in (bool[])[false, true])
        {
            using var host = Headless.Start();
            var drawing = host.ShowInWindow(new("Gildmoor") { AnyOpenGl = forced }) + (forced ? " forced" : "");
            setUp(host);
            host.Step();
            SpinWait.SpinUntil(() => !Resources.IsLoading);
            GpuUploads.Counting = forced;
            var frames = Watch(host, round);
            GpuUploads.Counting = false;
            figures.Add(new($"{name}: a frame, {drawing}", frames.Median(one => one.Wall), "ms", target));
            figures.Add(new("  99 of 100 frames within", frames.Percentile(0.99, one => one.Wall), "ms", forced ? null : slowest));
            if (forced)
            {
                figures.Add(new("  most sent to the graphics card in a frame", frames.Each.Max(one => one.Uploaded) / 1e6, "MB",
                    steady ? 1 : null));
                continue;
            }

            figures.Add(new("  of which the main thread worked", frames.Median(one => one.Thread), "ms", worked));
            figures.Add(new("  allocated", frames.Median(one => one.Bytes), "B", mayAllocate ? null : 0));
            figures.Add(new("  its drawing against Skia replaying the same draws", frames.Median(one => one.Drawing) / Replay(), "×"));
            figures.Add(new("  of the screen drawn again", frames.Median(one => one.Share) * 100, "%"));
            figures.Add(new($"  rasters made, {frames.Made.Bytes / 1e6:0} MB", frames.Made.Count, ""));
            figures.Add(new($"  rasters dropped, {frames.Dropped.Bytes / 1e6:0} MB", frames.Dropped.Count, "", steady ? 0 : null));
        }

        return figures;
    }

    /// <summary>The medians of three seconds of frames, after three more for the compiler and the rasteriser.</summary>
    public static (double Wall, double Thread, double Bytes) Median(HeadlessHost host)
    {
        var frames = Watch(host, 0);
        return (frames.Median(one => one.Wall), frames.Median(one => one.Thread), frames.Median(one => one.Bytes));
    }

    public static double Percentile<T>(this List<T> samples, double share, Func<T, double> value) =>
        samples.Select(value).Order().ElementAt((int)Math.Ceiling(share * (samples.Count - 1)));

    /// <summary>Three seconds of frames, after three more for the compiler and the rasteriser and at least one round of the scene.</summary>
    private static Frames Watch(HeadlessHost host, float round)
    {
        List<Frame> frames = [];
        var (made, dropped) = (default(RasterCache.Churn), default(RasterCache.Churn));
        var (began, warm, turned) = (Wall, double.MaxValue, Time.Now + round);
        while (Wall - warm < Measured || frames.Count == 0)
        {
            var (wall, thread, bytes) = (Wall, Thread, GC.GetAllocatedBytesForCurrentThread());
            if (warm == double.MaxValue && wall - began > WarmUp && Time.Now >= turned)
            {
                (warm, (made, dropped)) = (wall, RasterCache.Counted);
            }

            GpuUploads.Take();
            host.Step();
            if (wall >= warm)
            {
                frames.Add(new(Wall - wall, Thread - thread, GC.GetAllocatedBytesForCurrentThread() - bytes,
                    Renderer.LastDrawTime.TotalMilliseconds, Renderer.LastShareDrawn, GpuUploads.Take()));
            }
        }

        return new(frames, RasterCache.Counted.Made - made, RasterCache.Counted.Dropped - dropped);
    }

    /// <summary>The median time that Skia alone takes to draw the last frame again from a recording of its draws, in memory.</summary>
    private static double Replay()
    {
        var (width, height) = ((int)Screen.Width, (int)Screen.Height);
        using var recorder = new SKPictureRecorder();
        Renderer.Draw(recorder.BeginRecording(SKRect.Create(width, height)));
        using var picture = recorder.EndRecording();
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        List<double> times = [];
        for (var i = 0; i < Replays; i++)
        {
            var began = Wall;
            surface.Canvas.DrawPicture(picture);
            surface.Flush();
            times.Add(Wall - began);
        }

        return times.Percentile(0.5, time => time);
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    private readonly record struct Frame(double Wall, double Thread, double Bytes, double Drawing, double Share, long Uploaded);

    private sealed record Frames(List<Frame> Each, RasterCache.Churn Made, RasterCache.Churn Dropped)
    {
        public double Median(Func<Frame, double> value) => Percentile(0.5, value);

        public double Percentile(double share, Func<Frame, double> value) => Each.Percentile(share, value);
    }
}
