/*
 * Checks the records behind a player's holdings and the board: goods, workers, capacity, glory,
 * buildings, slots and influence. Several tests write a record as text, act on it and compare the
 * texts, which catches a change in any field that is written. Others build a small case and read
 * the result back, among them the bonuses of buildings and workers, the layout of a starting board
 * and what a cloud island covers.
 */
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
        // All six records go into one text, so the comparison at the end also catches a refused
        // call that changed something before it gave up.
        var before = records.FromCustomListToJson();

        // Gold is outside the goods mask and refused as a kind, while the clay below is an
        // accepted kind of which none is held.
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

        // Taking back the last use must leave no zero counts behind, or the text would differ from
        // that of an unused building.
        Assert.Equal(OK, building.ChangeUsageCount(0, -1));
        Assert.Equal(before, building.ToJson());
    }

    [Fact]
    public void Changing_a_copy_leaves_the_original_alone()
    {
        var player = Table.InMainGameplay().Player();
        var (before, copy) = (player.ToJson(), player.GetCopy());
        // Goods, perils and workers are nested records; a copy sharing any of them would change
        // the player's text too.
        copy.Goods.Add(CoalGood, 1);
        copy.Perils.Add(FuelPeril, 1);
        copy.Workers.MakeWorkerUnavailable(BigBaseWorker);

        Assert.Equal(before, player.ToJson());
    }

    [Fact]
    public void An_old_glory_record_is_padded_and_only_full_rows_pay()
    {
        var glory = "{starsKey:[8,7,9],starsCapacityKey:[]}".fromString2Object<PlayerGloryInfo>();

        // The stored text has three star rows and no capacities, so adding to Extra works only
        // once the missing entries are filled in.
        Assert.Equal(OK, glory.AddStarsToRow(GloryType.Extra.ToIndex(), 500));
        Assert.Equal(83, glory.MaxMaxPossibleCapacityWithoutExtra());
        Assert.Equal(-1, glory.GetRowIDForEARType(typeof(TakeAnyResourceEAR)));
        // The list pattern allows exactly these two bonuses in this order, so one from a further
        // row, Extra's 500 stars included, would fail.
        Assert.True(glory.GetOngoingBonusesFroCurrentGloryState(2)
            is [TakeAnyResourceEAR { AnyResourceType: EnumsLogic.Goods, OwnerPlayerID: 2 }, ResourcesEAR { Bonus: (VP, 3) }]);
    }

    [Fact]
    public void A_building_offers_only_the_minions_that_are_unblocked_and_left()
    {
        var building = new Building(1, [], [new TakeAnyResourceEAR(null, -1, Gold | CatMinion | ChefMinion | VP, true)]);
        var unlocked = Simulation.SampleGames.SingleGame(2, 1);
        // With no cat left in the supplies, it drops out of the offer while the chef stays. In the
        // other game both minions drop out and Gold alone remains. VP is in the mask yet offered
        // in neither.
        unlocked.CampaignChest.GeneralSupplies.SetResource(CatMinion, 0);

        Assert.Equal(Gold | ChefMinion, Offer(unlocked.CurrentGame));
        Assert.Equal(Gold, Offer(Table.InMainGameplay().Game));
        Assert.Null(building.GetBonus(new()));

        // The parameters are gathered from the game by the building's own list, since GetBonus
        // returns null without them.
        ResourceType Offer(GameModel game) => Assert.IsType<TakeAnyResourceEAR>(
            building.GetBonus(game.GetDefaultParametersData(building.ExpectedParameters, [], 1))![0]).AnyResourceType;
    }

    [Fact]
    public void A_minion_or_ghost_brings_its_own_skippable_step_for_its_owner_and_a_base_worker_none()
    {
        (WorkerType Kind, Func<ExpectedActionResult, bool> IsItsStep)[] table =
        [
            (GhostBaseWorker, step => step is SimpleEAR { Type: SimpleEAROrActionType.GetReputation }),
            (ChefMinionWorker, step => step is ResourcesEAR { Bonus: (InfluenceToken, 1), ActionType: ResourcesActionType.Take }),
            (GolemMinionWorker, step => step is TakeAnyResourceEAR { AnyResourceType: EnumsLogic.Goods }),
            (CatMinionWorker, step => step is ResourcesEAR { Bonus: (VP, 1), DiscardType: DiscardType.Temporary }),
            (ButlerMinionWorker, step => step is ResourcesEAR { Bonus: (Gold, 1), ActionType: ResourcesActionType.Take }),
            (RobotMinionWorker, step => step is SelectAnyCardEAR { From: SelectCardSourceType.AdvancementCards_Mat, CardTypes.Count: > 1 }),
            (GhostMinionWorker, step => step is SimpleEAR { Type: SimpleEAROrActionType.GetReputation }),
        ];
        // The asking player is 0 while each worker below belongs to 3; the step must name 3, the
        // worker's owner.
        var askedBy = new ParameterTable { [DeterminationParameterType.OwnerID] = 0 };

        Assert.All(table, row =>
        {
            var worker = new Worker(row.Kind, 3);
            Assert.True(worker.HasBonusForUseTime(UseTime.OnActivateOpponentsMinionAbility));
            var step = Assert.Single(worker.GetBonus(askedBy)!);
            Assert.True(row.IsItsStep(step), $"{row.Kind} brings {step.ToJson()}");
            Assert.Equal((3, true, EARPhase.Immediately), (step.OwnerPlayerID, step.CanBeSkipped, step.Phase));
            Assert.True(step.Source is WorkerSourceResults { WorkerOwnerId: 3 } source && source.WorkerType == row.Kind);
        });
        Assert.All([BigBaseWorker, SmallBaseWorker], kind =>
        {
            Assert.Empty(new Worker(kind, 3).GetBonus(askedBy)!);
            Assert.False(new Worker(kind, 3).HasBonusForUseTime(UseTime.OnSelectWorker));
        });
        // Ghost base worker and ghost minion bring the same kind of step; being bumped is where
        // they differ.
        Assert.True(new Worker(GhostBaseWorker, 3).HasBonusForUseTime(UseTime.OnBumpWorker));
        Assert.False(new Worker(GhostMinionWorker, 3).HasBonusForUseTime(UseTime.OnBumpWorker));
    }

    [Fact]
    public void A_start_board_shows_a_basic_building_only_in_the_charters_nobody_plays()
    {
        var twoSeats = new Board(new CampaignModel(CampaignModelTests.Seats(CharterType.PumpkinCharter, CharterType.CoalCharter)));
        // The first enumeration value is cut off; the rest seat all six charters.
        var allSeats = new Board(new CampaignModel(CampaignModelTests.Seats(Enum.GetValues<CharterType>()[1..])));

        // Each text is a charter and each number a slot's building, -1 for none. Rows 0 and 3 are
        // empty because the pumpkin and coal charters are played.
        Assert.Equal(
            ["-1 -1 -1 -1 -1 -1", "-1 -1 -1 7 -1 -1", "-1 -1 10 -1 -1 -1", "-1 -1 -1 -1 -1 -1", "-1 9 -1 -1 -1 -1", "8 -1 -1 -1 -1 -1"],
            Layout(twoSeats.PlayersCharters));
        Assert.All(Layout(allSeats.PlayersCharters), charter => Assert.Equal("-1 -1 -1 -1 -1 -1", charter));
        Assert.Equal(["1001 1002 1003 1004 1005", "1006"], Layout([twoSeats.Commons, twoSeats.CloudPort]));
        Assert.All(twoSeats.PlayersCharters, charter => Assert.Equal((CharterStateType.InActive, ""), (charter.State, charter.Name)));
        Assert.Equal(7, twoSeats.GetTopSlot(new(BoardAreaType.Players, 1, 3))!.Building!.ID);

        static IEnumerable<string> Layout(IEnumerable<BoardArea> areas) =>
            areas.Select(area => string.Join(' ', area.Slots.Select(slot => slot.BuildingId)));
    }

    [Fact]
    public void Influence_is_taken_back_in_the_order_it_was_placed()
    {
        var slot = new BuildingSlot(3) { InfluenceTokensPlayersIds = [2, 1, 2] };
        var charter = new PlayersCharter([], "", CharterType.WoodCharter);
        // The latest token goes: [2, 1, 2] becomes [2, 1], not [1, 2]. Player 0 has none there, so
        // the second call changes nothing.
        slot.RemoveInfluenceOfPlayer(2);
        slot.RemoveInfluenceOfPlayer(0);
        charter.PlaceToken(3);
        charter.PlaceToken(-1);

        Assert.Equal([2, 1], slot.InfluenceTokensPlayersIds);
        Assert.Equal(1, slot.GetInfluenceTokensOfPlayer(2));
        // Placing for player 3 fills the places of players 0 to 2 with zeros, and -1 is ignored.
        // Removing the token again trims those zeros, so the list ends empty.
        Assert.Equal([0, 0, 0, 1], charter.PlayersInfluence);
        charter.RemoveToken(3);
        charter.RemoveToken(7);
        Assert.Empty(charter.PlayersInfluence);
    }

    [Fact]
    public void A_cloud_island_hides_the_slot_beneath_it()
    {
        var campaign = Table.InMainGameplay().Campaign;
        var (board, address) = (campaign.Board, new BuildingSlotFullID(BoardAreaType.Players, 4, 1));
        Assert.Equal(address, board.GetBuildingSlotFullOfBuilding(9));
        // Once covered, building 9 is no longer found, and income at that address goes by the
        // island's tokens, here player 2's.
        board.GetBottomSlot(address)!.SetCloudIsland(new(28) { InfluenceTokensPlayersIds = [2] });

        // The copy is checked too, as it must carry the island over and not just the slot beneath.
        Assert.All([board, campaign.GetCopy().Board], village =>
        {
            Assert.Null(village.GetBuildingSlotFullOfBuilding(9));
            Assert.Equal([address], village.GetAllIncomeBuildingSlotFullIDs(2));
            Assert.Empty(village.GetAllIncomeBuildingSlotFullIDs(0));
            Assert.Equal(15, village.PlayersCharters[4].GetSumOfPointsForVisibleBuildings());
        });
        // Charter indices end at 5 and the commons slots at 4, so both addresses are one past the
        // end and give null.
        Assert.Null(board.GetTopSlot(address with { CharterIndex = 6 }));
        Assert.Null(board.GetTopSlot(new(BoardAreaType.Commons, 0, 5)));
    }
}
