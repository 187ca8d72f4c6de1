/*
 * Turns weights into arrays indexed by a quantity or a card id, so that the worth of a change can
 * be read as the difference of two entries. recalculateHeursticConstants runs these builders once
 * the weights are in place, because the tables scale with HEUR_GUIDEPOST, HEUR_BASE_INF,
 * HEUR_USED_PERSONAS and the objective weight. The guidepost and influence tables share one
 * bell-shaped filler, while the rebel table spreads out from a single peak. The guidepost step
 * also writes back into the weights, so whatever runs after it sees changed values.
 */
namespace Orvane.AI;

// The tables that the evaluation looks quantities up in.
internal sealed partial class AIHeuristicHelper
{
    /// <summary>
    /// Objective card ids index an array of this size too, so they must stay below 1000.
    /// </summary>
    const int Quantities = 1000, SmoothedQuantities = 20;

    public readonly int[] influenceHeuristicsVsCount = new int[StartNumberOfInfluenceTokens + 1];
    readonly int[] guidepostHeuristicVsQuantity = new int[Quantities], rebelHeuristicVsQuantity = new int[Quantities];
    readonly int[] HEUR_FULLFILLED_OBJECTIVE_ARRAY = new int[Quantities], goodsForItems = new int[GoodTypesCount];
    int goodsForItems_totalNeeded, ownRebelPersona = InvalidId;
    GuidepostType guidepostType;

    static ReadOnlySpan<float> bell => [0, 0.03f, 0.08f, 0.15f, 0.35f, 0.65f, 0.85f, 0.92f, 0.97f, 1];

    /// <summary>Fills a table with a cumulative bell curve that is steepest at the average.</summary>
    public static void feelArrayWithCetCalkaZGaussa(int avvarage, bool isIncreasing, int[] array, int multiplicator)
    {
        // The average lands on bell[5]. With average 3, increasing and multiplicator 8000, entry 2
        // is about 2800 and entry 3 about 5200, the largest step; entries from 7 up hold the full
        // 8000.
        for (var i = 0; i < array.Length; i++)
            array[i] = (int)(bell[Math.Clamp((isIncreasing ? i - avvarage : avvarage - i) + 5, 0, bell.Length - 1)] * multiplicator);
    }

    public void allBbjectivesHeuristicsCalculate(CampaignModel campaign, AIPlayerState player)
    {
        Array.Clear(HEUR_FULLFILLED_OBJECTIVE_ARRAY);
        foreach (var objective in campaign.CurrentGame.ObjectivesMat.Objectives)
        {
            var rewardsFirst = objective.IsObjectivePublic() && objective.PlayersThatScoredThisObjective.Count == 0
                && player.cards.HasPersonaCard(336);
            HEUR_FULLFILLED_OBJECTIVE_ARRAY[objective.ObjectiveCardId] = HEUR_FULLFILLED_OBJECTIVE_SINGLE_CURRENT
                + (rewardsFirst ? 3000 : 0);
        }
        // Multiplying before dividing keeps the integer result exact: 3500 becomes 1400. If this
        // objective is not on the mat, its entry is zero and stays zero.
        HEUR_FULLFILLED_OBJECTIVE_ARRAY[AIObjectives.Quota] = HEUR_FULLFILLED_OBJECTIVE_ARRAY[AIObjectives.Quota] * 2 / 5;
    }

    void countGoodsForItems(AIPlayerState player)
    {
        Array.Clear(goodsForItems);
        // Costs are subtracted, so a ledger entry of -2 adds a need of 2, and items that use the
        // same good add up.
        foreach (var item in player.cards.CardsAdvancementsIDsByType[CARD_ITEM_IND])
            foreach (var (good, quantity) in player.Items.CraftCosts(item).Elements) goodsForItems[good - BONUS_MIN_GOOD_IND] -= quantity;
        goodsForItems_totalNeeded = goodsForItems.Sum();
    }

    // Tokens beyond what the others hold are worth less and less: the game will end before they are spent.
    void generateHeuristicOfInfluenceTokens(GameModel game, GamePlayerInfo player)
    {
        // Math.Max keeps a game without other players from dividing by zero.
        var average = game.Players.Where(other => other != player)
            .Sum(other => other.InfluenceTokens) / Math.Max(1, game.Players.Count - 1);
        feelArrayWithCetCalkaZGaussa(average + 1, false, influenceHeuristicsVsCount, HEUR_BASE_INF);
        // Up to here an entry is the worth of one more token; the running sum makes it the worth
        // of holding that many. With an average of 3, token 4 adds about 520 of 800 and token 9
        // adds nothing.
        for (var i = 1; i < influenceHeuristicsVsCount.Length; i++) influenceHeuristicsVsCount[i] += influenceHeuristicsVsCount[i - 1];
    }

    void generateGuidepostHeuristicVsQuantity(GameModel game, int playerId)
    {
        Array.Clear(guidepostHeuristicVsQuantity);
        if (!game.IsGuidepostAvailable() || game.Guidepost is not { } guidepost) return;

        var rivals = game.GetGuidepostScoringInfos().Where(score => score.PlayerId != playerId).Select(score => score.WinDeterminantValue)
            .DefaultIfEmpty();
        // The mark to beat is the best rival when most wins and the lowest when fewest wins;
        // without rivals it is 0.
        var mostWins = guidepost.GetScoringOwnershipType() == ScoringOwnershipType.Most;
        feelArrayWithCetCalkaZGaussa(mostWins ? rivals.Max() : rivals.Min(), mostWins, guidepostHeuristicVsQuantity, HEUR_GUIDEPOST);
        switch (guidepostType = guidepost.GuidepostType)
        {
            case GuidepostType.MostBuildingsInCharter: HEUR_BUILD_BUILDING += 2000; break;
            case GuidepostType.MostPersonaCards: HEUR_OPENED_CRATE = 7500; break;
            case GuidepostType.MostInfluanceOnQuota:
                // The quota weight becomes the gain from one more token, replacing what weighQuota
                // set. Against a best rival with 3, going from 2 to 3 is worth about 2400 when
                // HEUR_GUIDEPOST is 8000.
                var tokens = game.QuotaTrack.GetInfluenceTokensOfPlayer(playerId);
                (HEUR_QUOTA, HEUR_COL_3OR5_QUOTA) = (guidepostHeuristicVsQuantity[tokens + 1] - guidepostHeuristicVsQuantity[tokens], 0);
                break;
        }
    }

    // A rebel scores for having none of something at the end, so the peak at zero is blurred once for each round left.
    void generateRebelPersonasHeuristicVsQuantity(AIBonusCards cards, int roundsLeft)
    {
        foreach (var rebel in (ReadOnlySpan<int>)[PERSONA_REBEL_369, PERSONA_REBEL_370, PERSONA_REBEL_371, PERSONA_REBEL_374])
            if (cards.HasPersonaCard(rebel)) ownRebelPersona = rebel;
        var table = rebelHeuristicVsQuantity;
        Array.Clear(table);
        if (roundsLeft > 9 || ownRebelPersona == InvalidId) return;

        table[0] = (ownRebelPersona is PERSONA_REBEL_371 or PERSONA_REBEL_374 ? 10000 : 6000) + HEUR_USED_PERSONAS;
        for (var round = 0; round < roundsLeft; round++)
            for (int i = 0, below = table[0]; i < SmoothedQuantities; i++)
                (below, table[i]) = (table[i], (below + 6 * table[i] + table[i + 1] + 4) / 8);
    }
}
