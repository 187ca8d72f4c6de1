namespace Orvane.Engine;

/// <summary>
/// Something that plays out over time on a node. It runs on while the node is hidden, so that its completion always comes,
/// and is dropped when the node is destroyed.
/// </summary>
public abstract class TimedAnimation
{
    // Frame times that add up to a duration may miss it by a rounding error.
    private const float Slack = 1e-5f;

    private readonly Action? onComplete;
    private bool ended;

    static TimedAnimation()
    {
        App.Animating += StepAll;
        App.OnStop(All.Clear);
    }

    private protected TimedAnimation(Node node, Action? onComplete) => (Node, this.onComplete) = (node, onComplete);

    public Node Node { get; }

    public bool IsRunning => !ended && !Node.IsDestroyed;

    /// <summary>For a routine to yield: until the animation has completed or been stopped.</summary>
    public Wait End => Wait.While(() => IsRunning);

    private protected static List<TimedAnimation> All { get; } = [];

    private protected float Elapsed { get; private set; }

    /// <summary>Leaves everything where it is. The completion does not run.</summary>
    public void Stop() => ended = true;

    /// <summary>The elapsed fraction of a stretch of time; negative before it begins.</summary>
    private protected float Fraction(float start, float duration) =>
        Elapsed + Slack >= start + duration ? 1 : Elapsed + Slack < start ? -1 : Math.Max(0, (Elapsed - start) / duration);

    /// <summary>Writes the present values; true once they are the last.</summary>
    private protected abstract bool Apply();

    private protected void Step(float seconds)
    {
        Elapsed += seconds;
        try
        {
            if (Apply() && IsRunning)
            {
                ended = true;
                onComplete?.Invoke();
            }
        }
        catch (Exception exception)
        {
            ended = true;
            Log.Exception(exception);
        }
    }

    private static void StepAll()
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i].IsRunning)
            {
                All[i].Step(Time.Delta);
            }
        }

        All.RemoveAll(static animation => !animation.IsRunning);
    }
}
