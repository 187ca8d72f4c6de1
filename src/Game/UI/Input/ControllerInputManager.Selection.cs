namespace Orvane.UI;

public sealed partial class ControllerInputManager
{
    private const float WATCHDOG_THRESHOLD = 0.1f;

    private float? watchdogTimer;

    // Where the way back from a window leads: the stop that opened it, in whichever window shows it again.
    private SelectableComponent? wayBack;

    public event Action? OnCurrentSelectableComponentChanged;

    public SelectableComponent? CurrentSelectedComponent { get => field.OrNull(); private set; }

    /// <summary>The selection before the current one.</summary>
    public SelectableComponent? PreviousSelectedComponent { get => field.OrNull(); private set; }

    private SelectableComponent? HiddenSelection => CurrentSelectedComponent is { Node.IsActiveInScene: false } hidden ? hidden : null;

    public void SetCurrentSelected(SelectableComponent? component)
    {
        if (CurrentSelectedComponent != component)
        {
            PreviousSelectedComponent = CurrentSelectedComponent ?? PreviousSelectedComponent;
            CurrentSelectedComponent?.Exit();
        }

        CurrentSelectedComponent = component;
        OnCurrentSelectableComponentChanged?.Invoke();
    }

    /// <summary>Has the next window that takes the ring give it to this stop, when the stop lies inside that window.</summary>
    public void ReturnTo(SelectableComponent? stop) => wayBack = stop;

    /// <summary>
    /// The stop that the way back leads to, when it lies in this window and can be reached; the window's own first choice otherwise.
    /// It is asked once: whichever window takes the ring next, the way back is spent.
    /// </summary>
    public SelectableComponent? TakeWayBack(SceneObject window)
    {
        var stop = wayBack.OrNull();
        wayBack = null;
        return stop != null && stop.Node.IsInside(window) && Navigation.IsReachable(stop) ? stop : null;
    }

    private void currentSelectedComponentWatchdog()
    {
        watchdogTimer ??= HiddenSelection == null ? null : 0;
        if ((watchdogTimer += Time.Delta) > WATCHDOG_THRESHOLD)
        {
            watchdogTimer = null;
            panicSwitch();
        }
    }

    private void panicSwitch() =>
        HiddenSelection?.EnterFromAny(NavigationDirection.DOWN, NavigationDirection.UP, NavigationDirection.LEFT,
            NavigationDirection.RIGHT);
}
