/*
 * Turns clicks on cards into moves: taking, returning or revealing at the advancement mat and draw
 * pile, playing, crafting or discarding from the hand, naming a card, and taking or using a
 * persona. listenToCards ties the mat's, the pile's and the hand's events to the handlers. A
 * handler looks at the step the game expects, picks the action that answers it and passes it to
 * makeMove or answer. Where the step is a choice of bonus, chooseOption must make its own move
 * first, since the card move answers the step that follows it. The next state is decided only
 * after the moves are made.
 */
using static Orvane.Logic.ActionStatus;

namespace Orvane.Gameplay;

// The player's choices of cards, turned into actions.
public abstract partial class GameplayControllerState
{
    protected virtual void onTakeAdvancementCardClicked(CardView cardView, BaseCard baseCard)
    {
        var ear = stepInTurn;
        // Read now: the move refreshes the mat, and the view may then show another card.
        var name = cardView.GetSetName();
        // A bonus step takes two moves: the option that holds the card choice, then the card
        // itself. The variable ear keeps the step from before both of them.
        var mayTake = ViewController.TryCast(ear, out SelectAnyCardEAR? _)
            || (ear is SelectBonusEAR bonus && chooseOption<SelectAnyCardEAR>(bonus) == OK);
        if (!mayTake || makeMove(new SelectCardAction(baseCard.Id), out var results) != OK)
        {
            hintController.ShowErrorMessage(ear);
            return;
        }

        // Naming is a move of its own, made once the card is taken and only for a name that
        // differs from the card's. Its status is just logged, so a refused name does not undo the
        // taking.
        if (ear is SelectAnyCardEAR && name != "" && name != baseCard.CardName)
        {
            var status = makeMove(new SetNameForACharacterCardAction(name, baseCard.Id, ear.OwnerPlayerID), out _);
            Log.Info($"Set name: {name}, status: {status}");
        }

        // The mat and the draw pile share this handler, so both are closed whichever of them was
        // clicked.
        advancementCardsController.Close();
        window<DrawPileWindowController>().Close();
        refreshViews(results);
        // Comes before decideNextState, so that the state is chosen with any move made here
        // already counted.
        parent.PlaySkipBuildingCostCardIfNeeded(playerInTurnId, baseCard, undoFirst: false);
        decideNextState();
    }

    /// <summary>
    /// Depends on who owns the local step, not on whose turn it is. No view is refreshed and no
    /// state decided afterwards; the outcome only goes to the log.
    /// </summary>
    protected virtual void onCardNameChanged(CardView? cardView, string name)
    {
        Log.Info($"Card name change requested: {name}");
        if (cardView != null && localStep?.OwnerPlayerID == localPlayerId)
        {
            var status = makeMove(new SetNameForACharacterCardAction(name, cardView.CardId, localPlayerId), out _);
            Log.Info($"Card name change result: {status}");
        }
    }

    protected virtual void onTakePersonaClicked(int cardId)
    {
        // While steps may be answered in any order, the action has to carry the player's id as
        // well as the card's.
        BaseAction action = isInAnyOrderSet ? new SelectAnyCardWithOwnerIdAction(localPlayerId, cardId) : new SelectCardAction(cardId);
        if (answer(window<PersonaCardsViewController>(), firstStep, action) != OK)
        {
            // After an accepted move answer has already run the completion; only a refusal needs
            // the views and the state renewed here, with no results to show.
            refreshAndDecide(null);
        }
    }

    protected virtual void onUsePersonaClicked(int cardId) => moveAndDecide(new SelectCardToUseAction(cardId));

    private void onDiscardPersonaClicked(int cardId) => moveAndDecide(new SelectCardAction(cardId));

    /// <param name="explainRefusal">The character says once more why the move was refused.</param>
    protected void moveAndDecide(BaseAction action, bool explainRefusal = false)
    {
        // A refused move leaves the views and the state as they are, and says nothing unless
        // explainRefusal is set.
        var status = makeMove(action, out var results);
        if (status == OK)
        {
            refreshAndDecide(results);
        }
        else if (explainRefusal)
        {
            OnIllegalMoveTried(status);
        }
    }

    private void listenToCards()
    {
        // The windows are read once into locals, so that each unsubscription reaches the very
        // object that was subscribed to.
        var (mat, pile, cards) = (advancementCardsController, window<DrawPileWindowController>(), playersCardsController);
        listen(() => mat.OnTakeClicked += onTakeAdvancementCardClicked, () => mat.OnTakeClicked -= onTakeAdvancementCardClicked);
        listen(() => mat.OnReturnClicked += onReturnOnAdvancementMatClicked, () => mat.OnReturnClicked -= onReturnOnAdvancementMatClicked);
        listen(() => mat.OnRevealClicked += onRevealCardsFromAdancementMatClicked,
            () => mat.OnRevealClicked -= onRevealCardsFromAdancementMatClicked);
        listen(() => cards.OnCardPlayedOrCrafted += onPlayerCardPlayedOrCrafted,
            () => cards.OnCardPlayedOrCrafted -= onPlayerCardPlayedOrCrafted);
        listen(() => cards.OnCardNameChanged += onCardNameChanged, () => cards.OnCardNameChanged -= onCardNameChanged);
        listen(() => pile.OnTakeClicked += onTakeAdvancementCardClicked, () => pile.OnTakeClicked -= onTakeAdvancementCardClicked);
    }

