using static Orvane.OnlineMultiplayer.NotificationMessageView;
using static Orvane.OnlineMultiplayer.OnlineViews;
using static Orvane.OnlineMultiplayer.ShowChatAndNotificationsButtonManager;
using State = Orvane.OnlineMultiplayer.ChatAndNotificationsWindow.ChatAndNotificationsWindowState;

namespace Orvane.OnlineMultiplayer;

/// <summary>Keeps the chat button, its window and the toasts in step with the online services.</summary>
public sealed class ChatAndNotificationsController : Component, IKeyLayer
{
    private readonly ShowChatAndNotificationsButtonManager button = new();
    private readonly ChatAndNotificationsWindow window = new();
    private readonly PopUpNotificationsPanel toasts;
    private (bool Connected, bool InRoom)? presence;

    // Where the ring was before the window opened, to go back to once it closes.
    private SelectableComponent? selectedBefore;

    private ChatAndNotificationsController(float top, float bottom)
    {
        toasts = new(top);
        button.OnShowChatAndNotificationsButtonClicked += OnShowChatAndNotificationsButtonClicked;
        window.OnChatAndNotificationsWindowStateChanged += reconsiderShowButtonState;
        var room = Kit.Stack(window).AlignItems(Align.Center).Named("Room").Width(ChatAndNotificationsWindow.Width)
            .Dock(Align.Right, new Edges(0, top + Theme.GapWide, Theme.GapWide, bottom + Theme.GapWide));
        MainCanvasManager.Create(CanvasOrder.Chat, button.Anchor(Align.Right, -Theme.GapWide), room, toasts).Named("Chat").Node.Add(this);
    }

    // In front of every window and menu, and behind the pop-ups.
    public int KeyRank => 3;

    /// <summary>All three on a canvas of their own, for the root of a scene.</summary>
    /// <param name="top">How far down the scene's own bar reaches, which the window stays below.</param>
    /// <param name="bottom">How far up the scene's own things at the lower right reach, which the window stays above.</param>
    public static ChatAndNotificationsController Create(float top = 0, float bottom = 0) => new(top, bottom);

    /// <summary>The button that opens the window, while it shows.</summary>
    public Node? ShownButton => button.Shown;

    /// <summary>The open window takes every key, and the window beneath it hears none.</summary>
    public Node? HolderOf(ButtonType? button) => window.IsShown ? Node : null;

    protected override void OnEnabled()
    {
        var (online, inbox, push) = (Online, Notifications, Backend.BackendPushNotifications);
        WhileEnabled(() => online.OnGlobalChatMessagesArrived += onGlobalChat, () => online.OnGlobalChatMessagesArrived -= onGlobalChat);
        WhileEnabled(() => online.OnRoomChatMessageArrived += onRoomChat, () => online.OnRoomChatMessageArrived -= onRoomChat);
        WhileEnabled(() => online.OnOtherPlayerJoined += onSeatChanged, () => online.OnOtherPlayerJoined -= onSeatChanged);
        WhileEnabled(() => online.OnOtherPlayerLeft += onSeatChanged, () => online.OnOtherPlayerLeft -= onSeatChanged);
        WhileEnabled(() => inbox.OnNewNotificationRecived += onNotification, () => inbox.OnNewNotificationRecived -= onNotification);
        WhileEnabled(() => inbox.OnNotificationListInitialized += onInbox, () => inbox.OnNotificationListInitialized -= onInbox);
        WhileEnabled(() => inbox.OnNotificationsWithdrawn += onInbox, () => inbox.OnNotificationsWithdrawn -= onInbox);
        WhileEnabled(() => inbox.OnWaitingGamesListed += onWaitingGames, () => inbox.OnWaitingGamesListed -= onWaitingGames);
        WhileEnabled(() => push.OnNewPushNotificationRecived += onPush, () => push.OnNewPushNotificationRecived -= onPush);
        var input = ControllerInputManager.Instance;
        WhileEnabled(() => input.AddLayer(this), () => input.RemoveLayer(this));
        WhileEnabled(() => input.OnButtonDown += onButtonDown, () => input.OnButtonDown -= onButtonDown);
    }

