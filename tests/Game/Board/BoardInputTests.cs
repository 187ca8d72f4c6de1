/*
 * Drives the board with mouse, touch, wheel and gamepad, and checks the clicks, the camera and
 * what is shown at each zoom. The base class supplies a fresh host, stage and click list for each
 * test, so a test sets the camera, injects input, lets the host run some frames and then reads the
 * result. Gamepad tests first call WakePad, which connects the focus manager that the stage
 * otherwise lacks here.
 */
using System.Numerics;
using Orvane.BoardScene;

namespace Orvane.Tests;

public sealed class BoardInputTests : BoardTest
{
    public static TheoryData<float> Zooms => [5.5f, 9, 17.5f];

    [Theory, MemberData(nameof(Zooms))]
    public void EverySlotIsReachedAndClickedByMouseAndByTouch(float size)
    {
        Stage.CameraScroll.SetCameraSize(size);
        Assert.Equal(42, Slots.Count);
        foreach (var slot in Slots)
        {
            // Centring on the slot first brings it into view even at the closest zoom, and the
            // step lets the move take effect before the click.
            Stage.CameraScroll.SetCameraPosition(slot.Node.WorldPosition);
            Host.Step();
            Host.Click(Camera.WorldToScreen(slot.Node.WorldPosition));
            // The tap lands one world unit above the slot's position, so the slot has to answer
            // beyond its exact centre.
            Host.Tap(Camera.WorldToScreen(slot.Node.WorldPosition + Vector2.UnitY));
        }

        // Each slot was clicked once by mouse and once by touch, so its address must appear twice
        // in a row.
        Assert.Equal(Slots.SelectMany(slot => Enumerable.Repeat(slot.BuildingSlotFullId, 2)), Clicks);
    }

    [Theory, MemberData(nameof(Zooms))]
    public void EverySlotIsReachedAndClickedByGamepad(float size)
    {
        var focus = WakePad(size);
        var headers = Stage.BoardCanvas.CharterHeadersManager.AllHeaders;
        List<Component> reached = [Hall];
        // The list grows while it is walked: whatever a press newly reaches is appended and later
        // becomes a starting point itself, until no direction leads anywhere new.
        for (var next = 0; next < reached.Count; next++)
        {
            foreach (var direction in (PadButton[])[PadButton.DPadUp, PadButton.DPadDown, PadButton.DPadLeft, PadButton.DPadRight])
            {
                // A press moves the selection, so the starting point is selected again before each
                // direction is tried.
                Slots.ForEach(slot => slot.SetSelected(slot == reached[next]));
                (reached[next] as CharterHeaderView)?.Focus();
                Host.Press(direction);
                // When no slot is selected the press must have landed on a header, and Single
                // fails unless exactly one header is selected.
                var found = Slots.Find(slot => slot.Selected) ?? (Component)headers.Single(header => header.Selectable().Selected);
                if (!reached.Contains(found))
                {
                    reached.Add(found);
                    // The newly found place has to scroll into view before it is confirmed.
                    Host.RunUntil(() => Screen.Rect.Contains(found.Node.ScreenRect.Center), 1);
                    Host.Press(PadButton.Confirm);
                }
            }
        }

        Assert.Empty(Slots.Except(reached).Select(slot => slot.Node.Path));
        // The hall is skipped because the walk started there without confirming it, and headers
        // are left out because they add no slot address to Clicks.
        Assert.Equal(reached.Skip(1).OfType<BuildingSlotContentView>().Select(slot => slot.BuildingSlotFullId), Clicks);
        Assert.Same(Stage.FocusArea, focus.CurrentFocusArea);
    }

