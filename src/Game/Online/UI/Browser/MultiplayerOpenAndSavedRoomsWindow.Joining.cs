using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

// The lists are rebuilt under every question and every wait, so each holds on to its room and never to an entry.
public sealed partial class MultiplayerOpenAndSavedRoomsWindow
{
    private (RoomGameInfo Room, bool Abandons)? joining;

    public override void OnConfirmButtonClicked()
    {
        if (lastSelectedRoomListElement is not { RoomGameInfo: var room } entry) return;

        if (entry is SavedRoomListElement || !room.PrivateRoom || Online.IsLocalPlayerInvitedToRoomInLobby(room.RoomName))
        {
            joinToRoom(room);
            return;
        }

        InputPopUpWindow.Instance.ShowAndLocalize(ContentType.Password, "LKey_Password", (confirmed, password) =>
        {
            if (confirmed) joinToRoom(room, password: password);
        }, "LKey_EnterPasswordToJoin");
    }

    private void joinToRoom(RoomGameInfo room, bool abandons = false, string? password = null)
    {
        // After a refused join or a left room the client is still on its way back to the lobby, where a join can be sent.
        // Meanwhile the join counts as under way, so that the lists which arrive first leave the loading pop-up up.
        if (Online.IsConnected && !Online.IsLocalClientAbleToJoinRoom)
        {
            joining = (room, abandons);
            ShowLoadingPopUpWindow();
            StartRoutine(joinOnceInLobby(password));
            return;
        }

        joining = Online.JoinToRoom(room.RoomName, password) ? (room, abandons) : null;
        ShowLoadingOrInternetConnectionProblemPopUp(joining != null);
    }

    // A lost connection or an overdue lobby has been reported already, and the join is given up.
    private IEnumerator joinOnceInLobby(string? password)
    {
        yield return Wait.Until(() => joining == null || Online.IsLocalClientAbleToJoinRoom || !Online.IsConnected || !IsWaitingForAnswer);
        var waited = joining;
        joining = null;
        if (waited is var (room, abandons) && Online.IsLocalClientAbleToJoinRoom && IsWaitingForAnswer) joinToRoom(room, abandons, password);
    }

    private void OnJoinedToRoom(object sender, string roomId)
    {
        if (joining is not var (room, abandons)) return;

        joining = null;
        Log.Info("OnJoinedToRoom");
        if (abandons)
        {
            abandonRoom();
            return;
        }

        CloseLoadingPopUpWindow();
        Log.Info($"Game is restarted: {Online.HasGameBeenRestarted()}, Actor requested for restart: {room.ActorRequestedRestart}");
        if (Online.HasGameBeenRestarted() ? room.ActorRequestedRestart : !Online.IsGameStarted()) switchToWindow(roomWindow);
        else SceneLoader.Instance.LoadMultiplayerGame();
    }

    // After a good leave the loading pop-up stays for the next list, which no longer holds the room.
    private void abandonRoom()
    {
        if (Online.AbandonCurrentGame()) return;

        CloseLoadingPopUpWindow();
        if (Online.IsConnectedAndInRoom && Online.LeaveRoom(false)) PopUpWindowWithMessage.ShowUnkownErrorPopUp();
        else ShowInternetConnectionProblemPopUp();
    }

    private void OnJoinedError(object sender, string message)
    {
        joining = null;
        concludeRequest(false, message);
    }

    private void OnRemoveRoomRequested(RoomListElement entry)
    {
        var room = entry.RoomGameInfo;
        if (entry is SavedRoomListElement) AskToGiveUp("LKey_ConfirmLeaveRoomKey", "LKey_AbandonKey", () => joinToRoom(room, abandons: true));
        else AskToGiveUp("LKey_OnRejectInvitationConfirmationWindowClosed", "LKey_Reject", () => RejectInvition(room));
    }

    private void RejectInvition(RoomGameInfo room) =>
        ShowLoadingOrInternetConnectionProblemPopUp(Online.RejectInvitation(room.RoomName) && Online.RefreshPlayersInvitationsList());
}
