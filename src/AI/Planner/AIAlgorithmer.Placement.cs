using System.Diagnostics;
using static Orvane.AI.ExtraBonusType;

namespace Orvane.AI;

// Choosing where the next worker goes.
public sealed partial class AIAlgorithmer
{
    const int howManyVertexesMax = 5000;

    List<BaseAction>? getPlacement(ExpectedActionResult ear)
    {
        if (safetyLevel == 0 && ear is SimpleEAR && cardToPlayFirst() is not InvalidId and var card)
            return [new SelectCardToUseAction(card)];
        if (useStupidAlgorythm) return AIFallbackTurn.getStupidMoveInfo(CampaignModel0, playerId);

        var started = Stopwatch.GetTimestamp();
        var tree = useNewMonteCarloAlgorythm ? getAIMove_monte() : getAIMove_regular();
        var elapsed = (int)Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (tree?.bestNextVertex is null)
        {
            DebugLogger.LogWarning($"AI WARNING: {elapsed}ms  <<<<<<<<< {playerId}");
            return null;
        }
        if (ear is SimpleEAR && TriggerPrivatIncomePersona(tree))
        {
            DebugLogger.Log("AI: trigerred private income instead move");
            return [new SelectCardToUseAction(PERSONA_253)];
        }

        if (useNewMonteCarloAlgorythm) tree = ChangeOrderToSendMinionFirsts(tree);
        var move = tree.BestPath().First();
        if (!move.IsReturnAll) Position.Player.baseBonus.AssignOrdinarygMinion(move, Player.Workers);
        DebugLogger.Log($"AI: {elapsed}ms >>>>> {tree.getInfo()}  <<<<<<<<< {playerId} _{Game.RoundNumber}");
        if (new AIPlanConversion(CampaignModel0, Position, move).ConvertToMoveInfo() is { } actions) return actions;

        // The caller will try again, but has a turn to play should every attempt fail.
        status = ActionStatus.UnkownError;
        return AIFallbackTurn.getStupidMoveInfo(CampaignModel0, playerId);
    }

    // The pass that crosses the budget is finished and kept; the budget only stops the next, deeper one.
    AIVertex? getAIMove_regular()
    {
        for (var depth = howDeepSearchMin; ; depth++)
        {
            var search = new AIExhaustiveSearch(refreshAllElements(depth));
            var value = search.SearchAndWalk();
            if (depth >= howDeepSearchMax || search.howManyVertexesVisited >= howManyVertexesMax)
                return value == AIExhaustiveSearch.Impossible ? null : search.tree;
        }
    }

    // A path that ends above the horizon is evaluated there, which also settles the kinds of its open minions.
    static bool walk(AIPosition position, AIVertex tree)
    {
        if (!AIExhaustiveSearch.Walk(position, tree)) return false;
        var (leaf, length) = (tree, 0);
        for (; leaf.bestNextVertex is { } next; length++) leaf = next;
        if (length < position.howDeepSearch) position.calculateHeuristic(leaf, length);
        return true;
    }

    AIVertex? getAIMove_monte()
    {
        var tree = new AIMonteCarloSearch(refreshAllElements(howDeepSearchMin)).Search();
        return walk(Position, tree) ? tree : null;
    }

    /// <summary>
    /// Swaps a first big worker with the first minion of the plan, if nothing before that builds or buys and the swap works.
    /// </summary>
    AIVertex ChangeOrderToSendMinionFirsts(AIVertex tree)
    {
        var path = tree.BestPath().ToList();
        var minion = path.FindIndex(move => move.sendWorkerType.isMinionWorker());
        if (path[0].sendWorkerType != AIWorkerType.AnyBigWorker || minion < 0 || path.Take(minion).Any(mustComeFirst)) return tree;

        (path[0], path[minion]) = (path[minion], path[0]);
        var (swapped, walked) = (AIVertex.PathOf(path), Position);
        if (walk(refreshAllElements(walked.howDeepSearch), swapped)) return swapped;
        position = walked;
        return tree;

        bool mustComeFirst(AIMove move) => move.IsReturnAll || (Position.Player.BonusAt(move.buildingId) is var building
            && (building.Has(BuildForFreeExtraBonus) || building.Has(BuildForResourcesExtraBonus)
            || building.extraBonus.minion.isMinionWorker()));
    }
}
