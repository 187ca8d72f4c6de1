/*
 * Applies one move of a plan to the model and reports whether the rules and the player's means
 * allow it. performePlacement sends the worker, moves the progress track if no influence is left,
 * enters the slot, pays the building's cost and only then takes its bonus and any peril. The
 * helpers change the shared Player and Game directly and add to the two heuristic sums. They rely
 * on the level having been saved beforehand, since a failed move leaves its changes in place for
 * the undo.
 */
using static Orvane.AI.AIHeuristicHelper;
using static Orvane.AI.ExtraBonusType;

namespace Orvane.AI;

// Applying a placement. Every step runs even after one has failed, so that the undo always has the same work to do.
internal sealed partial class AIPosition
{
    /// <summary>The move being applied.</summary>
    readonly record struct Step(AIVertex Vertex, AIMove Move, AIMoveOptionInfo Choices, int DeepLevel);

    bool performeMove(AIVertex vertex, Level level, int deepLevel)
    {
        var before = Game.IsStalled ? towardsTheEnd() : 0;
        var isPossible = performePlacement(vertex, level, deepLevel);

        // A plan is made again after each placement, and only its first move is played: in a stalled game the influence that a plan
        // spends at a later move would be put off again at every turn, so spending it sooner counts for more.
        if (Game.IsStalled) Player.heuristicAdditions_VP += StalledGameWeight(Game) / 4 * deepLevel * (towardsTheEnd() - before);
        return isPossible;
    }

    /// <summary>
    /// Rises by one for each influence spent. With a stalled weight of 40, one influence spent at
    /// level 2 adds 40 / 4 * 2 * 1 = 20, and at level 0 it adds nothing.
    /// </summary>
    int towardsTheEnd() => Game.ProgressTrack.Moved - Ledger.GetHowManyInfluencesCanHave(false);

    bool performePlacement(AIVertex vertex, Level level, int deepLevel)
    {
        var step = new Step(vertex, vertex.Move, level.Choices, deepLevel);
        var kind = step.Move.sendWorkerType;
        Ledger.WorkerSend(kind, deepLevel);
        // Tested before the building is paid or used, so influence gained by this same move cannot
        // hold the track back. A return of all workers passes through here too.
        if (Ledger.GetHowManyInfluencesCanHave(false) == 0) performe_progress(step);
        if (step.Move.IsReturnAll) return performe_returnAll(vertex);

        var slot = slotOf(step.Move);
        var canEnter = enter(slot, step);
        // The building is recorded in the level before its effects run, because the undo reads its
        // extra cost and extra bonus from there.
        var building = level.Building = Player.BonusAt(slot.BuildingID);
        canEnter &= building.isAvailableforMe && (building.isAvailableforMyRegularWorkers || !kind.isBaseWorker());
        // The single & makes the extra cost run even when the plain cost could not be paid.
        var isPaid = Ledger.addResource(building.cost, vertex) & performeExtraBonus(building.extraCost, step);
        // The state is judged before the bonus is added, so a building cannot pay for itself. The
        // waiver is tried only when the slot could be entered and the normal payment failed.
        var isPossible = canEnter && ((isPaid && Player.isStatePossible()) || waiveCost(building, level, step));

        Ledger.addResource(building.bonus, vertex);
        isPossible &= performeExtraBonus(building.extraBonus, step) & performe_TakePeril(slot, step);
        Player.heuristicAdditions_VP += building.heuristicAdditions_VP;
        Player.heuristicAdditions_other += building.heuristicAdditions_other;
        foreach (var persona in building.personasToMark) Player.markPersona(persona);
        // Influence is checked again because the bonus and the peril come after the payment check.
        return isPossible && Ledger.GetHowManyInfluencesCanHave(false) >= 0;
    }

    bool performe_returnAll(AIVertex vertex)
    {
        // The slots are cleared first, while the list of places still tells where the workers
        // stand.
        foreach (var place in Player.workers.moreInfoWorkers.Places) Game.GetSlot(place.Area, place.Slot).ClearWorker(Player.playerId);
        Player.addPointsForPersona225beforeReturnAll(vertex);
        Player.workers.returnAll();
        return Player.regularWorkersCanMeet = true;
    }

