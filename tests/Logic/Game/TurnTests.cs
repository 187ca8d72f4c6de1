/*
 * Tests how the queue of expected steps changes as turns end, workers are placed and bumped,
 * incomes are paid and costs are settled. Tests prepare players and slots by hand, queue a step
 * with Expect, play the answers and compare the queue with the words built by Queue, which the
 * table step tests use too. Queue gives one string for each set, in order, with the set's
 * unfinished moves joined by spaces: a simple step shows its type, another step its class name.
 * Order between strings is therefore order of play, while words within one string belong to the
 * same set.
 */
using Orvane.Simulation;
using static Orvane.Logic.SimpleEAROrActionType;
using static Orvane.Logic.Tests.Table;

namespace Orvane.Logic.Tests;

public class TurnTests
{
    private static readonly BuildingSlotFullID Treasury = new(BoardAreaType.Commons, 0, 3);

    private readonly Table table = InMainGameplay();

    private GameModel Game => table.Game;

    /// <summary>Each expected set as "owner:step" words.</summary>
    internal static string[] Queue(GameModel game) => [.. game.TimelineModel.ExpectedActionsSets.Select(set => string.Join(' ',
        set.Moves.Where(move => !move.IsDone)
            .Select(move => $"{move.OwnerId}:{(move.Expected as SimpleEAR)?.Type.ToString() ?? move.Expected.GetType().Name}")))];

    [Fact]
    public void A_player_without_influence_must_advance_the_progress_token_and_the_last_round_is_played_out()
    {
        table.Player(1).InfluenceTokens = 0;
        table.Play(new SimpleAction(ConfirmEndTurn));
        // Player 0 ended the turn, so the three new sets belong to player 1. With no influence
        // left, the progress move comes as a set of its own before the worker is chosen.
        Assert.Equal(["1:MoveProgressTokenEAR", "1:SelectWorkerOrReturn", "1:ConfirmEndTurn"], Queue(Game));

        // The marker is pushed 30 on by the controller, outside any player's turn, and the random
        // driver then plays on until the end-game step is expected.
        Game.ProgressTrack.MoveProgressTrack(new(30), LogicConsts.ControllerId, out _);
        new RandomDriver(table.Campaign, 1).PlayUntilExpected(TriggerEndGameDecisions);

        Assert.Equal(["2:TriggerEndGameDecisions"], Queue(Game));
        // No second round has begun: the round number is 1 when the end-game step falls to player
        // 2, who holds the last seat.
        Assert.Equal((1, 0), (Game.RoundNumber, Game.CurrentPlayerInTurnIndex));
    }

    [Fact]
    public void A_worker_bumps_first_then_uses_the_building_and_takes_its_peril_last()
    {
        table.Slot(Treasury).PerilToken = ResourceType.FuelPeril;
        table.Slot(Treasury).WorkersBase = [new(WorkerType.BigBaseWorker, 1)];
        // A worker standing on the board must not also count as available, or the count of 2 after
        // the bump would not show that it came home.
        table.Player(1).Workers.MakeWorkerUnavailable(WorkerType.BigBaseWorker);
        table.Expect(Step(SelectWorkerOrReturn));

        table.Play(new SelectWorkerAction(WorkerType.SmallBaseWorker), new ChooseBuildingAction(Treasury));
        // Four sets in strict order: the bump, then the building's use with its payment and gain
        // in a single set, then the peril, then the end of the turn. The bump is player 0's step
        // although the worker belongs to player 1.
        Assert.Equal(
            ["0:BumpWorkerEAR", "0:UseBuildingEAR 0:DiscardAnyResourceEAR 0:ResourcesEAR", "0:GetPerilAfterStandardActionEAR",
                "0:ConfirmEndTurn"],
            Queue(Game));

        table.Play(new SimpleAction(BumpWorker));
        Assert.Equal(2, table.Player(1).Workers.GetAmountOfAvaibleWorkers());
    }

