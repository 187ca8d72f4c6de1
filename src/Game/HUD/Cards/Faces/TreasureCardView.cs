/*
 * Chooses both the picture and the sign by card id alone, without looking at the card's type.
 * CardId is read after the base Setup for that reason.
 */
namespace Orvane.HUD;

/// <summary>A treasure, with a sign of what it acts on.</summary>
public sealed class TreasureCardView : CardView
{
    private readonly Image treasureImage;
    private readonly CardBonusIcon actionIcon = new();

    public TreasureCardView()
    {
        treasureImage = addPicture();
        addPill(actionIcon);
    }

    public override void Setup(BaseCard? card, bool canChangeCardName)
    {
        base.Setup(card, canChangeCardName);
        treasureImage.Sprite = cardSprite($"Img_TreasureAdvancementCard_{CardId}");
        // The ranges include both ends, and an id outside 236 to 250 has no sign.
        actionIcon.Show(CardId switch
        {
            236 or 237 => uiSprite("ic_card_PersonaCard"),
            >= 238 and <= 240 => uiSprite("ic_card_AdvancementCard"),
            >= 241 and <= 244 => uiSprite("ic_BigBaseWorker"),
            >= 245 and <= 249 => uiSprite("ic_CostArrow"),
            250 => uiSprite("ic_progress_window"),
            _ => null,
        });
        // With no sign to show, the footer would be an empty pill, so it follows the icon's state
        // as Show left it.
        footer.Active = actionIcon.Node.Active;
    }
}
