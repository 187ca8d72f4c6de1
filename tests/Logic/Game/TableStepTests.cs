/*
 * Tests the steps that set up perils, building cards, the guidepost and the card piles. A test
 * first writes the state it needs straight into the campaign, then queues a step with Expect and
 * answers it through the table: Play for a plain run, UndoRestores when taking the move back must
 * restore the state, Refuses when a status other than OK is due. Asserts then read the game, the
 * mat or the campaign chest. xUnit builds the class anew for each test case, so changes to the
 * table do not carry over from one to the next.
 */
using static Orvane.Logic.SimpleEAROrActionType;
using static Orvane.Logic.Tests.Table;

namespace Orvane.Logic.Tests;

/// <summary>The controller's steps that lay the table and move cards between piles.</summary>
public sealed class TableStepTests
{
    private const int Controller = LogicConsts.ControllerId;

    private readonly Table table = InMainGameplay();

    private GameModel Game => table.Game;
    private AdvancementCardsMat Mat => Game.AdvancementMat;
    private RulesData Rules => table.Campaign.RulesManager.RulesData;

    /// <summary>
    /// The two rows switch the rule off and on: 0 perils on a built slot when not available, 1 when
    /// available.
    /// </summary>
    [Theory]
    [InlineData(RuleVariantPerilsUnblockedType.Not_Available, 0)]
    [InlineData(RuleVariantPerilsUnblockedType.Avaible, 1)]
    public void Perils_go_one_on_each_built_charter_slot_from_six_of_each_kind(RuleVariantPerilsUnblockedType perils, int perSlot)
    {
        Rules.PerilsUnblocked = perils;
        table.Expect(Step(SetupPerils, Controller));

        table.Play(new SimpleAction(SetupPerils));

        var built = table.Campaign.Board.GetCharterTopSlots().Select(at => at.Slot).Where(slot => slot.HasBuilding).ToList();
        // Assert.All passes on an empty list, so without this check a board with no buildings
        // would satisfy the two asserts that follow.
        Assert.NotEmpty(built);
        Assert.All(built, slot => Assert.Equal(perSlot, slot.PerilToken == ResourceType.NoType ? 0 : 1));
        // NoType is the group of slots without a peril, not a kind of peril, so it gets a loose
        // limit of 99. With the rule off every built slot falls into that group; with it on, each
        // real kind may appear at most six times.
        Assert.All(built.CountBy(slot => slot.PerilToken), kind => Assert.InRange(kind.Value, 0, kind.Key == ResourceType.NoType ? 99 : 6));
    }

    [Fact]
    public void Building_cards_already_standing_are_archived_and_leave_the_pile_in_its_order()
    {
        var standing = table.Campaign.CampaignChest.Cards.OfType<BuildingAdvancementCard>()
            .First(card => card.StateAtCamaign == StateAtCamaignType.InChest);
        var other = table.Card<ItemAdvancementCard>().Id;
        standing.StateAtCamaign = StateAtCamaignType.InGame;
        // The card's building is put on a slot by hand, so the step meets a card in the pile whose
        // building is on the board already.
        table.Slot(new(BoardAreaType.Players, 0, 0)).BuildingId = standing.BuildingId;
        // The building card lies between two others, so the result [other, other + 1] shows both
        // that it was taken out and that its neighbours kept their order.
        Mat.SetPile([other, standing.Id, other + 1]);
        table.Expect(Step(SetupConstructBuildingsInInactiveCharters, Controller));

        table.UndoRestores(new SimpleAction(SetupConstructBuildingsInInactiveCharters));

        // These asserts see the step's outcome, so UndoRestores must finish with the step applied
        // and not with the state before it.
        Assert.Equal([other, other + 1], Mat.CardsOnPile);
        Assert.Equal((true, StateAtCamaignType.Archived), (standing.IsUsed, standing.StateAtCamaign));
    }

