namespace Orvane.UI;

public static partial class TweenUI
{
    private const string SpriteTween = "SpriteColor";
    private const string VolumeTween = "AudioVolume";

    private static T? provided<T>(Component? requester, T? target) where T : SceneObject => requester.Exists() ? target : null;

    private static Vector2 mix(Vector2 from, Vector2 to, float t) => (from * (1 - t)) + (to * t);

    private static IEnumerator change<TTarget, TValue>(
        TTarget? target, string kind, Func<TTarget, TValue> read, Action<TTarget, TValue> write, TValue to,
        Func<TValue, TValue, float, TValue> blend, Timing timing, bool waitsOutDelay = true)
        where TTarget : SceneObject where TValue : IEquatable<TValue>
    {
        if (!target.Exists())
        {
            yield break;
        }

        yield return removeOldAnimationfromSceneObjectIfExist(target.Node, kind);
        if (target.Exists() && read(target) is var from && !from.Equals(to))
        {
            startTweenValueAnimation(target.Node, kind, timing, t => write(target, blend(from, to, t)));
            yield return waitFor(timing.Duration + (waitsOutDelay ? timing.Delay : 0));
        }
    }

    private static IEnumerator removeOldAnimationfromSceneObjectIfExist(Node node, string kind)
    {
        while (stop(node, kind))
        {
            yield return Wait.EndOfFrame;
        }
    }

    private static bool stop(Node node, string kind)
    {
        var animator = node.Components.OfType<TweenUIAnimator>().FirstOrDefault(other => other.Exists() && other.TweenAnimantionNameId == kind);
        animator?.OnAnimationCopleted();
        Tween.StopAll(node, name: kind);
        return animator != null;
    }

    private static void startTweenValueAnimation(Node node, string kind, Timing timing, Action<float> update)
    {
        if (node.Exists())
        {
            var animator = node.Add(new TweenUIAnimator(kind));
            Tween.Value(node, 0, 1, timing.Duration, update, timing.Ease, timing.Delay, animator.OnAnimationCopleted).Name = kind;
        }
    }

    private static IEnumerator waitFor(float seconds)
    {
        yield return Wait.Seconds(seconds);
        yield return Wait.EndOfFrame;
    }

    private readonly record struct Timing(float Duration, EaseType Ease = Tween.DefaultEase, float Delay = 0);
}
