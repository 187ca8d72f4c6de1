/*
 * Checks the records that moves leave behind for undo: the exact text they write, the values they
 * take when their text lacks a key, and what undoing them does to the game. Text builds the
 * expected strings for the theory, and StoredText compares and reads them back. The undo tests go
 * one of two ways: UndoWith hangs records on a neutral move and takes it back, while
 * Table.UndoRestores plays a real move and compares the whole game before and after. xUnit creates
 * a new instance for each test case, so no test sees another's table.
 */
using static Orvane.Logic.SimpleEAROrActionType;
using static Orvane.Logic.Tests.StoredText;
using static Orvane.Logic.Tests.Table;

namespace Orvane.Logic.Tests;

public sealed class EffectTests
{
    /// <summary>
    /// A record built with a null source is expected to write this source object, so the rows of
    /// Texts that pass null still match.
    /// </summary>
    const string Rules =
        """{"classKey":"Orvane.Logic.OtherSourceResult","isPartOfAnIncomeKey":"NotPartOfAnIncome","otherSourceResultTypeKey":"Rules"}""";

    /// <summary>
    /// The values are area, charter index and slot index, as the placeKey text in the
    /// BuildingConstructedEffect row spells out.
    /// </summary>
    static readonly BuildingSlotFullID Home = new(BoardAreaType.Players, 0, 0);

    readonly Table table = InMainGameplay();

