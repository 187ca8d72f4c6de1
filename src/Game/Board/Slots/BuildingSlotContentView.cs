/*
 * Holds the model of one board position and decides which of its two levels, ground or sky island,
 * is shown. Setup stores the model and ids, then a refresh switches the levels through showLevel,
 * fills the shown view and applies the building's layout values. SimpleRefresh fills a view from a
 * building id alone, for a preview. PlaceCloudIslandWithAnimation flies an island in and raises
 * OnPlaceIslandComplete at the end. The layout values are loaded once and shared by the positions
 * until the app stops.
 */
namespace Orvane.BoardScene;

/// <summary>One position of the board: the slot on the ground, or the sky island that covers it.</summary>
public sealed partial class BuildingSlotContentView : Component
{
    private const int defaultIslandOrderInLayer = 10;

    private static BuildingSlotCustomValuesData? buildingSlotCustomValuesData;

    static BuildingSlotContentView() => App.OnStop(() => buildingSlotCustomValuesData = null);

    public event Action? OnPlaceIslandComplete;

    public BuildingSlot? BottomSlotModel { get; private set; }
    public BuildingSlot? TopSlotModel => BottomSlotModel?.GetTopSlot();
    public BuildingSlot? SlotModel => TopSlotModel;
    public BuildingSlotFullID BuildingSlotFullId { get; private set; } = BuildingSlotFullID.GetInvalidBuildingSlotFullID();
    public CharterType CharterType { get; private set; }

    /// <summary>What the preview shows.</summary>
    public int BuildingId { get; private set; } = LogicConsts.InvalidId;

    public BuildingView BuildingView => (ModelVisibleView ?? FirstActiveView ?? bottomSlotView).BuildingView;

    /// <summary>
    /// Follows the model, which can differ from the picture: after RefreshOnlyBottomSlot the ground
    /// is shown even if HasCloudIsland is true.
    /// </summary>
    private BuildingSlotView? ModelVisibleView =>
        BottomSlotModel == null ? null : BottomSlotModel.HasCloudIsland ? topSlotView : bottomSlotView;

    /// <summary>
    /// Follows the cloud sprite instead of the model, so that marks land on the level that is on
    /// screen.
    /// </summary>
    private BuildingSlotView? IslandVisibleView => BottomSlotModel == null ? null : IsSkyIslandVisible() ? topSlotView : bottomSlotView;

    private BuildingSlotView? FirstActiveView => topSlotView.Node.Active ? topSlotView : bottomSlotView.Node.Active ? bottomSlotView : null;

    public void Setup(BuildingSlot buildingSlot, BuildingSlotFullID buildingSlotFullID, CharterType charterType, bool onlyBottom = false)
    {
        BottomSlotModel = buildingSlot;
        SimpleSetup(buildingSlotFullID, charterType);
        (onlyBottom ? (Action)RefreshOnlyBottomSlot : Refresh)();
    }

    public void SimpleSetup(BuildingSlotFullID buildingSlotFullID, CharterType charterType) =>
        (BuildingSlotFullId, CharterType) = (buildingSlotFullID, charterType);

    public void Refresh()
    {
        if (BottomSlotModel != null)
        {
            showLevel(BottomSlotModel.HasCloudIsland).Setup(TopSlotModel, CharterType);
            applyCustomValues();
        }
    }

    public void RefreshOnlyBottomSlot()
    {
        if (BottomSlotModel != null)
        {
            showLevel(island: false).Setup(BottomSlotModel, CharterType);
            applyCustomValues();
            // Deselecting raises OnSetAsNotSelected; ResetView then clears the remaining marks
            // without an event.
            bottomSlotView.SetSelected(false);
            bottomSlotView.ResetView();
        }
    }

