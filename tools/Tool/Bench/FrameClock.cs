using System.Diagnostics;
using System.Runtime.InteropServices;
using Orvane.Engine;

namespace Orvane.Tool;

/// <summary>Times frames by the wall clock and, since a busy machine stretches that, by the main thread's processor time.</summary>
internal static class FrameClock
{
    private const int ThreadClock = 3;

    public static double Wall => Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    /// <summary>Only Linux is asked; elsewhere it is the wall clock.</summary>
    public static double Thread =>
        OperatingSystem.IsLinux() && clock_gettime(ThreadClock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : Wall;

    /// <summary>A display of our own on Linux, so that figures never depend on the desktop's graphics card.</summary>
    public static VirtualDisplay? Display() => OperatingSystem.IsLinux() ? new(1920, 1080) : null;

    /// <summary>A scene's frame as the game draws it on this display, and then through OpenGL whatever that is.</summary>
    public static List<Figure> InWindows(string name, double? target, Action<HeadlessHost> setUp, bool mayAllocate = true)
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
            var (wall, thread, bytes) = Median(host);
            figures.Add(new($"{name}: a frame, {drawing}", wall, "ms", target));
            if (!forced)
            {
                figures.Add(new("  of which the main thread worked", thread, "ms"));
                figures.Add(new("  allocated", bytes, "B", mayAllocate ? null : 0));
            }
        }

        return figures;
    }

    /// <summary>The medians of three seconds of frames, after three more for the compiler and the rasteriser.</summary>
    public static (double Wall, double Thread, double Bytes) Median(HeadlessHost host)
    {
        List<(double Wall, double Thread, double Bytes)> frames = [];
        for (var began = Wall; Wall - began < 6000 || frames.Count == 0;)
        {
            var (wall, thread, bytes) = (Wall, Thread, GC.GetAllocatedBytesForCurrentThread());
            host.Step();
            if (wall - began > 3000)
            {
                frames.Add((Wall - wall, Thread - thread, GC.GetAllocatedBytesForCurrentThread() - bytes));
            }
        }

        return (frames.Percentile(0.5, one => one.Wall), frames.Percentile(0.5, one => one.Thread),
            frames.Percentile(0.5, one => one.Bytes));
    }

    public static double Percentile<T>(this List<T> samples, double share, Func<T, double> value) =>
        samples.Select(value).Order().ElementAt((int)Math.Ceiling(share * (samples.Count - 1)));

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
