using System.Diagnostics.CodeAnalysis;

namespace Orvane.Gameplay;

public delegate void OnViewControllerEventHandler(ViewController viewController);

public delegate void OnViewControllerRequestedHintRefreshEventHandler();

public delegate void OnViewControllerRequestedShowHintMessageEventHandler(string localizedMessage);

public delegate void OnViewControllerRequestedOpenHelpWindowEventHandler(string? localizationKey);

public delegate ViewController? ViewControllerThatShouldBeActiveNowEventHandler();

/// <summary>Stands between a gameplay window's view and the flow, which alone decides when the window opens and closes.</summary>
public abstract class ViewController : Component, IAnimatable
{
    protected readonly BaseMinimizedView view;

    // Opened at the player's request, rather than by the flow for a step.
    private bool openedToLook;

    /// <summary>The controller fills its parent and holds the view, so that it keeps listening while the view is switched off.</summary>
    protected ViewController(BaseMinimizedView view, string? helpKey = null)
    {
        (this.view, viewSpecificRuleLocalizationKey) = (view, helpKey ?? view.HelpKey);
        view.helpButton?.SetActive(viewSpecificRuleLocalizationKey != null);
        this.Fill().With(view.Node.Parent == null ? view : null);
    }

    public event OnViewControllerEventHandler? OpenedRequested;
    public event OnViewControllerEventHandler? ClosedRequested;
    public event OnViewControllerEventHandler? OnStartedOpening;
    public event OnViewControllerEventHandler? OnStartedClosing;
    public event OnViewControllerEventHandler? OnOpened;
    public event OnViewControllerEventHandler? OnClosed;
    public event OnViewControllerRequestedHintRefreshEventHandler? OnHintRefreshRequested;
    public event OnViewControllerRequestedShowHintMessageEventHandler? OnShowHintMessageRequested;
    public event OnViewControllerRequestedOpenHelpWindowEventHandler? OnOpenHelpWindowRequested;
    public event ViewControllerThatShouldBeActiveNowEventHandler? GetViewControllerThatShouldBeActiveNow;

    public BaseMinimizedView View => view;

    /// <summary>Whether the flow last closed the window to make room for another.</summary>
    public bool WasForcedToClose { get; set; }

    /// <summary>The window that was current when this one last began to open.</summary>
    public ViewController? PreviousViewController { get; set; }

    public virtual ViewState State => view.ViewState;

    public bool IsChangingState => view.IsViewChangingState;

    public virtual bool ShouldAnimateOnRefresh => true;

    protected SelectableComponent? defaultSelectable { get => field ?? view.DefaultSelectable; set; }
    protected string? viewSpecificRuleLocalizationKey { get; set; }

    /// <summary>True only for exactly that class.</summary>
    public static bool TryCast<T>(object? objectToCast, [NotNullWhen(true)] out T? castedObject) where T : class =>
        (castedObject = objectToCast?.GetType() == typeof(T) ? (T)objectToCast : null) != null;

    public virtual bool IsAnimating() => view.IsViewChangingState;

    /// <summary>Whether the window, open in front of the game, uses the button; then nothing beneath it hears the press.</summary>
    public bool Takes(ButtonType button) => button switch
    {
        ButtonType.Back => closesOnBack,
        ButtonType.RightBumper => MainButton.Of(this) != null,
        ButtonType.LeftTrigger or ButtonType.RightTrigger => Node.GetAllInChildren<TabsView>().Any(tabs => tabs.IsLive),
        _ => false,
    };

    public virtual void RequestOpening(bool animating = true)
    {
        openedToLook = true;
        OpenedRequested?.Invoke(this);
    }

    public virtual void RequestClosing(bool animating = true) => ClosedRequested?.Invoke(this);

    public virtual void SelectDefaultSelectable() => defaultSelectable?.Enter(NavigationDirection.RIGHT);

    /// <summary>Whether the selection is one of the window's own.</summary>
    public virtual bool Holds(SelectableComponent stop) => stop.Node.IsInside(this);

    public virtual void Open(bool animating = true)
    {
        (WasForcedToClose, Node.Active) = (false, true);
        view.SetMinimizedIcon(GetViewControllerThatShouldBeActiveNow?.Invoke() == this);
        if (State == ViewState.CLOSED)
        {
            OnStartedOpening?.Invoke(this);
        }

        view.Open(animating);
    }

