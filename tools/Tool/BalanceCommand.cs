/*
 * Has SituationRandomizer work out the icon figures twice, with all cards and with random hands,
 * and prints the average and range of each. The output folder and the headless host are set up
 * before the tool runs, and the host lives until the action ends.
 */
using System.CommandLine;
using Orvane.DevTools;

namespace Orvane.Tool;

/// <summary>Writes how many bonus icons each building yields.</summary>
internal sealed class BalanceCommand : IToolCommand
{
    public Command Build()
    {
        var output = FolderOption.Create("--out", "Where the files go (default: artifacts/balance).");
        var seed = Mistakes.Number("--seed", "The seed of the random hands (default: the clock).", 0, 1_000_000_000);
        var command = new Command("balance", "Write the balancing statistics of every building.") { output, seed };
        command.SetAction(parsed =>
        {
            var folder = Directory.CreateDirectory(parsed.GetValue(output) ?? Path.Combine(Repository.Root, "artifacts", "balance"));
            using var host = Headless.Start();
            // The pattern tells a missing seed from 0, so --seed 0 still gives a repeatable run.
            var random = parsed.GetValue(seed) is { } start ? new Random(start) : new();
            var tool = new SituationRandomizer { Folder = folder.FullName, random = random };
            Console.WriteLine($"With all cards:    {Figures(tool.calculateForAll())}");
            // Written separately so that the label is already on screen while the hands are drawn.
            Console.Write("With random hands: ");
            Console.WriteLine(Figures(tool.randomize()));
            Console.WriteLine($"The files are in {folder.FullName}.");
        });
        return command;
    }

    private static string Figures(BuildingData all) => $"{all.average:0.00} icons on average, from {all.min} to {all.max}.";
}
