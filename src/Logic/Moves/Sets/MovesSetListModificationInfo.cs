/*
 * Extends the base record, which tells the kind, place and size of a change, with the sets
 * themselves. They are deep copies, so later play on the timeline's own sets does not alter what
 * the record holds.
 */
namespace Orvane.Logic;

/// <summary>Whole sets were inserted into the timeline, removed from it or archived.</summary>
public sealed class MovesSetListModificationInfo : BaseEARModificationInfo
{
    public MovesSetListModificationInfo(
        SourceOfResult? source, ModificationType modificationType, int section, int count, IReadOnlyList<MovesSetInfo>? removedSets)
        : base(source, modificationType, section, count) => RemovedSets = removedSets.DeepCopy();

    /// <summary>
    /// ClassRegistry looks this constructor up by its single FieldDictionary parameter; without it
    /// the record could be written but not read back.
    /// </summary>
    public MovesSetListModificationInfo(FieldDictionary dict) : base(dict) => RemovedSets = dict.initList<MovesSetInfo>("removedSetsKey");

    public MovesSetListModificationInfo(MovesSetListModificationInfo other) : base(other) => RemovedSets = other.RemovedSets.DeepCopy();

    public IReadOnlyList<MovesSetInfo> RemovedSets { get; set; }

    public override MovesSetListModificationInfo GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("removedSetsKey", RemovedSets);
}
