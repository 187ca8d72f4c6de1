/*
 * Records a bonus choice as an index into the options, not as the option itself, so it has meaning
 * only beside the step it answers.
 */
namespace Orvane.Logic;

/// <summary>Picks one option of a bonus choice.</summary>
public sealed class SelectBonusAction : BaseAction
{
    public SelectBonusAction(int whichIndex, bool skip = false) : base(skip) => WhichIndex = whichIndex;

    public SelectBonusAction(FieldDictionary dict) : base(dict) => WhichIndex = dict.initObject<int>("whichIndexKey");

    public SelectBonusAction(SelectBonusAction other) : base(other) => WhichIndex = other.WhichIndex;

    /// <summary>
    /// Has no setter, so the index is fixed at construction.
    /// </summary>
    public int WhichIndex { get; }

    public override SelectBonusAction GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("whichIndexKey", WhichIndex);
}
