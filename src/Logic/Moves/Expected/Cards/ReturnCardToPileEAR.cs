/*
 * Tells which mat the card returns to but not which card, so the step alone does not identify the
 * choice.
 */
namespace Orvane.Logic;

/// <summary>Put one of the revealed cards back on its pile.</summary>
public sealed class ReturnCardToPileEAR : ExpectedActionResult
{
    public ReturnCardToPileEAR(SourceOfResult? source, int ownerPlayerID, MatType matType) : base(source, false, ownerPlayerID) =>
        MatType = matType;

    /// <summary>
    /// Uses the dedicated MatType reader, under the same key that toDict fills.
    /// </summary>
    public ReturnCardToPileEAR(FieldDictionary dict) : base(dict) => MatType = dict.initMatType("matType");

    public ReturnCardToPileEAR(ReturnCardToPileEAR other) : base(other) => MatType = other.MatType;

    public MatType MatType { get; set; }

    public override ReturnCardToPileEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("matType", MatType);
}
