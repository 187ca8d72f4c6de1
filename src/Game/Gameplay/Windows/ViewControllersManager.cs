namespace Orvane.Gameplay;

public delegate ViewController? WhichViewControllerShouldBeActiveNowEventHandler();

/// <summary>Knows every view of the game screen, and carries the windows' requests to the flow. It opens and closes none.</summary>
public sealed partial class ViewControllersManager : Component, IKeyLayer
{
    private readonly List<ViewController> viewControllers;

    public event OnViewControllerEventHandler? GameplayControllerOnViewControllerOpenedRequested;
    public event OnViewControllerEventHandler? GameplayControllerOnViewControllerCloseRequested;
    public event OnViewControllerEventHandler? GameplayControllerOnViewControllerStartedOpening;
    public event OnViewControllerEventHandler? GameplayControllerOnViewControllerStartedClosing;
    public event OnViewControllerRequestedOpenHelpWindowEventHandler? GameplayControllerOnOpenHelpWindowRequested;
    public event OnViewControllerEventHandler? StateOnViewControllerClosed;
    public event WhichViewControllerShouldBeActiveNowEventHandler? GetViewControllerThatShouldBeActiveNow;

    /// <summary>The window that began to open last. It stays named after it has closed.</summary>
    public ViewController? CurrentActiveViewController { get; set; }

    /// <summary>Every window, without the panels that frame the board.</summary>
    public IEnumerable<ViewController> Windows => viewControllers.Where(controller => !isPanel(controller));

    /// <summary>Whether a crate is on the screen. It keeps every other window shut, and another window would close its cards.</summary>
    public bool IsCrateShown => OpernCrateAnimation.IsLive || GetControllerOfType<OpenCrateContainerWindow>() is { State: not ViewState.CLOSED };

    public int KeyRank => 1;

    /// <summary>The open window takes the keys it uses, and the board and the panels beneath it do not hear them.</summary>
    public Node? HolderOf(ButtonType? button) =>
        button is { } pressed && CurrentActiveViewController is { State: ViewState.OPENED } window && window.Takes(pressed) ? window.Node : null;

    public T? GetControllerOfType<T>() where T : ViewController
    {
        var found = (T?)viewControllers.Find(static controller => controller is T);
        if (found == null)
        {
            Log.Error($"Brak referencji na wskazany typ ({typeof(T).FullName}) w ViewControllersManager.");
        }

        return found;
    }

    /// <summary>A window that the scene is known to hold.</summary>
    public T Require<T>() where T : ViewController =>
        GetControllerOfType<T>() ?? throw new InvalidOperationException($"The game screen has no {typeof(T).Name}.");

    public void ClearAllPreviousControllers() => viewControllers.ForEach(controller => controller.PreviousViewController = null);

    protected override void OnEnabled()
    {
        var input = ControllerInputManager.Instance;
        WhileEnabled(() => input.AddLayer(this), () => input.RemoveLayer(this));
        listenToWindows();
    }

    private void listenToWindows() => viewControllers.ForEach(window => WhileEnabled(() =>
    {
        window.OpenedRequested += OnViewControllerOpenedRequested;
        window.ClosedRequested += OnViewControllerCloseRequested;
        window.OnOpenHelpWindowRequested += OnViewControllerOpenHelpWindowRequested;
        window.OnClosed += OnViewControllerClosed;
        window.OnStartedOpening += OnViewControllerStartedOpening;
        window.OnStartedClosing += OnViewControllerStartedClosing;
        window.OnHintRefreshRequested += onHintRefreshRequested;
        window.OnShowHintMessageRequested += onShowHintMessageRequested;
        window.GetViewControllerThatShouldBeActiveNow += getViewControllerThatShouldBeActiveNow;
    }, () =>
    {
        window.OpenedRequested -= OnViewControllerOpenedRequested;
        window.ClosedRequested -= OnViewControllerCloseRequested;
        window.OnOpenHelpWindowRequested -= OnViewControllerOpenHelpWindowRequested;
        window.OnClosed -= OnViewControllerClosed;
        window.OnStartedOpening -= OnViewControllerStartedOpening;
        window.OnStartedClosing -= OnViewControllerStartedClosing;
        window.OnHintRefreshRequested -= onHintRefreshRequested;
        window.OnShowHintMessageRequested -= onShowHintMessageRequested;
        window.GetViewControllerThatShouldBeActiveNow -= getViewControllerThatShouldBeActiveNow;
    }));

    private bool isPanel(ViewController controller) => controller == UpperPanelController || controller == PlayersPanelController
        || controller == TimelineController || controller == CharacterPanelController;

    private void OnViewControllerOpenedRequested(ViewController window) =>
        GameplayControllerOnViewControllerOpenedRequested?.Invoke(window);

    private void OnViewControllerCloseRequested(ViewController window) => GameplayControllerOnViewControllerCloseRequested?.Invoke(window);

    private void OnViewControllerOpenHelpWindowRequested(string? key) => GameplayControllerOnOpenHelpWindowRequested?.Invoke(key);

    private void OnViewControllerClosed(ViewController window) => StateOnViewControllerClosed?.Invoke(window);

    private void OnViewControllerStartedOpening(ViewController window)
    {
        // The flow closes the current window to make room for the next, which must never take a panel off the screen.
        if (window != CurrentActiveViewController && !isPanel(window))
        {
            window.PreviousViewController ??= CurrentActiveViewController;
            CurrentActiveViewController = window;
        }

        GameplayControllerOnViewControllerStartedOpening?.Invoke(window);
    }

    private void OnViewControllerStartedClosing(ViewController window)
    {
        // A question that was asked over an open window hands back to it, or the flow would never close that one again.
        if (window == CurrentActiveViewController)
        {
            CurrentActiveViewController = Windows.LastOrDefault(other => other != window && other.State == ViewState.OPENED) ?? window;
        }

        GameplayControllerOnViewControllerStartedClosing?.Invoke(window);
    }

    private void onHintRefreshRequested() => HintController.Refresh(false);

    private void onShowHintMessageRequested(string localizedMessage) => HintController.ShowMessage(localizedMessage);

    private ViewController? getViewControllerThatShouldBeActiveNow() => GetViewControllerThatShouldBeActiveNow?.Invoke();
}
