namespace Orvane.AI;

/// <summary>A UCB1 tree search over the player's own placements. A rollout is one evaluation, so nothing is random.</summary>
internal sealed class AIMonteCarloSearch(AIPosition position)
{
    const int howManyMonteCarloIterations = 27000;
    const int NearTheHorizon = 2;

    readonly AIVertex tree = new();
    AIVertex? bestLeaf, bestLeaf_awaryjny;
    int maxFoundHeuristic = int.MinValue, maxFoundHeuristic_awaryjne = int.MinValue, heuristic0;

    /// <summary>The path to the best leaf near the horizon, or failing that to the best leaf anywhere.</summary>
    public AIVertex Search()
    {
        tree.childrens = position.getPossibleMovesForGameState(tree, position.howDeepSearch - 1);
        heuristic0 = position.calculateHeuristic(null, 0) + 10000;
        for (var i = 0; i < howManyMonteCarloIterations; i++) runMonteCarlo_runOneIteration();
        var path = AIVertex.PathOf((bestLeaf ?? bestLeaf_awaryjny ?? tree).PathFromRoot());
        tree.GiveBackChildren();
        return path;
    }

    void runMonteCarlo_runOneIteration()
    {
        var (vertex, deepLevel) = (tree, position.howDeepSearch);
        while (vertex.childrens is { } children) vertex = stepDownCorrectChildWithBestUCB1(vertex, children, --deepLevel);
        if (deepLevel > 0 && vertex.mc_n > 0)
        {
            vertex.childrens = position.getPossibleMovesForGameState(vertex, --deepLevel);
            vertex = stepDownCorrectChildWithBestUCB1(vertex, vertex.childrens, deepLevel);
        }

        var score = rollout(vertex, deepLevel);
        if (deepLevel <= NearTheHorizon && score > maxFoundHeuristic) (maxFoundHeuristic, bestLeaf) = (score, vertex);
        if (score > maxFoundHeuristic_awaryjne) (maxFoundHeuristic_awaryjne, bestLeaf_awaryjny) = (score, vertex);
        for (; vertex.prevVertex is { } parent; vertex = parent)
        {
            position.fullUndoMove_includeRestorePlayerStateAndSlots(vertex, deepLevel++);
            vertex.updateMonteCarloTValue(score);
        }
        tree.updateMonteCarloTValue(score);
    }

    int rollout(AIVertex vertex, int deepLevel) =>
        position.calculateHeuristic(vertex, position.howDeepSearch - deepLevel) + (deepLevel > 0 ? 100 : 0);

    // An impossible move leaves the tree for good. Returning the workers always succeeds, so the loop ends.
    AIVertex stepDownCorrectChildWithBestUCB1(AIVertex vertex, List<AIVertex> children, int deepLevel)
    {
        while (true)
        {
            if (children.Count == 0) children.Add(new(AIMove.ReturnAll(), vertex));
            var index = vertex.getIndexOfChildWithBestUCB1(heuristic0);
            if (position.save_Performe_UndoIfIncorrect(children[index], deepLevel)) return children[index];
            children.RemoveAt(index);
        }
    }
}
