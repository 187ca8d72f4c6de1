namespace Orvane.OnlineMultiplayer;

/// <summary>Remembers how the session was opened and the last room, to get back there after a loss of connection.</summary>
public sealed class SessionManager : SingleInstance<SessionManager>
{
    /// <summary>How long a return to the last room may take, from the loss of the connection.</summary>
    public static long RejoinMilliseconds { get; internal set; } = 45_000;

    private string sessionUsernameOrEmail = "", sessionPassword = "", roomId = "";
    private bool sessionSocialLogin, rejoinToRoom, signedInOnce;
    private Routine? rejoining;

    /// <summary>The end of a renewal that started: success, and the error's text.</summary>
    public event Action<SessionManager, bool, string>? OnRenewSessionnResult;

    public static bool IsInstanceActive => HasInstance;

    public bool IsSessionRenewing { get; private set; }

    /// <summary>The room that the player entered last, the room service's name of it; empty before any.</summary>
    public string LastRoom => roomId;

    public bool IsSessionToRenew => (sessionSocialLogin || sessionUsernameOrEmail != "" && sessionPassword != "") && !Online.IsConnected;

    private static MultiplayerHelper Online => MultiplayerHelper.Instance;

    public bool StartSession(string? usernameOrEmail, string? password, bool socialLogin)
    {
        if (Online.IsConnected) return false;
        Remember(usernameOrEmail ?? "", password ?? "", socialLogin);
        return logIn();
    }

    /// <summary>False when no renewal could start. No event follows then, so the caller must take it as the failure.</summary>
    public bool RenewSession(bool rejoinToRoom)
    {
        if (!IsSessionToRenew || (rejoinToRoom && roomId == "")) return false;

        // A second caller shares the sign-in that is on its way.
        var signingIn = IsSessionRenewing && rejoining is not { IsRunning: true };
        rejoining?.Stop();
        this.rejoinToRoom = rejoinToRoom || (signingIn && this.rejoinToRoom);
        return IsSessionRenewing = signingIn || logIn();
    }

    public void ResetSessionData() =>
        (sessionUsernameOrEmail, sessionPassword, sessionSocialLogin, roomId, signedInOnce) = ("", "", false, "", false);

    internal void Remember(string usernameOrEmail, string password, bool socialLogin)
    {
        rejoining?.Stop();
        (sessionUsernameOrEmail, sessionPassword, sessionSocialLogin) = (usernameOrEmail, password, socialLogin);
        rejoinToRoom = IsSessionRenewing = signedInOnce = false;
    }

    protected override void SetUp()
    {
        Node.Name = "Session Manager";
        var online = Online;
        WhileAlive(() => online.OnUserLoginOperationResultRecived += onLogin, () => online.OnUserLoginOperationResultRecived -= onLogin);
        WhileAlive(() => online.OnSignUpNewUserFailed += onSignUpFailed, () => online.OnSignUpNewUserFailed -= onSignUpFailed);
        WhileAlive(() => online.OnJoined += OnJoinedToRoom, () => online.OnJoined -= OnJoinedToRoom);
        WhileAlive(() => online.OnCreateOrJoinToRoomFailed += OnJoinedError, () => online.OnCreateOrJoinToRoomFailed -= OnJoinedError);
    }

    private bool logIn() =>
        sessionSocialLogin ? Online.LoginViaSocial() : Online.LoginToMultiplayer(sessionUsernameOrEmail, sessionPassword);

    private void onSignUpFailed(MultiplayerHelper sender, string errorMessage) => ResetSessionData();

    private void onLogin(MultiplayerHelper sender, bool success, string errorMessage)
    {
        // A server that could not be reached has refused nothing, and a sign-in that it once took may work again once it is back.
        // One that it never took is forgotten, so that nothing tries it again behind the player's back.
        if (!success && (!signedInOnce || !BackendIntegration.IsUnanswered(errorMessage))) ResetSessionData();
        signedInOnce |= success;
        if (success && rejoinToRoom) rejoining = StartRoutine(rejoinToLastRoom());
        else finish(success, errorMessage);
    }

    private IEnumerator rejoinToLastRoom()
    {
        var deadline = Environment.TickCount64 + RejoinMilliseconds;
        yield return Wait.Until(() => Online.IsLocalClientAbleToJoinRoom || Environment.TickCount64 > deadline);
        if (Online.JoinToRoom(roomId)) yield return Wait.Until(() => Environment.TickCount64 > deadline);
        finish(false, "");
    }

    private void OnJoinedToRoom(MultiplayerHelper sender, string roomName)
    {
        var isLastRoom = roomName == roomId;
        roomId = roomName;
        finish(isLastRoom, "");
    }

    private void OnJoinedError(MultiplayerHelper sender, string message) => finish(false, message);

    private void finish(bool success, string errorMessage)
    {
        if (!IsSessionRenewing) return;
        rejoining?.Stop();
        rejoinToRoom = IsSessionRenewing = false;
        OnRenewSessionnResult?.Invoke(this, success, errorMessage);
    }
}
