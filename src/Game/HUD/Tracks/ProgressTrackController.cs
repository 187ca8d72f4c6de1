/*
 * Links the progress track window to the game's state: it draws the track, lights the spaces that
 * an expected token move can reach, and passes clicks on as OnSlotClicked. Open refreshes before
 * opening; OpenWithNoRefresh leaves the slots as they stand. The context is worked out anew from
 * the first expected action each time, so nothing about the move is stored here.
 */
namespace Orvane.HUD;

/// <summary>The progress track's window, where a player who may choose how far the token goes picks its space.</summary>
public sealed class ProgressTrackController : ViewController<ProgressTrackView>
{
    private const int SpacesBehindToken = 3;

    private ProgressTrackController() : base(new()) => View.OnProgressTrackSlotClicked += (_, index) => OnSlotClicked?.Invoke(index);

    public event Action<int>? OnSlotClicked;

    public enum ProgressTrackContext { NONE, MOVE_PROGRESS }

    private static MoveProgressTokenEAR? ExpectedMove => Live.Game?.GetFirstExpectedAction() as MoveProgressTokenEAR;
    private static int CurrentIndex => Live.Game?.ProgressTrack.CurrentProgressIndex ?? 0;

    public static ProgressTrackController Create() => new();

    public override bool IsAnimating() => base.IsAnimating() || View.IsAnimating();

    public override void SelectDefaultSelectable()
    {
        // The current slot is tried only while a move is to be chosen; if the view can't select
        // it, the ordinary default is used.
        if (getCurrentContext() != ProgressTrackContext.MOVE_PROGRESS || !View.SelectCurrentSlot())
        {
            base.SelectDefaultSelectable();
        }
    }

    public override void Open(bool animating = true)
    {
        Refresh();
        OpenWithNoRefresh(animating);
    }

    public void OpenWithNoRefresh(bool animating = true)
    {
        base.Open(animating);
        // Scrolling and selection wait until the window has grown to a fifth of its scale.
        After(Wait.While(() => View.GetMainWindowScale() < 0.2f), () =>
        {
            // Leaves some passed spaces in sight: with the token on 8 it scrolls to 5.
            View.ScrollToIndex(CurrentIndex - SpacesBehindToken);
            SelectDefaultSelectable();
        });
    }

    public override void Refresh(bool animating = true)
    {
        // Slots are reset before the track is looked for, so without a game no earlier state
        // remains.
        View.ResetSlots();
        if (Live.Game?.ProgressTrack is not { } track)
        {
            return;
        }

        View.Refresh(track.Track, track.CurrentProgressIndex, animating);
        if (getCurrentContext() == ProgressTrackContext.MOVE_PROGRESS && ExpectedMove is { } move)
        {
            SetAvaibleMoveRange(move);
        }

        // While the window is still opening, the step delayed in OpenWithNoRefresh makes the
        // selection instead.
        if (State == ViewState.OPENED)
        {
            SelectDefaultSelectable();
        }
    }

    public void SetAvaibleMoveRange(MoveProgressTokenEAR move) =>
        View.SetSlotsAsAvailableToClick(CurrentIndex, move.RangeStart, move.RangeEnd);

    /// <summary>
    /// A range from 1 to 1 leaves the player no choice of distance, so it counts as no context,
    /// like having no move at all.
    /// </summary>
    private static ProgressTrackContext getCurrentContext() =>
        ExpectedMove is null or { RangeStart: 1, RangeEnd: 1 } ? ProgressTrackContext.NONE : ProgressTrackContext.MOVE_PROGRESS;
}
