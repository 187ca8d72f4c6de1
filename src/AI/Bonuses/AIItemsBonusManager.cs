/*
 * Converts an item card's steps into ledgers anew on each call; an id that isn't an item card
 * gives an empty ledger, and steps without a column are dropped.
 */
namespace Orvane.AI;

/// <summary>What crafting each item card costs and gives.</summary>
internal sealed class AIItemsBonusManager(CampaignChest chest)
{
    public AIBaseBonusesList CraftCosts(int cardId) =>
        AIBaseBonusesList.Of(item(cardId)?.GetCost(InvalidId) ?? [], ResourcesActionType.Discard);

    public AIBaseBonusesList CraftBonus(int cardId) => AIBaseBonusesList.Of(item(cardId)?.Bonus ?? [], ResourcesActionType.Take);

    ItemAdvancementCard? item(int cardId) => chest.GetCardWithId(cardId) as ItemAdvancementCard;
}
