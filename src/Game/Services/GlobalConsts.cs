using static Orvane.Services.LocalizationHelper;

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

    /// <summary>A duration in its two largest units, each written as the language writes it.</summary>
    public static string GetTimeString(TimeSpan timeSpan) => timeSpan switch
    {
        { TotalMinutes: < 1 } => GetLocalizedStringWithFormatParams("LKey_Time Seconds", timeSpan.Seconds),
        { TotalHours: < 1 } => GetLocalizedStringWithFormatParams("LKey_Time Minutes", timeSpan.Minutes),
        { TotalDays: < 1, Minutes: 0 } => GetLocalizedStringWithFormatParams("LKey_Time Hours", timeSpan.Hours),
        { TotalDays: < 1 } => GetLocalizedStringWithFormatParams("LKey_Time Hours Minutes", timeSpan.Hours, timeSpan.Minutes),
        { Hours: 0 } => GetLocalizedStringWithFormatParams("LKey_Time Days", timeSpan.Days),
        _ => GetLocalizedStringWithFormatParams("LKey_Time Days Hours", timeSpan.Days, timeSpan.Hours),
    };
}
