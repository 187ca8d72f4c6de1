using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

public delegate void OnBackendAccountOperationResultRecived(BackendIntegration sender, bool success, string errorMessage);

/// <summary>The signed-in account. Every request returns at once, and its answer comes on the main thread. No password is kept.</summary>
public sealed partial class BackendIntegration : SingleInstance<BackendIntegration>
{
    private const string userIDPrefsKey = "userBackendID";

    private readonly AccountClient service = new(Settings.ServerAddress);
    private SocialIdentity? userSocialInfo;

    /// <summary>The display name, the account id and the token for the rooms.</summary>
    public event Action<BackendIntegration, string, string, string>? OnNetworkAuthenticationTokenRecived;

    /// <summary>The account id and the token for the chat.</summary>
    public event Action<BackendIntegration, string, string>? OnNetworkChatAuthenticationTokenRecived;
    public event Action<BackendIntegration, string>? OnBackendLoginProcessFailed;
    public event Action<BackendIntegration, string>? OnBackendChatLoginProcessFailed;
    public event Action<BackendIntegration, string>? OnBackendRegisterAccountFailed;
    public event OnBackendAccountOperationResultRecived? OnBackendSetupAccountDetailsResultRecived;
    public event OnBackendAccountOperationResultRecived? OnBackendLinkSocialToAccountResultRecived;
    public event OnBackendAccountOperationResultRecived? OnBackendSendAccountRecoveryEmailResultRecived;
    public event OnBackendAccountOperationResultRecived? OnChangeDisplayNameResultRecived;

    public static BackendIntegration BackendIntegrationInstance => Instance;
    public static bool IsBackendIntegrationInstanceActive => HasInstance;

    public BackendPushNotifications BackendPushNotifications { get; } = new();
    public string BackendId { get; private set; } = "";
    public string DisplayName { get; private set; } = "Player";
    public string Username { get; private set; } = "";
    public string Email { get; private set; } = "";

    public bool IsLoggedIn => BackendId != "";

    /// <summary>The token of the sign-in, while there is one.</summary>
    public string? SessionToken => service.SessionToken;
    public bool UserHasLinkedSocialAccount => userSocialInfo is not null;

    private static SocialLoginHelper Social => SocialLoginHelper.SocialLoginHelperInstance;

    public void LoginToBackend(string usernameOrEmail, string password) => logIn(service.LogIn(
        StringValider.IsValidEmailAdress(usernameOrEmail) ? new(null, usernameOrEmail, password) : new(usernameOrEmail, null, password)));

    public void LoginViaSocial(string accesToken) => logIn(service.LogInWithSocialToken(accesToken));

    /// <summary>The display name is taken at once, and kept when the registration is refused.</summary>
    public void RegisterEmailBackendAccountWithUsername(string? username, string email, string password, string displayName)
    {
        DisplayName = displayName;
        send(service.Register(new(username, email, password, displayName)), onRegistered,
            error => OnBackendRegisterAccountFailed?.Invoke(this, error));
    }

    public void RegisterEmailBackendAccountWithEmailOnly(string email, string password, string displayName) =>
        RegisterEmailBackendAccountWithUsername(null, email, password, displayName);

    public void SetupAccountDetails(string username, string email, string password) =>
        report(service.AddCredentials(new(username, email, password, null)), takeAccountInfo,
            () => OnBackendSetupAccountDetailsResultRecived);

    public void LinkSocialToAccount(string accesToken) =>
        report(service.LinkSocialToken(accesToken), takeAccountInfo, () => OnBackendLinkSocialToAccountResultRecived);

    public void SendAccountRecoveryEmail(string email) =>
        report(service.SendRecoveryMail(email), null, () => OnBackendSendAccountRecoveryEmailResultRecived);

    public void SendChangeDisplayNameRequest(string newDisplayName) =>
        report(service.ChangeDisplayName(newDisplayName), name => DisplayName = name, () => OnChangeDisplayNameResultRecived);

    /// <summary>The server ends the sign-in too, so that its token is good for nothing more.</summary>
    public void SignOut()
    {
        send(service.SignOut());
        Social.LogOut();
        forgetAccount();
    }

    internal void RegisterDevice(string deviceToken, Action success, Action<string> failure) =>
        send(service.RegisterDevice(deviceToken), _ => success(), failure);

    protected override void SetUp() => new Node(nameof(BackendPushNotifications)).Add(BackendPushNotifications).Node.SetParent(Node);

    protected override void OnDestroyed() => service.Dispose();

    /// <summary>The failure of a request that never reached the server.</summary>
    public static string UnreachableMessage => LanguageManager.GetLocalized("LKey_AccountErrorUnreachable");

    /// <summary>Whether a failure came before the server could answer, so that it has refused nothing.</summary>
    public static bool IsUnanswered(string message) => message == UnreachableMessage
        || message == LanguageManager.GetLocalized("LKey_AccountErrorUntrustedCertificate") || message == RedirectedMessage;

    /// <summary>The failure of a request that the server sent elsewhere, where the game does not follow.</summary>
    public static string RedirectedMessage => LanguageManager.GetLocalized("LKey_AccountErrorRedirected");

