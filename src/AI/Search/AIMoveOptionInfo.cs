namespace Orvane.AI;

/// <summary>What applying a move chose. Undoing reads it back, and so does the conversion into rules moves. -1 is "nothing".</summary>
internal sealed class AIMoveOptionInfo
{
    public readonly List<int> TakenCards = [], DiscardedCards = [];

    public int ClaimedObjective = InvalidId, TakenPersona = InvalidId, QuotaColumn = InvalidValue;
    public WorkerType PaidMinion, BoughtMinion;

    /// <summary>The slot built on, with what stood there before and the crate card that came with the building.</summary>
    public (int Slot, int PreviousBuilding, ResourceType PreviousPeril, int Crate)? Construction;

    public void Clear()
    {
        TakenCards.Clear();
        DiscardedCards.Clear();
        (ClaimedObjective, TakenPersona, QuotaColumn) = (InvalidId, InvalidId, InvalidValue);
        (PaidMinion, BoughtMinion, Construction) = (WorkerType.Invalid, WorkerType.Invalid, null);
    }
}
