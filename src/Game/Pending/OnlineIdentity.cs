namespace Orvane.OnlineMultiplayer;

/// <summary>What reports say about the player: BackendIntegration's account and MultiplayerHelper's room, empty without them.</summary>
public static class OnlineIdentity
{
    public static string UserId => "";
    public static string UserEmail => "";
    public static string RoomId => "";
}
