/*
 * Turns clicks and drags on the island window and the board into sequences of choose, lay and
 * undo. An island is in hand while the player's own step is SelectSlotForCloudIslandEAR, and
 * pickedUpIslandSlotId remembers its plot if it came from the board. Picking up lifts a placement
 * and chooses its island again; a release then trades, places or cancels. Placements are read back
 * from the game's move set rather than stored, so undone moves drop out of them. Animations end in
 * decideAndRefreshBoard, which moves the state on.
 */
namespace Orvane.Gameplay;

// The rules know only "choose" and "lay". Picking up, swapping and replacing are made of undos and those two.
public sealed partial class SelectSkyIslandState
{
    private const float defaultIslandHeight = 4.3f, SwapTime = 0.5f;

    /// <summary>
    /// The one view whose landing is listened to; listenToLanding replaces it and moves the handler
    /// along.
    /// </summary>
    private BuildingSlotContentView? currentAnimatingBuildingSlotContentView;

    /// <summary>Where the island in hand lay, if it was picked up from the board.</summary>
    private BuildingSlotFullID? pickedUpIslandSlotId;

    /// <summary>
    /// Taken from the step, so it turns null by itself once the island is laid or its choice is
    /// taken back.
    /// </summary>
    private int? pickedUpIslandId => (ownStep as SelectSlotForCloudIslandEAR)?.SelectedCloudIslandId;

    private Vector2 carriedPosition => toWorld(selectSkyIslandWindowController.GetDragAndDropCloudIslandRectTransform().WorldPosition);

    /// <summary>The islands that the player has laid before this game, oldest first.</summary>
    private List<(BuildingSlotFullID Slot, int Island)> phasePlacements() =>
    [
        .. from move in game.GetCurrentMoveSetInfo()?.Moves ?? []
           where move is { IsDone: true, Expected: SelectSlotForCloudIslandEAR } && move.OwnerId == playerId
           select (((SelectSlotForCloudIslandAction)move.Action!).SelectedSlot, ((SelectSlotForCloudIslandEAR)move.Expected)
               .SelectedCloudIslandId),
    ];

    /// <summary>
    /// Stops at the first undo that fails and returns false; undos already made stay made. A count
    /// of zero succeeds.
    /// </summary>
    private bool takeBackMoves(int count) => Enumerable.Range(0, count).All(_ => takeBackMove(playerId) == ActionStatus.OK);

    private bool choose(int island) => makeMove(new SelectCloudIslandAction(playerId, island), out _) == ActionStatus.OK;

    private bool lay(BuildingSlotFullID slot) => makeMove(new SelectSlotForCloudIslandAction(playerId, slot), out _) == ActionStatus.OK;

    /// <summary>Takes the island of that placement off the board and leaves the later ones where they are.</summary>
    private bool lift(int placement)
    {
        // Each placement is two moves, choose and lay. With islands A and B laid and A to be
        // lifted, later holds B, so 2 * (1 + 1) = 4 moves are taken back and B is chosen and laid
        // again. No island may be in hand at the start, or its open choice would upset this count.
        var later = phasePlacements()[(placement + 1)..];
        return takeBackMoves(2 * (later.Count + 1)) && later.AsEnumerable().Reverse().All(again => choose(again.Island) && lay(again.Slot));
    }

    /// <summary>
    /// If another island is in hand, its choice is taken back first, as a new one can only follow
    /// that.
    /// </summary>
    private void onSkyIslandSelected(int index)
    {
        // The window also reports an island that was picked up from the board.
        if (index != pickedUpIslandId && (pickedUpIslandId == null || takeBackMoves(1)) && choose(index))
        {
            pickedUpIslandSlotId = null;
            decideAndRefreshBoard();
        }
    }

    private void onBuildingSlotClicked(BuildingSlotFullID slot, BuildingSlotContentView view) => pickUp(slot, island =>
        selectSkyIslandWindowController.StartClickMode(island, viewControllersManager.CameraMain.WorldToScreen(view.Node.WorldPosition)));

    private void onBuildingSlotDragged(BuildingSlotFullID slot, BuildingSlotContentView view) => pickUp(slot, island =>
    {
        // The camera's own drag ends before the island starts to follow the same pointer.
        cameraController.CancelDragging();
        selectSkyIslandWindowController.StatrDragAndDropMode(island);
    });

    private void pickUp(BuildingSlotFullID slot, Action<int> carry)
    {
        var placements = phasePlacements();
        // Gives -1 for a plot without an island laid in this phase, and then nothing is picked up.
        // The list was read before lift, so the index and the island's id stay valid after the
        // undos.
        var placement = placements.FindLastIndex(laid => laid.Slot == slot);
        if (pickedUpIslandId == null && placement >= 0 && lift(placement) && choose(placements[placement].Island))
        {
            // Remembered so that a missed drop or an Undo can lay the island back where it came
            // from.
            pickedUpIslandSlotId = slot;
            selectSkyIslandWindowController.Setup(playerId);
            carry(placements[placement].Island);
            decideAndRefreshBoard();
        }
    }

