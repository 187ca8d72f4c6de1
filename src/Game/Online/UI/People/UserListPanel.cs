/*
 * Keeps two lists of rows in step with the friends service and turns clicks into requests. A click
 * on a name asks for that player's details and hands them to the details card; a click on the add
 * button sends an invitation and marks the player's rows as pending until the response arrives.
 * refreshLists updates both lists after a change of the data or of InvitationMode, which decides
 * what the rows offer. Enabling the panel resets that mode, and AllowInviations has to be called
 * afterwards to turn it on.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>The friends and recent players beside a room. In invitation mode it also offers computer players.</summary>
public sealed class UserListPanel : Component
{
    private readonly List<UserListElement> friendsList = [], lastSeenList = [];
    private readonly Node friendsContent = Kit.Column(Kit.Caption("LKey_Online Friends"));
    private readonly Node lastSeenContent = Kit.Column(Kit.Caption("LKey_Recently Seen"));
    private readonly Label emptyLabel = Kit.Label("LKey_No People").Muted();
    private readonly CanvasGroup aiPlayersContent = Invisible();
    private readonly UserDetailsPanel userDetailsPanel;
    private UserListElement? lastClicked;
    /// <summary>
    /// Kept so that the request can be revoked, which takes the same id and handler it was made
    /// with.
    /// </summary>
    private string lastRequestedBackendId = "";
    /// <summary>
    /// The hiding in progress. It keeps HideInvitations from starting twice and gives
    /// AllowInviations something to stop.
    /// </summary>
    private Routine? hiding;

    public UserListPanel(UserDetailsPanel details)
    {
        userDetailsPanel = details;
        PlayerType[] strengths = [PlayerType.AIEasy, PlayerType.AIMedium, PlayerType.AIHard];
        Kit.Inset(
            Kit.Row(Kit.Heading("LKey_People").Grow(), Kit.IconButton("btn_search", ButtonStyle.Secondary).OnClick(OnFindFriendButtonClicked)),
            Kit.ScrollColumn(
                Kit.Column([Kit.Caption("LKey_Computer Players"), .. strengths.Select(computer)]).Having(aiPlayersContent),
                friendsContent, lastSeenContent, emptyLabel).Height(580)).Node.Add(this);

        UserListElement computer(PlayerType type) => wire(UserListElement.ForComputer(type), OnAddAiClicked, OnAddAiClicked);
    }

    public event Action<UserListElement>? OnAddAi;

    public enum ListType { FRIENDS, LAST_SEEN }

    public bool InvitationMode { get; private set; }

    private IEnumerable<UserListElement> Entries => friendsList.Concat(lastSeenList);

    public void AllowInviations()
    {
        // A hiding left running would reach leaveInvitationMode later and switch off the mode set
        // here.
        hiding?.Stop();
        hiding = null;
        if (Online.IsLocalPlayerRoomOwner()) StartRoutine(aiPlayersContent.SetActive(true).Fade(true));
        // Set before refreshLists, because updateUserList reads it to choose the setup of each
        // row.
        InvitationMode = true;
        refreshLists();
    }

    public void HideInvitations() => hiding ??= InvitationMode ? StartRoutine(hideInvitations()) : null;

    protected override void OnEnabled()
    {
        var (online, friends) = (Online, Friends);
        // Clears hiding too, since a leftover routine would make HideInvitations do nothing. It
        // also refreshes the lists, which hear of no updates while the panel is disabled.
        leaveInvitationMode();
        WhileEnabled(() => friends.OnFriendsListUpdated += onListUpdated, () => friends.OnFriendsListUpdated -= onListUpdated);
        WhileEnabled(() => friends.OnLastActiveUsersListUpdated += onListUpdated, () => friends.OnLastActiveUsersListUpdated -= onListUpdated);
        WhileEnabled(() => online.OnInviteToRoomResponseRecived += OnInviteResponseRecived, () =>
        {
            online.OnInviteToRoomResponseRecived -= OnInviteResponseRecived;
            friends.RevokeUserInfoRequest(lastRequestedBackendId, onMultiplayerUserInfoRecived);
        });
    }

    private static UserListElement wire(UserListElement entry, Action<UserListElement> onClick, Action<UserListElement> onAdd)
    {
        entry.OnUserButtonClicked += onClick;
        entry.AddPlayer += onAdd;
        return entry;
    }

    private IEnumerator hideInvitations()
    {
        // InvitationMode stays on during the 0.4 second fade, so rows keep their add buttons until
        // it is over.
        yield return aiPlayersContent.Fade(false);
        yield return null;
        leaveInvitationMode();
    }

    private void leaveInvitationMode()
    {
        (InvitationMode, hiding, aiPlayersContent.Hidden().Alpha) = (false, null, 0);
        refreshLists();
    }

    private void onListUpdated(object sender, IReadOnlyList<MultiplayerUserInfo> users) => refreshLists();

    private void refreshLists()
    {
        updateUserList(friendsList, friendsContent, Friends.GetFriendsOfLocalPlayer(), ListType.FRIENDS);
        updateUserList(lastSeenList, lastSeenContent, Friends.GetLastActiveUsersList(), ListType.LAST_SEEN);
        emptyLabel.SetActive(!Entries.Any());
        // The card ignores presses on these buttons. With an outdated list, pressing a new row
        // would close the card before the row's click decides what to show.
        userDetailsPanel.buttons = [.. Entries.Select(entry => entry.Button)];
        userDetailsPanel.UpdatePositionInNeeded(Entries);
    }

    private void updateUserList(List<UserListElement> entries, Node content, IEnumerable<MultiplayerUserInfo> users, ListType type)
    {
        // Handlers are attached where a row is created, not in the setup step, so setting a row up
        // again does not add them twice.
        entries.Sync(users, content, () => wire(new(), OnUserButtonClicked, OnSendInvitationClicked), (entry, user) =>
        {
            if (InvitationMode) entry.SetupInRoom(user, type);
            else entry.SetupInRoomList(user, type);
        });
        content.Active = entries.Count > 0;
    }

    private void OnAddAiClicked(UserListElement entry) => OnAddAi?.Invoke(entry);

    private void OnUserButtonClicked(UserListElement entry)
    {
        // Drops the earlier request, so that the card opens for the last row clicked.
        Friends.RevokeUserInfoRequest(lastRequestedBackendId, onMultiplayerUserInfoRecived);
        (lastClicked, lastRequestedBackendId) = (entry, entry.BackendId);
        if (!Friends.RequestMultiplayerUserInfo(entry.BackendId, onMultiplayerUserInfoRecived))
        {
            PopUpWindowWithMessage.ShowCloudNotConnectToServerPopUp();
        }
    }

    private void onMultiplayerUserInfoRecived(string id, MultiplayerUserInfo info)
    {
        lastRequestedBackendId = "";
        if (lastClicked.OrNull() is { } entry) userDetailsPanel.Show(info, entry.Node, entry.ListType);
    }

    private void OnFindFriendButtonClicked() => SearchPlayerPopupWindow.Instance.Show(OnSearchWindowCloseWithUserFound);

    // The player found takes the place of one whose details were still on their way.
    private void OnSearchWindowCloseWithUserFound(MultiplayerUserInfo info)
    {
        Friends.RevokeUserInfoRequest(lastRequestedBackendId, onMultiplayerUserInfoRecived);
        lastRequestedBackendId = "";
        userDetailsPanel.ShowCentered(info);
    }

    private void OnSendInvitationClicked(UserListElement clicked)
    {
        var sent = Online.InvitePlayerToCurrentRoom(clicked.BackendId);
        if (!sent) return;

        Log.Info($"Send invitation to: {clicked.BackendId}, success: {sent}");
        // A friend who was also seen recently can have a row in both lists, and both show the
        // spinner.
        GetListOfUserListElementOfBackendId(clicked.BackendId).ForEach(entry => entry.SetInvitationPending());
    }

    private void OnInviteResponseRecived(object sender, string invitedId, bool success)
    {
        // Outside invitation mode the rows show the arrow, and refreshing them would bring the add
        // button back.
        if (InvitationMode) GetListOfUserListElementOfBackendId(invitedId).ForEach(entry => entry.RefreshInvitedState());
    }

    private List<UserListElement> GetListOfUserListElementOfBackendId(string id) => [.. Entries.Where(entry => entry.BackendId == id)];
}
