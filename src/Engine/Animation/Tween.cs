using System.Numerics;

namespace Orvane.Engine;

public enum TweenKind { Value, Move, Scale, Rotate, Punch }

/// <summary>
/// Eases a value to a target, which it delivers exactly and last. A move, scale or turn sets out from wherever the node is when the
/// delay ends, and then stops any earlier one of its kind on that node.
/// </summary>
public sealed class Tween : TimedAnimation
{
    public const EaseType DefaultEase = EaseType.easeOutExpo;

    private readonly Func<Action<float>> begin;
    private readonly (float Time, EaseType Ease, float Delay) timing;
    private Action<float>? update;

    private Tween(SceneObject owner, TweenKind kind, (float, EaseType, float) timing, Action? onComplete, Func<Action<float>> begin)
        : base(owner.Node, onComplete)
    {
        (Kind, this.timing, this.begin) = (kind, timing, begin);
        All.Add(this);
    }

    public TweenKind Kind { get; }

    public string? Name { get; set; }

    /// <summary>The curve of <see cref="EaseType.easeCustom"/>.</summary>
    public Func<float, float>? Curve { get; set; }

    public static Tween Value(
        SceneObject owner, float from, float to, float time, Action<float> onUpdate,
        EaseType ease = DefaultEase, float delay = 0, Action? onComplete = null) =>
        new(owner, TweenKind.Value, (time, ease, delay), onComplete, () => t => onUpdate(Maths.Mix(from, to, t)));

    public static Tween Value(
        SceneObject owner, Vector2 from, Vector2 to, float time, Action<Vector2> onUpdate,
        EaseType ease = DefaultEase, float delay = 0, Action? onComplete = null) =>
        Value(owner, 0, 1, time, t => onUpdate(Mix(from, to, t)), ease, delay, onComplete);

    public static Tween Value(
        SceneObject owner, Color from, Color to, float time, Action<Color> onUpdate,
        EaseType ease = DefaultEase, float delay = 0, Action? onComplete = null) =>
        Value(owner, 0, 1, time, t => onUpdate(Color.Lerp(from, to, t)), ease, delay, onComplete);

    /// <summary>Moves to a world position, or to a <see cref="Node.LocalPosition"/>.</summary>
    public static Tween Move(
        SceneObject item, Vector2 to, float time, EaseType ease = DefaultEase, float delay = 0, Action? onComplete = null,
            bool local = false) =>
        new(item, TweenKind.Move, (time, ease, delay), onComplete, () =>
        {
            var from = local ? item.Node.LocalPosition : item.Node.WorldPosition;
            return local ? t => item.Node.LocalPosition = Mix(from, to, t) : t => item.Node.WorldPosition = Mix(from, to, t);
        });

    public static Tween Scale(
        SceneObject item, Vector2 to, float time, EaseType ease = DefaultEase, float delay = 0, Action? onComplete = null) =>
        new(item, TweenKind.Scale, (time, ease, delay), onComplete, () =>
        {
            var from = item.Node.Scale;
            return t => item.Node.Scale = Mix(from, to, t);
        });

    /// <summary>Turns the short way round to an angle in degrees.</summary>
    public static Tween Rotate(
        SceneObject item, float to, float time, EaseType ease = DefaultEase, float delay = 0, Action? onComplete = null) =>
        new(item, TweenKind.Rotate, (time, ease, delay), onComplete, () =>
        {
            var from = to - MathF.IEEERemainder(to - item.Node.Rotation, 360);
            return t => item.Node.Rotation = Maths.Mix(from, to, t);
        });

    /// <summary>Shakes the position by an amount that dies away, on top of any other movement.</summary>
    public static Tween Punch(SceneObject item, Vector2 amount, float time, float delay = 0, Action? onComplete = null)
    {
        var shown = 0f;
        return new(item, TweenKind.Punch, (time, EaseType.punch, delay), onComplete,
            () => t => (item.Node.Position, shown) = (item.Node.Position + (amount * (t - shown)), t));
    }

    public static bool IsAnimating(SceneObject item)
    {
        // Asked every frame by views, so a plain loop.
        var node = item.Node;
        if (!node.IsActiveInScene)
        {
            return false;
        }

        foreach (var animation in All)
        {
            if (animation is Tween { IsRunning: true } tween && tween.Node == node)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Stops the node's tweens: all, those of a kind, or those of a name.</summary>
    public static void StopAll(SceneObject item, TweenKind? kind = null, string? name = null)
    {
        foreach (var tween in Of(item).Where(tween => (kind ?? tween.Kind) == tween.Kind && (name ?? tween.Name) == tween.Name))
        {
            tween.Stop();
        }
    }

    private protected override bool Apply()
    {
        var t = Fraction(timing.Delay, timing.Time);
        if (t < 0)
        {
            return false;
        }

        update ??= Begin();
        update(timing.Ease == EaseType.easeCustom && Curve != null && t < 1 ? Curve(t) : timing.Ease.Evaluate(t));
        return t >= 1;
    }

    private static Vector2 Mix(Vector2 from, Vector2 to, float t) => (from * (1 - t)) + (to * t);

    private static IEnumerable<Tween> Of(SceneObject item) =>
        All.OfType<Tween>().Where(tween => tween.Node == item.Node && tween.IsRunning);

    private Action<float> Begin()
    {
        if (Kind is not (TweenKind.Value or TweenKind.Punch))
        {
            foreach (var earlier in Of(Node).Where(other => other.Kind == Kind && other.update != null))
            {
                earlier.Stop();
            }
        }

        return begin();
    }
}
