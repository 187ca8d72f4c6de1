namespace Orvane.AI;

/// <summary>How the chosen plan settled the goods it had left open, one column for each unit.</summary>
internal sealed class AIPostprocesingInfo
{
    public Queue<int> AnyGoodsTaken { get; } = [];
    public Queue<int> AnyGoodsDiscarded { get; } = [];
    public int MaxPosibleReputation { get; set; }

    public void AddAnyGoodsTaken(int howMany, int columnInd) => add(AnyGoodsTaken, howMany, columnInd);

    public void AddAnyGoodsDiscarded(int howMany, int columnInd) => add(AnyGoodsDiscarded, howMany, columnInd);

    /// <summary>Null once the plan has no further wish.</summary>
    public ResourceType? GetTakenResourcesTypeAndRemoveItFromList() => next(AnyGoodsTaken);

    public ResourceType? GetDiscardedResourcesTypeAndRemoveItFromList() => next(AnyGoodsDiscarded);

    static ResourceType? next(Queue<int> columns) =>
        columns.TryDequeue(out var column) ? AIAlgorythmerHelper.index2ResourceType(column) : null;

    static void add(Queue<int> columns, int howMany, int columnInd)
    {
        while (howMany-- > 0) columns.Enqueue(columnInd);
    }
}
