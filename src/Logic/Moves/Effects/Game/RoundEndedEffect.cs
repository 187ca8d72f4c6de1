/*
 * Stores a round's end as a step in the round number rather than as the number itself, with no
 * source given.
 */
namespace Orvane.Logic;

/// <summary>A round ended. After the last one, the round number stays.</summary>
public sealed class RoundEndedEffect : BaseEffect
{
    public RoundEndedEffect(int roundNumberIncreasedBy) : base(source: null) => RoundNumberIncreasedBy = roundNumberIncreasedBy;

    public RoundEndedEffect(FieldDictionary dict) : base(dict) => RoundNumberIncreasedBy = dict.initObject<int>("roundNumberIncreasedBy");

    public RoundEndedEffect(RoundEndedEffect other) : base(other) => RoundNumberIncreasedBy = other.RoundNumberIncreasedBy;

    /// <summary>
    /// A step of 1 takes round 3 to 4 and can be subtracted to return to 3; 0 fits a round number
    /// that stays.
    /// </summary>
    public int RoundNumberIncreasedBy { get; set; }

    public override RoundEndedEffect GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("roundNumberIncreasedBy", RoundNumberIncreasedBy);
}