    private static string getErrorMessageForError(AccountError error) => error.Code switch
    {
        // The rules that were broken say it all; the pop-up's title already says that the request failed.
        AccountErrorCode.InvalidParameters => error.Details is { Length: > 0 } rules
            ? string.Join(' ', rules.Select(LanguageManager.GetLocalized))
            : LanguageManager.GetLocalized("LKey_Invalid input parameters."),
        AccountErrorCode.EmailAddressNotAvailable => LanguageManager.GetLocalized("LKey_EmailAddressNotAvailableKey"),
        AccountErrorCode.UsernameNotAvailable => LanguageManager.GetLocalized("LKey_Username Not Available"),
        AccountErrorCode.DisplayNameNotAvailable => LanguageManager.GetLocalized("LKey_Display Name Not Available"),
        AccountErrorCode.AccountNotFound => LanguageManager.GetLocalized("LKey_AccountErrorNotFound"),
        AccountErrorCode.InvalidCredentials => LanguageManager.GetLocalized("LKey_AccountErrorCredentials"),
        AccountErrorCode.NotSignedIn => LanguageManager.GetLocalized("LKey_AccountErrorNotSignedIn"),
        AccountErrorCode.ServiceUnavailable => UnreachableMessage,
        AccountErrorCode.UntrustedCertificate => LanguageManager.GetLocalized("LKey_AccountErrorUntrustedCertificate"),
        AccountErrorCode.Redirected => RedirectedMessage,
        AccountErrorCode.AlreadyFriends => LanguageManager.GetLocalized("LKey_AccountErrorAlreadyFriends"),
        // A server too busy to take a request now says so in a detail: the player may try again in a moment.
        AccountErrorCode.TooManyRequests => LanguageManager.GetLocalized(error.Details is [var busy, ..] ? busy : "LKey_AccountErrorTooManyRequests"),
        AccountErrorCode.SocialLoginUnavailable => LanguageManager.GetLocalized("LKey_AccountErrorNoSocialLogin"),
        _ => error.Message,
    };

    /// <summary>Waits for a request's answer. A failure that nobody asks for is logged.</summary>
    private void send<T>(Task<AccountReply<T>> request, Action<T>? success = null, Action<string>? failure = null) =>
        After(Wait.Until(() => request.IsCompleted), () =>
        {
            var reply = request.IsCompletedSuccessfully
                ? request.Result
                : new(default, new(AccountErrorCode.ServiceUnavailable, "The request failed."));
            if (reply is { Error: null, Value: { } value }) success?.Invoke(value);
            else (failure ?? Log.Warning)(getErrorMessageForError(reply.Error ?? new(AccountErrorCode.ServiceUnavailable, "")));
        });

    private void report<T>(Task<AccountReply<T>> request, Action<T>? take, Func<OnBackendAccountOperationResultRecived?> listeners) =>
        send(request, value =>
    {
        take?.Invoke(value);
        listeners()?.Invoke(this, true, "");
    }, error => listeners()?.Invoke(this, false, error));

    private void logIn(Task<AccountReply<SignedIn>> request) => send(request, onSignedIn, onLoginFailed);

    private void onLoginFailed(string error) => OnBackendLoginProcessFailed?.Invoke(this, error);

    private void onSignedIn(SignedIn result)
    {
        takeAccount(result.Account);
        initializeUserData(result.Account.UserData);
        Prefs.SetString(userIDPrefsKey, BackendId);
        Prefs.Save();
        if (result.NewlyCreated) logSignUp();
        requestTokens();
    }

    // A new account holds nothing yet and is only set up: its push switch is left for the player to turn on, and its id is not
    // written on this device.
    private void onRegistered(SignedIn result)
    {
        takeAccount(result.Account);
        initializeNewAccount();
        logSignUp();
        requestTokens();
    }

    private void takeAccount(OwnAccount account)
    {
        if (IsLoggedIn && BackendId != account.Profile.AccountId) forgetAccount();
        (BackendId, UserStatistics) = (account.Profile.AccountId, account.Profile.Statistics);
        takeAccountInfo(account);
    }

    private void logSignUp() => AnalyticsHelper.LogSignUp(UserHasLinkedSocialAccount ? "Social" : null);

    private void requestTokens() =>
        send(service.GetToken(Service.Rooms), roomToken =>
        {
            OnNetworkAuthenticationTokenRecived?.Invoke(this, DisplayName, BackendId, roomToken);
            send(service.GetToken(Service.Chat), token => OnNetworkChatAuthenticationTokenRecived?.Invoke(this, BackendId, token),
                error => OnBackendChatLoginProcessFailed?.Invoke(this, error));
            AnalyticsHelper.LogLogin();
        }, onLoginFailed);

    private void takeAccountInfo(OwnAccount account)
    {
        var profile = account.Profile;
        // A name the player gave the account stands above what the social network knows of them, and the name held so far above
        // the network's full name.
        string?[] names =
            [profile.DisplayName, profile.Username, Social.IsLoggedIn ? Social.FirstName : null, DisplayName, profile.Social?.FullName];
        DisplayName = names.FirstOrDefault(name => !string.IsNullOrWhiteSpace(name)) ?? "";
        (userSocialInfo, Username, Email) = (profile.Social, profile.Username ?? "", account.Email ?? "");
    }

    // The answers still on their way belong to the old account too.
    private void forgetAccount()
    {
        StopRoutines();
        BackendPushNotifications.UnregisterForPush();
        BackendId = DisplayName = Username = Email = "";
        (userSocialInfo, UserStatistics, Friends, initializedVersionNumberSavedOnServer, unkeptUserData) = (null, [], [], 0, null);
        EmailNotifications = PushNotifications = NewsSubscription = getAccountInfoOfOtherPlayerRequestSent = false;
    }
}
