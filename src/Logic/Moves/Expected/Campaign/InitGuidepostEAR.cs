/*
 * Describes the pending setup of a guidepost, identified by its card id.
 */
namespace Orvane.Logic;

/// <summary>Set up the guidepost of this game.</summary>
public sealed class InitGuidepostEAR : ExpectedActionResult
{
    /// <summary>
    /// Takes no owner or source: the step is given to CONTROLLER_ACTION_ID instead of a player
    /// passed in, and it cannot be skipped.
    /// </summary>
    public InitGuidepostEAR(int guidepostCardId) : base(null, false, CONTROLLER_ACTION_ID) => GuidepostCardId = guidepostCardId;

    public InitGuidepostEAR(FieldDictionary dict) : base(dict) => GuidepostCardId = dict.initObject<int>("guidepostCardIdKey");

    public InitGuidepostEAR(InitGuidepostEAR other) : base(other) => GuidepostCardId = other.GuidepostCardId;

    public int GuidepostCardId { get; set; }

    public override InitGuidepostEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("guidepostCardIdKey", GuidepostCardId);
}
