/*
 * Tracks the minions that a plan sends and leaves their kind open until a payment needs one.
 * WorkerSend records each send and raises the current set's counter, and ReturnAll starts a new
 * set filled from the worker counts. PayFromMinionAtColumn draws on open sends, and
 * assignMinionWasUsed writes the chosen kind back into sendWorkersTypes. The two
 * AssignOrdinarygMinion methods then work on sends that no payment has named.
 */
using static Orvane.AI.AIWorkerType;

namespace Orvane.AI;

// A minion set covers the sends between two returns. Its counter holds the minions sent whose bonus is still open,
// its other columns the bonuses that the minions in the supply could give.
internal sealed partial class AIPlayerBonuses
{
    readonly int[] bonusMinions = new int[HOW_MAY_ROWS * BONUS_MINION_ARRAY_SIZE];
    /// <summary>
    /// Holds the plan in order of play. OrdinaryMinionWorker marks a send whose kind is open, and a
    /// tail of NoType counts as not yet planned.
    /// </summary>
    readonly AIWorkerType[] sendWorkersTypes;
    readonly AISellBuyWorkersInfo sellBuyWorkerInfo;
    int currentRowMinions, missinfInfFromMinionsAtCurrentRow;
    bool addNewMinionAndNotSendAnyMinionAfterTaht;

    /// <summary>
    /// An upper bound for one column alone, because columns share the counter: with 2 open sends, 1
    /// butler and 2 golems, gold gives 1 and any good 2, yet only 2 bonuses can be used in all.
    /// </summary>
    public int howManyAtMinionsColumn(int columnInd)
    {
        var sum = 0;
        for (var set = 0; set <= currentRowMinions; set++) sum += Math.Min(minionCell(set, Counter), minionCell(set, columnInd));
        return sum;
    }

    public void WorkerSend(AIWorkerType type, int deepLevel)
    {
        sendWorkersTypes[positionOf(deepLevel)] = type;
        if (type == OrdinaryMinionWorker)
        {
            // Bought minions join the set only at the next minion send, since a purchase with no
            // later send brings no bonus.
            if (addNewMinionAndNotSendAnyMinionAfterTaht) countBoughtMinions();
            minionCell(currentRowMinions, Counter)++;
        }
        else if (type == ReturnAll)
        {
            currentRowMinions++;
            initMinionSet(owner.workers.totalAmountOfWorkers);
        }
        if (type is OrdinaryMinionWorker or ReturnAll) addNewMinionAndNotSendAnyMinionAfterTaht = false;
    }

    public void AddMinion(AIWorkerType type, int deepLevel)
    {
        if (type == MinionCard) return;
        addNewMinionAndNotSendAnyMinionAfterTaht = true;
        sellBuyWorkerInfo.AddWorkerInfo_Buy(type, positionOf(deepLevel));
    }

    public void RemoveMinion(AIWorkerType type)
    {
        if (type != MinionCard && hasOpenBonus(currentRowMinions, type.ToBonusColumnIndex()))
            useBonus(currentRowMinions, type.ToBonusColumnIndex());
    }

    /// <summary>Decides that sent minions were of the kind that feeds this column; returns what is still unpaid.</summary>
    public int PayFromMinionAtColumn(int howMany, int columnInd, AIVertex? vertex)
    {
        for (var set = 0; set <= currentRowMinions; set++)
        {
            // Each pass commits one minion and tests both cells again. Owing 3, with 2 open sends
            // and 1 fitting minion in set 0, then 1 open send and 4 fitting in set 1, it pays 1
            // from each and returns 1.
            for (; howMany > 0 && hasOpenBonus(set, columnInd); howMany--)
            {
                assignMinionWasUsed(set, columnInd, vertex);
                useBonus(set, columnInd);
            }
        }
        return howMany;
    }

