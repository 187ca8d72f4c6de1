/*
 * Keeps a list of card views in step with the cards it is given, with kept cards in front and the
 * rest behind. Refresh reuses each view that fits, creates the missing ones through createNewCard
 * and then places a title before the first card of each kind. Clicks, renames, focus changes and
 * finished animations of single views are passed on as events of the row. Insertions outside
 * Refresh go through place, which keeps the list and the container together.
 */
namespace Orvane.HUD;

/// <summary>A scrolling row of cards that reuses its views, parts the kinds and keeps one card selected.</summary>
public partial class CardsScrollView : Component
{
    private readonly List<CardView> cardViews = [];
    private readonly List<CardsScrollSeparatorView> separators = [];
    /// <summary>
    /// How many views at the front of the list show kept cards; Refresh sets it before
    /// refreshSeparators reads it.
    /// </summary>
    private int additionalCardsCount;

    public event Action<CardsScrollView, CardView>? OnCardClicked;
    public event Action<CardView, string>? OnCardNameChanged;
    public event Action? OnAllCardsAnimationFinished;

    /// <summary>The keys or the pad came to a card of the row, or left it.</summary>
    public event Action? OnFocusChanged;

    public bool UseSeparators { get; set; } = true;
    public List<CardView> Cards => cardViews;

    /// <summary>The selection outlasts a refresh only while its view shows the same card.</summary>
    public CardView? SelectedCard => cardViews.Find(view => view.Selected);

    /// <summary>The card that the keys or the pad rest on. A pointer user sees no focus, so for them there is none.</summary>
    public CardView? FocusedCard => ControllerInputManager.Instance.CurrentControllType == ControllType.CONTROLLER
        ? cardViews.Find(view => view.Selectable().Selected) : null;

    /// <summary>What the details below the row speak of: the card with the focus, else the chosen one.</summary>
    public CardView? ShownCard => FocusedCard ?? SelectedCard;

    public virtual void Setup(IEnumerable<BaseCard?> cards, bool sortById) => Refresh(cards, sortById);

    public virtual void Setup(IEnumerable<BaseCard?> cards, IEnumerable<BaseCard> keptCards, bool sortById) =>
        Refresh(cards, keptCards, sortById);

    public virtual void Refresh(IEnumerable<BaseCard?> cards, bool sortById) => Refresh(cards, [], sortById);

    public virtual void Refresh(IEnumerable<BaseCard?> cards, IEnumerable<BaseCard> keptCards, bool sortById)
    {
        // Copied into a list because it is counted, joined and searched below. Kept and other
        // cards are sorted apart, so kept ones stay in front.
        List<BaseCard?> kept = [.. ordered(keptCards)];
        additionalCardsCount = kept.Count;
        // Views that fit are set up again for their new card, and createNewCard supplies a view
        // where none does.
        cardViews.Sync(kept.Concat(ordered(cards)), CardsContainer, createNewCard, setUp, fits);
        if (UseSeparators)
        {
            // Needs the final order of the views, so it follows Sync.
            refreshSeparators();
        }

        foreach (var view in cardViews.Skip(kept.Count))
        {
            // A card behind the kept ones goes inactive when it is of the same class as a kept
            // card, or of a class derived from it. Keeping one item card thus turns off the other
            // item cards and leaves the rest active.
            view.IsActive = !kept.Exists(card => card?.GetType().IsInstanceOfType(view.CardModel) == true);
        }

        // OrderBy is stable, so cards with equal numbers keep the order they came in.
        IEnumerable<BaseCard?> ordered(IEnumerable<BaseCard?> list) => sortById ? list.OrderBy(CardKinds.ToOrderedNumber) : list;
    }

    public virtual void AddCardsWithAnimation(IEnumerable<BaseCard?>? cards)
    {
        foreach (var card in cards ?? [])
        {
            // Each card goes in at the front, so A then B ends as B, A; its width grows from the
            // zero set at insertion. A null list adds nothing.
            insertCardToViewList(card).AnimateToWidth(CardView.CardWidth);
        }
    }

    public virtual void destroyAll() => cardViews.Trim();

    public void ClearSelection() => SelectedCard?.Selected = false;

    /// <summary>
    /// Sets the flag on every view, so cards missing from the ids lose it, whereas
    /// SetupOverlayOnCards below only turns overlays on.
    /// </summary>
    public void SetRevealedCards(IEnumerable<int> cardIds) => cardViews.ForEach(view => view.Revealed = cardIds.Contains(view.CardId));

    public void SetupOverlayOnCards(IEnumerable<int> cardIds) =>
        cardViews.FindAll(view => cardIds.Contains(view.CardId)).ForEach(view => view.SetOverlayVisible(true, false));

    public void SetLayoutElementPreferredWidth(float width) =>
        cardViews.ForEach(view => view.Node.Require<LayoutElement>().PreferredWidth = width);

    public List<Node> GetScrollContent() => cardViews.ConvertAll(view => view.Node);

    public void RefreshSelectableReferences() => Navigation.Link(cardViews);

