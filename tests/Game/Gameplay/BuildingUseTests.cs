/*
 * Covers what happens on the screen between choosing a building and the end of its use: the
 * peril's sound, the choice of a minion on the board, and the placing of a new building. Each test
 * starts from a position that StatesGallery or OpenAt finds by its expected step, then drives the
 * pointer and compares the model, the views and the controller's state. AtFreePlot prepares the
 * construction tests that need the camera to rest over a plot.
 */
using System.Numerics;
using Orvane.Services;

namespace Orvane.Tests;

/// <summary>The small answers that a building asks for while its visitor uses it.</summary>
public sealed class BuildingUseTests : StateTest
{
    [Fact]
    public void The_peril_of_the_building_just_used_flies_to_its_visitor()
    {
        var screen = new GameScreen(Host, StatesGallery.PlayedTo(step => step is GetPerilAfterStandardActionEAR));
        var heard = new HashSet<SoundType>();

        screen.RunUntil(() =>
        {
            // LastPlayed holds one sound, which a later one would replace, so it is sampled each
            // time the condition is checked.
            heard.Add(FxSingleton.Instance.LastPlayed);
            return Step is not GetPerilAfterStandardActionEAR && Controller.IsWaitingForPlayer;
        });

        Assert.Contains(SoundType.PerilTokenGain, heard);
    }

    [Fact]
    public void Back_while_a_minion_is_chosen_on_the_board_returns_to_the_window_and_then_takes_back_the_last_move()
    {
        // The position must have a real choice left in it: a discard that takes a minion, a minion
        // of that player on the board, and no automatic answer that would settle the step before
        // the test can click.
        Open(StatesGallery.PlayedUntil(game => game.GetFirstExpectedAction() is DiscardAnyResourceEAR cost
            && cost.AnyResourceType.ContainsMinion() && minionOnBoard(game, cost.OwnerPlayerID) != null
            && !new Query.GameplayHelper(game.CampaignModel).ShouldActionBeProceededAutomatically(cost)));
        var (minions, position) = (Views.Require<SelectMinionWindowController>(), Position);
        var address = minionOnBoard(Game, Step!.OwnerPlayerID)!;
        Click(minions.View.Node.GetAllInChildren<SelectMinionSlot>()
            .First(slot => slot.WorkerType == Campaign.Board.GetTopSlot(address)!.WorkersMinions[0].Type));
        ClickButton(minions.View, "LKey_Minion From Board");
        Screen.Settle();
        Assert.Equal(ViewState.CLOSED, minions.State);

        // The first Back brings the window back without touching the game, so the position is
        // unchanged. While the window is open a click on the board must do nothing either; the
        // second Back is the one that undoes a move.
        Click(Character.BackButton);
        Assert.Equal((ViewState.OPENED, position), (minions.State, Position));
        Send(Views.BoardView.GetSlot(address)!);
        Assert.Equal(position, Position);

        Click(Character.BackButton);
        Assert.NotEqual(position, Position);
    }

