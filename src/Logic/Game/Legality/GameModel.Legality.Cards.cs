using static Orvane.Logic.ActionStatus;

namespace Orvane.Logic;

// The checks of picking, using and naming cards.
public sealed partial class GameModel
{
    public ActionStatus isCardAvailableToTake(SelectCardSourceType from, int cardId, GamePlayerInfo player) => from switch
    {
        SelectCardSourceType.ObjectiveCardsMat_ClaimObjective =>
            ObjectivesMat.IsCardOnMat(cardId) ? canClaimObjective(cardId, player) : UnkownError,
        SelectCardSourceType.ObjectiveCardsMat_GetObjectiveCard => okIf(ObjectivesMat.CardExistsOnRevealed(cardId), InvalidCardID),
        SelectCardSourceType.AdvancementCards_Mat => IsAdvancementCardOnOfferTo(cardId, player.CampaignPlayerInfoID),
        SelectCardSourceType.AdvancementCards_Pile => okIf(AdvancementMat.CardExistsOnPile(cardId), InvalidCardID),
        SelectCardSourceType.CampaignChest =>
            Chest.GetCardWithId(cardId) is { } card
                ? okIf(card.StateAtCamaign == StateAtCamaignType.InChest, CardAlreadyOwned)
                : InvalidCardID,
        SelectCardSourceType.PlayerChest => okIf(player.CampaignPlayer.HasCardWithId(cardId), InvalidCardID),
        SelectCardSourceType.PlayerCards => okIf(player.HasCardWithId(cardId), InvalidCardID),
        _ => UnkownError,
    };

    /// <summary>Whether a pick of the player from the advancement mat reaches the card: see <see cref="AdvancementCardsOnOfferTo"/>.</summary>
    public ActionStatus IsAdvancementCardOnOfferTo(int cardId, int playerId) =>
        AdvancementMat.CardExistsOnRevealed(cardId) && !mayTakeRevealedAdvancementCards(playerId)
            ? NoSuchACard
            : AdvancementMat.IsSelectCardAvailableToTake(cardId);

    /// <summary>The cards that a pick of the player from the advancement mat reaches: those on the mat, then the revealed ones
    /// unless they are another player's.</summary>
    public List<int> AdvancementCardsOnOfferTo(int playerId) =>
        [.. AdvancementMat.GetCardsOnMatAsList(), .. mayTakeRevealedAdvancementCards(playerId) ? AdvancementMat.RevealedCards : []];

    // Cards revealed from the pile are the revealing player's, to take one or put them back: each owes a put-back of theirs, and
    // taking one spares one. Another player's pick reaching them would leave that player a put-back with no card for it, so it
    // reaches them only when nobody has any to put back.
    private bool mayTakeRevealedAdvancementCards(int playerId)
    {
        var owners = pendingMoves()
            .Where(move => !move.IsDone && move.Expected is ReturnCardToPileEAR { MatType: MatType.AdvancementCardsPile })
            .Select(move => move.OwnerId).ToList();
        return owners.Count == 0 || owners.Contains(playerId);
    }

    private ActionStatus isMoveLegal_SelectCardAction(int cardId, ExpectedActionResult expected)
    {
        if (ownerOf(expected) is not { } player) return InvalidPlayerId;

        var cardClass = Chest.GetCardWithId(cardId)?.GetType();
        return expected switch
        {
            SimpleEAR { Type: SimpleEAROrActionType.DiscardPersonaToArchive } =>
                player.HasCardWithId(cardId) || player.CampaignPlayer.HasCardWithId(cardId)
                    ? okIf(Chest.GetCardWithId(cardId) is PersonaCard, InvalidCardType)
                    : InvalidCardID,
            DiscardAnyAdvancementCardEAR discard =>
                player.HasCardWithId(cardId) ? okIf(discard.IsTypeCorrect(cardClass), InvalidCardType) : PlayerHasNoSuchACard,
            SelectAnyCardEAR pick =>
                firstRefusal([isCardAvailableToTake(pick.From, cardId, player), okIf(pick.IsTypeCorrect(cardClass), InvalidCardType)]),
            SelectScoringMultiplierEAR scoring => okIf(scoring.ScoringMultiplierCardIds.Contains(cardId), InvalidCardID),
            SelectCardFromListEAR offer => okIf(offer.CardList.Contains(cardId), InvalidCardID),
            _ => ActionNotExpected,
        };
    }

    private ActionStatus isMoveLegal_SelectCardToUseAction(int cardId, ExpectedActionResult expected)
    {
        if (ownerOf(expected) is not { } player) return UnkownError;

        var card = Chest.GetCardWithId(cardId);
        var inHand = !player.HasCardWithId(cardId) ? NoSuchACard
            : card is CardWithBonus held ? okIf(!held.IsUsed, UsePersonaWarning)
            : InvalidCardType;
        var unblocked = okIf(!IsPersonaUseBlocked(expected.OwnerPlayerID, cardId), PersonaUseIsBlocked);
        if (expected is not SelectCardToUseEAR use) return inHand == OK ? unblocked : inHand;

        if (unblocked != OK) return unblocked;
        if (!use.IsTypeCorrect(card?.GetType())) return InvalidCardType;
        return use.From switch
        {
            SelectCardSourceType.PlayerCards => inHand,
            SelectCardSourceType.ObjectiveCardsMat_ClaimObjective =>
                ObjectivesMat.IsCardOnMat(cardId) ? canClaimObjective(cardId, player) : NoSuchACard,
            _ => UnkownError,
        };
    }

    // A claim brings a scoring step that cannot be skipped, so whatever would stop that step must stop the claim.
    private ActionStatus canClaimObjective(int cardId, GamePlayerInfo player)
    {
        var playerId = player.CampaignPlayerInfoID;
        var status = ObjectivesMat.CanPlayerScoreObjective(cardId, objectiveParametersOf(playerId, cardId));
        if (status != OK) return status;

        var objective = ObjectivesMat.Objectives.First(onMat => onMat.ObjectiveCardId == cardId);
        if (!objective.IsObjectivePublic() && !objective.IsPlayerAnOwner(playerId)) return PlayerIsNotAnOwner;
        return okIf(!objective.HasPlayerScoredThisObjective(playerId), PlayerAlreadyDoneThisObjective);
    }

    private ActionStatus isMoveLegal_SetNameForACharacterCardAction(SetNameForACharacterCardAction action)
    {
        if (GetPlayerWithId(action.OwnerPlayerID) is not { } player) return NullParam;
        if (!player.HasCardWithId(action.CardId)) return PlayerHasNoSuchACard;
        return Chest.GetCardWithId(action.CardId) is { } card
            ? okIf(card is INamedCharacter, CantChangeNameOfThisTypeOfCard)
            : NullParam;
    }
}
