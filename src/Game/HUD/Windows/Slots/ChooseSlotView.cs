/*
 * Hides and shows the main panel of a window with an animation, while MainWindowState tells how
 * far that has come. Subclasses can replace the end positions and the two size checks.
 */
namespace Orvane.HUD;

public enum ChooSlotWindowState { VISIBLE, NOT_VISIBLE, SHOWING, HIDING }

/// <summary>A window whose panel gets out of the way while what was picked in it is carried to the board.</summary>
public class ChooseSlotView : BaseMinimizedView
{
    /// <summary>
    /// A share and not a percentage: 0.2 means a fifth.
    /// </summary>
    public float MaxWidthPercentage { get; init; } = 0.2f;
    public float MaxHeightPercentage { get; init; } = 0.2f;
    public ChooSlotWindowState MainWindowState { get; private set; }

    public virtual bool ShouldEnableScrollWindow() => mainWindowLayout.Width / Screen.Width <= MaxWidthPercentage;

    /// <summary>
    /// Without a parent the comparison with null is false, so the panel is not to be hidden.
    /// </summary>
    public virtual bool ShouldHideWindow() => mainWindowLayout.Height / mainWindowLayout.Node.Parent?.Height >= MaxHeightPercentage;

    public void HideMainWindowOnly() =>
        animatePanel(ChooSlotWindowState.HIDING, setMainWindowOnlyAsHidden, ChooSlotWindowState.NOT_VISIBLE);

    public void ShowMainWindoOnly() => animatePanel(ChooSlotWindowState.SHOWING, setMainWindowOnlyAsShowed, ChooSlotWindowState.VISIBLE);

    /// <summary>
    /// Without a target for the closed window, neither position nor scale changes.
    /// </summary>
    protected virtual void setMainWindowOnlyAsHidden()
    {
        if (closedWindowTargetLayout is { } target)
        {
            moveTo(target);
            mainWindowLayout.Scale = 0;
        }
    }

    /// <summary>
    /// The scale returns to 1 even when there is no target to move to.
    /// </summary>
    protected virtual void setMainWindowOnlyAsShowed()
    {
        mainWindowLayout.Scale = 1;
        if (openedWindowTargetLayout is { } target)
        {
            moveTo(target);
        }
    }

    /// <summary>
    /// The final state is set by the animation's completion callback; until then callers see HIDING
    /// or SHOWING.
    /// </summary>
    private void animatePanel(ChooSlotWindowState during, Action changes, ChooSlotWindowState after)
    {
        MainWindowState = during;
        mainWindowLayout.Animate(ViewConsts.WindowChangeStateAnimationDuration, changes, () => MainWindowState = after);
    }
}
