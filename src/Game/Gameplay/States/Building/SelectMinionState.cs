/*
 * Lets the acting player pay with a minion, either from the supply through a window or from a
 * building by clicking the board. The state starts in Window mode; choosing the board closes the
 * window, marks the buildings and switches to Board mode, where slot clicks count. Both ways end
 * in discard, which makes the move and asks for the next state. RefreshState leads back to the
 * window from either mode.
 */
namespace Orvane.Gameplay;

/// <summary>The player gives up a minion, from their supply or from their charter.</summary>
public sealed class SelectMinionState : UseBuildingState
{
    private SelectMinionMode selectMinionMode = SelectMinionMode.Window;

    private enum SelectMinionMode { Invalid, Window, Board }

    private SelectMinionWindowController selectMinionWindowController => window<SelectMinionWindowController>();

    /// <summary>
    /// The player who must act now can differ from the one whose turn it is, so the active player
    /// comes first.
    /// </summary>
    private int actingPlayerId => game.ActivePlayer?.CampaignPlayerInfoID ?? playerInTurnId;

    public override bool RefreshState()
    {
        // A second minion to pay starts in the window again.
        selectMinionMode = SelectMinionMode.Window;
        clearBoardMarks();
        selectMinionWindowController.Refresh();
        show(selectMinionWindowController);
        boardView.ReturnAllMinions();
        focusManager.SwitchToWindowsArea();
        return true;
    }

    public override ViewController? WhichViewControllerShouldBeActiveNow() => selectMinionWindowController;

    /// <summary>
    /// RefreshState returns true, which tells the caller that only the switch to the board was
    /// taken back and no move is to be undone.
    /// </summary>
    public override bool Undo() => selectMinionMode == SelectMinionMode.Board ? RefreshState() : base.Undo();

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        var minions = selectMinionWindowController;
        listen(() => minions.OnMinionFromBoardSelected += onMinionFromBoardSelected,
            () => minions.OnMinionFromBoardSelected -= onMinionFromBoardSelected);
        listen(() => minions.OnMinonFromSuppliesSelected += onMinionFromSuppliesSelected,
            () => minions.OnMinonFromSuppliesSelected -= onMinionFromSuppliesSelected);
        listenToSlotClicks(onBuildingSlotClicked);
    }

    protected override void onExit()
    {
        clearBoardMarks();
        selectMinionWindowController.Close();
        boardView.ReturnAllWorkers();
    }

    /// <summary>
    /// An invalid slot address stands for the supply, as the minion is on no building.
    /// </summary>
    private void onMinionFromSuppliesSelected(WorkerType minion) => discard(BuildingSlotFullID.GetInvalidBuildingSlotFullID(), minion);

    private void onMinionFromBoardSelected(WorkerType minion)
    {
        boardView.SetMinionsOfCurrentPlayerAsAvailableToTakeOrDiscard(take: false);
        // Every building on the player's plots becomes selectable, but only those holding one of
        // their minions are passed on to be brought into sight. A missing top slot counts as
        // holding none.
        var buildings = plotsOf(actingPlayerId).Where(plot => plot.Slot.HasBuilding).Select(plot => plot.Address).ToList();
        selectMinionMode = SelectMinionMode.Board;
        selectMinionWindowController.Close();
        bringIntoSight(charterCenterOf(actingPlayerId), buildings.Where(address => campaignModel.Board.GetTopSlot(address)?.WorkersMinions
            .Any(each => each.OwnerPlayerID == actingPlayerId && each.Type.isMinionWorker()) == true));
        boardView.SetSlotsAsAvailableToSelect(buildings, masked: false);
        focusManager.SwitchToBoardArea();
    }

    private void onBuildingSlotClicked(BuildingSlotFullID slot, BuildingSlotContentView view)
    {
        // Clicks that arrive in Window mode are ignored. The type to discard comes from the piece
        // found on the building, not from the window's earlier choice.
        if (selectMinionMode == SelectMinionMode.Board
            && campaignModel.Board.GetTopSlot(slot)?.WorkersMinions.FirstOrDefault(each =>
                each.OwnerPlayerID == actingPlayerId) is { } minion
            && minion.Type.isMinionWorker())
        {
            discard(slot, minion.Type);
        }
    }

    private void discard(BuildingSlotFullID place, WorkerType minion)
    {
        // The status is not looked at: the views are refreshed and the next state is decided after
        // a refusal too.
        makeMove(new DiscardAnyMinionAction(place, minion), out var results);
        refreshAndDecide(results);
    }
}
