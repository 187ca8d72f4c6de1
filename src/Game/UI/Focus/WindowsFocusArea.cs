using static Orvane.UI.NavigationDirection;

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

    // A window may open after the focus has come, or rebuild the control that held it; the gamepad would be left with nothing. A window
    // of the step that the player folded away leaves nothing to hold, and the ring waits on the button that brings it back.
    protected override void OnLateUpdate()
    {
        if (!IsInFocus || ControllerInputManager.Instance is not { CurrentControllType: ControllType.CONTROLLER } input
            || ViewControllersManager is not { CurrentActiveViewController: { IsChangingState: false } window } views
            || views.GameplayController.IsCovered)
        {
            return;
        }

        if (window.State == ViewState.OPENED
            && !(input.CurrentSelectedComponent is { IsLive: true } stop && (window.Holds(stop) || isBeside(window, stop, input)))
            && !input.IsCoveredByLayer(window.Node))
        {
            window.SelectDefaultSelectable();
        }
        else if (window.State == ViewState.CLOSED && input.CurrentSelectedComponent is not { IsLive: true }
            && views.CharacterPanelController.MaximizeWindowButton is { IsLive: true } unfold)
        {
            unfold.Selectable().EnterFromAny(DOWN, LEFT, RIGHT, UP);
        }
    }

    // The stop beside every window is the player's own step past this window's edge, and the ring comes back from it the same way.
    private static bool isBeside(ViewController window, SelectableComponent stop, ControllerInputManager input) =>
        stop.Node.Get<BesideEveryWindow>() != null && input.PreviousSelectedComponent is { } from && window.Holds(from);
}
