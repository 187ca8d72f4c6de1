/*
 * Keeps the choices for a new room in one shared instance, where they stay until overwritten.
 */
namespace Orvane.OnlineMultiplayer;

/// <summary>
/// Invalid is zero, so an unset BoardSource reads as Invalid.
/// </summary>
public enum RoomBoardSource { Invalid, RandomlyGenerated, UserMap, PredefinedMap }

public sealed class NewRoomData
{
    public static NewRoomData Instance { get; } = new();

    public CharterType RoomOwnerCharacter { get; set; }
    public CharacterSelectionSettings CharacterSelectionType { get; set; }
    public RoomBoardSource BoardSource { get; set; }
    public string BoardName { get; set; } = "";
}
