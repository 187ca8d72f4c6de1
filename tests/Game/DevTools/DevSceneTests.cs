/*
 * Opens the developer scenes in the test host, works their buttons as a user would, and checks the
 * game state, the log and the files they write. Load goes to a scene by its name and steps a few
 * frames, and Click presses a button by its node's name and steps again, so the checks after them
 * see a settled scene. The host's clock moves as the tests step it; Await is for work on other
 * threads, which needs real time too.
 */
using System.Numerics;
using Orvane.BoardScene;
using Orvane.DevTools;
using Orvane.Query;
using Orvane.Shell;
using Orvane.Simulation;
using SkiaSharp;

namespace Orvane.Tests;

/// <summary>
/// Shares the soak's collection because these scenes also set the campaign that is current for the
/// whole process, so the two must not run side by side.
/// </summary>
[Collection(nameof(SoakTests))]
public sealed class DevSceneTests : GameScreenTest
{
    /// <summary>
    /// Taken from the scene list itself, so a scene added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Names => [.. DevScenes.Names];

    [Theory, MemberData(nameof(Names))]
    public void EverySceneOpensAndShowsSomething(string name)
    {
        Host.ScreenSize = new(480, 270);
        Load(name);
        Host.Run(0.7f);
        using var picture = Host.Capture();
        // Take stops the reading at the twentieth different colour, so the picture needs at least
        // twenty; a blank one fails.
        Assert.True(picture.ReadPixels().Distinct().Take(20).Count() == 20);
        Assert.DoesNotContain(Host.LogEntries, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void TheSoakRunsStopsAndGoesOnFromItsSave()
    {
        var test = Load<TestScene>("soak");
        // This test has saved nothing yet, so the click must not start a run.
        Click("Continue slot 0");
        Assert.False(test.isRunning);
        Click("Example turns");
        Assert.Equal(GamePhaseType.MainGameplay, GameScreen.Game.GamePhaseType);
        // The order matters: the second pass goes on from the save that the first one leaves.
        foreach (var start in new[] { "Play", "Continue slot 0" })
        {
            Click(start);
            // Stopping before the save exists would leave the next pass nothing to continue. In
            // that pass the file is already there, and the status has to change from "Stopped"
            // again.
            Await(() => test.Status.StartsWith("Campaign 0") && File.Exists(SoakRunner.PathOfSave(Host.DataFolder, 0)));
            Click("Stop");
            Await(() => !test.isRunning);
            Assert.Equal("Stopped; 0 failed.", test.Status);
        }
    }

    [Fact]
    public void AScriptedTurnIsShownAndTakenBack_AndTheExampleFinishesOne()
    {
        var timeline = Load<TimelineController>("scripted-turn");
        var (before, player) = (Workers(), GameScreen.Game.CurrentPlayerInTurn);
        Click("Play");
        // The log entry marks the moment to look: the scripted worker is still on the board, and
        // is gone again after the longer run below.
        Host.RunUntil(() => Logged("Revert") == 1);
        Assert.Equal(before + 1, Workers());
        Assert.NotEmpty(timeline.Clouds);
        Host.Run(10);
        Assert.Equal(before, Workers());

        TestScene.selectWorkerAndGoTo(
            GameScreen.Campaign, WorkerType.BigBaseWorker, GameScreen.Campaign.Board.GetBuildingSlotFullOfBuilding(5)!);
        // A turn played to its end passes play on, so another player must be the current one.
        Assert.NotSame(player, GameScreen.Game.CurrentPlayerInTurn);

        static int Workers() => GameScreen.Campaign.Board.GetTopSlots().Sum(top => top.Slot.AllWorkers.Count);
    }

    [Fact]
    public void TheHooksMakeSetUpMovesAndAddGoods()
    {
        Load("gameplay-hooks");
        var driver = new RandomDriver(GameScreen.Campaign, seed: 1);
        // The button's moves start from this stage of the set-up, so the driver first plays up to
        // it.
        Assert.True(driver.PlayUntilExpected(SimpleEAROrActionType.SetupObjectiveCardsMat));
        Click("Set-up moves");
        Assert.NotEmpty(GameScreen.Game.ObjectivesMat.Objectives);
        var before = Holdings();
        Click("Add goods");
        // Holdings returns a finished array, so the earlier one is not changed by the click. Each
        // player gains 6 goods and 1 money: (2, 5) becomes (8, 6).
        Assert.Equal(before.Select(held => (held.Goods + 6, held.Money + 1)), Holdings());

        static (int Goods, int Money)[] Holdings() =>
            [.. GameScreen.Game.Players.Select(player => (player.Goods.GetCount(), player.Money))];
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AutomaticPlayEndsInAReloadWithTheHumanBack(bool refused)
    {
        Open(GameScreen.AtHumanTurn(players: 2));
        var (controller, plannings) = (GameScreen.Controller, 0);
        if (refused)
        {
            // This planner reports success but returns a move that the game is expected to refuse,
            // and counts how often it is asked.
            controller.StartAutoPlay(_ => (int id, out ActionStatus status, int _) =>
            {
                (status, plannings) = (ActionStatus.OK, plannings + 1);
                return new() { Moves = [new(null, new PutQuotaAction(0, 0))] };
            });
        }
        else
        {
            controller.OnAutoPlayClicked();
        }

        Await(() => !controller.Exists() && !SceneLoader.Instance.IsSceneLoading);
        Host.Step(2);
        // One planning shows that the planner is not asked again after the refusal; the other case
        // never uses it.
        Assert.Equal(refused ? 1 : 0, plannings);
        Assert.Equal(refused, MessageShows("LKey_UnkownError"));
        // After a refusal the game is still in its main phase, while automatic play that succeeds
        // has left it.
        Assert.Equal(refused, GameScreen.Game.GamePhaseType == GamePhaseType.MainGameplay);
        Assert.Single(GameScreen.Campaign.CampaignPlayers, player => player.PlayerType == PlayerType.Human);
    }

    [Fact]
    public void AQuickStartSeatsThreePlayers()
    {
        Load("quick-start");
        Click("Start");
        Host.RunUntil(() => Scenes.Find<GameplayController>()?.CurrentState != null);
        // Sorted by the enum's value, so the test settles who plays and not who sits where.
        Assert.Equal([PlayerType.Human, PlayerType.AIEasy, PlayerType.AIEasy], GameScreen.Game.Players.Select(p => p.PlayerType).Order());
    }

    [Fact]
    public void TheBalancingFileHasALineForEveryBuilding()
    {
        Load("balance");
        Click("All cards");
        var rows = File.ReadAllLines(DataPath("buildingsDataForAllCards.txt")).Select(line => line.Split('\t')).ToArray();
        // The first row has the ID -1 and holds the maxima, as the next check shows. The others
        // must already be in order of ID, since the rows are not sorted here.
        Assert.Equal([-1, .. JsonCreator.GetAllBuildings().Select(building => building.ID).Order()], rows.Select(row => int.Parse(row[0])));
        Assert.Equal(int.Parse(rows[0][2]), rows.Skip(1).Max(row => int.Parse(row[2])));
        // A column with the same value throughout would pass the check of the maximum, so some
        // variety is asked for.
        Assert.True(rows.DistinctBy(row => row[2]).Count() > 3);
        Click("This building");
        Assert.Contains(Host.LogEntries, entry => entry.Message.StartsWith("Full bonus info: ") && entry.Message.Contains("PumpkinGood"));
    }

    /// <summary>
    /// The extremes come in both orders, and the middle value comes last, where it must replace
    /// neither of them.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2)]
    [InlineData(3, 1, 2)]
    public void ARecordKeepsTheBreakdownsOfBothExtremes(int first, int second, int third)
    {
        var record = new DevTools.BuildingData(5);
        foreach (var icons in new[] { first, second, third })
        {
            // Each good taken adds one icon, so 3 gives a breakdown of three icons.
            record.Add(new([.. EnumsLogic.GetGoodList().Take(icons).Select(Gain)], [], []));
        }

        Assert.Equal((1, 3), (record.minFullBonusInfo?.GetIconsCount(out _), record.maxFullBonusInfo?.GetIconsCount(out _)));

        static ExpectedActionResult Gain(ResourceType good) => new TakeAnyResourceEAR(null, 0, good, false);
    }

    [Fact]
    public void TheLogOpensAtItsNewestLineAndFiltersByChannel()
    {
        var overlay = Load<DevLogger>("log");
        DebugLogger.Log("mine", TestingDeveloper.EngineTests);
        Enumerable.Range(0, 100).ToList().ForEach(line => DebugLogger.Log($"line {line}"));
        DebugLogger.SavingLogsOn = false;
        Click("Show Logs");
        Assert.Equal("line 99", Lines()[^1]);
        Click("EngineTests");
        Assert.Equal(["mine"], Lines());

        string[] Lines() => [.. overlay.Node.GetInChildren<ScrollView>()!.Content.GetAllInChildren<Label>().Select(label => label.Text)];
    }

    [Fact]
    public void TheCaptureToolsWritePictures()
    {
        Host.ScreenSize = new(320, 180);
        var screen = Load<ScreenCapturer>("screen-capture");
        (screen.triggerFrame, screen.EndFrame) = (1, 2);
        Host.Run(0.6f);
        Host.Press(Key.C);
        Host.Step(5);
        // Sorted, because the order in which GetFiles returns names is not guaranteed.
        Assert.Equal(["MyProject001.png", "MyProject002.png", "MyProject003.png"],
            Directory.GetFiles(screen.SaveDirectory).Select(Path.GetFileName).Order());
        Assert.True(screen.hasSaved());
        var opened = false;
        Scenes.Find<OpenCrateAnimation>()!.OnAnimationCompleted += () => opened = true;
        Host.RunUntil(() => opened);

        var animation = Load<AnimationToPNG>("animation-capture");
        animation.framesToCapture = 3;
        Directory.CreateDirectory(animation.folder);
        Host.Run(0.6f);
        Host.Press(Key.C);
        Host.RunUntil(() => animation.done);
        // The frames go into a folder whose name is the given one with "1" added, not into the one
        // created above.
        var frames = Directory.GetFiles(animation.folder + "1");
        using var frame = SKBitmap.Decode(frames[0]);
        // A clear corner together with an opaque, reddish pixel elsewhere shows that the subject
        // is drawn and the background is left out.
        Assert.Equal((3, 0), (frames.Length, frame.GetPixel(0, 0).Alpha));
        Assert.Contains(frame.Pixels, pixel => pixel is { Alpha: 255, Red: > 100 });

        Load("camera-capture");
        // Loading the scene is enough to write this picture; no key is pressed.
        using var image = SKBitmap.Decode(DataPath("img.png"));
        Assert.Equal(SKAlphaType.Opaque, image.AlphaType);
        Assert.NotEqual(image.GetPixel(0, 0), image.GetPixel(160, 85));
    }

    [Fact]
    public void SlidersAreReadAsFarAsTheFileReachesAndWrittenOnPause()
    {
        // Written before the scene loads, since the sliders are read then. "junk" counts as 0,
        // "0.5" becomes the scale of the buildings, and the third slider, past the file's end,
        // keeps its own 1.
        File.WriteAllLines(DataPath(UITest.fileName), ["junk", "0.5"]);
        var buildings = Load<BoardView>("layout-tuning").getAllBuildingViews();
        Assert.Equal([new Vector2(0.5f)], buildings.Select(view => view.Node.Scale).Distinct());
        App.NotifyPaused(true);
        var lines = File.ReadAllLines(DataPath(UITest.fileName));
        Assert.Equal((24, "0 0.5 1"), (lines.Length, string.Join(' ', lines[..3])));
    }

    [Fact]
    public void TheProbeGoesThereAndBack()
    {
        Load("layout-animation");
        var element = Scenes.FindAll<LayoutAnimator>().Single(handle => handle.Node.Name == "Element");
        // The first click leads to one end and the second to the other. The full turn stays 360
        // and is not wrapped to 0; rounding takes up small remainders of the animation.
        foreach (var place in new[] { (1, 180), (800, 360) })
        {
            Click("Animate");
            Host.Run(1.1f);
            Assert.Equal(place, ((int)MathF.Round(element.X), (int)MathF.Round(element.Rotation)));
        }
    }

    [Theory]
    [InlineData("One", 22)]
    [InlineData("Two", 25)]
    [InlineData("Three", 15)]
    [InlineData("AI", 35)]
    public void ATestBoardHoldsBuildingsOfTheCatalogue(string name, int buildings)
    {
        var view = Load<BoardView>("test-boards");
        Click(name);
        var slots = GameplayHelper.Instance.Campaign.Board.GetTopSlots().ToList();
        // Six slots more than the row's number hold a building: 28 of the 42 on board "One".
        Assert.Equal((42, buildings + 6), (slots.Count, slots.Count(top => top.Slot.Building != null)));
        // Compares only IDs above 0, sorted, because slots and views need not come in the same
        // order. Inactive views are left out.
        Assert.Equal(slots.Select(top => top.Slot.BuildingId).Where(id => id > 0).Order(),
            view.getAllBuildingViews().Where(shown => shown.Node.IsActiveInScene)
                .Select(shown => shown.BuildingId).Where(id => id > 0).Order());
    }

    private string DataPath(string name) => Path.Combine(Host.DataFolder, name);

    private void Load(string name)
    {
        Scenes.Load(DevScenes.PathOf(name));
        Host.Step(3);
    }

    private T Load<T>(string name) where T : class
    {
        Load(name);
        // Inactive nodes are searched too, so a component is found even if its scene starts with
        // it hidden.
        return Scenes.Find<T>(includeInactive: true)!;
    }

    private void Click(string name)
    {
        // First throws when no button has the name, so a renamed button fails here and not in a
        // later check.
        Host.Click(Scenes.FindAll<Button>().First(button => button.Node.Name == name));
        Host.Step(2);
    }

    // The work is on another thread, which the stepped clock would outrun.
    private void Await(Func<bool> condition) => Host.RunUntil(() =>
    {
        Thread.Sleep(5);
        return condition();
    }, 300);
}
