namespace Orvane.HUD;

/// <summary>The window in which one card of a given list is chosen.</summary>
public sealed partial class SelectCardFromListWindow : ViewController
{
    public event Action<int>? OnSelectPersona;

    // The scroll keeps its selection only while that view shows the same card.
    private CardView? currentSelectedCard => cardsView.SelectedCard;

    public void Setup(IEnumerable<BaseCard> cards)
    {
        cardsView.Setup(cards, sortById: true);
        Refresh(false);
    }

    public override void SelectDefaultSelectable() => cardsView.SelectFirstCard();

    public override void Refresh(bool animating = true) => describe(currentSelectedCard);

    private void describe(CardView? card)
    {
        choosePersonaButton.CustomInteractable = card != null;
        if (card != null)
        {
            cardDescriptionView.Setup(card.CardModel);
        }
        else
        {
            cardDescriptionView.SetDefaultDescription();
        }
    }

    private void confirm()
    {
        if (currentSelectedCard is { } card)
        {
            OnSelectPersona?.Invoke(card.CardId);
        }
    }
}
