namespace Orvane.Logic;

/// <summary>The kinds of possessions that can be kept from one game to the next.</summary>
public enum CapacityValueType { Invalid, Good, Money, AdvancementCard, Minion }

/// <summary>How much of each kind of possession a player may keep between games.</summary>
public sealed class PlayerCapacityInfo() : IPersistent<PlayerCapacityInfo>
{
    public const int DefaultStartCapacity = 1;
    public const int DefaultMaxCapacity = 4;

    static readonly int[] startRows = [.. Enumerable.Repeat(DefaultStartCapacity, (int)CapacityValueType.Minion)];

    public PlayerCapacityInfo(FieldDictionary dict) : this() =>
        (MaxCapacity, CurrentCapacity) = (dict.initObject<int>("MaxCapacityKey"), dict.initList<int>("currentCapacityKey"));

    public PlayerCapacityInfo(PlayerCapacityInfo other) : this() =>
        (MaxCapacity, CurrentCapacity) = (other.MaxCapacity, other.CurrentCapacity);

    public IReadOnlyList<int> CurrentCapacity { get; private set; } = startRows;
    public int MaxCapacity { get; set => field = value < 0 ? field : value; } = DefaultMaxCapacity;

    public int GetCurrentCapacityForType(CapacityValueType type) => CurrentCapacity.ElementAtOrDefault(type.ToIndex());

    public int GetTotalCapacity() => CurrentCapacity.Sum();

    public bool CanAddAnyCapacity() => CurrentCapacity.Any(capacity => capacity < MaxCapacity);

    public ActionStatus SetCapacityAmountAtRow(int row, int amount)
    {
        var status = checkAmountAtRow(amount, row);
        if (status == ActionStatus.OK) CurrentCapacity = CurrentCapacity.Replace(row, amount);
        return status;
    }

    public ActionStatus AddCapacityToRow(int row, int delta) =>
        SetCapacityAmountAtRow(row, CurrentCapacity.ElementAtOrDefault(row) + delta);

    /// <summary>Adds the capacity of each row, from the first row on, all of it or, when any row refuses its share, none.</summary>
    public ActionStatus AddCapacityToRows(IReadOnlyList<int> deltas)
    {
        var status = CurrentCapacity.AddToRows(deltas, checkAmountAtRow, out var rows);
        CurrentCapacity = rows;
        return status;
    }

    ActionStatus checkAmountAtRow(long amount, int row) =>
        !CurrentCapacity.HasIndex(row) ? ActionStatus.InvalidID
        : amount < 0 ? ActionStatus.ThisValueCannotBeNegative
        : amount > MaxCapacity ? ActionStatus.TooLargeValue
        : ActionStatus.OK;

    public PlayerCapacityInfo GetCopy() => new(this);

    public FieldDictionary toDict() =>
        new FieldDictionary().AddObject("MaxCapacityKey", MaxCapacity).AddList("currentCapacityKey", CurrentCapacity);
}
