/*
 * Carries out the timeline steps that move cards between piles, mats, players and the campaign
 * chest. Each step changes the cards and notes the change in the results list, which makeMove
 * walks backwards to undo a refused move. Hence the rule for shuffles: recordPile is given the
 * cards as they stood before. Steps that leave the player a choice do not wait for it; they insert
 * the follow-up moves right after the current one. The advancement mat steps share
 * reshuffleDiscards and topUpAdvancementMat, and both kinds of reveal end in offerRevealed.
 */
using Place = Orvane.Logic.CardDestinationOrSource;

namespace Orvane.Logic;

// Steps that draw, reveal, shuffle and unbox cards.
public sealed partial class GameModel
{
    private ActionStatus makeMove_SimpleAction_GetTopObjectiveCard(ExpectedActionResult expected, List<BaseResult> results)
    {
        var status = ObjectivesMat.TakeTopCard(out var cardId);
        if (status != ActionStatus.OK) return status;

        status = ObjectivesMat.AddNewPrivateObjective(cardId, expected.OwnerPlayerID);
        // Nothing is recorded until both steps have worked. If the second fails, undoing the
        // results would not bring the card back, so it is put on top of the pile by hand.
        if (status == ActionStatus.OK) results.Add(new PrivateObjectiveTakenEffect(RulesSource, cardId, expected.OwnerPlayerID));
        else ObjectivesMat.PlaceCardOnTopOfPile(cardId);
        return status;
    }

    private ActionStatus makeMove_SimpleAction_GetTopAdvancementCard(ExpectedActionResult expected, List<BaseResult> results)
    {
        // Checked before a card is drawn, so that an unknown player leaves the pile untouched.
        if (GetPlayerWithId(expected.OwnerPlayerID) is not { } player) return ActionStatus.UnkownError;

        var status = AdvancementMat.TakeTopCard(out var cardId);
        if (status != ActionStatus.OK) return status;

        status = player.AddCardToOwnedCards(Chest.GetCardWithId(cardId) as CardWithBonus);
        if (status == ActionStatus.OK) recordCardMove(cardId, Place.AdvancementCardsPile, Place.PlayersCards, player, results);
        else AdvancementMat.PlaceCardOnTopOfPile(cardId);
        return status;
    }

    private ActionStatus makeMove_SimpleAction_GetTopPersonaCardFromPile(ExpectedActionResult expected, List<BaseResult> results)
    {
        const int offered = LogicConsts.DefaultPersonaCountToChooseFromInSingleGame;
        if (Chest.PersonaDeck is not { } before) return ActionStatus.NullParam;

        // A copy, because drawFrom removes cards from the list it is given and the old deck must
        // still be whole when it is recorded below.
        List<int> deck = [.. before];
        var drawn = drawFrom(deck, offered);
        // A short draw has emptied the deck, so replacing it loses no card. Were three offered
        // with one left, that one stays first and two more come from the new deck, which leaves
        // out the card already drawn. If the legal deck is short as well, fewer are offered.
        if (drawn.Count < offered)
        {
            deck = [.. getLegalPersonaDeck().Except(drawn)];
            drawn.AddRange(drawFrom(deck, offered - drawn.Count));
        }

        recordPile(before, MatType.PersonaDeck, results);
        Chest.PersonaDeck = deck;
        insertMove(new SelectCardFromListEAR(RulesSource, expected.OwnerPlayerID, true, drawn), NextMove, results);
        return ActionStatus.OK;
    }

    /// <summary>Takes up to that many cards off the top, which is the end of the list.</summary>
    private static List<int> drawFrom(List<int> deck, int count)
    {
        // From [4, 7, 9] with count 2 this gives [9, 7] and leaves [4]. The list must be built
        // before the removal, since TakeLast reads the deck lazily. A deck shorter than count is
        // taken whole.
        var drawn = deck.TakeLast(count).Reverse().ToList();
        deck.RemoveRange(deck.Count - drawn.Count, drawn.Count);
        return drawn;
    }

