/*
 * Checks which moves the game accepts and with what status it turns the others down. A test stages
 * steps with Table.Expect and tries illegal moves with Refuses, which also proves that the game's
 * text stays the same. Where a legal move follows, it shows that the step was still waiting and
 * that the refusals came from the move, not from the setup. Sets staged later come before earlier
 * ones, so the order of the Expect calls decides which step is current.
 */
using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.SimpleEAROrActionType;
using static Orvane.Logic.Tests.Table;

namespace Orvane.Logic.Tests;

public sealed class LegalityTests
{
    /// <summary>
    /// Both have charter index 0 and slot index 1; only the area differs, so a check that ignored
    /// the area would confuse them.
    /// </summary>
    static readonly BuildingSlotFullID Home = new(BoardAreaType.Players, 0, 1), Commons = new(BoardAreaType.Commons, 0, 1);

    readonly Table table = InMainGameplay();

    [Theory]
    [InlineData(TriggerEndGame)]
    [InlineData(ConfirmEndTurn)]
    [InlineData(GetReputation)]
    [InlineData(SelectGoldToKeep)]
    public void A_simple_action_with_an_owner_cannot_pass_over_a_cost(SimpleEAROrActionType kind)
    {
        // Once the first step is played, the cost of two gold is current. GetReputation is among
        // the kinds tried next, although the same action was accepted a moment before.
        table.Expect(Step(GetReputation), Gold(ResourcesActionType.Discard, 2));
        table.Play(new SimpleActionWithOwnerId(GetReputation, 0));

        table.Refuses(ActionNotExpected, new SimpleActionWithOwnerId(kind, 0));
    }

    [Theory]
    [InlineData(ConfirmMinorEndTurn, ConfirmSkyIslandsPlacement)]
    [InlineData(ConfirmSkyIslandsPlacement, ConfirmMinorEndTurn)]
    public void A_confirmation_answers_only_the_step_it_confirms(SimpleEAROrActionType kind, SimpleEAROrActionType otherConfirmation)
    {
        table.Expect(Step(SelectWorkerOrReturn));
        table.Play(new SelectWorkerAction(WorkerType.BigBaseWorker));
        // The list includes the other confirmation, so the two kinds cannot stand in for each
        // other.
        ExpectedActionResult[] others =
        [
            Gold(ResourcesActionType.Take, 2), Gold(ResourcesActionType.Discard, 2), new DiscardAnyResourceEAR(EnumsLogic.Goods, null, 0),
            new ScoreObjectiveEAR(null, false, 0, 215), Step(DiscardPersonaToArchive), Step(otherConfirmation),
        ];

        // The first refusal is in place of the building choice, which would otherwise lose the selected worker.
        foreach (var other in others.Prepend(null))
        {
            // Each step is staged in front of those before it, so it becomes current without the
            // earlier ones being played. The null stages nothing.
            if (other is not null) table.Expect(other);
            table.Refuses(ActionNotExpected, new SimpleActionWithOwnerId(kind, 0));
            // Asking to skip must not get past the mismatch either.
            table.Refuses(ActionNotExpected, new SimpleActionWithOwnerId(kind, 0, skip: true));
        }

        // The same action is accepted as soon as its own step is in front, with the refused steps
        // still waiting behind it.
        table.Expect(Step(kind));
        table.Play(new SimpleActionWithOwnerId(kind, 0));
    }

    [Fact]
    public void A_persona_that_is_owed_cannot_be_paid_with_another_card()
    {
        var (item, persona) = (table.Card<ItemAdvancementCard>(), table.Card<PersonaCard>());
        table.Player().AddCardToOwnedCards(item);
        // The two cards are handed over through different objects: the item through the game
        // player, the persona through the campaign player.
        table.Player().CampaignPlayer.AddCardToOwnedCards(persona);
        table.Expect(Step(DiscardPersonaToArchive));

        // The item is owned but is no persona, so the type is what fails.
        table.Refuses(InvalidCardType, new SelectCardAction(item.Id));
        // The last persona in the chest has the right type, but the one given to the player was
        // the first, so the id fails.
        table.Refuses(InvalidCardID, new SelectCardAction(table.Campaign.CampaignChest.Cards.OfType<PersonaCard>().Last().Id));
        table.Play(new SelectCardAction(persona.Id));
    }

