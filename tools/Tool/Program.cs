/*
 * Turns each command that Implementations.Of finds into a subcommand, then parses the arguments
 * and returns Mistakes.Run's result as exit code.
 */
using System.CommandLine;

namespace Orvane.Tool;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Gildmoor's content, checking and measuring tools.").Typed();
        foreach (var command in Implementations.Of<IToolCommand>())
        {
            root.Subcommands.Add(command.Build());
        }

        return Mistakes.Run(root.Parse(args));
    }
}
