/*
 * Checks how MoveInfo.TrigeredActionToEAR turns an action that no step asked for into a step of
 * its own, or into null when the action cannot start one. The tests call it through Trigger, which
 * fills in the campaign, the timeline and, unless a test names another, the first expected step.
 * They look only at the returned step; no move is played.
 */
using static Orvane.Logic.SimpleEAROrActionType;
using static Orvane.Logic.Tests.Table;

namespace Orvane.Logic.Tests;

public sealed class TriggerTests
{
    readonly Table table = InMainGameplay();

    TimelineModel Timeline => table.Game.TimelineModel;

    [Fact]
    public void A_card_played_unasked_becomes_a_step_for_exactly_its_class()
    {
        var persona = Cards<PersonaCard>().First(card => card.HasBonusForUseTime(UseTime.DuringTurn));
        var idle = Cards<PersonaCard>().First(card => !card.HasBonusForUseTime(UseTime.DuringTurn));
        var item = table.Card<ItemAdvancementCard>();

        var step = Assert.IsType<SelectCardToUseEAR>(Trigger(new SelectCardToUseAction(persona.Id), owner: 2));
        // The step accepts the concrete class of the card, not PersonaCard in general.
        Assert.Equal([persona.GetType()], step.CardTypes);
        Assert.Equal(SelectCardSourceType.PlayerCards, step.From);
        Assert.Equal((false, false, 2), (step.IgnoreCardCost, step.CanBeSkipped, step.OwnerPlayerID));
        Assert.True(step.HasSource(OtherSourceResultType.PlayersDecision));

        Assert.Null(Trigger(new SelectCardToUseAction(idle.Id)));
        Assert.IsType<SelectCardToUseEAR>(Trigger(new SelectCardToUseAction(item.Id)));
        Assert.Null(Trigger(new SelectCardToUseAction(99_999)));
        // The item is usable, as shown above, yet this kind of action starts no step.
        Assert.Null(Trigger(new SelectCardAction(item.Id)));
    }

    [Fact]
    public void A_treasure_for_before_a_building_waits_for_a_building_choice_anywhere_ahead()
    {
        // Treasures that also work during the turn or at its end are left out, since they could be
        // usable for that other reason and hide what is tested.
        var treasure = Cards<TreasureAdvancementCard>().First(card => card.HasBonusForUseTime(UseTime.BeforeBuildingAction)
            && !card.HasBonusForUseTime(UseTime.DuringTurn) && !card.HasBonusForUseTime(UseTime.AtEndTurn));
        var use = new SelectCardToUseAction(treasure.Id);

        Assert.Null(Trigger(use));

        // The choice is added at the far end and belongs to player 1, yet it is enough. Once
        // marked as done below, it no longer counts.
        Timeline.ExpectedActionsSets = Timeline.ExpectedActionsSets.Add(new(Step(SelectWorkerOrReturn, 1), MoveSetInfoType.Normal));
        Assert.NotNull(Trigger(use));

        Timeline.ExpectedActionsSets[^1].Moves[0].ProgressStatus = ProgressStatus.Done;
        Assert.Null(Trigger(use));
        // A ChooseBuilding step passed as current also counts, though it is not in the timeline.
        Assert.NotNull(Trigger(use, current: Step(ChooseBuilding)));
    }

    [Fact]
    public void Each_other_triggered_action_gets_its_own_owner_and_source()
    {
        table.Game.CurrentPlayerInTurnIndex = 1;

        var candle = Assert.IsType<SimpleEAR>(Trigger(new TriggerBlowOutCandleForOtherPlayerAction(2, 0), owner: 0));
        Assert.Equal((TriggerBlowOutCandleForOtherPlayer, 2, false), (candle.Type, candle.OwnerPlayerID, candle.CanBeSkipped));
        Assert.True(candle.HasSource(OtherSourceResultType.PlayersDecision));

        // The step goes to the owner passed in, 0, not to the 2 inside the action.
        var timesUp = Assert.IsType<BlowOutCandleEAR>(Trigger(new SimpleActionWithOwnerId(BlowOutCandle, 2), owner: 0));
        Assert.Equal((BlowOutCandleReason.TimesUp, 0), (timesUp.Reason, timesUp.OwnerPlayerID));
        Assert.IsType<BlowOutCandleEAR>(Trigger(new SimpleAction(BlowOutCandle)));
        Assert.Null(Trigger(new SimpleAction(RollDice)));

        // Here the passed owner 2 is not used: the step belongs to 0, who owns the first expected
        // step, while seat 1 is in turn.
        var conversion = Assert.IsType<SimpleEAR>(Trigger(new ConvertPlayerTypeAction(2, PlayerType.AIHard), owner: 2));
        Assert.Equal((ConvertPlayerType, 0, false), (conversion.Type, conversion.OwnerPlayerID, conversion.CanBeSkipped));
        Assert.True(conversion.HasSource(OtherSourceResultType.Rules));

        // With the controller's step in front, the naming step goes to 1, the seat in turn,
        // although both the action and the call give 2.
        table.Expect(Step(RollDice, LogicConsts.ControllerId));
        var naming = Assert.IsType<SimpleEAR>(Trigger(new SetNameForACharacterCardAction("Ann", 281, 2), owner: 2));
        Assert.Equal((SetNameForACharacterCard, 1, true), (naming.Type, naming.OwnerPlayerID, naming.CanBeSkipped));
    }

    ExpectedActionResult? Trigger(BaseAction action, int owner = 0, ExpectedActionResult? current = null) =>
        MoveInfo.TrigeredActionToEAR(action, table.Campaign, owner, current ?? table.Game.GetFirstExpectedAction(), Timeline);

    IEnumerable<T> Cards<T>() where T : BaseCard => table.Campaign.CampaignChest.Cards.OfType<T>();
}
