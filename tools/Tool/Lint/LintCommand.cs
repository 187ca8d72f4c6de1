/*
 * Runs the discovered lint checks over the chosen languages, prints their faults and a count, and
 * returns 1 when there are any.
 */
using System.CommandLine;

namespace Orvane.Tool;

/// <summary>Checks the content as a compiler checks code.</summary>
internal sealed class LintCommand : IToolCommand
{
    public Command Build()
    {
        var language = LanguagesOption.Create("The language to check.", "English");
        var command = new Command("lint", "Checks that every text, sprite, rig and sound the game can ask for exists.") { language };
        command.SetAction(parsed => Run(parsed.Languages(language)));
        return command;
    }

    /// <summary>
    /// Distinct merges equal lines, so a fault that two checks or languages report in the same
    /// words counts once.
    /// </summary>
    private static int Run(IReadOnlyList<string> languages)
    {
        var checks = Implementations.Of<ILintCheck>();
        var faults = checks.SelectMany(check => check.Faults(languages)).Distinct().ToList();
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"{checks.Count} checks, {faults.Count} faults.");
        return faults.Count == 0 ? 0 : 1;
    }
}
