/*
 * Tests the timeline, which holds sets of expected and of done moves, and the batch that carries a
 * player's moves. Edits add records to a shared results list, and those records alone must be
 * enough to undo the edits. Set builds moves whose owner numbers act as labels, and Shape prints
 * both lists as those labels, so a whole state fits in a short string.
 */
using System.Runtime.Serialization;
using static Orvane.Logic.ModificationType;

namespace Orvane.Logic.Tests;

public sealed class TimelineTests
{
    readonly TimelineModel timeline = new() { ExpectedActionsSets = [Set(0, 1, 2), Set(3), Set(4)] };
    readonly List<BaseResult> results = [];

    /// <summary>
    /// Done sets stand before the bar and expected ones after it, with a space between sets: the
    /// starting state reads "|012 3 4".
    /// </summary>
    string Shape => $"{Owners(timeline.DoneActionsSets)}|{Owners(timeline.ExpectedActionsSets)}";

    [Fact]
    public void Every_edit_is_undone_from_its_stored_record()
    {
        var before = timeline.ToJson();
        // The six edits give, in turn: |012 3 4 5, then |0 3 4 5, then |0 63 4 5, no change from
        // the empty insert, then 0 63|4 5, and finally 0 63|5.
        timeline.ModifySetList_One(Set(5), results, null, Insert, TimelineModel.End);
        timeline.ModifySingleSet_Range(null, 2, results, null, Removed, 0, 1);
        timeline.ModifySingleSet_One(Set(6).Moves[0].Expected, results, null, Insert, 1, 0);
        timeline.ModifySingleSet_Range([], 0, results, null, Insert, 1, TimelineModel.End);
        timeline.ModifySetList_Range(null, 2, results, null, Archived, 0);
        timeline.ModifySetList_One(null, results, null, Removed, 0);
        // Six records for six calls: the empty insert is recorded too. Done moves are 0, 6 and 3.
        Assert.Equal(("0 63|5", 6, 3), (Shape, results.Count, timeline.GetDoneActionsCount()));

        // Undo runs from the newest record back, because stored positions hold only for the state
        // right after that edit. The trip through JSON shows that a saved record is enough.
        foreach (var record in results.Select(result => result.ToJson().fromString2Object<BaseResult>()).Reverse())
        {
            if (record is MovesSetListModificationInfo sets) timeline.UndoModifySetList_Range(sets, []);
            else timeline.UndoModifySingleSet_Range((MovesSetModificationInfo)record, []);
        }
        Assert.Equal(before, timeline.ToJson());
    }

    [Fact]
    public void An_edit_that_does_not_fit_changes_and_records_nothing()
    {
        // There are three sets, so inserting at 4 leaves a gap, and removing two from index 2 runs
        // past the end.
        timeline.ModifySetList_One(Set(5), results, null, Insert, 4);
        timeline.ModifySetList_Range(null, 2, results, null, Removed, 2);
        timeline.ModifySetList_One(null, results, null, Archived, -1);
        timeline.ModifySingleSet_One(null, results, null, Removed, 3, 0);
        timeline.ModifySingleSet_One(null, results, null, Removed, 1, 1);
        // Archiving is accepted for whole sets but not for a single move. The undo below fails
        // because no set has been done yet.
        timeline.ModifySingleSet_One(null, results, null, Archived, 0, 0);
        timeline.UndoModifySetList_Range(new(null, Archived, 0, 1, null), results);

        Assert.Equal(("|012 3 4", 0), (Shape, results.Count));
    }

    [Fact]
    public void A_batch_reads_back_whole_and_its_log_line_names_only_what_a_move_has()
    {
        var batch = new PlayerTurnInfo(null, true) { PlayersMarkedToSurrender = [2] };
        Assert.Equal("", batch.GetDebugString());

        // The three moves have both a step and an action, only a step, and only an action. The
        // underscore is written just when there is an action, and results are left out.
        batch.Moves =
        [
            new(Table.Step(SimpleEAROrActionType.RollDice), new RollDiceAction(false, 3), [new DiceRolledEffect(null, 3)]),
            new(Table.Step(SimpleEAROrActionType.ConfirmEndTurn)),
            new(null, new SelectBonusAction(1, false)),
        ];
        var read = new PlayerTurnInfo(batch.ToJson().FromJsonToDictionary());

        Assert.Equal((batch.ToJson(), true, true), (read.ToJson(), read.IsTurnConfirmed, read.IsPlayerMarkToSurrender(2)));
        Assert.Equal(
            "Orvane.Logic.SimpleEAR: RollDice_Orvane.Logic.RollDiceAction\nOrvane.Logic.SimpleEAR: ConfirmEndTurn\n_Orvane.Logic.SelectBonusAction\n",
            read.GetDebugString());

#pragma warning disable SYSLIB0050 // Only a binary serialiser makes this, and it is obsolete; what the batch offers it is checked here.
        var members = new SerializationInfo(typeof(PlayerTurnInfo), new FormatterConverter());
#pragma warning restore SYSLIB0050
        // Values are fetched by name below, and GetValue throws for a missing name, so the member
        // names are part of what is checked.
        read.GetObjectData(members, default);
        Assert.Equal(3, ((List<MoveInfo>)members.GetValue("Moves", typeof(List<MoveInfo>))!).Count);
        Assert.Equal([2], (List<int>)members.GetValue("PlayersMarkedToSurrender", typeof(List<int>))!);
        Assert.True(members.GetBoolean("IsTurnConfirmed"));
    }

    static MovesSetInfo Set(params int[] owners) =>
        new(owners.Select(owner => Table.Step(SimpleEAROrActionType.RollDice, owner)), MoveSetInfoType.Normal);

    static string Owners(IEnumerable<MovesSetInfo> sets) =>
        string.Join(' ', sets.Select(set => string.Concat(set.Moves.Select(move => move.OwnerId))));
}
