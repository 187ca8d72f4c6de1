/*
 * Plays online games between the game's own client, reached through Online, and bare clients that
 * raise events and write room properties directly, then checks what becomes of the batches and of
 * the game stored in the room. Tests with the game's client mostly start a room, bring its game to
 * a wanted state with PlayUntil or PlayUntilTurnOf, act, and wait with Until, Next or Flush before
 * they compare, because the effects arrive later. RoomPlay.NextBatch supplies the moves from one
 * seeded random. Two tests use bare clients alone and store games that RandomDriver has played out
 * beforehand.
 */
using System.IO.Compression;
using Orvane.Managers;
using Orvane.OnlineMultiplayer;
using Orvane.Protocol;
using Orvane.Shell;
using Orvane.Simulation;

namespace Orvane.Tests;

public sealed class BatchTests(ServerProcess server) : OnlineFixture(server)
{
    /// <summary>
    /// The fixed seed repeats the same draws on every run, and xUnit builds a new instance for each
    /// test, so no test's moves depend on which tests ran before it.
    /// </summary>
    private readonly Random random = new(1);

    /// <summary>
    /// Looked up afresh on each use. A test that compares across leaving a room must hold the
    /// earlier model or its JSON in a local.
    /// </summary>
    private static CampaignModel Campaign => Online.GetModelForCurrentRoom()!;

    /// <summary>
    /// Built anew on each use, so the seat and the master flag are those of the moment. Tests alter
    /// one of them using a with expression.
    /// </summary>
    private static BatchSender Local => new(Online.GetLocalPlayerInGameId(), Online.IsLocalPlayerTemporaryOrNormalMasterClient(), []);

    [Fact]
    public void A_hostile_players_batches_change_nothing_and_the_room_plays_on()
    {
        var eve = StartGameWith(1)[0];
        var announced = 0;
        Online.OnOtherPlayerMadeActions += (_, _, _) => announced++;
        // Made up for a sender with the local player's master flag but seat -1, then raised by
        // eve, who is only a guest: what a master may send must not pass when it comes from her.
        AssertDropped(Text(RoomPlay.NextBatch(Campaign, Local with { Seat = -1 }, random)!));

        PlayUntilTurnOf(Local.Seat, eve);
        // On the local player's turn eve tries to move for them, to hand their seat to a computer,
        // to give her own seat a type cast from 77 and to confirm an end of turn out of turn. The
        // last two texts hold no batch: one is plain words, the other valid Base64 around 100,000
        // opening braces.
        AssertDropped(
            Text(RoomPlay.NextBatch(Campaign, Local, random)!), Text(new ConvertPlayerTypeAction(Local.Seat, PlayerType.AIHard)),
            Text(new ConvertPlayerTypeAction(SeatOf(eve), (PlayerType)77)),
            Text(new SimpleActionWithOwnerId(SimpleEAROrActionType.ConfirmMinorEndTurn, SeatOf(eve))),
            "not a batch", Convert.ToBase64String(Services.ObjectStream.Write(new string('{', 100_000))));

        PlayUntilTurnOf(SeatOf(eve), eve);
        var honest = RoomPlay.NextBatch(Campaign, new(SeatOf(eve), false, []), random)!;
        var before = Campaign.ToJson();
        // The batch is sound, but only from eve's seat. Sent by the local player it must return
        // false and leave the model untouched.
        Assert.False(Online.SendPlayerTurnInfo(honest));
        Assert.Equal(before, Campaign.ToJson());
        // A batch stands or falls as a whole: its first move is one eve may make, yet the dice
        // roll behind it must keep that move out of the game too.
        AssertDropped(Text(honest.Moves[0].Action!, new RollDiceAction(false, 6)));
        PlayUntilTurnOf(Local.Seat, eve);

        void AssertDropped(params string[] batches)
        {
            // Both values are taken before the batches go out and compared only after the flush,
            // so a batch that was played shows up as a raised count or as different JSON.
            var (game, count) = (Campaign.ToJson(), announced);
            Array.ForEach(batches, batch => eve.RaiseEvent(RoomEventCode.MadeActions, batch));
            Flush(eve);
            Assert.Equal(count, announced);
            Assert.Equal(game, Campaign.ToJson());
        }
    }

