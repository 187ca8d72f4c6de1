/*
 * Gives online menu windows one shared way to wait for the server, report failures and leave.
 * Enabling a window hooks it to the disconnect and version events until it is disabled, and checks
 * both conditions once straight away. A window with IsAvailableWhenDisconected set stays open
 * through either, though its loading pop-up is still closed on a disconnect. Requests run as a
 * pair: a Show method starts the wait, and concludeRequest ends it when the answer arrives.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>A menu window of online play. It leaves when the connection is lost or online play is closed.</summary>
public abstract class MultiplayerWindowTemplate : MainMenuWindowTemplate
{
    protected const float FormWidth = 680;

    public MainMenuWindowTemplate? accountDetailsPanel { get; set; }
    public bool IsAvailableWhenDisconected { get; protected init; }

    /// <summary>
    /// GetOrAdd yields the same component on every call, so starting and ending a wait act on one
    /// deadline and one hold on the pop-up.
    /// </summary>
    private PendingRequest Request => Node.GetOrAdd<PendingRequest>();

    public void SwitchToAccountDetails() => switchToWindow(accountDetailsPanel);

    protected static void ShowInternetConnectionProblemPopUp() => PopUpWindowWithMessage.ShowCloudNotConnectToServerPopUp();

    protected static void ShowOperationFailedPopUpWithServerErrorMessage(
        string? errorMessage, Action<bool>? onAnswer = null, Action? onClose = null) => ShowFailure(errorMessage, onAnswer, onClose);

    protected void ShowLoadingPopUpWindow() => Request.Begin();

    protected void CloseLoadingPopUpWindow() => Request.End();

    /// <summary>Whether the loading pop-up still waits for an answer: it lets go when the answer is overdue.</summary>
    protected bool IsWaitingForAnswer => Request.IsWaiting;

    protected void ShowLoadingOrInternetConnectionProblemPopUp(bool loading) => Request.BeginIfSent(loading);

    /// <summary>Ends the wait for a request and reports its failure. Returns whether it succeeded.</summary>
    protected bool concludeRequest(bool success, string? errorMessage)
    {
        // The wait ends before the failure is shown, so the loading pop-up is told to close before
        // the message opens.
        CloseLoadingPopUpWindow();
        if (!success) ShowOperationFailedPopUpWithServerErrorMessage(errorMessage);
        return success;
    }

    protected void OnSendAccountRecoveryEmailResultRecived(object sender, bool success, string? errorMessage)
    {
        if (concludeRequest(success, errorMessage))
        {
            PopUpWindowWithMessage.Instance.ShowAndLocalize("LKey_RecoveryEmailSentMessageKey", "LKey_Account Recovery");
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var (online, version) = (Online, GameVersionManager.Instance);
        WhileEnabled(() => online.OnUserDisconnected += OnUserDisconnected, () => online.OnUserDisconnected -= OnUserDisconnected);
        // The event only tells of later disconnects, so a window opened while already offline has
        // to run the handler itself.
        if (!online.IsConnected) OnUserDisconnected(this);

        WhileEnabled(() => version.OnVersionDataCheckedWithServer += exitIfOnlinePlayIsNotAvailableDueToVersionData,
            () => version.OnVersionDataCheckedWithServer -= exitIfOnlinePlayIsNotAvailableDueToVersionData);
        version.CheckVersionWithServer();
        // Acts on the version data known now; the subscription above runs the same check again
        // when the server has answered.
        exitIfOnlinePlayIsNotAvailableDueToVersionData();
    }

    protected virtual void exitIfOnlinePlayIsNotAvailableDueToVersionData()
    {
        if (IsAvailableWhenDisconected || GameVersionManager.Instance.IsOnlinePlayAvailable) return;

        PopUpWindowWithMessage.ShowOnliePlayNotAvailablePopUp();
        backToMainMenu();
        Online.SignOut();
    }

    protected virtual void OnUserDisconnected(object sender)
    {
        CloseLoadingPopUpWindow();
        if (IsAvailableWhenDisconected) return;

        ShowInternetConnectionProblemPopUp();
        backToMainMenu();
    }
}