    // Undo records travel with their moves, so their keys, misspellings included, are part of the format.
    public static TheoryData<BaseResult, string> Texts => new()
    {
        {
            new CardChangedStateEffect(null, 207, true, StateAtCamaignType.InChest),
            Text("CardChangedStateEffect", "\"cardIdKey\":207,\"isUsedKey\":\"True\",\"stateAtCampaignKey\":[InChest]")
        },
        {
            new PersonaCardUsedEffect(null, 255, false, PersonaCardUseStateResult.FirstTimeUse),
            Text("PersonaCardUsedEffect",
                "\"cardIdKey\":255,\"isUsedKey\":\"False\",\"stateAtCampaignKey\":[NotDefined],\"useStateResult\":[FirstTimeUse]")
        },
        {
            new MoveCardFromSourceToDestinationEffect(
                null, 207, CardDestinationOrSource.AdvancementCardsMat, CardDestinationOrSource.PlayersCards, 1, -1, 3, true),
            Text("MoveCardFromSourceToDestinationEffect",
                "\"cardIdKey\":207,\"cardDestinationKey\":[PlayersCards],\"cardSourceKey\":[AdvancementCardsMat],\"playerIdKey\":1,"
                + "\"newOwnerIdKey\":-1,\"cardIndexInListKey\":3,\"isRandomlyProtecedCardKey\":\"True\"")
        },
        {
            new CardFromAdvancementMatTakenEffect(null, 207, 208, true),
            Text("CardFromAdvancementMatTakenEffect", "\"cardTakenIdKey\":207,\"newCardFromPileIdKey\":208,\"takenFromRevealedKey\":\"True\"")
        },
        {
            new CardFromAdvancementMatTakenEffect(null, 207, -1, false) { PlaceOnMat = 2 },
            Text("CardFromAdvancementMatTakenEffect",
                "\"cardTakenIdKey\":207,\"newCardFromPileIdKey\":-1,\"takenFromRevealedKey\":\"False\",\"placeOnMatKey\":2")
        },
        { new AdvancementMatFilledEffect(null, [207, 208]), Text("AdvancementMatFilledEffect", "\"filledCards\":[207,208]") },
        {
            new AllRevealedCardsReturnedToPileEffect(null, 2, MatType.AdvancementCardsPile),
            Text("AllRevealedCardsReturnedToPileEffect", "\"matType\":[AdvancementCardsPile],\"cardsCount\":2")
        },
        {
            new CardsPileShuffledEffect(null, [207, 208], MatType.PersonaDeck),
            Text("CardsPileShuffledEffect", "\"previousCardsKey\":[207,208],\"matTypeKey\":[PersonaDeck]")
        },
        { new PrivateObjectiveTakenEffect(null, 215, 1), Text("PrivateObjectiveTakenEffect", "\"cardId\":215,\"playerIdKey\":1") },
        {
            new CurrentGameCardsDataChangedEffect(255, "diceRollResultKey", ""),
            Text("CurrentGameCardsDataChangedEffect", "\"key\":\"diceRollResultKey\",\"previousValueData\":\"\",\"cardId\":255")
        },
        {
            new CharacterCardNameChangedEffect(281, "", false),
            Text("CharacterCardNameChangedEffect", "\"previousName\":\"\",\"cardId\":281,\"wasPrevSetByPlayer\":\"False\"")
        },
        {
            new CompanionGivenToPlayerEffect(null, 1, -1, 300),
            Text("CompanionGivenToPlayerEffect", "\"playerId\":1,\"previousCompanionCardId\":-1,\"companionCardId\":300")
        },
        {
            new BuildingConstructedEffect(null, -1, Home),
            Text("BuildingConstructedEffect",
                "\"previousBuildingIDKey\":-1,\"placeKey\":{\"areaTypeKey\":[Players],\"charterIndexKey\":0,\"slotAtCharterIndexKey\":0}")
        },
        {
            new PerilTakenEffect(null, Home, ResourceType.FuelPeril, -1),
            Text("PerilTakenEffect",
                "\"fromKey\":{\"areaTypeKey\":[Players],\"charterIndexKey\":0,\"slotAtCharterIndexKey\":0},\"perilKey\":[FuelPeril],"
                + "\"whoTookPerilKey\":-1")
        },
        {
            new MinionToKeepSelectedEffect(null, 0, 1, WorkerType.CatMinionWorker),
            Text("MinionToKeepSelectedEffect", "\"fromAvailableCountKey\":0,\"fromTotalCountKey\":1,\"workerTypeKey\":[CatMinionWorker]")
        },
        {
            new GamePhaseChangedEffect(null, GamePhaseType.MainGameplay, GamePhaseType.EndGameDecisions),
            Text("GamePhaseChangedEffect", "\"from\":[MainGameplay],\"to\":[EndGameDecisions]")
        },
        { new RoundEndedEffect(1), Text("RoundEndedEffect", "\"roundNumberIncreasedBy\":1") },
        { new NewPlayersOrderEffect([0, 1, 2], [1, 2, 0], null), Text("NewPlayersOrderEffect", "\"newOrder\":[1,2,0],\"oldOrder\":[0,1,2]") },
        {
            new PlayerTypeConvertedEffect(null, 1, PlayerType.Human),
            Text("PlayerTypeConvertedEffect", "\"convertedPlayerId\":1,\"playerTypeBeforeConversion\":[Human]")
        },
        {
            new CharterNameChangedEffect(CharterType.WoodCharter, "Vale"),
            Text("CharterNameChangedEffect", "\"previousName\":\"Vale\",\"charterType\":[WoodCharter]")
        },
        {
            new MovesSetListModificationInfo(null, ModificationType.Insert, 0, 1, null),
            Text("MovesSetListModificationInfo", "\"sectionKey\":0,\"countKey\":1,\"modificationTypeKey\":[Insert],\"removedSetsKey\":[]")
        },
        {
            new MovesSetModificationInfo(null, ModificationType.Insert, 1, 2, 1, null),
            Text("MovesSetModificationInfo",
                "\"sectionKey\":1,\"countKey\":1,\"modificationTypeKey\":[Insert],\"indexKey\":2,\"removedMovesKey\":[]")
        },
    };

    /// <summary>
    /// The parameter is typed BaseResult, so RoundTrips reads the text as BaseResult and only
    /// classKey can lead it to the right class. Whole strings are compared, so changing the order
    /// of a record's keys fails here as surely as renaming one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void An_undo_record_is_written_with_its_own_keys_and_read_back_as_its_class(BaseResult result, string text)
        => StoredText.RoundTrips(result, text);

