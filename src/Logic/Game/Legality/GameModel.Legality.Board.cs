/*
 * Decides whether workers, buildings and sky islands may go where a move wants them, from the
 * state of the board and the rule variants in force. The private checks are reached through
 * isActionLegal, as are the two public slot checks, which take a player id and an address.
 * liesInCharterOf settles whether an address belongs to a player. Conditions are tested in order
 * and the first failure is returned, so reordering them changes which refusal is reported.
 */
using static Orvane.Logic.ActionStatus;

namespace Orvane.Logic;

// The checks of workers, buildings and sky islands.
public sealed partial class GameModel
{
    public PlayersCharter? GetPlayerCharter(CharterType charterType) =>
        Board.PlayersCharters.FirstOrDefault(charter => charter.CharterType == charterType);

    public ActionStatus CanPlayerPlaceSkyIslandOnSlot(int playerId, BuildingSlotFullID? address, bool allowCloudIslandOnCloudIsland)
    {
        if (address is null || GetPlayerWithId(playerId) is not { } player) return NullParam;
        if (!liesInCharterOf(player, address)) return CloudIslandsCanBePlaceOnlyInYourCharter;
        // When islands may be stacked, the answer is given here, so the rule about basic buildings
        // below is not applied to a slot that already has an island. isActionLegal passes false
        // for the flag.
        if (Board.GetBottomSlot(address) is not { CloudIsland: null } slot)
            return okIf(allowCloudIslandOnCloudIsland, CloudIslandCannotBePlacedOnAnotherCloudIsland);
        // A slot with no building passes too, since null differs from Basic.
        return okIf(slot.Building?.BuildingType != BuildingType.Basic, CloudIslandsCannotBePlacedOnBasicBuilding);
    }

    public ActionStatus CanPlayerBuildOnSlot(int playerId, BuildingSlotFullID? address)
    {
        if (address is null) return NullParam;
        if (Board.GetTopSlot(address) is not { } slot) return UnkownError;
        if (!liesInCharterOf(GetPlayerWithId(playerId), address)) return NullParam;

        var rule = EffectiveRules.WhereCanBuildBuildings;
        // Tested before the empty slot is accepted, so under this variant a peril blocks a slot
        // even if nothing is built on it.
        if (rule == RuleVariantWhereCanBuildBuildingsCharterType.OnAnyBuildingWithoutPeril && slot.PerilToken != ResourceType.NoType)
            return PerilOnBuilding;
        if (slot.Building is not { } building) return OK;
        if (building.BuildingType == BuildingType.Basic) return CantBuildOnBasicBuildings;
        // From here the slot holds a building that is not basic. Building over it needs a variant
        // other than OnFreeSlot, no workers of any player on it and, by the next line, no
        // influence tokens.
        if (rule == RuleVariantWhereCanBuildBuildingsCharterType.OnFreeSlot || slot.AllWorkers.Count > 0) return BuildingSlotNotEmpty;
        return okIf(slot.InfluenceTokensPlayersIds.Count == 0, CantBuildOnOccupiedIncomeBuildings);
    }

    // The commons and the cloud port have charter index 0 too, so the index alone does not tell.
    private static bool liesInCharterOf(GamePlayerInfo? player, BuildingSlotFullID address) =>
        address.AreaType == BoardAreaType.Players && address.CharterIndex.ToCharterType() == player?.CampaignPlayer.CharterType;

    private ActionStatus isMoveLegal_SelectWorkerAction(SelectWorkerAction action) =>
        action.Type.isBaseWorker() || action.Type.isMinionWorker()
            ? CurrentPlayerInTurn.Workers.IsWorkerOfTypeAvailable(action.Type)
            : InvaildWorkerType;

    private ActionStatus isMoveLegal_ChooseBuilding(ChooseBuildingAction action)
    {
        if (Board.GetTopSlot(action.Where) is not { Building: not null } slot) return InvalidCoordinates;
        // selectedWorkerType is state of the game, not part of the action, so the worker must have
        // been chosen before this check runs. A minion may go only to its player's own charter and
        // only where no base worker stands.
        if (selectedWorkerType.isMinionWorker())
        {
            return liesInCharterOf(CurrentPlayerInTurn, action.Where)
                ? okIf(slot.WorkersBase.Count == 0, MinionCanBeSendOnlyToUnoccupiedSlot)
                : MinionCanBeSendOnlyToYourCharter;
        }

        // The presence test uses InTurnId, so another player's big worker on the slot does not
        // count. Only a small worker sent onto the same player's big one is refused, and only
        // under SmallCantBump.
        var bumpsOwnBigWorker =
            selectedWorkerType == WorkerType.SmallBaseWorker && slot.IsWorkerPresent(WorkerType.BigBaseWorker, InTurnId);
        return okIf(
            !bumpsOwnBigWorker || EffectiveRules.BumpingMode != RuleVariantBumpingModeType.SmallCantBump,
            SpecialRuleCompanionCantBumpYourBigWorker);
    }

    private ActionStatus isMoveLegal_TakeAnyPerilFromBoardAction(TakeAnyPerilFromBoardAction action) =>
        liesInCharterOf(GetPlayerWithId(action.OwnerPlayerID), action.From)
            ? okIf(Board.GetTopSlot(action.From)?.PerilToken.IsPeril() == true, NoPerilOnBuilding)
            : InvalidCharter;

    private ActionStatus isMoveLegal_SelectCloudIslandAction(SelectCloudIslandAction action)
    {
        if (GetPlayerWithId(action.OwnerPlayerID)?.CampaignPlayer.Islands is not { } islands) return NullParam;
        // The selected id is a position in the list of islands, so its range is checked before it
        // is used as an index. A position within range may still hold null, which means there is
        // no island there.
        if (!islands.HasIndex(action.SelectedCloudIslandId)) return InvalidID;
        return okIf(islands[action.SelectedCloudIslandId] is not null, NoSuchACloudIsland);
    }

    private ActionStatus isMoveLegal_SelectAnyWorkerToReturnAction(SelectAnyWorkerToReturnAction action, ExpectedActionResult expected)
    {
        if (Board.GetTopSlot(action.BuildingSlotFullID) is not { HasBuilding: true } slot) return UnkownError;

        DebugLogger.Log($"WorkerType: {action.WorkerType}, ownerid: {expected.OwnerPlayerID}");
        // The owner is taken from the step, not from the action, so the worker has to belong to
        // the player who owes the step.
        return okIf(slot.IsWorkerPresent(action.WorkerType, expected.OwnerPlayerID), NoSpecifiedWorkerOnBuildingSlot);
    }
}
