/*
 * Builds the parts of a plate and offers two ways to assemble them. The constructor lays out the
 * rows, while Create and CreateForCard decide which of the floating marks are attached. Create
 * makes the board plate with all its marks, to be bound by Setup or SimpleSetup; CreateForCard
 * makes a plate of fixed size without the gamepad, scroll and cross icons.
 */
namespace Orvane.BoardScene;

public sealed partial class BuildingSlotViewUI
{
    private const float CardPlateWidth = 160;

    private readonly BuildingSlotUIRowView costRow;
    private readonly BuildingSlotUIRowView treasureCost;
    private readonly BuildingSlotUIRowView bonusRow;
    private readonly BuildingSlotUIRowView incomeRow;
    private readonly Image incomeGainedIcon;
    private readonly Box scaledContent;
    /// <summary>
    /// Field initialisers run before the constructor body, which puts this number into its pill.
    /// </summary>
    private readonly SpriteNumber buildingPoints = SpriteNumber.Create(Theme.IconSmall * 0.72f);
    private readonly Box buildingPointsContent;
    private readonly GraphicFader cantEnterIcon = BoardArt.FaderUI(Kit.Icon("ic_redcrossstroke", Theme.IconLarge).Floating(), 1);
    private readonly GraphicFader scrollIcon = BoardArt.FaderUI(Kit.Icon("ic_card_TreasureAdvancementCard", Theme.Target).Floating(), 1);
    private readonly GamepadButtonIcon gamepadButtonIcon = GamepadButtonIcon.Create().Anchor(Align.Right, Theme.Icon);

    private BuildingSlotViewUI(float iconSize)
    {
        // The arrow is the row's tail, which the row moves back to the end after each filling, so
        // it keeps pointing from the cost to what follows.
        costRow = BuildingSlotUIRowView.Create(iconSize, tail: arrow());
        treasureCost = BuildingSlotUIRowView.Create(iconSize, tail: arrow());
        bonusRow = BuildingSlotUIRowView.Create(iconSize);
        incomeRow = BuildingSlotUIRowView.Create(iconSize, Kit.Icon("ic_Income", iconSize));
        incomeGainedIcon = Kit.Icon("ic_checkgreen", iconSize).Hidden();
        // Lies over the whole pill as a veil, and lets the pointer through.
        GraphicFader = BoardArt.FaderUI(new Box { Color = Theme.InkMuted, Radius = Box.Round, BlocksPointer = false }.Fill(), 0.27f);
        scaledContent = Kit.Pill(costRow, treasureCost, incomeGainedIcon, bonusRow, incomeRow, GraphicFader)
            .Pad((Theme.Gap, Theme.GapSmall));
        // Hidden until SetBuildingPointsVisible or CreateForCard shows it.
        buildingPointsContent = Kit.Pill(Kit.Icon("ic_VP", Theme.IconSmall), buildingPoints).Floating().Hidden();

        Image arrow() => Kit.Icon("btn_right", iconSize * 0.62f).Tinted(Theme.Ink);
    }

    /// <summary>Dims the plate of a slot that is not on offer.</summary>
    public GraphicFader GraphicFader { get; }

    /// <summary>The plate of a slot on the board, with its marks.</summary>
    public static BuildingSlotViewUI Create() => new BuildingSlotViewUI(Theme.IconSmall + Theme.GapSmall).Do(view =>
        view.With(view.scaledContent.With(view.gamepadButtonIcon), view.buildingPointsContent, view.scrollIcon, view.cantEnterIcon));

    /// <summary>
    /// The plate alone, shrunk to a card's width if need be, for a card or a tile; fill it with <see cref="SetupJustBasicCostAndBonus"/>.
    /// </summary>
    public static BuildingSlotViewUI CreateForCard(float iconSize = Theme.IconSmall, bool withPoints = false)
    {
        var view = new BuildingSlotViewUI(iconSize);
        // Here the caller decides whether points show, even for a building worth 0.
        view.buildingPointsContent.SetActive(withPoints).Anchor(Align.Top, 0, Theme.Icon + Theme.GapSmall);
        return view.Size(CardPlateWidth, iconSize + Theme.Gap).With(view.scaledContent, view.buildingPointsContent);
    }
}
