/*
 * Collects a message, an e-mail address and the choice to attach the last save, and hands them to
 * the LogsSender it was given. The result comes back through OnLogSendOperationEnd, which the
 * window listens to from its construction on, so it also hears of reports sent from elsewhere. The
 * handler closes the loading pop-up and tells the player how it went.
 */
namespace Orvane.Shell;

/// <summary>A message to the maker, with the last saved game if the player agrees.</summary>
public sealed class FeedbackWindow : MainMenuWindowTemplate
{
    private const string FeedbackReceivedTitleLocalizationKey = "Feedback Received",
        FeedbackReceivedMsgLocalizationKey = "FeedbackReceivedMsgTxt";

    private readonly TextField description = Kit.Field("LKey_Feedback Placeholder", lines: 8).Named("Description");
    private readonly TextField email = Kit.Field("LKey_Feedback Email");
    private readonly Toggle sendLastSave = Kit.Toggle("LKey_Attach Last Save").Do(toggle => toggle.IsOn = true);
    private readonly LogsSender logsSender;

    public FeedbackWindow(LogsSender sender)
    {
        (logsSender, confirmationByEnterOn) = (sender, false);
        buildWindow("LKey_Send Feedback", null, 960, "LKey_Send", description, email, sendLastSave);
        sender.OnLogSendOperationEnd += onLogSendOperationEnd;
    }

    public override void OnConfirmButtonClicked()
    {
        // Shown before sending, because a refused report can end within the call below, and the
        // handler must then find this pop-up to close it.
        LoadingPopUpWindow.Instance.Show();
        logsSender.SendLogToServer(description.Text, sendLastSave.IsOn, email.Text, backgroundAutoLog: false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // An address already typed is kept; only a blank one is filled in.
        email.Text = string.IsNullOrWhiteSpace(email.Text) ? OnlineIdentity.UserEmail : email.Text;
    }

    private void onLogSendOperationEnd(LogsSender sender, SendLogStatus status, string serverResponseMessage)
    {
        // The player did not ask for an automatic report, so its end must neither close the
        // loading pop-up nor show a message.
        if (sender.EndedReportWasAuto) return;

        LoadingPopUpWindow.Instance.Close();
        // The reply decides, not the status: only a whole number, such as 1042, counts as
        // received. Other text goes to the error branch even with SUCCESS.
        if (long.TryParse(serverResponseMessage, out var number))
        {
            PopUpWindowWithMessage.Instance.Show(
                LocalizationHelper.GetLocalizedStringWithFormatParams(FeedbackReceivedMsgLocalizationKey, number),
                LanguageManager.GetLocalized(FeedbackReceivedTitleLocalizationKey));
            // Cleared only here, so that after a failure the message can be sent again.
            description.Text = "";
        }
        else if (status != SendLogStatus.CONNECTION_NOT_ALLOWED)
        {
            if (serverResponseMessage.StartsWith(WebRequest.Redirected, StringComparison.Ordinal))
                PopUpWindowWithMessage.Instance.Show(BackendIntegration.RedirectedMessage);
            else
                PopUpWindowWithMessage.ShowCloudNotConnectToServerPopUp();
            // With no server set the failure is expected: the player is told, but no error is
            // logged.
            if (serverResponseMessage != WebRequest.NoServer)
                Log.Error("Send Feedback error. Server Response Message: " + serverResponseMessage[..Math.Min(
                    serverResponseMessage.Length, 200)]);
        }
    }
}
