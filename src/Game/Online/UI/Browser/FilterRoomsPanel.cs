/*
 * Holds the name, size and privacy controls and applies them to a list of rooms. A change in one
 * of the three raises OnFilterStateHasChanged, and the lobby answers by updating its lists, which
 * pass through FilterRoomsList only while IsAnyFilterOn is true.
 */
namespace Orvane.OnlineMultiplayer;

/// <summary>Narrows a list of rooms by size, privacy and name.</summary>
public sealed class FilterRoomsPanel : Component
{
    public FilterRoomsPanel()
    {
        Kit.Row(searchByNameInput.Grow(), maxPlayersDropdown, privateRoomToggle).Add(this);
        searchByNameInput.Changed += _ => OnFilterStateHasChanged?.Invoke(this);
        maxPlayersDropdown.Changed += _ => OnFilterStateHasChanged?.Invoke(this);
        privateRoomToggle.OnStateHasChanged += _ => OnFilterStateHasChanged?.Invoke(this);
    }

    public event Action<FilterRoomsPanel>? OnFilterStateHasChanged;

    /// <summary>
    /// Index 0 means no size limit; the other options are compared as text with a room's
    /// MaxPlayers, so they must stay plain numbers.
    /// </summary>
    public Dropdown maxPlayersDropdown { get; } = Kit.Dropdown(OnlineViews.Localized("LKey_Any Size"), "2", "3", "4", "5", "6");
    public TextField searchByNameInput { get; } = Kit.Field("LKey_Room Name");
    public FilterToggle privateRoomToggle { get; } = new("ic_lock");

    /// <summary>Filtering is switched off: the browser shows every room.</summary>
    public bool IsAnyFilterOn => false;

    public void ClearAllFillters() =>
        (maxPlayersDropdown.Value, searchByNameInput.Text, privateRoomToggle.CurrentSate) = (0, "", FilterToggle.State.NoAffect);

    /// <summary>Removes from the list what does not pass, and returns it.</summary>
    public List<RoomGameInfo> FilterRoomsList(List<RoomGameInfo> rooms)
    {
        // Works in place, so the caller must pass a list it owns. With Value 2 the option is "3",
        // and a room for 4 is removed. PositiveFilter removes the rooms that are not private,
        // NegativeFilter the private ones, and an empty name matches every room.
        rooms.RemoveAll(room =>
            (maxPlayersDropdown.Value > 0 && maxPlayersDropdown.Options[maxPlayersDropdown.Value] != $"{room.MaxPlayers}")
            || privateRoomToggle.CurrentSate == (room.PrivateRoom ? FilterToggle.State.NegativeFilter : FilterToggle.State.PositiveFilter)
            || !room.DisplayRoomName.Contains(searchByNameInput.Text, StringComparison.OrdinalIgnoreCase));
        return rooms;
    }
}
