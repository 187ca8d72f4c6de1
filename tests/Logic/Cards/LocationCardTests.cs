/*
 * Plays the step that puts random minions on charters and works out from the board which location
 * cards were dealt. The dealt cards are not read directly: a card counts as dealt when one of its
 * addresses holds a minion.
 */
namespace Orvane.Logic.Tests.Cards;

public class LocationCardTests
{
    [Theory]
    [InlineData(RuleVariantUnblockedMinionsType.CatMinion, 1)]
    [InlineData(RuleVariantUnblockedMinionsType.CatMinion | RuleVariantUnblockedMinionsType.RobotMinion, 2)]
    public void EverySixMinionsInTheSupplyDealALocationCardWhoseBuildingsGetAnOwnerlessMinion(
        RuleVariantUnblockedMinionsType unblocked, int cardsDealt)
    {
        const int woodMarket = 23;
        var table = Table.InMainGameplay();
        var (rules, supplies) = (table.Campaign.RulesManager.RulesData, table.Campaign.CampaignChest.GeneralSupplies);
        (rules.MinionsOnBoard, rules.UnblockedMinions) = (RuleVariantMinionsOnBoardType.MinionsAtCharters, unblocked);
        var locations = table.Campaign.CampaignChest.Cards.OfType<LocationCard>().ToList();
        foreach (var at in locations.SelectMany(card => card.Locations)) table.Slot(at).BuildingId = woodMarket;
        // One slot loses its building, so the expected total must skip a slot without one if this
        // card is dealt.
        table.Slot(locations[0].Locations[0]).BuildingId = LogicConsts.InvalidId;
        // Counted before the step runs, because the last assertion compares the supply with this
        // number.
        var inSupply = supplies.GetTotalMinionsCount(table.Campaign);
        table.Expect(Table.Step(SimpleEAROrActionType.PlaceRandomMinionsOnCharters, LogicConsts.ControllerId));

        table.UndoRestores(new SimpleAction(SimpleEAROrActionType.PlaceRandomMinionsOnCharters));

        var placed = table.Campaign.Board.GetCharterTopSlots()
            .SelectMany(at => at.Slot.WorkersMinions.Select(minion => (at.Address, minion))).ToList();
        var dealt = locations.FindAll(card => placed.Any(at => card.Locations.Contains(at.Address)));
        Assert.Equal(cardsDealt, dealt.Count);
        // One minion is expected for each built slot on the dealt cards, and the supply must
        // shrink by the same number.
        Assert.Equal(dealt.Sum(card => card.Locations.Count(at => table.Slot(at).HasBuilding)), placed.Count);
        Assert.All(placed, at => Assert.Equal(LogicConsts.InvalidId, at.minion.OwnerPlayerID));
        Assert.Equal(inSupply - placed.Count, supplies.GetTotalMinionsCount(table.Campaign));
    }
}
