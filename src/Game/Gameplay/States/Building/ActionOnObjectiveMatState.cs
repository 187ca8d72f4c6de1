/*
 * Puts the objective mat in front of the player while the rules expect a card there to be claimed,
 * taken, returned or revealed, and turns each click on it into a move. IsState recognises those
 * steps. The handlers are attached when the state gets its references and removed when it is left.
 * A reveal is the one click whose handler stays on the mat by itself.
 */
namespace Orvane.Gameplay;

/// <summary>Scoring an objective, and revealing, taking and returning objective cards.</summary>
public sealed class ActionOnObjectiveMatState : UseBuildingState
{
    private ObjectiveMatController objectiveMatController => window<ObjectiveMatController>();

    /// <summary>
    /// SelectCardToUseEAR is shut out only for the GetObjectiveCard source; one whose source is
    /// ClaimObjective still matches through the first case.
    /// </summary>
    public static bool IsState(ExpectedActionResult? ear) => ear
        is SelectAnyCardEAR { From: SelectCardSourceType.ObjectiveCardsMat_ClaimObjective }
        or (SelectAnyCardEAR { From: SelectCardSourceType.ObjectiveCardsMat_GetObjectiveCard } and not SelectCardToUseEAR)
        or ReturnCardToPileEAR { MatType: MatType.ObjectiveCardsMat } or RevealCardsFromPileEAR { MatType: MatType.ObjectiveCardsMat };

    public override bool RefreshState()
    {
        var opened = base.RefreshState();
        // The result stays false even though the mat is shown here, so true tells the caller only
        // that the base state opened something.
        if (!opened)
        {
            show(objectiveMatController);
            focusManager.SwitchToWindowsArea();
        }

        return opened;
    }

    public override ViewController? WhichViewControllerShouldBeActiveNow() => objectiveMatController;

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        var mat = objectiveMatController;
        listen(() => mat.OnGetCardClicked += onGetObjectiveCard, () => mat.OnGetCardClicked -= onGetObjectiveCard);
        listen(() => mat.OnRevealClicked += onRevealCardsClicekd, () => mat.OnRevealClicked -= onRevealCardsClicekd);
        listen(() => mat.OnReturnCardClicked += onReturnCardToPile, () => mat.OnReturnCardClicked -= onReturnCardToPile);
        listen(() => mat.OnScoreObjectiveClicked += onScoreObjectiveClicked, () => mat.OnScoreObjectiveClicked -= onScoreObjectiveClicked);
    }

    protected override void onEnter()
    {
        base.onEnter();
        Log.Info("Score objective state");
    }

    /// <summary>
    /// Exit has already run the unsubscriptions, so closing the mat here no longer reaches this
    /// state's handlers.
    /// </summary>
    protected override void onExit() => objectiveMatController.Close();

    private void onGetObjectiveCard(int cardId) => moveAndDecide(new SelectCardAction(cardId), explainRefusal: true);

    private void onReturnCardToPile(int cardId) => moveAndDecide(
        new ReturnCardToPileAction(cardId, MatType.ObjectiveCardsMat), explainRefusal: true);

    private void onScoreObjectiveClicked(int cardId)
    {
        if (answer(objectiveMatController, firstStep, new SelectCardToUseAction(cardId)) is not ActionStatus.OK and var status)
        {
            refuse(status);
        }
    }

    private void onRevealCardsClicekd()
    {
        // The cards are read after the move, so the newly revealed ones are included. A refused
        // reveal adds nothing.
        if (makeMove(new SimpleAction(SimpleEAROrActionType.RevealCardsFromPile), out _) == ActionStatus.OK)
        {
            objectiveMatController.AddCardWithAnimation(Live.Cards(game.ObjectivesMat.RevealedCards));
        }
    }
}
