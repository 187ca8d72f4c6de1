/*
 * Keeps two players apart: the owner inherited from the base, who must answer the step, and the
 * player whose candle it concerns.
 */
namespace Orvane.Logic;

/// <summary>Tell the player whose time is up to blow out the candle.</summary>
public sealed class TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR : ExpectedActionResult
{
    /// <summary>
    /// Passes true for canBeSkipped, so the owner may decline.
    /// </summary>
    public TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR(SourceOfResult? source, int playerToBlowOutCandle, int ownerPlayerID)
        : base(source, true, ownerPlayerID) => PlayerToBlowOutCandle = playerToBlowOutCandle;

    public TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR(FieldDictionary dict) : base(dict) =>
        PlayerToBlowOutCandle = dict.initObject<int>("playerToBlowOutCandleKey");

    public TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR(TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR other) : base(other) =>
        PlayerToBlowOutCandle = other.PlayerToBlowOutCandle;

    /// <summary>
    /// Independent of OwnerPlayerID: GetCopyAndChangeOwner gives the copy a new owner but leaves
    /// this player as it was.
    /// </summary>
    public int PlayerToBlowOutCandle { get; set; }

    public override TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("playerToBlowOutCandleKey", PlayerToBlowOutCandle);
}
