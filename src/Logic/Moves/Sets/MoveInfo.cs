namespace Orvane.Logic;

/// <summary>One step of play: what the rules expect, the action that answered it, and everything the answer changed.</summary>
public sealed partial class MoveInfo : IPersistent<MoveInfo>
{
    ExpectedActionResult? expected;

    public MoveInfo(
        ExpectedActionResult? expected, BaseAction? action = null, IReadOnlyList<BaseResult>? results = null, bool canBeUndo = true)
    {
        this.expected = expected?.GetCopy();
        Action = action?.GetCopy();
        Results = results.DeepCopy();
        CanBeUndo = canBeUndo;
    }

    public MoveInfo(FieldDictionary dict)
    {
        expected = dict.initObject<ExpectedActionResult>("expectedKey");
        Action = dict.initOptional<BaseAction>("actiontKey");
        Results = dict.initList<BaseResult>("resultsKey");
        CanBeUndo = dict.initObject<bool>("canBeUndoKey");
        ProgressStatus = dict.initObject<ProgressStatus>("isDoneKey");
        if (dict.ContainsKey("interruptedAtKey")) InterruptedAt = dict.initObject<int>("interruptedAtKey");
    }

    public MoveInfo(MoveInfo other) : this(other.expected, other.Action, other.Results, other.CanBeUndo) =>
        (ProgressStatus, InterruptedAt) = (other.ProgressStatus, other.InterruptedAt);

    /// <summary>The step to answer. A move that only carries an action to the rules shows a step of no kind and no owner.</summary>
    public ExpectedActionResult Expected
    {
        get => expected ?? new SimpleEAR(null, false, SimpleEAROrActionType.NoType, LogicConsts.InvalidId);
        set => expected = value;
    }

    /// <summary>Always true for a move of the timeline.</summary>
    public bool HasExpected => expected is not null;

    public BaseAction? Action { get; set; }

    /// <summary>Every change the move made, in order: its undo record.</summary>
    public IReadOnlyList<BaseResult> Results { get; set; }

    public bool CanBeUndo { get; set; }
    public ProgressStatus ProgressStatus { get; set; } = ProgressStatus.Undone;

    /// <summary>
    /// How many sets were done when an unasked move pushed in front of this move's half-played set; null if none did.
    /// The sets archived from then on are later than this move, which their places alone do not tell.
    /// </summary>
    public int? InterruptedAt { get; internal set; }

    public bool IsDone => ProgressStatus == ProgressStatus.Done;

    public int OwnerId => Expected.OwnerPlayerID;

    public static List<MoveInfo> GetMovesList(IEnumerable<ExpectedActionResult> steps) => [.. steps.Select(step => new MoveInfo(step))];

    public MoveInfo GetCopy() => new(this);

    public FieldDictionary toDict()
    {
        var dict = new FieldDictionary()
            .AddOptional("expectedKey", expected)
            .AddOptional("actiontKey", Action)
            .AddList("resultsKey", Results)
            .AddObject("canBeUndoKey", CanBeUndo)
            .AddObject("isDoneKey", ProgressStatus);
        return InterruptedAt is { } doneSets ? dict.AddObject("interruptedAtKey", doneSets) : dict;
    }
}
