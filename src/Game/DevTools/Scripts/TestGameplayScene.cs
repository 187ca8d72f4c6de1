/*
 * Plays a turn step by step through a TurnScript, so that the timeline can be watched as it fills.
 * After most moves the routine waits a second, and refresh then hands the results gathered so far
 * to the timeline. At the end it undoes eight moves, showing each, and confirms the end of the
 * turn.
 */
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.DevTools;

/// <summary>Plays a scripted turn at one move a second while the timeline shows it, and then takes it back.</summary>
public sealed class TestGameplayScene(TimelineController timelineController) : Component
{
    private const int CardToPlay = 250, Passes = 20, Undos = 8;

    private static Wait Pause => Wait.Seconds(1);

    public IEnumerator selectWorkerAndGoTo(CampaignModel campaignModel, WorkerType workerType, BuildingSlotFullID slot)
    {
        var (script, game) = (new TurnScript(campaignModel), campaignModel.CurrentGame);
        script.AnswerPendingDecisions();
        // Read after the pending decisions are answered and kept, because script.Step may change
        // with each move while later answers still depend on this one.
        var (playerId, first) = (script.PlayerId, script.Step);
        script.Make(new SelectWorkerAction(workerType));
        script.Make(TurnScript.TakeResources(first));
        yield return Pause;

        refresh(script);
        script.Make(new ChooseBuildingAction(slot));
        yield return Pause;

        refresh(script);
        script.Make(first switch
        {
            BumpWorkerEAR => new SimpleAction(BumpWorker),
            TakeAnyResourceEAR => TurnScript.TakeResources(first),
            _ => null,
        });
        yield return Pause;

        refresh(script);
        playCardIfLegal(script);
        yield return Pause;

        refresh(script);
        script.Make(UseBuilding);
        for (var pass = 0; pass < Passes; pass++)
        {
            playCardIfLegal(script);
            refresh(script);
            script.Make(script.AnswerTo(game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(playerId)));
            script.moveProgressTokenIfNeeded();
            // Once only the confirmation is expected, the remaining passes run without a pause. A
            // turn done after 6 passes thus saves 14 seconds of waiting.
            if (game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(playerId) is not SimpleEAR { Type: ConfirmEndTurn })
            {
                yield return Pause;
            }
        }

        DebugLogger.Log($"{DebugLogger.MoveSetsListToString([.. game.TimelineModel.DoneActionsSets.TakeLast(1)])}");
        Log.Info("Revert");
        yield return Pause;

        // The undo results go straight to the timeline and not through script.resultsList.
        for (var undo = 0; undo < Undos; undo++)
        {
            game.UndoLastMakeMove(playerId, out var results);
            yield return Pause;
            timelineController.Setup(game.TimelineModel, results);
        }

        script.Make(ConfirmEndTurn);
    }

    /// <summary>
    /// Tried 21 times in a script: once before the building is used and once in each of the 20
    /// passes. An illegal play is logged and skipped.
    /// </summary>
    private static void playCardIfLegal(TurnScript script)
    {
        var status = script.Game.IsUseActiveCardActionLegal(CardToPlay, script.PlayerId);
        Log.Info($"Is playing card legal now: {status}");
        if (status == ActionStatus.OK)
        {
            script.Game.MakeSelectCardMove(new(CardToPlay), out _);
        }
    }

    private void refresh(TurnScript script)
    {
        script.LogTimeline();
        // The timeline gets a copy, because the list is cleared right after, so that no result is
        // handed over twice.
        timelineController.Setup(script.Game.TimelineModel, [.. script.resultsList]);
        script.resultsList.Clear();
    }
}
