namespace Orvane.AI;

/// <summary>Plans the turn of a computer player, or the controller's next step, on private copies of a campaign.</summary>
/// <remarks>It draws no random numbers and shares nothing with other planners: the same state and safety level give the same turn.</remarks>
public sealed partial class AIAlgorithmer
{
    public const int HighestSafetyLevel = 5;

    const int MostMovesTakenBack = 200, MostMovesReplanned = 30;

    readonly CampaignModel CampaignModelBackup;
    CampaignModel CampaignModel0;
    int playerId, safetyLevel;
    ActionStatus status;
    bool isReplanning;

    /// <summary>Copies the campaign at once; the original may change while the planner works.</summary>
    public AIAlgorithmer(CampaignModel campaignModel) => CampaignModel0 = CampaignModelBackup = campaignModel.GetCopy();

    GameModel Game => CampaignModel0.CurrentGame;
    CampaignChest Chest => CampaignModel0.CampaignChest;
    GamePlayerInfo Player => Game.GetPlayerWithId(playerId) ?? throw new InvalidOperationException($"Player {playerId} is not in the game.");
    ExpectedActionResult? Expected => AITurnDraft.ExpectedOf(Game, playerId);

    /// <summary>The moves that the player makes until the rules wait for someone else. A higher safety level plans more simply.</summary>
    public PlayerTurnInfo getMove(int playerId, out ActionStatus actionStatus, int safetyLevel = 0)
    {
        (this.playerId, this.safetyLevel, status, isReplanning) = (playerId, safetyLevel, ActionStatus.OK, false);
        init(CampaignModelBackup.GetCopy());
        arrangeCloudIslands = Expected is SimpleEAR { Type: Kind.SelectCloudIsland } or SelectSlotForCloudIslandEAR;
        var actions = Game.GamePhaseType == GamePhaseType.MainGameplay ? planFromStartOfPlacement()
            : playerId == ControllerId ? getMove_doNotUndo() ?? []
            : getNewMovesList_doNotUndo();
        actionStatus = actions.Count == 0 ? ActionStatus.UnkownError : status;
        return new([.. actions.Select(action => new MoveInfo(null, action))], true);
    }

    // A plan covers a whole placement, so one that was cut short is made again from its start.
    List<BaseAction> planFromStartOfPlacement()
    {
        var takenBack = 0;
        for (var undone = 0; undone < MostMovesTakenBack && Expected is not (null or SimpleEAR { Type: Kind.SelectWorkerOrReturn }); undone++)
        {
            if (Game.GetLastDoneMoveInfo() is not { Action: var action } last || last.OwnerId != playerId
                || last.Expected.IsSimpleEARofType(Kind.ConfirmMinorEndTurn) || Game.UndoLastMakeMove(playerId, out _) != ActionStatus.OK)
                break;
            if (action is not ConvertPlayerTypeAction) takenBack++;
        }
        return [.. getNewMovesList_doNotUndo().Skip(takenBack)];
    }

    List<BaseAction> getNewMovesList_doNotUndo(int enough = int.MaxValue)
    {
        List<BaseAction> actions = [];
        while (Expected is not null && actions.Count < enough)
        {
            if (getMove_doNotUndo() is not { Count: > 0 } answers) return fail(ActionStatus.UnkownError);
            foreach (var action in answers)
            {
                actions.Add(action);
                if (Game.MakeMove(action.GetCopy(), out _) is not ActionStatus.OK and var refusal) return fail(refusal);
            }
        }
        return actions;

        List<BaseAction> fail(ActionStatus reason)
        {
            status = reason;
            return actions;
        }
    }

    /// <summary>For a step that only makes sense within a plan. The working copy is left as it was, since the caller makes the moves.</summary>
    List<BaseAction>? takeBackAndPlanAgain()
    {
        if (isReplanning) return null;
        var present = CampaignModel0;
        CampaignModel0 = present.GetCopy();
        var takenBack = 0;
        while (takenBack < MostMovesReplanned && Game.UndoLastMakeMove(playerId, out _) == ActionStatus.OK) takenBack++;
        isReplanning = true;
        List<BaseAction>? rest = takenBack == 0 ? null : [.. getNewMovesList_doNotUndo(takenBack + 1).Skip(takenBack)];
        (CampaignModel0, isReplanning) = (present, false);
        return rest;
    }
}
