/*
 * Applies the opposite of a player's action to hands, board, tracks and supplies, for changes that
 * no recorded result covers. undoAction matches the action, the expectation it answered and the
 * player owning that expectation, then passes them to a small helper. Helpers answer with an
 * ActionStatus, and several work in steps, so a refusal midway leaves the earlier steps applied.
 * Resources pass through two places: the player's hand is changed first, and undoSupplyChange then
 * moves the common supply the other way.
 */
using static Orvane.Logic.ActionStatus;

namespace Orvane.Logic;

// The reversal of what an action changed without recording it. The actions that record everything have nothing to do here.
public sealed partial class GameModel
{
    /// <summary>
    /// Arms are tried from the top. Those above the null-owner arm can succeed when no player owns
    /// the expectation; those below use owner without a check. With an owner present, an action
    /// paired with the wrong kind of expectation, such as ResourcesAction without ResourcesEAR,
    /// falls through to UnkownPlayerActionType.
    /// </summary>
    private ActionStatus undoAction(BaseAction action, ExpectedActionResult expected) => (action, expected, ownerOf(expected)) switch
    {
        ({ SimpleType: { } kind }, _, var owner) => undoSimpleAction(kind, expected, owner),
        (SelectCardToUseAction or ConstructBuildingAction or TakeAnyPerilFromBoardAction or SelectBonusAction or RollDiceAction
            or SelectCloudIslandAction or ConvertPlayerTypeAction or SelectCardToKeepAction or SetNameForACharterAction
            or SetNameForACharacterCardAction or TriggerBlowOutCandleForOtherPlayerAction or SelectGuidepostOptionAction, _, _) => OK,
        (MoveProgressTokenAction a, _, _) => ProgressTrack.UndoMoveProgressTrack(a, expected.OwnerPlayerID, out _),
        (SelectWorkerAction a, _, _) => ActingPlayer.Workers.MakeWorkerAvailable(a.Type, 1),
        (_, _, null) => InvalidPlayerId,
        (ChooseBuildingAction a, _, var owner) => undoBuildingChoice(a, owner),
        (ResourcesAction a, ResourcesEAR e, var owner) => undoResources(a, e, owner),
        (SelectAnyResourceAction a, TakeAnyResourceEAR e, var owner) => undoAnyResource(a, e, owner),
        (SelectCardAction a, _, var owner) => undoCardSelection(a.CardId, expected, owner),
        (SelectAnyCardWithOwnerIdAction a, _, var owner) => undoCardSelection(a.CardId, expected, owner),
        (PutQuotaAction a, _, _) => QuotaTrack.RemoveToken(a, expected),
        (DiscardAnyMinionAction a, DiscardAnyResourceEAR e, _) => undoMinionDiscard(a, e, payerOf(e)),
        (SelectSlotForCloudIslandAction a, SelectSlotForCloudIslandEAR e, var owner) => undoIslandPlacement(a, e, owner),
        (SelectResourceOrMinionToKeepAction a, _, var owner) => undoKeeping(a.SelectedResourceType, owner),
        (ReturnCardToPileAction a, _, _) => undoCardReturn(a),
        (SelectCapacityAction a, _, var owner) => undoCapacity(a, expected, owner.CampaignPlayer),
        (DistributeGloryPointsAction a, _, var owner) =>
            owner.CampaignPlayer.PlayerGloryInfo.AddStarsToRows([.. a.GloryDistribution.Select(stars => -stars)]),
        (SelectAnyWorkerToReturnAction a, _, _) =>
            putBackOnBoard(new(a.WorkerType, expected.OwnerPlayerID), a.BuildingSlotFullID, a.StoodAt),
        (RegainBodyAction a, _, var owner) => undoRegainingBody(a, owner),
        (AskCompanionAction a, _, var owner) => undoCompanionFavour(a, owner.CampaignPlayer),
        _ => UnkownPlayerActionType,
    };