    [Fact]
    public void A_building_card_nobody_built_goes_up_in_an_inactive_charter()
    {
        var chest = table.Campaign.CampaignChest;
        // The crate card must still be in the chest as well, because the test later expects it to
        // change from InChest to InGame when it takes the building card's place in the pile. A
        // crate's card id is its CrateId plus CrateCardsOffset.
        var card = chest.Cards.OfType<BuildingAdvancementCard>().First(card => card.StateAtCamaign == StateAtCamaignType.InChest
            && chest.GetCardWithId(card.CrateId + LogicConsts.CrateCardsOffset) is { StateAtCamaign: StateAtCamaignType.InChest });
        var crate = chest.GetCardWithId(card.CrateId + LogicConsts.CrateCardsOffset)!;
        card.StateAtCamaign = StateAtCamaignType.InGame;
        var inactive = table.Campaign.Board.PlayersCharters.First(charter => charter.State == CharterStateType.InActive);
        // Emptying the top of the last slot gives the inactive charter room for the building.
        inactive.Slots[^1].GetTopSlot().BuildingId = LogicConsts.InvalidId;
        Mat.SetPile([card.Id]);
        table.Expect(Step(SetupConstructBuildingsInInactiveCharters, Controller));

        table.UndoRestores(new SimpleAction(SetupConstructBuildingsInInactiveCharters));

        // The step does not build by itself. It queues a construction step naming the building and
        // the place, and the building is on the slot only after ConstructBuildingInInactiveCharter
        // has been played as well.
        var build = Assert.IsType<ConstructBuildingInInactiveCharterEAR>(Game.GetFirstExpectedAction());
        Assert.Equal((card.BuildingId, inactive.CharterType.ToIndex()), (build.BuildingID, build.Where.CharterIndex));
        Assert.Equal([crate.Id], Mat.CardsOnPile);
        Assert.Equal((StateAtCamaignType.Archived, StateAtCamaignType.InGame), (card.StateAtCamaign, crate.StateAtCamaign));
        table.Play(new SimpleAction(ConstructBuildingInInactiveCharter));
        Assert.Equal(card.BuildingId, table.Slot(build.Where).BuildingId);
    }

    /// <summary>
    /// Both cards set a guidepost, but only the CandleDoesNotBurnOut goal may give the candle a
    /// time limit above zero, which is how the test reads "lit".
    /// </summary>
    [Theory]
    [InlineData(408, GuidepostType.CandleDoesNotBurnOut, true)]
    [InlineData(404, GuidepostType.MostPersonaCards, false)]
    public void The_guidepost_set_up_lights_the_candle_only_for_its_own_goal_and_undo_puts_it_out(
        int card, GuidepostType goal, bool lit)
    {
        table.Expect(new InitGuidepostEAR(card));

        table.UndoRestores(new SimpleAction(InitGuidepost));

        Assert.Equal(goal, Game.Guidepost?.GuidepostType);
        Assert.Equal(lit, Game.CandleManager.TimeLimit > 0);
    }

    [Fact]
    public void A_random_pick_that_cannot_be_carried_out_is_refused_without_a_trace()
    {
        // The list mixes an item card with a story card, and the pick is refused with
        // InvalidCardType. The second case has no cards at all and gives EmptyList instead.
        int[] cards = [table.Card<ItemAdvancementCard>().Id, table.Card<StoryCard>().Id];
        table.Expect(new GetRandomCardFromListEAR(cards, CardDestinationOrSource.PlayersCards, CardDestinationOrSource.AdvancementCardsPile)
            .GetCopyAndChangeOwner(0));
        table.Refuses(ActionStatus.InvalidCardType, new SimpleAction(AcceptRandomCardFromList));

        table.Expect(new GetRandomCardFromListEAR([], CardDestinationOrSource.PlayersCards, CardDestinationOrSource.Archive));
        table.Refuses(ActionStatus.EmptyList, new SimpleAction(AcceptRandomCardFromList));
    }

