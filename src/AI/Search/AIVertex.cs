namespace Orvane.AI;

/// <summary>A node of the search tree. Only a root has no move.</summary>
internal sealed class AIVertex(AIMove? move = null, AIVertex? prevVertex = null)
{
    const double Exploration = 1.4;

    // A tree search makes tens of thousands of vertices and drops them all, so the next search on the thread makes its own from them.
    const int MostSpare = 1 << 16, MostSpareLists = 1 << 14;

    [ThreadStatic] static Stack<AIVertex>? spare;
    [ThreadStatic] static Stack<List<AIVertex>>? spareLists;

    public AIMove? move { get; private set; } = move;

    public AIVertex? prevVertex { get; private set; } = prevVertex;

    /// <summary>Null until the vertex is expanded.</summary>
    public List<AIVertex>? childrens;

    /// <summary>The child on the chosen path.</summary>
    public AIVertex? bestNextVertex;

    public int mc_n, mc_bestHeur;

    public AIMove Move => move ?? throw new InvalidOperationException("The root has no move.");

    /// <summary>A new vertex of a placement, or of returning all workers when the area is none.</summary>
    public static AIVertex Of(AIWorkerType type, int area, int slot, int building, int row, AIVertex parent)
    {
        if (spare is not { Count: > 0 } kept) return new(new(type, area, slot, building, row), parent);
        var vertex = kept.Pop();
        vertex.Move.Set(type, area, slot, building, row);
        (vertex.prevVertex, vertex.childrens, vertex.bestNextVertex, vertex.mc_n, vertex.mc_bestHeur) = (parent, null, null, 0, 0);
        return vertex;
    }

    /// <summary>A list of the children just made, which the caller may keep.</summary>
    public static List<AIVertex> ListOf(List<AIVertex> made)
    {
        if (spareLists is not { Count: > 0 } kept) return [.. made];
        var list = kept.Pop();
        list.AddRange(made);
        return list;
    }

    /// <summary>Hands every vertex below this one to the next search on this thread; none of them may be used after.</summary>
    public void GiveBackChildren()
    {
        var (kept, lists) = (spare ??= new(), spareLists ??= new());
        var open = new Stack<AIVertex>();
        open.Push(this);
        while (open.TryPop(out var vertex))
        {
            if (vertex.childrens is not { } children) continue;
            foreach (var child in children)
            {
                open.Push(child);
                if (kept.Count < MostSpare) kept.Push(child);
            }
            children.Clear();
            if (lists.Count < MostSpareLists) lists.Push(children);
            vertex.childrens = null;
        }
    }

    /// <summary>A new tree that is nothing but one chosen path.</summary>
    public static AIVertex PathOf(IEnumerable<AIMove> moves)
    {
        var root = new AIVertex();
        var last = root;
        foreach (var next in moves) last = last.bestNextVertex = new(next.WithoutChoices(), last);
        return root;
    }

    public IEnumerable<AIMove> BestPath()
    {
        for (var vertex = bestNextVertex; vertex is not null; vertex = vertex.bestNextVertex) yield return vertex.Move;
    }

    public IEnumerable<AIMove> PathFromRoot() => prevVertex is null ? [] : prevVertex.PathFromRoot().Append(Move);

    public string getInfo() => string.Concat(BestPath());

    public void updateMonteCarloTValue(int score) => (mc_n, mc_bestHeur) = (mc_n + 1, Math.Max(mc_bestHeur, score));

    /// <summary>The first unvisited child, else the first with the best UCB1 value.</summary>
    public int getIndexOfChildWithBestUCB1(int divisor)
    {
        var (best, bestValue, logOfVisits) = (0, double.MinValue, Math.Log(mc_n));
        for (var i = 0; i < childrens?.Count; i++)
        {
            var child = childrens[i];
            if (child.mc_n == 0) return i;

            // The division is a whole one: children are explored evenly until one stands far above the starting position.
            var value = Exploration * Math.Sqrt(logOfVisits / child.mc_n) + (divisor == 0 ? 0 : child.mc_bestHeur / divisor);
            if (value > bestValue) (best, bestValue) = (i, value);
        }
        return best;
    }
}
