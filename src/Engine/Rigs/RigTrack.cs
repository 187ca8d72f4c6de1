namespace Orvane.Engine;

/// <summary>One playing of a rig's animation.</summary>
public sealed class RigTrack(RigAnimation animation, bool loop)
{
    /// <summary>Raised at the end of the animation, and of every round of a loop.</summary>
    public event Action<RigTrack>? Completed;

    public RigAnimation Animation => animation;

    public float Duration => animation.Duration;

    public bool Loop { get; set; } = loop;

    /// <summary>Seconds into the animation.</summary>
    public float Time { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>True when an end was passed.</summary>
    internal bool Advance(float seconds)
    {
        var before = Loop ? Time % Duration : Time;
        var after = before + (seconds * TimeScale);
        Time = Loop ? after % Duration : Math.Min(after, Duration);
        var completed = before < Duration && after >= Duration;
        if (completed)
        {
            Completed?.Invoke(this);
        }

        return completed;
    }
}
