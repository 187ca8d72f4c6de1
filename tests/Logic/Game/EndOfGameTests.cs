/*
 * Plays the steps that close a game and carry its results into the campaign: scoring, glory,
 * capacity, goods and minions kept, guidepost ties, companions and loading. Most tests adjust a
 * small table in main gameplay, name the expected step, then make the action through the table and
 * read the players, board or timeline. Two tests use a RandomDriver to reach their state by random
 * play instead. Whole states are compared as JSON text, so a difference in anything stored fails
 * the test.
 */
using Orvane.Simulation;
using static Orvane.Logic.SimpleEAROrActionType;
using static Orvane.Logic.Tests.Table;

namespace Orvane.Logic.Tests;

public class EndOfGameTests
{
    private const int PersonaWhoScoresWithoutGold = 369;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts from its own
    /// table and may change it freely.
    /// </summary>
    private readonly Table table = InMainGameplay();

    private GameModel Game => table.Game;
    private RulesData Rules => table.Campaign.RulesManager.RulesData;

    [Fact]
    public void The_stored_scores_include_the_points_of_end_game_personas()
    {
        // Player 1 has no money and must still beat the 5 points of player 0, so the order
        // asserted below depends on the persona's points being counted before the game has ended.
        table.Player(1).AddCardToOwnedCards((CardWithBonus)table.Campaign.CampaignChest.GetCardWithId(PersonaWhoScoresWithoutGold)!);
        (table.Player(0).VP, table.Player(1).Money) = (5, 0);
        // Taken before the end is played, so the last assertion compares a forecast with the
        // record stored for the first game of the campaign.
        var shown = Game.GetPlayersInWinOrder()[0];
        Assert.Equal(1, shown.PlayerId);
        table.Expect(Step(TriggerEndGame, LogicConsts.ControllerId));

        table.Play(new SimpleAction(TriggerEndGame));

        Assert.Equal(shown.ToJson(), table.Player(1).CampaignPlayer.Scoring[0]!.ToJson());
    }

    [Fact]
    public void Equal_points_share_a_place_and_everyone_else_earns_capacity()
    {
        UseCapacity();
        (table.Player(0).VP, table.Player(1).VP, table.Player(2).VP) = (15, 20, 20);

        // Points of 20, 20 and 15 give places 1, 1 and 2: a shared place uses up no number. The
        // tied players come in the order of their ids, and the one who is not first earns 1
        // capacity.
        Assert.Equal([(1, 1, 0), (2, 1, 0), (0, 2, 1)], Game.GetPlayersInWinOrder()
            .Select(score => (score.PlayerId, score.Place, score.RewardCapacity)));
    }

    [Fact]
    public void Glory_goes_on_every_row_or_on_none()
    {
        // A stored record may give a row less room than the rows usually have, which is what the check allows for.
        var player = table.Player().CampaignPlayer;
        // Replace returns the text unchanged if the key or its numbers come to be written
        // differently. The second row would then keep its room of 8, and the refusal below would
        // lose its cause.
        var stored = player.PlayerGloryInfo.ToJson().Replace("\"starsCapacityKey\":[8,8,", "\"starsCapacityKey\":[8,2,");
        player.PlayerGloryInfo = new PlayerGloryInfo(stored.FromJsonToDictionary());
        table.Expect(new DistributeGloryPointsEAR(null, 0, 4));

        // The first row could take its 1, but 3 is over the second row's limit of 2. The refusal
        // must not leave that first point behind.
        table.Refuses(ActionStatus.TooLargeValue, new DistributeGloryPointsAction([1, 3, 0, 0, 0, 0, 0, 0, 0, 0], 0));
        table.UndoRestores(new DistributeGloryPointsAction([2, 2, 0, 0, 0, 0, 0, 0, 0, 0], 0));
    }

    [Fact]
    public void Capacity_goes_on_every_row_or_on_none()
    {
        // Only a damaged stored record can refuse a choice that the check let through.
        var player = table.Player().CampaignPlayer;
        // The second row goes from 1 to -2, so one more point there gives -1, still below zero.
        var stored = player.PlayerCapacityInfo.ToJson().Replace("\"currentCapacityKey\":[1,1,", "\"currentCapacityKey\":[1,-2,");
        player.PlayerCapacityInfo = new PlayerCapacityInfo(stored.FromJsonToDictionary());
        table.ExpectInAnyOrder(new SelectCapacityEAR(null, 0, 2), Step(ConfirmMinorEndTurn, owner: 1));

        table.Refuses(ActionStatus.ThisValueCannotBeNegative, new SelectCapacityAction(0, [1, 1]));
        // Entries are amounts by row, starting from the first, and a shorter list leaves the
        // remaining rows alone, so [2] puts both points on the undamaged first row.
        table.UndoRestores(new SelectCapacityAction(0, [2]));
    }

