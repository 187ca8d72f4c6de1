/*
 * Builds the panel with the continue button and two foldable sections, local and online play, and
 * decides which section stands open when the panel is enabled. A press inside a section first
 * prepares the data for a new game and then asks the navigator for a window. The online section
 * follows GameVersionManager: its state is applied on enabling and again after each server check.
 * The section last used is remembered, so that the player returns to it.
 */
using static Orvane.UI.FoldableMenu;

namespace Orvane.Shell;

/// <summary>The main screen's big buttons, in sections of which one is open at a time.</summary>
public sealed class MainMenuWhiteBarButtons : Component
{
    private readonly MainMenuNavigator mainMenuNavigator;
    private readonly Button continueCampaignButton = Kit.MenuButton("LKey_Continue", "btn_right", ButtonStyle.Primary);
    private readonly OnlineMultiplayerIssueBadge onlineMultiplayerIssueBadge = new();
    private readonly FoldableMenu onlineOptionsFoldableMenu;
    private readonly List<FoldableMenu> content;

    // The section whose button opened the window the player comes back from.
    private FoldableMenu? cameFrom;

    public MainMenuWhiteBarButtons(MainMenuNavigator navigator)
    {
        mainMenuNavigator = navigator;
        // The order matters: the first section is the one opened by default. The online section is
        // also kept in its own field, as its availability changes.
        content =
        [
            section("LKey_Play Here", "ic_BigBaseWorker",
                Kit.MenuButton("LKey_Campaign", "ic_campaign").OnClick(onNewCampaign),
                Kit.MenuButton("LKey_Single Game", "gildmoor die").OnClick(onSingleGame)),
            onlineOptionsFoldableMenu = section("LKey_Play Online", "ic_friends",
                Kit.MenuButton("LKey_Lobby", "btn_search").OnClick(() => goOnline(onLobby)),
                Kit.MenuButton("LKey_Online Account", "ic_Human").OnClick(() => goOnline(() => navigator.SwitchToAccountSettingsWindow()))),
        ];
        onlineOptionsFoldableMenu.With(onlineMultiplayerIssueBadge.Anchor(Align.TopRight, Theme.Gap, Theme.GapWide));
        Kit.Panel([continueCampaignButton.OnClick(onContinue), .. content]).Pad(Theme.Margin).Gap(12).Width(480).Node.Add(this);
        content.ForEach(menu => menu.OnFoldableMenuClicked += onElementClicked);
        // Only the buttons inside a section set the way back. The header is left out, because
        // folding or unfolding a section opens no window.
        content.ForEach(menu => menu.Node.GetAllInChildren<Button>().Where(button => button.Node != menu.Header?.Node).ToList()
            .ForEach(button => button.Clicked += () => cameFrom = menu));
    }

    /// <summary>Where the selection lands as the main screen shows: on the section the player came back from, else on the first stop.</summary>
    public SceneObject? ReturnPoint => cameFrom is { CustomInteracibility: true } section ? section.Header : null;

    /// <summary>
    /// Folds the online section when play is unavailable, then sets whether it can be used.
    /// ReturnPoint reads that flag, so a closed online section is no longer a place to return to.
    /// </summary>
    public void UpdateGameVersionRelatedControls()
    {
        if (!GameVersionManager.Instance.IsOnlinePlayAvailable) onlineOptionsFoldableMenu.Fold();
        onlineOptionsFoldableMenu.CustomInteracibility = GameVersionManager.Instance.IsOnlinePlayAvailable;
        onlineMultiplayerIssueBadge.RefreshBadgeForCurrentOnlimeMultiplayerState();
    }