    /// <summary>
    /// The player starts with 4 gold and the step is for 2. Paying 2 leaves 2, while paying 1 is
    /// refused; taking 1 gives 5, while taking 3 is refused. Negative amounts get a status of their
    /// own, even for Take, where -1 is below the limit of 2.
    /// </summary>
    [Theory]
    [InlineData(ResourcesActionType.Discard, 2, OK, 2)]
    [InlineData(ResourcesActionType.Discard, 1, InvalidGoodsTaken, 4)]
    [InlineData(ResourcesActionType.Discard, -5, ThisValueCannotBeNegative, 4)]
    [InlineData(ResourcesActionType.Take, 1, OK, 5)]
    [InlineData(ResourcesActionType.Take, 3, InvalidGoodsTaken, 4)]
    [InlineData(ResourcesActionType.Take, -1, ThisValueCannotBeNegative, 4)]
    public void A_cost_is_paid_in_full_but_less_may_be_taken(ResourcesActionType direction, int quantity, ActionStatus status,
        int moneyLeft)
    {
        table.Expect(Gold(direction, 2));

        Assert.Equal(status, table.Game.MakeMove(new ResourcesAction(new ResourcesWithQuantity(ResourceType.Gold, quantity)), out _));
        Assert.Equal(moneyLeft, table.Player().Money);
    }

    [Fact]
    public void Only_skippable_steps_minor_confirmations_and_bonus_choices_can_be_skipped()
    {
        // The first step carries the skip flag. The minor confirmation comes from Step, which
        // passes false, and can be skipped because of its kind.
        table.Expect(
            new SimpleEAR(null, true, GetReputation, 0),
            Step(ConfirmMinorEndTurn),
            new SelectBonusEAR(null, 0, [[Step(RollDice)]], EARPhase.Immediately));

        table.Play(new SimpleAction(GetReputation, true), new SimpleAction(ConfirmMinorEndTurn, true), new SelectBonusAction(0, true));
        // With the three steps gone, the ConfirmEndTurn set up by InMainGameplay is current, and
        // it cannot be skipped.
        table.Refuses(SkipNotAllowed, new SimpleAction(ConfirmEndTurn, true));
        Assert.Equal(12, table.Player().InfluenceTokens);
    }

    [Fact]
    public void Capacity_and_glory_amounts_must_add_up_fit_and_not_be_negative()
    {
        table.Expect(new SelectCapacityEAR(null, 0, 1), new DistributeGloryPointsEAR(null, 0, 9));

        // The sum is 1, as the step asks, so only a check of the single entries can catch the -1.
        table.Refuses(ThisValueCannotBeNegative, new SelectCapacityAction(0, [2, -1, 0, 0]));
        // In 32-bit arithmetic twice int.MaxValue wraps to -2, and adding 3 gives 1, the amount
        // asked for. A check on a wrapped sum would accept this.
        table.Refuses(CapacityNotSelected, new SelectCapacityAction(0, [int.MaxValue, int.MaxValue, 3, 0]));
        // The sum is again 1, but it sits in a fifth entry, beyond the four used above.
        table.Refuses(InvalidID, new SelectCapacityAction(0, [0, 0, 0, 0, 1]));
        table.Play(new SelectCapacityAction(0, CapacityValueType.Money));

        // This sum is 9, as are those of the next two, so the refusal comes from putting all 9 in
        // one place. Split into 8 and 1 they are accepted.
        table.Refuses(NotEnoughGlory, new DistributeGloryPointsAction([9, 0, 0, 0, 0, 0, 0, 0, 0, 0], 0));
        table.Refuses(GloryMustBePositive, new DistributeGloryPointsAction([8, -1, 2, 0, 0, 0, 0, 0, 0, 0], 0));
        table.Play(new DistributeGloryPointsAction([8, 1, 0, 0, 0, 0, 0, 0, 0, 0], 0));
    }

    [Fact]
    public void A_minion_paid_from_the_board_is_the_payers_own_and_of_the_type_named()
    {
        // The second value is the owner: the cat belongs to player 1, the chef to player 0.
        table.Slot(Home).WorkersMinions = [new(WorkerType.CatMinionWorker, 1), new(WorkerType.ChefMinionWorker, 0)];
        table.Player().Workers.Add(WorkerType.ChefMinionWorker, 1);
        table.Player().Workers.MakeWorkerUnavailable(WorkerType.ChefMinionWorker);
        // One chef leaves the supply to match the one given to the player, which keeps the number
        // in the game the same.
        table.Campaign.CampaignChest.GeneralSupplies.DecreeseResource(ResourceType.ChefMinion);
        table.Expect(new DiscardAnyResourceEAR(EnumsLogic.Minions, null, 0));

        // A cat stands on the slot, but it is not the payer's, so it counts as absent.
        table.Refuses(NoMinionOnBuildingSlot, new DiscardAnyMinionAction(Home, WorkerType.CatMinionWorker));
        table.Refuses(InvalidResourceType, new DiscardAnyMinionAction(Home, WorkerType.BigBaseWorker));
        // Without a slot the minion must come from the available ones, and the player's only chef
        // is on the board.
        table.Refuses(WorkerOfTypeNotAvailable, new DiscardAnyMinionAction(WorkerType.ChefMinionWorker));
        table.UndoRestores(new DiscardAnyMinionAction(Home, WorkerType.ChefMinionWorker));
    }