    [Fact]
    public void ASlotThatLiesAskewOfTheOnlyOtherIsReached()
    {
        WakePad(9);
        var charter = Slots.FindAll(slot => slot.BuildingSlotFullId is { AreaType: Logic.BoardAreaType.Players, CharterIndex: 5 });
        // With only these two slots on offer, the left press has a single place to go.
        View.SetSlotsAsAvailableToSelect([charter[4].BuildingSlotFullId, charter[5].BuildingSlotFullId]);
        Slots.ForEach(slot => slot.SetSelected(slot == charter[4]));
        Host.Press(PadButton.DPadLeft);
        Assert.True(charter[5].Selected);
    }

    [Fact]
    public void EnteringTheBoardSeesANewOfferAndLeavingItStopsListening()
    {
        WakePad(9);
        View.SetSlotsAsAvailableToSelect([Slots[0].BuildingSlotFullId]);
        Stage.FocusArea.Enter();
        Assert.True(Slots[0].Selected);

        Stage.FocusArea.Exit();
        Slots[0].SetSelected(false);
        // Moving the mouse and then pressing a pad button changes the input device twice; once the
        // area is left, neither may select the slot again.
        Host.MoveMouse(new(500, 500));
        Host.Press(PadButton.Back);
        Assert.False(Slots[0].Selected);
    }

    /// <summary>
    /// Ten pixels still count as a click, and eleven do not.
    /// </summary>
    [Theory, InlineData(10, 1), InlineData(11, 0)]
    public void APressThatMovesMoreThanTenPixelsIsADragNotAClick(float pixels, int clicks)
    {
        var point = Camera.WorldToScreen(Hall.Node.WorldPosition);
        Host.Drag(point, point + new Vector2(0, pixels), 1);
        Assert.Equal(clicks, Clicks.Count);
    }

    [Fact]
    public void ADragPansAndGlidesWithoutClicking()
    {
        var centre = Screen.Rect.Center;
        Host.Drag(centre, centre + new Vector2(120, 60));
        Assert.Equal(-2, Camera.Node.WorldPosition.X, 0.01f);
        // The camera goes on gliding after the release, so it ends beyond -2.5 although the drag
        // itself took it only to -2.
        Host.RunUntil(() => Stage.CameraScroll.State == CameraState.none, 1.2f);
        Assert.True(Camera.Node.WorldPosition.X < -2.5f);
        Assert.Empty(Clicks);
    }

    [Fact]
    public void TheWheelAndAPinchZoomAboutThePointUnderThem()
    {
        var point = Camera.WorldToScreen(new(4, 2));
        Host.MoveMouse(point);
        Host.Scroll(2);
        Assert.Equal(8, Camera.Size);
        // The world point under the mouse must stay within one pixel of where it was, though the
        // size has changed.
        Assert.True(Vector2.Distance(point, Camera.WorldToScreen(new(4, 2))) < 1);

        // The fingers start 50 pixels apart and end 150 apart, which brings the size from 8 to
        // about 6.8. The last phase repeats the reach of the one before, so lifting the fingers
        // adds no movement.
        foreach (var (phase, reach) in ((TouchPhase, float)[])[(TouchPhase.Began, 0), (TouchPhase.Moved, 100), (TouchPhase.Ended, 100)])
        {
            Input.Inject.Touch(0, phase, point);
            Input.Inject.Touch(1, phase, point - new Vector2(50 + reach, 0));
            Host.Step(2);
        }

        Assert.Equal(6.8f, Camera.Size, 0.02f);
        Assert.Empty(Clicks);
    }

    [Fact]
    public void TheBoundsFollowScriptedZoomsAndTheWindow()
    {
        Stage.CameraScroll.SetCameraSize(17.5f);
        Stage.CameraController.AnimateCameraSize(1, 0.2f);
        // The target lies far outside the village, so the camera stops where the edges of its view
        // meet the bounds at -31 and 21.
        Stage.CameraController.MoveCameraToPosition(new(-99, 99));
        Host.Run(1);
        Assert.Equal(-31, Camera.VisibleRect.Left, 0.01f);
        Assert.Equal(21, Camera.VisibleRect.Top, 0.01f);

        Host.ScreenSize = new(2520, 1080);
        Host.Step();
        Assert.Equal(-31, Camera.VisibleRect.Left, 0.01f);
        // The overlay texture follows the window at half its size: 2520 by 1080 gives 1260 by 540.
        Assert.Equal(new(1260, 540), RenderTexture.Published["_GlobalOverlayTex"].Size);
    }

