namespace Orvane.OnlineMultiplayer;

/// <summary>Keeps the account's notifications up to date, and announces the new ones.</summary>
public sealed class MultiplayerNotificationsHelper : Component
{
    private const float refreshTimeInterval = 30;

    private readonly RoomGameClient client;
    private List<MultiplayerNotification> notificationsList = [];
    private long lastOriginTime, markedUpTo;
    private bool waitingGamesTold;

    public MultiplayerNotificationsHelper(RoomGameClient roomClient)
    {
        client = roomClient;
        client.OnNotificationsListRecived += onListReceived;
        client.OnJoinToRoom += _ => withdrawUsedInvitations();
        client.OnSavedGamesListUpdate += withdrawUsedInvitations;
        client.OnSavedGamesListUpdate += tellOfWaitingGames;
        client.OnNotificationsSetAsRead += () => notificationsList.ForEach(entry => entry.Read |= entry.OriginTime <= markedUpTo);
        client.OnStateChanged += () =>
        {
            if (!client.IsConnected)
            {
                (notificationsList, lastOriginTime, NotificationsListInitialized, waitingGamesTold) = ([], 0, false, false);
            }
            else if (client.State == ClientState.ConnectedToMaster && !NotificationsListInitialized) Refresh();
        };
    }

    public event Action<MultiplayerNotificationsHelper, MultiplayerNotification>? OnNewNotificationRecived;

    /// <summary>The first list after connecting, whose entries are not announced one by one.</summary>
    public event Action<MultiplayerNotificationsHelper, List<MultiplayerNotification>>? OnNotificationListInitialized;

    /// <summary>Notices have left the list, as an invitation does once it has been used.</summary>
    public event Action<MultiplayerNotificationsHelper, List<MultiplayerNotification>>? OnNotificationsWithdrawn;

    /// <summary>
    /// The account's games that wait for its player's move, from the first list of them after connecting, each as a notice of the
    /// turn. What said so while the game was closed reached nobody, and is not announced among the new notifications.
    /// </summary>
    public event Action<MultiplayerNotificationsHelper, List<MultiplayerNotification>>? OnWaitingGamesListed;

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

    // The server keeps an invitation's notice after its player has joined through it; by then it only leads where the player is.
    private bool isUsedInvitation(MultiplayerNotification entry) => entry.PushType == (int)PushNotificationType.InviteToRoom
        && (client.CurrentRoom?.Name == entry.RoomID || client.SavedGames.Exists(room => room.RoomName == entry.RoomID));

    private void withdrawUsedInvitations()
    {
        if (notificationsList.RemoveAll(isUsedInvitation) > 0) OnNotificationsWithdrawn?.Invoke(this, GetNotifications());
    }

    private void tellOfWaitingGames()
    {
        if (waitingGamesTold) return;
        waitingGamesTold = true;
        var waiting = client.SavedGames.Where(room => room.IsLocalPlayerMoveExpected).Select(MultiplayerNotification.TurnIn).ToList();
        if (waiting.Count > 0) OnWaitingGamesListed?.Invoke(this, waiting);
    }

    private void onListReceived(List<MultiplayerNotification> notifications)
    {
        notificationsList = [.. notifications.Where(entry => !isUsedInvitation(entry)).OrderBy(entry => entry.OriginTime)];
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
