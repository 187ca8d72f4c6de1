/*
 * Offers a choice among the kinds in a mask and is the base of DiscardAnyResourceEAR, which reuses
 * that mask for payments.
 */
namespace Orvane.Logic;

/// <summary>Take one resource of the owner's choice.</summary>
public class TakeAnyResourceEAR : ExpectedActionResult
{
    public TakeAnyResourceEAR(SourceOfResult? source, int ownerPlayerID, ResourceType anyResourceType, bool canBeSkipped)
        : base(source, canBeSkipped, ownerPlayerID) => AnyResourceType = anyResourceType;

    /// <summary>
    /// The key says accepted where the property says any; toDict uses the same key, and both apply
    /// to DiscardAnyResourceEAR too.
    /// </summary>
    public TakeAnyResourceEAR(FieldDictionary dict) : base(dict) =>
        AnyResourceType = dict.initObject<ResourceType>("acceptedResourceTypeKey");

    public TakeAnyResourceEAR(TakeAnyResourceEAR other) : base(other) => AnyResourceType = other.AnyResourceType;

    /// <summary>The mask of the kinds to choose from.</summary>
    public ResourceType AnyResourceType { get; set; }

    public override TakeAnyResourceEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("acceptedResourceTypeKey", AnyResourceType);
}
