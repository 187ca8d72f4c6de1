/*
 * Carries one guidepost number as a step built as not skippable, and takes it through copies and
 * the saved dictionary.
 */
namespace Orvane.Logic;

/// <summary>Choose one of the guidepost's two options.</summary>
public sealed class SelectGuidepostOptionEAR : ExpectedActionResult
{
    public SelectGuidepostOptionEAR(SourceOfResult? source, int ownerPlayerID, int guidepostNumber) : base(source, false, ownerPlayerID) =>
        GuidepostNumber = guidepostNumber;

    public SelectGuidepostOptionEAR(FieldDictionary dict) : base(dict) => GuidepostNumber = dict.initObject<int>("guidepostNumber");

    public SelectGuidepostOptionEAR(SelectGuidepostOptionEAR other) : base(other) => GuidepostNumber = other.GuidepostNumber;

    public int GuidepostNumber { get; set; }

    public override SelectGuidepostOptionEAR GetCopy() => new(this);

    /// <summary>
    /// The key has to match the one the dictionary constructor reads, and it follows the base keys
    /// because peers compare this text.
    /// </summary>
    public override FieldDictionary toDict() => base.toDict().AddObject("guidepostNumber", GuidepostNumber);
}
