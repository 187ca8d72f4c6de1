namespace Orvane.OnlineMultiplayer;

/// <summary>Keeps the account's notifications up to date, and announces the new ones.</summary>
public sealed class MultiplayerNotificationsHelper : Component
{
    private const float refreshTimeInterval = 30;

    private readonly RoomGameClient client;
    private List<MultiplayerNotification> notificationsList = [];
    private long lastOriginTime, markedUpTo;

    public MultiplayerNotificationsHelper(RoomGameClient roomClient)
    {
        client = roomClient;
        client.OnNotificationsListRecived += onListReceived;
        client.OnNotificationsSetAsRead += () => notificationsList.ForEach(entry => entry.Read |= entry.OriginTime <= markedUpTo);
        client.OnStateChanged += () =>
        {
            if (!client.IsConnected) (notificationsList, lastOriginTime, NotificationsListInitialized) = ([], 0, false);
            else if (client.State == ClientState.ConnectedToMaster && !NotificationsListInitialized) Refresh();
        };
    }

    public event Action<MultiplayerNotificationsHelper, MultiplayerNotification>? OnNewNotificationRecived;

    /// <summary>The first list after connecting, whose entries are not announced one by one.</summary>
    public event Action<MultiplayerNotificationsHelper, List<MultiplayerNotification>>? OnNotificationListInitialized;

    public bool NotificationsListInitialized { get; private set; }

    public bool IsAnyNotificationNotRead() => notificationsList.Any(entry => !entry.Read);

    /// <summary>Copies, oldest first.</summary>
    public List<MultiplayerNotification> GetNotifications() => notificationsList.ConvertAll(entry => entry.GetCopy());

    public bool MarkAllUnreadNotificationsAsRead()
    {
        var unread = notificationsList.Where(entry => !entry.Read).Select(entry => entry.GetNotificationEntryID()).Distinct();
        markedUpTo = lastOriginTime;
        return IsAnyNotificationNotRead()
            && client.WebCall(RoomGameClient.SetReadNotificationsServerHandlerName, unread.ToDictionary(id => id, _ => "1"));
    }

    internal void Refresh() => client.WebCall(RoomGameClient.GetNotificationServerHandlerName);

    protected override void OnEnabled() => WhileEnabled(() => StartRoutine(refreshing()), StopRoutines);

    private IEnumerator refreshing()
    {
        while (true)
        {
            Refresh();
            yield return Wait.Seconds(refreshTimeInterval);
        }
    }

    private void onListReceived(List<MultiplayerNotification> notifications)
    {
        notificationsList = [.. notifications.OrderBy(entry => entry.OriginTime)];
        var unseen = notificationsList.FindAll(entry => entry.OriginTime > lastOriginTime);
        lastOriginTime = unseen.LastOrDefault()?.OriginTime ?? lastOriginTime;
        if (NotificationsListInitialized)
        {
            unseen.ForEach(entry => OnNewNotificationRecived?.Invoke(this, entry.GetCopy()));
            return;
        }

        NotificationsListInitialized = true;
        OnNotificationListInitialized?.Invoke(this, GetNotifications());
    }
}
