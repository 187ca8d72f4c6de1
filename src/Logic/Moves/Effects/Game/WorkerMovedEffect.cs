namespace Orvane.Logic;

/// <summary>A worker left a slot.</summary>
public sealed class WorkerMovedEffect : BaseEffect
{
    public WorkerMovedEffect(SourceOfResult? source, BuildingSlotFullID from, Worker worker) : base(source) =>
        (From, Worker) = (from.GetCopy(), worker.GetCopy());

    public WorkerMovedEffect(FieldDictionary dict) : base(dict)
    {
        From = dict.initRequired<BuildingSlotFullID>("fromKey");
        Worker = dict.initRequired<Worker>("workerKey");
    }

    public WorkerMovedEffect(WorkerMovedEffect other) : base(other) => (From, Worker) = (other.From.GetCopy(), other.Worker.GetCopy());

    public BuildingSlotFullID From { get; set; }
    public Worker Worker { get; set; }

    public override WorkerMovedEffect GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("fromKey", From).AddObject("workerKey", Worker);
}