    /// <summary>Picks the first option that holds a step of exactly this class.</summary>
    private ActionStatus chooseOption<TStep>(SelectBonusEAR bonus) where TStep : ExpectedActionResult =>
        bonus.Bonuses.FindIndex(option => option.Any(step => ViewController.TryCast(step, out TStep? _))) is >= 0 and var index
            ? makeMove(new SelectBonusAction(index), out _) : UnkownError;

    private void onReturnOnAdvancementMatClicked(CardView cardView, BaseCard baseCard)
    {
        // The status is not looked at: accepted or refused, the state is decided from whatever
        // step the game now expects.
        makeMove(new ReturnCardToPileAction(baseCard.Id, MatType.AdvancementCardsPile), out _);
        decideNextState();
    }

    private void onRevealCardsFromAdancementMatClicked()
    {
        var mat = game.AdvancementMat;
        // The empty pile is ruled out first, because chooseOption makes a move and would spend the
        // bonus on cards that are not there.
        var status = mat.CardsOnPile.Count == 0 ? CardsPileIsEmpty : stepInTurn switch
        {
            RevealCardsFromPileEAR => OK,
            SelectBonusEAR bonus => chooseOption<RevealCardsFromPileEAR>(bonus),
            _ => UnkownError,
        };
        // The reveal is tried only after an OK, and its result replaces the status, so the message
        // names whichever part failed.
        if (status != OK || (status = makeMove(new SimpleAction(SimpleEAROrActionType.RevealCardsFromPile), out _)) != OK)
        {
            hintController.ShowErrorMessage(status);
            return;
        }

        advancementCardsController.AddCardWithAnimation(Live.Cards(mat.RevealedCards), mat);
        // The step is looked at after the move. If it needs the player, the mat stays as it is for
        // the choice among the revealed cards.
        if (gameplayHelper.ShouldActionBeProceededAutomatically(localStep))
        {
            decideNextState();
        }
    }

    private void onPlayerCardPlayedOrCrafted(int cardId)
    {
        // One click in the hand means a discard when the step is DiscardAnyAdvancementCardEAR, and
        // playing or crafting at any other step. With no step in turn it is ignored.
        if (stepInTurn is { } ear)
        {
            (ear is DiscardAnyAdvancementCardEAR ? (Action<int>)makeDiscardAnyAdvancementCardAction : makeSelectCardToUseAction)(cardId);
        }
    }

    private void makeSelectCardToUseAction(int cardId)
    {
        // Checks before the move: an unknown card gives NullParam, an item must pass canCraft, and
        // other cards go straight to makeMove, which has the last word.
        var status = (campaignModel.CampaignChest.GetCardWithId(cardId), game.GetPlayerWithId(localPlayerId)) switch
        {
            (null, _) => NullParam,
            (ItemAdvancementCard item, { } player) => canCraft(player, item),
            _ => OK,
        };
        if (status != OK || (status = makeMove(new SelectCardToUseAction(cardId), out var results)) != OK)
        {
            Log.Info($"Coś poszło nie tak podczas zagrywania karty: {status}");
            OnIllegalMoveTried(status);
            return;
        }

        Log.Info($"Deciding new state. Expected Action Type: {game.expectedToString(0)}");
        playersCardsController.Close();
        refreshAndDecide(results);
    }

    /// <summary>
    /// The second test applies only before the building is chosen: paying for the item must leave
    /// the player able to go on with the action in the selected charter. At other times the first
    /// test alone decides.
    /// </summary>
    private ActionStatus canCraft(GamePlayerInfo player, ItemAdvancementCard item) =>
        !gameplayHelper.CanPlayerUseItemCardNow(player, item) ? ActionNotExpected
        : game.IsBeforeChooseBuildingAction() && !gameplayHelper.CheckIfPlayerCanProceedActionAfterPayingACost(
            player, item.Cost, game.SelectedCharterID) ? NotEnoughResources
        : OK;

    private void makeDiscardAnyAdvancementCardAction(int cardId)
    {
        // The pattern binds status only on a refusal; after OK the completion has already run
        // inside answer.
        if (answer(playersCardsController, stepInTurn, new SelectCardAction(cardId)) is not OK and var status)
        {
            Log.Info($"Coś poszło nie tak podczas odrzucania karty: {status}");
            OnIllegalMoveTried(status);
        }
    }
}
