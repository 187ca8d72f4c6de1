/*
 * Describes a pending use of a building, identified by its slot rather than by a building id.
 */
namespace Orvane.Logic;

/// <summary>Use the building that the worker was sent to.</summary>
public sealed class UseBuildingEAR : ExpectedActionResult
{
    /// <summary>
    /// Stores the slot through GetCopy, so the step does not hold the caller's own reference.
    /// Whether it may be skipped is left to the caller.
    /// </summary>
    public UseBuildingEAR(BuildingSlotFullID selectedSlot, SourceOfResult? source, bool canBeSkipped, int ownerPlayerID)
        : base(source, canBeSkipped, ownerPlayerID) => SelectedSlot = selectedSlot.GetCopy();

    public UseBuildingEAR(FieldDictionary dict) : base(dict) => SelectedSlot = dict.initRequired<BuildingSlotFullID>("selectedSlot1");

    public UseBuildingEAR(UseBuildingEAR other) : base(other) => SelectedSlot = other.SelectedSlot.GetCopy();

    public BuildingSlotFullID SelectedSlot { get; set; }

    public override UseBuildingEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("selectedSlot1", SelectedSlot);
}
