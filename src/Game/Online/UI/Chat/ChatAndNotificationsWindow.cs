/*
 * Switches one overlay between room chat, global chat and notifications, with a list for each and
 * a shared field for writing. Tab clicks, the close button and changes in the connection all end
 * in SwitchToState, which records the requested state and starts the routine that swaps lists,
 * fades the window and then publishes CurrentState. Between those two moments IsShown already
 * tells where the window is going while IsVisible still tells where it was. Tabs, lists and states
 * are matched by position, so their orders must stay equal.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;
using ContentType = Orvane.OnlineMultiplayer.NotificationMessegesListView.ContentType;
using State = Orvane.OnlineMultiplayer.ChatAndNotificationsWindow.ChatAndNotificationsWindowState;
using ViewState = Orvane.OnlineMultiplayer.NotificationMessegesListView.ViewState;

namespace Orvane.OnlineMultiplayer;

/// <summary>The overlay with the room's chat, everyone's chat and the player's notifications.</summary>
public sealed class ChatAndNotificationsWindow : Component
{
    public const float Width = 560;

    // Where the screen leaves less room, the window is lower: its lists take what is left.
    private const float height = 800;
    /// <summary>
    /// These ids index both lists and tabs, and are also a state's distance from ROOM_CHAT.
    /// </summary>
    private const int roomChatTabId = 0, notificationsTabId = 2;

    /// <summary>
    /// One list per ContentType in declared order, so that a list's index equals its tab id.
    /// </summary>
    private readonly NotificationMessegesListView[] lists = [.. Enum.GetValues<ContentType>().Select(type => new NotificationMessegesListView(type))];
    private readonly TabsListView tabslistView = TabsListView.Create("LKey_Room Chat", "LKey_Global Chat", "LKey_Notices");
    private readonly Badge roomChatMark = Kit.Badge("!").Hidden(), notificationsMark = Kit.Badge("!").Hidden();
    private readonly VezuInputField inputField = Kit.Field("LKey_Write Message").Named("Message");
    private readonly CanvasGroup windowGroup = Invisible();
    private readonly Node composer, frame;
    private State requestedState;
    private Routine? switching;

    public ChatAndNotificationsWindow()
    {
        composer = Kit.Row(inputField.Grow(), Kit.IconButton("ic_send", ButtonStyle.Secondary).OnClick(() => OnInputFieldSubmited(inputField)));
        var window = Kit.Window("LKey_Messages", tabslistView, Kit.Group(lists).GrowTall(), composer).Width(Width)
            .Do(frame => frame.Node.GetOrAdd<LayoutElement>().PreferredHeight = height);
        window.CloseButton.OnClick(OnCloseButtonClicked);
        frame = window.Having(windowGroup).Node.Add(this).Node;
        tabslistView.tabs[roomChatTabId].With(roomChatMark);
        tabslistView.tabs[notificationsTabId].With(notificationsMark);
        (tabslistView.Enabled, inputField.CharacterLimit) = (false, Protocol.Limits.ChatLength);
        // Tab 0 gives ROOM_CHAT and tab 2 NOTIFICATIONS. If ClickOnTab in switchTo raises this
        // too, the state is already the requested one and SwitchToState returns at once.
        tabslistView.OnTabChaged += tabId => SwitchToState(State.ROOM_CHAT + tabId);
        inputField.OnInputFieldSubmit += OnInputFieldSubmited;
    }

    public event Action? OnChatAndNotificationsWindowStateChanged;

    /// <summary>
    /// The order carries meaning: IsVisibleState tests a range, and tab ids are added to or taken
    /// from ROOM_CHAT.
    /// </summary>
    public enum ChatAndNotificationsWindowState { NONE, HIDDEN, ROOM_CHAT, GLOBAL_CHAT, NOTIFICATIONS }

    /// <summary>Follows a switch once its fade has ended.</summary>
    public State CurrentState { get; private set; }

    public bool IsVisible => IsVisibleState(CurrentState);

    /// <summary>Whether the window is shown, or on its way in.</summary>
    public bool IsShown => IsVisibleState(requestedState);

    public static bool IsVisibleState(State state) => state is > State.HIDDEN and <= State.NOTIFICATIONS;

    public static bool IsStateRequiredInputFiled(State state) => state is State.ROOM_CHAT or State.GLOBAL_CHAT;

    public void SwitchToState(State state)
    {
        if (state == requestedState) return;

        // A switch still fading is stopped first, or it could later set CurrentState to a state
        // that is no longer wanted.
        switching?.Stop();
        switching = StartRoutine(switchTo(requestedState = state));
    }

    public void OnCloseButtonClicked() => SwitchToState(State.HIDDEN);

    /// <summary>Leads the ring into the window: to the field, where there is one.</summary>
    public void TakeFocus()
    {
        // Notifications have no field to write in, so the ring goes to the first stop inside the
        // frame instead.
        if (composer.Active) inputField.TakeFocus();
        else Navigation.First(frame)?.Enter(NavigationDirection.RIGHT);
    }

    public void RefreshBadges()
    {
        // A list on screen needs no mark, since showing it counts as reading it.
        roomChatMark.SetActive(!lists[roomChatTabId].IsVisible && Online.IsAnyRoomChatMessageUnreadByLocalPlayer());
        notificationsMark.SetActive(!lists[notificationsTabId].IsVisible && Notifications.IsAnyNotificationNotRead());
    }

    /// <summary>
    /// Run when the connection or the room changes: signing out closes the window, and leaving the
    /// room moves an open room chat to the global one.
    /// </summary>
    public void reconsiderStatesAvailability()
    {
        tabslistView.SetTabAvailable(roomChatTabId, Online.IsConnectedAndInRoom);
        if (!Online.IsConnected) SwitchToState(State.HIDDEN);
        else if (!Online.IsConnectedAndInRoom && requestedState == State.ROOM_CHAT) SwitchToState(State.GLOBAL_CHAT);
    }

    /// <summary>
    /// A hidden state gives -1, which equals no list's index, so switchTo then hides all the lists.
    /// </summary>
    private static int stateToTabId(State state) => IsVisibleState(state) ? state - State.ROOM_CHAT : -1;

    private IEnumerator switchTo(State state)
    {
        var (visible, tabId) = (IsVisibleState(state), stateToTabId(state));
        // Lists switch before RefreshBadges runs, because the badges depend on which list is
        // visible.
        foreach (var (index, list) in lists.Index())
        {
            list.SwitchToState(index == tabId ? ViewState.VISIBLE : ViewState.HIDDEN);
        }

        // The gamepad's triggers must not step through the tabs of a window that is not there.
        (tabslistView.Enabled, composer.Active) = (visible, IsStateRequiredInputFiled(state));
        tabslistView.ClickOnTab(tabId);
        RefreshBadges();
        // Moving between tabs needs no fade. CurrentState alone would miss an opening cut short by
        // a close: it still says HIDDEN, the same as the new goal, so the group's own flag is
        // asked as well.
        if (visible != windowGroup.Interactable || visible != IsVisible) yield return windowGroup.Fade(visible);

        // Set before the event, whose listener reads IsVisible to decide whether the chat button
        // may come back.
        CurrentState = state;
        OnChatAndNotificationsWindowStateChanged?.Invoke();
    }

    private void OnInputFieldSubmited(VezuInputField sender)
    {
        // The requested state picks the channel, so a line sent during the fade goes to the chat
        // being opened. Blank text is not sent.
        var sent = !string.IsNullOrWhiteSpace(sender.Text) && requestedState switch
        {
            State.ROOM_CHAT => Online.SendRoomChatMessage(sender.Text),
            State.GLOBAL_CHAT => Online.SendGlobalChatMessage(sender.Text),
            _ => false,
        };
        // A line that was not sent stays in the field.
        if (!sent) return;

        if (requestedState == State.ROOM_CHAT) Online.UpdateLastSeenRoomChatTimeLocalPlayer();
        sender.Text = "";
        // On standalone platforms the field takes focus again at the end of the frame, so the
        // player can go on typing.
        if (PlatformVerifier.IsStandalonePlatform()) After(Wait.EndOfFrame, sender.TakeFocus);
    }
}
