/*
 * Sends the three typed texts in one request and goes back to the previous window when the answer
 * is a success. The answer is heard only while the window is enabled.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>Adds a username, an e-mail address and a password to an account that came from the social login.</summary>
public sealed class SetupAccountWindow : MultiplayerWindowTemplate
{
    private readonly VezuInputField emailInput = Field("Email", Protocol.Limits.EmailLength),
        usernameInput = Field("Username", Protocol.Limits.UsernameLength);
    private readonly VezuInputField passwordInput = Field("Password", Protocol.Limits.PasswordLength, isPassword: true);

    public SetupAccountWindow()
    {
        confirmationByEnterOn = false;
        buildWindow("LKey_Complete Account", null, FormWidth, "LKey_Confirm",
            Captioned("LKey_Email Address", emailInput), Captioned("LKey_Username", usernameInput), Captioned("LKey_New Password", passwordInput));
        Chain(emailInput, usernameInput, passwordInput);
    }

    /// <summary>
    /// The order of the arguments differs from that of the form: the username goes first, then the
    /// address. All three are strings, so the compiler would not notice a swap.
    /// </summary>
    public override void OnConfirmButtonClicked() =>
        ShowLoadingOrInternetConnectionProblemPopUp(Online.SetupAccountDetails(usernameInput.Text, emailInput.Text, passwordInput.Text));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var online = Online;
        WhileEnabled(() => online.OnSetupAccountDetailsResultRecived += onResult, () => online.OnSetupAccountDetailsResultRecived -= onResult);
    }

    private void onResult(object sender, bool success, string? errorMessage)
    {
        // After a failure the window stays open, with the typed texts still in the fields for
        // correction.
        if (concludeRequest(success, errorMessage)) BackToPreviousWindow();
    }
}
