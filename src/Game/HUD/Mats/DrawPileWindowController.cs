/*
 * Shows the draw pile and, while the first expected action is a pick from it, a take button.
 * Treasure cards are barred from that pick: they turn inactive, and selecting one swaps the button
 * for a notice. Refreshes and card clicks both recompute the buttons from the current step.
 */
namespace Orvane.HUD;

/// <summary>Lists the advancement draw pile, and offers its cards when the rules let a player search it.</summary>
public sealed class DrawPileWindowController : PileWindowController
{
    private readonly ButtonWithCustomInteractability takeButton;
    private readonly Label cantTakeTreasureText;

    private DrawPileWindowController(ButtonWithCustomInteractability take, Label notice)
        : base(CardRowView.ForPile(
            "LKey_Draw Pile", "LKey_Advancement Cards", CardsScrollView.Create(), CardDescriptionView.Create(notice, take)))
    {
        (takeButton, cantTakeTreasureText) = (take.Hidden().OnClick(Take), notice.Hidden());
        View.OnCardClicked += _ => decideButtonsVisibilityAndInteractability();
    }

    public event Action<CardView, BaseCard>? OnTakeClicked;

    public enum DrawPileContext { NONE, TAKE }

    private static bool OffersCards => getCurrentContext() == DrawPileContext.TAKE;

    public static DrawPileWindowController Create() =>
        new(Kit.PrimaryButton("LKey_Mat Take"),
            Kit.Label("LKey_Mat No Treasure", TextStyle.Strong).Tinted(Theme.BadText).Centered().Width(240));

    public override void Refresh(bool animating = true)
    {
        base.Refresh(animating);
        // Outside a pick all cards stay active, so the pile can be browsed without any looking
        // barred.
        View.CardsScrollView.Cards.ForEach(card => card.IsActive = !OffersCards || card.CardModel is not TreasureAdvancementCard);
        decideButtonsVisibilityAndInteractability();
    }

    protected override IEnumerable<int> PileOf(GameModel game) => game.AdvancementMat.CardsOnPile;

    /// <summary>
    /// SelectCardToUseEAR is ruled out, so choosing a card to use does not count as taking one.
    /// </summary>
    private static DrawPileContext getCurrentContext() => Live.Game?.GetFirstExpectedAction()
        is SelectAnyCardEAR { From: SelectCardSourceType.AdvancementCards_Pile } and not SelectCardToUseEAR
        ? DrawPileContext.TAKE : DrawPileContext.NONE;

    private void decideButtonsVisibilityAndInteractability()
    {
        var card = View.CurrentSelectedCardView?.CardModel;
        // No selection is not a treasure, so during a pick the button shows but stays disabled
        // until a card is selected.
        takeButton.SetActive(OffersCards && card is not TreasureAdvancementCard).CustomInteractable = card != null;
        cantTakeTreasureText.SetActive(OffersCards && card is TreasureAdvancementCard);
    }

    private void Take()
    {
        // Tests the card again on the click, so listeners receive neither an empty place nor a
        // treasure.
        if (View.CurrentSelectedCardView is { CardModel: { } card and not TreasureAdvancementCard } selected)
        {
            OnTakeClicked?.Invoke(selected, card);
        }
    }
}