    [Fact]
    public void Old_records_read_their_missing_keys_as_their_own_defaults()
    {
        // The text has neither isUsedKey nor stateAtCampaignKey, and the missing state reads as
        // NotDefined.
        Assert.Equal(StateAtCamaignType.NotDefined, Read<CardChangedStateEffect>("\"cardIdKey\":207").StateAtCamaign);
        Assert.False(Read<MoveCardFromSourceToDestinationEffect>("\"cardIdKey\":207").IsRandomlySelectedCard);
        // A stored AdvancementCardsMat is read as AdvancementCardsPile, so the value is translated
        // rather than taken as written.
        Assert.Equal(MatType.AdvancementCardsPile,
            Read<AllRevealedCardsReturnedToPileEffect>("\"matType\":[AdvancementCardsMat]").MatType);
        // Here matTypeKey is absent and the result is InvalidType, not the pile, so the default
        // depends on the class being read.
        Assert.Equal(MatType.InvalidType, Read<CardsPileShuffledEffect>("\"previousCardsKey\":[]").MatType);

        // The nested rules are written by RulesData itself. No variant is given, so it reads as
        // Campaign, and GetCopy must give the copy a rules object of its own.
        var rules = Read<RulesVariantsChangedEffect>($"\"previousRulesKey\":{new RulesData { AdditionalGlory = 2 }.ToJson()}");
        Assert.Equal(RuleVariantsType.Campaign, rules.RuleVariantsType);
        Assert.NotSame(rules.PreviousRules, rules.GetCopy().PreviousRules);

        // The list of filled cards has no default: a text without filledCards is rejected with a
        // FormatException.
        Assert.Throws<FormatException>(() => Read<AdvancementMatFilledEffect>("\"sourceKey\":" + Rules));
        // ClayGood is not a peril, and the record turns it into NoType instead of keeping it.
        Assert.Equal(ResourceType.NoType, new PerilTakenEffect(null, Home, ResourceType.ClayGood, 0).Peril);
    }

    [Fact]
    public void A_state_record_without_a_campaign_state_restores_only_the_used_flag()
    {
        // Both values differ from what the record will hold: undo should bring IsUsed back to
        // false and leave InGame as it is.
        var item = table.Card<ItemAdvancementCard>();
        (item.IsUsed, item.StateAtCamaign) = (true, StateAtCamaignType.InGame);

        // No stateAtCampaignKey is given, so the record reads as NotDefined, which undo must treat
        // as nothing to restore; writing it into the card would lose the InGame state. In this raw
        // string with two dollar signs, single braces are text and double braces are interpolated.
        UndoWith($$"""{"classKey":"Orvane.Logic.CardChangedStateEffect","sourceKey":{{Rules}},"cardIdKey":{{item.Id}},"isUsedKey":"False"}"""
            .fromString2Object<BaseResult>());

        Assert.Equal((false, StateAtCamaignType.InGame), (item.IsUsed, item.StateAtCamaign));
    }

    [Fact]
    public void Undoing_a_refill_puts_the_cards_back_last_first_so_the_first_placed_ends_on_top()
    {
        var mat = table.Game.AdvancementMat;
        mat.SetPile([210]);
        // Minus one marks an empty place. The mat has five places, three of them filled by the
        // refill that is undone below.
        mat.SetMat([207, 208, 209, -1, -1]);

        UndoWith(new AdvancementMatFilledEffect(null, [207, 208, 209]));

        // The end of the list is the top of the pile. Undo returns 209, then 208, then 207, so
        // 207, the first card placed, lies on top again.
        Assert.Equal([210, 209, 208, 207], mat.CardsOnPile);
        Assert.Equal(0, mat.GetCardsCountOnMat());
    }

    [Fact]
    public void A_card_discarded_from_the_mat_returns_to_its_own_place()
    {
        var mat = table.Game.AdvancementMat;
        mat.SetMat([207, 208, 209, -1, -1]);
        var card = table.Campaign.CampaignChest.GetCardWithId(208)!;
        // Read before the move, because the discard sets the card's state to InGame.
        var state = card.StateAtCamaign;
        List<BaseResult> results = [];

        // The game is called directly, with no step or action, and collects its records in this
        // list; UndoWith then attaches them to a played move. The index 1 is the place of card 208
        // on the mat.
        Assert.Equal(ActionStatus.OK, table.Game.moveCardFromSourceToDestination(
            208, CardDestinationOrSource.AdvancementCardsMat, CardDestinationOrSource.AdvancementCardsDiscardedPile, null, results,
            cardIndexInList: 1));
        Assert.Equal([208], mat.DiscardedCards);
        Assert.Equal(StateAtCamaignType.InGame, card.StateAtCamaign);
        UndoWith([.. results]);

        // Card 208 must go back between 207 and 209, not to the first place that was empty before,
        // at index 3.
        Assert.Equal([207, 208, 209, -1, -1], mat.CardsOnMat);
        Assert.Empty(mat.DiscardedCards);
        Assert.Equal(state, card.StateAtCamaign);
    }

