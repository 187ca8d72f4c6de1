/*
 * Describes a pending construction whose building and slot are both settled beforehand, unlike
 * ConstructBuildingEAR, which leaves the slot open. It is created as a step that cannot be
 * skipped.
 */
namespace Orvane.Logic;

/// <summary>Construct a building in a charter that no player holds.</summary>
public sealed class ConstructBuildingInInactiveCharterEAR : ExpectedActionResult
{
    public ConstructBuildingInInactiveCharterEAR(int buildingID, BuildingSlotFullID where, int ownerPlayerID, SourceOfResult? source)
        : base(source, false, ownerPlayerID) => (BuildingID, Where) = (buildingID, where.GetCopy());

    public ConstructBuildingInInactiveCharterEAR(FieldDictionary dict) : base(dict)
    {
        // The key is spelled "buildingId" although the property is BuildingID; toDict uses the
        // same spelling, and the two must stay equal for the id to be read back.
        BuildingID = dict.initObject<int>("buildingId");
        Where = dict.initRequired<BuildingSlotFullID>("where");
    }

    public ConstructBuildingInInactiveCharterEAR(ConstructBuildingInInactiveCharterEAR other) : base(other) =>
        (BuildingID, Where) = (other.BuildingID, other.Where.GetCopy());

    public int BuildingID { get; set; }
    public BuildingSlotFullID Where { get; set; }

    public override ConstructBuildingInInactiveCharterEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("buildingId", BuildingID).AddObject("where", Where);
}
