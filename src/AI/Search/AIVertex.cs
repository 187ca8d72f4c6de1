namespace Orvane.AI;

/// <summary>A node of the search tree. Only a root has no move.</summary>
internal sealed class AIVertex(AIMove? move = null, AIVertex? prevVertex = null)
{
    const double Exploration = 1.4;

    public readonly AIMove? move = move;
    public readonly AIVertex? prevVertex = prevVertex;

    /// <summary>Null until the vertex is expanded.</summary>
    public List<AIVertex>? childrens;

    /// <summary>The child on the chosen path.</summary>
    public AIVertex? bestNextVertex;

    public int mc_n, mc_bestHeur;

    public AIMove Move => move ?? throw new InvalidOperationException("The root has no move.");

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
