namespace Orvane.OnlineMultiplayer;

/// <summary>A social network's login. Every answer comes on the main thread.</summary>
public interface ISocialNetwork
{
    /// <summary>The token of the current login; none when logged out.</summary>
    string? AccessToken { get; }

    void Initialize(Action ready);

    /// <param name="finished">Gets the error's text, or none.</param>
    void LogIn(IReadOnlyList<string> readPermissions, Action<string?> finished);

    void LogOut();

    /// <param name="answered">Gets the error's text or none, and the fields that were read.</param>
    void Get(string path, Action<string?, IReadOnlyDictionary<string, string>> answered);
}
