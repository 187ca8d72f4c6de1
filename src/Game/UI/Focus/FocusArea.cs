using static Orvane.UI.NavigationDirection;

namespace Orvane.UI;

/// <summary>A region of the screen that can have the gamepad's focus.</summary>
public class FocusArea : Component
{
    /// <summary>Entered while the area has never had a selection. When none is set, the first that can be entered below the area.</summary>
    public SelectableComponent? FirstSelectable { get => field.OrNull(); set; }

    public bool IsInFocus { get; protected set; }

    /// <summary>What was selected when the area last lost focus.</summary>
    public SelectableComponent? LastSelected { get => field.OrNull(); protected set; }

    public virtual bool Enter()
    {
        IsInFocus = true;
        return (LastSelected ?? FirstSelectable ?? Navigation.First(this))?.EnterFromAny(DOWN, LEFT, RIGHT, UP) == true;
    }

    public virtual void Exit()
    {
        if (ControllerInputManager.IsInputManagerInstanceActive)
        {
            LastSelected = ControllerInputManager.Instance.CurrentSelectedComponent;
        }

        IsInFocus = false;
    }

    public virtual void ButtonDown(ButtonType button) { }

    public virtual void ButtonUp(ButtonType button) { }

    public virtual void ButtonPressed(ButtonType button) { }

    public virtual void DirectionSelected(NavigationDirection direction) { }
}
