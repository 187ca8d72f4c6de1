using System.Reflection;
using Orvane.Managers;
using Orvane.OnlineMultiplayer;
using Orvane.Protocol;
using Orvane.Query;
using Orvane.Services;
using Orvane.Shell;
using Orvane.Simulation;
using Orvane.Tool.Playthroughs;

namespace Orvane.Tests;

public sealed class OnlineFlowTests(ServerProcess server) : OnlineFixture(server)
{
    private readonly Random random = new(1);
    private int answeredAt = -1;

    private static CampaignModel Room => Online.GetModelForCurrentRoom()!;

    [Fact]
    [Trait("Category", "Long")]
    public void The_master_keeps_in_step_with_the_room_through_its_own_a_guests_and_a_computers_turns_and_a_return()
    {
        var guests = StartGameWith(2);
        var (guest, leaver) = (guests[0], guests[1]);
        var screen = new GameScreen(Host, Room);
        var player = new ScreenPlayer(Host, screen, seed: 1);
        void PlayGuests()
        {
            Thread.Sleep(1);
            Array.ForEach(guests, client => client.Dispatch());
            if (Time.Frame % 10 == 0)
            {
                Array.ForEach(guests, Answer);
            }
        }

        App.FrameEnded += PlayGuests;
        try
        {
            player.PlayUntil(() => Game.RoundNumber >= 2 && IsTurnStart(Game));
            var scene = Controller;
            Send(leaver, new([new(null, new ConvertPlayerTypeAction(SeatOf(leaver), PlayerType.AIEasy))]));
            guests = [guest];
            player.PlayUntil(() => Game.RoundNumber >= 5 && IsTurnStart(Game));
            Assert.Same(scene, Controller);
            Assert.Equal(PlayerType.AIEasy, Game.GetPlayerWithId(SeatOf(leaver))!.PlayerType);
            AssertInStep();

            SceneLoader.Instance.ReloadGameplayScene(multiplayerGame: true);
            screen.RunUntil(() => Controller != scene && Controller.ProceedingReplay);
            scene = Controller;
            screen.Settle();
            Assert.Same(scene, Controller);
            AssertInStep();
        }
        finally
        {
            App.FrameEnded -= PlayGuests;
        }
    }

