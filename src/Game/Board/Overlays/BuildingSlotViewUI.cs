/*
 * Ties a plate to one slot view: it follows the slot on the screen and answers its events. Setup
 * subscribes to the slot, and stopListening undoes that before another slot is bound or the plate
 * is destroyed. BoardCanvas calls UpdatePosition as the camera moves and GiveWayTo every frame.
 * Two cost rows share one place, and SetTreasureIconVisible and SetTreasureCostVisible settle
 * which is seen. The fade under panels changes only opacity, apart from the active flags that the
 * rows set.
 */
namespace Orvane.BoardScene;

/// <summary>The plate under a building that says what it costs and gives, with the slot's marks.</summary>
public sealed partial class BuildingSlotViewUI : Component
{
    private const float rowsScaleAtMinZoom = 1.2f;
    private const float rowsScaleAtMaxZoom = 0.8f;

    // Low enough to leave the workers' feet free.
    private const float yOffsetInWorldSpace = -1.05f;

    private const float GiveWayFade = 0.2f;

    private int currentPlayerId = LogicConsts.InvalidId;
    /// <summary>
    /// What the last check found, kept so that a fade starts only when the answer changes and not
    /// on every frame.
    /// </summary>
    private bool givenWay;

    public BuildingSlot? BuildingSlotModel { get; set; }
    public BuildingSlotContentView? BuildingSlotContentView { get; private set; }
    public BuildingSlotFullID? BuildingSlotFullID { get; private set; }

    public void Setup(BuildingSlotContentView buildingSlotView, BuildingSlotFullID buildingSlotFullID, int playerId, Board? board = null)
    {
        (BuildingSlotModel, BuildingSlotFullID, currentPlayerId) = (buildingSlotView.SlotModel, buildingSlotFullID, playerId);
        // Must run before the slot view is replaced, since it unsubscribes from the one still
        // held. Otherwise the old slot would go on driving this plate, and binding the same slot
        // twice would run each handler twice.
        stopListening();
        BuildingSlotContentView = buildingSlotView;
        buildingSlotView.OnSetAsAvaibleToSelect += onSetAsAvaible;
        buildingSlotView.OnSetAsNotAvaibleToSelect += onSetAsNotAvable;
        buildingSlotView.OnCantEnterSetAsVisible += showCantEnterIcon;
        buildingSlotView.OnCantEnterSetAsNotVisible += hideCantEnterIcon;
        buildingSlotView.OnSetAsSelected += onSetAsSelected;
        buildingSlotView.OnSetAsNotSelected += onSetAsNotSelected;
        buildingSlotView.OnTreasureIconVisibilityChanged += SetTreasureIconVisible;
        buildingSlotView.OnCostVisibilityStateChanged += onCostRowVisibilityStateChanged;
    }

    /// <summary>
    /// Subscribes to nothing: the plate only follows the slot and is filled by SimpleRefresh.
    /// </summary>
    public void SimpleSetup(BuildingSlotContentView buildingSlotView) => BuildingSlotContentView = buildingSlotView;

    public void UpdatePosition(Camera camera)
    {
        if (BuildingSlotContentView?.Node.WorldPosition is not { } slot)
        {
            return;
        }

        Node.WorldPosition = camera.WorldToScreen(slot + new Vector2(0, yOffsetInWorldSpace));
        // These two marks sit on the slot itself, without the offset of the plate.
        cantEnterIcon.Node.WorldPosition = scrollIcon.Node.WorldPosition = camera.WorldToScreen(slot);
        buildingPointsContent.Node.WorldPosition = camera.WorldToScreen(slot + Vector2.UnitY);
        // Once the plates fade out they keep their last scale, so they do not resize while
        // vanishing.
        if (BoardCanvas.state is BoardCanvas.State.VISIBLE or BoardCanvas.State.FADE_IN)
        {
            // Runs from the closest view to the size at which plates fade, so the scale is 1.2 at
            // the smallest camera size and 0.8 at the threshold.
            var zoom = Maths.InverseLerp(CameraScroll.MinCameraSize, BoardCanvas.fadeThreshold, camera.Size);
            scaledContent.Scaled(Maths.Mix(rowsScaleAtMinZoom, rowsScaleAtMaxZoom, zoom));
        }
    }

    /// <summary>Where the plate lies on the screen.</summary>
    public Rect PlateRect => scaledContent.Node.ScreenRect;

