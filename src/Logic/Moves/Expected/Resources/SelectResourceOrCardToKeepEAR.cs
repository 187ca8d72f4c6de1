/*
 * Asks about one kind of resource or card per step, so keeping things of several kinds takes
 * several steps.
 */
namespace Orvane.Logic;

/// <summary>Choose one thing of a kind to keep for the next game.</summary>
public sealed class SelectResourceOrCardToKeepEAR : ExpectedActionResult
{
    /// <summary>
    /// Built as skippable: the owner may keep nothing of this kind.
    /// </summary>
    public SelectResourceOrCardToKeepEAR(SourceOfResult? source, int ownerPlayerID, CapacityValueType resourceTypeOrCard)
        : base(source, true, ownerPlayerID) => ResourceTypeOrCard = resourceTypeOrCard;

    public SelectResourceOrCardToKeepEAR(FieldDictionary dict) : base(dict) =>
        ResourceTypeOrCard = dict.initObject<CapacityValueType>("resourceTypeOrCard");

    public SelectResourceOrCardToKeepEAR(SelectResourceOrCardToKeepEAR other) : base(other) =>
        ResourceTypeOrCard = other.ResourceTypeOrCard;

    public CapacityValueType ResourceTypeOrCard { get; set; }

    /// <summary>
    /// Equality rests on the kind alone, so steps of different owners or sources match. Null or
    /// another step type gives false.
    /// </summary>
    public override bool IsContentEqual(IEqualable? other) =>
        other is SelectResourceOrCardToKeepEAR step && step.ResourceTypeOrCard == ResourceTypeOrCard;

    public override SelectResourceOrCardToKeepEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("resourceTypeOrCard", ResourceTypeOrCard);
}
