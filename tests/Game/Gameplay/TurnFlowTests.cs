/*
 * Plays whole turns on the game screen by mouse, finger and gamepad, and checks what is saved,
 * undone, replayed or held still around them. A test opens a game, makes the human's move through
 * Screen or Host, and compares Position, SavedPosition or the player in turn before and after. The
 * computers move only as the host runs frames, so the number of frames between an action and its
 * check matters: Settle and RunUntil let the game go on, while a bare Submit leaves no time for
 * it.
 */
using System.Numerics;
using Orvane.Services;
using Orvane.Shell;

namespace Orvane.Tests;

public sealed class TurnFlowTests : GameScreenTest
{
    /// <summary>
    /// The save belongs to the confirmation: there is none after the move itself, and the one made
    /// then stays the same while the computers play.
    /// </summary>
    [Fact]
    public void A_turn_is_saved_when_it_is_confirmed_and_then_the_computers_play()
    {
        Open();
        var (player, round) = (Game.CurrentPlayerInTurn, Game.RoundNumber);
        var goods = player.Goods.GetCount();

        Screen.UseBasicBuilding();
        Assert.Equal(goods + 1, player.Goods.GetCount());
        Assert.Null(SavedPosition);

        Screen.Confirm();
        var saved = SavedPosition;
        Assert.Contains(Game.TimelineModel.ToJson(), saved, StringComparison.Ordinal);
        Screen.RunUntil(() => Controller.CurrentState is ChooseOrCollectWorkersState);
        Assert.Equal((player, round + 1), (Game.CurrentPlayerInTurn, Game.RoundNumber));
        // The round has moved on by now, so an unchanged save shows that the computers' moves did
        // not write one.
        Assert.Equal(saved, SavedPosition);
        Assert.All([Views.TimelineController.State, Views.PlayersPanelController.State], state => Assert.Equal(ViewState.OPENED, state));
    }

    // A local game paused at once after the turn holds the computers still, however long the menu stays up.
    [Fact]
    public void A_pause_right_after_confirming_holds_the_computers_until_it_is_closed()
    {
        Open();
        var human = Game.CurrentPlayerInTurn;
        Screen.UseBasicBuilding();
        Screen.Confirm();
        Host.Click(Views.UpperPanelController.Node.GetAllInChildren<Button>().First(button => button.Node.Name == "Pause"));
        var paused = Position;

        // Waits in real time for the planning to finish, so that a move is ready to be played.
        // Otherwise the position might stand still merely because the computer was still thinking.
        Scenes.Find<AIHelper>()!.Planning?.Wait();
        Host.Run(20);
        Assert.Equal(paused, Position);
        // The turn had already passed to a computer, so it was the menu that held the game and not
        // a turn still waiting for the human.
        Assert.NotEqual(human, Game.CurrentPlayerInTurn);

        ClickButton(PauseMenuWindow.Instance, "LKey_Resume");
        Screen.RunUntil(() => Controller.CurrentState is ChooseOrCollectWorkersState);
        Assert.Equal(human, Game.CurrentPlayerInTurn);
    }

    /// <summary>
    /// Counts the rebuilds of the board canvas from picking up a worker until the screen is at
    /// rest: one is needed, and a second would be wasted work.
    /// </summary>
    [Fact]
    public void A_worker_taken_in_hand_works_the_plates_out_once()
    {
        Open();
        var (worker, canvas) = (Views.Require<SelectWorkerController>().View.WorkerSlots.First(slot => slot.WorkerCount > 0),
            Views.BoardView.BoardCanvas);
        var before = canvas.Rebuilds;
        Host.Click(worker);
        Screen.RunUntil(() => Game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.ChooseBuilding });
        Screen.Settle();