    [Fact]
    public void A_minion_taken_from_the_board_is_never_lost_on_the_way_to_the_hand()
    {
        // A minion without a valid type cannot go to a hand, so the move is refused and the minion
        // stays on the slot.
        table.Slot(Home).WorkersMinions = [new(WorkerType.Invalid, LogicConsts.InvalidId)];
        table.Expect(new GetWorkerFromBoardEAR(Home, WorkerType.Invalid, null, 0));
        table.Refuses(UnkownError, new SimpleAction(AcceptWorkerFromBoard));

        table.Slot(Home).WorkersMinions = [new(WorkerType.ChefMinionWorker, LogicConsts.InvalidId)];
        // This set goes in front of the refused step, which is still waiting.
        table.Expect(new GetWorkerFromBoardEAR(Home, WorkerType.ChefMinionWorker, null, 0));
        table.UndoRestores(new SimpleAction(AcceptWorkerFromBoard));
    }

    [Fact]
    public void A_player_may_ask_the_companion_while_someone_elses_confirmation_comes_first()
    {
        var companion = table.Player(1).CampaignPlayer.CompanionCardId = table.Card<CompanionCard>().Id;
        table.Expect(new TriggerSelectCapacityAndWhatToKeepActionsEAR(null, LogicConsts.ControllerId));
        // Staged last, so this set comes before the controller's step. Its order is free, so
        // player 1 need not wait for player 0's confirmation.
        table.ExpectInAnyOrder(Step(ConfirmMinorEndTurn), new AskCompanionEAR(null, 1, companion), new AskCompanionEAR(null, 2, companion));

        table.Play(new AskCompanionAction(AskCompanionActionType.ForACapacity, 1));
        // Player 2's step names the same companion, but the test gave that card to player 1.
        table.Refuses(UnkownError, new AskCompanionAction(AskCompanionActionType.ForACapacity, 2));
    }

    [Fact]
    public void The_commons_are_not_the_pumpkin_players_charter()
    {
        table.Slot(Commons).PerilToken = table.Slot(Home).PerilToken = ResourceType.FuelPeril;
        table.Expect(Step(TakeAnyPerilFromBoard), new ConstructBuildingEAR(null, 0, 22));

        table.Refuses(InvalidCharter, new TakeAnyPerilFromBoardAction(Commons, 0));
        table.Play(new TakeAnyPerilFromBoardAction(Home, 0));
        // The query answers for a commons slot with a status, not with an exception.
        Assert.Equal(NullParam, table.Game.CanPlayerBuildOnSlot(0, Commons));
        table.UndoRestores(new ConstructBuildingAction(Home, 0));
    }

    [Fact]
    public void An_objective_cannot_be_claimed_twice_or_from_its_owner()
    {
        const int sixCoins = 215;
        // Both players have the money, so the refusal of player 1 below cannot come from having
        // too little.
        table.Player(0).Money = table.Player(1).Money = 6;
        table.Game.ObjectivesMat.AddNewPrivateObjective(sixCoins, 0);
        table.Expect(Claim(0), Claim(0), Claim(1));

        // Choosing the card brings up a ScoreObjective step, which must be played before the
        // second claim is reached.
        table.Play(new SelectCardToUseAction(sixCoins), new SimpleAction(ScoreObjective));
        table.Refuses(PlayerAlreadyDoneThisObjective, new SelectCardToUseAction(sixCoins));
        // Skipping player 0's second claim makes player 1's claim current.
        table.Play(new SelectCardToUseAction(-1, true));
        table.Refuses(PlayerIsNotAnOwner, new SelectCardToUseAction(sixCoins));

        static SelectCardToUseEAR Claim(int owner) =>
            new([typeof(ObjectiveCard)], SelectCardSourceType.ObjectiveCardsMat_ClaimObjective, true, true, null, owner);
    }

    [Fact]
    public void An_item_is_played_unasked_only_by_its_holder()
    {
        var item = table.Card<ItemAdvancementCard>();
        var play = new SelectCardToUseAction(item.Id);
        // The item exists but the player does not hold it yet. An id that fits no card gets a
        // different status on the next line.
        table.Refuses(NoSuchACard, play);
        table.Refuses(ActionNotExpected, new SelectCardToUseAction(99_999));

        table.Player().AddCardToOwnedCards(item);
        // Tuple items are evaluated from left to right, so the call has set type before it is
        // read. The move is legal although no step was staged for it.
        Assert.Equal((OK, LegalType.AllowedNotExpected), (table.Game.IsMoveLegal(new(null, play), out var type), type));
        table.UndoRestores(play);
    }
}
