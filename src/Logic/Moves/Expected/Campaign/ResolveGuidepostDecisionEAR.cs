/*
 * Describes the pending, mandatory resolution of a guidepost choice, holding the card to resolve
 * and the id of whoever decided, which is kept apart from the step's owner.
 */
namespace Orvane.Logic;

/// <summary>Carry out the guidepost option that was chosen.</summary>
public sealed class ResolveGuidepostDecisionEAR : ExpectedActionResult
{
    public ResolveGuidepostDecisionEAR(SourceOfResult? source, int ownerPlayerID, int guidepostResolutionCardId, int whoDeciededId)
        : base(source, false, ownerPlayerID) => (GuidepostResolutionCardId, WhoDeciededId) = (guidepostResolutionCardId, whoDeciededId);

    public ResolveGuidepostDecisionEAR(FieldDictionary dict) : base(dict)
    {
        GuidepostResolutionCardId = dict.initObject<int>("guidepostResolutionCardIdKey");
        // CONTROLLER_ACTION_ID is the fallback for a dictionary without this entry. The key is
        // spelled "whoDecidedIdKey", unlike the property, and must match the text in toDict.
        WhoDeciededId = dict.initOptional("whoDecidedIdKey", CONTROLLER_ACTION_ID);
    }

    public ResolveGuidepostDecisionEAR(ResolveGuidepostDecisionEAR other) : base(other) =>
        (GuidepostResolutionCardId, WhoDeciededId) = (other.GuidepostResolutionCardId, other.WhoDeciededId);

    public int GuidepostResolutionCardId { get; set; }
    public int WhoDeciededId { get; set; }

    public override ResolveGuidepostDecisionEAR GetCopy() => new(this);

    public override FieldDictionary toDict() =>
        base.toDict().AddObject("guidepostResolutionCardIdKey", GuidepostResolutionCardId).AddObject("whoDecidedIdKey", WhoDeciededId);
}
