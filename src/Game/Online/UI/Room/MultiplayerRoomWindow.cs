/*
 * Runs the waiting room by polling: refreshLoop redraws seats, buttons and status while the player
 * is in the room, and the events of Online bring an update forward or start the game. enterRoom
 * begins the loop, both when the window is enabled with a connection and after a renewed session.
 * Leaving only sends a request; the window goes back when the loop sees that the player is no
 * longer in the room.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>The room before its game starts: seats are taken and filled here, and the owner starts.</summary>
public sealed partial class MultiplayerRoomWindow : RenewingWindow
{
    private const float RefreshPeriod = 0.65f;
    private const string allYourFriendsHaveLeftYouKey = "LKey_allYourFriendsHaveLeftYou";

    private Routine? refreshing;
    /// <summary>
    /// Keeps the start event and the check in enterRoom from loading the game scene twice;
    /// OnEnabled clears it.
    /// </summary>
    private bool gameRequested;

    public MultiplayerOpenAndSavedRoomsWindow? openRoomsWindow { get; set; }

    private static bool HasFreeSeat => Online.GetAmountOfPlayerInRoom() < Online.GetMaxAmountOfPlayersInRoom();

    // The free seats show those invited, so a room that keeps one for somebody who has not come is not yet everyone.
    private static bool awaitsInvited => HasFreeSeat && Online.GetInvitedPlayersNotInRoom().Count > 0;

    public override void OnConfirmButtonClicked()
    {
        var started = Online.StartGame();
        if (!started) Log.Warning("Game not started! Did everyone get ready? Are you the owner of the room?");
        // After a successful request the loading popup waits for the answer: OnStartGameRefused
        // closes it, while OnGameStarted loads the game.
        ShowLoadingOrInternetConnectionProblemPopUp(started);
    }

    public override void OnBackButtonClicked()
    {
        // An open details panel is closed first, and the room is left only on a further press. A
        // ready player then leaves without a question and with abandon false; one who is not ready
        // must confirm and leaves with abandon true.
        if (userDetailsPanel.IsVisible) userDetailsPanel.Close();
        else if (Online.IsLocalPlayerReadyToPlay()) leave(abandon: false);
        else OnAbandonRoomRequested();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var online = Online;
        (previousWindow, gameRequested) = (openRoomsWindow, false);
        WhileEnabled(() => online.OnOtherPlayerJoined += OnOtherPlayerJoined, () => online.OnOtherPlayerJoined -= OnOtherPlayerJoined);
        WhileEnabled(() => online.OnOtherPlayerLeft += OnOtherPlayerLeft, () => online.OnOtherPlayerLeft -= OnOtherPlayerLeft);
        WhileEnabled(() => online.OnGameStarted += OnGameStarted, () => online.OnGameStarted -= OnGameStarted);
        WhileEnabled(() => online.OnStartGameRefused += OnStartGameRefused, () => online.OnStartGameRefused -= OnStartGameRefused);
        // Without a connection the room is not entered here; onSessionRenewed does it once a
        // renewal succeeds.
        if (online.IsConnected) enterRoom();
    }

    protected override void onSessionRenewed() => enterRoom();

    protected override void OnUserDisconnected(object sender)
    {
        // Polling rests until enterRoom starts a new loop after the renewal.
        refreshing?.Stop();
        base.OnUserDisconnected(sender);
    }

    private static void AddAi(PlayerType type)
    {
        // The seat is named after its type, which UserInRoomSlot recognises and shows translated.
        if (HasFreeSeat) Online.AddAIPlayerToRoom(type, $"{type}");
    }

    private static void OnDeleteAIPlayerButtonClicked(UserInRoomSlot slot)
    {
        if (slot.PlayerInfo is { } seat) Online.DeleteAIPlayer(seat.ActorID);
    }

    private static void OnJoinButtonClicked()
    {
        // Without PlayerSelect the player just reports ready. With it, a single free colour is
        // taken unasked, and any other number of free colours, zero included, opens the popup.
        // Taking a colour does not report ready here; refreshLoop does so once the seat shows the
        // colour.
        var free = Online.GetAvailablePlayerColorsFlagsArray();
        if (Online.GetCharacterSelectionSettingsOfCurrentRoom() != CharacterSelectionSettings.PlayerSelect)
        {
            Online.SetLocalPlayerReadyToPlay();
        }
        else if (free.Count(isFree => isFree) == 1)
        {
            // The flags follow the order of CharterType from PumpkinCharter on: if only index 2 is
            // free, the colour is PumpkinCharter + 2.
            Online.TakePlayerColorForLocalPlayer(CharterType.PumpkinCharter + free.Index().First(colour => colour.Item).Index);
        }
        else
        {
            PopUpWindowPlayerColorSelection.Instance.Show(free, (confirmed, charter) =>
            {
                if (confirmed) Online.TakePlayerColorForLocalPlayer(charter);
            });
        }
    }

    /// <summary>
    /// The first case that fits wins. When the game can be started, the owner is told so, or that
    /// an invited player is missing, and a guest gets the not-started text. When it cannot, being
    /// the only human in a closed room is named before having too few players, and whatever remains
    /// is put down to readiness.
    /// </summary>
    private static string statusKey() =>
        Online.CanGameBeStarted() && Online.IsLocalPlayerRoomOwner()
            ? awaitsInvited ? "LKey_InvitedPlayerNotJoinedYet" : "LKey_StartGameWhenYouAreReady"
        : Online.CanGameBeStarted() || Online.IsGameStarted() ? "LKey_NotStartedGameKey"
        : Online.IsOnlyOneHumanInClosedRoom() ? allYourFriendsHaveLeftYouKey
        : Online.GetAmountOfPlayerInRoom() < 2 ? "LKey_MinimumNumberOfPlayersIsNeeded"
        : "LKey_AllPlayersMustBeReady";

    // The game may have started while the player was away, at the layout or the rules or without a connection.
    private void enterRoom()
    {
        refreshRoomDetailsControls();
        // Stops an earlier loop first, so that two never run side by side after a renewal.
        refreshing?.Stop();
        refreshing = StartRoutine(refreshLoop());
        if (Online.IsGameStarted() && !Online.HasGameBeenRestarted()) OnGameStarted(this);
    }

    private void OnGameStarted(object sender)
    {
        if (!gameRequested) SceneLoader.Instance.LoadMultiplayerGame();
        gameRequested = true;
    }

    // The status line tells why the game cannot start yet.
    private void OnStartGameRefused(object sender)
    {
        CloseLoadingPopUpWindow();
        refreshPlayerRelatedControls();
    }

    private IEnumerator refreshLoop()
    {
        while (Online.IsConnectedAndInRoom)
        {
            refreshPlayerRelatedControls();
            // A colour without readiness is the state left by OnJoinButtonClicked, so readiness is
            // reported on the player's behalf. This repeats each round until the seat shows Ready,
            // and does not happen once the game has started.
            if (!Online.IsGameStarted() && Online.GetMultiplayerPlayerInfoOfLocalPlayer() is { PlayerColor: not CharterType.Invalid, Ready: false })
            {
                Online.SetLocalPlayerReadyToPlay();
            }

            yield return Wait.Seconds(RefreshPeriod);
        }

        // A lost connection has its own way out.
        if (!Online.IsConnected || SessionManager.Instance.IsSessionRenewing) yield break;

        // Reached when the player is out of the room but still connected, as after leave, whose
        // loading popup is closed here.
        CloseLoadingPopUpWindow();
        BackToPreviousWindow();
    }

    private void refreshPlayerRelatedControls()
    {
        var (seats, maximum, isOwner) = (Online.GetMultiplayerPlayersInfoList(), Online.GetMaxAmountOfPlayersInRoom(), Online.IsLocalPlayerRoomOwner());

        // The name is empty until the word filter has answered.
        roomNameLabel.SetPlain(Online.GetDisplayNameOfCurrentGame());
        playersAmountLabel.Text = LocalizationHelper.GetSubsetInSetCountText(seats.Count, maximum);
        // The free seats go to those invited first, as far as they go, so that the host sees whom the room waits for.
        var invited = Online.GetInvitedPlayersNotInRoom().ConvertAll(id => Friends.GetFriendsOfLocalPlayer().Concat(Friends.GetLastActiveUsersList())
            .FirstOrDefault(user => user.BackendID == id)?.DisplayName ?? "");
        // Taken seats come first, then invited names. With 2 of 4 seats taken, index 2 gets the
        // first invited name and index 3 the second; for taken seats the invited index is
        // negative, and ElementAtOrDefault then gives null.
        playerSlots.Sync(Enumerable.Range(0, maximum), playersListContainer, createSlot, (slot, index) =>
            slot.SetPlayerInfo(seats.ElementAtOrDefault(index), isOwner, invited.ElementAtOrDefault(index - seats.Count)));
        updateButtonsAndGameStatus();
    }

    private void updateButtonsAndGameStatus()
    {
        var isOwner = Online.IsLocalPlayerRoomOwner();
        var choosesColour = Online.GetCharacterSelectionSettingsOfCurrentRoom() == CharacterSelectionSettings.PlayerSelect;
        // A player without any seat info counts as having no colour.
        var hasColour = Online.GetMultiplayerPlayerInfoOfLocalPlayer()?.PlayerColor is not (null or CharterType.Invalid);

        // A guest who inherits the room before taking a seat must still be able to take one.
        joinButton.SetActive(!Online.IsLocalPlayerReadyToPlay() && !(isOwner && choosesColour && hasColour) && !Online.IsGameStarted());
        // Reads the join button's state set just above, so the order matters: the owner gets the
        // confirm button only when the join button is hidden.
        confirmButton?.SetActive(isOwner && !joinButton.Node.Active).Interactable = Online.CanGameBeStarted();
        // Comes before the next two lines because they read InvitationMode.
        if (!HasFreeSeat) userListPanel.HideInvitations();
        inviteOrAddAIButton.SetActive(isOwner && HasFreeSeat && !userListPanel.InvitationMode);
        inviteOrAddAIRevertButton.SetActive(userListPanel.InvitationMode);
        gameStatusDescriptionLabel.SetKey(statusKey());
    }

    private void OnInvitieOrAddAIButtonClicked()
    {
        if (userListPanel.InvitationMode) userListPanel.HideInvitations();
        else userListPanel.AllowInviations();
        // Updates the buttons at once instead of leaving them until the next round of refreshLoop.
        updateButtonsAndGameStatus();
    }

    private void OnOtherPlayerJoined(object sender, string roomName, MultiplayerPlayerInfo? seat) => refreshPlayerRelatedControls();

    private void OnOtherPlayerLeft(object sender, string roomName, MultiplayerPlayerInfo? seat)
    {
        refreshPlayerRelatedControls();
        // The popup is tied to the event and not to the polled refresh, which would show it again
        // every 0.65 seconds.
        if (Online.IsOnlyOneHumanInClosedRoom()) PopUpWindowWithMessage.Instance.ShowAndLocalize(allYourFriendsHaveLeftYouKey);
    }

    private void OnAbandonRoomRequested() => AskToGiveUp("LKey_ConfirmLeaveRoomKey", "LKey_AbandonKey", () => leave(abandon: true));

    private void leave(bool abandon) => ShowLoadingOrInternetConnectionProblemPopUp(Online.LeaveRoom(abandon));
}
