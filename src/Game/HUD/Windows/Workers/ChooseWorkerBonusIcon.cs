/*
 * Pairs a sprite with a number; SetQuantity stores the value and writes the label in one
 * expression, and SetSprite goes through it too, so that Quantity and the shown text stay in step.
 */
namespace Orvane.HUD;

/// <summary>One bonus on a <see cref="ChooseWorkerButton"/>.</summary>
public sealed class ChooseWorkerBonusIcon(Image icon, Label quantityText) : Component
{
    public string SpriteName => icon.Sprite?.Name ?? "";
    public int Quantity { get; private set; }

    public static ChooseWorkerBonusIcon Create()
    {
        var (icon, quantity) = (Kit.Icon(size: Theme.IconSmall), Kit.Number());
        return Kit.Row(icon, quantity).Gap(0).Add(new ChooseWorkerBonusIcon(icon, quantity));
    }

    public void SetSprite(Sprite sprite, int quantity)
    {
        icon.Sprite = sprite;
        SetQuantity(quantity);
    }

    public void SetQuantity(int quantity) => quantityText.Text = $"{Quantity = quantity}";
}
