namespace Orvane.HUD;

/// <summary>The progress track's window, where a player who may choose how far the token goes picks its space.</summary>
public sealed class ProgressTrackController : ViewController<ProgressTrackView>
{
    private ProgressTrackController() : base(new()) => View.OnProgressTrackSlotClicked += (_, index) => OnSlotClicked?.Invoke(index);

    public event Action<int>? OnSlotClicked;

    public static ProgressTrackController Create() => new();

    public override bool IsAnimating() => base.IsAnimating() || View.IsAnimating();

    public override void Open(bool animating = true)
    {
        Refresh();
        base.Open(animating);
        After(Wait.While(() => View.GetMainWindowScale() < 0.2f), () =>
        {
            View.ScrollToIndex(Live.Game?.ProgressTrack.CurrentProgressIndex - 3 ?? 0);
            SelectDefaultSelectable();
        });
    }

    public override void Refresh(bool animating = true)
    {
        View.ResetSlots();
        if (Live.Game is not { ProgressTrack: var track } game)
        {
            return;
        }

        View.Refresh(track.Track, track.CurrentProgressIndex, animating);
        if (game.GetFirstExpectedAction() is MoveProgressTokenEAR move and not { RangeStart: 1, RangeEnd: 1 })
        {
            View.SetSlotsAsAvailableToClick(track.CurrentProgressIndex, move.RangeStart, move.RangeEnd);
        }

        if (State == ViewState.OPENED)
        {
            SelectDefaultSelectable();
        }
    }
}
