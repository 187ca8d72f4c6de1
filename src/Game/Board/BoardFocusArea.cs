namespace Orvane.BoardScene;

/// <summary>Moves the gamepad's selection over the slots on offer and the charter headers, by where they lie.</summary>
public sealed class BoardFocusArea : FocusArea
{
    private const float selectionThreshold = 0.7f;
    private const float startSelectionLength = 4.5f;
    private const float startSelectionRadius = 4;
    private const int FurtherSteps = 11;
    private const float HeaderRadius = 8;

    private readonly Camera mainCamera;
    private readonly BoardView boardView;
    private readonly CharterHeadersManager charterHeadersManager;
    private List<BuildingSlotContentView> availableSlots = [];
    private Vector2 cameraMoveD;

    public BoardFocusArea(Camera camera, BoardView board, CharterHeadersManager headers)
    {
        (mainCamera, boardView, charterHeadersManager) = (camera, board, headers);
        FirstSelectable = Node.Add(new SelectableComponentGameplay());
    }

    public event Action<Vector2>? OnCenteringRequested;

    /// <summary>The slot that the ring is on; none while it is on a header or nowhere.</summary>
    public BuildingSlotContentView? SelectedSlot => availableSlots.Find(slot => slot.Selected);

    /// <summary>Whether the step has a place on the board for the ring to move over.</summary>
    public bool OffersAPlace
    {
        get
        {
            refreshSlotViews();
            return availableSlots.Count > 0;
        }
    }

    // Far out the camera cannot centre on a header, so the search must set out from the header itself.
    private Vector2? SelectedHeaderPosition =>
        ControllerInputManager.Instance.CurrentSelectedComponent?.Node.Get<CharterHeaderView>() is { } header
            ? worldPositionOf(header) : null;

    public override bool Enter()
    {
        var entered = base.Enter();
        onControllerTypeChanged(ControllerInputManager.Instance.CurrentControllType);
        stopListening();
        ControllerInputManager.Instance.OnControllTypeChanged += onControllerTypeChanged;
        return entered;
    }

    public override void Exit()
    {
        base.Exit();
        stopListening();
    }

    public override void ButtonDown(ButtonType button)
    {
        if (button == ButtonType.Confirm && ControllerInputManager.Instance.CurrentSelectedComponent != null)
        {
            refreshSlotViews();
            SelectedSlot?.Click();
        }
    }

    public override void DirectionSelected(NavigationDirection direction)
    {
        refreshSlotViews();
        var step = ControllerInputManager.Instance.NavigationDirectionVector * startSelectionLength;
        var selected = SelectedSlot;
        var origin = selected?.Node.WorldPosition ?? SelectedHeaderPosition ?? getScreenCenter();
        var target = origin + step;
        var slot = getSlotClosestToPosition(target, startSelectionRadius);
        for (var i = 1; i <= FurtherSteps && (slot == null || slot == selected); i++)
        {
            target += step / 2;
            slot = getSlotClosestToPosition(target, startSelectionRadius - (0.2f * i));
        }

        slot = slot == selected ? null : slot;

        // With few slots on offer, one that lies askew of all the others would never be reached.
        if (slot == null && closest(availableSlots.Where(isAhead), each => each.Node.WorldPosition, origin, float.MaxValue) is { } askew)
        {
            (slot, target) = (askew, origin + step);
        }

        var reach = slot == null ? float.MaxValue : MathF.Min(HeaderRadius, Vector2.Distance(slot.Node.WorldPosition, target));
        if (getHeaderClosestToPosition(target, reach) is { } header)
        {
            selectHeader(header);
            moveCameraIfNeeded(worldPositionOf(header));
        }
        else if (selectSlot(slot))
        {
            moveCameraIfNeeded(slot.Node.WorldPosition, slot);
        }

        bool isAhead(BuildingSlotContentView each) => Vector2.Dot(each.Node.WorldPosition - origin, step) > startSelectionLength;
    }

