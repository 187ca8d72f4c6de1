namespace Orvane.Query;

public sealed partial class GameplayHelper
{
    /// <summary>
    /// Whether a move could succeed. It allows for what minions and cards will still bring; the engine has the last word.
    /// </summary>
    /// <param name="madeElsewhere">
    /// The move was made by a computer or remote seat, or is being replayed. A choice that the engine allows is not held back
    /// then, although a player here would not be offered it.
    /// </param>
    public ActionStatus CanPlayerProceedAction(
        ExpectedActionResult ear, BaseAction? action, WorkerType selectedWorker = WorkerType.Invalid,
        GamePlayerInfo? customPlayerInfo = null, bool madeElsewhere = false)
    {
        if (!IsGameSet) return ActionStatus.OK;
        var player = customPlayerInfo ?? PlayerWithId(ear.OwnerPlayerID);
        var playerId = customPlayerInfo?.CampaignPlayerInfoID ?? ear.OwnerPlayerID;
        switch (ear, action)
        {
            case (_, ChooseBuildingAction choice):
                var sent = selectedWorker == WorkerType.Invalid ? Game.SelectedWorkerType : selectedWorker;
                return CanPlayerGoToTheBuilding(player, choice.Where, sent);
            case (SelectCardToUseEAR use, _):
                return use is { From: SelectCardSourceType.PlayerCards, IgnoreCardCost: false }
                    && use.CardTypes.Contains(typeof(BuildingAdvancementCard))
                    && player is not null && action is SelectCardAction pick && CardWithId(pick.CardId) is BuildingAdvancementCard card
                    && card.GetCost(playerId) is { Count: > 0 } cost
                    ? player.CanFulfillCost(cost, Campaign)
                    : ActionStatus.OK;
            case (ConstructBuildingEAR, ConstructBuildingAction construction):
                return Game.CanPlayerBuildOnSlot(playerId, construction.Place);
            case (_, SelectWorkerAction worker):
                return HasPlaceFor(ear.OwnerPlayerID, worker.Type) ? ActionStatus.OK : ActionStatus.NoPlaceForWorker;
            case (SimpleEAR { Type: Kind.GetReputation }, SimpleAction { Skip: false }) when !madeElsewhere:
                return CanSpareTokenForReputation(playerId) ? ActionStatus.OK : ActionStatus.NotEnoughInfluenceTokens;
            case (_, null):
                DebugLogger.Log($"jakis null w akcji EAR: {ear.GetType()}");
                if (ear is SimpleEAR simple) DebugLogger.LogError($"Simple ear: {simple.Type}");
                break;
        }
        return ActionStatus.OK;
    }

    /// <summary>Whether the selected worker could still use the slot after the player paid these tokens and goods.</summary>
    public bool CheckIfPlayerCanProceedActionAfterPayingACost(GamePlayerInfo player, ResourcesCollection cost, BuildingSlotFullID slot)
    {
        var payer = player.GetCopy();
        foreach (var (type, quantity) in cost.GetResourceWithQuantities())
        {
            if (type == ResourceType.InfluenceToken) payer.InfluenceTokens -= quantity;
            else payer.Goods.Remove(type, quantity);
        }
        return !IsGameSet || CanPlayerGoToTheBuilding(payer, slot, Game.SelectedWorkerType) == ActionStatus.OK;
    }

    public bool CanPlayerSendAnyWorker(int playerId) => PlayerWithId(playerId)?.Workers is { } workers
        && (workers.GetAmountOfAvaibleBaseWorkers() > 0
            || EnumsLogic.GetMinionList().Any(type => workers.NumberOfAvailableWorkersOfType(type) > 0 && HasPlaceFor(playerId, type)));

    /// <summary>While the selected building cannot be paid for, the only card worth taking is one that waives its cost.</summary>
    public bool CanPlayerTakeCard(int cardId, int playerId) => !IsGameSet
        || CanPlayerGoToTheBuilding(PlayerWithId(playerId), Game.SelectedCharterID, Game.SelectedWorkerType) == ActionStatus.OK
        || IsSkipCostCard(cardId);

    public bool CanPlayerUseItemCardNow(GamePlayerInfo? player, ItemAdvancementCard? item) =>
        IsGameSet && player is not null && item is not null && Game.GamePhaseType == GamePhaseType.MainGameplay
        && !IsGameInsideUseBuildingSetNow()
            && player.CanFulfillCost(item.GetCost(player.CampaignPlayerInfoID), Campaign) == ActionStatus.OK;

    public bool IsGameInsideUseBuildingSetNow() => ExpectedSets is [{ Moves: [{ Expected: UseBuildingEAR }, ..] }, ..];

    public bool CanCurrentPlayerChangeCardNameNow(int cardId)
    {
        var playerId = GetLocalPlayerId();
        if (!IsGameSet || CurrentStepOf(playerId) is not { } step || step.OwnerPlayerID != playerId) return false;
        var naming = Move(Step(Kind.SetNameForACharacterCard, playerId), new SetNameForACharacterCardAction("", cardId, playerId));
        return Game.IsMoveLegal(naming, out _) == ActionStatus.OK
            || (step is SelectAnyCardEAR { From: SelectCardSourceType.AdvancementCards_Mat }
                && Game.AdvancementMat.CardExistsOnMat(cardId));
    }

    bool HasPlaceFor(int playerId, WorkerType worker) =>
        Campaign.Board.GetTopSlots().Any(place =>
            CanPlayerGoToTheBuilding(PlayerWithId(playerId), place.Address, worker) == ActionStatus.OK);
}
