namespace Orvane.Query.Tests;

public sealed class PreviewTests : StagedGame
{
    const int GoldAndPointForAPumpkin = 23, Seer = 369;

    [Fact]
    public void A_visit_shows_its_cost_its_bonus_and_each_card_it_sets_off_once()
    {
        HomeSlot.BuildingId = GoldAndPointForAPumpkin;
        Give(Card<FriendAdvancementCard>(friend => friend.CharterType == Id.ToCharterType() && friend.ResourceType == VP).Id, Seer);
        var preview = Query.GetFullBonusInfoForBuildingAction(Home, Id);
        preview.GetCostAndBonusLists(out var cost, out var definite, out var potential);

        Assert.Equal([PumpkinGood], KindsIn(cost));
        Assert.Equal([VP, VP], KindsIn(definite));
        Assert.Equal([Gold], KindsIn(potential));
        Assert.Equal(2, preview.GetIconsCount(out _));
    }

    [Fact]
    public void Progress_shows_the_spaces_it_could_reach()
    {
        Game.ProgressTrack = new(5, 4);
        var oneSpace = new MoveInfo(new MoveProgressTokenEAR(null, Id, 1, 1, false));
        var range = Query.GetFullBonusInfo(new(new MoveProgressTokenEAR(new CardSourceOfResult(default, Id, 1), Id, 1, 3, true)));

        Assert.Equal([Kind.GetReputation, Kind.TriggerGlobalIncome], range.PotentialActions.Cast<SimpleEAR>().Select(step => step.Type));
        Assert.Single(Query.GetFullBonusInfo(oneSpace).DefiniteActions);
        Player.InfluenceTokens = 0;
        Assert.Empty(Query.GetFullBonusInfo(oneSpace).DefiniteActions);
    }

    [Fact]
    public void A_random_card_from_a_crate_is_a_placeholder_until_it_is_drawn()
    {
        var chronicle = Card<RuleChronicleCardWithCardList>();
        chronicle.StateAtCamaign = StateAtCamaignType.InChest;
        Expect(MoveSetInfoType.Normal, new GetCardFromCampaignChestEAR(null, Id, chronicle.Id, CardDestinationOrSource.PlayersChest));

        var cards = Query.GetCardsThatPlayerGetsFromChest(out var randomAt);
        Assert.Equal((2, chronicle.Id, 1), (cards.Count, cards[0].Id, Assert.Single(randomAt)));
    }

    static IEnumerable<ResourceType> KindsIn(List<ExpectedActionResult> steps) =>
        steps.Cast<ResourcesEAR>().Select(step => step.Bonus.ResourceType);
}
