/*
 * Sends the worker in hand to a building, chosen by a click or by letting go of a drag. Both ways
 * lead to sendWorkerIfNeeded, which may first ask for confirmation, and then to sendWorker, which
 * makes the move and tries a cost-waiving treasure if the plain move is refused. On success the
 * worker is animated and onWorkerAnimationFinished moves the turn on. On an error the click and
 * drag handlers take the selection back.
 */
using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

// Sending the worker in hand, if need be with a treasure that waives the building's cost.
public sealed partial class ChooseOrCollectWorkersState
{
    /// <summary>
    /// CardMogulId is the objective that canSkipCost checks separately. MaxStepsOfTreasure bounds
    /// the loop in resolveTreasure, which could otherwise spin on a step that it does not answer.
    /// </summary>
    private const int CardMogulId = 222, MaxStepsOfTreasure = 10;

    /// <summary>
    /// POPUP_SHOWED is neither success nor failure: the callers react to ERROR alone, so the
    /// selection stands while the question is open.
    /// </summary>
    private enum SendWorkerActionStatus { OK, ERROR, POPUP_SHOWED }

    private void onBuildingSlotClicked(BuildingSlotFullID buildingSlotFullID, BuildingSlotContentView buildingSlotView)
    {
        if (isWorkerInHand && sendWorkerIfNeeded(buildingSlotView) == SendWorkerActionStatus.ERROR)
        {
            revertSelectWorkerAction();
            RefreshState();
            buildingSlotView.AnimateCanEnter();
        }
    }

    private void onWorkerReleased(WorkerType workerType)
    {
        if (!isWorkerInHand)
        {
            return;
        }

        // Letting go over the UI or off the screen gives no target, which cancels the send without
        // an error message.
        var target = !cameraController.IsPointerOverUI() && cameraController.IsPointWithinScreenBounds(pointerWorldPosition)
            ? getClosestBuildingSlotContentView(pointerWorldPosition, boardView.GetAllNonEmptyBuildingSlotViews())
            : null;
        // The drop is checked with IsMoveLegal first, so an illegal one shows its reason through
        // succeeded and never gets as far as the confirmation popup.
        if (target == null || !succeeded(
            game.IsMoveLegal(new MoveInfo(firstStep, new ChooseBuildingAction(target.BuildingSlotFullId)), out _))
            || sendWorkerIfNeeded(target) == SendWorkerActionStatus.ERROR)
        {
            onSendCancelled(workerType);
        }
    }

    private SendWorkerActionStatus sendWorkerIfNeeded(BuildingSlotContentView selectedSlot)
    {
        // Both values are captured now, because the confirm handler uses them after the worker has
        // been returned to the tray.
        var (workerType, position) = (game.SelectedWorkerType, chooseWorkerController.GetDragAndDropWorkerRectTransform().WorldPosition);
        // The worker is sent at once unless three things hold together: the rules make the candle
        // available, its flame is burning, and the top slot carries a FuelPeril token.
        if (campaignModel.RulesManager.GetCampaignAndTemporaryRules().CandleMode != RuleVariantCandleModeType.CandleAvailable
            || !game.CandleManager.IsFlameBurning || selectedSlot.TopSlotModel?.PerilToken != ResourceType.FuelPeril)
        {
            return sendWorker(selectedSlot, workerType, position) ? SendWorkerActionStatus.OK : SendWorkerActionStatus.ERROR;
        }

        var popup = window<PopupWindowController>();
        popup.SetAsConfirmSendWorker(onSendConfirmed, onSendCandeled);
        popup.Open();
        // This returns the worker in the tray but takes no move back, so isWorkerInHand can still
        // hold when the player confirms.
        chooseWorkerController.ReturnWorker(false);
        focusManager.SwitchToWindowsArea();
        return SendWorkerActionStatus.POPUP_SHOWED;

        void onSendConfirmed()
        {
            popup.Close();
            // The step may have changed while the popup was open, so the hand is checked again. A
            // failed send is then treated like a refusal.
            if (!isWorkerInHand || !sendWorker(selectedSlot, workerType, position))
            {
                onSendCandeled();
            }
        }

        // No button is held any more, so the worker hovers until the next click.
        void onSendCandeled()
        {
            popup.Close();
            chooseWorkerController.SelectWorkerMode = SelectWorkerMode.CLICK;
            RefreshState();
        }
    }

