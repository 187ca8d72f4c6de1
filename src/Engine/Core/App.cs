using System.Collections.Concurrent;

namespace Orvane.Engine;

/// <summary>The frame loop. A host starts it, calls <see cref="RunFrame"/> once a frame, and stops it.</summary>
public static class App
{
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static readonly List<Action> Resets = [];
    private static IHost? host;

    /// <summary>Raised first in every frame, before pointer events. Like the next two it keeps its listeners across a stop.</summary>
    public static event Action? FrameStarting;

    /// <summary>Raised after the update steps and routines, before the late steps: the place for tweens and rigs.</summary>
    public static event Action? Animating;

    /// <summary>Raised last in every frame.</summary>
    public static event Action? FrameEnded;

    public static IHost Host => host ?? throw new InvalidOperationException("No host is running.");
    public static bool IsRunning => host != null;
    public static string DataFolder => Host.DataFolder;

    /// <summary>See <see cref="IHost.Chance"/>.</summary>
    public static Random Chance => host?.Chance ?? Random.Shared;
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>The frame cap while vertical sync is off; 0 or less for none.</summary>
    public static int TargetFrameRate { get; set; } = 60;
    public static bool VerticalSync { get; set; } = true;

    public static void Start(IHost newHost)
    {
        if (host != null)
        {
            throw new InvalidOperationException("A host is already running.");
        }

        host = newHost;
        Blitter.CompileAhead();
        Posted.Clear();
        Prefs.Open(host.DataFolder);
        Scenes.Open();
    }

    public static void RunFrame(float seconds)
    {
        Time.Advance(seconds);
        Input.BeginFrame();
        Guard(FrameStarting);
        for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var action); count--)
        {
            Guard(action);
        }

        Scenes.AdvanceLoad();
        Canvas.FitAllToScreen();
        Lifecycle.StartPending();
        Guard(Pointers.Dispatch);
        Lifecycle.Update();
        Routine.ResumeAll(endOfFrame: false);
        Guard(Animating);
        Lifecycle.StartPending();
        Lifecycle.LateUpdate();
        Lifecycle.DestroyPending();
        Guard(Scenes.Stage, Layout.Settle);
        Guard(Host, static current => current.Present());
        RasterCache.EndFrame();
        Routine.ResumeAll(endOfFrame: true);
        Lifecycle.DestroyPending();
        Scenes.CompactAfterStart();
        Guard(FrameEnded);
    }

    /// <summary>Runs the quit steps, destroys every node and runs the resets, after which a host can start afresh.</summary>
    public static void Stop()
    {
        Lifecycle.Broadcast(component => component.OnQuitting());
        Scenes.Close();
        Lifecycle.Reset();
        Routine.Reset();

        // A save still being written would otherwise land after the resets, or in a data folder that a host removes.
        FileWriter.Wait();
        Action[] resets;
        lock (Resets)
        {
            resets = [.. Resets];
        }

        // Latest first, so that the game's resets can still use the services they were built on.
        resets.Reverse().ToList().ForEach(Guard);
        Prefs.Save();
        Prefs.Open(null);
        Links.LastOpened = null;
        Time.Reset();
        Input.Reset();
        (host, TargetFrameRate, VerticalSync) = (null, 60, true);
    }

    /// <summary>Registers, for good, what must be forgotten whenever the host stops. Call it from a static constructor.</summary>
    public static void OnStop(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    public static void Quit() => Host.Quit();

    /// <summary>Runs the action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    public static void NotifyPaused(bool paused)
    {
        Lifecycle.Broadcast(component => component.OnAppPaused(paused));
        Prefs.Save();
    }

    public static void NotifyFocused(bool focused) => Lifecycle.Broadcast(component => component.OnAppFocused(focused));

    /// <summary>Calls each listener; one that throws is logged and does not stop the others.</summary>
    public static void Guard(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Guard(listener, static action => action());
        }
    }

    /// <summary>Calls the action and logs what it throws.</summary>
    public static void Guard<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
