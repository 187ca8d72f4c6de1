/*
 * Carries which tutorial step is waiting, with a source fixed to the tutorial when it is built
 * from code.
 */
namespace Orvane.Logic;

/// <summary>One step of the tutorial.</summary>
public sealed class TutorialEAR : ExpectedActionResult
{
    /// <summary>
    /// Callers choose whether the step can be skipped but not its source; a restored or copied step
    /// gets its source through the base constructor.
    /// </summary>
    public TutorialEAR(bool canBeSkipped, int ownerPlayerID, TutorialType tutorialType)
        : base(SourceOfResult.Other(OtherSourceResultType.Tutorial), canBeSkipped, ownerPlayerID) => TutorialType = tutorialType;

    public TutorialEAR(FieldDictionary dict) : base(dict) => TutorialType = dict.initObject<TutorialType>("tutorialType");

    public TutorialEAR(TutorialEAR other) : base(other) => TutorialType = other.TutorialType;

    public TutorialType TutorialType { get; set; }

    public override TutorialEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("tutorialType", TutorialType);
}
