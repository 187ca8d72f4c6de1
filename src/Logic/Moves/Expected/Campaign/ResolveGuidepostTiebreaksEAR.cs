/*
 * Describes a pending mandatory step that reports a settled tie, keeping the winner's id and
 * whether dice were rolled. The winner is passed in, not worked out here.
 */
namespace Orvane.Logic;

/// <summary>Announce who of the tied guidepost winners decides.</summary>
public sealed class ResolveGuidepostTiebreaksEAR : ExpectedActionResult
{
    /// <summary>
    /// The winner is held apart from ownerPlayerID, which goes to the base class, so the step can
    /// belong to one id and announce another.
    /// </summary>
    public ResolveGuidepostTiebreaksEAR(SourceOfResult? source, int ownerPlayerID, int whoWonPlayerId, bool wasADiceRoll)
        : base(source, false, ownerPlayerID) => (WhoWonPlayerId, WasADiceRoll) = (whoWonPlayerId, wasADiceRoll);

    public ResolveGuidepostTiebreaksEAR(FieldDictionary dict) : base(dict)
    {
        WhoWonPlayerId = dict.initObject<int>("whoWonPlayerIdKey");
        WasADiceRoll = dict.initObject<bool>("wasADiceRollKey");
    }

    public ResolveGuidepostTiebreaksEAR(ResolveGuidepostTiebreaksEAR other) : base(other) =>
        (WhoWonPlayerId, WasADiceRoll) = (other.WhoWonPlayerId, other.WasADiceRoll);

    public int WhoWonPlayerId { get; set; }
    public bool WasADiceRoll { get; set; }

    public override ResolveGuidepostTiebreaksEAR GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("whoWonPlayerIdKey", WhoWonPlayerId).AddObject("wasADiceRollKey", WasADiceRoll);
}
