/*
 * Works out from the game's expected action whether a minion is to be paid, taken or kept, and
 * fills the window accordingly. Refresh rebuilds the slots; refreshSelection then updates the
 * buttons and description, and also runs alone after each pick. The context is computed anew each
 * time and not stored. A button click goes through report, which raises the matching event with
 * the selected kind; acting on it is left to the listeners.
 */
namespace Orvane.HUD;

public enum MinionWindowContext { Invalid, Pay, Get, Keep }

/// <summary>The window in which a minion is paid, taken, or kept for the next game.</summary>
public sealed partial class SelectMinionWindowController : ViewController<SelectMinionWindowView>
{
    public event Action<WorkerType>? OnMinonFromSuppliesSelected;
    public event Action<WorkerType>? OnMinionFromBoardSelected;
    public event Action<WorkerType>? OnGetMinionSelected;
    public event Action<WorkerType>? OnKeepClicked;

    public Vector2 PositionForWorkerType(WorkerType type) => View.GetPositionForWorkerType(type);

    /// <summary>
    /// The view chooses by the slots' world positions, so it is asked at the end of the frame and
    /// not in the midst of changes.
    /// </summary>
    public override void SelectDefaultSelectable() => After(Wait.EndOfFrame, View.SelectDefaultSelectable);

    public override void Refresh(bool animating = true)
    {
        if (Live.Campaign is not { CurrentGame: var game } campaign)
        {
            return;
        }

        var context = getCurrentContext(game);
        if (context == MinionWindowContext.Get && game.GetFirstExpectedAction() is TakeAnyResourceEAR offer)
        {
            // Kinds with none left in the supply still get a slot, showing 0; the take button is
            // what stays disabled for them.
            View.Setup(EnumsLogic.GetMinionList().Where(kind => offer.AnyResourceType.HasFlag(kind.ToResourceType()))
                .Select(kind => (kind, campaign.CampaignChest.GeneralSupplies.GetResourcesLeft(kind.ToResourceType(), campaign))));
        }
        else if (context != MinionWindowContext.Invalid && holder(game, context) is { } player)
        {
            // The kind follows from the position in the list, so it must be read before filtering:
            // with counts 3, 0, 1 the last entry keeps index 2 although index 1 drops out.
            View.Setup(player.Workers.TotalAmountOfWorkers.Select((count, index) => (Kind: index.ToWorkerType(), count))
                .Where(owned => owned.count > 0 && !owned.Kind.isBaseWorker()));
        }

        // Needed even after View.Setup, which clears the selection without raising an event.
        refreshSelection();
    }

    /// <summary>
    /// The first expected action decides, with paying and taking tested before keeping. Keeping
    /// also counts when only the local player's own expected action asks for it.
    /// </summary>
    private static MinionWindowContext getCurrentContext(GameModel game) => game.GetFirstExpectedAction() switch
    {
        DiscardAnyResourceEAR ear when ear.AnyResourceType.ContainsMinion() => MinionWindowContext.Pay,
        TakeAnyResourceEAR ear when ear.AnyResourceType.ContainsMinion() => MinionWindowContext.Get,
        var first when keepsMinion(first)
            || keepsMinion(game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(Live.LocalPlayerId))
            => MinionWindowContext.Keep,
        _ => MinionWindowContext.Invalid,
    };

    private static bool keepsMinion(ExpectedActionResult? ear) =>
        ear is SelectResourceOrCardToKeepEAR { ResourceTypeOrCard: CapacityValueType.Minion };

    /// <summary>
    /// Keeping concerns the local player's own minions; paying concerns the active player, or the
    /// player in turn when nobody is active.
    /// </summary>
    private static GamePlayerInfo? holder(GameModel game, MinionWindowContext context) => context == MinionWindowContext.Keep
        ? game.GetPlayerWithId(Live.LocalPlayerId) : game.ActivePlayer ?? game.CurrentPlayerInTurn;

    private void refreshSelection()
    {
        if (Live.Game is not { } game || getCurrentContext(game) is MinionWindowContext.Invalid)
        {
            return;
        }

        refreshButtonsVisibilityAndInteractability(game, getCurrentContext(game));
        if (View.CurrentSelectedMinionSlot is { } slot)
        {
            View.SetDescriptionForMinion(slot.WorkerType);
        }
        else
        {
            View.SetDefaultDescription();
        }
    }

    /// <summary>
    /// With no slot picked or no holder, the three counts are 0 and each comparison below fails, so
    /// no button can be used.
    /// </summary>
    private void refreshButtonsVisibilityAndInteractability(GameModel game, MinionWindowContext context)
    {
        header.Text = ViewQueries.ResourceWindowTitle("LKey_Select Minion");
        var (slot, player) = (View.CurrentSelectedMinionSlot, holder(game, context));
        var (atHome, owned, kept) = slot is { WorkerType: var kind } && player != null
            ? (player.Workers.NumberOfAvailableWorkersOfType(kind), player.Workers.TotalAmountOfWrokersOfType(kind),
                player.CampaignPlayer.Workers.NumberOfAvailableWorkersOfType(kind))
            : default;
        // With 2 owned and 1 at home both sources are open; with 2 at home only the supplies, with
        // 0 at home only the board.
        fromSuppliesButton.SetActive(context == MinionWindowContext.Pay).CustomInteractable = atHome > 0;
        fromBoardButton.SetActive(context == MinionWindowContext.Pay).CustomInteractable = atHome < owned;
        // A kind can be kept only while the campaign player has none of it available yet.
        keepButton.SetActive(context == MinionWindowContext.Keep).CustomInteractable = owned > 0 && kept < 1;
        // In this context Count is what the general supply has left; without a slot the comparison
        // with null is false.
        getButton.SetActive(context == MinionWindowContext.Get).CustomInteractable = slot?.Count > 0;
    }

    /// <summary>
    /// The event arrives as a value and is null when nobody listens; without a selected slot
    /// nothing is raised.
    /// </summary>
    private void report(Action<WorkerType>? choice)
    {
        if (View.CurrentSelectedMinionSlot is { } slot)
        {
            choice?.Invoke(slot.WorkerType);
        }
    }
}
