using System.Diagnostics;
using Orvane.DevTools;

namespace Orvane.Tests;

// Starting a campaign makes it the current one for the whole process.
[CollectionDefinition(nameof(SoakTests), DisableParallelization = true)]
[Collection(nameof(SoakTests))]
public sealed class SoakTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gildmoor-soak-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Comparing texts after every turn costs more than planning does; the long run makes those checks.
    [Fact]
    public void AWholeCampaignIsPlayedToItsEnd() => PlayToEnd(SoakCampaigns.startDefaultCampaignModel(3, 3, null),
        new SoakOptions(folder).WithAllChecks() with { checkRevertJustAfterDoneMoves = false, howOftenMakeSaveAndUndoCheck = 20 });

    // A medium and an easy player keep their last influence with the token four spaces from the end, and nothing else they can do
    // moves it, until they see that the game has stalled. With seed 11 the second game stalled too: the medium player's plan spent
    // its influence at its second placement, and only the first placement of a plan is ever played; the easy player always had
    // something worth more to do. That campaign is played to its end.
    [Theory]
    [InlineData(2, 1)]
    [InlineData(11, 12)]
    public void AStalledGameIsPlayedToItsEnd(int seed, int games)
    {
        var campaign = SoakCampaigns.startCampaignModel(seed, [PlayerType.AIMedium, PlayerType.AIEasy]);

        Assert.Null(new SoakRunner(campaign, 0, new SoakOptions(folder) { Games = games }.WithoutChecks()).playAIvsAI());
        Assert.Equal(games + 1, campaign.CurrentGameIndex);
    }

    [Fact]
    public void TheFirstFailureEndsTheRunAndLeavesBothCampaigns()
    {
        var campaign = SoakCampaigns.startDefaultCampaignModel(1, 2, PlayerType.AIEasy);
        var runner = new SoakRunner(campaign, 3, new SoakOptions(folder).WithAllChecks());
        runner.OnTurnPlanned += (_, _) => campaign.VillageName = "Tampered";

        var failure = runner.playAIvsAI();
        Assert.Contains("problem z parserem", failure);
        Assert.Collection(failure!.Split('\n'),
            line => Assert.StartsWith(">>.<< error w funkcji playAIvsAI: na pozycji ", line),
            line => Assert.Contains("Tampered", line),
            line => Assert.StartsWith(">>.<< error w funkcji playAIvsAI (rożne jsony): problem z parserem  3_", line));
        Assert.Equal(["", "", "Tampered"], new[] { 3, 103, 203 }.Select(slot => SoakRunner.Load(folder, slot)?.VillageName));
    }

    [Fact]
    public void AGameThatSeemsToLoopFailsAndIsKeptOnItsSlot()
    {
        var campaign = SoakCampaigns.startDefaultCampaignModel(1, 2, PlayerType.AIEasy);
        (campaign.CurrentGame.RoundNumber, campaign.VillageName) = (151, "Looping");

        Assert.Contains("RoundNumber > 150", new SoakRunner(campaign, 4, new SoakOptions(folder)).playAIvsAI());
        Assert.Equal("Looping", SoakRunner.Load(folder, 4)?.VillageName);
    }

    [Fact]
    public void TwoProcessesWithOneSeedEndOnTheSameText()
    {
        var first = RunTool();
        Assert.Contains("ended on text", first);
        Assert.Equal(first, RunTool());

        static string RunTool()
        {
            var (exitCode, output) = SoakTool.Run("soak --campaigns 1 --games 1 --players 2 --strength mixed --seed 3");
            Assert.Equal(0, exitCode);
            return output;
        }
    }

    [Fact]
    public void TheSoakSeatsTheStrengthsItIsGivenInOrder()
    {
        var (exitCode, output) = SoakTool.Run("soak --campaigns 1 --games 1 --strength medium,easy --seed 2");
        Assert.Equal(0, exitCode);
        Assert.StartsWith("Seed 2, medium,easy: game 1, ended on text ", output);
        Assert.NotEqual(0, SoakTool.Run("soak --strength medium,giant").ExitCode);
    }

    private static void PlayToEnd(CampaignModel campaign, SoakOptions options)
    {
        Assert.Null(new SoakRunner(campaign, 0, options).playAIvsAI());
        Assert.Equal(13, campaign.CurrentGameIndex);
    }
}

/// <summary>The full soak: every check in thirty whole campaigns to the end of game 12, each in its own process so that several run
/// at once.</summary>
public sealed class FullSoakTests
{
    public static IEnumerable<(int Seed, int Players, string Strength)> Campaigns() =>
        Enumerable.Range(1, 10).Select(seed => (seed, 6, "hard")).Concat(Enumerable.Range(1, 20).Select(seed => (seed, 2 + seed % 5, "mixed")));

    [Fact, Trait("Category", "Long")]
    public void EveryCheckHoldsInEveryCampaign()
    {
        var folder = Directory.CreateTempSubdirectory("gildmoor-soak-").FullName;
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(Campaigns(), new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, row =>
        {
            var dataDir = Path.Combine(folder, $"{row.Strength}-{row.Seed}");
            var (exitCode, output) = SoakTool.Run(
                $"soak --campaigns 1 --players {row.Players} --strength {row.Strength} --seed {row.Seed} --all-checks --data-dir {dataDir}");
            if (exitCode != 0 || !output.Contains(" 12, ended on text ")) failures.Add($"{row}: exit {exitCode}\n{output[^Math.Min(output.Length, 3000)..]}");
        });

        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
        Directory.Delete(folder, recursive: true);
    }
}

internal static class SoakTool
{
    public static (int ExitCode, string Output) Run(string command)
    {
        string[] arguments = [Path.Combine(AppContext.BaseDirectory, "Orvane.Tool.dll"), .. command.Split()];
        using var tool = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return (tool.ExitCode, output);
    }
}