    public virtual void Close(bool animating = true, bool forceClose = false)
    {
        if (State == ViewState.OPENED)
        {
            OnStartedClosing?.Invoke(this);
        }

        (WasForcedToClose, openedToLook) = (forceClose, false);
        view.Close(animating);
    }

    /// <summary>Rebuilds the window's content from the game.</summary>
    public abstract void Refresh(bool animating = true);

    public virtual void ViewClosedOrMinimizedRequested(BaseMinimizedView sender) => sender.Close(true);

    public void CloseToMinimizedPositionOnce() => view.CloseToMinimizedPositionOnce();

    public void CallOnOpenHelpWindowRequestedEvent(string? localizationKeyToSendInEvent) =>
        OnOpenHelpWindowRequested?.Invoke(localizationKeyToSendInEvent);

    // A window that the player opened to look at, not the one that the step waits on, is closed by Back as by its close button.
    private bool closesOnBack =>
        openedToLook && GetViewControllerThatShouldBeActiveNow?.Invoke() != this && view.Frame?.CloseButton is { IsLive: true };

    /// <summary>Enters the active stop that is nearest in x to a world position.</summary>
    protected static void selectClosestButton(IEnumerable<SelectableComponent> selectables, Vector2 position) => selectables
        .Where(stop => stop.Node.IsActiveInScene).MinBy(stop => Math.Abs(stop.Node.WorldPosition.X - position.X))
            ?.Enter(NavigationDirection.RIGHT);

    protected override void OnEnabled()
    {
        var input = ControllerInputManager.Instance;
        WhileEnabled(() => view.OnViewClosed += OnViewClosed, () => view.OnViewClosed -= OnViewClosed);
        WhileEnabled(() => view.OnViewOpened += OnViewOpened, () => view.OnViewOpened -= OnViewOpened);
        WhileEnabled(() => view.OnHelpRequested += OnHelpInfoRequested, () => view.OnHelpRequested -= OnHelpInfoRequested);
        WhileEnabled(() => view.OnViewChangeStateRequested += OnViewChangeStateRequested, () =>
            view.OnViewChangeStateRequested -= OnViewChangeStateRequested);
        WhileEnabled(
            () => view.ViewClosedOrMinimizedRequested += ViewClosedOrMinimizedRequested,
            () => view.ViewClosedOrMinimizedRequested -= ViewClosedOrMinimizedRequested);
        WhileEnabled(() => input.OnButtonDown += onControllerButtonDown, () => input.OnButtonDown -= onControllerButtonDown);
    }

    protected void refreshHints() => OnHintRefreshRequested?.Invoke();

    protected void showHintMessage(string localizedMessage) => OnShowHintMessageRequested?.Invoke(localizedMessage);

    protected virtual void OnHelpInfoRequested(BaseMinimizedView sender) =>
        CallOnOpenHelpWindowRequestedEvent(viewSpecificRuleLocalizationKey);

    protected virtual void OnViewOpened(BaseMinimizedView sender) => OnOpened?.Invoke(this);

    protected virtual void OnViewClosed(BaseMinimizedView sender) => OnClosed?.Invoke(this);

    protected virtual void OnViewChangeStateRequested(BaseMinimizedView sender) =>
        (sender.ViewState == ViewState.OPENED ? (Action<bool>)RequestClosing : RequestOpening)(true);

    protected virtual void onControllerButtonDown(ButtonType buttonType)
    {
        if (State != ViewState.OPENED || Scenes.Find<GameplayController>()?.IsCovered == true)
        {
            return;
        }

        if (buttonType == ButtonType.SpecialAction01 || (buttonType == ButtonType.Back && closesOnBack))
        {
            view.ClickOnMinimizeButton();
        }
        else if (buttonType == ButtonType.RightBumper)
        {
            MainButton.Of(this)?.Submit();
        }
    }
}

/// <summary>A controller that knows the class of its view.</summary>
public abstract class ViewController<TView>(TView view, string? helpKey = null) : ViewController(view, helpKey)
    where TView : BaseMinimizedView
{
    public new TView View => (TView)base.View;
}
