/*
 * Pairs a building slot with the id of the building that was there earlier, so the earlier state
 * can be read from the record. The id of the new building is not stored here.
 */
namespace Orvane.Logic;

/// <summary>What stood on a slot before it was built on.</summary>
public sealed class BuildingConstructedEffect : BaseEffect
{
    /// <summary>
    /// Place is taken through GetCopy, as in the copy constructor, so the record does not keep the
    /// caller's own slot reference.
    /// </summary>
    public BuildingConstructedEffect(SourceOfResult? source, int previousBuildingID, BuildingSlotFullID place) : base(source) =>
        (PreviousBuildingID, Place) = (previousBuildingID, place.GetCopy());

    public BuildingConstructedEffect(FieldDictionary dict) : base(dict)
    {
        PreviousBuildingID = dict.initObject<int>("previousBuildingIDKey");
        Place = dict.initRequired<BuildingSlotFullID>("placeKey");
    }

    public BuildingConstructedEffect(BuildingConstructedEffect other) : base(other) =>
        (PreviousBuildingID, Place) = (other.PreviousBuildingID, other.Place.GetCopy());

    public int PreviousBuildingID { get; }
    public BuildingSlotFullID Place { get; }

    public override BuildingConstructedEffect GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("previousBuildingIDKey", PreviousBuildingID).AddObject("placeKey", Place);
}
