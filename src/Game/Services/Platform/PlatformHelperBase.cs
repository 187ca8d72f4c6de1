namespace Orvane.Services;

public delegate void IsWordLegalProfanityWiseResultRecivedEventHandler(bool success, string word, bool isWordLegal, object? data);

public delegate void ReplaceProfanityResultRecivedEventHandler(bool success, string text, string result, int maskedWordsCount,
    object? data);

/// <summary>What a platform decides: parental control, its word filter, and who may go online.</summary>
public abstract partial class PlatformHelperBase
{
    // One call at a time, so that a platform's filter need not be thread-safe.
    private readonly Lock latch = new();

    public abstract bool IsParentalControlEnabled();

    /// <summary>Calls back on a later frame, unless the requester is gone by then.</summary>
    public void IsWordLegalProfanityWise(
        string wordToCheck, IsWordLegalProfanityWiseResultRecivedEventHandler? callback, Component? requester, object? data = null)
    {
        var (legal, language) = (false, GlobalPrefs.Language);
        Filter(requester, () => isWordLegalProfanityWise(out legal, wordToCheck, language),
            success => callback?.Invoke(success, wordToCheck, legal, data));
    }

    /// <summary>Calls back on a later frame, unless the requester is gone by then.</summary>
    public void ReplaceProfanity(string text, ReplaceProfanityResultRecivedEventHandler? callback, Component? requester,
        object? data = null)
    {
        var (result, count, language) = (text, 0, GlobalPrefs.Language);
        Filter(requester, () => replaceProfanity(out result, out count, text, language),
            success => callback?.Invoke(success, text, result, count, data));
    }

    /// <summary>Runs on a pool thread; false when the filter failed.</summary>
    protected abstract bool isWordLegalProfanityWise(out bool isWordLegal, string word, Language language);

    /// <summary>Runs on a pool thread; false when the filter failed.</summary>
    protected abstract bool replaceProfanity(out string result, out int maskedWordsCount, string text, Language language);

    private void Filter(Component? requester, Func<bool> work, Action<bool> report)
    {
        if (!requester.Exists()) return;
        var task = Task.Run(() =>
        {
            lock (latch) return work();
        });

        // The short wait lets a quick filter answer in the next frame, however fast frames are stepped.
        requester.After(Wait.Until(() => Task.WaitAny([task], millisecondsTimeout: 1) == 0), () =>
        {
            if (task.Exception is { } error) Log.Error($"The word filter failed. {error.GetBaseException().Message}");
            report(task is { IsCompletedSuccessfully: true, Result: true });
        });
    }
}