    [Fact]
    public void Bumped_workers_go_home_latest_first_and_an_opponents_minion_gets_a_short_turn()
    {
        // The list runs from first arrival to latest: player 1's worker, then player 2's. The
        // minion of player 1 is kept in a separate list.
        table.Slot(Treasury).WorkersBase = [new(WorkerType.BigBaseWorker, 1), new(WorkerType.SmallBaseWorker, 2)];
        table.Slot(Treasury).WorkersMinions = [new(WorkerType.ChefMinionWorker, 1)];
        table.Player(1).Workers.MakeWorkerUnavailable(WorkerType.BigBaseWorker);
        table.Player(2).Workers.MakeWorkerUnavailable(WorkerType.SmallBaseWorker);
        table.Expect(Step(SelectWorkerOrReturn));

        table.Play(new SelectWorkerAction(WorkerType.BigBaseWorker), new ChooseBuildingAction(Treasury));
        var owners = Game.GetCurrentMoveSetInfo()!.Moves.Select(move => move.Expected).OfType<BumpWorkerEAR>()
            .Select(bump => bump.Worker.OwnerPlayerID);
        // The slot held owners 1 and 2 in that order and the bumps come as 2, 1, the reverse. The
        // arriving worker of player 0 is already last on the slot before any bump has been played.
        Assert.Equal([2, 1], owners);
        Assert.Equal(0, table.Slot(Treasury).WorkersBase[^1].OwnerPlayerID);

        table.Play(new SimpleAction(BumpWorker), new SimpleAction(BumpWorker), new SimpleAction(TriggerOpponentsMinionAbility));
        // Triggering the minion's ability splits the turn: player 0 confirms a minor end, player 1
        // gets a small turn with the resources, and only then does player 0 go on to use the
        // building, as the third set shows.
        Assert.Equal(["0:ConfirmMinorEndTurn", "1:ResourcesEAR 1:ConfirmMinorEndTurn"], Queue(Game)[..2]);
        Assert.Equal(MoveSetInfoType.SmallTurn, Game.TimelineModel.ExpectedActionsSets[1].MoveSetInfoType);
        Assert.StartsWith("0:UseBuildingEAR", Queue(Game)[2]);
    }

    [Fact]
    public void The_last_seat_ends_the_round_and_a_new_turn_waits_before_another_players_candle()
    {
        Game.CurrentPlayerInTurnIndex = 2;
        // The queue is replaced outright, so player 1's candle step already waits behind the end
        // of player 2's turn when the new turn is created.
        Game.TimelineModel.ExpectedActionsSets =
        [
            new([Step(ConfirmEndTurn, owner: 2)], MoveSetInfoType.Normal),
            new([new BlowOutCandleEAR(null, 1, BlowOutCandleReason.PlayersDecision)], MoveSetInfoType.Normal),
        ];

        // Called directly instead of through the table because the test needs the list of effects.
        Assert.Equal(ActionStatus.OK, Game.MakeMove(new SimpleAction(ConfirmEndTurn), out var results));

        // The new turn's two sets go in front of the waiting candle step, not after it. The turn
        // passes from seat 2 to seat 0, which raises the round number by one, to 2.
        Assert.Equal(["0:SelectWorkerOrReturn", "0:ConfirmEndTurn", "1:BlowOutCandleEAR"], Queue(Game));
        Assert.Equal((2, 0), (Game.RoundNumber, Game.CurrentPlayerInTurnIndex));
        Assert.IsType<TurnEndedEffect>(results[^1]);
        Assert.Equal(1, results.OfType<RoundEndedEffect>().Single().RoundNumberIncreasedBy);
    }

    [Fact]
    public void Another_turn_without_influence_starts_with_a_forced_progress_move()
    {
        table.Player().InfluenceTokens = 0;
        table.Expect(Step(PlayAnotherTurn));

        table.Play(new SimpleAction(PlayAnotherTurn));

        // The extra turn starts as an ordinary one does for a player without influence, and the
        // queue holds a single ConfirmEndTurn.
        Assert.Equal(["0:MoveProgressTokenEAR", "0:SelectWorkerOrReturn", "0:ConfirmEndTurn"], Queue(Game));
    }

    /// <summary>
    /// Both parts of the address count. Charter 1 in the Players area is another player's, and the
    /// Commons also has a charter 0, so comparing the index alone would wrongly waive the cost
    /// there.
    /// </summary>
    [Theory]
    [InlineData(BoardAreaType.Players, 0, false)]
    [InlineData(BoardAreaType.Players, 1, true)]
    [InlineData(BoardAreaType.Commons, 0, true)]
    public void A_waived_cost_is_waived_in_the_players_own_charter_only(BoardAreaType area, int charter, bool pays)
    {
        var address = new BuildingSlotFullID(area, charter, 3);
        // The same building goes on each address, so the cost is equal in the three cases and only
        // the place differs.
        table.Slot(address).BuildingId = CampaignChest.TreasuryId;
        table.Expect(Step(IgnoreBuildingCost), Step(SelectWorkerOrReturn));

        table.Play(
            new SimpleAction(IgnoreBuildingCost), new SelectWorkerAction(WorkerType.BigBaseWorker), new ChooseBuildingAction(address));

        // A cost still owed shows up as a DiscardAnyResourceEAR in the first set; a waived one
        // leaves no such step.
        Assert.Equal(pays, Queue(Game)[0].Contains(nameof(DiscardAnyResourceEAR)));
    }