    private bool sendWorker(BuildingSlotContentView selectedSlot, WorkerType workerType, Vector2 position)
    {
        var action = new ChooseBuildingAction(selectedSlot.BuildingSlotFullId);
        // The first attempt is silent because a refusal may still be cured by a treasure. If it
        // cannot be, succeeded reports the status of this trial.
        var trial = makeMove(action, out var results, makeAutoSave: false, showErrorMessage: false);
        // The treasure is played, its steps are resolved and the same action is made again. The
        // first status other than OK cuts the chain short.
        var sent = game.ActivePlayer is { } player && canSkipCost(trial, player.CampaignPlayerInfoID, action.Where)
            ? playIgnoreBuildingCostCardTreasure(player) == OK && resolveTreasure() == OK && makeMove(action, out results) == OK
            : succeeded(trial);
        if (sent)
        {
            workerSelected = false;
            chooseWorkerController.ReturnWorker(false);
            chooseWorkerController.Close();
            clearBoardMarks();
            timelineController.Setup(game.TimelineModel, results);
            // The step is read after the move, so the last argument is true when this worker must
            // bump another.
            selectedSlot.AddWorker(workerType, charterOf(playerInTurnId), position, onWorkerAnimationFinished,
                cameraController.GetNormalizedCameraSize(), firstStep is BumpWorkerEAR { CanBeSkipped: false });
        }

        return sent;
    }

    private bool canSkipCost(ActionStatus actionStatus, int owner, BuildingSlotFullID slot)
    {
        // A waiver cannot help when the move went through or a card is missing. Otherwise it must
        // be in force already or available to the player, and usable on this building.
        if (actionStatus is OK or PlayerHasNoBuildingCard or PlayerHasNoCrateCard
            || !(game.ShouldBuildingCostBeIgnored(owner, slot) || gameplayHelper.HasCurrentPlayerAnIgnoreBuildingCost())
            || !gameplayHelper.CanPlayerSkipCostOnBuilding(owner, slot))
        {
            return false;
        }

        // An objective building needs an objective that can be scored, with a further check if
        // CardMogulId is the sole one. An income building needs a top slot with none of the
        // owner's influence tokens; a missing slot gives null < 1, which is false.
        return gameplayHelper.IsScoreObjectiveBuilding(slot)
            ? gameplayHelper.CanPlayerScoreAnyObjective(owner, out var objectives)
                && (objectives is not [CardMogulId] || gameplayHelper.CanPlayerScoreCardMogulKey(true, owner))
            : !gameplayHelper.IsAnIncomeBuilding(slot) || campaignModel.Board.GetTopSlot(slot)?.GetInfluenceTokensOfPlayer(owner) < 1;
    }

    /// <summary>
    /// Plays the first matching card. Without one it returns an error, which stops the chain in
    /// sendWorker before the building is tried again.
    /// </summary>
    private ActionStatus playIgnoreBuildingCostCardTreasure(GamePlayerInfo player) =>
        player.GetNonPersonaCardsOfType<TreasureAdvancementCard>(campaignModel.CampaignChest)
            .Find(card => gameplayHelper.IsSkipCostCard(card.Id)) is { } treasure
            ? makeMove(new SelectCardToUseAction(treasure.Id), out _)
            : UnkownError;

    private ActionStatus resolveTreasure()
    {
        var status = OK;
        // Steps are answered until IgnoreBuildingCost comes up. A step that is not for automatic
        // answering leaves the status as it was, so OK can be returned without a waiver; the
        // repeated building move in sendWorker then decides.
        for (var i = 0; i < MaxStepsOfTreasure && firstStep is { } step; i++)
        {
            if (step is SimpleEAR { Type: IgnoreBuildingCost })
            {
                return makeMove(new SimpleAction(IgnoreBuildingCost), out _);
            }

            status = gameplayHelper.ShouldActionBeProceededAutomatically(step) ? answerAutomatically(step) : status;
        }

        return status;
    }

    private ActionStatus answerAutomatically(ExpectedActionResult step) =>
        gameplayHelper.GetAutomaticlyGeneratedActionForExpectedAction(step, out _, out _) is { } action
            ? makeMove(action, out _) : UnkownError;

    private void onWorkerAnimationFinished(AnimatableObject worker)
    {
        // An obligatory bump is answered here and not in sendWorker, so that the arriving worker
        // is seen first and the next state is decided after the bump.
        if (firstStep is BumpWorkerEAR { CanBeSkipped: false } bump)
        {
            answerAutomatically(bump);
        }

        selectedSlotContentView?.Refresh();
        decideNextState();
    }
}
