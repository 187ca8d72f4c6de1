/*
 * Handles the worker tray: taking a worker, swapping it, putting it back and retrieving them all.
 * The handlers go by the game's current step, where ChooseBuilding means a worker is in hand and
 * SelectWorkerOrReturn means none is. The hand changes by making and taking back moves, after
 * which forgetWorker clears the display state and RefreshState redraws.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

// Taking a worker in hand, putting it back, and retrieving.
public sealed partial class ChooseOrCollectWorkersState
{
    private void onChooseWorker(WorkerType workerType)
    {
        if (isWorkerInHand)
        {
            // Read before the revert, because getSelectedWorkerType looks at the last move done,
            // which the revert takes back. A different type falls through and is selected in place
            // of the old one.
            var putsBack = workerType == getSelectedWorkerType()
                && chooseWorkerController.SelectWorkerMode != SelectWorkerMode.DRAG_AND_DROP;
            revertSelectWorkerAction();
            RefreshState();
            if (putsBack)
            {
                return;
            }
        }

        if (makeMove(new SelectWorkerAction(workerType), out var results) == ActionStatus.OK)
        {
            timelineController.Setup(game.TimelineModel, results);
            decideNextState();
            return;
        }

        forgetWorker();
        RefreshState();
    }

    private WorkerType getSelectedWorkerType() =>
        (game.GetLastDoneMoveInfo(playerInTurnId)?.Action as SelectWorkerAction)?.Type ?? WorkerType.Invalid;

    private void revertSelectWorkerAction()
    {
        var playerId = game.ActivePlayer?.CampaignPlayerInfoID ?? playerInTurnId;
        // Moves are taken back one at a time, so those of a treasure played after the selection go
        // too. A refused take-back ends the loop, which would otherwise never finish.
        while (firstStep is not (null or SimpleEAR { Type: SelectWorkerOrReturn }))
        {
            if (!succeeded(takeBackMove(playerId)))
            {
                return;
            }
        }

        forgetWorker();
    }

    private void forgetWorker()
    {
        (availableSlotViews, workerSelected) = (null, false);
        chooseWorkerController.ShowMainWindowOnly();
    }

    private void onSendCancelled(WorkerType workerType)
    {
        // No redraw here: it follows in onWorkerReturnFinished, when the tray reports the worker
        // back.
        revertSelectWorkerAction();
        chooseWorkerController.ReturnWorker(true);
    }

    private void onWorkerReturnFinished() => RefreshState();

    private void onWorkerSlotHovered(WorkerType workerType)
    {
        // With a worker in hand the marks belong to that worker's buildings, so hovering must not
        // replace them.
        if (firstStep is SimpleEAR { Type: SelectWorkerOrReturn })
        {
            boardView.SetSlotsAsAvailableToSelect(getAvailableSlotIds(workerType));
        }
    }

    private void onWorkerSlotPointerExit(WorkerType workerType)
    {
        if (firstStep is SimpleEAR { Type: SelectWorkerOrReturn })
        {
            clearBoardMarks();
        }
    }

    private void onCollectAllWorkers()
    {
        // The worker in hand counts as away, but alone it is no reason to retrieve. The button still takes the click, to say so.
        if (isWorkerInHand && game.ActivePlayer is { Workers: var workers } player
            && succeeded(workers.GetAmountOfAvaibleWorkers() + 1 < workers.GetTotalNumberOfAllWorkers()
                ? takeBackMove(player.CampaignPlayerInfoID) : ActionStatus.AllWorkersInHand))
        {
            workerSelected = false;
            chooseWorkerController.ReturnWorker(false);
            clearBoardMarks();
        }

        // The step is read anew, after a possible take-back. With 5 workers, 4 available and 1 in
        // hand, 4 + 1 < 5 fails, the player is told so, and the step is still ChooseBuilding, so
        // nothing is answered here. With 3 available the worker goes back first.
        var status = firstStep is SimpleEAR { Type: SelectWorkerOrReturn } ear
            ? answer(chooseWorkerController, ear, new SimpleAction(ReturnAllWorkers))
            : ActionStatus.UnkownError;
        if (status != ActionStatus.OK)
        {
            Log.Info($"Action not legal: {status}");
        }
    }
}
