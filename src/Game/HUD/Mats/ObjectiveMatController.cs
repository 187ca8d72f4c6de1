/*
 * Shows the objectives mat and offers the action that the current step of the turn calls for.
 * Refresh fills the view from the live game, then turns the step into a context, which together
 * with the selected card decides the button shown and whether it can be pressed. Clicks leave
 * through the events; the game is not changed here.
 */
namespace Orvane.HUD;

/// <summary>The window in which objectives are scored, revealed, taken and returned.</summary>
public sealed partial class ObjectiveMatController : ViewController<ObjectiveMatView>
{
    public event Action<int>? OnScoreObjectiveClicked;
    public event Action<int>? OnGetCardClicked;
    public event Action<int>? OnReturnCardClicked;
    public event Action? OnRevealClicked;

    public enum UseCardContext { NONE, SCORE, SELECT_CARD, RETURN_CARD_TO_PILE, REVEAL }

    public override void SelectDefaultSelectable() => View.SelectDefaultSelectable();

    /// <summary>
    /// Fills the view before the base class opens it, so that it does not open with what it last
    /// showed.
    /// </summary>
    public override void Open(bool animating = true)
    {
        Refresh(false);
        base.Open(animating);
    }

    public override void Refresh(bool animating = true)
    {
        if (Live.Game is { } game)
        {
            View.Setup(game);
        }

        decideButtonsVisibilityAndInteractability();
    }

    public void AddCardWithAnimation(IReadOnlyList<BaseCard> cards) => View.AddCardsWithAnimation(cards);

    /// <summary>
    /// A claim step with an empty CardTypes matches no earlier arm and ends as NONE, which shows no
    /// button.
    /// </summary>
    private static UseCardContext getCurrentContext() => Live.StepInTurn switch
    {
        SelectCardToUseEAR { From: SelectCardSourceType.ObjectiveCardsMat_ClaimObjective, CardTypes.Count: > 0 } => UseCardContext.SCORE,
        SelectAnyCardEAR { From: SelectCardSourceType.ObjectiveCardsMat_GetObjectiveCard } and not SelectCardToUseEAR =>
            UseCardContext.SELECT_CARD,
        ReturnCardToPileEAR { MatType: MatType.ObjectiveCardsMat } => UseCardContext.RETURN_CARD_TO_PILE,
        RevealCardsFromPileEAR { MatType: MatType.ObjectiveCardsMat } => UseCardContext.REVEAL,
        _ => UseCardContext.NONE,
    };

    private void decideButtonsVisibilityAndInteractability()
    {
        // With nothing selected the id is InvalidId, so the checks below still have a value to
        // test.
        var (context, cardId) = (getCurrentContext(), View.CurrentSelectedCardView?.CardId ?? LogicConsts.InvalidId);
        var isRevealed = Live.Game?.ObjectivesMat.CardExistsOnRevealed(cardId) == true;
        // The context is tested first, so the scoring rules are asked only in a scoring step.
        scoreButton.SetActive(context == UseCardContext.SCORE).CustomInteractable =
            context == UseCardContext.SCORE && Live.Helper.CanPlayerScoreObjective(Live.PlayerInTurnId, cardId) == ActionStatus.OK;
        // Taking and returning need a revealed card; with another one selected the button shows
        // but cannot be pressed.
        getButton.SetActive(context == UseCardContext.SELECT_CARD).CustomInteractable = isRevealed;
        returnButton.SetActive(context == UseCardContext.RETURN_CARD_TO_PILE).CustomInteractable = isRevealed;
        revealButton.SetActive(context == UseCardContext.REVEAL);
    }

    /// <summary>
    /// Without a selected card the click is dropped and no listener is called.
    /// </summary>
    private void Answer(Action<int>? listeners)
    {
        if (View.CurrentSelectedCardView is { } card)
        {
            listeners?.Invoke(card.CardId);
        }
    }
}
