namespace Orvane.UI;

public sealed partial class ControllerInputManager
{
    private const float WATCHDOG_THRESHOLD = 0.1f;

    private float? watchdogTimer;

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
