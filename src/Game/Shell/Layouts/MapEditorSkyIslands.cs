/*
 * Shows one slot per sky island of a layout and arranges the slots in rows of twelve, filled from
 * left to right and then downwards.
 */
namespace Orvane.Shell;

/// <summary>A layout's sky islands, afloat in rows below the village.</summary>
public sealed class MapEditorSkyIslands : Component
{
    private const float xOffset = 5.2f, yOffset = 5;
    private const int columnCount = 12;

    /// <summary>
    /// Centres a full row: twelve columns span 11 * 5.2 = 57.2, so the origin moves left by 28.6.
    /// </summary>
    public MapEditorSkyIslands() => this.At(-xOffset * (columnCount - 1) / 2, -20.5f);

    public List<BuildingSlotContentView> IslandsSlots { get; } = [];

    public void Setup(IEnumerable<int> buildingIds, CampaignModel campaignModel)
    {
        IslandsSlots.Sync(buildingIds, this, () => BuildingSlotContentView.Create(),
            (slot, id) => slot.SimpleRefresh(id, campaignModel, isCloudIsland: true));
        RefreshPositions();
    }

    public void RefreshPositions()
    {
        foreach (var (index, slot) in IslandsSlots.Index())
        {
            // Integer division gives the row: index 14 lands in column 2 of row 1, at (10.4, -5).
            slot.At(index % columnCount * xOffset, -(index / columnCount) * yOffset).RefreshSkyIslandOrderInLayer();
        }
    }
}
