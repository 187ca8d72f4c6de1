namespace Orvane.UI;

/// <summary>
/// Steps a horizontal picker and moves the selection with it. It listens to no input itself: its window calls it for the inputs
/// that its flags allow.
/// </summary>
public sealed class SelectableHorizontalPicker : SelectableComponentUI
{
    /// <summary>Whether pushing the right stick sideways steps the picker.</summary>
    public bool rightStick { get; set; } = true;

    /// <summary>Whether the triggers step the picker.</summary>
    public bool triggers { get; set; } = true;

    public void switchToRight() => step(1, NavigationDirection.RIGHT);

    public void swtichToLeft() => step(-1, NavigationDirection.LEFT);

    protected override void OnCreated() { }

    protected override void OnEnabled() { }

    private void step(int by, NavigationDirection direction)
    {
        if (Node.Get<HorizontalPicker>() is { ElementsCount: > 0 } picker)
        {
            picker.SwitchPickerToElement(picker.CurrentElementID + by, true);

            // An element that is no stop itself lends the selection to the first control on it.
            var element = picker.CurrentElement!;
            (element.Get<SelectableComponentUI>() ?? Navigation.First(element))?.Enter(direction);
        }
    }
}