    public void SimpleRefresh(int buildingId, CampaignModel campaignModel, bool isCloudIsland = false)
    {
        BuildingId = buildingId;
        // showLevel turns the worker slots on and the view's SimpleRefresh turns them off again,
        // so this order matters.
        showLevel(isCloudIsland).SimpleRefresh(campaignModel.CampaignChest.GetBuildingWithId(buildingId));
    }

    public void SetInterfaceScale(bool colorblindIconVisible, float interfaceScale)
    {
        topSlotView.SetInterfaceScale(colorblindIconVisible, interfaceScale);
        bottomSlotView.SetInterfaceScale(colorblindIconVisible, interfaceScale);
    }

    public bool IsSkyIslandVisible() => cloudIslandView.Node.Active;

    public void PlaceCloudIslandWithAnimation(
        BuildingSlot buildingSlotModel, CharterType charterType, Vector2 startWorldPosition, float startScale)
    {
        // From here IsSkyIslandVisible is true, so marks go to the island while it still flies.
        // The ground view is left as it was.
        cloudIslandView.SetActive(true);
        topSlotView.SetActive(true).Scaled(startScale).Node.WorldPosition = startWorldPosition;
        topSlotView.Setup(buildingSlotModel, charterType);
        RefreshSkyIslandOrderInLayer();
        Tween.Scale(topSlotView, Vector2.One, 0.4f);
        // The move outlasts the scaling by 0.1 seconds, so completion is reported from here. The
        // target is local: zero is the position's own origin.
        Tween.Move(topSlotView, Vector2.Zero, 0.5f, onComplete: () => OnPlaceIslandComplete?.Invoke(), local: true);
    }

    /// <summary>Islands lower on the board are drawn over those higher up.</summary>
    public void RefreshSkyIslandOrderInLayer()
    {
        // Y = 3 gives 7 + 10 = 17, Y = -4 gives 24, and above Y = 9 the result stays at 10. The
        // ground view sorts from 0 to 4, so an island is always over it. The height is read once,
        // so a position that moves needs another call.
        cloudIslandView.SortOrder = Math.Max(0, (int)(10 - Node.WorldPosition.Y)) + defaultIslandOrderInLayer;
        topSlotView.SetOrderInLayer(cloudIslandView.SortOrder);
    }

    /// <summary>
    /// The chain stops at the first refused value, with the earlier ones already applied, so the
    /// caller must reset the views on false. This BuildingData holds layout values and is not the
    /// icon-count class of the same name in DevTools.
    /// </summary>
    private static bool place(BuildingSlotView view, BuildingData data) =>
        view.SetColumnOffsets(data.LeftColumnOffset, data.RightColumnOffset)
        && view.SetBuilgingScale(data.Scale) && view.SetBuildingCustomPosition(new(data.PosX, data.PosY));

    private BuildingSlotView showLevel(bool island)
    {
        // Deselecting before the ground is hidden tells the listeners and leaves no selection
        // under the island.
        if (island && bottomSlotView.Selected)
        {
            bottomSlotView.SetSelected(false);
        }

        cloudIslandView.SetActive(island);
        topSlotView.SetActive(island).SetWorkersSlotVisible(island);
        bottomSlotView.SetActive(!island).SetWorkersSlotVisible(!island);
        return island ? topSlotView : bottomSlotView;
    }

    private void applyCustomValues()
    {
        buildingSlotCustomValuesData ??= new BuildingSlotCustomValuesData().LoadBuildingData();
        // Both views take the values, also the hidden one. One refusal in either, such as a scale
        // of 1.6, sends both back to the plain layout.
        if (SlotModel is { } slot && buildingSlotCustomValuesData.GetDataForBuildingId(slot.BuildingId) is { } data
            && !(place(bottomSlotView, data) && place(topSlotView, data)))
        {
            Log.Info($"Setting default data for buidling {slot.BuildingId}");
            var plain = new BuildingData(LeftColumnOffset: 0, RightColumnOffset: 0);
            place(bottomSlotView, plain);
            place(topSlotView, plain);
        }
    }
}
