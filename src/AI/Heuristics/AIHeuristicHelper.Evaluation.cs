namespace Orvane.AI;

internal sealed partial class AIHeuristicHelper
{
    const int MostThatCounts = 12;

    /// <summary>
    /// The worth of a plan's last position. It settles open minions in the ledger, so the last move must be undone afterwards.
    /// </summary>
    public int calculateHeuristic(AIGameState game, AIPlayerState player, AIVertex? vertex, int searchTreeLevel,
        bool isEndGame, bool isLastGame, bool punishmentForRepeat, PlayerType aiLevel)
    {
        var points = valueOfPoints(player.baseBonus.howManyAtColumn(BONUS_VP_IND), aiLevel)
            + valueOfReputation(game, player.baseBonus, vertex)
            + lookUp(rebelHeuristicVsQuantity, howManyIHaveForRebel(player)) + player.heuristicAdditions_VP;
        if (!(isEndGame && isLastGame))
        {
            var hand = player.cards.CalculateCardsHeuristic(isEndGame, punishmentForRepeat, player.openedCrateOrBuildBuilding);
            points += (aiLevel == PlayerType.AIEasy ? hand / 2 : hand)
                + player.workers.CalculateWorkersHeuristic(player, isEndGame, punishmentForRepeat);
        }
        if (guidepostType != GuidepostType.NotDefined)
            points += lookUp(guidepostHeuristicVsQuantity, howManyIHaveForQuidepost(player, game, searchTreeLevel));

        // Resources fade over the last ten rounds, as the time to turn them into points runs out.
        return points + valueOfResources(game, player) * Math.Clamp(roundsLeftMinusSearchTreeLevel - 1, 0, 10) / 10
            + valueOfEnding(game, player);
    }

    /// <summary>
    /// In a stalled game a plan counts for every space it moves the token and against every influence token it keeps, so that the
    /// game is played to its end: a player without influence moves the token at the start of each of its turns.
    /// </summary>
    static int valueOfEnding(AIGameState game, AIPlayerState player) =>
        StalledGameWeight(game) * (game.ProgressTrack.Moved - player.baseBonus.GetHowManyInfluencesCanHave(false));

    /// <summary>
    /// What a step towards the end of a stalled game is worth; nothing before it stalls. It grows with every round after, so that in
    /// the end it outweighs whatever keeps the players from spending their influence.
    /// </summary>
    public static int StalledGameWeight(AIGameState game) =>
        game.IsStalled ? HEUR_STALLED_GAME * Math.Min(game.RoundNumber - StalledAfterRounds, StalledRoundsThatCount) : 0;

    public int CalculateObjectiveHeuristic(int progress, int cardId) =>
        progress * progress * HEUR_FULLFILLED_OBJECTIVE_ARRAY[cardId] / 10000;

    public int CalculateAllObjectivesHeuristic(AIPlayerState player, AIGameState game)
    {
        var sum = 0;
        foreach (var id in player.Objectives.objectivesToScore)
            sum += CalculateObjectiveHeuristic(AIObjectives.ProgressOfFullfillment(id, player, game), id);
        return sum;
    }

    /// <summary>For the weaker levels, points far beyond the best human count against a plan.</summary>
    public int valueOfPoints(int points, PlayerType aiLevel)
    {
        var cap = (aiLevel == PlayerType.AIEasy ? 2 : 8) + vpDiffHumanMinusAI;
        return (aiLevel != PlayerType.AIHard && points > cap ? 2 * cap - points : points) * HEUR_VP;
    }

    static int valueOfReputation(AIGameState game, AIPlayerBonuses ledger, AIVertex? vertex)
    {
        var placed = ledger.GetHowManyPotentioanRepoIHave();
        // A ghost's step places a token from the hand; those already on the track cannot be placed again.
        var byGhosts =
            Math.Min(ledger.GetHowManyInfluencesNotReputation(true), ledger.howManyAtMinionsColumn(BONUS_INFTOKEN_OR_REPUTATION_IND));
        var wanted = game.ReputationTrack.HowManyTokensPut(placed + byGhosts);
        var unpaid = ledger.PayAtColumn(wanted, BONUS_INFTOKEN_OR_REPUTATION_IND, false);
        if (placed < wanted)
        {
            ledger.PayFromMinionAtColumn(unpaid, BONUS_INFTOKEN_IND, vertex);
            ledger.PayFromMinionAtColumn(wanted - placed, BONUS_INFTOKEN_OR_REPUTATION_IND, vertex);
        }
        return game.ReputationTrack.HeuristicAfterAddExtraTokens[wanted] / Math.Max(1, 9 - game.RoundNumber);
    }

