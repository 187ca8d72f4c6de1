namespace Orvane.Logic;

/// <summary>One decision of a player or the controller, in answer to a step. It never changes the game itself.</summary>
public abstract class BaseAction : IPersistent<BaseAction>
{
    protected BaseAction(bool skip) => Skip = skip;

    protected BaseAction(FieldDictionary dict)
    {
        Skip = dict.initObject<bool>("skipKey");
        if (dict.ContainsKey("candleTimesKey")) CandleTimes = dict.initList<float>("candleTimesKey");
    }

    protected BaseAction(BaseAction other) => (Skip, CandleTimes) = (other.Skip, other.CandleTimes);

    /// <summary>The player declines the step: the action is recorded but not executed.</summary>
    public bool Skip { get; set; }

    /// <summary>In an online game with a candle, the players' times where the action was first made. The rules fill it in.</summary>
    public IReadOnlyList<float>? CandleTimes { get; set; }

    /// <summary>The kind of a simple action, with or without an owner; null for every other class.</summary>
    public SimpleEAROrActionType? SimpleType => this switch
    {
        SimpleAction simple => simple.Type,
        SimpleActionWithOwnerId simple => simple.Type,
        _ => null,
    };

    /// <summary>Reads the few classes that are stored by themselves; the general reader knows them all.</summary>
    public static BaseAction? fromJson(string text) => text.FromJsonOfClass<BaseAction>(
        typeof(SelectWorkerAction), typeof(ResourcesAction), typeof(TakeAnyPerilFromBoardAction), typeof(DiscardAnyMinionAction),
        typeof(SelectBonusAction), typeof(SelectGuidepostOptionAction));

    public static bool TryCast<T>(BaseAction? action, [NotNullWhen(true)] out T? cast) where T : BaseAction =>
        (cast = action as T) is not null;

    public bool IsSimpleActionofType(SimpleEAROrActionType type) => SimpleType == type;

    public abstract BaseAction GetCopy();

    public virtual FieldDictionary toDict()
    {
        var dict = new FieldDictionary(this).AddObject("skipKey", Skip);
        return CandleTimes is null ? dict : dict.AddList("candleTimesKey", CandleTimes);
    }
}
