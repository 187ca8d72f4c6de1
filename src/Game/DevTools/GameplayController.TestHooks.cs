/*
 * Lets developers push a running game forward: by handing out goods, by letting computer players
 * finish it, or by answering set-up steps with fixed moves. Auto play turns the humans into
 * computer players, plans each turn on a worker thread, makes the moves in the routine, turns the
 * players back, and then saves and reloads. The set-up path asks scriptedAnswersTo for moves that
 * fit LocalStep and passes them to makeMove. Both paths act on the controller's own campaign, so
 * they change the game being shown.
 */
using Orvane.AI;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Gameplay;

// The developers' short cuts. Their buttons in the pause menu are hidden, and the developer switch is off.
public sealed partial class GameplayController
{
    private const int SetUpPasses = 20, TestCardId = 223, FirstIslandSlot = 3, TestIslands = 2;

    /// <summary>Gives everybody a coin and one of each good, outside the rules: it cannot be undone.</summary>
    public void OnTestResourceAddClicked()
    {
        if (!HasStarted)
        {
            return;
        }

        foreach (var player in Game.Players)
        {
            // Goods that this player's store does not accept are left out.
            foreach (var good in EnumsLogic.GetGoodList().Where(player.Goods.IsResourceAccepted))
            {
                player.Goods.Add(good, 1);
            }

            player.Money++;
        }

        PlayersPanel.Refresh(false);
    }

    public void OnAutoPlayClicked() => StartAutoPlay(campaign => new AIAlgorithmer(campaign).getMove);

    /// <summary>
    /// The factory is called anew for each turn, so no planner is carried over from one turn to the
    /// next. Its planner runs on a worker thread and must not touch the scene.
    /// </summary>
    internal void StartAutoPlay(Func<CampaignModel, AIHelper.Attempt> createPlanner)
    {
        // It ends by saving and loading a local game, which neither a wound-back game nor a room's is.
        if (HasStarted && !isLeaving && !ProceedingReplay && !IsOnlineGame)
        {
            stopPlaying();
            StartRoutine(makeTestAutoPlay(createPlanner));
        }
    }

    /// <summary>
    /// The moves come first, so that the views and the state are built from the game they leave
    /// behind.
    /// </summary>
    internal void RunSetUpMoves()
    {
        makeAutomaticActionsToTest();
        SetupViews(null);
        decideCurrentState();
    }

    internal void debugMat()
    {
        Log.Info("Mat: ");
        foreach (var id in Game.AdvancementMat.GetCardsOnMatAsList())
        {
            Log.Info($"id: {id}");
        }
    }

    /// <summary>
    /// DeveloperOne forces a local game and DeveloperThree runs the set-up moves; other values
    /// change nothing here.
    /// </summary>
    private void applyDeveloperSwitch()
    {
        if (TestSettings.TestingDeveloper == TestingDeveloper.DeveloperOne)
        {
            campaignModel.GameNetworkMode = GameNetworkMode.Local;
        }
        else if (TestSettings.TestingDeveloper == TestingDeveloper.DeveloperThree)
        {
            makeAutomaticActionsToTest();
        }
    }

    private IEnumerator makeTestAutoPlay(Func<CampaignModel, AIHelper.Attempt> createPlanner)
    {
        LoadingPopUpWindow.Instance.Show();
        // The IDs are noted before the conversion, as afterwards these players can no longer be
        // told from the computer's own. The same list turns them back at the end.
        List<int> humans = [.. campaignModel.CampaignPlayers.Where(player => player.PlayerType == PlayerType.Human).Select(p => p.ID)];
        humans.ForEach(id => Game.MakeMove(new ConvertPlayerTypeAction(id, PlayerType.AIHard), out _));
        var status = ActionStatus.OK;
        while (Game.GamePhaseType == GamePhaseType.MainGameplay && gameplayHelper.CanAnyAIMakeItsMovesNow(out var playerId))
        {
            var planner = createPlanner(campaignModel);
            // The routine waits for the task, so it makes no moves on the campaign while the
            // planner is reading it. The moves are made afterwards, outside the task.
            var planning = Task.Run(() => planTurn(planner, playerId));
            yield return planning;
            (var moves, status) = planning.Result;
            // The first refused move ends the loop, and the rest of the planned turn is dropped.
            for (var i = 0; i < moves.Count && status == ActionStatus.OK; i++)
            {
                status = Game.MakeMove(moves[i], out _);
            }

            // A refused move counts too: the same turn would be planned again for ever.
            if (status != ActionStatus.OK || moves.Count == 0)
            {
                break;
            }
        }

        // The players become human again before the save; otherwise the reloaded game would have
        // computer players in their place.
        humans.ForEach(id => Game.MakeMove(new ConvertPlayerTypeAction(id, PlayerType.Human), out _));
        GameDataManager.MakeAutoSave();
        LoadingPopUpWindow.Instance.Close();
        var loader = SceneLoader.Instance;
        loader.LoadAutosavedGame(false);
        if (status != ActionStatus.OK)
        {
            DebugLogger.LogError($"Błąd w trakcie AutoPlay. Status: {status}");

            // A message shown now would go with this scene.
            loader.After(Wait.While(() => loader.IsSceneLoading), PopUpWindowWithMessage.ShowUnkownErrorPopUp);
        }
    }

