/*
 * Links the advancement card window to the live game and to its subscribers. Refresh fills the
 * view and decides the buttons, and a card click or tab change decides them again. Using,
 * building, opening and discarding all raise OnCardPlayedOrCrafted, while keeping has an event of
 * its own. The two SelectCardOfType methods wait for the window to show before they click a card.
 */
namespace Orvane.HUD;

/// <summary>The window in which advancement cards are played, crafted, constructed, opened, discarded or kept.</summary>
public sealed partial class PlayersCardsController : ViewController<PlayerCardsView>
{
    private const string createKey = "Create", useKey = "Use";

    private readonly ButtonWithCustomInteractability useButton, buildButton, openButton, discardButton, keepButton;

    private PlayersCardsController() : base(new())
    {
        (useButton, buildButton, openButton, discardButton) =
            (play(useKey), play("Construct Card"), play("Open Crate Card"), play("Discard Card"));
        keepButton = View.AddAction("Keep Card", id => OnKeepCardButtonClicked?.Invoke(id));
        View.OnCardNameChanged += (card, name) => OnCardNameChanged?.Invoke(card, name);
        View.OnCardClicked += (_, card) => onCardSelected(card);
        View.Tabs.OnTabChaged += charter =>
        {
            View.OpenPlayerCards(charter);
            decideButtonsVisibilityAndInteractability();
        };

        // Four buttons share this handler, and the event carries only the card's id, so a
        // subscriber cannot tell from it which button was pressed.
        ButtonWithCustomInteractability play(string key) => View.AddAction(key, onPlayOrCrafClicked);
    }

    public event Action<int>? OnCardPlayedOrCrafted;
    public event Action<int>? OnKeepCardButtonClicked;
    public event Action<CardView, string>? OnCardNameChanged;

    public enum UseCardContext { NONE, CONSTRUCT_BUILDING, CONSTRUCT_BUILDING_WITHOUT_CARD_COST, OPEN_CRATE, DISCARD, KEEP, NOT_YOUR_TURN }

    /// <summary>Refreshed on opening, so that its badge goes out.</summary>
    public ViewController? UpperPanelController { get; set; }

    public static PlayersCardsController Create() => new();

    public override void Open(bool animating = true)
    {
        Refresh();
        // Has to precede the refresh of the upper panel, which would otherwise still find unseen
        // cards.
        GlobalPrefs.HasPlayerSeenNewAdvancementCards = true;
        UpperPanelController?.Refresh(false);
        base.Open(animating);
        View.Tabs.ClickOnTab((Live.LocalPlayer ?? Live.Game?.CurrentPlayerInTurn)?.Charter ?? CharterType.Invalid);
    }

    public override void Refresh(bool animating = true)
    {
        // Without a campaign the scrolls keep their cards, but the buttons are decided all the
        // same.
        if (Live.Campaign is { } campaign)
        {
            View.Setup(campaign.CurrentGame.Players, campaign, getCurrentContext().Context);
        }

        decideButtonsVisibilityAndInteractability();
    }

    public override void SelectDefaultSelectable() => View.SelectDefaultSelectable();

    public void SelectCardOfTypeOfCurrentPlayer(Type cardType)
    {
        if (Live.Game is { } game && cardType.IsAssignableTo(typeof(BaseCard)))
        {
            // Matches the exact class, so a card of a derived class is passed over, whereas
            // SelectCardOfTypeOfPlayer accepts derived classes too.
            whenShowing(game.CurrentPlayerInTurn.Charter, () => View.ClickFirst(card => card?.GetType() == cardType)?.Focus());
        }
    }

    public void SelectCardOfTypeOfPlayer<T>(CharterType charterType) where T : BaseCard =>
        whenShowing(charterType, () => View.ClickFirst(card => card is T));

    /// <summary>
    /// The order matters: the tab is opened first because ClickFirst searches only the active
    /// scroll, and the layout is rebuilt before the selection so that centering works with current
    /// positions.
    /// </summary>
    private void whenShowing(CharterType charter, Action select) => After(Wait.While(() => View.GetMainWindowScale() < 0.1f), () =>
    {
        View.Tabs.ClickOnTab(charter);
        View.Node.RebuildLayout();
        select();
    });

    // The rules charge for a card only after accepting it, so one that cannot be paid for has to stop here.
    private void onPlayOrCrafClicked(int cardId)
    {
        // A button that is visible but not CustomInteractable means the cost cannot be met, so a
        // hint replaces the event. Discarding a building card gets through, because buildButton is
        // hidden in that context.
        if (View.CurrentSelectedCardView is CardWithCostView card
            && (card is ItemCardView ? useButton : buildButton) is { Node.Active: true, CustomInteractable: false })
        {
            showHintMessage(LanguageManager.GetLocalized(card is ItemCardView ? "LKey_Cannot Make Item" : "LKey_Cannot Pay For Building"));
            return;
        }

        OnCardPlayedOrCrafted?.Invoke(cardId);
    }

    private void onCardSelected(CardView card)
    {
        decideButtonsVisibilityAndInteractability();
        // In NONE no class of card is wanted, so there is nothing to hint at. In other contexts a
        // card of the wrong class brings up a warning that names the expected one, and a fitting
        // card refreshes the hints.
        if (getCurrentContext() is not (not UseCardContext.NONE, var expected))
        {
            return;
        }

        if (expected.IsInstanceOfType(card.CardModel))
        {
            refreshHints();
        }
        else
        {
            showHintMessage(HintManager.GetLocalizedCardTypeWarning(expected));
        }
    }
}
