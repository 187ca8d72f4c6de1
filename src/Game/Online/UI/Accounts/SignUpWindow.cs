/*
 * Extends the sign-in form into a sign-up form and sends its fields to Online.SignUpNewUser. A
 * refusal comes back through OnSignUpNewUserFailed and ends the request; a success shows up as a
 * login result, because the new account is signed in, and that is where the news choice is sent.
 * The handlers are attached for as long as the window is enabled.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>Registers a new account, which is then signed in. The inherited name field takes the e-mail address.</summary>
public sealed class SignUpWindow : SignInWindow
{
    private readonly VezuInputField usernameInput = Field("Username", Protocol.Limits.UsernameLength),
        displayNameInput = Field("Display Name", Protocol.Limits.DisplayNameLength);
    private readonly Toggle informAboutNewsToggle = Kit.Toggle("LKey_News By Email");

    public SignUpWindow(MainMenuWindowTemplate lobby) : base(lobby)
    {
        buildForm("LKey_Create Account", "LKey_Sign Up",
            Captioned("LKey_Email Address", emailInput),
            Captioned("LKey_Username", usernameInput),
            Captioned("LKey_Display Name", displayNameInput),
            Captioned("LKey_New Password", passwordInputField));
        // The news toggle goes first in the row that holds the inherited auto-login toggle. If
        // that toggle has no parent, the whole chain is skipped and the news toggle is not placed.
        autoLogInToggle.Node.Parent?.AddChild(informAboutNewsToggle).Node.MoveToFirst();
        Chain(emailInput, usernameInput, displayNameInput, passwordInputField);
    }

    private VezuInputField emailInput => mailOrUsernameInputField;

    public override void OnConfirmButtonClicked()
    {
        if (!beginPlayersAttempt()) return;

        // Just the empty password is stopped here, before a request or a loading pop-up starts;
        // other text goes on to SignUpNewUser.
        if (passwordInputField.Text == "")
        {
            PopUpWindowWithMessage.Instance.ShowAndLocalize("LKey_Password must be between 6 and 100 characters.", "LKey_Operation Failed");
            return;
        }

        // The arguments are username, e-mail, password, display name, which is not the order on
        // the form. They are plain strings, so the compiler would not notice a swap.
        ShowLoadingOrInternetConnectionProblemPopUp(
            Online.SignUpNewUser(usernameInput.Text, emailInput.Text, passwordInputField.Text, displayNameInput.Text));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The local keeps one object for both lambdas, so the handler is removed from the same
        // object it was added to.
        var online = Online;
        WhileEnabled(() => online.OnSignUpNewUserFailed += OnSignUpNewUserFailed, () => online.OnSignUpNewUserFailed -= OnSignUpNewUserFailed);
    }

    protected override void OnUserLoginOperationResultRecived(object sender, bool success, string? errorMessage)
    {
        base.OnUserLoginOperationResultRecived(sender, success, errorMessage);
        // Sent after the sign-in succeeds, as the setting belongs to the signed-in user. With the
        // toggle off nothing is sent.
        if (success && informAboutNewsToggle.IsOn) Online.SetInformAboutNewsForLocalUserOnServer(true);
    }

    private void OnSignUpNewUserFailed(object sender, string? errorMessage) => concludeRequest(false, errorMessage);
}
