/*
 * Shows a slot for each kind of worker it is given and keeps track of the picked one. Setup
 * matches the slots to the workers, and createSlot wires each new slot so that clicks and drags
 * meet in pick, which selects the slot before raising OnWorkerSelected. evaluateScroll fits the
 * list to the window's width on setup, on opening and on every update. Slot positions are cached
 * once opening is complete, so that a worker can still be sent to its place while the tray is
 * hidden.
 */
namespace Orvane.HUD;

public enum SelectWorkerMode { NONE, DRAG_AND_DROP, CLICK }

/// <summary>The tray of a player's workers.</summary>
public sealed partial class SelectWorkerView : ChooseSlotView
{
    private const float RetrieveButtonRoom = 200;

    private readonly List<WorkerSlotView> workerSlots = [];
    /// <summary>
    /// Runs parallel to workerSlots by index, as measured at the last completed opening. A slot
    /// beyond its end is answered with its live position.
    /// </summary>
    private List<Vector2> cachedPositions = [];

    public event Action<WorkerSlotView, WorkerType, SelectWorkerMode>? OnWorkerSelected;
    public event Action<WorkerType>? OnWorkerSlotHovered;
    public event Action<WorkerType>? OnWorkerSlotPointerExit;

    public IReadOnlyList<WorkerSlotView> WorkerSlots => workerSlots;
    public WorkerSlotView? CurrentlySelectedSlot { get => field.OrNull(); private set; }
    public WorkerType CurrentlySelectedWorker => CurrentlySelectedSlot?.WorkerType ?? WorkerType.NoType;

    /// <summary>Once one slot has shown its tooltip, the others show theirs without a wait.</summary>
    public bool HoverModeEnabled { get; private set; }
    public bool ScrollActive { get; private set; }
    public bool IsPointerIn { get; private set; }

    public void Setup(IEnumerable<(WorkerType Type, int Count, bool Available)> workers, CharterType charter, int playerId)
    {
        workerSlots.Sync(workers, scrollRect.Content, createSlot, (slot, worker) =>
        {
            slot.Setup(worker.Type, worker.Count, worker.Available, charter);
            slot.SetBonus(GameplayHelper.Instance.GetFullBonusInfoForChooseWorkerAction(worker.Type, playerId));
        });
        evaluateScroll();
    }

    public void ResetSelection() => select(null);

    public void SelectWorker(WorkerType type) => select(GetWorkerSlot(type));

    /// <summary>Where the tray stands on the screen once it has opened, also while it still scales in.</summary>
    public Rect OpenedScreenRect
    {
        get
        {
            tray.RebuildLayout();
            // The scale is held at 0.01 or more, so that the divisions below work even when the
            // tray has only begun to grow.
            var (rect, scale) = (tray.ScreenRect, Vector2.Max(tray.Scale, new(0.01f)));
            var pivot = rect.Min + (tray.Pivot * rect.Size);
            // Undoes the scaling around the pivot: at half scale, an extent from 100 to 300 with
            // its pivot in the middle becomes 0 to 400.
            return new(pivot - (tray.Pivot * rect.Size / scale), rect.Size / scale);
        }
    }

    public WorkerSlotView? GetWorkerSlot(WorkerType type) => workerSlots.Find(slot => slot.WorkerType == type);

    /// <summary>Where the slot stood in the open tray, which may be hidden by now.</summary>
    public Vector2 GetCachedPosition(WorkerSlotView slot) =>
        workerSlots.IndexOf(slot) is var index && cachedPositions.HasIndex(index) ? cachedPositions[index] : slot.Node.WorldPosition;

    public void SelectDefaultSelectable()
    {
        // Linked anew on each call, because Setup may have changed the slots since.
        Navigation.Link([.. workerSlots, RetrieveAllButton]);

        // A worker that is out would only be refused; with none to send, retrieving is what is left.
        ((SceneObject?)workerSlots.Find(slot => slot.Available) ?? (RetrieveAllButton.CustomInteractable ? RetrieveAllButton : workerSlots.FirstOrDefault()))?.Focus();
    }

    /// <summary>
    /// The window's and the content's widths can change without a Setup, so the check is repeated
    /// here.
    /// </summary>
    protected override void OnUpdate() => evaluateScroll();

    protected override void setOpenedState()
    {
        evaluateScroll();
        base.setOpenedState();
    }

    protected override void onOpenedCompleted()
    {
        // Brings the layout up to date first; otherwise the cache could keep positions from before
        // the last change.
        Node.RebuildLayout();
        cachedPositions = workerSlots.ConvertAll(slot => slot.Node.WorldPosition);
        base.onOpenedCompleted();
    }

    private WorkerSlotView createSlot()
    {
        var slot = WorkerSlotView.Create();
        // Passed as a function, so that the slot reads the current state at each check rather than
        // the one at its creation.
        slot.IsScrollActive = () => ScrollActive;
        slot.OnWorkerSlotClicked += (_, _) => pick(slot, SelectWorkerMode.CLICK);
        slot.OnWorkerSlotDragged += (_, _) => pick(slot, SelectWorkerMode.DRAG_AND_DROP);
        slot.OnWorkerSlotHovered += (_, type) => hover(type, lingered: true);
        slot.OnWorkerSlotPointerEntered += (_, type) => hover(type, lingered: false);
        slot.OnWorkerSlotPointerExit += (_, type) => OnWorkerSlotPointerExit?.Invoke(type);
        return slot;
    }

    private void pick(WorkerSlotView slot, SelectWorkerMode mode)
    {
        // The list may be following the same pointer, so its drag is ended before the worker's
        // begins.
        if (mode == SelectWorkerMode.DRAG_AND_DROP && ScrollActive)
        {
            scrollRect.ForceEndDrag();
        }

        select(slot);
        OnWorkerSelected?.Invoke(slot, slot.WorkerType, mode);
    }

    private void select(WorkerSlotView? picked)
    {
        CurrentlySelectedSlot = picked;
        // Clicked is passed as true for drags as well, so the picked slot's figure stays opaque
        // and sways in both modes.
        workerSlots.ForEach(slot => slot.SetSelected(slot == picked, clicked: true));
    }

    private void hover(WorkerType type, bool lingered)
    {
        // A lingering pointer switches the mode on. Before that, merely entering a slot raises
        // nothing; afterwards each entry does, until the pointer leaves the tray.
        if (HoverModeEnabled |= lingered)
        {
            OnWorkerSlotHovered?.Invoke(type);
        }
    }

    private void onPointerLeft()
    {
        IsPointerIn = HoverModeEnabled = false;
        // Leaving the tray concerns no single kind, so listeners get Invalid here instead of a
        // slot's type.
        OnWorkerSlotPointerExit?.Invoke(WorkerType.Invalid);
    }

    private void evaluateScroll()
    {
        // Space for the button is taken off the permitted width: at 0.7, a window of 1600 leaves
        // 1120 - 200 = 920 for the list. A window of 400 would leave 80, which is raised to 200.
        var room = MathF.Max(RetrieveButtonRoom, Node.Width * MaxWidthPercentage - RetrieveButtonRoom);
        scrollRect.Node.GetOrAdd<LayoutElement>().MaxWidth = room;
        // The old value is read before the new one is assigned, so the arrows are switched only
        // when the answer changes.
        if (ScrollActive != (ScrollActive = scrollRect.Content.Width > room))
        {
            (ScrollActive ? (Action)scrollArrows.Enable : scrollArrows.Disable)();
        }
    }
}
