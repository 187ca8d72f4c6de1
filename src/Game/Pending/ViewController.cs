/*
 * Declares a view's state; CLOSED is zero, hence the default.
 */
namespace Orvane.Gameplay;

public enum ViewState { CLOSED, OPENED }

public abstract class ViewController : Component
{
    public abstract ViewState State { get; }

    public abstract void SelectDefaultSelectable();
}
