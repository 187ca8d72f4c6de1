/*
 * Shows the account's data and sends each change as its own request, whose answer arrives later
 * through an event of the online helper. OnEnabled fills the controls anew from the account each
 * time the window opens, and attaches the handlers for as long as it is enabled. Which controls
 * are visible or usable depends on whether the account has an e-mail address, on the social login
 * and on the platform. Signing out also wipes what the sign-in window could use to sign in by
 * itself.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>The signed-in player's account: names, what to be told and how, and signing out.</summary>
public sealed class MultiplayerUserAccountWindow : MultiplayerWindowTemplate
{
    private readonly Label usernameLabel = NameLabel(TextStyle.Body), emailLabel = NameLabel(TextStyle.Body);
    private readonly VezuInputField displayNameInput = Field("Display Name", Protocol.Limits.DisplayNameLength);
    private readonly Node alert = Kit.Warning("LKey_Email Needed");
    private readonly SceneObject usernameAndMailContainer, resetPasswordButton, setupAccountButton, signInWithSocialButton;
    private readonly ToggleWithCustomInteractability emailNotificationToggle, pushNotificationToggle, informAboutNewsToggle;

    public MultiplayerUserAccountWindow(SetupAccountWindow multiplayerSetupAccountPanel)
    {
        // The controls that OnEnabled changes later are assigned to their fields inside the
        // argument list, so they exist only once this call's arguments have been evaluated.
        buildWindow("LKey_Online Account", null, FormWidth, null,
            usernameAndMailContainer = Kit.Inset(Kit.Setting("LKey_Username", usernameLabel), Kit.Setting("LKey_Email Address", emailLabel)),
            Captioned("LKey_Display Name", Kit.Row(
                displayNameInput.Grow(), Kit.SecondaryButton("LKey_Change Name").OnClick(OnConfirmChangeDisplayNameButtonClicked))),
            Kit.Inset(
                emailNotificationToggle =
                    preference("LKey_Notices By Email", on => Online.SendSetEmailNotificationsRequest(on), () => Backend.EmailNotifications),
                pushNotificationToggle =
                    preference("LKey_Notices On Device", on => Online.SendSetPushNotificationsRequest(on), () => Backend.PushNotifications),
                informAboutNewsToggle =
                    preference("LKey_News By Email", on => Online.SetInformAboutNewsForLocalUserOnServer(on), () => Backend.NewsSubscription),
                alert).Pad(Theme.Gap).Gap(0),
            resetPasswordButton = Kit.SecondaryButton("LKey_Change Password").OnClick(OnResetPasswordButtonClicked),
            setupAccountButton = Kit.SecondaryButton("LKey_Complete Account").OnClick(() => switchToWindow(multiplayerSetupAccountPanel)),
            signInWithSocialButton = Kit.SecondaryButton("LKey_Link Social Account").OnClick(linkSocialAccount));
        Actions?.AddChild(Kit.DangerButton("LKey_Sign Out").OnClick(OnSignOutButtonClicked));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var (online, account, social) = (Online, Backend, SocialLoginHelper.SocialLoginHelperInstance);
        // An account without an address, such as one from the social login, gets the button to
        // complete it in place of the names and the password button.
        var hasEmail = !string.IsNullOrEmpty(account.Email);
        (usernameLabel.Text, emailLabel.Text, displayNameInput.Text) = (account.Username, account.Email, online.DisplayName);
        usernameAndMailContainer.Node.Active = resetPasswordButton.Node.Active = hasEmail;
        (setupAccountButton.Node.Active, alert.Active) = (!hasEmail, false);
        // Notices and news by mail need some address, and the social login's will do: with an
        // empty account address and a filled social one, both toggles work although the account
        // can still be completed. Push notices need no address.
        emailNotificationToggle.CustomInteractable = informAboutNewsToggle.CustomInteractable = hasEmail || !string.IsNullOrEmpty(social.Email);
        (emailNotificationToggle.IsOn, pushNotificationToggle.IsOn, informAboutNewsToggle.IsOn) =
            (account.EmailNotifications, account.PushNotifications, account.NewsSubscription);
        pushNotificationToggle.SetActive(BackendPushNotifications.IsPushNotificationsSystemEnabledOnCurrentPlatform);
        // Linking is offered once only, and just where the social login is available.
        signInWithSocialButton.SetActive(social.IsSocialFeatureAvailable && !account.UserHasLinkedSocialAccount);

        WhileEnabled(() => online.OnChangeDisplayName += OnChangeDisplayName, () => online.OnChangeDisplayName -= OnChangeDisplayName);
        WhileEnabled(() => online.OnSendAccountRecoveryEmailResultRecived += OnSendAccountRecoveryEmailResultRecived,
            () => online.OnSendAccountRecoveryEmailResultRecived -= OnSendAccountRecoveryEmailResultRecived);
        WhileEnabled(() => online.OnUserLinkSocialAccountOperationResultRecived += onLinkResult,
            () => online.OnUserLinkSocialAccountOperationResultRecived -= onLinkResult);
    }

    /// <summary>
    /// Builds one toggle. "send" passes the new value on and tells whether the request went out;
    /// "held" reads the value that the account has now, for putting the toggle back.
    /// </summary>
    private ToggleWithCustomInteractability preference(string key, Func<bool, bool> send, Func<bool> held) => Kit.Toggle(key).Do(
        self => self.OnToggleClicked += toggle =>
        {
            // A toggle that is not interactable still reports clicks, and such a click shows the
            // advice that an address is needed. The next click on a usable toggle hides it again.
            alert.Active = !toggle.CustomInteractable;
            if (toggle.CustomInteractable && !send(toggle.IsOn))
            {
                ShowInternetConnectionProblemPopUp();
                // Nothing was sent, so the toggle must not go on showing a choice that the server
                // has not heard of.
                toggle.IsOn = held();
            }
        });

    private void OnConfirmChangeDisplayNameButtonClicked() =>
        ShowLoadingOrInternetConnectionProblemPopUp(Online.SendChangeDisplayNameRequest(displayNameInput.Text));

    private void OnChangeDisplayName(object sender, bool success, string? errorMessage)
    {
        if (concludeRequest(success, errorMessage))
        {
            PopUpWindowWithMessage.Instance.Show(
                LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_Name Changed", Online.DisplayName), Localized("LKey_Change Name"));
        }

        // Runs after success and failure alike: a refused name gives way in the field to the one
        // still in force.
        displayNameInput.Text = Online.DisplayName;
    }

    private void OnResetPasswordButtonClicked() => ShowLoadingOrInternetConnectionProblemPopUp(Online.SendAccountRecoveryEmail(Backend.Email));

    private void linkSocialAccount() => ShowLoadingOrInternetConnectionProblemPopUp(Online.LinkSocialToLocalPlayersAccount());

    /// <summary>
    /// The button goes away once the account is linked and stays for another try after a failure.
    /// </summary>
    private void onLinkResult(object sender, bool success, string? errorMessage) => signInWithSocialButton.SetActive(!concludeRequest(success, errorMessage));

    /// <summary>
    /// Both AutoLogin and the session data must go. The sign-in window first tries the saved login
    /// and then RenewSession, so whichever was left could sign the player in again as soon as that
    /// window opened.
    /// </summary>
    private void OnSignOutButtonClicked()
    {
        GlobalPrefs.AutoLogin = false;
        Online.SignOut();
        SessionManager.Instance.ResetSessionData();
        backToMainMenu();
    }
}
