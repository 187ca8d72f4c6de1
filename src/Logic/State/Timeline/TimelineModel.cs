namespace Orvane.Logic;

/// <summary>
/// What the rules still expect and what has been played. Every edit is recorded in a results list, from which it can be undone.
/// </summary>
/// <remarks>The number of sets and moves feeds the dice, so even an empty insertion is carried out and recorded as asked.</remarks>
public sealed partial class TimelineModel() : IPersistent<TimelineModel>
{
    /// <summary>The index that stands for the end of a list in an insertion.</summary>
    public const int End = -1;

    public TimelineModel(FieldDictionary dict) : this()
    {
        ExpectedActionsSets = dict.initList<MovesSetInfo>("expectedActionSetsKey");
        DoneActionsSets = dict.initList<MovesSetInfo>("doneActionSetsKey");
    }

    public TimelineModel(TimelineModel other) : this() =>
        (ExpectedActionsSets, DoneActionsSets) = (other.ExpectedActionsSets.DeepCopy(), other.DoneActionsSets.DeepCopy());

    /// <summary>The sets still to play; the first is the current one.</summary>
    public IReadOnlyList<MovesSetInfo> ExpectedActionsSets { get; set; } = [];

    /// <summary>The finished sets, oldest first.</summary>
    public IReadOnlyList<MovesSetInfo> DoneActionsSets { get; set; } = [];

    public static TimelineModel? fromJson(string text) => text.FromJsonOfClass<TimelineModel>();

    public void InitExpectedActionSets() => ExpectedActionsSets = [];

    public void InitDoneActionSets() => DoneActionsSets = [];

    /// <summary>The moves of the finished sets and the done moves of the current set, if there is one.</summary>
    public int GetDoneActionsCount(bool inDoneActionsSetOnly = true) =>
        DoneActionsSets.Sum(set => set.Moves.Count)
        + (inDoneActionsSetOnly && ExpectedActionsSets.Count == 0 ? 0 : ExpectedActionsSets[0].GetDoneActionsCount());

    public void ModifySetList_One(
        MovesSetInfo? set, List<BaseResult> results, SourceOfResult? source, ModificationType type, int setIndex) =>
        ModifySetList_Range(set is null ? [] : [set], 1, results, source, type, setIndex);

    public void ModifySetList_Range(IReadOnlyList<MovesSetInfo>? sets, int count, List<BaseResult> results, SourceOfResult? source,
        ModificationType type, int setIndex)
    {
        if (type == ModificationType.NotDefined) return;
        var inserting = type == ModificationType.Insert;
        if (inserting && setIndex == End) setIndex = ExpectedActionsSets.Count;
        if (!Fits(ExpectedActionsSets, setIndex, inserting ? 0 : count))
        {
            DebugLogger.LogError(
                $"niepoprawny sectionInd{(type == ModificationType.Archived ? " lub count" : "")} w funkcji modifySetList");
            return;
        }

        var taken = Slice(ExpectedActionsSets, setIndex, inserting ? 0 : count);
        ExpectedActionsSets = inserting
            ? ExpectedActionsSets.InsertRange(setIndex, sets ?? []) : ExpectedActionsSets.RemoveRangeAt(setIndex, count);
        if (type == ModificationType.Archived) DoneActionsSets = DoneActionsSets.AddRange(taken);
        results.Add(new MovesSetListModificationInfo(source, type, setIndex, count, type == ModificationType.Removed ? taken : null));
    }

    public void UndoModifySetList_Range(MovesSetListModificationInfo change, List<BaseResult> results)
    {
        var (section, count) = (change.Section, change.Count);
        switch (change.ModificationType)
        {
            case ModificationType.Insert when Fits(ExpectedActionsSets, section, count):
                ExpectedActionsSets = ExpectedActionsSets.RemoveRangeAt(section, count);
                results.Add(new MovesSetListModificationInfo(change.Source, ModificationType.Removed, section, count, null));
                break;
            case ModificationType.Removed when Fits(ExpectedActionsSets, section, 0):
                ExpectedActionsSets = ExpectedActionsSets.InsertRange(section, change.RemovedSets.DeepCopy());
                results.Add(new MovesSetListModificationInfo(change.Source, ModificationType.Insert, section, count, null));
                break;
            case ModificationType.Archived when Fits(DoneActionsSets, 0, count) && Fits(ExpectedActionsSets, section, 0):
                var first = DoneActionsSets.Count - count;
                ExpectedActionsSets = ExpectedActionsSets.InsertRange(section, Slice(DoneActionsSets, first, count));
                DoneActionsSets = DoneActionsSets.RemoveRangeAt(first, count);
                break;
        }
    }

    public TimelineModel GetCopy() => new(this);

    public FieldDictionary toDict() =>
        new FieldDictionary(this).AddList("expectedActionSetsKey", ExpectedActionsSets).AddList("doneActionSetsKey", DoneActionsSets);

    static bool Fits<T>(IReadOnlyList<T> list, int index, int count) => index >= 0 && count >= 0 && count <= list.Count - index;

    static T[] Slice<T>(IReadOnlyList<T> list, int index, int count) => [.. list.Skip(index).Take(count)];
}
