/*
 * Tests how a campaign is set up, saved, loaded, copied and scored. Seats describes the players,
 * and Start turns that into a running campaign, which also becomes the process-wide current one;
 * this is why the class belongs to a collection that does not run in parallel with others. The
 * tests then change the model directly and compare its JSON, its object links or its scores.
 * Player IDs follow the charter and not the order of seating, so an index into the player list is
 * not an ID.
 */
using static Orvane.Logic.CharterType;

namespace Orvane.Logic.Tests;

/// <summary>Tests that read the current campaign or the log, which the whole process shares.</summary>
[CollectionDefinition(nameof(ProcessWideState), DisableParallelization = true)]
public sealed class ProcessWideState;

[Collection(nameof(ProcessWideState))]
public sealed class CampaignModelTests
{
    internal static NewGameData Seats(params CharterType[] charters) =>
        new() { PlayersData = [.. charters.Select(charter => new NewPlayerData($"{charter}", charter, PlayerType.Human))] };

    /// <summary>
    /// StartNewGame returns false for a campaign that has already begun, so the assertion also
    /// guards against data that cannot be started.
    /// </summary>
    internal static CampaignModel Start(NewGameData data)
    {
        var campaign = new CampaignModel(data);
        Assert.True(campaign.StartNewGame());
        return campaign;
    }

    [Fact]
    public void A_campaign_seats_players_by_charter_with_four_coins_and_their_crate()
    {
        // Seated out of order on purpose. The players come out sorted by charter, with IDs 1, 2
        // and 4 for wood, grain and metal.
        var campaign = Start(Seats(MetalCharter, WoodCharter, GrainCharter));

        Assert.Equal([1, 2, 4], campaign.CampaignPlayers.Select(player => player.ID));
        // One entry for each of the six charters, where -1 marks a charter without an owner.
        Assert.Equal([-1, 1, 2, -1, 4, -1], campaign.Board.PlayersCharters.Select(charter => charter.OwnerId));
        // Single also fails if a player holds no such card or more than one.
        Assert.Equal([2003, 2006, 2005], campaign.CurrentGame.Players.Select(player => player.NonPersonaCardsWithBonusIDs.Single()));
        Assert.All(
            campaign.CurrentGame.Players, player => Assert.Equal((4, 2), (player.Money, player.Workers.GetAmountOfAvaibleWorkers())));
        Assert.False(campaign.StartNewGame());
        // The next game cannot start while the current one is unfinished.
        Assert.False(campaign.StartNextGame());
        Assert.Equal(1, campaign.CurrentGameIndex);
    }

    [Fact]
    public void A_single_game_deals_distinct_islands_and_no_starting_supply()
    {
        var data = Seats(PumpkinCharter, WoodCharter, GrainCharter, CoalCharter, MetalCharter, ClayCharter);
        (data.GameModeType, data.NewSingleGameData) = (GameModeType.SingleGame, new());
        data.BoardAndIslandsBuildingsIDs = BoardRandomizer.GetRandomBoardBuildingsIDs(data.CampaignChest, data.NewSingleGameData, 4);

        var campaign = Start(data);

        // Both sides are sorted, since only the set of buildings dealt matters here and not who
        // received which.
        Assert.Equal(
            data.BoardAndIslandsBuildingsIDs.BuildingsOnIslandsIDs.SelectMany(row => row).Order(),
            campaign.CampaignPlayers.SelectMany(player => player.Islands).Select(island => island!.BuildingId).Order());
        Assert.Equal(data.BoardAndIslandsBuildingsIDs.BuildingsInChartersIDs, new BoardBuildingsIDs(campaign).BuildingsInChartersIDs);
        Assert.All(campaign.CurrentGame.Players, player => Assert.Equal((0, 0), (player.Money, player.GetAllNonPersonaCardsCount())));
        // Starting the campaign raises the zeppelin's cost in its own chest. The chest in the
        // setup data keeps its 2 entries, so the campaign must not share that building with it.
        Assert.Equal(5, campaign.CampaignChest.GetBuildingWithId(CampaignChest.ZeppelinId)!.Cost.Count);
        Assert.Equal(2, data.CampaignChest.GetBuildingWithId(CampaignChest.ZeppelinId)!.Cost.Count);
    }

