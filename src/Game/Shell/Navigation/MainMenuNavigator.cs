using Parameters = System.Collections.Generic.Dictionary<string, object>;
using Window = Orvane.Shell.MainMenuWindowTemplate;

namespace Orvane.Shell;

/// <summary>Knows the menu windows and cross-fades between them. A switch to a window that is not set does nothing.</summary>
public class MainMenuNavigator : Component
{
    public const string RuleKeyParameter = "RW_RuleLocalizationKey";
    public const string DoNotRefreshRulebookParameter = "RW_DoNotRefreshRulebook";

    public MainMenu? mainMenu { get; set; }
    public Window? settingsWindow { get; set; }
    public Window? helpWindow { get; set; }
    public Window? feedbackWindow { get; set; }
    public Window? creditsWindow { get; set; }
    public Window? chooseCharacterWindow { get; set; }
    public Window? newSingleGameSettingsWindow { get; set; }
    public SignInWindow? signInWindow { get; set; }
    public Window? lobbyWindow { get; set; }
    public Window? accountSettingsWindow { get; set; }
    public Window? newRoomAutoCreatorWindow { get; set; }
    public Window? localCampaingGamesWindow { get; set; }
    public Window? localSingleGamesWindow { get; set; }
    public Window? singleGameBasicSettingsWindow { get; set; }
    public Window? onlineRoomWindow { get; set; }

    /// <summary>The target of the latest switch, from before its fades.</summary>
    public Window? currentlyOpenedWindow { get; set; }

    private static bool readAhead;

    // The stop that had the ring as each window was opened by keys or pad; going back from the window gives it the ring again.
    private readonly Dictionary<Window, SelectableComponent> openers = [];

    // Every way out of the menu is behind the loading screen, which is set up now so that its art is made while the menu waits. Most of
    // them read a stored game, which is made ready for on another thread once the menu's own art is made. Where art is made as it is
    // drawn, so is everything.
    protected override void OnStarted()
    {
        _ = SceneLoader.Instance;
        if (!readAhead && !Resources.Synchronous)
        {
            readAhead = true;
            StartRoutine(readAheadOnceShown());
        }

        static IEnumerator readAheadOnceShown()
        {
            yield return Wait.EndOfFrame;
            yield return Wait.Until(() => !Resources.IsLoading);
            Ahead.Run(ReadingAhead.Run);
        }
    }

    public bool IsMainMenuCurrentlyOpened() => mainMenu != null && currentlyOpenedWindow == mainMenu;

    public void SwitchToSettings(Window? sourceWindow = null) => swtichToWindow(settingsWindow, sourceWindow);

    public void SwitchToSingleGames(Window? sourceWindow = null) => swtichToWindow(localSingleGamesWindow, sourceWindow);

    public void SwitchToCampaignGames(Window? sourceWindow = null) => swtichToWindow(localCampaingGamesWindow, sourceWindow);

    public void SwitchToSingleGameSettins(Window? sourceWindow = null) => swtichToWindow(newSingleGameSettingsWindow, sourceWindow);

    public void SwitchToCharacterSelection(Window? sourceWindow = null) => swtichToWindow(chooseCharacterWindow, sourceWindow);

    public void SwitchToRoomAutoCreator(Window? sourceWindow = null) => swtichToWindow(newRoomAutoCreatorWindow, sourceWindow);

    public void SwitchToAccountSettingsWindow(Window? sourceWindow = null) => swtichToWindow(accountSettingsWindow, sourceWindow);

    public void SwitchToHelp(Window? sourceWindow = null, Parameters? parameters = null) =>
        swtichToWindow(helpWindow, sourceWindow, parameters);

    public void SwitchToLobbyWindow(Window? sourceWindow = null)
    {
        NewGameDataHelper.SingletonInstance.GameNetworkMode = GameNetworkMode.Online;
        swtichToWindow(lobbyWindow, sourceWindow);
    }

    public void SwitchToNewGame(Window? sourceWindow = null) => swtichToWindow(
        NewGameDataHelper.SingletonInstance.GameModeType == GameModeType.SingleGame
            ? newSingleGameSettingsWindow : chooseCharacterWindow, sourceWindow);

