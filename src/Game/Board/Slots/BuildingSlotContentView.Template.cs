/*
 * Builds a position from a ground view, a hidden island view that carries the cloud sprite, and a
 * button for the building tooltip. Events of both views are relayed with the position as sender,
 * so listeners need not know which level was touched. Pointer events end in showTooltip or
 * dismissTooltip, which share the one BuildingTooltip.Instance.
 */
namespace Orvane.BoardScene;

public sealed partial class BuildingSlotContentView
{
    private readonly BuildingSlotView bottomSlotView;
    private readonly BuildingSlotView topSlotView = new BuildingSlotView(null).Hidden();
    private readonly WorldSprite cloudIslandView = BoardArt.Sprite("cloud_island", BoardLayers.Buildings).Hidden();

    private BuildingSlotContentView(string? plot)
    {
        var onBoardButton = new OnBoardButtonWithHoldEvent();
        this.Having(onBoardButton).With(bottomSlotView = new(plot), topSlotView.With(cloudIslandView));
        relay(bottomSlotView);
        relay(topSlotView);
        // Lifts the island view above the ground view, which stays at the order 0 given by its own
        // constructor.
        RefreshSkyIslandOrderInLayer();

        // A finger cannot hover, so it asks by holding.
        onBoardButton.OnPointerDown += button => (Input.MouseIsTouch ? this : null)?.showTooltip(button);
        onBoardButton.OnPointerHovered += showTooltip;
        onBoardButton.OnPointerExit += dismissTooltip;
        onBoardButton.OnPointerUp += dismissTooltip;
        onBoardButton.OnPointerDragged += dismissTooltip;
    }

    /// <summary>A position for the world; <paramref name="plot"/> names its ground among the board's pictures.</summary>
    public static BuildingSlotContentView Create(string? plot = null) => new(plot);

    private static void dismissTooltip(OnBoardButton button) => BuildingTooltip.Instance?.Dismiss();

    private void showTooltip(OnBoardButton button)
    {
        // If the building, the camera or a real local player is missing, as on an empty plot,
        // nothing opens.
        if (BuildingTooltip.Instance is { } tooltip && TopSlotModel?.Building is { } building && Camera.Main is { } camera
            && GameplayHelper.Instance.GetLocalPlayerId() is var ownerId and not (LogicConsts.InvalidId or LogicConsts.ControllerId))
        {
            tooltip.Setup(building, BuildingSlotFullId, ownerId);
            tooltip.Show(camera.WorldToScreen(Node.WorldPosition));
        }
    }

    /// <summary>
    /// The lambdas read the position's events only when the view raises its own, so listeners that
    /// subscribe after construction are reached too. A second call for the same view would pass
    /// each event on twice.
    /// </summary>
    private void relay(BuildingSlotView view)
    {
        view.OnBuildingSlotClicked += OnSlotClicked;
        view.OnBuildingSlotDragged += _ => OnBuildingSlotDragged?.Invoke(this);
        view.OnCantEnterSetAsVisible += _ => OnCantEnterSetAsVisible?.Invoke(this);
        view.OnCantEnterSetAsNotVisible += _ => OnCantEnterSetAsNotVisible?.Invoke(this);
        view.OnSetAsAvaibleToSelect += _ => OnSetAsAvaibleToSelect?.Invoke(this);
        view.OnSetAsNotAvaibleToSelect += _ => OnSetAsNotAvaibleToSelect?.Invoke(this);
        view.OnSetAsSelected += _ => OnSetAsSelected?.Invoke(this);
        view.OnSetAsNotSelected += _ => OnSetAsNotSelected?.Invoke(this);
        view.OnTreasureIconVisibilityChanged += (_, visible) => OnTreasureIconVisibilityChanged?.Invoke(visible);
    }
}
