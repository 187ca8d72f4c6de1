namespace Orvane.Logic;

/// <summary>Takes one worker back from a slot.</summary>
public sealed class SelectAnyWorkerToReturnAction : BaseAction
{
    public SelectAnyWorkerToReturnAction(WorkerType workerType, BuildingSlotFullID buildingSlotFullID, bool skip = false) : base(skip) =>
        (WorkerType, BuildingSlotFullID) = (workerType, buildingSlotFullID.GetCopy());

    public SelectAnyWorkerToReturnAction(FieldDictionary dict) : base(dict)
    {
        WorkerType = dict.initObject<WorkerType>("workerType");
        BuildingSlotFullID = dict.initRequired<BuildingSlotFullID>("buildingSlotFullId");
        StoodAt = dict.initOptionalNumber("stoodAtKey");
    }

    public SelectAnyWorkerToReturnAction(SelectAnyWorkerToReturnAction other) : base(other) =>
        (WorkerType, BuildingSlotFullID, StoodAt) = (other.WorkerType, other.BuildingSlotFullID.GetCopy(), other.StoodAt);

    public WorkerType WorkerType { get; set; }
    public BuildingSlotFullID BuildingSlotFullID { get; set; }

    /// <summary>Where the worker stood among the slot's workers of its kind, noted when the move is made; null in older records.</summary>
    public int? StoodAt { get; set; }

    public override SelectAnyWorkerToReturnAction GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("workerType", WorkerType).AddObject("buildingSlotFullId", BuildingSlotFullID)
            .AddOptional("stoodAtKey", StoodAt);
}
