/*
 * Keeps the quota window open while the step in turn is a quota placement, and sends the chosen
 * space as a move. Once the step is something else, RefreshState closes the window and hands over
 * to the building refresh it inherits. The inherited onEnter calls this RefreshState, so entering
 * needs no code here.
 */
namespace Orvane.Gameplay;

/// <summary>A visit to the cloud port: the choice of a space on the quota track, and what follows from it.</summary>
public sealed class UseQuotaState : UseBuildingState
{
    private QuotaWindowController quotaWindowController => window<QuotaWindowController>();

    /// <summary>
    /// The building step must come first and a quota step may stand anywhere in the set; a null or
    /// empty set gives false.
    /// </summary>
    public static bool IsQuotaState(IReadOnlyList<MoveInfo>? currentSet) =>
        currentSet is [{ Expected: UseBuildingEAR }, ..] && currentSet.Any(move => isQuota(move.Expected));

    public override bool RefreshState()
    {
        if (!isQuota(stepInTurn))
        {
            quotaWindowController.Close();
            // A step that is to proceed automatically returns false at once, so no window is
            // opened for it.
            return !gameplayHelper.ShouldActionBeProceededAutomatically(stepInTurn) && base.RefreshState();
        }

        show(quotaWindowController);
        focusManager.SwitchToWindowsArea();
        return true;
    }

    public override ViewController? WhichViewControllerShouldBeActiveNow() =>
        isQuota(stepInTurn) ? quotaWindowController : base.WhichViewControllerShouldBeActiveNow();

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        listen(() => quotaWindowController.OnPayClicked += onPayClicked, () => quotaWindowController.OnPayClicked -= onPayClicked);
    }

    protected override void onExit() => quotaWindowController.Close();

    private static bool isQuota(ExpectedActionResult? ear) => ear is SimpleEAR { Type: SimpleEAROrActionType.PutQuota };

    private void onPayClicked(int selectedRowIndex, int selectedColumnIndex)
    {
        // The handler receives row then column, but the action takes column first.
        if (makeMove(new PutQuotaAction(selectedColumnIndex, selectedRowIndex), out var results) is not ActionStatus.OK and var status)
        {
            Log.Info("Coś poszło nie tak na quocie");
            OnIllegalMoveTried(status);
            return;
        }

        refreshAndDecide(results);
    }
}
