/*
 * Ties the board's areas to the game model and answers lookups by address, building or charter.
 * Setup binds the views to a game's board and hands them to the animation manager and canvas,
 * after which Refresh redraws them; SimpleSetup and SimpleRefresh do the same from a campaign
 * alone, without the canvas. Clicks and drags come up from the areas and are raised again with the
 * slot's address. While enabled, it also follows the camera and passes the interface scale down to
 * the areas.
 */
namespace Orvane.BoardScene;

/// <summary>The village: binds the areas to the model, finds slots and reports clicks on them by address.</summary>
public sealed partial class BoardView : Component
{
    private const float baseColorblindIconScale = 0.8f;
    private const float colorblindIconScalingFactor = 0.5f;
    private const float IconThreshold = 10;

    /// <summary>
    /// Slot 1 of the commons, the middle plot at (0, 0), whose building wears the skin of the
    /// charter in turn.
    /// </summary>
    private static readonly BuildingSlotFullID Hall = new(BoardAreaType.Commons, -1, 1);

    public event Action<BuildingSlotFullID, BuildingSlotContentView>? OnBuildigSlotClicked;
    public event Action<BuildingSlotFullID, BuildingSlotContentView>? OnBuildingSlotDragged;

    public bool ThresholdPassed { get; private set; }
    /// <summary>
    /// Stays 0, and ThresholdPassed false, until the camera first reports its size.
    /// </summary>
    public float InterfaceScale { get; private set; }

    /// <summary>
    /// The order of this list fixes the order of GetAllBuildingSlotViews. A new list is made at
    /// each call, but the views in it are the same.
    /// </summary>
    private List<BoardAreaView> Areas => [.. charterViews, commons, cloudport];

    private List<BuildingSlotContentView> CharterSlots => [.. charterViews.SelectMany(charter => charter.SlotViews)];

    public void Setup(Board boardModel, int playerId)
    {
        // Binding goes first, so that the animation manager and the canvas receive views that
        // already have their model.
        bind(boardModel, (view, area, index) => view.Setup(area, index));
        BoardAnimationManager.SetBuildings(getAllBuildingViews());
        BoardCanvas.Setup(GetAllBuildingSlotViews(), playerId, boardModel);
    }

    public void Refresh()
    {
        // A charter whose islands are secret refreshes just its bottom slots, so that a newly
        // placed island does not show.
        foreach (var area in Areas)
        {
            (area is CharterView charter && HidesIslandsOf(charter.CharterType) ? (Action)area.RefreshOnlyBottomSlot : area.Refresh)();
        }

        BoardCanvas.Refresh(forceRefresh: false);
        var inTurn = Live.Game?.CurrentPlayerInTurn.CampaignPlayer.CharterType;
        // With no game, or no valid charter in turn, the hall falls back to the GrainCharter skin.
        SetGildmoorSkin(inTurn is null or CharterType.Invalid ? CharterType.GrainCharter : inTurn.Value);
        RefreshSkyIslandsOrderInLayer();
    }

    public void SimpleSetup(CampaignModel campaignModel) => bind(campaignModel.Board, (view, area, index) => view.SimpleSetup(area, index));

    public void SimpleRefresh(CampaignModel campaignModel)
    {
        foreach (var (address, slot) in campaignModel.Board.GetTopSlots())
        {
            GetSlot(address)?.SimpleRefresh(slot.BuildingId, campaignModel);
        }

        SetGildmoorSkin(CharterType.GrainCharter);
        RefreshSkyIslandsOrderInLayer();
    }

    /// <summary>
    /// The cloud port has a single slot, so its addresses lead to index 0 whatever slot they name.
    /// A null address gives null.
    /// </summary>
    public BuildingSlotContentView? GetSlot(BuildingSlotFullID? address) =>
        areaOf(address)?.GetSlot(address is { AreaType: not BoardAreaType.CloudPort } ? address.SlotAtCharterIndex : 0);

    public BuildingSlotContentView? GetBuildingSlotView(BuildingSlotFullID? address) => GetSlot(address);

    /// <summary>
    /// Returns the first match in board order. Pass a real id: empty slots carry InvalidId and
    /// would match it.
    /// </summary>
    public BuildingSlotContentView? GetBuildingSlotView(int buildingId) =>
        GetAllBuildingSlotViews().Find(slot => slot.BuildingView.BuildingId == buildingId);

    /// <summary>Addresses that name no slot are left out.</summary>
    public List<BuildingSlotContentView> GetBuildingSlotViews(IEnumerable<BuildingSlotFullID>? addresses) =>
        [.. (addresses ?? []).Select(GetSlot).OfType<BuildingSlotContentView>()];

