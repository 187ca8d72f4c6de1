namespace Orvane.HUD;

/// <summary>The window in which objectives are scored, revealed, taken and returned.</summary>
public sealed partial class ObjectiveMatController : ViewController<ObjectiveMatView>
{
    public event Action<int>? OnScoreObjectiveClicked;
    public event Action<int>? OnGetCardClicked;
    public event Action<int>? OnReturnCardClicked;
    public event Action? OnRevealClicked;

    public override void SelectDefaultSelectable() => View.SelectDefaultSelectable();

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

    private void decideButtonsVisibilityAndInteractability()
    {
        var (step, cardId) = (Live.StepInTurn, View.CurrentSelectedCardView?.CardId ?? -1);
        var isRevealed = Live.Game?.ObjectivesMat.CardExistsOnRevealed(cardId) == true;
        var scores = step is SelectCardToUseEAR { From: SelectCardSourceType.ObjectiveCardsMat_ClaimObjective, CardTypes.Count: > 0 };
        scoreButton.SetActive(scores).CustomInteractable =
            scores && GameplayHelper.Instance.CanPlayerScoreObjective(Live.PlayerInTurnId, cardId) == ActionStatus.OK;
        getButton.SetActive(step is SelectAnyCardEAR { From: SelectCardSourceType.ObjectiveCardsMat_GetObjectiveCard } and not SelectCardToUseEAR)
            .CustomInteractable = isRevealed;
        returnButton.SetActive(step is ReturnCardToPileEAR { MatType: MatType.ObjectiveCardsMat }).CustomInteractable = isRevealed;
        revealButton.SetActive(step is RevealCardsFromPileEAR { MatType: MatType.ObjectiveCardsMat });
    }

    private void Answer(Action<int>? listeners)
    {
        if (View.CurrentSelectedCardView is { } card)
        {
            listeners?.Invoke(card.CardId);
        }
    }
}