    [Fact]
    public void A_computer_turn_that_waits_behind_a_guests_turn_still_reaches_the_room()
    {
        // The computer sits right after the guest, so that each of the guest's turns is followed by one of the computer's.
        var guests = StartGameWith(2, inOrder: true);
        var (guest, computer) = (guests[0], guests[1]);
        HandToComputer(computer);
        var screen = new GameScreen(Host, Room);
        var player = new ScreenPlayer(Host, screen, seed: 1);
        var (waited, planner) = (false, Scenes.Find<AIHelper>()!);
        void PlayGuest()
        {
            Thread.Sleep(1);
            guest.Dispatch();
            if (Controller.AIOrNotLocalPlayerProceedingItsTurn && !waited && Room is var room
                && RoomPlay.IsDue(room.CurrentGame, new(SeatOf(computer), true, []))
                && room.CurrentGame.ActivePlayer?.CampaignPlayerInfoID == SeatOf(computer))
            {
                // Planned at once, as though the planning had finished while the guest's turn was being shown.
                waited = true;
                planner.DiscardPlanning();
                var turn = RoomPlay.NextBatch(room, new(SeatOf(computer), true, []), random);
                Controller.onAIOrNotLocalPlayerHasMadeMove(planner, SeatOf(computer), turn, ActionStatus.OK);
            }
            else if (Time.Frame % 10 == 0)
            {
                Answer(guest);
            }
        }

        App.FrameEnded += PlayGuest;
        try
        {
            // Asked mid-turn, the room would rightly lack the moves that the player still holds back.
            player.PlayUntil(() => waited && !Controller.AIOrNotLocalPlayerProceedingItsTurn && IsTurnStart(Game));
            screen.Settle();
            AssertInStep();
        }
        finally
        {
            App.FrameEnded -= PlayGuest;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_seat_handed_to_a_computer_after_it_placed_one_worker_finishes_its_turn_and_the_game_goes_on(bool plannerFails)
    {
        var guest = StartGameWith(1)[0];
        var seat = SeatOf(guest);
        var screen = new GameScreen(Host, Room);
        var player = new ScreenPlayer(Host, screen, seed: 1);
        var handedInRound = 0;
        void PlayGuest()
        {
            Thread.Sleep(1);
            guest.Dispatch();
            if (handedInRound > 0 || Time.Frame % 10 != 0 || Online.IsBatchOnItsWay || Room is not { CurrentGame: var game } room)
            {
                return;
            }

            if (game.RoundNumber >= 2 && IsTurnStart(game) && game.CurrentPlayerInTurn.CampaignPlayerInfoID == seat
                && RoomPlay.NextBatch(room, new(seat, false, []), random, until: PlacedAWorker) is { } placed
                && PlacedAWorker(Played(placed).CurrentGame) && IsLitForTheGuest(placed))
            {
                handedInRound = game.RoundNumber;
                if (plannerFails)
                {
                    Scenes.Find<AIHelper>()!.Planner = _ => (int _, out ActionStatus status, int _) =>
                    {
                        status = ActionStatus.UnkownError;
                        return new();
                    };
                }

                Send(guest, placed);
                Send(guest, new([new(null, new ConvertPlayerTypeAction(seat, PlayerType.AIHard))]));
            }
            else
            {
                Answer(guest);
            }

            CampaignModel Played(PlayerTurnInfo turn, int skipped = 0)
            {
                var copy = room.GetCopy();
                foreach (var move in turn.Moves.SkipLast(skipped))
                {
                    copy.CurrentGame.MakeMove(move.Action!, out _);
                }

                return copy;
            }

            // A guest's table lights only the buildings that the guest can pay for. A worker placed elsewhere would leave a turn that
            // nobody can finish: the placement is in the room for good, and the computer that takes the seat cannot take it back.
            bool IsLitForTheGuest(PlayerTurnInfo turn) => Played(turn, skipped: 1) is var before
                && before.CurrentGame.GetFirstExpectedAction() is { } step
                && new GameplayHelper(before).CanPlayerProceedAction(step, turn.Moves[^1].Action) == ActionStatus.OK;
        }

        App.FrameEnded += PlayGuest;
        try
        {
            player.PlayUntil(() => handedInRound > 0 && Game.RoundNumber > handedInRound && IsTurnStart(Game));
            screen.Settle();
            Assert.Equal(PlayerType.AIHard, Game.GetPlayerWithId(seat)!.PlayerType);
            Assert.False(PopUpWindowWithMessage.IsAnyInstanceLive && PopUpWindowWithMessage.Instance.IsVisbile);
            AssertInStep();
        }
        finally
        {
            App.FrameEnded -= PlayGuest;
        }

        static bool PlacedAWorker(GameModel game) => game.GetLastDoneMoveInfo() is { Action: ChooseBuildingAction };
    }

    [Fact]
    public void A_replay_while_the_player_still_holds_back_a_move_stays_in_step_with_the_room()
    {
        var (screen, player) = AgainstTwoComputersHoldingBackAMove();
        var scene = Controller;

        Controller.PlayReplay();
        screen.Settle();
        player.PlayUntil(() => Game.RoundNumber >= 3 && IsTurnStart(Game));

        Assert.Same(scene, Controller);
        AssertInStep();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_players_who_end_a_set_of_any_order_at_once_both_keep_the_servers_order(bool guestIsFirst)
    {
        Online.LoadsScenes = true;
        var guest = StartGameWith(1)[0];
        var screen = new GameScreen(Host, Room);
        var player = new ScreenPlayer(Host, screen, seed: 1);
        var (local, seat) = (Online.GetLocalPlayerInGameId(), SeatOf(guest));

        // The persona choice: each of the two has a card to choose and a confirmation, and the set ends with the later confirmation.
        static bool ChoosesPersona(GameModel game, int id) => game.GetCurrentMoveSetInfoType() == MoveSetInfoType.PlayersMovesInAnyOrder
            && game.GetCurrentMoveSetInfo()!.GetEARForPlayerId(id) is SelectCardFromListEAR;
        void PlayGuest()
        {
            Thread.Sleep(1);
            guest.Dispatch();
            if (Time.Frame % 10 == 0 && NextOf(guest, until: game => ChoosesPersona(game, seat)) is { } turn)
            {
                Send(guest, turn);
            }
        }

        App.FrameEnded += PlayGuest;
        try
        {
            player.PlayUntil(() => ChoosesPersona(Game, local) && ChoosesPersona(Room.CurrentGame, seat));
        }
        finally
        {
            App.FrameEnded -= PlayGuest;
        }

        Flush(guest);
        var heard = new List<object>();
        guest.Heard += heard.Add;
        var guestsTurn = RoomPlay.NextBatch(Room, new(seat, false, []), random)!;

        // The table makes its own moves before it hears of the guest's, as it does when both players confirm at about the same time.
        Online.SetBackgroundService(true);
        if (guestIsFirst)
        {
            Send(guest, guestsTurn);
            Until(() => heard.OfType<BatchStored>().Any());
        }

        player.PlayUntil(() => Game.GetCurrentMoveSetInfo()?.GetEARForPlayerId(local) is SimpleEAR { Type: SimpleEAROrActionType.ConfirmMinorEndTurn });
        Host.Click(Character.ConfirmSmallTurnButton);
        Host.Run(1);
        Assert.Null(Game.GetCurrentMoveSetInfo()?.GetEARForPlayerId(local));
        Online.SetBackgroundService(false);
        if (!guestIsFirst)
        {
            // Sent once the server has relayed the table's confirmation, so that the server puts the table's batch first.
            Until(() => heard.OfType<RoomEvent>().Any(raised => GameDataManager.GetPlayerTurnInfoFromFormatedString(raised.Content)?.Moves
                .Any(move => move.Action is SimpleActionWithOwnerId { Type: SimpleEAROrActionType.ConfirmMinorEndTurn } confirm
                    && confirm.OwnerPlayerID == local) == true));
            Send(guest, guestsTurn);
        }

        // The guest's batch comes by the server's clock; only then does the table have something to play.
        Until(() => Online.GetModelForCurrentRoom() is { } room && !ChoosesPersona(room.CurrentGame, seat));
        screen.RunUntil(() => !SceneLoader.Instance.IsSceneLoading && !Controller.AIOrNotLocalPlayerProceedingItsTurn && !Controller.ProceedingReplay
            && !ChoosesPersona(Room.CurrentGame, seat) && RoomPlay.MovesMade(Room) == RoomPlay.MovesMade(Campaign));

        // The table that is leaving for the room's order sends nothing more, or the scene that follows would lack it, try to
        // make it again and be refused.
        Assert.DoesNotContain(Host.LogEntries, entry => entry.Level != LogLevel.Info);
        Assert.False(GameplayController.ReloadedWithError);
        Assert.Equal(Room.CurrentGame.TimelineModel.ToJson(), Game.TimelineModel.ToJson());
    }

    [Fact]
    public void A_guests_moves_that_arrive_while_the_player_holds_back_a_choice_of_a_set_of_any_order_come_before_it_as_in_the_room()
    {
        var guest = StartGameWith(1)[0];
        var screen = new GameScreen(Host, Room);
        var player = new ScreenPlayer(Host, screen, seed: 1);
        var (local, seat) = (Online.GetLocalPlayerInGameId(), SeatOf(guest));
        static bool PlacesIslands(GameModel game, int id) => game.GetCurrentMoveSetInfoType() == MoveSetInfoType.PlayersMovesInAnyOrder
            && game.GetCurrentMoveSetInfo()!.GetEARForPlayerId(id) is SimpleEAR { Type: SimpleEAROrActionType.SelectCloudIsland };
        player.PlayUntil(() => PlacesIslands(Game, local) && PlacesIslands(Room.CurrentGame, seat));

        // The player picks an island, which inserts the step of its slot into the set, and holds it back; meanwhile the server
        // stores the guest's whole placement, which the table hears of only then.
        var heard = new List<object>();
        guest.Heard += heard.Add;
        Until(() => !Online.IsBatchOnItsWay);
        Online.SetBackgroundService(true);
        player.PlayUntil(() => Game.GetCurrentMoveSetInfo() is { } set && set.GetEARForPlayerId(local) is not null
            && set.Moves.Any(move => move is { IsDone: true, Action: SelectCloudIslandAction } && move.OwnerId == local));
        var held = RoomPlay.MovesMade(Campaign) - RoomPlay.MovesMade(Room);
        Send(guest, NextOf(guest)!);
        Until(() => heard.OfType<BatchStored>().Any());
        Online.SetBackgroundService(false);

        // The player's choice stays, still held back.
        Until(() => Game.GetCurrentMoveSetInfo()!.GetEARForPlayerId(seat) is null && !Controller.AIOrNotLocalPlayerProceedingItsTurn);
        Assert.True(held > 0 && Controller.MayTakeBackLastMoveOf(local));
        Assert.Equal(held, RoomPlay.MovesMade(Campaign) - RoomPlay.MovesMade(Room));

        player.PlayUntil(() => Room.CurrentGame.GamePhaseType != GamePhaseType.PreparationInAnyOrder);
        screen.RunUntil(() => !Controller.AIOrNotLocalPlayerProceedingItsTurn && RoomPlay.MovesMade(Room) == RoomPlay.MovesMade(Campaign));
        Assert.False(GameplayController.ReloadedWithError);
        Assert.Equal(Room.CurrentGame.TimelineModel.ToJson(), Game.TimelineModel.ToJson());
    }

    [Fact]
    public void Showing_a_guests_turn_here_puts_none_of_this_devices_time_on_the_guests_candle()
    {
        // Only this device's game has the candle. Once it is out, it changes nothing that the rules expect,
        // so the room's game stays in step, and every move still books its time.
        var (guest, room) = (StartGameWith(1)[0], Room);
        room.RulesManager.TemporaryRules.CandleMode = RuleVariantCandleModeType.CandleAvailable;
        room.CurrentGame.CandleManager.BlowOutCandle(SeatOf(guest));
        var player = new ScreenPlayer(Host, new GameScreen(Host, room), seed: 1);
        var scene = Controller;
        void PlayGuest()
        {
            // Every frame takes time, so that any time booked to the wrong player shows.
            Thread.Sleep(1);
            guest.Dispatch();
            if (Time.Frame % 10 == 0)
            {
                Answer(guest);
            }
        }

        App.FrameEnded += PlayGuest;
        try
        {
            player.PlayUntil(() => Game.RoundNumber >= 2 && IsTurnStart(Game));
        }
        finally
        {
            App.FrameEnded -= PlayGuest;
        }

        float timeOf(int seat) => Game.CandleManager.PlayersTotalTime.ElementAtOrDefault(seat);
        Assert.Same(scene, Controller);
        Assert.True(timeOf(Online.GetLocalPlayerInGameId()) > 0);
        Assert.Equal(0, timeOf(SeatOf(guest)));
    }

    // The table says so unasked, and again when the guest leaves: that it waits for them to come back, and how long the room lets it.
    [Theory]
    [InlineData(TimeLimitForMove.NoLimit, "")]
    [InlineData(TimeLimitForMove.TwoDays, " The room gives a turn 2 days at most.")]
    public void While_the_table_waits_for_a_guest_it_says_for_whom_and_whether_they_are_online(TimeLimitForMove limit, string limitText)
    {
        var campaign = SampleGames.Campaign(2, seed: 1);
        var seat = campaign.CampaignPlayers[0].ID;
        var guest = JoinRoomOf(RoomPlay.AtTurnStartOf(campaign, seat), campaign.CampaignPlayers[1].ID, timeLimit: limit);
        var screen = new GameScreen(Host, Room);
        screen.RunUntil(() => Controller.HasStarted && !Controller.ProceedingReplay);
        Host.Run(3);
        var name = Game.GetPlayerWithId(seat)!.CampaignPlayer.Name;
        Assert.Equal((true, $"Waiting for {name}, who is online."), (Character.SpeechBubble.IsVisible, Character.SpeechBubble.Text));

        guest.Disconnect();
        Until(() => !Online.IsPlayerWithGivenGameIdOnLine(seat));
        Host.Run(1);
        Assert.Equal((true, $"Waiting for {name} to come back.{limitText}"), (Character.SpeechBubble.IsVisible, Character.SpeechBubble.Text));
    }

    [Fact]
    public void What_the_room_has_already_heard_cannot_be_undone()
    {
        var (_, player) = AgainstTwoComputers();
        player.PlayUntil(() => Game.GetLastDoneMoveInfo() is { OwnerId: LogicConsts.ControllerId } last
            && Game.CanUndoMakeMove(last) == ActionStatus.OK && RoomPlay.MovesMade(Room) == RoomPlay.MovesMade(Campaign));
        var (scene, made) = (Controller, RoomPlay.MovesMade(Campaign));

        Assert.False(Controller.UndoMove(LogicConsts.InvalidId));
        Assert.Equal(made, RoomPlay.MovesMade(Campaign));
        player.PlayUntil(() => Game.RoundNumber >= 2 && IsTurnStart(Game));

        Assert.Same(scene, Controller);
        AssertInStep();
    }

    [Fact]
    public void A_box_card_that_cannot_be_put_back_reaches_the_room_at_once_and_a_replay_stays_in_step()
    {
        var (campaign, seat) = RoomPlay.AtFinalBoxCard();
        JoinRoomOf(campaign, seat);

        var screen = new GameScreen(Host, Room);
        new ScreenPlayer(Host, screen, seed: 1).PlayUntil(() => Game.GetLastDoneMoveInfo(seat) is { Expected: GetCardFromCampaignChestEAR }
            && Game.GetFirstExpectedAction() is not GetCardFromCampaignChestEAR);
        Assert.False(Game.GetLastDoneMoveInfo(seat)!.CanBeUndo);
        Assert.Equal(RoomPlay.MovesMade(Campaign), RoomPlay.MovesMade(Room));

        var scene = Controller;
        Controller.PlayReplay();
        screen.Settle();
        Assert.Same(scene, Controller);
        AssertInStep();
    }

    // The master's table plays the computer's turn, and may first show its player what came before: the others are told so.
    [Fact]
    public void While_a_computers_turn_is_the_masters_to_play_the_table_says_so_naming_the_master()
    {
        var campaign = SampleGames.Campaign(3, seed: 1);
        var computer = campaign.CampaignPlayers[2].ID;
        campaign.CampaignPlayers[2].PlayerType = PlayerType.AIEasy;
        var master = JoinRoomOf(RoomPlay.AtTurnStartOf(campaign, computer), campaign.CampaignPlayers[1].ID);
        var screen = new GameScreen(Host, Room);
        screen.RunUntil(() => Controller.HasStarted && !Controller.ProceedingReplay);
        Host.Run(3);

        Assert.IsType<AIState>(Controller.CurrentState);
        var (computerName, masterName) =
            (Game.GetPlayerWithId(computer)!.CampaignPlayer.Name, Game.GetPlayerWithId(SeatOf(master))!.CampaignPlayer.Name);
        Assert.Equal((true, $"Waiting for {computerName}: its turn is played on {masterName}'s screen, once {masterName} has read what the last turn showed."),
            (Character.SpeechBubble.IsVisible, Character.SpeechBubble.Text));
    }

    // The die that names the first player is the game's own step, rolled on the master's table: the others wait for the master,
    // from the moment the player's last island is placed until the die has fallen.
    [Fact]
    public void While_the_master_rolls_for_the_first_player_the_other_table_says_that_it_waits_for_the_master()
    {
        var campaign = SampleGames.SingleGame(2, seed: 1);
        var seat = campaign.CampaignPlayers[1].ID;
        Assert.True(new RandomDriver(campaign, 1).PlayUntil(game =>
            game.TimelineModel.ExpectedActionsSets[0].Moves.Where(move => !move.IsDone).Select(move => move.Expected).ToList()
                is [SimpleEAR { Type: SimpleEAROrActionType.ConfirmSkyIslandsPlacement } last] && last.OwnerPlayerID == seat));
        campaign.GameNetworkMode = GameNetworkMode.Online;
        var master = JoinRoomOf(campaign, seat);
        var screen = new GameScreen(Host, Room);
        screen.RunUntil(() => Controller.HasStarted && !Controller.ProceedingReplay);
        var masterName = Game.GetPlayerWithId(SeatOf(master))!.CampaignPlayer.Name;
        screen.Settle();
        screen.Confirm();
        Until(() => Live.LocalStep?.OwnerPlayerID != seat && !Online.IsBatchOnItsWay);
        Host.Run(1);
        Assert.Equal((true, $"Waiting for {masterName}, who is online."), (Character.SpeechBubble.IsVisible, Character.SpeechBubble.Text));

        Send(master, RoomPlay.NextBatch(Room, new(SeatOf(master), true, []), random,
            game => SelectNewPlayersOrderState.IsState(game.GetFirstExpectedAction()))!);
        Until(() => SelectNewPlayersOrderState.IsState(Game.GetFirstExpectedAction()) && !Controller.AIOrNotLocalPlayerProceedingItsTurn);
        Host.Run(3);
        Assert.Equal((true, $"Waiting for {masterName}, who is online."), (Character.SpeechBubble.IsVisible, Character.SpeechBubble.Text));
    }

    [Fact]
    public void A_lost_connection_is_said_and_tried_again_until_the_game_is_back_or_else_the_menu_says_why_and_leads_back()
    {
        (GlobalPrefs.Language, GlobalPrefs.PrivacyPolicy) = (Language.English, true);
        SaveDataHandler.SetInt(FirstPopUpDisplayer.firstLaunchAnnounceKey, 1);
        var (screen, _) = AgainstTwoComputers();
        screen.Settle();
        var scene = Controller;
        Server.Kill();
        try
        {
            // The server is away for more than one try, and the player is told each time.
            Until(() => Said() is { } said && said.Contains("(try 2)"));
            Assert.StartsWith("The connection to the server is lost.", Said());
        }
        finally
        {
            Server.Start();
        }

        Until(() => scene.IsDestroyed && !SceneLoader.Instance.IsSceneLoading);
        Assert.True(SceneLoader.Instance.IsInGameplayScene());
        Assert.False(IsLoading());
        screen.Settle();
        AssertInStep();

        scene = Controller;
        var wait = SessionManager.RejoinMilliseconds;
        (SessionManager.RejoinMilliseconds, Online.LoadsScenes) = (4_000, true);
        Server.Kill();
        try
        {
            // Tries 1 s, 2 s and a last one cut short to what is left of the 4 s.
            Until(() => Said() is { } said && said.Contains("(try 4)"));
            Until(() => scene.IsDestroyed && !SceneLoader.Instance.IsSceneLoading && Asks() is not null);
            Assert.False(SceneLoader.Instance.IsInGameplayScene());
            Assert.False(IsLoading());
            Assert.Equal("The game could not get back to the server. The server cannot be reached. Check your connection and try again.",
                Asks());

            // Still away: the player is told so and offered another try, and is not shown a sign-in as though signed out.
            Press("Back to the game");
            Until(() => Asks() == "The server cannot be reached. Check your connection and try again.");
            Assert.IsNotType<SignInWindow>(Scenes.Find<MainMenuNavigator>()!.currentlyOpenedWindow);
        }
        finally
        {
            SessionManager.RejoinMilliseconds = wait;
            Server.Start();
        }

        Press("Try again");
        Until(() => Said() == "Going back to your game “Moor”…");
        Until(() => SceneLoader.Instance.IsInGameplayScene() && !SceneLoader.Instance.IsSceneLoading && Controller is { IsDestroyed: false });
        screen.Settle();
        AssertInStep();

        static bool IsLoading() => LoadingPopUpWindow.IsAnyInstanceLive && LoadingPopUpWindow.Instance.IsVisbile;
        static string? Said() => IsLoading() ? LoadingPopUpWindow.Instance.Message : null;
        static string? Asks() => !IsLoading() && PopUpWindowWithMessage.IsAnyInstanceLive && PopUpWindowWithMessage.Instance.IsVisbile
            ? PopUpWindowWithMessage.Instance.MessageLabel?.Text : null;
        void Press(string caption)
        {
            var button = PopUpWindowWithMessage.Instance.ConfirmButton!;
            Until(() => button.AcceptsInput && HeadlessHost.CanReach(button));
            Assert.Equal(caption, button.Node.GetAllInChildren<Label>().Single().Text);
            Host.Click(button);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moves_that_never_reached_the_room_are_said_once_to_be_taken_back(bool sentToAStoppedServer)
    {
        var (screen, player) = AgainstTwoComputersHoldingBackAMove();
        Host.Step();
        var (scene, local) = (Controller, Online.GetLocalPlayerInGameId());
        if (sentToAStoppedServer)
        {
            // The player goes on until the held moves leave, and the server, which hangs, never stores them.
            var sentBefore = MovesOf(local, Room);
            Server.Freeze();
            player.PlayUntil(() => !Controller.MayTakeBackLastMoveOf(local) && MovesOf(local, Room) > sentBefore);
        }

        Server.Kill();
        try
        {
            Until(() => LoadingPopUpWindow.IsAnyInstanceLive && LoadingPopUpWindow.Instance.IsVisbile);
        }
        finally
        {
            Server.Start();
        }

        Until(() => scene.IsDestroyed && !SceneLoader.Instance.IsSceneLoading && Told());
        Host.Click(PopUpWindowWithMessage.Instance.ConfirmButton!);
        screen.Settle();
        AssertInStep();

        // Told once: the next return to the room's game has nothing to say.
        scene = Controller;
        SceneLoader.Instance.ReloadGameplayScene(multiplayerGame: true);
        Until(() => scene.IsDestroyed && !SceneLoader.Instance.IsSceneLoading);
        screen.Settle();
        Assert.False(Told());

        static bool Told() => PopUpWindowWithMessage.IsAnyInstanceLive && PopUpWindowWithMessage.Instance.IsVisbile
            && PopUpWindowWithMessage.Instance.MessageLabel?.Text == LanguageManager.GetLocalized("LKey_Unconfirmed Moves Taken Back");
        static int MovesOf(int seat, CampaignModel campaign) => campaign.CurrentGame.TimelineModel is var timeline
            ? timeline.DoneActionsSets.Concat(timeline.ExpectedActionsSets).Sum(set => set.Moves.Count(move => move.IsDone && move.OwnerId == seat))
            : 0;
    }

    // A server that hangs keeps its connections open for half a minute. Meanwhile the table whose move has left, and the one that
    // waits for the others, each say that it does not answer, and what waits; once it answers the game goes on as it was.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_server_that_does_not_answer_is_said_to_at_once_and_the_game_goes_on_once_it_does(bool moveSent)
    {
        GlobalPrefs.Language = Language.English;
        GameScreen screen;
        BareClient? awaited = null;
        if (moveSent)
        {
            (screen, var player) = AgainstTwoComputersHoldingBackAMove();
            var local = Online.GetLocalPlayerInGameId();
            Server.Freeze();
            player.PlayUntil(() => Online.IsBatchOnItsWay && !Controller.MayTakeBackLastMoveOf(local));
        }
        else
        {
            var campaign = SampleGames.Campaign(2, 1);
            var (other, seat) = (campaign.CampaignPlayers[0].ID, campaign.CampaignPlayers[1].ID);
            awaited = JoinRoomOf(RoomPlay.AtTurnStartOf(campaign, other), seat);
            screen = new GameScreen(Host, Room);
            screen.RunUntil(() => Controller.HasStarted && !Controller.ProceedingReplay);
            Host.Run(2);
            Server.Freeze();
        }

        var scene = Controller;
        try
        {
            Until(() => Said() is not null);
            Assert.True(Online.IsConnectionOpen);
            Assert.Equal(LanguageManager.GetLocalized(moveSent ? "LKey_Server Not Answering Move Unstored" : "LKey_Server Not Answering"), Said());
        }
        finally
        {
            Server.Thaw();
        }

        Until(() => Said() is null && !Online.IsBatchOnItsWay);
        if (awaited is not null)
        {
            Answer(awaited);
        }

        screen.Settle();
        Assert.Same(scene, Controller);
        AssertInStep();

        static string? Said() => LoadingPopUpWindow.IsAnyInstanceLive && LoadingPopUpWindow.Instance.IsVisbile
            ? LoadingPopUpWindow.Instance.Message : null;
    }

    // With no influence left, a turn opens with a step on the progress track that the game makes by itself, and makes again
    // once it is back in the room's game: the player has nothing to make again, and is not told to.
    [Fact]
    public void A_lost_step_that_the_game_made_by_itself_is_not_said_to_be_taken_back()
    {
        var (campaign, seat, other) = (SampleGames.Campaign(2, 1), 0, 0);
        var driver = new RandomDriver(campaign, 1);
        Assert.True(driver.PlayUntil(game => game is { GamePhaseType: GamePhaseType.MainGameplay, RoundNumber: >= 2, CurrentPlayerInTurnIndex: 0 }
            && game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.ConfirmEndTurn }));
        (other, seat) = (campaign.CurrentGame.Players[0].CampaignPlayerInfoID, campaign.CurrentGame.Players[1].CampaignPlayerInfoID);
        campaign.CurrentGame.GetPlayerWithId(seat)!.InfluenceTokens = 0;
        campaign.GameNetworkMode = GameNetworkMode.Online;
        var master = JoinRoomOf(campaign, seat);
        var screen = new GameScreen(Host, Room);
        screen.RunUntil(() => Controller.HasStarted && !Controller.ProceedingReplay);
        Send(master, RoomPlay.NextBatch(Room, new(other, true, []), random, until: game => game.CurrentPlayerInTurn.CampaignPlayerInfoID == seat)!);
        screen.RunUntil(() => Game.GetLastDoneMoveInfo(seat)?.Expected is MoveProgressTokenEAR && Controller.MayTakeBackLastMoveOf(seat));
        var scene = Controller;

        Server.Kill();
        try
        {
            Until(() => LoadingPopUpWindow.IsAnyInstanceLive && LoadingPopUpWindow.Instance.IsVisbile);
        }
        finally
        {
            Server.Start();
        }

        Until(() => scene.IsDestroyed && !SceneLoader.Instance.IsSceneLoading);
        screen.RunUntil(() => Controller.HasStarted && !Controller.ProceedingReplay && Game.GetLastDoneMoveInfo(seat)?.Expected is MoveProgressTokenEAR);
        screen.Settle();
        Assert.False(PopUpWindowWithMessage.IsAnyInstanceLive && PopUpWindowWithMessage.Instance.IsVisbile,
            PopUpWindowWithMessage.IsAnyInstanceLive ? PopUpWindowWithMessage.Instance.MessageLabel?.Text : null);
    }

    [Fact]
    public void A_computer_turn_planned_before_the_connection_was_lost_is_not_sent_on_the_way_back_to_the_room()
    {
        var (screen, player) = AgainstTwoComputers();
        var (planner, local) = (Scenes.Find<AIHelper>()!, Online.GetLocalPlayerInGameId());
        (int Seat, PlayerTurnInfo Turn)? planned = null;
        void LoseTheServer()
        {
            // The planning was asked for, and its answer comes only once the room is reached again, before the game is reloaded.
            if (planned is null && planner.AIThreadRunning && !Controller.AIOrNotLocalPlayerProceedingItsTurn
                && Game.ActivePlayer?.CampaignPlayerInfoID is var seat and not null && seat != local)
            {
                planner.DiscardPlanning();
                planned = (seat.Value, RoomPlay.NextBatch(Room, new(seat.Value, true, []), random)!);
                Server.Kill();
            }
        }

        App.FrameEnded += LoseTheServer;
        try
        {
            player.PlayUntil(() => planned is not null);
        }
        finally
        {
            App.FrameEnded -= LoseTheServer;
        }

        var (scene, since) = (Controller, Host.LogEntries.Count);
        Until(() => LoadingPopUpWindow.IsAnyInstanceLive && LoadingPopUpWindow.Instance.IsVisbile);
        Server.Start();
        Until(() => Online.IsConnectedAndInRoom);
        Assert.False(scene.IsDestroyed);
        Controller.onAIOrNotLocalPlayerHasMadeMove(planner, planned!.Value.Seat, planned.Value.Turn, ActionStatus.OK);

        Until(() => scene.IsDestroyed && !SceneLoader.Instance.IsSceneLoading);
        var beforeReload = Host.LogEntries.Skip(since).Select(entry => $"{entry}")
            .TakeWhile(line => !line.Contains("Reload gameplay scene", StringComparison.Ordinal));
        Assert.DoesNotContain(beforeReload, line => line.Contains("Sending moves", StringComparison.Ordinal));
        screen.Settle();
        AssertInStep();
    }

    [Fact]
    public void The_back_key_opens_the_menu_that_pauses_nothing_without_a_fresh_start_or_surrender_and_leaving_saves_and_opens_the_lobby()
    {
        var (screen, _) = AgainstTwoComputers();
        screen.Settle();

        Host.Press(Key.Escape);
        Host.Run(1);
        var menu = Assert.IsType<PauseMenuWindow>(Assert.Single(PopUpWindow.Visible));
        Assert.Equal(LanguageManager.GetLocalized("LKey_Game Menu"), menu.TitleLabel!.Text);
        Assert.DoesNotContain(Captions(menu), caption => caption == LanguageManager.GetLocalized("LKey_Start Again"));
        Assert.DoesNotContain(Captions(menu), caption => caption == LanguageManager.GetLocalized("LKey_Surrender"));

        File.Delete(GameDataManager.GetPathForFile("SAVE_MULTI.gam"));
        Press("Lobby");
        Until(() => Scenes.CurrentName == PlatformSceneManagerBase.mainMenuSceneName && !SceneLoader.Instance.IsSceneLoading);

        var navigator = Scenes.Find<MainMenuNavigator>()!;
        Assert.Same(navigator.lobbyWindow, navigator.currentlyOpenedWindow);
        Assert.True(File.Exists(GameDataManager.GetPathForFile("SAVE_MULTI.gam")));
        Assert.False(Online.IsConnectedAndInRoom);

        void Press(string key)
        {
            Host.Click(menu.Node.GetAllInChildren<Label>().First(label => label.IsLive && label.Text == LanguageManager.GetLocalized(key))
                .Node.GetInParents<Button>()!);
            Host.Run(1);
        }

        static IEnumerable<string> Captions(SceneObject within) =>
            within.Node.GetAllInChildren<Label>().Where(label => label.IsLive).Select(label => label.Text);
    }

    // The messages stand beside every window: Right past the window's edge reaches their button, the confirm opens them, and Back
    // closes them and gives the ring back to the window.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void By_keys_or_pad_the_messages_are_reached_past_an_open_windows_edge_and_closed_back_to_it(bool keys)
    {
        var (screen, player) = AgainstTwoComputers();
        player.PlayUntil(() => ScreenPlayer.Front is ViewController { IsChangingState: false });
        var window = (ViewController)ScreenPlayer.Front!;
        var chat = Scenes.Find<ShowChatAndNotificationsButtonManager>()!.Node.Require<BesideEveryWindow>().Node.Selectable();
        var input = ControllerInputManager.Instance;
        if (!keys) Input.Inject.ConnectGamepad();
        Press(PadButton.DPadDown);
        Assert.True(input.CurrentSelectedComponent is { } start && window.Holds(start), $"{input.CurrentSelectedComponent?.Node.Path}");

        for (var steps = 0; steps < 12 && input.CurrentSelectedComponent != chat; steps++) Press(PadButton.DPadRight);
        Assert.Same(chat, input.CurrentSelectedComponent);
        Press(PadButton.Confirm);
        var messages = Scenes.Find<ChatAndNotificationsWindow>()!;
        Assert.True(messages.IsShown && input.CurrentSelectedComponent?.Node.IsInside(messages) == true);

        // By keys the field is open for typing already, and Enter on it once it is empty again leaves it; the pad's A opens it.
        if (!keys) Press(PadButton.Confirm);
        Host.Type("Hello");
        Press(PadButton.Confirm);
        Until(() => Online.GetRoomChatHistory(out var history) && history.Any(message => message.Message == "Hello"));
        if (keys) Press(PadButton.Confirm);
        Press(PadButton.Back);
        Host.Run(1);
        Assert.False(messages.IsShown);
        Assert.Same(window, ScreenPlayer.Front);
        Assert.True(input.CurrentSelectedComponent is { } back && window.Holds(back), $"{input.CurrentSelectedComponent?.Node.Path}");

        void Press(PadButton button)
        {
            if (keys) Host.Press(GamepadHand.Keys[button][0]);
            else Host.Press(button);
            Host.Run(0.3f);
        }
    }

    // The character goes on giving hints while the messages are open beside it. On a screen of any shape the window leaves the
    // character, the longest thing that it says and the buttons around it in sight, and stands whole below the top bar.
    [Theory]
    [InlineData(1000, 650)]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_messages_leave_the_character_its_hint_and_its_buttons_in_sight_on_a_screen_of_any_shape(float width, float height)
    {
        Host.ScreenSize = new(width, height);
        var (_, player) = AgainstTwoComputers();
        player.PlayUntil(() => Controller.IsWaitingForPlayer && Character.SpeechBubble.IsVisible);
        var longest = LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_Waiting For Computer At Master", "Bartholomew", "Wilhelmina");
        Character.SpeechBubble.SetText(longest);
        foreach (var cards in Character.Node.GetAllInChildren<TooltipTrigger>(includeInactive: true)) cards.Node.Active = true;
        Host.Click(Scenes.Find<ShowChatAndNotificationsButtonManager>()!.Node.Require<BesideEveryWindow>());
        Host.Run(1);

        var window = Scenes.Find<ChatAndNotificationsWindow>()!;
        var frame = window.Node.ScreenRect;
        var below = new Rect(0, 0, width, GameScreen.Views.UpperPanelController.Bar.Node.ScreenRect.Bottom);
        Assert.True(window.IsVisible && below.Contains(frame), $"{frame} beside the bar at {below.Top}.");
        Assert.All(window.Node.GetAllInChildren<Control>().Where(control => control.Node.IsActiveInScene),
            control => Assert.True(frame.Contains(control.Node.ScreenRect), $"{control.Node.Path} at {control.Node.ScreenRect} out of {frame}."));
        var hint = Character.SpeechBubble.Node.GetAllInChildren<Label>().Single(label => label.Text == longest).Node.ScreenRect;
        Assert.True(below.Contains(hint), $"{hint} beside the bar at {below.Top}.");
        var covered = Character.Node.GetAllInChildren<Graphic>().Where(graphic => graphic.IsLive && graphic.Node.ScreenRect.Overlaps(frame))
            .Select(graphic => graphic.Node.Path[Character.Node.Path.Length..]);
        Assert.True(!covered.Any(), $"{frame} covers {string.Join(", ", covered)}.");
    }

    [Fact]
    public void A_player_behind_another_in_the_glory_who_places_it_first_can_take_it_back_and_end_its_part_on_the_screen()
    {
        var (campaign, ahead, behind) = RoomPlay.AtGlory();
        JoinRoomOf(campaign, behind);
        var screen = new GameScreen(Host, Room);
        var player = new ScreenPlayer(Host, screen, seed: 1);
        static bool endsItsPart() => Live.LocalStep is SimpleEAR { Type: SimpleEAROrActionType.ConfirmMinorEndTurn };
        player.PlayUntil(endsItsPart);
        screen.Settle();
        Assert.IsType<DistributeGloryPointsEAR>(Game.GetCurrentMoveSetInfo()!.GetEARForPlayerId(ahead));

        // Undo takes the glory back, as it does any move that the room has yet to hear of.
        Host.Click(Character.BackButton);
        screen.Settle();
        Assert.IsType<DistributeGloryPointsEAR>(Live.LocalStep);
        player.PlayUntil(endsItsPart);
        screen.Settle();

        Host.Click(Character.ConfirmSmallTurnButton);
        Host.Run(1);
        Until(() => Room.CurrentGame.GetCurrentMoveSetInfo()?.GetEARForPlayerId(behind) is null);
        Assert.False(Controller.MayTakeBackLastMoveOf(behind));
    }

    [Fact]
    public void A_table_that_placed_its_glory_after_a_later_player_plays_it_again_on_its_return_in_step_with_the_room()
    {
        // The later player raises a capacity first, as one does while the other's machine is slow, and the table's own raise
        // then shifts the later player's choices of what to keep.
        var (campaign, ahead, behind) = RoomPlay.AtGloryRaisingCapacity();
        var other = JoinRoomOf(campaign, ahead);
        var screen = new GameScreen(Host, Room);
        screen.RunUntil(() => Controller.HasStarted && !Controller.ProceedingReplay);
        Send(other, RoomPlay.NextBatch(Room, new(behind, false, []), random)!);
        Until(() => Game.GetCurrentMoveSetInfo()!.GetEARForPlayerId(behind) is null && !Controller.AIOrNotLocalPlayerProceedingItsTurn);
        new ScreenPlayer(Host, screen, seed: 1)
            .PlayUntil(() => Live.LocalStep is SimpleEAR { Type: SimpleEAROrActionType.ConfirmMinorEndTurn });
        screen.Settle();
        Host.Click(Character.ConfirmSmallTurnButton);
        Until(() => Room.CurrentGame.GetCurrentMoveSetInfo()?.GetEARForPlayerId(ahead) is null);

        var (scene, erred) = (Controller, false);
        void Note() => erred |= GameplayController.ReloadedWithError;
        App.FrameEnded += Note;
        try
        {
            SceneLoader.Instance.ReloadGameplayScene(multiplayerGame: true);
            Until(() => scene.IsDestroyed && !SceneLoader.Instance.IsSceneLoading);
            screen.RunUntil(() => Controller.HasStarted && !Controller.ProceedingReplay && !Controller.AIOrNotLocalPlayerProceedingItsTurn);
            Host.Run(1);
        }
        finally
        {
            App.FrameEnded -= Note;
        }

        Assert.False(erred, "The game screen reloaded itself after an error.");
        AssertInStep();
    }

    [Fact]
    public void A_table_that_is_not_the_master_follows_the_master_from_the_scores_of_a_campaign_game_into_the_next()
    {
        var (campaign, ahead, behind) = RoomPlay.AtGlory();
        var master = JoinRoomOf(campaign, behind);
        IntoTheNextGame(new GameScreen(Host, Room), master, ahead);
        Assert.Equal(2, Room.CurrentGameIndex);
        AssertInStep();
    }

    // The master reveals the next game's guidepost before this table loads that game from the room, so the table finds it revealed;
    // it still shows it once, and not again when it enters the same game anew.
    [Fact]
    public void A_table_that_is_not_the_master_shows_the_next_games_guidepost_once_and_not_again_when_it_enters_that_game_anew()
    {
        var (campaign, ahead, behind) = RoomPlay.AtGlory();
        var master = JoinRoomOf(campaign, behind);
        var screen = new GameScreen(Host, Room);
        var shown = 0;
        var wasFront = false;
        void Note()
        {
            var front = Campaign.CurrentGameIndex == 2 && ScreenPlayer.Front is GuidepostWindow;
            shown += front && !wasFront ? 1 : 0;
            wasFront = front;
        }

        App.FrameEnded += Note;
        try
        {
            IntoTheNextGame(screen, master, ahead);
            Assert.False(Online.IsLocalPlayerTemporaryOrNormalMasterClient());
            screen.RunUntil(() => ScreenPlayer.Front is GuidepostWindow, seconds: 20);
            Host.Click(Assert.IsType<GuidepostWindow>(ScreenPlayer.Front).continueButton);
            screen.Settle();
            Assert.Equal(1, shown);

            var scene = Controller;
            SceneLoader.Instance.ReloadGameplayScene(multiplayerGame: true);
            Until(() => scene.IsDestroyed && !SceneLoader.Instance.IsSceneLoading);
            screen.RunUntil(() => Controller.HasStarted && !Controller.ProceedingReplay && !Controller.AIOrNotLocalPlayerProceedingItsTurn);
            Host.Run(2);
            Assert.Equal(1, shown);
            screen.Settle();
        }
        finally
        {
            App.FrameEnded -= Note;
        }

        AssertInStep();
    }

    // The master may take its time over the scores, or leave: the table shows them meanwhile, and names who is to start the next
    // game, which falls to this table once the master has gone.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_table_that_is_not_the_master_shows_the_end_of_its_game_and_who_starts_the_next_which_it_starts_once_the_master_has_gone(
        bool masterLeaves)
    {
        var (campaign, ahead, behind) = RoomPlay.AtGlory();
        var master = JoinRoomOf(campaign, behind);
        var screen = new GameScreen(Host, Room);
        PlayToTheClose(screen, master, ahead);
        Assert.False(Online.IsLocalPlayerTemporaryOrNormalMasterClient());
        var popup = Assert.IsType<PopupWindowController>(ScreenPlayer.Front);
        var masterName = Game.GetPlayerWithId(ahead)!.CampaignPlayer.Name;
        Assert.Contains(popup.Node.GetAllInChildren<Label>(), label => label.IsLive && label.Text.Contains(masterName, StringComparison.Ordinal));
        Assert.False(popup.rightButton.IsLive);
        Host.Click(popup.middleButton);
        screen.Settle();
        Assert.IsType<ScoringWindowController>(ScreenPlayer.Front);
        Host.Click(Character.MaximizeWindowButton);
        screen.Settle();
        Assert.Same(popup, ScreenPlayer.Front);

        if (masterLeaves)
        {
            master.Disconnect();
            Until(Online.IsLocalPlayerTemporaryOrNormalMasterClient);
            screen.Settle();
            Assert.Same(popup, ScreenPlayer.Front);
            Host.Click(popup.rightButton);
            screen.RunUntil(() => Campaign.CurrentGameIndex == 2 && !SceneLoader.Instance.IsSceneLoading, seconds: 20);
            Until(() => Room.CurrentGameIndex == 2);
        }
        else
        {
            IntoTheNextGame(screen, master, ahead);
            Assert.Equal(2, Room.CurrentGameIndex);
        }

        AssertInStep();
    }

    // The last game is never closed, as nothing follows it: the master reads its scores, the winner and the campaign's scores and
    // leaves by the farewell. Every table goes the same way at its own pace, and leaves when it likes, the master there or gone.
    // The table sees the winner once, after the scores, whether or not it shows the others' moves as they come.
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_table_that_is_not_the_master_shows_the_last_games_scores_and_the_campaigns_and_leaves_by_the_farewell(
        bool masterLeaves, bool animated)
    {
        GlobalPrefs.AIFastForwardEnabled = !animated;
        var winnerShown = 0;
        var (screen, master) = AtTheScoresOfTheClose(RoomPlay.AtTheCampaignsEnd(),
            entered: () => GameScreen.Views.Require<WindowWithFullScreenImage>().OnStartedOpening += _ => winnerShown++);
        Assert.Equal(0, winnerShown);
        if (masterLeaves)
        {
            master.Disconnect();
            Until(Online.IsLocalPlayerTemporaryOrNormalMasterClient);
            screen.Settle();
            Assert.IsType<ScoringWindowController>(ScreenPlayer.Front);
        }

        Host.Click(Character.ConfirmBigTurnButton);
        screen.Settle();
        Host.Click(Assert.IsType<WindowWithFullScreenImage>(ScreenPlayer.Front).continueButton);
        screen.Settle();
        Assert.IsType<CampaignScoringWindow>(ScreenPlayer.Front);
        Host.Click(Character.ConfirmBigTurnButton);
        screen.Settle();
        Assert.Equal(1, winnerShown);
        LeaveBy(Assert.IsType<PopupWindowController>(ScreenPlayer.Front).rightButton);
    }

    // A single game has no next game either: the table shows its scores and the end, and only the way to the menu.
    [Fact]
    public void A_table_that_is_not_the_master_shows_the_end_of_a_single_game_and_its_scores_and_leaves_for_the_menu()
    {
        var (screen, _) = AtTheScoresOfTheClose(RoomPlay.AtTheEndOfASingleGame());
        Host.Click(Character.ConfirmBigTurnButton);
        screen.Settle();
        var popup = Assert.IsType<PopupWindowController>(ScreenPlayer.Front);
        Assert.False(popup.rightButton.IsLive);
        LeaveBy(popup.leftButton);
    }

    // The table that closes a campaign game starts the next one for everybody by either way on, the menu's included, and the
    // menu's button says so.
    [Fact]
    public void The_table_that_closes_a_campaign_game_is_told_that_leaving_for_the_menu_starts_the_next_game_for_everybody()
    {
        var (campaign, ahead, behind) = RoomPlay.AtGlory();
        var other = JoinRoomOf(campaign, ahead);
        other.SetMaster(Online.Client.CurrentRoom!.LocalActor);
        Until(Online.IsLocalPlayerTemporaryOrNormalMasterClient);
        var screen = new GameScreen(Host, Room);
        void PlayOther()
        {
            Thread.Sleep(1);
            other.Dispatch();
            if (Time.Frame % 10 == 0)
            {
                Answer(other);
            }
        }

        App.FrameEnded += PlayOther;
        try
        {
            new ScreenPlayer(Host, screen, seed: 1).PlayUntil(() => ScreenPlayer.Front is PopupWindowController
                && Game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.TriggerEndGame });
            screen.Settle();
        }
        finally
        {
            App.FrameEnded -= PlayOther;
        }

        var exit = Assert.IsType<PopupWindowController>(ScreenPlayer.Front).leftButton;
        Assert.Equal(LanguageManager.GetLocalized("LKey_Start Next Game Then Menu"), exit.CaptionLabel().Text);
        Host.Click(exit);
        Host.RunUntil(() => !SceneLoader.Instance.IsInGameplayScene(), seconds: 10);
        Next<PropertiesChanged>(other, changed => changed.Changes.GetValueOrDefault(RoomKeys.GameNumber) is 2);
    }

    [Fact]
    public void A_table_that_has_fallen_behind_the_room_catches_up_from_its_stored_game_once_and_follows_the_master_into_the_next_game()
    {
        var (screen, scene, master, other, missed, next, _) = FallenBehind();

        var (erred, entries) = (false, 0);
        void Note() => (erred, entries) = (erred | GameplayController.ReloadedWithError,
            Host.LogEntries.Count(entry => entry.Message.Contains("entering the room again", StringComparison.Ordinal)));
        App.FrameEnded += Note;
        try
        {
            Until(() => scene.IsDestroyed && !SceneLoader.Instance.IsSceneLoading);
            screen.RunUntil(() => Controller.HasStarted && !Controller.ProceedingReplay);
            Host.Run(1);
            Assert.Equal(RoomPlay.MovesMade(missed) + next.Moves.Count, RoomPlay.MovesMade(Room));
            AssertInStep();
            Assert.False(PopUpWindowWithMessage.IsAnyInstanceLive && PopUpWindowWithMessage.Instance.IsVisbile);

            // A batch that fits neither this table's copy nor the room's stored game does not send the table into the room again.
            var (caughtUp, dropped) = (Controller, 0);
            void Dropped(LogEntry entry) => dropped += entry.Message.StartsWith("A batch of actor", StringComparison.Ordinal) ? 1 : 0;
            Log.Written += Dropped;
            try
            {
                Send(master, next);
                Until(() => dropped > 0);
                Host.Run(2);
            }
            finally
            {
                Log.Written -= Dropped;
            }

            Assert.Same(caughtUp, Controller);
            IntoTheNextGame(screen, master, other);
        }
        finally
        {
            App.FrameEnded -= Note;
        }

        Assert.False(erred, "The game screen reloaded itself after an error.");
        Assert.Equal(1, entries);
        Assert.Equal(2, Room.CurrentGameIndex);
        AssertInStep();
    }

    [Fact]
    public void A_table_whose_screen_is_left_while_it_enters_the_room_again_leaves_nothing_of_that_screen_listening()
    {
        var (_, scene, master, _, _, next, listening) = FallenBehind();

        // The answer to its entry is held back, and the screen is left meanwhile.
        Until(() => Online.Client.State == ClientState.Joining);
        Online.SetBackgroundService(true);
        SceneLoader.Instance.LoadMainMenu(WindowToLoad.MainMenu);
        Until(() => scene.IsDestroyed && !SceneLoader.Instance.IsSceneLoading);
        Online.SetBackgroundService(false);
        Until(() => Online.IsConnectedAndInRoom);
        Host.Run(1);

        Assert.Equal(listening, EntryListeners());
    }

    [Fact]
    public void A_batch_of_the_new_master_that_reaches_the_table_on_its_way_back_is_left_to_the_rooms_game_and_the_table_follows_it_into_the_next_game()
    {
        // The table is the master and sends the game's own step that opens the end of the game to a server that hangs, and so
        // never stores it. The other player is back first, becomes the master and makes that step again, as the room lacks it.
        var campaign = RoomPlay.BeforeGlory();
        var name = NewName();
        var first = Watch(SignedUp(name));
        JoinRoomOf(campaign, campaign.CampaignPlayers[1].ID, first);
        first.SetMaster(Online.Client.CurrentRoom!.LocalActor);
        Until(Online.IsLocalPlayerTemporaryOrNormalMasterClient);
        Server.Freeze();
        var screen = new GameScreen(Host, Room);
        screen.RunUntil(() => Online.IsBatchOnItsWay && Game.GetFirstExpectedAction() is not TriggerSelectCapacityAndWhatToKeepActionsEAR);
        var (scene, room) = (Controller, Online.GetCurrentRoomID());
        Server.Kill();
        Until(() => LoadingPopUpWindow.IsAnyInstanceLive && LoadingPopUpWindow.Instance.IsVisbile);
        Server.Start();
        var master = BackFirst(name, first.AccountId, room);

        // The table has asked to enter the room again; the master's step arrives right behind the room it enters.
        Until(() => Online.Client.State == ClientState.Joining);
        Online.SetBackgroundService(true);
        Next<ActorJoined>(master);
        Send(master, new([new(null, new SimpleAction(SimpleEAROrActionType.TriggerSelectCapacityAndWhatToKeepActions))]));
        Next<BatchStored>(master);
        Online.SetBackgroundService(false);

        var erred = false;
        void Note() => erred |= GameplayController.ReloadedWithError;

        App.FrameEnded += Note;
        try
        {
            Until(() => scene.IsDestroyed && !SceneLoader.Instance.IsSceneLoading);
            screen.Settle();
            Assert.False(Online.IsLocalPlayerTemporaryOrNormalMasterClient());
            AssertInStep();
            IntoTheNextGame(screen, master, campaign.CampaignPlayers[0].ID);
        }
        finally
        {
            App.FrameEnded -= Note;
        }

        Assert.False(erred, "The game screen reloaded itself after an error.");
        Assert.Equal(2, Room.CurrentGameIndex);
        AssertInStep();
    }

    [Fact]
    public void A_computer_turn_that_cannot_leave_as_the_connection_has_just_gone_is_not_planned_and_sent_again()
    {
        var (screen, player) = AgainstTwoComputers();
        var (planner, local, since, framesAway) = (Scenes.Find<AIHelper>()!, Online.GetLocalPlayerInGameId(), 0, 0);
        void LoseTheServer()
        {
            // Nothing is dispatched for a while once the server has gone, so the table hears of the loss only after the planned
            // turn has failed to leave.
            if (since == 0 && planner.AIThreadRunning && !Controller.AIOrNotLocalPlayerProceedingItsTurn
                && Game.ActivePlayer?.CampaignPlayerInfoID is var seat and not null && seat != local)
            {
                planner.DiscardPlanning();
                var turn = RoomPlay.NextBatch(Room, new(seat.Value, true, []), random)!;
                Online.SetBackgroundService(true);
                Server.Kill();
                Thread.Sleep(300);
                since = Host.LogEntries.Count;
                Controller.onAIOrNotLocalPlayerHasMadeMove(planner, seat.Value, turn, ActionStatus.OK);
            }
            else if (since > 0 && ++framesAway == 60)
            {
                Online.SetBackgroundService(false);
            }
        }

        App.FrameEnded += LoseTheServer;
        var scene = Controller;
        try
        {
            player.PlayUntil(() => framesAway >= 60);
        }
        finally
        {
            App.FrameEnded -= LoseTheServer;
            Online.SetBackgroundService(false);
        }

        Assert.Equal(1, Logged("Computer moves sent"));
        Assert.Equal(0, Logged("refused a local batch"));
        Until(() => LoadingPopUpWindow.IsAnyInstanceLive && LoadingPopUpWindow.Instance.IsVisbile);
        Server.Start();
        Until(() => scene.IsDestroyed && !SceneLoader.Instance.IsSceneLoading);
        screen.Settle();
        AssertInStep();

        int Logged(string text) => Host.LogEntries.Skip(since).Count(entry => entry.Message.Contains(text, StringComparison.Ordinal));
    }

    [Fact]
    public void The_games_own_step_that_cannot_leave_as_the_connection_has_just_gone_is_not_told_as_refused()
    {
        // Nothing is dispatched while the server goes, so the table hears of the loss only after the step that opens the end of the
        // game, which it makes as the master.
        var campaign = RoomPlay.BeforeGlory();
        var other = JoinRoomOf(campaign, campaign.CampaignPlayers[1].ID);
        other.SetMaster(Online.Client.CurrentRoom!.LocalActor);
        Until(Online.IsLocalPlayerTemporaryOrNormalMasterClient);
        Online.SetBackgroundService(true);
        Server.Kill();
        Until(() => !other.IsConnected);
        Thread.Sleep(200);

        var (told, since) = (false, Host.LogEntries.Count);
        void Note() => told |= PopUpWindowWithMessage.IsAnyInstanceLive && PopUpWindowWithMessage.Instance.IsVisbile
            && PopUpWindowWithMessage.Instance.MessageLabel?.Text == LanguageManager.GetLocalized("LKey_Automatic Move Refused");
        App.FrameEnded += Note;
        try
        {
            var screen = new GameScreen(Host, Room);
            var scene = Controller;
            screen.RunUntil(() => Logged("Sending moves") > 0);
            Host.Run(1);
            Online.SetBackgroundService(false);
            Until(() => LoadingPopUpWindow.IsAnyInstanceLive && LoadingPopUpWindow.Instance.IsVisbile);
            Server.Start();
            Until(() => scene.IsDestroyed && !SceneLoader.Instance.IsSceneLoading);
            screen.Settle();
        }
        finally
        {
            App.FrameEnded -= Note;
        }

        Assert.False(told);
        Assert.Equal(0, Logged("The automatic answer"));
        AssertInStep();

        int Logged(string text) => Host.LogEntries.Skip(since).Count(entry => entry.Message.Contains(text, StringComparison.Ordinal));
    }

    [Fact]
    public void A_table_that_is_not_the_master_places_its_glory_without_waiting_for_a_computers_that_comes_first()
    {
        // The computer's glory is the master's to send, and the master is slow to send it.
        var (campaign, computer) = RoomPlay.BeforeGloryBehindAComputer();
        var (local, other) = (campaign.CampaignPlayers[1].ID, campaign.CampaignPlayers[2].ID);
        var master = JoinRoomOf(campaign, local);
        var screen = new GameScreen(Host, Room);
        screen.RunUntil(() => Controller.HasStarted && !Controller.ProceedingReplay);
        Send(master, new([new(null, new SimpleAction(SimpleEAROrActionType.TriggerSelectCapacityAndWhatToKeepActions))]));
        Until(() => Game.GetCurrentMoveSetInfo() is { MoveSetInfoType: MoveSetInfoType.PlayersMovesInAnyOrder });
        Assert.Equal(computer, Game.GetFirstExpectedAction()!.OwnerPlayerID);

        screen.RunUntil(() => Controller.CurrentState is EndGameState && Controller.IsWaitingForPlayer, seconds: 10);
        IntoTheNextGame(screen, master, other);
        Assert.Equal(2, Room.CurrentGameIndex);
        AssertInStep();
    }

    /// <summary>
    /// The master of the other seat, played at each frame's end: it places its glory, closes the game and sets up the next, as
    /// soon as each is its to do, or only up to <paramref name="until"/>.
    /// </summary>
    private Action MasterPlaying(BareClient master, int seat, Func<GameModel, bool>? until = null) => () =>
    {
        Thread.Sleep(1);
        master.Dispatch();
        if (Time.Frame % 10 == 0 && !Online.IsBatchOnItsWay && Online.GetModelForCurrentRoom() is { } room
            && RoomPlay.MovesMade(room) != answeredAt && RoomPlay.NextBatch(room, new(seat, true, []), random, until) is { } turn)
        {
            answeredAt = RoomPlay.MovesMade(room);
            Send(master, turn);
        }
    };

    /// <summary>
    /// The table of the second seat, at the close of the game that the master of the first seat has played up to and left undone,
    /// where it shows the game's scores.
    /// </summary>
    /// <param name="entered">Called once the table has entered the game, before anything of its end is shown.</param>
    private (GameScreen Screen, BareClient Master) AtTheScoresOfTheClose(CampaignModel campaign, Action? entered = null)
    {
        var master = JoinRoomOf(campaign, campaign.CampaignPlayers[1].ID);
        var screen = new GameScreen(Host, Room);
        entered?.Invoke();
        PlayToTheClose(screen, master, campaign.CampaignPlayers[0].ID);
        Assert.False(Online.IsLocalPlayerTemporaryOrNormalMasterClient());
        Assert.IsType<ScoringWindowController>(ScreenPlayer.Front);
        return (screen, master);
    }

    private void LeaveBy(Button exit)
    {
        Assert.Equal(LanguageManager.GetLocalized("LKey_Exit to main menu"), exit.CaptionLabel().Text);
        Host.Click(exit);
        Host.RunUntil(() => !SceneLoader.Instance.IsInGameplayScene(), seconds: 10);
    }

    /// <summary>Plays the table, and the master of the other seat, up to the close of the game, which the master leaves undone.</summary>
    private void PlayToTheClose(GameScreen screen, BareClient master, int seat)
    {
        static bool closing(GameModel game) => game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.TriggerEndGame };
        var playMaster = MasterPlaying(master, seat, until: closing);
        App.FrameEnded += playMaster;
        try
        {
            new ScreenPlayer(Host, screen, seed: 1).PlayUntil(() => closing(Game) && closing(Room.CurrentGame));
        }
        finally
        {
            App.FrameEnded -= playMaster;
        }

        screen.Settle();
    }

    /// <summary>Plays the table, and the master of the other seat, on from the scores of a campaign game into the next.</summary>
    private void IntoTheNextGame(GameScreen screen, BareClient master, int seat)
    {
        var playMaster = MasterPlaying(master, seat);
        App.FrameEnded += playMaster;
        try
        {
            new ScreenPlayer(Host, screen, seed: 1).PlayUntil(() => Campaign.CurrentGameIndex == 2);
            screen.RunUntil(() => !SceneLoader.Instance.IsSceneLoading && !Controller.AIOrNotLocalPlayerProceedingItsTurn);
        }
        finally
        {
            App.FrameEnded -= playMaster;
        }
    }

    /// <summary>
    /// The table at the scores of a campaign game, behind the room: the room's stored game holds the master's step that opens the
    /// end of the game, which never reached the table. The master's next batch, not yet sent, follows that step, and so fits only
    /// the room's game. Also the handlers of the answer to entering a room, as they were before the game's screen opened.
    /// </summary>
    /// <summary>
    /// A table whose copy of the room's game lacks a step that the master stored, sent the master's next batch, which fits only the
    /// room's game. Its screen as it was before that batch is <c>Scene</c>.
    /// </summary>
    private (GameScreen Screen, GameplayController Scene, BareClient Master, int Other, CampaignModel Missed, PlayerTurnInfo Next, (int, int) Listening) FallenBehind()
    {
        Online.LoadsScenes = true;
        var campaign = RoomPlay.BeforeGlory();
        var (local, other) = (campaign.CampaignPlayers[1].ID, campaign.CampaignPlayers[0].ID);
        var master = JoinRoomOf(campaign, local);
        var listening = EntryListeners();
        var screen = new GameScreen(Host, Room);
        screen.RunUntil(() => Controller.HasStarted && !Controller.ProceedingReplay);
        Host.Run(1);
        var missed = Room;
        Assert.IsType<TriggerSelectCapacityAndWhatToKeepActionsEAR>(missed.CurrentGame.GetFirstExpectedAction());
        Assert.Equal(ActionStatus.OK,
            missed.CurrentGame.MakeMove(new SimpleAction(SimpleEAROrActionType.TriggerSelectCapacityAndWhatToKeepActions), out _));
        master.SetProperties(new() { [RoomKeys.Game] = StringZipper.Zip(GameDataManager.GetFormattedStringFromCampaignModel(missed)) });
        var next = RoomPlay.NextBatch(missed, new(other, true, []), random);
        Assert.NotNull(next);
        var scene = Controller;
        Send(master, next);
        return (screen, scene, master, other, missed, next, listening);
    }

    /// <summary>How many handlers the online service has for the answer to entering a room, and for its refusal.</summary>
    private static (int, int) EntryListeners() => (Count(nameof(MultiplayerHelper.OnJoined)), Count(nameof(MultiplayerHelper.OnCreateOrJoinToRoomFailed)));

    private static int Count(string eventName) => (typeof(MultiplayerHelper).GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic)!
        .GetValue(Online) as Delegate)?.GetInvocationList().Length ?? 0;

