/*
 * Carries the slot that a player picks for an island, with no way to decline it in the
 * constructor. The undo code does not count this class among those that insert right behind
 * themselves, so its results are reversed at their recorded positions.
 */
namespace Orvane.Logic;

/// <summary>Chooses the slot for a sky island.</summary>
public sealed class SelectSlotForCloudIslandAction : BaseActionWithOwnerId
{
    public SelectSlotForCloudIslandAction(int ownerPlayerID, BuildingSlotFullID selectedSlot) : base(ownerPlayerID, false) =>
        SelectedSlot = selectedSlot.GetCopy();

    public SelectSlotForCloudIslandAction(FieldDictionary dict) : base(dict) =>
        SelectedSlot = dict.initRequired<BuildingSlotFullID>("selectedSlot");

    public SelectSlotForCloudIslandAction(SelectSlotForCloudIslandAction other) : base(other) =>
        SelectedSlot = other.SelectedSlot.GetCopy();

    public BuildingSlotFullID SelectedSlot { get; set; }

    public override SelectSlotForCloudIslandAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("selectedSlot", SelectedSlot);
}
