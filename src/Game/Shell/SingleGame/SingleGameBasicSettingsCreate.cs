/*
 * Lets the player choose a board and review the rules before a new single game goes on. Enabling
 * the window fills the dropdown, the strip of modified rules and the warnings; each later choice
 * in the dropdown refreshes the warnings. Confirming settles the board, stores the rules as
 * preferred and moves on by network mode. The preview and the confirmation both go through
 * GetBoardForCurrentOptionInDropdown with overriding allowed, while the warnings call it without,
 * so that they change nothing.
 */
using static Orvane.Logic.ActionStatus;

namespace Orvane.Shell;

/// <summary>The first window of a new single game: its board, and a summary of its settings. Warnings never block.</summary>
public sealed partial class SingleGameBasicSettingsCreate : MainMenuWindowTemplate
{
    private readonly Dropdown mapSelectionDropdown = Kit.Dropdown<SelectableDropdown>().Named("Layout").Grow();
    private readonly SingleGameExtraInfoView gameExtraInfoContent = SingleGameExtraInfoView.Create();
    private readonly Label standardRules = Kit.Label("LKey_Standard Settings");
    private readonly Node illegalWarning = Kit.Warning("LKey_Illegal Buildings Warning");
    private readonly Node emptySlotsWarning = Kit.Warning("LKey_Empty Plots Warning"),
        emptyIslandsWarning = Kit.Warning("LKey_Empty Islands Warning");
    /// <summary>
    /// Set just before the advanced settings open, and used up the next time this window is
    /// enabled.
    /// </summary>
    private bool returnsFromAdvanced;

    public SingleGameBasicSettingsCreate(SingleGameAdvancedSettings advancedSettingsWindow)
    {
        var gameSettingsButton = Kit.SecondaryButton("LKey_Change Settings").OnClick(() =>
        {
            returnsFromAdvanced = true;
            switchToWindow(advancedSettingsWindow);
        });
        (gameExtraInfoContent.IsDivActive, gameExtraInfoContent.IsBackgroundActive) = (false, true);
        mapSelectionDropdown.Changed += _ => refreshWaringState();
        buildWindow("LKey_New Single Game", "LKey_Creating a New Game", 1000, "LKey_Confirm",
            Kit.Section("LKey_Village Layout",
                Kit.Row(mapSelectionDropdown, Kit.SecondaryButton("LKey_Preview Layout").OnClick(OnShowMapButtonClicked))
                    .Gap(Theme.GapWide),
                illegalWarning, emptySlotsWarning, emptyIslandsWarning),
            Kit.Section("LKey_Game Rules",
                Kit.Row(Kit.Column(standardRules, gameExtraInfoContent).Grow(), gameSettingsButton).Gap(Theme.GapWide)));
    }

    private static NewGameData Game => NewGameDataHelper.SingletonInstance;
    /// <summary>
    /// Fills in the preferred settings on first use, so later reads work on the same object and not
    /// on a fresh default.
    /// </summary>
    private static NewSingleGameData Rules => Game.NewSingleGameData ??= GlobalPrefs.PrefferedSingleGameData;

    public override void OnConfirmButtonClicked()
    {
        // Settles the board before any navigation: a saved one is loaded, and a random one is
        // generated unless an earlier one can be kept.
        Game.BoardAndIslandsBuildingsIDs = GetBoardForCurrentOptionInDropdown(overrideEditedMapAllowed: true);
        // The confirmed rules become the starting point of the next game, and what a reset in the
        // advanced settings returns to.
        GlobalPrefs.PrefferedSingleGameData = Rules;
        switch (Game.GameNetworkMode)
        {
            case GameNetworkMode.Local:
                mainMenuNavigator?.SwitchToCharacterSelection(this);
                break;
            case GameNetworkMode.Online:
                var room = NewRoomData.Instance;
                (room.BoardSource, room.BoardName) = GetRoomBoardSourceForOptionInDropdown();
                // Players who pick their own characters do so before the room is made; with any
                // other selection type the room is created straight away.
                if (room.CharacterSelectionType == CharacterSelectionSettings.PlayerSelect) mainMenuNavigator?.SwitchToCharacterSelection(
                    this);
                else mainMenuNavigator?.SwitchToRoomAutoCreator(this);
                break;
            default:
                // Reached for a mode that is neither Local nor Online. The board and the preferred
                // rules have already been stored by then.
                PopUpWindowWithMessage.ShowUnkownErrorPopUp();
                break;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();

        // A look at the other settings must not undo the choice of a board.
        if (!returnsFromAdvanced) setupMapOptions();
        // Cleared on every enabling, so only a direct return from the advanced settings keeps the
        // old list and choice.
        returnsFromAdvanced = false;
        gameExtraInfoContent.Setup(Rules, forceHide: false);
        // The label stands in for the strip when the strip has no icons. It depends on the Setup
        // call above, which works out the flag.
        standardRules.SetActive(!gameExtraInfoContent.IsAnyModificationDisplayed);
        // Needed even when the board is unchanged, since the rules may have been altered in the
        // advanced settings.
        refreshWaringState();
    }

    /// <summary>
    /// Online with random characters, confirming leads straight to the creation of the room, and
    /// the button says so.
    /// </summary>
    protected override void OnEnableConfirmButtonLocalizaiton() => confirmButtonLocalization?.SetKey(
        Game.GameNetworkMode == GameNetworkMode.Online && NewRoomData.Instance.CharacterSelectionType == CharacterSelectionSettings.Random
            ? "LKey_CreateRoomKey" : "LKey_Confirm");

    /// <summary>
    /// A null board stands for the random option. There is no layout to inspect then, so the
    /// warnings ask whether enough legal buildings exist to fill one.
    /// </summary>
    private void refreshWaringState()
    {
        // The random option is passed as null without asking the helper, which could hand back a
        // random board kept from earlier.
        var (chest, board) =
            (Game.CampaignChest, IsRandomChosen ? null : GetBoardForCurrentOptionInDropdown(overrideEditedMapAllowed: false));
        illegalWarning.Active = board != null && Rules.AreAllBuildingsLegalToUse(board, chest) != OK;
        emptySlotsWarning.Active = board == null
            ? !Rules.IsRequiredNumberOfLegalBuildingsToFillBoardMet(chest) : Rules.AllBuildingsOnBasicBoardAreDefined(board) != OK;
        // For a random board the islands matter only if the rules have them in play.
        emptyIslandsWarning.Active = board == null
            ? Rules.AreSkyIslandsUnblocked() && !Rules.IsRequiredNumberOfLegalBuildingsToFillSkyIslandsMet(chest)
            : Rules.AllReqiredBuildingsOnSkyIslandsBoardAreDefined(board) != OK;
    }

    private void OnShowMapButtonClicked()
    {
        // Called for its effect on the edited board state, which has to be in place before the
        // editor's scene loads; the result is not needed.
        GetBoardForCurrentOptionInDropdown(overrideEditedMapAllowed: true);
        SceneLoader.Instance.LoadMapEditor(new()
        {
            [MapEditorUI.windowToLoadWhenBackToMainMenuParamKey] = WindowToLoad.SingleGameBasicSettings,
            [MapEditorUI.launchContextParamKey] = MapEditorUIContext.RANDOMIZE_ONLY,
        });
    }
}
