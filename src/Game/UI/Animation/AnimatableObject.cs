namespace Orvane.UI;

/// <summary>Something that flies to show where a thing went, and reports its landing.</summary>
public class AnimatableObject : Component
{
    public event Action<AnimatableObject>? OnAnimationFinished;

    protected bool animating { get; set; }

    public virtual bool IsAnimating() => animating;

    public virtual void StartAnimation(AnimatableTable parameters) { }

    protected virtual void onAnimationFinished()
    {
        animating = false;
        OnAnimationFinished?.Invoke(this);
    }
}
