using System.CommandLine;

namespace Orvane.Tool;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Gildmoor's content, checking and measuring tools.");
        foreach (var command in Implementations.Of<IToolCommand>())
        {
            root.Subcommands.Add(command.Build());
        }

        var parsed = root.Parse(args);
        if (args.Length > 0 && parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine($"{parsed.Errors[0].Message.ReplaceLineEndings(" ")} See --help.");
            return 2;
        }

        return parsed.Invoke();
    }
}
