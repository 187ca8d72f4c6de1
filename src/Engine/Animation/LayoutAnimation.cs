/*
 * Eases the properties that a block of code sets. While Record runs the block, the animator's
 * setters find Recording and hand their values to Add instead of writing them. The animation then
 * joins All, whose frame step calls Apply until the last change has had its time. Running
 * animations share that list, and through it Release takes a property from one when another, or a
 * direct write, claims it.
 */
using static Orvane.Engine.LayoutAnimator;

namespace Orvane.Engine;

/// <summary>The changes recorded in one block of a <see cref="LayoutAnimator"/>. A property follows the change that began last.</summary>
internal sealed class LayoutAnimation(LayoutAnimator owner, float duration, float delay, Action? onComplete)
    : TimedAnimation(owner.Node, onComplete)
{
    private List<Change> changes = [];

    public static LayoutAnimation? Recording { get; private set; }

    private static IEnumerable<LayoutAnimation> Running => All.OfType<LayoutAnimation>().Where(animation => animation.IsRunning);

    public static bool Involves(LayoutAnimator handle)
    {
        // Views poll this in every frame, so it must not allocate.
        foreach (var running in All)
        {
            if (running is LayoutAnimation { IsRunning: true } animation && (animation.Node == handle.Node || animation.Changes(handle)))
            {
                return true;
            }
        }

        return false;
    }

    public static float Target(LayoutAnimator handle, Property property) =>
        Running.Select(animation => animation.Recorded(handle, property)).LastOrDefault(value => value != null) ?? handle.Read(property);

    /// <summary>
    /// Changes that other animations make to this handle end alone; animations started on its node
    /// stop whole, with their changes to other handles.
    /// </summary>
    public static void Cancel(LayoutAnimator handle)
    {
        Release(handle, null);
        foreach (var animation in Running.Where(animation => animation.Node == handle.Node))
        {
            animation.Stop();
        }
    }

    /// <summary>Takes a property, or all of a handle's, out of the running animations, which still complete in their time.</summary>
    public static void Release(LayoutAnimator handle, Property? property, bool begunOnly = false)
    {
        foreach (var running in All)
        {
            if (running is LayoutAnimation animation)
            {
                foreach (var change in animation.changes)
                {
                    change.Done |= change.Handle == handle && (property ?? change.Property) == change.Property
                        && (!begunOnly || change.From != null);
                }
            }
        }
    }

    public LayoutAnimation Record(Action block)
    {
        var outer = Recording;
        Recording = this;
        try
        {
            block();
            // The sort puts sizes before the centres they move. It is stable, so of two changes to
            // one property the later stays last and wins.
            changes = [.. changes.OrderBy(change => change.Property)];
            All.Add(this);
            // The completion may run inside Step, and what it sets must apply at once, not be
            // recorded in this finished animation or in the outer one.
            Recording = null;
            if (duration + delay <= 0)
            {
                Step(0);
            }

            return this;
        }
        finally
        {
            Recording = outer;
        }
    }

    /// <summary>
    /// Only the changes that follow start later, but completion waits for the final sum: a block of
    /// 0.3 s with 0.2 s added midway ends at 0.5 s.
    /// </summary>
    public void Postpone(float seconds) => delay += seconds;

    public void Add(LayoutAnimator handle, Property property, float value) => changes.Add(new Change(handle, property, value, delay));

    public float? Recorded(LayoutAnimator handle, Property property) =>
        changes.FindLast(change => change.Handle == handle && change.Property == property && !change.Done)?.To;

    private protected override bool Apply()
    {
        // Starting values are read before anything is written, since a new width would shift a
        // centre read after it.
        foreach (var change in changes)
        {
            if (change is { Done: false, From: null } && Fraction(change.Start, duration) >= 0)
            {
                // Limited to begun changes, so that one still waiting out its delay keeps its
                // turn. This change is spared because its own From is still null.
                Release(change.Handle, change.Property, begunOnly: true);
                change.From = change.Handle.Read(change.Property);
            }
        }

        foreach (var change in changes)
        {
            if (change is { Done: false, From: { } from, Handle.IsDestroyed: false })
            {
                var t = Fraction(change.Start, duration);
                change.Done = t >= 1;
                change.Handle.Write(change.Property, Maths.Mix(from, change.To, Easing.Smooth(t)));
            }
        }

        return Fraction(delay, duration) >= 1;
    }

    private bool Changes(LayoutAnimator handle)
    {
        foreach (var change in changes)
        {
            if (change.Handle == handle && !change.Done)
            {
                return true;
            }
        }

        return false;
    }

    private sealed record Change(LayoutAnimator Handle, Property Property, float To, float Start)
    {
        public float? From { get; set; }

        public bool Done { get; set; }
    }
}
