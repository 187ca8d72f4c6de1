using System.Diagnostics;
using System.Numerics;
using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.Services;
using Orvane.UI;

namespace Orvane.Tool.Playthroughs;

/// <summary>The host of a run: its clock, its dice, and the waiting between one action and the next.</summary>
internal sealed partial class Stage : IDisposable
{
    // Long frames make the waiting cheap; gestures are made at the real rate.
    private const float IdleFrame = 0.25f, GestureFrame = 1 / 60f, LongestWait = 900;

    // What the server and the other player do takes its real time; none of it as long as this. Meanwhile the game
    // runs on in long frames, so that the other player's moves are shown and its own polls come round without waiting them out.
    private const float WallFrame = 0.01f, LongestWallWait = 120;

    private readonly (TimeProvider Clock, Random Chance) before = (Randomizer.Clock, Randomizer.Chance);
    private AIHelper? planner;

    // An online run's player keeps its whole log as it goes, since the run may find a fault only once every player has finished.
    // It is written from any thread.
    private readonly Lock wholeLogLock = new();
    private StreamWriter? wholeLog;
    private bool isOver;

    public Stage(PlaythroughOptions options, Coverage coverage)
    {
        (Options, Coverage, Random, Host) = (options, coverage, new(options.Seed), Headless.Start(ownsProcess: options.OwnsProcess));
        (Randomizer.Clock, Randomizer.Chance) = (new SteppedClock(options.Seed), new(options.Seed));
        Settings.Server.Option = options.Server;
        Host.Logged += OnLogged;
        App.FrameEnded += OnFrameEnded;
    }

    private event Action? Stepped;

    /// <summary>The file in an online player's folder that holds its log, each line with the time it was written.</summary>
    public const string WholeLogName = "game.log";

    public PlaythroughOptions Options { get; }
    public Coverage Coverage { get; }
    public Random Random { get; }
    public HeadlessHost Host { get; }

    // Online, the other player's moves are looked at one by one, and the player may leave while they are made.
    private static bool IsAtRest => !Table.IsLoading && (Table.IsOthersMove || (Table.PopUp is { } popUp ? popUp.Node.Require<CanvasGroup>().Interactable
        : !Table.IsShown || Table.Menu != null
            || ((Table.Controller.IsWaitingForPlayer || Table.Window is not (null or ConstructBuildingController))
                && Table.Window?.IsChangingState != true && !Table.IsMoving && !Table.Views.CameraController.IsAnimating())));

    public bool Chance(double probability) => Random.NextDouble() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Random.Next(items.Count)];

    public T Pick<T>(IReadOnlyList<T> items, Func<T, double> weightOf)
    {
        var weights = items.Select(weightOf).ToList();
        var rest = Random.NextDouble() * weights.Sum();
        return items[Math.Max(0, weights.FindIndex(weight => (rest -= weight) < 0))];
    }

    public void Wait(float seconds)
    {
        Host.FrameTime = IdleFrame;
        Host.Run(seconds);
        Host.FrameTime = GestureFrame;
    }

    /// <summary>Online, whatever the player waits for comes from the server or the other player, unless it is the player's own move.</summary>
    private bool IsAwaitingOthers => Options.Mode == PlayMode.Online && (!Table.IsShown || Table.IsLoading || Table.IsOthersMove);

    public void WaitUntil(Func<bool> condition)
    {
        for (var (start, wall) = (Time.RealNow, Stopwatch.StartNew()); !condition(); WaitAFrame())
        {
            // The game's own clock runs fast while others are awaited, so only the real one tells when they have gone quiet.
            Require((IsAwaitingOthers || Time.RealNow - start < LongestWait) && wall.Elapsed.TotalSeconds < LongestWallWait,
                "The game has stopped advancing by itself.");

            // A mouse left on the timeline would hold the game up, and one left anywhere is looked for in every frame.
            if (Time.RealNow - start > 1 && Options.Input == InputKind.Mouse)
            {
                Input.Inject.MoveMouse(new(-1));
            }
        }
    }

    /// <summary>A long frame; when others are awaited, after a moment of real time for them to act in.</summary>
    private void WaitAFrame()
    {
        if (IsAwaitingOthers)
        {
            Thread.Sleep(TimeSpan.FromSeconds(WallFrame));
        }

        Wait(IdleFrame);
    }

    /// <summary>Waits until it is the player's move, and has been for long enough to see.</summary>
    public void Rest()
    {
        do
        {
            WaitUntil(() => IsAtRest);
            Wait(0.5f);
        }
        while (!IsAtRest);
    }

    public void Resize(Vector2 size)
    {
        Host.ScreenSize = size;
        Wait(0.5f);
    }

    /// <summary>Looks after every frame, until disposed.</summary>
    public IDisposable Watch(Action look)
    {
        Stepped += look;
        return new Subscription(() => Stepped -= look);
    }

    public void Dispose()
    {
        Host.Logged -= OnLogged;
        App.FrameEnded -= OnFrameEnded;
        lock (wholeLogLock)
        {
            wholeLog?.Dispose();
            isOver = true;
        }

        (Randomizer.Clock, Randomizer.Chance) = before;
        Settings.Server.Option = null;
        Host.Dispose();
    }

    private void OnFrameEnded()
    {
        Stepped?.Invoke();
        if (Table.IsShown)
        {
            // The clock stands still while a computer player plans, so that a run does not depend on the machine's speed.
            (planner = planner.OrNull() ?? Scenes.Find<AIHelper>())?.Planning?.Wait();
            Coverage.See(Table.State, Table.Window);
            Require(!GameplayController.ReloadedWithError, "The game screen reloaded itself after an error.");
        }

        Require(loggedError == null, $"An error was logged: {loggedError}");
    }

    private sealed class SteppedClock(int seed) : TimeProvider
    {
        private readonly DateTimeOffset start = new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero).AddSeconds(7919.0 * seed);

        public override DateTimeOffset GetUtcNow() => start.AddSeconds(Time.RealNow);
    }

    private sealed class Subscription(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
