/*
 * Measures how long a saved game takes to load and to play, and prints the figures as JSON. The
 * action opens a headless host over the given data folder, draws the main menu, then hands the
 * host to Load or Play. Load steps the frames itself and times the waits for resources apart from
 * them, while Play lets a ScreenPlayer click and gathers its rows through the frame events. The
 * host's FrameTime is shared state: it is 1 while something loads and 1/30 afterwards, so code
 * that raises it must set it back.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.Logic;
using Orvane.Services;
using Orvane.Shell;
using Orvane.Simulation;

namespace Orvane.Tool;

/// <summary>The half of <see cref="GameFramesSuite"/> that runs in a fresh process, on the saves it has made. It prints JSON.</summary>
internal sealed class TimedPlayCommand : IToolCommand
{
    public const string Verb = "timed-play";

    private const int FramesPerGame = 600;

    public static string SaveOf(int game) => SaveDataHandler.GetPathForFile($"game{game}.gam");

    /// <summary>
    /// The part "load" times Continue; any other word runs Play.
    /// </summary>
    public Command Build()
    {
        var (part, folder) = (new Argument<string>("part"), new Argument<string>("folder"));
        var command = new Command(Verb) { part, folder };
        command.Hidden = true;
        command.SetAction(parsed =>
        {
            using var host = Headless.Start(dataFolder: parsed.GetRequiredValue(folder), ownsProcess: true);
            host.ShowInWindow(new("Gildmoor"));
            Scenes.Load(PlatformSceneManagerBase.mainMenuSceneName);
            RunUntilDrawn(host, () => true);
            Console.WriteLine(JsonSerializer.Serialize(parsed.GetValue(part) == "load" ? Load(host) : Play(host)));
        });
        return command;
    }

    /// <summary>
    /// Steps at least one frame, asks ready only after it, and goes on while resources load. With
    /// () =&gt; true, only the loading decides. FrameTime is left at 1/30, whatever it was before.
    /// </summary>
    private static void RunUntilDrawn(HeadlessHost host, Func<bool> ready)
    {
        // Such long frames leave the fades out.
        host.FrameTime = 1;
        do
        {
            // A step may itself ask for more resources, so the wait comes before each frame and
            // IsLoading is looked at again after it.
            SpinWait.SpinUntil(() => !Resources.IsLoading);
            host.Step();
        }
        while (!ready() || Resources.IsLoading);
        host.FrameTime = 1 / 30f;
    }

    /// <summary>Continue, split where the time goes: the frames before the game starts, the frame that starts it, and the rest.</summary>
    private static Figure[] Load(HeadlessHost host)
    {
        // Both starting points are taken before the load is asked for, so the totals include
        // reading the save. CpuUsage covers all threads of the process and can therefore exceed
        // the wall time.
        var (wall, worked) = (FrameClock.Wall, Environment.CpuUsage.TotalTime);
        SceneLoader.Instance.LoadAutosavedGame();
        var reading = FrameClock.Wall - wall;
        var (waited, stepped, starting, started) = (new double[2], new double[2], 0.0, 0);
        host.FrameTime = 1;
        do
        {
            var at = FrameClock.Wall;
            SpinWait.SpinUntil(() => !Resources.IsLoading);
            waited[started] += FrameClock.Wall - at;
            at = FrameClock.Wall;
            host.Step();
            if (started == 0 && Scenes.Find<GameplayController>() is { HasStarted: true })
            {
                (starting, started) = (FrameClock.Wall - at, 1);
                // In a do loop, continue goes to the condition and not to the top, so the starting
                // frame stays out of stepped, and the loop can end on it.
                continue;
            }

            // started doubles as the index: 0 before the game starts, 1 after. Frames of 20, 30,
            // 400 and 25 ms, the third of which starts the game, give 50 and 25 here and 400 in
            // starting.
            stepped[started] += FrameClock.Wall - at;
        }
        while (SceneLoader.Instance.IsSceneLoading || Resources.IsLoading);
        host.FrameTime = 1 / 30f;
        return !SceneLoader.Instance.IsInGameplayScene() ? throw new InvalidOperationException("The save did not load.") :
        [
            new("From Continue to game 12 on screen, fades aside", FrameClock.Wall - wall, "ms", 1300),
            new("  reading the save, before a frame", reading, "ms"),
            new("  waiting for the art of the loading screen", waited[0], "ms"),
            new("  the frames before the game starts", stepped[0], "ms"),
            new("  the frame that starts the game", starting, "ms"),
            new("  waiting for the art of the game", waited[1], "ms"),
            new("  the frames after it", stepped[1], "ms"),
            new("  processor time of all threads", (Environment.CpuUsage.TotalTime - worked).TotalMilliseconds, "ms"),
        ];
    }

    /// <summary>Plays a stretch of every game by clicks, with the computers' turns and the autosaves that follow.</summary>
    private static Figure[] Play(HeadlessHost host)
    {
        // The frame handlers below add a row only while playing is true, which keeps the loading
        // frames between two games out. Allocations are counted for the handlers' own thread
        // alone: 2,500,000 bytes become 2.5 MB.
        List<(double Wall, double Thread, double Megabytes)> frames = [];
        List<double> megabytes = [];
        var (began, playing, saves, lastSaved) = ((Wall: 0.0, Thread: 0.0, Bytes: 0L), false, 0, DateTime.MinValue);
        App.FrameStarting += () => began = (FrameClock.Wall, FrameClock.Thread, GC.GetAllocatedBytesForCurrentThread());
        App.FrameEnded += () => (playing ? frames : null)?.Add((FrameClock.Wall - began.Wall, FrameClock.Thread - began.Thread,
            (GC.GetAllocatedBytesForCurrentThread() - began.Bytes) / 1e6));
        for (var game = 2; game <= RandomDriver.GamesInCampaign; game++)
        {
            Resources.ReleaseUnused();
            var campaign = SaveDataHandler.LoadSerializableObjectFromFile<CampaignModel>(SaveOf(game))!;
            var screen = new GameScreen(host, campaign) { WaitsForPlanning = false };
            RunUntilDrawn(host, () => true);
            (playing, lastSaved, var enough, var savesBefore) = (true, LastSaved(), frames.Count + FramesPerGame, saves);
            // frames grows across the games, so enough is a running total: after 1,250 frames, the
            // next game plays on to at least 1,850. An autosave shows as a changed newest write
            // time, and the stretch also lasts until one has been seen.
            new ScreenPlayer(host, screen, seed: game).PlayUntil(() =>
            {
                (saves, lastSaved) = (saves + (LastSaved() == lastSaved ? 0 : 1), LastSaved());
                return frames.Count >= enough && saves > savesBefore;
            });
            playing = false;
            megabytes.Add(Environment.WorkingSet / 1e6);
        }

        // The last game is still on the screen, so this saves that one. playing is false by now,
        // and the save counts in neither frames nor saves.
        var (wall, thread) = (FrameClock.Wall, FrameClock.Thread);
        GameScreen.Controller.AutoSave();
        return
        [
            new("An autosave in game 12", FrameClock.Wall - wall, "ms"),
            new("  of the main thread's work", FrameClock.Thread - thread, "ms"),
            new($"Play, {frames.Count} frames and {saves} autosaves: the median", frames.Percentile(0.5, frame => frame.Wall), "ms"),
            new("  of the main thread's work", frames.Percentile(0.5, frame => frame.Thread), "ms"),
            new("Play: 99 of 100 frames within", frames.Percentile(0.99, frame => frame.Wall), "ms", 16.7),
            new("  of the main thread's work", frames.Percentile(0.99, frame => frame.Thread), "ms"),
            new("Play: the longest frame", frames.Max(frame => frame.Wall), "ms", 50),
            new("  of the main thread's work", frames.Max(frame => frame.Thread), "ms"),
            new("Play: allocated in 99 of 100 frames within", frames.Percentile(0.99, frame => frame.Megabytes), "MB"),
            new("  the most in a frame", frames.Max(frame => frame.Megabytes), "MB"),
            new("Memory: the most ever resident", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6, "MB", 500),
            new("Memory: after game 2", megabytes[0], "MB"),
            new("Memory: after game 12", megabytes[^1], "MB", 1.2 * megabytes[0]),
        ];

        // Max throws when no file matches, so the folder must hold a SAVE_*.gam before the first
        // stretch is played. The files that SaveOf names do not match the pattern.
        static DateTime LastSaved() => Directory.GetFiles(App.DataFolder, "SAVE_*.gam").Max(File.GetLastWriteTimeUtc);
    }
}
