/*
 * Builds the layout once in the constructor, then fills the picture in Setup; the charter icon is
 * not touched there and keeps its unknown mark until SetCharterType is called.
 */
namespace Orvane.HUD;

/// <summary>A companion, with the charter they stay with.</summary>
public sealed class CompanionCardView : CardView
{
    private readonly Image companionImage, charterIcon;

    public CompanionCardView()
    {
        companionImage = addPicture();
        charterIcon = footer.AddChild(Kit.Icon("ic_charter_Unknown"));
        addNameField();
    }

    public override void Setup(BaseCard? card, bool canChangeCardName)
    {
        base.Setup(card, canChangeCardName);
        // Null or a card of another type leaves the companion picture as it was.
        if (card is CompanionCard)
        {
            companionImage.Sprite = cardSprite($"Img_CompanionsAdvancementCard_{card.Id}");
        }
    }

    public void SetCharterType(CharterType charterType) => charterIcon.Sprite = Sprites.GetCharterIconSprite(charterType, true);
}
