/*
 * Asks cards and rule elements at a given moment what they add to the game, and puts the answers
 * among the waiting moves. The entry points, after an action and before an expectation, meet in
 * consult, which goes through the player's cards first and the rule elements second. A component
 * that is an action replacement has its answer swapped in for a waiting move; the answer of
 * another component is inserted as extra steps, split by owner. Limited cards are marked as used
 * only once they have given something. The persona methods at the end count a persona's uses and
 * take them back.
 */
namespace Orvane.Logic;

// The hooks that ask cards and rule elements what they add to a move, or put in its place.
public sealed partial class GameModel
{
    /// <summary>
    /// Does not look at the use time itself; the caller has to check HasBonusForUseTime first. A
    /// null answer becomes an empty list, so callers can count and loop without a null test.
    /// </summary>
    private IReadOnlyList<ExpectedActionResult> bonusOf(
        IComponentWithBonus component, int playerId, UseTime useTime, List<BaseResult>? results,
        IComponentWithCost? cost = null, ParameterTable? overrides = null) =>
        component.GetBonus(
            GetDefaultParametersData(component.GetRequiredParametersForBonusKeys(), results, playerId, useTime, cost, null, overrides))
        ?? [];

    /// <summary>The acting player's bonus from a component, if it has one for the use time.</summary>
    private IReadOnlyList<ExpectedActionResult> bonusAt(UseTime useTime, IComponentWithBonus component, List<BaseResult> results) =>
        component.HasBonusForUseTime(useTime)
            ? component.GetBonus(getDefaultParametersData(component.GetRequiredParametersForBonusKeys(), results)) ?? []
            : [];

    /// <summary>After an action: asks the passive cards of the expectation's owner, then the rule elements.</summary>
    private void addBonusForSpecificUseTime(
        UseTime useTime, ExpectedActionResult expected, List<BaseResult> results, IComponentWithCost? cost = null,
        bool addAtSetEnd = false) =>
        consult(useTime, expected.OwnerPlayerID, passiveOnly: true, results, cost, addAtSetEnd);

    /// <summary>Before an expectation is put to its owner.</summary>
    private void addBonusForBeforeUseTime(ExpectedActionResult expected, List<BaseResult> results)
    {
        var useTime = EnumsLogic.GetUseTimeForBeforeExpectedActionResult(expected);
        // Passes passiveOnly as false, so before a step cards that are not passive are asked too,
        // while after an action they are skipped.
        if (useTime != UseTime.NotDefined) consult(useTime, expected.OwnerPlayerID, passiveOnly: false, results, null, addAtSetEnd: false);
    }

    private void consult(
        UseTime useTime, int ownerId, bool passiveOnly, List<BaseResult> results, IComponentWithCost? cost, bool addAtSetEnd)
    {
        // The controller holds no cards, and no rule rewards it.
        if (GetPlayerWithId(ownerId) is not { } player) return;

        foreach (var card in player.GetAllCardsForUseTime(useTime, Chest))
        {
            if (passiveOnly && card.CardPlayability != CardPlayability.Passive) continue;
            // A block on persona use holds back persona cards alone; other cards are asked
            // regardless.
            if (card is not PersonaCard || !IsPersonaUseBlocked(ownerId, useTime)) ask(card, addAtSetEnd);
        }

        foreach (var element in campaignModel.RulesManager.Rules)
        {
            // Rule elements ignore addAtSetEnd, so their steps follow the current move even where
            // card bonuses go to the end of the set.
            if (element.HasBonusForUseTime(useTime)) ask(element, atSetEnd: false);
        }

        void ask(IComponentWithBonus component, bool atSetEnd)
        {
            if (component is IActionReplacement replacement) replaceAction(component, replacement, useTime, results, ownerId);
            else insertBonus(getBonusFromComponentWithBonus(component, ownerId, useTime, results, cost), ownerId, atSetEnd, results);
        }
    }

    /// <summary>Claims a component's bonus: a limited card that gives anything is used up.</summary>
    private IReadOnlyList<ExpectedActionResult> getBonusFromComponentWithBonus(
        IComponentWithBonus component, int ownerId, UseTime useTime, List<BaseResult> results,
        IComponentWithCost? cost = null, ParameterTable? overrides = null)
    {
        var bonus = component.HasBonusForUseTime(useTime) ? bonusOf(component, ownerId, useTime, results, cost, overrides) : [];
        // An empty bonus leaves a limited card unused, so it can still be claimed at a later
        // moment.
        if (bonus.Count > 0 && component is CardWithBonus { UseFrequency: not UseFrequency.NoLimit } card) setUsed(card, true, results);
        return bonus;
    }

