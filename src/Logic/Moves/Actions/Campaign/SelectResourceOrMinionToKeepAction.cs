/*
 * Pairs the kept resource type with the inherited owner id, and is the base of the minion variant,
 * whose stored form is this one plus a slot address.
 */
namespace Orvane.Logic;

/// <summary>Keeps a good or a minion for the next game.</summary>
public class SelectResourceOrMinionToKeepAction : BaseActionWithOwnerId
{
    public SelectResourceOrMinionToKeepAction(int ownerPlayerID, ResourceType selectedResourceType, bool skip = false)
        : base(ownerPlayerID, skip) => SelectedResourceType = selectedResourceType;

    public SelectResourceOrMinionToKeepAction(FieldDictionary dict) : base(dict) =>
        SelectedResourceType = dict.initObject<ResourceType>("selectedResourceType");

    public SelectResourceOrMinionToKeepAction(SelectResourceOrMinionToKeepAction other) : base(other) =>
        SelectedResourceType = other.SelectedResourceType;

    public ResourceType SelectedResourceType { get; set; }

    /// <summary>
    /// Builds exactly this class, so a subclass with its own fields has to override it, as
    /// SelectMinionToKeepAction does, or its copies lose them.
    /// </summary>
    public override SelectResourceOrMinionToKeepAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("selectedResourceType", SelectedResourceType);
}
