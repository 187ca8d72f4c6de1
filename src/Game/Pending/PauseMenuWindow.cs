/*
 * Declares the pause menu: Create gives a new window, Show takes three facts about the game, and
 * the player's choices have an event apiece.
 */
namespace Orvane.Shell;

public sealed class PauseMenuWindow : Component
{
    /// <summary>
    /// Empty accessors store no handler, so subscribing to these events has no effect.
    /// </summary>
    public event Action? OnReplayClicked { add { } remove { } }
    public event Action? OnRestartGameClicked { add { } remove { } }
    public event Action? OnSurrenderClicked { add { } remove { } }
    public event Action? OnSaveBoardClicked { add { } remove { } }
    public event Action? OnExitToMenuClicked { add { } remove { } }
    public event Action? OnHelpClicked { add { } remove { } }
    public event Action? OnSettingsClicked { add { } remove { } }
    public event Action? OnPlayersInfoClicked { add { } remove { } }
    public event Action? OnAchievementsButtonClicked { add { } remove { } }

    public static PauseMenuWindow Create() => new();

    public void Show(bool multiplayerGame, bool replayAvailable, bool startAgainAvailable) { }
}
