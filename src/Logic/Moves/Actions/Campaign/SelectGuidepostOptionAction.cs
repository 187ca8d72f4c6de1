/*
 * Carries the chosen guidepost option as a move that can be copied and stored; the dictionary
 * constructor reads back the key that toDict writes.
 */
namespace Orvane.Logic;

/// <summary>Chooses one of the guidepost's two options.</summary>
public sealed class SelectGuidepostOptionAction : BaseAction
{
    /// <summary>
    /// Passes false where sibling actions pass their skip flag, so a choice built here starts as
    /// not skipped.
    /// </summary>
    public SelectGuidepostOptionAction(GuidepostOption selectedGuidepostOption) : base(false) =>
        SelectedGuidepostOption = selectedGuidepostOption;

    public SelectGuidepostOptionAction(FieldDictionary dict) : base(dict) =>
        SelectedGuidepostOption = dict.initObject<GuidepostOption>("selectGuidepostOption");

    public SelectGuidepostOptionAction(SelectGuidepostOptionAction other) : base(other) =>
        SelectedGuidepostOption = other.SelectedGuidepostOption;

    public GuidepostOption SelectedGuidepostOption { get; set; }

    public override SelectGuidepostOptionAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("selectGuidepostOption", SelectedGuidepostOption);
}