    // A slide shorter than the construction's allowance still builds, though the camera follows the pointer.
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(60, false, true)]
    [InlineData(60, true, true)]
    [InlineData(150, false, false)]
    [InlineData(150, true, false)]
    public void A_building_goes_up_on_a_tap_that_slides_less_than_its_allowance_and_the_next_step_follows_half_a_second_later(
        int travel, bool touch, bool builds)
    {
        var (plot, point) = AtFreePlot();
        var construction = Views.Require<ConstructBuildingController>();

        (touch ? (Action<Vector2, Vector2, int>)Host.Swipe : Host.Drag)(point, point + new Vector2(travel, 0), 10);
        // At 0.3 seconds the building stands but the construction window is still open. Half a
        // second later, at 0.8 in all, it must have closed, which brackets the delay from both
        // sides.
        Host.Run(0.3f);
        var built = Campaign.Board.GetTopSlot(plot.BuildingSlotFullId)!.HasBuilding;
        Assert.Equal((builds, builds ? typeof(BuildBuildingState) : null), (built, built ? Controller.CurrentState!.GetType() : null));
        if (builds)
        {
            Assert.Equal(ViewState.OPENED, construction.State);
            Host.Run(0.5f);
            Assert.Equal(ViewState.CLOSED, construction.State);
        }
        else
        {
            Assert.IsType<ConstructBuildingEAR>(Step);
        }
    }

    [Fact]
    public void A_plot_that_is_no_longer_free_under_a_resting_pointer_loses_its_highlight()
    {
        var (plot, point) = AtFreePlot();
        Host.MoveMouse(point);
        Assert.True(plot.Selected);

        // The slot changes while the pointer stays still, so no mouse movement can clear the
        // highlight; the view has to notice by itself within two frames.
        Campaign.Board.GetTopSlot(plot.BuildingSlotFullId)!.BuildingId = 0;
        Host.Step(2);

        Assert.False(plot.Selected);
    }

    [Fact]
    public void A_click_while_the_camera_pans_to_the_charter_builds_nothing_and_one_after_the_pan_builds_there()
    {
        // Short frames keep the pan visible: ten of them make a sixth of a second, and the
        // assertion below makes sure that the camera is still moving when the first click comes.
        Host.FrameTime = 1 / 60f;
        _ = new GameScreen(Host, StatesGallery.PlayedTo(step => step is ConstructBuildingEAR && !StoryAndTutorialState.IsState(step)));
        Host.RunUntil(() => Controller.CurrentState is BuildBuildingState);
        Host.Step(10);
        var camera = Views.CameraController;
        var middle = Orvane.Engine.Screen.Size / 2;
        // The available plot nearest the middle is chosen, so that the click during the pan lands
        // on the screen and is refused because of the movement.
        var plot = Views.BoardView.GetAllBuildingSlotViews().Where(slot => slot.Available)
            .MinBy(slot => Vector2.Distance(PointOf(slot), middle))!;
        Assert.True(camera.IsAnimating());

        Host.Click(PointOf(plot));
        Host.Step(3);
        Assert.IsType<ConstructBuildingEAR>(Step);

        Host.RunUntil(() => !camera.IsAnimating());
        // The point is computed afresh, because the pan has moved the plot on the screen since the
        // first click.
        Host.Click(PointOf(plot));
        Host.Step(3);
        Assert.True(Campaign.Board.GetTopSlot(plot.BuildingSlotFullId)!.HasBuilding);

        static Vector2 PointOf(BoardScene.BuildingSlotContentView slot) => Views.CameraMain.WorldToScreen(slot.Node.WorldPosition);
    }

    /// <summary>A construction under way, with the camera over a plot on which it may go up.</summary>
    private (BoardScene.BuildingSlotContentView Plot, Vector2 Point) AtFreePlot()
    {
        // Construction steps of the story and the tutorial are passed over. The point is read
        // after the camera has had two frames to move, as it would otherwise belong to the old
        // view.
        OpenAt(step => step is ConstructBuildingEAR && !StoryAndTutorialState.IsState(step));
        var plot = Views.BoardView.GetAllBuildingSlotViews().First(slot => slot.Available);
        Views.CameraController.CameraScroll.SetCameraPosition(plot.Node.WorldPosition);
        Host.Step(2);
        return (plot, Views.CameraMain.WorldToScreen(plot.Node.WorldPosition));
    }

    /// <summary>
    /// Looks at the top slots of the charters; a slot counts as soon as one of its minions belongs
    /// to the player.
    /// </summary>
    private static BuildingSlotFullID? minionOnBoard(GameModel game, int playerId) => game.CampaignModel.Board.GetCharterTopSlots()
        .Where(plot => plot.Slot.WorkersMinions.Any(minion => minion.OwnerPlayerID == playerId))
        .Select(plot => plot.Address).FirstOrDefault();
}
