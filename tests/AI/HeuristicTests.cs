/*
 * Pins the figures by which a computer player weighs points, personas, influence, buildings, cards
 * and ghost steps. Tests of bare weights call AIHeuristicHelper directly; the others build a Table
 * and, where the player's own figures matter, take a Position from it and read that player's
 * heuristics, cards or ledger. Changes to the table come before the Position is taken, so that its
 * figures can reflect them.
 */
namespace Orvane.AI.Tests;

public sealed class HeuristicTests
{
    /// <summary>
    /// With this gap a point is worth 1000 until a level's ceiling: 14 points give the medium level
    /// the full 14000, but the easy level stops at 10000.
    /// </summary>
    [Theory]
    [InlineData(PlayerType.AIEasy, 9, 9000)]
    [InlineData(PlayerType.AIEasy, 14, 10000)]
    [InlineData(PlayerType.AIMedium, 14, 14000)]
    [InlineData(PlayerType.AIHard, 30, 30000)]
    public void WeakLevelsHoldBack(PlayerType level, int points, int value) =>
        Assert.Equal(value, new AIHeuristicHelper { vpDiffHumanMinusAI = 10 }.valueOfPoints(points, level));

    // Each call reads the campaign and level it is given, whatever was asked before it in the run.
    [Fact]
    public void APersonasValueFollowsTheCampaignAndLevelOfEachCall()
    {
        var campaign = new Table().Campaign;
        int[] loyal = [363, 364, 365, 366, 367, 368];
        int Value(int id, PlayerType level) => AIHeuristicHelper.getPurePersonaHeuristic(id, campaign, level);

        // The easy values are read before and after the hard ones, so a value held over from the
        // hard calls would break the last comparison.
        var easy = loyal.Select(id => Value(id, PlayerType.AIEasy)).ToList();
        Assert.Contains(5000, easy);
        Assert.All(loyal, id => Assert.Equal((6010, 5000), (Value(id, PlayerType.AIHard), Value(id + 6, PlayerType.AIHard))));
        Assert.Equal(easy, loyal.Select(id => Value(id, PlayerType.AIEasy)));

        // Only the game index changes between the two reads, and it moves the value of the same
        // persona from 3999 to 4000.
        campaign.CurrentGameIndex = 3;
        Assert.Equal(3999, Value(223, PlayerType.AIEasy));
        campaign.CurrentGameIndex = 4;
        Assert.Equal(4000, Value(223, PlayerType.AIEasy));
    }

    [Fact]
    public void InfluenceBeyondTheOthersAverageIsWorthLessAndLess()
    {
        var table = new Table();
        table.Campaign.GameModeType = GameModeType.SingleGame;
        foreach (var player in table.Game.Players) player.InfluenceTokens = 3;

        // Everybody holds three tokens, so the others' average is 3. The gain from one entry to
        // the next shrinks from 776 through 520 and 120 to 24, and is zero once 4000 is reached.
        Assert.Equal(
            [800, 1576, 2312, 2992, 3512, 3792, 3912, 3976, 4000, 4000, 4000, 4000, 4000],
                table.Position().Player.Heuristics.influenceHeuristicsVsCount);
    }

    /// <summary>
    /// The base is 1000 for each real building, and -1 adds nothing: 35, 23, -1 starts from 2000
    /// and loses 790. The first case starts from 4000, loses 900 twice and gains 1100, which makes
    /// 3300.
    /// </summary>
    [Theory]
    [InlineData(4000 - 2 * 900 + 1100, 67, 70, 84, 87)]
    [InlineData(2000 - 790, 35, 23, -1)]
    [InlineData(2000, 35, 84)]
    public void ACharterLosesForDuplicatesAndGainsForChains(int value, params int[] buildings) =>
        Assert.Equal(value, new AIHeuristicHelper().CalculateCharterHeuristic(buildings, false, false, -1));

    [Fact]
    public void AnIslandNeverCoversABasicBuilding()
    {
        var weights = new AIHeuristicHelper();
        Assert.Equal((1, 2), weights.CalculateBestCloudIslandArrangement([5, 23, 26], [28, 44], -1, false, true, out _));
        // A pair of -1 means that no arrangement was found, so callers must not use it as a
        // position.
        Assert.Equal((-1, -1), weights.CalculateBestCloudIslandArrangement([5, 6], [44], -1, false, true, out _));
    }

    [Fact]
    public void RepeatedCardsLoseValueExceptGuests()
    {
        var table = new Table(game: 2);
        var player = table.Position().Player;
        // The cards already held are taken out first, because the expected sum covers only the
        // five cards of the hand.
        foreach (var id in table.Player.NonPersonaCardsWithBonusIDs) player.cards.RemoveAdvancementCard(id);
        int[] hand = [206, 207, 209, .. table.Campaign.CampaignChest.GetAllCardsIdsOfType<GuestAdvancementCard>().Take(2)];
        foreach (var id in hand) player.cards.AddAdvancementCard(id);

        Assert.Equal(hand.Sum(id => player.Heuristics.CardsBaseHeuristics[id]) - 4500,
            player.cards.CalculateCardsHeuristic(false, true, false));
    }

    // A face-down card has no kind, so there is no best one to build or to open.
    [Fact]
    public void OnlyAParticularKindOfCardHasABestOne()
    {
        var cards = new Table().Position().Player.cards;
        cards.AddAdvancementCard(UnknownCardId);

        Assert.Equal(-1, cards.getTheBestCardForSpecificType(CARD_ANY_GET_IND));
    }

    // The only token is already on the track, so the ghost sent after it has nothing to place and its step is worth nothing,
    // though a second token would have lifted the player to the first place.
    [Fact]
    public void AGhostStepCountsOnlyWithATokenInHand()
    {
        var table = new Table();
        var rival = table.Game.Players.First(other => other != table.Player).CampaignPlayerInfoID;
        table.Game.ReputationTrack.PlaceToken(rival);
        table.Game.ReputationTrack.PlaceToken(rival);
        table.Player.InfluenceTokens = 1;
        table.Player.Workers.Add(WorkerType.GhostMinionWorker, 1);
        var position = table.Position();
        var ledger = position.Player.baseBonus;
        // The rival's two tokens must show in the position, or the player's single token would
        // already lead the track and the ghost's case would not be tested.
        Assert.Equal(2, position.Game.ReputationTrack.HowManyTokensPut(2));

        // This uses the only token, so it has to be entered before the workers are sent.
        ledger.addResource(BONUS_INFTOKEN_OR_REPUTATION_IND, 1, null);
        ledger.WorkerSend(AIWorkerType.ReturnAll, 1);
        ledger.WorkerSend(AIWorkerType.OrdinaryMinionWorker, 0);
        position.calculateHeuristic(null, 3);

        Assert.Equal(1, ledger.howManyAtMinionsColumn(BONUS_INFTOKEN_OR_REPUTATION_IND));
    }
}
