using System.Collections.Concurrent;
using System.Numerics;

namespace Orvane.Engine;

/// <summary>
/// Runs the engine without a screen: the clock is stepped, input is injected and nothing is drawn unless asked for.
/// An exception that the loop catches is thrown again from the step in which it happened.
/// </summary>
public sealed partial class HeadlessHost : IHost, IDisposable
{
    // The engine's state is process-wide, so hosts of parallel tests take turns.
    private static readonly SemaphoreSlim Turn = new(1);
    private readonly ConcurrentQueue<Exception> faults = new();
    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly bool ownsFolder;
    private bool disposed;

    /// <param name="dataFolder">A folder that outlasts the host; without one, a temporary folder is made and removed.</param>
    /// <param name="ownsProcess">See <see cref="IHost.OwnsProcess"/>.</param>
    public HeadlessHost(
        ResourceSource? resources = null, int width = 1920, int height = 1080, string? dataFolder = null, bool ownsProcess = false)
    {
        Turn.Wait();
        (ScreenSize, ownsFolder, OwnsProcess) = (new(width, height), dataFolder == null, ownsProcess);
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("gildmoor-").FullName;
        (Resources.Source, Resources.Synchronous) = (resources ?? ResourceSource.Empty, true);
        Log.Source = this;
        Log.Written += Record;
        App.Start(this);
    }

    public Vector2 ScreenSize { get; set; }
    public float Dpi { get; set; }
    public string DataFolder { get; }
    public bool OwnsProcess { get; }
    public Random Chance { get; } = new(1);
    public float FrameTime { get; set; } = 1 / 60f;
    public bool QuitRequested { get; private set; }

    /// <summary>The latest lines of the log that this host's game wrote.</summary>
    public IReadOnlyCollection<LogEntry> LogEntries => log;

    /// <summary>Each line of the log that this host's game writes, as it is written.</summary>
    public event Action<LogEntry>? Logged;

    public void Step(int frames = 1)
    {
        // Whoever steps the host, what its frames start is its game's.
        var before = Log.Source;
        Log.Source = this;
        try
        {
            for (var i = 0; i < frames; i++)
            {
                App.RunFrame(FrameTime);
                ThrowFaults();
            }
        }
        finally
        {
            Log.Source = before;
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Steps until the condition holds.</summary>
    /// <exception cref="TimeoutException">It still does not after that many seconds of the stepped clock.</exception>
    public void RunUntil(Func<bool> condition, float seconds = 30)
    {
        for (var frames = seconds / FrameTime; !condition(); frames--)
        {
            Step(frames > 0 ? 1 : throw new TimeoutException($"The condition did not hold within {seconds} s."));
        }
    }

    public RenderTexture Capture()
    {
        var picture = RenderTexture.CaptureScreen();
        ThrowFaults();
        return picture;
    }

    public void SavePng(string path)
    {
        using var picture = Capture();
        File.WriteAllBytes(path, picture.ToPng());
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Log.Source = this;
        try
        {
            App.Stop();
            CloseWindow();
            if (ownsFolder)
            {
                Directory.Delete(DataFolder, recursive: true);
            }
        }
        finally
        {
            Log.Written -= Record;
            Log.Source = null;

            Turn.Release();
        }

        ThrowFaults();
    }

    void IHost.Quit() => QuitRequested = true;

    // Work of no host, or of one before it, also writes to the process's log; this host hears only its own game's.
    private void Record(LogEntry entry)
    {
        const int MostLines = 2000;
        if (Log.Source != this)
        {
            return;
        }

        Logged?.Invoke(entry);
        log.Enqueue(entry);
        if (log.Count > MostLines)
        {
            log.TryDequeue(out _);
        }

        if (entry.Exception != null)
        {
            faults.Enqueue(entry.Exception);
        }
    }

    private void ThrowFaults()
    {
        if (!faults.IsEmpty)
        {
            var all = new AggregateException(faults);
            faults.Clear();
            throw all;
        }
    }
}
