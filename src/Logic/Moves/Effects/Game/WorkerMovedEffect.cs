namespace Orvane.Logic;

/// <summary>A worker left a slot.</summary>
public sealed class WorkerMovedEffect : BaseEffect
{
    public WorkerMovedEffect(SourceOfResult? source, BuildingSlotFullID from, Worker worker, int? stoodAt) : base(source) =>
        (From, Worker, StoodAt) = (from.GetCopy(), worker.GetCopy(), stoodAt);

    public WorkerMovedEffect(FieldDictionary dict) : base(dict)
    {
        From = dict.initRequired<BuildingSlotFullID>("fromKey");
        Worker = dict.initRequired<Worker>("workerKey");
        StoodAt = dict.initOptionalNumber("stoodAtKey");
    }

    public WorkerMovedEffect(WorkerMovedEffect other) : base(other) =>
        (From, Worker, StoodAt) = (other.From.GetCopy(), other.Worker.GetCopy(), other.StoodAt);

    public BuildingSlotFullID From { get; set; }
    public Worker Worker { get; set; }

    /// <summary>Where the worker stood among the slot's workers of its kind; null in records made before places were kept.</summary>
    public int? StoodAt { get; set; }

    public override WorkerMovedEffect GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("fromKey", From).AddObject("workerKey", Worker).AddOptional("stoodAtKey", StoodAt);
}
