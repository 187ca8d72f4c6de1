/*
 * Breaks the flow of a game on purpose and checks that it goes on: planners that fail, a move the
 * rules refuse, saves that fail or hang, a pause, a scene without a game. Faults are put in
 * through AIHelper's Planner and LastResort, a directory in the save's place, or HeldWrite, which
 * stops the writing thread. Saves are written on another thread, so a test waits for the writer or
 * for HeldWrite.Entered before it judges the outcome.
 */
using Orvane.AI;
using Orvane.Managers;
using Orvane.Services;
using Orvane.Shell;

namespace Orvane.Tests;

public sealed class FlowFailureTests : GameScreenTest
{
    // A human's seat handed to a computer after its worker has gone out, on this device. However its planner fails, the seat is
    // planned again from the start of its turn and, failing that too, plays the simplest turn that the rules accept.
    [Theory]
    [InlineData(null)]
    [InlineData("missing")]
    [InlineData("refused")]
    [InlineData("thrown")]
    public void A_seat_handed_to_a_computer_mid_turn_ends_its_turn_whatever_its_planner_does(string? failure)
    {
        Open();
        // The seat is noted now, because CurrentPlayerInTurn will name someone else once the turn
        // ends.
        var (seat, planner, asked) = (Game.CurrentPlayerInTurn.CampaignPlayerInfoID, Scenes.Find<AIHelper>()!, new List<string>());
        Screen.UseBasicBuilding();
        if (failure != null)
        {
            planner.Planner = campaign =>
            {
                // Notes the step at which each plan is asked for; the checks at the end read from
                // it where planning began and where it ended up.
                asked.Add(campaign.CurrentGame.GetFirstExpectedAction()!.ToJson());
                return (int _, out ActionStatus status, int _) =>
                {
                    // "refused" claims success but brings a move that the rules turn down;
                    // "missing" reports an error with an empty plan; "thrown" never returns. The
                    // null row keeps the real planner.
                    status = failure == "refused" ? ActionStatus.OK : ActionStatus.UnkownError;
                    return failure switch
                    {
                        "refused" => new([new MoveInfo(null, new PutQuotaAction(0, 0))]),
                        "thrown" => throw new InvalidOperationException("The planner broke."),
                        _ => new(),
                    };
                };
            };
        }

        Controller.onAIOrNotLocalPlayerHasMadeMove(planner, seat,
            new([new MoveInfo(null, new ConvertPlayerTypeAction(seat, PlayerType.AIHard))]), ActionStatus.OK);
        Screen.RunUntil(() => Game.CurrentPlayerInTurn.CampaignPlayerInfoID != seat && !Controller.AIOrNotLocalPlayerProceedingItsTurn);

        Assert.False(PopUpWindowWithMessage.IsAnyInstanceLive && PopUpWindowWithMessage.Instance.IsVisbile);
        Assert.Equal(PlayerType.AIHard, Game.GetPlayerWithId(seat)!.PlayerType);
        if (failure != null)
        {
            // The first plan is asked for where the human stopped, with only the end of the turn
            // to confirm; the last one from the choice of a worker, so the turn was taken back in
            // between.
            Assert.Contains(nameof(SimpleEAROrActionType.ConfirmEndTurn), asked[0]);
            Assert.Contains(nameof(SimpleEAROrActionType.SelectWorkerOrReturn), asked[^1]);
            Assert.True(Logged("Wysyłanie automatycznego loga ai") > 0);
        }
    }

    // The simplest turn may stop short of the end. Carried on from there, the seat finishes; were it taken back and planned again
    // from the start of the turn, it would stop at the same place over and over.
    [Fact]
    public void A_simplest_turn_that_stops_short_is_carried_on_to_the_end_of_the_turn()
    {
        Open();
        var (seat, planner, simplest) = (Game.CurrentPlayerInTurn.CampaignPlayerInfoID, Scenes.Find<AIHelper>()!, 0);
        // Each plan fails, which leaves the seat to the last resort below.
        planner.Planner = _ => (int _, out ActionStatus status, int _) =>
        {
            status = ActionStatus.UnkownError;
            return new();
        };
        planner.LastResort = (campaign, id) =>
        {
            simplest++;
            // Keeps only the first move of the simplest turn yet marks the turn confirmed, so it
            // stops short each time.
            return new([.. AILastResortTurn.Of(campaign, id).Moves.Take(1)], isTurnConfirmed: true);
        };

        Controller.onAIOrNotLocalPlayerHasMadeMove(planner, seat,
            new([new MoveInfo(null, new ConvertPlayerTypeAction(seat, PlayerType.AIHard))]), ActionStatus.OK);
        // The count of 40 ends the run if the same move is played over and over; the seat is then
        // still in turn and the next check fails.
        Screen.RunUntil(() => simplest > 40
            || (Game.CurrentPlayerInTurn.CampaignPlayerInfoID != seat && !Controller.AIOrNotLocalPlayerProceedingItsTurn));

        Assert.NotEqual(seat, Game.CurrentPlayerInTurn.CampaignPlayerInfoID);
        Assert.False(PopUpWindowWithMessage.IsAnyInstanceLive && PopUpWindowWithMessage.Instance.IsVisbile);
    }

