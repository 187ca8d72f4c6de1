/*
 * Lays out the crate picture and a footer pill once, then sets both from the card on each Setup.
 */
namespace Orvane.HUD;

/// <summary>A crate in its charter's colours, with its number.</summary>
public sealed class CrateCardView : CardView
{
    private readonly Image crateIcon;
    private readonly Label crateNumber = Kit.Number();

    public CrateCardView()
    {
        crateIcon = addPicture();
        addPill(Kit.Icon("ic_crate", Theme.IconSmall), crateNumber);
    }

    public override void Setup(BaseCard? card, bool canChangeCardName)
    {
        base.Setup(card, canChangeCardName);
        // Picture and number change together, and only for a crate; on null or another type this
        // method touches neither.
        if (card is CrateAdvancementCard crate)
        {
            (crateIcon.Sprite, crateNumber.Text) = (Sprites.GetCrateSpriteForCharterType(crate.CharterType), $"{crate.CrateNumber}");
        }
    }
}
