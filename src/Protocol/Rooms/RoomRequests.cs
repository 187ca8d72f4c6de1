namespace Orvane.Protocol;

// What a client asks of the room hub. Property values are bool, int, long, string or byte[].

public sealed record JoinLobby;

/// <summary>The password travels among the properties, and is replaced there by its marker.</summary>
public sealed record CreateRoom(string Name, int MaxPlayers, Dictionary<string, object?> Properties);

/// <summary>An account that has a seat in the room always gets it back. It, and an invited one, needs no password.</summary>
public sealed record JoinRoom(string Name, string? Password);

public sealed record LeaveRoom(bool ForGood);

public sealed record SetOpen(bool Open);

public sealed record SetMaster(int Actor);

/// <param name="SeenBatch">The last batch that the writer has been handed, which tells what a stored game includes.</param>
public sealed record SetProperties(Dictionary<string, object?> Changes, Dictionary<string, object?>? Expected, long SeenBatch);

public sealed record SetActorProperties(Dictionary<string, object?> Changes);

/// <summary>The seats and the first stored game in one write, which only one starter can win.</summary>
public sealed record StartGame(Dictionary<string, object?> Changes);

public sealed record RaiseEvent(RoomEventCode Code, string Content);

public sealed record FindFriends(string[] UserIds);

public sealed record WebCall(string Name, Dictionary<string, string>? Parameters);
