/*
 * Keeps a card's place, its campaign state and the record of both in step.
 * moveCardFromSourceToDestination is the main way in: relocate serves a move between two different
 * places, handOver one between two hands, and success is recorded as an effect. relocate asks
 * canHold about both ends and isAt about the source, then lets putCard add the card before
 * liftCard takes it away. That order matters, because putCard and liftCard cast the card and use
 * the player without checks of their own. changeCardStateToInGameIfNeeded and setUsed record the
 * old value before they write the new one.
 */
using Place = Orvane.Logic.CardDestinationOrSource;

namespace Orvane.Logic;

// Moving cards between the places they can be in, and the states that go with it.
public sealed partial class GameModel
{
    /// <summary>
    /// Source and destination may be the same for PlayersCards alone; the card then passes from
    /// player to newOwner, and both are required. Between different places, player stands for both
    /// ends and newOwner is merely recorded. cardIndexInList is the position on the mat or in the
    /// advancement pile, where -1 means the top of the pile.
    /// </summary>
    internal ActionStatus moveCardFromSourceToDestination(
        int cardId, Place source, Place destination, GamePlayerInfo? player, List<BaseResult> resultsList,
        GamePlayerInfo? newOwner = null, int cardIndexInList = -1, bool isRandomlySelectedCard = false)
    {
        if (Chest.GetCardWithId(cardId) is not { } card) return ActionStatus.InvalidCardType;

        var status = source != destination ? relocate(card, source, destination, player, cardIndexInList, resultsList)
            : source != Place.PlayersCards ? ActionStatus.UnkownError
            : player is null || newOwner is null ? ActionStatus.NullParam
            : card is CardWithBonus held ? handOver(held, player, newOwner)
            : ActionStatus.InvalidCardType;
        // The effect is added after the move has succeeded, so a refused move leaves no record.
        if (status == ActionStatus.OK)
            recordCardMove(cardId, source, destination, player, resultsList, cardIndexInList, newOwner, isRandomlySelectedCard);
        return status;
    }

    /// <summary>
    /// A missing player or new owner is stored as -1. takeFromPile and carryOver call this
    /// directly, because they move the card themselves.
    /// </summary>
    private static void recordCardMove(
        int cardId, Place source, Place destination, GamePlayerInfo? player, List<BaseResult> results,
        int index = -1, GamePlayerInfo? newOwner = null, bool isRandom = false) =>
        results.Add(new MoveCardFromSourceToDestinationEffect(
            RulesSource, cardId, source, destination,
            player?.CampaignPlayerInfoID ?? -1, newOwner?.CampaignPlayerInfoID ?? -1, index, isRandom));

    // The source is checked before the destination is served, so that a refusal leaves the card where it was.
    private ActionStatus relocate(
        BaseCard card, Place source, Place destination, GamePlayerInfo? player, int index, List<BaseResult> results)
    {
        // The destination is asked first, so when both ends are unfit its status is the one
        // returned. Both answers must be OK before isAt may use the player.
        var status = canHold(destination, card, player);
        if (status == ActionStatus.OK) status = canHold(source, card, player);
        if (status == ActionStatus.OK && !isAt(source, card, player)) status = ActionStatus.NoSuchACard;
        // For a moment the card is in both places: lifting it first would lose it if the
        // destination then refused.
        if (status == ActionStatus.OK) status = putCard(destination, card, player, index);
        if (status != ActionStatus.OK) return status;

        // For the archive and the campaign chest putCard has just written the state, and marking
        // the card as in game would overwrite it. A move to the persona pile leaves the state
        // alone.
        if (destination is not (Place.Archive or Place.CampaignChest or Place.PersonaPile)) changeCardStateToInGameIfNeeded(card, results);
        liftCard(source, card, player);
        return ActionStatus.OK;
    }

