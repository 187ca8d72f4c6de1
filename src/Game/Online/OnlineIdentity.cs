namespace Orvane.OnlineMultiplayer;

/// <summary>
/// What reports and the game's web requests say about the player. Asking starts no online service, and gives the empty text, or no
/// token, without one.
/// </summary>
public static class OnlineIdentity
{
    public static string UserId => BackendIntegration.HasInstance ? BackendIntegration.Instance.BackendId : "";
    public static string UserEmail => BackendIntegration.HasInstance ? BackendIntegration.Instance.Email : "";
    /// <summary>
    /// What the game's other requests to the server bring, while it is signed in, so that they count for the account and not
    /// among those of its address that come without one.
    /// </summary>
    public static string? Token => BackendIntegration.HasInstance ? BackendIntegration.Instance.SessionToken : null;

    public static string RoomId => MultiplayerHelper.HasInstance ? MultiplayerHelper.Instance.GetCurrentRoomID() : "";
}
