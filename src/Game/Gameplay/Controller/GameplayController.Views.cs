/*
 * Brings the board, panels, hints and open window in step with the current game. The start of the
 * game runs setupViews, once campaignModel and gameplayHelper are set, and then
 * RefreshOnlyVisibleViews, which undo uses too. Starting again goes through SetupViews, and a
 * replay begins with RefreshViews. All three share refreshBoardAndPanels, where the results reach
 * the timeline.
 */
namespace Orvane.Gameplay;

// Bringing the views in step with the game.
public sealed partial class GameplayController
{
    /// <summary>Binds the board anew, and refreshes everything.</summary>
    public void SetupViews(List<BaseResult>? results)
    {
        refreshPanelsVisibility();
        // With no step expected there is no owner to set the board up for, so it keeps its earlier
        // binding and is only refreshed below.
        if (Game.GetFirstExpectedAction() is { } first)
        {
            viewControllersManager.BoardView.Setup(campaignModel.Board, first.OwnerPlayerID);
        }

        refreshBoardAndPanels(results);
        // Drops a hint still waiting, and starts a new two-second wait only if the local player is
        // to act and the bubble is hidden.
        Hints.Refresh(false);
        CharacterPanel.Refresh(false);
        viewControllersManager.CurrentActiveViewController?.Refresh(true);
    }

    /// <summary>
    /// Leaves the hints and the panels' visibility as they are, unlike its two siblings.
    /// </summary>
    public void RefreshViews(List<BaseResult>? results, bool animating = true)
    {
        refreshBoardAndPanels(results);
        CharacterPanel.Refresh(false);
        viewControllersManager.Require<ProgressTrackController>().Refresh(true);
    }

    public void RefreshOnlyVisibleViews(List<BaseResult>? results, bool ignoreCharacterPanel = false)
    {
        refreshPanelsVisibility();
        refreshBoardAndPanels(results);
        Hints.Refresh(false);
        (ignoreCharacterPanel ? null : CharacterPanel)?.Refresh(false);
        if (viewControllersManager.CurrentActiveViewController is { } window)
        {
            // The window itself says whether this refresh is animated.
            window.Refresh(window.ShouldAnimateOnRefresh);
        }
    }

    private void setupViews()
    {
        var views = viewControllersManager;
        views.UpperPanelController.Setup(views);
        CharacterPanel.Setup(views);
        views.Require<GuidepostWindow>().Setup(views);
        views.BoardView.Setup(campaignModel.Board, Game.CurrentPlayerInTurn.CampaignPlayerInfoID);
        views.GameplayFocusManager.SwitchToWindowsArea();
        refreshFlame();
        listenToButtons();
    }

    private void refreshBoardAndPanels(List<BaseResult>? results)
    {
        viewControllersManager.BoardView.Refresh();
        Timeline.Setup(Game.TimelineModel, results, false);
        PlayersPanel.Refresh(false);
        viewControllersManager.UpperPanelController.Refresh(false);
    }

    private void refreshPanelsVisibility()
    {
        var wanted = gameplayHelper.ShouldTimelineAndPlayersPanelBeHiddenNow() ? ViewState.CLOSED : ViewState.OPENED;
        // Panels already in the wanted state are passed over, so repeated refreshes do not open or
        // close them again.
        foreach (var panel in new ViewController[] { Timeline, PlayersPanel }.Where(panel => panel.State != wanted))
        {
            if (wanted == ViewState.OPENED)
            {
                panel.Open();
            }
            else
            {
                panel.Close();
            }
        }
    }

    /// <summary>
    /// Without a candle in the rules the stage is not asked for, and 0 is passed.
    /// </summary>
    private void refreshFlame() =>
        viewControllersManager.BlueFireButtonController.SetActive(HasCandle).SetFlameStage(
            HasCandle ? Game.CandleManager.GetCurrentStage() : 0);

    /// <summary>Tells of something that went wrong and that the hint character could not say, or that must not be missed.</summary>
    private static void showProblem(string messageKey) => PopUpWindowWithMessage.Instance.ShowAndLocalize(
        messageKey, PopUpWindowWithMessage.OperationFailedLocalizationKey);
}
