/*
 * Shows the settings of the current room and opens read-only views of its map and rules. Each
 * method starts from Online.GetCurrentRoomGameInfo and stops when there is no room. The two button
 * handlers first load the room's data into the shared NewGameDataHelper singleton, replacing what
 * it held.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

public sealed partial class MultiplayerRoomWindow
{
    private static void OnShowMapButtonClicked()
    {
        if (Online.GetCurrentRoomGameInfo() is not { } room)
        {
            PopUpWindowWithMessage.ShowUnkownErrorPopUp();
            return;
        }

        var (game, board) = (NewGameDataHelper.SingletonInstance, new BoardBuildingsIDs(room.predefinedBoardBase64String));
        (game.NewSingleGameData, game.BoardAndIslandsBuildingsIDs) = (new(room.HashedSingleGameData), board);
        EditedBoardState.Instance.SetBoardBuildingsIDs(board, EditedBoardSoruce.CustomEdited);
        // The parameters open the editor read-only and name the online room window as the place to
        // return to.
        SceneLoader.Instance.LoadMapEditor(new() { [MapEditorUI.windowToLoadWhenBackToMainMenuParamKey] = WindowToLoad.OnlineRoomWindow, [MapEditorUI.launchContextParamKey] = MapEditorUIContext.READ_ONLY });
    }

    private void OnShowGameAdvanceSettingsButtonClicked(MainMenuWindowTemplate? settings)
    {
        if (Online.GetCurrentRoomGameInfo() is not { } room) return;

        NewGameDataHelper.SingletonInstance.NewSingleGameData = new(room.HashedSingleGameData);
        switchToWindow(settings, new() { [SingleGameAdvancedSettings.UseSingleGameAdvancedSettingsContextParamKey] = UseSingleGameAdvancedSettingsContext.READ_ONLY });
    }

    private void refreshRoomDetailsControls()
    {
        if (Online.GetCurrentRoomGameInfo() is not { } room) return;

        // Map and rules are shown for SingleGame only. The rules button also needs custom
        // settings, so a room without them offers the map button alone.
        var isSingle = room.GameMode == GameModeType.SingleGame;
        extraInfo.Setup(room.HashedSingleGameData, forceHide: !isSingle);
        (gameDetailsButton.Node.Active, showMapButton.Node.Active) = (isSingle && room.HasCustomSingleGameSettings, isSingle);
        // Any other mode is treated as Invalid, which gives an empty text. A predefined map's name
        // is translated only when it starts with "LKey_"; otherwise it is shown as it stands.
        mapSetupName.SetPlain((isSingle ? room.RoomBoardSource : RoomBoardSource.Invalid) switch
        {
            RoomBoardSource.RandomlyGenerated => Localized("LKey_Randomly Generated Map"),
            RoomBoardSource.UserMap => Localized("LKey_Custom Map"),
            RoomBoardSource.PredefinedMap => room.BoardName.StartsWith("LKey_") ? Localized(room.BoardName) : room.BoardName,
            _ => "",
        });
        // Hides the parent along with the label, so that no empty pill is left in the row.
        mapSetupName.Node.Parent?.Active = !string.IsNullOrWhiteSpace(mapSetupName.Text);
        gameModeLabel.Text = LocalizationHelper.GetGameModeName(room.GameMode);
        charactersSelectionTypeLabel.Text = LocalizationHelper.GetCharacterSelectionSettingsDescription(room.CharacterSelectionType);
        timeLimitLabel.Text = LocalizationHelper.GetTimeLimitDescription((TimeLimitForMove)room.TimeLimitForMove);
        passwordIndicator.SetActive(room.PrivateRoom);
    }
}