    private ActionStatus makeMove_SimpleAction_RefreshAdvancementMat(List<BaseResult> results)
    {
        if (AdvancementMat.RevealedCards.Count > 0) return ActionStatus.UnkownError;

        // Empty places hold InvalidId and are passed over. ToList fixes the cards and their places
        // first, because the loop body takes cards off the mat being read.
        foreach (var (place, cardId) in AdvancementMat.CardsOnMat.Index().Where(at => at.Item != LogicConsts.InvalidId).ToList())
            moveCardFromSourceToDestination(
                cardId, Place.AdvancementCardsMat, Place.AdvancementCardsDiscardedPile, CurrentPlayerInTurn, results, null, place);
        results.Add(new AdvancementMatFilledEffect(RulesSource, AdvancementMat.FillMat()));
        // Room left after a fill means the pile ran short, and only then are the discards, with
        // the cards just swept off the mat, shuffled into a new pile. Both piles are recorded
        // before that and a second fill follows. With two cards on the pile and four places, the
        // first fill lays two and the second the other two.
        if (!AdvancementMat.CanPlaceAnyCardOnMat()) return ActionStatus.OK;

        recordPile(AdvancementMat.CardsOnPile, MatType.AdvancementCardsPile, results);
        recordPile(AdvancementMat.DiscardedCards, MatType.AdvancementMatDiscardedPile, results);
        reshuffleDiscards(results);
        results.Add(new AdvancementMatFilledEffect(RulesSource, AdvancementMat.FillMat()));
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SimpleAction_SetupAdvancementCardFromDiscardedPile(List<BaseResult> results)
    {
        // Taken before the reshuffle, which gives the mat a new, empty discard list; the records
        // below need the old contents.
        var (discarded, onMat) = (AdvancementMat.DiscardedCards, AdvancementMat.CardsOnMat);
        reshuffleDiscards(results);
        AdvancementMat.FillMat();
        recordPile(discarded, MatType.AdvancementMatDiscardedPile, results);
        recordPile(onMat, MatType.AdvancementCardsMat, results);
        return ActionStatus.OK;
    }

    /// <summary>
    /// Records neither pile, so each caller must do it with the contents from before the call.
    /// makeUnused has to come first, while the discards are still listed.
    /// </summary>
    private void reshuffleDiscards(List<BaseResult> results)
    {
        makeUnused(AdvancementMat.DiscardedCards, results);
        AdvancementMat.SetPile(Randomizer.Shuffle(AdvancementMat.DiscardedCards));
        AdvancementMat.DiscardedCards = [];
    }

    private void topUpAdvancementMat(List<BaseResult> results)
    {
        if (AdvancementMat.FillMat() is { Count: > 0 } laid) results.Add(new AdvancementMatFilledEffect(RulesSource, laid));
    }

    private static void recordPile(IReadOnlyList<int> cards, MatType pile, List<BaseResult> results) =>
        results.Add(new CardsPileShuffledEffect(RulesSource, cards, pile));

    private ActionStatus makeMove_SimpleAction_RevealCardsFromPile(
        RevealCardsFromPileEAR expected, List<BaseResult> results) => expected.MatType switch
        {
            MatType.ObjectiveCardsMat => revealObjectives(expected, results),
            MatType.AdvancementCardsPile => revealAdvancements(expected, results),
            _ => ActionStatus.UnkownError,
        };

    private ActionStatus revealObjectives(RevealCardsFromPileEAR expected, List<BaseResult> results)
    {
        // Asking for more than the pile holds reveals what there is. All but the picked card go
        // back: three revealed give one pick and two put-backs. An empty pile gives -1, which
        // offerRevealed raises to zero.
        var count = Math.Min(expected.CardsCount, ObjectivesMat.CardsOnPile.Count);
        var status = ObjectivesMat.RevealCardsFromPile(count);
        if (status == ActionStatus.OK)
            offerRevealed(expected, RulesSource, [typeof(ObjectiveCard)], SelectCardSourceType.ObjectiveCardsMat_GetObjectiveCard,
                count - 1, results);
        return status;
    }

    private ActionStatus revealAdvancements(RevealCardsFromPileEAR expected, List<BaseResult> results)
    {
        // Entries of InvalidId are dropped before the count is taken, so that they are not counted
        // as cards. The game is marked as crashed but the reveal goes on.
        if (AdvancementMat.CardExistsOnPile(LogicConsts.InvalidId))
        {
            AdvancementMat.SetPile(AdvancementMat.CardsOnPile.Where(id => id != LogicConsts.InvalidId).ToList());
            GameCrashed = true;
            DebugLogger.LogWarning("Problem z kartami na stosie");
        }

        // InvalidValue as the count asks for the whole pile. Such a reveal offers no pick and no
        // put-backs.
        var isWholePile = expected.CardsCount == LogicConsts.InvalidValue;
        var count = Math.Min(isWholePile ? int.MaxValue : expected.CardsCount, AdvancementMat.CardsOnPile.Count);
        var status = AdvancementMat.RevealCardsFromPile(count);
        if (status == ActionStatus.OK && !isWholePile)
            offerRevealed(expected, expected.Source, expected.CardsTypeToSelect, SelectCardSourceType.AdvancementCards_Mat, count, results);
        return status;
    }

    private void offerRevealed(
        RevealCardsFromPileEAR reveal, SourceOfResult? source, IReadOnlyList<Type> cardTypes, SelectCardSourceType from, int returns,
        List<BaseResult> results)
    {
        var putBack = new ReturnCardToPileEAR(source, reveal.OwnerPlayerID, reveal.MatType);
        var pick = new SelectAnyCardEAR(source, true, reveal.OwnerPlayerID, cardTypes, from);
        // The pick stands before the put-backs, so the player chooses while the revealed cards are
        // all still there. Repeat passes the same putBack object each time.
        insertMoves([pick, .. Enumerable.Repeat(putBack, Math.Max(0, returns))], NextMove, results);
    }

    private ActionStatus makeMove_SimpleAction_ReturnAllRevealedCardsToPile(
        ReturnAllReavealedCardsToPile expected, List<BaseResult> results)
    {
        var revealed = AdvancementMat.RevealedCards;
        if (expected.MatType != MatType.AdvancementCardsPile || revealed.Count == 0) return ActionStatus.UnkownError;

        foreach (var cardId in revealed) AdvancementMat.ReturnRevealedCardToPile(expected.MatType, cardId);
        results.Add(new AllRevealedCardsReturnedToPileEffect(RulesSource, revealed.Count, expected.MatType));
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SimpleAction_GetCardFromCampaignChest(GetCardFromCampaignChestEAR expected, List<BaseResult> results)
    {
        var player = GetPlayerWithId(expected.OwnerPlayerID);
        var status = moveCardFromSourceToDestination(expected.CardId, Place.CampaignChest, expected.Destination, player, results);
        if (status != ActionStatus.OK || Chest.GetCardWithId(expected.CardId) is not RuleChronicleCard rule) return status;

        // Only a rule card that was moved gets this far. Its bonuses are asked for before its rule
        // variants take effect, so they are worked out under the rules in force until now.
        foreach (var ear in bonusAt(UseTime.OnGetCardFromCampaignChest, rule, results)) insertMove(ear, NextMove, results);
        applyNewRulesVariants(rule.RulesVariants, results, RuleVariantsType.Campaign);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SimpleAction_AcceptRandomCardFromList(GetRandomCardFromListEAR expected, List<BaseResult> results)
    {
        if (expected.CardList.Count == 0) return ActionStatus.EmptyList;

        var player = GetPlayerWithId(expected.OwnerPlayerID);
        // Copied so that the expected action keeps its full list; after the draw, the loop below
        // sends what is left here to the other destination.
        List<int> others = [.. expected.CardList];
        var kept = takeRandom(others, getEARIndexInFirstExpectedActionsSet(expected));
        var status = moveCardFromSourceToDestination(
            kept, Place.CampaignChest, expected.TakenCardDestination, player, results, isRandomlySelectedCard: true);
        // Stops at the first card that cannot be moved and returns its status; the moves already
        // recorded are then undone by makeMove.
        for (var i = 0; status == ActionStatus.OK && i < others.Count; i++)
            status = moveCardFromSourceToDestination(others[i], Place.CampaignChest, expected.NotTakenCardsDestination, player, results);
        if (status != ActionStatus.OK) return status;

        Place[] destinations = [expected.TakenCardDestination, expected.NotTakenCardsDestination];
        // Shuffled only after all cards have moved, so that the new ones do not stay where they
        // were put. A destination counts even if no card went there, as with a list of one card,
        // which leaves nothing for the second destination.
        if (destinations.Contains(Place.AdvancementCardsPile))
        {
            shuffle(AdvancementMat);
            topUpAdvancementMat(results);
        }

        if (destinations.Contains(Place.ObjectiveCardsPile)) shuffle(ObjectivesMat);
        return ActionStatus.OK;

        void shuffle(BaseCardsMat mat)
        {
            recordPile(mat.CardsOnPile, mat.GetMatType(), results);
            mat.ShuffleDrawPile(Randomizer);
        }
    }

    private ActionStatus makeMove_SimpleAction_ShowStoryCardAction(ShowStoryCardEAR expected, List<BaseResult> results)
    {
        var card = Chest.GetCardWithId(expected.CardId);
        // The follow-up is worked out for the acting player, not the owner of the expected action.
        // A card without one still has its state changed below.
        if (card is StoryCard tale && bonusOf(tale, ActingPlayerId, UseTime.NotDefined, results) is { Count: > 0 } sequel)
            insertMoves(sequel, NextMove, results);
        changeCardStateToInGameIfNeeded(card, results);
        return ActionStatus.OK;
    }
}