        Assert.Equal(before + 1, canvas.Rebuilds);
    }

    [Fact]
    public void The_gamepad_chooses_a_worker_takes_it_back_sends_it_and_confirms()
    {
        Open();
        var player = Game.CurrentPlayerInTurn;
        // Back must undo the choice of the worker, so the three presses together end where the
        // turn began.
        Array.ForEach([PadButton.OptionsLeft, PadButton.Confirm, PadButton.Back], Press);
        Assert.True(IsTurnStart(Game));

        Array.ForEach([PadButton.Confirm, PadButton.Confirm], Press);
        Assert.IsType<ConfirmEndTurnState>(Controller.CurrentState);
        // Pressed through Host and not the local function, whose three seconds and Settle could
        // let the computers play on before the player in turn is checked.
        Host.Press(PadButton.SpecialAction02);
        Assert.NotEqual(player, Game.CurrentPlayerInTurn);

        void Press(PadButton button)
        {
            Host.Press(button);
            Host.Run(3);
            Screen.Settle();
        }
    }

    [Fact]
    public void A_worker_dragged_by_a_finger_lands_on_the_building()
    {
        Open();
        var worker = Views.Require<SelectWorkerController>().View.WorkerSlots.First(slot => slot.WorkerCount > 0);
        var home = Views.BoardView.GetBuildingSlotView(CampaignChest.GetBasicBuildingIdForCharterType(Game.CurrentPlayerInTurn.Charter))!;

        // The worker's place is already in screen coordinates, while the building stands in the
        // world and has to be projected through the camera first.
        Host.Swipe(worker.Node.ScreenRect.Center, Views.CameraMain.WorldToScreen(home.Node.WorldPosition), frames: 30);

        Screen.RunUntil(() => Controller.CurrentState is ConfirmEndTurnState, seconds: 10);
        Assert.Equal(home.BuildingSlotFullId, Game.SelectedCharterID);
    }

    /// <summary>
    /// The first two numbers are the pointer's place as fractions of the screen, the last two the
    /// direction in which the camera must move. The centre of the screen is the case that must not
    /// scroll.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0.5f, -1, 0)]
    [InlineData(0.5f, 0.995f, 0, 1)]
    [InlineData(0.5f, 0.5f, 0, 0)]
    public void A_worker_held_near_an_edge_of_the_screen_scrolls_the_board_that_way(float x, float y, int right, int up)
    {
        Open();
        var from = Views.Require<SelectWorkerController>().View.WorkerSlots.First(slot => slot.WorkerCount > 0).Node.ScreenRect.Center;
        Host.MoveMouse(from);
        Input.Inject.Press(MouseButton.Left);
        // A frame passes with the button down before the pointer moves, and the ten small moves
        // after it make a drag and not a jump.
        Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            Host.MoveMouse(Vector2.Lerp(from, new(Engine.Screen.Width * x, Engine.Screen.Height * y), i / 10f));
        }

        // Measured once the pointer has arrived, so scrolling on the way there does not count.
        var held = Views.CameraController.Node.WorldPosition;
        Host.Step(30);
        var moved = Views.CameraController.Node.WorldPosition - held;
        // The worker is carried back to where it was picked up before the button is released, so
        // it lands on no building and the turn is still at its start.
        Host.MoveMouse(from);
        Input.Inject.Release(MouseButton.Left);
        Host.Step(2);

        Vector2 expected = new(right, up);
        // A dot product above 0.9 allows about 25 degrees off the wanted direction. A camera that
        // has not moved normalizes to NaN, which fails the comparison, so standing still cannot
        // pass for scrolling.
        Assert.True(expected == Vector2.Zero ? moved.Length() < 1e-3f : Vector2.Dot(Vector2.Normalize(moved), expected) > 0.9f, $"{moved}");
        Assert.True(IsTurnStart(Game));
    }

    /// <summary>
    /// In round 1 no worker is out yet, so retrieving is refused; by round 3 earlier workers are on
    /// the board and all come home, the one in hand included.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void Retrieving_with_a_worker_in_hand_needs_another_on_the_board_and_otherwise_says_why(int round, bool othersAway)
    {
        Open(AtHumanTurn(round: round));
        var workers = Game.CurrentPlayerInTurn.Workers;
        // Confirms the premise of the case before a worker is chosen, because the one taken in
        // hand lowers the available number too.
        Assert.Equal(othersAway, workers.GetAmountOfAvaibleWorkers() < workers.GetTotalNumberOfAllWorkers());
        Screen.ChooseWorker();

        Host.Click(Views.Require<SelectWorkerController>().View.RetrieveAllButton);
        Host.Run(0.5f);

        // Read after half a second and before Settle, while the bubble would still be up.
        Assert.Equal(!othersAway, Character.SpeechBubble.IsShowingErrorMessage);
        Screen.Settle();
        // After a refusal the chosen worker is still in hand, so the available number stays below
        // the total.
        Assert.Equal(othersAway, workers.GetAmountOfAvaibleWorkers() == workers.GetTotalNumberOfAllWorkers());
        Assert.Equal(!othersAway, Game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.ChooseBuilding });
    }

    /// <summary>
    /// Tries Back at three moments: after a move, which it undoes; at the start of the turn, where
    /// a hint explains; and during a computer's turn, where it is refused with an error.
    /// </summary>
    [Fact]
    public void Undo_goes_back_to_the_last_decision_and_explains_when_it_cannot()
    {
        Open();
        var player = Game.CurrentPlayerInTurn;
        var before = (player.Goods.ToJson(), Campaign.Board.ToJson());
        Screen.UseBasicBuilding();

        Host.Click(Character.BackButton);
        Screen.Settle();
        Assert.True(IsTurnStart(Game));
        Assert.Equal(before, (player.Goods.ToJson(), Campaign.Board.ToJson()));
        Assert.Equal(ViewState.OPENED, Views.Require<SelectWorkerController>().State);

        Host.Click(Character.BackButton);
        Host.Run(1);
        Assert.Equal(LanguageManager.GetLocalized("LKey_CantUndoThisAction"), Hint);

        Screen.UseBasicBuilding();
        Screen.Confirm();
        Screen.RunUntil(() => Controller.AIOrNotLocalPlayerProceedingItsTurn);
        var position = Position;
        // Submit runs no frame, so the computer cannot move between the two readings of the
        // position.
        Character.BackButton.Submit();
        Assert.Equal(position, Position);
        Assert.True(Character.SpeechBubble.IsShowingErrorMessage);
        Assert.NotEqual(player, Game.CurrentPlayerInTurn);
    }

    /// <summary>
    /// The same press of Back is tried in two focus areas, and only the board's lets it undo the
    /// move.
    /// </summary>
    [Fact]
    public void Back_undoes_nothing_while_the_gamepad_is_away_from_the_board_and_the_windows()
    {
        Open();
        Screen.UseBasicBuilding();
        var position = Position;

        Views.GameplayFocusManager.SwitchToPlayersPanelArea();
        Character.BackButton.Submit();
        Screen.Settle();
        Assert.Equal(position, Position);
        Assert.IsType<ConfirmEndTurnState>(Controller.CurrentState);

        Views.GameplayFocusManager.SwitchToBoardArea();
        Character.BackButton.Submit();
        Screen.Settle();
        Assert.True(IsTurnStart(Game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_replay_of_the_last_round_ends_where_the_game_stood(bool skipped)
    {
        Open(AtHumanTurn(round: 3));
        var position = Position;
        ChooseFromPauseMenu("LKey_Replay Last Round");
        Host.Run(1);
        Assert.True(Controller.ProceedingReplay);
        Assert.Equal(TimelineController.TimelineViewMode.REPLAY, Views.TimelineController.ViewMode);
        // The replay has to have set the game back by now, or the equal position at the end would
        // prove nothing.
        Assert.NotEqual(position, Position);

        if (skipped)
        {
            ClickButton(Character, "LKey_Skip Replay");
        }

        // The limit is part of the test: a skipped replay must finish within 3 s, a full one
        // within 60 s.
        Screen.RunUntil(() => !Controller.ProceedingReplay, seconds: skipped ? 3 : 60);
        Screen.Settle();
        Assert.Equal(position, Position);
        Assert.IsType<ChooseOrCollectWorkersState>(Controller.CurrentState);
        Assert.Equal(TimelineController.TimelineViewMode.REGULAR, Views.TimelineController.ViewMode);
    }

    [Fact]
    public void Pausing_and_leaving_during_a_replay_keeps_the_moves_not_yet_replayed()
    {
        Open();
        var position = Position;
        Controller.PlayReplay();

        ChooseFromPauseMenu("LKey_Exit to main menu");
        // The game on the screen stands at an earlier point of the replay, yet the save must hold
        // the position from before it.
        Assert.NotEqual(position, Position);
        Assert.Equal(position, SavedPosition);
        Host.RunUntil(() => Scenes.CurrentName == PlatformSceneManagerBase.mainMenuSceneName);
    }

    /// <summary>
    /// Covers both moments at which a computer can be interrupted: while it carries out its turn,
    /// and while its move is still being planned.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Starting_again_discards_the_computer_turn(bool alreadyPlaying)
    {
        Open();
        Screen.UseBasicBuilding();
        Screen.Confirm();
        var planner = Scenes.Find<AIHelper>()!;
        if (alreadyPlaying)
        {
            Screen.RunUntil(() => Controller.AIOrNotLocalPlayerProceedingItsTurn);
        }

        ChooseFromPauseMenu("LKey_Start Again");
        Host.Run(0.6f);
        if (!alreadyPlaying)
        {
            // Planning is requested by hand with the question already on the screen, so that it is
            // under way when the answer comes.
            planner.RequestMoveInfoForPlayer(Game.CurrentPlayerInTurn.CampaignPlayerInfoID);
        }

        ConfirmAtOnce();
        // Checked straight after the confirmation with no frame run, so the restart itself must
        // stop the planning and not leave it to finish.
        Assert.False(planner.AIThreadRunning || Controller.AIOrNotLocalPlayerProceedingItsTurn);
        Screen.Settle();
        Assert.Equal(GamePhaseType.BeforeGameStarts, Game.GamePhaseType);
        Assert.DoesNotContain(Campaign.Board.GetTopSlots(), place => place.Slot.AllWorkers.Count > 0);
        Assert.Equal(0, Logged("Błąd"));

        // Without a frame in between, so that the planning is still under way.
        static void ConfirmAtOnce() => UI.PopUpWindowWithMessage.Instance.ConfirmButton!.Submit();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Clicks_at_any_moment_never_derail_a_computer_turn_or_a_replay(int seed)
    {
        Open(AtHumanTurn(round: 3, seed: seed));
        // Seeding the random source makes the choice of clicks repeatable, so a failing seed can
        // be run again.
        var (random, position) = (new Random(seed), Position);
        Controller.PlayReplay();
        for (var clicks = 0; Controller.ProceedingReplay && clicks < 2000; clicks++)
        {
            // Everything but the pause button.
            var buttons =
                Views.Node.GetAllInChildren<Button>().FindAll(button => button.Node.Name != "Pause" && HeadlessHost.CanReach(button));
            // Even clicks go to a button that can be reached, odd ones to a random point, with x
            // from 100 to 1919 and y from 0 to 1079. If no button can be reached, a point is used
            // as well.
            Host.Click(clicks % 2 == 0 && buttons.Count > 0 ? buttons[random.Next(buttons.Count)].Node.ScreenRect.Center
                : new Vector2(random.Next(100, 1920), random.Next(1080)));
            // A click may open a menu; it is closed at once so that the next clicks reach the game
            // again.
            if (Scenes.Find<MenuWindowsGameplayNavigator>() is { IsOpen: true } menus)
            {
                menus.Close();
            }
        }

        // The loop also ends after 2000 clicks, so the replay must be shown to have finished and
        // not merely to have run out of them.
        Assert.False(Controller.ProceedingReplay || GameplayController.ReloadedWithError);
        Assert.Equal(position, Position);
    }
}