    /// <summary>Fades the plate while a panel of the screen lies over any of it, rather than leave it half covered.</summary>
    public void GiveWayTo(IReadOnlyList<Rect> panels)
    {
        var (shown, covered) = (PlateRect, false);
        // One overlap is enough, so the loop stops at the first.
        for (var i = 0; i < panels.Count && !covered; i++)
        {
            covered = shown.Overlaps(panels[i]);
        }

        if (covered != givenWay)
        {
            giveWay(givenWay = covered);
        }
    }

    // Apart from the check above, which runs every frame: a lambda's captures there would be allocated on every call.
    private void giveWay(bool covered)
    {
        var plate = scaledContent.Animated();
        // Stops a fade still under way, or the two would pull the opacity in opposite directions.
        plate.CancelAnimations();
        plate.Animate(GiveWayFade, () => plate.GroupAlpha = covered ? 0 : 1);
    }

    /// <summary>
    /// Shown only from 1 point up; without a building the comparison with null is false and the
    /// mark hides.
    /// </summary>
    public void SetBuildingPointsVisible(bool visible) =>
        buildingPointsContent.SetActive(visible && BuildingSlotModel?.Building?.Points >= 1);

    public void SetTreasureIconVisible(bool visible)
    {
        (visible ? (Action)scrollIcon.Show : scrollIcon.Hide)();
        // While the scroll icon shows, the full cost row stays. When it is hidden but the slot
        // view still reports a treasure icon, the row of cards to play takes its place.
        SetTreasureCostVisible(!visible && BuildingSlotContentView?.TreasureIconVisible == true);
    }

    public void SetTreasureCostVisible(bool visible)
    {
        // Active tells whether a row has icons, so an empty row stays hidden when its turn comes.
        // At most one of the two rows is visible after this.
        treasureCost.SetActive(visible && treasureCost.Active);
        costRow.SetActive(!visible && costRow.Active);
    }

    public void SetupContainerForCantEnterIcon(Node container) => cantEnterIcon.Node.SetParent(container);

    protected override void OnDestroyed()
    {
        stopListening();
        // The cross may have been moved to a shared container, where it would outlive the plate if
        // it were not destroyed here.
        cantEnterIcon.Node.Destroy();
    }

    private void stopListening()
    {
        if (BuildingSlotContentView is { } slot)
        {
            slot.OnSetAsAvaibleToSelect -= onSetAsAvaible;
            slot.OnSetAsNotAvaibleToSelect -= onSetAsNotAvable;
            slot.OnCantEnterSetAsVisible -= showCantEnterIcon;
            slot.OnCantEnterSetAsNotVisible -= hideCantEnterIcon;
            slot.OnSetAsSelected -= onSetAsSelected;
            slot.OnSetAsNotSelected -= onSetAsNotSelected;
            slot.OnTreasureIconVisibilityChanged -= SetTreasureIconVisible;
            slot.OnCostVisibilityStateChanged -= onCostRowVisibilityStateChanged;
        }
    }

    private void onSetAsAvaible(BuildingSlotContentView slot) => GraphicFader.Hide();

    /// <summary>
    /// A hidden plate is not dimmed.
    /// </summary>
    private void onSetAsNotAvable(BuildingSlotContentView slot) => (Node.Active ? GraphicFader : null)?.Show();

    /// <summary>
    /// A slot without a building gets no cross, though hiding the cross is unconditional.
    /// </summary>
    private void showCantEnterIcon(BuildingSlotContentView slot) =>
        (slot.BuildingView.BuildingId == LogicConsts.InvalidId ? null : cantEnterIcon)?.Show();

    private void hideCantEnterIcon(BuildingSlotContentView slot) => cantEnterIcon.Hide();

    private void onSetAsSelected(BuildingSlotContentView slot) => gamepadButtonIcon.OnEnter();

    private void onSetAsNotSelected(BuildingSlotContentView slot) => gamepadButtonIcon.OnExit();

    private void onCostRowVisibilityStateChanged(bool disabled)
    {
        // A request to disable the cost is ignored when it holds a permanent influence token, as
        // that must still be paid; a request to enable it passes in either case.
        if (!disabled || !ContainsUnskippableCost)
        {
            SetTreasureIconVisible(disabled);
        }
    }
}
