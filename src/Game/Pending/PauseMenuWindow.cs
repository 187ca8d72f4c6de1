namespace Orvane.Shell;

public sealed class PauseMenuWindow : Component
{
    public static PauseMenuWindow Instance => new();

    public void Show(bool multiplayerGame, bool replayAvailable, bool startAgainAvailable) { }
}