    [Fact]
    public void A_refused_automatic_move_is_reported_once()
    {
        var campaign = AtHumanTurn();
        var timeline = campaign.CurrentGame.TimelineModel;
        // Names no valid building or slot and belongs to the controller, so the game tries to
        // answer it by itself and cannot.
        var impossible = new ConstructBuildingInInactiveCharterEAR(
            LogicConsts.InvalidId, BuildingSlotFullID.GetInvalidBuildingSlotFullID(), LogicConsts.ControllerId, null);
        // Placed before the other sets, so it is the first step expected when the game opens.
        timeline.ExpectedActionsSets = [new MovesSetInfo(impossible, MoveSetInfoType.Normal), .. timeline.ExpectedActionsSets];

        Open(campaign);

        // Exactly one: a refused answer that was tried again would be logged again.
        Assert.Equal(1, Logged("The automatic answer"));
        Assert.True(MessageShows("LKey_Automatic Move Refused"));
    }

    // The campaign is in the way of its own file, so every save of it fails, and its table is never written.
    [Fact]
    public void A_failed_autosave_is_told_and_the_move_still_ends_the_turn()
    {
        Open();
        Directory.CreateDirectory(GameDataManager.GetPathForFile("SAVE_00.gam"));
        var table = GameDataManager.GetPathForFile("savedGamesData.meta");
        var tableBefore = TableBytes();
        Screen.UseBasicBuilding();

        Screen.Confirm();

        // The turn has passed to a computer although the save failed.
        Assert.IsType<AIState>(Controller.CurrentState);
        // The failure arises on the writing thread, so the writer is waited for and a frame is run
        // before the message is looked for.
        FileWriter.Wait();
        Host.Step();
        Assert.True(MessageShows("LKey_Autosave Failed"));
        // Closed here, so that a message found later would be a new one.
        AnswerMessage();
        Screen.RunUntil(() => Controller.CurrentState is ChooseOrCollectWorkersState);
        // Counted only now, since saves during the computers' turns may have failed as well; the
        // next save must add exactly one.
        var failures = Logged("The game could not be saved");
        Controller.AutoSave();
        FileWriter.Wait();
        Host.Run(1);
        Assert.Equal(failures + 1, Logged("The game could not be saved"));
        Assert.False(MessageShows("LKey_Autosave Failed"), "A failed save was told again before any save succeeded.");
        Assert.Equal(tableBefore, TableBytes());

        Controller.ExitToMenu();
        Host.Run(1);
        // Leaving with a failed save asks first, and no scene starts to load.
        Assert.True(MessageShows("LKey_Leave Unsaved"));
        Assert.False(SceneLoader.Instance.IsSceneLoading);

        byte[]? TableBytes()
        {
            // Lets a pending write finish, so the bytes are settled; null stands for a table that
            // does not exist, and two nulls compare as equal.
            FileWriter.Wait();
            return File.Exists(table) ? File.ReadAllBytes(table) : null;
        }
    }

    // The move's file is held at the disk: the move goes on without it, and a read of the save waits for it.
    [Fact]
    public void A_move_ends_its_turn_while_its_save_is_written_and_a_read_of_the_save_waits_for_it()
    {
        Open();
        Screen.UseBasicBuilding();
        // Makes sure there is an older save on the disk to compare with while the new one is held.
        GameDataManager.MakeAutoSave();
        var (file, seat) = (GameDataManager.GetPathForFile("SAVE_00.gam"), Game.CurrentPlayerInTurn.CampaignPlayerInfoID);
        var old = File.ReadAllBytes(file);
        using var held = new HeldWrite("SAVE_00.gam");

        Screen.Confirm();

        Assert.False(held.HeldTheFrame, "The move waited for its save to be written.");
        Assert.True(held.Entered.Wait(TimeSpan.FromSeconds(10)), "The move's save was not written.");
        Assert.IsType<AIState>(Controller.CurrentState);
        // While the write is held, the file still has its old bytes.
        Assert.Equal(old, File.ReadAllBytes(file));

        // Released from another thread, because the read on the next line blocks this one until
        // the write is done.
        _ = Task.Delay(200).ContinueWith(_ => held.Release(), TaskScheduler.Default);
        var saved = GameDataManager.GetAutosavedLocalCamapignModel()!.CurrentGame;
        // The save read back is the new one: its turn belongs to the next seat, as in the running
        // game.
        Assert.NotEqual(seat, saved.CurrentPlayerInTurn.CampaignPlayerInfoID);
        Assert.Equal(Game.CurrentPlayerInTurn.CampaignPlayerInfoID, saved.CurrentPlayerInTurn.CampaignPlayerInfoID);
    }

