/*
 * Splits the rooms it is given over three list views and keeps one selection across them.
 * UpdateDisplayingList refills the views and then restores the selection by room id. A click
 * changes the entry itself first; its event then reaches OnListElementSelectionStateChanged, which
 * clears the other entries and tells the window. Entries come from the template passed in, so the
 * same panel serves both saved and open rooms.
 */
namespace Orvane.OnlineMultiplayer;

/// <summary>One tab of the browser: the highlighted rooms, the single games and the campaigns, with one selection among them.</summary>
public sealed class MultiplayerRoomsListPanel : Component
{
    private readonly SingleRoomsListView singleGameRoomsListView = new("LKey_Single Game Rooms"), campaignRoomsListView = new("LKey_Campaign Rooms");
    private readonly SingleRoomsListView additionaRoomslListView;
    private readonly Func<RoomListElement> template;
    private readonly Label emptyLabel;

    public MultiplayerRoomsListPanel(string highlightedKey, string emptyKey, Func<RoomListElement> entryTemplate)
    {
        (additionaRoomslListView, template, emptyLabel) = (new(highlightedKey), entryTemplate, Kit.Prose(emptyKey).Muted().Fill(Theme.Margin));
        this.Fill().Hidden().With(Kit.ScrollColumn(additionaRoomslListView, singleGameRoomsListView, campaignRoomsListView).Fill(), emptyLabel);
    }

    public event Action<RoomListElement?>? OnSlectedRoomChanged;
    public event Action<RoomListElement>? OnRemoveRoomRequested;

    public bool AreBaseRoomsRemoveable { get; init; } = true;
    public bool AreAdditionalRoomsRemoveable { get; init; } = true;
    public RoomListElement? CurrentlySelectedRoomListElement { get; private set; }
    public bool IsAnyRoomSelected => CurrentlySelectedRoomListElement != null;

    /// <summary>
    /// The order matches the one on screen. The collection is built anew on each read, so it
    /// reflects what the views hold at that moment.
    /// </summary>
    private IEnumerable<RoomListElement> Entries =>
        [.. additionaRoomslListView.RoomListElements, .. singleGameRoomsListView.RoomListElements, .. campaignRoomsListView.RoomListElements];

    public void UpdateDisplayingList(List<RoomGameInfo> rooms, List<RoomGameInfo> highlighted, bool filterOn, bool selectable)
    {
        // The id is remembered instead of the entry, because an entry may stand for another room,
        // or be gone, after the update.
        var selectedId = CurrentlySelectedRoomListElement?.RoomID;
        additionaRoomslListView.Show(highlighted, createEntry, filterOn, selectable, AreAdditionalRoomsRemoveable);
        singleGameRoomsListView.Show(ofMode(GameModeType.SingleGame), createEntry, filterOn, selectable, AreBaseRoomsRemoveable);
        campaignRoomsListView.Show(ofMode(GameModeType.Campaign), createEntry, filterOn, selectable, AreBaseRoomsRemoveable);
        // With a filter on, an empty result does not mean that there are no rooms, so the text
        // stays hidden.
        emptyLabel.SetActive(!filterOn && !Entries.Any());
        SelectRoomWithId(selectedId);

        List<RoomGameInfo> ofMode(GameModeType mode) => rooms.FindAll(room => room.GameMode == mode);
    }

    /// <summary>
    /// If the room has left the lists, no entry matches and the selection becomes null.
    /// </summary>
    public void SelectRoomWithId(string? roomId) => DeselectAllListElements(Entries.FirstOrDefault(entry => entry.RoomID == roomId));

    /// <summary>
    /// Raises no OnSlectedRoomChanged, so a caller that clears the selection must refresh what
    /// depends on it, as the lobby does with its confirm button.
    /// </summary>
    public void DeselectAllListElements(RoomListElement? keep = null)
    {
        CurrentlySelectedRoomListElement = keep;
        foreach (var entry in Entries) entry.SetSelectionState(entry == keep);
    }

    /// <summary>
    /// The handlers are attached here, once per entry made; filling an entry with another room must
    /// not attach them again.
    /// </summary>
    private RoomListElement createEntry()
    {
        var entry = template();
        entry.OnSelectListElement += OnListElementSelectionStateChanged;
        entry.OnDeselectListElement += OnListElementSelectionStateChanged;
        entry.OnRemoveListElement += removed => OnRemoveRoomRequested?.Invoke(removed);
        return entry;
    }

    private void OnListElementSelectionStateChanged(RoomListElement entry)
    {
        // The entry has already switched its own state. If it is now selected it is kept and the
        // others are cleared; if not, nothing stays selected.
        DeselectAllListElements(entry.IsSelected ? entry : null);
        OnSlectedRoomChanged?.Invoke(CurrentlySelectedRoomListElement);
    }
}