    // Signing out raises no event, and leaving raises its own before the room is left: only the state itself tells.
    protected override void OnUpdate()
    {
        // A row that held the ring may go from the list, as a used invitation does, and the pad is then nowhere.
        var input = ControllerInputManager.Instance;
        if (window.IsShown && input.CurrentControllType == ControllType.CONTROLLER && input.CurrentSelectedComponent?.Node.IsInside(window) != true)
        {
            window.TakeFocus();
        }

        var now = (Online.IsConnected, Online.IsConnectedAndInRoom);
        if (presence == now) return;

        presence = now;
        window.reconsiderStatesAvailability();
        reconsiderShowButtonState();
    }

    private void reconsiderShowButtonState()
    {
        button.SwitchToState(!window.IsVisible && Online.IsConnected ? ButtonContentState.VISIBLE : ButtonContentState.HIDDEN);
        reconsiderBadgeVsibility();
        if (!window.IsShown && selectedBefore is { } before)
        {
            selectedBefore = null;
            var now = ControllerInputManager.Instance.CurrentSelectedComponent;
            if ((now == null || now.Node.IsInside(window)) && Navigation.IsReachable(before)) before.Enter(NavigationDirection.RIGHT);
        }
    }

    private void onButtonDown(ButtonType pressed)
    {
        if (pressed == ButtonType.Back && window.IsShown) window.OnCloseButtonClicked();
    }

    private void reconsiderBadgeVsibility()
    {
        button.SetBadgeVisibility(Notifications.IsAnyNotificationNotRead() || Online.IsAnyRoomChatMessageUnreadByLocalPlayer());
        window.RefreshBadges();
    }

    private void OnShowChatAndNotificationsButtonClicked()
    {
        button.SwitchToState(ButtonContentState.HIDDEN);
        if (!Online.IsConnected) return;

        var input = ControllerInputManager.Instance;
        selectedBefore = input.CurrentSelectedComponent is { } stop && stop.Node.IsInside(button) ? input.PreviousSelectedComponent : input.CurrentSelectedComponent;
        window.SwitchToState(Online.IsConnectedAndInRoom ? State.ROOM_CHAT : State.GLOBAL_CHAT);
        window.TakeFocus();
    }

    private void onGlobalChat(object sender, IReadOnlyList<ChatMessageInfo> chats) => reconsiderBadgeVsibility();

    private void onInbox(object sender, IReadOnlyList<MultiplayerNotification> notifications) => reconsiderBadgeVsibility();

    private void onRoomChat(object sender, ChatMessageInfo chat) => announce(State.ROOM_CHAT, GetNotificationSetupParametersForChatMessage(chat, true, true));

    private void onNotification(object sender, MultiplayerNotification notification) =>
        announce(State.NOTIFICATIONS, GetNotificationSetupParametersForMultiplayerNotification(notification));

    // Only the menu leads into a game; a table that has signed in again on its way back into its room stays where it is.
    private void onWaitingGames(object sender, IReadOnlyList<MultiplayerNotification> waiting)
    {
        if (Scenes.Find<MainMenuNavigator>() is not null)
        {
            foreach (var turn in waiting) onNotification(sender, turn);
        }
    }

    private void announce(State shownIn, Hashtable toast)
    {
        reconsiderBadgeVsibility();
        if (window.CurrentState != shownIn) toasts.RequestShowNotification(toast);
    }

    private void onSeatChanged(object sender, string roomName, MultiplayerPlayerInfo? seat) =>
        toasts.RequestShowNotification(GetNotificationSetupParametersForChangeOnlineStatusOfPlayerInRoom(seat));

    private void onPush(string title, string message)
    {
        if (!Online.IsConnected && !string.IsNullOrEmpty(message))
        {
            toasts.RequestShowNotification(GetNotificationSetupParametersForBasicParameters(title, message));
        }
    }
}
