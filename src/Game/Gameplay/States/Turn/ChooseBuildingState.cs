/*
 * Turns a click on a building into a ChooseBuildingAction, with no worker involved. The click
 * handler is hooked up when the view controllers are set, onEnter redraws the timeline and panels,
 * and an accepted move goes on to refreshAndDecide.
 */
namespace Orvane.Gameplay;

/// <summary>The player picks a building without sending a worker to it.</summary>
public sealed class ChooseBuildingState : GameplayControllerState
{
    public override void OnViewControllerClosed(ViewController viewController) { }

    public override void OnViewControllerMinimized(ViewController viewController) { }

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        listenToSlotClicks(OnBuildingSlotClicked);
    }

    protected override void onEnter()
    {
        timelineController.Setup(game.TimelineModel);
        playersPanelController.Refresh(false);
        upperPanelController.Refresh(false);
    }

    private void OnBuildingSlotClicked(BuildingSlotFullID buildingSlotFullID, BuildingSlotContentView buildingSlotView)
    {
        // The pattern is tested first, so a slot without a model or a building never reaches
        // makeMove.
        if (buildingSlotView.SlotModel is { HasBuilding: true }
            && makeMove(new ChooseBuildingAction(buildingSlotFullID), out var results) == ActionStatus.OK)
        {
            refreshAndDecide(results);
        }
    }
}
