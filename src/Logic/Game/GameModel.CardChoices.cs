/*
 * Turns a player's choice of a card into changes of hands, piles and pending moves. The makeMove
 * methods match the kind of card against the expected move and pass the pair to one helper, which
 * checks, acts and answers with an ActionStatus. Effects go into the results list, some directly
 * and others through recordCardMove, setUsed or moveCardFromSourceToDestination, while follow-up
 * decisions are inserted as moves or sets. playCard has the longest path: cost and bonus first,
 * then the used mark, then the card's departure from the hand.
 */
using Place = Orvane.Logic.CardDestinationOrSource;

namespace Orvane.Logic;

// Picking, playing and returning cards.
public sealed partial class GameModel
{
    /// <summary>
    /// The order is a priority: playCard takes the first of these times for which the card has a
    /// bonus, so a card with bonuses both during the turn and at its end is played for the one
    /// during the turn.
    /// </summary>
    private static readonly UseTime[] TimesToPlayCards = [UseTime.DuringTurn, UseTime.AtEndTurn, UseTime.BeforeBuildingAction];

    private ActionStatus makeMove_SelectCardAction(int cardId, ExpectedActionResult expected, List<BaseResult> results)
    {
        if (GetPlayerWithId(expected.OwnerPlayerID) is not { } player) return ActionStatus.NullParam;

        // The arms are tried from top to bottom, so their order carries meaning. Objective and
        // scoring cards have to be served above the arm that turns away everything that is not a
        // CardWithBonus.
        return (Chest.GetCardWithId(cardId), expected) switch
        {
            (ObjectiveCard, SelectAnyCardEAR { From: SelectCardSourceType.ObjectiveCardsMat_GetObjectiveCard }) =>
                ObjectivesMat.SelectObjectiveCard(cardId, expected.OwnerPlayerID),
            (not (CardWithBonus or ObjectiveCard), SelectScoringMultiplierEAR choice) => chooseScoringCard(cardId, player, choice),
            (not CardWithBonus, _) => ActionStatus.UnkownError,
            (CardWithBonus card, SimpleEAR { Type: SimpleEAROrActionType.DiscardPersonaToArchive }) =>
                archivePersona(card, player, results),
            (CardWithBonus card, SelectCardFromListEAR) => giveCard(card, player, results),
            (CardWithBonus card, DiscardAnyAdvancementCardEAR discard) => discardCard(card, player, discard.WhoGetDiscardedResourcesId),
            (CardWithBonus card, SelectAnyCardEAR choice) => choice.From switch
            {
                SelectCardSourceType.AdvancementCards_Mat => takeFromMat(card, player, expected, results),
                SelectCardSourceType.AdvancementCards_Pile => takeFromPile(card, player, results),
                SelectCardSourceType.PlayerChest => takeFromOwnChest(card, player, results),
                SelectCardSourceType.PlayerCards => discardCard(card, player, LogicConsts.InvalidId),
                _ => ActionStatus.UnkownError,
            },
            _ => ActionStatus.ActionNotExpected,
        };
    }

    /// <summary>
    /// Stores the chosen card with the campaign player and narrows the choice for those still to
    /// choose: from cards 4, 7 and 9, picking 7 leaves 4 and 9. When nothing remains, the pending
    /// choices stay as they are.
    /// </summary>
    private ActionStatus chooseScoringCard(int cardId, GamePlayerInfo player, SelectScoringMultiplierEAR choice)
    {
        player.CampaignPlayer.ScoringCardId = cardId;
        var remaining = choice.ScoringMultiplierCardIds.Without(cardId);
        if (remaining.Count == 0) return ActionStatus.OK;

        // Moves with another progress status keep the list they had. For an undone move of another
        // type the cast gives null, and the assignment is skipped.
        foreach (var move in pendingMoves().Where(move => move.ProgressStatus == ProgressStatus.Undone))
            (move.Expected as SelectScoringMultiplierEAR)?.ScoringMultiplierCardIds = remaining;
        return ActionStatus.OK;
    }

