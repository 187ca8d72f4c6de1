/*
 * Tracks how many workers of each kind a planned player owns, how many are free in each pool, and
 * where the sent ones stand. The constructor reads this from the campaign; afterwards sending,
 * returning, buying and paying change only these counts, so planning does not touch the real
 * player. Sending and returning move a worker between a pool and moreInfoWorkers, while gaining or
 * losing a minion changes the owned and free counts together. CalculateWorkersHeuristic then turns
 * the owned counts into a score.
 */
using System.Runtime.CompilerServices;

namespace Orvane.AI;

/// <summary>A planned player's workers, counted in three pools: regular workers, robots and all other minions.</summary>
internal sealed class AIWorkersCollection
{
    const int BaseWorkersCount = 2;

    /// <summary>The supply when planning began, less the minions that the plan has paid away.</summary>
    public WorkerCounts availableAtStartOrAfterReturnAndNotSelledAmountOfWorkers;

    public WorkerCounts totalAmountOfWorkers;
    public int totalCount, availableRobotMinionsCount, availableOrdinaryMinionsCount, availableRegularWorkersCount;
    public readonly AIMoveMoreInfoWorkers moreInfoWorkers = new();

    readonly int minionsCapacity;
    readonly PersonaState persona254minionTypes;

    public AIWorkersCollection(GamePlayerInfo player, CampaignModel campaign)
    {
        minionsCapacity = AIPlayerState.CapacityToPlanFor(player, CapacityValueType.Minion, campaign);
        persona254minionTypes = AIHeuristicHelper.getPersonaState(campaign, player, 254);
        for (var type = WorkerType.BigBaseWorker; type <= WorkerType.GhostMinionWorker; type++)
        {
            totalCount += totalAmountOfWorkers[type.ToIndex()] = player.Workers.TotalAmountOfWrokersOfType(type);
            // The chained assignment stores the available count in the opening supply and adds the
            // same number to the pool, so the three pools start out equal to the sum of that
            // supply.
            poolOf(type.ToAIWorkerType()) +=
                availableAtStartOrAfterReturnAndNotSelledAmountOfWorkers[type.ToIndex()] =
                    player.Workers.NumberOfAvailableWorkersOfType(type);
        }
        foreach (var (areaIndex, area) in AIGameState.AreasOf(campaign.Board).Index())
        {
            for (var index = 0; index < area.Slots.Count; index++)
            {
                var slot = area.Slots[index].GetTopSlot();
                addIfMine(areaIndex, index, slot.WorkersBase);
                addIfMine(areaIndex, index, slot.WorkersMinions);
            }
        }

        // Each is recorded as the kind it is, as the planning slot sees it: returning all workers and taking that back puts the same
        // kind on the slot again, and the worker goes back to its own pool.
        void addIfMine(int areaIndex, int index, IReadOnlyList<Worker> workers)
        {
            // Only the first worker of each list is read, but base workers and minions are asked
            // separately, so one slot can add two entries.
            var worker = AIWorker.FirstOf(workers);
            if (worker.IsPresent && worker.OwnerPlayerID == player.CampaignPlayerInfoID)
                moreInfoWorkers.AddElement(areaIndex, index, worker.Type);
        }
    }

    /// <summary>One count for each kind of worker, by its index.</summary>
    [InlineArray((int)WorkerType.GhostMinionWorker)]
    public struct WorkerCounts
    {
        /// <summary>
        /// The runtime repeats this one field for the array's length. Being a struct, the whole set
        /// of counts is copied by plain assignment, which CopyElements relies on.
        /// </summary>
        int first;
    }

    public int GetAvailableMinionsCount() => availableRobotMinionsCount + availableOrdinaryMinionsCount;
    public int GetAvailableCount() => GetAvailableMinionsCount() + availableRegularWorkersCount;
    public int GetTotalMinionsCount() => totalCount - BaseWorkersCount;
    public int GetSendCount() => totalCount - GetAvailableCount();
    public int Owned(WorkerType type) => totalAmountOfWorkers[type.ToIndex()];

    public int GetNumberOfDifferentMinions()
    {
        var kinds = 0;
        foreach (var type in EnumsAI.Minions)
            if (Owned(type) > 0) kinds++;
        return kinds;
    }

