/*
 * Describes a pending mandatory step that places a chosen island, holding which island it is while
 * the slot is still open.
 */
namespace Orvane.Logic;

/// <summary>Choose the slot for the sky island just picked.</summary>
public sealed class SelectSlotForCloudIslandEAR : ExpectedActionResult
{
    public SelectSlotForCloudIslandEAR(SourceOfResult? source, int ownerPlayerID, int selectedCloudIslandId)
        : base(source, false, ownerPlayerID) => SelectedCloudIslandId = selectedCloudIslandId;

    public SelectSlotForCloudIslandEAR(FieldDictionary dict) : base(dict) =>
        SelectedCloudIslandId = dict.initObject<int>("selectedCloudIsland");

    public SelectSlotForCloudIslandEAR(SelectSlotForCloudIslandEAR other) : base(other) =>
        SelectedCloudIslandId = other.SelectedCloudIslandId;

    /// <summary>The island's position among the owner's islands.</summary>
    public int SelectedCloudIslandId { get; set; }

    public override SelectSlotForCloudIslandEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("selectedCloudIsland", SelectedCloudIslandId);
}
