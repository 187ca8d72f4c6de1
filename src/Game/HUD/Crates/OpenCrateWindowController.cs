/*
 * Joins the view of a crate's cards to their fall and counts the cards seen. Refresh loads the
 * cards and starts the count again; Open only starts the fall, whose end calls Show, and
 * OnViewOpened then clears away the fallen cards and frees the picker. Selections go through
 * onCardSelected, which updates the count, the description and the close button. That button works
 * once cardsAlreadySeen has reached cardsToSee, so at once for an empty crate.
 */
namespace Orvane.HUD;

/// <summary>Lists a crate's cards, reports each as it is first seen, and can be left once all were.</summary>
public sealed class OpenCrateWindowController : ViewController<OpenCrateWindowView>
{
    private readonly CanvasGroup canvasGroup = new() { Interactable = false, BlocksPointer = false };
    private readonly OpenCrateWindowCardsAnimation cardsAnimationController = new();
    /// <summary>
    /// The number of cards seen is counted from the top of the list, as the highest index reached
    /// plus one.
    /// </summary>
    private int cardsAlreadySeen, currentCardIndex, cardsToSee;
    private bool seeAllToCloseBlinking;

    public OpenCrateWindowController() : base(new OpenCrateWindowView())
    {
        // Cards wait 1500 from the centre of an area only 900 high, so the clip keeps them out of
        // sight until they drop in.
        this.Having(canvasGroup).With(OpenCrateWindowView.DropPlace().Having(new Clip(), cardsAnimationController));
        View.OnCardSelected += onCardSelected;
        View.closeButton.Clicked += () => OnCloseClicked?.Invoke();
        View.cardDescription.OnShowCardsButtonClicked = showUnblockedCards;
        View.cardDescription.OnBackButtonClicked = () => View.Back(currentCardIndex);
        cardsAnimationController.OnAnimationComplete += _ =>
        {
            Show();
            SelectDefaultSelectable();
        };
    }

    public event Action? OnCloseClicked;

    /// <summary>How many cards the latest selection showed for the first time.</summary>
    public event Action<int>? OnCardsSeen;

    public static bool IsActivePlayerHuman =>
        Live.Game?.ActivePlayer is { } player && Live.Helper.GetPlayerType(player.CampaignPlayerInfoID) == PlayerType.Human;

    public static OpenCrateWindowController Create() => new();

    public override void Refresh(bool animating = true)
    {
        if (Live.Game == null)
        {
            return;
        }

        var cards = Live.Helper.GetCardsThatPlayerGetsFromChest(out var drawnAtRandom, includeDone: true);
        View.ResetView();
        View.Refresh(cards, drawnAtRandom);
        // Needs the view filled first, because the nodes of its list are the places on which the
        // cards land.
        cardsAnimationController.Setup(cards, View.GetScrollContent());
        (cardsAlreadySeen, currentCardIndex, cardsToSee) = (0, 0, cards.Count);
        View.cardDescription.Taker = Live.Game?.GetPlayerWithId(Live.Helper.CrateOpenerId) is { } taker
            ? (Live.Helper.IsHumanHere(taker.CampaignPlayerInfoID), taker.CampaignPlayer.Name) : null;
        refreshCloseButton();
    }

    public void CustomRefresh() => this.SetActive(true).Refresh();

    /// <summary>Drops the cards; the view opens when they have landed.</summary>
    public override void Open(bool animating = true)
    {
        Node.Active = canvasGroup.Interactable = canvasGroup.BlocksPointer = true;
        // The picker stays off until OnViewOpened, so the list does not scroll away under the
        // falling cards.
        View.allCardsFromChestScroll.verticalPicker.Enabled = false;
        StopRoutines();
        StartRoutine(dropCards());
    }

    public override void Close(bool animating = true, bool forceClose = false)
    {
        // Cards still in the air would open the view again when they land.
        StopRoutines();
        cardsAnimationController.DestroyAllCards();
        base.Close(animating, forceClose);
        canvasGroup.Interactable = canvasGroup.BlocksPointer = false;
    }

