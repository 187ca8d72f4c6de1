using System.Diagnostics.CodeAnalysis;

namespace Orvane.HUD;

public enum ViewState { CLOSED, OPENED }

public delegate void ViewEventCopletedHandler(BaseMinimizedView view);

public delegate void ViewEventRequestedHandler(BaseMinimizedView view);

/// <summary>
/// The view of a gameplay window: it moves between its opened and closed layouts, and turns its corner buttons into requests.
/// </summary>
public partial class BaseMinimizedView : Component
{
    public const string minimalizeSpriteName = "btn_minimalize";
    public const string closeSpriteName = "btn_close";
    private const float ClosedScale = 0.25f;

    private bool shouldCloseToMinimizedPosition, resizedWhileChanging;
    private Routine? pendingChange;

    public event ViewEventCopletedHandler? OnViewOpened;
    public event ViewEventCopletedHandler? OnViewClosed;
    public event ViewEventCopletedHandler? OnViewMinimized;
    public event ViewEventRequestedHandler? ViewClosedOrMinimizedRequested;
    public event ViewEventRequestedHandler? OnHelpRequested;
    public event ViewEventRequestedHandler? OnViewChangeStateRequested;

    /// <summary>Changes at the call of <see cref="Open"/> or <see cref="Close"/>, ahead of the animation.</summary>
    public ViewState ViewState { get; protected set; }

    public bool IsViewChangingState => mainWindowLayout.IsAnimating;

    /// <summary>True only for exactly that class.</summary>
    public static bool TryCast<T>(BaseMinimizedView? objectToCast, [NotNullWhen(true)] out T? castedObject) where T : BaseMinimizedView =>
        (castedObject = objectToCast?.GetType() == typeof(T) ? (T)objectToCast : null) != null;

    public void Open(bool animating = true) => changeState(ViewState.OPENED, animating);

    public void Close(bool animating = true) => changeState(ViewState.CLOSED, animating);

    public void CloseToMinimizedPositionOnce() => shouldCloseToMinimizedPosition = true;

    /// <summary>Ends a close that is still under way at once, so that its end cannot switch the window off later.</summary>
    public void FinishClosing()
    {
        if (ViewState != ViewState.CLOSED || !(IsViewChangingState || pendingChange?.IsRunning == true))
        {
            return;
        }

        pendingChange?.Stop();
        mainWindowLayout.CancelAnimations();
        setClosedState();
        onClosedCompleted();
    }

    public void SetMinimizedIcon(bool minimized)
    {
        minimizeOrCloseButtonIcon?.Sprite = Kit.Sprite(minimized ? minimalizeSpriteName : closeSpriteName);
        if (closeOrMinimizeButton is { } corner)
        {
            (minimized ? (Action)corner.SetAsMinimize : corner.SetAsClose)();
        }
    }

    public void ClickOnMinimizeButton() => (closeOrMinimizeButton?.Button ?? minimizeButton)?.Submit();

    public float GetMainWindowScale() => mainWindowLayout.Scale;

    public void SetMainWindowScale(float scale) => mainWindowLayout.Scale = scale;

    public Vector2 GetMovementDirectionVector() => placeOf(openedWindowTargetLayout) - placeOf(closedWindowTargetLayout);

    public Vector2 GetCurrentDirectionVecotrTowardsOpenPosition() => placeOf(openedWindowTargetLayout) - placeOf(mainWindowLayout);

    protected override void OnCreated()
    {
        ViewState = ViewState.CLOSED;
        setClosedState();
    }

    protected override void OnStarted()
    {
        minimizeButton?.Clicked += onMinimizedButtonClicked;
        closeOrMinimizeButton?.Button.Clicked += onMinimizedButtonClicked;
        windowBackground?.OnBackgroundClicked += _ => onMinimizedButtonClicked();
        helpButton?.Clicked += () => OnHelpRequested?.Invoke(this);

        // A window that was never opened has had its first steps by now, and need not cost anything until it is.
        After(Wait.EndOfFrame, () => Node.Active = closedWindowTargetLayout == null || ViewState == ViewState.OPENED || isBusy());
        bool isBusy() => IsViewChangingState || pendingChange?.IsRunning == true;
    }

