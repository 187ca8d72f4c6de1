/*
 * Declares how hints reach the player: messages come in by key, replacement text as a string, and
 * a refresh may be forced or delayed.
 */
namespace Orvane.Gameplay;

public abstract class HintController : Component
{
    public abstract void ShowLocalizeAndMessage(string key);
    public abstract void ShowErrorMessage(string key);
    public abstract void SetLocalizedMessageToReplace(string text);

    public abstract void Refresh(bool force);

    public abstract void RefreshWithDelay(bool force);
}
