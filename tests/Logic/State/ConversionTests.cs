/*
 * Pins the conversions between the enumerations of the rules, such as worker to resource, mask to
 * list and step to use time, together with the bit helpers and the constants. Many expectations
 * are literal lists or numbers, so reordering or renumbering an enumeration can fail here even
 * when the names stay. The tests share no state and can run in any order.
 */
using Key = Orvane.Logic.DeterminationParameterType;
using static Orvane.Logic.ResourceType;

namespace Orvane.Logic.Tests;

public sealed class ConversionTests
{
    [Fact]
    public void A_minion_is_the_same_creature_as_worker_resource_and_rule_flag()
    {
        Assert.All(EnumsLogic.GetMinionList(), worker =>
        {
            // The match is by enumeration name: CatMinion plus Worker must spell CatMinionWorker,
            // so renaming a member on one side alone breaks it.
            Assert.Equal($"{worker}", $"{worker.ToResourceType()}Worker");
            Assert.Equal($"{worker}", $"{worker.ToRuleVariantUnblockedMinion()}Worker");
            Assert.Equal(worker, worker.ToResourceType().ToWorkerType());
        });
        Assert.Equal(ResourceType.NoType, WorkerType.GhostBaseWorker.ToResourceType());
        // Several kinds at once have no single counterpart, so a full mask gives Invalid here and
        // NoType below instead of picking one.
        Assert.Equal(WorkerType.Invalid, EnumsLogic.Minions.ToWorkerType());
        Assert.Equal(ResourceType.NoType, EnumsLogic.GetAllMinionsUnblockedEnum().singleUnlockedMimionToSingleResourceType());
    }

    [Fact]
    public void A_card_to_use_does_not_share_the_use_times_of_a_card_to_take()
    {
        var take = new SelectAnyCardEAR([], SelectCardSourceType.AdvancementCards_Mat, false);
        var use = new SelectCardToUseEAR([], SelectCardSourceType.AdvancementCards_Mat, false);

        // Both steps were built with the same arguments, so only their class can account for the
        // different use times.
        Assert.Equal((UseTime.BeforeSelectAdvancementCard, UseTime.OnSelectAdvancementCard), UseTimes(take));
        Assert.Equal((UseTime.BeforeSelectCardToUse, UseTime.NotDefined), UseTimes(use));

        static (UseTime, UseTime) UseTimes(ExpectedActionResult step) =>
            (step.GetUseTimeForBeforeExpectedActionResult(), step.GetUseTimeForExpectedAction());
    }

    /// <summary>
    /// OwnerID takes an int: the text 2 and null are refused although the key is there. The
    /// merchant's roll refuses an int, so the expected class depends on the key.
    /// </summary>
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

