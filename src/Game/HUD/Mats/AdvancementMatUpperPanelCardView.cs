/*
 * Shows either an empty slot or the icon of one card kind, both laid over each other in one group.
 * Setup switches between them and fades the icon to the new kind.
 */
namespace Orvane.HUD;

/// <summary>One place of the advancement mat in the upper panel.</summary>
public sealed class AdvancementMatUpperPanelCardView : Component
{
    private const float animationDuration = 0.6f;

    private readonly CrossFadingIcon icons = new CrossFadingIcon().Size(Theme.Icon).Hidden();
    private readonly Box emptySlot = Kit.Swatch(Theme.Bar, Theme.GapSmall).Size(22, 30);

    public AdvancementMatUpperPanelCardView() => Kit.Group(emptySlot, icons).Size(30, Theme.Icon).Add(this);

    public CardType CardType { get; private set; }

    public void Setup(CardType cardType)
    {
        CardType = cardType;
        // InvalidType marks a place without a card; its icon is also reset to null.
        var isEmpty = cardType == CardType.InvalidType;
        emptySlot.SetActive(isEmpty);
        icons.SetActive(!isEmpty).FadeTo(isEmpty ? null : SpritesManager.Instance.GetCardIconSpriteSmall(cardType), animationDuration);
    }
}
