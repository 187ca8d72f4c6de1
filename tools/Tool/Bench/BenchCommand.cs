using System.CommandLine;
using Spectre.Console;

namespace Orvane.Tool;

/// <summary>Prints measured figures beside their targets.</summary>
internal sealed class BenchCommand : IToolCommand
{
    public Command Build()
    {
        var suites = Implementations.Of<IBenchSuite>();
        var name = new Argument<string>("suite") { Description = "What to measure." };
        name.AcceptOnlyFromAmong([.. suites.Select(suite => suite.Name).Distinct()]);
        var only = new Option<string>("--only") { Description = "One part of frames: board, engine or game." };
        var command = new Command("bench", "Prints a table of figures beside their targets.") { name, only };
        command.SetAction(parsed => Print(suites.Where(suite => suite.Name == parsed.GetValue(name)
            && suite.GetType().Name.StartsWith(parsed.GetValue(only) ?? "", StringComparison.OrdinalIgnoreCase))));
        return command;
    }

    private static void Print(IEnumerable<IBenchSuite> suites)
    {
        var table = new Table().AddColumns("Figure", "Measured", "Target", "Met");
        foreach (var (name, value, unit, atMost) in suites.SelectMany(suite => suite.Measure()))
        {
            Console.Error.WriteLine($"Measured: {name}");
            var verdict = atMost is null ? "" : value <= atMost ? "yes" : "[red]no[/]";
            table.AddRow(Markup.Escape(name), $"{value:0.###} {unit}", atMost is null ? "" : $"{atMost:0.###} {unit}", verdict);
        }

        // Redirected output has no width of its own.
        AnsiConsole.Profile.Width = Math.Max(AnsiConsole.Profile.Width, 120);
        AnsiConsole.Write(table);
    }
}
