using System.Diagnostics;
using System.Text.Json;
using Orvane.Logic;
using Orvane.Managers;
using Orvane.Services;
using Orvane.Simulation;

namespace Orvane.Tool;

/// <summary>The whole game: launching, loading, playing and memory. Each runs in a process of its own, as cold as a player's.</summary>
internal sealed class GameFramesSuite : IBenchSuite
{
    private const int LaunchWatchMilliseconds = 8000;

    public string Name => "frames";

    public IEnumerable<Figure> Measure()
    {
        using var display = FrameClock.Display();
        var folder = Directory.CreateTempSubdirectory("gildmoor-bench-").FullName;
        try
        {
            SaveCampaign(folder);
            return [.. display == null ? [] : Launch(display, folder), .. Run("load", folder), .. Run("play", folder)];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The third round of every game of one human against five computers; the last is also the autosave.</summary>
    private static void SaveCampaign(string folder)
    {
        using var host = Headless.Start(dataFolder: folder);
        (Localization.language, GlobalPrefs.PlayerTurnTutorialSeen) = ("English", true);
        var driver = new RandomDriver(SampleGames.AgainstComputers(6, seed: 3), seed: 3);
        for (var game = 2; game <= RandomDriver.GamesInCampaign; game++)
        {
            driver.PlayTo(game, round: 3);
            driver.PlayUntil(model => GameScreen.IsTurnStart(model) && model.CurrentPlayerInTurn.PlayerType == PlayerType.Human);
            SaveDataHandler.SaveSerializableObjectToFile(driver.Campaign, TimedPlayCommand.SaveOf(game));
        }

        GameDataManager.MakeAutoSave();
    }

    /// <summary>Watches the display from outside: the menu is there once nearly all of it looks as it does in the end.</summary>
    private static Figure[] Launch(VirtualDisplay display, string folder)
    {
        var grid = Enumerable.Range(0, 24 * 14).Select(i => (40 + i % 24 * 80, 20 + i / 24 * 80)).ToList();
        List<(double At, double Worked, int[] Pixels)> looks = [];
        var began = FrameClock.Wall;
        using var game = Start(typeof(Settings).Assembly.Location, "--data-dir", folder, "--size", "1920x1080");
        for (; FrameClock.Wall - began < LaunchWatchMilliseconds; Thread.Sleep(20))
        {
            game.Refresh();
            looks.Add((FrameClock.Wall - began, game.TotalProcessorTime.TotalMilliseconds, display.PixelsAt(grid)));
        }

        game.Kill();
        game.WaitForExit();
        var last = looks[^1].Pixels.Distinct().Count() > 10 ? looks[^1].Pixels : throw new InvalidOperationException("No menu came up.");
        var shown = looks.First(look => look.Pixels.Zip(last).Count(pair => pair.First == pair.Second) > 0.9 * grid.Count);
        return [new("From launch to the menu", shown.At, "ms", 1500), new("  processor time of all threads", shown.Worked, "ms")];
    }

    private static Figure[] Run(string part, string folder)
    {
        var gameSettings = Path.ChangeExtension(typeof(Settings).Assembly.Location, "runtimeconfig.json");
        using var child = Start(
            "exec", "--runtimeconfig", gameSettings, typeof(GameFramesSuite).Assembly.Location, TimedPlayCommand.Verb, part, folder);
        var (complaints, figures) = (child.StandardError.ReadToEndAsync(), child.StandardOutput.ReadToEnd());
        child.WaitForExit();
        return child.ExitCode == 0 ? JsonSerializer.Deserialize<Figure[]>(figures)!
            : throw new InvalidOperationException(complaints.Result);
    }

    // Without a sound device the music is never synthesised, which would flatter the memory figures.
    private static Process Start(params string[] arguments) => Process.Start(new ProcessStartInfo("dotnet", arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
    })!;
}
