/*
 * Runs the suites that carry the chosen name and prints their figures in one table. The action in
 * Build narrows the suites, refuses options that do not apply to them, sets the static Seeds and
 * Only, and then calls Print, which does the measuring. The statics must be set before that. A
 * missed target shows in the table but leaves the exit code at 0.
 */
using System.CommandLine;
using Spectre.Console;

namespace Orvane.Tool;

/// <summary>Prints measured figures beside their targets.</summary>
internal sealed class BenchCommand : IToolCommand
{
    public Command Build()
    {
        var suites = Implementations.Of<IBenchSuite>();
        var name = new Argument<string>("suite")
        {
            Description = "What to measure. ai plays 90 campaigns, which take about an hour; --seeds 1 plays a fifth of them, in about a quarter of an hour.",
        };
        // Several suites share the name frames, hence Distinct.
        name.AcceptOnlyFromAmong([.. suites.Select(suite => suite.Name).Distinct()]);
        var only = new Option<string>("--only") { Description = "One part of frames: board, engine or game." };
        only.AcceptOnlyFromAmong("board", "engine", "game");
        var seeds = Mistakes.Number(
            "--seeds", $"How many seeds ai plays at each seating (default {ComputerPlayersSuite.AllSeeds}).", 1, ComputerPlayersSuite.AllSeeds);
        var trials = new Option<string>("--trials")
        {
            Description = "Only the trials of server whose names hold this text, such as \"slow\" or \"quiet\" for the rooms alone.",
        };
        var command = new Command("bench", "Prints a table of figures beside their targets.") { name, only, seeds, trials };
        command.SetAction(parsed =>
        {
            var (suite, part) = (parsed.GetRequiredValue(name), parsed.GetValue(only));
            // The part is matched against the start of the type's name: board picks
            // BoardFramesSuite. Without a part, all suites of that name run.
            var chosen = suites.Where(each => each.Name == suite
                && each.GetType().Name.StartsWith(part ?? "", StringComparison.OrdinalIgnoreCase)).ToList();
            // The suite name was checked while parsing, so only --only can empty the list, as in
            // ai with --only board.
            if (chosen.Count == 0)
            {
                return Mistakes.Refuse($"--only names a part of frames; {suite} has none.");
            }

            if (parsed.GetValue(seeds) is not null && !chosen.OfType<ComputerPlayersSuite>().Any())
            {
                return Mistakes.Refuse($"--seeds counts the seeds of ai; {suite} has none.");
            }

            if (parsed.GetValue(trials) is not null && !chosen.OfType<ServerBench>().Any())
            {
                return Mistakes.Refuse($"--trials picks the trials of server; {suite} has none.");
            }

            ComputerPlayersSuite.Seeds = parsed.GetValue(seeds) ?? ComputerPlayersSuite.AllSeeds;
            ServerBench.Only = parsed.GetValue(trials);
            Print(chosen);
            return 0;
        });
        return command;
    }

    private static void Print(IEnumerable<IBenchSuite> suites)
    {
        var table = new Table().AddColumns("Figure", "Measured", "Target", "Met");
        // SelectMany is lazy, so a suite starts only when the one before it is done. Progress goes
        // to the error stream, which keeps it out of a redirected table.
        foreach (var (name, value, unit, atMost) in suites.SelectMany(suite => suite.Measure()))
        {
            Console.Error.WriteLine($"Measured: {name}");
            // The target itself still passes: 16 against 16 is met. Figures without a target get
            // no verdict.
            var verdict = atMost is null ? "" : value <= atMost ? "yes" : "[red]no[/]";
            // Square brackets are markup to Spectre.Console, so the name is escaped.
            table.AddRow(Markup.Escape(name), $"{value:0.###} {unit}", atMost is null ? "" : $"{atMost:0.###} {unit}", verdict);
        }

        // Redirected output has no width of its own.
        AnsiConsole.Profile.Width = Math.Max(AnsiConsole.Profile.Width, 120);
        AnsiConsole.Write(table);
    }
}
