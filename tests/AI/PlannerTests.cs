namespace Orvane.AI.Tests;

public sealed class PlannerTests
{
    [Theory]
    [InlineData(PlayerType.AIEasy)]
    [InlineData(PlayerType.AIMedium)]
    [InlineData(PlayerType.AIHard)]
    public void TheSameStateGivesTheSameTurnWhateverWasPlannedInBetweenAndIsLeftUnchanged(PlayerType strength)
    {
        var table = new Table(strength, game: 5, round: 8);
        var (text, planner) = (table.Campaign.ToJson(), new AIAlgorithmer(table.Campaign));
        var first = table.Plan(planner: planner).ToJson();

        new Table(game: 1, seed: 2).Plan();
        table.Plan(safetyLevel: 3, planner);

        Assert.Equal([first, first], [table.Plan(planner: planner).ToJson(), table.Plan().ToJson()]);
        Assert.Equal(text, table.Campaign.ToJson());
    }

    [Fact]
    public void EverySafetyLevelPlaysLegalTurns()
    {
        var table = new Table(game: 6);
        for (var turn = 0; turn < 36; turn++) table.Make(table.Plan(turn % (AIAlgorithmer.HighestSafetyLevel + 1)).Moves);
        Assert.True(table.Game.RoundNumber > 3);
    }

    [Fact]
    public void ARetryDuringSetUpStartsAfresh()
    {
        var table = new Table(game: 4);
        Assert.True(table.Driver.PlayUntilExpected(SimpleEAROrActionType.SelectCloudIsland));
        var planner = new AIAlgorithmer(table.Campaign);
        table.Plan(planner: planner);

        Assert.Equal(table.Plan(safetyLevel: 1).ToJson(), table.Plan(safetyLevel: 1, planner).ToJson());
    }

    [Fact]
    public void ATurnCutShortAnywhereIsFinishedAsItWasPlanned()
    {
        var table = new Table(PlayerType.AIMedium);
        var whole = table.Plan().Moves;
        for (var made = 1; made < whole.Count; made++)
        {
            table.Make([whole[made - 1]]);
            Assert.Equal(whole.Skip(made).Select(move => move.ToJson()), table.Plan().Moves.Select(move => move.ToJson()));
        }
    }

    [Fact]
    public void APlacementBegunBySomeoneElseIsFinished()
    {
        var table = new Table(PlayerType.AIEasy);
        var player = table.Player;
        table.Make([new(null, new SelectWorkerAction(WorkerType.BigBaseWorker))]);

        table.Make(table.Plan().Moves);

        Assert.NotSame(player, table.Player);
    }

    [Fact]
    public void TheFallbackTurnRecordsItsBumpAsItMadeIt()
    {
        var table = new Table(PlayerType.AIEasy);
        var place = AIFallbackTurn.getStupidPlace(table.Campaign, table.Player.CampaignPlayerInfoID);
        var rival = table.Game.Players.First(other => other != table.Player);
        rival.Workers.MakeWorkerUnavailable(WorkerType.BigBaseWorker);
        table.Campaign.Board.GetTopSlot(place)!.WorkersBase = [new(WorkerType.BigBaseWorker, rival.CampaignPlayerInfoID)];

        table.Make(table.Plan(safetyLevel: 1).Moves);

        Assert.Equal(2, rival.Workers.GetAmountOfAvaibleBaseWorkers());
    }

    [Fact]
    public void APlayerWhoIsNotAskedGetsNoTurn()
    {
        var table = new Table();
        var idle = table.Game.Players.First(other => other != table.Player).CampaignPlayerInfoID;

        Assert.Empty(new AIAlgorithmer(table.Campaign).getMove(idle, out var status).Moves);
        Assert.Equal(ActionStatus.UnkownError, status);
    }
}
