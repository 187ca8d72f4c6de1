/*
 * Checks the texts of moves and expected steps, how bonus choices hand their owner and source to
 * the steps inside them, and how a set of moves finds a player's current and last done move. The
 * objects are built directly, without a game; Table supplies only its static Step helper.
 */
using static Orvane.Logic.SimpleEAROrActionType;
using static Orvane.Logic.Tests.Table;

namespace Orvane.Logic.Tests;

public sealed class MoveRecordTests
{
    [Fact]
    public void A_move_is_written_with_the_keys_peers_compare()
    {
        var move =
            new MoveInfo(new MoveProgressTokenEAR(null, 2, -1, 1, true) { PersonaToNotify = new(255, 3) }, new MoveProgressTokenAction(-1));

        // The expected text is broken over lines for reading and ReplaceLineEndings joins them, so
        // the move must write one unbroken line. The null source is written as a Rules source.
        Assert.Equal(
            """
            {"expectedKey":{"classKey":"Orvane.Logic.MoveProgressTokenEAR","sourceKey":{"classKey":"Orvane.Logic.OtherSourceResult",
            "isPartOfAnIncomeKey":"NotPartOfAnIncome","otherSourceResultTypeKey":"Rules"},"canBeSkippedKey":"True","ownerPlayerIDKey":2,
            "personaToNotifyKey":{"cardIDKey":255,"useCounterKey":3},"phaseKey":[Immediately],"rangeEndKey":1,"rangeStartKey":-1},
            "actiontKey":{"classKey":"Orvane.Logic.MoveProgressTokenAction","skipKey":"False","moveByKey":-1},
            "resultsKey":[],"canBeUndoKey":"True","isDoneKey":[Undone]}
            """.ReplaceLineEndings(""),
            move.ToJson());
        // Unlike MoveProgressTokenAction above, this class writes its name without the namespace.
        Assert.StartsWith("""{"classKey":"ConvertPlayerTypeAction",""", new ConvertPlayerTypeAction(1, PlayerType.AIHard).ToJson());
    }

    [Fact]
    public void Old_texts_are_read_with_their_own_defaults()
    {
        // The key has no quotes, and the mat type given is read as the pile.
        var reveal = "{matTypeKey:[AdvancementCardsMat]}".fromString2Object<RevealCardsFromPileEAR>();

        Assert.Equal(MatType.AdvancementCardsPile, reveal.MatType);
        Assert.Equal([typeof(AdvancementCard)], reveal.CardsTypeToSelect);
        Assert.Null(reveal.GetCopy().Source);
        Assert.Equal(LogicConsts.ControllerId, "{}".fromString2Object<ResolveGuidepostDecisionEAR>().WhoDeciededId);
        Assert.True("{}".fromString2Object<SelectScoringMultiplierEAR>().CardsListIsEmpty);
        // A bonus choice cannot be read from an empty object: it throws where the classes above
        // fall back to defaults.
        Assert.Throws<FormatException>(() => "{}".fromString2Object<SelectBonusEAR>());
    }

    [Fact]
    public void A_bonus_choice_passes_its_owner_and_source_down_to_nested_choices()
    {
        var inner = new SelectBonusEAR(null, -1, [Step(RollDice)], EARPhase.Immediately);
        var outer = new SelectBonusEAR(new CardSourceOfResult(IsPartOfAnIncome.PartOfAnIncome, 1, 287), 1, [inner], EARPhase.AtIncome);

        // The casts go from the copy to its nested choice and on to the dice roll, two levels
        // below the choice whose owner is changed.
        var deepest = ((SelectBonusEAR)((SelectBonusEAR)outer.GetCopyAndChangeOwner(4)).Bonuses[0][0]).Bonuses[0][0];

        Assert.Equal((4, 287), (deepest.OwnerPlayerID, Assert.IsType<CardSourceOfResult>(deepest.Source).CardId));
        // The constructor copies the nested choice: the one inside outer has owner 1, while inner
        // keeps -1. Making the copy for player 4 changed neither.
        Assert.Equal((1, -1), (outer.Bonuses[0][0].OwnerPlayerID, inner.OwnerPlayerID));
    }

    [Fact]
    public void A_bonus_choice_passes_over_missing_options_and_steps()
    {
        var roll = Step(RollDice, -1);
        var choice = new SelectBonusEAR(
            new CardSourceOfResult(IsPartOfAnIncome.NotPartOfAnIncome, 2, 287), 2, [null!, [null!, roll]], EARPhase.Immediately);

        choice.OwnerPlayerID = 5;

        var kept = choice.Bonuses[1][1];
        // A missing option becomes an empty list and a missing step stays null in its place, so
        // positions hold: the roll is still at option 1, step 1.
        Assert.Equal((0, 5, 287), (choice.Bonuses[0].Count, kept.OwnerPlayerID, Assert.IsType<CardSourceOfResult>(kept.Source).CardId));
        Assert.Null(choice.Bonuses[1][0]);
        Assert.NotSame(choice.Source, kept.Source);
    }

    [Theory]
    [InlineData(MoveSetInfoType.Normal, 0, 0, -1)]
    [InlineData(MoveSetInfoType.SmallTurn, 1, 0, -1)]
    [InlineData(MoveSetInfoType.PlayersMovesInAnyOrder, 0, 0, -1)]
    [InlineData(MoveSetInfoType.PlayersMovesInAnyOrder, 1, 2, 1)]
    [InlineData(MoveSetInfoType.PlayersMovesInAnyOrder, 2, -1, -1)]
    [InlineData(MoveSetInfoType.Invalid, 0, -1, -1)]
    public void Only_an_any_order_set_looks_past_another_players_pending_move(MoveSetInfoType type, int playerId, int current, int lastDone)
    {
        // The owners are 0, 1, 1 and the middle move is done. For player 1 a SmallTurn set stops
        // at player 0's pending move, giving index 0 and no done move; an any-order set passes it,
        // giving 2 and 1. Player 2 owns no move here, so both are -1.
        var set = new MovesSetInfo([Step(RollDice, 0), Step(RollDice, 1), Step(RollDice, 1)], type);
        set.Moves[1].ProgressStatus = ProgressStatus.Done;

        Assert.Equal((current, lastDone), (set.GetExpectedActionIndex(playerId), set.GetLastDoneMoveInfoIndex(playerId)));
    }
}