    [Theory, InlineData(5.5f, 0.9f), InlineData(11.5f, 0.95f)]
    public void CloseUpTheRightLimitStopsShortOfTheLeftOnesMirrorImage(float size, float share)
    {
        Stage.CameraScroll.SetCameraSize(size);
        // What the 62 by 42 area leaves beyond the visible part is the room in which the camera's
        // centre can move.
        var travel = new Vector2(62, 42) - Camera.VisibleRect.Size;
        Stage.CameraScroll.SetCameraPosition(new(-99, -99));
        Assert.True(Vector2.Distance(-travel / 2, Camera.Node.WorldPosition) < 0.01f);
        Stage.CameraScroll.SetCameraPosition(new(99, 99));
        // The left limit is half the travel from the middle, but the right one is only share - 0.5
        // of it: 0.4 at size 5.5 and 0.45 at 11.5. The vertical limits mirror each other.
        Assert.True(Vector2.Distance(new((share - 0.5f) * travel.X, travel.Y / 2), Camera.Node.WorldPosition) < 0.01f);
    }

    [Fact]
    public void TheZoomStateChangesOnlyWhenASizeBoundIsPassed()
    {
        List<BoardZoomState> passed = [];
        Stage.CameraScroll.OnCameraPassedThreshold += passed.Add;
        foreach (var size in (float[])[6, 5.5f, 7, 7.5f, 7, 6.9f])
        {
            Stage.CameraScroll.SetCameraSize(size);
            Host.Step();
        }

        // Six sizes give three events, so a change that stays within a zoom state is not reported.
        Assert.Equal([BoardZoomState.ZoomMiddle, BoardZoomState.ZoomOut, BoardZoomState.ZoomMiddle], passed);
    }

    [Theory, InlineData(5.5f, true, 0.5f), InlineData(10, false, 0.8f), InlineData(17.5f, false, 1.3f)]
    public void ColourMarksShowFromSizeTenAndGrowWithTheCamera(float size, bool zoomedIn, float scale)
    {
        Stage.CameraScroll.SetCameraSize(size);
        Assert.Equal(zoomedIn, View.ThresholdPassed);
        // The three scales lie on one line, 0.5 + (size - 5.5) / 15: size 10 gives 0.5 + 0.3 =
        // 0.8.
        Assert.Equal(scale, View.InterfaceScale, 0.001f);
    }

    [Fact]
    public void ANewScriptedMoveReplacesTheRunningOne()
    {
        Stage.CameraController.MoveCameraToPosition(new(-9, 0));
        Host.Run(0.5f);
        Stage.CameraController.MoveCameraToPosition(new(9, 0));
        Host.Run(0.4f);
        // The second move is 0.4 seconds old here and still running; at 0.7 seconds it must be
        // over and the camera exactly on its target, with nothing left of the first move.
        Assert.True(Stage.CameraController.IsAnimating());
        Host.Run(0.3f);
        Assert.Equal((false, 9), (Stage.CameraController.IsAnimating(), Camera.Node.WorldPosition.X));
    }

    [Fact]
    public void ASlotOpensItsTooltipAndItsClickDismissesIt()
    {
        var tooltip = BuildingTooltip.Create();
        Scenes.Add(Kit.Canvas(0, tooltip));
        Host.MoveMouse(Screen.Rect.Center);
        Host.Run(0.3f);
        Assert.Equal(TooltipState.Waiting, tooltip.State);
        Host.Click(Screen.Rect.Center);
        // One press does both: it ends the waiting tooltip and still counts as a click on the
        // hall, and Single fails if it counted twice.
        Assert.Equal((TooltipState.None, Hall.BuildingSlotFullId), (tooltip.State, Clicks.Single()));
    }

