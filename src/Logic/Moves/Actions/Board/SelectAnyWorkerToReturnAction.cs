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
    }

    public SelectAnyWorkerToReturnAction(SelectAnyWorkerToReturnAction other) : base(other) =>
        (WorkerType, BuildingSlotFullID) = (other.WorkerType, other.BuildingSlotFullID.GetCopy());

    public WorkerType WorkerType { get; set; }
    public BuildingSlotFullID BuildingSlotFullID { get; set; }

    public override SelectAnyWorkerToReturnAction GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("workerType", WorkerType).AddObject("buildingSlotFullId", BuildingSlotFullID);
}
