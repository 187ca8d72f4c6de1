/*
 * Holds the changeable state of one building slot for the planner, read once from the real slot so
 * that a plan can alter it without touching the game. A slot keeps at most one regular worker and
 * one minion, each as an AIWorker value whose NoType means an empty place.
 */
namespace Orvane.AI;

/// <summary>A worker on a slot. Minions that wait to be picked up have no owner.</summary>
internal readonly record struct AIWorker(AIWorkerType Type, int OwnerPlayerID)
{
    public static AIWorker None => new(AIWorkerType.NoType, InvalidId);

    public bool IsPresent => Type != AIWorkerType.NoType;

    /// <summary>
    /// Only the first worker of the list is kept; an empty list gives None.
    /// </summary>
    public static AIWorker FirstOf(IReadOnlyList<Worker> workers) =>
        workers is [var first, ..] ? new(first.Type.ToAIWorkerType(), first.OwnerPlayerID) : None;
}

/// <summary>The top of a building slot, as one player sees it.</summary>
internal sealed class AIBuildingSlot(BuildingSlot slot, int playerID)
{
    public readonly bool AnyInfToken = slot.InfluenceTokensPlayersIds.Count > 0;
    public int BuildingID = slot.BuildingId;
    public ResourceType PerilToken = slot.PerilToken;
    public AIWorker Worker = AIWorker.FirstOf(slot.WorkersBase), Minion = AIWorker.FirstOf(slot.WorkersMinions);
    public bool MyInfToken = slot.InfluenceTokensPlayersIds.Contains(playerID);

    public bool IsOccupied => Worker.IsPresent || Minion.IsPresent;

    /// <summary>
    /// AnyInfToken is fixed at construction and isn't copied.
    /// </summary>
    public void CopyElements(AIBuildingSlot other) =>
        (BuildingID, PerilToken, Worker, Minion, MyInfToken) =
            (other.BuildingID, other.PerilToken, other.Worker, other.Minion, other.MyInfToken);

    /// <summary>
    /// The conditional ref selects the field to assign, so a worker already in that place is
    /// replaced.
    /// </summary>
    public void LeaveWorker(AIWorkerType type, int owner) => (type.isBaseWorker() ? ref Worker : ref Minion) = new(type, owner);

    /// <summary>
    /// Removes one worker per call: an owner with both loses the regular worker first.
    /// </summary>
    public void ClearWorker(int owner)
    {
        if (Worker.OwnerPlayerID == owner) Worker = AIWorker.None;
        else if (Minion.OwnerPlayerID == owner) Minion = AIWorker.None;
    }
}
