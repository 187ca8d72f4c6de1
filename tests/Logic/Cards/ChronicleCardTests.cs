/*
 * Checks what a handful of campaign cards do by building a CardTable, arranging the state a card
 * reads, and comparing the steps the card hands back. Cards are questioned directly through Ask or
 * GetBonus, except in the rule card test, which queues a step and plays it to the end. State must
 * be in place before a card is asked, since the answer reflects the table at that moment.
 */
using static Orvane.Logic.Tests.Cards.CardTable;

namespace Orvane.Logic.Tests.Cards;

public class ChronicleCardTests
{
    [Fact]
    public void RuleCardWithAListDealsOneCardAndUnlocksTheKind()
    {
        var table = new CardTable().Expect(new GetCardFromCampaignChestEAR(null, 0, 60, CardDestinationOrSource.Archive)).Finish();
        // Assert.Single fails unless exactly one card was dealt and then returns its id, so the
        // range, inclusive at both ends, is tested on that one card.
        Assert.InRange(Assert.Single(table.Me.NonPersonaCardsWithBonusIDs), 259, 270);
        Assert.True(table.Rules.UnblockedCards.HasFlag(RuleVariantUnblockedCardsType.ItemCards));
    }

    [Fact]
    public void GuidepostGrantsItsStepsAtTheStartAndItsSpecialStepAtTheEnd()
    {
        var table = new CardTable();
        Assert.IsType<MoveProgressTokenEAR>(Assert.Single(table.Ask(table.Card<GuidepostCard>(402), UseTime.OnInitGuidepost)));
        Assert.Empty(table.Ask(table.Card<GuidepostCard>(402), UseTime.OnGuidepostResolution));

        var sides = table.Ask(table.Card<GuidepostCard>(410), UseTime.OnGuidepostResolution).Cast<SelectCardFromListEAR>();
        Assert.Equal(["0: 370 364", "1: 369 363"], sides.Select(offer => $"{offer.OwnerPlayerID}: {string.Join(' ', offer.CardList)}"));
    }

    [Fact]
    public void ThePlayerWithLeastGloryBecomesTheGhost()
    {
        var table = new CardTable(3);
        // Player 0 leads with 10 points and player 2 gets a star, which leaves player 1 with the
        // least.
        table.Me.VP = 10;
        table.Game.Players[2].CampaignPlayer.PlayerGloryInfo.AddStarsToRow(0, 1);
        var step = Assert.IsType<MakePlayerAGhostEAR>(Assert.Single(table.Ask(table.Card<GuidepostResolutionCard>(137))));
        Assert.Equal(1, step.PlayerIdToMakeAGhost);
    }

    [Fact]
    public void ScoringCardsAreChosenInTurnFromTheDecidingPlayer()
    {
        var table = new CardTable(3);
        var facts =
            new ParameterTable { [DeterminationParameterType.OwnerID] = 2, [DeterminationParameterType.CurrentGameModel] = table.Game };
        // The owner is 2 of 3 players, so the order wraps round: 2, then 0, then 1.
        var choices = table.Card<GuidepostResolutionCard>(138).GetBonus(facts).Cast<SelectScoringMultiplierEAR>().ToList();
        Assert.Equal([2, 0, 1], choices.Select(choice => choice.OwnerPlayerID));
        Assert.Equal(Enumerable.Range(344, 6), choices[0].ScoringMultiplierCardIds);
    }

    [Fact]
    public void OnlyWhoeverBlewOutTheCandleLosesAPersona()
    {
        var table = new CardTable().Holding(219);
        var card = table.Card<GuidepostResolutionCard>(142);
        Assert.Empty(table.Ask(card));
        // Player 1 goes first to show that another player's deed costs player 0 nothing; the later
        // call for player 0 replaces it.
        table.Game.CandleManager.BlowOutCandle(1);
        Assert.Empty(table.Ask(card));
        table.Game.CandleManager.BlowOutCandle(0);
        Assert.True(Assert.Single(table.Ask(card)).IsSimpleEARofType(SimpleEAROrActionType.DiscardPersonaToArchive));
    }

    /// <summary>
    /// The two influence values are neighbours, so they pin the boundary: 8 shows cards 150 and
    /// 412, 9 shows 151 and 413.
    /// </summary>
    [Theory]
    [InlineData(8, 150, 412)]
    [InlineData(9, 151, 413)]
    public void FinalBattleIsWonOnlyAboveTheThreshold(int happyInfluence, params int[] ending)
    {
        // Three unheld charters add two allies (10), and one rebel and one kind companion add 5.
        var table = new CardTable(3).Holding(369);
        table.Me.CampaignPlayer.CompanionCardId = 337;
        table.Card<CompanionCard>(337).ChosenAction = AskCompanionActionType.ForACapacity;
        var resolution = table.Card<GuidepostResolutionCard>(128);
        (resolution.StateAtCamaign, resolution.KingInfluence) = (StateAtCamaignType.InGame, happyInfluence);
        Assert.Equal(ending, table.Ask(table.Card<FinalBattleCard>(148)).Cast<ShowStoryCardEAR>().Select(step => step.CardId));
    }
}
