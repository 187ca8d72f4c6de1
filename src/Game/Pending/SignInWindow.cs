/*
 * Remembers the window to follow a login; null means none is set.
 */
namespace Orvane.OnlineMultiplayer;

public abstract class SignInWindow : MultiplayerWindowTemplate
{
    public MainMenuWindowTemplate? TargetWindowAfterLogin { get; set; }
}
