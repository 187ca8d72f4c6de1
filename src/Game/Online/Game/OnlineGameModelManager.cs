namespace Orvane.OnlineMultiplayer;

/// <summary>What a batch means for the room's stored game and its time limit. Each asks for all that the one before does.</summary>
public enum ModelOperationResult { NoSaveToServerRequired, NoUpdateTimeLimitRequired, UpdateTimeLimitRecomended, NewConcurentGamePhase }

/// <summary>
/// The room's game. The server puts all batches into one order, and every peer plays them in it; the local ones that it has
/// not yet answered lie on top, and are played again whenever another gets in before them.
/// </summary>
public sealed class OnlineGameModelManager
{
    private readonly List<OwnBatch> unanswered = [];
    private CampaignModel? agreed;

    /// <summary>Never changed in place: a batch is played on a copy, which takes its place only when every move was sound.</summary>
    public CampaignModel? CurrentRoomLogicModel { get; private set; }

    public GameplayHelper CurrentRoomLogicModelGameplayHelper => new(CurrentRoomLogicModel);
    public bool IsLogicModelSet => agreed is not null;

    /// <summary>A local batch is on its way, so its place among the others is still open.</summary>
    public bool IsNewActionProceeding => unanswered.Count > 0;
    public long LastMoveTimestamp { get; private set; }

    /// <summary>Whether a local batch with moves of this seat is still unanswered: the server may yet never store it.</summary>
    /// <param name="counts">Judges each move as the sender handed it over, not a copy.</param>
    public bool AwaitsMovesOf(int seat, Func<MoveInfo, bool>? counts = null) => unanswered.Exists(batch =>
        batch.Sent.Any(move => move.HasExpected && move.OwnerId == seat && counts?.Invoke(move) != false));

    public void SetGameModel(CampaignModel? logicGameModelToSet)
    {
        unanswered.Clear();
        (agreed, CurrentRoomLogicModel, LastMoveTimestamp) = (logicGameModelToSet, logicGameModelToSet, 0);
    }

    public bool SetGameModelFromFormattedString(string formattedString)
    {
        SetGameModel(GameDataManager.LoadCampaignModelFromFormatedString(formattedString));
        return IsLogicModelSet;
    }

    public string GetModelFormattedString() => GameDataManager.GetFormattedStringFromCampaignModel(CurrentRoomLogicModel);

    /// <summary>Plays a local batch, which must then be sent and answered through <see cref="Settle"/>.</summary>
    public ModelOperationResult MakeMoveOnModel(PlayerTurnInfo playerTurnInfo, BatchSender sender, out ActionStatus actionStatus)
    {
        var (after, result) = play(CurrentRoomLogicModel, playerTurnInfo, sender, out actionStatus);
        if (after is not null) unanswered.Add(new(playerTurnInfo.GetCopy(), playerTurnInfo.Moves, sender, CurrentRoomLogicModel = after));
        return result;
    }

    /// <summary>Plays another peer's batch.</summary>
    /// <param name="ownMovesLost">A local batch no longer fits behind it, so every peer will drop that one.</param>
    /// <param name="outOfOrder">
    /// The table has played local batches that the server has put after this one, and playing this one behind them, as the
    /// table will, does not give the room's game: where players move in any order, for one, the set ends with another move.
    /// </param>
    public ModelOperationResult Receive(PlayerTurnInfo playerTurnInfo, BatchSender sender, out ActionStatus actionStatus,
        out bool ownMovesLost, out bool outOfOrder)
    {
        var onTable = unanswered.Count > 0 ? CurrentRoomLogicModel : null;
        var (after, result) = play(agreed, playerTurnInfo, sender, out actionStatus);
        agreed = after ?? agreed;
        ownMovesLost = after is not null && !replayUnanswered();
        outOfOrder = after is not null && !ownMovesLost && onTable is not null
            && (play(onTable, playerTurnInfo, sender, out _).After is not { } asOnTable
                || GameDataManager.GetFormattedStringFromCampaignModel(asOnTable) != GetModelFormattedString());
        return result;
    }

    /// <summary>Takes the server's answer to the oldest local batch.</summary>
    public void Settle(bool stored)
    {
        if (unanswered is not [var oldest, ..]) return;
        unanswered.RemoveAt(0);
        if (stored) agreed = oldest.After;
        else replayUnanswered();
    }

