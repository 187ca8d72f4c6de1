using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

/// <summary>
/// The one entry point of online play. An operation answers whether its request went out; the outcome comes later, as an event.
/// </summary>
public sealed partial class MultiplayerHelper : SingleInstance<MultiplayerHelper>, IOnlineSeats
{
    public const string WonGamesStatisticName = "Won", FinishedGamesStatisticName = "Finished", AbandonedGamesStatisticName = "Abandoned";

    private static readonly TimeSpan LastWordsTime = TimeSpan.FromSeconds(3);

    private readonly RoomGameClient networkGameClient;
    private readonly OnlineGameModelManager onlineGameModelManager = new();
    private NetworkServicer? networkServicer;
    private bool gamesListRecivedAfterJoinedToLobby;
    private bool wasDisconected = true;

    public MultiplayerHelper()
    {
        NameProfanityCheckHelper = new(this);
        var client = networkGameClient = new(NameProfanityCheckHelper, this);
        (FriendsHelper, NotificationsHelper, roomChatHelper) = (new(this, client), new(client), new(this, client));
        roomChatHelper.OnNewRoomChatMessageArrived += onNewRoomChatMessageArrived;
        client.OnStateChanged += OnStateChanged;
        client.OnDisconnect += OnDisconnected;
        client.OnErrorEstablishingNetworkConnection += () => reportLogin(false, LanguageManager.GetLocalized("LKey_RoomServerUnreachable"));
        client.OnSavedGamesListUpdate += () => gamesListRecivedAfterJoinedToLobby = true;
        client.OnSavedGamesListUpdate += announceRooms;
        client.OnOpenSavedGamesListUpdate += announceRooms;
        client.OnInvitationsListUpdate += announceRooms;
        client.OnInviteToRoomResponseRecived += OnInviteToRoomResponseRecivedFromserver;
        client.OnJoinToRoom += OnJoinToRoom;
        client.OnJoinToRoomFailed += OnJoinToRoomFailed;
        client.OnRemovedFromRoom += onRemovedFromRoom;
        client.OnOtherPlayerJoinToRoom += actor =>
            OnOtherPlayerJoined?.Invoke(this, GetCurrentRoomID(), getMultiplayerPlayerInfoFromActorNumber(actor));
        client.OnOtherPlayerLeaveRoom += OnOtherPlayerLeaveRoom;
        client.OnPropertiesUpdated += checkMasterClient;
        client.OnCustomEvent += OnCustomEvent;
        client.OnBatchAnswered += onBatchAnswered;
        client.OnStartAnswered += onStartAnswered;
        client.OnKickedActorsListRecived += OnKickedActorsOnRoomLoadRecived;
        client.OnActorsKicked += onActorsKicked;
        client.OnGlobalChatHistoryRecived += lines => networkChatClient?.OnGetGlobalChatHistoryFromBackendServer(lines);
    }

    /// <summary>The end of a sign-in or sign-up: success, and the error's text.</summary>
    public event Action<MultiplayerHelper, bool, string>? OnUserLoginOperationResultRecived;

    /// <summary>Raised once for a loss of the connection, and not again before the next sign-in.</summary>
    public event Action<MultiplayerHelper>? OnUserDisconnected;

    public static bool IsMultiplayerHelperInstanceActive => HasInstance;

    public MultiplayerFriendsHelper FriendsHelper { get; }
    public MultiplayerNotificationsHelper NotificationsHelper { get; }
    public ProfanityCheckedUserNamesHelper NameProfanityCheckHelper { get; }

    public bool IsConnected => networkGameClient.IsConnected;

    /// <summary>False once the connection has gone, even before the loss is heard of: nothing sent then reaches the server.</summary>
    public bool IsConnectionOpen => networkGameClient.IsOpen;

    /// <summary>How long the room server has left a request unanswered; zero while it answers.</summary>
    public TimeSpan ServerSilence => networkGameClient.Silence;
    public bool IsConnectedAndInRoom => CurrentRoom is not null;
    public bool IsConnectedAndInLobby => networkGameClient.State == ClientState.JoinedLobby;
    public bool IsLocalClientAbleToJoinRoom => IsSavedGamesListCurrent;

    /// <summary>The account's games were listed after the lobby was entered: a list from an earlier visit lacks a game begun since.</summary>
    public bool IsSavedGamesListCurrent => IsConnectedAndInLobby && gamesListRecivedAfterJoinedToLobby;
    public string DisplayName => Backend.DisplayName;

    internal RoomGameClient Client => networkGameClient;

    /// <summary>Off for a program that plays through this class without any views.</summary>
    internal bool LoadsScenes { get; set; } = true;

    private static BackendIntegration Backend => BackendIntegration.BackendIntegrationInstance;

    private Room? CurrentRoom => networkGameClient.CurrentRoom;

    public static List<string> GetPublicPlayerStatisticsNames() =>
        [WonGamesStatisticName, FinishedGamesStatisticName, AbandonedGamesStatisticName];

    /// <summary>Holds back everything that arrives, while a scene loads.</summary>
    public void SetBackgroundService(bool background) => networkServicer?.SetBackgroundService(background);

    protected override void SetUp()
    {
        Node.Name = nameof(MultiplayerHelper);
        WhileAlive(() => GameplayHelper.OnlineSeats = this, () => GameplayHelper.OnlineSeats = null);
        networkServicer = NetworkServicer.CreateNetworkServicer(() =>
        {
            networkGameClient.Dispatch();
            networkChatClient?.Dispatch();
        });
        listenToAccounts();
        Node.Add(FriendsHelper);
        Node.Add(NotificationsHelper);
    }

    protected override void OnDestroyed()
    {
        NetworkServicer.DestroyNetworkServicer(networkServicer);
        closeChat();

        // The last move may still be on its way out.
        networkGameClient.Disconnect().Wait(LastWordsTime);
    }

    private void Connect(string token)
    {
        if (!IsConnected && Settings.ServerAddress is { } server) networkGameClient.Connect(server, token);
    }

    private void OnStateChanged()
    {
        gamesListRecivedAfterJoinedToLobby = false;
        if (!IsConnectedAndInRoom) forgetRoom();
        if (IsConnectedAndInLobby)
        {
            RefreshSavedRoomsList();
            RefreashOpenSavedRoomsList();
            RefreshPlayersInvitationsList();
            networkGameClient.WebCall(RoomGameClient.SaveUserToLastUsersServerHandlerName);
            FriendsHelper.StartRoutine(FriendsHelper.forceTosendRefreshDataRequestsWithDelay(0.2f));
        }
        else if (networkGameClient.State == ClientState.ConnectedToMaster)
        {
            networkGameClient.JoinLobby();
            if (!wasDisconected) return;
            wasDisconected = false;
            reportLogin(true, "");
        }
    }

    private void OnDisconnected()
    {
        closeChat();
        if (entering) OnJoinToRoomFailed(InnerErrorCode, LanguageManager.GetLocalized("LKey_RoomServerUnreachable"));
        if (wasDisconected) return;
        wasDisconected = true;
        OnUserDisconnected?.Invoke(this);
    }

    private void reportLogin(bool success, string errorMessage) => OnUserLoginOperationResultRecived?.Invoke(this, success, errorMessage);

    /// <summary>Runs the operation if it is allowed, and says whether it was.</summary>
    private static bool when(bool allowed, Action operation)
    {
        if (allowed) operation();
        return allowed;
    }
}
