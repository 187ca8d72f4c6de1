namespace Orvane.Query;

// A skip-cost card is a treasure that waives the cost of a building in the player's own charter.
public sealed partial class GameplayHelper
{
    public static bool HasPlayerIgnoreBuildingCostCard(GamePlayerInfo? player, CampaignModel? campaign) =>
        player?.GetAllNonPersonaCardsOfPlayer(campaign?.CampaignChest).Exists(WaivesBuildingCost) == true;

    public bool HasCurrentPlayerAnIgnoreBuildingCost() =>
        FirstExpected is { } step && HasPlayerIgnoreBuildingCostCard(PlayerWithId(step.OwnerPlayerID), Campaign);

    public bool IsSkipCostCard(int cardId) => WaivesBuildingCost(CardWithId(cardId));

    public bool CanPlayerSkipCostOnBuilding(int playerId, BuildingSlotFullID? address) =>
        PlayerWithId(playerId) is { } player && address is not null && TopSlot(address) is { } slot && IsOwnCharter(player, address)
        && (Game.SelectedWorkerType == WorkerType.Invalid || Game.SelectedWorkerType.isBaseWorker() || slot.WorkersMinions.Count == 0);

    /// <summary>Whether the player needs a skip-cost card to use the selected building.</summary>
    public bool ShouldPlayerPlayIgnoreBuildingCostCard(int playerId) => IsGameSet && !Game.ShouldBuildingCostBeIgnored()
        && TopSlot(Game.SelectedCharterID) is { } slot && ShortfallAtSelectedBuilding(playerId)?.MustBeWaived(slot) == true;

    static bool WaivesBuildingCost(BaseCard? card) =>
        card is TreasureAdvancementCard treasure && treasure.Bonuses.Any(bonus => bonus.IsSimpleEARofType(Kind.IgnoreBuildingCost));
}
