/*
 * Runs iterators in steps spread over frames, each tied to a component whose node must stay
 * active. Start runs the first step at once; from then on ResumeAll polls the shared list and
 * resumes what is due. Advance drives the iterator until it yields something to wait for, which
 * Await records.
 */
using System.Collections;

namespace Orvane.Engine;

/// <summary>A running sequence of steps, started with <see cref="Component.StartRoutine"/>. Yield it to wait for its end.</summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];
    /// <summary>
    /// Counts calls of ResumeAll, so that a routine that yielded during the current call is not
    /// resumed again by it.
    /// </summary>
    private static int pass;

    private readonly Stack<IEnumerator> stack = [];
    private readonly Component owner;
    /// <summary>
    /// The node's count when the routine started; once it differs, IsRunning is false even if the
    /// node is active again.
    /// </summary>
    private readonly int deactivations;
    private object? awaited;
    private float remaining;
    private int yieldedInFrame;
    private int yieldedInPass;
    private bool ended;
    private Action? finished;

    private Routine(Component owner) => (this.owner, deactivations) = (owner, owner.Node.Deactivations);

    /// <summary>False once the routine has finished, failed or been stopped, or its node was deactivated.</summary>
    public bool IsRunning => !ended && !owner.IsDestroyed && owner.Node.IsActiveInScene && owner.Node.Deactivations == deactivations;

    public void Stop() => ended = true;

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner);
        if (!routine.IsRunning)
        {
            routine.Stop();
            Log.Warning($"A routine of {owner.GetType().Name} was not started: {owner.Node.Path} is inactive.");
            return routine;
        }

        routine.stack.Push(steps);
        // Listed before the first step, so that a StopAll called from that step reaches it.
        Running.Add(routine);
        routine.Try(static self => self.Advance());
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var routine in Running)
        {
            routine.ended |= routine.owner == owner;
        }
    }

    internal static void ResumeAll(bool endOfFrame)
    {
        pass++;
        // By index, since a step may start routines, which adds to this list and would break a
        // foreach.
        for (var i = 0; i < Running.Count; i++)
        {
            var routine = Running[i];
            if (routine.IsRunning && routine.yieldedInPass != pass && routine.awaited == Wait.EndOfFrame == endOfFrame)
            {
                routine.Try(static self => self.ResumeIfDue());
            }
        }

        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void Reset() => Running.Clear();

    private void Try(Action<Routine> step)
    {
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            // The finished callbacks do not run here; a routine waiting for this one sees
            // IsRunning turn false when next polled.
            ended = true;
            Log.Exception(exception);
        }
    }

    private void ResumeIfDue()
    {
        // An end-of-frame wait can be due in the frame of its yield, the others only in a
        // different one. With Seconds(0.1f) and a delta of 0.05, remaining falls to 0.05, then to
        // about 0, which is due; the tolerance absorbs rounding.
        var due = awaited == Wait.EndOfFrame || (yieldedInFrame != Time.Frame && awaited switch
        {
            Wait { Condition: { } condition } => condition(),
            Wait wait => (remaining -= Time.Delta) <= 1e-5f,
            Routine other => !other.IsRunning,
            Task task => task.IsCompleted,
            _ => true,
        });
        if (due)
        {
            Advance();
        }
    }

    private void Advance()
    {
        awaited = null;
        while (IsRunning && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                stack.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                stack.Push(nested);
            }
            else if (steps.Current is not Routine { IsRunning: false })
            {
                Await(steps.Current);
                return;
            }
        }

        // Also reached when a step stops its own routine or deactivates the node, so the callbacks
        // run then too.
        ended = true;
        finished?.Invoke();
    }

    private void Await(object? what)
    {
        (awaited, remaining, yieldedInFrame, yieldedInPass) = (what, (what as Wait)?.Duration ?? 0, Time.Frame, pass);
        if (what is Routine other)
        {
            // Going on in the very step that ends the other routine is what makes nesting free of charge.
            other.finished += () =>
            {
                if (awaited == other)
                {
                    Try(static self => self.Advance());
                }
            };
        }
        else if (what is not (null or Wait or Task))
        {
            throw new InvalidOperationException($"A routine cannot wait for a {what.GetType().Name}.");
        }
    }
}