    public void SwitchToWindow(WindowToLoad windowToLoad, Window? sourceWindow = null, Parameters? parameters = null) => swtichToWindow(
        windowToLoad switch
        {
            WindowToLoad.Settings => settingsWindow,
            WindowToLoad.Help => helpWindow,
            WindowToLoad.Lobby => lobbyWindow,
            WindowToLoad.Feedback => feedbackWindow,
            WindowToLoad.SingleGameBasicSettings => singleGameBasicSettingsWindow,
            WindowToLoad.OnlineRoomWindow => onlineRoomWindow,
            WindowToLoad.Credits => creditsWindow,
            _ => null,
        }, sourceWindow, parameters);

    /// <summary>Without a source, the switch sets out from the main screen. An online window may lead to the sign-in first.</summary>
    public void swtichToWindow(Window? targetWindow, Window? sourceWindow = null, Parameters? parameters = null)
    {
        targetWindow = targetWindow is MultiplayerWindowTemplate online ? entranceTo(online) : targetWindow;
        if (sourceWindow != null)
        {
            SwitchFromWindowToWindow(sourceWindow, targetWindow, parameters);
        }
        else if (targetWindow != null)
        {
            SwitchFromDefaultScreenToWindow(targetWindow, parameters);
        }
    }

    public void SwitchFromWindowToWindow(Window? sourceWindow, Window? targetWindow, Parameters? parameters = null)
    {
        targetWindow?.SetPreviousWindow(sourceWindow);
        rememberOpener(targetWindow);
        switchWindows(sourceWindow, targetWindow, parameters);
    }

    public virtual void SwitchFromDefaultScreenToWindow(Window? window, Parameters? parameters = null)
    {
        window?.SetPreviousWindow(null);
        rememberOpener(window);
        switchWindows(mainMenu, window, parameters);
    }

    public virtual void SwitchToDefaultScreenFromWindow(Window? window = null)
    {
        window ??= currentlyOpenedWindow;
        returnToOpenerOf(window);
        StartRoutine(transition(window, mainMenu, null));
        mainMenu?.Show();
    }

    /// <summary>Leaves the target's own back link, so that going back again walks the chain.</summary>
    public void BackFromWindowToWindow(Window? sourceWindow, Window? targetWindow)
    {
        returnToOpenerOf(sourceWindow);
        switchWindows(sourceWindow, targetWindow, targetWindow == helpWindow ? new() { [DoNotRefreshRulebookParameter] = true } : null);
    }

    /// <summary>The window that shows again as the way back from this one gives the ring to the stop that opened it.</summary>
    protected void returnToOpenerOf(Window? window)
    {
        if (window != null && openers.Remove(window, out var opener))
        {
            ControllerInputManager.Instance.ReturnTo(opener);
        }
    }

    // Only a press by keys or pad is sure to come from the stop with the ring; a click leaves it wherever it was.
    private void rememberOpener(Window? window)
    {
        var input = ControllerInputManager.Instance;
        if (window == null)
        {
            return;
        }

        if (input.CurrentControllType == ControllType.CONTROLLER && input.CurrentSelectedComponent is { } stop && !stop.Node.IsInside(window))
        {
            openers[window] = stop;
        }
        else
        {
            openers.Remove(window);
        }
    }

    public void CloseCurrentlyOpenedWindow() => StartRoutine(transition(currentlyOpenedWindow, null, null));

    protected IEnumerator transition(Window? source, Window? target, Parameters? parameters)
    {
        currentlyOpenedWindow = target;
        yield return Window.HideWindow(source);

        // A later switch has the last word, or two windows would stand open.
        if (currentlyOpenedWindow == target)
        {
            yield return Window.ShowWindow(target, parameters);
        }
    }

    private void switchWindows(Window? source, Window? target, Parameters? parameters)
    {
        if (target != null)
        {
            StartRoutine(transition(source, target, parameters));
        }
    }

    private Window? entranceTo(MultiplayerWindowTemplate target)
    {
        NewGameDataHelper.SingletonInstance.GameNetworkMode = GameNetworkMode.Online;
        if (target.IsAvailableWhenDisconected || (MultiplayerHelper.IsMultiplayerHelperInstanceActive
            && MultiplayerHelper.Instance.IsConnected))
        {
            return target;
        }

        signInWindow?.TargetWindowAfterLogin = target;
        return signInWindow;
    }
}
