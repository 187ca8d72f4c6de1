/*
 * Keeps three card lists in step with one visible tab and turns clicks into events for the owner.
 * Setup or Refresh fills the scrolls, a tab click moves CurrentTab, and a card click moves the
 * selection within the current scroll. The view takes no action on cards itself; the owner listens
 * to the events and sets the info text and buttons.
 */
namespace Orvane.HUD;

/// <summary>The advancement mat and its two piles as three tabs of one window. Its owner decides which buttons show.</summary>
public sealed partial class AdvancementCardsMatView : BaseMinimizedView
{
    public event Action? OnTakeClicked;
    public event Action? OnPutBackClicked;
    public event Action? OnRevealCardsClicked;
    public event Action? OnTabChanged;
    public event Action<CardView?>? OnCardSelected;

    public enum TabType { AdvancementCards, DiscardedCards, DrawPileCards }

    public TabType CurrentTab { get; private set; }
    public CardView? CurrentSelectedCardView => tabs[(int)CurrentTab].Scroll.SelectedCard;

    public void Setup(IReadOnlyList<BaseCard> revealedCards, IEnumerable<BaseCard> advancementCards, IEnumerable<BaseCard> discardedCards,
        IEnumerable<BaseCard> drawPile)
    {
        Refresh(revealedCards.Concat(advancementCards), discardedCards, drawPile);
        // Goes by id, since the refresh has merged revealed and other mat cards into one list
        // sorted by id.
        tabs[(int)TabType.AdvancementCards].Scroll.SetRevealedCards([.. revealedCards.Select(card => card.Id)]);
    }

    public void Refresh(IEnumerable<BaseCard> advancementCards, IEnumerable<BaseCard> discardedCards, IEnumerable<BaseCard> drawPile)
    {
        // Pairs lists with tabs by position, so the lists must stand in TabType order.
        foreach (var (tab, cards) in tabs.Zip([advancementCards, discardedCards, drawPile]))
        {
            tab.Scroll.Refresh(cards, sortById: true);
        }
    }

    public void OnTabButtonClicked(TabType tab)
    {
        // The defined check guards the array index: a value such as (TabType)3 would fall outside
        // the three tabs.
        if (tab == CurrentTab || !Enum.IsDefined(tab))
        {
            return;
        }

        // Has to precede showTab, because CurrentSelectedCardView reads the scroll of CurrentTab
        // and would then look in the new tab.
        CurrentSelectedCardView?.Selected = false;
        showTab(tab);
        OnCardSelected?.Invoke(null);
        OnTabChanged?.Invoke();
    }

    public void OnCardClicked(CardView cardView)
    {
        // A click on the card already selected raises no event, so listeners hear only of changes.
        if (cardView != CurrentSelectedCardView)
        {
            CurrentSelectedCardView?.Selected = false;
            cardView.Selected = true;
            OnCardSelected?.Invoke(cardView);
        }
    }

    public void OnTakeButtonClicked() => OnTakeClicked?.Invoke();

    public void OnPutBackButtonClicked() => OnPutBackClicked?.Invoke();

    public void OnReavealCardsButtonClicked() => OnRevealCardsClicked?.Invoke();

    public void SetInfoText(string text) => infoText.Text = text;

    public void SetTakeButtonInteractible(bool interactable) => takeButton.Interactable = interactable;

    public void SetTakeButtonActive(bool active) => takeButton.SetActive(active);

    public void SetPutBackButtonActive(bool active) => putBackButton.SetActive(active);

    public void SetRevealCardsButtonActive(bool active) => revealCardsButton.SetActive(active);

    private void showTab(TabType shown)
    {
        CurrentTab = shown;
        foreach (var (index, (button, scroll)) in tabs.Index())
        {
            scroll.Node.Active = button.Skin().Chosen = index == (int)shown;
        }
    }
}