    /// <summary>Settles which minion the first move of a finished plan sends.</summary>
    public void AssignOrdinarygMinion(AIMove move, PlayersWorkersCollection supply)
    {
        if (move.sendWorkerType is AnyBigWorker or MinionCard or AlreadySend) return;
        // A kind that was already fixed wins. An open send first tries personas with more than one
        // minion owned and at most one on board, then the bonus order, skipping kinds the supply
        // has run out of.
        move.sendWorkerType = sendWorkersTypes[0] switch
        {
            >= MinionVP and <= MinionCard and var decided => decided,
            NoType or OrdinaryMinionWorker => owner.PersonasMinions
                .Where(persona => persona is { OnBoard: <= 1, Count: > 1 }).Select(persona => persona.Type.ToAIWorkerType())
                .Concat(owner.Heuristics.GetMinionsBonusIndexesInOrderFromTheBest().Select(EnumsAI.ToAIWorkerType))
                .FirstOrDefault(type => supply.NumberOfAvailableWorkersOfType(type.ToWorkerType()) > 0, MinionRep),
            _ => move.sendWorkerType,
        };
    }

    /// <summary>Turns open minions into the pairs that the player's personas reward, and values those.</summary>
    public int AssignOrdinarygMinion_relatedToPersonesWithMinons()
    {
        var value = 0;
        foreach (var persona in owner.PersonasMinions)
        {
            if (persona.Count <= 1) continue;
            var (kind, onBoard) = (persona.Type.ToAIWorkerType(), persona.OnBoard);
            // Writing by reference keeps a later persona from claiming the same send; the set
            // counters stay unchanged. With 1 on board and sends open, ReturnAll, open, the return
            // closes a pair for 2000 and the last send adds 1000.
            foreach (ref var sent in sendWorkersTypes.AsSpan())
            {
                if (sent == OrdinaryMinionWorker && onBoard < 2) sent = kind;
                if (sent == kind) onBoard++;
                else if (sent == ReturnAll) (value, onBoard) = (value + valueOfPair(persona.Id, onBoard), 0);
            }
            value += onBoard == 1 ? 1000 : valueOfPair(persona.Id, onBoard);
        }
        return value;
    }

    public int CalculateMinionsGoodsHeuristic()
    {
        var value = 0;
        for (var set = 0; set <= currentRowMinions; set++)
        {
            // Each open send counts once, lowest column first: 3 open sends with 1 and 4 minions
            // in the first two columns give 1 and 2.
            for (int column = BONUS_VP_IND, open = minionCell(set, Counter); column <= Influence && open > 0; column++)
            {
                var used = Math.Min(open, minionCell(set, column));
                value += used * owner.Heuristics.GetMinionBonusColumnHeuristic(column);
                open -= used;
            }
        }
        return value;
    }

    int valueOfPair(int personaId, int onBoard)
    {
        if (onBoard <= 1) return 0;
        owner.markPersona(personaId);
        return 2000;
    }

    void initMinionSet(in AIWorkersCollection.WorkerCounts counts)
    {
        var (set, chefs) = (currentRowMinions, counts[WorkerType.ChefMinionWorker.ToIndex()]);
        minionCell(set, Counter) = 0;
        minionCell(set, BONUS_VP_IND) = counts[WorkerType.CatMinionWorker.ToIndex()];
        minionCell(set, Gold) = counts[WorkerType.ButlerMinionWorker.ToIndex()];
        minionCell(set, AnyGood) = counts[WorkerType.GolemMinionWorker.ToIndex()];
        // With 3 chefs and room for 1 token, the column gets 1 and the other 2 wait in
        // missinfInfFromMinionsAtCurrentRow until influence is spent.
        minionCell(set, Influence) = Math.Min(chefs, GetHowManyInfluencesCanAdd());
        minionCell(set, Reputation) = Math.Min(counts[WorkerType.GhostMinionWorker.ToIndex()], GetHowManyInfluencesCanHave(false));
        missinfInfFromMinionsAtCurrentRow = chefs - minionCell(set, Influence);
    }

    void countBoughtMinions()
    {
        foreach (ref var purchase in sellBuyWorkerInfo.Purchases)
        {
            if (!purchase.UsedToCorrectMinionBonus) minionCell(currentRowMinions, purchase.Type.ToBonusColumnIndex())++;
            purchase.UsedToCorrectMinionBonus = true;
        }
    }