    /// <summary>
    /// Rows of 4, 4, 4 and 4 are full, so nothing is offered. A last row of 3 has room for 1. A
    /// last row of 1 has room for 3, but only the 2 points that were earned are offered.
    /// </summary>
    [Theory]
    [InlineData(4, null)]
    [InlineData(3, 1)]
    [InlineData(1, 2)]
    public void No_more_capacity_is_offered_than_there_is_room_for(int lastRow, int? offered)
    {
        UseCapacity();
        // These points put player 0 first, so player 1 earns the reward for a lower place on top
        // of the additional capacity.
        table.Player(0).VP = 10;
        foreach (var (row, amount) in new[] { 4, 4, 4, lastRow }.Index())
            table.Player(1).CampaignPlayer.PlayerCapacityInfo.SetCapacityAmountAtRow(row, amount);
        table.Expect(new TriggerSelectCapacityAndWhatToKeepActionsEAR(null, LogicConsts.ControllerId)
        {
            AdditionalCapacity = [new(CharterType.WoodCharter, 1)],
        });

        table.Play(new SimpleAction(TriggerSelectCapacityAndWhatToKeepActions));

        var offers = Game.GetCurrentMoveSetInfo()!.Moves.Select(move => move.Expected).OfType<SelectCapacityEAR>();
        Assert.Equal(offered, offers.SingleOrDefault(offer => offer.OwnerPlayerID == 1)?.CapacityCount);
    }

