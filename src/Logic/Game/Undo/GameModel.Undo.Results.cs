/*
 * Reverses recorded results one at a time: undoResult picks a case by the result's type and
 * restores the earlier value held in the record, or calls a helper that moves the object back.
 * Since records hold the state just before each change, they must be undone newest first. Most
 * helpers log a refusal or pass over it instead of returning it, so the caller gets no status.
 * putBackOnBoard does return one, and the action reversals use it too.
 */
using static Orvane.Logic.ActionStatus;

namespace Orvane.Logic;

// The reversal of each recorded result. One that cannot find its object changes nothing and does not stop the others.
public sealed partial class GameModel
{
    private void undoResult(int playerId, BaseResult result, List<BaseResult> resultsList)
    {
        switch (result)
        {
            case MovesSetListModificationInfo change:
                TimelineModel.UndoModifySetList_Range(change, resultsList);
                // A list change that came from a player's decision may also have marked a move as
                // interrupted, and that mark has to go with it.
                if (change.HasSource(OtherSourceResultType.PlayersDecision)) forgetInterruption();
                break;
            case MovesSetModificationInfo change: TimelineModel.UndoModifySingleSet_Range(change, resultsList); break;
            case WorkerMovedEffect e: putBackOnBoard(e.Worker, e.From, e.StoodAt); break;
            case CardFromAdvancementMatTakenEffect e:
                AdvancementMat.UndoSelectCard(e.CardTakenId, e.NewCardFromPileId, e.TakenFromRevealed, e.PlaceOnMat ?? -1);
                break;
            case BuildingConstructedEffect e: undoConstruction(e); break;
            case MoveCardFromSourceToDestinationEffect e: undoCardMove(e); break;
            case CardsPileShuffledEffect e: restorePile(e.MatType, e.PreviousCards); break;
            // Campaign rules are told apart here; any other variant type reaches the next case and
            // changes the temporary rules. Both set a copy, so later edits to the live rules
            // cannot alter the record.
            case RulesVariantsChangedEffect { RuleVariantsType: RuleVariantsType.Campaign } e:
                campaignModel.RulesManager.SetNewCampaignRules(e.PreviousRules.GetCopy());
                break;
            case RulesVariantsChangedEffect e: campaignModel.RulesManager.SetNewTemporaryRules(e.PreviousRules.GetCopy()); break;
            case PerilTakenEffect e:
                Board.GetTopSlot(e.From)?.PerilToken = e.Peril;
                GetPlayerWithId(e.WhoTookPeril)?.Perils.Remove(e.Peril, 1);
                break;
            case PersonaCardUsedEffect e:
                // The persona is notified about the player's latest done move, so that move must
                // not have been removed yet.
                if (GetLastDoneMoveInfo(playerId) is { } move) undoNotifyPersona(move, e);
                break;
            case NewPlayersOrderEffect e: restorePlayersOrder(e.OldOrder); break;
            case GamePhaseChangedEffect e: GamePhaseType = e.From; break;
            case PrivateObjectiveTakenEffect e: undoPrivateObjective(e.CardId, playerId); break;
            case AdvancementMatFilledEffect e: undoMatFilling(e.FilledCards); break;
            // The minions are added back as owned and available, then the surplus is made
            // unavailable. With a recorded total of 3 and 1 available, 3 are added and 2 of them
            // lose availability.
            case MinionToKeepSelectedEffect e when GetPlayerWithId(playerId) is { Workers: var workers }:
                workers.Add(e.WorkerType, e.FromTotalCount);
                if (e.FromTotalCount > e.FromAvailableCount) workers.Remove(e.WorkerType, 0, e.FromTotalCount - e.FromAvailableCount);
                break;
            case AllRevealedCardsReturnedToPileEffect e:
                if (e.MatType == MatType.AdvancementCardsPile) revealReturnedCardsAgain(e.CardsCount);
                break;
            case CardChangedStateEffect e: restoreCardState(e); break;
            case PlayerTypeConvertedEffect e:
                GetPlayerWithId(e.ConvertedPlayerId)?.CampaignPlayer.PlayerType = e.PlayerTypeBeforeConversion;
                break;
            case CharterNameChangedEffect e: GetPlayerCharter(e.CharterType)?.Name = e.PreviousName; break;
            case CharacterCardNameChangedEffect e:
                (Chest.GetCardWithId(e.CardId) as INamedCharacter)?.CharacterName.Restore(e.PreviousName, e.WasPrevSetByPlayer);
                break;
            case TurnEndedEffect:
                // Steps one seat back, wrapping round: with 4 players, index 0 gives (0 + 4 - 1) %
                // 4 = 3. With no done set there is no earlier turn, so the index stays.
                if (DoneSets.Count > 0) CurrentPlayerInTurnIndex = (CurrentPlayerInTurnIndex + Players.Count - 1) % Players.Count;
                recallSelection();
                break;
            case CompanionGivenToPlayerEffect e:
                GetPlayerWithId(e.PlayerID)?.CampaignPlayer.CompanionCardId = e.PreviousCompanionCardId;
                break;
            // A roll that recorded its earlier dice is put back into the randomizer; one without
            // them needs nothing, as the next case shows.
            case DiceRolledEffect { DiceBefore: { } before }: Randomizer.PutBack(before); break;
            case DiceRolledEffect: break;
            case RoundEndedEffect e: RoundNumber -= e.RoundNumberIncreasedBy; break;
            case CurrentGameCardsDataChangedEffect e: Chest.CurrentGameCardsData.Restore(e.CardId, e.Key, e.PreviousValue); break;
            // An unknown result is logged and skipped, so the remaining ones can still be undone.
            default: DebugLogger.LogWarning($"obiekt nieznanego typu w funkcji undoModification: {result.GetType()}"); break;
        }
    }

