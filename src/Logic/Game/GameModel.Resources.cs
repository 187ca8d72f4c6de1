/*
 * Carries out the moves that shift resources, influence tokens and track markers. The handlers
 * return an ActionStatus, and follow-up bonuses or inserted moves come only after the main change
 * has succeeded. What a player takes or discards is mirrored in the general supplies through
 * balanceSupplies, in the opposite direction. Influence put on the reputation track or on a
 * charter is paid through spendInfluence, which lowers the player's maximum as well.
 */
namespace Orvane.Logic;

// Resources, influence and the tracks.
public sealed partial class GameModel
{
    private ActionStatus makeMove_ResourcesAction(ResourcesAction action, ResourcesEAR expected, List<BaseResult> results)
    {
        var taken = action.TakenBonus;
        // Asked before the player is touched, so a refusal leaves both the player and the supplies
        // as they were.
        if (!Supplies.IsResourceAvailable(taken.ResourceType, campaignModel, taken.Quantity))
        {
            DebugLogger.Log($"Resource is NOT available {taken.ResourceType}");
            return ActionStatus.ResourceNotAvailable;
        }

        var player = seatOf(expected.OwnerPlayerID);
        var status = player.TakeOrDiscardResources(taken, expected.ActionType);
        if (status != ActionStatus.OK) return status;

        // A permanent cost lowers the maximum as well, so the token paid cannot be counted on
        // again. It waits for the status, because a refused payment must not shrink the maximum.
        if (expected.IsPermanentInfluenceCost) player.InfluenceTokensMax--;
        if (expected.ActionType == ResourcesActionType.Take) addBonusForSpecificUseTime(UseTime.OnResourcesAction, expected, results);
        balanceSupplies(taken, expected.ActionType);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SelectAnyResourceAction(
        SelectAnyResourceAction action, TakeAnyResourceEAR expected, List<BaseResult> results)
    {
        var unit = new ResourcesWithQuantity(action.SelectedResource, 1);
        // One handler serves both directions: an expected DiscardAnyResourceEAR makes the move a
        // payment, and any other TakeAnyResourceEAR makes it a gain. Only a gain needs the unit to
        // be in stock, so the supplies are not asked about a payment.
        var payment = expected as DiscardAnyResourceEAR;
        if (payment is null && !Supplies.IsResourceAvailable(unit.ResourceType, campaignModel)) return ActionStatus.ResourceNotAvailable;

        var direction = payment is null ? ResourcesActionType.Take : ResourcesActionType.Discard;
        var status = (payment is null ? seatOf(expected.OwnerPlayerID) : payerOf(payment)).TakeOrDiscardResources(unit, direction);
        if (status != ActionStatus.OK) return status;

        if (payment is not null)
            GetPlayerWithId(payment.WhoGetDiscardedResourcesID)?.TakeOrDiscardResources(unit, ResourcesActionType.Take);
        balanceSupplies(unit, direction);
        addBonusForSpecificUseTime(UseTime.OnResourcesAction, expected, results);
        return ActionStatus.OK;
    }

    /// <summary>
    /// Pays with one minion, which goes to the receiver if that id has a seat and otherwise back to
    /// the general supplies.
    /// </summary>
    private ActionStatus makeMove_DiscardAnyMinionAction(DiscardAnyMinionAction action, DiscardAnyResourceEAR expected)
    {
        var (payer, receiver) = (payerOf(expected), GetPlayerWithId(expected.WhoGetDiscardedResourcesID));
        var minion = new ResourcesWithQuantity(action.SelectedWorker.ToResourceType(), 1);
        // Room in the supplies is checked before the recall, so a refusal here leaves the minion
        // standing where it is. With a receiver the supplies are not involved and the check is
        // skipped.
        if (receiver is null && !Supplies.CanAddResource(minion.ResourceType))
            return ActionStatus.CannotAddAnyMoreResourcesToGeneralSupplies;

        int? stoodAt = null;
        // An invalid area means that no place on the board was named, so there is nothing to
        // recall and stoodAt stays null.
        var status = action.Place.AreaType == BoardAreaType.Invalid
            ? ActionStatus.OK
            : recall(action.SelectedWorker, payer, action.Place, out stoodAt);
        action.StoodAt = stoodAt;
        // The last argument is the number leaving the hand, as in keepMinion, so a minion on the
        // board has to be recalled before this step.
        if (status == ActionStatus.OK) status = payer.Workers.Remove(action.SelectedWorker, 1, 1);
        if (status != ActionStatus.OK) return status;

        return receiver?.TakeOrDiscardResources(minion, ResourcesActionType.Take) ?? Supplies.IncreaseResource(minion.ResourceType);
    }

    /// <summary>
    /// The payer is the named owner of the resources, or the owner of the action if that id has no
    /// seat; if neither has one, seatOf throws.
    /// </summary>
    private GamePlayerInfo payerOf(DiscardAnyResourceEAR payment) =>
        GetPlayerWithId(payment.WhoOwnDiscardedResourcesID) ?? seatOf(payment.OwnerPlayerID);

    /// <summary>What a player takes leaves the general supplies and what they discard returns, as far as the supplies count it.</summary>
    private void balanceSupplies(ResourcesWithQuantity resources, ResourcesActionType playerDoes)
    {
        if (!Supplies.IsResourceAccepted(resources.ResourceType)) return;
        if (playerDoes == ResourcesActionType.Take) Supplies.DecreeseResource(resources.ResourceType, resources.Quantity);
        else Supplies.IncreaseResource(resources.ResourceType, resources.Quantity);
    }

    /// <summary>
    /// Pairs the first id with the first gift, the second with the second, and stops at the shorter
    /// list. Zip is lazy, so FirstOrDefault is what hands the gifts out: it stops at the first
    /// refusal, and enumerating the sequence a second time would give them again. An id without a
    /// seat counts as OK.
    /// </summary>
    private ActionStatus makeMove_SimpleAction_AcceptGivePlayersResources(GivePlayersResourcesEAR expected) => expected.PlayersIds
        .Zip(expected.Resources, (id, gift) =>
            GetPlayerWithId(id)?.TakeOrDiscardResources(gift, ResourcesActionType.Take) ?? ActionStatus.OK)
        .FirstOrDefault(status => status != ActionStatus.OK, ActionStatus.OK);

    private ActionStatus makeMove_MoveProgressTokenAction(
        MoveProgressTokenAction action, ExpectedActionResult expected, List<BaseResult> results)
    {
        var status = ProgressTrack.MoveProgressTrack(action, expected.OwnerPlayerID, out var passed);
        if (status != ActionStatus.OK) return status;

        // Each step earned on the way is queued at the end in the order the track reports it,
        // ahead of whatever the use-time bonus adds.
        foreach (var ear in passed) insertMove(ear, AtEnd, results);
        addBonusForSpecificUseTime(UseTime.OnMoveProgressToken, expected, results);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_PutQuotaAction(PutQuotaAction action, ExpectedActionResult expected, List<BaseResult> results)
    {
        var status = QuotaTrack.PlaceToken(action, expected, out var costAndBonus);
        if (status != ActionStatus.OK) return status;

        // Costs and bonuses are not settled here; they become expected moves of their own, in the
        // order the quota track returns them.
        foreach (var ear in costAndBonus) insertMove(ear, AtEnd, results);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SimpleAction_GetReputation(ExpectedActionResult expected, List<BaseResult> results)
    {
        if (GetPlayerWithId(expected.OwnerPlayerID) is not { } player) return ActionStatus.InvalidPlayerId;
        // Has to come before PlaceToken, or a player without influence would already have a token
        // on the track when the refusal comes.
        if (player.InfluenceTokens < 1) return ActionStatus.NotEnoughInfluenceTokens;

        var status = ReputationTrack.PlaceToken(expected.OwnerPlayerID);
        if (status != ActionStatus.OK) return status;

        spendInfluence(player);
        addBonusForSpecificUseTime(UseTime.OnReputationAction, expected, results);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SimpleAction_PutInfluenceTokenOnSlot(PutInfluenceTokenOnSlotEAR expected)
    {
        if (Board.GetTopSlot(expected.SelectedSlot) is not { } slot) return ActionStatus.UnkownError;

        slot.AddInfluenceOfPlayer(expected.OwnerPlayerID);
        return ActionStatus.OK;
    }

    private ActionStatus makeMove_SimpleAction_PutInfluenceTokenOnCharter(PutInfluenceTokenOnPlayersCharterEAR expected)
    {
        if (GetPlayerCharter(expected.SelectedCharter) is not { } charter) return ActionStatus.UnkownError;

        charter.PlaceToken(expected.OwnerPlayerID);
        spendInfluence(seatOf(expected.OwnerPlayerID));
        return ActionStatus.OK;
    }

    /// <summary>
    /// Spends a token that will not come back, so both numbers fall together: 3 tokens of at most 7
    /// become 2 of at most 6, and the gap between them stays 4.
    /// </summary>
    private static void spendInfluence(GamePlayerInfo player)
    {
        player.InfluenceTokens--;
        player.InfluenceTokensMax--;
    }

    private ActionStatus makeMove_SimpleAction_ScoreObjectiveAction(ScoreObjectiveEAR expected, List<BaseResult> results)
    {
        var status =
            ObjectivesMat.ScoreObjective(expected.ObjectiveCardId, objectiveParametersOf(expected.OwnerPlayerID, expected.ObjectiveCardId));
        // The bonus depends on the mat accepting the objective; a refusal is returned unchanged
        // and adds nothing.
        if (status == ActionStatus.OK) addBonusForSpecificUseTime(UseTime.OnScoreObjective, expected, results);
        return status;
    }
}
