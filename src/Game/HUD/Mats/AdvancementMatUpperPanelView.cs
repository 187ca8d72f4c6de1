/*
 * Lays out a fixed row of card places beside a pile counter. Refresh translates card ids into
 * kinds through the chest, then hands them to RefreshCards and the pile size to
 * RefreshTotalCardsInPile.
 */
namespace Orvane.HUD;

/// <summary>The upper panel's summary of the advancement mat: the kind of each card, and the size of the draw pile.</summary>
public sealed class AdvancementMatUpperPanelView : Component
{
    private const int Places = AdvancementCardsMat.MAX_CARDS_ON_ADVANCEMENT_CARDS_MAT;

    private readonly AdvancementMatUpperPanelCardView[] cards =
        [.. Enumerable.Range(0, Places).Select(_ => new AdvancementMatUpperPanelCardView())];
    private readonly SpriteNumber cardsInPileCount = SpriteNumber.Create(Digits.Small);

    private AdvancementMatUpperPanelView() =>
        Kit.Row(Kit.Row(cards).Gap(0), Digits.Plate(cardsInPileCount)).Pad((Theme.GapSmall, 0)).Add(this);

    public static AdvancementMatUpperPanelView Create() => new();

    public void Refresh(AdvancementCardsMat? advancementMat, CampaignChest? campaignChest)
    {
        // Without a mat, each place receives the enum's zero value.
        RefreshCards(advancementMat?.CardsOnMat.Select(id => (campaignChest?.GetCardWithId(id)).ToCardType()) ?? new CardType[Places]);
        RefreshTotalCardsInPile(advancementMat?.CardsOnPile.Count ?? 0);
    }

    public void RefreshCards(IEnumerable<CardType> kinds)
    {
        // Zip stops at the shorter side: surplus kinds are dropped, and with three kinds the
        // places from the fourth on keep their icons.
        foreach (var (slot, kind) in cards.Zip(kinds))
        {
            slot.Setup(kind);
        }
    }

    public void RefreshTotalCardsInPile(int count) => cardsInPileCount.SetNumber(count);
}
