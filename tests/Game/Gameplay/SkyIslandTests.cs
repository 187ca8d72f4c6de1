/*
 * Lays sky islands with the mouse, from the selection window and across the board, and checks the
 * outcome in the game's own moves. The constructor opens a game at the selection step and collects
 * the plots the player may use; the tests name islands and plots by index. Drag and At turn those
 * into pointer moves, and Laid reads back the finished placements, sorted by island.
 */
using System.Numerics;

namespace Orvane.Tests;

public sealed class SkyIslandTests : StateTest
{
    private readonly int playerId;
    private readonly BuildingSlotFullID[] plots;

    public SkyIslandTests()
    {
        OpenAt(step => step is SimpleEAR { Type: SimpleEAROrActionType.SelectCloudIsland });
        playerId = Step!.OwnerPlayerID;
        // The game must be open already, since the order comes from screen positions. This order
        // fixes the plot numbers that Laid reports.
        plots = [.. Campaign.Board.GetCharterTopSlots().Select(plot => plot.Address)
            .Where(plot => Game.CanPlayerPlaceSkyIslandOnSlot(playerId, plot, false) == ActionStatus.OK)
                .OrderByDescending(plot => At(plot).Y)];
    }

    /// <summary>Which island lies on which of the plots.</summary>
    private (int Island, int Plot)[] Laid =>
    [
        .. Game.GetCurrentMoveSetInfo()!.Moves.Where(move => move is { IsDone: true, Action: SelectSlotForCloudIslandAction })
            .Select(move => (((SelectSlotForCloudIslandEAR)move.Expected).SelectedCloudIslandId,
                Array.IndexOf(plots, ((SelectSlotForCloudIslandAction)move.Action!).SelectedSlot))).Order(),
    ];

    [Fact]
    public void Islands_are_laid_replaced_swapped_moved_and_confirmed()
    {
        // A click takes island 0 in hand, and a press on a plot lays it. Island 1 dragged there
        // then replaces it, leaving (1, 0) alone.
        Click(Entry(0));
        Drag(At(plots[0]), At(plots[0]));
        Drag(Entry(1).Node.WorldCenter, At(plots[0]));
        Assert.Equal([(1, 0)], Laid);

        // Island 2 goes to plot 1; dragging island 1 from plot 0 onto it swaps the two.
        Drag(Entry(2).Node.WorldCenter, At(plots[1]));
        Drag(At(plots[0]), At(plots[1]));
        Assert.Equal([(1, 1), (2, 0)], Laid);

        // A press on an occupied plot lifts its island without an error, and the next press lays
        // it on plot 2.
        Drag(At(plots[1]), At(plots[1]));
        Assert.False(Character.SpeechBubble.IsShowingErrorMessage);
        Drag(At(plots[2]), At(plots[2]));
        Assert.Equal([(1, 2), (2, 0)], Laid);

        Click(Character.ConfirmBigTurnButton);
        Assert.NotEqual(playerId, Step!.OwnerPlayerID);
    }

    [Fact]
    public void Undo_puts_a_held_island_back_and_then_takes_placements_off()
    {
        // Back first drops island 1 from the hand. The press then lifts island 0, which no longer
        // counts as laid while held, and the next Back returns it to plot 0.
        Drag(Entry(0).Node.WorldCenter, At(plots[0]));
        Click(Entry(1));
        Click(Character.BackButton);
        Drag(At(plots[0]), At(plots[0]));
        Assert.Empty(Laid);
        Click(Character.BackButton);
        Assert.Equal([(0, 0)], Laid);

        // With an empty hand, Back removes the placement itself. Confirming with nothing laid
        // leaves the step with the same player.
        Click(Character.BackButton);
        Click(Character.ConfirmBigTurnButton);
        Assert.Empty(Laid);
        Assert.Equal(playerId, Assert.IsType<SimpleEAR>(Step).OwnerPlayerID);
    }

    [Fact]
    public void An_island_dragged_from_the_board_to_the_bin_goes_back_into_the_hand()
    {
        Drag(Entry(0).Node.WorldCenter, At(plots[0]));
        var bin = Views.Node.GetAllInChildren<RemoveSkyIslandAreaController>(includeInactive: true).Single();

        // The drag is made by hand because the button must stay down while the pointer travels in
        // steps and then hovers over the bin.
        Host.MoveMouse(At(plots[0]));
        Input.Inject.Press(MouseButton.Left);
        Array.ForEach([0, 30, 60], by => Host.MoveMouse(At(plots[0]) + new Vector2(by, 0)));
        Host.Run(1);
        Host.Hover(bin);
        Input.Inject.Release(MouseButton.Left);
        Screen.Settle();

        Assert.Empty(Laid);
        Assert.False(bin.IsLive);
        // Laying island 0 again from the window shows that it came back.
        Drag(Entry(0).Node.WorldCenter, At(plots[1]));
        Assert.Equal([(0, 1)], Laid);
    }

    [Fact]
    public void An_island_in_hand_is_laid_though_the_window_closed_and_came_back_in_the_same_moment()
    {
        // So it goes when another player's turn comes between the choice and the laying, and takes no time.
        Click(Entry(0));
        var window = Views.Require<SelectSkyIslandWindowController>();
        window.Close();
        window.HideMainWindowOnly();
        Screen.Settle();

        // A single click on the plot is enough only if island 0 is still in hand.
        Host.Click(At(plots[0]));
        Screen.Settle();
        Assert.Equal([(0, 0)], Laid);
    }

    /// <summary>
    /// Looked up afresh on each call, so the window must be open; an island keeps its index while
    /// others are laid.
    /// </summary>
    private static CloudIslandViewUI Entry(int index) =>
        Views.Require<SelectSkyIslandWindowController>().View.Frame!.Body.GetAllInChildren<CloudIslandViewUI>().ElementAt(index);

    private static Vector2 At(BuildingSlotFullID plot) => Views.CameraMain.WorldToScreen(Views.BoardView.GetSlot(plot)!.Node.WorldPosition);

    private void Drag(Vector2 from, Vector2 to)
    {
        // Equal points make a press in place, with 0 for the third argument instead of 10.
        // Settling afterwards lets the checks see the finished result.
        Host.Drag(from, to, from == to ? 0 : 10);
        Screen.Settle();
    }
}
