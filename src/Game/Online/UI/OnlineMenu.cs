namespace Orvane.OnlineMultiplayer;

/// <summary>Makes the online windows of the menu scene and links them to each other.</summary>
public static class OnlineMenu
{
    /// <param name="singleGameAdvancedSettingsWindow">Where a room shows the rules of its single game.</param>
    public static SceneObject[] Create(MainMenuNavigator navigator, MainMenuWindowTemplate? singleGameAdvancedSettingsWindow)
    {
        var (room, newRoom) = (new MultiplayerRoomWindow(singleGameAdvancedSettingsWindow), new MultiplayerNewRoomSettingsWindow());
        var lobby = room.openRoomsWindow = new MultiplayerOpenAndSavedRoomsWindow(newRoom, room);
        var (signUp, recovery, setUp) = (new SignUpWindow(lobby), new MultiplayerResetPasswordWindow(), new SetupAccountWindow());
        return
        [
            navigator.signInWindow = new SignInWindow(lobby, signUp, recovery),
            navigator.accountSettingsWindow = lobby.accountDetailsPanel = new MultiplayerUserAccountWindow(setUp),
            navigator.lobbyWindow = lobby,
            navigator.newRoomAutoCreatorWindow = new MultiplayerNewRoomAutoCreatorWindow(room),
            navigator.onlineRoomWindow = room,
            signUp, recovery, setUp, newRoom,
        ];
    }
}
