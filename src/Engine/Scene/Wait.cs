namespace Orvane.Engine;

/// <summary>What a routine yields. It may also yield null (the next frame), other steps, a <see cref="Routine"/> or a task.</summary>
public sealed class Wait
{
    private Wait()
    {
    }

    public static Wait NextFrame { get; } = new();

    /// <summary>After this frame's layout and drawing; asked for from there, the next frame's.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal float Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Until the condition holds, and one frame at least.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>While the condition holds, and one frame at least.</summary>
    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
