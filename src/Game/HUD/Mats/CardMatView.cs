namespace Orvane.HUD;

/// <summary>What the two mats share: a draw pile, and revealed cards that fly from it to the head of the row.</summary>
public abstract class CardMatView : CardRowView
{
    private const float FlightGap = 0.075f;

    private readonly CardsScrollSeparatorView revealedSeparator = Separator("LKey_Revealed Cards");
    private readonly CardsScrollSeparatorView onMatSeparator = Separator("LKey_On The Mat");
    private int revealedCount;

    protected CardMatView(CardsScrollView scroll, CardDescriptionView description, CardType kind) : base(scroll, description)
    {
        DrawPile = new("LKey_Draw Pile", SpritesManager.Instance.GetCardIconSpriteBig(kind));
        Flights = ObjectiveCardsAnimationManager.Create(DrawPile, kind);
        scroll.CardsContainer.With(revealedSeparator, onMatSeparator);
        scroll.OnAllCardsAnimationFinished += () =>
        {
            foreach (var (index, card) in RevealedViews.Index())
            {
                Flights.Add(card, index * FlightGap);
            }
        };
        Flights.OnAnimationFinished += () =>
        {
            OnRevealFinished?.Invoke();
            RevealedViews.ForEach(card => card.Do(self => self.SetOverlayVisible(true, false)).SetOverlayVisible(false, true));
        };
    }

    /// <summary>The revealed cards have landed and are about to turn over.</summary>
    public event Action? OnRevealFinished;

    public PileView DrawPile { get; }

    protected ObjectiveCardsAnimationManager Flights { get; }

    private List<CardView> RevealedViews => [.. CardsScrollView.Cards.Take(revealedCount)];

    public void AddCardsWithAnimation(IReadOnlyList<BaseCard> cards)
    {
        if (cards.Count == 0)
        {
            return;
        }

        FxSingleton.Instance.PlayFx(SoundType.CardReveal);

        // A refresh after the move may have put the cards there already.
        var early = CardsScrollView.Cards.FindAll(view => cards.Any(card => card.Id == view.CardId));
        CardsScrollView.Cards.RemoveAll(early.Contains);
        early.Trim();

        // Each card goes in at the head, so this leaves them in the order that a refresh gives.
        CardsScrollView.AddCardsWithAnimation(cards.Reverse());
        ArrangeSeparators(cards.Count);
        CardsScrollView.ScrollRect.HorizontalPosition = 0;
    }

    protected void ArrangeSeparators(int revealed, bool headsMat = false)
    {
        revealedCount = revealed;
        CardsScrollView.Cards.ForEach(card => card.Node.MoveToLast());
        PlaceBefore(revealedSeparator, revealed > 0 ? CardsScrollView.Cards.FirstOrDefault() : null);
        PlaceBefore(onMatSeparator, revealed > 0 || headsMat ? CardsScrollView.Cards.ElementAtOrDefault(revealed) : null);
    }

    protected static void PlaceBefore(SceneObject separator, CardView? card)
    {
        separator.SetActive(card != null).Node.MoveToLast();
        separator.Node.SiblingIndex = card?.Node.SiblingIndex ?? 0;
    }

    private static CardsScrollSeparatorView Separator(string key) =>
        CardsScrollSeparatorView.Create().Hidden().Do(separator => separator.SectionTitle = LanguageManager.GetLocalized(key));
}
