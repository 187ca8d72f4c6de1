using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

// A room that the player asked for elsewhere in the menus: the lobby opens, and enters it once its lists hold it.
public sealed partial class MultiplayerOpenAndSavedRoomsWindow
{
    private const string lostGameKey = "LKey_Lost Game", backToGameKey = "LKey_Back To Game";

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
        () => PopUpWindowWithMessage.Instance.Show(
            LocalizationHelper.GetLocalizedStringWithFormatParams(lostGameKey, reason).Trim(), Localized("LKey_Operation Failed"),
            back =>
            {
                if (back) Enter(roomId);
            }, confirmKey: backToGameKey, cancelKey: "LKey_Close"));

    private void enterAskedRoom()
    {
        if (roomToEnter is not { } wanted || joining != null || !Online.IsLocalClientAbleToJoinRoom) return;

        if (Online.GetSavedGamesInfo().Concat(Online.GetOpenRoomsList()).FirstOrDefault(room => room.RoomName == wanted) is { } room)
        {
            roomToEnter = null;
            joinToRoom(room);
        }
    }
}
