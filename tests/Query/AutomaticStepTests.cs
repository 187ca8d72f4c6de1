/*
 * Checks which expected steps the game answers by itself and which it leaves to the player. Each
 * test stages a position through the helpers of StagedGame and passes a step to Answer, which
 * returns the kind of answer and whether the generated action skips the step. NONE with a null
 * skip means no action was generated and the player has to decide. The later tests also cover
 * confirming small turns, undo and counting repeated choices.
 */
using static Orvane.Query.GameplayHelper.AutomaticallyGeneratedActionType;

namespace Orvane.Query.Tests;

public sealed class AutomaticStepTests : StagedGame
{
    const int Seer = 369;

    [Fact]
    public void A_bonus_is_taken_unless_it_is_gone_or_the_player_may_not_want_it()
    {
        Campaign.CampaignChest.GeneralSupplies.SetResource(CatMinion, 0);
        Assert.Equal((NORMAL, false), Answer(Take(Gold)));
        Assert.Equal((SKIPPED_NO_RESOURCES, true), Answer(Take(CatMinion)));
        Assert.Equal((MAX_INFLUENCE_TOKENS, true), Answer(Take(InfluenceToken)));

        // Giving one token away makes room below the maximum, so the next answers come from the
        // card and not from that limit. With it, even gold, taken automatically before, waits for
        // the player.
        Player.InfluenceTokens--;
        Give(Seer);
        Assert.Equal((NONE, null), Answer(Take(InfluenceToken)));
        Assert.Equal((NONE, null), Answer(Take(Gold)));
    }

    [Fact]
    public void A_pick_from_the_mat_passes_over_empty_places()
    {
        // The answer depends on what lies on the mat: no cards, only a card of another kind, or a
        // matching card. Places 2 and 4 are filled with gaps around them, so empty places must be
        // passed over.
        var pick = new SelectAnyCardEAR(null, true, Id, [typeof(ItemAdvancementCard)], SelectCardSourceType.AdvancementCards_Mat);
        Assert.Equal((SKIPPED_NO_CARDS, true), Answer(pick));

        Game.AdvancementMat.PlaceCardOnMat(Card<GuestAdvancementCard>().Id, 2);
        Assert.Equal((SKIPPED_NO_RESOURCES, true), Answer(pick));

        Game.AdvancementMat.PlaceCardOnMat(Card<ItemAdvancementCard>().Id, 4);
        Assert.Equal((NONE, null), Answer(pick));
    }

    [Theory]
    [InlineData(false, SKIPPED_NO_RESOURCES)]
    [InlineData(true, NONE)]
    public void A_pick_from_the_mat_reaches_the_revealed_cards_only_where_they_are_the_pickers(
        bool ownReveal, GameplayHelper.AutomaticallyGeneratedActionType answer)
    {
        var pick = new SelectAnyCardEAR(null, true, Id, [typeof(ItemAdvancementCard)], SelectCardSourceType.AdvancementCards_Mat);
        Game.AdvancementMat.PlaceCardOnMat(Card<GuestAdvancementCard>().Id, 2);
        // The card has to be on top of the pile before one card is revealed, as this makes it the
        // revealed one.
        Game.AdvancementMat.PlaceCardOnTopOfPile(Card<ItemAdvancementCard>().Id);
        Game.AdvancementMat.RevealCardsFromPile(1);
        // The owner of this pending return step decides whose reveal it is. Adding 1 modulo 5
        // gives another player and wraps from 4 to 0.
        Expect(MoveSetInfoType.Normal, new ReturnCardToPileEAR(null, ownReveal ? Id : (Id + 1) % 5, MatType.AdvancementCardsPile));

        Assert.Equal(answer, Answer(pick).Item1);
    }

    [Fact]
    public void A_choice_answers_itself_only_when_every_option_would_be_skipped()
    {
        // The player is at the token maximum, so both options would be skipped, and the choice is
        // skipped with them. One option that can be taken, such as gold, gives the choice back to
        // the player.
        Assert.Equal(
            (NORMAL, true), Answer(new SelectBonusEAR(null, Id, [Take(InfluenceToken), Take(InfluenceToken, 2)], EARPhase.Immediately)));
        Assert.Equal((NONE, null), Answer(new SelectBonusEAR(null, Id, [Take(InfluenceToken), Take(Gold)], EARPhase.Immediately)));
    }

    [Fact]
    public void The_controller_acts_by_itself_except_where_something_is_shown()
    {
        Assert.Equal((NORMAL, false), Answer(Step(Kind.SetupPerils, LogicConsts.ControllerId)));
        Assert.Equal((NONE, null), Answer(Step(Kind.TriggerEndGame, LogicConsts.ControllerId)));
        Assert.Equal((NONE, null), Answer(new MoveProgressTokenEAR(null, Id, 1, 3, false)));
        Assert.False(Query.ShouldActionBeProceededAutomatically(Step(Kind.ChooseBuilding)));
        // Choosing a building waits for the player going forward, but is passed over automatically
        // when undoing.
        Assert.True(Query.ShouldActionBeProceededAutomatically(Step(Kind.ChooseBuilding), undo: true));
    }

    [Fact]
    public void A_small_turn_with_a_choice_is_confirmed_by_hand_and_for_good()
    {
        var confirm = Step(Kind.ConfirmMinorEndTurn);
        // Gold is taken without a decision, so the confirmation is automatic and its move is
        // ignored. Once the player has picked a good, the confirmation must be made by hand, and
        // it closes the turn to undo.
        Expect(MoveSetInfoType.SmallTurn, Take(Gold), confirm);
        Assert.Equal((NORMAL, true), Answer(confirm));
        Assert.True(Query.ShouldMoveInfoBeIgnored(new(confirm)));

        Expect(MoveSetInfoType.SmallTurn, new TakeAnyResourceEAR(null, Id, EnumsLogic.Goods, true), confirm);
        Play(new SelectAnyResourceAction(WoodGood));
        Assert.Equal((NONE, null), Answer(confirm));
        Assert.True(Query.CanUndoLastMakeMove(Id));

        Play(new SimpleAction(Kind.ConfirmMinorEndTurn));
        Assert.False(Query.CanUndoLastMakeMove(Id));
    }

    [Fact]
    public void Repeated_choices_count_the_one_just_made_in_an_earlier_set()
    {
        TakeAnyResourceEAR Choice() => new(null, Id, EnumsLogic.Goods, true);
        Expect(MoveSetInfoType.SmallTurn, Choice());
        Play(new SelectAnyResourceAction(WoodGood));
        // One choice is done in the earlier set and two are open in this one, so the maximum is 3
        // with 1 done. Playing another raises only the done count.
        Expect(MoveSetInfoType.SmallTurn, Choice(), Choice());

        Query.GetActionsDoneAndMax<TakeAnyResourceEAR>(Id, out var max, out var done);
        Assert.Equal((3, 1), (max, done));

        Play(new SelectAnyResourceAction(WoodGood));
        Query.GetActionsDoneAndMax<TakeAnyResourceEAR>(Id, out max, out done);
        Assert.Equal((3, 2), (max, done));
    }

    (GameplayHelper.AutomaticallyGeneratedActionType, bool? Skip) Answer(ExpectedActionResult step)
    {
        var action = Query.GetAutomaticlyGeneratedActionForExpectedAction(step, out var how);
        return (how, action?.Skip);
    }
}