    [Fact]
    public void A_permanent_influence_payment_lowers_the_maximum_by_one_whatever_it_costs()
    {
        // Paying 2 takes the tokens from 3 to 1, but the maximum only from 5 to 4. Had the maximum
        // followed the cost, it would be 3.
        var player = table.Player();
        (player.InfluenceTokens, player.InfluenceTokensMax) = (3, 5);
        table.Expect(new ResourcesEAR(
            null, false, new(ResourceType.InfluenceToken, 2), ResourcesActionType.Discard, 0, DiscardType.Permament));

        table.Play(new ResourcesAction(new ResourcesWithQuantity(ResourceType.InfluenceToken, 2)));

        Assert.Equal((1, 4), (player.InfluenceTokens, player.InfluenceTokensMax));
    }

    [Fact]
    public void A_payment_to_another_player_moves_the_coin_between_them()
    {
        var (payer, receiver) = (table.Player(0), table.Player(1));
        (payer.Money, receiver.Money) = (3, 0);
        // The first two arguments are the payer, 0, and the receiver, 1: one coin leaves the 3 and
        // arrives at the 0.
        table.Expect(new DiscardAnyResourceEAR(0, 1, ResourceType.Gold, null, 0));

        table.Play(new SelectAnyResourceAction(ResourceType.Gold));

        Assert.Equal((2, 1), (payer.Money, receiver.Money));
    }

    [Fact]
    public void A_ghost_on_the_board_regains_its_body_where_it_stands()
    {
        var player = table.Player();
        // The big worker is exchanged for a ghost, which is then marked unavailable because it
        // stands on the Treasury slot.
        player.Workers.Remove(WorkerType.BigBaseWorker, 1, 1);
        player.Workers.Add(WorkerType.GhostBaseWorker, 1);
        player.Workers.MakeWorkerUnavailable(WorkerType.GhostBaseWorker);
        table.Slot(Treasury).WorkersBase = [new(WorkerType.GhostBaseWorker, 0)];
        player.Money = 10;
        table.Expect(Step(RegainBody));

        // InvalidId names no card, so the body is paid for in coins: nine of the ten, leaving one.
        table.Play(new RegainBodyAction(LogicConsts.InvalidId));

        Assert.Equal(1, player.Money);
        // The worker on the slot changes type in place. It does not go home, so only the player's
        // other worker counts as available.
        Assert.Equal(WorkerType.BigBaseWorker, Assert.Single(table.Slot(Treasury).WorkersBase).Type);
        Assert.Equal(1, player.Workers.GetAmountOfAvaibleWorkers());
    }

    /// <summary>
    /// When only the acting player earns, the income joins the turn without any minor turn. When
    /// players 1 and 2 earn, player 0 first confirms a minor end and then they take minor turns, 2
    /// before 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, new[] { "0:ResourcesEAR" })]
    [InlineData(
        new[] { 1, 2 }, new[] { "0:ConfirmMinorEndTurn", "2:ResourcesEAR 2:ConfirmMinorEndTurn", "1:ResourcesEAR 1:ConfirmMinorEndTurn" })]
    public void Income_goes_backwards_round_the_table(int[] earners, string[] queue)
    {
        // Influence tokens on the slot decide who earns, even though the slot lies in player 0's
        // charter.
        var slot = table.Slot(new(BoardAreaType.Players, 0, 0));
        (slot.BuildingId, slot.InfluenceTokensPlayersIds) = (99, earners);
        table.Expect(Step(PrepareGlobalIncome));

        table.Play(new SimpleAction(PrepareGlobalIncome));

        Assert.Equal([.. queue, "0:ConfirmEndTurn"], Queue(Game));
    }

