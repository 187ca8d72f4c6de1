/*
 * Passes account requests to the backend and raises its answers as this class's own events. A
 * request's return value therefore does not tell the outcome, which arrives later through the
 * handlers that listenToAccounts attaches. A sign-in leads on from there: the network token opens
 * the game connection and the chat token opens the global chat. Social login has one more step in
 * front, in which the social network's token is obtained and then used either to sign in or to
 * link the account, depending on IsConnected.
 */
namespace Orvane.OnlineMultiplayer;

// The account. Results carry a success flag and the error's text.
public sealed partial class MultiplayerHelper
{
    public event Action<MultiplayerHelper, bool, string>? OnUserLinkSocialAccountOperationResultRecived;
    public event Action<MultiplayerHelper, bool, string>? OnSendAccountRecoveryEmailResultRecived;
    public event Action<MultiplayerHelper, bool, string>? OnSetupAccountDetailsResultRecived;
    public event Action<MultiplayerHelper, bool, string>? OnChangeDisplayName;
    public event Action<MultiplayerHelper, string>? OnSignUpNewUserFailed;

    private static SocialLoginHelper Social => SocialLoginHelper.SocialLoginHelperInstance;

    /// <summary>
    /// Only the state for a missing network counts as unreachable; any other permission state lets
    /// the request go out.
    /// </summary>
    private static bool IsReachable => PlatformHelper.Instance.CurrentPlatform
        .GetPermissionStateForOnlineFeature(OnlineFeatureType.Multiplayer) != OnlineFeaturePermissionState.NetworkNotAvaible;

    public bool LoginToMultiplayer(string usernameOrEmail, string password) =>
        when(!IsConnected, () => Backend.LoginToBackend(usernameOrEmail, password));

    public bool LoginViaSocial() => !IsConnected && useSocialLogin();

    /// <summary>
    /// The same steps as LoginViaSocial with the opposite condition: being connected is what turns
    /// the token into a link instead of a sign-in.
    /// </summary>
    public bool LinkSocialToLocalPlayersAccount() => IsConnected && useSocialLogin();

    public bool SendAccountRecoveryEmail(string email) => when(IsReachable, () => Backend.SendAccountRecoveryEmail(email));

    public bool SendChangeDisplayNameRequest(string newDisplayName) =>
        when(IsReachable, () => Backend.SendChangeDisplayNameRequest(newDisplayName));

    /// <summary>Success is reported as a sign-in.</summary>
    public bool SignUpNewUser(string username, string email, string password, string displayName) => when(IsReachable && !IsConnected, () =>
    {
        SessionManager.Instance.Remember(email, password, socialLogin: false);
        Backend.RegisterEmailBackendAccountWithUsername(username, email, password, displayName);
    });

    public bool SetupAccountDetails(string username, string email, string password) =>
        when(IsReachable && IsConnected, () => Backend.SetupAccountDetails(username, email, password));

    public bool SendSetEmailNotificationsRequest(bool on) => when(IsConnected, () => Backend.SetEmailNotifications(on));

    public bool SendSetPushNotificationsRequest(bool on) => when(IsConnected, () => Backend.SetPushNotifications(on));

    public bool SetInformAboutNewsForLocalUserOnServer(bool on) => when(IsConnected, () => Backend.SetNewsSubscription(on));

    public bool SignOut() => when(IsConnected, () =>
    {
        (wasDisconected, entering) = (true, false);
        // The chat must be closed as well, because openChat keeps a client that is still
        // connected. The next account would otherwise stay on this one's chat connection, with
        // this one's user id marking which messages are local.
        networkGameClient.Disconnect();
        closeChat();
        Backend.SignOut();
        SessionManager.Instance.ResetSessionData();
    });

    private bool useSocialLogin()
    {
        // SocialLoginHelper.LogIn returns false when a login exists, so in that case its token is
        // handed on directly, as though the network had just answered. True means that the process
        // is under way, not that it succeeded.
        if (!Social.IsLoggedIn) return Social.LogIn();
        OnUserLoggedToSocial(true, Social.AccesToken, null);
        return true;
    }

    private void OnUserLoggedToSocial(bool success, string? accessToken, string? errorMessage)
    {
        // Whether this is a link or a sign-in is decided when the answer comes, not when the
        // request was made. Only failures of the social step are reported here; after a success
        // the backend's answer decides, through the handlers below.
        var listeners = IsConnected ? OnUserLinkSocialAccountOperationResultRecived : OnUserLoginOperationResultRecived;
        if (!success || accessToken is null) listeners?.Invoke(this, false, errorMessage ?? "");
        else if (IsConnected) Backend.LinkSocialToAccount(accessToken);
        else Backend.LoginViaSocial(accessToken);
    }

    // All three live as long as the application, so nobody has to unsubscribe.
    private void listenToAccounts()
    {
        // The backend's token is not the end of a sign-in: the game connection still has to be
        // made with it.
        Backend.OnNetworkAuthenticationTokenRecived += (_, _, _, token) => Connect(token);
        Backend.OnNetworkChatAuthenticationTokenRecived += (_, userId, token) => openChat(userId, token);
        Backend.OnBackendLoginProcessFailed += (_, error) => reportLogin(false, error);
        Backend.OnBackendRegisterAccountFailed += (_, error) => OnSignUpNewUserFailed?.Invoke(this, error);
        Backend.OnBackendSendAccountRecoveryEmailResultRecived += (_, ok, error) =>
            OnSendAccountRecoveryEmailResultRecived?.Invoke(this, ok, error);
        Backend.OnBackendSetupAccountDetailsResultRecived += (_, ok, error) => OnSetupAccountDetailsResultRecived?.Invoke(this, ok, error);
        Backend.OnChangeDisplayNameResultRecived += (_, ok, error) => OnChangeDisplayName?.Invoke(this, ok, error);
        Backend.OnBackendLinkSocialToAccountResultRecived += (_, ok, error) =>
            OnUserLinkSocialAccountOperationResultRecived?.Invoke(this, ok, error);
        // The answer to a login started by useSocialLogin comes back here, and so does that of a
        // login started directly on the helper.
        Social.OnUserLoggedToSocial += (_, ok, token, error) => OnUserLoggedToSocial(ok, token, error);

        // A push says that something is new for the account, so a game that is signed in asks at once rather than at the next round.
        Backend.BackendPushNotifications.OnNewPushNotificationRecived += (_, _) =>
        {
            // A push that comes while signed out is dropped, not kept for later.
            if (!IsConnected) return;
            NotificationsHelper.Refresh();
            RefreashOpenSavedRoomsList();
            RefreshPlayersInvitationsList();
        };
    }
}
