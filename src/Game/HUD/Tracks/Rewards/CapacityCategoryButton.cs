/*
 * Counts one kind of kept thing in a row of slots, one point at a time. The inherited setAdded
 * limits each change, so adding to a full row or removing from an untouched one changes nothing.
 */
namespace Orvane.HUD;

/// <summary>One row of a player's capacity.</summary>
public sealed class CapacityCategoryButton(CapacityValueType type, string icon, string titleKey, string descriptionKey)
    : CategoryButton(icon, titleKey, descriptionKey, CapacitySlot.Side, PlayerCapacityInfo.DefaultMaxCapacity)
{
    public CapacityValueType Type => type;
    public int CurrentCapacityCountInView => baseCount + AddedCount;

    public void AddCapacity() => setAdded(AddedCount + 1);

    public void RemoveOneCapacity() => setAdded(AddedCount - 1);

    public void ResetButton() => setAdded(0);

    protected override CategoryMark createMark() => new CapacitySlot();
}
