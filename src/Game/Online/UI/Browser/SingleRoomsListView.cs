/*
 * Fills one section of the room browser: each Show call sets the heading's count and the empty
 * message, then has Sync match RoomListElements to the given rooms.
 */
namespace Orvane.OnlineMultiplayer;

/// <summary>One section of a list of rooms, under its heading.</summary>
public sealed class SingleRoomsListView : Component
{
    private readonly Label AmountOfRoomsText = Kit.Caption(), noRoomsMessage = Kit.Label("LKey_No Rooms Match").Muted();

    public SingleRoomsListView(string headerKey) =>
        Kit.Column(Kit.Row(Kit.Label(headerKey, TextStyle.Strong).Grow(), AmountOfRoomsText), noRoomsMessage).Hidden().Add(this);

    public List<RoomListElement> RoomListElements { get; } = [];

    /// <summary>
    /// No rooms and no filter hide the whole section; no rooms under a filter keep it, with a count
    /// of 0 and the message.
    /// </summary>
    public void Show(IReadOnlyList<RoomGameInfo> rooms, Func<RoomListElement> create, bool filterOn, bool selectable, bool removable)
    {
        (Node.Active, noRoomsMessage.Node.Active, AmountOfRoomsText.Text) = (rooms.Count > 0 || filterOn, rooms.Count == 0, $"{rooms.Count}");
        RoomListElements.Sync(rooms, this, create, (entry, room) =>
        {
            // Setup runs on every Show, so a row follows its room's latest data.
            entry.Setup(room);
            (entry.Selectable, entry.RemoveEnabled) = (selectable, removable);
        });
    }
}
