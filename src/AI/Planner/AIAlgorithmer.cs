namespace Orvane.AI;

/// <summary>Plans the turn of a computer player, or the controller's next step, on private copies of a campaign.</summary>
/// <remarks>It draws no random numbers and shares nothing with other planners: the same state and safety level give the same
/// turn.</remarks>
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
    GamePlayerInfo Player =>
        Game.GetPlayerWithId(playerId) ?? throw new InvalidOperationException($"Player {playerId} is not in the game.");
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
        return turnOf(CampaignModelBackup, playerId, actions);
    }

    /// <summary>The actions as a batch: each move with the step that it answers when the actions are made in turn from here.</summary>
    /// <remarks>Every table judges whether a move of a batch is final against its step, as for a player's batch.</remarks>
    internal static PlayerTurnInfo turnOf(CampaignModel campaign, int playerId, IEnumerable<BaseAction> actions)
    {
        var game = campaign.GetCopy().CurrentGame;
        List<MoveInfo> moves = [];
        foreach (var action in actions)
        {
            var acting = (action as BaseActionWithOwnerId)?.OwnerPlayerID ?? playerId;
            moves.Add(new(game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(acting), action));
            game.MakeMove(action.GetCopy(), out _);
        }
        return new(moves, true);
    }

    // A plan covers a whole placement, so one that was cut short is made again from its start.
    List<BaseAction> planFromStartOfPlacement()
    {
        var made = takeBack(MostMovesTakenBack, last => Expected is not (null or SimpleEAR { Type: Kind.SelectWorkerOrReturn })
            && !last.Expected.IsSimpleEARofType(Kind.ConfirmMinorEndTurn));
        if (beyond(made, getNewMovesList_doNotUndo()) is { } rest) return rest;

        // The moves were made by another plan, or by a human, and the rest of this one would not fit them.
        init(CampaignModelBackup.GetCopy());
        status = ActionStatus.OK;
        return getNewMovesList_doNotUndo();
    }

    /// <summary>Undoes the player's latest moves and returns their actions in the order they were made.</summary>
    List<BaseAction> takeBack(int limit, Predicate<MoveInfo> mayUndo)
    {
        List<BaseAction> made = [];
        while (limit-- > 0 && Game.GetLastDoneMoveInfo() is { Action: { } action } last && last.OwnerId == playerId && mayUndo(last)
            && Game.UndoLastMakeMove(playerId, out _) == ActionStatus.OK)
        {
            if (action is not ConvertPlayerTypeAction) made.Insert(0, action);
        }
        return made;
    }

    /// <summary>The rest of a plan that begins with the moves already made; null for any other plan.</summary>
    static List<BaseAction>? beyond(List<BaseAction> made, List<BaseAction> plan)
    {
        if (plan.Take(made.Count).Select(describe).SequenceEqual(made.Select(describe))) return plan[made.Count..];
        DebugLogger.Log($"AI: made {string.Join(' ', made.Select(describe))}, planned {string.Join(' ', plan.Select(describe))}");
        return null;

        // The recorded action also says how far the token really went.
        static string describe(BaseAction action) =>
            (action is MoveProgressTokenAction move ? new MoveProgressTokenAction(move.MoveBy, move.Skip) : action).ToJson();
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

    /// <summary>
    /// For a step that only makes sense within a plan. The working copy is left as it was, since the caller makes the moves.
    /// </summary>
    List<BaseAction>? takeBackAndPlanAgain()
    {
        if (isReplanning) return null;
        var present = CampaignModel0;
        CampaignModel0 = present.GetCopy();
        var made = takeBack(MostMovesReplanned, _ => true);
        isReplanning = true;
        var rest = made.Count == 0 ? null : beyond(made, getNewMovesList_doNotUndo(made.Count + 1));
        (CampaignModel0, isReplanning) = (present, false);
        return rest;
    }
}
