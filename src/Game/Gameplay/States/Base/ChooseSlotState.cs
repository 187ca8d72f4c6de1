/*
 * Finds the board slot nearest to a pointer and marks it as open or barred while the player
 * chooses. followPointer drives each frame: it moves the highlight and, during a drag, pushes the
 * camera when the dragged element nears a screen edge. Subclasses supply the window and the ids of
 * the available slots. The views of those slots are cached until a subclass clears them, and
 * currentClosestSlot remembers the marked view so that its marks can be undone before another gets
 * them.
 */
namespace Orvane.Gameplay;

/// <summary>The base of the states in which the player points at a slot of the board, or drags something onto one.</summary>
public abstract class ChooseSlotState : GameplayControllerState
{
    /// <summary>
    /// A share of the screen's height, used for the side edges as well.
    /// </summary>
    private const float cameraBoundPercentage = 0.1f;
    /// <summary>
    /// Works as an upper limit: a slot farther than this from the point, in world units, is not
    /// picked.
    /// </summary>
    private const float minDistanceToBuilding = 2;

    /// <summary>The window whose dragged element the camera follows.</summary>
    protected ChooseSlotViewController chooseSlotViewController { get; set; } = null!;

    /// <summary>Clear it whenever the choice changes; the next refresh rebuilds it.</summary>
    protected List<BuildingSlotContentView>? availableSlotViews { get; set; }
    /// <summary>
    /// The view that carries the marks now; changing it without unmark would leave them on the
    /// board.
    /// </summary>
    protected BuildingSlotContentView? currentClosestSlot { get; set; }
    protected List<BuildingSlotContentView> allSlotViews { get; private set; } = [];

    protected Vector2 pointerWorldPosition => toWorld(Input.MousePosition);

    public static BuildingSlotContentView? getClosestBuildingSlotContentView(
        Vector2 worldPosition, IEnumerable<BuildingSlotContentView>? slotList) => closest(slotList ?? [], view => view, worldPosition);

    protected abstract void getReferenceToChooseSlotViewController();

    /// <param name="selectedWorker"><see cref="WorkerType.Invalid"/> for the worker already chosen.</param>
    protected abstract List<BuildingSlotFullID> getAvailableSlotIds(WorkerType selectedWorker);

    protected virtual List<BuildingSlotFullID> getAllBuildingsSlotIds() => [
        .. campaignModel.Board.GetTopSlots().Select(place => place.Address)];

    protected override void setReferencesToViewControllers(ViewControllersManager viewControllersManager)
    {
        base.setReferencesToViewControllers(viewControllersManager);
        getReferenceToChooseSlotViewController();
    }

    protected BuildingSlotContentView? getClosestBuildingSlotContentView(Vector2 worldPosition)
    {
        refreshAvailableSlotViews();
        return getClosestBuildingSlotContentView(worldPosition, availableSlotViews);
    }

    /// <summary>
    /// Asks for the ids afresh and does not use the cached views, so it does not depend on when the
    /// cache was cleared.
    /// </summary>
    protected BuildingSlotFullID? getClosestAvailableBuildingSlotFullId(Vector2 worldPosition) =>
        closest(getAvailableSlotIds(WorkerType.Invalid), boardView.GetSlot, worldPosition);

    protected BuildingSlotFullID? getClosestBuildingSlotFullId(Vector2 worldPosition) =>
        closest(getAllBuildingsSlotIds(), boardView.GetSlot, worldPosition);

    protected void refreshAvailableSlotViews()
    {
        allSlotViews = boardView.GetAllBuildingSlotViews();
        // An empty list counts as not built, so while nothing is available the ids are asked for
        // again at each refresh.
        if (availableSlotViews is not { Count: > 0 })
        {
            availableSlotViews = boardView.GetBuildingSlotViews(getAvailableSlotIds(WorkerType.Invalid));
        }
    }

