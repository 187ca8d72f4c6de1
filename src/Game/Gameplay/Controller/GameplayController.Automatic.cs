using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

// The moves that the game makes by itself.
public sealed partial class GameplayController
{
    private const float AutomaticMovePause = 0.5f;

    /// <summary>Until the game changes in another way, the same answer would be refused again.</summary>
    private bool wasAutomaticMoveRefused;
    private Routine? automaticMove;

    private bool IsMovingAutomatically => automaticMove?.IsRunning == true;

    /// <summary>Whether the move being made is the game's own answer, which the player did not ask for.</summary>
    private bool isAnsweringItself;

    /// <summary>Plays a treasure that waives the building's cost when the robot has just fetched it for that purpose.</summary>
    public bool PlaySkipBuildingCostCardIfNeeded(int playerId, BaseCard? baseCard, bool undoFirst)
    {
        if (baseCard is not TreasureAdvancementCard || !gameplayHelper.IsSkipCostCard(baseCard.Id)
            || !gameplayHelper.ShouldPlayerPlayIgnoreBuildingCostCard(playerId) || Game.SelectedWorkerType != WorkerType.RobotMinionWorker)
        {
            return false;
        }

        if (undoFirst)
        {
            UndoMove(playerId);
        }

        if (!Game.IsBeforeChooseBuildingAction())
        {
            return false;
        }

        makeMove(new SelectCardToUseAction(baseCard.Id), out _, makeAutoSave: true, showErrorMessage: true, aiMove: false);
        return true;
    }

    private bool playSkipBuildingCostCardIfNeeded()
    {
        var playerId = LocalPlayerId;
        return Game.GetLastDoneMoveInfo(playerId)?.Expected is UseBuildingEAR
            && !Game.ShouldBuildingCostBeIgnored(playerId, Game.SelectedCharterID)
            && Game.GetPrevouslyDoneMoveInfo(playerId, 1)?.Action is SelectCardAction taken
            && PlaySkipBuildingCostCardIfNeeded(playerId, campaignModel.CampaignChest.GetCardWithId(taken.CardId), undoFirst: true);
    }

    private bool startAutomaticMove(ExpectedActionResult? ear)
    {
        // On the way back to the room nothing reaches it, and the way back plays on from the room's game, which asks again.
        if (wasAutomaticMoveRefused || ear == null || IsGettingBack || !gameplayHelper.ShouldActionBeProceededAutomatically(ear))
        {
            return false;
        }

        automaticMove = StartRoutine(proceedActionAutomaticly(ear));

        // The state that asked for the player's last step stays while the game answers its own; its buttons must not.
        CharacterPanel.Refresh(false);
        return true;
    }

    private IEnumerator proceedActionAutomaticly(ExpectedActionResult ear)
    {
        if (IsPaused)
        {
            yield return Wait.While(() => IsPaused);
        }

        var action = gameplayHelper.GetAutomaticlyGeneratedActionForExpectedAction(ear, out var kind, out var lacking);
        getViewControllerForExpectedAction(ear)?.Refresh(false);
        var (slot, status) = (Game.SelectedCharterID, ActionStatus.UnkownError);
        if (action == null || (status = makeOwnAnswer(action, out var results)) != ActionStatus.OK)
        {
            reportRefusedAutomaticMove(ear, status);
            yield break;
        }

        if (!action.Skip)
        {
            yield return CurrentState?.AnimateAction(ear, action, viewControllersManager.BoardView.GetBuildingSlotView(slot), results);
            if (!gameplayHelper.ShouldExpectedActionResultBeIgnored(ear) && action.SimpleType != BumpWorker)
            {
                yield return Wait.Seconds(AutomaticMovePause);
            }
        }

        RefreshOnlyVisibleViews(results, ignoreCharacterPanel: true);
        yield return Wait.While(() => PlayersPanel.IsAnimating() || Timeline.IsTooltipShowing());
        if (kind == GameplayHelper.AutomaticallyGeneratedActionType.SKIPPED_NO_RESOURCES)
        {
            Hints.ShowMessageForResourceNotAvailable(lacking);
        }

        automaticMove = null;
        decideCurrentState();
    }

    private ActionStatus makeOwnAnswer(BaseAction action, out List<BaseResult> results)
    {
        isAnsweringItself = true;
        try
        {
            return makeMove(action, out results, true, showErrorMessage: false, aiMove: false);
        }
        finally
        {
            isAnsweringItself = false;
        }
    }

    private void reportRefusedAutomaticMove(ExpectedActionResult ear, ActionStatus status)
    {
        wasAutomaticMoveRefused = true;
        if (IsOnlineGame && IsRoomOutOfReach)
        {
            Log.Info($"Made here alone, as the room is out of reach and the way back takes over: {ear.GetTypeName()}");
            return;
        }

        Log.Warning($"The automatic answer to {ear.GetTypeName()} was refused: {status}");
        if (IsAtDeadEnd)
        {
            return;
        }

        if (CurrentState != null && gameplayHelper.GetPlayerType(ear.OwnerPlayerID) == PlayerType.Human)
        {
            CurrentState.OnIllegalMoveTried(status);
        }
        else if (!isLeaving)
        {
            showProblem("LKey_Automatic Move Refused");
        }
    }

    private ViewController? getViewControllerForExpectedAction(ExpectedActionResult ear) => ear switch
    {
        SimpleEAR { Type: GetReputation } => viewControllersManager.Require<ReputationTrackController>(),
        MoveProgressTokenEAR => viewControllersManager.Require<ProgressTrackController>(),
        _ => null,
    };
}
