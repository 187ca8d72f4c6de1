namespace Orvane.BoardScene;

public sealed class BuildingSlotViewUI : Component
{
    public static BuildingSlotViewUI CreateForCard() => new();

    public void SetupJustBasicCostAndBonus(int buildingId) { }
}
