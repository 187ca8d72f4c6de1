namespace Orvane.UI;

/// <summary>Gives the drawing order of the canvas on its node.</summary>
public sealed class FoldingRow : Component
{
    public int SortingGroupOrder { get => Node.GetOrAdd<Canvas>().Order; set => Node.GetOrAdd<Canvas>().Order = value; }
}