    [Fact]
    public void Taking_the_discards_back_as_the_pile_is_undone_to_the_same_piles_and_mat()
    {
        // Of the seven cards the first, marked as used, goes on the mat, the other six form the
        // discards and the pile is left empty. Undo therefore has three places and a used flag to
        // bring back.
        var cards = table.Campaign.CampaignChest.Cards.OfType<ItemAdvancementCard>().Take(7).ToList();
        cards[0].IsUsed = true;
        (Mat.DiscardedCards, Mat.CardsOnPile) = ([.. cards.Skip(1).Select(card => card.Id)], []);
        Mat.PlaceCardOnMat(cards[0].Id, 2);
        table.Expect(Step(SetupAdvancementCardFromDiscardedPile, Controller));

        table.UndoRestores(new SimpleAction(SetupAdvancementCardFromDiscardedPile));
    }

    [Fact]
    public void Cards_revealed_to_one_player_stay_out_of_the_others_picks_until_that_player_has_put_them_back()
    {
        // Nine cards: items[0] to items[3] form the pile and items[4] to items[8] lie on the mat.
        int[] items = [.. table.Campaign.CampaignChest.Cards.OfType<ItemAdvancementCard>().Take(9).Select(card => card.Id)];
        Mat.SetPile(items[..4]);
        Mat.SetMat(items[4..]);
        table.Expect(new RevealCardsFromPileEAR(null, false, MatType.AdvancementCardsPile, 3) { OwnerPlayerID = 0 });
        // Player 0 reveals three pile cards but picks items[4] from the mat, so the three stay
        // revealed until they are returned one by one below.
        table.Play(new SimpleAction(RevealCardsFromPile), new SelectCardAction(items[4]));
        // Copied to an array because the returns further down empty the mat's own list.
        int[] revealed = [.. Mat.RevealedCards];

        // Another player's pick comes in between, as an income may.
        table.Expect(new SelectAnyCardEAR(null, false, 1, [typeof(AdvancementCard)], SelectCardSourceType.AdvancementCards_Mat));
        // The revealed card is refused to player 1 as if it did not exist, while items[5] from the
        // mat is accepted by the same step.
        table.Refuses(ActionStatus.NoSuchACard, new SelectCardAction(revealed[1]));
        table.Play(new SelectCardAction(items[5]));

        table.Play([.. revealed.Select(id => new ReturnCardToPileAction(id, MatType.AdvancementCardsPile))]);
        Assert.Equal(["0:ConfirmEndTurn"], TurnTests.Queue(Game));
        // The mat counts five cards at the end, as many as were laid, although items[4] and
        // items[5] were picked from it.
        Assert.Equal((0, 5), (Mat.RevealedCards.Count, Mat.GetCardsCountOnMat()));
    }

    [Fact]
    public void Revealed_cards_returned_to_the_pile_are_revealed_in_their_order_again_on_undo()
    {
        Mat.SetPile([.. table.Campaign.CampaignChest.Cards.OfType<ItemAdvancementCard>().Take(5).Select(card => card.Id)]);
        Mat.RevealCardsFromPile(3);
        table.Expect(new ReturnAllReavealedCardsToPile(null, Controller, MatType.AdvancementCardsPile));
        // Taken after the reveal, so the text holds two cards on the pile and three revealed in
        // their order. Comparing whole texts makes undo restore that order, not just the counts.
        var before = table.Campaign.ToJson();

        table.Play(new SimpleAction(ReturnAllRevealedCardsToPile));
        Assert.Equal((5, 0), (Mat.CardsOnPile.Count, Mat.RevealedCards.Count));

        // The step has no reversal of its own; its record does all the work.
        Assert.Equal(ActionStatus.UnkownPlayerActionType, Game.UndoLastMakeMove(LogicConsts.InvalidId, out _));
        Assert.Equal(before, table.Campaign.ToJson());
    }
}
