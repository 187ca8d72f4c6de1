/*
 * Pairs a small card icon with a number in a tight row; Setup replaces both at once and shows zero
 * like any other number.
 */
namespace Orvane.HUD;

/// <summary>How many cards of one kind there are.</summary>
public sealed class CardsCountView : Component
{
    private readonly Image cardImage = Kit.Icon(null, Theme.IconSmall);
    private readonly Label cardNumber = Kit.Number();

    public CardsCountView() => Kit.Row(cardImage, cardNumber).Gap(0).Add(this);

    public void Setup(CardType type, int number) =>
        (cardImage.Sprite, cardNumber.Text) = (SpritesManager.Instance.GetCardIconSpriteSmall(type), $"{number}");
}
