using System.CommandLine;

namespace Orvane.Server;

internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        var urls = new Option<string>("--urls") { Description = "Where to listen.", DefaultValueFactory = _ => "http://127.0.0.1:5480" };
        var folder = new Option<string>("--data-dir")
        {
            Description = "The folder of the database, the keys and the outbox.",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
                "Gildmoor Server"),
        };
        var command = new RootCommand("Gildmoor's server for online play. docs/hosting.md lists its other settings.") { urls, folder };
        command.SetAction(parsed => Serve(parsed.GetRequiredValue(urls), parsed.GetRequiredValue(folder)));
        var options = command.Parse(args);
        if (options.Errors.Count > 0)
        {
            Console.Error.WriteLine($"{options.Errors[0].Message} See --help.");
            return 2;
        }

        return await options.InvokeAsync();
    }

    private static async Task<int> Serve(string urls, string folder)
    {
        try
        {
            await using var server = GameServer.Create(urls, folder);
            await server.StartAsync();
            Console.WriteLine($"Listening on {string.Join(' ', server.Urls)}");
            await server.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or InvalidOperationException)
        {
            Console.Error.WriteLine($"The server could not run: {error.Message}");
            return 1;
        }
    }
}
