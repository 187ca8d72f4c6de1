/*
 * Lists a player's islands and offers the steps of carrying one to the board. Setup stores the
 * player, Refresh matches the entries to that player's islands, and OnViewOpened records where
 * they stand for the flight home. An entry's place in the list serves as the island's index in
 * events, lookups and recorded positions. The main window can be hidden alone, so that carrying
 * goes on while the list is away.
 */
namespace Orvane.HUD;

/// <summary>The window that lists a player's sky islands, to be carried to the board.</summary>
public sealed partial class SelectSkyIslandWindowController : ChooseSlotViewController
{
    private readonly List<CloudIslandViewUI> skyIslandViews = [];
    private List<Vector2> cloudIslandPositions = [];
    private CloudIslandViewUI? currentSelectedCloudIsland;

    public event Action<int>? OnSkyIslandSelected;
    public event Action? OnSkyIslandReturnFinished;

    /// <summary>Tells whether the island should fly back.</summary>
    public event Action<bool>? OnSelectSkyIslandCanceled;

    /// <summary>Tells whether to revert the choice when no plot is near.</summary>
    public event Action<bool>? OnCloudIslandReleased;

    public enum SelectMode { INVALID, CLICK, DRAG_AND_DROP }

    public SelectMode CurrentSelectMode { get; set; }
    public int PlayerId { get; set; } = LogicConsts.InvalidId;
    public CameraController? CameraController { get; set; }

    public void Setup(int playerId)
    {
        PlayerId = playerId;
        Refresh(false);
    }

    public override void Refresh(bool animating = true)
    {
        if (Live.Campaign is not { } campaign || campaign.GetCampaignplayerInfoWithId(PlayerId) is not { } player)
        {
            return;
        }

        skyIslandViews.Sync(player.Islands, skyIslandContainer, createEntry, (entry, island) => entry.Setup(island));
        // Follows the sync, whose Setup marks the entries available again; an index outside the
        // list dims none.
        if (campaign.CurrentGame.GetExpectedActionOrFirstExpectedInNormalMoveInfo(PlayerId) is SelectSlotForCloudIslandEAR carrying)
        {
            skyIslandViews.ElementAtOrDefault(carrying.SelectedCloudIslandId)?.SetAvaiable(false);
        }
    }

    public override void Open(bool animating = true)
    {
        HideRemoveSkyIslandArea();
        base.Open(true);
    }

    public override void Close(bool animating = true, bool forceClose = false)
    {
        HideRemoveSkyIslandArea();
        base.Close(animating, forceClose);
    }

    public override void SelectDefaultSelectable()
    {
        Navigation.Link(skyIslandViews);
        // The first entry is looked up once both waits are over, so a list synced meanwhile is
        // respected.
        After(Wait.EndOfFrame, () => After(Wait.EndOfFrame, () => skyIslandViews.FirstOrDefault()?.Focus()));
    }

    public void HideOrShowOnlyIfNeeded()
    {
        if (View.ShouldHideWindow())
        {
            HideMainWindowOnly();
        }
        else
        {
            Open(true);
        }
    }

    public void HideMainWindowOnly()
    {
        // The island in hand answers clicks only while the view is on, and a close begun a moment ago would switch it off.
        View.FinishClosing();
        // Both have to be on again after the finished close, as OnUpdate follows the pointer only
        // while the view is live.
        Node.Active = View.Node.Active = true;
        View.HideMainWindowOnly();
    }

    public void HideMainWindowOnlyIfNeeded()
    {
        if (View.ShouldEnableScrollWindow())
        {
            HideMainWindowOnly();
        }
    }

    public void ShowMainWindowOnly() => View.ShowMainWindoOnly();

    public void ShowRemoveSkyIslandArea() => removeSkyIslandAreaController.Show();

    public void HideRemoveSkyIslandArea() => removeSkyIslandAreaController.Hide();

    /// <summary>
    /// On the frame of release this still holds during OnUpdate, as the area clears it in
    /// OnLateUpdate.
    /// </summary>
    public bool IsPointerOverTrashcan() => removeSkyIslandAreaController.IsPointerOver;

    public void SetupDragAndDropIsland(BuildingSlot? buildingSlot) => dragAndDropCloudIsland.Setup(buildingSlot);

    /// <summary>
    /// An index outside the list selects nothing.
    /// </summary>
    public void SetCurrentSelected(int index) => currentSelectedCloudIsland = skyIslandViews.ElementAtOrDefault(index);

    /// <summary>
    /// Gives -1 when nothing is selected or the entry has left the list.
    /// </summary>
    public int GetIdOfSelectedCloudIsland() => skyIslandViews.FindIndex(entry => entry == currentSelectedCloudIsland);

    public Node? GetSelectedCloudIslandRectTransform() => currentSelectedCloudIsland.OrNull()?.Node;

    /// <summary>
    /// The whole stack moves as one: glow, island and button.
    /// </summary>
    public Node GetDragAndDropCloudIslandRectTransform() => carried;

    public override Node GetDraggableElementRectTransform() => carried;

    protected override void OnViewOpened(BaseMinimizedView openedView)
    {
        // The positions depend on the layout, so it is rebuilt before they are read.
        Node.RebuildLayout();
        cloudIslandPositions = skyIslandViews.ConvertAll(entry => entry.Node.WorldPosition);
        base.OnViewOpened(openedView);
    }

    private CloudIslandViewUI createEntry()
    {
        var entry = CloudIslandViewUI.CreateEntry();
        // Hooked once at creation; in the sync's other callback a later Refresh would add the
        // handlers again.
        entry.OnCloudIslandPointerDown += onEntryPressed;
        entry.OnCloudIslandClicked += onEntryClicked;
        return entry;
    }
}
