/*
 * Wraps a BuildingCardView and lays two sky island icons over it. Create is the way to get one;
 * both Setup overloads then end in show, which fills the card and switches the icons. A click on
 * the inner card is passed on with this view as the sender, so listeners never handle the card
 * itself.
 */
namespace Orvane.HUD;

/// <summary>A constructed building in a list, marked when a sky island has to do with it.</summary>
public sealed class BuildingInWindowView : Component
{
    private readonly BuildingCardView buildingCardView = new();
    private readonly Image upperCloudIsland = Kit.Icon("ic_skyisland", Theme.Target).Anchor(Align.Right, Theme.GapSmall, Theme.GapWide);
    private readonly Image background = Kit.Icon("ic_skyisland", Theme.Target).Anchor(Align.BottomLeft, -Theme.GapSmall, Theme.Target);

    private BuildingInWindowView() => buildingCardView.OnCardClicked += _ => OnBuildingClicked?.Invoke(this);

    public event Action<BuildingInWindowView>? OnBuildingClicked;

    public int BuildingId => buildingCardView.CardId;
    public BaseCard? CardModel => buildingCardView.CardModel;

    public static BuildingInWindowView Create()
    {
        var view = new BuildingInWindowView();
        // The view is added to the card's own node, so the two share one place in the scene. Both
        // icons start hidden until show decides.
        return view.buildingCardView.With(view.upperCloudIsland.Hidden(), view.background.Hidden()).Node.Add(view);
    }

    public void Setup(BuildingSlot slot, bool isCloudIsland) => show(slot.BuildingId, slot.HasCloudIsland, isCloudIsland);

    public void Setup(int buildingId) => show(buildingId, false, false);

    public void SetSelected(bool selected) => buildingCardView.Selected = selected;

    private void show(int buildingId, bool isCovered, bool isOnIsland)
    {
        // Without a chest the card keeps its content, but the icons still follow the arguments.
        if (Live.Chest is { } chest)
        {
            // The card's Setup clears the selection, so it is noted first and restored only if the
            // same building is shown again. BuildingId follows the card's model and must be
            // compared before that changes.
            var staysSelected = buildingCardView.Selected && BuildingId == buildingId;
            buildingCardView.Setup(chest.GetCardWithId(buildingId), false);
            SetSelected(staysSelected);
        }

        (upperCloudIsland.Node.Active, background.Node.Active) = (isCovered, isOnIsland);
    }
}