    /// <summary>
    /// Tells whether a place can take this type of card, not whether the card is there. A wrong
    /// type is reported before a missing player. The range arm leans on the order of the enum: a
    /// place declared before PlayersChest or after PersonaPile is refused until the bounds are
    /// changed.
    /// </summary>
    private static ActionStatus canHold(Place place, BaseCard card, GamePlayerInfo? player) => (place, card) switch
    {
        (Place.PlayersChest, not CardWithBonus) or (Place.PlayersCards, not (CardWithBonus or ObjectiveCard)) =>
            ActionStatus.InvalidCardType,
        (Place.AdvancementCardsPile or Place.AdvancementCardsDiscardedPile, not AdvancementCard) => ActionStatus.InvalidCardType,
        (Place.ObjectiveCardsPile, not ObjectiveCard) => ActionStatus.InvalidCardType,
        (Place.PlayersChest or Place.PlayersCards, _) when player is null => ActionStatus.NullParam,
        ( < Place.PlayersChest or > Place.PersonaPile, _) => ActionStatus.InvalidCardDestination,
        _ => ActionStatus.OK,
    };

    /// <summary>
    /// Needs an OK from canHold first, since the player is used without a null check. An objective
    /// counts as being in the hand when this player is its one and only owner. Places without an
    /// arm answer true.
    /// </summary>
    private bool isAt(Place place, BaseCard card, GamePlayerInfo? player) => place switch
    {
        Place.PlayersChest => player!.CampaignPlayer.HasCardWithId(card.Id),
        Place.PlayersCards when card is ObjectiveCard =>
            ObjectivesMat.GetObjectiveOwner(card.Id) is [var owner] && owner == player!.CampaignPlayerInfoID,
        Place.PlayersCards => player!.HasCardWithId(card.Id),
        Place.AdvancementCardsPile => AdvancementMat.CardExistsOnPile(card.Id),
        Place.ObjectiveCardsPile => ObjectivesMat.CardExistsOnPile(card.Id),
        Place.AdvancementCardsDiscardedPile => AdvancementMat.DiscardedCards.Contains(card.Id),
        Place.AdvancementCardsMat => AdvancementMat.IsSelectCardAvailableToTake(card.Id) == ActionStatus.OK,
        _ => true,
    };

    /// <summary>
    /// Relies on canHold for the casts and for the player. Where the place gives a status of its
    /// own, that status is returned, and relocate then stops before lifting the card.
    /// </summary>
    private ActionStatus putCard(Place place, BaseCard card, GamePlayerInfo? player, int index)
    {
        switch (place)
        {
            case Place.PlayersChest: return player!.CampaignPlayer.AddCardToOwnedCards((CardWithBonus)card);
            case Place.PlayersCards when card is ObjectiveCard:
                return ObjectivesMat.AddNewPrivateObjective(card.Id, player!.CampaignPlayerInfoID);
            case Place.PlayersCards: return player!.AddCardToOwnedCards((CardWithBonus)card);
            case Place.AdvancementCardsMat: return AdvancementMat.PlaceCardOnMat(card.Id, index);
            case Place.AdvancementCardsPile when index < -1: return ActionStatus.UnkownError;
            case Place.AdvancementCardsPile when index == -1: AdvancementMat.PlaceCardOnTopOfPile(card.Id); break;
            // An index of 0 or more inserts at that position: card 9 at index 1 in a pile of 4, 6
            // gives 4, 9, 6.
            case Place.AdvancementCardsPile: AdvancementMat.SetPile(AdvancementMat.CardsOnPile.Insert(index, card.Id)); break;
            case Place.AdvancementCardsDiscardedPile: AdvancementMat.DiscardAdvancementCard(card.Id); break;
            case Place.ObjectiveCardsPile: ObjectivesMat.PlaceCardOnTopOfPile(card.Id); break;
            // A deck that does not exist yet starts empty. The new card goes to the end of the
            // list, which is the top of the deck: 5 added to 3, 8 gives 3, 8, 5.
            case Place.PersonaPile: Chest.PersonaDeck = (Chest.PersonaDeck ?? []).Add(card.Id); break;
            case Place.Archive: card.StateAtCamaign = StateAtCamaignType.Archived; break;
            case Place.CampaignChest when card.StateAtCamaign == StateAtCamaignType.InChest: return ActionStatus.UnkownError;
            case Place.CampaignChest: card.StateAtCamaign = StateAtCamaignType.InChest; break;
        }

        return ActionStatus.OK;
    }

