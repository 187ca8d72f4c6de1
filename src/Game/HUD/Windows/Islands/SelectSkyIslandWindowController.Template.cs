/*
 * Builds the list near the bottom of the screen and, apart from it, the island in hand and the
 * area that takes it back. Those two are added to the view itself, not to the window's content.
 * The glow is shared: it belongs to the carried stack, and the area tints it while the pointer is
 * over.
 */
namespace Orvane.HUD;

public sealed partial class SelectSkyIslandWindowController
{
    private const float Floor = Theme.BarHeight + Theme.GapWide;

    private readonly Node skyIslandContainer = Kit.Row().Gap(Theme.GapWide);
    /// <summary>
    /// An empty marker: carry flies a clicked island here, as far left of the centre as the area is
    /// right.
    /// </summary>
    private readonly Node hoveringIslandPosition = new Node("Hovering place").Anchor(Align.Bottom, -130, Floor + 100);
    private readonly CloudIslandViewUI dragAndDropCloudIsland = CloudIslandViewUI.Create();
    private readonly Button draggableSkyIslandButton = new Button().Fill().Hidden();
    private readonly RemoveSkyIslandAreaController removeSkyIslandAreaController;
    private readonly Node carried;

    private SelectSkyIslandWindowController() : base(new ChooseSlotView(), "LKey_Sky Islands")
    {
        View.buildWindow("LKey_Sky Islands", viewSpecificRuleLocalizationKey, null,
            Kit.Label("LKey_SkyIslandPrompt").Centered().MinSize(560, 0), skyIslandContainer);
        View.mainWindowLayout.Anchor(Align.Bottom, 0, Floor);
        View.moveWindow = false;

        var glow = new Image { Sprite = Resources.Sprite("Board/glow") }.Fill(-Theme.Margin);
        removeSkyIslandAreaController = new RemoveSkyIslandAreaController(glow).Anchor(Align.Bottom, 130, Floor);
        removeSkyIslandAreaController.OnReleased += () => OnSelectSkyIslandCanceled?.Invoke(true);

        // The island in hand lets the pointer through to what it is carried over.
        dragAndDropCloudIsland.Node.GetOrAdd<CanvasGroup>().BlocksPointer = false;
        // The button covers the island, but only in click mode; a drag must let the pointer
        // through.
        carried = Kit.Stack(glow, dragAndDropCloudIsland, draggableSkyIslandButton.OnClick(onCarriedClicked)).Floating().Hidden();
        View.With(removeSkyIslandAreaController, hoveringIslandPosition, carried);
    }

    public static SelectSkyIslandWindowController Create() => new();
}
