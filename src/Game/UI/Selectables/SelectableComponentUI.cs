namespace Orvane.UI;

/// <summary>A stop on an interface element: the confirm button presses it, or begins and ends the edit of a text field.</summary>
public class SelectableComponentUI : SelectableComponent
{
    /// <summary>Whether being selected also counts as being hovered.</summary>
    public bool HoverEventEnabled { get; set; } = true;

    public override bool IsActive() => Node.IsActiveInScene && Node.Get<Control>()?.Interactable != false;

    protected override void onConfirmClicked()
    {
        if (!canClick)
        {
            return;
        }

        onClick();
        switch (Node.Get<TextField>())
        {
            case { IsEditing: true } field: field.EndEdit(); break;
            case { AcceptsInput: true } field: field.Select(); break;
            default: this.Submit(); break;
        }
    }

    protected override void onEnter()
    {
        base.onEnter();
        hover(true);
    }

    protected override void onExit()
    {
        base.onExit();
        hover(false);
        if (ControllerInputManager.Instance.CurrentControllType == ControllType.CONTROLLER)
        {
            Node.Get<TextField>()?.EndEdit();
        }
    }

    private void hover(bool entered)
    {
        if (HoverEventEnabled)
        {
            this.SendHover(entered);
        }
    }
}