    private void insertBonus(IReadOnlyList<ExpectedActionResult> bonus, int ownerId, bool atSetEnd, List<BaseResult> results)
    {
        if (bonus.Count == 0 || isRollAlreadyWaiting(bonus)) return;

        // NextMove is relative to the move being performed; with none in progress the index is
        // negative and the steps go to the end.
        var place = atSetEnd || getCurrentlyPerformMoveInfoIndex() < 0 ? AtEnd : NextMove;
        // With owner 1 and a bonus owned by 1, 2, 2 and 3, the first step joins the current set,
        // player 2 gets a small turn of two steps and player 3 one of a single step.
        insertMoves(bonus.Where(ear => ear.OwnerPlayerID == ownerId), place, results);
        foreach (var group in sharesOfOthers(bonus, ownerId))
        {
            // A lone step that comes from a rules dice roll waits in a plain set at the end; other
            // shares come up as a small turn in the next set.
            if (group.ToList() is [var only] && only.HasSource(OtherSourceResultType.RulesDiceRoll)) insertSet(setOf(only), AtEnd, results);
            else insertSet(setOf(MoveSetInfoType.SmallTurn, group), NextSet, results);
        }
    }

    /// <summary>The end of a turn is offered anew after every free move, such as a naming; that must not earn another roll.</summary>
    private bool isRollAlreadyWaiting(IReadOnlyList<ExpectedActionResult> bonus) =>
        bonus is [SimpleEAR { Type: SimpleEAROrActionType.RollDice } roll] && pendingMoves().Any(move => !move.IsDone
            && move.Expected.IsSimpleEARofType(SimpleEAROrActionType.RollDice) && move.Expected.ToJson() == roll.ToJson());

    private static IEnumerable<IGrouping<int, ExpectedActionResult>> sharesOfOthers(IEnumerable<ExpectedActionResult> bonus, int ownerId) =>
        bonus.Where(ear => ear.OwnerPlayerID != ownerId).GroupBy(ear => ear.OwnerPlayerID);

    /// <summary>Swaps the owner's first waiting expectation that the component has a replacement for.</summary>
    private void replaceAction(
        IComponentWithBonus component, IActionReplacement replacement, UseTime useTime, List<BaseResult> results, int ownerId)
    {
        // Compared with the exact class of an expectation, so a derived class has to be listed by
        // itself.
        var replaceable = replacement.GetActionTypesToReplace(useTime);
        // Filled by isReplaced as a side effect of the search below. It holds the right bonus only
        // because the search ends at the move isReplaced accepts; further tests would overwrite
        // it.
        IReadOnlyList<ExpectedActionResult> bonus = [];
        // With no match nothing has been changed yet, and the card is not used up.
        if (findPending(isReplaced) is not var (set, index)) return;

        // The replacement goes into the same set at the index just freed, so it is played exactly
        // where the old step stood.
        removeMove(set, index, results);
        insertMoves(bonus, index, results, set);
        // Rule elements have no card state to record, so the work ends here for them.
        if (component is not CardWithBonus card) return;

        results.Add(new CardChangedStateEffect(RulesSource, card.Id, false));
        if (card.UseFrequency != UseFrequency.NoLimit) setUsed(card, true, results);

        bool isReplaced(MoveInfo move)
        {
            // Passes over moves already answered, moves of other players and classes the component
            // does not replace.
            if (move.Action is not null || move.OwnerId != ownerId || !replaceable.Contains(move.Expected.GetType())) return false;
            // Asks with this very move as the one under consideration; an empty answer rejects it
            // and the search goes on to the next.
            bonus = component.GetBonus(
                getDefaultParametersData(component.GetRequiredParametersForBonusKeys(), results, useTime, null, move)) ?? [];
            return bonus.Count > 0;
        }
    }

    private ActionStatus notifyPersona(MoveInfo moveInfo, ExpectedActionResult expected, List<BaseResult> results)
    {
        // Most steps name no persona, and for them there is nothing to count.
        if (expected.PersonaToNotify is not { } note) return ActionStatus.OK;
        if (Chest.GetCardWithId(note.CardID) is not { } card) return ActionStatus.UnkownError;
        if (card is not PersonaCard persona) return ActionStatus.InvalidCardType;

        // The persona receives a copy whose expectation is copied as well, so replacing or
        // changing it there does not touch the move in play.
        var move = moveInfo.GetCopy();
        move.Expected = (ExpectedActionResult)expected.GetCopy();
        // Must run before the effect is built, because the effect records IsUsed as it stands
        // after the count.
        var use = persona.UpdateNumberOfUses(move, campaignModel, results, out var newResults);
        results.AddRange(newResults);
        results.Add(new PersonaCardUsedEffect(RulesSource, persona.Id, persona.IsUsed, use));
        return ActionStatus.OK;
    }

    /// <summary>
    /// A card id that is not found, or belongs to another kind of card, is passed over without an
    /// error.
    /// </summary>
    private void undoNotifyPersona(MoveInfo moveInfo, PersonaCardUsedEffect effect) =>
        (Chest.GetCardWithId(effect.CardId) as PersonaCard)?.UndoUpdateNumberOfUsesIfNeeded(moveInfo);
}