    bool enter(AIBuildingSlot slot, in Step step)
    {
        var (kind, isPossible) = (step.Move.sendWorkerType, true);
        // Counted before this worker is sent, so it is included: with three available, the weight
        // is added three times.
        if (kind.isMinionWorker()) Player.heuristicAdditions_VP += HEUR_TIMING_MINION * Player.workers.GetAvailableCount();
        if (kind == AIWorkerType.MinionCard) performe_takeCard(CARD_ANY_GET_IND, step, onBuilding: false);
        if (slot.Minion.IsPresent)
        {
            var setsOffMinion = kind != AIWorkerType.AlreadySend && step.Move.whichAreaIndex != Player.playerId
                && !(isSoon(step) && Player.UsePersona(PERSONA_301));
            if (minionsWaitOnBoard) isPossible = takeMinionFormBoard(slot, step);
            else if (setsOffMinion) Player.heuristicAdditions_VP += weights.GetTrigerOtherMinionHeuristic(slot.Minion.Type);
        }
        // The extra point is given only while the player's points are below the highest among the
        // other players.
        if (kind.isMinionWorker() && Ledger.howManyAtColumn(BONUS_VP_IND) < maxVPOtherPlayer && Player.UsePersona(PERSONA_302))
            Ledger.addResource(BONUS_VP_IND, 1, step.Vertex);
        return isPossible && (kind == AIWorkerType.AlreadySend || putWorkerOnBoardAndBumpIfNeeded(slot, step));
    }

    // What the others leave on the board can only be relied on for the first two moves.
    bool isSoon(in Step step) => is1stMove(step.DeepLevel) || is2ndMove(step.DeepLevel);

    bool putWorkerOnBoardAndBumpIfNeeded(AIBuildingSlot slot, in Step step)
    {
        var (move, isPossible) = (step.Move, true);
        // Only a base worker meets whoever stands in the slot. An opponent's worker merely changes
        // the score and only in the first two moves, while the player's own worker goes back to
        // the supply if such a meeting is still allowed.
        if (move.sendWorkerType.isBaseWorker() && slot.Worker.IsPresent)
        {
            if (slot.Worker.OwnerPlayerID != Player.playerId)
            {
                if (isSoon(step) && !Player.UsePersona(PERSONA_231)) bumpOpponent(step.Vertex);
            }
            else if (isPossible = Player.regularWorkersCanMeet)
            {
                // The old worker's type must be read before LeaveWorker puts the new one in the
                // slot.
                Player.workers.returnWorker(move.whichAreaIndex, move.whichSlotIndex, slot.Worker.Type);
                // Under SmallCantBump this is the last such meeting until performe_returnAll sets
                // the flag again.
                Player.regularWorkersCanMeet = rulesData0.BumpingMode != RuleVariantBumpingModeType.SmallCantBump;
            }
        }
        slot.LeaveWorker(move.sendWorkerType, Player.playerId);
        Player.workers.sendWorker(move.sendWorkerType, move.whichAreaIndex, move.whichSlotIndex);
        return isPossible;
    }

    void bumpOpponent(AIVertex vertex)
    {
        Player.heuristicAdditions_VP += GetBumpOtherHeuristic(aiLevel) + (Player.UsePersona(PERSONA_257) ? 500 : 0);
        if (Player.cards.HasPersonaCard(PERSONA_329) && Ledger.GetHowManyInfluencesCanAdd() >= 1)
            Ledger.addResource(BONUS_INFTOKEN_IND, 1, vertex);
    }

    bool takeMinionFormBoard(AIBuildingSlot slot, in Step step)
    {
        Player.workers.AddMinion(slot.Minion.Type);
        slot.Minion = AIWorker.None;
        Player.heuristicAdditions_VP += step.DeepLevel * HEUR_TIMING_TAKE_MINION_FROM_BOARD;
        // The minion costs one influence, and the move is impossible if that cannot be paid.
        return Ledger.addResource(BONUS_INFTOKEN_IND, -1, step.Vertex);
    }

