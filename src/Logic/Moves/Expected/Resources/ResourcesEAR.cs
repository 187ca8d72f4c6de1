/*
 * Represents a gain or a payment of one resource kind, told apart by ActionType. Construction from
 * code copies the bonus and reduces a mixed one to nothing, while the copy constructor duplicates
 * it so that steps don't share it.
 */
namespace Orvane.Logic;

/// <summary>Take or pay a quantity of one resource.</summary>
public sealed class ResourcesEAR : ExpectedActionResult
{
    public ResourcesEAR(
        SourceOfResult? source, bool canBeSkipped, ResourcesWithQuantity bonus, ResourcesActionType actionType, int ownerPlayerID,
        DiscardType discardType)
        : base(source, canBeSkipped, ownerPlayerID) =>
        (Bonus, ActionType, DiscardType) = (CopyOfSingleKind(bonus), actionType, discardType);

    public ResourcesEAR(FieldDictionary dict) : base(dict)
    {
        Bonus = dict.initRequired<ResourcesWithQuantity>("bonusKey");
        ActionType = dict.initObject<ResourcesActionType>("actionTypeKey");
        DiscardType = dict.initObject<DiscardType>("discardTypeKey");
    }

    public ResourcesEAR(ResourcesEAR other) : base(other) =>
        (Bonus, ActionType, DiscardType) = (other.Bonus.GetCopy(), other.ActionType, other.DiscardType);

    public ResourcesWithQuantity Bonus { get; set; }
    public ResourcesActionType ActionType { get; set; }

    /// <summary>Whether a payment is gone for good.</summary>
    public DiscardType DiscardType { get; set; }

    /// <summary>An influence token paid for good, which also lowers the owner's maximum.</summary>
    public bool IsPermanentInfluenceCost =>
        this is
        {
            // All three parts must match. A Take is not a cost even if marked Permament, and the
            // resource type must equal InfluenceToken exactly.
            ActionType: ResourcesActionType.Discard, DiscardType: DiscardType.Permament,
            Bonus.ResourceType: ResourceType.InfluenceToken
        };

    /// <summary>
    /// Leaves out DiscardType and owner, so a permanent and an ordinary payment of equal bonuses
    /// count as the same content.
    /// </summary>
    public override bool IsContentEqual(IEqualable? other) =>
        other is ResourcesEAR step && step.ActionType == ActionType && step.Bonus.IsContentEqual(Bonus);

    static ResourcesWithQuantity CopyOfSingleKind(ResourcesWithQuantity bonus)
    {
        // Counts the bits of the type mask: one kind gives 1 and passes, two combined kinds give 2
        // and are refused. An empty mask gives 0 and passes as well.
        if (LogicConsts.NumBitsSet((uint)bonus.ResourceType) <= 1) return bonus.GetCopy();
        DebugLogger.LogError("Bonus w ResourcesEAR musi zawierać jeden konkretny typ zasobu!");
        // The step still gets created, with zero of NoType, after the error is logged.
        return new(ResourceType.NoType, 0);
    }

    public override ResourcesEAR GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("bonusKey", Bonus).AddObject("actionTypeKey", ActionType).AddObject("discardTypeKey", DiscardType);
}
