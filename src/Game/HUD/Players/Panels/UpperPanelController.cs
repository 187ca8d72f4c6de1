/*
 * Keeps the top bar in step with the campaign and opens or closes the windows behind its buttons.
 * Setup must supply the manager before the window buttons can do anything. Refresh passes the
 * current game to the small track views and decides which badges, glows and optional buttons show.
 * OnLateUpdate handles what can change between refreshes: whether a crate blocks the window
 * buttons, and how wide the row has to be.
 */
namespace Orvane.HUD;

/// <summary>The bar across the top: pause, and a button for every window that tells how the game stands.</summary>
public sealed partial class UpperPanelController : ViewController
{
    private ViewControllersManager? viewControllerManager;

    public void Setup(ViewControllersManager manager) => progressTrackView.Setup(viewControllerManager = manager);

    public void AnimateProgressTrackFlame(Vector2 startWorldPosition) => progressTrackView.AnimateFlame(startWorldPosition);

    public override void Refresh(bool animating = true)
    {
        // Without a campaign the tracks and badges keep their last state, while the glows below
        // are still updated.
        if (Live.Campaign is { CurrentGame: var game } campaign)
        {
            advancementMatView.Refresh(game.AdvancementMat, campaign.CampaignChest);
            progressTrackView.Refresh(game.ProgressTrack, animating);
            reputationTrackView.Refresh(game.ReputationTrack);
            // The game's number is shown only in campaign mode.
            gameNumber.SetActive(campaign.GameModeType == GameModeType.Campaign).Text =
                LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_Game Of Twelve", campaign.CurrentGameIndex);
            incomeButton.SetActive(campaign.RulesManager.IncomeUnblocked(campaign));
            refreshBadges(game.GamePhaseType == GamePhaseType.MainGameplay);
        }

        // Null whenever the expected action is not a tutorial's, which stops both glows.
        var lesson = (Live.Game?.GetFirstExpectedAction() as TutorialEAR)?.TutorialType;
        blink(advancementMatGlow, lesson == TutorialType.MarketTutorial);
        blink(objectivesButtonGlow, lesson == TutorialType.GrandstandTutorial);
    }

    protected override void OnLateUpdate()
    {
        // Above a crate only pause is offered: the bar's windows would open behind it, or close its cards unseen.
        var offered = viewControllerManager?.IsCrateShown != true;
        foreach (var button in windowButtons)
        {
            // Written only on a difference, as this runs in every late update.
            if (button.Interactable != offered)
            {
                button.Interactable = offered;
            }
        }

        // The row is as wide as the bar, or wider and scaled down where its buttons need more.
        var needed = Math.Max(Bar.Node.Width, panelRectTransform.Require<LayoutGroup>().Measure(0).Preferred);
        // A width of zero is skipped, as it would scale the row to nothing. With a bar of 1000 and
        // buttons that need 1250, the row becomes 1250 wide at a scale of 0.8 and fills the bar
        // exactly.
        if (needed > 0 && Bar.Node.Width > 0)
        {
            panelRectTransform.Width(needed).Scaled(Bar.Node.Width / needed);
        }
    }

    private static void blink(BlinkingUIGraphics glow, bool on) => (on ? (Action)glow.StartBlinking : glow.StopBlinking)();

    private void onPauseButtonClicked()
    {
        // The game is saved before the pause menu is shown.
        viewControllerManager?.GameplayController.AutoSave();
        viewControllerManager?.GameplayController.ShowPauseMenu();
    }

    private void refreshBadges(bool playing)
    {
        var localId = Live.LocalPlayerId;
        // The objective badge also needs the local step to belong to the local player, so it stays
        // off while others act.
        objectiveMatBadge.SetActive(playing && Live.LocalStep?.OwnerPlayerID == localId && Live.Helper.CanPlayerScoreAnyObjective(localId));
        advancementMatBadge.SetActive(playing && !GlobalPrefs.HasPlayerSeenNewAdvancementCards);
        personaPanelBadge.SetActive(playing && !GlobalPrefs.HasPlayerSeenNewPersonaCards);
    }

    private void onGuidepostButtonClicked()
    {
        // The default view is set before the toggle, so the window opens on it rather than on the
        // view it last had.
        viewControllerManager?.GetControllerOfType<GuidepostWindow>()?.SetAsDefaultView();
        toggle<GuidepostWindow>();
    }

    private void toggle<T>() where T : ViewController
    {
        // Only a closed window is asked to open; in any other state it is asked to close. The
        // focus moves to the windows' area either way.
        if (viewControllerManager?.GetControllerOfType<T>() is { } window)
        {
            (window.State == ViewState.CLOSED ? (Action<bool>)window.RequestOpening : window.RequestClosing)(true);
            viewControllerManager.GameplayFocusManager?.SwitchToWindowsArea();
        }
    }
}
