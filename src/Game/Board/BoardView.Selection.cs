/*
 * Marks what the player may pick on the board and clears those marks again. A choice of slots
 * starts with a reset, which lifts the shade and wipes availability, selection and icons; then the
 * landscape is shaded and the slots on offer are flagged. Cost and treasure marks build on that
 * state, so they go on after it. Perils, minions and workers have their own calls to offer and
 * return them.
 */
namespace Orvane.BoardScene;

public sealed partial class BoardView
{
    public void ResetSelectionToAllSlots()
    {
        overlay.Hide();
        foreach (var slot in GetAllBuildingSlotViews().Where(slot => slot.Node.Active))
        {
            slot.SetAvailable(false);
            slot.SetSelected(false);
            slot.SetCantEnterVisible(false);
            if (slot.CharterType != CharterType.Invalid)
            {
                slot.ShouldScrollIconBeVisible(false);
            }

            slot.CostDisabled = false;
        }

        RefreshSkyIslandsOrderInLayer();
    }

    public void SetSlotsAsAvailableToSelect(IEnumerable<BuildingSlotFullID> slots, bool masked = true)
    {
        // The reset must come first: it hides the overlay and withdraws every active slot, so run
        // later it would undo the offer.
        ResetSelectionToAllSlots();
        overlay.Show();
        GetBuildingSlotViews(slots).ForEach(slot => slot.SetAvailable(true, masked));
    }

    public void DisableCostInCharter(CharterType charterType) => builtSlotsOf(charterType).ForEach(slot => slot.CostDisabled = true);

    /// <summary>
    /// Reads Available, so the offer must be set first. A built slot gets the icon when the player
    /// can skip its cost and the expected action is refused with a status other than the three
    /// special rules listed; with no expected action nothing is marked.
    /// </summary>
    public void ShowTreasureIconOnUnavailableBuildingsInCharter(int playerId, CharterType charterType)
    {
        var query = GameplayHelper.Instance;
        builtSlotsOf(charterType).FindAll(slot => !slot.Available && isRefusedForItsCost(slot.BuildingSlotFullId))
            .ForEach(slot => slot.ShouldScrollIconBeVisible(true));

        bool isRefusedForItsCost(BuildingSlotFullID address) =>
            query.CanPlayerSkipCostOnBuilding(playerId, address) && query.Game.GetFirstExpectedAction() is { } expected
            && query.CanPlayerProceedAction(expected, new ChooseBuildingAction(address)) is not (ActionStatus.OK
                or ActionStatus.SpecialRuleMinionCantBeSent or ActionStatus.SpecialRuleWorkerCantBeSentToOwnCharter
                or ActionStatus.SpecialRuleWorkerCantBeSentToOthersCloudIsland);
    }

    public void SetMinionsOfCurrentPlayerAsAvailableToTakeOrDiscard(bool take)
    {
        // The active player goes before the one in turn. With no game the type is null, matches no
        // charter, and nothing is marked.
        var player = Live.Game is { } game ? game.ActivePlayer ?? game.CurrentPlayerInTurn : null;
        slotsOf(player?.CampaignPlayer.CharterType).ForEach(slot => slot.SetMinionAsAvailableToTakeOrDiscard(take, animating: true));
    }

    public void SetAllWorkersOfCurrentPlayerAsAvailableToTakeOrDiscard(bool take)
    {
        if (Live.Game?.CurrentPlayerInTurn.CampaignPlayer.ID is { } playerId)
        {
            // Asks the slots of every area, not just the player's own charter; the id tells them
            // whose workers are meant.
            GetAllBuildingSlotViews().ForEach(slot => slot.SetAllWorkersAsAvaibleToTakeOrDiscard(playerId, take, animating: true));
        }
    }

    public void SetPerilsAsAvailableToGet(IEnumerable<BuildingSlotFullID> availableSlots) =>
        GetBuildingSlotViews(availableSlots).ForEach(slot => slot.SetPerilAsAvailableToGet(animating: true));

    public void ReturnAllPerils() => CharterSlots.ForEach(slot => slot.ReturnPeril(animating: true));

    public void ReturnAllMinions() => CharterSlots.ForEach(slot => slot.ReturnMinion(animating: true));

    public void ReturnAllWorkers() => GetAllBuildingSlotViews().ForEach(slot => slot.ReturnAllWorkers(animating: true));

    private List<BuildingSlotContentView> slotsOf(CharterType? charterType) => [.. getCharterViewOfType(charterType)?.SlotViews ?? []];

    private List<BuildingSlotContentView> builtSlotsOf(CharterType charterType) =>
        slotsOf(charterType).FindAll(slot => slot.BuildingView.BuildingId != LogicConsts.InvalidId);
}
