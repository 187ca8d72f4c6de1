using System.Globalization;
using Orvane.Protocol;

namespace Orvane.OnlineMultiplayer;

// Creating, entering and leaving a room.
public sealed partial class MultiplayerHelper
{
    private const int InnerErrorCode = -2;

    // True from the request to enter a room until the player has been told how it ended.
    private bool entering;

    /// <summary>The local player is in the room of that name, and it is ready for use.</summary>
    public event Action<MultiplayerHelper, string>? OnJoined;
    public event Action? OnLeft;
    public event Action<MultiplayerHelper, string>? OnCreateOrJoinToRoomFailed;
    public event Action<MultiplayerHelper, string, MultiplayerPlayerInfo?>? OnOtherPlayerJoined;

    /// <summary>The seat is none when its player has left for good.</summary>
    public event Action<MultiplayerHelper, string, MultiplayerPlayerInfo?>? OnOtherPlayerLeft;

    /// <summary>
    /// The game on the table is about to be replaced by the room's, or left. The table plays and sends nothing more: the scene
    /// that follows starts from the room's game as it is now, and would lack whatever the leaving one still sent.
    /// </summary>
    public event Action? OnPlayInterrupted;

    public bool CreateRoom(PropertyTable? parameters)
    {
        if (parameters is null || IsConnectedAndInRoom || entering) return false;
        var (name, mode) = (parameters.Get(RoomKeys.DisplayName, ""), parameters.Get(RoomKeys.GameMode, 0));
        if (string.IsNullOrWhiteSpace(name) || (GameModeType)mode is not (GameModeType.Campaign or GameModeType.SingleGame)) return false;

        NameProfanityCheckHelper.AddToCheck(name);
        PropertyTable properties = new()
        {
            [RoomKeys.DisplayName] = name,
            [RoomKeys.TimeLimit] = parameters.Get(RoomKeys.TimeLimit, 0),
            [RoomKeys.GameMode] = mode,
            [RoomKeys.CharacterSelection] = parameters.Get(RoomKeys.CharacterSelection, (int)CharacterSelectionSettings.PlayerSelect),
            [RoomKeys.ComputerCount] = 0,
        };
        for (var color = 0; color < Limits.Seats; color++) properties[RoomKeys.Color + color] = 0;
        take<long>(RoomKeys.SingleGameData, _ => true);
        take<string>(RoomKeys.Password, password => password != "");
        if (take<string>(RoomKeys.Board, code => !string.IsNullOrWhiteSpace(code)))
        {
            take<int>(RoomKeys.BoardSource, source => source != 0);
            take<string>(RoomKeys.BoardName, board => !string.IsNullOrWhiteSpace(board));
        }

        var seats = parameters.Get(NewRoomData.MaxPlayersNumberKey, 0) is >= Limits.FewestSeats and <= Limits.Seats and var asked ? asked : Limits.Seats;
        var id = $"{Backend.BackendId}_{DateTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
        return entering = networkGameClient.Entering(networkGameClient.CreateRoom(id, seats, properties));

        bool take<T>(string key, Func<T, bool> isSet) =>
            parameters.GetValueOrDefault(key) is T value && isSet(value) && properties.TryAdd(key, value);
    }

    /// <summary>An account that has a seat in the room gets it back. It needs no password, and nor does an invited one.</summary>
    public bool JoinToRoom(string? roomId, string? password = null) => IsLocalClientAbleToJoinRoom && !string.IsNullOrEmpty(roomId)
        && (entering = networkGameClient.Entering(networkGameClient.JoinRoom(roomId, password)));

    /// <summary>Unless the room is abandoned the seat is kept. The server frees an abandoned seat's colour.</summary>
    public bool LeaveRoom(bool abandonRoom)
    {
        saveIfQueued();
        entering &= !IsConnectedAndInRoom;
        var left = networkGameClient.ReturnToLobby(abandonRoom);
        OnLeft?.Invoke();
        return left;
    }

    public bool OpenRoom() => IsEditingSeats && networkGameClient.SetOpen(true);

    public bool CloseRoom() => IsLocalPlayerRoomOwner() && networkGameClient.SetOpen(false);

    public bool IsOnlyOneHumanInClosedRoom() => CurrentRoom is { IsOpen: false, Actors.Count: < 2 };

    public RoomGameInfo? GetCurrentRoomGameInfo() => CurrentRoom is { } room
        ? withFilteredName(new RoomGameInfo()
            .SetupFromNetworkRoomInfo(new(room.Name, room.Actors.Count, room.MaxPlayers, room.Properties), true))
        : null;