    [Fact]
    public void Undoing_a_draw_from_the_persona_deck_restores_the_whole_deck()
    {
        var chest = table.Campaign.CampaignChest;
        // The deck is set as it would stand after the draw, with two cards gone.
        chest.PersonaDeck = [255];

        // The record holds the full earlier deck, so undo replaces the list: [255] becomes [253,
        // 254, 255]. Adding the recorded cards to what is left would give 255 twice.
        UndoWith(new CardsPileShuffledEffect(null, [253, 254, 255], MatType.PersonaDeck));

        Assert.Equal([253, 254, 255], chest.PersonaDeck);
    }

    [Fact]
    public void Undoing_a_construction_over_a_peril_returns_the_token_and_no_ones_perils_change()
    {
        table.Slot(Home).PerilToken = ResourceType.FuelPeril;
        table.Expect(new ConstructBuildingEAR(null, 0, 22));

        // The text of the whole campaign is compared, so a token missing from the slot and a peril
        // wrongly added to or taken from a player would both show.
        table.UndoRestores(new ConstructBuildingAction(Home, 0));
    }

    [Fact]
    public void Undoing_the_last_turn_of_a_round_restores_the_round_and_the_last_seat()
    {
        // Index 2 is the last of three seats, so its confirmation ends the round as well as the
        // turn.
        table.Game.CurrentPlayerInTurnIndex = 2;
        // The sets are assigned, not staged in front, so this confirmation is the only step
        // expected. The done list likewise holds just the end of seat 1's turn.
        table.Game.TimelineModel.ExpectedActionsSets = [new(Step(ConfirmEndTurn, 2), MoveSetInfoType.Normal)];
        table.Game.TimelineModel.DoneActionsSets = [new(Step(ConfirmEndTurn, 1), MoveSetInfoType.Normal)];

        table.UndoRestores(new SimpleAction(ConfirmEndTurn));
    }

    [Fact]
    public void A_minion_kept_from_the_board_goes_back_onto_its_slot_and_stays_unavailable()
    {
        var player = table.Player();
        // A minion on the board counts in its owner's total but not as available: total 1,
        // available 0. The slot's entry, with owner 0, has to agree with this, and undo must
        // restore both sides.
        player.Workers.Add(WorkerType.CatMinionWorker, 1);
        player.Workers.MakeWorkerUnavailable(WorkerType.CatMinionWorker);
        table.Slot(Home).WorkersMinions = [new(WorkerType.CatMinionWorker, 0)];
        table.Expect(new SelectResourceOrCardToKeepEAR(null, 0, CapacityValueType.Minion));

        table.UndoRestores(new SelectResourceOrMinionToKeepAction(0, ResourceType.CatMinion));
    }

    /// <summary>Makes a move that changes nothing by itself, gives it the record, and takes the move back.</summary>
    void UndoWith(params BaseResult[] records)
    {
        // Two equal steps are staged and one is played, so the set still has a step pending when
        // the records are attached.
        table.Expect(Step(ConfirmMinorEndTurn), Step(ConfirmMinorEndTurn));
        table.Play(new SimpleAction(ConfirmMinorEndTurn));
        // This must come after the play and before the undo. It replaces the move's own results,
        // so undo works from the given records alone.
        table.Game.GetLastDoneMoveInfo()!.Results = records;
        table.Undo();
    }

    /// <summary>
    /// The class name with its namespace comes first, then the source, then the fields, which is
    /// the order the records write. Doubled braces stand for single ones in the interpolated
    /// string.
    /// </summary>
    static string Text(string name, string fields) => $"{{\"classKey\":\"Orvane.Logic.{name}\",\"sourceKey\":{Rules},{fields}}}";
}
