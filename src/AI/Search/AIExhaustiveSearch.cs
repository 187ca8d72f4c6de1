namespace Orvane.AI;

/// <summary>Tries every sequence of the player's own placements to a fixed depth.</summary>
internal sealed class AIExhaustiveSearch(AIPosition position)
{
    public const int Impossible = int.MinValue, Forced = int.MaxValue;

    public AIVertex tree { get; } = new();

    public int howManyVertexesVisited { get; private set; }

    /// <summary>Applies a chosen path for good, so that its moves record their choices. False when one of them is impossible.</summary>
    public static bool Walk(AIPosition position, AIVertex root)
    {
        position.searchMode = AITreeSearchMode.Postprocessing;
        var deepLevel = position.howDeepSearch;
        for (var vertex = root.bestNextVertex; vertex is not null; vertex = vertex.bestNextVertex)
        {
            if (position.save_Performe_UndoIfIncorrect(vertex, --deepLevel)) continue;
            DebugLogger.LogWarning("AI - wykryto problem w posprocesingu");
            return false;
        }
        return true;
    }

    /// <summary>The value of the best sequence, which becomes the tree's chosen path.</summary>
    public int Search() => getBestMoveAndHeuristic(tree, position.howDeepSearch);

    /// <summary>Searches and walks the result: 0, or one of the two extremes.</summary>
    public int SearchAndWalk() => Search() switch
    {
        Forced => Forced,
        not Impossible when Walk(position, tree) => 0,
        _ => Impossible,
    };

    int getBestMoveAndHeuristic(AIVertex vertex, int deepLevel)
    {
        if (deepLevel == 0)
        {
            howManyVertexesVisited++;
            return position.calculateHeuristic(vertex, position.howDeepSearch);
        }

        var children = vertex.childrens = position.getPossibleMovesForGameState(vertex, deepLevel - 1);
        if (vertex == tree && children is [{ Move.sendWorkerType: not AIWorkerType.AlreadySend } only])
        {
            vertex.bestNextVertex = only;
            return Forced;
        }

        var best = Impossible;
        foreach (var child in children)
            if (analyseVertex(child, deepLevel - 1) is var value && value > best) (best, vertex.bestNextVertex) = (value, child);
        if (best == Impossible && !children.Exists(child => child.childrens is not null || child.Move.IsReturnAll))
            best = analyseVertex(vertex.bestNextVertex = new(AIMove.ReturnAll(), vertex), deepLevel - 1);

        // Only the chosen path is needed from here on.
        children.Clear();
        return best;
    }

    int analyseVertex(AIVertex vertex, int deepLevel)
    {
        if (!position.save_Performe_UndoIfIncorrect(vertex, deepLevel)) return Impossible;
        var value = getBestMoveAndHeuristic(vertex, deepLevel);
        position.fullUndoMove_includeRestorePlayerStateAndSlots(vertex, deepLevel);
        return value;
    }
}
