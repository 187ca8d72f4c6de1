/*
 * Starts the game: Main hands Run to the settings parser, and the result becomes the exit code.
 * Run creates the host, loads the first scene and stays in the host's loop.
 */
using Orvane.DevTools;

namespace Orvane;

internal static class Program
{
    private static int Main(string[] args) => Mistakes.Run(Settings.Parse(args, Run));

    private static int Run()
    {
        Logic.DebugLogger.DebugModeOn = Settings.RulesLog.IsSet;

        try
        {
            Resources.Source = Headless.Content;
            var dataFolder = Settings.DataDir.IsSet ? Settings.DataDir.Value : null;
            // Disposed on the way out, also when an exception leaves the block, and so before the
            // catch below prints.
            using var host = new DesktopHost(new DesktopOptions("Gildmoor")
            {
                DataFolder = Settings.DevScene.IsSet ? DevScenes.DataFolderOf(Settings.DevScene, dataFolder) : dataFolder,
                Size = Settings.WindowSize,
                Software = Settings.Software.IsSet,
                Icon = "Icon",
                OwnsProcess = true,
            });
            Scenes.Load(Settings.DevScene.IsSet ? DevScenes.PathOf(Settings.DevScene) : "Menu");
            host.Run();
            return 0;
        }
        catch (HostException error)
        {
            // Only a HostException becomes a plain message with exit code 1; other exceptions
            // leave Run.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