    // The save fails only once the game has been left: nothing is told to a screen that has gone, nor in the one after it.
    [Fact]
    public void A_save_that_fails_after_its_game_was_left_is_told_nowhere()
    {
        Open();
        Directory.CreateDirectory(GameDataManager.GetPathForFile("SAVE_00.gam"));
        using var held = new HeldWrite("SAVE_00.gam");
        Controller.AutoSave();
        Assert.True(held.Entered.Wait(TimeSpan.FromSeconds(10)), "The save was not written.");
        // Kept because the test must wait for the controller of the game that was left to be
        // destroyed.
        var left = Controller;
        _ = Task.Delay(200).ContinueWith(_ => held.Release(), TaskScheduler.Default);

        SceneLoader.Instance.LoadMainMenu();
        Host.RunUntil(() => left.IsDestroyed);
        Host.Run(1);

        // Shows that the save really failed, without which the silence checked below would prove
        // nothing.
        Assert.True(Logged("The game could not be saved") > 0);
        Assert.False(SceneLoader.Instance.IsInGameplayScene());
        Assert.False(MessageShows("LKey_Autosave Failed"), "A save of a game that was left was told in the menu.");
    }

    [Fact]
    public void The_candle_counts_no_time_in_the_background_and_none_from_another_game()
    {
        var (campaign, other) = (AtHumanTurn(), AtHumanTurn(seed: 4));
        campaign.RulesManager.TemporaryRules.CandleMode = RuleVariantCandleModeType.CandleAvailable;
        campaign.CurrentGame.CandleManager.StartFlame(campaign);
        Open(campaign);

        App.NotifyPaused(false);
        Assert.True(Controller.turnTimeCounter.IsTimerRunning);
        App.NotifyPaused(true);
        // Choosing a worker while the game is in the background must not start the timer again.
        Screen.ChooseWorker();
        Assert.False(Controller.turnTimeCounter.IsTimerRunning);

        GlobalPrefs.TotalTurnTime = 5000;
        Open(campaign);
        // The same campaign opened again keeps its time; the other campaign, opened next, starts
        // from 0.
        Assert.Equal(5000, GlobalPrefs.TotalTurnTime);
        Open(other);
        Assert.Equal(0, GlobalPrefs.TotalTurnTime);
    }

    [Fact]
    public void A_scene_opened_without_a_game_starts_one_and_the_back_key_pauses_it()
    {
        // With no campaign in memory, the scene has to start one of its own.
        CampaignModel.CleanInstance();
        Scenes.Load(PlatformSceneManagerBase.gameplaySceneName);
        Host.Run(1);
        // Sorted by name, so the order of the seats does not matter.
        Assert.Equal([PlayerType.Human, PlayerType.AIEasy, PlayerType.AIEasy],
            Campaign.CampaignPlayers.OrderBy(seat => seat.Name).Select(seat => seat.PlayerType));

        Host.Press(Key.Escape);
        Host.Run(1);
        Assert.IsType<PauseMenuWindow>(Assert.Single(PopUpWindow.Visible));
    }

    /// <summary>
    /// Holds the writing of one file until released. Asked on the test's own thread, where holding would never end, it holds nothing
    /// and notes that the frame would have waited.
    /// </summary>
    private sealed class HeldWrite : IDisposable
    {
        private readonly ManualResetEventSlim released = new();
        /// <summary>
        /// The thread that creates the holder, which must be the one that runs the frames.
        /// </summary>
        private readonly Thread frames = Thread.CurrentThread;
        private readonly string name;

        public HeldWrite(string name)
        {
            this.name = name;
            // One static hook serves the whole process, so only one holder can be in force at a
            // time and it must be disposed.
            AtomicFile.Writing = Hold;
        }

        public ManualResetEventSlim Entered { get; } = new();

        public bool HeldTheFrame { get; private set; }

        public void Release() => released.Set();

        public void Dispose()
        {
            AtomicFile.Writing = null;
            // Frees a writer that is still waiting when a test fails before its own Release.
            released.Set();
        }

        private void Hold(string path)
        {
            if (Path.GetFileName(path) != name) return;
            if (Thread.CurrentThread == frames)
            {
                HeldTheFrame = true;
                return;
            }

            // Signalled before the wait, so a test that sees Entered knows the write has begun and
            // is held.
            Entered.Set();
            released.Wait();
        }
    }
}
