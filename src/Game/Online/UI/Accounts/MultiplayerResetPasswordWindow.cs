/*
 * Sends the typed address as a request for account recovery and shows the loading pop-up or the
 * connection problem. The answer comes later through an event, which is handled by a method
 * inherited from the template and only while the window is enabled.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>Asks for the mail with which a forgotten password is replaced.</summary>
public sealed class MultiplayerResetPasswordWindow : MultiplayerWindowTemplate
{
    private readonly VezuInputField emailInput = Field("Email", Protocol.Limits.EmailLength);

    public MultiplayerResetPasswordWindow()
    {
        (IsAvailableWhenDisconected, confirmationByEnterOn) = (true, false);
        buildWindow("LKey_Account Recovery", null, FormWidth, "LKey_Send Link",
            Kit.Label("LKey_Recovery Advice"), Captioned("LKey_Email Address", emailInput));
        // Confirmation by Enter is switched off for the window, so Enter in the field confirms
        // through this handler instead.
        emailInput.OnInputFieldSubmit += _ => OnConfirmButtonClicked();
    }

    public override void OnConfirmButtonClicked() => ShowLoadingOrInternetConnectionProblemPopUp(Online.SendAccountRecoveryEmail(emailInput.Text));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Held in a local so that subscribing and unsubscribing reach the same object.
        var online = Online;
        WhileEnabled(() => online.OnSendAccountRecoveryEmailResultRecived += OnSendAccountRecoveryEmailResultRecived,
            () => online.OnSendAccountRecoveryEmailResultRecived -= OnSendAccountRecoveryEmailResultRecived);
        StartRoutine(autofocusOnInputField(emailInput));
    }
}
