/*
 * Holds how many stars the owner has to distribute; the split over the rows is not part of the
 * step.
 */
namespace Orvane.Logic;

/// <summary>Distribute stars over the glory rows.</summary>
public sealed class DistributeGloryPointsEAR : ExpectedActionResult
{
    /// <summary>
    /// Built as not skippable, and the count is stored as given, without a range check.
    /// </summary>
    public DistributeGloryPointsEAR(SourceOfResult? source, int ownerPlayerID, int gloryCount) : base(source, false, ownerPlayerID) =>
        GloryCount = gloryCount;

    public DistributeGloryPointsEAR(FieldDictionary dict) : base(dict) => GloryCount = dict.initObject<int>("gloryCountKey");

    public DistributeGloryPointsEAR(DistributeGloryPointsEAR other) : base(other) => GloryCount = other.GloryCount;

    public int GloryCount { get; set; }

    public override DistributeGloryPointsEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("gloryCountKey", GloryCount);
}
