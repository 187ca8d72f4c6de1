/*
 * Tests which actions may answer which expected step, and with what status the others are turned
 * down. Each test queues a step with Expect and then either plays an answer or checks that it is
 * refused. Keep builds the steps in which a player chooses something to keep, and Refusals lists
 * step, action and status for the shared theory. The rest cover keeping gold, blowing out the
 * candle, buying a body back and rolling the die.
 */
using static Orvane.Logic.ActionStatus;
using static Orvane.Logic.SimpleEAROrActionType;
using static Orvane.Logic.Tests.Table;

namespace Orvane.Logic.Tests;

public sealed class AnswerTests
{
    static readonly BuildingSlotFullID Home = new(BoardAreaType.Players, 0, 0);

    readonly Table table = InMainGameplay();

    /// <summary>
    /// The status tells how far an answer got. WorkerOfTypeNotAvailable means the class suited the
    /// step but the player lacks the minion; ActionNotExpected and UnkownPlayerActionType mean the
    /// action does not fit the step. ClaimObjectiveAction is read from an empty object, so its
    /// fields hold their defaults.
    /// </summary>
    public static TheoryData<ExpectedActionResult, BaseAction, ActionStatus> Refusals => new()
    {
        // Choosing a building has an action class of its own.
        { Step(ChooseBuilding), new SimpleAction(ChooseBuilding), ActionNotExpected },
        { Keep(CapacityValueType.Minion), new SelectMinionToKeepAction(0, ResourceType.CatMinion, Home), UnkownPlayerActionType },
        { Keep(CapacityValueType.Minion), new SelectResourceOrMinionToKeepAction(0, ResourceType.CatMinion), WorkerOfTypeNotAvailable },
        { Keep(CapacityValueType.AdvancementCard), new SelectResourceOrMinionToKeepAction(0, ResourceType.ClayGood), ActionNotExpected },
        { Keep(CapacityValueType.Good), new SimpleActionWithOwnerId(SelectGoldToKeep, 0), ActionNotExpected },
        { Step(RollDice), new SelectAnyWorkerToReturnAction(WorkerType.BigBaseWorker, Home), UnkownPlayerActionType },
        { Step(RollDice), new ReturnCardToPileAction(207, MatType.AdvancementCardsPile), UnkownPlayerActionType },
        { Step(RollDice), new AskCompanionAction(AskCompanionActionType.ForAGloryPoint, 0), UnkownPlayerActionType },
        { Step(RollDice), new RegainBodyAction(-1), UnkownPlayerActionType },
        { Step(RollDice), "{}".fromString2Object<ClaimObjectiveAction>(), UnkownPlayerActionType },
        { Step(RollDice), new SelectCardAction(207), ActionNotExpected },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void An_action_answers_only_the_steps_of_its_class(ExpectedActionResult step, BaseAction action, ActionStatus status)
    {
        table.Expect(step);

        table.Refuses(status, action);
    }

    [Fact]
    public void Gold_is_kept_by_a_simple_action_that_names_its_player()
    {
        table.Expect(Keep(CapacityValueType.Money), Step(ConfirmMinorEndTurn));

        table.Play(new SimpleActionWithOwnerId(SelectGoldToKeep, 0), new SimpleActionWithOwnerId(ConfirmMinorEndTurn, 0));
        // The game's money and the campaign player's money are separate counts: after one coin is
        // kept they read 3 and 1.
        Assert.Equal((3, 1), (table.Player().Money, table.Player().CampaignPlayer.Money));
    }

    [Fact]
    public void Blowing_out_the_candle_answers_only_its_own_step_and_is_made_unasked_otherwise()
    {
        (table.Campaign.RulesManager.RulesData.CandleMode, table.Game.CandleManager.TimeLimit) =
            (RuleVariantCandleModeType.CandleAvailable, 1000);
        table.Expect(Step(BlowOutCandle));

        table.Play(new SimpleActionWithOwnerId(BlowOutCandle, 0));

        // The action was recorded against a BlowOutCandleEAR made for it, not against the simple
        // step that was queued. That step is therefore still first in the queue.
        Assert.IsType<BlowOutCandleEAR>(table.Game.GetLastDoneMoveInfo()!.Expected);
        Assert.True(table.Game.GetFirstExpectedAction()!.IsSimpleEARofType(BlowOutCandle));
    }

    /// <summary>
    /// Eight coins are one short of the price. In the last two rows nine coins would be enough, but
    /// naming a card means paying with it: 288 is an accepted card the player does not hold, and
    /// 207 is not an accepted card.
    /// </summary>
    [Theory]
    [InlineData(8, LogicConsts.InvalidId, NotEnoughMoney)]
    [InlineData(9, LogicConsts.InvalidId, OK)]
    [InlineData(9, 288, NoSuchACard)]
    [InlineData(9, 207, InvalidCardType)]
    public void A_ghost_buys_its_body_back_with_nine_coins_or_a_card_it_holds(int coins, int cardId, ActionStatus status)
    {
        var player = table.Player();
        player.Workers.Remove(WorkerType.BigBaseWorker, 1, 1);
        player.Workers.Add(WorkerType.GhostBaseWorker, 1);
        player.Money = coins;
        table.Expect(Step(RegainBody));

        if (status != OK) table.Refuses(status, new RegainBodyAction(cardId));
        else table.UndoRestores(new RegainBodyAction(cardId));
    }

    [Fact]
    public void Only_a_ghost_may_buy_a_body()
    {
        // Enough money for a body, so the refusal can only come from the player not being a ghost.
        table.Player().Money = 9;
        table.Expect(Step(RegainBody));

        table.Refuses(PlayerIsNotAGhost, new RegainBodyAction(LogicConsts.InvalidId));
    }

    // The caller's action goes on to peers in the move batch, and every table plays a batch on more than one copy of the game, so
    // the move must leave it as it came: the roll is in the effect.
    [Fact]
    public void The_die_is_rolled_by_the_rules_and_recorded_only_in_its_effect()
    {
        table.Expect(Step(RollDice));
        // The copy is made after the step is queued and before the move, so both games start from
        // the same state with the same step waiting.
        var (roll, peer) = (new RollDiceAction(false, -1), table.Campaign.GetCopy());

        table.Play(roll);
        // The same action object is played again on the peer. Equal texts afterwards mean the roll
        // depends on the game's state; a roll drawn from outside it could differ between peers.
        Assert.Equal(ActionStatus.OK, peer.CurrentGame.MakeMove(roll, out _));
        Assert.Equal(table.Campaign.ToJson(), peer.ToJson());

        var move = table.Game.GetLastDoneMoveInfo()!;
        Assert.InRange(Assert.Single(move.Results.OfType<DiceRolledEffect>()).Result, 1, 6);
        // The result stays -1 both in the caller's action and in the recorded one, so code that
        // needs the number has to read the DiceRolledEffect.
        Assert.Equal((-1, -1), (roll.Result, Assert.IsType<RollDiceAction>(move.Action).Result));
    }

    static SelectResourceOrCardToKeepEAR Keep(CapacityValueType kind) => new(null, 0, kind);
}
