/*
 * Checks and applies a gain or payment of one resource kind for this player.
 * TakeOrDiscardResources first asks CanTakeOrDiscardResources and changes nothing on a refusal;
 * otherwise it sends the signed amount to a counter of the player, to Goods or to Perils, or the
 * plain amount to Workers.
 */
namespace Orvane.Logic;

public sealed partial class GamePlayerInfo
{
    public ActionStatus CanTakeOrDiscardResources(ResourcesWithQuantity resources, ResourcesActionType actionType)
    {
        var (type, quantity) = resources;
        // Only a discard needs stock. Of the gains, only influence tokens have a ceiling: with 5
        // tokens and a maximum of 6, gaining 1 passes and gaining 2 is refused.
        if (actionType != ResourcesActionType.Discard)
        {
            var overflows = type == ResourceType.InfluenceToken && InfluenceTokens + quantity > InfluenceTokensMax;
            return overflows ? ActionStatus.TooManyInfluenceTokens : ActionStatus.OK;
        }

        var enough = type switch
        {
            ResourceType.Gold => Money >= quantity,
            ResourceType.VP => VP >= quantity,
            ResourceType.InfluenceToken => InfluenceTokens >= quantity,
            EnumsLogic.GoodsAndGold => Money > quantity || Goods.GetCount() > quantity,
            _ when type.IsGoodOrNoType() => Goods.GetCount(type) >= quantity,
            _ when type.IsMinion() => Workers.NumberOfAvailableWorkersOfType(type.ToWorkerType()) >= quantity,
            _ when type.IsPeril() => Perils.GetCount(type) >= quantity,
            _ => (bool?)null,
        };
        // Null means that no arm knew the kind. It is logged here and then refused as
        // NotEnoughResources, because null == true is false.
        if (enough is null) DebugLogger.LogError($"nieznany typ zasobu: {type}");
        return enough == true ? ActionStatus.OK : ActionStatus.NotEnoughResources;
    }

    internal ActionStatus TakeOrDiscardResources(ResourcesWithQuantity resources, ResourcesActionType actionType)
    {
        // The check must come first: the VP and InfluenceTokens setters silently ignore a value
        // out of range, so without it a failed change would still return OK.
        if (CanTakeOrDiscardResources(resources, actionType) is not ActionStatus.OK and var refusal) return refusal;

        var (type, quantity) = resources;
        var change = actionType == ResourcesActionType.Discard ? -quantity : quantity;
        switch (type)
        {
            case ResourceType.Gold: Money += change; break;
            case ResourceType.VP: VP += change; break;
            case ResourceType.InfluenceToken: InfluenceTokens += change; break;
            case var _ when type.IsGoodOrNoType(): return Goods.Add(type, change);
            case var _ when type.IsPeril(): return Perils.Add(type, change);
            // Workers have separate calls for gain and loss, so they get the unsigned quantity,
            // not change.
            case var _ when type.IsMinion():
                return actionType switch
                {
                    ResourcesActionType.Take => Workers.Add(type.ToWorkerType(), quantity),
                    ResourcesActionType.Discard => Workers.Remove(type.ToWorkerType(), quantity, quantity),
                    _ => ActionStatus.OK,
                };
            default:
                DebugLogger.LogError("nieznany typ zasobu");
                return ActionStatus.NotEnoughResources;
        }
        return ActionStatus.OK;
    }
}
