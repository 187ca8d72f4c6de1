/*
 * Checks whether resources, minions and quota payments can change hands. A trade has two sides:
 * the player must be able to take or pay, and the general supplies must have the stock or the
 * room, which canSuppliesTrade decides. Steps that offer a choice of kinds are answered by
 * SelectAnyResourceAction or, when a minion is paid, by DiscardAnyMinionAction. Quota payments are
 * checked against the quota track and the player's own holdings.
 */
using static Orvane.Logic.ActionStatus;

namespace Orvane.Logic;

// The checks of taking and paying.
public sealed partial class GameModel
{
    /// <summary>The persona who may pay the gold of a quota in goods.</summary>
    private const int AlchemistCardId = 255;

    private ActionStatus isMoveLegal_ResourcesAction(ResourcesAction action, ResourcesEAR expected)
    {
        var (kind, quantity) = action.TakenBonus;
        var takes = expected.ActionType == ResourcesActionType.Take;
        // Together with the next checks this bounds the quantity. For an offer of 3, taking 0 to 3
        // gets past them; for a cost of 3, only 3 does.
        if (kind != expected.Bonus.ResourceType || quantity > expected.Bonus.Quantity) return InvalidGoodsTaken;
        if (quantity < 0) return ThisValueCannotBeNegative;

        // A player may take less than is offered, but a cost is paid in full.
        if (!takes && quantity < expected.Bonus.Quantity) return InvalidGoodsTaken;
        if (takes && kind.IsMinionOrNoType() && Supplies.GetResourcesLeft(kind, campaignModel) < quantity) return NotEnoughMinions;

        var status = ActivePlayer?.CanTakeOrDiscardResources(action.TakenBonus, expected.ActionType) ?? NullParam;
        // The supplies are asked last, so a problem on the player's side is reported first.
        return status == OK ? canSuppliesTrade(kind, quantity, takes) : status;
    }

    private ActionStatus isMoveLegal_SelectAnyResourceAction(SelectAnyResourceAction action, TakeAnyResourceEAR expected)
    {
        var kind = action.SelectedResource;
        // Kinds are flags, and HasFlag alone would accept a combination of two offered kinds, so
        // the pick must first be a single kind.
        if (!kind.IsSingleKind() || !expected.AnyResourceType.HasFlag(kind)) return ResourceNotExpected;
        // DiscardAnyResourceEAR is a kind of TakeAnyResourceEAR, so paying steps arrive here as
        // well. Each action moves one unit.
        if (expected is not DiscardAnyResourceEAR payment) return canSuppliesTrade(kind, 1, takes: true);
        // A payment that may include minions is refused here as a whole, even if a good was
        // picked. DiscardAnyMinionAction can answer such a step and also says where the minion
        // stands.
        if (expected.AnyResourceType.ContainsMinion()) return ResourceNotExpected;

        var status = ActivePlayer?.CanFulfillCost(expected, campaignModel) ?? NullParam;
        // The active player is asked about the whole cost, then the payer about the single unit
        // picked.
        return status == OK ? payerOf(payment).CanTakeOrDiscardResources(new(kind, 1), ResourcesActionType.Discard) : status;
    }

    /// <summary>
    /// Kinds that the supplies do not deal in pass without a check. Otherwise a take needs enough
    /// stock, and a payment needs room for what comes back.
    /// </summary>
    private ActionStatus canSuppliesTrade(ResourceType kind, int quantity, bool takes) =>
        !Supplies.IsResourceAccepted(kind) ? OK
        : takes ? okIf(Supplies.IsResourceAvailable(kind, campaignModel, quantity), ResourceNotAvailable)
        : okIf(Supplies.CanAddResource(kind, quantity), CannotAddAnyMoreResourcesToGeneralSupplies);

    private ActionStatus isMoveLegal_DiscardAnyMinionAction(DiscardAnyMinionAction action, DiscardAnyResourceEAR expected)
    {
        var minion = action.SelectedWorker;
        if (!minion.isMinionWorker() || !expected.AnyResourceType.HasFlag(minion.ToResourceType())) return InvalidResourceType;

        var payer = payerOf(expected);
        // An invalid area means that the minion is paid from the available workers and not from
        // the board. Only then is the whole cost checked; a minion on the board just has to stand
        // on the named slot and belong to the payer.
        if (action.Place.AreaType == BoardAreaType.Invalid)
        {
            var status = payer.CanFulfillCost(expected, campaignModel);
            return status == OK ? payer.Workers.IsWorkerOfTypeAvailable(minion) : status;
        }

        return Board.GetTopSlot(action.Place) is { } slot
            ? okIf(slot.IsWorkerPresent(minion, payer.CampaignPlayerInfoID), NoMinionOnBuildingSlot)
            : NullParam;
    }

    private ActionStatus isMoveLegal_PutQuotaAction(PutQuotaAction action, ExpectedActionResult expected)
    {
        var status = QuotaTrack.CanTokenBePlaced(action);
        if (status != OK) return status;
        if (ownerOf(expected) is not { } player) return InvalidPlayerId;

        var cost = QuotaTrack.GetCostForColumnIndex(action.ColumnIndex);
        // The row sets what is paid and the column how much. For gold, a holder of the alchemist
        // card adds the number of goods to the money: a cost of 5 is met by 3 money and 2 goods.
        // Rows not listed are paid in advancement cards.
        return QuotaTrack.GetResourceTypeForRowIndex(action.RowIndex) switch
        {
            ResourceType.Gold =>
                okIf(player.Money + (player.HasCardWithId(AlchemistCardId) ? player.Goods.GetCount() : 0) >= cost, NotEnoughMoney),
            EnumsLogic.Goods => okIf(player.Goods.GetCount() >= cost, NotEnoughResources),
            EnumsLogic.Minions => okIf(player.Workers.GetTotalNumberOfMinions() >= cost, NotEnoughMinions),
            EnumsLogic.Perils => okIf(player.Perils.GetCount() >= cost, NotEnoughPerils),
            _ => okIf(player.GetCardCount(typeof(AdvancementCard), Chest) >= cost, NotEnoughCards),
        };
    }
}
