using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.WorkerType;

namespace Orvane.Query.Tests;

public sealed class VisitTests : StagedGame
{
    const int CostsAToken = 22, CostsAPumpkin = 23, CostsOneGold = 40, CostsTwoGold = 35, CostsATreasure = 48, PumpkinIncome = 31;
    const int Alchemist = 255, Viticulturist = 329, Scroll = 245;

    [Theory]
    [InlineData(CostsAToken, BigBaseWorker, NotEnoughInfluenceTokens)]
    [InlineData(CostsAToken, ChefMinionWorker, OK)]
    [InlineData(CostsAPumpkin, GolemMinionWorker, OK)]
    [InlineData(CostsAPumpkin, CatMinionWorker, NotEnoughResources)]
    [InlineData(CostsOneGold, GolemMinionWorker, NotEnoughMoney)]
    [InlineData(CostsOneGold, GolemMinionWorker, OK, Alchemist)]
    [InlineData(CostsOneGold, BigBaseWorker, NotEnoughMoney, Alchemist)]
    [InlineData(CostsOneGold, ButlerMinionWorker, OK)]
    [InlineData(CostsTwoGold, ButlerMinionWorker, NotEnoughMoney)]
    [InlineData(-1, BigBaseWorker, InvalidID)]
    public void A_minion_or_persona_makes_up_for_one_missing_thing(
        int building, WorkerType worker, ActionStatus expected, params int[] cards)
    {
        (HomeSlot.BuildingId, Player.InfluenceTokens) = (building, 0);
        Give(cards);

        Assert.Equal(expected, Visit(worker));
    }

    // The engine takes such a visit, and a computer's turn that made one was refused when the round was shown again.
    [Theory]
    [InlineData(1, OK)]
    [InlineData(0, NotEnoughMoney)]
    public void The_alchemist_pays_with_the_golems_good_and_those_held(int goodsHeld, ActionStatus expected)
    {
        HomeSlot.BuildingId = CostsTwoGold;
        Player.Goods.Add(ResourceType.CoalGood, goodsHeld);
        Give(Alchemist);

        Assert.Equal(expected, Visit(GolemMinionWorker));
    }

    // The market asks for a good and a gold: a good that pays the first cannot pay the gold as well.
    [Theory]
    [InlineData(1, BigBaseWorker, NotEnoughMoney)]
    [InlineData(2, BigBaseWorker, OK)]
    [InlineData(0, GolemMinionWorker, NotEnoughMoney)]
    [InlineData(1, GolemMinionWorker, OK)]
    public void The_alchemist_pays_gold_only_with_goods_that_the_rest_of_the_cost_leaves(
        int goodsHeld, WorkerType worker, ActionStatus expected)
    {
        var market = Campaign.Board.GetBuildingSlotFullOfBuilding(CampaignChest.MarketId);
        Player.Goods.Add(ResourceType.PumpkinGood, goodsHeld);
        Give(Alchemist);

        Assert.Equal(expected, Query.CanPlayerGoToTheBuilding(Player, market, worker, isBeforeChooseBuilding: false));
    }

    [Fact]
    public void A_friend_of_the_charter_doubles_the_butlers_gold()
    {
        HomeSlot.BuildingId = CostsTwoGold;
        Give(Card<FriendAdvancementCard>(friend => friend.CharterType == Id.ToCharterType() && friend.ResourceType == Gold).Id);

        Assert.Equal(OK, Visit(ButlerMinionWorker));

        // The commons belong to no charter, whatever their index says.
        var commons = new BuildingSlotFullID(BoardAreaType.Commons, 0, 0);
        Campaign.Board.GetTopSlot(commons)!.BuildingId = CostsTwoGold;
        Give(Card<FriendAdvancementCard>(friend => friend.CharterType == 0.ToCharterType() && friend.ResourceType == Gold).Id);
        Assert.Equal(
            NotEnoughMoney, Query.CanPlayerGoToTheBuilding(Player, commons, ButlerMinionWorker, isBeforeChooseBuilding: false));
    }

    [Theory]
    [InlineData(CostsATreasure, typeof(TreasureAdvancementCard), false)]
    [InlineData(CostsTwoGold, null, true)]
    public void A_robot_goes_where_a_card_on_the_mat_would_pay(int building, Type? mustTake, bool onlyScrolls)
    {
        HomeSlot.BuildingId = building;
        Assert.NotEqual(OK, Visit(RobotMinionWorker));
        Game.AdvancementMat.PlaceCardOnMat(Scroll, 3);

        Assert.Equal(OK, Query.CanPlayerGoToTheBuilding(Player, Home, RobotMinionWorker, out var card, out var scrolls));
        Assert.Equal((mustTake, onlyScrolls), (card, scrolls));
    }

    [Fact]
    public void An_opponents_worker_keeps_minions_out_and_pays_the_viticulturist()
    {
        (HomeSlot.BuildingId, Player.InfluenceTokens) = (CostsAToken, 0);
        HomeSlot.WorkersBase = [new(SmallBaseWorker, (Id + 1) % 6)];
        Give(Viticulturist);

        Assert.Equal(OK, Visit(BigBaseWorker));
        Assert.Equal(
            NoPlaceForWorker, Query.CanPlayerProceedAction(Step(Kind.SelectWorkerOrReturn), new SelectWorkerAction(ChefMinionWorker)));
    }

    [Fact]
    public void A_scroll_waives_goods_but_not_a_token_spent_for_good()
    {
        HomeSlot.BuildingId = PumpkinIncome;
        Give(Scroll);
        Play(new SelectWorkerAction(BigBaseWorker));
        Assert.Equal(NotEnoughResources, Visit(BigBaseWorker));
        Assert.True(Query.CanPlayerSkipCostOnBuilding(Id, Home));
        Assert.False(Query.CanPlayerSkipCostOnBuilding(Id, new(BoardAreaType.Commons, Id, 0)));

        Play(new SelectCardToUseAction(Scroll));
        Play(new SimpleAction(Kind.IgnoreBuildingCost));
        Assert.Equal(OK, Visit(BigBaseWorker));

        HomeSlot.AddInfluenceOfPlayer(Id);
        Assert.Equal(InfluenceTokenAlreadyOnSlot, Visit(BigBaseWorker));

        Player.InfluenceTokens = 0;
        Assert.Equal(NotEnoughInfluenceTokens, Visit(BigBaseWorker));
    }

    [Fact]
    public void A_ghost_may_go_to_score_the_reputation_it_is_about_to_gain()
    {
        var grandstand = Campaign.Board.GetBuildingSlotFullOfBuilding(CampaignChest.GrandstandId);
        Game.ObjectivesMat.Objectives = [new(218)];
        while (Game.ReputationTrack.GetInfluenceTokensOfPlayer(Id) < 2) Game.ReputationTrack.PlaceToken(Id);

        Assert.Equal(PlayerCannotClaimAnyObjective, Query.CanPlayerGoToTheBuilding(Player, grandstand, BigBaseWorker));
        Assert.Equal(OK, Query.CanPlayerGoToTheBuilding(Player, grandstand, GhostBaseWorker));
    }

    ActionStatus Visit(WorkerType worker) => Query.CanPlayerGoToTheBuilding(Player, Home, worker);
}