    /// <summary>
    /// The first case counts the choices after the raise: capacity [2, 1, 1, 1] gives two goods and
    /// one each of money, advancement card and minion, five in all.
    /// </summary>
    [Theory]
    [InlineData(RuleVariantSaveGoodsBetweenGamesType.Capacity, false, "Good Good Money AdvancementCard Minion")]
    [InlineData(RuleVariantSaveGoodsBetweenGamesType.Capacity, true, "")]
    [InlineData(RuleVariantSaveGoodsBetweenGamesType.All, false, "")]
    public void Raised_capacity_is_followed_by_one_choice_to_keep_per_point_unless_it_came_from_glory(
        RuleVariantSaveGoodsBetweenGamesType keeping, bool fromGlory, string choices)
    {
        Rules.SaveGoodsBetweenGames = keeping;
        table.ExpectInAnyOrder(new SelectCapacityEAR(fromGlory ? SourceOfResult.Other(OtherSourceResultType.Glory) : null, 0, 1),
            Step(ConfirmMinorEndTurn, owner: 1));

        table.Play(new SelectCapacityAction(0, CapacityValueType.Good));

        var moves = Game.GetCurrentMoveSetInfo()!.Moves.Select(move => move.Expected).ToList();
        Assert.Equal(choices, string.Join(' ', moves.OfType<SelectResourceOrCardToKeepEAR>().Select(keep => keep.ResourceTypeOrCard)));
        Assert.IsType<SimpleEAR>(moves[^1]);
        Assert.Equal([2, 1, 1, 1], table.Player().CampaignPlayer.PlayerCapacityInfo.CurrentCapacity);
        Assert.Equal(fromGlory, table.Player().CampaignPlayer.PlayerGloryInfo.IsAdditionalCapacityUsed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Taking_back_a_glory_capacity_choice_leaves_the_glory_capacity_as_used_as_it_was(bool usedInAnEarlierGame)
    {
        // Undo cannot simply clear the mark: if an earlier game had set it, it must still be set
        // after the choice is taken back.
        table.Player().CampaignPlayer.PlayerGloryInfo.IsAdditionalCapacityUsed = usedInAnEarlierGame;
        table.ExpectInAnyOrder(new SelectCapacityEAR(SourceOfResult.Other(OtherSourceResultType.Glory), 0, 1),
            Step(ConfirmMinorEndTurn, owner: 1));

        table.UndoRestores(new SelectCapacityAction(0, CapacityValueType.Money));

        // The choice's stored text changes only where the earlier use has to be remembered.
        var recorded = Game.GetLastDoneMoveInfo()!.Action!.ToJson();
        Assert.EndsWith(usedInAnEarlierGame ? "[0,1,0,0],\"wasAdditionalCapacityUsedKey\":\"True\"}" : "[0,1,0,0]}", recorded);
    }

    [Fact]
    public void A_minion_kept_from_the_players_charter_leaves_the_board_for_the_campaign_and_comes_back_on_undo()
    {
        var home = new BuildingSlotFullID(BoardAreaType.Players, 0, 1);
        // The minion is counted as a worker, made unavailable and stood on the slot together,
        // because a worker away from home has to be matched by one on the board.
        table.Player().Workers.Add(WorkerType.CatMinionWorker, 1);
        table.Player().Workers.MakeWorkerUnavailable(WorkerType.CatMinionWorker);
        table.Slot(home).WorkersMinions = [new(WorkerType.CatMinionWorker, 0)];
        table.Expect(new SelectResourceOrCardToKeepEAR(null, 0, CapacityValueType.Minion));

        table.Refuses(ActionStatus.UnkownError, new SelectResourceOrMinionToKeepAction(0, ResourceType.VP));
        table.Refuses(ActionStatus.UnkownError, new SelectResourceOrMinionToKeepAction(0, ResourceType.Gold));
        // UndoRestores ends with the action made again, which is why the checks below find the
        // minion gone from the board and counted among the campaign's workers.
        table.UndoRestores(new SelectResourceOrMinionToKeepAction(0, ResourceType.CatMinion));

        Assert.Empty(table.Slot(home).WorkersMinions);
        Assert.Equal((0, 1), (table.Player().Workers.TotalAmountOfWrokersOfType(WorkerType.CatMinionWorker),
            table.Player().CampaignPlayer.Workers.TotalAmountOfWrokersOfType(WorkerType.CatMinionWorker)));
    }

    [Fact]
    public void A_minion_named_with_its_place_is_kept_only_where_the_player_has_one()
    {
        var home = new BuildingSlotFullID(BoardAreaType.Players, 0, 1);
        var (inGame, kept) = (table.Player().Workers, table.Player().CampaignPlayer.Workers);
        inGame.Add(WorkerType.CatMinionWorker, 1);
        // The minion of player 1 stands first, so taking by position rather than by owner would
        // remove the wrong one.
        table.Slot(home).WorkersMinions = [new(WorkerType.CatMinionWorker, 1), new(WorkerType.CatMinionWorker, 0)];
        var before = table.Campaign.ToJson();

        Assert.Equal(ActionStatus.WorkerOfTypeNotAvailable, Game.makeMove_SelectMinionToKeepAction(new(0, ResourceType.RobotMinion, false)));
        Assert.Equal(ActionStatus.WorkerOfTypeNotAvailable,
            Game.makeMove_SelectMinionToKeepAction(new(0, ResourceType.CatMinion, new BuildingSlotFullID(BoardAreaType.Players, 0, 2))));
        Assert.Equal(before, table.Campaign.ToJson());

        Assert.Equal(ActionStatus.OK, Game.makeMove_SelectMinionToKeepAction(new(0, ResourceType.CatMinion, false)));
        Assert.Equal(ActionStatus.OK, Game.makeMove_SelectMinionToKeepAction(new(0, ResourceType.CatMinion, home)));
        Assert.Equal((0, 2), (inGame.TotalAmountOfWrokersOfType(WorkerType.CatMinionWorker), kept.TotalAmountOfWrokersOfType(WorkerType.CatMinionWorker)));
        Assert.Equal([1], table.Slot(home).WorkersMinions.Select(minion => minion.OwnerPlayerID));
    }

    /// <summary>
    /// All carries the table's 4 money and the cat into the next game: 2 + 1 = 3 workers there and
    /// 6 - 1 = 5 cats in supply. In the Capacity case nothing is carried, leaving 2 workers and 6
    /// cats.
    /// </summary>
    [Theory]
    [InlineData(RuleVariantSaveGoodsBetweenGamesType.All, 4, 1)]
    [InlineData(RuleVariantSaveGoodsBetweenGamesType.Capacity, 0, 0)]
    public void Only_what_the_rules_keep_reaches_the_next_game(RuleVariantSaveGoodsBetweenGamesType keeping, int money, int cats)
    {
        Rules.SaveGoodsBetweenGames = keeping;
        table.Player().Workers.Add(WorkerType.CatMinionWorker, 1);
        Rules.UnblockedMinions = RuleVariantUnblockedMinionsType.CatMinion;
        table.Expect(Step(TriggerEndGame, LogicConsts.ControllerId));

        table.Play(new SimpleAction(TriggerEndGame));

        Assert.Equal((2, money, 2 + cats),
            (table.Campaign.CurrentGameIndex, table.Player().Money, table.Player().Workers.GetAmountOfAvaibleWorkers()));
        Assert.Equal(6 - cats, table.Campaign.CampaignChest.GeneralSupplies.GetResourcesLeft(ResourceType.CatMinion, table.Campaign));
    }

    /// <summary>
    /// Tokens of 2, 3 and 1 give player 1 a clear win. With 2, 3 and 3, players 1 and 2 are level,
    /// so the die decides, and the winner holds 3 either way.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void A_tied_guidepost_goes_to_the_most_influence_and_then_to_the_die(int thirdPlayersTokens, bool byDice)
    {
        var card = table.Campaign.CampaignChest.Cards.OfType<GuidepostCard>()
            .First(card => card is { IsPlayerDecision: true, GuidepostType: GuidepostType.FewestObjectives });
        Game.Guidepost = new(card.GuidepostType, card.Id);
        (table.Player(0).InfluenceTokens, table.Player(1).InfluenceTokens, table.Player(2).InfluenceTokens) = (2, 3, thirdPlayersTokens);
        table.Expect(Step(ShowGuidePostWinner, LogicConsts.ControllerId));

        table.Play(new SimpleAction(ShowGuidePostWinner));

        var tiebreak = Assert.IsType<ResolveGuidepostTiebreaksEAR>(Game.GetFirstExpectedAction());
        Assert.Equal((byDice, 3), (tiebreak.WasADiceRoll, table.Player(tiebreak.WhoWonPlayerId).InfluenceTokens));
    }

    [Fact]
    public void A_finished_game_is_loaded_just_before_its_end_with_nothing_lost()
    {
        var campaign = SampleGames.SingleGame(players: 4, seed: 7);
        var driver = new RandomDriver(campaign, 7);
        driver.PlayUntilExpected(TriggerEndGame);
        // The snapshot has to be taken before the end is played, because that is the state loading
        // must lead back to.
        var before = Holdings(campaign);
        driver.PlayToEnd();

        var loaded = CampaignModel.fromJson(campaign.ToJson());

        Assert.Equal(before, Holdings(loaded));
        Assert.True(loaded.CurrentGame.GameCrashed);
        Assert.Equal(ActionStatus.OK, loaded.CurrentGame.MakeMove(new SimpleAction(TriggerEndGame), out _));

        // Workers on a slot are compared by number, so their order does not count, whereas players
        // are compared by their full text.
        static string[] Holdings(CampaignModel campaign) =>
        [
            .. campaign.CurrentGame.Players.Select(player => player.ToJson()),
            .. campaign.CampaignPlayers.Select(player => string.Join(',', player.Islands.Select(island => island?.BuildingId))),
            .. campaign.Board.GetTopSlots().Select(place => $"{place.Slot.BuildingId} {place.Slot.AllWorkers.Count}"),
        ];
    }

    [Fact]
    public void A_choice_of_scoring_card_saved_without_cards_offers_those_nobody_holds()
    {
        var cards = table.Campaign.CampaignChest.Cards.OfType<ScoringCard>().Where(card => card.ScoringCardType != ScoringCardType.Equal)
            .ToList();
        // Player 1 holds the first card, so the empty list must be filled on loading with the
        // others, in the chest's order.
        table.Player(1).CampaignPlayer.ScoringCardId = cards[0].Id;
        table.Expect(new SelectScoringMultiplierEAR([], 0, null));

        var loaded = CampaignModel.fromJson(table.Campaign.ToJson()).CurrentGame;

        var choice = Assert.IsType<SelectScoringMultiplierEAR>(loaded.GetFirstExpectedAction());
        Assert.Equal(cards.Skip(1).Select(card => card.Id), choice.ScoringMultiplierCardIds);
    }

    [Fact]
    public void When_time_is_up_the_candle_goes_out_and_costs_its_player_a_persona()
    {
        var driver = new RandomDriver(SampleGames.Campaign(players: 3, seed: 2), 2);
        driver.PlayUntil(
            game => game is { Guidepost.GuidepostType: GuidepostType.CandleDoesNotBurnOut, GamePhaseType: GamePhaseType.MainGameplay });
        var slowest = driver.Game.Players[2].CampaignPlayerInfoID;
        // The time added exceeds the whole limit, so it runs out however little this player had
        // used before.
        driver.Game.CandleManager.AddTime(driver.Game.CandleManager.TimeLimit + 1000, slowest);

        Assert.True(driver.PlayUntilExpected(DiscardPersonaToArchive));

        Assert.Equal(slowest, driver.Game.GetFirstExpectedAction()!.OwnerPlayerID);
    }

    [Fact]
    public void Companions_asked_at_once_leave_every_table_alike_in_whatever_order_it_hears_of_them()
    {
        AskCompanions();
        // The copy is taken after the questions are put, so both tables start alike and differ
        // only in the order of the answers.
        var other = table.Copy();
        AskCompanionAction[] asks =
        [
            new(AskCompanionActionType.ForACapacity, 0), new(AskCompanionActionType.ForAGloryPoint, 1),
            new(AskCompanionActionType.ForACapacity, 2),
        ];

        table.Play(asks);
        other.Play([.. asks.Reverse()]);

        Assert.Equal(table.Campaign.ToJson(), other.Campaign.ToJson());
    }

    [Theory]
    [InlineData(0, AskCompanionActionType.ForAGloryPoint)]
    [InlineData(2, AskCompanionActionType.ForACapacity)]
    public void A_companion_asked_and_taken_back_leaves_the_rewards_as_they_were(int player, AskCompanionActionType wish)
    {
        AskCompanions();
        // This answer stays in place, so taking back the other one cannot just reset the rewards
        // to none.
        table.Play(new AskCompanionAction(AskCompanionActionType.ForACapacity, 1));
        var before = table.Campaign.ToJson();

        table.Play(new AskCompanionAction(wish, player));
        table.Undo(player);

        Assert.Equal(before, table.Campaign.ToJson());
    }

    [Fact]
    public void A_card_named_while_all_choose_at_once_is_its_namers_step_on_every_table()
    {
        var character = table.Card<CharacterWithOccupationAdvancementCard>();
        table.Player(1).AddCardToOwnedCards(character);
        table.ExpectInAnyOrder(Step(ConfirmMinorEndTurn, 0), Step(ConfirmMinorEndTurn, 1));
        var other = table.Copy();
        BaseAction first = new SimpleActionWithOwnerId(ConfirmMinorEndTurn, 0), naming = new SetNameForACharacterCardAction("Ann", character.Id, 1),
            last = new SimpleActionWithOwnerId(ConfirmMinorEndTurn, 1);

        table.Play(first, naming, last);
        other.Play(naming, first, last);

        Assert.Equal(table.Campaign.ToJson(), other.Campaign.ToJson());
        // Naming was not among the expected steps, so the move has to bring its own step into the
        // timeline. Single also fails if it was recorded twice.
        var named = table.Game.TimelineModel.DoneActionsSets.SelectMany(set => set.Moves)
            .Single(move => move.Expected.IsSimpleEARofType(SetNameForACharacterCard));
        Assert.Equal(1, named.OwnerId);
    }

    /// <summary>A companion for each player, and the question to each in one set, ahead of the rewards that the answers raise.</summary>
    private void AskCompanions()
    {
        var companions = table.Campaign.CampaignChest.Cards.OfType<CompanionCard>().Take(3).ToList();
        table.Expect(new TriggerSelectCapacityAndWhatToKeepActionsEAR(null, LogicConsts.ControllerId));
        table.ExpectInAnyOrder([.. companions.SelectMany((companion, id) =>
        {
            // The index serves as the player's id, so the table needs three players. The card is
            // handed out while the list is being built, which runs through the companions once.
            table.Player(id).CampaignPlayer.CompanionCardId = companion.Id;
            return new ExpectedActionResult[] { new AskCompanionEAR(null, id, companion.Id), Step(ConfirmMinorEndTurn, id) };
        })]);
    }

    private void UseCapacity() => (Rules.SelectCapacityEnabled, Rules.SaveGoodsBetweenGames) =
        (RuleVariantSelectCapacityEnabled.SelectCapacityEnabled, RuleVariantSaveGoodsBetweenGamesType.Capacity);
}