    public ActionStatus VerifyExpectedActionsSet(IReadOnlyList<MovesSetInfo>? movesSetInfoToVerify) =>
        CurrentRoomLogicModelGameplayHelper.CheckIfExpectedActionSetsInAreEquel(movesSetInfoToVerify);

    public ActionStatus IsControllerActionExpected() => CurrentRoomLogicModel?.CurrentGame is not { } game ? ActionStatus.UnkownError
        : game.GetFirstExpectedAction()?.OwnerPlayerID == LogicConsts.ControllerId ? ActionStatus.OK
        : ActionStatus.ControllerActionNotExpected;

    public ActionStatus IsAIActionExpected() => !IsLogicModelSet ? ActionStatus.UnkownError
        : PlayersInOrder(humansOnly: false).Any(entry => entry is { Group: 0, Player.PlayerType: not PlayerType.Human }) ? ActionStatus.OK
        : ActionStatus.ActionNotExpected;

    /// <summary>The players in the order they will move. Those who may move in any order share a group.</summary>
    public List<(GamePlayerInfo Player, int Group)> PlayersInOrder(bool humansOnly) =>
        CurrentRoomLogicModelGameplayHelper.GetPlayersInOrder(humansOnly).ConvertAll(entry => (entry.Item1, entry.Item2));

    private static ActionStatus makeMoves(CampaignModel campaign, PlayerTurnInfo turn, BatchSender sender, out bool somethingFinal)
    {
        somethingFinal = false;
        foreach (var move in turn.Moves)
        {
            if (move.Action is not { } action) return ActionStatus.PlayerActionIsNull;
            if (!sender.MayMake(action, campaign.CurrentGame)) return ActionStatus.PlayerTypeDoesNotMatch;
            if (campaign.CurrentGame.MakeMove(action, out _) is not ActionStatus.OK and var refusal) return refusal;
            somethingFinal |= campaign.CurrentGame.CanUndoMakeMove(move) != ActionStatus.OK;
        }

        return ActionStatus.OK;
    }

    private (CampaignModel? After, ModelOperationResult Result) play(
        CampaignModel? before, PlayerTurnInfo turn, BatchSender sender, out ActionStatus status)
    {
        status = ActionStatus.NotInitialized;
        if (before is null) return default;
        try
        {
            var after = before.GetCopy();
            var (set, player) = (after.CurrentGame.GetCurrentMoveSetInfo(), after.CurrentGame.ActivePlayer);
            if ((status = makeMoves(after, turn, sender, out var somethingFinal)) != ActionStatus.OK) return default;

            LastMoveTimestamp = GlobalConsts.NowTimeInMilliseconds;
            var next = after.CurrentGame.GetCurrentMoveSetInfo();
            return (after, next != set && isInAnyOrder(next) ? ModelOperationResult.NewConcurentGamePhase
                : after.CurrentGame.ActivePlayer != player || isInAnyOrder(set) ? ModelOperationResult.UpdateTimeLimitRecomended
                : somethingFinal ? ModelOperationResult.NoUpdateTimeLimitRequired
                : ModelOperationResult.NoSaveToServerRequired);
        }
        catch (Exception error)
        {
            // A peer can put anything into an action, and only the copy has come to harm.
            Log.Error($"A batch of seat {sender.Seat} cannot be played. {error}");
            status = ActionStatus.UnkownError;
            return default;
        }

        static bool isInAnyOrder(MovesSetInfo? set) => set?.MoveSetInfoType == MoveSetInfoType.PlayersMovesInAnyOrder;
    }

    // A batch that fails keeps its place, since the server will still answer it.
    private bool replayUnanswered()
    {
        var (model, allFit) = (agreed!, true);
        foreach (var (index, batch) in unanswered.Index().ToList())
        {
            model = play(model, batch.Turn, batch.Sender, out var status).After ?? model;
            unanswered[index] = batch with { After = model };
            allFit &= status == ActionStatus.OK;
        }

        CurrentRoomLogicModel = model;
        return allFit;
    }

    private sealed record OwnBatch(PlayerTurnInfo Turn, IReadOnlyList<MoveInfo> Sent, BatchSender Sender, CampaignModel After);
}
