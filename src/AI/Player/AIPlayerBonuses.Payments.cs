/*
 * Applies gains and costs to the ledger's regular rows, its perils and the influence limit. The
 * overloads of addResource end in one switch on the column, where a positive quantity gains and a
 * negative one pays. A payment in gold or goods takes what the rows hold first and turns to open
 * minions through PayFromMinionAtColumn only for the rest. During postprocessing the same calls
 * also record which goods were taken or discarded.
 */
namespace Orvane.AI;

// A payment that cannot be met answers false and leaves its shortfall in the ledger; the caller takes the move back.
internal sealed partial class AIPlayerBonuses
{
    public bool addResource(ResourceType type, int count, AIVertex? vertex) =>
        AIAlgorythmerHelper.GetResourceIndexAtArray(type) is >= 0 and var column && addResource(column, count, vertex);

    public bool addResource(AIBaseBonusesList listOfBonuses, AIVertex? vertex)
    {
        var isPaid = true;
        // The loop does not stop at a failure, so later entries are applied too and the whole list
        // has to be taken back.
        foreach (var (column, quantity) in listOfBonuses.Elements) isPaid &= addResource(column, quantity, vertex);
        return isPaid;
    }

    /// <summary>
    /// Influence gains are cut at the limit: with room for 1, a gain of 3 adds 1. The permanent
    /// loss uses &amp; so that the limit falls even if the tokens cannot be paid.
    /// </summary>
    public bool addResource(int columnInd, int quantity, AIVertex? vertex) => columnInd switch
    {
        BONUS_VP_IND => addAtColumn(quantity, columnInd, false),
        Gold => quantity > 0 ? addAtColumn(quantity, Gold, false) : payGold(-quantity, vertex),
        AnyGood => quantity > 0 ? addAtColumn(quantity, AnyGood, true) : payAnyGood(-quantity, vertex),
        Influence => quantity > 0
            ? addAtColumn(Math.Min(quantity, GetHowManyInfluencesCanAdd()), Influence, false)
            : spendInfluence(-quantity, vertex),
        Reputation => placeReputation(quantity),
        >= BONUS_MIN_GOOD_IND and <= BONUS_MAX_GOOD_IND =>
            quantity > 0 ? addAtColumn(quantity, columnInd, true) : payGood(-quantity, columnInd, vertex),
        BONUS_INFTOKEN_LOOSE_FOREVER => payInfluence(-quantity, vertex) & (maxInfluenceCount += quantity) >= 0,
        >= BONUS_MIN_PERIL_IND and <= BONUS_MAX_PERIL_IND => (perils[columnInd - BONUS_MIN_PERIL_IND] += quantity) >= 0,
        _ => EnumsAI.Report("nieznany typ zasobu", true),
    };

    /// <summary>Takes what the rows can give, oldest first, and returns what is still unpaid.</summary>
    public int PayAtColumn(int howMany, int columnInd, bool isGoods)
    {
        for (var row = 0; row <= currentRowRegular && howMany > 0; row++)
        {
            // A good cannot be taken beyond its row's counter, which payments in any good also
            // lower: 3 wood with a counter of 1 yield 1.
            var taken = Math.Min(howMany, isGoods ? Math.Min(cell(row, columnInd), cell(row, Counter)) : cell(row, columnInd));
            // Cells can be negative after a shortfall, and taking from them would raise the debt.
            if (taken <= 0) continue;
            cell(row, columnInd) -= taken;
            if (isGoods) cell(row, Counter) -= taken;
            howMany -= taken;
        }
        return howMany;
    }

    bool addAtColumn(int howMany, int columnInd, bool isGoods)
    {
        if (isGoods) cell(currentRowRegular, Counter) += howMany;
        return (cell(currentRowRegular, columnInd) += howMany) >= 0;
    }

    bool payEvenIfNoResourcesAtColumn(int howMany, int columnInd, bool isGoods)
    {
        cell(currentRowRegular, columnInd) -= howMany;
        if (isGoods) cell(currentRowRegular, Counter) += howMany;
        return howMany == 0;
    }

