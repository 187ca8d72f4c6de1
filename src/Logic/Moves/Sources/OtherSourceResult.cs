/*
 * Tells by one enumeration value where a result came from, on top of the income flag of the base
 * class. SourceOfResult makes these through its two factory methods.
 */
namespace Orvane.Logic;

/// <summary>A source that is neither a card, a worker nor the board.</summary>
public sealed class OtherSourceResult : SourceOfResult
{
    public OtherSourceResult(IsPartOfAnIncome isPartOfAnIncome, OtherSourceResultType otherSourceResultType) : base(isPartOfAnIncome) =>
        OtherSourceResultType = otherSourceResultType;

    public OtherSourceResult(FieldDictionary dict) : base(dict) =>
        OtherSourceResultType = dict.initObject<OtherSourceResultType>("otherSourceResultTypeKey");

    public OtherSourceResult(OtherSourceResult other) : base(other) => OtherSourceResultType = other.OtherSourceResultType;

    public OtherSourceResultType OtherSourceResultType { get; set; }

    public override OtherSourceResult GetCopy() => new(this);

    /// <summary>
    /// Stored as the bare name, like the income flag and unlike the bracketed form of other
    /// enumerations; EnumText.Read accepts both.
    /// </summary>
    public override FieldDictionary toDict() => base.toDict().AddObject("otherSourceResultTypeKey", OtherSourceResultType.ToString());
}
