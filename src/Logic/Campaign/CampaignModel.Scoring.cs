/*
 * Works out campaign scores by adding a player's stored record to their standing in the current
 * game, then multiplying five base counts by the factors of a scoring card. The ranking scores
 * each player this way, sorts the results and gives out places. CurrentGame must be set before a
 * score is asked for.
 */
namespace Orvane.Logic;

// The campaign's standings. The game in progress counts as if it ended now.
public sealed partial class CampaignModel
{
    public int GetKingInfluenceCount(GuidepostOption king) => CampaignChest.Cards.OfType<GuidepostResolutionCard>()
        .Where(card => card.StateAtCamaign == StateAtCamaignType.InGame && card.KingInfluenceType == king)
        .Sum(card => card.KingInfluence);

    /// <summary>Every player's campaign score, best first. Equal totals share a place.</summary>
    public List<CampaignScoringInfo> GetPlayersInCampaignWinOrder() => CampaignPlayers
        .Select(player => GetCampaignScoringInfo(player.ID))
        .OrderDescending()
        .WithPlaces(score => score.GetTotalPoints(), (score, place) => score.Place = place);

    /// <summary>
    /// Scores with the player's own card; an id that is not in the game gives a blank score.
    /// </summary>
    public CampaignScoringInfo GetCampaignScoringInfo(int playerId) =>
        CurrentGame.GetPlayerWithId(playerId) is { } player ? GetCampaignScoringInfo(player, player.CampaignPlayer.ScoringCardId) : new();

    public CampaignScoringInfo GetCampaignScoringInfo(GamePlayerInfo player, int scoringCardId)
    {
        var record = player.CampaignPlayer;
        // Null when the game has no result for the player, which then adds no glory and no
        // victory.
        var thisGame = CurrentGame.GetPlayersInWinOrder(false).Find(result => result.PlayerId == record.ID);
        var card = CampaignChest.GetCardWithId(scoringCardId) as ScoringCard;
        var score = new CampaignScoringInfo
        {
            PlayerId = record.ID,
            CapacityBase = record.PlayerCapacityInfo.GetTotalCapacity(),
            GloryBase = record.PlayerGloryInfo.GetTotalCount() + (thisGame?.GetTotalGlory() ?? 0),
            VictoriesBase = record.GetWinsCount() + (thisGame?.Place == 1 ? 1 : 0),
            UsedPersonasBase = player.GetUsedPersonasCount(this),
            BuildingValuesBase = record.GetTotalPointsForBuildings(this, includeCovered: true),
        };
        // Without a scoring card each factor is 1: a glory base of 12 stays 12, while a multiplier
        // of 2 would make it 24.
        score.CapacityPoints = score.CapacityBase * (card?.CapacityMultiplier ?? 1);
        score.GloryPoints = score.GloryBase * (card?.GloryMultiplier ?? 1);
        score.VictoriesPoints = score.VictoriesBase * (card?.VictoriesMultiplier ?? 1);
        score.UsedPersonasPoints = score.UsedPersonasBase * (card?.UsedPersonasMultipliter ?? 1);
        score.BuildingVluesPoints = score.BuildingValuesBase * (card?.BuildingValuesMultiplier ?? 1);
        return score;
    }
}
