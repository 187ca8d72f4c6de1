using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

// Who acts next, and which state asks them.
public sealed partial class GameplayController
{
    private Routine? currentCoroutine;

    private ExpectedActionResult? HeadStep =>
        Game.TimelineModel.ExpectedActionsSets is [{ Moves: [var head, ..] }, ..] ? head.Expected : null;

    private static bool isMinionDiscard(ExpectedActionResult? ear) =>
        ear is DiscardAnyResourceEAR cost && cost.AnyResourceType.ContainsMinion();

    private void setNewState(GameplayControllerState newState)
    {
        viewControllersManager.ClearAllPreviousControllers();
        if (CurrentState?.GetType() == newState.GetType())
        {
            // The state goes on to the next step, which it has yet to answer.
            CurrentState.HasAnswered = false;
            CurrentState.RefreshState();
            return;
        }

        var previous = leaveState();
        newState.SetReferences(this, previous, viewControllersManager, campaignModel);
        CurrentState = newState;
        newState.OnDecideNewState += decideCurrentState;
        newState.OnRequestMakeMove += makeMove;
        newState.Enter();
    }

    private GameplayControllerState? leaveState()
    {
        var left = CurrentState;
        left?.Exit();
        left?.OnDecideNewState -= decideCurrentState;
        left?.OnRequestMakeMove -= makeMove;
        CurrentState = null;
        return left;
    }

    private void decideCurrentState()
    {
        // Both end with a decision of their own. One taken in between would answer steps that they are about to answer.
        if (AIOrNotLocalPlayerProceedingItsTurn || IsMovingAutomatically || isLeaving)
        {
            return;
        }

        if (showsUnreadGuidepost())
        {
            return;
        }

        currentCoroutine?.Stop();
        if (gameplayHelper.CanAnyAIMakeItsMovesNow(out var aiPlayerId) && !mayGoAheadOfComputer())
        {
            turnTimeCounter.StopCounter();
            setNewState(new AIState());
            requestAiMovesIfAvailable(aiPlayerId);
        }
        else if (gameplayHelper.CanLocalPlayerMakeItsMovesNow() || waitsForTheMasterToCloseTheGame())
        {
            startTimerIfNeeded();
            currentCoroutine = StartRoutine(proceedDecideCurrentState());
        }
        else
        {
            setNewState(new AIState());
        }
    }

    // Where players move in any order, a computer's step ahead of the player's is the master's to make, and only the master's
    // table waits for it: elsewhere the player goes on, as the player does beside the other humans, and the computer's moves are
    // played as they come. Waiting here would wait on a batch that is neither this table's to send nor sure to come soon.
    private bool mayGoAheadOfComputer() => IsOnlineGame && !IsMaster && gameplayHelper.CanLocalPlayerMakeItsMovesNow();

    // The game's close is the master's, but every table shows the game's end and its scores meanwhile, as the master's does;
    // the campaign's last game is never closed, and each table goes from its end to the menu by itself.
    private bool waitsForTheMasterToCloseTheGame() => IsOnlineGame && LocalStep is SimpleEAR { Type: TriggerEndGame };

    private IEnumerator proceedDecideCurrentState()
    {
        yield return Wait.While(Timeline.IsTooltipShowing);
        var chosen = Game.GamePhaseType switch
        {
            >= GamePhaseType.BeforeGameStarts and < GamePhaseType.MainGameplay => decideCurrentStateInPreparationPhase(),
            GamePhaseType.MainGameplay => decideCurrentStateInMainGameplay(),
            GamePhaseType.EndGameDecisions or GamePhaseType.Finished => decideCurrentStateInEndGame(),
            _ => null,
        };
        if (chosen != null)
        {
            setNewState(chosen);
            CharacterPanel.Refresh(false);
            Hints.ShowMessage(IsAtDeadEnd ? LanguageManager.GetLocalized("LKey_Turn Cannot Be Finished") : "");
        }
    }