    [Fact]
    public void The_first_game_opens_with_the_story_then_founding_and_naming_then_the_call_to_play()
    {
        var data = Seats(ClayCharter, PumpkinCharter);
        // This is the pumpkin player, who gets ID 0 although listed second. Being an AI, it is not
        // asked to name a character below, while the human with ID 5 is.
        data.PlayersData[1].PlayerType = PlayerType.AIEasy;

        var game = Start(data).CurrentGame;

        Assert.Equal(GamePhaseType.BeforeGameStarts, game.GamePhaseType);
        Assert.Equal([0, 5], game.Players.Select(player => player.CampaignPlayerInfoID));
        // Each set of moves is flattened into one line of text, so a change of order, owner or
        // kind shows up as a plain difference between strings.
        Assert.Equal(
            [
                "Normal: 1500 1501 1502 1503 1504",
                "PlayersMovesInAnyOrder: 0:ConstructBuildingEAR 0:ConfirmMinorEndTurn"
                    + " 5:ConstructBuildingEAR 5:ConfirmMinorEndTurn 5:SetNameForACharterEAR",
                "Normal: 1505",
            ],
            game.TimelineModel.ExpectedActionsSets.Take(3).Select(set => $"{set.MoveSetInfoType}: " + string.Join(' ', set.Moves.Select(
                move => move.Expected switch
                {
                    ShowStoryCardEAR story => $"{story.CardId}",
                    SimpleEAR step => $"{step.OwnerPlayerID}:{step.Type}",
                    var other => $"{other!.OwnerPlayerID}:{other.GetType().Name}",
                }))));
    }

    [Fact]
    public void Loaded_and_copied_campaigns_are_equal_linked_and_independent()
    {
        var data = Seats(PumpkinCharter, ClayCharter);
        data.VillageName = "Moor, {End}";
        // Quotes, brackets, commas, braces and backslashes all have a meaning in JSON. They are
        // removed from the names when the campaign is built, and the rest is kept.
        data.PlayersData[1].PlayerName = "\"Ann\" [of], {Dale}\\";
        var campaign = Start(data);
        Assert.Equal(("Moor End", "Ann of Dale"), (campaign.VillageName, campaign.CampaignPlayers[1].Name));
        // Leaves an empty island slot and a single score, so that the round trip has to keep gaps
        // as well as values.
        campaign.CampaignPlayers[1].GetAndRemoveCloudIsland(2);
        campaign.CampaignPlayers[1].SetScoringForGameNumber(0, new() { Place = 2, BaseVPs = 17 });
        var text = campaign.ToJson();

        foreach (var other in new[] { CampaignModel.fromJson(text), campaign.GetCopy() })
        {
            Assert.Equal(text, other.ToJson());
            Assert.Null(other.CampaignPlayers[1].Islands[2]);
            // The players in the game must point to the campaign's own player records and not to
            // copies of them, or the two would drift apart. The same holds for the building in the
            // slot and in the chest.
            Assert.Equal(other.CampaignPlayers, other.CurrentGame.Players.Select(player => player.CampaignPlayer));
            Assert.Same(other.CampaignChest.GetBuildingWithId(1001), other.Board.Commons.Slots[0].Building);

            other.CampaignChest.GetCardWithId(219)!.StateAtCamaign = StateAtCamaignType.Archived;
            other.CampaignPlayers[1].Scoring[0]!.Place = 1;
            other.CampaignPlayers[0].Islands[0]!.BuildingId = 22;
            // The text was taken before the loop, so a change that leaked from the loaded or
            // copied campaign into this one would show here.
            Assert.Equal(text, campaign.ToJson());
        }
    }

    [Fact]
    public void An_older_save_takes_defaults_for_the_keys_it_lacks()
    {
        var text = Start(Seats(PumpkinCharter, ClayCharter)).ToJson().Replace("villageNameKey", "x");

        // Cuts the network mode and all that was written after it, then closes the object again.
        // The key must be present and preceded by a comma, or the slice fails. The village name is
        // renamed instead, because it stands elsewhere in the text.
        var loaded = CampaignModel.fromJson(text[..text.LastIndexOf(",\"gameNetworkModeKey", StringComparison.Ordinal)] + "}");

        Assert.Equal(
            (GameNetworkMode.Local, GameModeType.Campaign, "Village Name"), (loaded.GameNetworkMode, loaded.GameModeType, loaded.VillageName));
    }

    [Fact]
    public void Older_players_results_and_guideposts_take_defaults_for_the_keys_they_lack()
    {
        // Renames the keys, so the loader finds them missing while the text stays valid JSON.
        static string without(IJsonCustomSerializable record, params string[] keys) =>
            keys.Aggregate(record.ToJson(), (text, key) => text.Replace($"\"{key}\"", $"\"old{key}\""));

        // The values set here differ from the defaults expected below, so a key that was still
        // read would be noticed.
        var player = new CampaignPlayerInfo(
            without(
                new CampaignPlayerInfo(1, "Ann", WoodCharter, PlayerType.AIHard) { CompanionCardId = 7, ScoringCardId = 347 },
                "companionCardIdKey", "scoringCardIdKey", "playerTypeKey", "islandsKey").FromJsonToDictionary());
        // The default depends on the place: a winner without the key gets a capacity of 1, the
        // second player 0.
        var winner = new ScoringInfo(without(new ScoringInfo { Place = 1 }, "rewardCapacityKey").FromJsonToDictionary());
        var second = new ScoringInfo(without(new ScoringInfo { Place = 2 }, "rewardCapacityKey").FromJsonToDictionary());
        var guidepost = new Guidepost(
            without(new Guidepost(GuidepostType.FewestInfluence, 405), "currentGuidepostCardIdKey").FromJsonToDictionary());

        Assert.Equal((-1, -1, PlayerType.Human, 0), (player.CompanionCardId, player.ScoringCardId, player.PlayerType, player.Islands.Count));
        Assert.Equal((1, 0), (winner.RewardCapacity, second.RewardCapacity));
        Assert.Equal((GuidepostType.FewestInfluence, -1), (guidepost.GuidepostType, guidepost.CurrentGuidepostCardId));
    }

