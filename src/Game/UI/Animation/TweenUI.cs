/*
 * Animates canvas groups, sound volume, layout sizes, and the scale, size and position of nodes.
 * Most methods only choose an animator and leave the work to change, which reads the starting
 * value itself. Sound fades are given their starting value, and moves use the engine's move tween
 * without an animator component, so these two run the steps on their own. Callers start the
 * returned routine or yield it from another, and it ends after the animation's duration.
 */
using static Orvane.Engine.EaseType;

namespace Orvane.UI;

/// <summary>
/// Interface animations as routines, which do nothing until they are started or yielded. Each replaces a running one of its kind on
/// the node, and ends at once when its target or requester is missing or the value is already there.
/// </summary>
public static partial class TweenUI
{
    public static IEnumerator FadeCanvasGroupToAlpha(
        CanvasGroup? group, float alpha, float animationDuration, Component? requester, EaseType easeType = linear, float delay = 0) =>
        change(new TweenUICanvasGroupAlphaAnimator(), provided(requester, group), alpha, new(animationDuration, easeType, delay));

    public static IEnumerator FadeInCanvasGroup(
        CanvasGroup? group, float animationDuration, Component? requester, EaseType easeType = linear) =>
        FadeCanvasGroupToAlpha(group, 1, animationDuration, requester, easeType);

    public static IEnumerator FadeOutCanvasGroup(
        CanvasGroup? group, float animationDuration, Component? requester, EaseType easeType = linear) =>
        FadeCanvasGroupToAlpha(group, 0, animationDuration, requester, easeType);

    /// <summary>
    /// The volume starts at the given value and not at the present one, so replacing a running fade
    /// can make it jump. Nothing is compared either: the routine takes its full time even when the
    /// source is already at the final volume.
    /// </summary>
    public static IEnumerator FadeSoundVolume(
        AudioSource? source, float from, float to, float duration, Component? requester, float delay = 0, EaseType easeType = linear)
    {
        if (source.Exists() && requester.Exists())
        {
            var animator = new TweenUISoundVolumeAnimator();
            yield return removeOldAnimationfromSceneObjectIfExist(source.Node, animator);
            animator.Start(source, from, to, new(duration, easeType, delay));
            yield return waitFor(duration + delay);
        }
    }

    public static IEnumerator ChangeLayoutElementPreferredSizeToSize(
        LayoutElement? element, Vector2 size, float animationDuration, EaseType easeType = easeInOutCubic) =>
        change(new TweenUILayoutElementPrefferedSizeAnimator(), element, size, new(animationDuration, easeType));

    public static IEnumerator ChangeLayoutElementMinSizeToSize(LayoutElement? element, Vector2 size, float animationDuration) =>
        change(new TweenUILayoutElementMinSizeAnimator(), element, size, new(animationDuration));

    /// <summary>
    /// The scale belongs to the node, so that is the target; a null image gives a null node, and
    /// the routine ends at once.
    /// </summary>
    public static IEnumerator ChangeImageScale(
        Graphic? image, Vector2 newScale, float animationDuration, EaseType easeType = linear, float delay = 0) =>
        change(new TweenUIScaleAnimator(), image?.Node, newScale, new(animationDuration, easeType, delay));

    /// <summary>The routine does not wait out the delay, so it ends that much before the size is reached.</summary>
    public static IEnumerator ChangeRectTransformSize(
        Node? rect, Vector2 size, float animationDuration, Component? requester, EaseType easeType = easeInOutCubic, float delay = 0.2f)
    {
        if (rect.Exists() && requester.Exists())
        {
            // Puts off reading the starting size until the end of the frame, so that size changes
            // made earlier in the frame are counted.
            yield return Wait.EndOfFrame;
            // With a duration of 0.5 and the default delay of 0.2, the routine ends after about
            // 0.5 seconds and the size is reached after about 0.7.
            yield return change(new TweenUISizeAnimator(), rect, size, new(animationDuration, easeType, delay), waitsOutDelay: false);
        }
    }

    /// <inheritdoc cref="ChangeRectTransformSize"/>
    public static IEnumerator MoveRectTransformToLocalPosition(
        Node? rect, Vector2 targetPosition, float animationDuration, EaseType easeType = easeInOutCubic, float delay = 0)
    {
        if (!rect.Exists())
        {
            yield break;
        }

        // Stopping comes before the position is compared. Otherwise a node that is just passing
        // its target would count as having arrived, and the old move would carry it on.
        Tween.StopAll(rect, TweenKind.Move);
        yield return Wait.EndOfFrame;
        // The node may have been destroyed or moved during the wait, so both are checked here and
        // not at the start.
        if (rect.Exists() && rect.LocalPosition != targetPosition)
        {
            Tween.Move(rect, targetPosition, animationDuration, easeType, delay, local: true);
            yield return waitFor(animationDuration);
        }
    }

    public static IEnumerator MoveRectTransformToAnchoredPosition(
        Node? rect, Vector2 anchoredPosition, float animationDuration, Component? requester, EaseType easeType = easeInOutCubic,
            float delay = 0)
    {
        // Worked out when the routine starts. For a missing node this gives zero, which goes
        // unused because the move then ends at once.
        var target = GetTransformLocalPositionFromAnchoredPosition(rect, anchoredPosition);
        yield return MoveRectTransformToLocalPosition(provided(requester, rect), target, animationDuration, easeType, delay);
    }

    /// <summary>
    /// Adds the node's present offset between LocalPosition and Position. With LocalPosition (30,
    /// 10) and Position (130, 60), an anchored position of (100, 50) gives (0, 0). The result holds
    /// only as long as that offset stays the same.
    /// </summary>
    public static Vector2 GetTransformLocalPositionFromAnchoredPosition(Node? rect, Vector2 anchoredPosition) =>
        rect.Exists() ? anchoredPosition + rect.LocalPosition - rect.Position : Vector2.Zero;
}