    private ActionStatus undoBuildingChoice(ChooseBuildingAction action, GamePlayerInfo player)
    {
        // Refuses before anything changes when the slot is missing or has no building.
        if (Board.GetTopSlot(action.Where) is not { Building: { } building } slot) return UnkownError;

        // The worker that leaves is the player's own, minion or not: another player's or an ownerless minion of the same kind
        // stays where it stood, and so does an earlier one of the player's own, since the newcomer stood behind them all.
        // The player is back to a worker selected and no building chosen.
        building.ChangeUsageCount(player.CampaignPlayerInfoID, -1);
        // The worker's kind comes from the current selection, so that selection must still be the
        // one the choice was made with. A negative answer means no match was found.
        var isRemoved = removeWorker(slot, GetSelectedWorkerType(), player.CampaignPlayerInfoID, newest: true) >= 0;
        selectedCharterId = ownCharter(player);
        return okIf(isRemoved, NoSpecifiedWorkerOnBuildingSlot);
    }

    private ActionStatus undoResources(ResourcesAction action, ResourcesEAR expected, GamePlayerInfo player)
    {
        // A permanent influence cost had lowered the maximum by one; it is raised before the hand
        // changes.
        if (expected.IsPermanentInfluenceCost) player.InfluenceTokensMax++;
        // Taking 3 is undone by discarding 3 from the hand, after which the supply gains 3; a
        // payment runs the other way round.
        var status = player.TakeOrDiscardResources(action.TakenBonus, expected.ActionType.GetOpposite());
        if (status == OK) undoSupplyChange(action.TakenBonus, expected.ActionType == ResourcesActionType.Take);
        return status;
    }

    private ActionStatus undoAnyResource(SelectAnyResourceAction action, TakeAnyResourceEAR expected, GamePlayerInfo owner)
    {
        var one = new ResourcesWithQuantity(action.SelectedResource, 1);
        var payment = expected as DiscardAnyResourceEAR;
        // A plain take has no payer, and the owner is the one who gave nothing and received one.
        // For a discard, the payer gets one back and the player who received it, if there is one,
        // loses one.
        var (payer, receiver) = payment is null ? (null, owner) : (payerOf(payment), GetPlayerWithId(payment.WhoGetDiscardedResourcesID));

        // A missing payer or receiver counts as OK, so the step is passed over.
        var status = payer?.TakeOrDiscardResources(one, ResourcesActionType.Take) ?? OK;
        if (status == OK) status = receiver?.TakeOrDiscardResources(one, ResourcesActionType.Discard) ?? OK;
        return status == OK ? undoSupplyChange(one, wasTaken: payment is null) : status;
    }

    private ActionStatus undoMinionDiscard(DiscardAnyMinionAction action, DiscardAnyResourceEAR expected, GamePlayerInfo payer)
    {
        var status = payer.Workers.Add(action.SelectedWorker, 1);
        // The worker must be in the hand first, because putBackOnBoard marks it unavailable there.
        // An Invalid area means it stood on no slot, so it stays in the hand.
        if (status == OK && action.Place.AreaType != BoardAreaType.Invalid)
            status = putBackOnBoard(new(action.SelectedWorker, payer.CampaignPlayerInfoID), action.Place, action.StoodAt);
        if (status != OK) return status;

        var one = new ResourcesWithQuantity(action.SelectedWorker.ToResourceType(), 1);
        // If a player received the resource, that player gives it up; otherwise it comes out of
        // the supply.
        return GetPlayerWithId(expected.WhoGetDiscardedResourcesID)?.TakeOrDiscardResources(one, ResourcesActionType.Discard)
            ?? undoSupplyChange(one, wasTaken: false);
    }

    private ActionStatus undoSupplyChange(ResourcesWithQuantity resources, bool wasTaken)
    {
        var (kind, quantity) = resources;
        // Kinds that the supply does not hold need no change and count as success.
        if (!Supplies.IsResourceAccepted(kind)) return OK;
        return wasTaken ? Supplies.IncreaseResource(kind, quantity) : Supplies.DecreeseResource(kind, quantity);
    }

    private ActionStatus undoIslandPlacement(SelectSlotForCloudIslandAction action, SelectSlotForCloudIslandEAR expected,
        GamePlayerInfo player)
    {
        if (Board.GetBottomSlot(action.SelectedSlot) is not { CloudIsland: { } island } slot) return UnkownError;

        // The slot is emptied first, then the island returns to the position it was picked from.
        // That position fits the player's list when later placements have been undone already.
        slot.SetCloudIsland(null);
        return okIf(player.CampaignPlayer.InsertCloudIsland(expected.SelectedCloudIslandId, island), InvalidID);
    }
}
