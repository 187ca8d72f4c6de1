namespace Orvane.UI;

/// <summary>Marks a running <see cref="TweenUI"/> animation on its node, so that a new one of its kind can replace it.</summary>
public sealed class TweenUIAnimator(string nameId) : Component
{
    /// <summary>The kind of animation, which is also the name of its tween.</summary>
    public string TweenAnimantionNameId => nameId;

    public void OnAnimationCopleted() => DestroyComponent();
}
