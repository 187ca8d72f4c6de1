/*
 * Pins down the text form of the player actions and the rules their constructors and readers
 * apply. Texts pairs actions with the exact text expected, built by Plain or, for actions that
 * store an owner, by Owned; the theory hands each pair to StoredText.RoundTrips. The remaining
 * tests cover what such pairs do not show: texts with missing keys, which classes the base reader
 * accepts, type checks and casts, and values that a constructor refuses.
 */
using static Orvane.Logic.SimpleEAROrActionType;
using static Orvane.Logic.Tests.StoredText;

namespace Orvane.Logic.Tests;

public sealed class ActionRecordTests
{
    /// <summary>
    /// Must describe the same address as Plot. A bare name in brackets such as [Players] is not
    /// valid JSON; it marks an enum value and is passed to StoredText in that form.
    /// </summary>
    const string Slot = """{"areaTypeKey":[Players],"charterIndexKey":1,"slotAtCharterIndexKey":2}""";

    static readonly BuildingSlotFullID Plot = new(BoardAreaType.Players, 1, 2);

    // Moves travel to peers and into saves as these texts, so every key, its spelling and its place are part of the format.
    public static TheoryData<BaseAction, string> Texts => new()
    {
        { new SelectWorkerAction(WorkerType.SmallBaseWorker), Plain("SelectWorkerAction", "\"typeKey\":[SmallBaseWorker]") },
        { new ChooseBuildingAction(Plot, true), Plain("ChooseBuildingAction", $"\"whereKey\":{Slot}", skip: true) },
        { new ConstructBuildingAction(Plot, 2), Owned("ConstructBuildingAction", $"\"placeKey\":{Slot}") },
        {
            new SelectAnyWorkerToReturnAction(WorkerType.CatMinionWorker, Plot),
            Plain("SelectAnyWorkerToReturnAction", $"\"workerType\":[CatMinionWorker],\"buildingSlotFullId\":{Slot}")
        },
        { new TakeAnyPerilFromBoardAction(Plot, 2), Owned("TakeAnyPerilFromBoardAction", $"\"formKey\":{Slot}") },
        { new PutQuotaAction(3, 1), Plain("PutQuotaAction", "\"columnIndexKey\":3,\"rowIndexKey\":1") },
        { new RollDiceAction(false, -1), Plain("RollDiceAction", "\"resultKey\":-1") },
        { new SelectCloudIslandAction(2, 4), Owned("SelectCloudIslandAction", "\"selectedCloudIslandId\":4") },
        { new SelectSlotForCloudIslandAction(2, Plot), Owned("SelectSlotForCloudIslandAction", $"\"selectedSlot\":{Slot}") },
        {
            new ResourcesAction(new ResourcesWithQuantity(ResourceType.Gold, 3)),
            Plain("ResourcesAction", "\"takenBonusKey\":{\"resourceTypeKey\":[Gold],\"quantityKey\":3}")
        },
        { new SelectAnyResourceAction(ResourceType.ClayGood), Plain("SelectAnyResourceAction", "\"selectedResourceKey\":[ClayGood]") },
        {
            new DiscardAnyMinionAction(WorkerType.GhostMinionWorker),
            Plain("DiscardAnyMinionAction",
                "\"placeKey\":{\"areaTypeKey\":[Invalid],\"charterIndexKey\":-1,\"slotAtCharterIndexKey\":-1},"
                + "\"selectedWorkerKey\":[GhostMinionWorker]")
        },
        { new SelectCardAction(236), Plain("SelectCardAction", "\"cardIdKey\":236") },
        { new SelectCardToUseAction(236), Plain("SelectCardToUseAction", "\"cardIdKey\":236") },
        { new SelectAnyCardWithOwnerIdAction(2, 236, true), Owned("SelectAnyCardWithOwnerIdAction", "\"cardIdKey\":236", skip: true) },
        { new SelectCardToKeepAction(2, 236), Owned("SelectCardToKeepAction", "\"selectCardId\":236") },
        {
            new ReturnCardToPileAction(236, MatType.ObjectiveCardsMat),
            Plain("ReturnCardToPileAction", "\"cardIdKey\":236,\"matTypeKey\":[ObjectiveCardsMat]")
        },
        { new RegainBodyAction(-1), Plain("RegainBodyAction", "\"cardId\":-1") },
        { new SelectBonusAction(1), Plain("SelectBonusAction", "\"whichIndexKey\":1") },
        {
            new SelectGuidepostOptionAction(GuidepostOption.AngryKing),
            Plain("SelectGuidepostOptionAction", "\"selectGuidepostOption\":[AngryKing]")
        },
        {
            new AskCompanionAction(AskCompanionActionType.ForACapacity, 2),
            Owned("AskCompanionAction", "\"askCompanionActionTypeKey\":[ForACapacity]")
        },
        {
            new DistributeGloryPointsAction([1, 0, 0, 0, 0, 0, 0, 0, 0, 2], 2),
            Owned("DistributeGloryPointsAction", "\"gloryDistributionKey\":[1,0,0,0,0,0,0,0,0,2]")
        },
        { new SelectCapacityAction(2, [CapacityValueType.Money]), Owned("SelectCapacityAction", "\"selectedCapacityKey\":[0,1,0,0]") },
        {
            new SelectResourceOrMinionToKeepAction(2, ResourceType.CatMinion),
            Owned("SelectResourceOrMinionToKeepAction", "\"selectedResourceType\":[CatMinion]")
        },
        {
            new SelectMinionToKeepAction(2, ResourceType.CatMinion, Plot),
            Owned("SelectMinionToKeepAction", $"\"selectedResourceType\":[CatMinion],\"buildingSlotFullId\":{Slot}")
        },
        {
            new TriggerBlowOutCandleForOtherPlayerAction(2, 1),
            Owned("TriggerBlowOutCandleForOtherPlayerAction", "\"playerIdToBlowOutCandleKey\":1")
        },
        { new SetNameForACharterAction("Vale", 2), Owned("SetNameForACharterAction", "\"name\":\"Vale\"") },
        { new SetNameForACharacterCardAction("Ann", 236, 2), Owned("SetNameForACharacterCardAction", "\"name\":\"Ann\",\"cardId\":236") },
        { new SimpleActionWithOwnerId(BlowOutCandle, 2), Owned("SimpleActionWithOwnerId", "\"typeKey\":[BlowOutCandle]") },
        {
            new ConvertPlayerTypeAction(1, PlayerType.AIHard),
            """{"classKey":"ConvertPlayerTypeAction","skipKey":"False","playerIdToConvert":1,"playerTypeAfterConversion":[AIHard]}"""
        },
    };