    /// <summary>The charters in index order, then the commons, then the cloud port.</summary>
    public List<BuildingSlotContentView> GetAllBuildingSlotViews() => [.. Areas.SelectMany(area => area.SlotViews)];

    /// <summary>
    /// The test for a building applies to the charters alone; commons and cloud port slots are
    /// included as they are.
    /// </summary>
    public List<BuildingSlotContentView> GetAllNonEmptyBuildingSlotViews() =>
        [.. CharterSlots.Where(slot => slot.SlotModel?.HasBuilding == true), .. commons.SlotViews, .. cloudport.SlotViews];

    public List<BuildingView> getAllBuildingViews() => [.. Areas.SelectMany(area => area.GetAllBuildingViews())];

    public Node? GetCharterCenterTransform(CharterType charterType) => getCharterViewOfType(charterType)?.Node;

    public Node? GetAreaCenterTransform(BuildingSlotFullID? address) => areaOf(address)?.Node;

    public void RefreshSkyIslandsOrderInLayer() =>
        CharterSlots.FindAll(slot => slot.IsSkyIslandVisible()).ForEach(slot => slot.RefreshSkyIslandOrderInLayer());

    public void SetGildmoorSkin(CharterType charterType) => GetSlot(Hall)?.BuildingView.SetSkin(nameOf(charterType));

    public void OnCameraDimensionChanged(Camera camera, Vector2 position, float cameraSize)
    {
        ThresholdPassed = cameraSize < IconThreshold;
        // Grows in a straight line with the camera size: 0.8 at size 10, 1.05 halfway to
        // MaxCameraSize and 1.3 at it. Below 10, where ThresholdPassed is true, it falls under
        // 0.8.
        InterfaceScale = baseColorblindIconScale
            + ((cameraSize - IconThreshold) / (CameraScroll.MaxCameraSize - IconThreshold) * colorblindIconScalingFactor);

        // Raised in every frame of a pan, so it walks the areas without building a list.
        foreach (var charter in charterViews)
        {
            charter.SetInterfaceScale(ThresholdPassed, InterfaceScale);
        }

        commons.SetInterfaceScale(ThresholdPassed, InterfaceScale);
        cloudport.SetInterfaceScale(ThresholdPassed, InterfaceScale);
    }

    /// <summary>While sky islands are placed, those of the other charters stay secret.</summary>
    internal static bool HidesIslandsOf(CharterType charter) => GameplayHelper.Instance is { IsGameSet: true } query
        && query.IsCurrentlySelectSkyIslandPhase() && Live.CharterOf(query.GetLocalPlayerId()) != charter;

    protected override void OnEnabled() => WhileEnabled(
        () => cameraScroll.OnCameraDimensionChanged += OnCameraDimensionChanged,
        () => cameraScroll.OnCameraDimensionChanged -= OnCameraDimensionChanged);

    /// <summary>
    /// Cuts the last seven characters without checking them: GrainCharter gives Grain, but Invalid
    /// would give an empty name. Charter types must therefore end in "Charter".
    /// </summary>
    private static string nameOf(CharterType charterType) => charterType.ToString()[..^"Charter".Length];

    private CharterView? getCharterViewOfType(CharterType? charterType) => charterViews.Find(view => view.CharterType == charterType);

    /// <summary>
    /// Charters are found by their place in charterViews, and an index outside that list gives null
    /// instead of throwing.
    /// </summary>
    private BoardAreaView? areaOf(BuildingSlotFullID? address) => address?.AreaType switch
    {
        BoardAreaType.Players => charterViews.ElementAtOrDefault(address.CharterIndex),
        BoardAreaType.Commons => commons,
        BoardAreaType.CloudPort => cloudport,
        _ => null,
    };

    private void bind(Board board, Action<BoardAreaView, BoardArea, int> setUp)
    {
        // Charters are matched to views by type, not by place, and one without a view is skipped.
        // The index passed on is the model's; the shared areas get -1.
        foreach (var (index, charter) in board.PlayersCharters.Index())
        {
            if (getCharterViewOfType(charter.CharterType) is { } view)
            {
                setUp(view, charter, index);
            }
        }

        setUp(commons, board.Commons, -1);
        setUp(cloudport, board.CloudPort, -1);
        RefreshSkyIslandsOrderInLayer();
    }

    private void OnBuildingClicked(BoardAreaView area, int slotIndex, BuildingSlotContentView slot)
    {
        // Listeners run first, so the sky islands are put in order after any change they make to
        // the slots.
        OnBuildigSlotClicked?.Invoke(slot.BuildingSlotFullId, slot);
        RefreshSkyIslandsOrderInLayer();
    }

    private void onBuildingDragged(BoardAreaView area, int slotIndex, BuildingSlotContentView slot) =>
        OnBuildingSlotDragged?.Invoke(slot.BuildingSlotFullId, slot);
}
