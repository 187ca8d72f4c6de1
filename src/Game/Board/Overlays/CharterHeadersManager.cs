/*
 * Keeps the header views over their charters on the screen and fades them as one group, depending
 * on the camera size. RefreshPositions has to run whenever the camera moves or zooms: it places
 * each header and then lets refreshVisibility decide on fading and scale. SetupCharters fills the
 * headers from the campaign and is independent of that. A click on a header comes back through the
 * event subscribed in the constructor and opens the buildings window for that charter.
 */
namespace Orvane.BoardScene;

/// <summary>Where on the board each charter's header belongs, in charter-index order.</summary>
public sealed class BoardAreaHeaderGlobalPositionsHolder(IReadOnlyList<Node> charterPoints)
{
    /// <summary>
    /// The charter's index picks the point, so the list needs an entry at each index that is asked
    /// for.
    /// </summary>
    public Vector2 this[CharterType charter] => charterPoints[charter.ToIndex()].WorldPosition;
}

/// <summary>Labels the six charters while the camera is far out.</summary>
public sealed class CharterHeadersManager : Component
{
    private const float animationDuration = 0.5f;
    private const float fadePointMin = 12.5f;
    private const float fadePointMax = CameraScroll.MaxCameraSizeForNarrowScreen;
    private const float defaultScale = 1;

    // The charters draw together as the camera leaves, and the headers must keep clear of the buildings.
    private const float scaleFactor = -0.15f;

    private static readonly CharterType[] Order =
    [
        CharterType.WoodCharter, CharterType.GrainCharter, CharterType.CoalCharter,
        CharterType.MetalCharter, CharterType.PumpkinCharter, CharterType.ClayCharter,
    ];

    private readonly Camera cameraMain;
    private readonly BoardAreaHeaderGlobalPositionsHolder positionsHolder;
    private readonly CanvasGroup group = new() { Alpha = 0, BlocksPointer = false };
    private readonly List<CharterHeaderView> allHeaders = [.. Order.Select(CharterHeaderView.Create)];
    /// <summary>
    /// Starts as neither VISIBLE nor NOT_VISIBLE, so the first refresh always sees a change and
    /// applies a fade, whichever side of the limits the camera is on.
    /// </summary>
    private BoardCanvas.State state = BoardCanvas.State.FADE_OUT;

    internal CharterHeadersManager(Camera camera, BoardAreaHeaderGlobalPositionsHolder positions)
    {
        (cameraMain, positionsHolder) = (camera, positions);
        this.Fill().Having(group, new Clip()).With(allHeaders);
        allHeaders.ForEach(header => header.OnCharterHeaderClicked += onCharterHeaderClicked);
    }

    public ViewControllersManager? ViewControllersManager { get; set; }
    public GameplayFocusManager? GameplayFocusManager { get; set; }
    public IReadOnlyList<CharterHeaderView> AllHeaders => allHeaders;
    /// <summary>
    /// Turns true as soon as a fade-in begins, because fade sets BlocksPointer at once and only the
    /// alpha takes time.
    /// </summary>
    public bool AreShown => IsLive && group.BlocksPointer;

    public void RefreshPositions()
    {
        foreach (var header in allHeaders)
        {
            // Headers are moved even while faded out, so they are already in place when they come
            // into view.
            header.Node.WorldPosition = cameraMain.WorldToScreen(positionsHolder[header.CharterType]);
        }

        refreshVisibility();
    }

    public void SetupCharters()
    {
        // Without a campaign the loop runs over an empty list and the headers stay as they are.
        foreach (var charter in CampaignModel.CampaignModelInstance?.Board.PlayersCharters ?? [])
        {
            getCharterHeaderViewOfType(charter.CharterType)?.Setup(charter);
        }
    }

    /// <summary>
    /// Show and Hide fade directly and leave the remembered state alone, so the next refresh
    /// doesn't undo them until the camera crosses one of the size limits.
    /// </summary>
    public void Show() => fade(true);

    public void Hide() => fade(false);

    public CharterHeaderView? getCharterHeaderViewOfType(CharterType type) => allHeaders.Find(header => header.CharterType == type);

    private void refreshVisibility()
    {
        var visible = cameraMain.Size is >= fadePointMin and <= fadePointMax;
        var wanted = visible ? BoardCanvas.State.VISIBLE : BoardCanvas.State.NOT_VISIBLE;
        // Fading only on a change matters because this runs with each position refresh; otherwise
        // the animation would be cancelled and restarted on every camera step.
        if (state != wanted)
        {
            state = wanted;
            fade(visible);
        }

        if (visible)
        {
            // The scale falls evenly from 1 at the near limit to 0.85 at the far one; halfway
            // between them it is 1 - 0.15 * 0.5 = 0.925.
            var scale = defaultScale + (scaleFactor * Maths.InverseLerp(fadePointMin, fadePointMax, cameraMain.Size));
            allHeaders.ForEach(header => header.Scaled(scale));
        }
    }

    private void fade(bool visible)
    {
        var layer = this.Animated();
        group.BlocksPointer = group.Interactable = visible;
        // A fade still under way is cancelled first, or two animations would pull the alpha in
        // opposite directions.
        layer.CancelAnimations();
        layer.Animate(animationDuration, () => layer.GroupAlpha = visible ? 1 : 0);
    }

    private void onCharterHeaderClicked(CharterHeaderView header)
    {
        if (CampaignModel.CampaignModelInstance != null
            && ViewControllersManager?.GetControllerOfType<PlayerBuildingsWindowController>() is { } playersBuildings)
        {
            // The charter is chosen before the opening is requested, so the window has its subject
            // by then. Focus moves only if the controller was found.
            playersBuildings.SetCharterType(header.CharterType);
            playersBuildings.RequestOpening(true);
            GameplayFocusManager?.SwitchToWindowsArea();
        }
    }
}
