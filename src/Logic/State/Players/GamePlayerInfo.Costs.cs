namespace Orvane.Logic;

// A cost is tried item by item on a copy of the player, so that nothing pays for two items.
public sealed partial class GamePlayerInfo
{
    const ResourceType PayableResources = EnumsLogic.GoodsAndGold | EnumsLogic.Minions | EnumsLogic.Perils | ResourceType.InfluenceToken;

    /// <summary>Whether the whole cost can be paid. An empty cost is not <see cref="ActionStatus.OK"/>: nothing was checked.</summary>
    public ActionStatus CanFulfillCost(IReadOnlyList<ExpectedActionResult>? cost, CampaignModel? campaign)
    {
        if (cost is null) return ActionStatus.NullParam;
        if (cost.Count == 0) return ActionStatus.UnkownError;
        if (cost.Count == 1) return CanFulfillCost(cost[0], campaign);

        var payer = GetCopy();
        foreach (var item in cost)
        {
            var check = payer.Check(item, campaign);
            if (check.Status != ActionStatus.OK) return check.Status;
            payer.Pay(check);
        }
        return ActionStatus.OK;
    }

    public ActionStatus CanFulfillCost(ExpectedActionResult? item, CampaignModel? campaign) => Check(item, campaign).Status;

    /// <summary>Checks one item. On a refusal, <paramref name="resource"/> is what is lacking and not what would be paid.</summary>
    public ActionStatus CanFulfillCost(ExpectedActionResult? item, CampaignModel? campaign, out ResourcesWithQuantity? resource,
        out int cardId, out Type? lackingCardClass, out bool lacksAnyGood)
    {
        var check = Check(item, campaign);
        resource = check.Resource == ResourceType.NoType ? null : new(check.Resource, check.Quantity);
        (cardId, lackingCardClass, lacksAnyGood) = (check.Card?.Id ?? LogicConsts.InvalidId, check.LackingCardClass, check.LacksAnyGood);
        return check.Status;
    }

    public ActionStatus CanFulfillCost(IReadOnlyList<ExpectedActionResult>? cost, out ResourcesCollection lackingResources,
        out List<Type> lackingCardClasses, CampaignModel? campaign) =>
        CanFulfillCost(cost, out lackingResources, out lackingCardClasses, campaign, out _);

    public ActionStatus CanFulfillCost(IReadOnlyList<ExpectedActionResult>? cost, out ResourcesCollection lackingResources,
        out List<Type> lackingCardClasses, CampaignModel? campaign, out bool lacksAnyGood) =>
        CanFulfillCost(cost, out lackingResources, out lackingCardClasses, campaign, out lacksAnyGood, out _);

    /// <summary>
    /// Reports everything the player lacks for a cost; the status is that of the last item refused. <paramref name="payer"/> is a
    /// copy of the player holding what is left once the items that could be paid are paid.
    /// </summary>
    public ActionStatus CanFulfillCost(IReadOnlyList<ExpectedActionResult>? cost, out ResourcesCollection lackingResources,
        out List<Type> lackingCardClasses, CampaignModel? campaign, out bool lacksAnyGood, out GamePlayerInfo payer)
    {
        (lackingResources, lackingCardClasses, lacksAnyGood) = (new(PayableResources), [], false);
        payer = GetCopy();
        if (cost is null) return ActionStatus.NullParam;

        var status = ActionStatus.OK;
        foreach (var item in cost)
        {
            var check = payer.Check(item, campaign);
            if (check.Status == ActionStatus.OK)
            {
                payer.Pay(check);
                continue;
            }
            status = check.Status;
            lacksAnyGood |= check.LacksAnyGood;
            lackingResources.Add(check.Resource, check.Quantity);
            if (check.LackingCardClass is { } cardClass) lackingCardClasses.Add(cardClass);
        }
        return status;
    }

    public ActionStatus CanFulfillCost(ResourcesCollection? cost) =>
        cost is null ? ActionStatus.NullParam
        : cost.GetResourceWithQuantities() is not { Count: > 0 } items ? ActionStatus.UnkownError
        : items.Select(item => CheckAmount(item.ResourceType, item.Quantity).Status)
            .FirstOrDefault(status => status != ActionStatus.OK, ActionStatus.OK);

    void Pay(CostCheck check)
    {
        if (check.Card is not null) RemoveCardFromOwnedCards(check.Card);
        else if (check.Resource.IsMinion())
        {
            var worker = check.Resource.ToWorkerType();
            Workers.Remove(worker, check.Quantity, Math.Min(check.Quantity, Workers.NumberOfAvailableWorkersOfType(worker)));
        }
        else if (check.Resource != ResourceType.NoType)
            TakeOrDiscardResources(new(check.Resource, check.Quantity), ResourcesActionType.Discard);
    }
}
