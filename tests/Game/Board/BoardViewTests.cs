/*
 * Checks what the board shows: workers on the hall, building animations, plates, icons, the ground
 * and the construction sequence, together with the table reader behind the placement data. Most
 * scene tests change the model, refresh the view and let the host run for a set time before they
 * look, so the times must cover the animations. The hall is the usual subject, and Stand sets its
 * workers.
 */
using System.Globalization;
using System.Numerics;
using Orvane.BoardScene;
using Orvane.Services;
using static Orvane.Logic.WorkerType;

namespace Orvane.Tests;

public sealed class BoardViewTests : BoardTest
{
    [Theory, InlineData(BigBaseWorker, SmallBaseWorker), InlineData(SmallBaseWorker, SmallBaseWorker),
        InlineData(BigBaseWorker, GhostBaseWorker)]
    public void ThreeWorkersAllShowAndCanBePicked(WorkerType second, WorkerType third)
    {
        Stand(new(BigBaseWorker, 0), new(second, 1), new(third, 2));
        Assert.Equal(3, Hall.Node.GetAllInChildren<AnimatedWorkerView>().Count);
        // Each worker has another owner, so asking by player tells them apart even where two are
        // of the same type.
        Assert.Equal([BigBaseWorker, second, third], Enumerable.Range(0, 3).Select(player => Hall.GetClosestWorkerType(default, player)));
    }

    [Fact]
    public void APieceTakenWhileLiftedLeavesItsPlaceInOrder()
    {
        Stand(new Worker(BigBaseWorker, 0));
        // The node is held from before its worker is removed, so that the last check can tell
        // whether the lift left an offset or scale on it.
        var piece = Hall.Node.GetInChildren<AnimatedWorkerView>()!.Node;
        Hall.SetAllWorkersAsAvaibleToTakeOrDiscard(0, take: true, animating: true);
        Host.Run(1.1f);
        Assert.Equal(Hall.Node.WorldPosition.X, piece.WorldPosition.X, 0.01f);
        // The worker goes while its piece is still lifted, and only then are the pieces told to
        // return.
        Stand();
        View.ReturnAllWorkers();
        Stand(new Worker(BigBaseWorker, 1));
        Assert.Equal((Vector2.Zero, Vector2.One), (piece.Position, piece.Scale));
    }

    [Fact]
    public void OverlappingFlightsEachCallBackOnce()
    {
        List<int> landed = [];
        Hall.AddWorkerFromAbove(BigBaseWorker, CharterType.WoodCharter, 0, _ => landed.Add(1));
        Host.Run(0.1f);
        // This flight starts 0.1 seconds into the first, which must neither lose its callback nor
        // repeat it.
        Hall.AddWorker(CatMinionWorker, CharterType.WoodCharter, default, _ => landed.Add(2), 0, bump: true);
        Host.Run(1);
        Assert.Equal([1, 2], landed);
        Assert.False(Hall.Animating);
    }

    [Fact]
    public void TheHallChangesItsSkinWithoutStoppingUntilAnimationsAreSwitchedOff()
    {
        var rig = Hall.BuildingView.Node.Require<Rig>();
        var track = rig.Track!;
        Hall.BuildingView.SwitchMainAnimationToState(AnimationState.On);
        // A time other than zero makes a restart visible, as a track begun anew would fall behind
        // 0.25.
        track.Time = 0.25f;
        View.Refresh();
        Host.Step();
        Assert.Same(track, rig.Track);
        Assert.True(track.Time > 0.25f);
        // The skin is the expected beginning and the charter type the whole text, so a skin "Wood"
        // would fit "WoodCharter".
        Assert.StartsWith(rig.Skin!, $"{Campaign.CurrentGame.CurrentPlayerInTurn.CampaignPlayer.CharterType}");

        GlobalPrefs.BoardAnimationsEnabled = false;
        Host.Run(0.2f);
        Assert.Equal(0, track.Time);
    }

