using Parameters = System.Collections.Generic.Dictionary<string, object>;

namespace Orvane.Gameplay;

// The buttons that belong to no state, the windows' requests, and the pause menu.
public sealed partial class GameplayController
{
    private const string NotYourTurnKey = "LKey_TipNotYourTurn_2";

    private bool isCovered;

    /// <summary>Whether a pop-up, a menu window or the loading screen has the player's attention.</summary>
    public bool IsCovered => isLeaving || PopUpWindow.AnyVisible || menuWindowsGameplayNavigator?.IsOpen == true;

    /// <summary>
    /// A local game holds still while its pause menu, or a menu window over it, is up: no computer nor the game itself moves on.
    /// Online the other players go on, and so does the game.
    /// </summary>
    public bool IsPaused => !IsOnlineGame && (pauseMenuWindow?.IsVisbile == true || menuWindowsGameplayNavigator?.IsOpen == true);

    private ViewController? WantedWindow => CurrentState?.WhichViewControllerShouldBeActiveNow();

    public void ShowPauseMenu() => pauseMenuWindow?.Show(IsOnlineGame, true, !IsOnlineGame && Game.ShouldStartAgainBeAvailable());

    /// <summary>Saves and leaves. When the game cannot be saved, the player is asked first.</summary>
    public void ExitToMenu()
    {
        if (trySave() || IsOnlineGame)
        {
            leave(true);
        }
        else
        {
            PopUpWindowWithMessage.Instance.ShowAndLocalize(
                "LKey_Leave Unsaved", PopUpWindowWithMessage.OperationFailedLocalizationKey, leave);
        }

        void leave(bool confirmed)
        {
            if (confirmed)
            {
                stopPlaying();
                (IsOnlineGame ? Online : null)?.LeaveRoom(abandonRoom: false);
                SavedGamesManager.Instance.ResetCurrentOpenedId();
                ReloadedWithError = false;
                SceneLoader.Instance.LoadMainMenu(IsOnlineGame ? WindowToLoad.Lobby : WindowToLoad.MainMenu);
            }
        }
    }

    private void listenToButtons()
    {
        CharacterPanel.OnBackButtonClicked += onBackButtonClicked;
        CharacterPanel.OnMaximizeWindowButtonClicked += onMaximizeWindowButtonClicked;
        CharacterPanel.OnShouldBackButtonBeInteractableRequested += shouldBackButtonBeInteractable;
        CharacterPanel.OnShouldMaximizeButtonBeVisibleRequested += shouldMaximizeButtonBeVisible;
        CharacterPanel.OnShouldConfirmButtonBeInteractable += shouldConfirmButtonBeInteractable;
        viewControllersManager.GetViewControllerThatShouldBeActiveNow += getViewControllerThatShouldBeActiveNow;
        menuWindowsGameplayNavigator?.OnMenuClose += OnMenuWindowsClose;
        if (pauseMenuWindow is { } menu)
        {
            menu.OnReplayClicked += OnReplayLastRoundButtonClicked;
            menu.OnRestartGameClicked += OnStartAgainButtonClicked;
            menu.OnSurrenderClicked += OnSurrenderButtonClicked;
            menu.OnSaveBoardClicked += () => OnSaveCurrentBoardButtonClicked(ShowPauseMenu);
            menu.OnTestResourcesAddClicked += OnTestResourceAddClicked;
            menu.OnAutoPlayClicked += OnAutoPlayClicked;
            menu.OnExitToMenuClicked += ExitToMenu;
            menu.OnHelpClicked += () => OnViewControllerHelpWindowRequested(null, ShowPauseMenu);
            menu.OnSettingsClicked += () => menuWindowsGameplayNavigator?.Show(WindowToLoad.Settings, null, ShowPauseMenu);
            menu.OnPlayersInfoClicked += OnPlayersInfoButonClicked;
            menu.OnAchievementsButtonClicked += OnAchievementsButonClicked;
        }
    }

