/*
 * Applies the special effects of a building to the planning state: cards, crates, constructions,
 * personas, tokens and minions. performeExtraBonus runs the listed effects first, then card gains
 * and losses, then the minion part, and the handlers return false when their effect cannot be
 * carried out. Many of them also add to the player's heuristic sums, often with a term that grows
 * with step.DeepLevel. What was picked is written to step.Choices, from which undoing the move and
 * converting it into rules moves read it back, so a handler that changes state by choice must
 * record that choice.
 */
using static Orvane.AI.AIHeuristicHelper;
using static Orvane.AI.ExtraBonusType;

namespace Orvane.AI;

// The special effects of buildings.
internal sealed partial class AIPosition
{
    /// <summary>
    /// A roll is scored as this constant instead of being drawn, so equal plans get equal values.
    /// </summary>
    const int PointsOfAGamblersRoll = HEUR_VP / 6;

    bool performeExtraBonus(AIExtraBuildingBonus extra, in Step step)
    {
        var isPossible = true;
        // The &= operator does not short-circuit, so the remaining effects are still applied after
        // one has failed.
        foreach (var effect in extra.SpecificElements) isPossible &= performe(effect, step);
        foreach (var (type, quantity) in extra.Cards.Elements)
        {
            for (var i = 0; i < quantity; i++) performe_takeCard(type, step, onBuilding: true);
            // A negative quantity means cards to give up: -2 runs this loop for i = 0 and -1,
            // while the loop above does not run at all. It stops at the first discard that fails.
            for (var i = 0; i > quantity && isPossible; i--) isPossible = discard(Player.cards.getTheWorstCardForSpecificType(type), step);
        }
        return extra.minion switch
        {
            AIWorkerType.NoType => isPossible,
            AIWorkerType.OrdinaryMinionWorker => performe_payAnyMinion(step) && isPossible,
            var kind => performe_getMinion(kind, step),
        };
    }

    bool performe(ExtraBonusType effect, in Step step)
    {
        // Effects that return directly can fail; those that break, and any effect not listed,
        // count as possible.
        switch (effect)
        {
            case ClaimObjectiveExtraBonus: return performe_claimObjective(step);
            case BuildForFreeExtraBonus: return performe_buildBuilding(isFree: true, step);
            case BuildForResourcesExtraBonus: return performe_buildBuilding(isFree: false, step);
            case OpenCrateExtraBonus: return performe_openCrate(step);
            case QuotaExtraBonus: return performe_quota(step);
            case PutTokenAtIncomeBuildingExtraBonus: return performe_incomeBuilding(slotOf(step.Move));
            case GetPersonaExtraBonus: return performe_getPersona(step);
            case PayInfWhenEnterOtherPlayerCharter: return performe_payInfWhenEnterOtherPlayerCharter(step);
            case ProgressExtraBonus: performe_progress(step); break;
            case GetTopAdvancementCardExtraBonus: Player.cards.AddAdvancementCard(UnknownCardId); break;
            case RollGamblerDice: Player.heuristicAdditions_VP += PointsOfAGamblersRoll; break;
            case PayInfStupid: Player.stupidInfPaid++; break;
            case RefreshAdvancementMatExtraBonus:
                Game.AdvancementMat.RefreshMat();
                Player.heuristicAdditions_other += HEUR_UNKNOWN_CARD_AFTER_REFRESH_ADDITION;
                break;
            case GetPrivateObjectiveCardExtraBonus:
                // The new card is valued before the count goes up, so the estimate sees the player
                // as they were without it.
                Player.heuristicAdditions_other += CalculateHeuristicOfNewObjectiveCard(Game, Player);
                Player.Objectives.unknownObjectivesToScore++;
                break;
        }
        return true;
    }

    void performe_takeCard(int kind, in Step step, bool onBuilding)
    {
        var mat = Game.AdvancementMat;
        // The first move, or any move in game index 1, counts on the best card; otherwise only the
        // second best is assumed to be still there.
        var index =
            selectBestCardToTake_indexOnMat(kind, mat.cardsOnMat, is1stMove(step.DeepLevel) || campaign.CurrentGameIndex == 1, onBuilding);
        // Finding no known card is not a failure: nothing is taken and the move stays possible.
        // The id is read here because the next steps take the card off the mat.
        if (index >= 0 && mat.cardsOnMat[index] is not InvalidId and var id)
        {
            Player.cards.AddAdvancementCard(id);
            mat.TakeAdvancementCard(index);
            step.Choices.TakenCards.Add(id);
            if (onBuilding) AddExtraHauristicFromPersonaRelatedToCardType(chest.CategoryOf(id), step.Vertex, Player);
            Player.heuristicAdditions_other += step.DeepLevel * weights.HEUR_TIMING_SMALL;
        }
        // UsePersona is reached only for a pick of any kind, since && stops before it otherwise.
        if (kind == CARD_ANY_GET_IND && Player.UsePersona(PERSONA_307)) Player.heuristicAdditions_other += HEUR_PERSONA_307_ADDITION;
    }