    /// <summary>
    /// The same address is stored under a different key from class to class: whereKey, placeKey,
    /// formKey, selectedSlot or buildingSlotFullId. A minion discarded without a place still writes
    /// one, with Invalid and -1 in it. The ConvertPlayerTypeAction row is written out in full
    /// because its class key has no namespace, so Plain cannot build it. Renaming or moving a
    /// property that changes a text will fail here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void An_action_is_written_with_its_own_keys_and_read_back_as_its_class(BaseAction action, string text)
        => StoredText.RoundTrips(action, text);

    [Fact]
    public void Old_texts_read_the_pile_and_the_capacity_list_by_their_own_rules()
    {
        // A stored AdvancementCardsMat is read as the pile, so the value written and the value
        // read differ on purpose in this one case. With the key missing the result is InvalidType,
        // not the pile.
        Assert.Equal(MatType.AdvancementCardsPile, Read<ReturnCardToPileAction>("\"matTypeKey\":[AdvancementCardsMat]").MatType);
        Assert.Equal(MatType.InvalidType, Read<ReturnCardToPileAction>("\"cardIdKey\":5").MatType);
        // A missing list is read as an empty one, not as the four zeros that GetEmptyCapacityList
        // gives.
        Assert.Empty(Read<SelectCapacityAction>("\"ownerPlayerId\":1").SelectedCapacity);
        // Missing keys fall back to defaults: Skip is false without skipKey, and CardId is 0
        // without cardIdKey.
        Assert.Equal((false, 0), (Read<SelectCardAction>("\"cardIdKey\":5").Skip, Read<SelectCardAction>("\"skipKey\":\"True\"").CardId));
    }

    [Fact]
    public void Only_the_six_classes_stored_by_themselves_are_read_by_the_base()
    {
        // Checks a field as well as the class, so a reader that made the right type but lost its
        // data would fail.
        Assert.Equal(2, Assert.IsType<SelectBonusAction>(BaseAction.fromJson(new SelectBonusAction(2).ToJson())).WhichIndex);
        Assert.IsType<TakeAnyPerilFromBoardAction>(BaseAction.fromJson(new TakeAnyPerilFromBoardAction(Plot, 0).ToJson()));
        // For a class it does not handle, the base reader returns null and does not throw, so
        // callers have to test for it.
        Assert.Null(BaseAction.fromJson(new SelectCardAction(5).ToJson()));
        Assert.Null(BaseAction.fromJson(new SimpleAction(RollDice).ToJson()));
    }