    [Fact]
    public void A_joiner_plays_the_sound_batches_that_no_master_has_stored_and_refuses_a_game_that_is_a_bomb()
    {
        var bob = StartGameWith(1)[0];
        PlayUntilTurnOf(SeatOf(bob), bob);
        // All of this is read while the local player is still in the room, since the seat and the
        // model are looked up through the current room.
        var (room, expected, own, turn) =
            (Online.GetCurrentRoomID(), Campaign, Local.Seat, RoomPlay.NextBatch(Campaign, new(SeatOf(bob), false, []), random)!);
        // Plays bob's turn on the held model only, without sending it, so that expected shows what
        // the joiner must arrive at by itself.
        Assert.All(turn.Moves, move => expected.CurrentGame.MakeMove(move.Action!, out _));
        Online.LeaveRoom(abandonRoom: false);
        // Bob waits until the local player is gone, so the batches below are raised with no game
        // client in the room to play and store them. The rejoining client must play the second and
        // refuse the first, which would give its seat to a computer.
        Next<ActorLeft>(bob);
        bob.RaiseEvent(RoomEventCode.MadeActions, Text(new ConvertPlayerTypeAction(own, PlayerType.AIEasy)));
        bob.RaiseEvent(RoomEventCode.MadeActions, Text(turn));
        Flush(bob);
        Assert.Equal("", Enter(() => Online.JoinToRoom(room)));
        Assert.Equal(expected.ToJson(), Campaign.ToJson());

        var bomb = new MemoryStream();
        // One byte over the unpacked limit, though the zeros compress to very little. The stream
        // has to be disposed before ToArray, because GZipStream writes its last block and trailer
        // only then.
        using (var zip = new GZipStream(bomb, CompressionMode.Compress)) zip.Write(new byte[Limits.UnpackedGameBytes + 1]);
        Assert.Equal("", StringZipper.Unzip(bomb.ToArray()));
        bob.SetProperties(new() { [RoomKeys.Game] = bomb.ToArray() });
        Flush(bob);
        Online.LeaveRoom(abandonRoom: false);
        Assert.EndsWith("Error Code: -2", Enter(() => Online.JoinToRoom(room)));
        Assert.False(Online.IsConnectedAndInRoom);
    }

    [Fact]
    public void A_seat_that_is_given_up_goes_to_a_computer_and_an_abandoning_master_stores_that_first()
    {
        var guests = StartGameWith(2);
        var (bob, cid, room, own) = (guests[0], guests[1], Online.GetCurrentRoomID(), Local.Seat);
        // Read before cid leaves, because SeatOf needs the client's current room.
        var (gone, announced) = (SeatOf(cid), false);
        Online.OnOtherPlayerMadeActions += (_, _, _) => announced = true;
        cid.LeaveRoom(forGood: true);
        Until(() => announced && Online.GetMultiplayerPlayerInfoFromPlayerInGameId(gone) is { IsAI: true });
        Assert.Contains(gone, Next<RoomEvent>(bob, raised => raised.Batch > 0).KickedSeats);

        Online.AbandonCurrentGame();
        // Bob may also have seen cid leave, so the wait asks for actor 1, the local player. By
        // then the abandoning master's last write must have been made.
        Next<ActorLeft>(bob, left => left.Number == 1);
        bob.LeaveRoom(forGood: false);
        bob.JoinRoom(room);
        // Joining again gives bob the room's stored properties along with any batches newer than
        // the stored game. That none are left shows both seats' conversion to be in the stored
        // game itself, not in a batch waiting to be played.
        var joined = Next<RoomJoined>(bob);
        var stored = GameDataManager.LoadCampaignModelFromFormatedString(StringZipper.Unzip((byte[])joined.Properties[RoomKeys.Game]!))!;
        Assert.All([gone, own], seat => Assert.Equal(PlayerType.AIHard, stored.GetCampaignplayerInfoWithId(seat)!.PlayerType));
        Assert.Equal((2, 0), (joined.Properties[RoomKeys.ComputerCount], joined.NewerBatches.Length));
        Assert.Contains("closed", Enter(() => Online.JoinToRoom(room)));
    }

