/*
 * Ranks cards, objectives and personas by what they would be worth to the planning player, and
 * returns the pick as an id or index, or an invalid marker when nothing fits. Cards are judged by
 * the whole hand: the card is put in or taken out, the hand and objectives are scored, and the
 * hand is restored. Personas are judged by their own heuristic, adjusted by whether they have been
 * used and whether the minions they relate to are within reach. The selectors therefore leave the
 * position as they found it, though card scoring changes the hand for a moment.
 */
namespace Orvane.AI;

// The choice rules shared by the search and by single answers. Ties go to the higher card id.
internal sealed partial class AIPosition
{
    const int LowestScore = -(1 << 30), TakeBackBonus = 100000;

    /// <summary>The best card, or the second best, which is what a later move can count on. -1 for none.</summary>
    public int selectBestCardToTake_indexOnMat(int kind, ReadOnlySpan<int> cards, bool takeFirst, bool onBuilding,
        List<int>? discardedCards = null)
    {
        (int Score, int Id, int Index) best = (LowestScore, int.MinValue, InvalidValue), second = best;
        // With scores 50 (id 3), 70 (id 8) and 70 (id 5), the best is id 8 and the second id 5.
        // With a single candidate the second keeps its start value, so the answer is InvalidValue.
        for (var i = 0; i < cards.Length; i++)
        {
            var (id, category) = (cards[i], chest.CategoryOf(cards[i]));
            // An unknown card passes every kind filter, since its category cannot be known, and
            // gets a fixed score below instead of a trial in the hand.
            if (id != InvalidId && kind != CARD_ANY_GET_IND && kind != category) continue;
            var score = id == InvalidId ? AIHeuristicHelper.HEUR_UNKNOWN_CARD
                : valueOfHandWith(id) + (onBuilding ? weights.ExtraHauristicFromPersonaRelatedToCardType(category, Player, chest) : 0)
                    + (discardedCards?.Contains(id) == true ? TakeBackBonus : 0);
            if (score > best.Score || (score == best.Score && id > best.Id)) (second, best) = (best, (score, id, i));
            else if (score > second.Score || (score == second.Score && id > second.Id)) second = (score, id, i);
        }
        return (takeFirst ? best : second).Index;
    }

    /// <summary>The best of these cards to take now; -1 for none.</summary>
    public int selectBestCardToTake(int[] cards, int kind = CARD_ANY_GET_IND, List<int>? discardedCards = null) =>
        selectBestCardToTake_indexOnMat(kind, cards, takeFirst: true, onBuilding: false, discardedCards) is >= 0 and var index
            ? cards[index]
            : InvalidId;

    /// <summary>The best card that a pick from the mat allows, revealed ones included where they are the player's; -1 for none.</summary>
    public int selectCardNow(SelectAnyCardEAR pick, List<int>? discardedCards = null)
    {
        // A pick that names exactly one card type searches for that type; with none or several,
        // the index of the default type is used.
        var kind = pick.CardTypes is [var only] ? only.ToAdvancementCardType() : default;
        return selectBestCardToTake(
            [.. campaign.CurrentGame.AdvancementCardsOnOfferTo(playerInfo.CampaignPlayerInfoID)], kind.ToAICardIndex(), discardedCards);
    }

    /// <summary>The held card without which the hand scores lowest; -1 for an empty hand.</summary>
    public int selectWorstCardToTake() => Player.cards.CardsAdvancementsIDsByType.Skip(1).SelectMany(ids => ids).ToList()
        .OrderBy(valueOfHandWithout).ThenByDescending(id => id).FirstOrDefault(InvalidId);

    /// <summary>
    /// FewTokens is rated at a fixed 99 instead of by its progress. Equal ratings go to the higher
    /// id.
    /// </summary>
    public int selectBestObjectiveToTake() => campaign.CurrentGame.ObjectivesMat.RevealedCards
        .OrderByDescending(id => (id == AIObjectives.FewTokens ? 99 : AIObjectives.ProgressOfFullfillment(id, Player, Game), id))
        .FirstOrDefault(InvalidId);

