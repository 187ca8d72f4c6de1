/*
 * Tests AIHelper from two sides. The first test plays real requests through a headless host and
 * gathers each event in a list, so the count, the sender and the thread can be compared in one go.
 * The second calls the static getMove directly with a scripted planner, whose outcome for each
 * level comes from an array.
 */
using Orvane.Simulation;
using static Orvane.Logic.ActionStatus;

namespace Orvane.Tests;

public sealed class AIHelperTests
{
    [Fact]
    public void OneRequestIsReportedOnceOnTheMainThreadAndADestroyedHelperReportsNothing()
    {
        using var host = Headless.Start();
        var campaign = SampleGames.Campaign(3, 1, PlayerType.AIMedium);
        new RandomDriver(campaign, 1).PlayTo(1);
        var (id, reports) =
            (campaign.CurrentGame.CurrentPlayerInTurn.CampaignPlayerInfoID, new List<(AIHelper, int, bool, ActionStatus, Thread)>());
        var (gone, helper) = (Request(), Request());
        gone.Node.DestroyNow();
        // The same helper has now been asked twice for one player, yet the list may end with a
        // single report.
        helper.RequestMoveInfoForPlayer(id);

        Assert.Empty(reports);
        while (helper.AIThreadRunning) host.Step();
        // The extra run gives a second report, or one from the destroyed helper, time to turn up.
        host.Run(1);

        Assert.Equal([(helper, id, true, OK, Thread.CurrentThread)], reports);

        AIHelper Request()
        {
            var component = Scenes.Add(new AIHelper());
            component.OnAIPlayerTurnCalculationReady += (sender, playerId, turn, status) =>
                reports.Add((sender, playerId, turn?.Moves.Count > 0, status, Thread.CurrentThread));
            component.RequestMoveInfoForPlayer(id);
            return component;
        }
    }

    /// <summary>An attempt past the end of <paramref name="outcomes"/> throws.</summary>
    [Theory]
    [InlineData(0, OK, new[] { OK })]
    [InlineData(2, InvalidID, new[] { NullParam, InvalidID, OK })]
    [InlineData(0, UnkownError, new[] { NullParam })]
    [InlineData(null, UnkownError, new ActionStatus[0])]
    public void TheLastTurnComesWithTheLastFailure(int? levelOfTurn, ActionStatus reported, ActionStatus[] outcomes)
    {
        // Running past the array throws. With only NullParam listed, level 0 fails and level 1
        // throws, so the turn of level 0 comes back with UnkownError.
        var (turn, status) = AIHelper.getMove(0, (int _, out ActionStatus outcome, int level) =>
        {
            outcome = outcomes[level];
            return new() { PlayersMarkedToSurrender = [level] };
        });

        Assert.Equal((levelOfTurn, reported), (turn?.PlayersMarkedToSurrender[0], status));
    }
}
