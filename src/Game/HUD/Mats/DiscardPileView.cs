/*
 * Shows the pile's count and last card; a click on either the pile or that card raises the same
 * event.
 */
namespace Orvane.HUD;

/// <summary>The advancement mat's discard pile, with its top card face up.</summary>
public sealed class DiscardPileView : PileView
{
    private readonly List<CardView> topMostCard = [];

    public DiscardPileView() : base("LKey_Discard Pile", Kit.Sprite("card_slot")) => Button.Clicked += () => OnCardClicked?.Invoke();

    public event Action? OnCardClicked;

    public void Setup(IReadOnlyList<int> cardsOnDiscardPile, CampaignChest campaignChest)
    {
        SetCount(cardsOnDiscardPile.Count);
        // The last id is the top card; an empty pile looks up -1 instead.
        topMostCard.ShowOne(campaignChest.GetCardWithId(cardsOnDiscardPile.LastOrDefault(-1)), CardSlot, () => OnCardClicked?.Invoke());
    }
}