    [Fact]
    public void Families_are_offered_in_their_own_orders_and_masks_are_exact()
    {
        // These two lists are alphabetical, whereas the AnyResourceType lists below have an order
        // of their own. Comparing sequences makes the order part of the rule.
        Assert.Equal([ClayGood, CoalGood, GrainGood, MetalGood, PumpkinGood, WoodGood], EnumsLogic.GetGoodList());
        Assert.Equal([BanditPeril, BlightPeril, DisrepairPeril, FaminePeril, FuelPeril, VerimnPeril], EnumsLogic.GetPerilList());
        ResourceType[] goods = [ClayGood, PumpkinGood, WoodGood, GrainGood, CoalGood, MetalGood];
        ResourceType[] minions = [CatMinion, ChefMinion, GhostMinion, GolemMinion, RobotMinion, ButlerMinion];
        ResourceType[] perils = [FuelPeril, BanditPeril, BlightPeril, FaminePeril, VerimnPeril, DisrepairPeril];
        Assert.Equal(goods, AnyResourceType.AnyGood.GetResourceTypesList());
        Assert.Equal(minions, AnyResourceType.AnyMinion.GetResourceTypesList());
        Assert.Equal(perils, AnyResourceType.AnyPeril.GetResourceTypesList());
        Assert.Equal([.. goods, Gold], AnyResourceType.AnyGoodAndGold.GetResourceTypesList());
        Assert.Empty(AnyResourceType.NoType.GetResourceTypesList());
        Assert.Equal([.. goods, .. minions, .. perils, Gold], EnumsLogic.GetResourceTypesList());
        Assert.Equal(
            [WorkerType.CatMinionWorker, WorkerType.ChefMinionWorker, WorkerType.GhostMinionWorker, WorkerType.GolemMinionWorker,
                WorkerType.RobotMinionWorker, WorkerType.ButlerMinionWorker],
            EnumsLogic.GetMinionList());

        // The families occupy adjoining bits without overlap, so one mask can hold any mixture:
        // goods 4 to 128 make 252, Gold adds 2, minions 256 to 8192 make 16128 and perils 16384 to
        // 524288 make 1032192.
        Assert.Equal(
            [252, 254, 16128, 1032192, 63, 31, 3, 63],
            [(int)EnumsLogic.GetAnyGoodEnum(), (int)EnumsLogic.GetAnyGoodAndGoldEnum(), (int)EnumsLogic.GetAnyMinionEnum(),
                (int)EnumsLogic.GetAnyPerilEnum(), (int)EnumsLogic.GetAllPlayersEnum(), (int)EnumsLogic.GetAllExeptAutomaPlayersEnum(),
                (int)EnumsLogic.GetAllObjectiveTypesUnblockedEnum(), (int)EnumsLogic.GetAllMinionsUnblockedEnum()]);
        // Unpacking 254 puts Gold, bit 2, first, while AnyGoodAndGold lists it last.
        Assert.Equal([Gold, ClayGood, PumpkinGood, WoodGood, GrainGood, CoalGood, MetalGood], ((ResourceType)254).ToList());
        Assert.Empty(NoType.ToList());
        // 768 is 256 + 512, the two lowest minion bits, so chef and golem come before the cat in
        // bits though not in the offered list.
        Assert.Equal(
            (ResourceType)768, (RuleVariantUnblockedMinionsType.ChefMinion | RuleVariantUnblockedMinionsType.GolemMinion).ToResourceType());
    }

    /// <summary>
    /// Gold has no family by itself although AnyGoodAndGold includes it, and two goods together are
    /// no single kind, so both give NoType.
    /// </summary>
    [Theory]
    [InlineData(Gold, AnyResourceType.NoType)]
    [InlineData(MetalGood, AnyResourceType.AnyGood)]
    [InlineData(FaminePeril, AnyResourceType.AnyPeril)]
    [InlineData(ButlerMinion, AnyResourceType.AnyMinion)]
    [InlineData(ClayGood | WoodGood, AnyResourceType.NoType)]
    [InlineData(InfluenceToken, AnyResourceType.NoType)]
    public void A_single_kind_knows_its_family(ResourceType kind, AnyResourceType family) =>
        Assert.Equal(family, kind.GetAnyResourceType());

    /// <summary>
    /// A class without an advancement kind, even string, falls back to AnyAndvancementCard rather
    /// than failing. The crate card counts as a constructed building, the building card as an
    /// unconstructed one.
    /// </summary>
    [Theory]
    [InlineData(typeof(BuildingAssistantAdvancementCard), AdvancementCardType.AssistantAdvancementCard)]
    [InlineData(typeof(GuestAdvancementCard), AdvancementCardType.GuestAdvancementCard)]
    [InlineData(typeof(BuildingAdvancementCard), AdvancementCardType.UnconstructedBuildingCard)]
    [InlineData(typeof(CrateAdvancementCard), AdvancementCardType.ConstructedBuildingCard)]
    [InlineData(typeof(ObjectiveCard), AdvancementCardType.AnyAndvancementCard)]
    [InlineData(typeof(string), AdvancementCardType.AnyAndvancementCard)]
    public void A_card_class_has_its_advancement_kind(Type cardClass, AdvancementCardType kind) =>
        Assert.Equal(kind, cardClass.ToAdvancementCardType());