    [Fact]
    public void AWorkerTakesItsColourMarkAtTheNextCameraMoveAfterTheOptionChanges()
    {
        Stand(new Worker(BigBaseWorker, 0));
        Stage.CameraScroll.SetCameraSize(8);
        GlobalPrefs.ColorblindModeOn = true;
        // Changing the option does not refresh the worker here; the camera move after it does, so
        // the order of these two lines matters.
        Stage.CameraScroll.SetCameraPosition(new(1, 0));
        Assert.EndsWith("_CB", Hall.Node.GetInChildren<AnimatedWorkerView>()!.Node.GetInChildren<Rig>()!.Skin);
    }

    [Fact]
    public void ALoopingBuildingThatGivesWayToAnotherGoesOnPlaying()
    {
        // The range needs at least two looping buildings besides the hall, and fails if the board
        // has fewer.
        var looped = View.GetAllNonEmptyBuildingSlotViews().FindAll(slot =>
            slot != Hall && slot.BuildingView.GetMainAnimationType() == AnimationType.Looped)[..2];
        Assert.All(looped, slot => Assert.True(slot.BuildingView.IsMainAnimationPlaying()));

        // Swapping the two ids gives each slot another building that also loops, so both must be
        // playing right after the refresh.
        var (first, second) = (looped[0].SlotModel!, looped[1].SlotModel!);
        (first.BuildingId, second.BuildingId) = (second.BuildingId, first.BuildingId);
        View.Setup(Campaign.Board, 0);
        View.Refresh();
        Assert.All(looped, slot => Assert.True(slot.BuildingView.IsMainAnimationPlaying()));
    }

    [Fact]
    public void ANewBoardFadesItsPlatesWhateverTheLastOneLeft()
    {
        // Size 15 is past the limit for plates, and BoardCanvas.state is static, so it outlives
        // the stage destroyed below. The new board must still fade its own plates out.
        Stage.CameraScroll.SetCameraSize(15);
        Host.Run(1);
        Stage.Node.DestroyNow();
        var next = BoardGallery.Look(Scenes.Add(BoardStage.Create()), default, 15);
        Host.Run(1);
        Assert.Equal(0, next.Node.Find("Slot Overlays")!.Require<CanvasGroup>().Alpha);
    }

    [Theory]
    [InlineData(1, 0, "")]
    [InlineData(2, 0, "num_black_2")]
    [InlineData(1, 2, "num_black_1 num_BraketLeft_green num_green_3 num_BraketRight_green")]
    public void AnIconKeepsNothingOfWhatItShowedBefore(int certain, int possible, string expected)
    {
        var icon = BuildingSlotUIResource.Create();
        // The first setup leaves two pictures and large numbers behind, which the second has to
        // clear.
        icon.Setup([Kit.Sprite("ic_Gold"), Kit.Sprite("ic_VP")], 12, 30);
        icon.Setup([], certain, possible);
        // A lone 1 needs no number. With 1 certain and 2 possible, the green number in brackets is
        // the sum, 3. Images without a sprite are dropped from the list.
        Assert.Equal(expected, string.Join(' ', icon.Node.GetAllInChildren<Image>().Select(image => image.Sprite?.Name).OfType<string>()));
    }

    /// <summary>
    /// An empty field at the start or in the middle is kept, but one after a last comma is dropped.
    /// A closing carriage return adds an empty field, and doubled quotes stay doubled at this
    /// stage.
    /// </summary>
    [Theory]
    [InlineData(",a", "|a")]
    [InlineData("a,", "a")]
    [InlineData("a,,b", "a||b")]
    [InlineData("", "")]
    [InlineData("a,b\r", "a|b|")]
    [InlineData("\"x,y\",z", "x,y|z")]
    [InlineData("\"say \"\"hi\"\"\",\"\"", "say \"\"hi\"\"|\"\"")]
    public void ATableLineSplitsAtCommasOutsideQuotes(string line, string fields) =>
        Assert.Equal(fields, string.Join('|', CSVReader.SplitCsvLine(line)));

    [Fact]
    public void ATableHasASpareColumnAndRowAndHalvesDoubledQuotes()
    {
        var grid = CSVReader.SplitCsvGrid("1,2\n3,\"a\"\"b\"");
        // The first index is the column and the second the row; two of each give a grid of three
        // by three.
        Assert.Equal((3, 3), (grid.GetLength(0), grid.GetLength(1)));
        Assert.Equal("1|2||3|a\"b||||", string.Join('|', grid[0, 0], grid[1, 0], grid[2, 0], grid[0, 1], grid[1, 1], grid[2, 1],
            grid[0, 2], grid[1, 2], grid[2, 2]));
    }

