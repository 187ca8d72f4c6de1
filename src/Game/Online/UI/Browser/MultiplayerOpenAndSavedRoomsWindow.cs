/*
 * Keeps the lobby's room lists up to date and decides what the player can do with the selected
 * room. While the window is enabled, refreshLoop sends requests and redraws from what Online
 * holds, and OnGamesListRecived redraws when an answer arrives. Both end in updateDisplayingLists,
 * which fills the panels, the counts and the alerts, and then tries to enter a room asked for
 * elsewhere. The joining field, shared with the joining code, tells whether a join is under way
 * and so who owns the loading pop-up.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>The lobby: the player's own online games, and the rooms that are open to them.</summary>
public sealed partial class MultiplayerOpenAndSavedRoomsWindow : RenewingWindow
{
    private const int savedGamesTabId = 0, openRoomsTabId = 1, MostSavedGames = 10, PassesPerRequest = 10;
    private const float RefreshPeriod = 2;
    private const string joinLocalizationKey = "LKey_JoinKey", loadRoomKey = "LKey_Load Game";

    private bool gamesLimitReached, windowWasVisited;
    private Routine? refreshing;

    /// <summary>
    /// The saved panel wins if both have a selection, so a selection must not be left behind in the
    /// hidden tab.
    /// </summary>
    private RoomListElement? lastSelectedRoomListElement =>
        savedGamesPanel.CurrentlySelectedRoomListElement ?? openRoomsPanel.CurrentlySelectedRoomListElement;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var online = Online;
        WhileEnabled(() => online.OnGamesListRecived += OnGamesListRecived, () => online.OnGamesListRecived -= OnGamesListRecived);
        WhileEnabled(() => online.OnJoined += OnJoinedToRoom, () => online.OnJoined -= OnJoinedToRoom);
        WhileEnabled(() => online.OnCreateOrJoinToRoomFailed += OnJoinedError, () => online.OnCreateOrJoinToRoomFailed -= OnJoinedError);
        (previousWindow, joining) = (null, null);
        deselectAll();
        refreshing = StartRoutine(refreshLoop());
    }

    protected override void onSessionRenewed()
    {
        // The old loop is stopped first, or two would run side by side. Clearing joining also ends
        // the wait of a join that was held back until the client reached the lobby.
        refreshing?.Stop();
        (joining, refreshing) = (null, StartRoutine(refreshLoop()));
    }

    /// <summary>
    /// Waits until the client is in the lobby and gives up if the connection goes first. After that
    /// it runs until the routine is stopped.
    /// </summary>
    private IEnumerator refreshLoop()
    {
        while (Online.IsConnected && !Online.IsConnectedAndInLobby) yield return null;
        if (!Online.IsConnected) yield break;

        var sent = Online.RefreshSavedRoomsList();
        // Until the first list has arrived, the player sees a loading pop-up or a connection
        // message; later refreshes stay silent.
        if (!windowWasVisited) ShowLoadingOrInternetConnectionProblemPopUp(sent);
        for (var pass = 0; ;)
        {
            if (Online.IsLocalClientAbleToJoinRoom)
            {
                // Requests go out on passes 0, 10, 20 and so on, about every 20 seconds at 2
                // seconds a pass, while the lists are redrawn on each counted pass. Passes during
                // which the client cannot join are not counted.
                if (pass++ % PassesPerRequest == 0)
                {
                    Online.RefreashOpenSavedRoomsList();
                    Online.RefreshSavedRoomsList();
                    Online.RefreshPlayersInvitationsList();
                }

                refreshLists();
            }

            yield return Wait.Seconds(RefreshPeriod);
        }
    }

    private void refreshLists() => updateDisplayingLists(Online.GetSavedGamesInfo(), Online.GetOpenRoomsList(), Online.GetInvitationsList());

    private void cleanAllFilters()
    {
        filterRoomsPanel.ClearAllFillters();
        refreshLists();
    }

    private void OnGamesListRecived(object sender, IReadOnlyList<RoomGameInfo> saved, IReadOnlyList<RoomGameInfo> open, IReadOnlyList<InvitationToRoomInfo> invitations)
    {
        // On the way into a room, or back from one, a list knows none of the lobby's rooms: shown, it would drop the chosen one,
        // and the lobby lists everything again once the client is back there.
        if (!Online.IsSavedGamesListCurrent) return;

        updateDisplayingLists(saved, open, invitations);
        tabsListView.SetTabAvailable(savedGamesTabId, saved.Count > 0);
        windowWasVisited = true;
        // While a join is under way the pop-up belongs to it and must stay up.
        if (joining == null) CloseLoadingPopUpWindow();
        // A negative id means that no tab is chosen yet. The first list picks the saved games if
        // there are some, and later lists leave the player's tab alone.
        if (tabsListView.CurrentTabId < 0) StartRoutine(tabsListView.OneFrameDelayedClickOnTab(saved.Count > 0 ? savedGamesTabId : openRoomsTabId));
    }

    private void updateDisplayingLists(
        IReadOnlyList<RoomGameInfo> savedGames, IReadOnlyList<RoomGameInfo> openRooms, IReadOnlyList<InvitationToRoomInfo> invitations)
    {
        // New lists are made because filtering removes entries in place. A room already among the
        // saved ones is left out of the open ones: saved A, B and open B, C give open C.
        List<RoomGameInfo> saved = [.. savedGames], open = [.. openRooms.ExceptBy(savedGames.Select(room => room.RoomName), room => room.RoomName)];
        (gamesLimitReached, amountOfSavedGamesLabel.Text, amountOfOpenRoomsLabel.Text) = (saved.Count >= MostSavedGames, $"{saved.Count}", $"{open.Count}");
        // The counts and the limit are taken before filtering, so a filter changes neither.
        var filterOn = filterRoomsPanel.IsAnyFilterOn;
        if (filterOn) (saved, open) = (filterRoomsPanel.FilterRoomsList(saved), filterRoomsPanel.FilterRoomsList(open));

        List<RoomGameInfo> yourTurn = [.. saved.Where(room => room.IsLocalPlayerMoveExpected).Reverse()];
        // Follows the order of the invitations. One whose room is not in the open list is dropped,
        // and Distinct keeps a room that was invited to twice from appearing twice.
        List<RoomGameInfo> invited = [.. invitations.SelectMany(sent => open.Where(room => room.RoomName == sent.RoomGameInfo.RoomName)).Distinct()];
        (yourTurnAlert.Node.Active, invitationAlert.Node.Active) = (yourTurn.Count > 0, invited.Count > 0);
        // Highlighted rooms are taken out of the base list, so that a room is not shown in both.
        savedGamesPanel.UpdateDisplayingList([.. saved.Except(yourTurn)], yourTurn, filterOn, selectable: true);
        openRoomsPanel.UpdateDisplayingList([.. open.Except(invited)], invited, filterOn, selectable: true);
        createRoomButton.SetActive(!gamesLimitReached);
        refreshConfirmButton();
        // Comes last, once the lists are up to date. It returns at once if no room was asked for
        // or a join is under way, so it can run on every update.
        enterAskedRoom();
    }

    private void OnTabChaged(int tabId)
    {
        // Clears both panels, as the confirm button acts on the selection and must not act on a
        // room in the tab just left.
        deselectAll();
        (savedGamesPanel.Node.Active, openRoomsPanel.Node.Active) = (tabId == savedGamesTabId, tabId == openRoomsTabId);
        confirmButtonLocalization?.SetKey(tabId == savedGamesTabId ? loadRoomKey : joinLocalizationKey);
    }

    private void deselectAll()
    {
        savedGamesPanel.DeselectAllListElements();
        openRoomsPanel.DeselectAllListElements();
        refreshConfirmButton();
    }

    /// <summary>
    /// At 10 saved games an open room can no longer be joined, but a saved one can still be loaded.
    /// </summary>
    private void refreshConfirmButton() =>
        confirmButton?.Interactable = savedGamesPanel.IsAnyRoomSelected || (openRoomsPanel.IsAnyRoomSelected && !gamesLimitReached);
}
