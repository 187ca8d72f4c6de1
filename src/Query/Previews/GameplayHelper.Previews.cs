/*
 * Answers what a building, worker, card or income would bring, before the move is made. Most
 * public methods describe the choice as a MoveInfo and hand it to GetFullBonusInfo, which
 * completes it and runs a new BonusPreview. GetFullBonusInfoFromBuildingOnly and
 * GetCostAndBonusForBuilding read the building directly, so no cards, rules or follow-up bonuses
 * appear in their results. BonusOf and the parameter table are shared with BonusPreview, so a
 * change to either alters both kinds of answer.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Query;

// A preview is an estimate for display; the engine decides what a move really brings.
public sealed partial class GameplayHelper
{
    static readonly Type[] playableCards = [typeof(ItemAdvancementCard), typeof(TreasureAdvancementCard), typeof(DiscardForcerPersonaCard)];

    [return: NotNullIfNotNull(nameof(selectedBuildingSlot))]
    public FullBonusInfo? GetFullBonusInfoForBuildingAction(
        BuildingSlotFullID? selectedBuildingSlot, int playerId, bool bottomSlot = false) =>
        selectedBuildingSlot is null
            ? null
            : GetFullBonusInfo(ChooseBuildingMove(playerId, selectedBuildingSlot), selectedBuildingSlot, bottomSlot);

    /// <summary>
    /// The worker is given twice: the action makes the preview add the worker's own bonus, and the
    /// parameter lets cards see this worker instead of the one that the game has selected.
    /// </summary>
    public FullBonusInfo GetFullBonusInfoForChooseWorkerAction(WorkerType selectedWorkerType, int playerId) => GetFullBonusInfo(
        Move(Step(Kind.SelectWorkerOrReturn, playerId), new SelectWorkerAction(selectedWorkerType)),
            selectedWorkerType: selectedWorkerType);

    public FullBonusInfo GetFullBonusInfoForReturnAllWorkersAction(int playerId) =>
        GetFullBonusInfo(Move(Step(Kind.ReturnAllWorkers, playerId), new SimpleAction(Kind.ReturnAllWorkers)));

    public FullBonusInfo GetFullBonusInfoForUseCardAction(int cardId, int playerId) => GetFullBonusInfo(Move(
        new SelectCardToUseEAR(playableCards, SelectCardSourceType.PlayerCards, false, true, null, playerId),
            new SelectCardToUseAction(cardId)));

    public FullBonusInfo GetFullBonusInfo(
        MoveInfo moveInfo, BuildingSlotFullID? slot = null, bool bottomSlot = false, WorkerType selectedWorkerType = WorkerType.NoType)
    {
        if (!IsGameSet) return new();
        // The preview needs an action to match building, worker and card steps, so one that the
        // engine would generate is filled in. If there is none, the move goes on without it. Only
        // the first move passes here; the bonuses that follow go directly to AddMove.
        if (moveInfo.Action is null && GetAutomaticlyGeneratedActionForExpectedAction(moveInfo.Expected, out _) is { } action)
            moveInfo = Move(moveInfo.Expected, action);
        return new BonusPreview(this, slot, selectedWorkerType).OfMove(moveInfo, bottomSlot);
    }

    public FullBonusInfo GetFullBonusInfoForIncome(int playerId) => IsGameSet
        ? new BonusPreview(this, null, WorkerType.NoType)
            .OfIncome(Move(Step(Kind.TriggerPrivatIncome, playerId), new SimpleAction(Kind.TriggerPrivatIncome)))
        : new();

    /// <summary>The building's own bonus, and its cost if asked for, without what cards and rules add.</summary>
    public FullBonusInfo? GetFullBonusInfoFromBuildingOnly(
        BuildingSlotFullID? selectedBuildingSlot, int playerId, bool withCost, bool bottomSlot = false)
    {
        // Null means that there was nothing to ask about, no slot or no campaign, while a slot
        // without a building gives an empty result.
        if (selectedBuildingSlot is null || campaignModel is null) return null;
        if (BuildingAt(selectedBuildingSlot, bottomSlot) is not { } building) return new();
        var bonus = BonusOf(building, ChooseBuildingMove(playerId, selectedBuildingSlot), selectedBuildingSlot);
        // Everything goes in the first list, bonus before cost, with no split into definite and
        // potential.
        return new([.. bonus, .. withCost ? building.GetCost(playerId) : []], [], []);
    }

    /// <summary>
    /// Reads the building's Cost and Bonus without a player or slot. An unknown id, or no campaign,
    /// gives two empty lists.
    /// </summary>
    public void GetCostAndBonusForBuilding(int buildingId, out List<ExpectedActionResult> cost, out List<ExpectedActionResult> bonus)
    {
        var building = campaignModel?.CampaignChest.GetBuildingWithId(buildingId);
        (cost, bonus) = ([.. building?.Cost ?? []], [.. building?.Bonus ?? []]);
    }

    IReadOnlyList<ExpectedActionResult> BonusOf(Building building, MoveInfo move, BuildingSlotFullID slot) =>
        building.GetBonus(getDefaultParametersDataForPotentialBonus(
            building.GetRequiredParametersForBonusKeys(), move, slot, WorkerType.NoType, UseTime.OnChooseBuildingAction, building)) ?? [];

    /// <summary>The engine's table, with the move, slot and worker under consideration in place of the game's.</summary>
    ParameterTable getDefaultParametersDataForPotentialBonus(
        IReadOnlyList<Key> keys, MoveInfo move, BuildingSlotFullID? slot, WorkerType worker, UseTime useTime,
            IComponentWithCost? componentWithCost)
    {
        if (!IsGameSet) return new();
        var table = Game.GetDefaultParametersData(keys, [], move.OwnerId, useTime, componentWithCost, move);
        // Only keys that were asked for are replaced. A missing slot becomes the invalid slot id,
        // so the game's own slot does not show through, whereas NoType leaves the worker that the
        // engine put in the table.
        foreach (var key in keys)
        {
            switch (key)
            {
                case Key.OwnerID: table[key] = move.OwnerId; break;
                case Key.ProperMoveInfo: table[key] = move; break;
                case Key.BuildingFullSlotID: table[key] = slot ?? BuildingSlotFullID.GetInvalidBuildingSlotFullID(); break;
                case Key.SelectedWorkerType when worker != WorkerType.NoType: table[key] = worker; break;
            }
        }
        return table;
    }
}
