/*
 * Turns the player's picks of resources, options, reputation, dice and confirmations into moves.
 * listenToChoices subscribes the handlers to the windows' events and calls listenToCards for the
 * card events. A handler reads the current step, builds the action that fits it and sends it,
 * mostly through answer or answerOrDecide, which run the completion on success. Refusals end in an
 * explanation, a newly decided state, or both. Confirm goes through confirmation, which gives the
 * delegate to run or null.
 */
using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

// The player's choices of resources, options and confirmations, turned into actions.
public abstract partial class GameplayControllerState
{
    protected virtual void onResourceSelected(ResourceType resourceType)
    {
        var ear = localStep;
        // Tested before any move is made: the pick is turned down with a hint in plain text, and
        // the step stays open for another resource.
        if (ViewController.TryCast(ear, out TakeAnyResourceEAR? gain) && wouldLeaveCostUnpaid(gain, resourceType))
        {
            AnalyticsHelper.LogGameplayErrorMessage(gain.GetTypeName());
            hintController.ShowErrorMessagePlainText(HintManager.GetLocalizedHintForExpectedActionResult(
                gain, game.CurrentPlayerInTurn, campaignModel, gameplayHelper), false);
            return;
        }

        // The step gives the click its meaning: a minion to discard, a free gain, or one unit of
        // the resource. Where no arm fits the action is null, and answer returns UnkownError
        // without making a move.
        BaseAction? action = ear switch
        {
            DiscardAnyResourceEAR when resourceType.IsMinionOrNoType() => new DiscardAnyMinionAction(resourceType.ToWorkerType()),
            TakeAnyResourceEAR => new SelectAnyResourceAction(resourceType),
            ResourcesEAR => new ResourcesAction(new ResourcesWithQuantity(resourceType, 1), false),
            _ => null,
        };
        if (answer(selectResourceController, ear, action) is not OK and var status)
        {
            OnIllegalMoveTried(status, ear, action);
        }
    }

    /// <summary>
    /// A count of 0 sets the action's last flag, as a no does in onDecisionSelected: 3 sends three
    /// gold with false, 0 sends none with true.
    /// </summary>
    protected virtual void onGoldCountSelected(int goldCount) => answerOrDecide(
        window<GainGoldWindow>(), firstStep, new ResourcesAction(new ResourcesWithQuantity(ResourceType.Gold, goldCount), goldCount == 0));

    /// <param name="decisionId">The option's number; of a yes or no, 0 is no.</param>
    protected virtual bool onDecisionSelected(int decisionId)
    {
        // Kept from before the move, since the completion needs the step that was answered and not
        // the one that follows.
        var ear = stepInTurn;
        // For a yes or no, 0 becomes true in the action's flag and 1 becomes false. For a bonus
        // the number is an index, so 0 is the first option and no refusal. The resources are
        // copied, so that the action does not share the step's own object.
        BaseAction? action = ear switch
        {
            SimpleEAR simple => gameplayHelper.GetSimpleMoveAction(simple, decisionId == 0),
            SelectBonusEAR => new SelectBonusAction(decisionId),
            ResourcesEAR resources => new ResourcesAction(resources.Bonus.GetCopy(), decisionId == 0),
            _ => null,
        };
        var status = UnkownError;
        // Without an action no move is made and the status stays UnkownError, which refuse then
        // explains.
        if (action == null || (status = makeMove(action, out var results)) != OK)
        {
            refuse(status, ear, action);
            return false;
        }

        // The views are refreshed here, ahead of the completion; answer leaves that step out.
        refreshViews(results);
        proceedAfterSuccessfulAction(window<SimpleDecisionWindow>(), ear, action, results);
        return true;
    }

    protected virtual void onReputationBuyClicked() => getReputation(skipped: false);

    protected virtual void onReputationSkipClicked() => getReputation(skipped: true);

    /// <summary>
    /// What Confirm does now, or none. The button is lit exactly when there is something, and F and the pad's Y press it,
    /// so that what it shows and what a press does are one answer. The panel asks every frame, so an answer is a delegate
    /// made once and kept, which reads the step when it runs.
    /// </summary>
    protected virtual Action? confirmation() =>
        localStep is SimpleEAR { Type: ConfirmEndTurn or ConfirmMinorEndTurn } ? endTurnPress ??= endTurn : null;

    /// <summary>Says why Confirm, which is dim, does nothing now.</summary>
    protected virtual void refuseConfirmation() => hintController.ShowErrorMessage("LKey_CantFinishTurnNow");

    protected virtual void onDiceAnimationPlayRequested() => rollDice();

    /// <summary>
    /// A wish to skip goes the same way as a wish to play: rollDice makes the move if the roll is
    /// still expected, and otherwise closes the window and goes on.
    /// </summary>
    protected virtual void onDiceAnimationSkipRequested() => rollDice();

    /// <summary>
    /// The end of the animation only invites a click; the state is not decided until that click
    /// comes.
    /// </summary>
    protected virtual void onDiceAnimationFinished() => window<SelectNewPlayerOrderViewController>().WaitAndShowClickToContinue();

