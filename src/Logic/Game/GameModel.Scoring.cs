/*
 * Works the scores out anew from the current state at each call. GetScoringInfoForPlayer gathers
 * one player's points, and GetPlayersInWinOrder sorts the results, gives out places and then adds
 * the companion favours and reward capacity, which depend on place and charter. GetWinners reads
 * the places back, and the rewards step relies on it to decide who gains capacity.
 */
namespace Orvane.Logic;

// The players' scores and their order.
public sealed partial class GameModel
{
    /// <summary>
    /// Only victory points count: a bonus of 3 VP together with 2 coins adds 3.
    /// </summary>
    public int GetVPsForEndGamePersonas(int playerId) => endGameCardsOf(seatOf(playerId))
        .SelectMany(card => bonusOf(card, playerId, UseTime.AtEndGame, []))
        .OfType<ResourcesEAR>()
        .Sum(ear => ear.Bonus is { ResourceType: ResourceType.VP } points ? points.Quantity : 0);

    /// <summary>
    /// Pass null for a player without a guidepost result; the glory for it is then 0.
    /// </summary>
    public ScoringInfo GetScoringInfoForPlayer(GamePlayerInfo player, GuidepostScoringInfo? singleGuidepostScoring)
    {
        var id = player.CampaignPlayerInfoID;
        return new ScoringInfo
        {
            PlayerId = id,
            BaseVPs = player.VP,
            ReputationVPs = ReputationTrack.GetVictoryPointsOfPlayer(id),
            EndGamePersonaVPs = GetVPsForEndGamePersonas(id),
            GuidePostVPs = additionalPointsOf(player),
            RewardGloryForGuidepost = singleGuidepostScoring?.RewardGlory ?? 0,
            TotalTokensOnQuota = QuotaTrack.GetInfluenceTokensOfPlayer(id),
            TotalTokensOnReputationTrack = ReputationTrack.GetInfluenceTokensOfPlayer(id),
            TotalComponentsInSupply = player.InfluenceTokens + player.Money + player.GetAllNonPersonaCardsCount() + player.Goods.GetCount(),
        };
    }

    /// <summary>Every player's score, best first. Equal points share a place.</summary>
    public List<ScoringInfo> GetPlayersInWinOrder(bool baseVpsOnly = false)
    {
        var guidepost = baseVpsOnly ? [] : GetGuidepostScoringInfos();
        Func<ScoringInfo, int> points = baseVpsOnly ? score => score.BaseVPs : score => score.GetTotalVPs();
        var scores = Players
            .Select(player => GetScoringInfoForPlayer(player, guidepost.Find(result => result.PlayerId == player.CampaignPlayerInfoID)))
            .OrderByDescending(points)
            .WithPlaces(points, (score, place) => score.Place = place);
        // The places are already set, so this changes only the order of the list: players with
        // equal points keep their shared place.
        if (!baseVpsOnly && !IsCampaignGame) scores = [.. scores.OrderDescending()];

        var favours = baseVpsOnly ? null : findRewardsStep();
        var rewardsCapacity = areCapacityRewardsGiven();
        foreach (var score in scores)
        {
            var charter = seatOf(score.PlayerId).CampaignPlayer.CharterType;
            // The score objects are built fresh in this call, so adding to them does not pile up
            // over repeated calls.
            score.AdditonalGlory += favoursOf(favours?.AdditionalGlory, charter);
            // First place earns 0 and the others 1, plus favours: a second-placed player with one
            // capacity favour shows 2.
            score.RewardCapacity = rewardsCapacity ? (score.Place == 1 ? 0 : 1) + favoursOf(favours?.AdditionalCapacity, charter) : 0;
        }

        return scores;
    }

    /// <summary>
    /// Holds several ids when players tie for first place.
    /// </summary>
    public List<int> GetWinners() => [.. GetPlayersInWinOrder().Where(score => score.Place == 1).Select(score => score.PlayerId)];

    private IEnumerable<CardWithBonus> endGameCardsOf(GamePlayerInfo player) => player.GetAllCardsForUseTime(UseTime.AtEndGame, Chest);

    private int additionalPointsOf(GamePlayerInfo player)
    {
        var kinds = EffectiveRules.AdditionalPoints;
        var kept = player.CampaignPlayer;
        // The first matching flag decides and the rest are ignored. With both resources and coins
        // set, 3 goods in the game and 2 kept from earlier give 5, and coins add nothing.
        if (kinds.HasFlag(RuleVariantAdditionalPoints.ForEachResource)) return player.Goods.GetCount() + kept.Goods.GetCount();
        if (kinds.HasFlag(RuleVariantAdditionalPoints.ForEachCoin)) return player.Money + kept.Money;
        if (!kinds.HasFlag(RuleVariantAdditionalPoints.ForBuildingPoints)) return 0;
        return GetPlayerCharter(kept.CharterType)?.GetSumOfPointsForVisibleBuildings() ?? 0;
    }

    private TriggerSelectCapacityAndWhatToKeepActionsEAR? findRewardsStep()
    {
        // Planning scores a running game all the time; before its end there is no such step to search the history for.
        if (GamePhaseType < GamePhaseType.EndGameDecisions) return null;

        // Pending moves come before the history, which is read from the newest set back, so the
        // latest step is found whether or not it has run.
        return pendingMoves().Concat(newestFirst(DoneSets))
            .Select(move => move.Expected).OfType<TriggerSelectCapacityAndWhatToKeepActionsEAR>().FirstOrDefault();
    }

    /// <summary>
    /// Both rules must be set. Without a guidepost card the comparison with null holds, so a
    /// missing card does not stop the rewards.
    /// </summary>
    private bool areCapacityRewardsGiven() => IsCampaignGame
        && CurrentGuidepostCard?.GuidepostBonusType != GuidepostBonusType.DetermineCampaignWinner
        && EffectiveRules is
        {
            SelectCapacityEnabled: RuleVariantSelectCapacityEnabled.SelectCapacityEnabled,
            SaveGoodsBetweenGames: RuleVariantSaveGoodsBetweenGamesType.Capacity,
        };

    /// <summary>
    /// A missing list and a charter without an entry both count as 0.
    /// </summary>
    private static int favoursOf(IEnumerable<OrvaneTuple<CharterType, int>>? favours, CharterType charter) =>
        favours?.FirstOrDefault(favour => favour.Item1 == charter)?.Item2 ?? 0;
}
