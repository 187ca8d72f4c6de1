namespace Orvane.HUD;

/// <summary>An icon on a card with its quantity, which is left out below two.</summary>
public sealed class CardBonusIcon : Component
{
    private readonly Image icon = Kit.Icon(null, Theme.IconSmall);
    private readonly Label number = Kit.Number();

    public CardBonusIcon() => Kit.Row(icon, number).Gap(Theme.Line).Add(this);

    /// <summary>Without a sprite there is nothing to show.</summary>
    public void Show(Sprite? sprite, int quantity = 0)
    {
        (icon.Sprite, number.Text) = (sprite, $"{quantity}");
        (Node.Active, number.Node.Active) = (sprite != null, quantity > 1);
    }

    public void Show(ResourcesWithQuantity? bonus) => Show(
        bonus is { } some ? SpritesManager.Instance.GetSpriteForResourceType(some.ResourceType, true, false, false) : null,
        bonus?.Quantity ?? 0);

    public void Show(ExpectedActionResult? bonus) => Show(
        bonus == null ? null : SpritesManager.Instance.GetSpritesForExpectedAction(bonus, Live.Campaign).FirstOrDefault(),
        (bonus as ResourcesEAR)?.Bonus.Quantity ?? 0);
}