    [Fact]
    public void The_game_scene_plays_the_rooms_steps_and_returns_to_the_rooms_game_when_a_batch_is_refused()
    {
        Online.LoadsScenes = true;
        var bob = StartGameWith(1)[0];
        Assert.True(Next<RoomEvent>(bob, raised => raised.Batch > 0).SenderIsMaster);
        Until(() => !SceneLoader.Instance.IsSceneLoading && Campaign.CurrentGame.ActivePlayer is not null);
        Flush(bob);

        // Runs until the local seat itself has a move to make. With the master flag off, steps due
        // from the master alone do not end the loop; the game scene plays those while bob plays
        // his own.
        while (!RoomPlay.IsDue(Campaign.CurrentGame, Local with { IsMaster = false }))
        {
            if (RoomPlay.NextBatch(Campaign, new(SeatOf(bob), false, []), random) is { } turn)
                bob.RaiseEvent(RoomEventCode.MadeActions, Text(turn));
            Flush(bob);
        }

        // Instance and JSON are taken before sending, for comparison with the game that replaces
        // them.
        var (shown, before, tooLarge) =
            (CampaignModel.CampaignModelInstance, Campaign.ToJson(), RoomPlay.NextBatch(Campaign, Local, random)!);
        tooLarge.PlayersMarkedToSurrender = new int[Limits.BatchLength / 2];
        // Sending returns true, so the refusal shows only later, when another model instance takes
        // the place of the shown one. Its JSON must equal the one from before the move.
        Assert.True(Online.SendPlayerTurnInfo(tooLarge));
        Until(() => CampaignModel.CampaignModelInstance != shown);
        Assert.Equal(before, CampaignModel.CampaignModelInstance!.ToJson());
    }

    [Fact]
    public void The_master_stores_the_game_after_its_own_undoable_move_but_not_after_a_guests()
    {
        var bob = StartGameWith(1)[0];
        PlayUntilTurnOf(Local.Seat, bob);
        var stored = StoredAt(Online.Client);
        // Bob must hold the current stamp first; otherwise an older write reaching him late would
        // pass for the one that the move causes.
        Until(() => StoredAt(bob) == stored);
        Assert.True(Online.SendPlayerTurnInfo(SingleMove(Local, ModelOperationResult.NoSaveToServerRequired)));
        Until(() => StoredAt(bob) != stored);

        PlayUntilTurnOf(SeatOf(bob), bob);
        (var moves, stored) = (RoomPlay.MovesMade(Campaign), StoredAt(Online.Client));
        bob.RaiseEvent(RoomEventCode.MadeActions, Text(SingleMove(new(SeatOf(bob), false, []), ModelOperationResult.NoSaveToServerRequired)));
        // Waiting for the move to be counted proves that it was played, so an unchanged stamp
        // after the flush means no store rather than a move still on its way.
        Until(() => RoomPlay.MovesMade(Campaign) > moves);
        Flush(bob);
        Assert.Equal(stored, StoredAt(Online.Client));

    }

