namespace Orvane.UI;

/// <summary>The mark on the element that the gamepad has selected.</summary>
public abstract class SelectableComponentGraphics : Component
{
    public abstract void Show();

    public abstract void Hide();
}
