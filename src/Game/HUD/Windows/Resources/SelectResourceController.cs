/*
 * Fills a row of resource buttons for the expected action at hand and reports the kind that is
 * picked. Each Setup overload chooses the kinds and their look, then goes through show, which sets
 * up the buttons before deciding which can be used. Dimming and disabling are thus separate: the
 * first comes from Setup, the second from whether the step is a cost and what the payer can give
 * up.
 */
namespace Orvane.HUD;

public enum SelectResourceContext { NONE, COST, GAIN }

/// <summary>The window in which one good, coin, minion or peril is taken, paid or kept.</summary>
public sealed partial class SelectResourceController : ViewController<SelectResourceView>
{
    public event Action<ResourceType>? OnResourceSelected;

    public IReadOnlyList<ResourceButton> ResourceButtons => View.ResourceButtons;

    /// <summary>
    /// Shows a whole family and dims what cannot sensibly be taken, so the row stays the same
    /// whatever is accepted.
    /// </summary>
    public void Setup(TakeAnyResourceEAR? ear)
    {
        if (ear is not { AnyResourceType: var accepted })
        {
            return;
        }

        // The first match wins: a mask with both goods and minions shows goods only. With no match
        // the row is empty.
        var family = accepted.ContainsGood() ? AnyResourceType.AnyGood : accepted.ContainsMinion() ? AnyResourceType.AnyMinion
            : accepted.ContainsPeril() ? AnyResourceType.AnyPeril : AnyResourceType.NoType;
        var needed = lackingForChosenBuilding(ear);
        // A kind is bright if it is accepted, in supply and useful for the chosen building. If one
        // good is lacking, only that good stays bright; if something other than a good is lacking
        // too, the last test holds for every kind.
        show(family == AnyResourceType.NoType ? [] : family.GetResourceTypesList(), (button, kind) => button.Setup(kind,
            accepted.HasFlag(kind) && Live.Campaign?.CampaignChest.GeneralSupplies.IsResourceAvailable(kind, Live.Campaign) == true
            && (needed.Count == 0 || needed.Exists(lacking => lacking == kind || !lacking.IsGood()))));
    }

    /// <summary>
    /// Unlike the offer to take, this shows only accepted kinds, in the order of the families
    /// listed.
    /// </summary>
    public void Setup(DiscardAnyResourceEAR? ear) =>
        showWithin(ear?.AnyResourceType, AnyResourceType.AnyMinion, AnyResourceType.AnyGoodAndGold, AnyResourceType.AnyPeril);

    public void Setup(ResourcesEAR? ear) => showWithin(ear?.Bonus.ResourceType, AnyResourceType.AnyMinion, AnyResourceType.AnyGoodAndGold);

    /// <summary>
    /// The counts are the local player's own goods; a good with 0 is shown but dimmed.
    /// </summary>
    public void Setup(SelectResourceOrCardToKeepEAR? ear)
    {
        if (ear != null && Live.Game?.GetPlayerWithId(Live.LocalPlayerId) is { Goods: var goods })
        {
            show(AnyResourceType.AnyGood.GetResourceTypesList(),
                (button, kind) => button.Setup(kind, goods.Get(kind), goods.Get(kind) > 0));
        }
    }

    public Vector2 GetPositionForResourceType(ResourceType type) =>
        ResourceButtons.FirstOrDefault(button => button.ResourceType == type)?.Node.WorldPosition ?? Vector2.Zero;

    /// <summary>
    /// Empty because the content comes from the Setup overloads, which need the expected action.
    /// </summary>
    public override void Refresh(bool animating = true) { }

    public override void SelectDefaultSelectable()
    {
        Navigation.Link(ResourceButtons);
        // True sorts before false and the sort is stable, so this focuses the first usable button,
        // or the first of all if none is usable.
        ResourceButtons.OrderByDescending(button => button.Interactable).FirstOrDefault()?.Focus();
    }

    /// <summary>What a worker's gift must be for its owner to afford the building it was sent to; empty when anything will do.</summary>
    private static List<ResourceType> lackingForChosenBuilding(TakeAnyResourceEAR ear) =>
        Live.Campaign is { CurrentGame: { ActivePlayer: { } player } game } campaign && ear.Source is WorkerSourceResults
        && player == game.CurrentPlayerInTurn && player.CampaignPlayerInfoID == ear.OwnerPlayerID && !game.ShouldBuildingCostBeIgnored()
        && campaign.Board.GetTopSlot(game.SelectedCharterID)?.Building?.GetCost(ear.OwnerPlayerID) is { Count: > 0 } cost
        && player.CanFulfillCost(cost, out var lacking, out _, campaign, out var lacksAnyGood) != ActionStatus.OK && !lacksAnyGood
            ? lacking.GetCurrentlyPresentResourceTypes() : [];

    private static SelectResourceContext getCurrentContext() => Live.Game == null ? SelectResourceContext.NONE
        : GameModel.IsExpectedActionACost(Live.StepInTurn) ? SelectResourceContext.COST : SelectResourceContext.GAIN;

    /// <summary>
    /// An explicitly named holder of the discarded resources goes before the owner of the action.
    /// </summary>
    private static GamePlayerInfo? payingPlayer(GameModel? game) => game?.GetFirstExpectedAction() switch
    {
        DiscardAnyResourceEAR { WhoOwnDiscardedResourcesID: not LogicConsts.InvalidId and var holder } => game.GetPlayerWithId(holder),
        { OwnerPlayerID: var owner } => game.GetPlayerWithId(owner),
        null => null,
    };

    /// <summary>
    /// Null leaves the window as it was.
    /// </summary>
    private void showWithin(ResourceType? accepted, params AnyResourceType[] families)
    {
        if (accepted is { } mask)
        {
            show(families.SelectMany(family => family.GetResourceTypesList()).Where(kind => mask.HasFlag(kind)),
                (button, kind) => button.Setup(kind));
        }
    }

    /// <summary>
    /// The order matters: the second step reads the kinds that the first has just given to the
    /// buttons.
    /// </summary>
    private void show(IEnumerable<ResourceType> kinds, Action<ResourceButton, ResourceType> setUp)
    {
        View.Setup(kinds, setUp);
        decideButtonsVisibilityAndInteractability();
    }

    private void decideButtonsVisibilityAndInteractability()
    {
        header.Text = ViewQueries.ResourceWindowTitle("LKey_Resources");
        var isCost = getCurrentContext() == SelectResourceContext.COST;
        var payer = payingPlayer(Live.Game);
        prompt.SetKey(isCost ? "LKey_ChooseResourceToPay" : "LKey_ChooseOneResource");
        foreach (var button in ResourceButtons)
        {
            // Outside a cost each button is usable, even a dimmed one. For a cost the payer must
            // be able to discard 1 of the kind; without a payer the comparison fails and the
            // button is disabled.
            button.SetInteractable(
                !isCost || payer?.CanTakeOrDiscardResources(new(button.ResourceType, 1), ResourcesActionType.Discard) == ActionStatus.OK);
        }
    }
}