    /// <summary>
    /// The first two cases take away a required key. The others keep valid JSON but break a
    /// reference: the seats are 0 and 5, so no player 3 exists; with two players a turn index of 2
    /// is out of range; and card 219 disappears under another ID.
    /// </summary>
    [Theory]
    [InlineData("\"campaignPlayersKey\"", "\"x\"")]
    [InlineData("\"currentGameKey\"", "\"x\"")]
    [InlineData("\"campaignPlayerInfoIDKey\":5", "\"campaignPlayerInfoIDKey\":3")]
    [InlineData("\"currentPlayerInTurnIndexKey\":0", "\"currentPlayerInTurnIndexKey\":2")]
    [InlineData("\"idKey\":219", "\"idKey\":2100")]
    public void A_damaged_save_is_refused(string good, string bad)
    {
        var text = Start(Seats(PumpkinCharter, ClayCharter)).ToJson();

        // Replace returns the text unchanged when it finds nothing, so a key that gets renamed
        // makes this test fail instead of passing unnoticed.
        Assert.Throws<FormatException>(() => CampaignModel.fromJson(text.Replace(good, bad)));
    }

    [Fact]
    public void A_copy_that_starts_its_next_game_does_not_displace_the_live_campaign()
    {
        var live = Start(Seats(PumpkinCharter, ClayCharter));
        foreach (var copy in new[] { live.GetCopy(), CampaignModel.fromJson(live.ToJson()) })
        {
            // Set by hand, because StartNextGame refuses while a game is running.
            copy.CurrentGame.GamePhaseType = GamePhaseType.Finished;

            Assert.True(copy.StartNextGame());
            Assert.Equal((2, 1), (copy.CurrentGameIndex, live.CurrentGameIndex));
            Assert.Same(live, CampaignModel.CampaignModelInstance);
        }
    }

    [Fact]
    public void The_campaign_score_counts_covered_buildings_and_the_running_game_under_the_scoring_card()
    {
        var campaign = Start(Seats(PumpkinCharter, WoodCharter));
        var player = campaign.CampaignPlayers[0];
        var plot = campaign.Board.PlayersCharters[0].Slots[0];
        // The building in the plot is then covered by an island carrying another one, and a
        // further building stands on the player's own island.
        plot.BuildingId = 22;
        plot.SetCloudIsland(CampaignPlayerInfo.NewIsland(25));
        player.Islands[1]!.BuildingId = 26;
        player.SetScoringForGameNumber(2, new() { Place = 1 });
        player.PlayerGloryInfo.AddStarsToRow(0, 3);
        player.ScoringCardId = 347;
        // Puts this player ahead in the running game, which counts as a second victory beside the
        // one stored: 2 × 6.
        campaign.CurrentGame.Players[0].VP = 29;

        var score = campaign.GetCampaignScoringInfo(0);

        Assert.Equal(
            (4 * 2, 2 * 6, 5 * 10, 3 + 6 + 10), (score.CapacityPoints, score.VictoriesPoints, score.GloryPoints, score.BuildingVluesPoints));
        // The campaign score lists 19 for buildings, this method 16; the 3 is not part of its
        // total.
        Assert.Equal(6 + 10, player.GetTotalPointsForBuildings(campaign));
        // Nobody holds ID 4, and the score for it is zero rather than an error.
        Assert.Equal(0, campaign.GetCampaignScoringInfo(4).GetTotalPoints());
    }

    [Fact]
    public void Equal_campaign_totals_share_a_place_and_capacity_is_listed_first()
    {
        var campaign = Start(Seats(PumpkinCharter, WoodCharter, GrainCharter));
        campaign.CampaignPlayers[1].PlayerGloryInfo.AddStarsToRow(0, 2);
        campaign.CampaignPlayers[2].PlayerCapacityInfo.AddCapacityToRow(0, 2);

        // Two stars and two capacity are worth the same here, so players 1 and 2 share first
        // place, with the one who has capacity listed first. Player 0 then takes place 2, not 3.
        Assert.Equal([(2, 1), (1, 1), (0, 2)], campaign.GetPlayersInCampaignWinOrder().Select(score => (score.PlayerId, score.Place)));
    }
}
