/*
 * Records a worker's kind and owner and works out the bonus that the kind brings.
 * HasBonusForUseTime tells whether a moment of play counts, and GetBonus gives the steps without
 * looking at the moment, so a caller needs both. The steps come from the static
 * GetBasicBonusForWorker, which also serves callers that have only a kind, a source and an owner.
 */
namespace Orvane.Logic;

/// <summary>A worker standing on the board. Minions and ghosts bring a bonus of their own.</summary>
public sealed class Worker(WorkerType type, int ownerPlayerID) : DefiniteBonusProvider, IPersistent<Worker>
{
    static readonly DeterminationParameterType[] requiredKeys = [DeterminationParameterType.OwnerID];

    public Worker(FieldDictionary dict) : this(dict.initObject<WorkerType>("typeKey"), dict.initObject<int>("ownerPlayerIDKey")) { }

    public Worker(Worker other) : this(other.Type, other.OwnerPlayerID) { }

    public override IReadOnlyList<DeterminationParameterType> ExpectedParameters => requiredKeys;
    public WorkerType Type { get; set; } = type;
    public int OwnerPlayerID { get; } = ownerPlayerID;

    /// <summary>
    /// Builds new steps on each call. Kinds without a bonus, such as the big and small base
    /// workers, give an empty list and not null.
    /// </summary>
    public static List<ExpectedActionResult> GetBasicBonusForWorker(WorkerType type, SourceOfResult? source, int ownerId)
    {
        return type switch
        {
            WorkerType.GhostBaseWorker or WorkerType.GhostMinionWorker =>
                [new SimpleEAR(source, true, SimpleEAROrActionType.GetReputation, ownerId)],
            WorkerType.ChefMinionWorker => [TakeOne(ResourceType.InfluenceToken)],
            WorkerType.GolemMinionWorker => [new TakeAnyResourceEAR(source, ownerId, EnumsLogic.Goods, true)],
            WorkerType.CatMinionWorker => [TakeOne(ResourceType.VP)],
            WorkerType.ButlerMinionWorker => [TakeOne(ResourceType.Gold)],
            WorkerType.RobotMinionWorker =>
                [new SelectAnyCardEAR(
                    source, true, ownerId, SelectAnyCardEAR.GetAllAdvancementCardTypes(), SelectCardSourceType.AdvancementCards_Mat)],
            _ => [],
        };

        ResourcesEAR TakeOne(ResourceType kind) =>
            new(source, true, new(kind, 1), ResourcesActionType.Take, ownerId, DiscardType.Temporary);
    }

    /// <summary>
    /// Being bumped pays only for a ghost base worker; a minion has its bonus when it is selected
    /// or when an opponent activates its ability.
    /// </summary>
    public override bool HasBonusForUseTime(UseTime useTime) => useTime switch
    {
        UseTime.OnBumpWorker => Type == WorkerType.GhostBaseWorker,
        UseTime.OnSelectWorker or UseTime.OnActivateOpponentsMinionAbility => Type == WorkerType.GhostBaseWorker || Type.isMinionWorker(),
        _ => false,
    };

    /// <summary>
    /// The steps are made out to the worker's own owner and not to the OwnerID in the parameters,
    /// which may be another player's. Null means that parameters are missing.
    /// </summary>
    public override IReadOnlyList<ExpectedActionResult>? GetBonus(ParameterTable parameters) =>
        AreParamsSufficientToDetermineBonus(parameters)
            ? GetBasicBonusForWorker(Type, new WorkerSourceResults(IsPartOfAnIncome.NotPartOfAnIncome, Type, OwnerPlayerID), OwnerPlayerID)
            : null;

    public Worker GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary().AddObject("typeKey", Type).AddObject("ownerPlayerIDKey", OwnerPlayerID);
}
