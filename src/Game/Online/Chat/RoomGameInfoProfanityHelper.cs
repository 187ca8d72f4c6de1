/*
 * Masks the rooms in place, as one queued job per list. Each job collects the distinct names,
 * takes known masks from the shared name cache, has the filter mask the rest together, then writes
 * the results to the rooms and back to the cache.
 */
namespace Orvane.OnlineMultiplayer;

/// <summary>Masks the names in lists of rooms, asking the filter only for those that the name cache lacks.</summary>
public sealed class RoomGameInfoProfanityHelper(Component requester, ProfanityCheckedUserNamesHelper names)
{
    private readonly WordFilterQueue filter = new(requester);

    public void Check(List<RoomGameInfo> rooms, Action finished) => filter.Add(proceedCheck(rooms), finished);

    public void Cancel() => filter.Cancel();

    private IEnumerator proceedCheck(List<RoomGameInfo> rooms)
    {
        // An empty value marks a name still to be asked for. The lookup must not start a check of
        // its own, as the next step asks for all missing names.
        var masked = rooms.SelectMany(room => new[] { room.CurrentPlayerNick, room.DisplayRoomName }).Where(name => name != "").Distinct()
            .ToDictionary(name => name, name => names.GetCheckedName(name, addToCheckIfNotExists: false));
        // MaskAll bypasses the queue. Waiting here for a job given to Add would never end, since
        // that job could only start after this one.
        yield return filter.MaskAll([.. masked.Keys.Where(name => masked[name] == "")], (name, result) => masked[name] = result);

        foreach (var room in rooms)
        {
            (room.CurrentPlayerNick, room.UserNameChecked) = shown(room.CurrentPlayerNick);
            (room.DisplayRoomName, room.DisplayRoomNameChecked) = shown(room.DisplayRoomName);
        }

        (string Name, bool Checked) shown(string name)
        {
            var result = masked.GetValueOrDefault(name, "");
            names.AddCheckedDisplayName(name, result);
            // A name without a mask is shown as it is: "Bob" with no answer gives ("Bob", true),
            // and an empty name gives ("", false).
            return (result == "" ? name : result, name != "");
        }
    }
}
