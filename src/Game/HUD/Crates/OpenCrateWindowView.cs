/*
 * Shows a crate's cards in one list and the cards that one of them unlocks in a second, and slides
 * between the two. Refresh fills the first list, ShowUnblockedCards fills the second and brings it
 * in, and Back returns to the first. A click in either list runs through onCurrentElementChanged,
 * which selects the card, raises OnCardSelected and then lifts the card's overlay. Both lists
 * share CurrentSelectedCard, so selecting in one deselects in the other.
 */
namespace Orvane.HUD;

/// <summary>A crate's cards beside their description, and the cards that one of them unlocks.</summary>
public sealed partial class OpenCrateWindowView : BaseMinimizedView
{
    private const float SlideDuration = 0.5f, FadeDuration = 0.25f, DieRollDuration = 0.7f, AsideScale = 0.7f;

    /// <summary>
    /// The place last selected among the unlocked cards, where ShowUnblockedCards resumes.
    /// Selections in the crate's own list leave it alone.
    /// </summary>
    private int unblockedCardIndex;

    /// <summary>The card's index and view, and whether it is in the crate's own list.</summary>
    public event Action<int, CardView, bool>? OnCardSelected;

    public bool UnblockedCardsShowed { get; private set; }
    public CardView? CurrentSelectedCard { get => field.OrNull(); private set; }

    private List<CardView> Cards => allCardsFromChestScroll.Cards;

    public void ResetView()
    {
        unblockedCardIndex = 0;
        showLists(unblocked: false, animating: false);
    }

    public void Refresh(IEnumerable<BaseCard> cardsInAnyOrder, IEnumerable<int> randomCardsFromChestIds)
    {
        // Fresh views, because the last crate's may carry a die.
        (unblockedCardIndex, CurrentSelectedCard) = (0, null);
        allCardsFromChestScroll.destroyAll();
        allCardsFromChestScroll.Refresh(cardsInAnyOrder, sortById: false);
        // The values serve as positions in the list: with five cards, 4 marks the last one, while
        // 5 finds nothing and is dropped by OfType.
        foreach (var card in randomCardsFromChestIds.Select(Cards.ElementAtOrDefault).OfType<CardView>())
        {
            card.AddAdditionalEffect(card.Node.AddChild(RandomCardDiceAnimation.Create()));
        }
    }

    public void LightRefresh(IReadOnlyList<BaseCard> cardsInAnyOrder)
    {
        // Looked up before the refresh, which may replace the view. It is -1 when the selection is
        // not in this list, and then the selection stays as it is. The new list must still reach
        // this index.
        var index = Cards.FindIndex(card => card == CurrentSelectedCard);
        allCardsFromChestScroll.LightRefresh(cardsInAnyOrder);
        if (index >= 0 && Cards[index] != CurrentSelectedCard)
        {
            // Only the view has changed and not the choice, so the selection moves without raising
            // OnCardSelected.
            selectNewCard(Cards[index]);
            Cards[index].Focus();
        }
    }

    public List<Node> GetScrollContent() => allCardsFromChestScroll.GetScrollContent();

    public void InitCardsOverlays()
    {
        ScrollToFirst();
        // On an empty list the lambda does not run, so Cards[0] is not read.
        Cards.ForEach(card => card.SetOverlayVisible(card != Cards[0], false));
        allCardsFromChestScroll.RefreshScale();
    }

    public void SelectFirstCard()
    {
        if (Cards is [var first, ..])
        {
            selectNewCard(first);
            OnCardSelected?.Invoke(0, first, true);
        }
    }

    /// <summary>
    /// The close button takes the focus when the crate has no cards.
    /// </summary>
    public void SelectDefaultSelectable() => (Cards.FirstOrDefault() ?? (SceneObject)closeButton).Focus();

    public void SelectClosest(Vector2 position) => allCardsFromChestScroll.SelectClosest(position);

    public void ScrollToFirst() => allCardsFromChestScroll.ScrollToFirst();

    public void ResetScroll() => unblockedCardsScroll.Setup([], sortById: true);

    public void ShowUnblockedCards(IEnumerable<BaseCard> unblockedCards)
    {
        // Copied now, because a selection reported before the end of the frame would overwrite the
        // field. If 3 was kept and only two cards come, the picker starts at 0.
        var resumeAt = unblockedCardIndex;
        showLists(unblocked: true, animating: true);
        unblockedCardsScroll.Refresh(unblockedCards, sortById: false);
        unblockedCardsScroll.ScrollToFirst();
        After(Wait.EndOfFrame, () =>
        {
            unblockedCardsScroll.SwitchPickerToElement(unblockedCardsScroll.Cards.HasIndex(resumeAt) ? resumeAt : 0);
            unblockedCardsScroll.verticalPicker.CurrentElement?.Focus();
        });
    }

    public void Back(int cardIndex)
    {
        // Comes first, because it makes the crate's own list interactable again before a card in
        // it is clicked and focused.
        showLists(unblocked: false, animating: true);
        (Cards.ElementAtOrDefault(cardIndex) ?? Cards.FirstOrDefault())?.Do(card => card.OnCardButtonClicked()).Focus();
    }