    // A persona that neither the hand nor the player's box holds is answered as every card move from a place that lacks the card
    // is, with NoSuchACard, and nothing is written: a card marked archived with no record of the move could never be put back. The
    // move's check refuses such a persona before, with InvalidCardID.
    private ActionStatus archivePersona(CardWithBonus card, GamePlayerInfo player, List<BaseResult> results) =>
        moveCardFromSourceToDestination(
            card.Id, player.HasCardWithId(card.Id) ? Place.PlayersCards : Place.PlayersChest, Place.Archive, player, results);

    /// <summary>
    /// With a receiver the card changes hands and does not touch the discard pile;
    /// LogicConsts.InvalidId means that there is none. An unknown receiver is refused before the
    /// card leaves the hand.
    /// </summary>
    private ActionStatus discardCard(CardWithBonus card, GamePlayerInfo player, int receiverId)
    {
        if (receiverId != LogicConsts.InvalidId)
            return GetPlayerWithId(receiverId) is { } receiver ? handOver(card, player, receiver) : ActionStatus.InvalidPlayerId;

        // The hand gives the card up first, so a refused removal puts nothing on the discard pile.
        var status = player.RemoveCardFromOwnedCards(card);
        if (status == ActionStatus.OK) AdvancementMat.DiscardAdvancementCard(card.Id);
        return status;
    }

    private ActionStatus takeFromMat(CardWithBonus card, GamePlayerInfo player, ExpectedActionResult expected, List<BaseResult> results)
    {
        // Both facts are read before SelectCard takes the card away, because afterwards neither
        // its place nor whether it lay revealed could be looked up.
        var (wasRevealed, place) = (AdvancementMat.CardExistsOnRevealed(card.Id), AdvancementMat.CardsOnMat.IndexOf(card.Id));
        // The last argument is true when no cards are revealed. While some are, topping up the mat
        // is the business of makeMove_ReturnCardToPileAction.
        var status = AdvancementMat.SelectCard(card.Id, out var refill, AdvancementMat.RevealedCards.Count == 0);
        if (status != ActionStatus.OK) return status;

        // Taken back, a card goes to the first empty place; where an earlier place was empty too, the record says where it lay.
        player.AddCardToOwnedCards(card);
        var taken = new CardFromAdvancementMatTakenEffect(RulesSource, card.Id, refill, wasRevealed);
        // If the card lay at place 3 and would be put back at 1, PlaceOnMat becomes 3; if it would
        // be put back at 3, the property is left unset.
        if (!wasRevealed && AdvancementMat.GetPlaceForCardTakenBack(refill) != place) taken.PlaceOnMat = place;
        results.Add(taken);
        // A revealed card that goes into the hand no longer has to go back to the pile, so one
        // pending return of this player is dropped.
        if (wasRevealed) removeFirstEAROfOfPlayer(typeof(ReturnCardToPileEAR), expected.OwnerPlayerID, results);
        addBonusForSpecificUseTime(UseTime.OnSelectAdvancementCard, expected, results);
        return ActionStatus.OK;
    }

    private ActionStatus takeFromPile(CardWithBonus card, GamePlayerInfo player, List<BaseResult> results)
    {
        if (!AdvancementMat.CardExistsOnPile(card.Id)) return ActionStatus.NoSuchACard;

        // The hand takes the card before the pile gives it up, so a refusal leaves the pile
        // unchanged. RemoveCardFromPile runs while the arguments of recordCardMove are evaluated,
        // and what it returns is recorded as the index.
        var status = player.AddCardToOwnedCards(card);
        if (status == ActionStatus.OK)
            recordCardMove(
                card.Id, Place.AdvancementCardsPile, Place.PlayersCards, player, results, AdvancementMat.RemoveCardFromPile(card.Id));
        return status;
    }

    private static ActionStatus takeFromOwnChest(CardWithBonus card, GamePlayerInfo player, List<BaseResult> results)
    {
        var status = handOver(card, player.CampaignPlayer, player);
        // The used mark is cleared after the card has moved, so a refused move leaves the mark as
        // it was.
        if (status == ActionStatus.OK) setUsed(card, false, results);
        return status;
    }