    [Fact]
    public void The_stored_summary_names_the_human_whose_move_it_is_and_who_follows()
    {
        var bob = StartGameWith(1)[0];
        var (own, his) = (Online.Client.CurrentRoom!.LocalActor, bob.CurrentRoom!.LocalActor);
        foreach (var (seat, actor, next) in new[] { (SeatOf(bob), his, own), (Local.Seat, own, his) })
        {
            PlayUntilTurnOf(seat, bob);
            var seen = bob.CurrentRoom.Properties;
            Until(() => Online.IsPlayerTurn(actor) && seen.Get(RoomKeys.LastMove, 0L) == StoredAt(Online.Client));
            // The keys with 0 and 1 appended list the players in order: the one to move at 0, the
            // follower at 1. The fallback of -1 tells a missing key from a real 0.
            Assert.Equal((actor, 2, actor, 0, next, 1), (seen.Get(RoomKeys.Turn, -1), seen.Get(RoomKeys.Humans, 0),
                seen.Get(RoomKeys.Turn + 0, -1), seen.Get(RoomKeys.Humans + 0, -1), seen.Get(RoomKeys.Turn + 1, -1),
                seen.Get(RoomKeys.Humans + 1, -1)));
            Assert.Equal((false, true), (Online.IsPlayerTurn(next), Online.IsPlayerTurnInOnlineModel(actor)));
        }
    }

    [Fact]
    public void A_move_among_players_who_move_in_any_order_keeps_their_time_limit()
    {
        var bob = StartGameWith(1)[0];
        PlayUntil(game => game.GetCurrentMoveSetInfoType() == MoveSetInfoType.PlayersMovesInAnyOrder && RoomPlay.IsDue(game, Local), bob);
        var stored = StoredAt(Online.Client);
        Assert.True(Online.SendPlayerTurnInfo(SingleMove(Local, ModelOperationResult.UpdateTimeLimitRecomended)));
        Until(() => StoredAt(Online.Client) != stored);

        // The client's stamp has already changed here, so the filter picks the write caused by
        // this move and passes over earlier ones in bob's queue.
        var write = Next<PropertiesChanged>(bob, changed => Equals(changed.Changes.GetValueOrDefault(RoomKeys.LastMove), StoredAt(Online.Client)));
        Assert.Equal((true, 2), (write.Changes.Get(RoomKeys.KeepTimeLimit, false), write.Changes.Get(RoomKeys.Humans, 0)));
    }

    [Fact]
    public async Task A_campaign_counts_once_and_only_when_its_stored_game_is_really_over()
    {
        var (ann, driver) = (Other(), new RandomDriver(SampleGames.Campaign(2, seed: 4), seed: 4));
        driver.PlayTo(RandomDriver.GamesInCampaign);
        // Packed reads the driver's campaign at the time of the call, so the running game must be
        // packed before PlayToEnd.
        var running = Packed();
        driver.PlayToEnd();
        var seat = driver.Campaign.GetPlayersInCampaignWinOrder()[0].PlayerId;

        ann.CreateRoom($"{ann.AccountId}_1", 2, new() { ["n"] = "Moor", ["gm"] = (int)GameModeType.Campaign });
        Next<RoomJoined>(ann);
        ann.SetProperties(new() { ["aic"] = 1, ["r1"] = true });
        ann.StartGame(new() { ["l"] = running, ["gp"] = 8, ["gcgn"] = 13, ["ge"] = true, ["i1"] = seat, [$"pc{seat}"] = 1 });
        Next<GameStarted>(ann);
        var account = new AccountClient(Server.Address);
        await account.Register(new(null, $"{NewName()}@example.org", BareClient.Password, null));
        Assert.Equal("0 0 0", await Figures());

        // The start gave ge as true with a running game, and this gives false with an ended one,
        // yet only now may the figures change. Storing the ended game twice must still count once.
        ann.SetProperties(new() { ["l"] = Packed(), ["ge"] = false });
        ann.SetProperties(new() { ["l"] = Packed() });
        ann.LeaveRoom(forGood: true);
        await ann.Disconnect();
        Assert.Equal("1 1 0", await Figures());

        byte[] Packed() => StringZipper.Zip(GameDataManager.GetFormattedStringFromCampaignModel(driver.Campaign));

        async Task<string> Figures() =>
            string.Join(' ', (await account.Find(new(AccountId: ann.AccountId))).Value!.Statistics.Select(figure => figure.Value));
    }

