namespace Orvane.Services;

/// <summary>The clock of every stored or sent time stamp, and short texts for durations.</summary>
public static class GlobalConsts
{
    public static DateTime TimeCountStartDate => DateTime.UnixEpoch;

    public static long NowTimeInMilliseconds => Randomizer.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>How long ago the stamp was.</summary>
    public static string GetTimeLeftString(long sentTime) => NowTimeInMilliseconds - sentTime is var elapsed and >= 60_000
        ? GetTimeString(TimeSpan.FromMilliseconds(elapsed))
        : LanguageManager.GetLocalized("LessThanMinuteKey");

    public static string GetTimeString(TimeSpan timeSpan) => timeSpan switch
    {
        { TotalMinutes: < 1 } => $"{timeSpan.Seconds}s",
        { TotalHours: < 1 } => $"{timeSpan.Minutes}m",
        { TotalDays: < 1, Minutes: 0 } => $"{timeSpan.Hours}h ",
        { TotalDays: < 1 } => $"{timeSpan.Hours}h {timeSpan.Minutes}m",
        { Hours: 0 } => $"{timeSpan.Days}d ",
        _ => $"{timeSpan.Days}d {timeSpan.Hours}h",
    };
}
