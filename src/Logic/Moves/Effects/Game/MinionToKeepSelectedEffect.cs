/*
 * Keeps a worker type with two counts, available and total, as they stood at the start of the
 * change. The resulting counts are not stored, so a reader has to take them from elsewhere.
 */
namespace Orvane.Logic;

/// <summary>Minions left a player's workers to be kept for the next game.</summary>
public sealed class MinionToKeepSelectedEffect : BaseEffect
{
    /// <summary>
    /// The two counts are neighbouring ints, available first and total second; swapping them
    /// compiles but exchanges their meaning, both here and in the dictionary that toDict writes.
    /// </summary>
    public MinionToKeepSelectedEffect(SourceOfResult? source, int fromAvailableCount, int fromTotalCount, WorkerType workerType)
        : base(source) => (FromAvailableCount, FromTotalCount, WorkerType) = (fromAvailableCount, fromTotalCount, workerType);

    public MinionToKeepSelectedEffect(FieldDictionary dict) : base(dict)
    {
        FromAvailableCount = dict.initObject<int>("fromAvailableCountKey");
        FromTotalCount = dict.initObject<int>("fromTotalCountKey");
        WorkerType = dict.initObject<WorkerType>("workerTypeKey");
    }

    public MinionToKeepSelectedEffect(MinionToKeepSelectedEffect other) : base(other) =>
        (FromAvailableCount, FromTotalCount, WorkerType) = (other.FromAvailableCount, other.FromTotalCount, other.WorkerType);

    public int FromAvailableCount { get; set; }
    public int FromTotalCount { get; set; }
    public WorkerType WorkerType { get; set; }

    public override MinionToKeepSelectedEffect GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("fromAvailableCountKey", FromAvailableCount)
        .AddObject("fromTotalCountKey", FromTotalCount)
        .AddObject("workerTypeKey", WorkerType);
}