    /// <summary>
    /// The archive and the campaign chest have no case here: they are states of the card and not
    /// lists, so there is nothing to take it out of.
    /// </summary>
    private void liftCard(Place place, BaseCard card, GamePlayerInfo? player)
    {
        switch (place)
        {
            case Place.PlayersChest: player!.CampaignPlayer.RemoveCardFromOwnedCards((CardWithBonus)card); break;
            case Place.PlayersCards when card is ObjectiveCard:
                ObjectivesMat.RemovePrivateObjective(card.Id, player!.CampaignPlayerInfoID);
                break;
            case Place.PlayersCards: player!.RemoveCardFromOwnedCards((CardWithBonus)card); break;
            case Place.AdvancementCardsMat: AdvancementMat.SelectCard(card.Id, out _, false); break;
            case Place.AdvancementCardsPile: AdvancementMat.RemoveCardFromPile(card.Id); break;
            case Place.AdvancementCardsDiscardedPile: AdvancementMat.RemoveCardFromDiscardedPile(card.Id); break;
            case Place.ObjectiveCardsPile: ObjectivesMat.RemoveCardFromPile(card.Id); break;
            // The pattern compares the card with the last element, the end at which putCard adds.
            case Place.PersonaPile when Chest.PersonaDeck is [.., var top] deck && top == card.Id:
                Chest.PersonaDeck = deck.RemoveAt(deck.Count - 1);
                break;
        }
    }

    /// <summary>
    /// The receiver is asked first; otherwise a card they already own would be gone from the giver
    /// by the time it was refused. Taking BasePlayerInfo lets one method serve two seats as well as
    /// a seat and its campaign player.
    /// </summary>
    private static ActionStatus handOver(CardWithBonus card, BasePlayerInfo from, BasePlayerInfo to)
    {
        if (to.HasCardWithId(card.Id)) return ActionStatus.CardAlreadyOwned;

        var status = from.RemoveCardFromOwnedCards(card);
        return status == ActionStatus.OK ? to.AddCardToOwnedCards(card) : status;
    }

    /// <summary>
    /// Adds the card to the hand without lifting it from another place. Its state changes once the
    /// hand has accepted it.
    /// </summary>
    private static ActionStatus giveCard(CardWithBonus card, GamePlayerInfo player, List<BaseResult> results)
    {
        var status = player.AddCardToOwnedCards(card);
        if (status == ActionStatus.OK) changeCardStateToInGameIfNeeded(card, results);
        return status;
    }

    /// <summary>
    /// A card already in game adds no effect. Without a results list the state still changes, but
    /// unrecorded.
    /// </summary>
    private static void changeCardStateToInGameIfNeeded(BaseCard? card, List<BaseResult>? results)
    {
        if (card is null or { StateAtCamaign: StateAtCamaignType.InGame }) return;

        results?.Add(new CardChangedStateEffect(RulesSource, card.Id, card is CardWithBonus { IsUsed: true }, card.StateAtCamaign));
        card.StateAtCamaign = StateAtCamaignType.InGame;
    }

    /// <summary>
    /// The effect carries the mark as it was before. Marking a used card as used again adds no
    /// effect.
    /// </summary>
    private static void setUsed(CardWithBonus card, bool isUsed, List<BaseResult> results)
    {
        if (card.IsUsed != isUsed) results.Add(new CardChangedStateEffect(RulesSource, card.Id, card.IsUsed));
        card.IsUsed = isUsed;
    }

    private void makeUnused(IEnumerable<int> cardIds, List<BaseResult> results)
    {
        // OfType passes over ids that lead to no card or to a card that has no used mark.
        foreach (var card in cardIds.Select(Chest.GetCardWithId).OfType<CardWithBonus>()) setUsed(card, false, results);
    }

    private IEnumerable<T> cardsOf<T>() where T : BaseCard => Chest.Cards.OfType<T>();

    private bool isHeld(int cardId) => Players.Any(player => player.HasCardWithId(cardId) || player.CampaignPlayer.HasCardWithId(cardId));

    /// <summary>
    /// Looks at holders, piles and mats, but not at StateAtCamaign or the persona deck.
    /// openNewCardFromGuidepost relies on it to leave alone a card that is already in play.
    /// </summary>
    private bool cardExistInGame(int cardId) => isHeld(cardId)
        || AdvancementMat.CardExistsOnPile(cardId) || AdvancementMat.DiscardedCards.Contains(cardId) || AdvancementMat.IsCardOnMat(cardId)
        || ObjectivesMat.CardExistsOnPile(cardId) || ObjectivesMat.IsCardOnMat(cardId);
}
