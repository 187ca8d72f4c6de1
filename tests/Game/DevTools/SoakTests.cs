using System.Diagnostics;
using Orvane.DevTools;
using Orvane.Logic;

namespace Orvane.Tests;

// Starting a campaign makes it the current one for the whole process.
[CollectionDefinition(nameof(SoakTests), DisableParallelization = true)]
[Collection(nameof(SoakTests))]
public sealed class SoakTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("gildmoor-soak-").FullName;

    public static TheoryData<int, int, PlayerType?> FullSoak()
    {
        var rows = new TheoryData<int, int, PlayerType?>();
        for (var seed = 1; seed <= 10; seed++) rows.Add(seed, 6, PlayerType.AIHard);
        for (var seed = 1; seed <= 20; seed++) rows.Add(seed, 2 + seed % 5, null);
        return rows;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Comparing texts after every turn costs more than planning does; the long run makes those checks.
    [Fact]
    public void AWholeCampaignIsPlayedToItsEnd() => PlayToEnd(SoakCampaigns.startDefaultCampaignModel(3, 3, null),
        new SoakOptions(folder).WithAllChecks() with { checkRevertJustAfterDoneMoves = false, howOftenMakeSaveAndUndoCheck = 20 });

    [Theory, MemberData(nameof(FullSoak)), Trait("Category", "Long")]
    public void EveryCheckHolds(int seed, int players, PlayerType? strength) =>
        PlayToEnd(SoakCampaigns.startDefaultCampaignModel(seed, players, strength), new SoakOptions(folder).WithAllChecks());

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
    public void TwoProcessesWithOneSeedEndOnTheSameText()
    {
        var first = RunTool();
        Assert.Contains("ended on text", first);
        Assert.Equal(first, RunTool());

        static string RunTool()
        {
            string[] arguments = [Path.Combine(AppContext.BaseDirectory, "Orvane.Tool.dll"),
                .. "soak --campaigns 1 --games 1 --players 2 --strength mixed --seed 3".Split()];
            using var tool = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
            var output = tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            Assert.Equal(0, tool.ExitCode);
            return output;
        }
    }

    private static void PlayToEnd(CampaignModel campaign, SoakOptions options)
    {
        Assert.Null(new SoakRunner(campaign, 0, options).playAIvsAI());
        Assert.Equal(13, campaign.CurrentGameIndex);
    }
}
