/*
 * Describes a pending step that sends a worker away from a slot, holding the worker and the slot
 * it is to leave.
 */
namespace Orvane.Logic;

/// <summary>Send the worker that stood on the chosen slot back to its owner.</summary>
public sealed class BumpWorkerEAR : ExpectedActionResult
{
    /// <summary>
    /// Both objects are stored through GetCopy, so the step does not keep the caller's references
    /// while it waits. The caller decides whether the step may be skipped.
    /// </summary>
    public BumpWorkerEAR(Worker worker, BuildingSlotFullID from, SourceOfResult? source, bool canBeSkipped, int ownerPlayerID)
        : base(source, canBeSkipped, ownerPlayerID) => (Worker, From) = (worker.GetCopy(), from.GetCopy());

    public BumpWorkerEAR(FieldDictionary dict) : base(dict)
    {
        Worker = dict.initRequired<Worker>("workerKey");
        From = dict.initRequired<BuildingSlotFullID>("fromKey");
    }

    public BumpWorkerEAR(BumpWorkerEAR other) : base(other) => (Worker, From) = (other.Worker.GetCopy(), other.From.GetCopy());

    public Worker Worker { get; set; }
    public BuildingSlotFullID From { get; set; }

    public override BumpWorkerEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("workerKey", Worker).AddObject("fromKey", From);
}