    private void onBackButtonClicked(CharacterPanelController characterPanelController)
    {
        // An undo under a running planning would leave it with a turn for a position that is gone.
        if (AIOrNotLocalPlayerProceedingItsTurn || aiHelper.AIThreadRunning || !gameplayHelper.CanLocalPlayerMakeItsMovesNow())
        {
            if (Game.ActivePlayer is { } acting)
            {
                Hints.ShowErrorMessagePlainText(
                    LocalizationHelper.GetLocalizedStringWithFormatParams(NotYourTurnKey, acting.CampaignPlayer.Name), true);
                AnalyticsHelper.LogGameplayErrorMessage(NotYourTurnKey);
            }

            return;
        }

        if (viewControllersManager.GameplayFocusManager.IsFocusInGameplay() && !isLeaving && !UndoMove(LogicConsts.InvalidId))
        {
            Hints.ShowErrorMessage("LKey_CantUndoThisAction");
        }

        decideCurrentState();
    }

    // A crate's cards are the player's once shown, and the crate is not put back half opened.
    private bool shouldBackButtonBeInteractable() => CurrentState is not (AIState or OpenCrateState)
        && LocalStep?.OwnerPlayerID == LocalPlayerId
        && ((gameplayHelper.CanUndoLastMakeMove(LocalPlayerId) && MayTakeBackLastMoveOf(LocalPlayerId)) || IsAtDeadEnd
            || CurrentState?.ShouldBackButtonBeInteractable() == true);

    private void onMaximizeWindowButtonClicked(CharacterPanelController characterPanelController)
    {
        if (CurrentState != null)
        {
            var (wanted, shown) = (WantedWindow, viewControllersManager.CurrentActiveViewController);
            (shown == wanted ? null : shown)?.Close();
            (wanted?.State == ViewState.CLOSED ? wanted : null)?.Open();
            CharacterPanel.Refresh(false);
        }

        decideCurrentState();
    }

    private bool shouldMaximizeButtonBeVisible() => CurrentState is { HasAnswered: false } && WantedWindow is { State: ViewState.CLOSED } wanted
        && (viewControllersManager.CurrentActiveViewController?.State != ViewState.OPENED || wanted.WasForcedToClose);

    // Lit exactly when the state has something for a press to do; with no state nothing is taken.
    private bool shouldConfirmButtonBeInteractable() => CurrentState?.ShouldConfirmButtonBeInteractable() == true;

    private ViewController? getViewControllerThatShouldBeActiveNow() => WantedWindow;

    private void onViewControllerOpenedRequested(ViewController viewController)
    {
        if (CurrentState?.OnViewControllerOpenRequested(viewController) is { } opened)
        {
            CharacterPanel.Refresh(false);
            (opened ? viewControllersManager.GameplayFocusManager : null)?.SwitchToWindowsArea();
        }
    }

    private void onViewControllerCloseRequested(ViewController viewController)
    {
        if (CurrentState is { } state)
        {
            (viewController is PlayersCardsController ? Hints : null)?.Refresh(false);
            state.OnViewControllerCloseRequested(viewController);
            CharacterPanel.Refresh(false);
        }
    }

    private void OnViewControllerHelpWindowRequested(string? specificRuleKey) => OnViewControllerHelpWindowRequested(specificRuleKey, null);

    // A window asks for a rule that it shows, such as the peril that a row of glory gives before perils are in play: it reads.
    private void OnViewControllerHelpWindowRequested(string? specificRuleKey, Action? from)
    {
        var parameters = new Parameters { ["RW_CurrentRulesData"] = EffectiveRules };
        if (specificRuleKey != null)
        {
            parameters[MainMenuNavigator.RuleKeyParameter] = specificRuleKey;
            parameters[RulebookWindow.TellsRuleParamKey] = true;
        }

        menuWindowsGameplayNavigator?.Show(WindowToLoad.Help, parameters, from);
    }

    private void OnReplayLastRoundButtonClicked() => PlayReplay();

    private static void OnSurrenderButtonClicked() => PopUpWindowWithMessage.ShowNotFeatureImpelementedPopUp();

    private static void OnPlayersInfoButonClicked() => PopUpWindowWithMessage.ShowNotFeatureImpelementedPopUp();

    private void OnSaveCurrentBoardButtonClicked(Action from) => menuWindowsGameplayNavigator?.Show(
        WindowToLoad.SaveLoadMap,
            new Parameters { ["SLMW_Context"] = UseSaveLoadMapWindowContext.SAVE_NEW, ["SLMW_CModel"] = campaignModel }, from);

    private void OnAchievementsButonClicked() => menuWindowsGameplayNavigator?.Show(WindowToLoad.Achievements, null);

    private void OnMenuWindowsClose()
    {
        viewControllersManager.BoardCanvas.Refresh(true);
        RefreshViews(null);
    }
}
