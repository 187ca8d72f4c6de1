/*
 * Holds an amount of resources without saying whether it is taken or paid, despite the property's
 * name; the step it answers decides that.
 */
namespace Orvane.Logic;

/// <summary>Takes or pays resources, as the step it answers says.</summary>
public sealed class ResourcesAction : BaseAction
{
    /// <summary>
    /// Takes the amount through GetCopy, so that the action does not depend on the caller's object.
    /// </summary>
    public ResourcesAction(ResourcesWithQuantity takenBonus, bool skip = false) : base(skip) => TakenBonus = takenBonus.GetCopy();

    public ResourcesAction(FieldDictionary dict) : base(dict) => TakenBonus = dict.initRequired<ResourcesWithQuantity>("takenBonusKey");

    public ResourcesAction(ResourcesAction other) : base(other) => TakenBonus = other.TakenBonus.GetCopy();

    public ResourcesWithQuantity TakenBonus { get; set; }

    public override ResourcesAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("takenBonusKey", TakenBonus);
}
