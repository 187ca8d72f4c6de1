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
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    /// <summary>Reports a fault with its stack. Under the headless host this fails the run.</summary>
    public static void Exception(Exception exception) => Written?.Invoke(new(LogLevel.Error, exception.Message, exception));
}
