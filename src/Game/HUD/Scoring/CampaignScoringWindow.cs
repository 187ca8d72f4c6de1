/*
 * Fills the columns and avatars from the campaign's winning order, then shows what the scoring
 * cards in use make of a point. Refresh does nothing unless there is a campaign with a game.
 */
namespace Orvane.HUD;

/// <summary>The campaign's final score and the multipliers it was counted with.</summary>
public sealed class CampaignScoringWindow : ScoringWindowBase
{
    private readonly CampaignPlayerInfoPointsSummaryView pointsSummary = CampaignPlayerInfoPointsSummaryView.CreateAsRow();

    public CampaignScoringWindow() : base(new CampaignScoringColumnsContainer()) =>
        build("LKey_Campaign Final Score", "LKey_End of Campaign Scoring", Kit.Caption("LKey_Score Worth").Centered(), pointsSummary);

    public static CampaignScoringWindow Create() => new();

    public override void Refresh(bool animating = true)
    {
        if (Live.Campaign is not { HasGame: true } campaign)
        {
            return;
        }

        columnsContainer.Refresh();
        avatarsPanel.Refresh(campaign.GetPlayersInCampaignWinOrder());
        // An id that yields no ScoringCard is dropped here, so players who have yet to choose add
        // nothing.
        List<ScoringCard> held =
            [.. Live.Cards(campaign.CurrentGame.Players.Select(player => player.CampaignPlayer.ScoringCardId)).OfType<ScoringCard>()];
        // When nobody holds a card, the whole set is passed instead of an empty list.
        pointsSummary.Setup(held.Count > 0 ? held : [.. ScoringMultipliers.AllCards]);
    }
}
