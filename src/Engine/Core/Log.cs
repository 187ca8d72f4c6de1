namespace Orvane.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the log; <paramref name="Exception"/> is set when it reports one that was caught.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Level == LogLevel.Info ? Message : $"{Level}: {Exception?.ToString() ?? Message}";
}

/// <summary>The console log. It may be written from any thread; the host decides where it goes.</summary>
public static class Log
{
    // Whose work writes: set by a host, and carried into the tasks and callbacks that its work starts.
    private static readonly AsyncLocal<object?> Writer = new();

    public static event Action<LogEntry>? Written;

    /// <summary>The host whose game is writing, or null for work that runs outside any host's.</summary>
    public static object? Source { get => Writer.Value; set => Writer.Value = value; }

    /// <summary>The job, to be run on a thread of its own, written to the log as the work that hands it over.</summary>
    public static Action AsFrom(Action job)
    {
        var source = Writer.Value;
        return () =>
        {
            var before = Writer.Value;
            Writer.Value = source;
            try
            {
                job();
            }
            finally
            {
                Writer.Value = before;
            }
        };
    }

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    /// <summary>Reports a fault with its stack. Under the headless host this fails the run.</summary>
    public static void Exception(Exception exception) => Written?.Invoke(new(LogLevel.Error, exception.Message, exception));
}
