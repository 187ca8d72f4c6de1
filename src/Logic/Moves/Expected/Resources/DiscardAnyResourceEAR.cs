/*
 * Turns the resource choice of TakeAnyResourceEAR into a payment by adding a payer and a receiver.
 * Since it derives from that class, a type test for TakeAnyResourceEAR matches payments as well,
 * so code that tells them apart must test for this type first.
 */
namespace Orvane.Logic;

/// <summary>Pay one resource of the owner's choice.</summary>
public sealed class DiscardAnyResourceEAR : TakeAnyResourceEAR
{
    /// <summary>
    /// Passes false for canBeSkipped, so a payment built here is compulsory.
    /// </summary>
    public DiscardAnyResourceEAR(
        int whoOwnDiscardedResourcesID, int whoGetDiscardedResourcesID, ResourceType anyResourceType, SourceOfResult? source,
        int ownerPlayerID)
        : base(source, ownerPlayerID, anyResourceType, false) =>
        (WhoOwnDiscardedResourcesID, WhoGetDiscardedResourcesID) = (whoOwnDiscardedResourcesID, whoGetDiscardedResourcesID);

    /// <summary>
    /// Leaves both ids at InvalidId: with owner 2, player 2 pays and the general supplies receive.
    /// </summary>
    public DiscardAnyResourceEAR(ResourceType anyResourceType, SourceOfResult? source, int ownerPlayerID)
        : this(LogicConsts.InvalidId, LogicConsts.InvalidId, anyResourceType, source, ownerPlayerID) { }

    public DiscardAnyResourceEAR(FieldDictionary dict) : base(dict)
    {
        WhoOwnDiscardedResourcesID = dict.initObject<int>("whoOwnDiscardedResourcesIDKey");
        WhoGetDiscardedResourcesID = dict.initObject<int>("whoGetDiscardedResourcesIDKey");
    }

    public DiscardAnyResourceEAR(DiscardAnyResourceEAR other) : base(other)
    {
        WhoOwnDiscardedResourcesID = other.WhoOwnDiscardedResourcesID;
        WhoGetDiscardedResourcesID = other.WhoGetDiscardedResourcesID;
    }

    /// <summary>The player who pays, or -1 for the owner.</summary>
    public int WhoOwnDiscardedResourcesID { get; set; }

    /// <summary>The player who receives, or -1 for the general supplies.</summary>
    public int WhoGetDiscardedResourcesID { get; set; }

    public override DiscardAnyResourceEAR GetCopy() => new(this);

    /// <summary>
    /// The inherited resource mask is written first, then the two ids.
    /// </summary>
    public override FieldDictionary toDict() => base.toDict()
        .AddObject("whoOwnDiscardedResourcesIDKey", WhoOwnDiscardedResourcesID)
        .AddObject("whoGetDiscardedResourcesIDKey", WhoGetDiscardedResourcesID);
}
