/*
 * Describes a pending token move with a lower and an upper limit, and answers through IsInRange
 * whether a chosen number of spaces fits.
 */
namespace Orvane.Logic;

/// <summary>Move the progress token by a number of spaces in a range, both ends included.</summary>
public sealed class MoveProgressTokenEAR : ExpectedActionResult
{
    public MoveProgressTokenEAR(SourceOfResult? source, int ownerPlayerID, int rangeStart, int rangeEnd, bool canBeSkipped)
        : base(source, canBeSkipped, ownerPlayerID) => (RangeEnd, RangeStart) = (rangeEnd, rangeStart);

    public MoveProgressTokenEAR(FieldDictionary dict) : base(dict)
    {
        RangeEnd = dict.initObject<int>("rangeEndKey");
        RangeStart = dict.initObject<int>("rangeStartKey");
    }

    public MoveProgressTokenEAR(MoveProgressTokenEAR other) : base(other) => (RangeEnd, RangeStart) = (other.RangeEnd, other.RangeStart);

    public int RangeEnd { get; }
    public int RangeStart { get; }

    /// <summary>
    /// With a range of 1 to 3, both 1 and 3 pass while 0 and 4 fail. Equal limits allow a single
    /// number, and a start above the end allows none.
    /// </summary>
    public bool IsInRange(int spaces) => RangeStart <= spaces && spaces <= RangeEnd;

    public override MoveProgressTokenEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("rangeEndKey", RangeEnd).AddObject("rangeStartKey", RangeStart);
}
