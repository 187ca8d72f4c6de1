using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.ResourceType;
using static Orvane.Logic.WorkerType;

namespace Orvane.Logic.Tests;

public sealed class HoldingsTests
{
    [Fact]
    public void Refused_changes_leave_every_record_as_it_was()
    {
        var (goods, supplies, workers) = (new ResourcesCollection(EnumsLogic.Goods), new GeneralSupplies(), new PlayersWorkersCollection());
        var (capacity, glory, building) = (new PlayerCapacityInfo(), new PlayerGloryInfo(), new Building());
        IJsonCustomSerializable[] records = [goods, supplies, workers, capacity, glory, building];
        var before = records.FromCustomListToJson();

        Assert.Equal(InvalidResourceType, goods.Add(Gold, 1));
        Assert.Equal(InvalidResourceType, goods.Add(ResourceType.NoType, 1));
        Assert.Equal(NotEnoughResources, goods.Remove(ClayGood, 1));
        Assert.Equal(UnkownError, supplies.IncreaseResource(CatMinion));
        Assert.Equal(NotEnoughResources, supplies.DecreeseResource(CatMinion, 7));
        Assert.Equal(AllWorkersOfTypeAlreadyAvailable, workers.MakeWorkerAvailable(BigBaseWorker));
        Assert.Equal(WorkerOfTypeNotAvailable, workers.MakeWorkerUnavailable(GhostBaseWorker));
        Assert.Equal(InvaildWorkerType, workers.MakeWorkerUnavailable(Invalid));
        Assert.Equal(WorkerOfTypeNotAvailable, workers.Remove(SmallBaseWorker, 2, 1));
        Assert.Equal(TooLargeValue, capacity.AddCapacityToRow(0, 4));
        Assert.Equal(InvalidID, capacity.AddCapacityToRow(4, 1));
        Assert.Equal(TooLargeValue, glory.AddStarsToRow(0, 9));
        Assert.Equal(ThisValueCannotBeNegative, building.ChangeUsageCount(3, -1));
        Assert.Equal(before, records.FromCustomListToJson());
    }

    [Fact]
    public void A_use_of_a_building_taken_back_leaves_its_record_as_it_was()
    {
        var building = new Building();
        var before = building.ToJson();
        Assert.Equal(OK, building.ChangeUsageCount(0));
        Assert.Equal(OK, building.ChangeUsageCount(2));
        Assert.Equal(OK, building.ChangeUsageCount(2, -1));
        Assert.Equal(1, building.GetUsageCount(0));

        Assert.Equal(OK, building.ChangeUsageCount(0, -1));
        Assert.Equal(before, building.ToJson());
    }

    [Fact]
    public void Changing_a_copy_leaves_the_original_alone()
    {
        var player = Table.InMainGameplay().Player();
        var (before, copy) = (player.ToJson(), player.GetCopy());
        copy.Goods.Add(CoalGood, 1);
        copy.Perils.Add(FuelPeril, 1);
        copy.Workers.MakeWorkerUnavailable(BigBaseWorker);

        Assert.Equal(before, player.ToJson());
    }

    [Fact]
    public void An_old_glory_record_is_padded_and_only_full_rows_pay()
    {
        var glory = "{starsKey:[8,7,9],starsCapacityKey:[]}".fromString2Object<PlayerGloryInfo>();

        Assert.Equal(OK, glory.AddStarsToRow(GloryType.Extra.ToIndex(), 500));
        Assert.Equal(83, glory.MaxMaxPossibleCapacityWithoutExtra());
        Assert.Equal(-1, glory.GetRowIDForEARType(typeof(TakeAnyResourceEAR)));
        Assert.True(glory.GetOngoingBonusesFroCurrentGloryState(2)
            is [TakeAnyResourceEAR { AnyResourceType: EnumsLogic.Goods, OwnerPlayerID: 2 }, ResourcesEAR { Bonus: (VP, 3) }]);
    }

    [Fact]
    public void A_building_offers_only_the_minions_that_are_unblocked_and_left()
    {
        var building = new Building(1, [], [new TakeAnyResourceEAR(null, -1, Gold | CatMinion | ChefMinion | VP, true)]);
        var unlocked = Simulation.SampleGames.SingleGame(2, 1);
        unlocked.CampaignChest.GeneralSupplies.SetResource(CatMinion, 0);

        Assert.Equal(Gold | ChefMinion, Offer(unlocked.CurrentGame));
        Assert.Equal(Gold, Offer(Table.InMainGameplay().Game));
        Assert.Null(building.GetBonus(new()));

        ResourceType Offer(GameModel game) => Assert.IsType<TakeAnyResourceEAR>(
            building.GetBonus(game.GetDefaultParametersData(building.ExpectedParameters, [], 1))![0]).AnyResourceType;
    }

    [Fact]
    public void A_cloud_island_hides_the_slot_beneath_it()
    {
        var campaign = Table.InMainGameplay().Campaign;
        var (board, address) = (campaign.Board, new BuildingSlotFullID(BoardAreaType.Players, 4, 1));
        Assert.Equal(address, board.GetBuildingSlotFullOfBuilding(9));
        board.GetBottomSlot(address)!.SetCloudIsland(new(28) { InfluenceTokensPlayersIds = [2] });

        Assert.All([board, campaign.GetCopy().Board], village =>
        {
            Assert.Null(village.GetBuildingSlotFullOfBuilding(9));
            Assert.Equal([address], village.GetAllIncomeBuildingSlotFullIDs(2));
            Assert.Empty(village.GetAllIncomeBuildingSlotFullIDs(0));
            Assert.Equal(15, village.PlayersCharters[4].GetSumOfPointsForVisibleBuildings());
        });
        Assert.Null(board.GetTopSlot(address with { CharterIndex = 6 }));
        Assert.Null(board.GetTopSlot(new(BoardAreaType.Commons, 0, 5)));
    }
}