    /// <summary>The step of each frame while something is in hand. The gamepad moves the highlight by itself.</summary>
    protected void followPointer(bool dragging, bool hovering)
    {
        if (dragging || (hovering && ControllerInputManager.Instance.CurrentControllType == ControllType.MOUSE_OR_TOUCH))
        {
            highlightClosestSlot();
        }

        if (dragging)
        {
            updateCameraPosition();
        }
    }

    protected void highlightClosestSlot()
    {
        // Over the interface the last mark stays as it is.
        if (cameraController.IsPointerOverUI())
        {
            return;
        }

        // Searches all slots, not just the available ones, so that a barred slot can be shown as
        // such.
        var view = getClosestBuildingSlotContentView(pointerWorldPosition, allSlotViews);
        refreshAvailableSlotViews();
        if (view == currentClosestSlot)
        {
            return;
        }

        unmark(currentClosestSlot);
        currentClosestSlot = view;
        if (view == null)
        {
            return;
        }

        // An available slot is simply selected. An unavailable one is marked as barred, unless it
        // has the treasure; then it is dressed as available and selected too.
        if (availableSlotViews?.Contains(view) != true)
        {
            view.SetSelected(false);
            // The treasure marks a slot that a card which waives the cost would open.
            if (!view.TreasureIconVisible)
            {
                view.SetCantEnterVisible(true);
                return;
            }

            view.SetScrollIconVisible(false);
            view.SetAvailable(true);
        }

        view.SetSelected(true);
    }

    protected void updateCameraPosition()
    {
        if (chooseSlotViewController.GetDraggableElementRectTransform() is not { } dragged)
        {
            return;
        }

        // Measured from the top left, with y growing downwards.
        var corner = EngineHelper.RectTransformToScreenSpace(dragged);
        // On a screen 1080 high the margin is 108 pixels.
        var (x, y, margin) = (corner.X, corner.Y, MathF.Truncate(Screen.Height * cameraBoundPercentage));
        // Distances to the right, left, bottom and top edges. The first one under the margin sets
        // the speed, so in the lower right corner the right edge decides.
        float[] edgeDistances = [Screen.Width - x, x, Screen.Height - y, y];
        if (Array.FindIndex(edgeDistances, distance => distance < margin) is not (>= 0 and var edge))
        {
            return;
        }

        // Speed grows from 1 at the margin to 3 at the edge: 54 pixels into a margin of 108 gives
        // 2. Beyond the edge the distance is negative and the clamp holds the speed at 3.
        var speed = ((1 - Maths.Clamp01(edgeDistances[edge] / margin)) * 2) + 1;
        var slowed = speed - cameraController.GetNormalizedCameraSize();
        // Heads from the screen's centre towards the element, with y turned to grow upwards. If
        // subtracting the camera size leaves nothing positive, the full speed is used, so the
        // camera neither stops nor reverses.
        cameraController.MoveCameraInDirection(
            Vector2.Normalize(new(x - (Screen.Width / 2), (Screen.Height / 2) - y)), slowed > 0 ? slowed : speed);
    }

    /// <summary>
    /// Reverses what highlightClosestSlot did. A treasure slot gets its scroll icon back and loses
    /// the availability it was lent. Null is accepted, as at first nothing is marked.
    /// </summary>
    private static void unmark(BuildingSlotContentView? view)
    {
        view?.SetSelected(false);
        view?.SetCantEnterVisible(false);
        view?.SetScrollIconVisible(view.TreasureIconVisible);
        if (view is { TreasureIconVisible: true })
        {
            view.SetAvailable(false);
        }
    }

    /// <summary>
    /// A candidate without a view counts as infinitely far and drops out. With none in reach the
    /// result is null, which is why T must be a class; on a tie the earlier candidate wins.
    /// </summary>
    private static T? closest<T>(IEnumerable<T> candidates, Func<T, BuildingSlotContentView?> viewOf, Vector2 worldPosition) where T : class
    {
        float distanceOf(T candidate) =>
            viewOf(candidate) is { } view ? Vector2.Distance(view.Node.WorldPosition, worldPosition) : float.MaxValue;
        return candidates.Where(candidate => distanceOf(candidate) <= minDistanceToBuilding).MinBy(distanceOf);
    }
}