    bool payGold(int howMany, AIVertex? vertex)
    {
        var missing = PayFromMinionAtColumn(PayAtColumn(howMany, Gold, false), Gold, vertex);
        if (missing == 0 || !hasPersona255) return missing == 0;
        // The persona lets goods stand in for gold one to one: owing 5 with 2 gold and 1 butler
        // bonus leaves 2 goods to pay.
        owner.markPersona(PERSONA_255);
        return payAnyGood(missing, vertex);
    }

    bool payGood(int howMany, int columnInd, AIVertex? vertex)
    {
        if (paidWihAny) openRow();
        var rest = PayAtColumn(howMany, columnInd, true);
        if (rest == 0) return true;
        var missing = drawOpenGoods(rest, vertex);
        // Records what open goods covered: owing 3 with 1 held and 1 open, rest is 2, missing is
        // 1, and 1 is recorded as this type.
        postprocesingInfo?.AddAnyGoodsTaken(rest - missing, columnInd);
        return payEvenIfNoResourcesAtColumn(missing, columnInd, true);
    }

    bool payAnyGood(int howMany, AIVertex? vertex)
    {
        paidWihAny = true;
        // A rest above zero means that no row has a positive counter left, so drawOpenGoods can
        // then get goods only from minions.
        var rest = PayAtColumn(howMany, Counter, false);
        if (rest == 0) return true;
        postprocesingInfo?.AddAnyGoodsDiscarded(rest, defaultResourceType);
        postprocesingInfo?.AddAnyGoodsTaken(rest, defaultResourceType);
        return payEvenIfNoResourcesAtColumn(drawOpenGoods(rest, vertex), AnyGood, true);
    }

    int drawOpenGoods(int howMany, AIVertex? vertex) => PayFromMinionAtColumn(PayAtColumn(howMany, AnyGood, true), AnyGood, vertex);

    void openRow()
    {
        paidWihAny = false;
        // At the last row planning goes on in that row after the error. A new row is cleared
        // because it may hold leftovers from another branch.
        if (currentRowRegular == HOW_MAY_ROWS - 1) DebugLogger.LogError("za dużo wierszy w klasie AIPlayerBonuses");
        else bonusRegular.AsSpan(++currentRowRegular * BONUS_ARRAY_SIZE, BONUS_ARRAY_SIZE).Clear();
    }

    // Spending makes room under the limit for the tokens that the chefs could not bring.
    bool spendInfluence(int howMany, AIVertex? vertex)
    {
        // With 2 tokens held back and 1 spent, 1 moves to the column and 1 stays back.
        var freed = Math.Clamp(missinfInfFromMinionsAtCurrentRow, 0, howMany);
        missinfInfFromMinionsAtCurrentRow -= freed;
        minionCell(currentRowMinions, Influence) += freed;
        return payInfluence(howMany, vertex);
    }

    bool payInfluence(int howMany, AIVertex? vertex)
    {
        var rest = PayAtColumn(howMany, Influence, false);
        if (rest == 0) return true;
        var missing = PayFromMinionAtColumn(PayAtColumn(rest, Reputation, false), Reputation, vertex);
        postprocesingInfo?.MaxPosibleReputation = howManyAtColumn(Reputation);
        return payEvenIfNoResourcesAtColumn(missing, Influence, false);
    }

    bool placeReputation(int steps)
    {
        var wanted = Math.Min(freeSlotsOnReputation, steps);
        // Each step moves a token from hand to track: 3 steps with 2 free slots and 1 token place
        // 1. Placing fewer than asked is no failure, and zero or negative steps place nothing.
        var placed = wanted - PayAtColumn(wanted, Influence, false);
        freeSlotsOnReputation -= placed;
        addAtColumn(placed, Reputation, false);
        if (owner.HasKrasnal) HeuristicAdditions += AIHeuristicHelper.HEUR_KRASNAL_VP * placed;
        postprocesingInfo?.MaxPosibleReputation = howManyAtColumn(Reputation);
        return true;
    }
}
