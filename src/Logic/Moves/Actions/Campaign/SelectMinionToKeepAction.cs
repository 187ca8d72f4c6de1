/*
 * Adds a building slot address to the inherited resource choice, taking the address through
 * GetCopy both when built from a slot and when copied.
 */
namespace Orvane.Logic;

/// <summary>Part of the stored format only: no rule accepts it.</summary>
public sealed class SelectMinionToKeepAction : SelectResourceOrMinionToKeepAction
{
    public SelectMinionToKeepAction(int ownerPlayerID, ResourceType minion, BuildingSlotFullID slot) : base(ownerPlayerID, minion)
    {
        // A wrong type is logged, not rejected: the base constructor has already stored it by now.
        if (!minion.IsMinionOrNoType()) DebugLogger.LogError("Podano niewlasciwy typ zasobu. Tu powinny byc miniony");
        BuildingSlotFullID = slot.GetCopy();
    }

    /// <summary>
    /// Uses the invalid address in place of a slot, and sets Skip afterwards because the chained
    /// constructor takes no skip argument and leaves it at the base default of false.
    /// </summary>
    public SelectMinionToKeepAction(int ownerPlayerID, ResourceType minion, bool skip)
        : this(ownerPlayerID, minion, BuildingSlotFullID.GetInvalidBuildingSlotFullID()) => Skip = skip;

    public SelectMinionToKeepAction(FieldDictionary dict) : base(dict) =>
        BuildingSlotFullID = dict.initRequired<BuildingSlotFullID>("buildingSlotFullId");

    public SelectMinionToKeepAction(SelectMinionToKeepAction other) : base(other) =>
        BuildingSlotFullID = other.BuildingSlotFullID.GetCopy();

    public BuildingSlotFullID BuildingSlotFullID { get; set; }

    public override SelectMinionToKeepAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("buildingSlotFullId", BuildingSlotFullID);
}
