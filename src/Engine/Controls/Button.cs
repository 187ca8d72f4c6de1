/*
 * Turns a click and a submit into the same Clicked event, which is raised only if the control
 * accepts input at that moment.
 */
namespace Orvane.Engine;

/// <summary>A control that is clicked or submitted.</summary>
public class Button : Control, IClickHandler, ISubmitHandler
{
    public event Action? Clicked;

    public void ClearListeners() => Clicked = null;

    public virtual void OnPointerClick(Pointer pointer) => Press();

    public virtual void OnSubmit() => Press();

    private void Press()
    {
        if (AcceptsInput)
        {
            App.Guard(Clicked);
        }
    }
}