    private BareClient SignedUp(string name) => Task.Run(() => BareClient.SignUp(Server.Address, name)).Result;

    /// <summary>A second connection of an account, which the server takes in place of the first.</summary>
    private BareClient SignedIn(string name, string accountId) => Task.Run(async () =>
    {
        using var account = new AccountClient(Server.Address);
        await account.LogIn(new(name, null, BareClient.Password));
        var client = new BareClient(accountId);
        client.Connect(Server.Address, (await account.GetToken(Service.Rooms)).Value!);
        return client;
    }).Result;

    /// <summary>The other player, signed in anew once the server is back, enters the room before the table does, and so is its master.</summary>
    private BareClient BackFirst(string name, string accountId, string room)
    {
        var again = SignedIn(name, accountId);
        var heard = new List<object>();
        again.Heard += heard.Add;
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); !heard.OfType<RoomJoined>().Any(); Thread.Sleep(5))
        {
            Assert.True(clock.Elapsed.TotalSeconds < 30, "The other player did not get back into the room.");
            again.Dispatch();
            if (again.IsConnected && again.CurrentRoom is null && clock.ElapsedMilliseconds % 500 < 5)
            {
                again.JoinRoom(room);
            }
        }

        return Watch(again);
    }

    /// <summary>The master's table against two computers, played on until the player has made a move that can still be taken back.</summary>
    private (GameScreen Screen, ScreenPlayer Player) AgainstTwoComputersHoldingBackAMove()
    {
        var (screen, player) = AgainstTwoComputers();
        var local = Online.GetLocalPlayerInGameId();
        player.PlayUntil(() => Game.RoundNumber >= 2 && Live.LocalStep?.OwnerPlayerID == local
            && Game.GetLastDoneMoveInfo() is { OwnerId: var owner } last && owner == local && Game.CanUndoMakeMove(last) == ActionStatus.OK);
        return (screen, player);
    }

    /// <summary>The master's table, with both guests' seats handed to computers.</summary>
    private (GameScreen Screen, ScreenPlayer Player) AgainstTwoComputers()
    {
        Array.ForEach(StartGameWith(2), HandToComputer);

        var screen = new GameScreen(Host, Room);
        return (screen, new ScreenPlayer(Host, screen, seed: 1));
    }

    /// <summary>
    /// Hands the guest's seat to a computer before the master plays, and waits until the room has it. Were it still on its way,
    /// the server could put it ahead of the master's first batches, whose draws then come out otherwise in the room.
    /// </summary>
    private void HandToComputer(BareClient guest)
    {
        var seat = SeatOf(guest);
        Send(guest, new([new(null, new ConvertPlayerTypeAction(seat, PlayerType.AIEasy))]));
        Until(() => Room.GetCampaignplayerInfoWithId(seat)?.PlayerType == PlayerType.AIEasy);
    }

    private static void AssertInStep()
    {
        Assert.False(GameplayController.ReloadedWithError);
        Assert.Equal(RoomPlay.MovesMade(Room), RoomPlay.MovesMade(Campaign));
        Assert.Equal(Room.Board.ToJson(), Campaign.Board.ToJson());
    }

    private static int SeatOf(BareClient guest) => Online.GetPlayerInGameIdFromActorNumber(guest.CurrentRoom!.LocalActor);

    private static void Send(BareClient guest, PlayerTurnInfo turn) =>
        guest.RaiseEvent(RoomEventCode.MadeActions, GameDataManager.GetFormattedStringFromPlayerTurnInfo(turn));

    /// <summary>
    /// Plays the guest's next turn on the room's game once the server holds all of it, as a real guest hears it. Sent sooner, the
    /// turn could reach the server ahead of the table's last batch; it would then fit nowhere, every peer would drop it, and the
    /// table would wait for the guest for ever.
    /// </summary>
    private void Answer(BareClient guest)
    {
        if (NextOf(guest) is { } turn)
        {
            Send(guest, turn);
        }
    }

    /// <summary>
    /// The guest's next batch, worked out from the table's view of the room once that has moved on since the guest's last one,
    /// and only while none of the table's batches is on its way, for the reason told at <see cref="Answer"/>.
    /// </summary>
    private PlayerTurnInfo? NextOf(BareClient guest, Func<GameModel, bool>? until = null)
    {
        if (Online.IsBatchOnItsWay || Online.GetModelForCurrentRoom() is not { } room || RoomPlay.MovesMade(room) == answeredAt
            || RoomPlay.NextBatch(room, new(SeatOf(guest), false, []), random, until) is not { } turn)
        {
            return null;
        }

        answeredAt = RoomPlay.MovesMade(room);
        return turn;
    }
}
