namespace Orvane.UI;

/// <summary>A free place in a list: a sunken row that names what could fill it.</summary>
public sealed class EmptySlot(Label text) : Component
{
    public Label Text => text;

    public static EmptySlot Create(string? key = null)
    {
        var slot = new EmptySlot(Kit.Label(key).Muted().Centered());
        return Kit.Inset(slot.Text.GrowTall()).Pad((12, 0)).Named("Empty").MinSize(0, Theme.ButtonHeight).Node.Add(slot);
    }
}
