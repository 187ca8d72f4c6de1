/*
 * Animates an item's width and opacity as two staggered steps. Unfold and Fold hand the same two
 * steps to Run in opposite order.
 */
namespace Orvane.HUD;

/// <summary>How things enter and leave a cloud: room is made before they appear, and they vanish before it closes.</summary>
internal static class Folding
{
    private const float Lag = 0.8f;

    public static void Unfold(this SceneObject item, float width, bool animating, float duration, Action? afterAnimation = null) =>
        Run(item, animating, duration, handle => handle.Width = width, handle => handle.GroupAlpha = 1, afterAnimation);

    public static void Fold(this SceneObject item, float width, bool animating, float duration, Action? afterAnimation = null) =>
        Run(item, animating, duration, handle => handle.GroupAlpha = 0, handle => handle.Width = width, afterAnimation);

    /// <summary>
    /// Running animations are cancelled first, so an interrupted Unfold does not work against a
    /// Fold. Without animation the callback is dropped: a new item can be collapsed at once without
    /// setting off the handler that destroys hidden ones.
    /// </summary>
    private static void Run(
        SceneObject item, bool animating, float duration, Action<LayoutAnimator> first, Action<LayoutAnimator> then, Action? done)
    {
        var handle = item.Animated();
        handle.CancelAnimations();
        handle.AnimateIf(animating, duration, () =>
        {
            first(handle);
            // Holds back the second step: a duration of 0.35 starts it after 0.28.
            LayoutAnimator.AddDelay(duration * Lag);
            then(handle);
        }, animating ? done : null);
    }
}