    bool discard(int cardId, in Step step)
    {
        // An invalid id means that the caller found no card to give up, which makes the move
        // impossible.
        if (cardId == InvalidId) return false;
        Player.cards.RemoveAdvancementCard(cardId);
        step.Choices.DiscardedCards.Add(cardId);
        return true;
    }

    bool performe_claimObjective(in Step step)
    {
        // The score is added before it is known whether an objective can be claimed. That does no
        // harm to the ranking, because a false result makes the search reject the move.
        Player.heuristicAdditions_VP += weights.HEUR_CLAIM_OBJECTIVE + step.DeepLevel * weights.HEUR_TIMING_SMALL;
        var id = step.Choices.ClaimedObjective = Player.getBestObjectivePlayerCanClaim(Game);
        Player.Objectives.ClaimObjective(id);
        if (id == AIObjectives.Reputation) Ledger.ScoreObjective218();
        else if (id == AIObjectives.FewTokens) Ledger.ScoreObjective221();
        else if (id == AIObjectives.Gold) Ledger.ScoreObjective215(step.Vertex);
        return id != InvalidId;
    }

    bool performe_openCrate(in Step step)
    {
        var crate = Player.cards.getBestCrateToOpen(theEndIsComming);
        // The discard also serves as the check that a crate was found, so the table lookup below
        // is reached only with a valid card id.
        if (!discard(crate, step)) return false;
        Player.heuristicAdditions_VP += weights.HEUR_OPENED_CRATE + step.DeepLevel * weights.HEUR_TIMING_CRATE
            + HEUR_CRATE_TECHTREE_MULTIPLICATOR * weights.CratesTechTreeHeuristic[crate];
        return Player.openedCrateOrBuildBuilding = true;
    }

    bool performe_buildBuilding(bool isFree, in Step step)
    {
        Player.heuristicAdditions_VP += weights.HEUR_BUILD_BUILDING + step.DeepLevel * weights.HEUR_TIMING_BUILD;
        // A free building is the best one in hand whatever its cost; otherwise the choice is
        // limited to what the player can build with the bonuses at this step.
        var cardId = isFree
            ? Player.cards.getTheBestCardForSpecificType(CARD_UNCONSTRACTEDBUILDING_IND)
            : Player.getBestBuildingIdPlayerCanBuild(tmp_baseBonus, step.Vertex);
        if (chest.GetCardWithId(cardId) is not BuildingAdvancementCard card
            || MyCharter.GetBestSlotIndexToBuild(chest, rulesData0) is not (>= 0 and var index))
            return false;

        // Set before the hand is valued, because valueOfCards reads this flag; both valuations
        // below must use the same setting to be comparable.
        Player.openedCrateOrBuildBuilding = true;
        // A failed payment does not stop the construction here. The steps are completed and
        // recorded, and the result is returned at the end.
        var isPaid = isFree || Ledger.addResource(Player.Buildings.BuildCosts(cardId), step.Vertex);
        var (slot, crate, handBefore) = (MyCharter.Slots[index], CrateOf(card, chest), valueOfCards());
        discard(cardId, step);
        if (crate != InvalidId) Player.cards.AddAdvancementCard(crate);

        // Losing the card from the hand must not count against building it.
        Player.heuristicAdditions_VP += Math.Max(0, handBefore - valueOfCards()) + Math.Max(0, weights.GetBuildingUsabilityFactor(cardId))
            + (pointsOf(card.BuildingId) - pointsOf(slot.BuildingID)) * HEUR_BUILDINGS_VP;
        // Must be recorded before the slot is overwritten, or the previous building and peril
        // token would be lost to the undo. For the score above, a hand falling from 500 to 420
        // gives 80 back, and a hand that gains value adds nothing.
        step.Choices.Construction = (index, slot.BuildingID, slot.PerilToken, crate);
        (slot.BuildingID, slot.PerilToken) = (card.BuildingId, ResourceType.NoType);
        return isPaid;
    }

