/*
 * Stores one value per key in an array indexed by the key's number, and notes in a bit set which
 * keys have been set. The bit set is what tells a key set to null from one that was not set.
 * Before a hook reads the table, LogicHelper.AreParamsSufficient can check that the required keys
 * are present and hold the right class. The hook then reads through the typed properties, which
 * pass through Get and throw on a missing or mismatched value.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>The facts of a situation, as the engine hands them to the hooks of cards, buildings, workers and rule elements.</summary>
/// <remarks>The typed properties are for keys that a hook has required and checked; they throw when the value is missing.</remarks>
public sealed class ParameterTable
{
    /// <summary>
    /// CandleManager must remain the highest key: a key numbered above it would fall outside the
    /// array and throw.
    /// </summary>
    readonly object?[] values = new object?[(int)Key.CandleManager + 1];
    /// <summary>
    /// One bit per key, which leaves room for keys 0 to 63. C# takes a long shift modulo 64, so key
    /// 64 would share its bit with key 0.
    /// </summary>
    long presentKeys;

    public int OwnerID => Get<int>(Key.OwnerID);
    public GamePlayerInfo OwnerPlayerInfo => Get<GamePlayerInfo>(Key.OwnerPlayerInfo);
    public int PlayersCount => Get<int>(Key.PlayersCount);
    public IReadOnlyList<GamePlayerInfo> AllPlayersList => Get<IReadOnlyList<GamePlayerInfo>>(Key.AllPlayersList);
    public CharterType CharterType => Get<CharterType>(Key.CharterType);
    public MoveInfo ProperMoveInfo => Get<MoveInfo>(Key.ProperMoveInfo);
    public MovesSetInfo ProperMoveSetInfo => Get<MovesSetInfo>(Key.ProperMoveSetInfo);
    public int CurrentPlayerID => Get<int>(Key.CurrentPlayerID);
    public Board Board => Get<Board>(Key.Board);
    public int GameNumber => Get<int>(Key.GameNumber);
    public UseTime UseTime => Get<UseTime>(Key.UseTime);
    public IReadOnlyList<IInfluenceTokenHolder> AllInfluenceHoldersOnBoard =>
        Get<IReadOnlyList<IInfluenceTokenHolder>>(Key.AllInfluenceHoldersOnBoard);
    /// <summary>
    /// Hands out the stored list itself, so a hook that adds to it changes what other holders of
    /// the list see.
    /// </summary>
    public List<BaseResult> BaseResultsList => Get<List<BaseResult>>(Key.BaseResultsList);
    public CampaignChest CampaignChest => Get<CampaignChest>(Key.CampaignChest);
    public RulesData RulesVariants => Get<RulesData>(Key.RulesVariants);
    public BuildingSlotFullID BuildingFullSlotID => Get<BuildingSlotFullID>(Key.BuildingFullSlotID);
    public MoveInfo CurrentlyConsideredMoveInfo => Get<MoveInfo>(Key.CurrentlyConsideredMoveInfo);
    public GameModel CurrentGameModel => Get<GameModel>(Key.CurrentGameModel);
    public TurnPhaseType TurnPhaseType => Get<TurnPhaseType>(Key.TurnPhaseType);
    public WorkerType SelectedWorkerType => Get<WorkerType>(Key.SelectedWorkerType);
    public GameModeType GameModeType => Get<GameModeType>(Key.GameModeType);
    public IReadOnlyList<ScoringInfo> PlayersInWinOrder => Get<IReadOnlyList<ScoringInfo>>(Key.PlayersInWinOrder);
    public IReadOnlyList<ScoringInfo> PlayersInWinOrderBaseVPsOnly => Get<IReadOnlyList<ScoringInfo>>(Key.PlayersInWinOrderBaseVPsOnly);
    public bool IsBeforechooseBuildingActionNow => Get<bool>(Key.IsBeforechooseBuildingActionNow);
    public bool IsAfterChooseBuildingActionNow => Get<bool>(Key.IsAfterChooseBuildingActionNow);
    public QuotaTrack QuotaTrack => Get<QuotaTrack>(Key.QuotaTrack);
    public ReputationTrack ReputationTrack => Get<ReputationTrack>(Key.ReputationTrack);
    public ProgressTrack ProgressTrack => Get<ProgressTrack>(Key.ProgressTrack);
    public AdvancementCardsMat AdvancementMat => Get<AdvancementCardsMat>(Key.AdvancementMat);
    public ObjectivesCardsMat ObjectiveMat => Get<ObjectivesCardsMat>(Key.ObjectiveMat);
    public IComponentWithCost ComponentWithCost => Get<IComponentWithCost>(Key.ComponentWithCost);
    public CandleManager CandleManager => Get<CandleManager>(Key.CandleManager);

    /// <summary>The value under a key, null when there is none. Setting null still makes the key present.</summary>
    public object? this[Key key]
    {
        get => values[(int)key];
        set
        {
            values[(int)key] = value;
            // The 1L matters: an int shift wraps at 32, so key 35 would mark key 3. Bits are not
            // cleared again, so a key stays present once set.
            presentKeys |= 1L << (int)key;
        }
    }

    public bool ContainsKey(Key key) => (presentKeys & (1L << (int)key)) != 0;

    /// <summary>
    /// A value of another class also gives the default, so for an int the result 0 can mean a
    /// stored 0, a missing key or a mismatch.
    /// </summary>
    public T? GetOrDefault<T>(Key key) => this[key] is T value ? value : default;

    /// <summary>
    /// Unset, null and wrongly typed values end in the same exception. The match goes by the boxed
    /// type: an int stored under a key does not satisfy an enumeration T.
    /// </summary>
    public T Get<T>(Key key) => this[key] is T value ? value : throw new KeyNotFoundException($"No {typeof(T).Name} under {key}.");
}
