/*
 * Checks that a move taken back leaves the game as it stood before it. A test stages steps with
 * table.Expect or ExpectInAnyOrder, plays the moves that answer them, takes them back, and
 * compares the result, often as the whole campaign's JSON text. Many tests leave that cycle to
 * table.UndoRestores, which ends with the moves played, since the assertions after it read the
 * played state. The later tests cover moves that are final, replaying the moves handed out by a
 * revert, and workers' places on a slot. Stand sets up such a slot directly, without playing
 * moves.
 */
using System.Text.RegularExpressions;
using Orvane.Simulation;
using static Orvane.Logic.SimpleEAROrActionType;
using static Orvane.Logic.Tests.Table;

namespace Orvane.Logic.Tests;

public sealed class UndoTests
{
    static readonly SimpleAction Confirm = new(ConfirmMinorEndTurn);

    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so a test may change its table
    /// freely. The static members Confirm, Farm and Line are shared by the cases.
    /// </summary>
    readonly Table table = InMainGameplay();

    [Fact]
    public void A_progress_move_cut_short_at_the_last_space_goes_back_to_where_it_stood()
    {
        table.Game.ProgressTrack = new ProgressTrack(3, 27);
        // The track assigned above was built outside the campaign, so the references are set again
        // after the assignment.
        table.Game.SetReferenceToCampaignModel(table.Campaign);
        table.Expect(new MoveProgressTokenEAR(null, 0, -2, 2, false), new MoveProgressTokenEAR(null, 0, 1, 1, false));

        // The first move asks for 2 but is cut short at the end of the track. An undo that merely
        // subtracted 2 would therefore land before the starting space; the space left has to be
        // remembered.
        table.UndoRestores(new MoveProgressTokenAction(2), new MoveProgressTokenAction(1));
    }

    /// <summary>
    /// The persona lies either with the player in the game or with the campaign player behind it.
    /// The undo has to find the right one of the two and add the card there once, not to both.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_archived_persona_returns_once_to_where_it_was(bool inHand)
    {
        var persona = table.Card<PersonaCard>();
        persona.StateAtCamaign = StateAtCamaignType.InGame;
        (inHand ? (BasePlayerInfo)table.Player() : table.Player().CampaignPlayer).AddCardToOwnedCards(persona);
        table.Expect(Step(DiscardPersonaToArchive));

        table.UndoRestores(new SelectCardAction(persona.Id));
    }

    [Fact]
    public void A_naming_is_cleaned_and_undone_even_to_an_empty_name()
    {
        var character = table.Card<CharacterWithOccupationAdvancementCard>();
        table.Player().AddCardToOwnedCards(character);
        table.Expect(new SetNameForACharterEAR(0, CharterType.PumpkinCharter));

        // The last two moves name the same card, so taking back the second must bring back the
        // first one's name, while taking back the first must bring back whatever stood there
        // before any naming.
        table.UndoRestores(
            new SetNameForACharterAction("Vale, [upper]", 0),
            new SetNameForACharacterCardAction("Ann", character.Id, 0),
            new SetNameForACharacterCardAction("B{e}a", character.Id, 0));
        // The comma and the square brackets are dropped from "Vale, [upper]", while the space and
        // the letters stay.
        Assert.Equal("Vale upper", table.Campaign.Board.PlayersCharters[0].Name);
    }

    [Fact]
    public void An_item_crafted_in_the_middle_of_a_set_is_undone_before_the_move_that_brought_its_goods()
    {
        const int strawHat = 269;
        var item = (ItemAdvancementCard)table.Campaign.CampaignChest.GetCardWithId(strawHat)!;
        var (grain, pumpkin) = (Move(ResourceType.GrainGood, 2), Move(ResourceType.PumpkinGood, 1));
        table.Player().AddCardToOwnedCards(item);
        table.Player().Goods.Add(ResourceType.PumpkinGood, 1);
        // Only two steps are staged for six moves: the first grain move answers the take and
        // Confirm answers the last step. The four moves between them belong to the item, which is
        // used before the staged set is finished.
        table.Expect(
            new ResourcesEAR(null, false, grain.TakenBonus, ResourcesActionType.Take, 0, DiscardType.Temporary),
            Step(ConfirmMinorEndTurn));

        // The same grain action is played twice, first to answer the staged take and again after
        // the item is used. Undo runs from the newest move back, so the item's moves are reversed
        // while the goods from the first move are still there.
        table.UndoRestores(grain, new SelectCardToUseAction(strawHat), pumpkin, grain, Move(ResourceType.VP, 6), Confirm);

        static ResourcesAction Move(ResourceType kind, int quantity) => new(new ResourcesWithQuantity(kind, quantity));
    }