    private GameplayControllerState? decideCurrentStateInPreparationPhase()
    {
        var current = LocalStep ?? Game.GetFirstExpectedAction();
        return startAutomaticMove(current) || HeadStep == null ? null
            : SelectWorkerFromBoardState.IsState(current) ? new SelectWorkerFromBoardState()
            : StoryAndTutorialState.IsState(current) ? new StoryAndTutorialState()
            : SelectSkyIslandState.IsSelectCloudIslandState(current) ? new SelectSkyIslandState()
            : SelectNewPlayersOrderState.IsState(current) ? new SelectNewPlayersOrderState()
            : GetPerilFromBoardState.IsState(current) ? new GetPerilFromBoardState()
            : new PreparationPhaseState();
    }

    private GameplayControllerState? decideCurrentStateInMainGameplay()
    {
        if (playSkipBuildingCostCardIfNeeded())
        {
            decideCurrentState();
            return null;
        }

        var (current, head) = (LocalStep, HeadStep);
        if (current is GetPerilAfterStandardActionEAR && head is GetPerilAfterStandardActionEAR)
        {
            // The peril is taken by itself, and only its own state shows it leaving the building for its visitor.
            setNewState(new GetPerilAfterStandardActionState());
        }

        return startAutomaticMove(current) ? null : head switch
        {
            null => null,
            _ when StoryAndTutorialState.IsState(current) => new StoryAndTutorialState(),
            _ when SelectWorkerFromBoardState.IsState(current) => new SelectWorkerFromBoardState(),
            SimpleEAR { Type: SelectWorkerOrReturn } => new ChooseOrCollectWorkersState(),
            SimpleEAR { Type: ChooseBuilding } => new ChooseBuildingState(),
            _ when ConfirmEndTurnState.IsState(current) => new ConfirmEndTurnState(),
            _ when UseQuotaState.IsQuotaState(Game.TimelineModel.ExpectedActionsSets[0].Moves) =>
                isMinionDiscard(current) ? new SelectMinionState() : new UseQuotaState(),
            _ when ActionOnObjectiveMatState.IsState(current) => new ActionOnObjectiveMatState(),
            UseBuildingEAR => current switch
            {
                _ when isMinionDiscard(current) => new SelectMinionState(),
                ConstructBuildingEAR => new BuildBuildingState(),
                GetCardFromCampaignChestEAR when current.HasSource(OtherSourceResultType.Crate) => new OpenCrateState(),
                _ when MoveProgressTokenState.IsState(current) => new MoveProgressTokenState(),
                _ => new UseBuildingState(),
            },
            GetPerilAfterStandardActionEAR => new GetPerilAfterStandardActionState(),
            _ when MoveProgressTokenState.IsState(current) => new MoveProgressTokenState(),
            MoveProgressTokenEAR => new UseBuildingState(),
            _ when GuidepostState.IsState(current) => new GuidepostState(),
            _ when EndGameBonusesState.IsState(current) => new EndGameBonusesState(),
            _ when isMinionDiscard(current) => new SelectMinionState(),
            _ => new UseBuildingState(),
        };
    }

    private GameplayControllerState decideCurrentStateInEndGame()
    {
        var (current, head) = (LocalStep, HeadStep);
        startAutomaticMove(current);
        return RegainBodyState.IsState(current) ? new RegainBodyState()
            : SelectLoyalOrRebelPersonaState.IsState(current) ? new SelectLoyalOrRebelPersonaState()
            : GuidepostState.IsState(current) ? new GuidepostState()
            : EndGameBonusesState.IsState(current) ? new EndGameBonusesState()
            : SelectWorkerFromBoardState.IsState(current) ? new SelectWorkerFromBoardState()
            : CampaignEndState.IsState(current) ? new CampaignEndState()
            : EndGameState.IsState(head, current) ? new EndGameState()
            : new UseBuildingState();
    }
}
