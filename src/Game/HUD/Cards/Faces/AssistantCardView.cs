/*
 * Layers an assistant's figure over a background, with the building they work in between the two.
 * The order of the calls in the constructor is the order of the layers, and the name field comes
 * last to lie on top. Setup lets the base reset the card, then picks bonus, building and pictures
 * from the model.
 */
namespace Orvane.HUD;

/// <summary>An assistant, in front of the building they work in if they have one.</summary>
public sealed class AssistantCardView : CardView
{
    private const int AnyBuildingAssistantId = 210;

    private readonly Image backdrop, characterImage;
    private readonly BuildingPicture skeletonGraphic = new BuildingPicture().Size(92, 100).Anchor(Align.TopRight, Theme.Gap);
    private readonly CardBonusIcon bonusIcon = new();

    public AssistantCardView()
    {
        backdrop = addPicture();
        picture.With(skeletonGraphic);
        characterImage = addPicture();
        addPill(bonusIcon);
        addNameField();
    }

    public override void Setup(BaseCard? card, bool canChangeCardName)
    {
        base.Setup(card, canChangeCardName);
        if (expect<AssistantAdvancementCard>(card, "Inicjalizujesz widok kary asystenta jakimś innym typem") is not { } assistant)
        {
            return;
        }

        // Only the first bonus has room on the card, and an empty list doesn't throw.
        bonusIcon.Show(assistant.Bonuses.ElementAtOrDefault(0));
        // Relies on the call above, which has just hidden the icon if it found no sprite; an empty
        // pill would remain otherwise.
        footer.Active = bonusIcon.Node.Active;
        // Assistant 210 is shown without a building whatever its class; others need to be building
        // assistants.
        var worker = assistant.Id == AnyBuildingAssistantId ? null : assistant as BuildingAssistantAdvancementCard;
        skeletonGraphic.SetActive(worker != null);
        if (worker != null)
        {
            skeletonGraphic.Show(worker.BuildingId);
        }

        characterImage.Sprite = cardSprite($"Img_AssistantAdvancementCard_{assistant.Id}");
        // Ids 209 to 211 have backgrounds of their own and the rest share one: 210 ends in 210,
        // 215 in any.
        backdrop.Sprite = cardSprite($"Bg_AssistantAdvancementCard_{(assistant.Id is >= 209 and <= 211 ? assistant.Id : "any")}");
    }
}
