using static Orvane.UI.NavigationDirection;

namespace Orvane.UI;

/// <summary>A region of the screen that can have the gamepad's focus.</summary>
public class FocusArea : Component
{
    /// <summary>Entered while the area has never had a selection. When none is set, the first that can be entered below the area.</summary>
    public SelectableComponent? FirstSelectable { get => field.OrNull(); set; }

    public bool IsInFocus { get; protected set; }

    /// <summary>Whether the arrows stay inside the area. Areas that lie side by side on one screen let them cross to each other.</summary>
    public bool KeepsArrowsInside { get; init; } = true;

    /// <summary>What was selected when the area last lost focus.</summary>
    public SelectableComponent? LastSelected { get => field.OrNull(); protected set; }

    public virtual bool Enter()
    {
        IsInFocus = true;
        return enter(LastSelected) || enter(FirstSelectable ?? Navigation.First(this));

        static bool enter(SelectableComponent? stop) => stop?.EnterFromAny(DOWN, LEFT, RIGHT, UP) == true;
    }

    public virtual void Exit()
    {
        // A selection that a window or a pop-up has taken meanwhile would lead out of the area for ever after.
        if (ControllerInputManager.IsInputManagerInstanceActive
            && ControllerInputManager.Instance.CurrentSelectedComponent is { } selected && selected.Node.IsInside(this))
        {
            LastSelected = selected;
        }

        IsInFocus = false;
    }

    public virtual void ButtonDown(ButtonType button) { }

    public virtual void ButtonUp(ButtonType button) { }

    public virtual void ButtonPressed(ButtonType button) { }

    public virtual void DirectionSelected(NavigationDirection direction) { }
}
