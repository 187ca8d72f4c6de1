using static Orvane.Logic.RuleVariantWhereCanBuildBuildingsCharterType;

namespace Orvane.AI;

/// <summary>A charter, the commons or the cloud port.</summary>
internal sealed class AIBoardArea(BoardArea boardArea, int playerId)
{
    public readonly AIBuildingSlot[] Slots = [.. boardArea.Slots.Select(slot => new AIBuildingSlot(slot.GetTopSlot(), playerId))];

    /// <summary>The planned player's tokens in this charter.</summary>
    public int HasInfluenceTokens = (boardArea as PlayersCharter)?.GetInfluenceTokensOfPlayer(playerId) ?? 0;

    public int GetNumberOfTompostBuildings() => Slots.Count(slot => slot.BuildingID != InvalidId);

    public static bool canbuildOnThisSlot(AIBuildingSlot slot, RulesData rulesData) =>
        slot is { IsOccupied: false, AnyInfToken: false, BuildingID: < 0 or > LastBasicBuildingId }
            && rulesData.WhereCanBuildBuildings switch
            {
                OnFreeSlot => slot.BuildingID == InvalidId,
                OnAnyBuildingWithoutPeril => slot.PerilToken == ResourceType.NoType,
                _ => true,
            };

    /// <summary>The first empty slot, else the one whose building is worth the fewest points; -1 when none will do.</summary>
    public int GetBestSlotIndexToBuild(CampaignChest chest, RulesData rulesData)
    {
        var (best, fewest) = (InvalidValue, int.MaxValue);
        for (var i = 0; i < Slots.Length; i++)
        {
            if (!canbuildOnThisSlot(Slots[i], rulesData)) continue;
            if (chest.GetBuildingWithId(Slots[i].BuildingID) is not { Points: var points }) return i;
            if (points < fewest) (best, fewest) = (i, points);
        }
        return best;
    }
}
