/*
 * Animates the description panel between the small folded prompt and the wide charter description.
 * Each routine sets contentCanvasState when it starts and again when it ends, and clicks are
 * ignored in between. foldAtOnce goes to the folded state without animation when the window is
 * enabled.
 */
namespace Orvane.Shell;

public sealed partial class ChooseCharacterWindow
{
    private const float resizeAnimationDuration = 0.35f, fadeContentAnimationDuration = 0.15f;
    private const float ResizeDelay = 0.2f, showContentAnimationDelay = 0.4f;

    private ContentCanvasState contentCanvasState;
    private Tween? resizing;

    /// <summary>
    /// The order matters: IsContentInAnimatingState takes every value after Open for an animation,
    /// so a new resting state must come before Open.
    /// </summary>
    private enum ContentCanvasState { Closed, Open, ClosingAnimation, OpeningAnimation, UpdatingContentAnimation }

    public bool IsContentInAnimatingState => contentCanvasState > ContentCanvasState.Open;

    private void foldAtOnce()
    {
        // A resize still running would go on writing its sizes over the folded one.
        resizing?.Stop();
        (descriptionContent.Node.Size, contentCanvasState) = (FoldedSize, ContentCanvasState.Closed);
        (foldedGroup.Alpha, fullGroup.Alpha, fullGroup.BlocksPointer) = (1, 0, false);
    }

    private IEnumerator movePanel(bool open)
    {
        contentCanvasState = open ? ContentCanvasState.OpeningAnimation : ContentCanvasState.ClosingAnimation;
        // Filled only on opening. On closing the pick is already Invalid, so the old text is left
        // to fade out.
        if (fullGroup.BlocksPointer = open) refreshCharterDescription();

        StartRoutine(TweenUI.FadeOutCanvasGroup(open ? foldedGroup : fullGroup, fadeContentAnimationDuration, this));
        yield return Wait.Seconds(ResizeDelay);
        resizing = Tween.Value(this, descriptionContent.Node.Size, open ? OpenSize : FoldedSize, resizeAnimationDuration,
            size => descriptionContent.Node.Size = size, EaseType.easeOutBack);
        // The resize runs from 0.2 to 0.55 s and the fade-in from 0.4 to 0.55 s, so both end
        // together.
        yield return Wait.Seconds(showContentAnimationDelay - ResizeDelay);
        yield return TweenUI.FadeInCanvasGroup(open ? fullGroup : foldedGroup, fadeContentAnimationDuration, this);
        contentCanvasState = open ? ContentCanvasState.Open : ContentCanvasState.Closed;
    }

    private IEnumerator updatePanel()
    {
        contentCanvasState = ContentCanvasState.UpdatingContentAnimation;
        yield return TweenUI.FadeOutCanvasGroup(fullGroup, fadeContentAnimationDuration, this);
        refreshCharterDescription();
        yield return TweenUI.FadeInCanvasGroup(fullGroup, fadeContentAnimationDuration, this);
        contentCanvasState = ContentCanvasState.Open;
    }
}
