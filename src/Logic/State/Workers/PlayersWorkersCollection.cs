/*
 * Keeps two lists of counts, owned and in hand, both indexed by the ToIndex of a worker kind. The
 * methods that move, add or remove workers check first and answer with a status; only when the
 * checks pass do they call Change, which writes both lists, so a refused call leaves the counts as
 * they were. Lists are replaced and not edited, which lets copies of a collection share them.
 */
namespace Orvane.Logic;

/// <summary>How many workers of each kind a player owns, and how many of those are in hand ("available") and not on the board.</summary>
public sealed class PlayersWorkersCollection() : IPersistent<PlayersWorkersCollection>
{
    /// <summary>
    /// The start: one worker each at positions 1 and 2. New collections share this array for both
    /// lists, so writing into it would change them all. Its length also sets how many positions a
    /// new or cleared collection has.
    /// </summary>
    static readonly int[] bigAndSmall = [0, 1, 1, 0, 0, 0, 0, 0, 0, 0];

    public PlayersWorkersCollection(FieldDictionary dict) : this()
    {
        TotalAmountOfWorkers = dict.initList<int>("totalAmountOfWorkersKey");
        AvailableAmountOfWorkers = dict.initList<int>("availableAmountOfWorkersKey");
    }

    public PlayersWorkersCollection(PlayersWorkersCollection other) : this() =>
        (TotalAmountOfWorkers, AvailableAmountOfWorkers) = (other.TotalAmountOfWorkers, other.AvailableAmountOfWorkers);

    public IReadOnlyList<int> TotalAmountOfWorkers { get; private set; } = bigAndSmall;
    public IReadOnlyList<int> AvailableAmountOfWorkers { get; private set; } = bigAndSmall;

    public int NumberOfAvailableWorkersOfType(WorkerType type) => CountOf(AvailableAmountOfWorkers, type);
    public int TotalAmountOfWrokersOfType(WorkerType type) => CountOf(TotalAmountOfWorkers, type);
    public int NumberOfAvaibleMinions() => GetAvaibleMinionsNumber();
    public int GetAvaibleMinionsNumber() => EnumsLogic.GetMinionList().Sum(NumberOfAvailableWorkersOfType);
    public int GetTotalNumberOfMinions() => EnumsLogic.GetMinionList().Sum(TotalAmountOfWrokersOfType);
    public int GetTotalNumberOfAllWorkers() => TotalAmountOfWorkers.Sum();
    public int GetAmountOfAvaibleWorkers() => AvailableAmountOfWorkers.Sum();

    /// <summary>
    /// The ghost is counted here because it is the big worker in another form.
    /// </summary>
    public int GetAmountOfAvaibleBaseWorkers() =>
        NumberOfAvailableWorkersOfType(WorkerType.BigBaseWorker) + NumberOfAvailableWorkersOfType(WorkerType.SmallBaseWorker)
        + NumberOfAvailableWorkersOfType(WorkerType.GhostBaseWorker);

    /// <summary>
    /// A kind without a position in the list is reported apart from one of which the player merely
    /// has none in hand.
    /// </summary>
    public ActionStatus IsWorkerOfTypeAvailable(WorkerType type) =>
        !HasPosition(type) ? ActionStatus.InvaildWorkerType
        : NumberOfAvailableWorkersOfType(type) <= 0 ? ActionStatus.WorkerOfTypeNotAvailable
        : ActionStatus.OK;

    /// <summary>
    /// Asks whether at least the required number are out of hand. With 3 owned and 1 in hand, 2
    /// passes since 3 is not below 1 + 2, while 3 is refused.
    /// </summary>
    public ActionStatus AreWorkersOfTypeUnavailable(WorkerType type, int required) =>
        !HasPosition(type) ? ActionStatus.InvaildWorkerType
        : TotalAmountOfWrokersOfType(type) < NumberOfAvailableWorkersOfType(type) + required ? ActionStatus.AllWorkersOfTypeAlreadyAvailable
        : ActionStatus.OK;

    public ActionStatus IsAnyWorkerOfTypeUnavailable(WorkerType type) => AreWorkersOfTypeUnavailable(type, 1);

    /// <summary>
    /// The pattern binds refusal only when the check is not OK, and so passes its reason on. The
    /// owned count stays, as the worker is still the player's.
    /// </summary>
    public ActionStatus MakeWorkerUnavailable(WorkerType type) =>
        IsWorkerOfTypeAvailable(type) is not ActionStatus.OK and var refusal ? refusal : Change(type, 0, -1);

    /// <summary>
    /// A negative quantity has to be turned away first: it would pass the next check and take
    /// workers out of hand.
    /// </summary>
    public ActionStatus MakeWorkerAvailable(WorkerType type, int quantity = 1) =>
        quantity < 0 ? ActionStatus.ThisValueCannotBeNegative
        : AreWorkersOfTypeUnavailable(type, quantity) is not ActionStatus.OK and var refusal ? refusal
        : Change(type, 0, quantity);

    /// <summary>
    /// New workers arrive in hand, so both counts rise by the same amount.
    /// </summary>
    public ActionStatus Add(WorkerType type, int quantity) =>
        quantity < 0 ? ActionStatus.ThisValueCannotBeNegative
        : !HasPosition(type) ? ActionStatus.UnkownError
        : Change(type, quantity, quantity);

    /// <summary>Takes workers away; with <paramref name="inHand"/> 0, ones that stand on the board.</summary>
    public ActionStatus Remove(WorkerType type, int owned, int inHand) =>
        inHand < 0 ? ActionStatus.ThisValueCannotBeNegative
        : owned < 0 ? ActionStatus.WrongParameterValue
        : !HasPosition(type) ? ActionStatus.UnkownError
        : NumberOfAvailableWorkersOfType(type) < inHand || TotalAmountOfWrokersOfType(type) < owned ? ActionStatus.WorkerOfTypeNotAvailable
        : Change(type, -owned, -inHand);

    /// <summary>
    /// Keeps the length, so that every kind still has its position and workers can be added again.
    /// </summary>
    public void Clear() => TotalAmountOfWorkers = AvailableAmountOfWorkers = new int[bigAndSmall.Length];

    public PlayersWorkersCollection GetCopy() => new(this);

    public FieldDictionary toDict() => new FieldDictionary()
        .AddList("totalAmountOfWorkersKey", TotalAmountOfWorkers)
        .AddList("availableAmountOfWorkersKey", AvailableAmountOfWorkers);

    /// <summary>
    /// A kind outside the list counts as 0, so sums over kinds need no check of their own.
    /// </summary>
    static int CountOf(IReadOnlyList<int> counts, WorkerType type) => counts.HasIndex(type.ToIndex()) ? counts[type.ToIndex()] : 0;

    /// <summary>
    /// Looks at the owned list only and relies on both lists having the same length.
    /// </summary>
    bool HasPosition(WorkerType type) => TotalAmountOfWorkers.HasIndex(type.ToIndex());

    /// <summary>
    /// Does no checks itself. The numbers are differences: 0 and -1 send a worker to the board, 1
    /// and 1 add one in hand, -1 and 0 take away one that stands on the board.
    /// </summary>
    ActionStatus Change(WorkerType type, int owned, int inHand)
    {
        TotalAmountOfWorkers = TotalAmountOfWorkers.Replace(type.ToIndex(), TotalAmountOfWrokersOfType(type) + owned);
        AvailableAmountOfWorkers = AvailableAmountOfWorkers.Replace(type.ToIndex(), NumberOfAvailableWorkersOfType(type) + inHand);
        return ActionStatus.OK;
    }
}