    /// <summary>
    /// The expected source and the type of the card must agree: a bonus card named for an objective
    /// claim, or the reverse, ends in UnkownError, as does an id without a card.
    /// </summary>
    private ActionStatus makeMove_SelectCardToUseAction(
        SelectCardToUseAction action, SelectCardToUseEAR expected, List<BaseResult> results) =>
        (expected.From, Chest.GetCardWithId(action.CardId)) switch
        {
            (SelectCardSourceType.PlayerCards, CardWithBonus card) => playCard(card, expected, results),
            (SelectCardSourceType.ObjectiveCardsMat_ClaimObjective, ObjectiveCard card) =>
                claimObjective(card.Id, expected.OwnerPlayerID, results),
            _ => ActionStatus.UnkownError,
        };

    /// <summary>
    /// Checks the claim but does not score it: scoring is left to the ScoreObjectiveEAR inserted as
    /// the next move. A refusal inserts nothing.
    /// </summary>
    private ActionStatus claimObjective(int cardId, int ownerId, List<BaseResult> results)
    {
        var status = ObjectivesMat.CanPlayerScoreObjective(cardId, objectiveParametersOf(ownerId, cardId));
        if (status == ActionStatus.OK) insertMove(new ScoreObjectiveEAR(RulesSource, false, ownerId, cardId), NextMove, results);
        return status;
    }

    /// <summary>
    /// A card without a bonus for the time found inserts neither cost nor bonus, but still gets its
    /// used mark and leaves the hand if its BehaviourAfterUse says so.
    /// </summary>
    private ActionStatus playCard(CardWithBonus card, SelectCardToUseEAR expected, List<BaseResult> results)
    {
        var ownerId = expected.OwnerPlayerID;
        var priced = card as IComponentWithCost;
        // Building and crate cards have a fixed time. For the others, where none of the listed
        // times fits, FirstOrDefault gives the enum's zero value.
        var useTime = card switch
        {
            BuildingAdvancementCard => UseTime.ConstructBuilding,
            CrateAdvancementCard => UseTime.OnOpenCrate,
            _ => TimesToPlayCards.FirstOrDefault(card.HasBonusForUseTime),
        };

        if (getBonusFromComponentWithBonus(card, ownerId, useTime, results) is { Count: > 0 } bonus)
        {
            // The cost goes ahead of the owner's bonus in the inserted moves. A card without a
            // price, or a cost that is waived, adds an empty list here.
            var cost = priced is null || expected.IgnoreCardCost ? [] : priced.GetCost(ownerId);
            var place = card is BuildingAdvancementCard or TreasureAdvancementCard or ItemAdvancementCard ? NextMove : AtEnd;
            insertMoves(cost.Concat(bonus.Where(ear => ear.OwnerPlayerID == ownerId)), place, results);
            // What the bonus brings to other players is kept out of the owner's moves: each such
            // move gets a SmallTurn set of its own.
            foreach (var share in sharesOfOthers(bonus, ownerId))
                insertSets([.. share.Select(ear => setOf(MoveSetInfoType.SmallTurn, ear))], NextSet, results);
        }

        setUsed(card, true, results);
        if (card.BehaviourAfterUse is BehaviourAfterUse.Discard or BehaviourAfterUse.DiscardFromCampaign)
        {
            var destination = card.BehaviourAfterUse == BehaviourAfterUse.Discard ? Place.AdvancementCardsDiscardedPile : Place.Archive;
            var status = moveCardFromSourceToDestination(card.Id, Place.PlayersCards, destination, seatOf(ownerId), results);
            if (status != ActionStatus.OK) return status;
        }

        // This depends on the card having a price and not on its being paid, so it also runs when
        // IgnoreCardCost is set.
        if (priced is not null) addBonusForSpecificUseTime(UseTime.OnUsedComponentWithCost, expected, results, priced);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_ReturnCardToPileAction(ReturnCardToPileAction action, List<BaseResult> results)
    {
        if (action.MatType == MatType.ObjectiveCardsMat) return ObjectivesMat.ReturnRevealedCardToPile(action);
        if (action.MatType != MatType.AdvancementCardsPile) return ActionStatus.UnkownError;

        var status = AdvancementMat.ReturnRevealedCardToPile(action);
        // With two cards revealed, the first return leaves one and the mat waits; the second
        // leaves none and the mat is topped up.
        if (status == ActionStatus.OK && AdvancementMat.RevealedCards.Count == 0) topUpAdvancementMat(results);
        return status;
    }
}