    /// <summary>Lets a scroll stand in for a cost in the player's own charter, where that is all that is missing.</summary>
    bool waiveCost(AIBuildingBonus building, Level level, in Step step)
    {
        var (cards, cost) = (Player.cards, building.extraCost);
        // Claiming an objective is never waived. Further down, a crate to open, a building with a
        // slot to put it in, or an influence for the income building must still be at hand, since
        // a scroll replaces the cost but not what the effect works on.
        if (step.Move.whichAreaIndex != Player.playerId || cost.HasSpecificElementOfType(ClaimObjectiveExtraBonus)) return false;
        var (scroll, isIncome) = (cards.HasAnyScroll(), building.extraBonus.HasSpecificElementOfType(PutTokenAtIncomeBuildingExtraBonus));
        if ((scroll == InvalidId && !shouldBuildingCostBeIgnored)
            || (cost.HasSpecificElementOfType(OpenCrateExtraBonus) && cards.getBestCrateToOpen(theEndIsComming) == InvalidId)
            || (cost.HasSpecificElementOfType(BuildForFreeExtraBonus)
                && (cards.GetNumberOfCardsOfType(CARD_UNCONSTRACTEDBUILDING_IND) == 0
                || MyCharter.GetBestSlotIndexToBuild(chest, rulesData0) == InvalidValue))
            || (isIncome && Ledger.GetHowManyInfluencesCanHave(true) < 1))
            return false;

        // Goes back to the saved player state first, so that the failed payment is not charged on
        // top of the scroll.
        Player.CopySomeOfElements(level.Player);
        if (!shouldBuildingCostBeIgnored) discard(scroll, step);
        if (isIncome) Ledger.addResource(BONUS_INFTOKEN_IND, -1, step.Vertex);
        return true;
    }

    bool performe_TakePeril(AIBuildingSlot slot, in Step step)
    {
        var peril = slot.PerilToken;
        if (peril == ResourceType.NoType) return true;
        if (peril == ResourceType.FuelPeril && !canTakeBlackPeril) return false;
        // A later move removes the token without gaining the peril, though the refusal of a fuel
        // peril above holds at every depth.
        if (isSoon(step)) Ledger.addResource(peril, 1, step.Vertex);
        if (is2ndMove(step.DeepLevel)) Player.heuristicAdditions_other -= 30;
        if (is1stMove(step.DeepLevel) && Player.UsePersona(peril.ToRelatedPersonaId()))
        {
            Ledger.addResource(BONUS_VP_IND, 1, step.Vertex);
            Player.workers.returnWorker(step.Move.whichAreaIndex, step.Move.whichSlotIndex, slot.Worker.Type);
        }
        // Cleared so that a later move of the same plan finds no peril here; the undo puts it back
        // from the saved slot.
        slot.PerilToken = ResourceType.NoType;
        return true;
    }

    void performe_progress(in Step step)
    {
        var track = Game.ProgressTrack;
        // At the end of the track the position stays where it is.
        if (track.GetHowmanySlotsLeft() > 0)
        {
            track.CurrentPos++;
            if (Player.HasAssistantCard209) Ledger.addResource(BONUS_VP_IND, 1, step.Vertex);
        }
        if (!is1stMove(step.DeepLevel)) return;
        // Read after the step forward, so shift 0 looks at the place now reached and shift 1 at
        // the one after it, which only adds to the score.
        if (track.GetBonusForAfterShift(0) == Kind.GetReputation) Ledger.addResource(BONUS_INFTOKEN_OR_REPUTATION_IND, 1, step.Vertex);
        if (track.GetBonusForAfterShift(1) == Kind.GetReputation) Player.heuristicAdditions_other += weights.HEUR_MOVE_PROGRESS_BEFORE_REP;
        if (track.GetBonusForAfterShift(0) == Kind.TriggerGlobalIncome && Player.UsePersona(PERSONA_306))
            Ledger.addResource(BONUS_VP_IND, 3, step.Vertex);
    }
}
