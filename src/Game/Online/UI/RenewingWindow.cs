/*
 * Answers a disconnect with a renewal request: OnUserDisconnected starts it, and
 * OnRenewSessionnResult later either calls onSessionRenewed or falls back to the base handling.
 */
namespace Orvane.OnlineMultiplayer;

/// <summary>An online window that answers a lost connection by signing in again, and leaves only when that fails.</summary>
public abstract class RenewingWindow(bool rejoinsRoom) : MultiplayerWindowTemplate
{
    protected abstract void onSessionRenewed();

    protected override void OnEnabled()
    {
        // The local keeps subscribing and unsubscribing on the same session object.
        var session = SessionManager.Instance;
        WhileEnabled(() => session.OnRenewSessionnResult += OnRenewSessionnResult, () => session.OnRenewSessionnResult -= OnRenewSessionnResult);
        base.OnEnabled();
    }

    protected override void OnUserDisconnected(object sender)
    {
        // When RenewSession returns false, no loading popup is shown and the base disconnect
        // handling runs at once.
        if (SessionManager.Instance.RenewSession(rejoinsRoom)) ShowLoadingPopUpWindow();
        else base.OnUserDisconnected(sender);
    }

    private void OnRenewSessionnResult(object sender, bool success, string? errorMessage)
    {
        CloseLoadingPopUpWindow();
        if (success) onSessionRenewed();
        else base.OnUserDisconnected(sender);
    }
}