    protected override void setClosedState() => (overlayLayout.GroupAlpha, mainWindowLayout.GroupAlpha) = (1, 0);

    protected override void setOpenedState() => (overlayLayout.GroupAlpha, mainWindowLayout.GroupAlpha) = (1, 1);

    /// <summary>
    /// Input changes over at once, while positions, scales and alphas follow through slide.
    /// </summary>
    private void showLists(bool unblocked, bool animating)
    {
        var (own, other, buttons) = (allCardsFromChestScroll, unblockedCardsScroll, buttonsContent.GetOrAdd<CanvasGroup>());
        UnblockedCardsShowed = other.CanvasGroup.Interactable = other.CanvasGroup.BlocksPointer = unblocked;
        own.CanvasGroup.Interactable = own.CanvasGroup.BlocksPointer = buttons.Interactable = !unblocked;
        own.SetScrollActive(!unblocked);
        other.SetScrollActive(unblocked);
        // The unlocked list becomes active before it slides in, but on the way back stays active
        // until settle, so that its fade can be seen.
        other.Node.Active |= unblocked;

        // A slide still under way would go on writing the same positions, and its settle could
        // switch off the list just opened.
        Tween.StopAll(this, TweenKind.Value);
        if (animating)
        {
            Tween.Value(this, unblocked ? 0 : 1, unblocked ? 1 : 0, SlideDuration, slide, EaseType.easeOutCubic, onComplete: settle);
        }
        else
        {
            // Position 0 is the crate's own list, so a call without animation has to pass
            // unblocked as false.
            slide(0);
            settle();
        }

        void settle() => other.SetActive(unblocked);

        // 0 is the crate's own list, 1 the unlocked cards.
        void slide(float t)
        {
            own.At(-250 * t, 0).Scaled(float.Lerp(1, AsideScale, t));
            // On the way out the alpha is 1 - 2t, which reaches 0 at half of the slide. On the way
            // back the list is opaque from the first step.
            own.CanvasGroup.Alpha = buttons.Alpha = unblocked ? Math.Max(0, 1 - t * SlideDuration / FadeDuration) : 1;
            cardDescription.At((OpenCrateWindowCardDescription.PanelWidth - BodyWidth) * t, 0);
            // The unlocked list grows from a tenth of its size, but shrinks only to half when it
            // leaves.
            other.Scaled(float.Lerp(unblocked ? 0.1f : 0.5f, 1, t)).CanvasGroup.Alpha = t;
        }
    }

    private void selectNewCard(CardView card)
    {
        // Deselecting comes first, so that selecting the same card again leaves it selected.
        CurrentSelectedCard?.Selected = false;
        (CurrentSelectedCard, card.Selected) = (card, true);
        // An unlocked card is not in Cards and gets -1, which makes the back button its right
        // neighbour instead of the close button.
        var index = Cards.IndexOf(card);
        (index > 0 ? (Action<bool>)upArrow.Show : upArrow.Hide)(true);
        (index < Cards.Count - 1 ? (Action<bool>)downArrow.Show : downArrow.Hide)(true);

        card.Selectable().SelectableRight = (index < 0 ? cardDescription.backButton : closeButton).Selectable();
        foreach (var button in (Button[])[closeButton, cardDescription.showCardsButton, cardDescription.backButton])
        {
            button.Selectable().SelectableLeft = card.Selectable();
        }
    }

    private void onCurrentElementChanged(OpenCrateAnimationCardsScrollView list, CardView card)
    {
        var (index, isOwn) = (list.Cards.IndexOf(card), list == allCardsFromChestScroll);
        // Selected before the event, so that its handlers already find the card in
        // CurrentSelectedCard.
        selectNewCard(card);
        unblockedCardIndex = isOwn ? unblockedCardIndex : index;
        OnCardSelected?.Invoke(index, card, isOwn);

        // Taking a card may have replaced its view.
        var shown = list.Cards.ElementAtOrDefault(index);
        if (shown?.HasAdditionalEffectsInTime(AdditionalCardEffect.PlayTiming.ON_REVEAL) == true)
        {
            shown.PlayAdditionalEffects(AdditionalCardEffect.PlayTiming.ON_REVEAL);
            // The overlay stays until the die has rolled, and by then the view may be gone.
            After(Wait.Seconds(DieRollDuration), () => shown.OrNull()?.SetOverlayVisible(false, true));
        }
        else
        {
            shown?.SetOverlayVisible(false, true);
        }
    }

    private void onCardClicked(OpenCrateAnimationCardsScrollView list, CardView card)
    {
        onCurrentElementChanged(list, card);
        // Handlers of OnCardSelected may have replaced the clicked view through LightRefresh, so
        // the current selection is used here.
        if (CurrentSelectedCard is { } current)
        {
            list.ScrollToElement(current, animating: true);
            current.SetOverlayVisible(false, true);
        }
    }
}
