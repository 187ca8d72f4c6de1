namespace Orvane.OnlineMultiplayer;

/// <summary>What reports say about the player. Asking starts no online service, and gives the empty text without one.</summary>
public static class OnlineIdentity
{
    public static string UserId => BackendIntegration.HasInstance ? BackendIntegration.Instance.BackendId : "";
    public static string UserEmail => BackendIntegration.HasInstance ? BackendIntegration.Instance.Email : "";
    public static string RoomId => MultiplayerHelper.HasInstance ? MultiplayerHelper.Instance.GetCurrentRoomID() : "";
}
