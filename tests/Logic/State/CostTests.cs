/*
 * Checks whether a player can pay a list of cost steps, without anything being spent by asking.
 * CanFulfillCost judges the steps against what the earlier ones leave over, returns a status and,
 * in its longer forms, reports what is lacking. The helpers at the end build the steps and put the
 * question for the player at the shared table.
 */
using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.ResourceType;

namespace Orvane.Logic.Tests;

public sealed class CostTests
{
    readonly Table table = Table.InMainGameplay();

    /// <summary>
    /// xUnit makes a new instance for each test, so changes to the table do not carry over and each
    /// test starts without money or bonus cards.
    /// </summary>
    public CostTests() => (Player.Money, Player.NonPersonaCardsWithBonusIDs) = (0, []);

    GamePlayerInfo Player => table.Player();

    [Fact]
    public void Nothing_pays_for_two_items_and_the_player_keeps_everything()
    {
        Player.Goods.Add(ClayGood, 2);
        Player.AddCardToOwnedCards(table.Card<ItemAdvancementCard>());
        var discard = new DiscardAnyAdvancementCardEAR([typeof(GuestAdvancementCard), typeof(ItemAdvancementCard)], -1);
        var before = Player.ToJson();

        // Two clay cover both goods steps, one each, and the item card covers the discard. Below,
        // 2 + 1 clay is more than there is, and the single card cannot serve two discards.
        Assert.Equal(OK, CanPay(Pay(ClayGood), PayAny(EnumsLogic.GoodsAndGold), discard));
        Assert.Equal(NotEnoughResources, CanPay(Pay(ClayGood, 2), Pay(ClayGood)));
        Assert.Equal(NotEnoughCards, CanPay(discard, discard));
        Assert.Equal(UnkownError, CanPay());
        // A Take step is no cost, so like an empty list it is answered with an error instead of
        // OK.
        Assert.Equal(UnkownError, CanPay(Table.Gold(ResourcesActionType.Take, 1)));
        Assert.Equal(before, Player.ToJson());
    }

    [Fact]
    public void A_minion_on_the_board_pays_once()
    {
        Player.Workers.Add(WorkerType.CatMinionWorker, 1);
        Player.Workers.MakeWorkerUnavailable(WorkerType.CatMinionWorker);
        ExpectedActionResult[] three = [Pay(CatMinion), Pay(CatMinion), Pay(CatMinion)];

        // The cat that is out still pays for one step; of three, 3 - 1 = 2 are reported lacking.
        Assert.Equal(OK, CanPay(three[..1]));
        Assert.Equal(WorkerOfTypeNotAvailable, CanPay(three));
        Assert.Equal(WorkerOfTypeNotAvailable, Player.CanFulfillCost(three, out var lacking, out _, table.Campaign));
        Assert.Equal(2, lacking.Get(CatMinion));
    }

    [Fact]
    public void The_lacks_report_gathers_every_item()
    {
        Player.Money = 1;
        var construct = new SelectCardToUseEAR([typeof(BuildingAdvancementCard)], SelectCardSourceType.PlayerCards, false);
        ExpectedActionResult[] cost = [PayAny(EnumsLogic.Goods), Pay(Gold, 3), construct, Pay(InfluenceToken)];

        Assert.Equal(
            PlayerHasNoBuildingCard, Player.CanFulfillCost(cost, out var resources, out var cards, table.Campaign, out var anyGood));
        // Gold lacks 3 - 1 = 2, and a lacking good of free choice is reported through anyGood. The
        // returned status names the missing card though gold is short too.
        Assert.Equal((2, 3, true), (resources.Get(Gold), resources.GetCount(), anyGood));
        Assert.Equal([typeof(BuildingAdvancementCard)], cards);

        Player.AddCardToOwnedCards(table.Campaign.CampaignChest.GetBuildingAdvancementCardForBuildingId(23));
        Assert.Equal(PlayerCantAffordToConstructBuilding, CanPay(construct));
        Assert.Equal(OK, CanPay(new SelectCardToUseEAR(construct.CardTypes, construct.From, true)));
    }

    [Fact]
    public void The_quota_needs_a_free_space_the_player_can_pay_for()
    {
        var quota = TrackTests.QuotaStep(0);
        Assert.Equal(CantPayAnythingOnQuota, CanPay(quota));

        Player.Money = 1;
        Assert.Equal(OK, CanPay(quota));

        // The player's one Gold can pay for the gold row; once this token fills the space, the
        // quota is refused again.
        table.Game.QuotaTrack.PlaceToken(new(0, QuotaTrack.GoldRowIndex), quota, out _);
        Assert.Equal(CantPayAnythingOnQuota, CanPay(quota));
    }

    [Fact]
    public void An_objective_is_judged_after_the_items_before_it_are_paid()
    {
        var claim = new SelectCardToUseEAR([typeof(ObjectiveCard)], SelectCardSourceType.ObjectiveCardsMat_ClaimObjective, false);
        table.Game.ObjectivesMat.Objectives = [new(215)];
        Player.Money = 6;

        Assert.Equal(OK, CanPay(claim));
        // Objective 215 can be claimed with 6 Gold; the Gold paid first leaves 5, and the claim
        // fails.
        Assert.Equal(PlayerCannotClaimAnyObjective, CanPay(Pay(Gold), claim));
    }

    [Theory]
    [InlineData(Gold)]
    [InlineData(VP)]
    [InlineData(WoodGood)]
    [InlineData(RobotMinion)]
    [InlineData(FuelPeril)]
    public void Discarding_undoes_taking_and_never_goes_below_zero(ResourceType type)
    {
        var before = Player.ToJson();

        Assert.Equal(OK, Player.TakeOrDiscardResources(new(type, 2), ResourcesActionType.Take));
        // The refused discard must take nothing, or the discard of 2 after it would fail.
        Assert.Equal(NotEnoughResources, Player.TakeOrDiscardResources(new(type, 3), ResourcesActionType.Discard));
        Assert.Equal(OK, Player.TakeOrDiscardResources(new(type, 2), ResourcesActionType.Discard));
        Assert.Equal(TooManyInfluenceTokens, Player.TakeOrDiscardResources(new(InfluenceToken, 1), ResourcesActionType.Take));
        Assert.Equal(before, Player.ToJson());
    }

    static ResourcesEAR Pay(ResourceType type, int count = 1) =>
        new(null, false, new(type, count), ResourcesActionType.Discard, 0, DiscardType.Temporary);

    static DiscardAnyResourceEAR PayAny(ResourceType mask) => new(mask, null, 0);

    ActionStatus CanPay(params ExpectedActionResult[] cost) => Player.CanFulfillCost(cost, table.Campaign);
}
