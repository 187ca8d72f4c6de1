namespace Orvane.AI;

/// <summary>The planner's compact copy of the shared game. Areas are numbered: the charters, the commons, the cloud port.</summary>
internal sealed class AIGameState
{
    public readonly AIBoardArea[] Areas;
    public readonly AIBuildingSlot[] IncomeBuildings;
    public readonly AIReputationTrack ReputationTrack;
    public readonly AIProgressTrack ProgressTrack;
    public readonly AIAdvancementMat AdvancementMat;
    public readonly AIQuota Quota;
    public readonly int RoundNumber;

    /// <summary>The minions left in the general supply.</summary>
    public AIWorkersCollection.WorkerCounts AvailableMinions;

    public AIGameState(CampaignModel campaign, AIPlayerState player)
    {
        var (game, chest) = (campaign.CurrentGame, campaign.CampaignChest);
        Areas = [.. AreasOf(campaign.Board).Select(area => new AIBoardArea(area, player.playerId))];
        IncomeBuildings = [.. CharterSlots.Where(slot => chest.GetBuildingWithId(slot.BuildingID) is IncomeBuilding)];
        (ReputationTrack, ProgressTrack) = (new(campaign, player), new(game));
        (AdvancementMat, Quota, RoundNumber) = (new(game.AdvancementMat), new(game.QuotaTrack), game.RoundNumber);
        foreach (var type in EnumsAI.Minions)
            AvailableMinions[type.ToIndex()] = chest.GeneralSupplies.GetResourcesLeft(type.ToResourceType(), campaign);
    }

    /// <summary>
    /// The game has gone on far longer than games that move ever do: its players keep the influence whose spending would move the
    /// token, and it would not end by itself.
    /// </summary>
    public bool IsStalled => RoundNumber > StalledAfterRounds;

    public IEnumerable<AIBuildingSlot> CharterSlots => Areas.Take(ChartersNumber).SelectMany(area => area.Slots);

    public static IEnumerable<BoardArea> AreasOf(Board board) => [.. board.PlayersCharters, board.Commons, board.CloudPort];

    public static BuildingSlotFullID AddressOf(int area, int slot) => area switch
    {
        CharterIndexCommons => new(BoardAreaType.Commons, area, slot),
        CharterIndexCloudPort => new(BoardAreaType.CloudPort, area, slot),
        _ => new(BoardAreaType.Players, area, slot),
    };

    public static int AreaOf(BuildingSlotFullID address) => address.AreaType switch
    {
        BoardAreaType.Commons => CharterIndexCommons,
        BoardAreaType.CloudPort => CharterIndexCloudPort,
        _ => address.CharterIndex,
    };

    public AIBuildingSlot GetSlot(int whichAreaIndex, int whichBuildingIndex) => Areas[whichAreaIndex].Slots[whichBuildingIndex];

    public bool IsAnyOfTheBuildingsOnTheBoard(int[] buildings, bool searchCloudIslands, CampaignModel campaign) =>
        CharterSlots.Any(slot => buildings.Contains(slot.BuildingID))
        || (searchCloudIslands && campaign.CampaignPlayers.SelectMany(player => player.Islands)
        .Any(island => buildings.Contains(island?.BuildingId ?? InvalidId)));

    /// <summary>The perils that some building in a charter takes as payment.</summary>
    public List<ResourceType> getWhichPerilsBuildingsAreOnBoard(AIPlayerState player) =>
    [
        .. CharterSlots.Where(slot => slot.BuildingID != InvalidId)
        .SelectMany(slot => player.BonusAt(slot.BuildingID).cost.Elements.ToArray())
            .Select(entry => entry.Type).Where(AIAlgorythmerHelper.IsIndexBasicPeril).Select(AIAlgorythmerHelper.index2ResourceType)
            .Distinct(),
    ];
}
