using Parameters = System.Collections.Generic.Dictionary<string, object>;

namespace Orvane.Shell;

/// <summary>Shows menu windows over the running game. Going back from the last one closes the whole overlay.</summary>
public sealed class MenuWindowsGameplayNavigator : MainMenuNavigator, IKeyLayer
{
    private const float FadeDuration = 0.2f;

    // What the overlay was opened from, shown again when its last window goes back.
    private Action? backTo;

    // What had the ring when the overlay opened over the game, such as a window's help button: the ring goes back there.
    private SelectableComponent? openedFrom;

    private readonly CanvasGroup mainCanvasGroup = new() { Alpha = 0, Interactable = false, BlocksPointer = false };

    private MenuWindowsGameplayNavigator()
    {
        MainMenuWindowTemplate[] windows =
        [
            // A new language reloads the menu scene, which would leave the game unsaved.
            settingsWindow = new SettingsWindow(languageSelectionWindow: null),
            helpWindow = new RulebookWindow(),
            feedbackWindow = new FeedbackWindow(LogsSender),
            SaveLoadMapWindow = new SaveLoadMapWindow(),
        ];
        Array.ForEach(windows, window => window.mainMenuNavigator = this);
        MainCanvasManager.Create(CanvasOrder.MenusOverGame, [Kit.Backdrop(), .. windows]).Having(mainCanvasGroup, LogsSender, this);
    }

    public event Action? OnMenuClose;

    public MainMenuWindowTemplate? SaveLoadMapWindow { get; }

    /// <summary>The gameplay scene's sender of reports.</summary>
    public LogsSender LogsSender { get; } = new();

    public bool IsOpen => mainCanvasGroup.Interactable;

    // In front of the game's windows, and behind the pop-ups.
    public int KeyRank => 2;

    /// <summary>A canvas of its own, for the root of the scene.</summary>
    public static MenuWindowsGameplayNavigator Create() => new();

    public MainMenuWindowTemplate? GetWindowObject(WindowToLoad windowToLoad) => windowToLoad switch
    {
        WindowToLoad.Settings => settingsWindow,
        WindowToLoad.Help => helpWindow,
        WindowToLoad.Feedback => feedbackWindow,
        WindowToLoad.SaveLoadMap => SaveLoadMapWindow,
        _ => null,
    };

    /// <summary>Opens a window over the game; <paramref name="from"/> shows the menu it was opened from again when it goes back.</summary>
    public void Show(WindowToLoad windowToLoad, Parameters? parameters = null, Action? from = null)
    {
        if (GetWindowObject(windowToLoad) is not { } window)
        {
            PopUpWindowWithMessage.ShowNotFeatureImpelementedPopUp();
            return;
        }

        backTo = from;
        openedFrom = IsOpen ? openedFrom : ControllerInputManager.Instance.CurrentSelectedComponent;
        fade(open: true);
        SwitchFromDefaultScreenToWindow(window, parameters);
    }

    public void Close()
    {
        backTo = null;
        CloseCurrentlyOpenedWindow();
        fade(open: false);
        Scenes.Find<GameplayFocusManager>()?.CurrentFocusArea?.Enter();
        if (openedFrom.OrNull() is { } stop && Navigation.IsReachable(stop))
        {
            stop.Focus();
        }

        openedFrom = null;
        OnMenuClose?.Invoke();
    }

    public override void SwitchToDefaultScreenFromWindow(MainMenuWindowTemplate? window = null)
    {
        var menu = backTo;
        returnToOpenerOf(window ?? currentlyOpenedWindow);
        Close();
        menu?.Invoke();
    }

    public Node? HolderOf(ButtonType? button) => IsOpen ? Node : null;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var input = ControllerInputManager.Instance;
        WhileEnabled(() => input.AddLayer(this), () => input.RemoveLayer(this));
    }

    // The game goes on behind the menu, and a window that opens there takes the selection.
    protected override void OnLateUpdate()
    {
        if (IsOpen && currentlyOpenedWindow is { IsLive: true } window && !PopUpWindow.AnyVisible)
        {
            window.takeGamepadFocus();
        }
    }

    private void fade(bool open)
    {
        mainCanvasGroup.Interactable = mainCanvasGroup.BlocksPointer = open;
        var overlay = this.Animated();
        overlay.Animate(FadeDuration, () => overlay.GroupAlpha = open ? 1 : 0);
    }
}
