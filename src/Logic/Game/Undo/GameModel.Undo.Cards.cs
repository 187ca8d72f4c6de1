/*
 * Takes back the pick of a card, or its return to a pile. undoCardSelection chooses the reversal
 * by the expectation, which tells where the card came from, and by what the Chest finds under the
 * id. Picks already recorded as card moves are answered with OK, so that they are not reversed
 * twice.
 */
using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.SelectCardSourceType;

namespace Orvane.Logic;

// The reversal of picking and returning cards.
public sealed partial class GameModel
{
    /// <summary>
    /// The first three arms ignore the Chest lookup; the later ones that move a card need a
    /// CardWithBonus. A card picked from PlayerChest goes back to the campaign's cards first, and
    /// leaves the game hand only if that succeeded.
    /// </summary>
    private ActionStatus undoCardSelection(int cardId, ExpectedActionResult expected, GamePlayerInfo player) =>
        (expected, Chest.GetCardWithId(cardId)) switch
        {
            (SelectAnyCardEAR { From: ObjectiveCardsMat_GetObjectiveCard }, _) =>
                ObjectivesMat.UndoSelectObjectiveCard(cardId, expected.OwnerPlayerID),
            (SelectScoringMultiplierEAR scoring, _) => undoScoringChoice(scoring, player.CampaignPlayer),

            // These two recorded the card's move, and that record alone brings it back.
            (SimpleEAR { Type: SimpleEAROrActionType.DiscardPersonaToArchive } or SelectAnyCardEAR { From: AdvancementCards_Pile }, _) =>
                OK,
            (SelectCardFromListEAR or SelectAnyCardEAR { From: AdvancementCards_Mat }, CardWithBonus card) =>
                player.RemoveCardFromOwnedCards(card),
            (SelectAnyCardEAR { From: PlayerChest }, CardWithBonus card) =>
                player.CampaignPlayer.AddCardToOwnedCards(card) is not OK and var refusal ? refusal : player.RemoveCardFromOwnedCards(card),
            (SelectAnyCardEAR { From: PlayerCards }, CardWithBonus card) => undoCardDiscard(card, player, LogicConsts.InvalidId),
            (DiscardAnyAdvancementCardEAR discard, CardWithBonus card) => undoCardDiscard(card, player, discard.WhoGetDiscardedResourcesId),
            (not SelectAnyCardEAR, CardWithBonus) => ActionNotExpected,
            _ => UnkownError,
        };

    private ActionStatus undoCardDiscard(CardWithBonus card, GamePlayerInfo player, int receiverId)
    {
        var status = player.AddCardToOwnedCards(card);
        if (status != OK) return status;
        // A card handed to another player is taken from that player; otherwise it comes off the
        // discards.
        if (receiverId != LogicConsts.InvalidId) return GetPlayerWithId(receiverId)?.RemoveCardFromOwnedCards(card) ?? InvalidPlayerId;

        AdvancementMat.UndoDiscardAdvancementCard();
        return OK;
    }

    private ActionStatus undoScoringChoice(SelectScoringMultiplierEAR expected, CampaignPlayerInfo player)
    {
        player.ScoringCardId = LogicConsts.InvalidId;
        // Choices still pending get the same list this one offered, so the card just given up can
        // be chosen again.
        foreach (var later in pendingMoves().Where(move => !move.IsDone).Select(move => move.Expected).OfType<SelectScoringMultiplierEAR>())
            later.ScoringMultiplierCardIds = expected.ScoringMultiplierCardIds;
        return OK;
    }

    private ActionStatus undoCardReturn(ReturnCardToPileAction action)
    {
        if (matWithPile(action.MatType) is not { } mat) return UnkownError;

        // Undoing a later look at the same cards puts them back in another order, so this one need not be on top any more.
        if (mat.RemoveCardFromPile(action.CardIdToReturn) < 0) return NoSuchACard;
        // Removing the card and placing it on top ensures that the mat's own undo finds it there.
        mat.PlaceCardOnTopOfPile(action.CardIdToReturn);
        return mat.UndoReturnRevealedCardToPile(action);
    }
}