    /// <summary>Unlike the usual planning, this gives the status of the last attempt, not that of the last failure.</summary>
    private static (IReadOnlyList<MoveInfo> Moves, ActionStatus Status) planTurn(AIHelper.Attempt planner, int playerId)
    {
        // Overwritten at each attempt, so in the end it tells how the last one went. If the first
        // attempt fails and the second succeeds, OK is returned although lastFailure still holds
        // the first one's status. A missing turn becomes an empty list, which ends the auto play.
        var succeeded = false;
        var (turn, lastFailure) = AIHelper.getMove(playerId, (int id, out ActionStatus status, int safetyLevel) =>
        {
            var attempt = planner(id, out status, safetyLevel);
            succeeded = status == ActionStatus.OK;
            return attempt;
        });
        return (turn?.Moves ?? [], succeeded ? ActionStatus.OK : lastFailure);
    }

    /// <summary>
    /// LocalStep is read afresh in each pass, since the moves of one pass change what is expected
    /// in the next. A pass without a scripted answer does nothing, so 20 is an upper limit and not
    /// a number of moves.
    /// </summary>
    private void makeAutomaticActionsToTest()
    {
        for (var pass = 0; pass < SetUpPasses; pass++)
        {
            foreach (var action in scriptedAnswersTo(LocalStep))
            {
                if (makeMove(action, out _, makeAutoSave: true, showErrorMessage: true, aiMove: false) == ActionStatus.OK)
                {
                    Log.Info($"Expected Action Type: {Game.expectedToString(0)}");
                }
            }
        }
    }

    /// <summary>
    /// Most simple steps are answered by an action of their own type. SelectCardToUseEAR is kept
    /// out of the card answer and, like null and any unlisted step, gets an empty list, which
    /// leaves the step open.
    /// </summary>
    private IEnumerable<BaseAction> scriptedAnswersTo(ExpectedActionResult? step) => step switch
    {
        SimpleEAR { Type: SelectCloudIsland } => scriptedIslandMoves(),
        ConstructBuildingInInactiveCharterEAR => [new SimpleAction(ConstructBuildingInInactiveCharter)],
        TriggerSelectCapacityAndWhatToKeepActionsEAR => [new SimpleAction(TriggerSelectCapacityAndWhatToKeepActions)],
        SimpleEAR
        {
            Type: ConstructBuildingInInactiveCharter or TriggerControllerPreparationPhase or SetupPerils or SetupObjectiveCardsMat
            or SetupAdvancementCardsMat or SelectNewPlayersOrder or TriggerPlayersInReverseOrderSetupPhase or TriggerStartGame
            or TriggerEndGameDecisions or TriggerSelectCapacityAndWhatToKeepActions,
        } simple => [new SimpleAction(simple.Type)],
        SelectGuidepostOptionEAR => [new SelectGuidepostOptionAction(GuidepostOption.AngryKing)],
        SelectCapacityEAR => [new SelectCapacityAction(step.OwnerPlayerID, CapacityValueType.AdvancementCard)],
        SelectAnyCardEAR and not SelectCardToUseEAR => [new SelectCardAction(TestCardId)],
        _ => [],
    };

    /// <summary>
    /// Runs lazily: the caller makes each move before the next is produced, so the logged phase and
    /// step show the game after the earlier moves. For each player, island 0 goes to slot 3 and
    /// island 1 to slot 4, and each island is selected before its slot is.
    /// </summary>
    private IEnumerable<BaseAction> scriptedIslandMoves()
    {
        foreach (var id in Game.Players.Select(player => player.CampaignPlayerInfoID))
        {
            for (var island = 0; island < TestIslands; island++)
            {
                Log.Info($"Phase: {Game.GamePhaseType}");
                Log.Info($"Expected Action Type: {Game.expectedToString(0)}");
                yield return new SelectCloudIslandAction(id, island);
                yield return new SelectSlotForCloudIslandAction(id, new(BoardAreaType.Players, id, FirstIslandSlot + island));
            }
        }
    }
}
