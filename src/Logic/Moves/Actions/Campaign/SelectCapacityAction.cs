namespace Orvane.Logic;

/// <summary>Raises capacity rows.</summary>
public sealed class SelectCapacityAction : BaseActionWithOwnerId
{
    public SelectCapacityAction(int ownerPlayerID, IEnumerable<int> selectedCapacity) : base(ownerPlayerID, false) =>
        SelectedCapacity = selectedCapacity.ToArray();

    public SelectCapacityAction(int ownerPlayerID, CapacityValueType kind) : this(ownerPlayerID, [kind]) { }

    public SelectCapacityAction(int ownerPlayerID, IEnumerable<CapacityValueType> kinds)
        : this(ownerPlayerID, GetEmptyCapacityList().Select((_, row) => kinds.Count(kind => kind.ToIndex() == row))) { }

    public SelectCapacityAction(FieldDictionary dict) : base(dict) => SelectedCapacity = dict.initOptionalList<int>("selectedCapacityKey");

    public SelectCapacityAction(SelectCapacityAction other) : base(other) => SelectedCapacity = other.SelectedCapacity;

    /// <summary>The steps added to each row.</summary>
    public IReadOnlyList<int> SelectedCapacity { get; set; }

    public static List<int> GetEmptyCapacityList() => [.. new int[CapacityValueType.Minion.ToIndex() + 1]];

    public override SelectCapacityAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("selectedCapacityKey", SelectedCapacity);
}