    public void OnCameraMoved(Vector2 moveAmount)
    {
        cameraMoveD += moveAmount;
        if (cameraMoveD.Length() > 1 && selectSlotClosestToScreenCenter())
        {
            cameraMoveD = Vector2.Zero;
        }
    }

    protected override void OnDestroyed() => stopListening();

    private static T? closest<T>(IEnumerable<T> items, Func<T, Vector2> positionOf, Vector2 point, float radius) where T : class =>
        items.Where(item => Vector2.Distance(positionOf(item), point) < radius).MinBy(item => Vector2.Distance(positionOf(item), point));

    private void stopListening()
    {
        if (ControllerInputManager.IsInputManagerInstanceActive)
        {
            ControllerInputManager.Instance.OnControllTypeChanged -= onControllerTypeChanged;
        }
    }

    private void onControllerTypeChanged(ControllType type)
    {
        if (type == ControllType.CONTROLLER)
        {
            selectSlotClosestToScreenCenter();
        }
    }

    private void refreshSlotViews() => availableSlots = boardView.GetAllBuildingSlotViews().FindAll(slot => slot.Available);

    private Vector2 getScreenCenter() => mainCamera.Node.WorldPosition;

    private Vector2 worldPositionOf(CharterHeaderView header) => mainCamera.ScreenToWorld(header.Node.WorldPosition);

    private BuildingSlotContentView? getSlotClosestToPosition(Vector2 position, float radius) =>
        closest(availableSlots, slot => slot.Node.WorldPosition, position, radius);

    // A header that has faded away must not swallow the selection.
    private CharterHeaderView? getHeaderClosestToPosition(Vector2 position, float radius) =>
        charterHeadersManager.AreShown ? closest(charterHeadersManager.AllHeaders, worldPositionOf, position, radius) : null;

    private bool selectSlotClosestToScreenCenter()
    {
        refreshSlotViews();
        return selectSlot(getSlotClosestToPosition(getScreenCenter(), float.MaxValue));
    }

    private bool selectSlot([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] BuildingSlotContentView? slot)
    {
        if (slot == null)
        {
            return false;
        }

        markOnly(slot);

        // Were a header remembered, one press would open its window and click the slot.
        LastSelected = null;
        base.Enter();
        return true;
    }

    private void selectHeader(CharterHeaderView header)
    {
        markOnly(null);
        header.Focus();
    }

    private void markOnly(BuildingSlotContentView? chosen) =>
        availableSlots.FindAll(slot => slot.Selected != (slot == chosen)).ForEach(slot => slot.SetSelected(slot == chosen));

    // The panels of the screen lie over the board, the worker tray among them, and a slot near the middle may still be under one.
    private void moveCameraIfNeeded(Vector2 position, BuildingSlotContentView? slot = null)
    {
        if (Vector2.Distance(position, getScreenCenter()) / mainCamera.Size > selectionThreshold || (slot != null && !isInSight(slot)))
        {
            OnCenteringRequested?.Invoke(position);
        }
    }

    // The ring round the plot and the plate below it, with what the building costs and gives, lie on the screen clear of its panels.
    private bool isInSight(BuildingSlotContentView slot)
    {
        var (ring, centre) = (BuildingSlotView.HaloArea, slot.Node.WorldPosition);
        var edges = new[] { new Vector2(ring.X, 0), new(ring.Right, 0), new(0, ring.Y), new(0, ring.Top) };
        var points = edges.Select(edge => mainCamera.WorldToScreen(centre + edge)).ToList();
        if (boardView.BoardCanvas.PlateOf(slot) is { Node.IsActiveInScene: true } plate)
        {
            var rect = plate.PlateRect;
            points.AddRange([rect.Min, rect.Max, new(rect.X, rect.Top), new(rect.Right, rect.Y)]);
        }

        return points.TrueForAll(point => Screen.Rect.Contains(point) && !isUnderPanel(point));
    }

    private bool isUnderPanel(Vector2 point) =>
        Pointers.HitTest(point)?.GetInParents<Canvas>() is { } canvas && !canvas.Node.IsInside(boardView.BoardCanvas);
}
