/*
 * Builds the portrait, the income corner mark and a pill with two bonuses once, then fills them
 * from the guest on each Setup.
 */
namespace Orvane.HUD;

/// <summary>A guest, who gives both bonuses at income in a small game and one of them in a large one.</summary>
public sealed class GuestCardView : CardView
{
    private readonly Image characterImage;
    private readonly CardBonusIcon bonus1 = new(), bonus2 = new();
    private readonly Label slash = Kit.Number("/");

    public GuestCardView()
    {
        characterImage = addPicture();
        addCornerIcon(Align.TopLeft, "ic_Income");
        addPill(bonus1, slash, bonus2);
        addNameField();
    }

    public override void Setup(BaseCard? card, bool canChangeCardName)
    {
        base.Setup(card, canChangeCardName);
        if (expect<GuestAdvancementCard>(card, "Próbujesz zainicjalizować widok karty gościa jakimś innym typem") is { } guest)
        {
            characterImage.Sprite = cardSprite($"Img_GuestAdvancementCard_{guest.Id}");
            // One bonus or none hides the whole footer, so the icons filled below are seen only
            // when there is a pair.
            footer.Active = guest.Bonus.Count >= 2;
            bonus1.Show(guest.Bonus.ElementAtOrDefault(0));
            bonus2.Show(guest.Bonus.ElementAtOrDefault(1));
            // The slash stands for a choice between the two: it shows with four or more players,
            // or with no campaign to count, and is hidden with three.
            slash.SetActive(Live.Campaign?.CampaignPlayers.Count is null or > 3);
        }
    }
}
