namespace Orvane.Logic;

/// <summary>Something a move produced: a step it added, an effect to undo, or a change to the timeline.</summary>
public abstract class BaseResult : IPersistent<BaseResult>, IEqualable
{
    /// <summary>Keeps a copy of <paramref name="source"/>; without one, the rules are the source.</summary>
    protected BaseResult(SourceOfResult? source) => Source = source?.GetCopy() ?? SourceOfResult.Other(OtherSourceResultType.Rules);

    protected BaseResult(FieldDictionary dict) => Source = dict.initObject<SourceOfResult>("sourceKey");

    protected BaseResult(BaseResult other) => Source = other.Source?.GetCopy();

    /// <summary>Null only when the result was read from a text that had none.</summary>
    public virtual SourceOfResult? Source { get; set; }

    /// <summary>Reads the few classes that are stored by themselves; the general reader knows them all.</summary>
    public static BaseResult? fromJson(string text) => text.FromJsonOfClass<BaseResult>(
        typeof(SimpleEAR), typeof(MovesSetListModificationInfo), typeof(MovesSetModificationInfo), typeof(ResourcesEAR),
        typeof(DiscardAnyAdvancementCardEAR), typeof(SelectAnyCardEAR), typeof(SelectBonusEAR), typeof(CardFromAdvancementMatTakenEffect),
        typeof(PersonaCardUsedEffect), typeof(BuildingConstructedEffect), typeof(GetRandomCardFromListEAR),
        typeof(CardsPileShuffledEffect), typeof(MoveCardFromSourceToDestinationEffect), typeof(PutInfluenceTokenOnPlayersCharterEAR),
        typeof(GetWorkerFromBoardEAR), typeof(GamePhaseChangedEffect), typeof(SelectGuidepostOptionEAR),
        typeof(TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR), typeof(RoundEndedEffect));

    public static bool TryCast<T>(BaseResult? result, [NotNullWhen(true)] out T? cast) where T : BaseResult =>
        (cast = result as T) is not null;

    public bool HasSource(OtherSourceResultType type) => Source is OtherSourceResult other && other.OtherSourceResultType == type;

    public virtual bool IsContentEqual(IEqualable? other) => other?.GetType() == GetType();

    public abstract BaseResult GetCopy();

    public virtual FieldDictionary toDict() => new FieldDictionary(this).AddOptional("sourceKey", Source);
}
