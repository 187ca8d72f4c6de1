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
}
