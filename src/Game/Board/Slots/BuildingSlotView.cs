/*
 * Shows one building with its workers and peril, keeps its marks as flags and plays the flight of
 * an arriving worker. Setup binds a slot and Refresh draws it, while SimpleRefresh draws a bare
 * building for a preview. Changes of the marks are reported by events, so that the owner can pass
 * them on. A flight runs from AddWorker or AddMinionFromAbove through fly to onFlightEnded, which
 * calls those who wait. The remaining piece commands go straight to WorkerSlots.
 */
namespace Orvane.BoardScene;

/// <summary>One building with its pieces and its marks, on the ground or on a sky island.</summary>
public sealed partial class BuildingSlotView : Component
{
    private const float selectedGlowAlpha = 0.75f;
    private const float FlightDuration = 0.25f;

    public event Action<BuildingSlotView>? OnSetAsAvaibleToSelect;
    public event Action<BuildingSlotView>? OnSetAsNotAvaibleToSelect;
    public event Action<BuildingSlotView>? OnCantEnterSetAsVisible;
    public event Action<BuildingSlotView>? OnCantEnterSetAsNotVisible;
    public event Action<BuildingSlotView>? OnSetAsSelected;
    public event Action<BuildingSlotView>? OnSetAsNotSelected;
    public event Action<BuildingSlotView, bool>? OnTreasureIconVisibilityChanged;
    public event Action<BuildingSlotView>? OnBuildingSlotClicked;
    public event Action<BuildingSlotView>? OnBuildingSlotDragged;

    /// <summary>Everyone who waits for a landing is called once, also when a later flight has replaced theirs.</summary>
    public event Action<AnimatableObject>? onWorkerFinishedAnimating;

    /// <summary>
    /// While this is null, clicks and drags raise no event, so a preview that was never set up
    /// stays silent.
    /// </summary>
    public BuildingSlot? SlotModel { get; set; }
    public CharterType CharterType { get; set; }
    public bool Selected { get; set; }
    public bool Available { get; set; }
    public bool CantEnterVisible { get; set; }
    public bool TreasureIconVisible { get; set; }
    public bool Animating => AnimatableWorker.IsAnimating();

    public void Setup(BuildingSlot? buildingSlot, CharterType charterType)
    {
        (SlotModel, CharterType) = (buildingSlot, charterType);
        Refresh();
    }

    public void Refresh()
    {
        // Without a slot the last picture stays as it is.
        if (SlotModel != null)
        {
            WorkerSlots.Setup(SlotModel);
            show(SlotModel.Building, CharterType);
        }
    }

    /// <summary>
    /// SlotModel and CharterType are left untouched; the building is drawn with a fixed charter,
    /// and the worker slots are hidden because no slot fills them.
    /// </summary>
    public void SimpleRefresh(Building? building)
    {
        show(building, CharterType.GrainCharter);
        SetWorkersSlotVisible(false);
    }

    public void SetWorkersSlotVisible(bool visible) => WorkerSlots.SetActive(visible);

    public void SetInterfaceScale(bool colorblindIconVisible, float interfaceScale) =>
        WorkerSlots.SetInterfaceScale(colorblindIconVisible, interfaceScale);

    /// <summary>
    /// Selecting shows the overlay and both glows. Deselecting leaves the overlay alone;
    /// SetAvailable(false) or ResetView hides it.
    /// </summary>
    public void SetSelected(bool selected)
    {
        if (selected)
        {
            overlay.Show();
            selectedGlow.Show();
            glow.Show(selectedGlowAlpha);
        }
        else
        {
            selectedGlow.Hide();
            (Selected ? glow : null)?.Show();
        }

        (selected ? OnSetAsSelected : OnSetAsNotSelected)?.Invoke(this);
        // Assigned last, because the deselecting branch needs the former value. Listeners of the
        // two events therefore still read the former value from Selected.
        Selected = selected;
    }

    /// <summary>
    /// No event is raised, so a caller that wants listeners told must deselect through SetSelected
    /// first. The can't-enter and treasure flags are kept.
    /// </summary>
    public void ResetView()
    {
        selectedGlow.Hide();
        (Selected, Available, mask.Alpha) = (false, false, 0);
        overlay.Hide();
    }

    /// <summary>
    /// With masked true the halo joins the highlight ring. With masked false its alpha is 0 and
    /// OnSetAsAvaibleToSelect is not raised, whereas making the slot unavailable raises its event
    /// in either case.
    /// </summary>
    public void SetAvailable(bool available, bool masked = true)
    {
        Available = available;
        if (available)
        {
            mask.Alpha = masked ? 1 : 0;
            overlay.Show();
            (masked ? OnSetAsAvaibleToSelect : null)?.Invoke(this);
        }
        else
        {
            overlay.Hide();
            OnSetAsNotAvaibleToSelect?.Invoke(this);
        }
    }

