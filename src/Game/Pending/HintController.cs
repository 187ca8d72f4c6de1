namespace Orvane.Gameplay;

public abstract class HintController : Component
{
    public abstract void Refresh(bool force);

    public abstract void RefreshWithDelay(bool force);

    public abstract void ShowLocalizeAndMessage(string key);
}
