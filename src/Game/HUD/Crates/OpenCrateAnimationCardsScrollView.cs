namespace Orvane.HUD;

/// <summary>A list of cards that shows them one at a time, in a vertical picker.</summary>
public sealed class OpenCrateAnimationCardsScrollView : CardsScrollView
{
    public const float ListWidth = 400, ListHeight = 900;

    // The largest scales of the card at the centre and of the rest, and the gap between two cards, where the list has the room.
    private const float FullMinScale = 1.1f, FullMaxScale = 1.8f, Gap = Theme.Margin;

    public OpenCrateAnimationCardsScrollView()
    {
        // The picker takes the place of the row that other card lists scroll.
        Node.Children.ToList().ForEach(part => part.Hidden());
        ScrollRect.Enabled = ScrollRectEnsureVisible.Enabled = UseSeparators = false;
        verticalPicker.OnCurrentElementChanged += index =>
        {
            if (Cards.HasIndex(index))
            {
                OnCurrentElementChaged?.Invoke(this, Cards[index]);
            }
        };
        this.Size(ListWidth, ListHeight).Anchor(Align.Center).With(verticalPicker.Fill()).Having(CanvasGroup);
    }

    public event Action<CardsScrollView, CardView>? OnCurrentElementChaged;

    public ScrollablePicker verticalPicker { get; } = ScrollablePicker.Create(ScrollablePicker.PickerType.VERTICAL);
    public CanvasGroup CanvasGroup { get; } = new();

    /// <summary>Where Down leads from the last card, such as the button that leads on.</summary>
    public SceneObject? Beyond { get; set; }

    /// <summary>A card fresh from a crate is not in play yet, so it shows nothing of the game.</summary>
    public static void Undress(CardView view)
    {
        view.CurrentSelectionColor = CardView.SelectionColor.WHITE;
        if (view is ObjectiveCardView objective)
        {
            objective.PlayersPanelVisible = false;
            objective.ShoudShowIfIsAvailableToScore(false);
        }
    }

    public override void Refresh(IEnumerable<BaseCard?> cards, bool sortById)
    {
        base.Refresh(cards, sortById);
        fillPicker();
    }

    /// <summary>Shows what the cards drawn at random have turned out to be, and leaves the rest of the list as it is.</summary>
    public void LightRefresh(IReadOnlyList<BaseCard> cardModels)
    {
        var replaced = false;
        foreach (var (i, card) in cardModels.Take(Cards.Count).Index())
        {
            var (view, covered, selected) = (Cards[i], Cards[i].OverlayVisible, Cards[i].Selected);
            if (card is ObjectiveCard && card.Id != view.CardId)
            {
                view.Hidden().Node.Destroy();
                (Cards[i], replaced) = (view = Node.AddChild(createNewCard(card)), true);
            }
            else if (card.ToCardType() != view.CardModel.ToCardType())
            {
                continue;
            }

            view.Setup(card, Live.Helper.CanCurrentPlayerChangeCardNameNow(card.Id));
            Undress(view);
            view.SetOverlayVisible(covered, false);
            view.Selected = selected;
        }

        linkCards();
        if (replaced)
        {
            var current = verticalPicker.CurrentElementID;
            fillPicker();
            verticalPicker.ScrollToElement(current, animating: true);
        }
    }

    public override void destroyAll()
    {
        base.destroyAll();
        verticalPicker.ClearElements();
    }

    public void ScrollToFirst() => verticalPicker.ScrollToFirst();

    public void SetScrollActive(bool active) => verticalPicker.IsActive = active;

    public void ScrollToElement(CardView cardView, bool animating) => verticalPicker.ScrollToElement(Cards.IndexOf(cardView), animating);

    public void SwitchPickerToElement(int index) => verticalPicker.SwitchPickerToElement(index, animated: false);

    public void RefreshScale() => verticalPicker.UpdateScaleOfElements();

    protected override void OnLateUpdate() { }

    // A name field is a stop on the way down. Setting a card up undoes its link, so this follows every refresh.
    private void linkCards() => Navigation.Link(Cards.SelectMany(view => view.Node.GetAllInChildren<TextField>(true).Prepend<SceneObject>(view))
        .Concat(Beyond == null ? [] : [Beyond]), vertical: true);

    // The picker scales a card one step from the centre midway between its two scales. The card at the centre and the next one, each
    // at its scale and a gap apart, are shrunk together until the next one ends inside the list, clear of its faded edge.
    private void fitCardsToHeight()
    {
        var middle = (FullMinScale + FullMaxScale) / 2;
        var room = (Node.Size.Y / 2) - (2 * Gap);
        var shrink = Math.Min(1, room / (CardView.CardHeight * (FullMaxScale / 2 + middle)));
        (verticalPicker.minScaleOfElements, verticalPicker.maxScaleOfElements) = (FullMinScale * shrink, FullMaxScale * shrink);
        verticalPicker.spacing = (CardView.CardHeight * shrink * (FullMaxScale + middle) / 2) + Gap - CardView.CardHeight;
    }

    private void fillPicker()
    {
        verticalPicker.ClearElements();
        fitCardsToHeight();
        linkCards();
        foreach (var view in Cards)
        {
            verticalPicker.AddElement(view.Size(CardView.CardWidth, CardView.CardHeight));
            (view.Selectable().ClickOnEnter, view.Selectable().LinksByPosition) = (true, false);
            Undress(view);
        }
    }
}
