using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.Managers;
using Orvane.OnlineMultiplayer;
using Orvane.Protocol;
using Orvane.Shell;
using Orvane.Tool;
using static Orvane.Tool.GameScreen;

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
        var guests = StartGameWith(2);
        var (guest, computer) = (guests[0], guests[1]);
        Send(computer, new([new(null, new ConvertPlayerTypeAction(SeatOf(computer), PlayerType.AIEasy))]));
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
            player.PlayUntil(() => waited && !Controller.AIOrNotLocalPlayerProceedingItsTurn);
            screen.Settle();
            AssertInStep();
        }
        finally
        {
            App.FrameEnded -= PlayGuest;
        }
    }

    [Fact]
    public void A_replay_while_the_player_still_holds_back_a_move_stays_in_step_with_the_room()
    {
        var (screen, player) = AgainstTwoComputers();
        var local = Online.GetLocalPlayerInGameId();
        player.PlayUntil(() => Game.RoundNumber >= 2 && Live.LocalStep?.OwnerPlayerID == local
            && Game.GetLastDoneMoveInfo() is { OwnerId: var owner } last && owner == local && Game.CanUndoMakeMove(last) == ActionStatus.OK);
        var scene = Controller;

        Controller.PlayReplay();
        screen.Settle();
        player.PlayUntil(() => Game.RoundNumber >= 3 && IsTurnStart(Game));

        Assert.Same(scene, Controller);
        AssertInStep();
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

    /// <summary>The master's table, with both guests' seats handed to computers.</summary>
    private (GameScreen Screen, ScreenPlayer Player) AgainstTwoComputers()
    {
        foreach (var guest in StartGameWith(2))
        {
            Send(guest, new([new(null, new ConvertPlayerTypeAction(SeatOf(guest), PlayerType.AIEasy))]));
        }

        var screen = new GameScreen(Host, Room);
        return (screen, new ScreenPlayer(Host, screen, seed: 1));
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

    private void Answer(BareClient guest)
    {
        if (Room is var room && RoomPlay.MovesMade(room) != answeredAt
            && RoomPlay.NextBatch(room, new(SeatOf(guest), false, []), random) is { } turn)
        {
            answeredAt = RoomPlay.MovesMade(room);
            Send(guest, turn);
        }
    }
}
