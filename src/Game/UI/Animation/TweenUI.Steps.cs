/*
 * Carries the course that TweenUI's animations share: clear animators of the same type from the
 * node, start the new one from the value found then, and wait for its end. The method change runs
 * all of it for one target; routines with other needs call the steps themselves.
 */
namespace Orvane.UI;

public static partial class TweenUI
{
    /// <summary>
    /// Turns a missing requester into a missing target, which ends the routine. The check happens
    /// when the argument is evaluated, which in methods that are not iterators is at the call.
    /// </summary>
    private static T? provided<T>(Component? requester, T? target) where T : SceneObject => requester.Exists() ? target : null;

    private static IEnumerator change<TTarget, TValue>(
        TweenUIAnimator<TTarget, TValue> animator, TTarget? target, TValue to, TweenTiming timing, bool waitsOutDelay = true)
        where TTarget : SceneObject where TValue : IEquatable<TValue>
    {
        if (!target.Exists())
        {
            yield break;
        }

        yield return removeOldAnimationfromSceneObjectIfExist(target.Node, animator);
        // Checked again because the target may have gone, or its value changed, during the waits.
        if (target.Exists() && animator.Read(target) is var from && !from.Equals(to))
        {
            animator.Start(target, from, to, timing);
            yield return waitFor(timing.Duration + (waitsOutDelay ? timing.Delay : 0));
        }
    }

    private static IEnumerator removeOldAnimationfromSceneObjectIfExist(Node node, TweenUIAnimator successor)
    {
        // Types must match exactly, so a fade leaves a size change alone. The search is repeated
        // after each wait, as another routine may have added an animator meanwhile.
        while (node.Components.FirstOrDefault(other => other.Exists() && other.GetType() == successor.GetType()) is TweenUIAnimator old)
        {
            stop(old);
            yield return Wait.EndOfFrame;
        }
    }

    private static void stop(TweenUIAnimator? animator)
    {
        if (animator != null)
        {
            animator.OnAnimationCopleted();
            Tween.StopAll(animator, name: animator.TweenAnimantionNameId);
        }
    }

    private static IEnumerator waitFor(float seconds)
    {
        yield return Wait.Seconds(seconds);
        yield return Wait.EndOfFrame;
    }
}
