/*
 * Answers the two campaign steps about cloud islands: which island to take, then which building
 * slot gets it. At full strength both steps call getArrangement, first with the whole list of
 * islands and then with just the chosen one, so that only the slot is left open. Otherwise the two
 * _old methods rank islands and slots separately.
 */
namespace Orvane.AI;

// Which sky island goes where. At full strength the whole charter is judged; otherwise each building by itself.
public sealed partial class AIAlgorithmer
{
    IReadOnlyList<BuildingSlot> OwnSlots => CampaignModel0.Board.PlayersCharters[playerId].Slots;

    /// <summary>
    /// An empty place becomes 0 instead of being dropped, so a position here is also a position in
    /// Islands.
    /// </summary>
    int[] IslandIds => [.. Player.CampaignPlayer.Islands.Select(island => island?.BuildingId ?? 0)];

    BaseAction getAIMove_selectCloud() =>
        new SelectCloudIslandAction(playerId, IsAtFullStrength ? getArrangement(IslandIds).Island : getAIMove_selectCloud_old());

    BaseAction getAIMove_selectSlotForCloudIsland(int island) => new SelectSlotForCloudIslandAction(
        playerId, ownSlot(IsAtFullStrength ? getArrangement([IslandIds[island]]).Slot : getAIMove_selectSlotForCloudIsland_old()));

    (int Island, int Slot) getArrangement(int[] islandIds) => heuristics.CalculateBestCloudIslandArrangement(
        AIHeuristicHelper.ArrangementOf(CampaignModel0, playerId), islandIds, OwnSlots.FindLastIndex(slot => slot.HasCloudIsland),
        AIHeuristicHelper.IsLateCampaign(CampaignModel0), arrangeCloudIslands: true, out _);

    // The first island is the one to build over, the second the most useful.
    int getAIMove_selectCloud_old()
    {
        // Indexing comes before filtering, so the answer is a place in the full list. Ties go to
        // the later island when a slot already has one, otherwise to the earlier.
        var islands = Player.CampaignPlayer.Islands.Index().Where(island => island.Item is not null);
        return (OwnSlots.Any(slot => slot.HasCloudIsland)
            ? islands.Reverse().OrderByDescending(island => heuristics.GetBuildingUsabilityFactor(island.Item?.BuildingId ?? InvalidId))
            : islands.OrderBy(island => island.Item?.Building?.Points ?? 0)).FirstOrDefault().Index;
    }

    /// <summary>
    /// Basic buildings sort last through int.MaxValue. OrderBy is stable, so after Reverse a tie
    /// goes to the later slot.
    /// </summary>
    int getAIMove_selectSlotForCloudIsland_old() => OwnSlots.Index().Where(slot => !slot.Item.HasCloudIsland).Reverse()
        .OrderBy(slot =>
        slot.Item.Building?.BuildingType == BuildingType.Basic ? int.MaxValue : heuristics.GetBuildingUsabilityFactor(slot.Item.BuildingId))
        .FirstOrDefault().Index;
}
