namespace Orvane.Engine;

/// <summary>The frame clock, in seconds.</summary>
public static class Time
{
    // After a stall, animations go on from where they were instead of jumping to their ends.
    private const float LongestFrame = 1 / 3f;
    private static double now;
    private static double realNow;

    public static float Delta { get; private set; }
    public static float Now => (float)now;

    /// <summary>The frame time regardless of <see cref="Scale"/>.</summary>
    public static float RealDelta { get; private set; }
    public static float RealNow => (float)realNow;
    public static float Scale { get; set; } = 1;
    public static int Frame { get; private set; }

    /// <summary>When above 0, every frame counts as one of this rate however long it took.</summary>
    public static int CaptureRate { get; set; }

    internal static void Advance(float seconds)
    {
        RealDelta = CaptureRate > 0 ? 1f / CaptureRate : MathF.Min(seconds, LongestFrame);
        Delta = RealDelta * Scale;
        now += Delta;
        realNow += RealDelta;
        Frame++;
    }

    internal static void Reset() => (now, realNow, Delta, RealDelta, Scale, Frame, CaptureRate) = (0, 0, 0, 0, 1, 0, 0);
}
