/*
 * Adds the animation of a peril moving from the used building to the player who owns it, on top of
 * the usual animation of a move. Windows that close or minimize are ignored, since the player has
 * no choice to make here.
 */
namespace Orvane.Gameplay;

/// <summary>Shows the peril of the building just used going to its visitor. The move itself is automatic.</summary>
public sealed class GetPerilAfterStandardActionState : GameplayControllerState
{
    private BuildingSlotContentView? selectedSlotView;

    public override void OnViewControllerClosed(ViewController viewController) { }

    public override void OnViewControllerMinimized(ViewController viewController) { }

    public override IEnumerator AnimateAction(
        ExpectedActionResult? ear, BaseAction action, BuildingSlotContentView? currentBuildingContentView, List<BaseResult>? results)
    {
        yield return base.AnimateAction(ear, action, currentBuildingContentView, results);
        // The base animation has to finish first. Without a building noted on entry there is no
        // starting point, so the peril is not animated.
        if (ear is GetPerilAfterStandardActionEAR taken && selectedSlotView != null)
        {
            playersPanelController.AddPeril(taken.OwnerPlayerID, taken.Peril, selectedSlotView.BuildingView.Node.WorldPosition);
        }
    }

    protected override void onEnter()
    {
        RefreshState();
        Log.Info("Get peril after standard action state");
        selectedSlotView = selectedSlotContentView;
    }
}
