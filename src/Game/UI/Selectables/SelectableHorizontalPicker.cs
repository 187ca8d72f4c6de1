namespace Orvane.UI;

/// <summary>Steps a horizontal picker and moves the selection with it. It listens to no input itself.</summary>
public sealed class SelectableHorizontalPicker : SelectableComponentUI
{
    public bool RightStick { get; set; } = true;
    public bool Triggers { get; set; } = true;

    public void switchToRight() => step(1, NavigationDirection.RIGHT);

    public void swtichToLeft() => step(-1, NavigationDirection.LEFT);

    protected override void OnCreated() { }

    protected override void OnEnabled() { }

    private void step(int by, NavigationDirection direction)
    {
        if (Node.Get<HorizontalPicker>() is { ElementsCount: > 0 } picker)
        {
            picker.SwitchPickerToElement(picker.CurrentElementID + by, true);
            picker.CurrentElement?.Get<SelectableComponentUI>()?.Enter(direction);
        }
    }
}
