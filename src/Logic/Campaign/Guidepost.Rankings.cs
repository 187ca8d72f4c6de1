/*
 * Ranks the players of the current game by what the goal counts. GetPlayersInWinOrder checks that
 * the facts are there, asks the other half of the class whether most or least wins, and picks the
 * ranking method for the type. That method supplies only a way to count one player; rank turns the
 * counts into result lines and hands them to the sorting methods, which set places and glory on
 * those same objects. Nothing is stored in the guidepost or the players, so a ranking can be asked
 * for at any time and the glory still has to be credited by the caller.
 */
using static Orvane.Logic.GuidepostType;
using Standings = System.Collections.Generic.List<Orvane.Logic.GuidepostScoringInfo>;

namespace Orvane.Logic;

// How each goal ranks the players.
public sealed partial class Guidepost
{
    /// <summary>The ranking, best first; empty without a goal or without the facts it needs.</summary>
    public Standings GetPlayersInWinOrder(ParameterTable facts)
    {
        // The ranking methods below read their facts without checking them, so this test has to
        // come first. HighestReputation, for example, needs the reputation track besides the list
        // of players.
        if (!AreParamsSufficientToDetermineWinner(facts)) return [];

        // The candle goal gets NotDefined here, which does no harm because its ranking takes no
        // direction.
        var best = GetScoringOwnershipType();
        return GuidepostType switch
        {
            MostCoinsAndResources => GetPlayersInWinOrderForOwnedCoinsAndResourcesGuideposts(facts, best),
            FewestObjectives => GetPlayersInWinOrderForScoredObjectivesGuideposts(facts, best),
            MostBuildingsInCharter => GetPlayersInWinOrderForBuildingsInCharterGuidepostd(facts, best),
            MostPersonaCards => GetPlayersInWinOrderForPersonaCardsGuideposts(facts, best),
            MostInfluanceOnQuota => GetPlayersInWinOrderForInfluanceOnQuotaGuideposts(facts, best),
            HighestReputation => GetPlayersInWinOrderForReputationTrackGuideposts(facts, best),
            MostPerils => GetPlayersInWinOrderForPerilGuideposts(facts, best),
            CandleDoesNotBurnOut => GetPlayersInWinOrderForCandleDoesNotBurnOutGuidepost(facts),
            MostMinions => GetPlayersInWinOrderForMinionsGuideposts(facts, best),
            MostAdvancementCards or FewestAdvancementCards => GetPlayersInWinOrderForAdvancementCardsGuideposts(facts, best),
            FewestInfluence => GetPlayersInWinOrderForInfluanceGuideposts(facts, best),
            _ => [],
        };
    }

    /// <summary>
    /// Coins and goods weigh the same, one point each. A player with 4 coins and 3 goods who has
    /// kept 1 coin and 2 goods counts 10.
    /// </summary>
    public static Standings GetPlayersInWinOrderForOwnedCoinsAndResourcesGuideposts(ParameterTable facts, ScoringOwnershipType best) =>
        rank(facts, best, withKept(held => held.Money + held.Goods.GetCount()));

    public static Standings GetPlayersInWinOrderForScoredObjectivesGuideposts(ParameterTable facts, ScoringOwnershipType best) =>
        rank(facts, best, player => facts.ObjectiveMat.HowManyObjectivesPlayerScored(player.CampaignPlayerInfoID));

    /// <summary>
    /// The charter is found by its position in the list, so the player's campaign ID must be a
    /// valid index into PlayersCharters.
    /// </summary>
    public static Standings GetPlayersInWinOrderForBuildingsInCharterGuidepostd(ParameterTable facts, ScoringOwnershipType best) =>
        rank(facts, best, player => facts.Board.PlayersCharters[player.CampaignPlayer.ID].GetAllBuildingsAmountInArea());

    public static Standings GetPlayersInWinOrderForPersonaCardsGuideposts(ParameterTable facts, ScoringOwnershipType best) =>
        rank(facts, best, withKept(held => held.GetPersonaCardsCount()));

    public static Standings GetPlayersInWinOrderForInfluanceOnQuotaGuideposts(ParameterTable facts, ScoringOwnershipType best) =>
        rank(facts, best, player => facts.QuotaTrack.GetInfluenceTokensOfPlayer(player.CampaignPlayerInfoID));