    // The view fills the screen, so this is a change of the screen's size. The targets are laid out anew by the end of the frame, and
    // a window follows them there; one on its way to the old place goes on to the new one as it arrives.
    protected override void OnResized()
    {
        if (IsViewChangingState || pendingChange?.IsRunning == true) resizedWhileChanging = true;
        else After(Wait.EndOfFrame, refreshState);
    }

    protected virtual void refreshState() => (ViewState == ViewState.OPENED ? (Action)setOpenedState : setClosedState)();

    protected virtual void setClosedState()
    {
        if (closedWindowTargetLayout != null)
        {
            moveTo((shouldCloseToMinimizedPosition ? minimizedWindowTargetLayout : null) ?? closedWindowTargetLayout);
            (shouldCloseToMinimizedPosition, mainWindowLayout.Scale, overlayLayout.GroupAlpha) = (false, ClosedScale, 0);
        }
    }

    protected virtual void setOpenedState()
    {
        mainWindowLayout.Scale = 1;
        if (openedWindowTargetLayout != null)
        {
            setWidth();
            moveTo(openedWindowTargetLayout);
        }

        overlayLayout.GroupAlpha = 1;
    }

    protected virtual void onMinimizedCompleted() => OnViewMinimized?.Invoke(this);

    protected virtual void onOpenedCompleted()
    {
        Node.Active = true;
        OnViewOpened?.Invoke(this);
    }

    protected virtual void onClosedCompleted()
    {
        Node.Active = false;
        OnViewClosed?.Invoke(this);
    }

    protected void setWidth()
    {
        if (boundsManager != null)
        {
            mainWindowLayout.Width = Math.Clamp(boundsManager.SafeArea.Width, minWindowWidth, maxWindowWidth);
        }
    }

    protected void onMinimizedButtonClicked()
    {
        Log.Info("On minimized button clicked");
        OnViewChangeStateRequested?.Invoke(this);
    }

    protected void requestClosedOrMinimized() => ViewClosedOrMinimizedRequested?.Invoke(this);

    private Vector2 placeOf(SceneObject? item) => (item ?? mainWindowLayout).Node.WorldPosition;

    protected void moveTo(SceneObject target)
    {
        if (moveWindow)
        {
            mainWindowLayout.CenterOn(target);
        }
    }

    private void changeState(ViewState state, bool animating)
    {
        if (state == ViewState.OPENED && ViewState != state)
        {
            Tooltips.EndAll();
        }

        ViewState = state;
        pointerGate?.BlocksPointer = state == ViewState.OPENED;
        pendingChange?.Stop();
        if (Node.IsActiveInScene)
        {
            pendingChange = After(Wait.EndOfFrame, () => applyState(state, animating));
        }
        else
        {
            applyState(state, animating);
        }
    }

    private void applyState(ViewState state, bool animating)
    {
        var opening = state == ViewState.OPENED;
        mainWindowLayout.CancelAnimations();
        if (opening)
        {
            // The first activation runs the create step, which starts every view closed.
            Node.Active = true;
            ViewState = state;
            setWidth();
            Node.RebuildLayout();
        }

        windowBackground?.Refresh();
        mainWindowLayout.AnimateIf(animating, ViewConsts.WindowChangeStateAnimationDuration, opening
            ? setOpenedState : setClosedState, () =>
        {
            if (resizedWhileChanging)
            {
                resizedWhileChanging = false;
                refreshState();
            }

            // A close that ends in the frame of a new opening must not switch the window off under it.
            if (ViewState == state)
            {
                (opening ? (Action)onOpenedCompleted : onClosedCompleted)();
            }
        });
    }
}
