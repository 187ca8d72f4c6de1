namespace Orvane.UI;

/// <summary>The focus on whichever gameplay window is active.</summary>
public sealed class WindowsFocusArea : FocusArea
{
    public ViewControllersManager? ViewControllersManager { get; set; }

    public override bool Enter()
    {
        IsInFocus = true;
        var window = ViewControllersManager?.CurrentActiveViewController;
        window?.SelectDefaultSelectable();
        return window != null;
    }

    // A window may open after the focus has come, or rebuild the control that held it; the gamepad would be left with nothing.
    protected override void OnLateUpdate()
    {
        if (IsInFocus && ControllerInputManager.Instance is { CurrentControllType: ControllType.CONTROLLER } input
            && ViewControllersManager is { CurrentActiveViewController: { State: ViewState.OPENED, IsChangingState: false } window } views
            && !(input.CurrentSelectedComponent is { IsLive: true } stop && (window.Holds(stop) || isBeside(window, stop, input)))
            && !views.GameplayController.IsCovered && !input.IsCoveredByLayer(window.Node))
        {
            window.SelectDefaultSelectable();
        }
    }

    // The stop beside every window is the player's own step past this window's edge, and the ring comes back from it the same way.
    private static bool isBeside(ViewController window, SelectableComponent stop, ControllerInputManager input) =>
        stop.Node.Get<BesideEveryWindow>() != null && input.PreviousSelectedComponent is { } from && window.Holds(from);
}
