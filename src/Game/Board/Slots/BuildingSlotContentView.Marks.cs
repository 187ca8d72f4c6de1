/*
 * Passes clicks, selection, availability and other marks between the outside and the two slot
 * views of a position. Commands go down to the level chosen by the cloud sprite, by the model or
 * by the active node, and do nothing when that choice yields null. The views answer through
 * events, which are raised again with the whole position as sender.
 */
namespace Orvane.BoardScene;

public sealed partial class BuildingSlotContentView
{
    public event Action<BuildingSlotContentView>? OnSetAsAvaibleToSelect;
    public event Action<BuildingSlotContentView>? OnSetAsNotAvaibleToSelect;
    public event Action<BuildingSlotContentView>? OnCantEnterSetAsVisible;
    public event Action<BuildingSlotContentView>? OnCantEnterSetAsNotVisible;
    public event Action<BuildingSlotContentView>? OnSetAsSelected;
    public event Action<BuildingSlotContentView>? OnSetAsNotSelected;
    public event Action<BuildingSlotContentView>? OnBuildingSlotClicked;
    public event Action<BuildingSlotContentView>? OnBuildingSlotDragged;
    public event Action<bool>? OnTreasureIconVisibilityChanged;
    public event Action<bool>? OnCostVisibilityStateChanged;

    public bool Selected => ModelVisibleView?.Selected == true;
    public bool Available => ModelVisibleView?.Available == true;
    public bool TreasureIconVisible => FirstActiveView?.TreasureIconVisible == true;

    /// <summary>
    /// The event is raised on each assignment, also when the value is unchanged, and carries it as
    /// it stands: true means disabled.
    /// </summary>
    public bool CostDisabled
    {
        get;
        set
        {
            field = value;
            OnCostVisibilityStateChanged?.Invoke(value);
        }
    }

    public void SetSelected(bool selected)
    {
        if (IslandVisibleView is { } view)
        {
            view.SetSelected(selected);
            // The level not shown is deselected only if it was selected, so no needless event is
            // raised for it.
            var other = view == topSlotView ? bottomSlotView : topSlotView;
            (other.Selected ? other : null)?.SetSelected(false);
        }
    }

    public void SetCantEnterVisible(bool visible) => IslandVisibleView?.SetCantEnterVisible(visible);

    public void AnimateCanEnter() => ModelVisibleView?.AnimateCanEnter();

    /// <summary>
    /// While the ground level is shown but inactive in the scene, the call is ignored, for true and
    /// false alike.
    /// </summary>
    public void SetAvailable(bool available, bool masked = true) =>
        (IsSkyIslandVisible() || bottomSlotView.Node.IsActiveInScene ? IslandVisibleView : null)?.SetAvailable(available, masked);

    public void ShouldScrollIconBeVisible(bool visible)
    {
        // The flag is stored here, because the view's SetTreasureIconVisible only raises the
        // event.
        FirstActiveView?.TreasureIconVisible = visible;
        SetScrollIconVisible(visible);
    }

    public void SetScrollIconVisible(bool visible) => FirstActiveView?.SetTreasureIconVisible(visible);

    public void Click() => FirstActiveView?.Click();

    public void OnSlotClicked(BuildingSlotView? buildingSlotView) => OnBuildingSlotClicked?.Invoke(this);
}