    [Fact]
    public void ThePlacementTableSkipsBadIdsAndReadsPointsInAnyCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // Here the comma is the decimal sign and the point groups digits, so a reader that
        // followed the current culture would not get 0.1 from "0.1".
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commas.NumberFormat.NumberDecimalSeparator, commas.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = commas;
        // Id 12 appears twice and the later row wins. Its empty field and its "x" fall back to the
        // defaults 1 and -1.1, and id 7, which has no values, gets the defaults throughout.
        var table = new BuildingSlotCustomValuesData().Read("Id,X\r\n-1,1\n1100,1\n12,9\n12,0.1,\"-0.05\",,x,0.9\r\n7\n");
        // The culture is restored before the checks, so a failing one does not leave it changed.
        CultureInfo.CurrentCulture = culture;
        Assert.Equal(new(0.1f, -0.05f, 1, -1.1f, 0.9f), table.GetDataForBuildingId(12));
        Assert.Equal(new(), table.GetDataForBuildingId(7));
        Assert.Null(table.GetDataForBuildingId(-1));
    }

    [Fact]
    public void TheGroundLooksTheSameOnceItIsCopiedInsteadOfScaled()
    {
        // With animations off, differences between the two pictures come from the ground rather
        // than from moving figures.
        GlobalPrefs.BoardAnimationsEnabled = false;
        BoardGallery.Look(Stage, new(-3.3f, 2.7f), 7.7f);
        Host.Run(0.5f);
        using var scaled = Host.Capture();
        for (var frame = 0; frame < 12; frame++)
        {
            Host.Step();
            // Capturing makes each frame really be drawn, which gives the ground its chance to
            // prepare the copies.
            Host.Capture().Dispose();
        }

        using var copied = Host.Capture();
        // Two rows and one column of 1080 points each give 3240 samples, of which at most 64 may
        // differ clearly in green.
        var cross = Enumerable.Range(0, 1080).SelectMany(i => (Vector2[])[new(i, 500), new(i + 840, 900), new(700, i)]).ToList();
        Assert.InRange(cross.Count(point => MathF.Abs(scaled.PixelAt(point).G - copied.PixelAt(point).G) > 0.15f), 0, cross.Count / 50);
    }

    [Fact]
    public void AnIslandFliesToItsSlotAndReportsOnce()
    {
        var (slot, landings) = (Slots[3], 0);
        slot.OnPlaceIslandComplete += () => landings++;
        slot.PlaceCloudIslandWithAnimation(Hall.SlotModel!, slot.CharterType, new(9, -9), 2);
        Host.Run(1);
        var island = slot.Node.Find("cloud_island")!;
        Assert.Equal((1, true, Vector2.One), (landings, island.IsActiveInScene, island.WorldScale));
        Assert.True(Vector2.Distance(slot.Node.WorldPosition, island.WorldPosition) < 0.01f);
    }

    [Fact]
    public void TheConstructionSequenceClearsItsSlotsAndRaisesThemAgain()
    {
        // The ids are noted before the sequence starts, because Animate empties the slots at once
        // and the last check needs the old values.
        var steps = View.GetAllNonEmptyBuildingSlotViews().ConvertAll(slot =>
            new AnimateConstructionValue(slot, slot.SlotModel!.BuildingId));
        Scenes.Add(new AnimateConstructions(Stage.CameraController, () => Campaign) { Values = steps }).Animate();
        Assert.All(steps, step => Assert.Equal(LogicConsts.InvalidId, step.Slot.BuildingView.BuildingId));
        Host.Run(8);
        Assert.All(steps, step => Assert.Equal(step.BuildingId, step.Slot.BuildingView.BuildingId));
        Assert.Equal(CameraScroll.MaxCameraSize, Camera.Size);
    }

    /// <summary>
    /// Replaces the hall's workers in the model and redraws it; called without arguments, it
    /// empties the hall.
    /// </summary>
    private void Stand(params Worker[] workers)
    {
        Hall.SlotModel!.WorkersBase = workers;
        Hall.Refresh();
    }
}
