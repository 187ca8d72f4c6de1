/*
 * Creates its icons once and refills them on each Setup. The pill reads from left to right: the
 * charter, an arrow, then the bonus that the friend brings.
 */
namespace Orvane.HUD;

/// <summary>A friend, with the charter they come from and what they add.</summary>
public sealed class FriendsCardView : CardView
{
    private readonly Image characterImage, charterIcon = Kit.Icon(null, Theme.IconSmall);
    private readonly CardBonusIcon bonusIcon = new();

    public FriendsCardView()
    {
        characterImage = addPicture();
        addPill(charterIcon, Kit.Arrow(), bonusIcon);
        addNameField();
    }

    public override void Setup(BaseCard? card, bool canChangeCardName)
    {
        base.Setup(card, canChangeCardName);
        if (expect<FriendAdvancementCard>(card, "Próbujesz zainicjalizować widok karty przyjaciela jakimś innym typem") is { } friend)
        {
            characterImage.Sprite = cardSprite($"Img_FriendAdvancementCard_{friend.Id}");
            charterIcon.Sprite = Sprites.GetCharterIconSprite(friend.CharterType, true);
            // Only the first bonus is shown. An empty list passes the default value to Show
            // instead of throwing.
            bonusIcon.Show(friend.Bonus.ElementAtOrDefault(0));
        }
    }
}