    /// <summary>Makes the move and, when it is accepted, runs the completion with the window that asked.</summary>
    protected ActionStatus answer(ViewController? asking, ExpectedActionResult? ear, BaseAction? action, bool forceWait = false)
    {
        // UnkownError stands for "no action fits". On any refusal nothing is refreshed or decided
        // here, which is left to the caller.
        var status = UnkownError;
        if (action != null && (status = makeMove(action, out var results)) == OK)
        {
            proceedAfterSuccessfulAction(asking, ear, action, results, forceWait);
        }

        return status;
    }

    /// <summary>As <see cref="answer"/>; after a refusal the state is chosen anew.</summary>
    protected void answerOrDecide(ViewController? asking, ExpectedActionResult? ear, BaseAction action, bool forceWait = false)
    {
        // Nothing is decided here after OK, because answer has already handed over to the
        // completion.
        if (answer(asking, ear, action, forceWait) != OK)
        {
            decideNextState();
        }
    }

    /// <summary>
    /// The final call runs whichever delegate was found: the confirmation, or refuseConfirmation
    /// when there is none. An override of confirmation therefore changes both the button and the
    /// press.
    /// </summary>
    private void onEndTurnClicked(CharacterPanelController characterPanelController) => (confirmation() ?? refuseConfirmation)();

    private void endTurn()
    {
        // The cast holds because confirmation hands this method out only at a SimpleEAR that ends
        // the turn or the minor turn. Another caller would have to check the step first.
        var ear = (SimpleEAR)localStep!;
        // A minor end of turn within an any-order set has to name the player; any other ending is
        // sent by its type alone.
        makeMove(ear.Type == ConfirmMinorEndTurn && isInAnyOrderSet
            ? new SimpleActionWithOwnerId(ear.Type, localPlayerId) : new SimpleAction(ear.Type), out var results);
        refreshAndDecide(results);
    }

    private void listenToChoices()
    {
        var (resources, reputation, decision) = (selectResourceController, reputationTrackController, window<SimpleDecisionWindow>());
        var (invalid, sabotage) = (window<InvalidMoveWindowController>(), window<SabotagePlayerWindowController>());
        var (gold, minions) = (window<GainGoldWindow>(), window<SelectMinionWindowController>());
        var die = window<SelectNewPlayerOrderViewController>();
        // Drops the bool that onDecisionSelected returns, and gives += and -= one and the same
        // named handler.
        void decide(int decisionId) => onDecisionSelected(decisionId);
        listen(() => resources.OnResourceSelected += onResourceSelected, () => resources.OnResourceSelected -= onResourceSelected);
        listen(() => reputation.OnBuyClicked += onReputationBuyClicked, () => reputation.OnBuyClicked -= onReputationBuyClicked);
        listen(() => reputation.OnSkipClicked += onReputationSkipClicked, () => reputation.OnSkipClicked -= onReputationSkipClicked);
        listen(() => invalid.OnOkClicked += onInvalidMoveWindowOkClicked, () => invalid.OnOkClicked -= onInvalidMoveWindowOkClicked);
        listen(() => sabotage.OnSabotageButtonClicked += onSabotagePlayerButtonClicked,
            () => sabotage.OnSabotageButtonClicked -= onSabotagePlayerButtonClicked);
        listen(() => decision.OnSimpleDecisionSelected += decide, () => decision.OnSimpleDecisionSelected -= decide);
        listen(() => gold.OnGoldCountSelected += onGoldCountSelected, () => gold.OnGoldCountSelected -= onGoldCountSelected);
        listen(() => minions.OnGetMinionSelected += onGetMinion, () => minions.OnGetMinionSelected -= onGetMinion);
        listen(() => die.OnPlayAnimationRequested += onDiceAnimationPlayRequested,
            () => die.OnPlayAnimationRequested -= onDiceAnimationPlayRequested);
        listen(() => die.OnSkipRequested += onDiceAnimationSkipRequested, () => die.OnSkipRequested -= onDiceAnimationSkipRequested);
        listen(() => die.OnAnimationFinished += onDiceAnimationFinished, () => die.OnAnimationFinished -= onDiceAnimationFinished);
        listenToCards();
    }

    /// <summary>A worker's own gain comes ahead of the building's cost, and must be a good that the cost still lacks.</summary>
    private bool wouldLeaveCostUnpaid(TakeAnyResourceEAR gain, ResourceType chosen)
    {
        var owner = gain.OwnerPlayerID;
        // Any choice is allowed unless all of this holds: the gain comes from the player's own
        // worker in their own turn, the selected charter's top building has a cost that counts,
        // and the player cannot pay it yet. CanFulfillCost stands late in the chain because it
        // needs the cost found just before; it also fills in what is lacking.
        if (gain.Source is not WorkerSourceResults worker || worker.WorkerOwnerId != owner || playerInTurnId != owner
            || game.ActivePlayer is not { } player || player.CampaignPlayerInfoID != owner || game.ShouldBuildingCostBeIgnored()
            || campaignModel.Board.GetTopSlot(game.SelectedCharterID)?.Building?.GetCost(owner) is not { Count: > 0 } cost
            || player.CanFulfillCost(cost, out var lacking, out _, campaignModel, out var lacksAnyGood) == OK || lacksAnyGood)
        {
            return false;
        }

        var lackedKinds = lacking.GetCurrentlyPresentResourceTypes();
        // If one good is lacking, picking that good passes and picking another is refused. If no
        // good is among the lacking kinds, every pick passes.
        return lackedKinds.Exists(kind => kind.IsGoodOrNoType()) && !lackedKinds.Contains(chosen);
    }

