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
            && !(input.CurrentSelectedComponent is { IsLive: true } stop && window.Holds(stop)) && !views.GameplayController.IsCovered)
        {
            window.SelectDefaultSelectable();
        }
    }
}
