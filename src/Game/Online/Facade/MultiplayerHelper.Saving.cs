/*
 * Stores the running game in the room's properties and answers from them whose move it is. A save
 * request waits in queuedSave while the model is still working through an action; saveIfQueued
 * then passes it to SaveGameRemote, which writes the table built by describeGame and notifies
 * absent players who are due. Only the master client stores. checkMasterClient notices when that
 * role has moved here and saves again, in case the previous master left before storing.
 */
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

// The master's duty of storing the game, and what the stored summary tells everybody.
public sealed partial class MultiplayerHelper
{
    /// <summary>
    /// The master last seen, also set on joining. checkMasterClient compares against it, so a
    /// change of master is handled once.
    /// </summary>
    private int masterClientIdCache;
    /// <summary>
    /// The highest mode asked for since the last save, or null when nothing waits.
    /// </summary>
    private ModelOperationResult? queuedSave;

    public bool IsGameStarted() => read(RoomKeys.GamePhase, 0) != (int)GamePhaseType.NotDefined;

    public bool IsGameFinished() => read(RoomKeys.GameEnded, false);

    public bool IsLocalPlayerTemporaryOrNormalMasterClient() => CurrentRoom is { } room && room.Master == room.LocalActor;

    public bool IsLocalPlayerTurn() => IsPlayerTurn(LocalActor);

    /// <summary>
    /// While a controller action is expected it is no human's turn. Outside a room the first test
    /// passes, but the list of humans is empty, so the answer is still false.
    /// </summary>
    public bool IsPlayerTurn(int actorNumber) =>
        IsControllerActionExpected() != ActionStatus.OK && GetHumanActorIdsForTurnOrder(0).Contains(actorNumber);

    /// <summary>
    /// Asks the local model, which can be ahead of the stored properties that IsPlayerTurn reads.
    /// </summary>
    public bool IsPlayerTurnInOnlineModel(int actorNumber) => actorsDueInModel().Contains(actorNumber);

    public ActionStatus IsControllerActionExpected() =>
        IsConnectedAndInRoom ? (ActionStatus)read(RoomKeys.ControllerExpected, 0) : ActionStatus.NotInRoom;

    /// <summary>The humans of a group of the turn order; those of group 0 may move now.</summary>
    public List<int> GetHumanActorIdsForTurnOrder(int group) =>
    [
        .. Enumerable.Range(0, read(RoomKeys.Humans, 0))
            .Where(place => read(RoomKeys.Humans + place, -1) == group).Select(place => read(RoomKeys.Turn + place, -1)),
    ];

    /// <summary>
    /// A pending controller action comes before a computer's move, and a missing entry counts as no
    /// move expected.
    /// </summary>
    public ActionStatus CanLocalPlayerMakeAIMove() => !IsConnectedAndInRoom ? ActionStatus.NotInRoom
        : IsControllerActionExpected() == ActionStatus.OK ? ActionStatus.ControllerActionExpected
        : statusForMaster(RoomKeys.ComputerExpected, ActionStatus.ActionNotExpected);

    /// <summary>
    /// Unlike the computer's move, a missing entry here means OK.
    /// </summary>
    public ActionStatus CanLocalPlayerMakeControllerMove() => statusForMaster(RoomKeys.ControllerExpected, ActionStatus.OK);

    /// <summary>The stored game and its summary. The server restarts the time limit whenever the turn order is written.</summary>
    private static PropertyTable describeGame(OnlineGameModelManager model, List<MultiplayerPlayerInfo> seats, ModelOperationResult mode)
    {
        // The caller must make sure that a model is set. The early returns below still give a
        // table with the whole game, but leave the stored turn order alone, so the time limit runs
        // on.
        var campaign = model.CurrentRoomLogicModel!;
        var game = campaign.CurrentGame;
        PropertyTable table = new()
        {
            [RoomKeys.Game] = StringZipper.Zip(model.GetModelFormattedString()),
            [RoomKeys.GameEnded] = campaign.AreAllGamesDecisiveFinished,
            [RoomKeys.GamePhase] = (int)game.GamePhaseType,
            [RoomKeys.Round] = game.RoundNumber,
            [RoomKeys.GameNumber] = campaign.CurrentGameNumber,
            [RoomKeys.ControllerExpected] = (int)model.IsControllerActionExpected(),
            [RoomKeys.ComputerExpected] = (int)model.IsAIActionExpected(),
        };
        if (model.LastMoveTimestamp != 0) table[RoomKeys.LastMove] = model.LastMoveTimestamp;
        if (game.ActivePlayer is not { } active || actorOf(active) == -1) return table;

        (table[RoomKeys.Turn], table[RoomKeys.TurnName]) = (actorOf(active), active.CampaignPlayer.Name);
        var humans = model.PlayersInOrder(humansOnly: true);
        // Lower modes do not touch the turn order. Nor is it written when the first human has no
        // seat, as nobody could be timed.
        if (mode < ModelOperationResult.UpdateTimeLimitRecomended || humans is not [var first, ..] || actorOf(first.Player) == -1)
            return table;

        table[RoomKeys.Humans] = humans.Count;
        // Where players may move in any order, one player's move must not give the others fresh
        // time; only a new phase of that kind does.
        if (mode != ModelOperationResult.NewConcurentGamePhase
            && game.GetCurrentMoveSetInfoType() == MoveSetInfoType.PlayersMovesInAnyOrder)
            table[RoomKeys.KeepTimeLimit] = true;
        // The bare Humans key holds the count, and Humans plus a place holds that human's group.
        // Groups 0, 0, 1 give a count of 3 with places 0 and 1 due now. Places beyond the count
        // may keep old values, which GetHumanActorIdsForTurnOrder does not read.
        foreach (var (place, (player, group)) in humans.Index())
        {
            table[RoomKeys.Turn + place] = actorOf(player);
            table[RoomKeys.TurnName + place] = player.CampaignPlayer.Name;
            table[RoomKeys.Humans + place] = group;
        }

        return table;

        int actorOf(GamePlayerInfo player) => seats.FindLast(seat => seat.PlayerInGameID == player.CampaignPlayerInfoID)?.ActorID ?? -1;
    }

