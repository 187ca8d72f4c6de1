namespace Orvane.Logic;

/// <summary>Raises capacity rows.</summary>
public sealed class SelectCapacityAction : BaseActionWithOwnerId
{
    public SelectCapacityAction(int ownerPlayerID, IEnumerable<int> selectedCapacity) : base(ownerPlayerID, false) =>
        SelectedCapacity = selectedCapacity.ToArray();

    public SelectCapacityAction(int ownerPlayerID, CapacityValueType kind) : this(ownerPlayerID, [kind]) { }

    public SelectCapacityAction(int ownerPlayerID, IEnumerable<CapacityValueType> kinds)
        : this(ownerPlayerID, GetEmptyCapacityList().Select((_, row) => kinds.Count(kind => kind.ToIndex() == row))) { }

    public SelectCapacityAction(FieldDictionary dict) : base(dict)
    {
        SelectedCapacity = dict.initOptionalList<int>("selectedCapacityKey");
        if (dict.ContainsKey("wasAdditionalCapacityUsedKey"))
            WasAdditionalCapacityUsed = dict.initObject<bool>("wasAdditionalCapacityUsedKey");
    }

    public SelectCapacityAction(SelectCapacityAction other) : base(other) =>
        (SelectedCapacity, WasAdditionalCapacityUsed) = (other.SelectedCapacity, other.WasAdditionalCapacityUsed);

    /// <summary>The steps added to each row.</summary>
    public IReadOnlyList<int> SelectedCapacity { get; set; }

    /// <summary>
    /// Whether the glory capacity had been used already, in an earlier game, when this choice was made: the way back
    /// keeps it used then. The rules fill it in; it is written only when set, so other choices keep their text.
    /// </summary>
    public bool WasAdditionalCapacityUsed { get; set; }

    public static List<int> GetEmptyCapacityList() => [.. new int[CapacityValueType.Minion.ToIndex() + 1]];

    public override SelectCapacityAction GetCopy() => new(this);

    public override FieldDictionary toDict()
    {
        var dict = base.toDict().AddList("selectedCapacityKey", SelectedCapacity);
        return WasAdditionalCapacityUsed ? dict.AddObject("wasAdditionalCapacityUsedKey", true) : dict;
    }
}