    /// <summary>
    /// Leaves the readonly capacity and persona state as they are, so both collections must have
    /// been built for the same player and campaign.
    /// </summary>
    public void CopyElements(AIWorkersCollection other)
    {
        availableAtStartOrAfterReturnAndNotSelledAmountOfWorkers = other.availableAtStartOrAfterReturnAndNotSelledAmountOfWorkers;
        (totalAmountOfWorkers, totalCount) = (other.totalAmountOfWorkers, other.totalCount);
        availableRobotMinionsCount = other.availableRobotMinionsCount;
        availableOrdinaryMinionsCount = other.availableOrdinaryMinionsCount;
        availableRegularWorkersCount = other.availableRegularWorkersCount;
        moreInfoWorkers.CopyElements(other.moreInfoWorkers);
    }

    /// <summary>
    /// The pool is lowered without a check, so the caller must know that a worker of this type is
    /// free.
    /// </summary>
    public void sendWorker(AIWorkerType type, int whichArea, int whichSlot)
    {
        poolOf(type)--;
        moreInfoWorkers.AddElement(whichArea, whichSlot, type);
    }

    public void returnWorker(int whichArea, int whichSlot, AIWorkerType type)
    {
        poolOf(type)++;
        moreInfoWorkers.RemoveWorker(whichArea, whichSlot, type);
    }

    public void returnAll()
    {
        // The places are read before they are cleared, because they alone tell which pool each
        // worker goes back to.
        foreach (var place in moreInfoWorkers.Places) poolOf(place.Type)++;
        moreInfoWorkers.Clear();
    }

    public void AddMinion(AIWorkerType type) => changeMinions(type, 1);

    /// <summary>
    /// Does nothing when no minion of this kind is owned, so the owned count cannot be driven below
    /// zero here.
    /// </summary>
    public void RemoveMinion(AIWorkerType type)
    {
        if (Owned(type.ToWorkerType()) >= 1) changeMinions(type, -1);
    }

    public int CalculateWorkersHeuristic(AIPlayerState player, bool endGame, bool punishmentForRepeat)
    {
        var weights = player.Heuristics;
        int sum = 0, kinds = 0;
        for (var i = 0; i < MinionTypesCount; i++)
        {
            var (owned, value) = (Owned(EnumsAI.Minions[i]), weights.HEUR_MINIONS_ARRAY[i]);
            // Without the punishment each copy counts in full and kinds stays 0. With it, a value
            // of 100 gives 100, 140 and 180 for one, two and three copies, or a flat 100 at the
            // end of the game.
            if (!punishmentForRepeat) sum += owned * value;
            else if (owned >= 1) (sum, kinds) = (sum + (endGame ? value : value * (2 * owned + 3) / 5), kinds + 1);
        }
        // At the end of the game the sum shrinks in proportion: 500 for five kinds with room for
        // four becomes 400. Earlier, each kind over the limit adds a fixed amount instead.
        if (kinds > minionsCapacity)
            sum = endGame ? sum * minionsCapacity / kinds
                : sum + (kinds - minionsCapacity) * AIHeuristicHelper.HEUR_NUMBER_OF_MINION_TYPES_OVER_LIMIT;
        if (kinds >= 1) sum += weights.HEUR_HAS_ANY_MINIONS;
        if (Owned(WorkerType.RobotMinionWorker) >= 1) sum += weights.HEUR_HAS_ROBOT_MINION;
        foreach (var persona in player.PersonasMinions)
        {
            const int pair = AIHeuristicHelper.HEUR_HAS_TWO_MINIONS_AND_RELATED_PERSONA;
            sum += Owned(persona.Type) switch { >= 2 => pair, 1 => pair / 4, _ => 0 };
        }
        return sum + weights.ValueOfCollectorPersona(persona254minionTypes, kinds);
    }

    /// <summary>
    /// Owned, free and total counts move by the same amount, so GetSendCount does not change when a
    /// minion is bought or paid away. The opening supply is left to the caller.
    /// </summary>
    void changeMinions(AIWorkerType type, int count)
    {
        totalAmountOfWorkers[type.ToWorkerType().ToIndex()] += count;
        poolOf(type) += count;
        totalCount += count;
    }

    /// <summary>
    /// Returns a reference, so that ++ and += at the call sites write to the field itself. Any type
    /// that is neither a base worker nor MinionCard falls into the ordinary pool.
    /// </summary>
    ref int poolOf(AIWorkerType type) => ref type.isBaseWorker() ? ref availableRegularWorkersCount
        : ref type == AIWorkerType.MinionCard ? ref availableRobotMinionsCount
        : ref availableOrdinaryMinionsCount;
}
