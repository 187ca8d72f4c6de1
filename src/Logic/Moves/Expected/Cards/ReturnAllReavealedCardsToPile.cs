/*
 * Needs just the mat to act on, since the step covers all of its revealed cards and so lists no
 * card ids.
 */
namespace Orvane.Logic;

/// <summary>Put every revealed card back on its pile.</summary>
public sealed class ReturnAllReavealedCardsToPile : ExpectedActionResult
{
    public ReturnAllReavealedCardsToPile(SourceOfResult? source, int ownerPlayerID, MatType matType) : base(source, false, ownerPlayerID) =>
        MatType = matType;

    /// <summary>
    /// MatType is restored through initMatType, not initObject, from the key toDict writes.
    /// </summary>
    public ReturnAllReavealedCardsToPile(FieldDictionary dict) : base(dict) => MatType = dict.initMatType("matType");

    public ReturnAllReavealedCardsToPile(ReturnAllReavealedCardsToPile other) : base(other) => MatType = other.MatType;

    public MatType MatType { get; set; }

    public override ReturnAllReavealedCardsToPile GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("matType", MatType);
}
