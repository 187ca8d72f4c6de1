/*
 * Moves a list from position 1, its top, down to 0 through a small state machine run in OnUpdate.
 * Enabling snaps to the top and starts a delay, after which the list rolls; a held left button or
 * the wheel interrupts it, and the delay starts afresh on release.
 */
namespace Orvane.UI;

/// <summary>Rolls a list from top to bottom, giving way while the player scrolls.</summary>
public sealed class ScrollRectAutoScroll : ScrollRectSnapOnEnable
{
    private float delayTimer;

    public enum CurrentAutoScrollState { Invalid, AutoScrolling, ScrollingByUser, WaitingInDelayPeriod, ScrolledToEnd }

    /// <summary>In lengths of the whole range a second.</summary>
    public float ScrollSpeed { get; set; } = 1;
    public float DefaultDelay { get; set; } = 1;
    public CurrentAutoScrollState State { get; private set; }

    public void enterInDelayPeriond() => (State, delayTimer) = (CurrentAutoScrollState.WaitingInDelayPeriod, DefaultDelay);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        enterInDelayPeriond();
    }

    protected override void OnUpdate()
    {
        if (Input.IsHeld(MouseButton.Left) || Input.MouseWheel.Y != 0)
        {
            State = CurrentAutoScrollState.ScrollingByUser;
        }
        else if (State == CurrentAutoScrollState.ScrollingByUser)
        {
            enterInDelayPeriond();
        }

        // Overrides the state set above, and also applies without a scroll view. Rolling resumes
        // after the end only once the player has scrolled back up.
        if (ScrollRect is not { VerticalPosition: > 1e-5f } scroll)
        {
            State = CurrentAutoScrollState.ScrolledToEnd;
        }
        else if (State == CurrentAutoScrollState.AutoScrolling)
        {
            scroll.VerticalPosition -= ScrollSpeed * Time.Delta;
        }
        else if (State == CurrentAutoScrollState.WaitingInDelayPeriod && (delayTimer -= Time.Delta) <= 0)
        {
            State = CurrentAutoScrollState.AutoScrolling;
        }
    }
}
