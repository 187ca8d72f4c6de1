/*
 * Names a worker by its type and the number of its owner, both plain values, so the copy
 * constructor needs no deep copy. Writing and reading add these two fields to what the base class
 * stores.
 */
namespace Orvane.Logic;

/// <summary>A worker, as the source of its ability.</summary>
public sealed class WorkerSourceResults : SourceOfResult
{
    public WorkerSourceResults(IsPartOfAnIncome isPartOfAnIncome, WorkerType workerType, int workerOwnerId) : base(isPartOfAnIncome) =>
        (WorkerType, WorkerOwnerId) = (workerType, workerOwnerId);

    public WorkerSourceResults(FieldDictionary dict) : base(dict)
    {
        WorkerType = dict.initObject<WorkerType>("workerTypeKey");
        // Read as optional, unlike the type, although toDict writes it each time: a text without
        // this key is allowed for.
        WorkerOwnerId = dict.initOptional<int>("workerOwnerIdKey");
    }

    public WorkerSourceResults(WorkerSourceResults other) : base(other) =>
        (WorkerType, WorkerOwnerId) = (other.WorkerType, other.WorkerOwnerId);

    public WorkerType WorkerType { get; set; }
    public int WorkerOwnerId { get; set; }

    public override WorkerSourceResults GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("workerTypeKey", WorkerType).AddObject("workerOwnerIdKey", WorkerOwnerId);
}
