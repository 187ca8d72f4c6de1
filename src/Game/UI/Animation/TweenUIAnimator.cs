namespace Orvane.UI;

/// <summary>Stays on a node while a <see cref="TweenUI"/> animation runs there, so that a new one of its kind can replace it.</summary>
public abstract class TweenUIAnimator : Component
{
    /// <summary>The name of its tween.</summary>
    public abstract string TweenAnimantionNameId { get; }

    public void OnAnimationCopleted() => DestroyComponent();

    protected static Vector2 mix(Vector2 from, Vector2 to, float t) => (from * (1 - t)) + (to * t);
}

/// <summary>The animator of one property of one kind of target.</summary>
internal abstract class TweenUIAnimator<TTarget, TValue>(
    string nameId, Func<TTarget, TValue> read, Action<TTarget, TValue> write, Func<TValue, TValue, float, TValue> blend) : TweenUIAnimator
    where TTarget : SceneObject
{
    public override string TweenAnimantionNameId => nameId;

    public TValue Read(TTarget target) => read(target);

    public void Start(TTarget target, TValue from, TValue to, TweenTiming timing) => Tween.Value(
        target.Node.Add(this), 0, 1, timing.Duration, t => write(target, blend(from, to, t)), timing.Ease, timing.Delay,
            OnAnimationCopleted)
        .Name = nameId;
}

internal readonly record struct TweenTiming(float Duration, EaseType Ease = Tween.DefaultEase, float Delay = 0);
