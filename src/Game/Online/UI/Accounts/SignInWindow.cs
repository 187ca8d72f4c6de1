/*
 * Opening the window leads straight on if the player is connected; otherwise it tries a saved
 * login or a renewal of the session, and failing that waits for input. Each way starts through
 * SessionManager, and its result comes back through the same event of the online helper. Success
 * stores the login data where needed and switches to the target window; failure shows a message
 * and returns the focus to the form.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>Signs the player in, by itself where it can, and goes on to the window that was asked for.</summary>
public partial class SignInWindow : MultiplayerWindowTemplate
{
    private const string acceptPrivacyPolicyFirstKey = "LKey_AcceptPrivacyPolicyFirst";

    /// <summary>
    /// autoLoginProceed marks an attempt that the window made by itself, whose success leaves the
    /// saved login data alone. logingViaSocial is what gets saved as the kind of login.
    /// </summary>
    private bool autoLoginProceed, logingViaSocial;

    public MainMenuWindowTemplate? TargetWindowAfterLogin { get; set; }

    public override void OnConfirmButtonClicked()
    {
        if (beginPlayersAttempt()) beginSignInProcess(mailOrUsernameInputField.Text, passwordInputField.Text);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        updateToggles();
        signInWithSocialButton.SetActive(SocialLoginHelper.SocialLoginHelperInstance.IsSocialFeatureAvailable);
        var online = Online;
        // Attached before autoLogin runs, so that the result of an attempt started there finds its
        // handler.
        WhileEnabled(() => online.OnUserLoginOperationResultRecived += OnUserLoginOperationResultRecived,
            () => online.OnUserLoginOperationResultRecived -= OnUserLoginOperationResultRecived);
        if (online.IsConnected) switchToTargetWindow();
        else if (!autoLogin()) StartRoutine(autofocusOnInputField(mailOrUsernameInputField));
    }

    /// <summary>
    /// Being disconnected is the normal condition of this window, so the template's reaction is
    /// left out.
    /// </summary>
    protected override void OnUserDisconnected(object sender) { }

    protected virtual void OnUserLoginOperationResultRecived(object sender, bool success, string? errorMessage)
    {
        CloseLoadingPopUpWindow();
        // A success without a connection counts as a failure, with a message of its own in place
        // of the server's.
        if (!success || !Online.IsConnected)
        {
            ShowOperationFailedPopUpWithServerErrorMessage(
                success ? Localized("LKey_CouldNotConnectKey") : errorMessage, onClose: () => StartRoutine(focusAfterMessage()));
            return;
        }

        GlobalPrefs.SetUserAsLogedAtLeastOnce();
        // Must come before the password field is emptied, because the saved password is read from
        // it.
        if (!autoLoginProceed) saveAutoLoginData();
        passwordInputField.Text = "";
        switchToTargetWindow();
    }

    /// <summary>False, with a message, until the privacy policy is accepted.</summary>
    protected bool beginPlayersAttempt(bool ignoreGlobalPrefs = false)
    {
        // ignoreGlobalPrefs passes over this check for the social sign-in that autoLogin starts.
        if (!GlobalPrefs.PrivacyPolicy && !ignoreGlobalPrefs)
        {
            PopUpWindowWithMessage.Instance.ShowAndLocalize(acceptPrivacyPolicyFirstKey);
            return false;
        }

        (GlobalPrefs.AutoLogin, autoLoginProceed, logingViaSocial) = (autoLogInToggle.IsOn, false, false);
        return true;
    }

    private IEnumerator focusAfterMessage()
    {
        // Another pop-up may still be open when the message closes; focus waits until none is
        // visible.
        yield return Wait.While(() => PopUpWindow.AnyVisible);
        yield return autofocusOnInputField(mailOrUsernameInputField);
    }

    private void updateToggles()
    {
        autoLogInToggle.SetSilently(GlobalPrefs.AutoLogin);
        agreeToPrivacyPolicyToggle.SetSilently(GlobalPrefs.PrivacyPolicy);
        setButtonsInteractible(GlobalPrefs.PrivacyPolicy);
    }

    /// <summary>
    /// The assignment stores the choice and hands the same value on to the buttons.
    /// </summary>
    private void OnAgreeToPrivacyPolicyValueChanged(bool value) => setButtonsInteractible(GlobalPrefs.PrivacyPolicy = value);

    // The buttons only look unavailable: a click on them says what is missing.
    private void setButtonsInteractible(bool interactible)
    {
        signInWithSocialButton.CustomInteractable = interactible;
        (confirmButton as ButtonWithCustomInteractability)?.CustomInteractable = interactible;
    }

    private void OnPasswordInputFieldSubmited(VezuInputField sender)
    {
        if (sender.Text != "") OnConfirmButtonClicked();
    }

    private void OnSignUpClicked(SignUpWindow registrationWindow)
    {
        // Hands the target on, so that signing up leads to the same window as signing in would
        // have.
        registrationWindow.TargetWindowAfterLogin = TargetWindowAfterLogin;
        switchToWindow(registrationWindow);
    }

    private void OnSignInViaSocialClicked(bool ignoreGlobalPrefs)
    {
        if (!beginPlayersAttempt(ignoreGlobalPrefs)) return;

        logingViaSocial = SessionManager.Instance.StartSession("", "", true);
        if (logingViaSocial)
        {
            ShowLoadingPopUpWindow();
            return;
        }

        PopUpWindowWithMessage.Instance.Show(
            $"{Localized("LKey_CouldNotConnectToFacebookKey")} {Localized("LKey_CouldNotConnectPart2Key")}", Localized("LKey_Operation Failed"));
    }

    /// <summary>
    /// True means that an attempt was made, even if it ended at once in a message; false leaves the
    /// form to the player. With AutoLogin on, SocialLogin off, a saved name and an empty password,
    /// it falls through to RenewSession.
    /// </summary>
    private bool autoLogin()
    {
        var (name, password) = (GlobalPrefs.UsernameForAutologin, GlobalPrefs.PasswordForAutologin);
        // Set ahead of the branches because a result may refer to it. The social branch clears it
        // again in beginPlayersAttempt, so its success is saved anew.
        autoLoginProceed = true;
        if (GlobalPrefs.AutoLogin && GlobalPrefs.SocialLogin) OnSignInViaSocialClicked(true);
        else if (GlobalPrefs.AutoLogin && name != "" && password != "") beginSignInProcess(name, password);
        else if (SessionManager.Instance.RenewSession(false)) ShowLoadingPopUpWindow();
        else return autoLoginProceed = false;
        return true;
    }

    private void beginSignInProcess(string name, string password)
    {
        // autoLogin comes here without beginPlayersAttempt, so the flag is cleared here too.
        logingViaSocial = false;
        ShowLoadingOrInternetConnectionProblemPopUp(SessionManager.Instance.StartSession(name, password, false));
    }

    /// <summary>
    /// With the toggle off, empty texts overwrite any name and password saved earlier.
    /// </summary>
    private void saveAutoLoginData()
    {
        (GlobalPrefs.AutoLogin, GlobalPrefs.SocialLogin) = (autoLogInToggle.IsOn, logingViaSocial);
        (GlobalPrefs.UsernameForAutologin, GlobalPrefs.PasswordForAutologin) =
            autoLogInToggle.IsOn ? (mailOrUsernameInputField.Text, passwordInputField.Text) : ("", "");
    }

    /// <summary>
    /// For a path of menu, sign-in, derived sign-in window, target, the previous window is itself a
    /// SignInWindow, so its own previous one, the menu, becomes the target's.
    /// </summary>
    private void switchToTargetWindow()
    {
        var target = TargetWindowAfterLogin ?? lobbyWindow;
        // The target holds for one sign-in; the next one goes to the lobby unless a new target is
        // set.
        TargetWindowAfterLogin = null;
        switchToWindow(target);

        // Going back must skip the sign-in, which would only lead forward again.
        target.SetPreviousWindow(previousWindow is SignInWindow signIn ? signIn.previousWindow : previousWindow);
    }
}
