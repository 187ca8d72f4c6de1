/*
 * Kills a process again and again while it saves, and checks that the autosave can still be read
 * and is never older than the last save reported. KillWhileSaving starts each process through
 * SaveUntilKilled, and Program.Main sends it to SaveForEver. The only link between the two sides
 * is the data folder and the numbers printed.
 */
using System.Diagnostics;
using Orvane.Managers;
using Orvane.Simulation;

namespace Orvane.Tests;

public sealed class InterruptedSaveTests
{
    /// <summary>
    /// The process that is killed: it saves into a data folder for ever, numbering each save and reporting it once it is done.
    /// </summary>
    internal static void SaveForEver(string[] args)
    {
        using var host = Headless.Start(dataFolder: args[0]);
        var campaign = GameDataManager.GetAutosavedLocalCamapignModel() ?? SampleGames.Campaign(2, seed: 1);
        campaign.SetThisInstanceAsCurrent();
        for (var number = 1; ; number++)
        {
            campaign.VillageName = $"{number}";
            GameDataManager.MakeAutoSave();
            // A number is printed only after its save has returned, so the save after it may be
            // done or half done when the kill comes.
            Console.WriteLine(number);
        }
    }

    [Fact]
    [Trait("Category", "Long")]
    public void Two_hundred_kills_always_leave_the_old_or_the_new_campaign() => KillWhileSaving(runs: 4, kills: 50);

    [Fact]
    public void A_few_kills_leave_the_old_or_the_new_campaign() => KillWhileSaving(runs: 2, kills: 5);

    /// <summary>
    /// Each run has its own folder and its own seed, so runs side by side do not touch each other's
    /// saves. The folder is deleted only when the run has passed.
    /// </summary>
    private static void KillWhileSaving(int runs, int kills) => Parallel.For(0, runs, seed =>
    {
        var (folder, random) = (Directory.CreateTempSubdirectory("gildmoor-").FullName, new Random(seed));
        for (var kill = 0; kill < kills; kill++)
        {
            var reported = SaveUntilKilled(folder, random.Next(60));
            using var host = Headless.Start(dataFolder: folder);
            // With 12 reported, the save may hold 12 or 13. A campaign that cannot be read gives
            // -1 and fails.
            Assert.InRange(int.Parse(GameDataManager.GetAutosavedLocalCamapignModel()?.VillageName ?? "-1"), reported, reported + 1);
            Assert.Empty(Directory.GetFiles(folder, "*.damaged"));
        }

        Directory.Delete(folder, recursive: true);
    });

    private static int SaveUntilKilled(string folder, int milliseconds)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [typeof(InterruptedSaveTests).Assembly.Location, folder]);
        start.RedirectStandardOutput = true;
        using var saver = Process.Start(start)!;
        // Numbers start at 1 in each process, so the first line must be awaited: before it, the
        // folder may still hold a higher number from the process before.
        var first = saver.StandardOutput.ReadLine();
        Thread.Sleep(milliseconds);
        saver.Kill();
        saver.WaitForExit();
        // The output still in the pipe after the kill counts too; its last number is the last save
        // reported.
        return int.Parse($"{first}\n{saver.StandardOutput.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
    }
}