    public override void SelectDefaultSelectable() => View.SelectDefaultSelectable();

    /// <summary>
    /// Calls the base Open, since the override here would start the fall again.
    /// </summary>
    public void Show() => base.Open(true);

    public void ResetView()
    {
        View.ResetView();
        View.ResetScroll();
    }

    protected override void OnViewOpened(BaseMinimizedView sender)
    {
        base.OnViewOpened(sender);
        cardsAnimationController.HideAndDestroy();
        View.allCardsFromChestScroll.verticalPicker.Enabled = true;
    }

    private IEnumerator dropCards()
    {
        yield return Wait.EndOfFrame;
        // The layout is brought up to date before the fall starts, because the cards read their
        // targets' world positions then.
        View.SetActive(true).Node.RebuildLayout();
        View.InitCardsOverlays();
        yield return Wait.EndOfFrame;
        cardsAnimationController.StartAnimation();
        View.SelectFirstCard();
    }

    private void onCardSelected(int cardIndex, CardView cardView, bool revealNext)
    {
        Log.Info($"Deciding new state. Expected Action Type: {Live.Game?.GetFirstExpectedAction()}");
        // Read before LightRefresh, which may destroy this view and put another in its place.
        var drawnAtRandom = cardView.HasAdditionalEffectsInTime(AdditionalCardEffect.PlayTiming.ON_REVEAL);
        // Browsing the listed cards leaves the index alone, so the back button returns to the card
        // from which they were opened.
        currentCardIndex = revealNext ? cardIndex : currentCardIndex;
        // Skipped cards count as seen: with 1 seen, choosing index 3 gives 3 + 1 - 1 = 3 new ones.
        // Going back to index 0 then gives 0 + 1 - 4 = -3, and nothing is reported.
        if (revealNext && cardIndex + 1 - cardsAlreadySeen is > 0 and var newlySeen)
        {
            cardsAlreadySeen += newlySeen;
            OnCardsSeen?.Invoke(newlySeen);
            View.LightRefresh(Live.Helper.GetCardsThatPlayerGetsFromChest(includeDone: true));
        }

        // Asks the view for its selection again, as LightRefresh may have replaced the card; the
        // one passed in serves only when nothing is selected.
        var card = Live.Card((View.CurrentSelectedCard ?? cardView).CardId);
        View.cardDescription.Setup(card, showUnblockedCards: !revealNext);
        if (drawnAtRandom)
        {
            View.cardDescription.ShowYouReciveThisCardText(card);
        }

        refreshCloseButton();
    }

    private void showUnblockedCards()
    {
        if (View.CurrentSelectedCard?.CardModel is RuleChronicleCardWithCardList card)
        {
            View.ShowUnblockedCards(Live.Cards(card.GetCardIds().Order()));
            // Sets up the rule card itself in the second mode, which swaps the show button for the
            // back button.
            View.cardDescription.Setup(card, showUnblockedCards: true);
        }
    }

    private void refreshCloseButton()
    {
        var (hint, unseen) = (View.seeAllToCloseText.Animated(), cardsAlreadySeen < cardsToSee);
        View.closeButton.Interactable = !unseen;
        // A hint that already blinks is left alone while cards remain unseen, or each selection
        // would start its fade anew.
        if (!(unseen && seeAllToCloseBlinking))
        {
            hint.CancelAnimations();
            // The flag is set within the call: with cards unseen the hint fades in and goes on to
            // blink, otherwise it fades out and stops there.
            hint.Animate(0.5f, () => hint.Alpha = unseen ? 1 : 0, (seeAllToCloseBlinking = unseen) ? blink : null);
        }

        // Passes itself on as the last step, so it repeats about every 1.35 seconds until
        // CancelAnimations ends it.
        void blink() => hint.Animate(0.85f, () => hint.Alpha = 0.4f, () => hint.Animate(0.5f, () => hint.Alpha = 1, blink));
    }
}
