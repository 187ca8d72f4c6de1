/*
 * Pairs a charter icon with a number made of sprites; Setup overwrites both, so an entry can be
 * reused for another player.
 */
namespace Orvane.HUD;

/// <summary>One player's charter and number of scored objectives.</summary>
public sealed class TotalObjectivesScored : Component
{
    private readonly Image cardImage = Kit.Icon(null, Theme.IconSmall);
    private readonly SpriteNumber cardNumber = SpriteNumber.Create(Digits.Small);

    public TotalObjectivesScored() => Kit.Row(cardImage, cardNumber).Gap(Theme.GapSmall).Add(this);

    public void Setup(CharterType charterType, int number)
    {
        cardImage.ShowCharter(charterType);
        cardNumber.SetNumber(number);
    }
}
