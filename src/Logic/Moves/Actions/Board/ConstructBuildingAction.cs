/*
 * Carries a building's slot together with the player who builds, and offers no skip parameter: a
 * newly made action passes false to the base.
 */
namespace Orvane.Logic;

/// <summary>Chooses the slot for a new building.</summary>
public sealed class ConstructBuildingAction : BaseActionWithOwnerId
{
    public ConstructBuildingAction(BuildingSlotFullID place, int ownerPlayerID) : base(ownerPlayerID, false) => Place = place.GetCopy();

    public ConstructBuildingAction(FieldDictionary dict) : base(dict) => Place = dict.initRequired<BuildingSlotFullID>("placeKey");

    /// <summary>
    /// The base constructor copies the owner, Skip and CandleTimes; only the slot is left to do
    /// here.
    /// </summary>
    public ConstructBuildingAction(ConstructBuildingAction other) : base(other) => Place = other.Place.GetCopy();

    public BuildingSlotFullID Place { get; set; }

    public override ConstructBuildingAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("placeKey", Place);
}
