/*
 * Carries how many capacity raises the owner may choose, without recording which rows are picked.
 */
namespace Orvane.Logic;

/// <summary>Choose the capacity rows to raise.</summary>
public sealed class SelectCapacityEAR : ExpectedActionResult
{
    /// <summary>
    /// Passes true for canBeSkipped, so the owner may leave the raises unused; the count is stored
    /// unchecked.
    /// </summary>
    public SelectCapacityEAR(SourceOfResult? source, int ownerPlayerID, int capacityCount) : base(source, true, ownerPlayerID) =>
        CapacityCount = capacityCount;

    public SelectCapacityEAR(FieldDictionary dict) : base(dict) => CapacityCount = dict.initObject<int>("capacityCountKey");

    public SelectCapacityEAR(SelectCapacityEAR other) : base(other) => CapacityCount = other.CapacityCount;

    public int CapacityCount { get; set; }

    public override SelectCapacityEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("capacityCountKey", CapacityCount);
}