    /// <summary>
    /// Created on first use and then reused by later calls on this position.
    /// </summary>
    AIPlayerBonuses tmp_baseBonus => field ??= new(playerInfo, campaign.CurrentGame, howDeepSearch, Player);

    int pointsOf(int buildingId) => chest.GetBuildingWithId(buildingId)?.Points ?? 0;

    bool performe_incomeBuilding(AIBuildingSlot slot)
    {
        // A slot takes one token of the player, so a second attempt makes the move impossible.
        if (slot.MyInfToken) return false;
        slot.MyInfToken = true;
        Player.heuristicAdditions_other += weights.CalculateHeuristicAdditionForIncomeBuilding(slot.BuildingID, Game, Player);
        return true;
    }

    bool performe_getPersona(in Step step)
    {
        var id = step.Choices.TakenPersona = selectBestUnusedPersonaInBox();
        // Removal fails when the box held no unused persona, as the invalid id is not in the list,
        // and so doubles as the check.
        if (!Player.cards.CardsPersonasAtBoxIDs.Remove(id)) return false;
        Player.cards.CardsPersonasIDs.Add(id);
        Player.heuristicAdditions_other += getPersonaHeuristic(id, howDeepSearch, step.DeepLevel, Game, campaign, aiLevel);
        return true;
    }

    bool performe_payInfWhenEnterOtherPlayerCharter(in Step step)
    {
        // The comparison uses the count before the increment: entering at 0 raises it to 1 and
        // pays one influence, while entering at 1 raises it to 2 and is free.
        if (Game.Areas[step.Move.whichAreaIndex].HasInfluenceTokens++ > 0) return true;
        var isPaid = Ledger.addResource(BONUS_INFTOKEN_IND, -1, step.Vertex);
        Ledger.maxInfluenceCount--;
        return isPaid;
    }

    bool performe_payAnyMinion(in Step step)
    {
        var minion = step.Choices.PaidMinion = giveUpMinion();
        if (minion != WorkerType.Invalid) Game.AvailableMinions[minion.ToIndex()]++;
        return minion != WorkerType.Invalid;
    }

    WorkerType giveUpMinion()
    {
        var minion = Player.GetIndexOfMinionToPay(theEndIsComming, punishmentForRepeat);
        if (minion == WorkerType.Invalid) return minion;
        Player.workers.RemoveMinion(minion.ToAIWorkerType());
        Ledger.RemoveMinion(minion.ToAIWorkerType());
        // RemoveMinion leaves the opening supply alone, so it is lowered here to keep a minion
        // that was paid away from being counted in it.
        Player.workers.availableAtStartOrAfterReturnAndNotSelledAmountOfWorkers[minion.ToIndex()]--;
        // Owned is read after the removal, so 1 or 0 left means that a pair needed for a persona
        // is no longer there.
        if (Player.NeedsForPersona(minion) && Player.workers.Owned(minion) <= 1)
            Player.heuristicAdditions_other += HEUR_SELL_MINION_RELATED_TO_PERSONA;
        return minion;
    }

    bool performe_getMinion(AIWorkerType kind, in Step step)
    {
        var (minion, workers) = (kind.ToWorkerType(), Player.workers);
        // The supply is checked before anything changes, so a refusal leaves the state as it was.
        if (Game.AvailableMinions[minion.ToIndex()] <= 0) return false;
        Game.AvailableMinions[minion.ToIndex()]--;
        step.Choices.BoughtMinion = minion;
        workers.AddMinion(kind);
        Ledger.AddMinion(kind, step.DeepLevel);
        if (workers.GetTotalMinionsCount() > (IsEarlyCampaign(campaign) ? HEUR_MINIONS_LIMIT_EARY_CAMPAIGN : HEUR_MINIONS_LIMIT_REGULAR))
            Player.heuristicAdditions_VP += HEUR_MINIONS_TOO_MANY;
        // Owned already includes the new minion: the first and second copy earn the extra timing
        // term, a third does not.
        var completesPair = Player.NeedsForPersona(minion) && workers.Owned(minion) <= 2;
        Player.heuristicAdditions_other += step.DeepLevel * (HEUR_TIMING_ANY_MINION
            + (completesPair ? HEUR_TIMING_BUY_MINION_RELATED_TO_PERSONA : 0));
        return true;
    }
}
