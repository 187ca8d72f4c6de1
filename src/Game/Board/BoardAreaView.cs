/*
 * Ties a fixed row of slot views to the slots of one area of the board. The constructor adopts the
 * views and passes their clicks and drags on with the area and the slot's position. `Setup` and
 * `SimpleSetup` both go through `bind`, which pairs views with slots by position and works out
 * each address; the rest is handed on to every slot.
 */
namespace Orvane.BoardScene;

/// <summary>The slots of the commons, the cloud port or a charter. Its node is the area's centre.</summary>
public class BoardAreaView : Component
{
    private readonly List<BuildingSlotContentView> slotViews;

    public BoardAreaView(IEnumerable<BuildingSlotContentView> slots)
    {
        this.With(slotViews = [.. slots]);
        foreach (var (index, slot) in slotViews.Index())
        {
            // Index and slot are new variables in each pass, so every handler keeps its own
            // position. The event is read at the click, so listeners may subscribe later.
            slot.OnBuildingSlotClicked += view => OnBuildigSlotClicked?.Invoke(this, index, view);
            slot.OnBuildingSlotDragged += view => OnBuildigSlotDragged?.Invoke(this, index, view);
        }
    }

    public event Action<BoardAreaView, int, BuildingSlotContentView>? OnBuildigSlotClicked;
    public event Action<BoardAreaView, int, BuildingSlotContentView>? OnBuildigSlotDragged;

    public IReadOnlyList<BuildingSlotContentView> SlotViews => slotViews;

    public void Setup(BoardArea boardArea, int charterIndex, bool onlyBottom = false) =>
        bind(boardArea, charterIndex, (view, slot, address, charter) => view.Setup(slot, address, charter, onlyBottom));

    /// <summary>
    /// Passes on only the address and the charter; the slot's contents are not handed to the view.
    /// </summary>
    public void SimpleSetup(BoardArea boardArea, int charterIndex) =>
        bind(boardArea, charterIndex, (view, _, address, charter) => view.SimpleSetup(address, charter));

    public void Refresh() => slotViews.ForEach(slot => slot.Refresh());

    public void RefreshOnlyBottomSlot() => slotViews.ForEach(slot => slot.RefreshOnlyBottomSlot());

    /// <summary>
    /// Null for a negative id or one past the last slot.
    /// </summary>
    public BuildingSlotContentView? GetSlot(int id) => slotViews.ElementAtOrDefault(id);

    public List<BuildingView> GetAllBuildingViews() => slotViews.ConvertAll(slot => slot.BuildingView);

    public void SetInterfaceScale(bool colorblindIconVisible, float interfaceScale)
    {
        foreach (var slot in slotViews)
        {
            slot.SetInterfaceScale(colorblindIconVisible, interfaceScale);
        }
    }

    private void bind(BoardArea area, int charterIndex, Action<BuildingSlotContentView, BuildingSlot, BuildingSlotFullID,
        CharterType> setUp)
    {
        // Zip stops at the shorter side, so surplus views stay as they were and surplus slots are
        // not shown.
        foreach (var (index, (view, slot)) in slotViews.Zip(area.Slots).Index())
        {
            // The third slot gets index 2 in its address. Only a PlayersCharter has a charter
            // type; other areas pass Invalid.
            setUp(view, slot, new(area.Type, charterIndex, index), (area as PlayersCharter)?.CharterType ?? CharterType.Invalid);
        }
    }
}

/// <summary>The six slots of one charter.</summary>
public sealed class CharterView(CharterType charterType, IEnumerable<BuildingSlotContentView> slots) : BoardAreaView(slots)
{
    public CharterType CharterType => charterType;
}
