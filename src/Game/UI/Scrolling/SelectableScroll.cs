/*
 * Follows the selection through an event held while the component is enabled, and reads the right
 * stick each frame. A selected item that sticks out of the view is centred by a tween whose target
 * comes from ScrollRectEnsureVisible, while the stick moves the position directly.
 */
namespace Orvane.UI;

/// <summary>On a scroll view: keeps the gamepad's selection in sight, and scrolls with the right stick.</summary>
public sealed class SelectableScroll : ScrollHelper
{
    private Tween? animation;

    /// <summary>In lengths of the whole range a second.</summary>
    public float ScrollSpeed { get; set; } = 2;
    public float ScrollAnimationDuration { get; set; } = 0.25f;

    /// <summary>Whether the stick scrolls this view only while the selection is in the same window or area.</summary>
    public bool StickNeedsFocus { get; set; }

    public bool ScrollIsAnimating => animation?.IsRunning == true;

    public void ScrollIfNeeded(SceneObject selected)
    {
        // The event reports selections anywhere, so those outside this list's content are ignored.
        if (ScrollRect is not { } scroll || !selected.Node.IsInside(scroll.Content))
        {
            return;
        }

        Node.RebuildLayout();
        var (view, item, axis) = (scroll.Node.WorldRect, selected.Node.WorldRect, scroll.Horizontal ? 0 : 1);
        // An item wholly in view moves nothing; one larger than the view is centred each time it
        // is selected.
        if (item.Max[axis] > view.Max[axis] || item.Min[axis] < view.Min[axis])
        {
            var target = EnsureVisible.GetNormalizedPosition(selected, ScrollRectEnsureVisible.EnsureVisibleType.CENTER);
            // Two tweens running together would pull the position towards different targets.
            animation?.Stop();
            animation = Tween.Value(this, scroll.NormalizedPosition, target, ScrollAnimationDuration, scrollTo, EaseType.easeOutCubic);
        }
    }

    protected override void OnEnabled()
    {
        var input = ControllerInputManager.Instance;
        WhileEnabled(() => input.OnCurrentSelectableComponentChanged += follow, () => input.OnCurrentSelectableComponentChanged -= follow);
    }

    protected override void OnUpdate()
    {
        var (stick, selected) = (ControllerInputManager.Instance.RightStick, ControllerInputManager.Instance.CurrentSelectedComponent);
        if (stick != Vector2.Zero && ScrollRect is { } scroll && (!StickNeedsFocus || (selected != null
            && Navigation.ShareScope(this, selected))))
        {
            // At speed 2, a stick held fully up for a frame of 0.02 seconds adds 0.04; clamping
            // stops it at the ends.
            scrollTo(Vector2.Clamp(scroll.NormalizedPosition + (stick * Time.Delta * ScrollSpeed), Vector2.Zero, Vector2.One));
        }
    }

    private void follow()
    {
        if (ControllerInputManager.Instance.CurrentSelectedComponent is { } selected)
        {
            ScrollIfNeeded(selected);
        }
    }
}
