namespace Orvane.UI;

// A pop-up is modal for the gamepad and the keyboard too: it takes their selection, and gives it back when it has gone.
public abstract partial class PopUpWindow
{
    private SelectableComponent? selectedBefore;

    /// <summary>The visible pop-ups, from the back to the front.</summary>
    public static IEnumerable<PopUpWindow> Visible =>
        popUpCanvas.OrNull()?.Node.GetAllInChildren<PopUpWindow>().Where(popUp => popUp.IsVisbile) ?? [];

    /// <summary>Whether a pop-up is visible. Asked every frame, it walks the pop-ups' canvas without making a list.</summary>
    public static bool AnyVisible => popUpCanvas.OrNull()?.Node is { } canvas && anyVisibleIn(canvas);

    /// <summary>Whether menu windows leave the keys to this pop-up while it is visible.</summary>
    public virtual bool BlocksMenuWindows => true;

    /// <summary>What is selected once the pop-up has opened; by default its first control.</summary>
    protected SceneObject? DefaultControl { get; set; }

    protected override void OnEnabled()
    {
        var input = ControllerInputManager.Instance;
        WhileEnabled(() => input.OnButtonDown += onControllerButtonDown, () => input.OnButtonDown -= onControllerButtonDown);
    }

    // The game goes on behind a pop-up, and a window that opens there takes the selection.
    protected override void OnLateUpdate()
    {
        if (IsVisbile && popUpCanvasGroup.Interactable && ControllerInputManager.Instance.CurrentSelectedComponent is { } taken
            && !taken.Node.IsInside(this) && Visible.Last() == this)
        {
            takeFocus();
            focusDefaultControl();
        }
    }

    /// <summary>The gamepad's back button counts as a click beside the front pop-up; the right bumper presses its green button.</summary>
    protected virtual void onControllerButtonDown(ButtonType button)
    {
        if (!popUpCanvasGroup.Interactable || Visible.LastOrDefault() != this)
        {
            return;
        }

        if (button == ButtonType.Back)
        {
            OnBackgroundClicked(Node);
        }
        else if (button == ButtonType.RightBumper)
        {
            MainButton.Of(this)?.Submit();
        }
    }

    // The nodes Visible looks at: active ones only.
    private static bool anyVisibleIn(Node node)
    {
        var (components, children) = (node.Components, node.Children);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is PopUpWindow { IsVisbile: true })
            {
                return true;
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active && anyVisibleIn(children[i]))
            {
                return true;
            }
        }

        return false;
    }

    private void takeFocus()
    {
        selectedBefore = ControllerInputManager.Instance.CurrentSelectedComponent;
        ControllerInputManager.Instance.SetCurrentSelected(null);
        Control.ClearSelection();
    }

    private void focusDefaultControl()
    {
        if (Visible.LastOrDefault() != this)
        {
            return;
        }

        // By keys or pad a field is typed in after Enter or A on it, as everywhere else; the mouse's player types at once.
        var keys = ControllerInputManager.Instance.CurrentControllType == ControllType.CONTROLLER;
        if (ControllerInputManager.Instance.TakeWayBack(this) is { } opener)
        {
            opener.Focus();
        }
        else if (DefaultControl?.Node.Get<Control>() is { } control && !(keys && control is TextField))
        {
            control.TakeFocus();
        }
        else
        {
            (DefaultControl ?? Navigation.First(this))?.Focus();
        }
    }

    private void returnFocus()
    {
        var input = ControllerInputManager.Instance;
        if (Control.Selected?.Node.IsInside(this) == true)
        {
            Control.ClearSelection();
        }

        if (Visible.LastOrDefault() is { } next)
        {
            // What this pop-up took must still find its way back once the other has gone too.
            next.selectedBefore ??= selectedBefore;
            next.focusDefaultControl();
        }
        else if (input.CurrentSelectedComponent?.Node.IsInside(this) != false)
        {
            input.SetCurrentSelected(null);
            selectedBefore.OrNull()?.Enter(NavigationDirection.RIGHT);
        }
    }
}
