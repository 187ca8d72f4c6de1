/*
 * Fills a scroll of non-persona cards for each player and keeps the totals and card costs in line
 * with the scroll shown. Setup and OpenPlayerCards both end in RefreshCardsCost, because each can
 * change which scroll is active.
 */
namespace Orvane.HUD;

/// <summary>The advancement cards that each player holds.</summary>
public sealed class PlayerCardsView : PlayerScrollsView<PlayerCardsScrollView>
{
    private readonly TotalCardsCountView totalCardsCountView;

    public const string TitleKey = "LKey_Players Cards";

    public PlayerCardsView() : base(TitleKey, "LKey_Players Cards Screen Para") =>
        totalCardsCountView = Counter.AddChild(TotalCardsCountView.Create());

    public void Setup(IReadOnlyList<GamePlayerInfo> players, CampaignModel campaignModel, PlayersCardsController.UseCardContext context)
    {
        var chest = campaignModel.CampaignChest;
        // The cards kept in the campaign are added only in the KEEP context; otherwise the second
        // list is empty.
        setUpScrolls(players, (scroll, player) => scroll.Setup(
            player.GetAllNonPersonaCardsOfPlayer(chest),
            context == PlayersCardsController.UseCardContext.KEEP ? player.CampaignPlayer.GetAllNonPersonaCardsOfPlayer(chest) : [],
            sortById: true));
        RefreshCardsCost();
    }

    public override void OpenPlayerCards(CharterType charterType)
    {
        base.OpenPlayerCards(charterType);
        RefreshCardsCost();
    }

    public void RefreshCardsCost()
    {
        if (Live.Game is not { } game || GetCurrentActiveScrollView() is not { } scroll)
        {
            return;
        }

        // Counted from the player's cards in this game and not from the views, so campaign cards
        // shown for KEEP are left out.
        totalCardsCountView.Setup(Live.PlayerOf(scroll.CharterType)?.GetAllNonPersonaCardsOfPlayer(Live.Chest));
        // In a SmallTurn the owner of the expected step pays; in other cases, or without a step,
        // the local player does.
        var payer = game.GetCurrentMoveSetInfoType() == MoveSetInfoType.SmallTurn && game.GetFirstExpectedAction() is { } step
            ? game.GetPlayerWithId(step.OwnerPlayerID) : Live.LocalPlayer;
        foreach (var card in scroll.Cards.OfType<CardWithCostView>())
        {
            // Real costs appear only in the payer's own scroll. Cards of other charters are shown
            // as fulfilled, since the payer's means say nothing about them.
            if (payer?.Charter == scroll.CharterType)
            {
                card.SetCost(payer);
            }
            else
            {
                card.SetCostAsFullfilled();
            }
        }
    }
}