    private ActionStatus statusForMaster(string key, ActionStatus whenAbsent) =>
        IsLocalPlayerTemporaryOrNormalMasterClient() ? (ActionStatus)read(key, (int)whenAbsent) : ActionStatus.LocalPlayerIsNotMasterClient;

    /// <summary>
    /// Group 0 of the local model as actor numbers, in turn order, with -1 for a player who has no
    /// seat.
    /// </summary>
    private List<int> actorsDueInModel() =>
    [
        .. onlineGameModelManager.PlayersInOrder(humansOnly: true).Where(human => human.Group == 0)
            .Select(human => GetActorNumberFromPlayerInGameId(human.Player.CampaignPlayerInfoID)),
    ];

    // A joiner plays the newer batches on top of the stored game, so it is stored only once its own batches have their places.
    private void saveGameModelToServerWhenAllowed(ModelOperationResult mode)
    {
        if (!IsLocalPlayerTemporaryOrNormalMasterClient()) return;
        // Comparing with null is false, so the first request is taken as it is; later ones can
        // only raise the mode, and a needed change of turn order is not lost.
        queuedSave = queuedSave > mode ? queuedSave : mode;
        if (!onlineGameModelManager.IsNewActionProceeding) saveIfQueued();
    }

    /// <summary>
    /// Empties the queue before saving, so one request is not stored twice. Leaving the room and
    /// handing over the master role also call this, without waiting for the model.
    /// </summary>
    private void saveIfQueued()
    {
        (var mode, queuedSave) = (queuedSave, null);
        if (mode is not null) SaveGameRemote(mode.Value);
    }

    private void SaveGameRemote(ModelOperationResult mode)
    {
        // Checked again because the master or the model may have changed while the save was
        // queued.
        if (onlineGameModelManager.CurrentRoomLogicModel is not { GameNetworkMode: GameNetworkMode.Online } campaign
            || !IsLocalPlayerTemporaryOrNormalMasterClient()) return;

        var table = describeGame(onlineGameModelManager, GetMultiplayerPlayersInfoList(), mode);
        networkGameClient.SetProperties(table);
        // The server tells the absent players of the end itself, when it stores the game that is over.
        if (mode < ModelOperationResult.UpdateTimeLimitRecomended || table.ContainsKey(RoomKeys.KeepTimeLimit)
            || campaign.IsOver) return;

        notifyIfAbsent(actorsDueInModel(), PushNotificationType.Turn);
    }

    // The last master may have gone before storing a change of turn, and the time limit must not run against the wrong player.
    private void saveAsNewMaster() => saveGameModelToServerWhenAllowed(actorsDueInModel().SequenceEqual(GetHumanActorIdsForTurnOrder(0))
        ? ModelOperationResult.NoUpdateTimeLimitRequired
        : ModelOperationResult.UpdateTimeLimitRecomended);

    private void checkMasterClient()
    {
        if (CurrentRoom is not { } room || room.Master == masterClientIdCache) return;
        masterClientIdCache = room.Master;
        if (!IsLocalPlayerTemporaryOrNormalMasterClient() || !onlineGameModelManager.IsLogicModelSet) return;
        saveAsNewMaster();
        // During entry OnJoinToRoom asks this itself, once the room's model is loaded.
        if (!entering) askForKickedActors();
    }

    /// <summary>
    /// Computers and the number -1 are not among the room's actors, so they are passed over along
    /// with players who are present.
    /// </summary>
    private void notifyIfAbsent(IEnumerable<int> actors, PushNotificationType kind)
    {
        foreach (var actor in actors.Where(actor => CurrentRoom?.Actors.GetValueOrDefault(actor) is { IsInactive: true }))
            callAboutRoom(RoomGameClient.SendNotificationServerHandlerName, ("ActorNr", $"{actor}"), ("NotType", $"{(int)kind}"));
    }
}
