/*
 * Marks the plots of the step's owner that hold a peril token and waits for a click on one. The
 * click makes the move, hands the peril to the players panel and goes on to the next state once
 * the panel's animation has ended. Leaving the state clears the marks and returns the perils on
 * the board.
 */
namespace Orvane.Gameplay;

/// <summary>The player takes one of the perils that lie in their charter.</summary>
public sealed class GetPerilFromBoardState : PreparationPhaseState
{
    private int ownerId => firstStep?.OwnerPlayerID ?? LogicConsts.InvalidId;

    public static bool IsState(ExpectedActionResult? ear) => ear is SimpleEAR { Type: SimpleEAROrActionType.TakeAnyPerilFromBoard };

    public override bool RefreshState()
    {
        refreshViews(null);
        moveCameraTo(charterCenterOf(ownerId));
        // Plots whose token is NoType are left out, and both marking calls below get this same
        // list.
        var plots = plotsOf(ownerId).Where(plot => plot.Slot.PerilToken != ResourceType.NoType).Select(plot => plot.Address).ToList();
        boardView.SetPerilsAsAvailableToGet(plots);
        boardView.SetSlotsAsAvailableToSelect(plots, masked: false);
        focusManager.SwitchToBoardArea();
        return false;
    }

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        listenToSlotClicks(onBuildingSlotClicked);
    }

    protected override void onExit()
    {
        base.onExit();
        clearBoardMarks();
        boardView.ReturnAllPerils();
    }

    private void onBuildingSlotClicked(BuildingSlotFullID slot, BuildingSlotContentView view)
    {
        // Owner and peril are read before the move, since the move may change both the step and
        // the token on the slot.
        var (owner, peril) = (ownerId, campaignModel.Board.GetTopSlot(slot)?.PerilToken ?? ResourceType.NoType);
        if (makeMove(new TakeAnyPerilFromBoardAction(slot, owner), out _) != ActionStatus.OK)
        {
            return;
        }

        // The panel takes its start position from the view before ReturnPeril acts on that view.
        playersPanelController.AddPeril(owner, peril, view.GetPerilWorldPosition());
        view.ReturnPeril(animating: false);
        view.Refresh();
        boardView.ReturnAllPerils();
        parent.After(Wait.While(playersPanelController.IsAnimating), () =>
        {
            playersPanelController.Refresh();
            decideNextState();
        });
    }
}