    private void forgetInterruption()
    {
        // The mark is cleared only if it was set at the present number of done sets; one from
        // another point in the game stays.
        if (GetCurrentMoveSetInfo()?.GetLastDoneMoveInfo() is { } move && move.InterruptedAt == DoneSets.Count) move.InterruptedAt = null;
    }

    /// <summary>
    /// Stands a copy of the worker on the slot where it stood and takes it out of its owner's hand. The order of a line is
    /// part of the game: minions' abilities are queued in it. A record without the place puts the worker behind the others.
    /// </summary>
    private ActionStatus putBackOnBoard(Worker worker, BuildingSlotFullID address, int? stoodAt)
    {
        if (Board.GetTopSlot(address) is not { } slot) return UnkownError;

        placeWorker(slot, worker.GetCopy(), stoodAt);
        // A worker whose owner is not a player still stands on the slot, but the answer is then
        // UnkownError. The WorkerMovedEffect case ignores that answer.
        return GetPlayerWithId(worker.OwnerPlayerID)?.Workers.MakeWorkerUnavailable(worker.Type) ?? UnkownError;
    }

    private void undoConstruction(BuildingConstructedEffect effect)
    {
        if (Board.GetTopSlot(effect.Place) is not { } slot)
        {
            DebugLogger.LogError("Nieprawidłowy BuildingSlotFullID podczas cofania ruchu stawiania budynku!");
            return;
        }

        // The slot still names the new building here, so its built mark must be cleared before the
        // previous id overwrites it.
        Chest.GetBuildingWithId(slot.BuildingId)?.BuiltAtGameInd = LogicConsts.InvalidValue;
        slot.BuildingId = effect.PreviousBuildingID;
    }

    private void undoCardMove(MoveCardFromSourceToDestinationEffect effect)
    {
        var card = Chest.GetCardWithId(effect.CardId);
        // Read before the move, which may change the card's state.
        var wasInChest = card is { StateAtCamaign: StateAtCamaignType.InChest };
        // The same move with source and destination exchanged; the recorded index puts the card
        // back at its old place in the list.
        var status = moveCardFromSourceToDestination(
            effect.CardId, effect.CardDestination, effect.CardSource, GetPlayerWithId(effect.PlayerId), [], null, effect.CardIndexInList);
        if (status != OK) DebugLogger.LogError($"{status} {effect.CardId}");

        // A single game deals cards without putting them into play, and moving one back must not do that either.
        if (wasInChest && effect.CardDestination != CardDestinationOrSource.CampaignChest)
            card?.StateAtCamaign = StateAtCamaignType.InChest;
    }

    private void restorePile(MatType pile, IReadOnlyList<int> cards)
    {
        switch (pile)
        {
            case MatType.PersonaDeck: Chest.PersonaDeck = cards; break;
            case MatType.AdvancementMatDiscardedPile: AdvancementMat.DiscardedCards = cards; break;
            case MatType.AdvancementCardsMat:
                // The mat is cleared before the earlier cards are laid out, so the present ones do
                // not remain among them.
                AdvancementMat.ClearAndSetupMat();
                AdvancementMat.SetMat(cards);
                break;
            default: matWithPile(pile)?.SetPile(cards); break;
        }
    }

    private void restorePlayersOrder(IReadOnlyList<int> order)
    {
        // One unknown id leaves the present order untouched, so no seat is lost or left empty.
        if (order.All(PlayerIds.Contains)) Players = [.. order.Select(seatOf)];
        else DebugLogger.LogError("Bład podczas cofania zmiany kolejności graczy.");
    }

    private void undoPrivateObjective(int cardId, int playerId)
    {
        var status = ObjectivesMat.RemovePrivateObjective(cardId, playerId);
        // The card goes back on top of the pile only once the player has given it up, so it cannot
        // be in both places.
        if (status == OK) ObjectivesMat.PlaceCardOnTopOfPile(cardId);
        else DebugLogger.LogError($"Błąd podczas cofania akcji brania prywatnego celu: {status}");
    }

    // The cards went back one after the other, so the last revealed lies on top: turned up again they come in reverse order.
    private void revealReturnedCardsAgain(int count)
    {
        if (AdvancementMat.RevealCardsFromPile(count) is not OK and var status)
        {
            DebugLogger.LogError($"Cos poszlo nie tak podczas cofania undoResult_AllRevealedCardsReturnedToPileEffect {status}");
            return;
        }

        var revealed = AdvancementMat.RevealedCards;
        // Only the cards just turned up are reversed. If B and then C went back while A stayed
        // revealed, C comes up first, giving A, C, B, which becomes A, B, C.
        AdvancementMat.RevealedCards = [.. revealed.Take(revealed.Count - count), .. revealed.TakeLast(count).Reverse()];
    }

    private void undoMatFilling(IReadOnlyList<int> cards)
    {
        // Going backwards restores the pile's order: for a filling of 5 then 6, card 6 goes on the
        // pile first and 5 lands above it, ready to be drawn first again. A card the mat refuses
        // to give up is skipped.
        foreach (var cardId in cards.Reverse())
        {
            if (AdvancementMat.SelectCard(cardId, out _, false) == OK) AdvancementMat.PlaceCardOnTopOfPile(cardId);
        }
    }

    private void restoreCardState(CardChangedStateEffect effect)
    {
        var card = Chest.GetCardWithId(effect.CardId);
        (card as CardWithBonus)?.IsUsed = effect.IsUsed;
        // For a CardWithBonus, NotDefined means that the record holds no state to restore, so the
        // present one stays. Other cards take the recorded state as it is.
        if (card is not CardWithBonus || effect.StateAtCamaign != StateAtCamaignType.NotDefined)
            card?.StateAtCamaign = effect.StateAtCamaign;
    }
}