    /// <summary>
    /// Both limits include 12.5, so plates and headers show together at exactly that size.
    /// </summary>
    [Theory, InlineData(12.4f, BoardCanvas.State.VISIBLE, false), InlineData(12.5f, BoardCanvas.State.VISIBLE, true),
        InlineData(12.51f, BoardCanvas.State.NOT_VISIBLE, true)]
    public void PlatesGiveWayToHeadersAsTheCameraPassesTwelveAndAHalf(float size, BoardCanvas.State plates, bool headers)
    {
        Stage.CameraScroll.SetCameraSize(size);
        Host.Run(1);
        Assert.Equal((plates, headers), (BoardCanvas.state, Stage.BoardCanvas.CharterHeadersManager.AreShown));
    }

    [Theory, InlineData(9, false), InlineData(15, true)]
    public void HeadersTakeThePointerOnlyWhileTheyShow(float size, bool shown)
    {
        // The headers are shown first, so that size 9 tests headers that are just going away. Only
        // one step follows, so they must stop taking the pointer at once.
        Stage.CameraScroll.SetCameraSize(15);
        Host.Run(1);
        Stage.CameraScroll.SetCameraSize(size);
        Host.Step();
        Assert.Equal(shown, HeadlessHost.CanReach(Stage.BoardCanvas.CharterHeadersManager.AllHeaders[0]));
    }

    [Fact]
    public void AFlightEndsOnItsLastKeyFrameAndFollowingLooksAhead()
    {
        var scroll = Stage.CameraScroll;
        scroll.KeyFrames = [new(-12, 0), new(-11, 1), new(4, 8), new(4, -8)];
        scroll.StartAnimation();
        Host.RunUntil(() => scroll.State == CameraState.none, 10);
        Assert.Equal(new(4, -8), Camera.Node.WorldPosition);

        // No state is read for the end of following, so it is judged by the camera coming within
        // 0.05 of (3, 0).
        scroll.TargetObject = Hall.Node;
        scroll.StartFollowing();
        Host.RunUntil(() => Vector2.Distance(new(3, 0), Camera.Node.WorldPosition) < 0.05f, 10);
    }

    /// <summary>
    /// A lean of about 21 degrees, 30 against 80, still counts as left, while an exact diagonal or
    /// a length of 19 pixels gives no direction.
    /// </summary>
    [Theory]
    [InlineData(0, 80, CameraScroll.SwipeType.UP)]
    [InlineData(-80, 30, CameraScroll.SwipeType.LEFT)]
    [InlineData(60, 60, CameraScroll.SwipeType.NONE)]
    [InlineData(19, 0, CameraScroll.SwipeType.NONE)]
    public void ASwipeCountsNearAnAxisAndFromTwentyPixels(float x, float y, CameraScroll.SwipeType expected)
    {
        var seen = CameraScroll.SwipeType.NONE;
        Stage.CameraScroll.OnSwipeDetected += (type, _) => seen = type;
        Host.Swipe(Screen.Rect.Center, Screen.Rect.Center + new Vector2(x, y));
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// Connects a new focus manager to the stage and lets its centring requests move the camera.
    /// Every slot is offered before the board area is entered, so that entering finds something to
    /// select, and the closing press makes the gamepad the device in use.
    /// </summary>
    private GameplayFocusManager WakePad(float size)
    {
        var focus = new GameplayFocusManager();
        Stage.Connect(null, focus).FocusArea.OnCenteringRequested += Stage.CameraController.MoveCameraToPosition;
        Stage.CameraScroll.SetCameraSize(size);
        View.SetSlotsAsAvailableToSelect(Slots.Select(slot => slot.BuildingSlotFullId));
        Scenes.Add(focus).SwitchToBoardArea();
        Host.Press(PadButton.Back);
        return focus;
    }
}
