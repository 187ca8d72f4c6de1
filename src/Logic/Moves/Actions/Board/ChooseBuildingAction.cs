/*
 * Carries the target slot of a worker, taken through GetCopy instead of keeping the caller's
 * object, and stores it beside the base fields.
 */
namespace Orvane.Logic;

/// <summary>Sends the chosen worker to a slot.</summary>
public sealed class ChooseBuildingAction : BaseAction
{
    public ChooseBuildingAction(BuildingSlotFullID where, bool skip = false) : base(skip) => Where = where.GetCopy();

    public ChooseBuildingAction(FieldDictionary dict) : base(dict) => Where = dict.initRequired<BuildingSlotFullID>("whereKey");

    public ChooseBuildingAction(ChooseBuildingAction other) : base(other) => Where = other.Where.GetCopy();

    public BuildingSlotFullID Where { get; set; }

    public override ChooseBuildingAction GetCopy() => new(this);

    /// <summary>
    /// The key must stay the one that the dictionary constructor reads.
    /// </summary>
    public override FieldDictionary toDict() => base.toDict().AddObject("whereKey", Where);
}
