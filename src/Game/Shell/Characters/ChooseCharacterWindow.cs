/*
 * Lets the player pick a founder and passes the choice on, to the new room in an online game or to
 * the list of seats in a local one. A click goes through onCharacterSelected to pick, which
 * updates the tiles and the Confirm button, and then to a panel routine.
 * currentSelectedCharterType holds the pick, with Invalid for none; the routines read it when they
 * fill in the text, so it must be set before they start. Enabling the window clears the pick and
 * folds the panel.
 */
namespace Orvane.Shell;

/// <summary>The six founders, of whom the player picks one, and with them a charter.</summary>
public sealed partial class ChooseCharacterWindow : MainMenuWindowTemplate
{
    private const string campaignWindowTitleKey = "LKey_New Campaign", singleGameWindowTitleKey = "LKey_New Single Game";
    private const int DefaultSeats = 4;

    private CharterType currentSelectedCharterType;

    private static NewGameData Game => NewGameDataHelper.SingletonInstance;

    public override void OnConfirmButtonClicked()
    {
        if (currentSelectedCharterType == CharterType.Invalid) return;

        AnalyticsHelper.LogCharacterSelected(currentSelectedCharterType);
        switch (Game.GameNetworkMode)
        {
            case GameNetworkMode.Online:
                NewRoomData.Instance.RoomOwnerCharacter = currentSelectedCharterType;
                mainMenuNavigator?.SwitchToRoomAutoCreator(this);
                break;
            case GameNetworkMode.Local:
                // Set before the switch, so that the seats are there when the next window is
                // enabled.
                Game.PlayersData = getPlayers();
                switchToWindow(playersSettingsWindow);
                break;
            default:
                PopUpWindowWithMessage.ShowUnkownErrorPopUp();
                break;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Frame?.Title.SetKey(Game.GameModeType == GameModeType.SingleGame ? singleGameWindowTitleKey : campaignWindowTitleKey);
        characterNameContainerObject.SetActive(Game.GameNetworkMode == GameNetworkMode.Local);
        pick(CharterType.Invalid);
        foldAtOnce();
    }

    protected override void OnEnableConfirmButtonLocalizaiton() => confirmButtonLocalization?.SetKey(
        LocalizationHelper.GetConfirmButtonLocalizationKey(
            Game.GameNetworkMode == GameNetworkMode.Online ? ConfirmButtonTextType.CreateRoom : ConfirmButtonTextType.Confirm));

    private void onCharacterSelected(CharterType charter)
    {
        // A click during an animation is dropped before pick, so that the pick and the panel
        // cannot come to differ.
        if (IsContentInAnimatingState) return;

        pick(charter == currentSelectedCharterType ? CharterType.Invalid : charter);
        // A second click on the same founder has taken the pick back, and the panel folds. If it
        // is open for another founder only its content changes, and if it is closed it opens.
        StartRoutine(currentSelectedCharterType == CharterType.Invalid ? movePanel(open: false)
            : contentCanvasState == ContentCanvasState.Open ? updatePanel() : movePanel(open: true));
    }

    private void pick(CharterType charter)
    {
        currentSelectedCharterType = charter;
        characters.ForEach(character => character.SetAsSelected(character.CharterType == charter));
        // Nothing is found for Invalid, so no greeting plays and the name's link upwards is given
        // null.
        var picked = characters.Find(character => character.IsSelected);
        picked?.PlayOnClickAnimation();
        characterInputField.Selectable().SetSelectableInDirection(NavigationDirection.UP, picked?.Selectable());
        refreshButtonsVisibilityAndInteractability();
    }

    /// <summary>
    /// The name counts online too, where its field is hidden and refreshCharterDescription fills it
    /// with the founder's name.
    /// </summary>
    private void refreshButtonsVisibilityAndInteractability() => (confirmButton as ButtonWithCustomInteractability)?.CustomInteractable =
        currentSelectedCharterType != CharterType.Invalid && characterInputField.Text != "";

    private void refreshCharterDescription()
    {
        var charter = currentSelectedCharterType;
        charterIcon.Sprite = SpritesManager.Instance.GetCharterIconSprite(charter, withWhiteBackground: true);
        basicResourceIcon.Sprite = SpritesManager.Instance.GetBasicResourceForCharterType(charter);
        charterName.SetKey($"{charter}");
        // The keys are made from the enum member's name, so renaming a charter type needs new keys
        // for its name and description.
        charterDescription.SetKey($"{string.Join(' ', LanguageManager.SplitCamelCase($"{charter}"))} Description");
        // Replaces a name typed for an earlier founder; the placeholder repeats it for when the
        // field is emptied.
        characterInputField.Text = LocalizationHelper.GetLocalizedCharacterNameForCharterType(charter);
        characterInputField.Placeholder?.Text = characterInputField.Text;
    }

    // Only the number of seats and their kinds carry over from the last game.
    private List<NewPlayerData> getPlayers()
    {
        var types = GlobalPrefs.GetPlayersPreferredData().ConvertAll(seat => seat.PlayerType);
        // With no seats stored there are four, one human and three AIEasy. The list is thus never
        // empty, which seats[0] below relies on.
        types = types.Count > 0 ? types : [PlayerType.Human, .. Enumerable.Repeat(PlayerType.AIEasy, DefaultSeats - 1)];
        // Brings the first human to the front, since seat 0 gets the picked founder: AIEasy,
        // Human, AIEasy becomes Human, AIEasy, AIEasy.
        if (types.Remove(PlayerType.Human)) types.Insert(0, PlayerType.Human);

        var others = EnumsViewsLogic.GetCharterTypeInDisplayinOrder().Except([currentSelectedCharterType]).OrderBy(_ => Randomizer.Chance.Next());
        // Zip stops at the shorter list, so there are never more seats than charters, and no
        // charter comes twice.
        List<NewPlayerData> seats = [.. types.Zip(others.Prepend(currentSelectedCharterType), (type, charter) =>
            new NewPlayerData(LocalizationHelper.GetLocalizedCharacterNameForCharterType(charter), charter, type))];
        seats[0].PlayerName = characterInputField.Text == "" ? seats[0].PlayerName : characterInputField.Text;
        return seats;
    }
}
