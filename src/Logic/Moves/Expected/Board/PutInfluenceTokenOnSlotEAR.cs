/*
 * Describes a pending influence placement on a slot that has already been selected, with the
 * caller deciding whether it may be skipped.
 */
namespace Orvane.Logic;

/// <summary>Put influence on an income building.</summary>
public sealed class PutInfluenceTokenOnSlotEAR : ExpectedActionResult
{
    public PutInfluenceTokenOnSlotEAR(BuildingSlotFullID selectedSlot, SourceOfResult? source, bool canBeSkipped, int ownerPlayerID)
        : base(source, canBeSkipped, ownerPlayerID) => SelectedSlot = selectedSlot.GetCopy();

    /// <summary>
    /// The key ends in a 1 that the property name lacks. It has to match the text in toDict, or the
    /// slot is not found on reading.
    /// </summary>
    public PutInfluenceTokenOnSlotEAR(FieldDictionary dict) : base(dict) =>
        SelectedSlot = dict.initRequired<BuildingSlotFullID>("selectedSlot1");

    public PutInfluenceTokenOnSlotEAR(PutInfluenceTokenOnSlotEAR other) : base(other) => SelectedSlot = other.SelectedSlot.GetCopy();

    public BuildingSlotFullID SelectedSlot { get; set; }

    public override PutInfluenceTokenOnSlotEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("selectedSlot1", SelectedSlot);
}
