/*
 * Gives each player a tab and a scroll, of which the one for the current tab is active. Subclasses
 * call setUpScrolls with a callback that fills a scroll, and OpenPlayerCards switches scrolls when
 * a tab changes. A card click stores the selection, describes the card and raises OnCardClicked;
 * buttons made by AddAction read that selection when pressed. Changing scrolls drops the
 * selection, so an action cannot hit a card from another tab.
 */
namespace Orvane.HUD;

/// <summary>A window with a tab and a scroll of cards for each player, and the details of the selected card below.</summary>
public abstract class PlayerScrollsView<TScroll> : BaseMinimizedView where TScroll : PlayerCardsScrollView, new()
{
    private const float WindowWidth = 1240, RefusalWidth = 340;

    private readonly List<TScroll> cardScrolls = [];
    private readonly Node cardsScrollsContainer = Kit.Stack();
    private readonly Label redText = Kit.Text("", TextStyle.Strong).Tinted(Theme.BadText).Verbatim().Width(RefusalWidth).Hidden();
    private readonly Node buttonsContainer = Kit.Actions();

    protected PlayerScrollsView(string titleKey, string helpKey)
    {
        Description = CardDescriptionView.Create(redText, buttonsContainer);
        buildWindow(titleKey, helpKey, WindowWidth, Kit.Column(Tabs, cardsScrollsContainer), Description.With(Counter));
    }

    public event Action<CardsScrollView, CardView>? OnCardClicked;
    public event Action<CardView, string>? OnCardNameChanged;

    public PlayersTabsView Tabs { get; } = new();
    public CardDescriptionView Description { get; }
    public IReadOnlyList<TScroll> CardScrolls => cardScrolls;
    public CardView? CurrentSelectedCardView { get; private set; }

    /// <summary>The place for a count of the shown cards, on the upper edge of the details.</summary>
    protected Node Counter { get; } = Kit.Row().Anchor(Align.TopRight, -Theme.GapWide, Theme.GapWide);

    /// <summary>
    /// The active node alone decides which scroll is current, so this is null while none is active.
    /// </summary>
    public TScroll? GetCurrentActiveScrollView() => cardScrolls.Find(scroll => scroll.Node.Active);

    /// <summary>
    /// The selection is dropped even for Invalid, which otherwise leaves the scrolls as they are.
    /// </summary>
    public virtual void OpenPlayerCards(CharterType charterType)
    {
        forgetSelection();
        if (charterType != CharterType.Invalid)
        {
            cardScrolls.ForEach(scroll => scroll.SetActive(scroll.CharterType == charterType));
        }
    }

    /// <summary>
    /// With no card to select, the focus goes to the first tab so that navigation still has a
    /// starting point.
    /// </summary>
    public void SelectDefaultSelectable()
    {
        if (GetCurrentActiveScrollView() is { Cards.Count: > 0 } scroll)
        {
            scroll.SelectFirstCard();
        }
        else
        {
            Navigation.First(Tabs)?.Focus();
        }
    }

    /// <summary>Clicks the first card of the shown scroll that fits, and brings it into view.</summary>
    public CardView? ClickFirst(Func<BaseCard?, bool> fits)
    {
        var scroll = GetCurrentActiveScrollView();
        var card = scroll?.Cards.Find(view => fits(view.CardModel));
        if (card != null)
        {
            // Uses the card's own click method, so the selection follows the same path as a click
            // by the player.
            card.OnCardButtonClicked();
            scroll?.ScrollRectEnsureVisible.CenterOnItem(card);
        }

        return card;
    }

    public void HideActions()
    {
        redText.Hidden();
        foreach (var button in buttonsContainer.Children)
        {
            button.Hidden();
        }
    }

    /// <summary>
    /// The text stays up until HideActions runs, so call that first and this afterwards.
    /// </summary>
    public void Refuse(string reason) => redText.SetActive(true).Text = reason;

    /// <summary>A hidden button that answers with the selected card's id.</summary>
    public ButtonWithCustomInteractability AddAction(string key, Action<int> answer) =>
        buttonsContainer.AddChild(Kit.PrimaryButton(key).Hidden().OnClick(() =>
        {
            // Looked up at the moment of the press, not when the button is made; with nothing
            // selected the press does nothing.
            if (CurrentSelectedCardView is { } card)
            {
                answer(card.CardId);
            }
        }));

    protected void setUpScrolls(IReadOnlyList<GamePlayerInfo> players, Action<TScroll, GamePlayerInfo> fill)
    {
        // The tabs come first because the scrolls below are activated by CurrentTab.
        Tabs.Setup(players);
        cardScrolls.Sync(players, cardsScrollsContainer, createScroll, (scroll, player) =>
        {
            // Runs before CharterType is assigned, so the callback must take the charter from the
            // player and not from the scroll.
            fill(scroll, player);
            scroll.SetActive(player.Charter == Tabs.CurrentTab).CharterType = player.Charter;
            scroll.RefreshSelectableReferences();
        });
        // The update may have deselected or detached the selected view. The selection survives
        // only if the view is still selected and still has a parent.
        if (CurrentSelectedCardView.OrNull() is not { Selected: true, Node.Parent: not null })
        {
            forgetSelection();
        }
    }

    private void forgetSelection()
    {
        CurrentSelectedCardView.OrNull()?.Selected = false;
        CurrentSelectedCardView = null;
        describe();
    }

    /// <summary>
    /// The focused card takes precedence over the selected one, so moving the focus previews a card
    /// without changing the selection. With neither, the default text appears.
    /// </summary>
    private void describe()
    {
        if ((GetCurrentActiveScrollView()?.FocusedCard ?? CurrentSelectedCardView.OrNull())?.CardModel is { } card)
        {
            Description.Setup(card);
        }
        else
        {
            Description.SetDefaultDescription();
        }
    }

    private TScroll createScroll()
    {
        var scroll = new TScroll();
        scroll.OnCardNameChanged += (card, name) => OnCardNameChanged?.Invoke(card, name);
        scroll.OnCardClicked += (_, card) =>
        {
            // Stored before the event is raised, because subscribers read the selection to choose
            // the buttons.
            CurrentSelectedCardView = card;
            Description.Setup(card.CardModel);
            OnCardClicked?.Invoke(scroll, card);
        };
        scroll.OnFocusChanged += describe;
        return scroll;
    }
}
