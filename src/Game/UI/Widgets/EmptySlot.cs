namespace Orvane.UI;

/// <summary>A free place in a list.</summary>
public sealed class EmptySlot(Graphic dividerImage, Label text) : Component
{
    public Graphic DividerImage => dividerImage;
    public Label Text => text;

    public static EmptySlot Create(string? key = null)
    {
        var slot = new EmptySlot(Kit.Divider().Dock(Align.Bottom), Kit.Label(key).Muted().Centered());
        return Kit.Stack(slot.Text, slot.DividerImage).Named("Empty").MinSize(0, Theme.ButtonHeight).Add(slot);
    }
}
