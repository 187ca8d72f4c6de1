/*
 * Opens the progress track when the token's move leaves a choice, and turns the clicked slot into
 * a distance. For any other step, both the refresh and the choice of active window fall back to
 * the base state.
 */
namespace Orvane.Gameplay;

/// <summary>The player chooses how far the progress token moves.</summary>
public sealed class MoveProgressTokenState : GameplayControllerState
{
    private ProgressTrackController track => window<ProgressTrackController>();

    /// <summary>
    /// A range of exactly 1 to 1 leaves nothing to choose and is not handled here; 1 to 3 is, and
    /// so is 2 to 2.
    /// </summary>
    public static bool IsState(ExpectedActionResult? ear) =>
        ear is MoveProgressTokenEAR and not MoveProgressTokenEAR { RangeStart: 1, RangeEnd: 1 };

    public override bool RefreshState()
    {
        if (!IsState(firstStep))
        {
            return base.RefreshState();
        }

        track.Refresh();
        show(track);
        focusManager.SwitchToWindowsArea();
        return true;
    }

    public override ViewController? WhichViewControllerShouldBeActiveNow() =>
        IsState(firstStep) ? track : base.WhichViewControllerShouldBeActiveNow();

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        listen(() => track.OnSlotClicked += onProgressTrackSlotClicked, () => track.OnSlotClicked -= onProgressTrackSlotClicked);
    }

    protected override void onEnter() => RefreshState();

    protected override void onExit() => track.Close();

    private void onProgressTrackSlotClicked(int index)
    {
        // The action takes a distance, not a slot: with the token at 4, a click on slot 7 asks for
        // 3. The next state is decided even after a refusal.
        if (makeMove(new MoveProgressTokenAction(index - game.ProgressTrack.CurrentProgressIndex), out var results) == ActionStatus.OK)
        {
            refreshViews(results);
        }

        decideNextState();
    }
}
