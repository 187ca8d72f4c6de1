using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic.Tests;

public sealed class ConversionTests
{
    [Fact]
    public void A_minion_is_the_same_creature_as_worker_resource_and_rule_flag()
    {
        Assert.All(EnumsLogic.GetMinionList(), worker =>
        {
            Assert.Equal($"{worker}", $"{worker.ToResourceType()}Worker");
            Assert.Equal($"{worker}", $"{worker.ToRuleVariantUnblockedMinion()}Worker");
            Assert.Equal(worker, worker.ToResourceType().ToWorkerType());
        });
        Assert.Equal(ResourceType.NoType, WorkerType.GhostBaseWorker.ToResourceType());
        Assert.Equal(WorkerType.Invalid, EnumsLogic.Minions.ToWorkerType());
        Assert.Equal(ResourceType.NoType, EnumsLogic.GetAllMinionsUnblockedEnum().singleUnlockedMimionToSingleResourceType());
    }

    [Fact]
    public void A_card_to_use_does_not_share_the_use_times_of_a_card_to_take()
    {
        var take = new SelectAnyCardEAR([], SelectCardSourceType.AdvancementCards_Mat, false);
        var use = new SelectCardToUseEAR([], SelectCardSourceType.AdvancementCards_Mat, false);

        Assert.Equal((UseTime.BeforeSelectAdvancementCard, UseTime.OnSelectAdvancementCard), UseTimes(take));
        Assert.Equal((UseTime.BeforeSelectCardToUse, UseTime.NotDefined), UseTimes(use));

        static (UseTime, UseTime) UseTimes(ExpectedActionResult step) =>
            (step.GetUseTimeForBeforeExpectedActionResult(), step.GetUseTimeForExpectedAction());
    }

    [Theory]
    [InlineData(Key.OwnerID, 2, true)]
    [InlineData(Key.OwnerID, "2", false)]
    [InlineData(Key.OwnerID, null, false)]
    [InlineData(Key.DiceRollResultForMerchant, 2, false)]
    public void A_parameter_must_be_there_and_of_its_class(Key key, object? value, bool sufficient)
    {
        Assert.Equal(sufficient, LogicHelper.AreParamsSufficient(new() { [key] = value }, [key]));
        Assert.False(LogicHelper.AreParamsSufficient(new() { [key] = value }, [key, Key.Board]));
    }
}
