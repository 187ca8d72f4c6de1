/*
 * Shows one kind of worker with its count and bonuses, and sorts pointer input into clicks, drags
 * and hovers. After a press, OnUpdate and OnPointerExit ask recogniseDrag whether the pointer has
 * moved far enough; a drag bars the click that the button may report on release. Without a press,
 * a pointer resting on the slot runs a timer that ends in the hover event. Setup, SetBonus and
 * SetSelected set what the slot shows and do not touch the pointer state.
 */
using static Orvane.Services.SpritesManager;

namespace Orvane.HUD;

/// <summary>One kind of worker in the tray. It tells a click from a drag and from a lingering pointer.</summary>
public sealed partial class WorkerSlotView : Component, IPressHandler, IHoverHandler
{
    private const float disabledAlpha = 0.4f;
    private const float InHandAlpha = 0.2f;
    private const float DragDistance = 10;
    private const float HoverDelay = 0.9f;

    private readonly List<BuildingSlotUIResource> bonuses = [];
    private bool pointerDown;
    private bool pointerInBounds;
    private Vector2 pointerDownStartPosition;
    private float hoverTimer;

    /// <summary>The last frame of a drag, whose release over the slot is no click.</summary>
    private int draggedUntilFrame = -1;

    public event Action<WorkerSlotView, WorkerType>? OnWorkerSlotClicked;
    public event Action<WorkerSlotView, WorkerType>? OnWorkerSlotDragged;
    public event Action<WorkerSlotView, WorkerType>? OnWorkerSlotHovered;
    public event Action<WorkerSlotView, WorkerType>? OnWorkerSlotPointerExit;
    public event Action<WorkerSlotView, WorkerType>? OnWorkerSlotPointerEntered;

    /// <summary>
    /// While this is unset, the slot behaves as in a tray that does not scroll.
    /// </summary>
    public Func<bool>? IsScrollActive { get; set; }
    public bool Selected { get; private set; }
    public WorkerType WorkerType { get; private set; }
    public int WorkerCount { get; private set; }

    /// <summary>Whether the worker can be sent now.</summary>
    public bool Available { get; private set; }

    public void Setup(WorkerType type, int count, bool available, CharterType charter)
    {
        (WorkerType, WorkerCount, Available) = (type, count, available);
        figure.Setup(type, charter);
        countSprite.Sprite = SpritesManager.Instance.GetNumberSprite(count, count > 0 ? NumberSpriteColor.BLACK : NumberSpriteColor.RED);
        canvasGroup.Alpha = available ? 1 : disabledAlpha;
        SetSelected(false, clicked: true);
    }

    public void SetSelected(bool selected, bool clicked)
    {
        Selected = workerButton.Skin().Chosen = selected;
        figure.Icon.Alpha = selected && !clicked ? InHandAlpha : 1;
        // A selection without a click fades the figure and leaves its sway as it was, while a
        // click starts the sway. Deselecting stops it in either case.
        figure.Playing = selected && (clicked || figure.Playing);
    }

    public void SetBonus(FullBonusInfo preview)
    {
        preview.GetCostAndBonusLists(out _, out var definite, out var potential);
        List<BuildingSlotViewUI.BonusSpriteWithCount> entries = [];
        definite.ForEach(ear => add(ear, isPotential: false));
        potential.ForEach(ear => add(ear, isPotential: true));
        bonuses.Sync(entries.Index(), bonusContainer, () => BuildingSlotUIResource.Create(), (icon, row) =>
        {
            var (index, entry) = row;
            // Only the first icon can turn green, and only from a definite count of 2 upwards.
            var color = index == 0 && entry.DefinitiveCount >= 2 ? NumberSpriteColor.GREEN : entry.DefaultColor;
            icon.Setup(entry.Sprites, entry.DefinitiveCount, entry.PotentialCount, color, entry.BonusAvailable);
        });
        bonusContainer.Scaled(bonuses.Count >= 3 ? 0.72f : 1).SetActive(bonuses.Count > 0);

        void add(ExpectedActionResult ear, bool isPotential)
        {
            var entry = BuildingSlotViewUI.BonusSpriteWithCount.GetBonusIconFromEAR(ear, isPotential);
            // An entry equal to one already listed is added into it instead of getting an icon of
            // its own. Definite bonuses are entered first, so they lead the row.
            if (entries.Find(entry.Equals) is { } same)
            {
                same.Add(entry);
            }
            else
            {
                entries.Add(entry);
            }
        }
    }

    public void OnPointerDown(Pointer pointer)
    {
        // This also clears pointerInBounds, so after a press no hover is raised until the pointer
        // enters the slot again.
        resetPointer();
        (pointerDown, pointerDownStartPosition) = (true, pointer.Position);
    }

    public void OnPointerUp(Pointer pointer)
    {
        resetPointer();
        // A drag has set the mark to int.MaxValue. Released in frame 500 it drops to 500, so a
        // click in that frame is refused and one in frame 501 counts. Without a drag the mark is
        // already lower and stays.
        draggedUntilFrame = Math.Min(draggedUntilFrame, Time.Frame);
    }

    public void OnPointerEnter(Pointer pointer)
    {
        (pointerInBounds, hoverTimer) = (true, 0);
        OnWorkerSlotPointerEntered?.Invoke(this, WorkerType);
    }

    public void OnPointerExit(Pointer pointer)
    {
        // A quick flick leaves the slot within one frame, before the update has seen it move.
        recogniseDrag();
        resetPointer();
        OnWorkerSlotPointerExit?.Invoke(this, WorkerType);
    }

    protected override void OnCreated() =>
        workerButton.OnClick(() => (Time.Frame > draggedUntilFrame ? OnWorkerSlotClicked : null)?.Invoke(this, WorkerType));

    /// <summary>
    /// Treated as a release, so that no press or running timer outlasts the slot's being disabled.
    /// </summary>
    protected override void OnDisabled() => OnPointerUp(Pointers.Mouse);

    protected override void OnUpdate()
    {
        if (pointerDown)
        {
            recogniseDrag();
        }
        else if (pointerInBounds && (hoverTimer += Time.Delta) >= HoverDelay)
        {
            // Clears pointerInBounds as well, so the hover is raised once per entry and not again
            // every 0.9 s.
            resetPointer();
            OnWorkerSlotHovered?.Invoke(this, WorkerType);
        }
    }

    private void recogniseDrag()
    {
        // Only distances count, not directions. In a scrolling tray 10 vertically with 8 sideways
        // is a drag, 10 with 12 is not, and more than 20 vertically is one regardless. Elsewhere 6
        // by 8 is enough, as its length is 10.
        var moved = Vector2.Abs(Input.MousePosition - pointerDownStartPosition);
        // Over a scrolling tray a mostly sideways move scrolls it, however far it goes.
        var dragged = IsScrollActive?.Invoke() == true
            ? moved.Y > 20 || (moved.Y > 5 && moved.Y > moved.X)
            : moved.Length() >= DragDistance;
        // The state changes before the event is raised, so one press gives at most one drag, and
        // clicks stay barred until OnPointerUp lowers the mark.
        if (pointerDown && Input.IsHeld(MouseButton.Left) && dragged)
        {
            (pointerDown, draggedUntilFrame) = (false, int.MaxValue);
            OnWorkerSlotDragged?.Invoke(this, WorkerType);
        }
    }

    private void resetPointer() => (pointerDown, pointerInBounds, hoverTimer) = (false, false, 0);
}
