/*
 * Carries two player ids: the inherited owner, who makes the move, and the player it is aimed at.
 */
namespace Orvane.Logic;

/// <summary>Tells another player to blow out the candle.</summary>
public sealed class TriggerBlowOutCandleForOtherPlayerAction : BaseActionWithOwnerId
{
    /// <summary>
    /// Both arguments are plain ints with the owner first, so swapping them still compiles: (1, 2)
    /// means that player 1 tells player 2.
    /// </summary>
    public TriggerBlowOutCandleForOtherPlayerAction(int ownerPlayerID, int playerIdToBlowOutCandle) : base(ownerPlayerID, false) =>
        PlayerIdToBlowOutCandle = playerIdToBlowOutCandle;

    /// <summary>
    /// The "Key" ending belongs to the stored name and has to match the one in toDict.
    /// </summary>
    public TriggerBlowOutCandleForOtherPlayerAction(FieldDictionary dict) : base(dict) =>
        PlayerIdToBlowOutCandle = dict.initObject<int>("playerIdToBlowOutCandleKey");

    public TriggerBlowOutCandleForOtherPlayerAction(TriggerBlowOutCandleForOtherPlayerAction other) : base(other) =>
        PlayerIdToBlowOutCandle = other.PlayerIdToBlowOutCandle;

    public int PlayerIdToBlowOutCandle { get; set; }

    public override TriggerBlowOutCandleForOtherPlayerAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("playerIdToBlowOutCandleKey", PlayerIdToBlowOutCandle);
}
