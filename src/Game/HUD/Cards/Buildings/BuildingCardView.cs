/*
 * Puts a building on the card's face: its picture, cost, a strip with its basic cost and bonus, a
 * crate mark and its points. The constructor builds these parts once, and Setup refills them after
 * the base class has reset the shared ones. The points are looked up in the live chest, the rest
 * comes from the card. The strip is fitted to the card on each late update, since its width
 * depends on its content.
 */
namespace Orvane.HUD;

/// <summary>A building, with what it takes to construct and what it does once it stands.</summary>
public sealed class BuildingCardView : CardWithCostView
{
    /// <summary>
    /// Comes to 168. A strip 210 wide is scaled to 0.8, while one 120 wide keeps its size, because
    /// the scale is capped at 1.
    /// </summary>
    private const float StripWidth = CardWidth - 12;

    private readonly BuildingPicture buildingGraphic = new BuildingPicture().Fill(new Edges(Theme.GapWide, 0, 0, Theme.Line));
    private readonly BuildingSlotViewUI buildingSlotViewUI = BuildingSlotViewUI.CreateForCard();
    private readonly Label points = Kit.Number();
    private readonly Image crateSlot;
    private readonly Node pointsMark;

    public BuildingCardView()
    {
        addPicture().Sprite = cardSprite("Bg_AssistantAdvancementCard_any");
        pointsMark = Kit.Row(points.Outlined(), Kit.Icon("ic_VP", Theme.IconSmall)).Gap(0).Anchor(Align.TopRight, -Theme.Line, -Theme.Line);
        picture.With(buildingGraphic, costView, pointsMark);
        crateSlot = addCornerIcon(Align.BottomRight, "ic_crate");
        footer.With(buildingSlotViewUI.Anchor(Align.Center));
    }

    public override void Setup(BaseCard? card, bool canChangeCardName)
    {
        base.Setup(card, canChangeCardName);
        // A card of another kind only logs the warning and leaves these parts untouched.
        if (expect<BuildingAdvancementCard>(card, "Próbujesz zainicjalizować kartę bunynku jakimś innym typem") is { } building)
        {
            buildingGraphic.Show(building.BuildingId);
            buildingSlotViewUI.SetupJustBasicCostAndBonus(building.BuildingId);
            crateSlot.SetActive(building.CrateId != LogicConsts.InvalidId);
            costView.Setup(building);
            // With no chest, or no such building in it, the worth is 0 and the mark is hidden.
            var worth = Live.Chest?.GetBuildingWithId(building.BuildingId)?.Points ?? 0;
            (points.Text, pointsMark.Active) = ($"{worth}", worth > 0);
        }
    }

    // A long cost and benefit shrink to the card.
    protected override void OnLateUpdate() => buildingSlotViewUI.Scaled(Math.Min(1, StripWidth / buildingSlotViewUI.Node.Width));
}
