/*
 * Fills the mat window from the model: card row, both piles, separators and description.
 */
namespace Orvane.HUD;

/// <summary>The advancement mat's piles, revealed cards and places.</summary>
public sealed class AdvancementMatView : CardMatView
{
    public AdvancementMatView(params IEnumerable<SceneObject> actions)
        : base(CardsScrollView.Create(useSeparators: false), CardDescriptionView.Create(actions), CardType.AdvancementCard) =>
        buildWindow(
            "LKey_Advancement Mat", "LKey_Advancement Cards", 1300, Kit.Row(DrawPile, DiscardPile, CardsScrollView), Description, Flights);

    public DiscardPileView DiscardPile { get; } = new();

    public void Setup(AdvancementCardsMat matModel, CampaignChest campaignChest)
    {
        // Revealed cards come first and stay unsorted, because ArrangeSeparators counts from the
        // head: with 2 revealed, the mat starts at index 2.
        CardsScrollView.Refresh(matModel.RevealedCards.Concat(matModel.CardsOnMat).Select(campaignChest.GetCardWithId), sortById: false);
        foreach (var place in CardsScrollView.Cards.Where(card => card.CardModel == null))
        {
            // Empty places cannot be clicked or offered.
            place.IsActive = place.Node.Require<Button>().Interactable = false;
        }

        DrawPile.SetCount(matModel.CardsOnPile.Count);
        DiscardPile.Setup(matModel.DiscardedCards, campaignChest);
        // Needs the refreshed row, whose card nodes it reorders.
        ArrangeSeparators(matModel.RevealedCards.Count);
        DescribeSelection();
    }
}
