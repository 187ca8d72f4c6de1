namespace Orvane.Logic;

/// <summary>One step of play: what the rules expect, the action that answered it, and everything the answer changed.</summary>
public sealed partial class MoveInfo : IPersistent<MoveInfo>
{
    public MoveInfo(ExpectedActionResult? expected, BaseAction? action = null, IReadOnlyList<BaseResult>? results = null, bool canBeUndo = true)
    {
        Expected = expected?.GetCopy();
        Action = action?.GetCopy();
        Results = results.DeepCopy();
        CanBeUndo = canBeUndo;
    }

    public MoveInfo(FieldDictionary dict)
    {
        Expected = dict.initObject<ExpectedActionResult>("expectedKey");
        Action = dict.initOptional<BaseAction>("actiontKey");
        Results = dict.initList<BaseResult>("resultsKey");
        CanBeUndo = dict.initObject<bool>("canBeUndoKey");
        ProgressStatus = dict.initObject<ProgressStatus>("isDoneKey");
    }

    public MoveInfo(MoveInfo other) : this(other.Expected, other.Action, other.Results, other.CanBeUndo) => ProgressStatus = other.ProgressStatus;

    /// <summary>Never null in a timeline; a move that only carries an action to the rules has none.</summary>
    public ExpectedActionResult? Expected { get; set; }

    public BaseAction? Action { get; set; }

    /// <summary>Every change the move made, in order: its undo record.</summary>
    public IReadOnlyList<BaseResult> Results { get; set; }

    public bool CanBeUndo { get; set; }
    public ProgressStatus ProgressStatus { get; set; } = ProgressStatus.Undone;

    public bool IsDone => ProgressStatus == ProgressStatus.Done;

    /// <summary>The owner of the expected action, or -1 without one.</summary>
    public int OwnerId => Expected?.OwnerPlayerID ?? LogicConsts.InvalidId;

    public static List<MoveInfo> GetMovesList(IEnumerable<ExpectedActionResult> steps) => [.. steps.Select(step => new MoveInfo(step))];

    public bool Expects(SimpleEAROrActionType type) => Expected is SimpleEAR step && step.Type == type;

    public MoveInfo GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary()
        .AddOptional("expectedKey", Expected)
        .AddOptional("actiontKey", Action)
        .AddList("resultsKey", Results)
        .AddObject("canBeUndoKey", CanBeUndo)
        .AddObject("isDoneKey", ProgressStatus);
}