    [Fact]
    public void Opponents_personas_are_silenced_until_the_next_income()
    {
        table.Expect(Step(DisableOpponentPersonasUntilIncomeTriggered), Step(TriggerGlobalIncome));

        table.Play(new SimpleAction(DisableOpponentPersonasUntilIncomeTriggered));
        // The result is the id of the blocking player, or -1 for nobody: player 0 is free to use
        // personas, while player 1 is blocked by player 0.
        Assert.Equal([-1, 0], new[] { 0, 1 }.Select(id => Game.GetPlayerWhoBlocksPersonaUse(id, UseTime.DuringTurn)));
        // An end-game persona stays usable for player 1 even while the block holds.
        Assert.False(Game.IsPersonaUseBlocked(1, table.Card<EndGamePersonaCard>().Id));

        table.Play(new SimpleAction(TriggerGlobalIncome));
        Assert.False(Game.IsPersonaUseBlocked(1, UseTime.DuringTurn));
    }

    [Fact]
    public void A_refilled_persona_deck_does_not_hold_the_cards_just_drawn()
    {
        var chest = table.Campaign.CampaignChest;
        // The drawn card must be one that default rules admit, and the game is then given default
        // rules too. Otherwise the card could be missing from the refilled deck for that reason
        // alone, and the test would prove nothing.
        var drawn = chest.GetAllCardsIdsOfType<PersonaCard>().First(id => RulesData.IsPersonaCardAvailableInSingleGame(id, new(), chest));
        table.Campaign.RulesManager.SetRulesForSingleGame(new());
        // One card in the deck and three on offer force a refill in the middle of the draw.
        chest.PersonaDeck = [drawn];
        table.Expect(new SelectAnyCardEAR(null, false, 0, [typeof(PersonaCard)], SelectCardSourceType.Personas_Pile));

        table.Play(new SimpleAction(GetTopPersonaCardFromPile));

        var offer = Assert.IsType<SelectCardFromListEAR>(Game.GetFirstExpectedAction()).CardList;
        Assert.Equal((3, drawn), (offer.Count, offer[0]));
        // Checks offer and deck together, so a drawn card that also went back into the refilled
        // deck would be found as a duplicate.
        Assert.Distinct(offer.Concat(chest.PersonaDeck));
    }

    [Fact]
    public void A_card_that_is_not_at_its_source_does_not_reach_the_destination()
    {
        var before = table.Campaign.ToJson();

        // The item card is not on the pile it is to be taken from. Status and whole campaign text
        // are compared, so a card added to the player before the source was checked would be
        // noticed.
        var status = Game.moveCardFromSourceToDestination(
            table.Card<ItemAdvancementCard>().Id, CardDestinationOrSource.AdvancementCardsPile, CardDestinationOrSource.PlayersCards,
            table.Player(), []);

        Assert.Equal((ActionStatus.NoSuchACard, before), (status, table.Campaign.ToJson()));
    }

    [Fact]
    public void A_move_that_fails_after_its_check_leaves_no_trace()
    {
        Game.AdvancementMat.SetPile([table.Card<ItemAdvancementCard>().Id]);
        // The pile's only card is now revealed, and with the mat in this state the refresh ends in
        // UnkownError.
        Game.AdvancementMat.RevealCardsFromPile(1);
        table.Expect(Step(RefreshAdvancementMat));

        table.Refuses(ActionStatus.UnkownError, new SimpleAction(RefreshAdvancementMat));
    }

    [Fact]
    public void Recovery_archives_a_finished_set_and_gives_the_acting_player_a_fresh_turn()
    {
        table.Expect(Step(SelectWorkerOrReturn));
        table.Play(new SelectWorkerAction(WorkerType.BigBaseWorker), new ChooseBuildingAction(Treasury));
        // The moves are marked done by hand without being played, which leaves a finished set at
        // the front of the queue for ArchiveLastSetIfNeeded to remove.
        foreach (var move in Game.GetCurrentMoveSetInfo()!.Moves) move.ProgressStatus = ProgressStatus.Done;

        Game.ArchiveLastSetIfNeeded();
        Assert.Equal(["0:ConfirmEndTurn"], Queue(Game));
        Assert.Equal(2, table.Player().Workers.GetAmountOfAvaibleWorkers());

        table.Expect(Step(RollDice, owner: 2));
        Game.ClearExpectedActionsAndSetupNew();
        // The pending step belonged to player 2, so the fresh turn is player 2's, not player 0's.
        // The old sets, RollDice among them, are gone.
        Assert.Equal(["2:SelectWorkerOrReturn", "2:ConfirmEndTurn"], Queue(Game));
        Assert.False(Game.ShouldStartAgainBeAvailable());
    }
}