    private void onGetMinion(WorkerType workerType)
    {
        var minions = window<SelectMinionWindowController>();
        // On success the completion deals with the window; on a refusal it is closed here before
        // the state is decided.
        if (answer(minions, localStep, new SelectAnyResourceAction(workerType.ToResourceType())) != OK)
        {
            minions.Close();
            decideNextState();
        }
    }

    private void getReputation(bool skipped)
    {
        var (ear, action, status) = (stepInTurn, new SimpleAction(GetReputation, skipped), UnkownError);
        // The step is tested before the move, so a click that comes at another step makes no move
        // and is refused with UnkownError.
        if (ear is not SimpleEAR { Type: GetReputation } || (status = makeMove(action, out var results)) != OK)
        {
            refuse(status, ear, action);
            return;
        }

        reputationTrackController.Refresh();
        parent.StartRoutine(AnimateAction(ear, action, null, results));
        // No state is decided in this method. The routine started here waits for the track's
        // window and goes on from there with the results; its last argument is false for a skip.
        parent.StartRoutine(waitForViewControllerAndProceed(reputationTrackController, results, !skipped));
        reputationTrackController.Open();
        timelineController.Refresh();
    }

    private void onSabotagePlayerButtonClicked(CharterType charterType)
    {
        // The window hands over a charter, while the action needs the id of the player who holds
        // it. After a refusal the window stays open for another pick.
        if (makeMove(
            new TriggerBlowOutCandleForOtherPlayerAction(playerInTurnId, game.GetPlayerIdForCharterType(charterType)), out _) == OK)
        {
            window<SabotagePlayerWindowController>().Close();
            decideNextState();
        }
    }

    private void onCandleBlownOutContinueClicked()
    {
        // Reads firstStep and sends the owner's id, since a candle can be waiting when it is
        // nobody's turn. If the step has gone by, the popup still closes and the state is decided.
        if (firstStep is BlowOutCandleEAR ear)
        {
            makeMove(new SimpleActionWithOwnerId(BlowOutCandle, ear.OwnerPlayerID), out _);
        }

        window<PopupWindowWithIlustrationController>().Close();
        decideNextState();
    }

    private void onStoryCardViewed()
    {
        // Noted before the answer, while firstStep is still the story card; after the move it
        // would be another step.
        if (firstStep is ShowStoryCardEAR story)
        {
            noteTold(storyName(story.CardId));
        }

        activeWindow?.Close();
        answerOrDecide(activeWindow, firstStep, new SimpleAction(ShowStoryCardAction));
    }

    /// <summary>
    /// Unlike onStoryCardViewed, this notes nothing as told and closes no window itself; it asks
    /// the completion to wait instead.
    /// </summary>
    private void onCapacityInfoViewed() =>
        answerOrDecide(window<PopupWindowController>(), firstStep, new SimpleAction(ShowStoryCardAction), forceWait: true);

    private void onInvalidMoveWindowOkClicked(InvalidMoveWindowController invalidMoveWindowController)
    {
        invalidMoveWindowController.Close();
        // The undo comes before the state is decided, which would otherwise be chosen for the
        // position being taken back.
        parent.UndoMove(LogicConsts.InvalidId);
        decideNextState();
    }

    private void rollDice()
    {
        var die = window<SelectNewPlayerOrderViewController>();
        // A second click on the die only moves on: it must not be taken for an answer to the step that follows the roll.
        if (localStep is not SimpleEAR { Type: RollDice } || makeMove(new RollDiceAction(false, -1), out var results) != OK)
        {
            die.Close();
            decideNextState();
        }
        else if (results.OfType<DiceRolledEffect>().FirstOrDefault() is { } roll)
        {
            // After a roll the window stays up and no state is decided; the click that follows the
            // animation comes back to this method and takes the first branch.
            die.ShowNewPlayerText = false;
            // The roll counts from 1 and the charter index from 0, so a roll of 1 gives index 0.
            die.PlayAnimation((roll.Result - 1).ToCharterType());
        }
    }

    /// <summary>
    /// Explains first and decides afterwards, so that the explanation belongs to the step that was
    /// refused.
    /// </summary>
    protected void refuse(ActionStatus status, ExpectedActionResult? ear = null, BaseAction? action = null)
    {
        OnIllegalMoveTried(status, ear, action);
        decideNextState();
    }
}