    [Fact]
    public void A_returned_card_that_went_on_to_the_mat_is_revealed_again()
    {
        var cards = table.Campaign.CampaignChest.GetAllCardsIdsOfType<AssistantAdvancementCard>();
        table.Game.AdvancementMat.SetPile(cards);
        table.Expect(new RevealCardsFromPileEAR(null, false, MatType.AdvancementCardsPile, 1) { OwnerPlayerID = 0 });

        // The pile's order is set by the test, so the revealed card is known beforehand: it is the
        // last id of the list, and that is the one sent back.
        table.UndoRestores(
            new SimpleAction(RevealCardsFromPile), new SelectCardAction(-1, true),
                new ReturnCardToPileAction(cards[^1], MatType.AdvancementCardsPile));
    }

    /// <summary>
    /// With the first place empty, the mat is [-1, c2, c3, c4, c5] and the taken c3 stood at index
    /// 2. Putting it into the first empty place would land it at index 0, so the place must be
    /// recorded. With c1 in the first place no earlier gap exists and nothing is written. The
    /// middle argument is the number of cards left in the pile, so a gap is tried with and without
    /// a pile.
    /// </summary>
    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 1, true)]
    [InlineData(false, 0, true)]
    public void A_card_taken_from_the_mat_goes_back_to_its_own_place(bool firstPlaceTaken, int left, bool isPlaceRecorded)
    {
        // Only a take that would otherwise come back to an earlier empty place writes its place down.
        var cards = table.Campaign.CampaignChest.GetAllCardsIdsOfType<AssistantAdvancementCard>();
        var mat = table.Game.AdvancementMat;
        mat.SetPile(cards.Take(left).ToList());
        mat.SetMat([firstPlaceTaken ? cards[1] : -1, cards[2], cards[3], cards[4], cards[5]]);
        table.Expect(new SelectAnyCardEAR(null, false, 0, [typeof(AdvancementCard)], SelectCardSourceType.AdvancementCards_Mat));

        table.UndoRestores(new SelectCardAction(cards[3]));
        // Reads the stored text of the played move, as UndoRestores leaves the move made.
        Assert.Equal(isPlaceRecorded, table.Campaign.ToJson().Contains("\"placeOnMatKey\""));
    }

    [Fact]
    public void A_second_worker_taken_back_leaves_the_first_one_and_its_building_chosen()
    {
        var farm = new BuildingSlotFullID(BoardAreaType.Players, 5, 0);
        // The two calls stand in reverse order of play: the step staged last is answered first, so
        // the worker is chosen before the other turn is played.
        table.Expect(Step(PlayAnotherTurn));
        table.Expect(Step(SelectWorkerOrReturn));
        table.Play(new SelectWorkerAction(WorkerType.BigBaseWorker), new ChooseBuildingAction(farm), new SimpleAction(UseBuilding),
            new ResourcesAction(new ResourcesWithQuantity(ResourceType.ClayGood, 1)), new SimpleAction(PlayAnotherTurn));
        // Taken after the first worker's turn is complete and before the second is selected, so it
        // holds the first worker's choice.
        var before = table.Campaign.ToJson();

        table.Play(new SelectWorkerAction(WorkerType.SmallBaseWorker));
        table.Undo(0);

        // The undo must bring back the earlier selection. Clearing both values would look right
        // after a first worker but would lose the farm here.
        Assert.Equal((WorkerType.BigBaseWorker, farm), (table.Game.SelectedWorkerType, table.Game.SelectedCharterID));
        Assert.Equal(before, table.Campaign.ToJson());
    }

    [Theory]
    [InlineData(WorkerType.SmallBaseWorker, 1)]
    [InlineData(WorkerType.CatMinionWorker, LogicConsts.InvalidId)]
    [InlineData(WorkerType.CatMinionWorker, 0)]
    public void A_building_choice_taken_back_takes_the_players_own_worker_off_and_leaves_the_worker_selected(
        WorkerType type, int firstOwner)
    {
        // A worker of the same kind stands first on the slot, someone else's or the player's own, and another one behind it.
        var home = new BuildingSlotFullID(BoardAreaType.Players, 0, 0);
        // The home slot borrows the building of another slot, so that there is a building to
        // choose.
        table.Slot(home).BuildingId = table.Slot(new(BoardAreaType.Players, 5, 0)).BuildingId;
        if (type.isMinionWorker()) table.Slot(home).WorkersMinions = [new Worker(type, firstOwner), new(WorkerType.ChefMinionWorker, 2)];
        else table.Slot(home).WorkersBase = [new Worker(type, firstOwner), new(WorkerType.BigBaseWorker, 2)];
        // The player gets one more worker of this kind, so one can be placed although another
        // already stands on the slot. With a cat of player 0 in front of the chef, an undo that
        // took off the first match would remove the wrong cat and leave the chef ahead, which the
        // text comparison shows.
        table.Player().Workers.Add(type, 1);
        table.Expect(Step(SelectWorkerOrReturn));
        table.Play(new SelectWorkerAction(type));
        // Taken between the selection and the building choice, so the undo has to stop with the
        // worker still selected.
        var selected = table.Campaign.ToJson();

        table.Play(new ChooseBuildingAction(home));
        table.Undo(0);

        Assert.Equal(selected, table.Campaign.ToJson());
    }

    [Fact]
    public void A_worker_selection_taken_back_returns_the_worker_to_the_player_it_was_taken_from()
    {
        // A step staged for someone else still sends the worker of the player in turn.
        table.Expect(Step(SelectWorkerOrReturn, owner: 1));

        // The step belongs to player 1 but the worker to player 0. An undo that went by the step's
        // owner would leave player 1 with one worker too many and player 0 one short.
        table.UndoRestores(new SelectWorkerAction(WorkerType.BigBaseWorker));
    }

    [Fact]
    public void Players_undo_their_own_moves_of_an_any_order_set_however_they_were_interleaved()
    {
        table.ExpectInAnyOrder(Step(SelectCloudIsland, 0), Step(SelectCloudIsland, 1));

        table.Play(new SelectCloudIslandAction(1, 0), new SelectCloudIslandAction(0, 0));
        // Player 0 moved last, yet player 1 takes back a move. Within such a set the undo looks
        // for the player's own latest move, not for the latest of all.
        table.Undo(1);

        Assert.IsType<SelectSlotForCloudIslandEAR>(table.Game.GetExpectedAction(0));
        Assert.True(table.Game.GetExpectedAction(1)!.IsSimpleEARofType(SelectCloudIsland));
        // Picking an island inserts a slot choice behind it. The set holds the two staged steps
        // and player 0's slot choice, 3 in all; a slot choice left over from player 1's undone
        // pick would make it 4.
        Assert.Equal(3, table.Game.GetCurrentMoveSetInfo()!.Moves.Count);
    }

    [Fact]
    public void A_finished_any_order_set_is_reverted_from_the_move_that_finished_it()
    {
        table.ExpectInAnyOrder(Step(SelectCloudIsland, 0), Step(SelectCloudIsland, 1));

        // Each seat picks an island and then its slot, and the fourth move completes the set. The
        // undo must thus reopen a finished set before it can go back through it.
        table.UndoRestores(
            new SelectCloudIslandAction(1, 2), new SelectSlotForCloudIslandAction(1, new(BoardAreaType.Players, 1, 0)),
            new SelectCloudIslandAction(0, 1), new SelectSlotForCloudIslandAction(0, new(BoardAreaType.Players, 0, 0)));
    }

    [Fact]
    public void A_move_is_final_once_a_die_is_rolled_or_another_player_has_moved()
    {
        table.Expect(Step(RollDice), Step(ConfirmMinorEndTurn), Step(ConfirmMinorEndTurn, 1));

        table.Play(new RollDiceAction(false, -1), Confirm);
        // Reverting takes back the confirmation and stops at the roll, which stays as the last
        // move done. The undo that follows is refused because of the roll.
        Assert.Equal(ActionStatus.OK, table.Game.RevertToLastUnskippableAction(0));
        Assert.IsType<RollDiceAction>(table.Game.GetLastDoneMoveInfo()!.Action);
        Assert.Equal(ActionStatus.InvaildPlayerAction, table.Game.UndoLastMakeMove(0, out _));

        // One Confirm is player 0's step, made again, and the other is player 1's. Player 0 is now
        // refused because player 1 has moved since, while player 1 may still undo.
        table.Play(Confirm, Confirm);
        Assert.Equal(ActionStatus.InvaildPlayerAction, table.Game.UndoLastMakeMove(0, out _));
        table.Undo(1);
    }

    /// <summary>
    /// Each row holds a step, the move that answered it and whether it may be undone. The verdict
    /// depends on both: the same list step gives false for SelectCardAction and true for
    /// SelectCardToUseAction, and a pick without a step is final. No move is played, as
    /// CanUndoAction judges a MoveInfo built by hand.
    /// </summary>
    public static TheoryData<ExpectedActionResult?, BaseAction, bool> CardPicks => new()
    {
        { new DiscardAnyAdvancementCardEAR([typeof(AdvancementCard)], -1), new SelectCardAction(1), true },
        { new SelectScoringMultiplierEAR([1, 2], 0, null), new SelectCardAction(1), true },
        { new SelectCardFromListEAR(null, 0, false, [1, 2]), new SelectCardAction(1), false },
        { null, new SelectCardAction(1), false },
        { new SelectCardFromListEAR(null, 0, false, [1, 2]), new SelectCardToUseAction(1), true },
    };

    [Theory]
    [MemberData(nameof(CardPicks))]
    public void A_picked_card_is_final_unless_it_was_discarded_or_chose_a_scoring_multiplier(
        ExpectedActionResult? step, BaseAction pick, bool undoable) =>
        Assert.Equal(undoable, table.Game.CanUndoAction(new MoveInfo(step, pick)));

    [Theory]
    [InlineData(SetupObjectiveCardsMat, true)]
    [InlineData(SetupObjectiveCardsMat, false)]
    [InlineData(SetupAdvancementCardsMat, true)]
    public void A_set_up_step_wound_back_leaves_the_mats_as_the_game_made_them(SimpleEAROrActionType kind, bool isCampaign)
    {
        var campaign = isCampaign ? SampleGames.Campaign(3, 1) : SampleGames.SingleGame(3, 1, SampleGames.RandomSettings(1));
        // Random moves are played until the wanted step is next. The assertion matters because
        // otherwise another step could be under test.
        Assert.True(new RandomDriver(campaign, 1).PlayUntilExpected(kind));
        var before = campaign.ToJson();

        Assert.Equal(ActionStatus.OK, campaign.CurrentGame.MakeMove(new SimpleAction(kind), out _));
        Assert.Equal(ActionStatus.OK, campaign.CurrentGame.UndoLastMakeMove(LogicConsts.InvalidId, out _));

        Assert.Equal(before, campaign.ToJson());
    }

    [Fact]
    public void A_final_move_wound_back_leaves_its_step_as_it_was_before_it_was_played()
    {
        table.Expect(Step(ConfirmEndTurn));
        var before = table.Campaign.ToJson();

        table.Play(new SimpleAction(ConfirmEndTurn));
        Assert.False(table.Game.GetLastDoneMoveInfo()!.CanBeUndo);
        // Called with LogicConsts.InvalidId instead of a seat, the undo succeeds although the move
        // is marked as not undoable. Player 0 is refused the same thing below.
        Assert.Equal(ActionStatus.OK, table.Game.UndoLastMakeMove(LogicConsts.InvalidId, out _));
        Assert.Equal(before, table.Campaign.ToJson());

        // Made again, it is as final as it was.
        table.Play(new SimpleAction(ConfirmEndTurn));
        Assert.False(table.Game.GetLastDoneMoveInfo()!.CanBeUndo);
        Assert.Equal(ActionStatus.InvaildPlayerAction, table.Game.CanUndoLastMakeMove(0));
    }

    [Fact]
    public void Reverting_to_a_players_last_turn_hands_out_the_moves_that_replay_to_the_same_game()
    {
        table.Play(new SimpleAction(ConfirmEndTurn));
        table.Play(new SelectWorkerAction(WorkerType.BigBaseWorker),
            new ChooseBuildingAction(new BuildingSlotFullID(BoardAreaType.Players, 5, 0)));
        var played = table.Campaign.ToJson();

        Assert.Equal(ActionStatus.OK, table.Game.RevertToPlayersLastTurn(0, out var moves));
        // Only player 1's two moves are handed out. Player 0's own ConfirmEndTurn stays made,
        // which is why replaying just these two is enough to reach the same game.
        Assert.Equal([1, 1], moves.Select(move => move.OwnerId));
        // Shows that the revert really happened before the replay: player 1 has both workers back
        // and none is selected.
        Assert.Equal((2, WorkerType.NoType), (table.Player(1).Workers.GetAmountOfAvaibleWorkers(), table.Game.SelectedWorkerType));

        table.Play([.. moves.Select(move => move.Action!)]);
        Assert.Equal(played, table.Campaign.ToJson());
    }

    // Each raised capacity inserts a choice of what to keep right behind itself, so the later seat's choice is shifted by the
    // earlier seat's whenever the later seat chose first. Made again in the set's order, the moves must leave the same records.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moves_of_an_any_order_set_replay_to_the_same_records_whichever_seat_moved_first(bool laterSeatFirst)
    {
        // These two rules must be set before the capacities are chosen, as the choice of what to
        // keep depends on them.
        var rules = table.Campaign.RulesManager.RulesData;
        (rules.SelectCapacityEnabled, rules.SaveGoodsBetweenGames) =
            (RuleVariantSelectCapacityEnabled.SelectCapacityEnabled, RuleVariantSaveGoodsBetweenGamesType.Capacity);
        table.ExpectInAnyOrder(new SelectCapacityEAR(null, 0, 1), Step(ConfirmMinorEndTurn, 0),
            new SelectCapacityEAR(null, 1, 1), Step(ConfirmMinorEndTurn, 1));
        BaseAction earlier = new SelectCapacityAction(0, CapacityValueType.Good), later = new SelectCapacityAction(1, CapacityValueType.Money);
        table.Play(laterSeatFirst ? [later, earlier] : [earlier, later]);
        // Only the sets of steps are compared here, since the records kept in them are what the
        // order of play could change.
        var played = table.Game.TimelineModel.ExpectedActionsSets.FromCustomListToJson();

        Assert.Equal(ActionStatus.OK, table.Game.RevertToPlayersLastTurn(0, out var moves));
        // When the later seat chose first, its move is older than seat 0's and is still taken back
        // and handed out. The replay then puts it behind seat 0's, the opposite of how it was
        // played.
        Assert.Equal([1], moves.Select(move => move.OwnerId));
        table.Play([.. moves.Select(move => move.Action!)]);

        Assert.Equal(played, table.Game.TimelineModel.ExpectedActionsSets.FromCustomListToJson());
    }

    static readonly BuildingSlotFullID Farm = new(BoardAreaType.Players, 5, 0);

    /// <summary>
    /// Base workers and minions are mixed with two owners, and each taken minion has others beside
    /// it, so a worker put back at the wrong end shows up as a changed order.
    /// </summary>
    static readonly Worker[] Line =
    [
        new(WorkerType.BigBaseWorker, 0), new(WorkerType.SmallBaseWorker, 1), new(WorkerType.RobotMinionWorker, 0),
        new(WorkerType.CatMinionWorker, 0), new(WorkerType.ChefMinionWorker, 0), new(WorkerType.GolemMinionWorker, 1),
    ];

    /// <summary>
    /// The StoodAt values are wrong on purpose. The robot is first among the minions and third in
    /// the whole line, but 3 is sent; the chef is second among the minions once the robot is gone,
    /// but 0 is sent. A table that believed the sender would put them back elsewhere.
    /// </summary>
    public static TheoryData<string, Worker[], ExpectedActionResult[], BaseAction[]> WorkersTakenOffASlot => new()
    {
        {
            "two minions paid one after the other", Line,
            [new DiscardAnyResourceEAR(EnumsLogic.Minions, null, 0), new DiscardAnyResourceEAR(EnumsLogic.Minions, null, 0)],
            [
                new DiscardAnyMinionAction(Farm, WorkerType.RobotMinionWorker) { StoodAt = 3 },
                new DiscardAnyMinionAction(Farm, WorkerType.ChefMinionWorker) { StoodAt = 0 },
            ]
        },
        {
            "a minion recalled", Line, [Step(SelectAnyWorkerToReturn)],
            [new SelectAnyWorkerToReturnAction(WorkerType.CatMinionWorker, Farm) { StoodAt = 0 }]
        },
        { "all workers brought home", Line, [Step(SelectWorkerOrReturn)], [new SimpleAction(ReturnAllWorkers)] },
        {
            // The body stands behind the others; the ghost it replaced stood first.
            "a ghost's body regained", [new(WorkerType.GhostBaseWorker, 0), new(WorkerType.SmallBaseWorker, 1)], [Step(RegainBody)],
            [new RegainBodyAction(LogicConsts.InvalidId) { StoodAt = 1 }]
        },
    };

    [Theory]
    [MemberData(nameof(WorkersTakenOffASlot))]
    public void A_worker_taken_off_a_slot_is_put_back_where_it_stood(
        string what, Worker[] line, ExpectedActionResult[] steps, BaseAction[] moves)
    {
        // The order of a line is part of the game: the minions' abilities are queued in it. Where a sender says the worker stood
        // is not believed; the table notes it itself.
        Stand(line);
        var before = table.Slot(Farm).AllWorkers.ToArray();
        table.Expect(steps);

        table.UndoRestores(moves);

        // A move stored before places were kept puts the worker back behind the others.
        var older = Regex.Replace(table.Campaign.ToJson(), ",\"stoodAtKey\":\\d+", "");
        // Guards the replacement above: if the key were no longer written under this name, nothing
        // would be removed and the check of older moves would prove nothing.
        Assert.True(older != table.Campaign.ToJson(), what);
        var loaded = CampaignModel.fromJson(older);
        // The loop variable only counts the moves, because each call takes back the newest one
        // left.
        foreach (var move in moves) Assert.Equal(ActionStatus.OK, loaded.CurrentGame.UndoLastMakeMove(LogicConsts.InvalidId, out _));
        // Without the recorded places the old order cannot be regained, so both sides are sorted
        // by owner and type and only who stands there is compared.
        Assert.Equal(Sorted(before), Sorted(loaded.Board.GetTopSlot(Farm)!.AllWorkers));

        static IEnumerable<(int, WorkerType)> Sorted(IEnumerable<Worker> line) =>
            line.Select(worker => (worker.OwnerPlayerID, worker.Type)).Order();
    }

    /// <summary>Stands the workers on the slot in this order, each out of its owner's hand and none left in the supply.</summary>
    void Stand(params Worker[] workers)
    {
        foreach (var worker in workers)
        {
            var hand = table.Player(worker.OwnerPlayerID).Workers;
            if (worker.Type == WorkerType.GhostBaseWorker)
            {
                // A ghost has lost its body, and keeps the coins to buy it back.
                hand.Remove(WorkerType.BigBaseWorker, 1, 1);
                table.Player(worker.OwnerPlayerID).Money = LogicConsts.DefaultGoldCountToRegainBody;
            }

            // A worker of this kind is added only if the hand has none free. It is then marked
            // unavailable, as it would be when out on a building; a second one of the same kind
            // would find the first one taken and be added as well.
            if (hand.IsWorkerOfTypeAvailable(worker.Type) != ActionStatus.OK) hand.Add(worker.Type, 1);
            hand.MakeWorkerUnavailable(worker.Type);
            if (worker.Type.isMinionWorker()) table.Campaign.CampaignChest.GeneralSupplies.DecreeseResource(worker.Type.ToResourceType());
        }

        // The slot keeps base workers and minions in two lists. Each list keeps the given order,
        // but the order between the two kinds is lost.
        table.Slot(Farm).WorkersBase = [.. workers.Where(worker => worker.Type.isBaseWorker())];
        table.Slot(Farm).WorkersMinions = [.. workers.Where(worker => worker.Type.isMinionWorker())];
    }
}
