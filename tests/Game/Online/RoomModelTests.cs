using System.Diagnostics;
using Orvane.Managers;
using Orvane.OnlineMultiplayer;
using Orvane.Simulation;

namespace Orvane.Tests;

// Starting a campaign makes it the current one, which would take it from under a game screen in another test.
[Collection(nameof(OnlineCollection))]
public sealed class RoomModelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_move_of_a_campaign_is_open_to_exactly_one_sender(int seed)
    {
        var driver = new RandomDriver(SampleGames.Campaign(3, seed), seed);
        BatchSender[] senders =
            [new(-1, true, []), .. driver.Campaign.CampaignPlayers.Select(player => new BatchSender(player.ID, false, []))];
        driver.OnMoving += action => Assert.True(senders.Count(sender => sender.MayMake(action, driver.Game)) == 1, action.ToJson());
        driver.PlayToEnd();
    }

    // The seeds led the random players into a step that only a bonus of the same turn pays for, and into a card that hands the
    // turn to the others and leaves nothing that can be paid for once they have answered.
    [Theory]
    [InlineData(226)]
    [InlineData(430)]
    public void The_players_of_a_room_finish_its_game_sending_only_what_they_can_finish(int seed)
    {
        var data = new NewGameData { GameModeType = GameModeType.SingleGame, NewSingleGameData = new(), VillageName = "Moor" };
        data.BoardAndIslandsBuildingsIDs = BoardRandomizer.GetRandomBoardBuildingsIDs(data.CampaignChest, data.NewSingleGameData, 4, new(1));
        data.PlayersData = [.. new[] { CharterType.PumpkinCharter, CharterType.WoodCharter, CharterType.GrainCharter, CharterType.CoalCharter }
            .Select((charter, seat) => new NewPlayerData($"{seat}", charter, seat < 3 ? PlayerType.Human : PlayerType.AIEasy))];
        var (campaign, random) = (new CampaignModel(data, new Randomizer(seed)), new Random(seed));
        campaign.StartNewGame();
        campaign.GameNetworkMode = GameNetworkMode.Online;

        for (var sent = true; sent && campaign.CurrentGame.GamePhaseType != GamePhaseType.Finished;)
        {
            sent = false;
            foreach (var seat in Enumerable.Range(0, 3))
            {
                var turn = RoomPlay.NextTurn(campaign, campaign.CampaignPlayers[seat].ID, isMaster: seat == 0, random);
                Assert.All(turn?.Moves ?? [], move => Assert.Equal(ActionStatus.OK, campaign.CurrentGame.MakeMove(move.Action!, out _)));
                sent |= turn is not null;
            }
        }

        Assert.Equal(GamePhaseType.Finished, campaign.CurrentGame.GamePhaseType);
    }

    // A failure of the long online test names its seed, which gives its players' choices back only when a new process draws
    // them alike.
    [Fact]
    public void A_seed_gives_each_player_of_the_long_online_test_the_same_choices_in_every_process()
    {
        static string Choices(string name)
        {
            string[] arguments = [typeof(OnlinePlayer).Assembly.Location, nameof(OnlinePlayer.Choices), "42", name];
            using var player = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
            var said = player.StandardOutput.ReadToEnd().Trim();
            player.WaitForExit();
            return said;
        }

        var bob = Choices("bob");
        Assert.Matches(@"^\d+ \d+ \d+$", bob);
        Assert.Equal(bob, Choices("bob"));
        Assert.NotEqual(bob, Choices("cid"));
    }

    [Fact]
    public void Batches_that_cross_on_the_way_end_in_the_servers_order_on_both_sides()
    {
        var driver = new RandomDriver(SampleGames.Campaign(2, seed: 1), seed: 1);
        driver.PlayTo(gameNumber: 2);
        Assert.True(driver.PlayUntil(game => game.GetCurrentMoveSetInfoType() == MoveSetInfoType.PlayersMovesInAnyOrder));
        var peers = driver.Campaign.CampaignPlayers.Select(player =>
        {
            var (model, sender) = (new OnlineGameModelManager(), new BatchSender(player.ID, false, []));
            model.SetGameModel(driver.Campaign.GetCopy());
            var turn = RoomPlay.NextBatch(driver.Campaign, sender, new(1))!;
            Assert.Equal(ModelOperationResult.UpdateTimeLimitRecomended, model.MakeMoveOnModel(turn, sender, out _));
            return (Model: model, Sender: sender, Turn: turn);
        }).ToArray();

        peers[0].Model.Settle(stored: true);
        peers[0].Model.Receive(peers[1].Turn, peers[1].Sender, out var status, out _, out var firstReordered);
        peers[1].Model.Receive(peers[0].Turn, peers[0].Sender, out _, out var lost, out var secondReordered);
        peers[1].Model.Settle(stored: true);
        Assert.Equal((ActionStatus.OK, false), (status, lost));

        // Only the peer whose batch the server took second has played the two the other way round, and the set ends differently.
        Assert.Equal((false, true), (firstReordered, secondReordered));
        Assert.Equal(peers[0].Model.GetModelFormattedString(), peers[1].Model.GetModelFormattedString());
    }

    [Fact]
    public void A_guests_batch_that_the_server_puts_before_the_masters_shuffles_is_out_of_order_for_the_master()
    {
        var start = SampleGames.SingleGame(3, seed: 3);
        start.GameNetworkMode = GameNetworkMode.Online;
        var (model, master) = (new OnlineGameModelManager(), new BatchSender(start.CampaignPlayers[0].ID, true, []));
        var guest = new BatchSender(start.CampaignPlayers[2].ID, false, []);
        model.SetGameModel(start);
        PlayerTurnInfo setUp = new([
            new(null, new SimpleAction(SimpleEAROrActionType.SetupObjectiveCardsMat)),
            new(null, new SimpleAction(SimpleEAROrActionType.SetupAdvancementCardsMat)),
        ]);
        model.MakeMoveOnModel(setUp, master, out var made);

        // The master's own game has the guest's batch after the shuffles; the server put it first.
        var handOver = new PlayerTurnInfo([new(null, new ConvertPlayerTypeAction(guest.Seat, PlayerType.AIEasy))]);
        var here = model.CurrentRoomLogicModel!.GetCopy();
        Assert.Equal(ActionStatus.OK, here.CurrentGame.MakeMove(handOver.Moves[0].Action!.GetCopy(), out _));
        model.Receive(handOver, guest, out var status, out var lost, out var outOfOrder);

        // Draws are seeded from the moves made before them, so the room's shuffles came out otherwise.
        Assert.Equal((ActionStatus.OK, ActionStatus.OK, false, true), (made, status, lost, outOfOrder));
        Assert.NotEqual(here.CurrentGame.AdvancementMat.ToJson(), model.CurrentRoomLogicModel!.CurrentGame.AdvancementMat.ToJson());
    }

    [Fact]
    public void A_box_card_is_judged_for_the_rooms_stored_game_as_the_rules_judge_the_move_once_it_is_made()
    {
        // The rules keep a card taken from the box, and the table sends it at once. The room's game never takes a batch back, so
        // the card asks for no earlier store of it than any other move does.
        var (campaign, seat) = RoomPlay.AtFinalBoxCard();
        var (model, sender) = (new OnlineGameModelManager(), new BatchSender(seat, false, []));
        model.SetGameModel(campaign);
        var take = new PlayerTurnInfo([new(null, new SimpleAction(SimpleEAROrActionType.GetCardFromCampaignChest))]);

        Assert.Equal(ModelOperationResult.NoSaveToServerRequired, model.Receive(take, sender, out var status, out _, out _));
        Assert.Equal(ActionStatus.OK, status);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_peer_follows_the_senders_candle_whatever_its_own_says(bool upForSender)
    {
        var driver = new RandomDriver(SampleGames.SingleGame(2, seed: 3), seed: 3);
        driver.PlayTo(gameNumber: 1, round: 2);
        var (sender, player) = (driver.Campaign, driver.Game.CurrentPlayerInTurn.CampaignPlayerInfoID);
        sender.GameNetworkMode = GameNetworkMode.Online;
        sender.RulesManager.RulesData.CandleMode = RuleVariantCandleModeType.CandleAvailable;
        driver.Game.CandleManager.StartFlame(sender);
        var peer = sender.GetCopy();
        (upForSender ? sender : peer).CurrentGame.CandleManager.AddTime(driver.Game.CandleManager.TimeLimit + 1000, player);

        List<BaseAction> made = [];
        driver.OnMoving += made.Add;
        driver.PlayTo(gameNumber: 1, round: 3);
        var batch = GameDataManager.GetFormattedStringFromPlayerTurnInfo(new([.. made.Select(action => new MoveInfo(null, action))]));
        Assert.All(GameDataManager.GetPlayerTurnInfoFromFormatedString(batch)!.Moves,
            move => Assert.Equal(ActionStatus.OK, peer.CurrentGame.MakeMove(move.Action!, out _)));
        Assert.Equal(upForSender,
            sender.CurrentGame.TimelineModel.ToJson().Contains(nameof(TriggerBlowOutCandleForOtherPlayerWhenTimesUpEAR)));
        Assert.Equal(sender.CurrentGame.TimelineModel.ToJson(), peer.CurrentGame.TimelineModel.ToJson());
        Assert.True(peer.CurrentGame.CandleManager.TimeLimitPassed());
    }
}
