/*
 * Picks the good, building, objective or minion that the planned player should take, give up or
 * claim. Goods are ranked by setting the needs from goodsNeeded against what the ledger holds.
 * Building and minion choices are tried out on the live ledger and worker counts, so each trial
 * has to be undone before the method returns. Objectives are searched list by list.
 */
using static Orvane.AI.AIAlgorythmerHelper;

namespace Orvane.AI;

// Every tie keeps the first candidate.
internal sealed partial class AIPlayerState
{
    static readonly int[] goodColumns = [.. Enumerable.Range(BONUS_MIN_GOOD_IND, GoodTypesCount)];

    /// <summary>The most wanted good, among those on offer if an offer is given.</summary>
    public ResourceType GetGoodYouWantToTake(ResourcesCollection? resourcesCollection = null)
    {
        var needs = goodsNeeded().ToList();
        // Each need above the held count adds its weight: weights 10 and 4 with 1 held score 14 -
        // 1 = 13, while needs already covered add nothing.
        return goodColumns.Where(good => resourcesCollection is null || resourcesCollection.Get(index2ResourceType(good)) > 0)
            .OrderByDescending(good =>
                needs.Where(need => need.Good == good && need.Count > held(good)).Sum(need => need.Weight) - held(good))
            .Select(index2ResourceType).FirstOrDefault();
    }

    public ResourceType GetGoodTypeYouWantDiscard()
    {
        var needs = goodsNeeded().ToList();
        // The score is 100 times the surplus plus the held count, so below 100 the count only
        // separates equal surpluses: 3 held with 2 needed gives 103, 2 held with 1 needed gives
        // 102.
        return goodColumns.Where(good => held(good) > 0)
            .OrderByDescending(good => 101 * held(good) - 100 * needs.Where(need => need.Good == good).Sum(need => need.Count))
            .Select(index2ResourceType).FirstOrDefault(ResourceType.MetalGood);
    }

    /// <summary>The best building card if its cost can be paid, else -1. The ledger is left as it was.</summary>
    public int getBestBuildingIdPlayerCanBuild(AIPlayerBonuses tmp_baseBonus, AIVertex vertex)
    {
        var cardId = cards.getTheBestCardForSpecificType(CARD_UNCONSTRACTEDBUILDING_IND);
        if (cardId == InvalidId) return InvalidId;
        // The scratch ledger must be a different object from baseBonus, or the copy back would
        // restore nothing.
        tmp_baseBonus.CopyElements(baseBonus);
        var canPay = baseBonus.addResource(Buildings.BuildCosts(cardId), vertex);
        baseBonus.CopyElements(tmp_baseBonus);
        return canPay ? cardId : InvalidId;
    }

    /// <summary>
    /// A later list is searched only when the earlier ones have nothing to claim.
    /// </summary>
    public int getBestObjectivePlayerCanClaim(AIGameState game) =>
        getBestObjectivePlayerCanClaimFromList(AIObjectives.ObjectivesIds1st, game) is not InvalidId and var first ? first
        : getBestObjectivePlayerCanClaimFromList(AIObjectives.ObjectivesIds2nd, game) is not InvalidId and var second ? second
        : getBestObjectivePlayerCanClaimFromList(AIObjectives.ObjectivesIds3rd, game);

    /// <summary>The minion that would be missed least; <see cref="WorkerType.Invalid"/> for none.</summary>
    public WorkerType GetIndexOfMinionToPay(bool endGame, bool punishmentForRepeat) =>
        bestMinionChange(workers.totalAmountOfWorkers, -1, endGame, punishmentForRepeat);

    /// <summary>The most useful of the minions on offer; <see cref="WorkerType.Invalid"/> for none.</summary>
    public WorkerType GetIndexOfMinionToGet(AIGameState game, ResourceType offered, bool endGame, bool punishmentForRepeat)
    {
        var available = game.AvailableMinions;
        // Kinds outside the offer are set to zero so that bestMinionChange passes over them.
        foreach (var type in EnumsAI.Minions)
            if (!offered.HasFlag(type.ToResourceType())) available[type.ToIndex()] = 0;
        return bestMinionChange(available, 1, endGame, punishmentForRepeat);
    }

    WorkerType bestMinionChange(AIWorkersCollection.WorkerCounts candidates, int change, bool endGame, bool punishmentForRepeat)
    {
        var (best, bestValue) = (WorkerType.Invalid, int.MinValue);
        foreach (var type in EnumsAI.Minions)
        {
            if (candidates[type.ToIndex()] <= 0) continue;
            // The heuristic reads the live counts, so the change must be undone before the next
            // candidate. With a change of -1, the highest value left marks the minion missed
            // least.
            workers.totalAmountOfWorkers[type.ToIndex()] += change;
            var value = workers.CalculateWorkersHeuristic(this, endGame, punishmentForRepeat);
            workers.totalAmountOfWorkers[type.ToIndex()] -= change;
            if (value > bestValue) (best, bestValue) = (type, value);
        }
        return best;
    }

    int getBestObjectivePlayerCanClaimFromList(ReadOnlySpan<int> ids, AIGameState game)
    {
        var best = InvalidId;
        // The highest claimable id wins, and the fulfilment check runs last, only for ids that
        // could still win.
        foreach (var id in Objectives.objectivesToScore)
            if (id > best && ids.Contains(id) && AIObjectives.CanFullfillmentObjective(id, this, game, beforeAction: false)) best = id;
        return best;
    }

    /// <summary>
    /// After a payment in any good this sum can exceed the goods really left, as only the counters
    /// fell.
    /// </summary>
    int held(int column) => baseBonus.howManyAtColumn(column);

    /// <summary>What the best building card and every item in hand ask for.</summary>
    IEnumerable<(int Good, int Count, int Weight)> goodsNeeded()
    {
        var costs = cards.CardsAdvancementsIDsByType[CARD_ITEM_IND].Select(id =>
            (List: Items.CraftCosts(id), Weight: AIHeuristicHelper.HEUR_GOOD_ANY_ITEMS));
        if (cards.getTheBestCardForSpecificType(CARD_UNCONSTRACTEDBUILDING_IND) is not InvalidId and var building)
            costs = costs.Append((Buildings.BuildCosts(building), Heuristics.HEUR_GOOD_FOR_BUILDING));
        // Costs carry negative quantities, so the sign is turned to give positive counts.
        return costs.SelectMany(cost => cost.List.Elements.ToArray(), (cost, entry) => (entry.Type, -entry.Quantity, cost.Weight));
    }
}
