/*
 * Describes a pending step that takes a minion off the board, naming the slot and the minion's
 * type.
 */
namespace Orvane.Logic;

/// <summary>Take the ownerless minion that stands on a slot.</summary>
public sealed class GetWorkerFromBoardEAR : ExpectedActionResult
{
    /// <summary>
    /// Keeps a WorkerType rather than a Worker, so the step says which kind to take and not which
    /// piece. It passes false for canBeSkipped, making the step mandatory.
    /// </summary>
    public GetWorkerFromBoardEAR(BuildingSlotFullID from, WorkerType minion, SourceOfResult? source, int ownerPlayerID)
        : base(source, false, ownerPlayerID) => (From, Minion) = (from.GetCopy(), minion);

    public GetWorkerFromBoardEAR(FieldDictionary dict) : base(dict)
    {
        From = dict.initRequired<BuildingSlotFullID>("fromKey");
        Minion = dict.initObject<WorkerType>("minionKey");
    }

    public GetWorkerFromBoardEAR(GetWorkerFromBoardEAR other) : base(other) => (From, Minion) = (other.From.GetCopy(), other.Minion);

    public BuildingSlotFullID From { get; set; }
    public WorkerType Minion { get; set; }

    public override GetWorkerFromBoardEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("fromKey", From).AddObject("minionKey", Minion);
}