    [Fact]
    public async Task An_absent_player_hears_of_the_end_of_a_game_once()
    {
        var driver = new RandomDriver(SampleGames.SingleGame(2, seed: 5), seed: 5);
        var running = Packed(driver.Campaign);
        driver.PlayToEnd();

        var (ann, name) = (Other(), NewName());
        using var account = new AccountClient(Server.Address);
        var bobId = (await account.Register(new(name, $"{name}@example.org", BareClient.Password, name))).Value!.Account.Profile.AccountId;
        var bob = new BareClient(bobId);
        bob.Connect(Server.Address, (await account.GetToken(Service.Rooms)).Value!);
        Watch(bob);
        List<string> pushed = [];
        var device = new string('e', PushClient.TokenLength);
        // Only a PushMessage adds its body; other messages add nothing.
        var push = new PushClient(device, message => pushed.AddRange(message is PushMessage(_, var body) ? [body] : []));
        push.Connect(Server.Address, "");
        Until(() =>
        {
            push.Dispatch();
            return push.IsConnected;
        });
        await account.RegisterDevice(device);
        await account.UpdateUserData(new() { ["PushNotification"] = "True" });

        ann.CreateRoom($"{ann.AccountId}_1", 2, new() { ["n"] = "Moor", ["gm"] = (int)GameModeType.SingleGame });
        var room = Next<RoomJoined>(ann).Name;
        bob.JoinRoom(room);
        Next<RoomJoined>(bob);
        ann.SetProperties(new() { ["r1"] = true });
        bob.SetProperties(new() { ["r2"] = true });
        Next<PropertiesChanged>(ann, changed => changed.Changes.ContainsKey("r2"));
        ann.StartGame(new() { ["l"] = running, ["gp"] = (int)GamePhaseType.MainGameplay, ["i1"] = 0, ["pc0"] = 1, ["i2"] = 1, ["pc1"] = 2 });
        Next<GameStarted>(ann);
        bob.LeaveRoom(forGood: false);
        Next<ActorLeft>(ann);

        // The room tells the absent players of the end when it stores the game; the master's reminder must not repeat it.
        ann.SetProperties(new() { ["l"] = Packed(driver.Campaign), ["gp"] = (int)GamePhaseType.Finished });
        ann.WebCall("SendNotif", new() { ["GameId"] = room, ["ActorNr"] = "2", ["NotType"] = $"{(int)PushNotificationType.EndGame}" });
        Assert.Equal(0, Next<WebCallReply>(ann).ResultCode);
        var carol = Other();
        carol.CreateRoom($"{carol.AccountId}_1", 2, new() { ["n"] = "Heath", ["gm"] = (int)GameModeType.Campaign });
        // The invitation serves as an end marker. A repeated notice would make the last words
        // Moor, Moor, Heath instead of Moor, Heath.
        carol.WebCall("InviteToRoom", new() { ["GameId"] = Next<RoomJoined>(carol).Name, ["ptiid"] = bobId });
        Next<WebCallReply>(carol);
        Until(() =>
        {
            push.Dispatch();
            return pushed.Count >= 2 && pushed[^1].EndsWith("Heath", StringComparison.Ordinal);
        });
        Assert.Equal(["Moor", "Heath"], pushed.Select(body => body.Split(' ')[^1]));
        await push.Disconnect();

        static byte[] Packed(CampaignModel campaign) => StringZipper.Zip(GameDataManager.GetFormattedStringFromCampaignModel(campaign));
    }

