/*
 * Keeps the rows of one ContentType, which decides the events it listens to, the history it loads
 * and how it is marked as read. Becoming visible rebuilds the rows from the stored history; after
 * that, arriving items are appended, while a newly delivered history or notification list rebuilds
 * them all. Both paths end at the newest row, though appending leaves a player who has scrolled
 * away in place. While visible, the list also renews ages and online marks periodically.
 */
using static Orvane.OnlineMultiplayer.NotificationMessageView;
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>The rows of one chat, or of the notifications. What it shows counts as read.</summary>
public sealed class NotificationMessegesListView : Component
{
    private const float refreshLoopPeriod = 10;

    private readonly List<NotificationMessageView> messagesViewList = [];
    private readonly ContentType contentType;
    private readonly Label emptyLabel;
    private readonly ScrollView content;
    /// <summary>
    /// Compared with Time.RealNow and left running while hidden, so a list reopened after the
    /// period refreshes on its next update.
    /// </summary>
    private float nextRefreshTime;

    public NotificationMessegesListView(ContentType type)
    {
        contentType = type;
        emptyLabel = Kit.Label(type == ContentType.NOTIFICATIONS ? "LKey_No Notices" : "LKey_No Messages").Muted().Centered();
        this.Fill().With(content = Kit.ScrollColumn(emptyLabel).Fill().Hidden());
    }

    /// <summary>
    /// The window makes its lists in this order and finds them by tab id, so the order must match
    /// its tabs.
    /// </summary>
    public enum ContentType { ROOM_CHAT, GLOBAL_CHAT, NOTIFICATIONS }

    public enum ViewState { NONE, HIDDEN, VISIBLE }

    public ViewState CurrentViewState { get; private set; }

    public bool IsVisible => CurrentViewState == ViewState.VISIBLE;

    /// <summary>
    /// The state is set first because refreshWholeContent, through showNewest, and the read marking
    /// both look at IsVisible.
    /// </summary>
    public void SwitchToState(ViewState state)
    {
        if (state == CurrentViewState) return;

        CurrentViewState = state;
        content.SetActive(IsVisible);
        if (IsVisible) refreshWholeContent();
        UpdateReadStateIfVisible();
    }

    /// <summary>
    /// Called on opening and after each append, so that items arriving in an open list do not stay
    /// unread. Global chat has no read state here.
    /// </summary>
    public void UpdateReadStateIfVisible()
    {
        if (IsVisible && contentType == ContentType.NOTIFICATIONS) Notifications.MarkAllUnreadNotificationsAsRead();
        if (IsVisible && contentType == ContentType.ROOM_CHAT) Online.UpdateLastSeenRoomChatTimeLocalPlayer();
    }

    /// <summary>
    /// Ages and senders' status change without any new message, so they are renewed in place.
    /// Notification rows carry no chat and get just the age.
    /// </summary>
    public void RefreshDynamicDependentControls() => messagesViewList.ForEach(row =>
    {
        row.RefreshSendTimeText();
        if (row.CustomData is ChatMessageInfo chat)
        {
            row.SetupAdditionalIcon(GetNotificationSetupParametersForChatMessageOnlineStatusIconOnly(isSenderOnline(chat)));
        }
    });

