/*
 * Records a change inside a single set, so it needs two positions: Section from the base class for
 * the set, and Index for the place among its moves. The moves are deep copied on the way in and
 * again with each copy of the record, which keeps it apart from moves still in play.
 */
namespace Orvane.Logic;

/// <summary>Moves were inserted into one expected set or removed from it.</summary>
public sealed class MovesSetModificationInfo : BaseEARModificationInfo
{
    /// <summary>
    /// Null moves are accepted and kept as an empty list, so RemovedMoves can be read without a
    /// null check.
    /// </summary>
    public MovesSetModificationInfo(
        SourceOfResult? source, ModificationType modificationType, int section, int index, int count, IReadOnlyList<MoveInfo>? removedMoves)
        : base(source, modificationType, section, count) => (Index, RemovedMoves) = (index, removedMoves.DeepCopy());

    public MovesSetModificationInfo(FieldDictionary dict) : base(dict)
    {
        Index = dict.initObject<int>("indexKey");
        RemovedMoves = dict.initList<MoveInfo>("removedMovesKey");
    }

    public MovesSetModificationInfo(MovesSetModificationInfo other) : base(other) =>
        (Index, RemovedMoves) = (other.Index, other.RemovedMoves.DeepCopy());

    public int Index { get; set; }
    public IReadOnlyList<MoveInfo> RemovedMoves { get; set; }

    public override MovesSetModificationInfo GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("indexKey", Index).AddList("removedMovesKey", RemovedMoves);
}
