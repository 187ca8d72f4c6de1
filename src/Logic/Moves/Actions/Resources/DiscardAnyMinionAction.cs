namespace Orvane.Logic;

/// <summary>Pays with a minion, from the player's hand or from the board.</summary>
public sealed class DiscardAnyMinionAction : BaseAction
{
    WorkerType selectedWorker;

    public DiscardAnyMinionAction(BuildingSlotFullID place, WorkerType selectedWorker, bool skip = false) : base(skip) =>
        (Place, SelectedWorker) = (place.GetCopy(), selectedWorker);

    public DiscardAnyMinionAction(WorkerType selectedWorker, bool skip = false)
        : this(BuildingSlotFullID.GetInvalidBuildingSlotFullID(), selectedWorker, skip) { }

    public DiscardAnyMinionAction(FieldDictionary dict) : base(dict)
    {
        Place = dict.initRequired<BuildingSlotFullID>("placeKey");
        selectedWorker = dict.initObject<WorkerType>("selectedWorkerKey");
        StoodAt = dict.initOptionalNumber("stoodAtKey");
    }

    public DiscardAnyMinionAction(DiscardAnyMinionAction other) : base(other) =>
        (Place, selectedWorker, StoodAt) = (other.Place.GetCopy(), other.selectedWorker, other.StoodAt);

    /// <summary>The slot the minion stands on, or the invalid address for one in hand.</summary>
    public BuildingSlotFullID Place { get; }

    /// <summary>Where the worker stood among the slot's workers of its kind, noted when the move is made; null in older records.</summary>
    public int? StoodAt { get; set; }

    public WorkerType SelectedWorker
    {
        get => selectedWorker;
        set
        {
            if (value.isMinionWorker()) selectedWorker = value;
            else DebugLogger.LogError("Worker Type w klasie DiscardAnyMinionAction musi być minionem!");
        }
    }

    public override DiscardAnyMinionAction GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("placeKey", Place).AddObject("selectedWorkerKey", SelectedWorker).AddOptional("stoodAtKey", StoodAt);
}
