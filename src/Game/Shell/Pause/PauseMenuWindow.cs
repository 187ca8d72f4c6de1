/*
 * Shows a pop-up over the game, reached through Instance, and reports the player's choice through
 * events, leaving the action to the listeners. Show adapts the buttons and title to the kind of
 * game, switches off the listed canvases and opens the window. A button made by the button helper
 * passes on its event first and then calls Close, which switches the canvases on, raises
 * OnMenuClosed and only then closes the pop-up.
 */
namespace Orvane.Shell;

/// <summary>The pause menu. Each button raises its event and closes it.</summary>
public sealed class PauseMenuWindow : PopUpWindow
{
    private const string mainMenuKey = "LKey_Exit to main menu", lobbyKey = "Lobby";

    // Online nothing pauses: the others play on.
    private const string pausedKey = "LKey_Paused", onlineTitleKey = "LKey_Game Menu";

    private static PauseMenuWindow? instance;

    private readonly Button replayButton, startAgainButton, backToMainMenuButton;

    /// <summary>
    /// Each event is passed as a lambda because nobody can have subscribed yet: its value here
    /// would be null, and later listeners would be missed. Resume has no event of its own. The
    /// buttons built hidden are not touched by Show.
    /// </summary>
    private PauseMenuWindow() => buildPopUp(pausedKey, 520,
        CancelButton = Kit.MenuButton("LKey_Resume", "btn_right", ButtonStyle.Primary),
        button("LKey_Rulebook", "ic_rulebook", () => OnHelpClicked),
        button("LKey_Settings", "btn_settings", () => OnSettingsClicked),
        replayButton = button("LKey_Replay Last Round", "btn_undo", () => OnReplayClicked),
        button("LKey_Save Layout", "ic_building", () => OnSaveBoardClicked),
        startAgainButton = button("LKey_Start Again", "btn_refresh", () => OnRestartGameClicked),
        button("LKey_Surrender", "ic_flameout", () => OnSurrenderClicked).Hidden(),
        button("LKey_Players", "ic_friends", () => OnPlayersInfoClicked).Hidden(),
        button("LKey_Achievements", "Puchar", () => OnAchievementsButtonClicked).Hidden(),
        button("LKey_Test Add Goods", "btn_plus", () => OnTestResourcesAddClicked).Hidden(),
        button("LKey_Test Auto Play", "btn_skip", () => OnAutoPlayClicked).Hidden(),
        backToMainMenuButton = button(mainMenuKey, "btn_close", () => OnExitToMenuClicked)).Body.Gap(Theme.Gap);

    public event Action? OnExitToMenuClicked;
    public event Action? OnRestartGameClicked;
    public event Action? OnSurrenderClicked;
    public event Action? OnReplayClicked;
    public event Action? OnHelpClicked;
    public event Action? OnSettingsClicked;
    public event Action? OnPlayersInfoClicked;
    public event Action? OnSaveBoardClicked;
    public event Action? OnAchievementsButtonClicked;
    public event Action? OnTestResourcesAddClicked;
    public event Action? OnAutoPlayClicked;
    public event Action? OnMenuClosed;

    public static PauseMenuWindow Instance => instance.OrNull() ?? Scenes.Add(Create());

    /// <summary>
    /// Close enables each of these whatever its state was before Show, so list only canvases that
    /// should be on during play.
    /// </summary>
    public List<Canvas> canvasesToHideWhenPauseIsActive { get; } = [];

    /// <summary>
    /// Keeps this menu out of BlockingPopUp, so that a menu window opened while it is visible still
    /// answers Escape and Return.
    /// </summary>
    public override bool BlocksMenuWindows => false;

    /// <summary>Add it to the scene; it finds its own way to the pop-up canvas.</summary>
    public static PauseMenuWindow Create() => new();

    /// <summary>
    /// Start again disappears when unavailable, while replay stays in place but cannot be pressed.
    /// Show(true, false, false) gives the online title, the lobby caption, a disabled replay and no
    /// start again.
    /// </summary>
    public void Show(bool multiplayerGame, bool replayAvailable, bool startAgainAvailable)
    {
        startAgainButton.SetActive(startAgainAvailable);
        replayButton.Interactable = replayAvailable;
        backToMainMenuButton.CaptionLabel().SetKey(multiplayerGame ? lobbyKey : mainMenuKey);
        TitleLabel?.SetKey(multiplayerGame ? onlineTitleKey : pausedKey);

        // A show during the fade-out is ignored, and nothing would switch the canvases on again.
        if (!IsVisbile) canvasesToHideWhenPauseIsActive.ForEach(canvas => canvas.Enabled = false);
        showWindow();
    }

    public override void Close()
    {
        canvasesToHideWhenPauseIsActive.ForEach(canvas => canvas.Enabled = true);
        OnMenuClosed?.Invoke();
        base.Close();
    }

    // Escape opens the menu, so it closes it as well; not before the menu has come up, or the press that opened it would.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The menu must be the last in Visible, so that an Escape meant for a pop-up opened over
        // it does not close it too.
        if (Input.WentDown(Key.Escape) && popUpCanvasGroup.Interactable && Visible.LastOrDefault() == this)
        {
            Close();
        }
    }

    protected override void OnInstanceAwake() => register(ref instance);

    /// <summary>
    /// Cleared only by the registered menu, so that destroying another one leaves the reference
    /// intact.
    /// </summary>
    protected override void OnInstanceDestroy() => instance = instance == this ? null : instance;

    private Button button(string key, string icon, Func<Action?> listeners) => Kit.MenuButton(key, icon).OnClick(() =>
    {
        App.Guard(listeners());
        Close();
    });
}
