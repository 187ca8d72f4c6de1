/*
 * Builds the controls of the sign-in form and wires them to the handlers in the rest of the class.
 * The public constructor makes the sign-in window itself, while the protected one sets only the
 * lobby and the Enter behaviour, so that a derived window can call buildForm with fields of its
 * own. The toggles and the social button are the same in both cases.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

public partial class SignInWindow
{
    private readonly MainMenuWindowTemplate lobbyWindow;
    private readonly ButtonWithCustomInteractability signInWithSocialButton = Kit.SecondaryButton("LKey_Sign In With Social");

    public SignInWindow(MainMenuWindowTemplate lobby, SignUpWindow registrationWindow, MainMenuWindowTemplate passwordResetWindow) : this(lobby)
    {
        buildForm("LKey_Sign In", "LKey_Sign In",
            Captioned("LKey_Email Or Username", mailOrUsernameInputField),
            Captioned("LKey_Password", passwordInputField),
            Kit.Row(
                Kit.SecondaryButton("LKey_Create Account").Grow().OnClick(() => OnSignUpClicked(registrationWindow)),
                Kit.SecondaryButton("LKey_Forgot Password").Grow().OnClick(() => switchToWindow(passwordResetWindow))));
        Chain(mailOrUsernameInputField, passwordInputField);
        // Enter confirms from the password field only, since confirmation by Enter is off for the
        // whole window.
        passwordInputField.OnInputFieldSubmit += OnPasswordInputFieldSubmited;
    }

    protected SignInWindow(MainMenuWindowTemplate lobby) => (lobbyWindow, confirmationByEnterOn) = (lobby, false);

    /// <summary>
    /// Takes a username as well, within the limit for an address.
    /// </summary>
    protected VezuInputField mailOrUsernameInputField { get; } = Field("Email", Protocol.Limits.EmailLength);
    protected VezuInputField passwordInputField { get; } = Field("Password", Protocol.Limits.PasswordLength, isPassword: true);
    protected Toggle autoLogInToggle { get; } = Kit.Toggle("LKey_Stay Signed In").Named("Stay Signed In");
    protected Toggle agreeToPrivacyPolicyToggle { get; } = Kit.Toggle("LKey_Accept Privacy Policy").Named("Privacy");

    /// <summary>
    /// Call it once, from a constructor: it adds handlers that are not removed. The entry for the
    /// missing server is null when a server is set.
    /// </summary>
    protected void buildForm(string titleKey, string confirmKey, params SceneObject[] fields)
    {
        buildWindow(titleKey, null, FormWidth, confirmKey,
        [
            Settings.Server.IsSet ? null : Kit.Warning("LKey_No Server"),
            .. fields,
            Kit.Inset(
                autoLogInToggle,
                Kit.Row(agreeToPrivacyPolicyToggle.Grow(), Kit.IconButton("ic_rulebook", ButtonStyle.Secondary).OnClick(showPrivacyPolicy)))
                .Pad(Theme.Gap).Gap(0),
            signInWithSocialButton.OnClick(() => OnSignInViaSocialClicked(false)),
        ]);
        // Set silently and before the handler below is attached, so that building the form counts
        // as no choice by the player.
        autoLogInToggle.SetSilently(GlobalPrefs.AutoLogin);
        agreeToPrivacyPolicyToggle.Changed += OnAgreeToPrivacyPolicyValueChanged;
    }

    private static void showPrivacyPolicy()
    {
        if (Settings.PrivacyPolicy.IsSet) WebOpener.OpenUrl(Settings.PrivacyPolicy);
        else PopUpWindowWithMessage.Instance.ShowAndLocalize("LKey_Privacy Summary", "LKey_Privacy Policy");
    }
}