    protected override void OnEnabled()
    {
        // The services are held in locals so that unsubscribing reaches the same objects that were
        // subscribed to.
        var (online, inbox) = (Online, Notifications);
        switch (contentType)
        {
            case ContentType.ROOM_CHAT:
                WhileEnabled(() => online.OnRoomChatMessageArrived += onMessage, () => online.OnRoomChatMessageArrived -= onMessage);
                break;
            case ContentType.GLOBAL_CHAT:
                WhileEnabled(() => online.OnGlobalChatMessagesArrived += onMessages, () => online.OnGlobalChatMessagesArrived -= onMessages);
                WhileEnabled(() => online.OnGlobalChatHistoryArrived += onHistory, () => online.OnGlobalChatHistoryArrived -= onHistory);
                break;
            // Notifications: a new one is appended, but a fresh list or a withdrawal rebuilds
            // everything, since rows may have to go.
            default:
                WhileEnabled(() => inbox.OnNewNotificationRecived += onNotification, () => inbox.OnNewNotificationRecived -= onNotification);
                WhileEnabled(() => inbox.OnNotificationListInitialized += onListed, () => inbox.OnNotificationListInitialized -= onListed);
                WhileEnabled(() => inbox.OnNotificationsWithdrawn += onListed, () => inbox.OnNotificationsWithdrawn -= onListed);
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (IsVisible && Time.RealNow >= nextRefreshTime)
        {
            nextRefreshTime = Time.RealNow + refreshLoopPeriod;
            RefreshDynamicDependentControls();
        }
    }

    /// <summary>
    /// The player's own lines count as online without a lookup. In a room the backend user id is
    /// first turned into an actor id; global chat asks Friends.
    /// </summary>
    private bool isSenderOnline(ChatMessageInfo chat) => chat.IsSenderLocal || (contentType == ContentType.ROOM_CHAT
        ? Online.IsPlayerWithGivenActorIDOnline(Online.GetActorIDFromBackendUserID(chat.UserID)) : Friends.IsUserOnline(chat.UserID));

    // The player's own lines show the name that the player has now, as the room's seats do, whatever it was when they were said.
    private Hashtable parametersOf(ChatMessageInfo chat) => GetNotificationSetupParametersForChatMessage(
        chat.IsSenderLocal ? chat with { SenderName = Online.DisplayName } : chat, isSenderOnline(chat), contentType == ContentType.ROOM_CHAT);

    /// <summary>
    /// Reads the stored history and not the rows, so it also corrects rows that have fallen behind.
    /// A history that cannot be had gives an empty list and the empty label.
    /// </summary>
    private void refreshWholeContent()
    {
        var tables = contentType switch
        {
            ContentType.NOTIFICATIONS => Notifications.GetNotifications().Select(GetNotificationSetupParametersForMultiplayerNotification),
            ContentType.ROOM_CHAT => Online.GetRoomChatHistory(out var room) ? room.Select(parametersOf) : [],
            _ => Online.GetGlobalChatHistory(out var global) ? global.Select(parametersOf) : [],
        };
        messagesViewList.Sync(tables, content.Content, () => new(), (row, table) => row.Setup(table));
        showNewest();
    }

    private void onHistory(object sender) => refreshWholeContent();

    private void onListed(object sender, IReadOnlyList<MultiplayerNotification> notifications) => refreshWholeContent();

    /// <summary>
    /// A notification sounds whoever caused it, unlike chat.
    /// </summary>
    private void onNotification(object sender, MultiplayerNotification notification) =>
        append([GetNotificationSetupParametersForMultiplayerNotification(notification)], sounds: true);

    private void onMessage(object sender, ChatMessageInfo chat) => onMessages(sender, [chat]);

    /// <summary>
    /// A batch sounds once if at least one line is someone else's: two own lines are silent, one
    /// own and one foreign line are not.
    /// </summary>
    private void onMessages(object sender, IReadOnlyList<ChatMessageInfo> chats) => append(chats.Select(parametersOf), chats.Any(chat => !chat.IsSenderLocal));

    /// <summary>
    /// Whether to follow is measured before rows are added, because they change the overflow.
    /// Position 0 is the newest end: at 0.1 with an overflow of 400 the view is 40 away, and it
    /// follows if that is less than Theme.Target. Content that fits without scrolling follows too.
    /// </summary>
    private void append(IEnumerable<Hashtable> tables, bool sounds)
    {
        // A player who has scrolled back is left to read.
        var follows = content.Overflow.Y == 0 || content.VerticalPosition * content.Overflow.Y < Theme.Target;
        // Rows are added while the list is hidden as well; the next opening synchronises them with
        // the history.
        messagesViewList.AddRange(tables.Select(table => content.Content.AddChild(new NotificationMessageView()).Do(row => row.Setup(table))));
        // A chat keeps only its newest lines, and so do its rows.
        if (contentType != ContentType.NOTIFICATIONS) messagesViewList.KeepLast(GlobalChatClient.MessagesCacheSizeLimit);
        if (follows) showNewest();
        UpdateReadStateIfVisible();
        if (sounds) FxSingleton.Instance.PlayFx(SoundType.PushShow);
    }

    private void showNewest()
    {
        // Set before the visibility check, so that a hidden list has the right label too.
        emptyLabel.SetActive(messagesViewList.Count == 0);
        if (!IsVisible) return;

        // The layout is rebuilt first so that the scroll position applies to the content's new
        // height. A hidden list skips this, as opening it comes through here again.
        content.Node.RebuildLayout();
        content.VerticalPosition = 0;
    }
}