    public void SelectFirstCard()
    {
        // Links the cards for navigation first, so that moving on from the first card follows the
        // present order.
        RefreshSelectableReferences();
        cardViews.FirstOrDefault()?.Focus();
    }

    /// <summary>
    /// An empty row gives null, and nothing takes the focus.
    /// </summary>
    public void SelectClosest(Vector2 position) => cardViews.MinBy(view => Vector2.Distance(view.Node.WorldPosition, position))?.Focus();

    public SelectableComponent? GetLeftmostSelectableComponent() => cardViews.FirstOrDefault()?.Selectable();

    protected virtual CardView addNewCardToViewList(BaseCard? card) => place(card, cardViews.Count);

    /// <summary>
    /// Puts the new view first in the list and, in the container, at the place of the card that was
    /// first, so a title standing before that card stays in front. The zero width lets the caller
    /// animate the card open.
    /// </summary>
    protected virtual CardView insertCardToViewList(BaseCard? card)
    {
        var view = place(card, 0);
        // The new view is already at index 0, so index 1 is the former first card; if there is
        // none, the new card goes last.
        view.Node.SiblingIndex = cardViews.ElementAtOrDefault(1)?.Node.SiblingIndex ?? int.MaxValue;
        view.SetBackgroundActive(false);
        view.Node.Require<LayoutElement>().PreferredWidth = 0;
        return view;
    }

    /// <summary>A wired view for the card, which the caller places and sets up.</summary>
    protected virtual CardView createNewCard(BaseCard? card)
    {
        // A card the creator has no view for gets the default face, so the caller always has a
        // view to wire.
        var view = CardCreator.Instance.GetInstanceOfCard(card) ?? new DefaultCardView();
        view.OnCardClicked += onCardClicked;
        var stop = view.Selectable();
        stop.OnEnter += focusChanged;
        stop.OnExit += focusChanged;
        view.OnCardNameChanged += (renamed, name) => OnCardNameChanged?.Invoke(renamed, name);
        // Passed on only when no view in the row is still animating, so listeners hear of the end
        // of the whole row.
        view.OnAnimationFninished += () => (cardViews.Exists(other => other.IsAnimating) ? null : OnAllCardsAnimationFinished)?.Invoke();
        return view;
    }

    protected override void OnEnabled()
    {
        var input = ControllerInputManager.Instance;
        // FocusedCard depends on the control type, so a switch between pointer and pad counts as a
        // change of focus. The pair of actions subscribes and unsubscribes with the component.
        WhileEnabled(() => input.OnControllTypeChanged += modeChanged, () => input.OnControllTypeChanged -= modeChanged);
    }

    private void modeChanged(ControllType type) => focusChanged();

    private void focusChanged() => OnFocusChanged?.Invoke();

    /// <summary>
    /// A view is reused for another card of its kind, but an objective's view only for the same id,
    /// as the variants are built with different numbers of icons. A null on either side never fits.
    /// </summary>
    private static bool fits(CardView view, BaseCard? card) => view.CardModel != null && card != null
        && view.CardModel.ToCardType() == card.ToCardType() && (card is not ObjectiveCard || view.CardId == card.Id);

    private static void setUp(CardView view, BaseCard? card)
    {
        // Read before Setup, which gives the view its new card; afterwards the old id could no
        // longer be compared. A null card never stays selected.
        var staysSelected = view.Selected && view.CardId == card?.Id;
        view.Setup(card, Live.Helper.CanCurrentPlayerChangeCardNameNow(card?.Id ?? LogicConsts.InvalidId));
        view.Selected = staysSelected;
    }

    private CardView place(BaseCard? card, int index)
    {
        // The view joins the container and the list before it is set up; index is a place in the
        // list, not among the container's children.
        var view = CardsContainer.AddChild(createNewCard(card));
        cardViews.Insert(index, view);
        setUp(view, card);
        return view;
    }

    private void onCardClicked(CardView clicked)
    {
        // Listeners run before the selection moves, so SelectedCard still gives the earlier card
        // to them, and the clicked one comes as an argument.
        OnCardClicked?.Invoke(this, clicked);
        cardViews.ForEach(view => view.Selected = view == clicked);
    }

    private void refreshSeparators()
    {
        // DistinctBy keeps the first view of each kind. A kept persona followed by two items and
        // another persona gives titles before the first, second and fourth card, as the kept one
        // counts as a kind of its own.
        var heads = cardViews.Select((view, i) => (Kind: i < additionalCardsCount ? CardType.KeptCard : view.CardModel.ToCardType(), view))
            .Where(head => head.Kind != CardType.InvalidType).DistinctBy(head => head.Kind);
        // Old titles move behind the cards first. One standing before its card would shift that
        // card back by one when taken out, and would then land after it.
        separators.ForEach(separator => separator.Node.MoveToLast());
        separators.Sync(heads, CardsContainer, CardsScrollSeparatorView.Create, (separator, head) =>
        {
            separator.SectionTitle = LanguageManager.GetLocalized($"{head.Kind}");
            // Taking the card's own index pushes the card one place on, so the title ends up
            // directly before it.
            separator.Node.SiblingIndex = head.view.Node.SiblingIndex;
        });
    }
}
