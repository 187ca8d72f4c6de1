using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

/// <summary>The final scoring, the spending of glory, and the way to the next game or the menu.</summary>
public sealed class EndGameState : GameplayControllerState
{
    private bool firstShow = true;
    private bool wasPopupShown;
    private Action? spendPress, showGloryPress, finishedPopupPress;

    /// <summary>Whether the player has gone on from the scores to the glory window.</summary>
    public bool ShouldShowDistributeGlory { get; private set; }

    private AddGloryWindowController glory => window<AddGloryWindowController>();
    private ScoringWindowController scoring => window<ScoringWindowController>();
    private PopupWindowController popup => window<PopupWindowController>();
    private bool isCampaign => campaignModel.GameModeType == GameModeType.Campaign;

    /// <summary>A campaign shows its scores before the glory; a single game shows them now, until the player goes on.</summary>
    private bool isPastScores => isCampaign || wasPopupShown;

    public static bool IsState(ExpectedActionResult? first, ExpectedActionResult? current) =>
        current is null or DistributeGloryPointsEAR or SimpleEAR { Type: TriggerEndGame } || first is null or DistributeGloryPointsEAR;

    public override bool RefreshState()
    {
        var ear = localStep;
        var spending = ear is DistributeGloryPointsEAR && ShouldShowDistributeGlory;

        // A refresh would empty the glory window of the stars placed so far.
        if (!spending || glory.State == ViewState.CLOSED)
        {
            Action present = ear switch
            {
                DistributeGloryPointsEAR => spending ? () => show(glory).Refresh() : showScoringWindow,
                SimpleEAR { Type: ConfirmMinorEndTurn } => () => activeWindow?.Close(),
                _ => isPastScores || ear == null ? showFinishedPopup : showScoringWindow,
            };
            present();
            refreshViews(null);
            focusManager.SwitchToWindowsArea();
        }

        (scoring.State == ViewState.OPENED ? hintController.HideSpeechBubble : (Action)hintController.ShowSpeechBubble)();
        characterPanelController.Refresh(false);
        return ear is DistributeGloryPointsEAR;
    }

    // Where all place their glory at once, the first step may be another player's while this one's is done; asked for the
    // window of that step, the game would offer to bring back a glory window that is no longer the player's to fill.
    public override ViewController? WhichViewControllerShouldBeActiveNow() => (firstStep is null ? null : localStep ?? firstStep) switch
    {
        null => scoring,
        DistributeGloryPointsEAR => ShouldShowDistributeGlory ? glory : scoring,
        SimpleEAR { Type: TriggerEndGame } => isPastScores ? popup : scoring,
        _ => null,
    };

    public override bool Undo()
    {
        var closing = firstStep is SimpleEAR { Type: TriggerEndGame };
        if (closing ? scoring.State == ViewState.OPENED : !ShouldShowDistributeGlory && !isCampaign)
        {
            showFinishedPopup();
        }
        // Once the glory is spent, back takes that move back rather than stars of a window that is gone.
        else if (closing || !ShouldShowDistributeGlory || localStep is not DistributeGloryPointsEAR)
        {
            return false;
        }
        else if (glory.CanRemoveAnyStar())
        {
            glory.RemoveLastAddedStar();
        }
        else
        {
            (firstShow, ShouldShowDistributeGlory) = (true, false);
        }

        characterPanelController.Refresh(false);
        return true;
    }

    public override bool ShouldBackButtonBeInteractable() =>
        popup.State != ViewState.OPENED && (glory.State == ViewState.OPENED || base.ShouldBackButtonBeInteractable());

    protected override void onEnter() => RefreshState();

    protected override void onExit()
    {
        glory.Close();
        scoring.Close();
    }

    // The finished game's pop-up leads on by its own buttons, and a confirm beside them would only show it again.
    // The glory is confirmed once every star is placed.
    protected override Action? confirmation() => localStep switch
    {
        // All confirm at once here, so the move has to name its owner.
        SimpleEAR { Type: ConfirmMinorEndTurn } => base.confirmation(),
        _ when popup.State == ViewState.OPENED => null,
        DistributeGloryPointsEAR when ShouldShowDistributeGlory =>
            glory.State == ViewState.OPENED && !glory.CanAddAnyGlory() ? spendPress ??= spendGlory : null,
        DistributeGloryPointsEAR => showGloryPress ??= showGlory,
        _ => finishedPopupPress ??= showFinishedPopup,
    };

    private void spendGlory() => onConfirmGloryDsitribution((DistributeGloryPointsEAR)localStep!, glory.GetGloryList());

    private void showGlory()
    {
        ShouldShowDistributeGlory = true;
        RefreshState();
    }

    private void onConfirmGloryDsitribution(DistributeGloryPointsEAR ear, List<int> stars)
    {
        if (answer(glory, ear, new DistributeGloryPointsAction(stars, localPlayerId)) is not ActionStatus.OK and var status)
        {
            decideNextState();
            var reason = HintManager.GetLocalizedMessageForActionStatus(status, ear);
            hintController.ShowLocalizedErrorMessage(reason, reason);
        }
    }

    private void showScoringWindow()
    {
        closeActiveWindowUnless(scoring);
        if (scoring.State == ViewState.CLOSED)
        {
            playResultSound(localStep?.OwnerPlayerID ?? localPlayerId);
            scoring.Open(animating: !firstShow);
            firstShow = false;
        }
    }

    private void showFinishedPopup()
    {
        if (!mayCloseGame)
        {
            popup.SetAsGameFinishedAwaiting(exitToMainMenu, showScoring,
                isCampaign && firstStep is { } closing ? game.GetPlayerWithId(gameplayHelper.WhoMakes(closing))?.CampaignPlayer.Name : null);
        }
        else if (isCampaign)
        {
            popup.SetAsGameFinished(exitToMainMenu, showScoring, playNextGame,
                othersFollow: campaignModel.GameNetworkMode == GameNetworkMode.Online);
        }
        else
        {
            popup.SetAsSingleGameFinished(exitToMainMenu, showScoring);
        }

        wasPopupShown = true;
        show(popup);
        focusManager.SwitchToWindowsArea();
        characterPanelController.Refresh(false);
    }

    private void showScoring()
    {
        show(scoring);
        characterPanelController.Refresh(false);
    }

    // Online the game is closed by the master's table; the others follow it into the next game.
    private bool mayCloseGame => gameplayHelper.CanLocalPlayerMakeItsMovesNow();

    private bool closeGame() =>
        firstStep == null || (firstStep is SimpleEAR { Type: TriggerEndGame }
            && makeMove(new SimpleAction(TriggerEndGame), out _) == ActionStatus.OK);

    private void exitToMainMenu()
    {
        if (!mayCloseGame || closeGame())
        {
            parent.ExitToMenu();
        }
    }

    private void playNextGame()
    {
        if (!closeGame())
        {
            return;
        }

        var online = campaignModel.GameNetworkMode == GameNetworkMode.Online;
        if (parent.AutoSaveAndWait() || online)
        {
            SceneLoader.Instance.ReloadGameplayScene(online);
        }
        else
        {
            // A reload reads the save, which is now behind the game in memory.
            SceneLoader.Instance.LoadNextGame();
        }
    }
}