    void assignMinionWasUsed(int whichSet, int columnIndex, AIVertex? vertex)
    {
        var sent = sendWorkersTypes.Length;
        while (sent > 0 && sendWorkersTypes[sent - 1] == NoType) sent--;
        int first = 0, last = sent - 1;
        // Narrows the range to one set. For open, ReturnAll, open, open, ReturnAll, open and set
        // 1, first becomes 2 at the first return and last becomes 3 at the second, which also ends
        // the loop.
        for (int position = 0, set = 0; position <= last; position++)
        {
            if (sendWorkersTypes[position] != ReturnAll) continue;
            if (set++ == whichSet) last = position - 1;
            else first = position + 1;
        }

        var kind = EnumsAI.ToAIWorkerType(columnIndex);
        var fromSupply = owner.workers.availableAtStartOrAfterReturnAndNotSelledAmountOfWorkers[kind.ToWorkerType().ToIndex()];
        for (var position = first; position <= last; position++)
            if (sendWorkersTypes[position] == kind) fromSupply--;
        // Once the supply's minions of this kind are used up, only a bought one is left, and it
        // can be sent only after its purchase. With 1 in supply and 2 already named, fromSupply is
        // -1 and the lookup gets 1.
        if (fromSupply <= 0) first = 1 + sellBuyWorkerInfo.WhenMinionWasBought(kind, -fromSupply);
        // Steps the vertex back from the latest send to the one at last, because setsOffAFriend
        // walks both together.
        for (var position = sent - 1; position > last; position--) vertex = vertex?.prevVertex ?? vertex;

        // Must run before the send is named, as it looks for sends that are still open.
        var setsOffFriend = kind is MinionVP or MinionGold && setsOffAFriend(kind, first, last, vertex);
        var place = getBestPlaceToAssignMinion(first, last);
        if (place >= 0) sendWorkersTypes[place] = kind;
        if (setsOffFriend) addAtColumn(1, columnIndex, false);
    }

    bool setsOffAFriend(AIWorkerType kind, int sinceWhenAvailable, int lastPossibleSlot, AIVertex? vertex)
    {
        for (var position = lastPossibleSlot; position >= sinceWhenAvailable; position--, vertex = vertex?.prevVertex)
        {
            if (sendWorkersTypes[position] != OrdinaryMinionWorker) continue;
            if (vertex?.move is not { buildingId: not InvalidId and var buildingId }) return false;
            // Both flags must match, so for MinionGold the building must offer the gold extra and
            // not the VP one.
            var building = owner.BonusAt(buildingId);
            if (building.canGetExtraBonusForVP == (kind == MinionVP) && building.canGetExtraBonusForGold == (kind == MinionGold))
                return true;
        }
        return false;
    }

    int getBestPlaceToAssignMinion(int sinceWhenAvailable, int lastPossibleSlot)
    {
        // The latest open send is taken, so earlier ones stay open for other kinds.
        for (var position = lastPossibleSlot; position >= Math.Max(0, sinceWhenAvailable); position--)
        {
            if (sendWorkersTypes[position] == OrdinaryMinionWorker) return position;
            if (sendWorkersTypes[position] == ReturnAll && sendWorkersTypes[0] != AlreadySend)
                DebugLogger.Log("AI: coś poszło nie tak przy przypisyaniu minionów. "
                    + "Próbuję przypisac więcej konkretnych minionów niż wysłałem konkretnych");
        }
        return InvalidValue;
    }

    bool hasOpenBonus(int set, int column) => minionCell(set, Counter) > 0 && minionCell(set, column) > 0;

    void useBonus(int set, int column)
    {
        minionCell(set, Counter)--;
        minionCell(set, column)--;
    }

    /// <summary>
    /// Depth counts down as the plan grows: with length 6, depth 5 is position 0 and depth 0 is
    /// position 5.
    /// </summary>
    int positionOf(int deepLevel) => sendWorkersTypes.Length - deepLevel - 1;

    ref int minionCell(int set, int column) => ref bonusMinions[set * BONUS_MINION_ARRAY_SIZE + column];
}
