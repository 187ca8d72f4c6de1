/*
 * Inserts or removes a run of moves in one set of the timeline and can reverse such a change. Each
 * successful edit adds a MovesSetModificationInfo to results, and UndoModifySingleSet_Range works
 * from such a record alone. The indexes in a record fit the list as it stood right after that
 * edit, so several edits must be undone in reverse order. A bad index is logged and leaves both
 * the set and results unchanged.
 */
namespace Orvane.Logic;

public sealed partial class TimelineModel
{
    const string CannotArchiveMoves = "can't use ModificationType.Archived when call modifySet function";

    public void ModifySingleSet_One(ExpectedActionResult? expected, List<BaseResult> results, SourceOfResult? source, ModificationType type,
        int setIndex, int moveIndex) =>
        ModifySingleSet_Range(expected is null ? [] : [new MoveInfo(expected)], 1, results, source, type, setIndex, moveIndex);

    /// <summary>
    /// For an insert, count must equal the number of moves, since undo removes count moves from the
    /// recorded index. For a removal, moves is not read.
    /// </summary>
    public void ModifySingleSet_Range(IReadOnlyList<MoveInfo>? moves, int count, List<BaseResult> results, SourceOfResult? source,
        ModificationType type, int setIndex, int moveIndex)
    {
        if (ExpectedActionsSets.ElementAtOrDefault(setIndex) is not { } set)
        {
            DebugLogger.LogError("niepoprawny setInd w funkcji modifySingleSet");
            return;
        }

        // Resolved before recording, so that the record holds a real index for undo: in a set of 3
        // moves, End becomes 3.
        if (type == ModificationType.Insert && moveIndex == End) moveIndex = set.Moves.Count;
        switch (type)
        {
            case ModificationType.Insert when Fits(set.Moves, moveIndex, 0):
                set.Moves = set.Moves.InsertRange(moveIndex, moves ?? []);
                results.Add(new MovesSetModificationInfo(source, type, setIndex, moveIndex, count, null));
                break;
            case ModificationType.Removed when Fits(set.Moves, moveIndex, count):
                // Recorded before the removal, because Slice must still find the moves that undo
                // will put back.
                results.Add(new MovesSetModificationInfo(source, type, setIndex, moveIndex, count, Slice(set.Moves, moveIndex, count)));
                set.Moves = set.Moves.RemoveRangeAt(moveIndex, count);
                break;
            // Reached only when the guarded case above found that the position does not fit.
            case ModificationType.Insert: DebugLogger.LogError("niepoprawny moveInd w funkcji modifySingleSet"); break;
            case ModificationType.Removed: DebugLogger.LogError("niepoprawny moveInd lub count w funkcji modifySingleSet"); break;
            case ModificationType.Archived: DebugLogger.LogError(CannotArchiveMoves); break;
        }
    }

    public void UndoModifySingleSet_Range(MovesSetModificationInfo change, List<BaseResult> results)
    {
        var (section, index, count) = (change.Section, change.Index, change.Count);
        var set = ExpectedActionsSets.ElementAtOrDefault(section);
        switch (change.ModificationType)
        {
            // The full count must fit, because undoing an insert takes out the whole run.
            case ModificationType.Insert when set is not null && Fits(set.Moves, index, count):
                set.Moves = set.Moves.RemoveRangeAt(index, count);
                results.Add(new MovesSetModificationInfo(change.Source, ModificationType.Removed, section, index, count, null));
                break;
            case ModificationType.Removed when set is not null && Fits(set.Moves, index, 0):
                // Inserts copies, so later changes to the moves in the set do not alter the
                // record. If B and C were removed at index 1 from A, B, C, D, this turns A, D back
                // into the full list.
                set.Moves = set.Moves.InsertRange(index, change.RemovedMoves.DeepCopy());
                results.Add(new MovesSetModificationInfo(change.Source, ModificationType.Insert, section, index, count, null));
                break;
            // Also catches a section that no longer exists, since both guards above require a set.
            case ModificationType.Insert or ModificationType.Removed:
                DebugLogger.LogError("niepoprawny Index lub Count w funkcji undoModifySingleSet_Range");
                break;
            case ModificationType.Archived: DebugLogger.LogError(CannotArchiveMoves); break;
        }
    }
}
