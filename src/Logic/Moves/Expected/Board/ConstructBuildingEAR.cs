/*
 * Describes a pending step that places a known building. It holds the building's id but no slot,
 * because the slot is what the player still has to choose.
 */
namespace Orvane.Logic;

/// <summary>Choose the slot for a new building.</summary>
public sealed class ConstructBuildingEAR : ExpectedActionResult
{
    /// <summary>
    /// Passes false for canBeSkipped, so the step is created as mandatory.
    /// </summary>
    public ConstructBuildingEAR(SourceOfResult? source, int ownerPlayerID, int buildingId) : base(source, false, ownerPlayerID) =>
        BuildingId = buildingId;

    public ConstructBuildingEAR(FieldDictionary dict) : base(dict) => BuildingId = dict.initObject<int>("buildingIdKey");

    public ConstructBuildingEAR(ConstructBuildingEAR other) : base(other) => BuildingId = other.BuildingId;

    public int BuildingId { get; set; }

    public override ConstructBuildingEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("buildingIdKey", BuildingId);
}
