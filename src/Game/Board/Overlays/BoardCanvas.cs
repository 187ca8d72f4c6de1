namespace Orvane.BoardScene;

/// <summary>The interface over the board: a cost and bonus plate for each slot close up, the charter headers from afar.</summary>
public sealed partial class BoardCanvas : Component
{
    private const float defaultFadePoint = 12.5f;
    private const float minimalFadePoint = 8.5f;
    private const float minimalInchesOnDiagonal = 4.5f;
    private const float FadeDuration = 0.5f;

    private readonly CameraScroll cameraScroll;
    private readonly List<BuildingSlotViewUI> buildingSlotViewsUI = [];
    private readonly LayoutAnimator layer = new Node("Slot Overlays").Having(new CanvasGroup { BlocksPointer = false }).Animated();
    private readonly Node cantEnterContainer = new("Can't Enter");
    private readonly List<Rect> panelRects = [];

    internal BoardCanvas(CameraScroll scroll, BoardAreaHeaderGlobalPositionsHolder positions)
    {
        cameraScroll = scroll;
        CharterHeadersManager = new(scroll.MainCamera, positions);
        Kit.Canvas(BoardStage.CanvasOrder, layer, cantEnterContainer, CharterHeadersManager).Named("Board Canvas").Having(this);
    }

    public enum State { VISIBLE, NOT_VISIBLE, FADE_IN, FADE_OUT }

    /// <summary>The camera size above which the plates fade away.</summary>
    public static float fadeThreshold { get; private set; } = defaultFadePoint;

    public static State state { get; private set; }

    /// <summary>The panels of the screen, to which the plates give way.</summary>
    public Func<IReadOnlyList<Node>> Panels { get; set; } = static () => [];

    /// <summary>A button that stands over the board while it shows, to which the plates give way as well; none while none does.</summary>
    public Func<Node?> Floating { get; set; } = static () => null;

    public CharterHeadersManager CharterHeadersManager { get; }

    /// <summary>How many times the plates have been worked out.</summary>
    internal int Rebuilds { get; private set; }
    public IReadOnlyList<BuildingSlotViewUI> Overlays => buildingSlotViewsUI;

    public BuildingSlotViewUI? PlateOf(BuildingSlotContentView slot) => buildingSlotViewsUI.Find(plate => plate.BuildingSlotContentView == slot);

    public void Setup(IEnumerable<BuildingSlotContentView> buildingSlotViews, int playerId, Board board) =>
        bind(buildingSlotViews, (plate, slot) =>
    {
        plate.Setup(slot, slot.BuildingSlotFullId, playerId, board);
        plate.SetActive(slot.SlotModel?.Building != null).SetupContainerForCantEnterIcon(cantEnterContainer);
    });

    public void SimpleSetup(IEnumerable<BuildingSlotContentView> buildingSlotViews)
    {
        bind(buildingSlotViews, (plate, slot) => plate.SetActive(true).SimpleSetup(slot));
        CharterHeadersManager.Hidden();
    }

    public void Refresh(bool forceRefresh = false)
    {
        if (GameplayHelper.Instance is { IsGameSet: true } query)
        {
            query.CacheCanIgnoreBuildingCost();
            query.CacheAnyIncomeExists();
        }

        if (!forceRefresh)
        {
            if (!shouldRefresh())
            {
                return;
            }

            lastDoneActionRefreshed = (ExpectedActionResult?)Live.Game?.GetLastDoneMoveInfo()?.Expected.GetCopy();
        }

        // The plates show the game as it stands, so a refresh due again within the frame, with no move made or taken back since the
        // last, would only work them all out once more: as when a worker is taken in hand and the views refresh after the plates.
        var standing = new Standing(Time.Frame, Live.Game, Live.Game?.GetLastDoneMoveInfo(), Live.Game?.GetFirstExpectedAction());
        if (forceRefresh || !standing.Equals(platesShow))
        {
            buildingSlotViewsUI.ForEach(plate =>
                plate.Refresh(BoardView.HidesIslandsOf(plate.BuildingSlotFullID?.CharterIndex.ToCharterType() ?? default)));
            (platesShow, Rebuilds) = (standing, Rebuilds + 1);
        }

        CharterHeadersManager.SetupCharters();
        OnCameraSizeChanged(cameraScroll.MainCamera, cameraScroll.CameraSize);
    }

    public void SimpleRefresh(CampaignModel? campaignModel) => buildingSlotViewsUI.ForEach(plate => plate.SimpleRefresh(campaignModel));

    public void ResetSelectionToAllSlots() => buildingSlotViewsUI.ForEach(plate => plate.GraphicFader.Hide());

    public void SetPointsOnBuildingsVisible(bool visible) => buildingSlotViewsUI.ForEach(plate => plate.SetBuildingPointsVisible(visible));

    public void OnCameraDimensionChanged(Camera camera, Vector2 position, float cameraSize)
    {
        OnCameraPositionChanged(position);
        OnCameraSizeChanged(camera, cameraSize);
    }

    protected override void OnLateUpdate()
    {
        // Every frame: plain loops over kept lists.
        panelRects.Clear();
        var panels = Panels();
        for (var i = 0; i < panels.Count; i++)
        {
            if (panels[i].IsActiveInScene)
            {
                panelRects.Add(panels[i].ScreenRect);
            }
        }

        if (Floating() is { } floating)
        {
            panelRects.Add(floating.ScreenRect);
        }

        foreach (var plate in buildingSlotViewsUI)
        {
            plate.GiveWayTo(panelRects);
        }
    }

    public void OnCameraPositionChanged(Vector2 newPosition)
    {
        layer.Node.WorldPosition = cameraScroll.MainCamera.WorldToScreen(Vector2.Zero);
        CharterHeadersManager.RefreshPositions();
    }

    public void OnCameraSizeChanged(Camera camera, float newSize)
    {
        var visible = newSize <= fadeThreshold;
        if (visible != state is State.VISIBLE or State.FADE_IN)
        {
            state = visible ? State.FADE_IN : State.FADE_OUT;
            layer.CancelAnimations();
            layer.Animate(FadeDuration, () => layer.GroupAlpha = visible ? 1 : 0, () =>
                state = visible ? State.VISIBLE : State.NOT_VISIBLE);
        }

        foreach (var plate in buildingSlotViewsUI)
        {
            plate.UpdatePosition(camera);
        }
    }

    protected override void OnCreated() => state = State.VISIBLE;

    protected override void OnEnabled()
    {
        WhileEnabled(
            () => cameraScroll.OnCameraDimensionChanged += OnCameraDimensionChanged,
            () => cameraScroll.OnCameraDimensionChanged -= OnCameraDimensionChanged);
        var isHandheld = PlatformVerifier.IsCurrentPlatformAnyAndroidPlatform()
            || PlatformVerifier.IsCurrentPlatform(PlatformVerifier.PlatformType.iOS);
        fadeThreshold = isHandheld && CameraScroll.ScreenDiagonal <= minimalInchesOnDiagonal ? minimalFadePoint : defaultFadePoint;
    }

    private void bind(IEnumerable<BuildingSlotContentView> slots, Action<BuildingSlotViewUI, BuildingSlotContentView> setUp)
    {
        buildingSlotViewsUI.Sync(slots, layer, BuildingSlotViewUI.Create, setUp);
        buildingSlotViewsUI.ForEach(plate => plate.UpdatePosition(cameraScroll.MainCamera));
        SetPointsOnBuildingsVisible(false);
    }
}