    public static Standings GetPlayersInWinOrderForReputationTrackGuideposts(ParameterTable facts, ScoringOwnershipType best) =>
        rank(facts, best, player => facts.ReputationTrack.GetInfluenceTokensOfPlayer(player.CampaignPlayerInfoID));

    /// <summary>
    /// Counts only the perils of the current game; holdings kept in the campaign are not added,
    /// unlike in the rankings that use withKept.
    /// </summary>
    public static Standings GetPlayersInWinOrderForPerilGuideposts(ParameterTable facts, ScoringOwnershipType best) =>
        rank(facts, best, player => player.Perils.GetCount());

    /// <summary>
    /// The one who blew out the candle gets 1 and the others 0, and the least wins. With three
    /// players and the second to blame, the values are 0, 1, 0: the first and third share first
    /// place and both earn glory. If nobody blew it out, all tie for first.
    /// </summary>
    public static Standings GetPlayersInWinOrderForCandleDoesNotBurnOutGuidepost(ParameterTable facts) =>
        rank(facts, ScoringOwnershipType.Least, player => facts.CandleManager.PlayerWhoBlownOut == player.CampaignPlayerInfoID ? 1 : 0);

    public static Standings GetPlayersInWinOrderForMinionsGuideposts(ParameterTable facts, ScoringOwnershipType best) =>
        rank(facts, best, withKept(held => held.Workers.GetTotalNumberOfMinions()));

    public static Standings GetPlayersInWinOrderForAdvancementCardsGuideposts(ParameterTable facts, ScoringOwnershipType best) =>
        rank(facts, best, withKept(held => held.GetAllNonPersonaCardsCount()));

    public static Standings GetPlayersInWinOrderForInfluanceGuideposts(ParameterTable facts, ScoringOwnershipType best) =>
        rank(facts, best, player => player.InfluenceTokens);

    /// <summary>Only most and least give an order; anything else leaves the results as they are, without places.</summary>
    public static Standings SortByDeterminantValueAndSetPlacesAndRewards(
        IEnumerable<GuidepostScoringInfo> results, ScoringOwnershipType best)
    {
        // The direction becomes a flag for the overload below, which negates the values to put the
        // greatest first: 7, 3, 5 sort as -7, -5, -3.
        if (best is ScoringOwnershipType.Most or ScoringOwnershipType.Least)
            return SortByDeterminantValueAndSetPlacesAndRewards(results, descendingOrder: best == ScoringOwnershipType.Most);

        // An unsupported direction is logged and does not throw, so the caller still gets a line
        // for each player, in the order given.
        DebugLogger.LogError("Nieznany lub nieobsługiwany typ warunków scoringu.");
        return [.. results];
    }

    /// <summary>Ties keep the order of the seats and share their place; everyone in first place earns the glory.</summary>
    public static Standings SortByDeterminantValueAndSetPlacesAndRewards(
        IEnumerable<GuidepostScoringInfo> results, bool descendingOrder) => results
        .OrderBy(result => descendingOrder ? -result.WinDeterminantValue : result.WinDeterminantValue)
        .WithPlaces(
            result => result.WinDeterminantValue,
            (result, place) => (result.Place, result.RewardGlory) = (place, place == 1 ? GloryAmountForWinningGuidepost : 0));

    /// <summary>
    /// Makes new result lines on each call, in the order of AllPlayersList. That order decides how
    /// tied players are listed, since the sort is stable.
    /// </summary>
    private static Standings rank(ParameterTable facts, ScoringOwnershipType best, Func<GamePlayerInfo, int> valueOf) =>
        SortByDeterminantValueAndSetPlacesAndRewards(
            facts.AllPlayersList.Select(player =>
                new GuidepostScoringInfo { PlayerId = player.CampaignPlayerInfoID, WinDeterminantValue = valueOf(player) }),
            best);

    // What a player has already put by for the next game still counts, so the ranking holds through the end-of-game choices.
    private static Func<GamePlayerInfo, int> withKept(Func<BasePlayerInfo, int> count) =>
        player => count(player) + count(player.CampaignPlayer);
}