    public string? GetDisplayNameOfCurrentGame() => GetCurrentRoomGameInfo()?.DisplayRoomName;

    /// <summary>Only the marker of a private room.</summary>
    public string GetPasswordOfCurrentGame() => read(RoomKeys.Password, "");

    public CharacterSelectionSettings GetCharacterSelectionSettingsOfCurrentRoom() =>
        (CharacterSelectionSettings)read(RoomKeys.CharacterSelection, 0);

    public int GetMaxAmountOfPlayersInRoom() => CurrentRoom?.MaxPlayers ?? 0;

    public string GetCurrentRoomID() => CurrentRoom?.Name ?? "";

    private T read<T>(string key, T fallback) => CurrentRoom is { } room ? room.Properties.Get(key, fallback) : fallback;

    private void forgetRoom()
    {
        onlineGameModelManager.SetGameModel(null);
        unansweredInvitations.Clear();
        (queuedSave, startingGame, kickedSeats) = (null, null, []);
    }

    private void OnJoinToRoom(RoomJoined joined)
    {
        masterClientIdCache = joined.Master;
        if (!IsGameStarted()) StartRoutine(announceJoin());
        else if (GetLocalPlayerInGameId() == -1) giveUpJoining((int)JoinError.GameClosed, "Inner join error.", abandon: true);
        else if (!loadRoomModel(joined.NewerBatches)) giveUpJoining(InnerErrorCode, "Invaild saved game data.");
        else askForKickedActors();
    }

    // The room's name and its chat go through the word filter first, so that the windows find them ready.
    private IEnumerator announceJoin()
    {
        var room = CurrentRoom;
        yield return NameProfanityCheckHelper.Check(read(RoomKeys.DisplayName, ""));
        yield return Wait.While(() => roomChatHelper.IsChecking);
        if (room is null || room != CurrentRoom) yield break;
        entering = false;
        OnJoined?.Invoke(this, room.Name);
    }

    private void giveUpJoining(int errorCode, string message, bool abandon = false)
    {
        LeaveRoom(abandon);
        OnJoinToRoomFailed(errorCode, message);
    }

    private void OnJoinToRoomFailed(int errorCode, string message)
    {
        entering = false;
        OnCreateOrJoinToRoomFailed?.Invoke(this, (JoinError)errorCode switch
        {
            JoinError.GameDoesNotExist => LanguageManager.GetLocalized("LKey_GameDoesNotExistKey"),
            JoinError.GameClosed => LanguageManager.GetLocalized("LKey_GameClosedKey"),
            JoinError.GameFull => LanguageManager.GetLocalized("LKey_GameFullKey"),
            JoinError.WrongPassword => LanguageManager.GetLocalized("LKey_RoomPasswordRefused"),
            JoinError.TooManyWrongPasswords => LanguageManager.GetLocalized("LKey_RoomPasswordsSpent"),
            _ => $"{message} Error Code: {errorCode}",
        });
    }

    private void OnOtherPlayerLeaveRoom(int actor, bool forGood)
    {
        checkMasterClient();
        OnOtherPlayerLeft?.Invoke(this, GetCurrentRoomID(), getMultiplayerPlayerInfoFromActorNumber(actor));
    }

    private void onRemovedFromRoom()
    {
        OnLeft?.Invoke();
        if (entering) OnJoinToRoomFailed((int)JoinError.GameClosed, "");
        else interruptPlay(loader => loader.LoadMainMenu(WindowToLoad.Lobby), "LKey_RemovedFromRoom");
    }

    private bool IsPlayingOnline => LoadsScenes && SceneLoader.Instance.IsInGameplayScene()
        && CampaignModel.CampaignModelInstance?.GameNetworkMode == GameNetworkMode.Online;

    /// <summary>Takes the player out of a game that the room no longer has, and says why, when there is something to say.</summary>
    private void interruptPlay(Action<SceneLoader> load, string? reasonKey)
    {
        if (!IsPlayingOnline) return;
        OnPlayInterrupted?.Invoke();
        load(SceneLoader.Instance);
        if (reasonKey is null) return;
        After(Wait.While(() => SceneLoader.Instance.IsSceneLoading),
            () => PopUpWindowWithMessage.Instance.ShowAndLocalize(reasonKey, "LKey_Online Game Notice"));
    }
}
