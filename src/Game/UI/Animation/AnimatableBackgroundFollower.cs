/*
 * Resizes its node to match a target whenever the target's dimensions change, and holds its own
 * position at zero. A call to EnableAnimation makes the next change gradual; the others apply at
 * once.
 */
namespace Orvane.UI;

/// <summary>A background that keeps the size of another rectangle.</summary>
public sealed class AnimatableBackgroundFollower(Node targetRectTransform) : Component
{
    private bool animationEnabled;

    /// <summary>Animates the next change of size, and that one only.</summary>
    public void EnableAnimation() => animationEnabled = true;

    protected override void OnCreated()
    {
        var helper = targetRectTransform.GetOrAdd<RectTransformHelper>();
        WhileAlive(() => helper.OnDimensionsChanged += onTargetDimensionChanged,
            () => helper.OnDimensionsChanged -= onTargetDimensionChanged);
        Node.Position = Vector2.Zero;
    }

    /// <summary>
    /// Catches up with the target's size at once, without animation.
    /// </summary>
    protected override void OnEnabled() => Node.Size = targetRectTransform.Size;

    protected override void OnUpdate() => Node.Position = Vector2.Zero;

    private void onTargetDimensionChanged(Node _)
    {
        Node.Position = Vector2.Zero;
        // A node that is not active in the scene takes the size directly, even if animation was
        // asked for.
        if (animationEnabled && Node.IsActiveInScene)
        {
            StartRoutine(TweenUI.ChangeRectTransformSize(Node, targetRectTransform.Size, 0.1f, this));
        }
        else
        {
            Node.Size = targetRectTransform.Size;
        }

        // Spent on either path, so an unused request cannot animate a later change.
        animationEnabled = false;
    }
}
