/*
 * Draws an island and, when its slot has a building, the building's picture with its cost and
 * bonus. Create gives the bare picture, used for the island in hand, and CreateEntry adds a focus
 * ring and a button for the list. Setup fills either from a slot, and presses and clicks leave as
 * events that carry the view itself.
 */
namespace Orvane.HUD;

/// <summary>A sky island with its building, in the window's list or in the player's hand.</summary>
public sealed class CloudIslandViewUI : Component, IPressHandler, IHoverHandler
{
    private const float UnavailableAlpha = 0.2f;
    private const float ScaleDuration = 0.25f;

    private readonly BuildingPicture buildingGraphic = new BuildingPicture().Size(122, 131).Anchor(Align.Top, 0, -Theme.GapSmall);
    private readonly BuildingSlotViewUI buildingSlotViewUI = BuildingSlotViewUI.CreateForCard().Anchor(Align.Bottom, 0, Theme.GapSmall);

    public event Action<CloudIslandViewUI>? OnCloudIslandClicked;
    public event Action<CloudIslandViewUI>? OnCloudIslandPointerDown;

    public BuildingSlot? Model { get; private set; }
    public bool Available { get; private set; }
    public bool IsPointerOver { get; private set; }

    public static CloudIslandViewUI Create()
    {
        var view = new CloudIslandViewUI();
        var island = new Image { Sprite = Resources.Sprite("Board/cloud_island") };
        // The sprite's own pivot is used, or the default one without a sprite.
        island.Width(160).Anchor(Align.Top, 0, -102).Node.Pivot = island.Sprite?.Pivot ?? default;
        return Kit.Group(island, view.buildingGraphic, view.buildingSlotViewUI).Size(180, 196).Add(view);
    }

    /// <summary>An island that can be pressed, by the gamepad too.</summary>
    public static CloudIslandViewUI CreateEntry()
    {
        var view = Create();
        var ring = view.Node.AddChild(Kit.FocusRing().Tinted(Color.Clear));
        var stop = new SkyIslandSelectableComponent(view)
        {
            LinksByPosition = true,
            SelectableComponentGraphics = ring.Node.Add(new SelectableComponentGraphicsUI(ring)),
        };
        var tile = view.Node.Add(Kit.Swatch(Theme.Inset));
        tile.Outline = Theme.InsetLine;
        return view.Having(stop, new Button { Target = tile }).Operable();
    }

    public void Setup(BuildingSlot? slot)
    {
        Model = slot;
        // Only a null slot makes the island unavailable; a slot without a building stays available
        // and merely hides the picture and the cost.
        SetAvaiable(slot != null);
        buildingGraphic.SetActive(slot?.HasBuilding == true);
        buildingSlotViewUI.SetActive(slot?.HasBuilding == true);
        if (slot is { HasBuilding: true })
        {
            buildingGraphic.Show(slot.BuildingId);
            buildingSlotViewUI.SetupJustBasicCostAndBonus(slot.BuildingId);
        }
    }

    /// <summary>
    /// Dims to 0.2 and stops clicks, while presses are still reported through
    /// OnCloudIslandPointerDown.
    /// </summary>
    public void SetAvaiable(bool available) => (Available, this.Animated().GroupAlpha) = (available, available ? 1 : UnavailableAlpha);

    public void AnimateScale(float from, float to)
    {
        var layout = this.Animated();
        // Set outside Animate, so the view jumps to this scale and only the way to the target is
        // animated.
        layout.Scale = from;
        layout.Animate(ScaleDuration, () => layout.Scale = to);
    }

    public void OnPointerDown(Pointer pointer) => OnCloudIslandPointerDown?.Invoke(this);

    public void OnPointerUp(Pointer pointer) { }

    public void OnPointerEnter(Pointer pointer) => IsPointerOver = true;

    public void OnPointerExit(Pointer pointer) => IsPointerOver = false;

    /// <summary>
    /// A view from Create has no button, so nothing is wired; availability is read at the click,
    /// not here.
    /// </summary>
    protected override void OnCreated() => Node.Get<Button>()?.OnClick(() => (Available ? OnCloudIslandClicked : null)?.Invoke(this));
}