    /// <summary>
    /// False sorts before true, so unused personas come first, then the lowest value, then the
    /// higher id.
    /// </summary>
    public int selectWorstPersonaToTake_id(IEnumerable<int> ids) =>
        ids.OrderBy(id => (chest.IsUtilized(id), valueOfPersona(id), -id)).FirstOrDefault(InvalidId);

    /// <summary>A favourite if one is on offer, else the most valued, with unused personas before used ones.</summary>
    public int selectBestPersonaToTake_id(IEnumerable<int> ids)
    {
        // The order of preferred is its ranking: the first entry that is also a candidate wins,
        // whatever the persona heuristic says. Candidates are copied, so the removals below do not
        // reach the caller's collection.
        List<int> candidates = [.. ids], preferred = [PERSONA_313, PERSONA_302, PERSONA_229];
        if (weights.HEUR_CAN_SPEND_GOLD) preferred.Add(PERSONA_279);
        if (weights.HEUR_CAN_SPEND_RES_EFECTIVELLY) preferred.Add(PERSONA_298);
        foreach (var (id, minion, buildings) in PersonasRelatedToMinions)
        {
            if (minion != WorkerType.GhostMinionWorker && canGetTwoOf(minion, buildings)) continue;
            // The last candidate is kept even if its minions are out of reach, so a non-empty
            // offer still yields a persona. It only loses its place among the favourites.
            if (candidates.Count >= 2) candidates.Remove(id);
            preferred.Remove(id);
        }
        return preferred.Where(candidates.Contains).Concat(candidates.OrderBy(id => (chest.IsUtilized(id), -valueOfPersona(id), id)))
            .FirstOrDefault(InvalidId);
    }

    int selectBestUnusedPersonaInBox()
    {
        var best = InvalidId;
        // The check for InvalidId must come before the comparison, which would otherwise value a
        // persona that does not exist. Equal values go to the lower id.
        foreach (var id in Player.cards.CardsPersonasAtBoxIDs)
            if (!chest.IsUtilized(id) && (best == InvalidId || (valueOfPersona(id), -id).CompareTo((valueOfPersona(best), -best)) > 0))
                best = id;
        return best;
    }

    bool canGetTwoOf(WorkerType minion, int[] buildings)
    {
        var (glory, row) = (playerInfo.CampaignPlayer.PlayerGloryInfo, GloryType.Minion.ToIndex());
        var owned = playerInfo.Workers.TotalAmountOfWrokersOfType(minion)
            + playerInfo.CampaignPlayer.Workers.TotalAmountOfWrokersOfType(minion);
        // Two count as reachable if they are already owned, if a listed building is on the board,
        // or if one is owned, the supply has another and the minion glory row is full.
        return owned > 1 || Game.IsAnyOfTheBuildingsOnTheBoard(buildings, false, campaign)
            || (owned == 1 && Game.AvailableMinions[minion.ToIndex()] > 0 && glory.Stars[row] == glory.GetMaxRowCapacity(row));
    }

    int valueOfPersona(int id) => AIHeuristicHelper.getPurePersonaHeuristic(id, campaign, aiLevel);

    int valueOfCards() => Player.cards.CalculateCardsHeuristic(theEndIsComming, punishmentForRepeat, Player.openedCrateOrBuildBuilding);

    /// <summary>
    /// Objectives are scored along with the cards, because a card may also advance one. The card
    /// must come out again before returning, or later trials would be scored against a larger hand.
    /// </summary>
    int valueOfHandWith(int id)
    {
        Player.cards.AddAdvancementCard(id);
        var value = valueOfCards() + weights.CalculateAllObjectivesHeuristic(Player, Game);
        Player.cards.RemoveAdvancementCard(id);
        return value;
    }

    int valueOfHandWithout(int id)
    {
        Player.cards.RemoveAdvancementCard(id);
        var value = valueOfCards() + weights.CalculateAllObjectivesHeuristic(Player, Game);
        Player.cards.AddAdvancementCard(id);
        return value;
    }
}
