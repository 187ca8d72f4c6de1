/*
 * Runs the quota window, from filling its rows to reporting the space that the player wants to pay
 * for. Refresh gives the view fresh rows and then sets the buttons, in that order, because the
 * buttons depend on the rows and their selection. Picking a row, by click or gamepad, comes back
 * through the view's OnRowClicked and updates the buttons again. Pay turns the selection into a
 * row and column of the track and raises OnPayClicked, leaving the payment itself to the listener.
 */
namespace Orvane.HUD;

/// <summary>The quota track's window, where a player at the cloud port picks a space and pays for it.</summary>
public sealed class QuotaWindowController : ViewController<QuotaWindowView>
{
    private readonly ButtonWithCustomInteractability changeCostButton = Kit.SecondaryButton("LKey_Quota Change Cost");
    private readonly ButtonWithCustomInteractability payButton = Kit.PrimaryButton(null).Named("Pay");
    private readonly Node buttonsContent;

    private QuotaWindowController() : base(new())
    {
        // Hidden until decideButtonsActivityAndInteractability finds that the step in turn is to
        // put a quota.
        buttonsContent = Kit.Actions(changeCostButton.OnClick(ChangeCost), payButton.OnClick(Pay)).Hidden();
        View.Frame?.Body.AddChild(buttonsContent);
        View.DefaultControl = payButton;
        View.OnRowClicked += _ => decideButtonsActivityAndInteractability();

        // Up and down pick a row, so the gamepad's ring stays on the buttons.
        foreach (var stop in new[] { changeCostButton.Selectable(), payButton.Selectable() })
        {
            (stop.SelectableUp, stop.SelectableDown, stop.SelectableLeft) = (stop, stop, changeCostButton.Selectable());
        }
    }

    /// <summary>Carries the row and the column of the track.</summary>
    public event Action<int, int>? OnPayClicked;

    public enum QuotaContext { NONE, USE_QUOTA }

    public static QuotaWindowController Create() => new();

    public override void Open(bool animating = true)
    {
        // Fills the rows before the window appears, so it doesn't open on old data.
        Refresh(false);
        base.Open(animating);
        // Waits for the window to reach a fifth of its full scale before scrolling the list.
        After(Wait.While(() => View.GetMainWindowScale() < 0.2f), View.CenterOnFristItem);
    }

    public override void Close(bool animating = true, bool forceClose = false)
    {
        // The view outlives the closing, so a selection left in place would still be there at the
        // next opening.
        View.ResetCurrentSelected();
        base.Close(animating, forceClose);
    }

    public override void Refresh(bool animating = true)
    {
        // Without a campaign the rows stay as they were, but the buttons are still updated.
        if (Live.Campaign is { } campaign)
        {
            View.Setup(QuotaRowViewData.RowsOf(campaign), canPlayerGetReputationNow(campaign.CurrentGame));
        }

        decideButtonsActivityAndInteractability();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var input = ControllerInputManager.Instance;
        WhileEnabled(() => input.OnDirectionSelected += onDirectionSelected, () => input.OnDirectionSelected -= onDirectionSelected);
    }

    // Until the visit is made, one influence is still needed for the quota space itself.
    private static bool canPlayerGetReputationNow(GameModel game) => game.ReputationTrack.GetSpacesLeft() > 0
        && game.GetPlayerWithId(Live.LocalPlayerId)?.InfluenceTokens
            > (game.IsBeforeChooseBuildingAction() || !game.IsAfterChooseBuildingAction() ? 1 : 0);

    private static QuotaContext getCurrentContext() =>
        Live.StepInTurn is SimpleEAR { Type: SimpleEAROrActionType.PutQuota } ? QuotaContext.USE_QUOTA : QuotaContext.NONE;

    /// <summary>
    /// Rows are split by bonus, so the column has to be worked out from the bonus and the cost
    /// together. With no row picked, the cost passed is -1.
    /// </summary>
    private int getSelectedColumn() => QuotaTrack.GetColumnIndexForCostInfo(
        View.HasCurrentlySelectedAdditionalBonus(), View.HasCurrentltySelectedReputationBonus(), View.GetSelectedCostCount());

    private void decideButtonsActivityAndInteractability()
    {
        // One value both shows the buttons and opens the rows to clicks; outside the quota step
        // the window can only be looked at.
        View.SetInteractable(buttonsContent.Active = getCurrentContext() == QuotaContext.USE_QUOTA);
        var (row, cost) = (View.CurrentlySelected, View.GetSelectedCostCount());
        changeCostButton.CustomInteractable = row?.CanSelectNext() == true;
        // Asks about the picked space and not the row, since a row may hold both payable and
        // unpayable spaces.
        payButton.CustomInteractable = row?.RowData?.Costs.Any(space => space.IsFullfiled && space.Cost == cost) == true;
        payButton.CaptionLabel().Text = row == null
            ? LanguageManager.GetLocalized("LKey_Quota Pick Row")
            : LocalizationHelper.GetLocalizedStringWithFormatParams(
                "LKey_Pay On Quota", LanguageManager.GetLocalized(View.GetSelectedKey()), cost);
    }

    private void onDirectionSelected(NavigationDirection direction)
    {
        // Acts only while one of the two buttons has the gamepad's selection, so moves made
        // elsewhere don't change the row.
        if (State == ViewState.OPENED && direction is NavigationDirection.UP or NavigationDirection.DOWN
            && ControllerInputManager.Instance.CurrentSelectedComponent?.Node.IsInside(buttonsContent) == true)
        {
            (direction == NavigationDirection.UP ? (Action)View.SelectPrevious : View.SelectNext)();
        }
    }

    private void ChangeCost()
    {
        View.CurrentlySelected?.SelectNextCost();
        // Changing the cost raises no row event, so the caption and both buttons must be updated
        // here.
        decideButtonsActivityAndInteractability();
    }

    private void Pay()
    {
        // Raises nothing unless both a row and a column were found; -1 stands for none.
        if ((View.GetSelectedRowIndex(), getSelectedColumn()) is (not -1 and var row, not -1 and var column))
        {
            OnPayClicked?.Invoke(row, column);
        }
    }
}
