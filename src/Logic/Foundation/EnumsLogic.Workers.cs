/*
 * Converts a minion between its three forms: a worker type, a resource flag and a flag of the
 * unblocked-minions rule. The rule flag is the middle form, one bit per minion counted from
 * ChefMinionWorker, and shifting it by FirstMinionBit gives the resource flag. Reordering the
 * minions in one enumeration alone would silently turn one minion into another.
 */
using static Orvane.Logic.WorkerType;

namespace Orvane.Logic;

// The six minions stand in the same order as workers, as resource flags and as rule flags, so the conversions are shifts.
public static partial class EnumsLogic
{
    /// <summary>
    /// The bit of the lowest minion flag in ResourceType. GhostMinionWorker is ChefMinionWorker +
    /// 5, so its rule flag is 1 &lt;&lt; 5 = 32 and its resource flag 32 &lt;&lt; 8 = 8192.
    /// </summary>
    const int FirstMinionBit = 8;

    static readonly WorkerType[] minionWorkers =
        [CatMinionWorker, ChefMinionWorker, GhostMinionWorker, GolemMinionWorker, RobotMinionWorker, ButlerMinionWorker];

    public static IReadOnlyList<WorkerType> GetMinionList() => minionWorkers;

    public static bool isBaseWorker(this WorkerType type) => type is BigBaseWorker or SmallBaseWorker or GhostBaseWorker;

    public static bool isMinionWorker(this WorkerType type) => type is >= ChefMinionWorker and <= GhostMinionWorker;

    public static ResourceType ToResourceType(this WorkerType type) => type.ToRuleVariantUnblockedMinion().ToResourceType();

    /// <summary>
    /// The way back from a single flag: 8192 has its highest bit at 13, and 13 - 8 = 5 steps after
    /// ChefMinionWorker is GhostMinionWorker.
    /// </summary>
    public static WorkerType ToWorkerType(this ResourceType type) =>
        type.IsMinion() ? ChefMinionWorker + (LogicConsts.FloorLog2((uint)type) - FirstMinionBit) : Invalid;

    public static RuleVariantUnblockedMinionsType ToRuleVariantUnblockedMinion(this WorkerType type) =>
        type.isMinionWorker() ? (RuleVariantUnblockedMinionsType)(1 << (type - ChefMinionWorker)) : RuleVariantUnblockedMinionsType.Invalid;

    public static RuleVariantUnblockedMinionsType ToUnblockedMinionVariantType(this WorkerType type) => type.ToRuleVariantUnblockedMinion();

    /// <summary>
    /// The final mask drops shifted bits that belong to no minion.
    /// </summary>
    public static ResourceType ToResourceType(this RuleVariantUnblockedMinionsType mask) =>
        (ResourceType)((int)mask << FirstMinionBit) & Minions;

    public static ResourceType singleUnlockedMimionToSingleResourceType(this RuleVariantUnblockedMinionsType type) =>
        int.IsPow2((int)type) ? type.ToResourceType() : ResourceType.NoType;

    public static RuleVariantUnblockedMinionsType GetAllMinionsUnblockedEnum() =>
        (RuleVariantUnblockedMinionsType)((int)Minions >> FirstMinionBit);
}
