using System.Globalization;
using Microsoft.Extensions.Logging.Console;

namespace Orvane.Server;

/// <summary>
/// The console's log while the server starts. A start that fails is told in one line, which what the framework and the server
/// log of it, with their stacks, would bury: that is held back, and kept in a file of the data folder when the start fails. Once
/// the server has started, what was held is written out, and every line after it goes straight through.
/// </summary>
internal sealed class StartLog
{
    public const string FileName = "start.log";

    /// <summary>The time, in UTC, that each line of the log begins with.</summary>
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private readonly Lock gate = new();
    private List<(Action Write, string Text)>? held = [];

    /// <summary>Writes a line of the server's own on the console, after the time as the log writes it.</summary>
    public static void Say(string line) => Console.WriteLine($"{DateTime.UtcNow.ToString(TimeFormat, CultureInfo.InvariantCulture)} {line}");

    /// <summary>Writes out what was held, and lets every line through from now on.</summary>
    public void Open()
    {
        lock (gate)
        {
            held?.ForEach(line => line.Write());
            held = null;
        }
    }

    /// <summary>Keeps what was held, and the whole account of the failure, in the data folder, if there is one.</summary>
    public void Keep(string folder, Exception failure)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            using var file = new StreamWriter(OwnerOnly.Open(path, FileShare.Read));
            file.BaseStream.SetLength(0);
            lock (gate)
            {
                held?.ForEach(line => file.WriteLine(line.Text));
            }

            file.WriteLine($"{DateTime.UtcNow:O} The server could not run: {failure}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // There is no folder, or no room in it, and the line of the failure has said so.
        }
    }

    private bool Held(Action write, Func<string> text)
    {
        lock (gate)
        {
            held?.Add((write, text()));
            return held is not null;
        }
    }

    private sealed class Provider(StartLog start, ILoggerProvider console) : ILoggerProvider, ISupportExternalScope
    {
        public ILogger CreateLogger(string categoryName) => new Logger(start, categoryName, console.CreateLogger(categoryName));

        public void SetScopeProvider(IExternalScopeProvider scopeProvider) =>
            (console as ISupportExternalScope)?.SetScopeProvider(scopeProvider);

        public void Dispose() => console.Dispose();
    }

    private sealed class Logger(StartLog start, string category, ILogger console) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => console.BeginScope(state);

        public bool IsEnabled(LogLevel logLevel) => console.IsEnabled(logLevel);

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            void Write() => console.Log(logLevel, eventId, state, exception, formatter);
            if (!start.Held(Write, () => $"{DateTime.UtcNow:O} {logLevel} {category}: {formatter(state, exception)} {exception}".TrimEnd()))
            {
                Write();
            }
        }
    }

    /// <summary>Puts the console, held back until <see cref="Open"/>, in the place of the framework's own.</summary>
    public void Replace(IServiceCollection services)
    {
        var framework = services.Single(service => service.ServiceType == typeof(ILoggerProvider)
            && service.ImplementationType == typeof(ConsoleLoggerProvider));
        services.Remove(framework);
        services.AddSingleton<ILoggerProvider>(provider =>
            new Provider(this, ActivatorUtilities.CreateInstance<ConsoleLoggerProvider>(provider)));
    }
}
