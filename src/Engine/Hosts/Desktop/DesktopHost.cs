/*
 * Owns the window and drives the game's loop. The constructor makes the data folder, starts SDL's
 * video, opens the log and the window, creates the input and audio devices, and only then starts
 * App. Run repeats RunFrame, which waits until a frame is due, handles the waiting events, runs
 * one frame of App and then updates the system's text input. Dispose stops App first and closes
 * the log last.
 */
using System.Diagnostics;
using System.Numerics;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Orvane.Engine;

/// <summary>Runs the application in a window. Creating it starts <see cref="App"/>; disposing of it stops it.</summary>
public sealed unsafe partial class DesktopHost : IHost, IDisposable
{
    // Hidden, the game still keeps its connections alive and lets computer players move.
    private const int HiddenFrameRate = 10;
    /// <summary>
    /// Stands in when SDL cannot give the display's mode or reports no refresh rate.
    /// </summary>
    private const int FallbackFrameRate = 60;

    private readonly LogFile logFile;
    private readonly IWindowSurface surface;
    private readonly DesktopInput input;
    private readonly DesktopGamepads gamepads;
    private readonly AudioDevice audio;
    /// <summary>
    /// When the latest frame began; both the wait and the time passed to App are measured from it.
    /// </summary>
    private long frameStart = Stopwatch.GetTimestamp();
    /// <summary>
    /// Null until the first wait, and so different from either setting, which makes that wait apply
    /// vertical sync.
    /// </summary>
    private bool? syncRequested;
    /// <summary>
    /// What the surface answered, not what was asked of it.
    /// </summary>
    private bool synced;
    private bool minimised;

    /// <exception cref="HostException">The data folder cannot be made or written, or there is no display.</exception>
    public DesktopHost(DesktopOptions options)
    {
        (DataFolder, OwnsProcess) = (MakeDataFolder(options), options.OwnsProcess);
        StartVideo(options.Title);
        logFile = new LogFile(Path.Combine(DataFolder, "game.log"));
        // Attached before the window and devices are opened, so that their warnings reach the log
        // file.
        Log.Written += WriteLog;
        surface = OpenWindow(options);
        (input, gamepads, audio) = (new DesktopInput(surface.Window), new DesktopGamepads(), new AudioDevice());
        // Comes before App.Start, which is handed this host and with it ScreenSize.
        MeasureWindow();
        Resources.Synchronous = false;
        Links.Opener = url => SDL_OpenURL(url);
        App.Start(this);
        Log.Info($"{options.Title} {App.Version}, {ScreenSize.X}x{ScreenSize.Y}, drawing with {Drawing}.");
    }

    public Vector2 ScreenSize { get; private set; }

    // A desktop reports its scaling, not its physical size.
    public float Dpi => 0;

    public string DataFolder { get; }

    public bool OwnsProcess { get; }

    /// <summary>What draws the window, in words.</summary>
    public string Drawing => surface.Description;

    public bool IsQuitting { get; private set; }

    private bool IsHidden => minimised || (SDL_GetWindowFlags(surface.Window) & SDL_WindowFlags.SDL_WINDOW_OCCLUDED) != 0;

    /// <summary>Runs frames until the window is closed or the game quits.</summary>
    public void Run()
    {
        while (!IsQuitting)
        {
            RunFrame();
        }
    }

    /// <summary>Waits until the next frame is due, and runs it.</summary>
    public void RunFrame()
    {
        WaitForFrame();
        // Runs from start to start, so it includes the last frame's work as well as the wait.
        var seconds = (float)Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        frameStart = Stopwatch.GetTimestamp();
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Handle(e);
        }

        App.RunFrame(seconds);
        // Follows the frame, so that a field entered or left during it takes effect at once.
        input.FollowTextField(ScreenSize);
    }

    public void Present() => surface.Show(minimised ? default : ScreenSize);

    /// <summary>
    /// Only sets a flag: the frame in progress is finished, and Run stops before the next.
    /// </summary>
    public void Quit() => IsQuitting = true;

    public void Dispose()
    {
        // App stops while the window and audio still exist, and they go before SDL_Quit. WriteLog
        // is detached before the file is closed, so that no later message is written to a closed
        // file.
        App.Stop();
        (Resources.Synchronous, Links.Opener) = (true, null);
        audio.Dispose();
        surface.Dispose();
        SDL_Quit();
        Log.Written -= WriteLog;
        logFile.Dispose();
    }

    private void WriteLog(LogEntry entry)
    {
        Console.WriteLine(entry);
        logFile.Write($"{DateTime.Now:HH:mm:ss} {entry}");
    }

    private void WaitForFrame()
    {
        if (syncRequested != App.VerticalSync)
        {
            (syncRequested, synced) = (App.VerticalSync, surface.SetVerticalSync(App.VerticalSync ? 1 : 0));
        }

        // Some drivers accept vertical sync and do not wait, so a cap just above the display's rate backs it up.
        var rate = IsHidden ? HiddenFrameRate : !App.VerticalSync ? App.TargetFrameRate : DisplayRate() * (synced ? 1.1 : 1);
        // A rate of zero or less means no cap, and a frame that is already late is not delayed.
        // Synced at 60 Hz the cap is 66, so a frame is due 15.2 ms after the last began; if 5 ms
        // have passed, this sleeps for 10.2. The display's own wait then does the rest.
        if (rate > 0 && (1 / rate) - Stopwatch.GetElapsedTime(frameStart).TotalSeconds is > 0 and var seconds)
        {
            SDL_DelayNS((ulong)(seconds * 1e9));
        }
    }

    private float DisplayRate()
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(surface.Window));
        return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : FallbackFrameRate;
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                MeasureWindow();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                surface.Expose();
                break;
            case SDL_EVENT_WINDOW_DISPLAY_CHANGED or SDL_EVENT_DISPLAY_REMOVED or SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED
                or SDL_EVENT_DISPLAY_USABLE_BOUNDS_CHANGED or SDL_EVENT_DISPLAY_ORIENTATION:
                KeepOnScreen(surface.Window);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                App.NotifyFocused(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // The guards let an event through only if it changes the state, so flipping the flag
            // is right and App is told once per change. A repeated event goes on to the default
            // case, where neither handler acts on it.
            case SDL_EVENT_WINDOW_MINIMIZED when !minimised:
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED when minimised:
                App.NotifyPaused(minimised = !minimised);
                break;
            default:
                // Both are given the event, and each ignores the types it does not know.
                input.Handle(e, ScreenSize);
                gamepads.Handle(e);
                break;
        }
    }

    private void MeasureWindow()
    {
        int width, height;
        // Counts pixels, not window units: a 1280x720 window at density 2 gives 2560x1440. If SDL
        // cannot tell, the size is zero.
        ScreenSize = SDL_GetWindowSizeInPixels(surface.Window, &width, &height) ? new Vector2(width, height) : default;
    }
}
