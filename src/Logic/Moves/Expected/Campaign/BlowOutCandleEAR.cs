/*
 * Describes a pending mandatory step for putting out the candle and keeps the reason, so that code
 * handling the step can tell the cases apart.
 */
namespace Orvane.Logic;

/// <summary>Blow out the candle.</summary>
public sealed class BlowOutCandleEAR : ExpectedActionResult
{
    public BlowOutCandleEAR(SourceOfResult? source, int ownerPlayerID, BlowOutCandleReason reason) : base(source, false, ownerPlayerID) =>
        Reason = reason;

    /// <summary>
    /// The reason is read from the entry that toDict writes under the same key.
    /// </summary>
    public BlowOutCandleEAR(FieldDictionary dict) : base(dict) => Reason = dict.initObject<BlowOutCandleReason>("reasonKey");

    public BlowOutCandleEAR(BlowOutCandleEAR other) : base(other) => Reason = other.Reason;

    public BlowOutCandleReason Reason { get; set; }

    public override BlowOutCandleEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("reasonKey", Reason);
}
