using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

// A room that the player asked for elsewhere in the menus: the lobby opens, and enters it once its lists hold it.
public sealed partial class MultiplayerOpenAndSavedRoomsWindow
{
    private const string lostGameKey = "LKey_Lost Game", backToGameKey = "LKey_Back To Game", tryAgainKey = "LKey_Try Again";
    private const string goingBackKey = "LKey_Going Back To Game";

    private static string? roomToEnter;

    /// <summary>Opens the lobby from the menu window shown now, and goes into the room. Outside the menu scene it does nothing.</summary>
    public static void Enter(string roomId)
    {
        if (Scenes.Find<MainMenuNavigator>() is not { } navigator || roomId == "") return;

        roomToEnter = roomId;
        if (navigator.currentlyOpenedWindow is MultiplayerOpenAndSavedRoomsWindow { IsLive: true } lobby) lobby.enterAskedRoom();
        else navigator.SwitchToLobbyWindow(navigator.IsMainMenuCurrentlyOpened() ? null : navigator.currentlyOpenedWindow);
    }

    /// <summary>Once the menu is up, says why the game was left, and offers the way back into its room.</summary>
    public static void ReportLostGame(string reason, string roomId) => SessionManager.Instance.After(
        Wait.Until(() => !SceneLoader.Instance.IsSceneLoading && Scenes.Find<MainMenuNavigator>() is { IsLive: true }),
        () => offerWayBack(LocalizationHelper.GetLocalizedStringWithFormatParams(lostGameKey, reason).Trim(), backToGameKey, roomId));

    private static void offerWayBack(string message, string confirmKey, string roomId) => PopUpWindowWithMessage.Instance.Show(
        message, Localized("LKey_Operation Failed"), back =>
        {
            if (back) signInAndEnter(roomId);
        }, confirmKey: confirmKey, cancelKey: "LKey_Close");

    /// <summary>
    /// Signs in again with what the session remembers before the lobby is asked for. A server that cannot be reached has refused
    /// nothing, so that is said and another try offered; only a refused sign-in, or none to renew, leads to the sign-in form.
    /// </summary>
    private static void signInAndEnter(string roomId)
    {
        var session = SessionManager.Instance;
        if (Online.IsConnected || !session.RenewSession(rejoinToRoom: false))
        {
            Enter(roomId);
            return;
        }

        LoadingPopUpWindow.Instance.Show();
        session.OnRenewSessionnResult += answered;

        void answered(SessionManager sender, bool success, string error)
        {
            session.OnRenewSessionnResult -= answered;
            LoadingPopUpWindow.Instance.Close();
            if (success || !BackendIntegration.IsUnanswered(error)) Enter(roomId);
            else offerWayBack(error, tryAgainKey, roomId);
        }
    }

    private void enterAskedRoom()
    {
        if (roomToEnter is not { } wanted || joining != null || !Online.IsLocalClientAbleToJoinRoom) return;

        if (Online.GetSavedGamesInfo().Concat(Online.GetOpenRoomsList()).FirstOrDefault(room => room.RoomName == wanted) is { } room)
        {
            roomToEnter = null;
            joinToRoom(room);

            // The player may have asked for it long ago, and may have forgotten: the lobby never opens by itself.
            if (joining != null && LoadingPopUpWindow.IsAnyInstanceLive)
            {
                LoadingPopUpWindow.Instance.Message = LocalizationHelper.GetLocalizedStringWithFormatParams(goingBackKey, room.DisplayRoomName);
            }
        }
    }
}