    private void onSkyIslandReleased(bool revertIfNoSlot)
    {
        if (!selectSkyIslandWindowController.IsPointerOverTrashcan())
        {
            // Away from any plot, an island picked up from the board goes back to its old plot.
            // One from the window has none, so release gets null.
            release(getClosestBuildingSlotFullId(pointerWorldPosition) ?? pickedUpIslandSlotId);
        }
    }

    private void release(BuildingSlotFullID? target)
    {
        // trade comes first and declines when no island of this phase lies on the target; place
        // then tries a plain lay. Dropping an island on its own old plot takes the second way,
        // since lift has already emptied that plot.
        if (pickedUpIslandId is not { } held || (target != null && (trade(held, target) || place(target))))
        {
            return;
        }

        // In click mode a miss leaves the island in hand for another try; otherwise it returns to
        // the window.
        if (selectSkyIslandWindowController.CurrentSelectMode != SelectSkyIslandWindowController.SelectMode.CLICK)
        {
            onSelectCanceled(true);
        }
    }

    private bool place(BuildingSlotFullID target)
    {
        // Read before the carried island is returned below, since the flight starts from here.
        var start = carriedPosition;
        if (!lay(target))
        {
            return false;
        }

        selectSkyIslandWindowController.ReturnSelectedCloudIsland(false);
        animatePlacing(target, start);
        return true;
    }

    /// <summary>Lays the held island in place of one laid before, which goes where the held one came from.</summary>
    private bool trade(int held, BuildingSlotFullID target)
    {
        var (placements, islands, start) = (phasePlacements(), selectSkyIslandWindowController, carriedPosition);
        // The displaced island is read before the moves, because afterwards the target's top slot
        // holds the other one.
        var (placement, displaced) = (placements.FindLastIndex(laid => laid.Slot == target), campaignModel.Board.GetTopSlot(target));
        // With A picked up from P and B on Q: the choice of A is undone, B is lifted, then A is
        // chosen and laid on Q. The block below chooses B and lays it on P.
        if (placement < 0 || !takeBackMoves(1) || !lift(placement) || !choose(held) || !lay(target))
        {
            return false;
        }

        // An island that came from the window has no origin, so the displaced one goes back to the
        // window instead.
        if (pickedUpIslandSlotId is { } origin && choose(placements[placement].Island) && lay(origin))
        {
            islands.DisableDraggable();
            animatePlacing(origin, boardView.GetSlot(target)?.Node.WorldPosition ?? start);
            parent.After(Wait.Seconds(SwapTime), decideAndRefreshBoard);
        }
        else
        {
            islands.Open();
            islands.Refresh();
            islands.SetupDragAndDropIsland(displaced);
            islands.SetCurrentSelected(placements[placement].Island);
            islands.ReturnSelectedCloudIsland(true);
        }

        // The target comes last on purpose: only one view is listened to, so it is the landing
        // here that leads on.
        animatePlacing(target, start);
        return true;
    }

    private void onSelectCanceled(bool animating)
    {
        if (pickedUpIslandId != null)
        {
            selectSkyIslandWindowController.Open();
            // One undo is enough, as only the choice is open while an island is in hand.
            takeBackMoves(1);
            selectSkyIslandWindowController.ReturnSelectedCloudIsland(animating);
        }
    }

    private void onSkyIslandReturnFinieshed()
    {
        pickedUpIslandSlotId = null;
        decideAndRefreshBoard();
    }

    private void animatePlacing(BuildingSlotFullID slot, Vector2 start)
    {
        pickedUpIslandSlotId = null;
        clearBoardMarks();
        listenToLanding(boardView.GetSlot(slot));

        // The island sets out as large as the carried one looked.
        var height = selectSkyIslandWindowController.GetDragAndDropCloudIslandRectTransform().ScreenRect.Height;
        // The screen height is measured in world units and divided by the default: 8.6 units would
        // give 8.6 / 4.3 = 2, twice the default size.
        var scale = Vector2.Distance(toWorld(new(0, height)), toWorld(Vector2.Zero)) / defaultIslandHeight;
        if (campaignModel.Board.GetTopSlot(slot) is { } island)
        {
            currentAnimatingBuildingSlotContentView?.PlaceCloudIslandWithAnimation(island, slot.CharterIndex.ToCharterType(), start, scale);
        }
    }

    private void listenToLanding(BuildingSlotContentView? view)
    {
        // The old view is released first, so a landing is not reported twice. Passing null only
        // stops listening.
        currentAnimatingBuildingSlotContentView?.OnPlaceIslandComplete -= decideAndRefreshBoard;
        currentAnimatingBuildingSlotContentView = view;
        view?.OnPlaceIslandComplete += decideAndRefreshBoard;
    }
}
