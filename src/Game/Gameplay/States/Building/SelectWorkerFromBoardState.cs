/*
 * Lets the player take a worker off a building slot by clicking near it. RefreshState marks the
 * slots that qualify, and a click there turns the nearest worker of the local player into a move.
 * An accepted move and leaving the state both run putWorkersDown, which returns the workers and
 * clears the marks.
 */
namespace Orvane.Gameplay;

/// <summary>The player points at a worker of theirs in the village, to take it back.</summary>
public sealed class SelectWorkerFromBoardState : UseBuildingState
{
    public static bool IsState(ExpectedActionResult? ear) => ear is SimpleEAR { Type: SimpleEAROrActionType.SelectAnyWorkerToReturn };

    public override bool RefreshState()
    {
        boardView.ReturnAllWorkers();
        boardView.SetAllWorkersOfCurrentPlayerAsAvailableToTakeOrDiscard(take: true);
        // One worker of the player in turn is enough: a slot holding workers of players 1 and 2 is
        // marked on the turn of either.
        boardView.SetSlotsAsAvailableToSelect(campaignModel.Board.GetTopSlots()
            .Where(plot => plot.Slot.AllWorkers.Any(worker => worker.OwnerPlayerID == playerInTurnId))
                .Select(plot => plot.Address), masked: false);
        focusManager.SwitchToBoardArea();
        return true;
    }

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        listenToSlotClicks(onBuildingSlotClicked);
    }

    protected override void onEnter()
    {
        Log.Info("Enter select workerfrom board state");
        base.onEnter();
    }

    protected override void onExit() => putWorkersDown();

    private void putWorkersDown()
    {
        boardView.ReturnAllWorkers();
        clearBoardMarks();
    }

    private void onBuildingSlotClicked(BuildingSlotFullID slot, BuildingSlotContentView view)
    {
        var worker = view.GetClosestWorkerType(toWorld(Input.MousePosition), localPlayerId);
        // With no usable worker near the pointer no move is made and the marks stay, so the player
        // can click again.
        if (worker is WorkerType.NoType or WorkerType.Invalid)
        {
            return;
        }

        Log.Info($"Selected worker type {worker}");
        if (makeMove(new SelectAnyWorkerToReturnAction(worker, slot), out var results) == ActionStatus.OK)
        {
            putWorkersDown();
        }

        view.ReturnAllWorkers(animating: true);
        refreshAndDecide(results);
    }
}
