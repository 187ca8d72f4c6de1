/*
 * Offers the individual scoring cards, previews the score under the selected one, and raises
 * OnScoringCardSelected when the player confirms. Setup must be given a decision first; it fills
 * the cards and clears the selection. From then on a click runs select, which updates the
 * highlights, the preview and the continue button together.
 */
namespace Orvane.HUD;

/// <summary>Lets a player pick the card that their campaign will be scored by, and shows what it would give today.</summary>
public sealed class ChooseCampaignScoringWindow : ViewController
{
    private const string HelpKey = "LKey_End of Campaign Scoring";

    private readonly Image charterIcon = Kit.Icon(null, Theme.Target);
    private readonly Node scoringCardsContent = Kit.Row().Gap(Theme.GapWide);
    private readonly ChooseScoringWindowSummaryView summary = new();
    private readonly List<ScoringCardView> scoringCardsViews = [];
    /// <summary>
    /// Null until a card is clicked, which is what keeps the continue button disabled.
    /// </summary>
    private ScoringCardView? currentSelected;

    public ChooseCampaignScoringWindow() : base(new BaseMinimizedView(), HelpKey) => view.buildWindow("LKey_Choose Scoring", HelpKey, 1080,
        Kit.Row(charterIcon, Kit.Label("LKey_Choose Scoring Description")), scoringCardsContent, summary,
        Kit.Actions(continueButton.OnClick(confirm)));

    public event Action<ScoringCard>? OnScoringCardSelected;

    public ButtonWithCustomInteractability continueButton { get; } = Kit.PrimaryButton("LKey_Continue");

    public static ChooseCampaignScoringWindow Create() => new();

    public void Setup(SelectScoringMultiplierEAR? selectScoringMultiplierEAR)
    {
        // Without a decision the window keeps its present cards and selection.
        if (selectScoringMultiplierEAR is not { } decision)
        {
            return;
        }

        charterIcon.Sprite = CharterIcons.Of(Live.CharterOf(decision.OwnerPlayerID));
        var cards = ScoringMultipliers.AllCards.Where(card => card.ScoringCardType == ScoringCardType.Individual);
        // The click handler is attached where a view is made, not where it is set up, so setting a
        // view up again does not attach it twice.
        scoringCardsViews.Sync(cards, scoringCardsContent, () => new ScoringCardView().Do(made => made.OnScoringCardClicked += select),
            (cardView, card) =>
            {
                cardView.Setup(card);
                // SetActive on a card view governs whether it can be clicked, so cards outside the
                // decision stay visible but disabled.
                cardView.SetActive(decision.ScoringMultiplierCardIds.Contains(card.Id));
            });
        // Drops an earlier choice, which might not be on offer in this decision.
        select(null);
    }

    public override void Refresh(bool animating = true) => continueButton.CustomInteractable = currentSelected != null;

    private void select(ScoringCardView? cardView)
    {
        currentSelected = cardView;
        scoringCardsViews.ForEach(other => other.SetSelected(other == cardView));
        // With nothing selected, the preview falls back to the equal card, so it has numbers from
        // the start.
        summary.Setup(Live.Game?.ActivePlayer ?? Live.Game?.CurrentPlayerInTurn, cardView?.ScoringCardModel ?? ScoringMultipliers.EqualCard);
        Refresh();
    }

    private void confirm()
    {
        // A guard of its own, so that confirming without a card raises no event.
        if (currentSelected?.ScoringCardModel is { } card)
        {
            OnScoringCardSelected?.Invoke(card);
        }
    }
}
