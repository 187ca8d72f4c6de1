/*
 * Builds two tables in the constructor, both indexed by a number of further tokens from 0 to the
 * spaces left. The first holds the worth of the track with that many added; the second turns it
 * into advice on how many of the tokens in hand to place, weighing that worth against keeping
 * them. HowManyTokensPut then only looks up the answer.
 */
namespace Orvane.AI;

/// <summary>What each number of further reputation tokens would be worth, worked out once for a planning.</summary>
internal sealed class AIReputationTrack
{
    public readonly int[] HeuristicAfterAddExtraTokens;
    public readonly int TokensAtTheStart;

    readonly int[] HowManyTokensShouldBePlaced;

    public AIReputationTrack(CampaignModel campaign, AIPlayerState player)
    {
        var (track, weights) = (campaign.CurrentGame.ReputationTrack, player.Heuristics);
        weights.allBbjectivesHeuristicsCalculate(campaign, player);
        TokensAtTheStart = track.GetInfluenceTokensOfPlayer(player.playerId);
        // A set, so rivals with equal counts take a single place: with rivals at 3, 3 and 1, a
        // player with 2 tokens is second.
        var rivals = Enumerable.Range(0, MaxPlayersNumber).Where(id => id != player.playerId).Select(track.GetInfluenceTokensOfPlayer)
            .ToHashSet();
        var values = HeuristicAfterAddExtraTokens = new int[track.GetSpacesLeft() + 1];
        HowManyTokensShouldBePlaced = new int[values.Length];
        for (int extra = 0, best = 0; extra < values.Length; extra++)
        {
            // With this persona only adding nothing has worth, so each further token is valued at
            // zero.
            values[extra] = !player.cards.HasPersonaCard(PERSONA_REBEL_372) ? valueOf(TokensAtTheStart + extra)
                : extra == 0 ? weights.HEUR_USED_PERSONAS + 6000
                : 0;
            // Each token placed forgoes its worth in hand. With a hand worth of 100 and values of
            // 0, 50 and 300, the nets are 0, -50 and 100, so the advice is 0, 0 and 2. A tie keeps
            // the smaller number.
            if (values[extra] - weights.HEUR_INF_ON_HAND * extra > values[best] - weights.HEUR_INF_ON_HAND * best) best = extra;
            HowManyTokensShouldBePlaced[extra] = best;
        }

        // The aggressive bonus applies only where no rival has the same count. The objective's
        // progress is a percentage of three tokens: 1 gives 33, 2 gives 66, and 3 or more give
        // 100.
        int valueOf(int tokens) => weights.GetReputationHeuristic(tokens, place: 1 + rivals.Count(count => count > tokens))
            + (player.AgressiveOnRepo && !rivals.Contains(tokens) ? AIHeuristicHelper.HEUR_INF_AT_REPUTATION_TRACK_AGRESSIVE : 0)
            + (player.Objectives.objectivesToScore.Contains(AIObjectives.Reputation)
                ? weights.CalculateObjectiveHeuristic(Math.Min(100, tokens * 100 / 3), AIObjectives.Reputation)
                : 0);
    }

    /// <summary>How many of so many tokens are worth placing.</summary>
    public int HowManyTokensPut(int howManyIHave) =>
        HowManyTokensShouldBePlaced[Math.Clamp(howManyIHave, 0, HowManyTokensShouldBePlaced.Length - 1)];
}