    public void SetCantEnterVisible(bool visible)
    {
        CantEnterVisible = visible;
        (visible ? OnCantEnterSetAsVisible : OnCantEnterSetAsNotVisible)?.Invoke(this);
    }

    /// <summary>Shows the can't-enter mark for a second.</summary>
    public void AnimateCanEnter()
    {
        SetCantEnterVisible(true);
        // If the mark was already cleared within that second, the check prevents a second
        // not-visible event.
        After(Wait.Seconds(1), () => (CantEnterVisible ? this : null)?.SetCantEnterVisible(false));
    }

    /// <summary>
    /// Only reports the change; a caller that wants TreasureIconVisible to match sets it as well.
    /// </summary>
    public void SetTreasureIconVisible(bool visible) => OnTreasureIconVisibilityChanged?.Invoke(this, visible);

    public void Click() => (SlotModel == null ? null : OnBuildingSlotClicked)?.Invoke(this);

    public void AddWorker(
        WorkerType workerType, CharterType charterType, Vector2 positionInScreenSpace, Action<AnimatableObject>? onAnimationFinished,
        float normalizedCameraSize, bool bump)
    {
        // Without a main camera the worker starts from the view's own position.
        var start = Camera.Main?.ScreenToWorld(positionInScreenSpace) ?? Node.WorldPosition;
        fly(workerType, charterType, start, normalizedCameraSize, onAnimationFinished);
        (bump ? WorkerSlots : null)?.BumpWorkers();
    }

    /// <summary>
    /// The flight starts four units above the worker's slot: for a slot at (2, 1) it begins at (2,
    /// 5).
    /// </summary>
    public void AddMinionFromAbove(
        WorkerType workerType, CharterType charterType, float normalizedCameraSize, Action<AnimatableObject>? onAnimationFinished) =>
        fly(workerType, charterType, WorkerSlots.GetWorkerSlot(workerType).WorldPosition + new Vector2(0, 4), normalizedCameraSize,
            onAnimationFinished);

    public void RemoveWorker(WorkerType workerType) => WorkerSlots.RemoveWorker(workerType);

    public void SetMinionAsAvailableToTakeDiscard(bool take, bool animating) =>
        WorkerSlots.SetMinionAsAvailableToTakeOrDiscard(take, animating);

    public void SetAllWorkersAsAvailableToTakeOrDiscard(int playerId, bool take, bool animating) =>
        WorkerSlots.SetAllWorkersAsAvailableToDiscard(playerId, take, animating);

    public WorkerType GetClosesetWorkerType(Vector2 positionInWorldSpace, int playerId) =>
        WorkerSlots.GetClosestWorkerType(positionInWorldSpace, playerId);

    public void AddPeril(ResourceType resourceType) => WorkerSlots.AddPeril(resourceType);

    public void SetPerilAsAvailableToGet(bool animating) => WorkerSlots.SetPerilAsAvailableToTake(animating);

    public void ReturnMinion(bool animating) => WorkerSlots.ReturnMinion(animating);

    public void ReturnAllWorkers(bool animating) => WorkerSlots.ReturnAllWorkers(animating);

    public void ReturnPeril(bool animating) => WorkerSlots.ReturnPeril(animating);

    public Vector2 GetPerilWorldPosition() => WorkerSlots.GetPerilWorldPosition();

    private void show(Building? building, CharterType charterType)
    {
        BuildingView.Setup(building, charterType);
        // A null building leaves the plot empty, and only then is the vacant picture shown.
        vacancy.SetActive(building == null);
    }

    private void fly(WorkerType workerType, CharterType charterType, Vector2 start, float cameraSize, Action<AnimatableObject>? onLanded)
    {
        AnimatableWorker.Setup(workerType, charterType, cameraSize);
        AnimatableWorker.Node.WorldPosition = start;
        // Added before the start, so that the callback is in place however soon the flight ends.
        // If a second flight begins before a landing, its waiter joins the same list and the next
        // landing calls both.
        onWorkerFinishedAnimating += onLanded;
        AnimatableWorker.StartAnimation(new()
        {
            [AnimatableParameters.POSITION] = WorkerSlots.GetWorkerSlot(workerType).WorldPosition,
            [AnimatableParameters.DURATION] = FlightDuration,
            [AnimatableParameters.END_SCALE] = AnimatableWorker.GetEndScale(),
        });
        FxSingleton.Instance.PlayFx(SoundType.SendWorker);
    }

    private void onFlightEnded(AnimatableObject flyer)
    {
        // The list is taken and emptied before the calls, so that a callback which starts another
        // flight adds its waiter to a fresh list. Emptying it afterwards would drop that waiter.
        var waiting = onWorkerFinishedAnimating;
        onWorkerFinishedAnimating = null;
        waiting?.Invoke(flyer);
    }
}
