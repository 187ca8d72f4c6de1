using Orvane.AI;

namespace Orvane.Gameplay;

/// <summary>Plans a computer player's turn on a worker thread and reports it on the main thread. The live game is never touched.</summary>
public sealed class AIHelper : Component
{
    // A planning outlives the scene that asked for it, and the next scene's must wait for it.
    static readonly Lock onePlanningAtATime = new();

    Task<(PlayerTurnInfo? Turn, ActionStatus Status)>? planning;

    /// <summary>The status is OK only when the first attempt succeeded; a later attempt may still have given a turn.</summary>
    public delegate void OnAIPlayerTurnCalculationReadyEventHandler(AIHelper sender, int playerId, PlayerTurnInfo? turnInfo,
        ActionStatus lastCtionStatus);

    internal delegate PlayerTurnInfo Attempt(int playerId, out ActionStatus status, int safetyLevel);

    public event OnAIPlayerTurnCalculationReadyEventHandler? OnAIPlayerTurnCalculationReady;

    /// <summary>True from a request until its turn is reported.</summary>
    public bool AIThreadRunning => planning is not null;

    internal Task? Planning => planning;

    /// <summary>Makes the planner of one request over its own copy of the campaign.</summary>
    internal Func<CampaignModel, Attempt> Planner { get; set; } = campaign => new AIAlgorithmer(campaign).getMove;

    /// <summary>Makes the turn of a seat for which no planning was accepted.</summary>
    internal Func<CampaignModel, int, PlayerTurnInfo> LastResort { get; set; } = AILastResortTurn.Of;

    /// <summary>Ignored, without an event, while a turn is being planned or when there is no campaign.</summary>
    public void RequestMoveInfoForPlayer(int playerId, int firstSafetyLevel = 0)
    {
        if (AIThreadRunning || CampaignModel.CampaignModelInstance is not { } campaign) return;
        var planner = Planner(campaign);
        planning = Task.Factory.StartNew(
            () =>
            {
                lock (onePlanningAtATime) return getMove(playerId, planner, firstSafetyLevel);
            },
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        StartRoutine(proceedAIGetMoveCalculation(playerId, planning));
    }

    /// <summary>Tries ever simpler planning until an attempt succeeds. The status is that of the last failure.</summary>
    internal static (PlayerTurnInfo? Turn, ActionStatus Status) getMove(int playerId, Attempt attempt, int firstSafetyLevel = 0)
    {
        (PlayerTurnInfo? turn, var lastActionStatus) = (null, ActionStatus.OK);
        for (var safetyLevel = firstSafetyLevel; safetyLevel <= AIAlgorithmer.HighestSafetyLevel; safetyLevel++)
        {
            try
            {
                turn = attempt(playerId, out var status, safetyLevel);
                if (status == ActionStatus.OK) break;
                lastActionStatus = status;
            }
            catch (Exception exception)
            {
                DebugLogger.LogError($"Planning for player {playerId} failed at safety level {safetyLevel}: {exception}");
                lastActionStatus = ActionStatus.UnkownError;
            }
        }
        return (turn, lastActionStatus);
    }

    protected override void OnDisabled() => DiscardPlanning();

    /// <summary>The worker runs to its end on its own copies, and its turn is never reported.</summary>
    public void DiscardPlanning()
    {
        StopRoutines();
        planning = null;
    }

    IEnumerator proceedAIGetMoveCalculation(int playerId, Task<(PlayerTurnInfo? Turn, ActionStatus Status)> task)
    {
        yield return Wait.Until(() => task.IsCompleted);
        planning = null;
        OnAIPlayerTurnCalculationReady?.Invoke(this, playerId, task.Result.Turn, task.Result.Status);
    }
}
