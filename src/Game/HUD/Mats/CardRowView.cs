/*
 * Joins a card scroll to a description panel and keeps the panel in step with the selected or
 * focused card. Subclasses build their own window, while ForPile builds a plain one.
 */
namespace Orvane.HUD;

/// <summary>A window around a row of cards, with the details of the selected one below.</summary>
public class CardRowView : BaseMinimizedView
{
    protected const float WindowWidth = 1100;

    protected CardRowView(CardsScrollView scroll, CardDescriptionView description)
    {
        (CardsScrollView, Description) = (scroll, description);

        // The scroll reports a click before it moves its selection.
        scroll.OnCardClicked += (_, card) =>
        {
            // Listeners are told last, so they can already read the new CurrentSelectedCardView.
            scroll.ClearSelection();
            card.Selected = true;
            DescribeSelection();
            OnCardClicked?.Invoke(card);
        };
        scroll.OnFocusChanged += DescribeSelection;
    }

    public event Action<CardView>? OnCardClicked;

    public CardsScrollView CardsScrollView { get; }
    public CardDescriptionView Description { get; }
    public CardView? CurrentSelectedCardView => CardsScrollView.SelectedCard;

    public static CardRowView ForPile(string titleKey, string helpKey, CardsScrollView scroll, CardDescriptionView description) =>
        new CardRowView(scroll, description).Do(view => view.buildWindow(titleKey, helpKey, WindowWidth, scroll, description));

    public void ResetCurrentSelectedCard()
    {
        CardsScrollView.ClearSelection();
        DescribeSelection();
    }

    /// <summary>
    /// Picks the first place that holds a card, and falls back to the default when there is none.
    /// </summary>
    public void SelectDefaultSelectable() =>
        (CardsScrollView.Cards.Find(card => card.CardModel != null)?.Selectable() ?? DefaultSelectable)?.Enter(NavigationDirection.RIGHT);

    protected virtual void Describe(BaseCard card) => Description.Setup(card);

    protected void DescribeSelection()
    {
        // The default text goes in first, so it remains when no card is shown or the place is
        // empty.
        Description.SetDefaultDescription();
        if (CardsScrollView.ShownCard?.CardModel is { } card)
        {
            Describe(card);
        }
    }
}
