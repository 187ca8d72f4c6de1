namespace Orvane.Services;

/// <summary>Where usage reports go.</summary>
public interface IAnalyticsService
{
    /// <summary>The project at an outside service; none when reports stay on this machine.</summary>
    string? ProjectId { get; }

    void SendEvent(string name, IReadOnlyDictionary<string, object> parameters);

    void SetUserProperty(string name, string value);
}

/// <summary>Writes the reports into the local log and nowhere else.</summary>
public sealed class LogAnalyticsService : IAnalyticsService
{
    public string? ProjectId => null;

    public void SendEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        Log.Info($"Analytics: {name}{string.Concat(parameters.Select(parameter => $" {parameter.Key}={parameter.Value}"))}");

    public void SetUserProperty(string name, string value) => Log.Info($"Analytics: {name}={value}");
}