    protected override void OnEnabled()
    {
        var version = GameVersionManager.Instance;
        // The check is skipped only when the version state is still unknown and the user cancelled
        // the last permission request. In every other case it runs each time the panel is enabled.
        if (version.GameClientVersionState != ClientVersionState.Unkown
            || !PlatformHelper.Instance.CurrentPlatform.LastValidateUserOnlinePermissonsRequestCancelledByUser)
        {
            version.CheckVersionWithServer();
        }

        var hasContinue = continueCampaignButton.SetActive(GameDataManager.IsAnyLocalGameToContinue()).Node.Active;
        UpdateGameVersionRelatedControls();
        // The section the player came from wins. Without one, nothing unfolds if there is a game
        // to continue, otherwise the local section does. Coming back from the lobby after online
        // play has closed counts as having no section. The controls must be updated before this,
        // since ReturnPoint depends on them.
        if ((ReturnPoint is not null ? cameFrom : hasContinue ? null : content[0]) is { } opened)
        {
            // Waits for the end of the frame, so that a section folding itself in its own enable
            // step does not undo this.
            After(Wait.EndOfFrame, opened.Unfold);
        }

        // The event brings only later results, which is why the controls were also updated
        // directly above.
        WhileEnabled(() => version.OnVersionDataCheckedWithServer += UpdateGameVersionRelatedControls,
            () => version.OnVersionDataCheckedWithServer -= UpdateGameVersionRelatedControls);
    }

    private static FoldableMenu section(string key, string icon, params SceneObject[] buttons)
    {
        // The header is made before the menu that needs it, and the arrow is added last because it
        // needs the menu.
        var header = Kit.MenuButton(key, icon, ButtonStyle.Bar with { Radius = Theme.Corner });
        var menu = Create(header, buttons);
        menu.defaultSpacing = Theme.Gap;
        header.With(Kit.Stack(Kit.Icon("btn_up", Theme.IconSmall).Tinted(Theme.Gold).Having(new MainMenuFoldIcon(menu)))
            .Anchor(Align.Right, -Theme.Margin));
        return menu;
    }

    /// <summary>
    /// The reset has to come before the two values are set, or it would discard them.
    /// </summary>
    private static void prepare(GameNetworkMode networkMode, GameModeType mode = GameModeType.Campaign)
    {
        NewGameDataHelper.ResetSingletonInstance();
        (NewGameData.Instance.GameNetworkMode, NewGameData.Instance.GameModeType) = (networkMode, mode);
    }

    private static void onContinue()
    {
        // Checked again at the press, since the button's visibility was decided when the panel was
        // enabled.
        if (GameDataManager.IsAnyLocalGameToContinue()) SceneLoader.Instance.LoadAutosavedGame();
    }

    /// <summary>
    /// Availability is checked at the press too, as it can change while the section is open. The
    /// data is prepared before the window opens.
    /// </summary>
    private static void goOnline(Action open)
    {
        if (!GameVersionManager.Instance.IsOnlinePlayAvailable)
        {
            PopUpWindowWithMessage.ShowOnliePlayNotAvailablePopUp();
            return;
        }

        prepare(GameNetworkMode.Online);
        open();
    }

    private void onNewCampaign()
    {
        SavedGamesManager.Instance.ResetCurrentOpenedId();
        prepare(GameNetworkMode.Local);
        mainMenuNavigator.SwitchToCampaignGames();
    }

    private void onSingleGame()
    {
        SavedGamesManager.Instance.ResetCurrentOpenedId();
        EditedBoardState.Instance.ClearBoard();
        prepare(GameNetworkMode.Local, GameModeType.SingleGame);
        mainMenuNavigator.SwitchToSingleGames();
    }

    /// <summary>
    /// Runs through goOnline, so the online game data is already prepared here.
    /// </summary>
    private void onLobby()
    {
        EditedBoardState.Instance.ClearBoard();
        mainMenuNavigator.SwitchToLobbyWindow();
    }

    /// <summary>
    /// Other sections fold only when the clicked one reports UNFOLDED; with FOLDED the filter
    /// matches none. A click on the unavailable online section explains itself with a pop-up.
    /// </summary>
    private void onElementClicked(FoldableMenu clicked, FoldableMenuState state)
    {
        content.FindAll(other => other != clicked && state == FoldableMenuState.UNFOLDED).ForEach(other => other.Fold());
        if (clicked == onlineOptionsFoldableMenu && !clicked.CustomInteracibility) PopUpWindowWithMessage.ShowOnliePlayNotAvailablePopUp();
    }
}
