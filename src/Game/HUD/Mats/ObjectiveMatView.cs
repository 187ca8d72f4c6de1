/*
 * Lists objectives in one scroll, with revealed and unowned cards first and then a block of cards
 * for each owner, headed by a separator. Setup refreshes the cards before it places the
 * separators, because a separator finds its place through the OwnerId that the refresh has given
 * to the cards. The pile count and the scoring panel are filled from the same mat.
 */
namespace Orvane.HUD;

/// <summary>The revealed objectives, the public ones, and each player's own.</summary>
public sealed class ObjectiveMatView : CardMatView
{
    private const int Nobody = -1;

    private readonly List<CardsScrollSeparatorPrivateObjective> privateSeparators = [];
    private readonly TotalObjectivesScoredPanelView totalObjectivesScoredPanel = new();

    public ObjectiveMatView(params IEnumerable<SceneObject> actions) : base(
        CardsScrollView.Create<ObjectiveCardsScroll>(useSeparators: false),
        CardDescriptionView.Create<ObjectivesMatCardDescriptionView>(actions),
        CardType.ObjectiveCard) =>
        buildWindow("LKey_Objectives Mat", "LKey_Category Objective Scoring", WindowWidth,
            Kit.Column(Kit.Row(DrawPile, CardsScrollView), totalObjectivesScoredPanel).Gap(0), Description, Flights);

    public void Setup(GameModel game)
    {
        var mat = game.ObjectivesMat;
        // Only the first owner counts, so an objective with several is listed once; one without
        // owners goes under Nobody.
        var byOwner = mat.Objectives.ToLookup(objective => objective.Owners.FirstOrDefault(Nobody), objective => objective.ObjectiveCardId);
        // Owners keep the order in which their first objective appears: first owners 2, none, 1, 2
        // give the blocks 2 and 1.
        var owners = byOwner.Select(group => group.Key).Where(owner => owner != Nobody).ToList();
        ((ObjectiveCardsScroll)CardsScrollView).Refresh(
        [
            .. mat.RevealedCards.Concat(byOwner[Nobody].Reverse()).Select(id => (Live.Card(id), Nobody)),
            .. owners.SelectMany(owner => byOwner[owner].Select(id => (Live.Card(id), owner))),
        ]);
        // While any card is revealed, only the revealed ones are active; with none revealed, all
        // cards are.
        CardsScrollView.Cards.ForEach(card => card.IsActive = mat.RevealedCards.Count == 0 || mat.CardExistsOnRevealed(card.CardId));
        ArrangeSeparators(mat.RevealedCards.Count, headsMat: owners.Count > 0);
        privateSeparators.Sync(owners, CardsScrollView.CardsContainer, CardsScrollSeparatorPrivateObjective.Create, (separator, owner) =>
        {
            separator.Setup(
                Live.CharterOf(owner), mat.HowManyPrivateObjectivesPlayerScored(owner), mat.HowManyPrivateObjectivesPlayerHas(owner));
            // An owner's cards stand together, so the first one found marks the start of the
            // block.
            PlaceBefore(separator, CardsScrollView.Cards.Find(card => (card as ObjectiveCardView)?.OwnerId == owner));
        });
        DrawPile.SetCount(mat.CardsOnPile.Count);
        totalObjectivesScoredPanel.Setup(
            game.Players.Select(player =>
                (player.CampaignPlayer.CharterType, mat.HowManyObjectivesPlayerScored(player.CampaignPlayerInfoID))));
        DescribeSelection();
    }

    /// <summary>
    /// The owner is read from the shown card's view, since the card passed in is not asked for it;
    /// a missing view counts as Nobody.
    /// </summary>
    protected override void Describe(BaseCard card) => ((ObjectivesMatCardDescriptionView)Description).Setup(
        card, Live.Campaign?.GetCampaignplayerInfoWithId((CardsScrollView.ShownCard as ObjectiveCardView)?.OwnerId ?? Nobody));
}
