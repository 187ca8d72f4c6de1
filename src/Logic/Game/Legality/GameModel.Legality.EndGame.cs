/*
 * Judges how capacity and glory are shared out, which card, good or minion is kept, the
 * companion's step and the regaining of a body. isActionLegal calls these methods once the action
 * has been matched to a step. For capacity, glory and the companion, the step sets the amount or
 * card that the move is measured against. The checks on keeping compare what the player has in
 * this game with what the campaign player already holds.
 */
using static Orvane.Logic.ActionStatus;

namespace Orvane.Logic;

// The checks of the choices at the end of a game. Amounts come from other devices too, so they are added up as 64-bit numbers.
public sealed partial class GameModel
{
    private ActionStatus isMoveLegal_SelectCapacityAction(SelectCapacityAction action, SelectCapacityEAR expected)
    {
        if (ownerOf(expected)?.CampaignPlayer.PlayerCapacityInfo is not { } capacity) return InvalidPlayerId;

        var amounts = action.SelectedCapacity;
        // The total must match exactly. With a CapacityCount of 2, both [1, 1] and [3, -1] pass
        // this line, which is why negative amounts are refused separately below.
        if (amounts.Sum(amount => (long)amount) != expected.CapacityCount) return CapacityNotSelected;
        // Zip stops at the end of the shorter list, so surplus amounts would go unchecked if they
        // were not refused here. A shorter list is allowed.
        if (amounts.Count > capacity.CurrentCapacity.Count) return InvalidID;
        if (amounts.Any(amount => amount < 0)) return ThisValueCannotBeNegative;
        // The room left is found by subtraction, so a huge amount is never added to the current
        // value and cannot overflow. With a maximum of 6 and 4 in a row, up to 2 fit.
        return okIf(amounts.Zip(capacity.CurrentCapacity).All(row => row.First <= capacity.MaxCapacity - row.Second),
            MaxCapacityAlreadyReached);
    }

    private ActionStatus isMoveLegal_DistributeGloryPointsAction(DistributeGloryPointsAction action, DistributeGloryPointsEAR expected)
    {
        if (GetPlayerWithId(action.OwnerPlayerID)?.CampaignPlayer.PlayerGloryInfo is not { } glory) return InvalidPlayerId;

        var amounts = action.GloryDistribution;
        if (amounts.Sum(amount => (long)amount) != expected.GloryCount) return NotEnoughGlory;
        if (!DistributeGloryPointsAction.IsGloryListLegal(amounts)) return WrongParameterValue;
        // Rows are judged in order, and within a row the limit comes before the sign. The sum is
        // widened to 64 bits so that it cannot wrap round to below the limit. An amount of zero is
        // accepted.
        return firstRefusal(amounts.Select((amount, row) => (long)glory.Stars[row] + amount > PlayerGloryInfo.GetDefaultMaxRowCapacity(row)
            ? NotEnoughGlory
            : okIf(amount >= 0, GloryMustBePositive)));
    }

    private ActionStatus isMoveLegal_SelectCardToKeepAction(SelectCardToKeepAction action)
    {
        if (GetPlayerWithId(action.OwnerPlayerID) is not { } player || !player.HasCardWithId(action.SelectedCardId))
            return PlayerHasNoSuchACard;

        var kind = (Chest.GetCardWithId(action.SelectedCardId)?.GetType()).ToAdvancementCardType();
        var kept = player.CampaignPlayer.GetAllNonPersonaCardsOfPlayer(Chest);
        // The types are compared with the cards of the campaign player, not with the hand. If
        // nothing is kept there yet, All is true and the card passes.
        return okIf(kept.All(card => card.GetType().ToAdvancementCardType() != kind), CanOnlyKeepOneCardOfType);
    }

    private ActionStatus isMoveLegal_SelectResourceToKeepAction(SelectResourceOrMinionToKeepAction action)
    {
        if (GetPlayerWithId(action.OwnerPlayerID) is not { } player) return InvalidPlayerId;

        var kind = action.SelectedResourceType;
        // Goods are settled here and have no limit per kind; the limit of one per type below
        // applies to minions.
        if (kind.IsGood()) return okIf(player.Goods.Get(kind) >= 1, NotEnoughResources);
        if (!kind.IsMinion()) return kind == ResourceType.NoType ? InvalidResourceType : UnkownError;
        if (player.Workers.TotalAmountOfWrokersOfType(kind.ToWorkerType()) < 1) return WorkerOfTypeNotAvailable;
        // Two pools of workers are involved: the minion must be among the player's workers in this
        // game, and the campaign player must not hold one of that type yet.
        return okIf(player.CampaignPlayer.Workers.TotalAmountOfWrokersOfType(kind.ToWorkerType()) < 1, CanOnlyKeepOneMinionOfType);
    }

    private ActionStatus isMoveLegal_AskCompanionAction(AskCompanionEAR expected) => okIf(
        Chest.GetCardWithId(expected.CompanionCardId) is CompanionCard card && ownerOf(expected)?.CampaignPlayer.CompanionCardId == card.Id,
        UnkownError);

    private ActionStatus isMoveLegal_RegainBodyAction(RegainBodyAction action, ExpectedActionResult expected)
    {
        if (ownerOf(expected) is not { } player) return InvalidPlayerId;
        if (!player.HasSpectralBasicWorker()) return PlayerIsNotAGhost;
        // An invalid card id means that the player pays in gold. Any other id must be an accepted
        // card that the player holds.
        if (action.CardId == LogicConsts.InvalidId) return okIf(player.Money >= LogicConsts.DefaultGoldCountToRegainBody, NotEnoughMoney);
        return RegainBodyAction.IsCardAccepted(action.CardId) ? okIf(player.HasCardWithId(action.CardId), NoSuchACard) : InvalidCardType;
    }
}
