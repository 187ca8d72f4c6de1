/*
 * Keeps the account's settings as text by key on the server, and sets up the account's groups
 * there. A sign-in enters through initializeUserData and a registration through
 * initializeNewAccount. Every write goes through updateUserData, which reads the account back and
 * hands it to processUserData; that sets the flags and may write again if the email or language is
 * missing or out of date. mayWrite keeps this circle from running on when the server drops what it
 * is given. The saved version number and the unkept changes belong to one account, and
 * forgetAccount clears them.
 */
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

// What the server keeps for the account. A flag changes only when the server's copy has been read back.
public sealed partial class BackendIntegration
{
    private const string emailKey = "Email", languageKey = "Language", InitializedKey = "Initialized",
        InitializedVersionKey = "InitVersion";
    private const string emailNotificationsKey = "EmailNotification", pushNotificationsKey = "PushNotification",
        newsSubscriptionKey = "EmailNewsEnabled";
    /// <summary>
    /// Raising this makes accounts with a lower saved number go through the group set-up again at
    /// their next sign-in.
    /// </summary>
    private const int currentVersion = 1;

    // A server that does not keep what it is given would otherwise be written to again at every read-back, without end.
    private const float unkeptRewritePause = 60;

    private int initializedVersionNumberSavedOnServer;
    /// <summary>
    /// The changes last found missing from a read-back, as text in key order, and when that was
    /// noticed; null while there are none.
    /// </summary>
    private (string Changes, float At)? unkeptUserData;

    public event Action<BackendIntegration, string>? OnBackendSetUserDataFailed;
    public event Action<BackendIntegration, IReadOnlyList<Statistic>>? OnUserStatisticsRecived;

    public bool EmailNotifications { get; private set; }
    public bool PushNotifications { get; private set; }
    public bool NewsSubscription { get; private set; }
    public IReadOnlyList<Statistic> UserStatistics { get; private set; } = [];

    public void SetEmailNotifications(bool notificationsOn)
    {
        Dictionary<string, string> changes = new() { [emailNotificationsKey] = $"{notificationsOn}" };
        if (Social.Email is { Length: > 0 } address) changes[emailKey] = address;
        // Compared with the last state read back, so asking for the state already held sends
        // nothing, the email included.
        if (notificationsOn != EmailNotifications) updateUserData(changes);
    }

    public void SetPushNotifications(bool notificationsOn)
    {
        if (notificationsOn != PushNotifications) updateUserData(new() { [pushNotificationsKey] = $"{notificationsOn}" });
    }

    public void SetNewsSubscription(bool subscriptionOn)
    {
        if (subscriptionOn != NewsSubscription) updateUserData(new() { [newsSubscriptionKey] = $"{subscriptionOn}" });
    }

    public IEnumerator GetUserStats(float delay)
    {
        yield return Wait.Seconds(delay);
        send(service.GetAccount(), account =>
        {
            UserStatistics = account.Profile.Statistics;
            OnUserStatisticsRecived?.Invoke(this, UserStatistics);
        });
    }

    /// <summary>
    /// The changes go along to the read-back so that it can tell what the server dropped. Only a
    /// failed write raises the event; a failed read-back is logged and leaves the flags as they
    /// were.
    /// </summary>
    private void updateUserData(Dictionary<string, string> changes) => send(service.UpdateUserData(changes),
        _ => send(service.GetAccount(), account => processUserData(account.UserData, changes)),
            error => OnBackendSetUserDataFailed?.Invoke(this, error));

    /// <param name="written">What was written just before this was read back.</param>
    private void processUserData(Dictionary<string, string> data, Dictionary<string, string>? written = null)
    {
        Dictionary<string, string> changes = [];
        var language = LanguageManager.GetEnglishLanguageName(GlobalPrefs.Language);
        if (!data.ContainsKey(emailKey) && Email == "" && Social.Email is { Length: > 0 } address) changes[emailKey] = address;
        if (data.GetValueOrDefault(languageKey) != language) changes[languageKey] = language;
        // The write leads back into this method after its own read-back, and the circle ends when
        // the server's copy holds the values and no changes are left.
        if (changes.Count > 0 && mayWrite(changes, written)) updateUserData(changes);

        EmailNotifications = flag(emailNotificationsKey, EmailNotifications);
        PushNotifications = flag(pushNotificationsKey, PushNotifications);
        NewsSubscription = flag(newsSubscriptionKey, NewsSubscription);

        // A missing key means off, while text that is not a bool leaves the flag as it was.
        bool flag(string key, bool held) => data.TryGetValue(key, out var text) && (bool.TryParse(text, out var value) ? value : held);
    }

    /// <summary>What the server did not keep when it was written is written again only after a pause.</summary>
    private bool mayWrite(Dictionary<string, string> changes, Dictionary<string, string>? written)
    {
        // Sorted by key, so that the same changes give the same text in whatever order they were
        // added.
        var text = string.Join('\n', changes.OrderBy(change => change.Key, StringComparer.Ordinal));
        // Unkept means that each value still wanted was in the write just made. A sign-in passes
        // no written changes, so it records nothing but still respects a pause.
        if (written is not null && changes.All(change => written.GetValueOrDefault(change.Key) == change.Value))
        {
            Log.Warning($"The server did not keep the account's {string.Join(", ", changes.Keys)}; it is written again after a pause.");
            unkeptUserData = (text, Time.RealNow);
        }

        // Changes recorded at 100 are refused until 160, but a different text, such as after
        // another change of language, may be written at once. No timer repeats the write: it waits
        // for the next read-back or sign-in after the pause.
        return unkeptUserData is not var (unkept, at) || unkept != text || Time.RealNow - at >= unkeptRewritePause;
    }

    private void initializeUserData(Dictionary<string, string> data)
    {
        if (data.ContainsKey(InitializedKey)) processUserData(data);
        else if (!data.ContainsKey(pushNotificationsKey)) SetPushNotifications(true);

        // A missing version counts as 0 and leads to the set-up; one that is not a number ends
        // here without it.
        if (!int.TryParse(data.GetValueOrDefault(InitializedVersionKey, "0"), out initializedVersionNumberSavedOnServer)) return;
        if (initializedVersionNumberSavedOnServer < currentVersion || !data.ContainsKey(InitializedKey))
            initializeSharedGroupDataForVersion();
    }

    private void initializeNewAccount()
    {
        initializedVersionNumberSavedOnServer = 0;
        initializeSharedGroupDataForVersion();
    }

    private void initializeSharedGroupDataForVersion()
    {
        // The mark is written only once this group exists, so a set-up cut short before that is
        // repeated at the next sign-in.
        createGroup("_ActiveGames", () => updateUserData(new() { [InitializedKey] = bool.TrueString }));
        createGroup("_Invitations", recordVersion);
        createGroup("_Notifications", recordVersion);

        // A group that an interrupted first sign-in left behind is as good as a new one.
        void createGroup(string suffix, Action exists) => send(service.CreateGroup(BackendId + suffix).ContinueWith(
            request => request.Result.Error?.Code == AccountErrorCode.GroupExists ? new(true) : request.Result), _ => exists());

        void recordVersion()
        {
            if (initializedVersionNumberSavedOnServer >= currentVersion) return;
            // Raised before the request goes out, so that the second of the two groups to answer
            // finds 1 >= 1 and does not send the version again.
            initializedVersionNumberSavedOnServer = currentVersion;
            send(service.Call(new("SetInitVersionNumber", new() { [InitializedVersionKey] = $"{currentVersion}" })));
        }
    }
}
