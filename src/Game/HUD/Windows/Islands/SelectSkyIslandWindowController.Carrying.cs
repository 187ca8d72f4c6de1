/*
 * Carries one island from the list or the board, either held by a drag or hovering after a click.
 * onEntryPressed opens a press, which OnUpdate watches until it becomes a drag or ends; clicks and
 * picks from the board lead to carry as well, which sets the mode, places the island and announces
 * it. Putting it down is only announced through events, and DisableDraggable ends the state, at
 * once or after the flight in ReturnSelectedCloudIsland.
 */
namespace Orvane.HUD;

public sealed partial class SelectSkyIslandWindowController
{
    private const float moveThreshold = 10;
    /// <summary>
    /// Works as an upper limit: a release 40 from its press places the island, one 120 away does
    /// not.
    /// </summary>
    private const float minDistanceToClick = 100;

    private Vector2 pointerDownStartPosition;
    private bool pointerIsDown;

    /// <summary>Where the press began that may place a hovering island.</summary>
    private Vector2? clickPointerDown;

    public void StartClickMode(int cloudIslandIndex, Vector2 originPos)
    {
        pickFromBoard(cloudIslandIndex, SelectMode.CLICK, originPos);
        dragAndDropCloudIsland.SetAvaiable(true);
    }

    public void StatrDragAndDropMode(int cloudIslandIndex) =>
        pickFromBoard(cloudIslandIndex, SelectMode.DRAG_AND_DROP, Input.MousePosition);

    public void ReturnSelectedCloudIsland(bool animating)
    {
        if (animating && carried.Active && currentSelectedCloudIsland.OrNull() is { } entry)
        {
            var index = GetIdOfSelectedCloudIsland();
            // The place recorded when the window opened is preferred to where the entry is now.
            var home = cloudIslandPositions.HasIndex(index) ? cloudIslandPositions[index] : entry.Node.WorldPosition;
            Tween.Move(carried, home, FlightDuration, onComplete: () => ReturnSelectedCloudIsland(false));
            return;
        }

        // The state goes first, so listeners already find no island selected and the mode INVALID.
        DisableDraggable();
        OnSkyIslandReturnFinished?.Invoke();
    }

    public void DisableDraggable()
    {
        (pointerIsDown, currentSelectedCloudIsland, pointerDownStartPosition, CurrentSelectMode) =
            (false, null, default, SelectMode.INVALID);
        draggableSkyIslandButton.Hidden();
        carried.Hidden();
    }

    protected override void OnUpdate()
    {
        if (!View.IsLive)
        {
            return;
        }

        var released = Input.WentUp(MouseButton.Left);
        if (pointerIsDown)
        {
            followPress(released);
        }
        else if (CurrentSelectMode == SelectMode.CLICK)
        {
            followClicks(released);
        }

        // Tested after followPress, which may just have begun a drag; a release in that same frame
        // then still counts.
        if (CurrentSelectMode == SelectMode.DRAG_AND_DROP)
        {
            carried.WorldPosition = Input.MousePosition;
            (released ? OnCloudIslandReleased : null)?.Invoke(true);
        }
    }

    private void followPress(bool released)
    {
        if (released && CurrentSelectMode == SelectMode.DRAG_AND_DROP)
        {
            DisableDraggable();
        }
        else if (Vector2.Distance(Input.MousePosition, pointerDownStartPosition) > moveThreshold && CurrentSelectMode != SelectMode.CLICK)
        {
            // A move of 12 starts the drag; one of exactly 10 does not.
            carry(SelectMode.DRAG_AND_DROP, Input.MousePosition);
        }
        else if (released)
        {
            pointerIsDown = false;
        }
    }

    private void followClicks(bool released)
    {
        // carry clears this, so the release of the click that picked the island up does not put it
        // down.
        clickPointerDown = Input.WentDown(MouseButton.Left) ? Input.MousePosition : clickPointerDown;
        if (released && clickPointerDown is { } pressedAt)
        {
            clickPointerDown = null;
            (Vector2.Distance(Input.MousePosition, pressedAt) < minDistanceToClick ? OnCloudIslandReleased : null)?.Invoke(true);
        }
        else if (Input.WentDown(MouseButton.Right))
        {
            DisableDraggable();
            OnSelectSkyIslandCanceled?.Invoke(false);
        }
    }

    private void onEntryPressed(CloudIslandViewUI entry) =>
        (pointerDownStartPosition, pointerIsDown, currentSelectedCloudIsland) = (Input.MousePosition, true, entry);

    private void onEntryClicked(CloudIslandViewUI entry)
    {
        // A press that became a drag has cleared this flag, so its release cannot also start the
        // click mode.
        if (pointerIsDown)
        {
            carry(SelectMode.CLICK, entry.Node.WorldPosition);
        }
    }

    private void onCarriedClicked()
    {
        // The same release must not also put the island down.
        clickPointerDown = null;
        draggableSkyIslandButton.Hidden();
        OnSelectSkyIslandCanceled?.Invoke(true);
    }

    private void pickFromBoard(int index, SelectMode mode, Vector2 from)
    {
        SetCurrentSelected(index);
        carry(mode, from);
        // A normalized camera size of 0.25 starts the island at 1.75 and shrinks it to 1; without
        // a camera it stays at 1.
        dragAndDropCloudIsland.AnimateScale(2 - (CameraController?.GetNormalizedCameraSize() ?? 1), 1);
    }

    private void carry(SelectMode mode, Vector2 from)
    {
        (pointerIsDown, clickPointerDown, CurrentSelectMode) = (false, null, mode);
        // A flight still running would pull the island away from its new place.
        Tween.StopAll(carried, TweenKind.Move);
        carried.SetActive(true).WorldPosition = from;
        draggableSkyIslandButton.SetActive(mode == SelectMode.CLICK);
        SetupDragAndDropIsland(currentSelectedCloudIsland?.Model);
        if (mode == SelectMode.CLICK)
        {
            Tween.Move(carried, hoveringIslandPosition.WorldPosition, FlightDuration);
        }

        OnSkyIslandSelected?.Invoke(GetIdOfSelectedCloudIsland());
    }
}
