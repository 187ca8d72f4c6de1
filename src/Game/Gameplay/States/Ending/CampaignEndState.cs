using static Orvane.Gameplay.CampaignEndState.CampaignEndStateContext;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

/// <summary>The end of the last game: its scores, the winner, the campaign's scores, and farewell.</summary>
public sealed class CampaignEndState : GameplayControllerState
{
    private CampaignEndStateContext currentContext;
    private Action? goOnPress;

    // The master's table shows the last game's scores before the master decides the winner. A table that watched the master
    // decide comes in at the close of the game, and has the scores and the winner still to show.
    private bool followsTheMaster;

    public enum CampaignEndStateContext { GAME_SCORING, WINNER_SCREEN, CAMPAIGN_SCORING, POPUP_WINDOW }

    private bool showsScores => currentContext is GAME_SCORING or CAMPAIGN_SCORING;

    public static bool IsState(ExpectedActionResult? current) => current is SimpleEAR { Type: DetermineCampaignWinner }
        || (current is SimpleEAR { Type: TriggerEndGame } && Live.Game?.Guidepost is { } guidepost
            && Live.Card(guidepost.CurrentGuidepostCardId)
                is GuidepostCard { GuidepostBonusType: GuidepostBonusType.DetermineCampaignWinner });

    /// <summary>
    /// Whether the table, at the close of the campaign's last game, only watched the master decide the winner, and so shows the
    /// end from the last game's scores on, the winner among them. The game stands at the close also while the master's decision
    /// is being shown, as it is shown once made.
    /// </summary>
    public static bool FollowsTheMaster(GameplayHelper query) => !query.CanLocalPlayerMakeItsMovesNow();

    public override bool RefreshState()
    {
        var step = (localStep as SimpleEAR)?.Type;
        currentContext = step == TriggerEndGame && currentContext == GAME_SCORING && !followsTheMaster ? CAMPAIGN_SCORING : currentContext;
        Action? present = (step, currentContext) switch
        {
            (DetermineCampaignWinner or TriggerEndGame, GAME_SCORING) => showGameScoring,
            (DetermineCampaignWinner or TriggerEndGame, WINNER_SCREEN) => () => show(presentWinner(onWinnerSeen)),
            (TriggerEndGame, CAMPAIGN_SCORING) => () => show(window<CampaignScoringWindow>()),
            (TriggerEndGame, POPUP_WINDOW) => showFinishedPopup,
            _ => null,
        };
        present?.Invoke();
        focusManager.SwitchToWindowsArea();
        characterPanelController.Refresh(false);
        return step == DetermineCampaignWinner || base.RefreshState();
    }

    public override ViewController? WhichViewControllerShouldBeActiveNow() => ((firstStep as SimpleEAR)?.Type, currentContext) switch
    {
        (DetermineCampaignWinner or TriggerEndGame, GAME_SCORING) => window<ScoringWindowController>(),
        (TriggerEndGame, CAMPAIGN_SCORING) => window<CampaignScoringWindow>(),
        (TriggerEndGame, POPUP_WINDOW) => window<PopupWindowController>(),
        _ => base.WhichViewControllerShouldBeActiveNow(),
    };

    public override bool ShouldBackButtonBeInteractable() => showsScores || base.ShouldBackButtonBeInteractable();

    public override bool Undo()
    {
        if (currentContext != CAMPAIGN_SCORING)
        {
            return false;
        }

        turnTo(WINNER_SCREEN);
        return true;
    }

    protected override void onEnter()
    {
        followsTheMaster = FollowsTheMaster(gameplayHelper);
        turnTo(GAME_SCORING);
        saveVillageOnce();
    }

    protected override Action? confirmation() => showsScores ? goOnPress ??= goOn : null;

    private void goOn() => turnTo(currentContext == GAME_SCORING ? WINNER_SCREEN : POPUP_WINDOW);

    private void turnTo(CampaignEndStateContext context)
    {
        currentContext = context;
        RefreshState();
    }

    private void showGameScoring()
    {
        var scoring = window<ScoringWindowController>();
        closeActiveWindowUnless(scoring);
        scoring.Open(animating: false);
        playResultSound(localPlayerId);
    }

    private void onWinnerSeen()
    {
        if (firstStep is SimpleEAR { Type: DetermineCampaignWinner })
        {
            makeMove(new SimpleAction(DetermineCampaignWinner), out _);
        }

        window<WindowWithFullScreenImage>().Close();
        currentContext = CAMPAIGN_SCORING;
        decideNextState();
    }

    private void showFinishedPopup()
    {
        var popup = window<PopupWindowController>();
        popup.SetAsCampaignGameFinished(showMap, () => turnTo(CAMPAIGN_SCORING), parent.ExitToMenu);
        show(popup);

        void showMap()
        {
            popup.Close();
            characterPanelController.Refresh(false);
        }
    }

    private void saveVillageOnce()
    {
        var room = campaignModel.GameNetworkMode == GameNetworkMode.Online ? MultiplayerHelper.Instance : null;
        var number = campaignModel.CurrentGameNumber;
        try
        {
            if ((room?.GetSavedMapGameNumberForLocalPlayer() ?? campaignModel.SavedBoardGameNumber) < number
                && SavedBoardsManager.Instance.AddBoardLayoutAsNew(
                    campaignModel, $"{campaignModel.VillageName} {LocalizationHelper.GetLocalizedDate(DateTime.Now)}"))
            {
                // Online each player saves a village of their own: the room keeps whose is saved, and the campaign that every
                // table shares stays as the others have it.
                if (room is null)
                {
                    campaignModel.SavedBoardGameNumber = number;
                }
                else
                {
                    room.SetSavedMapGameNumberForLocalPlayer(number);
                }
            }
        }
        catch (Exception error) when (SaveDataHandler.IsDiskError(error))
        {
            Log.Info($"The village was not saved, and will be tried again: {error.Message}");
        }
    }
}
