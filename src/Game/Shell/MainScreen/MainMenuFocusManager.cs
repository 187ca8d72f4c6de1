namespace Orvane.Shell;

/// <summary>The bumpers lead from the big buttons to the corner's and along them; back returns.</summary>
public sealed class MainMenuFocusManager(FocusArea mainMenuFocusArea, FocusArea upperPanelFocusArea) : FocusManager
{
    protected override void OnEnabled()
    {
        base.OnEnabled();
        switchToArea(mainMenuFocusArea);
    }

    protected override void onButtonDown(ButtonType button)
    {
        // The arrows cross between the two areas, so the corner is where the ring is rather than the area last switched to.
        var inCorner = ControllerInputManager.Instance.CurrentSelectedComponent?.Node.IsInside(upperPanelFocusArea) == true;
        var isBumper = button is ButtonType.LeftBumper or ButtonType.RightBumper;
        if (PopUpWindow.AnyVisible) return;

        if (inCorner && isBumper)
        {
            var direction = button == ButtonType.RightBumper ? NavigationDirection.RIGHT : NavigationDirection.LEFT;
            ControllerInputManager.Instance.CurrentSelectedComponent?.getSelectableComponentForDirection(direction)?.Enter(direction);
        }
        else if (inCorner ? button == ButtonType.Back : isBumper)
        {
            switchToArea(inCorner ? mainMenuFocusArea : upperPanelFocusArea);
        }
    }
}
