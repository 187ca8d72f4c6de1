/*
 * Holds the one area that has the focus and forwards buttons and directions to it through virtual
 * handlers, which a derived manager can override to filter input or add to it. The handlers are
 * subscribed only while the component is enabled. With no current area, input is dropped here.
 */
namespace Orvane.UI;

/// <summary>Routes a scene's gamepad input to the area that has the focus.</summary>
public class FocusManager : Component
{
    public FocusArea? CurrentFocusArea { get => field.OrNull(); private set; }

    public FocusArea? PrevFocusArea { get => field.OrNull(); private set; }

    /// <summary>The area that already has the focus is entered again without being exited.</summary>
    protected void switchToArea(FocusArea? area)
    {
        // A missing or destroyed target leaves the focus where it is.
        if (!area.Exists())
        {
            return;
        }

        if (CurrentFocusArea is { } current && current != area)
        {
            current.Exit();
            PrevFocusArea = current;
        }

        // Set before Enter runs, so code that Enter calls already finds the new area as the
        // current one.
        CurrentFocusArea = area;
        area.Enter();
    }

    protected override void OnEnabled()
    {
        var input = ControllerInputManager.Instance;
        WhileEnabled(() => input.OnButtonDown += onButtonDown, () => input.OnButtonDown -= onButtonDown);
        WhileEnabled(() => input.OnButtonUp += onButtonUp, () => input.OnButtonUp -= onButtonUp);
        WhileEnabled(() => input.OnButtonPressed += onButtonPressed, () => input.OnButtonPressed -= onButtonPressed);
        WhileEnabled(() => input.OnDirectionSelected += onNavigationDirectionSelected,
            () => input.OnDirectionSelected -= onNavigationDirectionSelected);
    }

    protected virtual void onButtonDown(ButtonType button) => CurrentFocusArea?.ButtonDown(button);

    protected virtual void onButtonUp(ButtonType button) => CurrentFocusArea?.ButtonUp(button);

    protected virtual void onButtonPressed(ButtonType button) => CurrentFocusArea?.ButtonPressed(button);

    protected virtual void onNavigationDirectionSelected(NavigationDirection direction) => CurrentFocusArea?.DirectionSelected(direction);
}