    // The last game of a campaign, or a single game, is over while its closing step still stands, and is never closed online
    // at the campaign's end. The server told the absent players of the end when it stored the game; a master who takes over then
    // has nothing left to remind them of, their turn least of all.
    [Theory]
    [InlineData(GameModeType.Campaign)]
    [InlineData(GameModeType.SingleGame)]
    public void A_new_master_reminds_nobody_of_a_game_that_is_over(GameModeType mode)
    {
        var campaign = mode == GameModeType.Campaign ? RoomPlay.AtTheCampaignsEnd() : RoomPlay.AtTheEndOfASingleGame();
        Assert.True(new RandomDriver(campaign, 1).PlayUntilExpected(SimpleEAROrActionType.TriggerEndGame));
        var ann = JoinRoomOf(campaign, campaign.CampaignPlayers[1].ID);
        // Marks the log's length, so that only entries from the change of master onwards are
        // searched.
        var since = Host.LogEntries.Count;

        ann.LeaveRoom(forGood: false);
        Until(Online.IsLocalPlayerTemporaryOrNormalMasterClient);
        Until(() => Online.Client.CurrentRoom!.Properties.ContainsKey(RoomKeys.ControllerExpected));
        Flush(ann);

        Assert.DoesNotContain(Host.LogEntries.Skip(since), entry => entry.Message.Contains("SendNotif", StringComparison.Ordinal));
    }

    private static long StoredAt(RoomClient client) => client.CurrentRoom!.Properties.Get(RoomKeys.LastMove, 0L);

    private static int SeatOf(BareClient other) => Online.GetPlayerInGameIdFromActorNumber(other.CurrentRoom!.LocalActor);

    private static string Text(PlayerTurnInfo turn) => GameDataManager.GetFormattedStringFromPlayerTurnInfo(turn);

    private static string Text(params BaseAction[] actions) =>
        Text(new PlayerTurnInfo([.. actions.Select(action => new MoveInfo(null, action))]));

    /// <summary>One move of the sender's that means that much for the room's stored game.</summary>
    private PlayerTurnInfo SingleMove(BatchSender sender, ModelOperationResult meaning)
    {
        // Draws first moves until one has the wanted meaning, trying a copy of each on a separate
        // manager. The sender must be due and such a move possible, since nothing else ends the
        // loop.
        while (true)
        {
            var move = new PlayerTurnInfo([RoomPlay.NextBatch(Campaign, sender, random)!.Moves[0]]);
            var probe = new OnlineGameModelManager();
            probe.SetGameModel(Campaign);
            if (probe.Receive(move.GetCopy(), sender, out _, out _, out _) == meaning) return move;
        }
    }

    private void PlayUntilTurnOf(int seat, BareClient other) => PlayUntil(game =>
        game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.SelectWorkerOrReturn } step && step.OwnerPlayerID == seat, other);

    /// <summary>
    /// Plays until the room's game is at the state. Each batch ends there, since a player who is still due after it, as the
    /// master is through the steps of the rules and its own share of moves in any order, would otherwise play past it.
    /// </summary>
    private void PlayUntil(Func<GameModel, bool> reached, BareClient other)
    {
        // The local player goes first whenever it has a batch, and the other client must be due
        // whenever it has none. A round that adds no move fails the test instead of looping on.
        while (!reached(Campaign.CurrentGame))
        {
            Assert.False(Campaign.CurrentGame.GamePhaseType == GamePhaseType.Finished, "The game ended before it came to the state.");
            var moves = RoomPlay.MovesMade(Campaign);
            if (RoomPlay.NextBatch(Campaign, Local, random, reached) is { } own) Assert.True(Online.SendPlayerTurnInfo(own));
            else other.RaiseEvent(RoomEventCode.MadeActions, Text(RoomPlay.NextBatch(Campaign, new(SeatOf(other), false, []), random, reached)!));
            Flush(other);
            Assert.True(RoomPlay.MovesMade(Campaign) > moves);
        }
    }
}
