/*
 * Adds a flag for use while disconnected, false until set.
 */
namespace Orvane.OnlineMultiplayer;

public abstract class MultiplayerWindowTemplate : MainMenuWindowTemplate
{
    public bool isAvailableWhenDisconected { get; set; }
}