    /// <summary>
    /// The rows hold numbers, so they catch a renumbered member that keeps its name. BumpWorker,
    /// kind 50, gives 12 for the step itself and 14 for before it; the three kinds that return
    /// workers, 10, 37 and 38, share 11.
    /// </summary>
    [Theory]
    [InlineData(SimpleEAROrActionType.GetReputation, 1, 25, 0)]
    [InlineData(SimpleEAROrActionType.GetTopObjectiveCard, 2, 0, 27)]
    [InlineData(SimpleEAROrActionType.GetTopAdvancementCard, 3, 0, 28)]
    [InlineData(SimpleEAROrActionType.ConfirmEndTurn, 4, 3, 33)]
    [InlineData(SimpleEAROrActionType.TriggerGlobalIncome, 7, 9, 0)]
    [InlineData(SimpleEAROrActionType.TriggerPrivatIncome, 9, 9, 0)]
    [InlineData(SimpleEAROrActionType.ReturnJustSentWorker, 10, 11, 0)]
    [InlineData(SimpleEAROrActionType.ChooseBuilding, 33, 7, 0)]
    [InlineData(SimpleEAROrActionType.RollDice, 35, 17, 0)]
    [InlineData(SimpleEAROrActionType.SelectWorkerOrReturn, 36, 13, 0)]
    [InlineData(SimpleEAROrActionType.ReturnAllWorkers, 37, 11, 0)]
    [InlineData(SimpleEAROrActionType.SelectAnyWorkerToReturn, 38, 11, 0)]
    [InlineData(SimpleEAROrActionType.BumpWorker, 50, 12, 14)]
    public void A_step_has_its_use_times_before_and_after(SimpleEAROrActionType kind, int value, int after, int before)
    {
        var step = new SimpleEAR(null, false, kind, 0);

        Assert.Equal((value, after, before),
            ((int)kind, (int)step.GetUseTimeForExpectedAction(), (int)step.GetUseTimeForBeforeExpectedActionResult()));
    }

    [Fact]
    public void Positions_names_and_bits_convert_exactly()
    {
        Assert.Equal((0, CharterType.ClayCharter), (CharterType.PumpkinCharter.ToIndex(), 5.ToCharterType()));
        Assert.Equal((4, WorkerType.ChefMinionWorker), (WorkerType.ChefMinionWorker.ToIndex(), 4.ToWorkerType()));
        // The short form drops the namespace but keeps the + between outer and nested class. The
        // long form puts the enumeration's name before the value, which tells the NoType members
        // of different enumerations apart.
        Assert.Equal(
            ["AdditionalStoryCard+AddtionalStoryCardType", "RuleVariantCandleModeType_NoType", "RuleVariantNonWinnerBonusType_NoType"],
            [typeof(AdditionalStoryCard.AddtionalStoryCardType).ToShortString(), RuleVariantCandleModeType.NoType.ToLongString(),
                EnumsLogic.ToString(RuleVariantNonWinnerBonusType.NoType)]);
        // 1048576 is 2 to the 20th, zero has no logarithm and gives -1, and 254 has seven bits
        // set, all but the lowest of eight.
        Assert.Equal((20, -1, 7, 0), (LogicConsts.FloorLog2(1048576), LogicConsts.FloorLog2(0), LogicConsts.NumBitsSet(254), LogicConsts.NumBitsSet(0)));
        // Numbers and constants pair up by position, so a constant added to one list needs its
        // number at the same place in the other.
        Assert.Equal(
            [-1, -1, 2, 6, 6, 6, 12, 6, 6, 6, 4, 2, 3, 9, 4, 6, 2000, 1500],
            [LogicConsts.InvalidValue, LogicConsts.InvalidId, LogicConsts.MinPlayersNumber, LogicConsts.MaxPlayersNumber,
                LogicConsts.ChartersNumber, LogicConsts.GoodTypesCount, LogicConsts.StartNumberOfInfluenceTokens, LogicConsts.PerilTypesCount,
                LogicConsts.MinionTypesCount, LogicConsts.DefaultSlotsInCharterNumber, LogicConsts.DefaultSkyIslandsNumber,
                LogicConsts.DefaultSkyIslandsNumberToChoose, LogicConsts.DefaultPersonaCountToChooseFromInSingleGame,
                LogicConsts.DefaultGoldCountToRegainBody, LogicConsts.PlayersTypesAvailableCount, LogicConsts.PlayersTypesCount,
                LogicConsts.CrateCardsOffset, LogicConsts.AdditionalStoryCardsOffset]);
    }
}
