namespace Orvane.OnlineMultiplayer;

/// <summary>An invitation as the server lists it.</summary>
public sealed record InvitationToRoomBasicInfo(string RoomID, string SenderDisplayName, string SenderBackendID);

/// <summary>An invitation with the room that it leads to.</summary>
public sealed record InvitationToRoomInfo(RoomGameInfo RoomGameInfo, string SenderDisplayName, string SenderBackendID);
