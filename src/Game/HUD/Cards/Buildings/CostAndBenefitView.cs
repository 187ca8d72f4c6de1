/*
 * Fills a cost row and a benefit row from a building card, an item card or plain lists. Both card
 * overloads ignore null, so a caller can pass the result of a cast to each without testing it, and
 * both end in the overload that takes the cost as resources. The overload for two action lists
 * fills the rows itself.
 */
namespace Orvane.HUD;

/// <summary>What a building or an item takes and gives, in icons and words.</summary>
public sealed class CostAndBenefitView(CostAndBenefitSingleRow cost, CostAndBenefitSingleRow benefit) : Component
{
    public static CostAndBenefitView Create()
    {
        var (cost, benefit) = (new CostAndBenefitSingleRow("LKey_Cost"), new CostAndBenefitSingleRow("LKey_Benefit"));
        return Kit.Column(cost, benefit).Gap(Theme.GapSmall).Add(new CostAndBenefitView(cost, benefit));
    }

    public void Setup(BuildingAdvancementCard? card)
    {
        // Cost and bonus are read from the chest's building, not from the card. If it isn't found,
        // the rows keep their former text.
        if (card != null && Live.Chest?.GetBuildingWithId(card.BuildingId) is { } building)
        {
            // An income building shows its IncomeBonus, or the ordinary Bonus if that is null.
            Setup(building.Cost, (building as IncomeBuilding)?.IncomeBonus ?? building.Bonus, building is IncomeBuilding);
        }
    }

    public void Setup(ItemAdvancementCard? card)
    {
        if (card != null)
        {
            Setup(card.Cost, card.Bonus, false);
        }
    }

    public void Setup(IReadOnlyList<ExpectedActionResult> costs, IReadOnlyList<ExpectedActionResult> benefits, bool incomeBuilding)
    {
        cost.Setup(costs, false);
        benefit.Setup(benefits, incomeBuilding);
    }

    public void Setup(ResourcesCollection costs, IReadOnlyList<ExpectedActionResult> benefits, bool incomeBuilding)
    {
        cost.Setup(costs);
        benefit.Setup(benefits, incomeBuilding);
    }
}