    int valueOfResources(AIGameState game, AIPlayerState player)
    {
        var ledger = player.baseBonus;
        var value = valueOfGold(Math.Min(MostThatCounts, ledger.GetHowManyGold(false))) + valueOfGoods(player) + valueOfInfluence(player)
            + player.workers.GetAvailableCount() * HEUR_NUMBER_OF_FREE_WORKERS + ledger.GetHowManyPerils() * HEUR_PERIL
            + ledger.HeuristicAdditions + player.heuristicAdditions_other + ledger.CalculateMinionsGoodsHeuristic();
        if (roundsLeftMinusSearchTreeLevel < 4)
            value += ValueOfCollectorPersona(player.persona296resTypes, ledger.HowManyResourcesTypesPossible());
        if (guidepostType != GuidepostType.FewestObjectives) value += CalculateAllObjectivesHeuristic(player, game);

        // Pairing minions may use a persona, so it comes before those are counted.
        value += ledger.AssignOrdinarygMinion_relatedToPersonesWithMinons();
        return value + HEUR_USED_PERSONAS * player.PersonasJustUsed.Count;
    }

    int valueOfGold(int gold) => gold * HEUR_GOLD_MANY + Math.Min(6, gold) * HEUR_GOLD + Math.Min(4, gold) * HEUR_GOLD_FOR_CRATE
        + Math.Min(DefaultGoldCountToRegainBody, gold) * HEUR_GOLD_REGAIN_BODY
        + (gold >= DefaultGoldCountToRegainBody ? HEUR_HAS_9_GOLD_REGAIN_BODY : 0);

    int valueOfInfluence(AIPlayerState player)
    {
        var tokens = Math.Min(MostThatCounts, player.baseBonus.GetHowManyInfluencesCanHave(true));
        var value = lookUp(influenceHeuristicsVsCount, tokens);
        var wasted = value - lookUp(influenceHeuristicsVsCount, tokens + player.stupidInfPaid);
        return value + HEUR_INF_STUPID_PAID_mnoznik * wasted / HEUR_INF_STUPID_PAID_dzielnik;
    }

    int valueOfGoods(AIPlayerState player)
    {
        var ledger = player.baseBonus;
        var (goods, open) = (Math.Min(MostThatCounts, ledger.HowManyResources(false)),
            Math.Min(MostThatCounts, ledger.howManyAtColumn(BONUS_ANYGOOD_GET_IND)));
        int forBuilding = 0, forItems = 0;
        if (player.cards.getTheBestCardForSpecificType(CARD_UNCONSTRACTEDBUILDING_IND) is not InvalidId and var building)
            foreach (var (good, quantity) in player.Buildings.BuildCosts(building).Elements)
                forBuilding += Math.Min(ledger.howManyAtColumn(good), -quantity);
        for (var i = 0; i < goodsForItems.Length; i++)
            if (goodsForItems[i] > 0) forItems += Math.Min(ledger.howManyAtColumn(BONUS_MIN_GOOD_IND + i), goodsForItems[i]);
        forItems += Math.Min(goodsForItems_totalNeeded - forItems, open);
        return goods * HEUR_GOOD_SPECIFIC + ledger.howManyAtColumn(MY_RES_IND) * HEUR_MY_GOODS + forBuilding * HEUR_GOOD_FOR_BUILDING
            + forItems * HEUR_GOOD_ANY_ITEMS + Math.Min(open, goods - forBuilding - forItems) * HEUR_GOOD_ANY_ADDITION;
    }

    int howManyIHaveForRebel(AIPlayerState player) => ownRebelPersona switch
    {
        PERSONA_REBEL_369 => player.baseBonus.GetHowManyGold(false),
        PERSONA_REBEL_370 => player.baseBonus.HowManyResources(false),
        PERSONA_REBEL_371 => player.workers.GetTotalMinionsCount(),
        _ => 0,
    };

    int howManyIHaveForQuidepost(AIPlayerState player, AIGameState game, int searchTreeLevel) => guidepostType switch
    {
        GuidepostType.MostCoinsAndResources => player.baseBonus.GetHowManyGold(false) + player.baseBonus.HowManyResources(false),
        GuidepostType.FewestObjectives => player.Objectives.objectivesScored.Count,
        GuidepostType.MostPerils => player.baseBonus.GetHowManyPerils(),
        GuidepostType.MostMinions => player.workers.GetTotalMinionsCount(),
        GuidepostType.MostAdvancementCards or GuidepostType.FewestAdvancementCards => player.cards.GetNumberOfCards(),
        GuidepostType.FewestInfluence when game.ProgressTrack.estimateHowManyRoundsLeft(searchTreeLevel) <= 4 =>
            player.baseBonus.GetHowManyInfluencesCanHave(false),
        _ => 0,
    };

    static int lookUp(int[] table, int quantity) => table[Math.Clamp(quantity, 0, table.Length - 1)];
}
