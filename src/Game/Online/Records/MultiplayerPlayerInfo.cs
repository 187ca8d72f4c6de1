/*
 * Builds a snapshot of a seat from the room's property table, with one constructor for human
 * actors and one for computer players. Per-seat properties are found by appending a number to a
 * key: the actor number for humans, the shortened one for computers. The colour is stored the
 * other way round, under the charter's index with the actor number as its value, so both
 * constructors search for it with the same method. Later changes to the room do not reach a
 * snapshot.
 */
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

/// <summary>One seat of the current room: a human actor or a computer player.</summary>
public sealed record MultiplayerPlayerInfo()
{
    /// <summary>
    /// ActorID has to be set before the property reads below, because it forms part of their keys.
    /// </summary>
    public MultiplayerPlayerInfo(RoomActor actor, Room room, bool actorIsRoomOwner) : this()
    {
        (Nickname, ActorID, BackendID, RoomOwner) = (actor.NickName, actor.Number, actor.UserId, actorIsRoomOwner);
        (IsLocal, IsActive) = (actor.Number == room.LocalActor, !actor.IsInactive);
        Ready = room.Properties.Get(RoomKeys.Ready + ActorID, false);
        PlayerInGameID = room.Properties.Get(RoomKeys.InGameId + ActorID, -1);
        PlayerColor = getPlayerColorFromRoomProperties(room.Properties, ActorID);
    }

    /// <summary>Reads a computer seat.</summary>
    public MultiplayerPlayerInfo(Room room, int aiActorID) : this()
    {
        (ActorID, IsActive, Ready, IsLocal) = (aiActorID, true, true, room.Master == room.LocalActor);
        // ShortAIActorID is computed from ActorID, so it is right only after the assignment above.
        var (properties, id) = (room.Properties, ShortAIActorID);
        Nickname = properties.Get(RoomKeys.ComputerName + id, "");
        // The colour entries hold the full actor number, so this search takes ActorID and not the
        // short id.
        PlayerColor = getPlayerColorFromRoomProperties(properties, ActorID);
        // Without an entry the initial value Human stays, and IsAI is then false.
        PlayerType = (PlayerType)properties.Get(RoomKeys.ComputerType + id, (int)PlayerType);
        PlayerInGameID = properties.Get(RoomKeys.ComputerInGameId + id, -1);
        Kicked = properties.Get(RoomKeys.Kicked + id, false);
        ActorIDBeforeKick = properties.Get(RoomKeys.ActorBeforeKick + id, -1);
    }

    public string Nickname { get; set; } = "";
    public int ActorID { get; set; } = -1;

    /// <summary>The index of the seat's charter; -1 before the start, and once a computer has taken the seat over.</summary>
    public int PlayerInGameID { get; set; } = -1;
    public CharterType PlayerColor { get; set; }

    /// <summary>Played on this device, which for a computer seat is the master's.</summary>
    public bool IsLocal { get; set; }
    public bool IsActive { get; set; }
    public bool Ready { get; set; }
    public PlayerType PlayerType { get; set; } = PlayerType.Human;
    public bool Kicked { get; set; }
    public bool RoomOwner { get; set; }
    public int ActorIDBeforeKick { get; set; } = -1;
    public string BackendID { get; set; } = "";

    public bool IsAI => PlayerType != PlayerType.Human;
    /// <summary>
    /// The remainder takes the base off again: base + 2 gives 2, the number that the computer
    /// seat's keys end in.
    /// </summary>
    public int ShortAIActorID => ActorID % RoomKeys.ComputerActorBase;

    public static MultiplayerPlayerInfo GetDefaultAI(string playerName, PlayerType playerType, int actorID) =>
        new() { Nickname = playerName, PlayerType = playerType, ActorID = actorID, IsLocal = true, IsActive = true, Ready = true };

    /// <summary>
    /// The comparison is strict, so the base itself does not count as a computer; the first such
    /// number is base + 1.
    /// </summary>
    public static bool IsActorIDAIActorID(int actorIDToCheck) => actorIDToCheck > RoomKeys.ComputerActorBase;

    /// <summary>
    /// Tries the charter indexes from 0 up to Limits.Seats - 1 and takes the first whose entry
    /// names the actor. An actor without a colour gets the default CharterType, which the result
    /// alone does not tell apart from a real choice of that value.
    /// </summary>
    public static CharterType getPlayerColorFromRoomProperties(PropertyTable roomProps, int actorID) => Enumerable.Range(0, Limits.Seats)
        .Where(index => roomProps.Get(RoomKeys.Color + index, -1) == actorID).Select(index => index.ToCharterType()).FirstOrDefault();

    public MultiplayerPlayerInfo GetCopy() => this with { };
}
