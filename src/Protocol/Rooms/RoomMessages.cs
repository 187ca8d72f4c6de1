using System.Runtime.Serialization;

namespace Orvane.Protocol;

// What the room hub tells a client. All of it arrives in the order in which it happened.

public enum RoomEventCode { GameStarts = 10, MadeActions = 11, ChatMsg = 20 }

/// <summary>A client that does not know a code shows the message that comes with it.</summary>
public enum JoinError
{
    NotAllowed = -3, WrongPassword = 32700, GameDoesNotExist = 32758, GameClosed = 32764, GameFull = 32765, GameExists = 32766,

    // Codes travel by name, and a client cannot read a name that it does not know, nor the refusal that carries it. A code that
    // came later travels as its number, which such a client reads as a code it does not know.
    [EnumMember(Value = "32701")] TooManyWrongPasswords = 32701,
}

public sealed record RoomListing(string Name, int PlayerCount, int MaxPlayers, Dictionary<string, object?> Properties);

/// <summary>Always the whole list of open rooms that somebody is in.</summary>
public sealed record LobbyListed(RoomListing[] Rooms);

public sealed record RoomActor(int Number, string UserId, string NickName, bool IsInactive, Dictionary<string, object?> Properties);

/// <param name="NewerBatches">Batches that the stored game lacks. The joiner applies them to it, in this order.</param>
public sealed record RoomJoined(
    string Name, int MaxPlayers, bool IsOpen, int LocalActor, int Master, RoomActor[] Actors, Dictionary<string, object?> Properties,
    RoomEvent[] NewerBatches, long LastBatch);

public sealed record JoinRefused(JoinError Code, string Message);

/// <summary>The server has taken the local actor out of the room, whose time for a move ran out.</summary>
public sealed record RemovedFromRoom;

public sealed record ActorJoined(RoomActor Actor);

public sealed record ActorLeft(int Number, bool IsInactive, int Master);

public sealed record RoomChanged(bool IsOpen, int Master);

/// <summary>Properties of the room, or of the actor with that number when it is not 0. Later stored games are not passed on.</summary>
public sealed record PropertiesChanged(int Actor, Dictionary<string, object?> Changes);

/// <summary>A request was not carried out. After a refused write, the values that hold are sent again.</summary>
/// <param name="Request">The name of the request's type or, for an event, of its code.</param>
public sealed record RequestRefused(string Request, string Reason);

/// <summary>An event, stamped by the server with who sent it and what they were entitled to at that moment.</summary>
/// <param name="SenderSeat">The in-game id that the sender was given at the start, or -1.</param>
/// <param name="KickedSeats">The in-game ids of the kicked players, whom anybody may turn into computer players.</param>
/// <param name="Batch">The number of a move batch; 0 for other events.</param>
public sealed record RoomEvent(RoomEventCode Code, string Content, int Sender, int SenderSeat, bool SenderIsMaster,
    int[] KickedSeats, long Batch);

/// <summary>The sender's batch is on the server's disk.</summary>
public sealed record BatchStored(long Batch);

/// <summary>The local <see cref="StartGame"/> has won. The other actors get the event instead.</summary>
public sealed record GameStarted;

/// <summary>Players were kicked while the local one was in the room.</summary>
public sealed record ActorsKicked(int[] Actors);

public sealed record FriendStatus(string UserId, bool IsOnline, string Room);

public sealed record FriendsFound(FriendStatus[] Friends);

/// <summary>The answer to a <see cref="WebCall"/>. Nested tables have the type of <paramref name="Parameters"/>.</summary>
public sealed record WebCallReply(string Name, int ResultCode, string Message, Dictionary<string, object?>? Parameters);