    [Fact]
    public void Only_the_two_simple_actions_tell_their_kind_and_a_cast_admits_subclasses()
    {
        Assert.True(new SimpleAction(RollDice).IsSimpleActionofType(RollDice));
        Assert.True(new SimpleActionWithOwnerId(RollDice, 1).IsSimpleActionofType(RollDice));
        Assert.False(new SimpleAction(RollDice).IsSimpleActionofType(ConfirmEndTurn));
        // An action that is not simple answers false even when asked about NoType, and a
        // RollDiceAction is not of the simple kind RollDice despite its name.
        Assert.False(new SelectWorkerAction(WorkerType.BigBaseWorker).IsSimpleActionofType(NoType));
        Assert.False(new RollDiceAction(false, -1).IsSimpleActionofType(RollDice));

        // SelectCardToUseAction derives from SelectCardAction, so the cast succeeds in this
        // direction and fails in the other.
        Assert.True(BaseAction.TryCast<SelectCardAction>(new SelectCardToUseAction(5), out var card) && card.CardId == 5);
        Assert.False(BaseAction.TryCast<SelectCardToUseAction>(new SelectCardAction(5), out _));
        // Asserting that the whole "or" is false checks two things at once: the cast of null
        // returns false, and the out value is null.
        Assert.False(BaseAction.TryCast<SelectCardAction>(null, out var none) || none is not null);
    }

    [Fact]
    public void Value_constructors_keep_only_values_that_fit()
    {
        // A base worker is no minion, so the constructor stores Invalid in its place.
        Assert.Equal(WorkerType.Invalid, new DiscardAnyMinionAction(Plot, WorkerType.BigBaseWorker).SelectedWorker);
        Assert.Equal(WorkerType.GhostMinionWorker, new DiscardAnyMinionAction(Plot, WorkerType.GhostMinionWorker).SelectedWorker);
        // The initializer runs after the constructor, so this tries the setter: the base worker is
        // ignored and the chef minion stays.
        var minion = new DiscardAnyMinionAction(WorkerType.ChefMinionWorker) { SelectedWorker = WorkerType.SmallBaseWorker };
        Assert.Equal(WorkerType.ChefMinionWorker, minion.SelectedWorker);

        Assert.Equal(ResourceType.ClayGood, new SelectAnyResourceAction(ResourceType.ClayGood).SelectedResource);
        // Two resource flags combined are not one resource, so the result is NoType, the same as
        // for no resource.
        Assert.Equal(ResourceType.NoType, new SelectAnyResourceAction(ResourceType.ClayGood | ResourceType.WoodGood).SelectedResource);
        Assert.Equal(ResourceType.NoType, new SelectAnyResourceAction(ResourceType.NoType).SelectedResource);

        // The list counts picks by kind instead of listing them: Money has index 1, so choosing it
        // twice gives [0, 2, 0, 0]. Minion has index 3.
        Assert.Equal([0, 2, 0, 0], new SelectCapacityAction(0, [CapacityValueType.Money, CapacityValueType.Money]).SelectedCapacity);
        Assert.Equal([0, 0, 0, 1], new SelectCapacityAction(0, CapacityValueType.Minion).SelectedCapacity);
        Assert.Equal(4, SelectCapacityAction.GetEmptyCapacityList().Count);

        // Only a list of exactly ten entries is legal; nine, eleven and null are turned down
        // without an exception.
        Assert.Equal((true, false, false, false), (DistributeGloryPointsAction.IsGloryListLegal(new int[10]),
            DistributeGloryPointsAction.IsGloryListLegal(new int[9]), DistributeGloryPointsAction.IsGloryListLegal(new int[11]),
            DistributeGloryPointsAction.IsGloryListLegal(null)));
        // The nine entries are dropped and an empty list is stored, so the constructor does not
        // throw. Such an action must still survive a copy and a trip through its text unchanged.
        var refused = new DistributeGloryPointsAction(new int[9], 0);
        Assert.Empty(refused.GloryDistribution);
        Assert.Equal(refused.ToJson(), refused.GetCopy().ToJson().fromString2Object<BaseAction>().ToJson());

        // The order of the ids is compared too. -1 is not an accepted card, although a
        // RegainBodyAction may carry it.
        Assert.Equal([287, 288, 236, 243], RegainBodyAction.GetAcceptedCardsList());
        Assert.Equal((true, false), (RegainBodyAction.IsCardAccepted(236), RegainBodyAction.IsCardAccepted(-1)));
    }

    /// <summary>
    /// Builds the common frame in its fixed order: class key with namespace, skip key, then the
    /// class's own fields. The skip value is the quoted word True or False, not a JSON boolean.
    /// </summary>
    static string Plain(string name, string fields, bool skip = false) =>
        $"{{\"classKey\":\"Orvane.Logic.{name}\",\"skipKey\":\"{(skip ? "True" : "False")}\",{fields}}}";

    /// <summary>
    /// The owner is fixed at 2 and sits between the skip key and the class's own fields, so a row
    /// that uses this helper must create its action for player 2.
    /// </summary>
    static string Owned(string name, string fields, bool skip = false) =>
        Plain(name, $"\"ownerPlayerId\":2,{fields}", skip);
}
