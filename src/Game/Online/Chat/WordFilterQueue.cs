namespace Orvane.OnlineMultiplayer;

/// <summary>
/// Takes jobs to the platform's word filter one after the other, so that they finish in the order they came. A server that sends
/// faster than the filter answers has the oldest waiting jobs dropped.
/// </summary>
public sealed class WordFilterQueue(Component requester)
{
    /// <summary>An answer takes a frame or so, so this is a couple of seconds behind.</summary>
    private const int MostWaiting = 100;

    private readonly Queue<(IEnumerator Steps, Action Finished)> jobs = [];
    private Routine? working;
    private bool behind;

    public bool IsBusy => working is { IsRunning: true };

    /// <summary>A routine that hands over each text with its masked form, leaving out those that the filter failed on.</summary>
    /// <remarks>An answer takes a frame, which would add up over a long list, so all are asked for at once.</remarks>
    public IEnumerator MaskAll(IReadOnlyCollection<string> texts, Action<string, string> onMasked)
    {
        var unanswered = texts.Count;
        foreach (var text in texts)
        {
            PlatformHelper.Instance.CurrentPlatform.ReplaceProfanity(text, (success, _, result, _, _) =>
            {
                unanswered--;
                if (success) onMasked(text, result);
            }, requester);
        }

        yield return Wait.Until(() => unanswered == 0);
    }

    /// <summary>Masks the messages in place, and then reports.</summary>
    /// <param name="hideUnfiltered">A text that the filter failed on is emptied instead of being left as it is.</param>
    public void Check(IReadOnlyList<ChatMessageInfo> messages, bool hideUnfiltered, Action finished)
    {
        Dictionary<string, string> masked = [];
        Add(MaskAll([.. messages.SelectMany(message => new[] { message.SenderName, message.Message }).Distinct()], masked.Add), () =>
        {
            foreach (var message in messages)
                (message.SenderName, message.Message, message.Checked) = (shown(message.SenderName), shown(message.Message), true);
            finished();
        });

        string shown(string text) => masked.GetValueOrDefault(text, hideUnfiltered ? "" : text);
    }

    public void Add(IEnumerator steps, Action finished)
    {
        if (jobs.Count >= MostWaiting)
        {
            jobs.Dequeue();
            if (!behind) Log.Warning($"Texts come faster than the word filter answers; the oldest of {MostWaiting} waiting are dropped.");
            behind = true;
        }

        jobs.Enqueue((steps, finished));
        if (!IsBusy) working = requester.StartRoutine(work());
    }

    /// <summary>Drops every job; none of them will report.</summary>
    public void Cancel()
    {
        jobs.Clear();
        working?.Stop();
    }

    private IEnumerator work()
    {
        // The first wait keeps a job that ends at once from reporting inside the call that added it.
        yield return null;
        while (jobs.TryDequeue(out var job))
        {
            yield return job.Steps;
            App.Guard(job.Finished);
        }

        behind = false;
    }
}
