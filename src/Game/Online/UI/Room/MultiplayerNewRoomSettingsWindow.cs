/*
 * Collects the settings of a new room and copies them into the shared NewRoomData and
 * NewGameDataHelper singletons, from which the room is later created. Game mode and colour choice
 * decide which window follows and, through IsLastStep, what the confirm button says. OnEnabled
 * fills in a free name when the field is blank and starts with password protection off each time.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;
using static Orvane.Services.LocalizationHelper;

namespace Orvane.OnlineMultiplayer;

/// <summary>Asks what kind of room to open, and hands over to the next step of its creation.</summary>
public sealed class MultiplayerNewRoomSettingsWindow : MultiplayerWindowTemplate
{
    private const int FewestPlayers = Protocol.Limits.FewestSeats;

    private static readonly TimeLimitForMove[] selectableTimeLimits = Enum.GetValues<TimeLimitForMove>();
    /// <summary>
    /// The constructor preselects the last entry, so reordering this array changes the default
    /// mode.
    /// </summary>
    private static readonly GameModeType[] selectableGameModes = [GameModeType.Campaign, GameModeType.SingleGame];
    private static readonly CharacterSelectionSettings[] selectableCharacterSelectionSettigs =
        [CharacterSelectionSettings.PlayerSelect, CharacterSelectionSettings.Random];

    private readonly VezuInputField roomNameInput = Field("Room Name"), passwordInput = Field("Password", isPassword: true);
    private readonly Toggle passwordCheckbox = Kit.Toggle("LKey_Private Room").Named("Private");
    private readonly Dropdown timeLimitDropdown = Kit.Dropdown(selectableTimeLimits.Select(GetTimeLimitDescription)).Named("Time Limit");
    /// <summary>
    /// GetMaxPlayersNumber adds FewestPlayers to the chosen index, so the entries must rise by one
    /// from that number: with a minimum of 2, index 3 means 5 seats.
    /// </summary>
    private readonly Dropdown maxPlayersNumberDropdown = Kit.Dropdown("2", "3", "4", "5", "6").Named("Seats");
    private readonly Dropdown gameModeDropdown = Kit.Dropdown(selectableGameModes.Select(GetGameModeName)).Named("Mode");
    private readonly Dropdown characterTypeSelectionDropdown =
        Kit.Dropdown(selectableCharacterSelectionSettigs.Select(GetCharacterSelectionSettingsDescription)).Named("Colours");

    public MultiplayerNewRoomSettingsWindow()
    {
        confirmationByEnterOn = false;
        buildWindow("LKey_New Room", null, 760, "LKey_Confirm",
            Captioned("LKey_Room Name", roomNameInput),
            Kit.Inset(
                Kit.Setting("LKey_Room Mode", gameModeDropdown),
                Kit.Setting("LKey_Room Seats", maxPlayersNumberDropdown),
                Kit.Setting("LKey_Room Colours", characterTypeSelectionDropdown),
                Kit.Setting("LKey_Room Time Limit", timeLimitDropdown)),
            Kit.Inset(Kit.Row(passwordCheckbox.Grow(), passwordInput)));
        (maxPlayersNumberDropdown.Value, gameModeDropdown.Value) = (Protocol.Limits.Seats - FewestPlayers, selectableGameModes.Length - 1);
        passwordInput.Placeholder?.SetKey("LKey_Password");
        // Both this choice and the colour choice feed IsLastStep, so a change of either must renew
        // the confirm button's text.
        gameModeDropdown.Changed += _ => OnEnableConfirmButtonLocalizaiton();
        characterTypeSelectionDropdown.Changed += _ => OnEnableConfirmButtonLocalizaiton();
        passwordCheckbox.Changed += _ => refreshPasswordProtectionControls();
        roomNameInput.OnInputFieldSubmit += _ => (passwordInput.Interactable ? passwordCheckbox : null)?.TakeFocus();
    }

    private GameModeType GameMode => selectableGameModes[gameModeDropdown.Value];
    private CharacterSelectionSettings ColourChoice => selectableCharacterSelectionSettigs[characterTypeSelectionDropdown.Value];
    /// <summary>
    /// Campaign with random colours needs no further input, so the room can be created straight
    /// away; any other combination leads through one more window first.
    /// </summary>
    private bool IsLastStep => GameMode == GameModeType.Campaign && ColourChoice == CharacterSelectionSettings.Random;

    public int GetMaxPlayersNumber() => maxPlayersNumberDropdown.Value + FewestPlayers;

    public override void OnConfirmButtonClicked()
    {
        // The values are stored before they are checked, so a refused form still leaves its input
        // in the shared data. The owner's colour is reset to Invalid, so that a choice made for an
        // earlier room does not carry over.
        var (room, game) = (NewRoomData.Instance, NewGameDataHelper.SingletonInstance);
        (room.RoomDisplayName, room.Password, room.MaxPlayersNumber) = (roomNameInput.Text, passwordInput.Text, GetMaxPlayersNumber());
        room.PrivacySettings = passwordCheckbox.IsOn ? RoomPrivacySettigs.Private : RoomPrivacySettigs.Public;
        // Stores the enum's own number and not the dropdown index, so the two need not match.
        room.TimeLimitForMove = (int)selectableTimeLimits[timeLimitDropdown.Value];
        (room.CharacterSelectionType, room.RoomOwnerCharacter) = (ColourChoice, CharterType.Invalid);
        (game.GameNetworkMode, game.GameModeType, game.VillageName) = (GameNetworkMode.Online, GameMode, roomNameInput.Text);

        // The first case that fits wins, so a missing name is reported before a missing password.
        // Campaign with PlayerSelect falls past IsLastStep to the character selection, while
        // SingleGame goes to its settings whatever the colour choice.
        if (string.IsNullOrWhiteSpace(room.RoomDisplayName)) ShowFailure(Localized("LKey_EmptyRoomNameFieldKey"));
        else if (passwordCheckbox.IsOn && room.Password == "") ShowFailure(Localized("LKey_EmptyRoomPasswordFieldKey"));
        else if (IsLastStep) mainMenuNavigator?.SwitchToRoomAutoCreator(this);
        else if (GameMode == GameModeType.Campaign) mainMenuNavigator?.SwitchToCharacterSelection(this);
        else mainMenuNavigator?.SwitchToSingleGameSettins(this);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Only a blank name is replaced, so one typed earlier survives a return to this window.
        if (string.IsNullOrWhiteSpace(roomNameInput.Text)) roomNameInput.Text = getUsunedRoomName();
        passwordCheckbox.SetSilently(false);
        refreshPasswordProtectionControls();
        StartRoutine(autofocusOnInputField(roomNameInput));
    }

    protected override void OnEnableConfirmButtonLocalizaiton() => confirmButtonLocalization?.SetKey(
        GetConfirmButtonLocalizationKey(IsLastStep ? ConfirmButtonTextType.CreateRoom : ConfirmButtonTextType.Confirm));

    private static string getUsunedRoomName()
    {
        var name = GetLocalizedStringWithFormatParams("LKey_Default Room Name", Online.DisplayName);
        var taken = Online.GetSavedGamesInfo().Select(room => room.DisplayRoomName);
        // Tries the plain name first and then numbers from 2 upward: if "Ann" and "Ann 2" are
        // taken, the result is "Ann 3". The sequence has no end but is evaluated lazily, so First
        // stops at the first free name.
        return Enumerable.InfiniteSequence(2, 1).Select(number => $"{name} {number}").Prepend(name).Except(taken).First();
    }

    private void refreshPasswordProtectionControls()
    {
        // Switching protection off also wipes the text, so OnConfirmButtonClicked stores an empty
        // password for a public room.
        passwordInput.Interactable = passwordCheckbox.IsOn;
        if (passwordCheckbox.IsOn) StartRoutine(autofocusOnInputField(passwordInput));
        else passwordInput.Text = "";
    }
}
